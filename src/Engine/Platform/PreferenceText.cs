using System.Buffers;
using System.Text;

namespace RoomEscape.Engine;

/// <summary>
/// The rule both preference stores share on what they accept: text that survives being written to a file and read
/// back unchanged. A lone UTF-16 surrogate does not (a file holds UTF-8), so it is refused rather than silently altered.
/// </summary>
internal static class PreferenceText
{
    public static bool IsStorable(string key, string value, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (IsWellFormed(key) && IsWellFormed(value))
        {
            return true;
        }

        log.Warning($"Preference '{Printable(key)}' was not stored: its key or value holds a lone surrogate, which no file can keep.");
        return false;
    }

    private static bool IsWellFormed(string text)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out _, out var used) != OperationStatus.Done)
            {
                return false;
            }

            rest = rest[used..];
        }

        return true;
    }

    /// <summary>A key as a log line can show it: at most 64 characters, a lone surrogate replaced.</summary>
    public static string Printable(string key)
    {
        var builder = new StringBuilder(Math.Min(key.Length, 64));
        foreach (var c in key)
        {
            if (builder.Length == 64)
            {
                builder.Append('…');
                break;
            }

            builder.Append(char.IsSurrogate(c) ? '\uFFFD' : c);
        }

        return builder.ToString();
    }
}
