using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>The real game as the scripted player plays it: a fresh game whose preference store holds the script's values.</summary>
public sealed class RoomEscapeGame : IPlayGame
{
    public GameLoop Create(int seed, IReadOnlyDictionary<string, string> preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        var loop = new GameLoop(seed);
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
}
