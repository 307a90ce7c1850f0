/*
 * Drives rows of dials that show their state either as a picture or as a rotation, and checks that
 * the values and what is shown stay in step. The rows are made by WithPictures or WithRotation,
 * with start states that default to 0, and are then changed through Turn, Set, Randomise and
 * Reset. Bad start states throw when the row is made, while a bad dial or state in a later call is
 * ignored.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class DialRowTests
{
    private static Sprite[] Symbols(int states) => [.. Enumerable.Range(0, states).Select(s => new Sprite("symbol_" + s, 60, 60))];

    private static WidgetSprite[] Widgets(int count)
    {
        var row = Build.UiObject("Dials").Object;
        return [.. Enumerable.Range(0, count).Select(i => Build.Widget("Dial_" + i, row, new Sprite("dial", 60, 60)).Object.GetComponent<WidgetSprite>()!)];
    }

    /// <summary>Taps per dial, as a digit each; the states they leave (3-state switchboard wheels, 8-state gears, 12-symbol dials).</summary>
    [Theory]
    [InlineData(3, "2103", new[] { 0, 0, 0, 0 }, new[] { 2, 1, 0, 0 })]      // the third tap wraps back to the first state
    [InlineData(8, "1467", new[] { 7, 4, 2, 1 }, new[] { 0, 0, 0, 0 })]      // stage 8's gears from their start
    [InlineData(12, "6248", new[] { 0, 0, 0, 0 }, new[] { 6, 2, 4, 8 })]
    [InlineData(12, "1", new[] { 11 }, new[] { 0 })]
    public void A_turn_moves_a_dial_one_state_on_and_the_last_state_wraps_to_the_first(int states, string taps, int[] start, int[] values)
    {
        var pictures = Symbols(states);
        var widgets = Widgets(start.Length);
        var pictured = DialRow.WithPictures(widgets, pictures, start);
        // The step divides a full turn evenly among the states: three states give -120 degrees
        // each.
        var rotated = DialRow.WithRotation([.. widgets.Select(w => new SceneObject("Gear").Transform)], states, -360f / states, start);

        for (var dial = 0; dial < taps.Length; dial++)
        {
            // The digit at a dial's position is its number of taps. With eight states, a dial at 4
            // tapped four times reaches 8 and wraps to 0.
            for (var tap = 0; tap < taps[dial] - '0'; tap++)
            {
                pictured.Turn(dial);
                rotated.Turn(dial);
            }
        }

        Assert.Equal(values, pictured.Values);
        Assert.Equal(values, rotated.Values);
        Assert.True(pictured.Matches(values));
        Assert.Equal(values.Select(v => pictures[v]), widgets.Select(w => w.Sprite));
    }

    /// <summary>
    /// The rotation is the state times the step: 3 times -90 is -270, and 11 times 30 is 330.
    /// </summary>
    [Theory]
    [InlineData(4, -90f, 3, -270f)]     // stage 2's blocks turn a quarter clockwise per state
    [InlineData(8, -45f, 7, -315f)]
    [InlineData(12, 30f, 11, 330f)]
    public void A_rotated_dial_shows_its_state_as_that_many_steps_from_straight(int states, float step, int state, float rotation)
    {
        var gear = new SceneObject("Gear");
        var dials = DialRow.WithRotation([gear.Transform], states, step);

        dials.Set(0, state);
        Assert.Equal(rotation, gear.Transform.LocalRotation, 3);

        dials.Turn(0);
        Assert.Equal(0, dials.Values[0]);
        // The remainder accepts a whole turn as well as 0, since both leave the dial straight.
        Assert.Equal(0f, gear.Transform.LocalRotation % 360f, 3);
    }

    [Fact]
    public void A_random_start_comes_from_the_seeded_game_random_and_a_reset_returns_to_it()
    {
        var starts = new List<int[]>();
        // The same seed is used twice, so both rounds must draw the same start.
        foreach (var seed in new[] { 5, 5 })
        {
            var blocks = Enumerable.Range(0, 6).Select(i => new SceneObject("Block_" + i)).ToArray();
            var dials = DialRow.WithRotation([.. blocks.Select(b => b.Transform)], 4, -90f);
            dials.Randomise(new GameRandom(seed));
            var start = dials.Values.ToArray();
            Assert.All(start, s => Assert.InRange(s, 0, 3));
            Assert.Equal(start.Select(s => (s * -90f) % 360f), blocks.Select(b => b.Transform.LocalRotation));

            dials.Turn(0);
            // Two states on from the start, modulo 4, is always a different state, so Reset has
            // two moved dials to bring back. It must return to the random start, not to 0.
            dials.Set(1, (start[1] + 2) % 4);
            dials.Reset();
            Assert.Equal(start, dials.Values);
            starts.Add(start);
        }

        Assert.Equal(starts[0], starts[1]);
    }

    /// <summary>
    /// Two dials have indexes 0 and 1, and three pictures allow states 0 to 2, so each call here is
    /// just outside. The last assertion passes one start state for two dials.
    /// </summary>
    [Fact]
    public void A_dial_or_state_that_does_not_exist_is_refused_and_changes_nothing()
    {
        var dials = DialRow.WithPictures(Widgets(2), Symbols(3));

        dials.Turn(2);
        dials.Set(-1, 0);
        dials.Set(0, 3);

        Assert.Equal([0, 0], dials.Values);
        Assert.Throws<ArgumentOutOfRangeException>(() => DialRow.WithPictures(Widgets(2), Symbols(3), [0, 3]));
        Assert.Throws<ArgumentException>(() => DialRow.WithPictures(Widgets(2), Symbols(3), [0]));
    }
}
