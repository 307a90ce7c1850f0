using RoomEscape.Engine;
using RoomEscape.Game.Tests.TestStage;
using RoomEscape.Play;

namespace RoomEscape.Game.Tests;

/// <summary>
/// The test stage's game with the stage list, played by the scripted player from the stage list on. The loading and
/// chapter scenes are not part of this game: the loading stand-in hands over to the in-game scene at once, and the
/// chapter stand-in is empty. `stagelist C` opens chapter C's list as the chapter scene leaves for it.
/// </summary>
internal sealed class StageListPlayGame : IPlayGame
{
    private readonly TestStageGame _game = new();

    public GameLoop Create(int seed, IReadOnlyDictionary<string, string> preferences)
    {
        var loop = _game.Create(seed, preferences);
        StageSelectScene.Register(loop);
        loop.Scenes.Register(StageSelectScene.LoadingSceneName, static scene => scene.Add(Build.Object("Loading").Add<LoadsInGame>()));
        loop.Scenes.Register(StageSelectScene.ChapterSceneName, static _ => { });
        return loop;
    }

    public string? ReadPreference(GameLoop game, string key) => _game.ReadPreference(game, key);

    public void AddCommands(CommandTable commands)
    {
        _game.AddCommands(commands);
        commands.Add("stagelist", OpenStageList);
    }

    private static void OpenStageList(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(1, 1);
        var game = driver.Game;
        game.MakeCurrent();
        UserData.LoadData();
        Common.Shared.Load_StageDataList();
        Common.Shared.m_SelectChapter = line.IntArg(1);
        game.Scenes.LoadNow(StageSelectScene.Name);
        driver.Step();
    }

    private sealed class LoadsInGame : Behaviour
    {
        protected override void Start() => Loop.Scenes.Load(InGameScene.Name);
    }
}
