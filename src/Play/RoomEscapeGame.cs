using RoomEscape.Engine;

namespace RoomEscape.Play;

/// <summary>The real game as the scripted player plays it.</summary>
public sealed class RoomEscapeGame : IPlayGame
{
    private readonly Dictionary<string, string> _preferences = new(StringComparer.Ordinal);

    public GameLoop Create(int seed, IReadOnlyDictionary<string, string> preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        foreach (var (key, value) in preferences)
        {
            _preferences[key] = value;
        }

        return new GameLoop(seed);
    }

    public string? ReadPreference(GameLoop game, string key) => _preferences.GetValueOrDefault(key);

    public void AddCommands(CommandTable commands)
    {
    }
}
