using System.Globalization;

namespace RoomEscape.Game;

/// <summary>
/// The Android API level in a device's operating-system description ("Android OS 13 / API-33 (…)"). A description
/// without a readable level is taken for the newest level, so the game asks for what a new device needs rather than
/// skipping the check.
/// </summary>
public static class AndroidApiLevel
{
    public const string Marker = "API-";

    /// <summary>The newest level the game knows; stands in for a level it cannot read.</summary>
    public const int Newest = 35;

    /// <summary>More digits than any API level has; a longer run is not a level.</summary>
    private const int MaxDigits = 4;

    public static int Parse(string? description)
    {
        if (string.IsNullOrEmpty(description))
        {
            return Newest;
        }

        var start = description.IndexOf(Marker, StringComparison.Ordinal);
        if (start < 0)
        {
            return Newest;
        }

        start += Marker.Length;
        while (start < description.Length && description[start] == ' ')
        {
            start++;
        }

        var end = start;
        while (end < description.Length && end - start <= MaxDigits && char.IsAsciiDigit(description[end]))
        {
            end++;
        }

        var digits = end - start;
        return digits is > 0 and <= MaxDigits
            && int.TryParse(description.AsSpan(start, digits), NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            ? level
            : Newest;
    }
}
