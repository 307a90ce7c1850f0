using RoomEscape.Engine;

namespace RoomEscape.Play;

/// <summary>What the scripted player plays: how a fresh game is made, and the commands it adds to the script language.</summary>
public interface IPlayGame
{
    /// <summary>Makes a fresh game with this seed whose preference store holds these values; it must not have stepped yet.</summary>
    GameLoop Create(int seed, IReadOnlyDictionary<string, string> preferences);

    /// <summary>A stored preference value, or null when the key is absent.</summary>
    string? ReadPreference(GameLoop game, string key);

    /// <summary>
    /// Why the game would not deliver a tap on the target now (room taps switched off, a popup open), or null when it
    /// would; the engine's own checks (collider, cover, screen) come first.
    /// </summary>
    string? RefusesTap(GameLoop game, SceneObject target) => null;

    /// <summary>Adds the game's own commands (boot, start, take, use, ...) and expectations.</summary>
    void AddCommands(CommandTable commands);

    /// <summary>Looks at the frame just played, as a watch over the whole script; what it finds it writes to the game's log.</summary>
    void AfterFrame(GameLoop game)
    {
    }
}
