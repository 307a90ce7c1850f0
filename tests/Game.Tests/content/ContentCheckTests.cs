namespace RoomEscape.Game.Tests;

/// <summary>
/// The content check on the real game, as <see cref="GameContent.Register"/> sets it up. The per-stage checks run over
/// every stage whose templates are registered, so each stage is checked from the moment its content lands. The texts
/// of the data tables are checked in all ten languages by <see cref="DataTablesContentTests"/>.
/// </summary>
public sealed class ContentCheckTests
{
    public static TheoryData<int> Stages => [.. Enumerable.Range(1, Common.StageCount)];

    [Fact]
    public void EveryTemplateBuildsAndNamesOnlyMethodsThatExist()
    {
        var game = new ContentGame();

        var faults = game.Loop.Resources.TemplatePaths.ToList().SelectMany(path => ContentCheck.TemplateFaults(game.Loop, path)).ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void EverySceneBuildsAndRunsAndNamesOnlyMethodsThatExist()
    {
        var scenes = new ContentGame().Loop.Scenes.BuildOrder;
        Assert.Contains(InGameScene.Name, scenes);

        foreach (var scene in scenes)
        {
            // A fresh game each, since a host may open any scene first.
            var game = new ContentGame();
            game.Loop.Scenes.LoadNow(scene);
            game.Run(1);

            var faults = game.SceneFaults();
            Assert.True(faults.Count == 0, $"{scene}:\n{string.Join('\n', faults)}");
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void TheInGameSceneBuildsAndStartsTheStage(int n)
    {
        var game = new ContentGame();
        var hasTemplates = ContentCheck.HasTemplates(game.Loop.Resources, n);

        game.PlayStage(n);

        Assert.Equal(n, InGameManager.CurStage);
        Assert.False(Common.Shared.m_isPopupAni, "the start banner still holds the input lock");
        Assert.Equal(hasTemplates, game.Loop.FindObjectOfType<InGame_Stage>() is not null);
        var faults = game.SceneFaults();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The bag never loses an item: the stage's bag, as the in-game scene builds it, holds every item the stage can hand out.</summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void TheBagHoldsEveryItemTheStageHandsOut(int n)
    {
        var game = new ContentGame();
        var (handOuts, faults) = ContentCheck.HandOuts(game.Loop, n);

        game.PlayStage(n);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        var capacity = Inventory.Shared!.m_SlotList.Count;
        Assert.True(capacity >= handOuts, $"Stage {n}: its bag holds {capacity} items; the stage hands out {handOuts}.");
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void TheStageAgreesWithItsTablesHintsSoundsAndPictures(int n)
    {
        var game = new ContentGame();

        var faults = ContentCheck.StageFaults(game.Loop, n);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
