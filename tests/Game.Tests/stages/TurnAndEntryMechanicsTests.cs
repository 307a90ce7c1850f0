/*
 * Tests the mechanics that stage popups are built from, driven directly without pointer input: a
 * crank turned by a finger, a keypad, a fading pulse and a screwed-on panel. Finger and Turn
 * imitate a drag around the origin, and a crank must be pressed before Turn moves it. Keypad
 * builds a display with its slots and digit pictures. Only the screw panel needs a running stage,
 * because its screws depend on the item held.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public class TurnAndEntryMechanicsTests
{
    /// <summary>The finger at this angle around the origin: 0 straight above, growing clockwise.</summary>
    private static Vector2 Finger(float degrees) =>
        new(2f * MathF.Sin(degrees * MathF.PI / 180f), 2f * MathF.Cos(degrees * MathF.PI / 180f));

    /// <summary>Drags the finger from one angle to another in 10-degree steps; counts the frames that solved the crank.</summary>
    private static int Turn(Crank crank, float from, float to)
    {
        var solves = 0;
        var step = to > from ? 10f : -10f;
        // Starts one step past the angle where the finger already is, and includes the end angle.
        // Steps of 10 are exact in a float, so no step is lost to rounding.
        for (var at = from + step; step > 0 ? at <= to : at >= to; at += step)
        {
            solves += crank.Drag(Finger(at)) ? 1 : 0;
        }

        return solves;
    }

    /// <summary>
    /// A change of -299 passes as it is, while -300 has a full turn added and becomes 60. Such
    /// jumps come from the angle flipping between 180 and -180 as the finger passes the bottom.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(-299f, -299f)]
    [InlineData(300f, -60f)]       // the finger crossed straight down going clockwise
    [InlineData(350f, -10f)]
    [InlineData(360f, 0f)]
    [InlineData(-300f, 60f)]
    [InlineData(-350f, 10f)]
    [InlineData(-360f, 0f)]
    [InlineData(400f, 0f)]         // beyond a full turn in one frame: nothing
    [InlineData(0f, 0f)]
    public void A_frame_change_of_angle_wraps_around_a_turn(float delta, float added) => Assert.Equal(added, Crank.Wrap(delta), 3);

    /// <summary>
    /// The first pair is the centre and the second the finger. Straight below reads 180, so the
    /// seam of the angle lies at the bottom.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 90f)]
    [InlineData(0f, 0f, -1f, 0f, -90f)]
    [InlineData(1f, 1f, 1f, 0f, 180f)]
    public void GetAngle_is_0_above_the_centre_and_grows_clockwise(float x1, float y1, float x2, float y2, float degrees) =>
        Assert.Equal(degrees, Crank.GetAngle(x1, y1, x2, y2), 3);

    [Theory]
    [InlineData(false, 360f, -400f)]   // counter-clockwise: the finger's angle falls
    [InlineData(false, 720f, -800f)]
    [InlineData(true, 360f, 400f)]     // clockwise: the finger's angle grows
    [InlineData(true, 720f, 800f)]
    public void A_crank_turned_past_its_target_in_one_drag_stops_there_and_is_solved_once(bool clockwise, float target, float fingerTo)
    {
        var handle = new SceneObject("Handle");
        var crank = new Crank(handle.Transform, target, clockwise);
        crank.Press(Finger(0));

        // For a target of 360 the 36th of the 40 steps solves the crank; the last four must
        // neither solve it again nor turn it further.
        Assert.Equal(1, Turn(crank, 0, fingerTo));

        Assert.True(crank.IsSolved);
        // Accumulated counts counter-clockwise turning as positive and clockwise as negative, the
        // opposite sign to the finger's angle.
        Assert.Equal(clockwise ? -target : target, crank.Accumulated, 2);
        // Both targets are whole turns, so a handle stopped exactly at its target stands straight.
        Assert.Equal(0f, handle.Transform.LocalRotation);
        crank.Press(Finger(0));
        Assert.Equal(0, Turn(crank, 0, fingerTo));
    }

    [Theory]
    [InlineData(false, 90f)]   // a counter-clockwise crank turned clockwise
    [InlineData(true, -90f)]
    public void Turning_a_crank_back_below_0_clamps_at_0_and_straightens_the_handle(bool clockwise, float fingerTo)
    {
        var handle = new SceneObject("Handle");
        var crank = new Crank(handle.Transform, 360f, clockwise);
        crank.Press(Finger(0));
        // First a quarter turn the right way, so that there is something to turn back.
        Turn(crank, 0, -fingerTo);
        Assert.NotEqual(0f, handle.Transform.LocalRotation);

        // Of these 18 steps the first nine bring the crank from 90 to 0, and the other nine must
        // be swallowed by the clamp.
        Turn(crank, -fingerTo, fingerTo);

        Assert.Equal(0f, crank.Accumulated);
        Assert.Equal(0f, handle.Transform.LocalRotation);
        Assert.False(crank.IsSolved);
    }

    [Fact]
    public void The_handle_follows_the_finger_across_the_bottom_and_ignores_tiny_moves_and_a_released_finger()
    {
        var handle = new SceneObject("Handle");
        var crank = new Crank(handle.Transform, 720f, clockwise: false);
        crank.Press(Finger(0));
        Turn(crank, 0, -170);
        // The finger at -190 reads as 170, so one of the two steps looks like a jump of 350. It
        // has to be wrapped to -10 for the sum to reach 190.
        Turn(crank, -170, -190);          // through straight down: -180 and 180 are the same place

        Assert.Equal(190f, crank.Accumulated, 2);
        // Adding a turn before the remainder makes 190 and -170 compare as the same angle.
        Assert.Equal(190f, (handle.Transform.LocalRotation + 360f) % 360f, 2);   // the handle keeps its angle within a turn

        // At a radius of 2 this nudge is about 0.014 degrees, enough to show in the two decimals
        // compared if it were counted.
        crank.Drag(Finger(-190) + new Vector2(0.0005f, 0));
        Assert.Equal(190f, crank.Accumulated, 2);

        crank.Release();
        Turn(crank, -190, -300);
        Assert.Equal(190f, crank.Accumulated, 2);
    }

    /// <summary>
    /// The digit pictures are indexed by digit, so digits[7] is the picture a slot must show for a
    /// 7.
    /// </summary>
    private static (KeypadEntry Keypad, WidgetSprite[] Slots, Sprite[] Digits) Keypad(int slots)
    {
        var display = Build.UiObject("Display").Object;
        var digits = Enumerable.Range(0, 10).Select(d => new Sprite("key_" + d, 40, 60)).ToArray();
        var widgets = Enumerable.Range(0, slots).Select(i => Build.Widget("Slot_" + i, display, digits[0]).Object.GetComponent<WidgetSprite>()!).ToArray();
        return (new KeypadEntry(widgets, digits), widgets, digits);
    }

    /// <summary>
    /// In 7739D5 the display is full after four keys, D removes the 9 and leaves the index at 3,
    /// and the 5 then takes the last slot.
    /// </summary>
    [Theory]
    [InlineData("7739", 4, "7739", 4)]
    [InlineData("77391", 4, "7739", 4)]    // full: the fifth key does nothing
    [InlineData("77D", 4, "7", 1)]         // delete empties the last filled slot
    [InlineData("DD7", 4, "7", 1)]         // delete on an empty display does nothing
    [InlineData("7739D5", 4, "7735", 4)]
    [InlineData("48850", 6, "48850", 5)]
    public void The_keypad_fills_from_the_left_refuses_when_full_and_deletes_the_last(string keys, int slots, string entry, int index)
    {
        var (keypad, widgets, digits) = Keypad(slots);

        foreach (var key in keys)
        {
            // D is the delete key; subtracting '0' turns a digit's character into its number.
            _ = key == 'D' ? keypad.Delete() : keypad.Enter(key - '0');
        }

        Assert.Equal(entry, keypad.Entry);
        Assert.Equal(index, keypad.Index);
        for (var i = 0; i < slots; i++)
        {
            Assert.Equal(i < index, widgets[i].Object.ActiveSelf);
            // An empty slot holds -1, which sets it apart from a slot holding the digit 0.
            Assert.Equal(i < index ? entry[i] - '0' : -1, keypad.Values[i]);
            if (i < index)
            {
                Assert.Equal(digits[entry[i] - '0'], widgets[i].Sprite);
            }
        }
    }

    [Fact]
    public void Clearing_after_a_wrong_entry_empties_every_slot_and_starts_again_at_the_first()
    {
        var (keypad, widgets, _) = Keypad(4);
        foreach (var d in new[] { 1, 2, 3, 4 })
        {
            keypad.Enter(d);
        }

        Assert.True(keypad.IsFull);
        keypad.Clear();
        keypad.Enter(9);
        Assert.Equal("9", keypad.Entry);
        Assert.Equal(1, keypad.Index);
        Assert.All(widgets.Skip(1), w => Assert.False(w.Object.ActiveSelf));
        // Three slots are still free, so the refusal is due to 10 not being a digit and not to a
        // full display.
        Assert.False(keypad.Enter(10));
    }

    /// <summary>
    /// The Duration of 2 stretches the curve, so at timer 1 the curve is read halfway and the alpha
    /// is 0.5. The tenth Step returns false, puts the timer back to 0 and restores the
    /// constructor's duration of 1.
    /// </summary>
    [Fact]
    public void A_pulse_blends_from_opaque_to_transparent_by_its_curve_and_sets_itself_back_at_the_end()
    {
        var pulse = new PulseLoop(AnimationCurve.Linear(0f, 0f, 1f, 1f), 1f) { Duration = 2f };
        var colours = new List<Color>();
        while (pulse.Step(0.25f, out var colour))
        {
            colours.Add(colour);
        }

        Assert.Equal(9, colours.Count);            // timer 0, 0.25 ... 2.0: the frame at the duration still steps
        Assert.Equal(1f, colours[0].A, 3);
        Assert.Equal(0.5f, colours[4].A, 3);
        Assert.Equal(0f, colours[8].A, 3);
        Assert.All(colours, c => Assert.Equal((1f, 1f, 1f), (c.R, c.G, c.B)));
        Assert.Equal(0f, pulse.Timer);
        Assert.Equal(1f, pulse.Duration);
    }
}

public class ScrewPanelTests
{
    [Fact]
    public void The_screws_come_out_with_the_screwdriver_which_is_kept_and_the_last_frees_the_panel()
    {
        var game = new StageHarness(1, 1);
        var root = game.Require(InGameScene.UIRootName);
        var screws = Enumerable.Range(1, 3).Select(i => Build.Widget("Screw_" + i, root, "screw", 30, 30).Object).ToArray();
        var panel = Build.Widget("Panel", root, "panel", 300, 300).Collider().Object;
        var behind = Build.Widget("Behind", root, "behind", 300, 300).Inactive().Object;
        var screwPanel = new ScrewPanel("s1_spanner_2", screws, panel);
        var collider = panel.GetComponent<Collider2D>()!;
        // The panel cannot be tapped from the moment the ScrewPanel is built until the last screw
        // is out.
        Assert.False(collider.Enabled);

        // Nothing is held yet, so the screw stays in.
        Assert.False(screwPanel.Unscrew(1, eSE_InGame.eSE_S1_UseKey));
        Assert.True(screws[0].ActiveSelf);

        game.Hold("s1_spanner_2");
        // Screws are numbered from 1 and may come out in any order. Only the call that removes the
        // last one returns true; the repeat and the number 4 must not count, or the panel would
        // come free with screws still in.
        Assert.False(screwPanel.Unscrew(2, eSE_InGame.eSE_S1_UseKey));
        Assert.False(screwPanel.Unscrew(2, eSE_InGame.eSE_S1_UseKey));   // already out
        Assert.False(screwPanel.Unscrew(4, eSE_InGame.eSE_S1_UseKey));   // no such screw
        Assert.False(screwPanel.Unscrew(1, eSE_InGame.eSE_S1_UseKey));
        Assert.False(collider.Enabled);
        Assert.True(screwPanel.Unscrew(3, eSE_InGame.eSE_S1_UseKey));

        Assert.True(collider.Enabled);
        Assert.True(Inventory.Shared!.IsUsingItem("s1_spanner_2"));
        // Opening swaps the two: the panel is hidden and what lies behind it is shown.
        screwPanel.Open(behind, eSE_InGame.eSE_S1_DoorOpen);
        Assert.False(panel.ActiveSelf);
        Assert.True(behind.ActiveSelf);
        Assert.Empty(game.Errors);
    }
}
