using System.Globalization;

namespace RoomEscape.Play;

/// <summary>The command line of a storm: its size and where it begins (the menus unless told otherwise).</summary>
public sealed record StormArguments(StormOptions Options, IReadOnlyList<StormStart> Starts)
{
    /// <summary>The walkthroughs' folder of a checkout, when the program runs from its root.</summary>
    public const string WalkthroughFolder = "tests/walkthroughs";

    /// <summary>
    /// The menus, then every stage that ships: each seed of a stage from the start of one of its walkthroughs
    /// ("sNN-*.play" in the walkthroughs' folder) to a line it chooses, or from the stage's start when it has none.
    /// </summary>
    public static IReadOnlyList<StormStart> Everything(string walkthroughs = WalkthroughFolder)
    {
        var starts = new List<StormStart> { StormStart.Menus };
        foreach (var (chapter, stage) in RoomEscapeGame.ShippedStages())
        {
            var pattern = $"s{StageNumber(chapter, stage).ToString("00", CultureInfo.InvariantCulture)}-*.play";
            var scripts = Directory.Exists(walkthroughs)
                ? Directory.EnumerateFiles(walkthroughs, pattern).Order(StringComparer.Ordinal)
                    .Select(file => StormStart.FromScript(Path.GetFileName(file), File.ReadAllText(file)))
                    .OfType<StormStart>()
                    .ToList()
                : [];
            starts.Add(scripts.Count == 0 ? StormStart.Stage(chapter, stage) : StormStart.Prefixes(chapter, stage, scripts));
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

        return StormStart.FromScript(Path.GetFileName(path), File.ReadAllText(path), lines)
            ?? throw new FormatException($"{path}: its first {lines?.ToString(CultureInfo.InvariantCulture) ?? "all"} lines do not start the game (start, boot or launch).");
    }

    private static int Count(string text, string option, int min) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min
            ? value
            : throw new FormatException($"{option} needs a whole number of at least {min}, not '{text}'.");
}
