using System.Runtime.CompilerServices;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>
/// The real game as the scripted player plays it: a fresh game whose preference store holds the script's values, on a
/// device without a network, so that a script plays the same on every machine.
/// </summary>
public sealed class RoomEscapeGame : IPlayGame
{
    private readonly ConditionalWeakTable<GameLoop, PictureWatch> _watches = [];

    /// <summary>The stages that ship, as (chapter, stage): those whose three templates the game registers.</summary>
    public static IReadOnlyList<(int Chapter, int Stage)> ShippedStages()
    {
        var loop = new GameLoop();
        GameContent.Register(loop);
        var shipped = new List<(int, int)>();
        for (var n = 1; n <= Common.StageCount; n++)
        {
            var resources = loop.Resources;
            if (resources.Contains(StageManager.RoomTemplatePath(n)) && resources.Contains(StageManager.PopupListPath(n)) && resources.Contains(StageManager.SoundListPath(n)))
            {
                shipped.Add(((n - 1) / Common.StagesPerChapter + 1, (n - 1) % Common.StagesPerChapter + 1));
            }
        }

        return shipped;
    }

    public GameLoop Create(int seed, IReadOnlyDictionary<string, string> preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        var loop = new GameLoop(seed);
        loop.Platform.Http = new OfflineHttp(loop);
        foreach (var (key, value) in preferences)
        {
            loop.Platform.Preferences.Set(key, value);
        }

        GameContent.Register(loop);
        return loop;
    }

    public string? ReadPreference(GameLoop game, string key)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.Platform.Preferences.Get(key);
    }

    public string? RefusesTap(GameLoop game, SceneObject target) => GameCommands.RefusedTap(game, target);

    public void AddCommands(CommandTable commands) => GameCommands.AddTo(commands);

    public void AfterFrame(GameLoop game)
    {
        _watches.GetValue(game, static _ => new PictureWatch(GamePictures.Book)).Check(game);
        BagWatch.Of(game).Look(game);
    }
}
