using RoomEscape.Play;

namespace RoomEscape.Game.Tests.TestStage;

/// <summary>
/// The explorer on the test stage: it reaches the clear by the stage's own solution, explores every state the stage has
/// (its two halves of a key are the most the bag ever holds) and completes every adversarial state. Each fixture is
/// explored with its fault and without: with it, the explorer must find the dead end and write a script that plays to
/// it; without it, none. The faults are of the kinds a stage slips into: a chute that swallows a needed item, a wrong
/// use that consumes what it refuses (made part way through, never by a walkthrough), a drawer whose item covers its
/// centre and that shuts for good (a finger reaches its edge), a close-up's lever that jams its dial, a door that locks
/// again behind the player; and where the jammed close-up takes a puzzle's skip, the state is one that needs coins.
/// </summary>
public abstract class FixtureExploration
{
    private static readonly ExploreOptions Bounds = new()
    {
        MaxStates = 400, MaxAdversarial = 60, CompletionStates = 40, LookRoundTaps = 40, MaxReported = 1,
        MaxSeconds = ExploreOptions.NoTimeLimit, AdversarialSeconds = ExploreOptions.NoTimeLimit,
        CompletionSeconds = ExploreOptions.NoTimeLimit, ShrinkSeconds = ExploreOptions.NoTimeLimit,
    };

    /// <param name="atTheEnd">What holds where a dead end's script ends.</param>
    /// <param name="coinsGoOn">Whether the fault leaves a way on for a player who buys a puzzle's skip: a state that needs coins, not a dead end.</param>
    /// <param name="completionStates">The completions' search bound, where it is to be too small to find a way itself, as in a stage of many rooms.</param>
    /// <param name="wander">A walkthrough of a player who does not clear, in whose states the player who makes one wrong move rests too.</param>
    protected static void Explore(TestStageFixture fixture, bool faulty, string atTheEnd, bool coinsGoOn = false, int? completionStates = null, string? wander = null)
    {
        IPlayGame Game() => new TestStageGame(fixture, faulty);
        var walkthrough = fixture switch
        {
            TestStageFixture.RowSafe => TestStageWalkthroughTests.Walkthrough.Replace("tap Solve", "tap Row_4\ntap Row_2\ntap Row_1\ntap Row_3", StringComparison.Ordinal),
            TestStageFixture.DialBox => TestStageWalkthroughTests.Walkthrough.Replace("tap box ", "tap dialbox\nawait Popup_Dial\ntap Dial\ntap Dial\ntap Handle\nback\nwait 1\n#", StringComparison.Ordinal),
            _ => TestStageWalkthroughTests.Walkthrough,
        };
        List<Walkthrough> walkthroughs = [Walkthrough.Cut(Game, "teststage-clear.play", walkthrough, 1, 1)!];
        if (wander is not null)
        {
            walkthroughs.Add(Walkthrough.Cut(Game, "teststage-wander.play", wander, 1, 1)!);
        }

        var report = new Explorer(Game, 1, 1, walkthroughs, Bounds with { CompletionStates = completionStates ?? Bounds.CompletionStates }).Run();

        Assert.True(report.ReachedClear, report.Details());
        Assert.True(report.Exhaustive, report.Details());
        Assert.Equal(2, report.BagPeak);
        Assert.Empty(report.Errors);
        Assert.True(report.DeadEnds.Count == (faulty && !coinsGoOn ? 1 : 0), report.Details());
        Assert.True(report.NeedsCoins.Count == (faulty && coinsGoOn ? 1 : 0), report.Details());
        Assert.Equal(report.Adversarial, report.Completed + report.OnlyWithCoins + report.DeadEnds.Count);
        foreach (var dead in report.DeadEnds.Concat(report.NeedsCoins))
        {
            var played = new ScriptRunner(Game).Run("dead-end.play", dead.Script + atTheEnd + "\n");
            Assert.True(played.Passed, played.Failure + "\n" + dead.Script);
        }
    }
}

