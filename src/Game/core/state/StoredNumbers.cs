using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Reads the numbers the player's state keeps forgivingly. The store is written only by the game's setters, but a file
/// edited by hand may hold anything: a value that is not a whole number, or one that play can never reach, is replaced
/// with a warning line naming the key, what it held and what replaces it, and the game goes on.
/// </summary>
internal static class StoredNumbers
{
    private const int ShownLength = 40;

    /// <summary>
    /// The whole number stored under key; null when nothing is stored or when the value is not a whole number, which is
    /// a warning naming <paramref name="replacement"/>. A run of digits too long for a 64-bit number reads as the
    /// largest (or, with a minus, the smallest) one, so that range checks bring it into range rather than discard it.
    /// </summary>
    public static long? Read(DataManager? store, string key, long replacement)
    {
        var stored = store?.Load_Data(key);
        if (stored is null)
        {
            if (store is not null && store.Has_Data(key))
            {
                Log.Warning($"\"{key}\" holds \"\", not a whole number; it is replaced by {StoredValues.Number(replacement)}.");
            }

            return null;
        }

        if (TryReadWhole(stored, out var value))
        {
            return value;
        }

        Log.Warning($"\"{key}\" holds \"{Shown(stored)}\", not a whole number; it is replaced by {StoredValues.Number(replacement)}.");
        return null;
    }

    /// <summary>The value brought into [lowest, highest], with a warning naming the key when it was outside.</summary>
    public static int InRange(string key, long value, int lowest, int highest)
    {
        var kept = (int)Math.Clamp(value, lowest, highest);
        if (kept != value)
        {
            var held = value is long.MaxValue or long.MinValue ? "a number of too many digits" : StoredValues.Number(value);
            Log.Warning($"\"{key}\" holds {held}, which play cannot reach ({StoredValues.Number(lowest)} to "
                + $"{StoredValues.Number(highest)}); it is brought to {StoredValues.Number(kept)}.");
        }

        return kept;
    }

    /// <summary>A stored value as a log line shows it: at most a short line, without line breaks.</summary>
    public static string Shown(string stored)
    {
        var line = stored.Length > ShownLength ? stored[..ShownLength] + "…" : stored;
        return line.ReplaceLineEndings(" ");
    }

    private static bool TryReadWhole(string text, out long value)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }

        var digits = text.AsSpan(text.Length > 0 && text[0] is '-' or '+' ? 1 : 0);
        if (digits.IsEmpty || digits.ContainsAnyExceptInRange('0', '9'))
        {
            return false;
        }

        value = text[0] == '-' ? long.MinValue : long.MaxValue;
        return true;
    }
}
