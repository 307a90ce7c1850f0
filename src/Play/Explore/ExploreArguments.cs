/*
 * Turns the explorer's command-line words into a checked list of stages, bounds, a walkthrough
 * folder and a degree of parallelism. Parse walks the words once from left to right, and Int reads
 * each number; bad input ends in a FormatException that says what was expected.
 */
using System.Globalization;

namespace RoomEscape.Play;

/// <summary>The explorer's command line: `--explore C S` or `--explore --all`, then its bounds.</summary>
public sealed record ExploreArguments(IReadOnlyList<(int Chapter, int Stage)> Stages, ExploreOptions Options, string Walkthroughs, int Parallelism)
{
    /// <summary>
    /// Options are applied in order, so a later one wins: "--counts-only --seconds 5" keeps a limit
    /// of 5, while the reverse order removes it. The shipped function is called only for --all.
    /// </summary>
    public static ExploreArguments Parse(IReadOnlyList<string> args, Func<IReadOnlyList<(int, int)>> shipped)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(shipped);
        var stages = new List<(int, int)>();
        var options = new ExploreOptions();
        var folder = Path.Combine("tests", "walkthroughs");
        var parallelism = Environment.ProcessorCount;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--all":
                    // Stages add up without a check for repeats, so "--all 1 3" lists 1-3 twice if
                    // it is among the shipped ones.
                    stages.AddRange(shipped());
                    break;
                case "--states":
                    options = options with { MaxStates = Int(args, ++i) };
                    break;
                case "--seconds":
                    options = options with { MaxSeconds = Int(args, ++i) };
                    break;
                case "--adversarial":
                    options = options with { MaxAdversarial = Int(args, ++i) };
                    break;
                case "--adversarial-seconds":
                    options = options with { AdversarialSeconds = Int(args, ++i) };
                    break;
                case "--completion-states":
                    options = options with { CompletionStates = Int(args, ++i) };
                    break;
                case "--completion-seconds":
                    options = options with { CompletionSeconds = Int(args, ++i) };
                    break;
                case "--counts-only":
                    // Every bound a count, none a time: a run decides the same on a loaded machine as on an idle one.
                    options = options with
                    {
                        MaxSeconds = ExploreOptions.NoTimeLimit, AdversarialSeconds = ExploreOptions.NoTimeLimit,
                        CompletionSeconds = ExploreOptions.NoTimeLimit, ShrinkSeconds = ExploreOptions.NoTimeLimit,
                    };
                    break;
                case "--seed":
                    options = options with { Seed = Int(args, ++i) };
                    break;
                case "--walkthroughs":
                    // Takes the next word whatever it is, even one that looks like an option.
                    folder = i + 1 < args.Count ? args[++i] : throw new FormatException("--walkthroughs needs a folder");
                    break;
                case "--parallel":
                    // Zero is raised to 1, so there is at least one worker.
                    parallelism = Math.Max(1, Int(args, ++i));
                    break;
                default:
                    // An unknown option lands here too and fails as "not a number". A lone "1"
                    // fails on the missing stage, reported as "nothing".
                    var chapter = Int(args, i);
                    var stage = Int(args, ++i);
                    if (chapter is < 1 or > 2 || stage is < 1 or > 10)
                    {
                        throw new FormatException($"a chapter 1 or 2 and a stage 1 to 10, not {chapter} {stage}");
                    }

                    stages.Add((chapter, stage));
                    break;
            }
        }

        // Also throws when --all was given but shipped returned no stages.
        return stages.Count == 0 ? throw new FormatException("--explore needs a stage (C S) or --all") : new ExploreArguments(stages, options, folder, parallelism);
    }

    /// <summary>
    /// Rejects a missing word, a negative number and one too large for an int, such as 3000000000;
    /// zero passes. The message counts arguments from 1.
    /// </summary>
    private static int Int(IReadOnlyList<string> args, int i) =>
        i < args.Count && int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 0
            ? value
            : throw new FormatException($"a whole number at argument {i + 1}, not {(i < args.Count ? args[i] : "nothing")}");
}
