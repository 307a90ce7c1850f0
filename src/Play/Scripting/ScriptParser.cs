/*
 * Turns script text into ScriptLine objects in file order. Parse cuts the text at newlines and
 * Split walks each line once, character by character, tracking whether it is inside quotes and
 * inside a word. An unclosed quote throws FormatException, which ScriptRunner reports before it
 * creates a game.
 */
using System.Text;

namespace RoomEscape.Play;

/// <summary>Reads a `.play` script: one command a line, words split by spaces, "double quotes" for a word with spaces, # for a comment.</summary>
public static class ScriptParser
{
    public static IReadOnlyList<ScriptLine> Parse(string file, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = new List<ScriptLine>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before blank and comment lines are dropped, so messages give the line's
            // place in the file.
            number++;
            var words = Split(raw, file, number);
            if (words.Count > 0)
            {
                lines.Add(new ScriptLine(file, number, raw.Trim(), words));
            }
        }

        return lines;
    }

    private static List<string> Split(string raw, string file, int number)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        var quoted = false;
        // Kept apart from the word's length so that "" still yields an empty word.
        var inWord = false;
        foreach (var c in raw)
        {
            if (quoted)
            {
                if (c == '"')
                {
                    quoted = false;
                }
                else
                {
                    word.Append(c);
                }

                continue;
            }

            // Seen only outside quotes; it also cuts a word short, so a#b gives a.
            if (c == '#')
            {
                break;
            }

            if (c == '"')
            {
                // A quote joins the word in progress: ab"c d" is the one word abc d.
                quoted = true;
                inWord = true;
            }
            else if (char.IsWhiteSpace(c))
            {
                if (inWord)
                {
                    words.Add(word.ToString());
                    word.Clear();
                    inWord = false;
                }
            }
            else
            {
                word.Append(c);
                inWord = true;
            }
        }

        if (quoted)
        {
            throw new FormatException($"{file}:{number}: a quote is not closed.");
        }

        // The last word may have no space after it to end it.
        if (inWord)
        {
            words.Add(word.ToString());
        }

        return words;
    }
}
