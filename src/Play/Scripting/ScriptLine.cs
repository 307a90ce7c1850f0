/*
 * Gives script commands checked access to their words and turns a broken expectation into an
 * exception. ScriptParser builds the lines, and a command reads its words by index, where 0 is the
 * verb. A missing required word or a malformed number throws ScriptFailure, whose message names
 * the line's place and text and becomes ScriptRunner's reported failure.
 */
namespace RoomEscape.Play;

/// <summary>One command of a walkthrough script: its words, where it stands, and its text for messages.</summary>
public sealed class ScriptLine
{
    public ScriptLine(string file, int number, string text, IReadOnlyList<string> words)
    {
        File = file;
        Number = number;
        Text = text;
        Words = words;
    }

    public string File { get; }

    public int Number { get; }

    public string Text { get; }

    public IReadOnlyList<string> Words { get; }

    /// <summary>
    /// Needs at least one word; the parser keeps no line without one.
    /// </summary>
    public string Verb => Words[0];

    public int ArgumentCount => Words.Count - 1;

    public string Where => $"{File}:{Number}";

    /// <summary>The i-th argument (1-based, after the verb).</summary>
    public string Arg(int index) =>
        index < Words.Count ? Words[index] : throw new ScriptFailure(this, $"needs an argument {index}", "none");

    /// <summary>
    /// Null means the word is absent; a written "" comes back as an empty string.
    /// </summary>
    public string? OptionalArg(int index) => index < Words.Count ? Words[index] : null;

    /// <summary>
    /// A sign is allowed but no decimal point, so 2.5 fails; a missing word fails earlier, in Arg.
    /// </summary>
    public int IntArg(int index) =>
        int.TryParse(Arg(index), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ScriptFailure(this, $"a whole number as argument {index}", Arg(index));

    public double NumberArg(int index) =>
        double.TryParse(Arg(index), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ScriptFailure(this, $"a number as argument {index}", Arg(index));

    /// <summary>
    /// The fallback covers only an absent word; a malformed one still throws.
    /// </summary>
    public double OptionalNumberArg(int index, double fallback) => index < Words.Count ? NumberArg(index) : fallback;

    /// <summary>
    /// Both bounds are inclusive: with 1 to 2, a line of four words has three arguments and throws.
    /// </summary>
    public void ExpectArguments(int min, int max)
    {
        if (ArgumentCount < min || ArgumentCount > max)
        {
            var wanted = min == max ? $"{min}" : $"{min} to {max}";
            throw new ScriptFailure(this, $"{wanted} argument(s)", $"{ArgumentCount}");
        }
    }
}

/// <summary>A script step that did not hold: what was expected and what was found.</summary>
public sealed class ScriptFailure : Exception
{
    public ScriptFailure(ScriptLine line, string expected, string found)
        : base($"{line.Where}: `{line.Text}`: expected {expected}, found {found}")
    {
        Line = line;
        Expected = expected;
        Found = found;
    }

    public ScriptFailure()
    {
        Expected = string.Empty;
        Found = string.Empty;
    }

    public ScriptFailure(string message)
        : base(message)
    {
        Expected = string.Empty;
        Found = string.Empty;
    }

    public ScriptFailure(string message, Exception inner)
        : base(message, inner)
    {
        Expected = string.Empty;
        Found = string.Empty;
    }

    /// <summary>
    /// Null unless the failure was built from a script line.
    /// </summary>
    public ScriptLine? Line { get; }

    public string Expected { get; }

    public string Found { get; }
}
