using System.Globalization;

namespace RoomEscape.Play;

/// <summary>The command line of a storm: its size and where it begins (the menus unless told otherwise).</summary>
public sealed record StormArguments(StormOptions Options, IReadOnlyList<StormStart> Starts)
{
    /// <summary>The walkthroughs' folder of a checkout, when the program runs from its root.</summary>
    public const string WalkthroughFolder = "tests/walkthroughs";

    /// <summary>
    /// The menus, then every stage that ships: from its start, and from halfway through its clear walkthrough
    /// ("sNN-clear.play" in the walkthroughs' folder) when there is one, where the stage has more to play with.
    /// </summary>
    public static IReadOnlyList<StormStart> Everything(string walkthroughs = WalkthroughFolder)
    {
        var starts = new List<StormStart> { StormStart.Menus };
        foreach (var (chapter, stage) in RoomEscapeGame.ShippedStages())
        {
            starts.Add(StormStart.Stage(chapter, stage));
            var n = StageNumber(chapter, stage);
            var clear = Path.Combine(walkthroughs, $"s{n.ToString("00", CultureInfo.InvariantCulture)}-clear.play");
            if (File.Exists(clear))
            {
                starts.Add(FromScript(clear, ScriptParser.Parse(clear, File.ReadAllText(clear)).Count / 2));
            }
        }

        return starts;
    }

    private static int StageNumber(int chapter, int stage) => ((chapter - 1) * 10) + stage;

    public static StormArguments Parse(IReadOnlyList<string> args)
    {
        var options = new StormOptions();
        IReadOnlyList<StormStart> starts = [StormStart.Menus];
        string? from = null;
        int? lines = null;
        for (var i = 0; i < args.Count; i++)
        {
            string Next() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{args[i]} needs a value.");
            switch (args[i])
            {
                case "--seeds":
                    options = options with { Seeds = Count(Next(), "--seeds", 1) };
                    break;
                case "--first-seed":
                    options = options with { FirstSeed = Count(Next(), "--first-seed", 0) };
                    break;
                case "--actions":
                    options = options with { Actions = Count(Next(), "--actions", 1) };
                    break;
                case "--checkpoint":
                    options = options with { Checkpoint = Count(Next(), "--checkpoint", 0) };
                    break;
                case "--shrink-seconds":
                    options = options with { ShrinkBudget = TimeSpan.FromSeconds(Count(Next(), "--shrink-seconds", 0)) };
                    break;
                case "--stage":
                    var chapter = Count(Next(), "--stage", 1);
                    var stage = Count(Next(), "--stage", 1);
                    starts = [StormStart.Stage(chapter, stage)];
                    break;
                case "--all":
                    starts = Everything();
                    break;
                case "--from":
                    from = Next();
                    break;
                case "--lines":
                    lines = Count(Next(), "--lines", 0);
                    break;
                default:
                    throw new FormatException($"Unknown option {args[i]}.");
            }
        }

        if (from is not null)
        {
            starts = [FromScript(from, lines)];
        }

        return new StormArguments(options, starts);
    }

    /// <summary>The first lines of a walkthrough (all of it when not told), without its comments and blank lines.</summary>
    public static StormStart FromScript(string path, int? lines)
    {
        if (!File.Exists(path))
        {
            throw new FormatException($"{path}: no such file.");
        }

        var parsed = ScriptParser.Parse(path, File.ReadAllText(path));
        var taken = parsed.Take(lines ?? parsed.Count).Where(l => l.Verb != "seed").Select(l => l.Text.Split('#')[0].Trim()).ToList();
        return new StormStart($"{Path.GetFileName(path)} (first {taken.Count} lines)", taken);
    }

    private static int Count(string text, string option, int min) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min
            ? value
            : throw new FormatException($"{option} needs a whole number of at least {min}, not '{text}'.");
}
