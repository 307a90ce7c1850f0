using RoomEscape.Play;

namespace RoomEscape.Game.Tests.TestStage;

/// <summary>
/// The explorer on the test stage: it reaches the clear by the stage's own solution, explores every state the stage has
/// (its two halves of a key are the most the bag ever holds) and completes every adversarial state. Each fixture is
/// explored with its fault and without: with it, the explorer must find the dead end and write a script that plays to
/// it; without it, none. The faults are of the kinds a stage slips into: a chute that swallows a needed item, a wrong
/// use that consumes what it refuses (made part way through, never by a walkthrough), a drawer whose item covers its
/// centre and that shuts for good (a finger reaches its edge), a close-up's lever that jams its dial, a door that locks
/// again behind the player.
/// </summary>
public sealed class ExplorerTests
{
    private static readonly ExploreOptions Bounds = new()
    {
        MaxStates = 400, MaxAdversarial = 60, CompletionStates = 40, LookRoundTaps = 40,
        MaxSeconds = ExploreOptions.NoTimeLimit, AdversarialSeconds = ExploreOptions.NoTimeLimit,
        CompletionSeconds = ExploreOptions.NoTimeLimit, ShrinkSeconds = ExploreOptions.NoTimeLimit,
    };

    /// <summary>Each fixture, whether it carries its fault, and what holds where the dead end's script ends.</summary>
    public static readonly TheoryData<TestStageFixture, bool, string> Fixtures = new()
    {
        { TestStageFixture.None, false, "" },
        { TestStageFixture.Chute, true, "expect lacks s1_half_b" },
        { TestStageFixture.Grate, false, "" },
        { TestStageFixture.Grate, true, "expect lacks s1_key3" },
        { TestStageFixture.ShuttingDrawer, false, "" },
        { TestStageFixture.ShuttingDrawer, true, "expect lacks s1_half_a" },
        { TestStageFixture.JammingSafe, false, "" },
        { TestStageFixture.JammingSafe, true, "expect inactive s1_bundle" },
        { TestStageFixture.RelockingDoor, false, "" },
        { TestStageFixture.RelockingDoor, true, "expect lacks s1_key1\nexpect room 1" },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void The_explorer_reaches_the_clear_and_finds_each_dead_end_there_is(TestStageFixture fixture, bool faulty, string atTheEnd)
    {
        IPlayGame Game() => new TestStageGame(fixture, faulty);
        var solution = Walkthrough.Cut(Game, "teststage-clear.play", TestStageWalkthroughTests.Walkthrough, 1, 1)!;

        var report = new Explorer(Game, 1, 1, [solution], Bounds).Run();

        Assert.True(report.ReachedClear, report.Details());
        Assert.True(report.Exhaustive, report.Details());
        Assert.Equal(2, report.BagPeak);
        Assert.Empty(report.Errors);
        Assert.Empty(report.NeedsCoins);
        Assert.True(Math.Min(1, report.DeadEnds.Count) == (faulty ? 1 : 0), report.Details());
        Assert.Equal(report.Adversarial, report.Completed + report.DeadEnds.Count);
        foreach (var dead in report.DeadEnds)
        {
            var played = new ScriptRunner(Game).Run("dead-end.play", dead.Script + atTheEnd + "\n");
            Assert.True(played.Passed, played.Failure + "\n" + dead.Script);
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

