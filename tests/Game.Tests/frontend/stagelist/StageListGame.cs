using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// A game at a fixed local time that opens the stage list of a chapter with the given keys stored; the two scenes it
/// leads to are empty stand-ins, so that the test sees which one it asked for. Every stage counts as built (its three
/// templates are empty stand-ins) unless the game is made with the stages that ship.
/// </summary>
internal sealed class StageListGame
{
    public static readonly DateTime Opened = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);

    public StageListGame(int chapter = 1, params (string Key, string Value)[] stored)
        : this(Enumerable.Range(1, Common.StageCount), chapter, stored)
    {
    }

    public StageListGame(IEnumerable<int> builtStages, int chapter, params (string Key, string Value)[] stored)
    {
        ArgumentNullException.ThrowIfNull(builtStages);
        foreach (var n in builtStages)
        {
            foreach (var path in new[] { StageManager.RoomTemplatePath(n), StageManager.PopupListPath(n), StageManager.SoundListPath(n) })
            {
                Loop.Resources.Register(path, () => new SceneObject(path));
            }
        }

        Loop.WallClock.Set(Opened);
        StageSelectScene.Register(Loop);
        Loop.Scenes.Register(StageSelectScene.LoadingSceneName, static _ => { });
        Loop.Scenes.Register(StageSelectScene.ChapterSceneName, static _ => { });
        foreach (var (key, value) in stored)
        {
            Game.Prefs.Set(key, value);
        }

        UserData.LoadData();
        Common.Shared.Load_StageDataList();
        Common.Shared.m_SelectChapter = chapter;
    }

    public TestGame Game { get; } = new();

    public GameLoop Loop => Game.Loop;

    public StageSelectManager Manager => StageSelectManager.GetInstance()!;

    public Select_StageList List => Manager.ActiveList!;

    public Chapter_Detail_Controller Detail => List.m_Chapter_Detail_Controller!;

    public bool Locked => Common.Shared.m_isPopupAni;

    public string? Stored(string key) => Game.Prefs.Get(key);

    /// <summary>Loads the stage list and steps its first frame, when the list plays what changed.</summary>
    public StageListGame Open()
    {
        Loop.Scenes.LoadNow(StageSelectScene.Name);
        Game.Step();
        return this;
    }

    public void Run(double seconds) => Game.Run(seconds);

    public static string Ticks(DateTime moment) => moment.Ticks.ToString(CultureInfo.InvariantCulture);
}
