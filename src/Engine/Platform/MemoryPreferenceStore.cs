/*
 * Holds preferences in a dictionary private to each instance; writes must first pass
 * PreferenceText, while reads and deletes go straight to the dictionary.
 */
namespace RoomEscape.Engine;

/// <summary>A preference store that lives only as long as the game: for tests and scripted runs that start fresh.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly EngineLog _log;

    public MemoryPreferenceStore(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
    }

    public string? Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Set admits no null value, so null here means the key is absent.
        return _values.GetValueOrDefault(key);
    }

    public void Set(string key, string value)
    {
        // The check throws on null; for a lone surrogate it logs a warning, and the key keeps its
        // earlier value.
        if (PreferenceText.IsStorable(key, value, _log))
        {
            _values[key] = value;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Removing an absent key does nothing.
        _values.Remove(key);
    }

    public void DeleteAll() => _values.Clear();
}
