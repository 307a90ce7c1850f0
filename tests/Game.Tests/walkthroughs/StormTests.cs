using RoomEscape.Engine;
using RoomEscape.Play;

namespace RoomEscape.Game.Tests.Walkthroughs;

/// <summary>
/// A seeded storm over the menus and over every stage that ships (each seed from a prefix of one of the stage's
/// walkthroughs), within a fixed size: the stages share one number of seeds, so that more stages make each one's storm
/// smaller and the whole stays within about half a minute on a machine of eight cores. A fault fails the test with the shortest `.play` script that plays it again.
/// </summary>
public sealed class StormTests
{
    private const string PlantedLine = "planted: a press came with the back key";

    private const int Actions = 400;
    private const int MenuSeeds = 128;
    private const int StageSeedsInAll = 320;
    private const int MinStageSeeds = 8;

    public static TheoryData<string> Starts()
    {
        var data = new TheoryData<string>();
        foreach (var start in StormArguments.Everything(WalkthroughTests.Folder()))
        {
            data.Add(start.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_storm_finds_nothing(string startName)
    {
        var starts = StormArguments.Everything(WalkthroughTests.Folder());
        var start = starts.Single(s => s.Name == startName);
        var stages = starts.Count - 1;
        var seeds = start == StormStart.Menus ? MenuSeeds : Math.Max(MinStageSeeds, StageSeedsInAll / stages);
        var options = new StormOptions { Seeds = seeds, Actions = Actions, ShrinkBudget = StormOptions.NoTimeLimit, ShrinkReplays = 400, MaxReported = 2 };

        var report = Storm.Run(() => new RoomEscapeGame(), start, options);

        Assert.True(report.Passed, report.Summary + "\n\n" + string.Join("\n", report.Findings.Select(f => f.Reproduction)));
        Assert.True(report.Actions >= (long)seeds * Actions, $"the storm stopped short: {report.Summary}");
    }

    [Fact]
    public void A_fault_is_shrunk_to_a_short_script_that_fails_the_same_way_and_a_sound_seed_replays_the_same()
    {
        var options = new StormOptions { Seeds = 16, Actions = 150, Checkpoint = 50, MaxReported = 1, ShrinkBudget = StormOptions.NoTimeLimit, ShrinkReplays = 400 };

        var report = Storm.Run(PlantedFaultGame, StormStart.Menus, options);

        Assert.False(report.Passed);
        var finding = Assert.Single(report.Findings);
        Assert.Equal(StormFault.Error, finding.Fault.Kind);
        Assert.Equal(PlantedLine, finding.Fault.Message);
        var script = ScriptParser.Parse("found.play", finding.Reproduction);
        Assert.True(script.Count(l => l.Verb is not ("seed" or "screen" or "permissions" or "launch" or "wait")) <= 4, finding.Reproduction);
        var replayed = new ScriptRunner(PlantedFaultGame).Run("found.play", finding.Reproduction);
        Assert.False(replayed.Passed);
        Assert.Contains(PlantedLine, replayed.Failure, StringComparison.Ordinal);

        var player = new StormPlayer(() => new RoomEscapeGame());
        var run = player.Run(StormStart.Menus, seed: 3, actions: 120, checkpoint: 40);
        Assert.Null(run.Fault);
        Assert.Null(player.Replay(StormStart.Menus, 3, run.Actions));
        var again = player.Run(StormStart.Menus, seed: 3, actions: 120, checkpoint: 40);
        Assert.Equal(run.Frames, again.Frames);
        Assert.Equal(StormScript.Write(StormStart.Menus, 3, run.Actions, null, "run"), StormScript.Write(StormStart.Menus, 3, again.Actions, null, "run"));
    }

    /// <summary>The planted fault: a press that comes with the back key in one frame logs an error.</summary>
    private static PlantedGame PlantedFaultGame() => new(() => loop =>
    {
        if (loop.Input.PressedThisFrame && loop.Input.BackPressedThisFrame)
        {
            Log.Error(PlantedLine);
        }
    });
}
