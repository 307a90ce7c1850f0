using System.Globalization;
using System.Text;

namespace RoomEscape.Web.Tests.Support;

/// <summary>
/// Where a line of text may break, judged apart from the page's own wrapping: at a space between words, never inside a
/// word of a script written with spaces nor inside a sequence of marks (digits, arrows, signs and single letters written
/// with spaces between them); inside a word of Chinese or Japanese between its characters, but not inside a run of
/// digits, marks or Latin letters, nor before a mark that belongs to the character before it.
/// </summary>
internal static class WordRules
{
    private const string NoLineStart = "ー、。，．・：；！？）」』】〉》ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";

    /// <summary>The first break the rows make that the rules forbid, as the words it parts; null when every break is allowed.</summary>
    public static string? ForbiddenBreak(string text, IReadOnlyList<string> rows)
    {
        // A run of spaces is written as one.
        text = string.Join(' ', text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var position = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (string.CompareOrdinal(text, position, row, 0, row.Length) != 0)
            {
                return $"its lines \"{string.Join(" / ", rows)}\" are not its text";
            }

            position += row.Length;
            if (i == rows.Count - 1 || position >= text.Length)
            {
                continue;
            }

            if (text[position] is '\n' or ' ')
            {
                var atSpace = text[position] == ' ';
                position++;
                if (atSpace && IsMark(WordBefore(text, position - 1)) && IsMark(WordAfter(text, position)))
                {
                    return $"\"{Around(text, position - 1)}\" (a sequence)";
                }
            }
            else if (!(Unspaced(text[position - 1]) || Unspaced(text[position])) || NoLineStart.Contains(text[position], StringComparison.Ordinal))
            {
                return $"\"{Around(text, position)}\"";
            }
        }

        return null;
    }

    /// <summary>A word that is part of a sequence: it has no letter, or is a single letter of a script written with spaces.</summary>
    public static bool IsMark(string word)
    {
        var runes = word.EnumerateRunes().ToList();
        return !runes.Any(Rune.IsLetter) || (runes.Count == 1 && !Unspaced(word[0]));
    }

    public static bool Unspaced(char c) =>
        c is >= '\u3000' and <= '\u30ff' or >= '\u3400' and <= '\u9fff' or >= '\uf900' and <= '\ufaff' or >= '\uff00' and <= '\uffef';

    private static string WordBefore(string text, int space)
    {
        var start = text.LastIndexOfAny([' ', '\n'], Math.Max(0, space - 1)) + 1;
        return text[start..space];
    }

    private static string WordAfter(string text, int start)
    {
        var end = text.IndexOfAny([' ', '\n'], start);
        return text[start..(end < 0 ? text.Length : end)];
    }

    private static string Around(string text, int position) =>
        string.Create(CultureInfo.InvariantCulture, $"{text[Math.Max(0, position - 6)..position]}|{text[position..Math.Min(text.Length, position + 6)]}");
}
