/*
 * Collects 2000 actions from a seeded Monkey in a freshly started stage and checks their inputs
 * without performing them. AskedInStage starts the stage by script commands and returns the driver
 * with the actions, so a test can compare them with the same game state they were chosen in. One
 * test measures where taps land, the other how bursts are filled.
 */
using System.Numerics;
using RoomEscape.Play;

namespace RoomEscape.Game.Tests.Walkthroughs;

/// <summary>
/// What the storm's monkey hands the game, read off its actions in one state of stage 1 (asked again and again, not
/// played): where its taps land on a target, and how many inputs its bursts put into one frame.
/// </summary>
public sealed class MonkeyTests
{
    private const int Asked = 2000;

    [Fact]
    public void Taps_on_a_target_land_within_its_tap_area_near_its_centre_and_not_only_on_it()
    {
        var (driver, actions) = AskedInStage(seed: 5);
        var game = driver.Game;
        // Keyed by object path because a tap's label is "tap " followed by that path, which is
        // what the [4..] slices below cut out.
        var targets = Tappables.Find(game).ToDictionary(t => t.Collider.Object.Path, t => t);
        var off = 0;
        var taps = 0;

        foreach (var action in actions.Where(a => a.Label.StartsWith("tap ", StringComparison.Ordinal) && targets.ContainsKey(a.Label[4..])))
        {
            var target = targets[action.Label[4..]];
            var press = action.Frames[0].Inputs[0];
            var point = new Vector2(press.X, press.Y);
            var camera = game.Cameras.ForLayer(target.Collider.Object.Layer)!;
            var world = camera.ScreenToWorld(point);
            var box = target.Collider.WorldBox;
            // The reach is half the box times MaxOffCentre, plus the width of one pixel in world
            // units to allow for rounding to the screen. A box 2 units wide allows MaxOffCentre
            // plus one pixel to either side.
            var reach = (new Vector2(box.Width, box.Height) * Monkey.MaxOffCentre / 2) + new Vector2(1 / camera.PixelsPerUnit);
            var offset = Vector2.Abs(world - target.Collider.WorldCenter);

            Assert.Same(target.Collider, game.Physics.OverlapPoint(world, target.Collider.Object.Layer));
            Assert.True(offset.X <= reach.X && offset.Y <= reach.Y, $"{action.Label}: {point} lies {offset} off the centre, beyond {reach}");
            taps++;
            off += point == target.Screen ? 0 : 1;
        }

        Assert.True(taps > 100, $"{taps} taps on targets");
        // At least half the taps must miss the exact centre and at least one must hit it: 101 taps
        // allow 50 to 100 off centre.
        Assert.InRange(off, taps / 2, taps - 1);
    }

    [Fact]
    public void A_burst_puts_up_to_six_whole_taps_or_up_to_five_back_keys_into_one_frame_and_gives_them_the_frames_to_play_out()
    {
        var (_, actions) = AskedInStage(seed: 9);
        var bursts = actions.Where(a => a.Label == "several inputs in one frame").ToList();
        var taps = bursts.Select(b => b.Frames[0].Inputs.Count(i => i.Kind == StormInputKind.Release)).ToList();
        var backs = bursts.Select(b => b.Frames[0].Inputs.Count(i => i.Kind == StormInputKind.Back)).ToList();

        // Equality with the largest count checks both sides: no burst goes over the limit, and at
        // least one reaches it.
        Assert.Equal(Monkey.MaxBurstTaps, taps.Max());
        Assert.Equal(Monkey.MaxBurstBacks, backs.Max());
        Assert.All(bursts, burst =>
        {
            var first = burst.Frames[0].Inputs;
            // Pointer inputs and back keys are counted apart and the larger count decides. Six
            // taps are 12 presses and releases and need 12 frames; five back keys need 5.
            var needed = Math.Max(first.Count(i => i.Kind is StormInputKind.Press or StormInputKind.Release), first.Count(i => i.Kind == StormInputKind.Back));
            Assert.True(burst.Frames.Count >= needed, $"{needed} inputs the engine takes one a frame, in {burst.Frames.Count} frames");
        });
    }

    private static (PlayDriver Driver, List<StormAction> Actions) AskedInStage(int seed)
    {
        var commands = new CommandTable();
        EngineCommands.AddTo(commands);
        GameCommands.AddTo(commands);
        var driver = new PlayDriver(new RoomEscapeGame());
        foreach (var line in ScriptParser.Parse("start.play", "start 1 1"))
        {
            commands.Run(driver, line);
        }

        var monkey = new Monkey(seed);
        // ToList asks the monkey once and keeps the answers. A lazy sequence would draw new
        // actions each time a test went through it.
        return (driver, Enumerable.Range(0, Asked).Select(_ => monkey.Next(driver)).ToList());
    }
}
