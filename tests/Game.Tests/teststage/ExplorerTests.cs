using RoomEscape.Play;

namespace RoomEscape.Game.Tests.TestStage;

/// <summary>
/// The explorer on the test stage: it reaches the clear by the stage's own solution, explores every state the stage has
/// (its two halves of a key are the most the bag ever holds) and completes every adversarial state; where a chute
/// swallows the key's second half, it finds that dead end and writes a script that plays to it.
/// </summary>
public sealed class ExplorerTests
{
    private static readonly ExploreOptions Bounds = new()
    {
        MaxStates = 400, MaxAdversarial = 60, CompletionStates = 40, LookRoundTaps = 40,
        MaxSeconds = ExploreOptions.NoTimeLimit, AdversarialSeconds = ExploreOptions.NoTimeLimit,
        CompletionSeconds = ExploreOptions.NoTimeLimit, ShrinkSeconds = ExploreOptions.NoTimeLimit,
    };

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_explorer_reaches_the_clear_and_finds_each_dead_end_there_is(bool withChute, int deadEnds)
    {
        IPlayGame Game() => new TestStageGame(withChute);
        var solution = Walkthrough.Cut(Game, "teststage-clear.play", TestStageWalkthroughTests.Walkthrough, 1, 1)!;

        var report = new Explorer(Game, 1, 1, [solution], Bounds).Run();

        Assert.True(report.ReachedClear, report.Details());
        Assert.True(report.Exhaustive, report.Details());
        Assert.Equal(2, report.BagPeak);
        Assert.Empty(report.Errors);
        Assert.True(Math.Min(1, report.DeadEnds.Count) == deadEnds, report.Details());
        Assert.Equal(report.Adversarial, report.Completed + report.DeadEnds.Count);
        foreach (var dead in report.DeadEnds)
        {
            Assert.Contains("chute", dead.Script, StringComparison.Ordinal);
            Assert.DoesNotContain("s1_half_b", dead.Holding, StringComparison.Ordinal);
            var played = new ScriptRunner(Game).Run("dead-end.play", dead.Script + "expect lacks s1_half_b\n");
            Assert.True(played.Passed, played.Failure);
        }
    }

    [Fact]
    public void A_walkthrough_is_cut_into_moves_that_end_at_rest()
    {
        var solution = Walkthrough.Cut(() => new TestStageGame(), "teststage-clear.play", TestStageWalkthroughTests.Walkthrough, 1, 1)!;

        Assert.Equal(["start 1 1"], solution.Start);
        Assert.Equal("tap drawer", solution.Steps[0].Label);
        Assert.Equal("tap s1_half_a; take", solution.Steps[1].Label);
        Assert.Contains(solution.Steps, s => s.Label == "use s1_key1; tap Door_Room1");
        Assert.Contains(solution.Steps, s => s.Label.StartsWith("tap safe; await Popup_Safe; tap Solve; back", StringComparison.Ordinal));
        Assert.All(solution.Steps, s => Assert.DoesNotContain(s.Lines, l => l.StartsWith("expect", StringComparison.Ordinal)));
        Assert.Null(Walkthrough.Cut(() => new TestStageGame(), "other.play", "start 1 2\ntap drawer", 1, 1));
    }
}

