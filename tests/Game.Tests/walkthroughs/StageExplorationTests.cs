using RoomEscape.Play;

namespace RoomEscape.Game.Tests.Walkthroughs;

/// <summary>
/// The explorer on every stage that ships, within small bounds: from the start it reaches the clear, and from every
/// adversarial state it tries (the greedy player's, each walkthrough's prefixes, the undoing and random players') a
/// way to the clear is found again. A dead end fails the test with the script that plays to it. The stages are spread
/// over classes of two, since each class runs beside the others.
/// </summary>
public abstract class StageExploration
{
    // Bounded by counts alone, so that a slow or loaded machine takes longer but decides the same; the search from the
    // start ends at the clear, since the adversarial states come from the walkthroughs and the players, not from it.
    private static readonly ExploreOptions Bounds = new()
    {
        MaxStates = 100, StopAtClear = true, MaxAdversarial = 20, CompletionStates = 100, LookRoundTaps = 40,
        MaxSeconds = ExploreOptions.NoTimeLimit, AdversarialSeconds = ExploreOptions.NoTimeLimit,
        CompletionSeconds = ExploreOptions.NoTimeLimit, ShrinkSeconds = ExploreOptions.NoTimeLimit,
    };

    protected static void Explore(int chapter, int stage)
    {
        static IPlayGame Game() => new RoomEscapeGame();
        var walkthroughs = Explorer.WalkthroughsIn(Game, WalkthroughTests.Folder(), chapter, stage);

        var report = new Explorer(Game, chapter, stage, walkthroughs, Bounds).Run();

        Assert.True(report.Passed, report.Details());
        Assert.True(report.Adversarial > 0, $"no adversarial state was tried: {report.Summary}");
    }
}

public sealed class ExploreStages1And2 : StageExploration
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    public void Every_state_tried_completes(int chapter, int stage) => Explore(chapter, stage);
}

public sealed class ExploreStages3And4 : StageExploration
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(1, 4)]
    public void Every_state_tried_completes(int chapter, int stage) => Explore(chapter, stage);
}

public sealed class ExploreStages5And6 : StageExploration
{
    [Theory]
    [InlineData(1, 5)]
    [InlineData(1, 6)]
    public void Every_state_tried_completes(int chapter, int stage) => Explore(chapter, stage);
}

public sealed class ExploreStages7And8 : StageExploration
{
    [Theory]
    [InlineData(1, 7)]
    [InlineData(1, 8)]
    public void Every_state_tried_completes(int chapter, int stage) => Explore(chapter, stage);
}

public sealed class ExploreStages9And10 : StageExploration
{
    [Theory]
    [InlineData(1, 9)]
    [InlineData(1, 10)]
    public void Every_state_tried_completes(int chapter, int stage) => Explore(chapter, stage);
}

public sealed class ExploreStages11And12 : StageExploration
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    public void Every_state_tried_completes(int chapter, int stage) => Explore(chapter, stage);
}

public sealed class ExploreStages13And14 : StageExploration
{
    [Theory]
    [InlineData(2, 3)]
    [InlineData(2, 4)]
    public void Every_state_tried_completes(int chapter, int stage) => Explore(chapter, stage);
}

public sealed class ExploreStages15And16 : StageExploration
{
    [Theory]
    [InlineData(2, 5)]
    [InlineData(2, 6)]
    public void Every_state_tried_completes(int chapter, int stage) => Explore(chapter, stage);
}

public sealed class ExploreStages17And18 : StageExploration
{
    [Theory]
    [InlineData(2, 7)]
    [InlineData(2, 8)]
    public void Every_state_tried_completes(int chapter, int stage) => Explore(chapter, stage);
}

public sealed class ExploreStages19And20 : StageExploration
{
    [Theory]
    [InlineData(2, 9)]
    [InlineData(2, 10)]
    public void Every_state_tried_completes(int chapter, int stage) => Explore(chapter, stage);
}
