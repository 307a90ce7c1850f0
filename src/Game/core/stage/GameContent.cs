using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>Everything the game registers with a fresh game before its first scene: tables, scenes and the templates of every built stage of <see cref="GameStages"/>.</summary>
public static class GameContent
{
    public static void Register(GameLoop loop)
    {
        RegisterTablesAndScenes(loop);
        foreach (var stage in GameStages.All)
        {
            stage.Register(loop);
        }
    }

    /// <summary>The tables and scenes without any stage: for a game that brings stages of its own, as tests do.</summary>
    public static void RegisterTablesAndScenes(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        GameResources.Register(loop);

        // In build order: the first scene registered is the one a run starts with.
        StartScene.Register(loop);
        LogoScene.Register(loop);
        TitleScene.Register(loop);
        ChapterScene.Register(loop);
        StageSelectScene.Register(loop);
        LoadingScene.Register(loop);
        InGameScene.Register(loop);
    }
}
