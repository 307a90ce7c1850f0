using System.Text.Json;

namespace RoomEscape.Engine;

/// <summary>
/// The preference store of a player's data folder. Every value lives in memory; every change rewrites the whole store
/// to one file, atomically, so after a crash the file holds the store either before or after the last change.
/// <para>
/// The file, <see cref="FileName"/>, is UTF-8 JSON:
/// <c>{ "format": "roomescape-preferences", "version": 1, "values": { "key": "value", … } }</c>,
/// with the keys in ordinal order so that the same store always gives the same file. A file that is cut short, not
/// JSON, of another format or version, or larger than <see cref="MaxFileBytes"/> is kept aside (see
/// <see cref="DataFile.SetAsideSuffix"/>) with an error line, and play starts from an empty store.
/// </para>
/// <para>
/// A file edited by hand may hold a value that is not text (<c>"Coin": 500</c>). Such an entry is skipped with a
/// warning naming its key, a copy of the file as it was is kept beside it under the same set-aside name, and every
/// other entry is read: one slip of an edit costs that one value, not the player's progress.
/// </para>
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "preferences.json";

    /// <summary>The largest file the store reads back; a change that would make the file larger is refused.</summary>
    public const int MaxFileBytes = 8 << 20;

    private const string Format = "roomescape-preferences";
    private const int Version = 1;
    private const string What = "preference store";

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly List<string> _sortedKeys = [];
    private readonly EngineLog _log;

    public FilePreferenceStore(string dataFolder, EngineLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        FilePath = Path.Combine(dataFolder, FileName);
        var skipped = new List<string>();
        if (!DataFile.TryLoad(FilePath, Format, Version, MaxFileBytes, log, What, root => ReadValues(root, skipped)))
        {
            _values.Clear();
        }
        else if (skipped.Count > 0)
        {
            ReportSkipped(skipped);
        }
    }

    public string FilePath { get; }

    public string? Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.GetValueOrDefault(key);
    }

    public void Set(string key, string value)
    {
        if (!PreferenceText.IsStorable(key, value, _log))
        {
            return;
        }

        var had = _values.TryGetValue(key, out var previous);
        if (had && previous == value)
        {
            return;
        }

        _values[key] = value;
        if (!Write())
        {
            _log.Error($"Preference '{key}' was not stored: the store would grow beyond {MaxFileBytes} bytes.");
            if (had)
            {
                _values[key] = previous!;
            }
            else
            {
                _values.Remove(key);
            }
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
        if (_values.Remove(key))
        {
            Write();
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
        Write();
    }

    private void ReadValues(JsonElement root, List<string> skipped)
    {
        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the document has no \"values\" object");
        }

        foreach (var entry in values.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                skipped.Add($"'{PreferenceText.Printable(entry.Name)}' ({Describe(entry.Value.ValueKind)})");
                continue;
            }

            _values[entry.Name] = entry.Value.GetString()!;
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        _ => "an object",
    };

    private void ReportSkipped(List<string> skipped)
    {
        foreach (var entry in skipped)
        {
            _log.Warning($"The preference {entry} in '{FilePath}' is not text; it was skipped and the other values were read.");
        }

        if (DataFile.KeepCopy(FilePath, _log) is { } copy)
        {
            _log.Warning($"The preference store file as it was is kept as '{copy}'.");
        }
    }

    /// <summary>Writes the store; false only when it is too large to be read back. A disk failure is an error line, and the values stay in memory.</summary>
    private bool Write()
    {
        _sortedKeys.Clear();
        _sortedKeys.AddRange(_values.Keys);
        _sortedKeys.Sort(StringComparer.Ordinal);
        var contents = DataFile.Serialize(Format, Version, MaxFileBytes, WriteValues);
        if (contents is null)
        {
            return false;
        }

        try
        {
            DataFile.WriteAtomically(FilePath, contents, _log);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not write the preference store to '{FilePath}': {exception.Message}; the values are kept for this run only.");
        }

        return true;
    }

    private void WriteValues(Utf8JsonWriter writer)
    {
        writer.WriteStartObject("values");
        foreach (var key in _sortedKeys)
        {
            writer.WriteString(key, _values[key]);
        }

        writer.WriteEndObject();
    }
}
