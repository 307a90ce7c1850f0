using RoomEscape.Engine;
using RoomEscape.Game.Stages.S01;

namespace RoomEscape.Game.Tests;

/// <summary>
/// What every shipped stage must show, as cases over the stage list: it starts without an error line, its steady
/// frames allocate nothing, and the walkthroughs that prove it are there (the walkthrough tests play them). The content
/// check runs over every stage in <see cref="ContentCheckTests"/>.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class EveryStageTests
{
    public static TheoryData<int> BuiltStages => [.. GameStages.All.Where(s => s.IsBuilt).Select(s => s.Number)];

    [Theory]
    [MemberData(nameof(BuiltStages))]
    public void The_stage_starts_cleanly_and_its_steady_frames_allocate_nothing(int n)
    {
        var descriptor = GameStages.Of(n)!;
        var game = new StageHarness(descriptor.Chapter, descriptor.Stage);
        Assert.Equal(n, InGameManager.CurStage);
        Assert.Empty(game.Errors);
        game.Run(5);

        Assert.Equal(0, AllocationMeasurement.BytesAllocatedBy(() => game.Run(5)));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(BuiltStages))]
    public void The_walkthroughs_that_prove_the_stage_are_there(int n)
    {
        var descriptor = GameStages.Of(n)!;
        var prefix = $"s{n:00}-";
        List<string> needed = [prefix + "clear.play"];
        if (descriptor.Facts.Secret is not null)
        {
            needed.Add(prefix + "secret" + "*.play");
        }

        Assert.All(needed, pattern => Assert.NotEmpty(Directory.EnumerateFiles(Sources.WalkthroughFolder, pattern)));
    }

    /// <summary>Stages ship one by one: a stage below the highest shipped one that is not built yet starts empty, with an info line.</summary>
    [Fact]
    public void A_stage_not_built_below_a_built_one_starts_empty_without_an_error_line()
    {
        var game = new ContentGame(shippedStages: false);
        var lines = new List<LogEntry>();
        game.Loop.Log.Written += lines.Add;
        game.Loop.Resources.Register(StageManager.RoomTemplatePath(2), Stage01Rooms.Build);
        game.Loop.Resources.Register(StageManager.PopupListPath(2), Stage01Popups.List.Build);
        game.Loop.Resources.Register(StageManager.SoundListPath(2), () => StageSoundList.Create("S2_SE_List", []));
        game.Loop.MakeCurrent();

        game.PlayStage(1);

        Assert.Equal(2, game.Loop.FindObjectOfType<StageManager>()!.m_MaxStage);
        Assert.Null(game.Loop.FindObjectOfType<InGame_Stage>());
        Assert.Contains(lines, l => l.Level == LogLevel.Info && l.Message.Contains("Stage 1 is not built yet", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }
}
