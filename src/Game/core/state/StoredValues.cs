using System.Globalization;

namespace RoomEscape.Game;

/// <summary>How the game writes numbers and flags in the preference store: decimal text and "True"/"False", culture-free.</summary>
public static class StoredValues
{
    public const string True = "True";
    public const string False = "False";

    public static string Flag(bool value) => value ? True : False;

    /// <summary>Only "True" reads as true.</summary>
    public static bool IsTrue(string? stored) => string.Equals(stored, True, StringComparison.Ordinal);

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored decimal number, or null when the text is absent or not a whole number.</summary>
    public static int? ReadInt(string? stored) =>
        int.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static long? ReadLong(string? stored) =>
        long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;
}
