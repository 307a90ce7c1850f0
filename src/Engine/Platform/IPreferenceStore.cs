namespace RoomEscape.Engine;

/// <summary>
/// The device's key-value preference store: string keys to string values, kept across runs. A change is stored at
/// once; there is no save step. Main thread only.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The value stored under key, or null when there is none.</summary>
    string? Get(string key);

    /// <summary>Stores value under key. A key or value that is not well-formed text (a lone surrogate) is refused with a log line.</summary>
    void Set(string key, string value);

    bool HasKey(string key);

    void Delete(string key);

    void DeleteAll();
}
