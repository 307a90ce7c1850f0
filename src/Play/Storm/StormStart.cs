using System.Globalization;

namespace RoomEscape.Play;

/// <summary>
/// Where a storm begins: the script lines that bring a fresh game there (`launch`, `start 1 1`, a walkthrough's first
/// lines), or a stage's walkthroughs, of which each seed plays a prefix of its own choosing.
/// </summary>
public sealed record StormStart(string Name, IReadOnlyList<string> Lines)
{
    /// <summary>The verbs that bring the game to its first scene; a prefix ends no earlier than the first of them.</summary>
    private static readonly HashSet<string> StartingVerbs = new(StringComparer.Ordinal) { "start", "boot", "launch" };

    /// <summary>The app's first start on a device that has not yet granted its permission: the monkey answers the question.</summary>
    public static StormStart Menus { get; } = new("the menus", ["permissions ask", "launch"]);

    /// <summary>Walkthroughs a seed plays a prefix of instead of <see cref="Lines"/>; none for a start every seed shares.</summary>
    public IReadOnlyList<StormStart> Walkthroughs { get; init; } = [];

    /// <summary>The walkthrough the lines are the first of, by its file name; null for lines of the storm's own.</summary>
    public string? Script { get; init; }

    /// <summary>
    /// Whether the start ends before a line of it that fails. A walkthrough played under another seed meets deals its
    /// author did not foresee; where it no longer holds, the storm takes over.
    /// </summary>
    public bool EndsWhereItFails { get; init; }

    /// <summary>Whether a line of it brings the game to its first scene; without one the storm has no game to play.</summary>
    public bool StartsTheGame => Lines.Any(IsStarting);

    public static StormStart Stage(int chapter, int stage) =>
        new($"stage {Number(chapter)}-{Number(stage)}", [$"start {Number(chapter)} {Number(stage)}"]);

    /// <summary>The stage's walkthroughs, each seed from the start of one of them to a line chosen by the seed.</summary>
    public static StormStart Prefixes(int chapter, int stage, IReadOnlyList<StormStart> walkthroughs)
    {
        ArgumentNullException.ThrowIfNull(walkthroughs);
        return Stage(chapter, stage) with
        {
            Name = $"stage {Number(chapter)}-{Number(stage)}, prefixes of its {walkthroughs.Count} walkthrough(s)",
            Walkthroughs = walkthroughs,
        };
    }

    /// <summary>
    /// A walkthrough's lines as a start: without comments, blank lines and its `seed` (the storm's seed holds), the
    /// first lines or all; null when no line of it starts the game.
    /// </summary>
    public static StormStart? FromScript(string name, string text, int? lines = null)
    {
        var parsed = ScriptParser.Parse(name, text);
        var taken = parsed.Take(lines ?? parsed.Count).Where(l => l.Verb != "seed").Select(Plain).ToList();
        var start = Prefix(name, taken);
        return start.StartsTheGame ? start : null;
    }

    /// <summary>What this seed plays: the shared lines, or a prefix of one of the walkthroughs from its first start on.</summary>
    public StormStart For(int seed)
    {
        if (Walkthroughs.Count == 0)
        {
            return this;
        }

        var chance = new Random(unchecked((seed * 31) + 7));
        var walkthrough = Walkthroughs[chance.Next(Walkthroughs.Count)];
        var shortest = walkthrough.Lines.TakeWhile(line => !IsStarting(line)).Count() + 1;
        var length = shortest + chance.Next(walkthrough.Lines.Count - shortest + 1);
        return Prefix(walkthrough.Script!, walkthrough.Lines.Take(length).ToList()) with { EndsWhereItFails = true };
    }

    /// <summary>The first lines of this start only, as they played before the next one failed.</summary>
    public StormStart Cut(int lines)
    {
        var kept = Lines.Take(lines).ToList();
        return (Script is null ? this with { Lines = kept } : Prefix(Script, kept)) with { EndsWhereItFails = EndsWhereItFails };
    }

    private static bool IsStarting(string line) => StartingVerbs.Contains(line.Split(' ')[0]);

    private static StormStart Prefix(string script, List<string> lines) =>
        new($"{script} (first {Number(lines.Count)} lines)", lines) { Script = script };

    /// <summary>The line as its words, quoted where a word needs it, so that its comment goes and its text stays.</summary>
    private static string Plain(ScriptLine line) =>
        string.Join(' ', line.Words.Select(w => w.Length == 0 || w.Any(c => char.IsWhiteSpace(c) || c == '#') ? $"\"{w}\"" : w));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
