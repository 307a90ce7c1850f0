/*
 * Runs the game without a window in one of three modes, picked by the first argument: `--monkey`
 * hands the rest to the storm, `--explore` to the explorer, and anything else is a list of script
 * files. Each mode builds its games through a factory that makes a new RoomEscapeGame, prints a
 * result for what it ran and ends with a passed and failed count. The exit code carries the
 * outcome: 0 when nothing failed, 1 when something did, 2 when the arguments do not parse or a
 * storm's start cannot be played.
 */
namespace RoomEscape.Play;

/// <summary>Plays walkthrough scripts headless, or lets a seeded storm loose on the game; exits non-zero when anything fails.</summary>
internal static class Program
{
    private const string Usage = """
        usage: RoomEscape.Play FILE.play [FILE.play ...]
               RoomEscape.Play --monkey [--seeds N] [--first-seed N] [--actions N] [--checkpoint N] [--shrink-seconds S]
                               [--stage C S | --all | --from FILE.play [--lines N]]
               RoomEscape.Play --explore (C S | --all) [--states N] [--seconds S] [--adversarial N] [--adversarial-seconds S]
                               [--completion-states N] [--completion-seconds S] [--counts-only]
                               [--seed N] [--walkthroughs FOLDER] [--parallel N]
        """;

    /// <summary>
    /// The mode word counts only in first place. A first word that is neither mode is taken as a
    /// script path, so a mistyped option ends as "no such file" with exit code 1, not as the usage
    /// text with 2.
    /// </summary>
    private static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        if (args[0] == "--monkey")
        {
            try
            {
                return RunStorm(StormArguments.Parse(args[1..]));
            }
            catch (FormatException exception)
            {
                Console.Error.WriteLine(exception.Message);
                Console.Error.WriteLine(Usage);
                return 2;
            }
        }

        if (args[0] == "--explore")
        {
            try
            {
                return RunExplorer(ExploreArguments.Parse(args[1..], RoomEscapeGame.ShippedStages));
            }
            catch (FormatException exception)
            {
                Console.Error.WriteLine(exception.Message);
                Console.Error.WriteLine(Usage);
                return 2;
            }
        }

        return RunScripts(args);
    }

    private static int RunExplorer(ExploreArguments arguments)
    {
        // One slot per stage, written only by the iteration with that index, so the parallel
        // bodies need no lock. A slot left null means the stage had no walkthrough or its explorer
        // stopped.
        var reports = new ExploreReport?[arguments.Stages.Count];
        Parallel.For(0, arguments.Stages.Count, new ParallelOptions { MaxDegreeOfParallelism = arguments.Parallelism }, i =>
        {
            var (chapter, stage) = arguments.Stages[i];
            var walkthroughs = Explorer.WalkthroughsIn(() => new RoomEscapeGame(), arguments.Walkthroughs, chapter, stage);
            if (walkthroughs.Count == 0)
            {
                Console.Error.WriteLine($"stage {chapter}-{stage}: no walkthrough in {arguments.Walkthroughs} starts it; nothing to explore from");
                return;
            }

            try
            {
                reports[i] = new Explorer(() => new RoomEscapeGame(), chapter, stage, walkthroughs, arguments.Options).Run();
                // Printed as each stage finishes, so with parallel runs these lines can come in
                // any order; the details below follow the order of the stages.
                Console.WriteLine(reports[i]!.Summary);
            }
            catch (InvalidOperationException exception)
            {
                // A stage that does not start is its own failure: the others go on and the run counts it as failed.
                Console.Error.WriteLine($"stage {chapter}-{stage}: the explorer stopped: {exception}");
            }
        });

        Console.WriteLine();
        // OfType drops the null slots, whose reason is already on the error stream. A stage that
        // passed is still detailed when its report lists something under NeedsCoins.
        foreach (var report in reports.OfType<ExploreReport>().Where(r => !r.Passed || r.NeedsCoins.Count > 0))
        {
            Console.WriteLine(report.Details());
        }

        // The pattern does not match null, so a stage without a report counts as failed: of three
        // stages with two passed and one never started, this prints "2 passed, 1 failed" and
        // returns 1.
        var passed = reports.Count(r => r is { Passed: true });
        Console.WriteLine($"{passed} passed, {arguments.Stages.Count - passed} failed");
        return passed == arguments.Stages.Count ? 0 : 1;
    }

    private static int RunScripts(string[] paths)
    {
        var runner = new ScriptRunner(() => new RoomEscapeGame());
        var failed = 0;
        foreach (var path in paths)
        {
            if (!File.Exists(path))
            {
                // A missing file counts as a failure but does not end the run, so the scripts
                // after it still play.
                Console.Error.WriteLine($"{path}: no such file");
                failed++;
                continue;
            }

            var result = runner.RunFile(path);
            Console.WriteLine(result.Passed ? $"PASS {path} ({result.LinesRun} lines)" : $"FAIL {result.Failure}");
            failed += result.Passed ? 0 : 1;
        }

        Console.WriteLine($"{paths.Length - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private static int RunStorm(StormArguments arguments)
    {
        var passed = 0;
        var failed = 0;
        foreach (var start in arguments.Starts)
        {
            StormReport report;
            try
            {
                report = Storm.Run(() => new RoomEscapeGame(), start, arguments.Options);
            }
            catch (AggregateException exception) when (exception.InnerExceptions.All(e => e is ScriptFailure))
            {
                // The start itself did not play: no seed can begin, so there is nothing to storm.
                Console.Error.WriteLine(exception.InnerExceptions[0].Message);
                // Leaves at once, without the totals line and without trying the starts that
                // follow; reports of earlier starts are already printed. An aggregate holding any
                // other kind of exception passes the filter by and ends the program.
                return 2;
            }

            Console.WriteLine(report.Summary);
            foreach (var finding in report.Findings)
            {
                Console.WriteLine();
                Console.WriteLine(finding.Reproduction);
            }

            passed += report.Passed ? 1 : 0;
            failed += report.Passed ? 0 : 1;
        }

        Console.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
