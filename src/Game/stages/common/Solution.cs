using System.Text;

namespace RoomEscape.Game;

/// <summary>Reads a puzzle's entry as the text its answer is written in.</summary>
public static class Solution
{
    /// <summary>The values joined as decimal digits, slots below 0 (empty) left out: 2, 4, 7, 5 read "2475".</summary>
    public static string Digits(IReadOnlyList<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var text = new StringBuilder(values.Count);
        for (var i = 0; i < values.Count; i++)
        {
            if (values[i] >= 0)
            {
                text.Append(values[i]);
            }
        }

        return text.ToString();
    }

    /// <summary>The 1-based numbers of the buttons that are on, in ascending order: buttons 1, 3 and 5 read "135".</summary>
    public static string ButtonsOn(IReadOnlyList<bool> on)
    {
        ArgumentNullException.ThrowIfNull(on);
        var text = new StringBuilder(on.Count);
        for (var i = 0; i < on.Count; i++)
        {
            if (on[i])
            {
                text.Append(i + 1);
            }
        }

        return text.ToString();
    }
}