/// <summary>The fixtures spread over classes that run beside each other, each with its fault and without.</summary>
public sealed class ExploreTheChute : FixtureExploration
{
    [Theory]
    [InlineData(TestStageFixture.None, false, "")]
    [InlineData(TestStageFixture.Chute, true, "expect lacks s1_half_b")]
    public void Each_dead_end_is_found_and_none_else(TestStageFixture fixture, bool faulty, string atTheEnd) => Explore(fixture, faulty, atTheEnd);
}

public sealed class ExploreTheGrateAndTheDrawer : FixtureExploration
{
    [Theory]
    [InlineData(TestStageFixture.Grate, false, "")]
    [InlineData(TestStageFixture.Grate, true, "expect lacks s1_key3")]
    [InlineData(TestStageFixture.ShuttingDrawer, false, "")]
    [InlineData(TestStageFixture.ShuttingDrawer, true, "expect lacks s1_half_a")]
    public void Each_dead_end_is_found_and_none_else(TestStageFixture fixture, bool faulty, string atTheEnd) => Explore(fixture, faulty, atTheEnd);
}

public sealed class ExploreTheSafeAndTheDoor : FixtureExploration
{
    [Theory]
    [InlineData(TestStageFixture.JammingSafe, false, "")]
    [InlineData(TestStageFixture.JammingSafe, true, "expect inactive s1_bundle")]
    [InlineData(TestStageFixture.RelockingDoor, false, "")]
    [InlineData(TestStageFixture.RelockingDoor, true, "expect lacks s1_key1\nexpect room 1")]
    public void Each_dead_end_is_found_and_none_else(TestStageFixture fixture, bool faulty, string atTheEnd) => Explore(fixture, faulty, atTheEnd);
}

public sealed class ExploreTheSkippableSafe : FixtureExploration
{
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "expect inactive s1_bundle")]
    public void A_state_only_a_bought_skip_finishes_is_told_apart(bool faulty, string atTheEnd) =>
        Explore(TestStageFixture.JammingSkippableSafe, faulty, atTheEnd, coinsGoOn: true);
}

/// <summary>
/// A row pressed wrong once, part way through, is no dead end where the row starts anew once it is full, as a player
/// finds by pressing on; it is one where a wrong row seizes the lock. The completions' search is kept too small to
/// find the way itself, as it is in a stage of many rooms, where the pressed-in buttons are far from the solution's path.
/// </summary>
public sealed class ExploreTheRowSafe : FixtureExploration
{
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "expect inactive s1_bundle")]
    public void A_row_pressed_wrong_is_pressed_full_and_begun_again(bool faulty, string atTheEnd) =>
        Explore(TestStageFixture.RowSafe, faulty, atTheEnd, completionStates: 3);
}

/// <summary>
/// A drawer opened and shut again beside the box opened, where a player turns the dial box's dial one place: the
/// solution's one tap on the drawer is still to make, though the path tapped it twice, while the dial is turned round;
/// neither mended alone reaches the clear, and the completions' search is kept too small to find the way itself.
/// </summary>
public sealed class ExploreTheDialBox : FixtureExploration
{
    private const string Wander = """
        start 1 1
        tap drawer
        tap box
        tap drawer
        """;

    [Fact]
    public void A_thing_tapped_back_to_how_it_was_counts_as_untapped() =>
        Explore(TestStageFixture.DialBox, faulty: false, "", completionStates: 3, wander: Wander);
}

public sealed class ExplorerTests
{
    [Fact]
    public void The_command_line_can_bound_every_search_by_counts_alone()
    {
        var parsed = ExploreArguments.Parse(["1", "10", "--completion-states", "50", "--counts-only", "--adversarial", "30"], () => []);

        Assert.Equal([(1, 10)], parsed.Stages);
        Assert.Equal(50, parsed.Options.CompletionStates);
        Assert.Equal(30, parsed.Options.MaxAdversarial);
        Assert.All(
            [parsed.Options.MaxSeconds, parsed.Options.AdversarialSeconds, parsed.Options.CompletionSeconds, parsed.Options.ShrinkSeconds],
            seconds => Assert.Equal(ExploreOptions.NoTimeLimit, seconds));
        Assert.Throws<FormatException>(() => ExploreArguments.Parse(["--all", "--completion-states"], () => [(1, 1)]));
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

