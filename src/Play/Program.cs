namespace RoomEscape.Play;

/// <summary>Plays walkthrough scripts headless and exits non-zero when one fails.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: RoomEscape.Play FILE.play [FILE.play ...]");
            return 2;
        }

        var runner = new ScriptRunner(() => new RoomEscapeGame());
        var failed = 0;
        foreach (var path in args)
        {
            if (!File.Exists(path))
            {
                Console.Error.WriteLine($"{path}: no such file");
                failed++;
                continue;
            }

            var result = runner.RunFile(path);
            Console.WriteLine(result.Passed ? $"PASS {path} ({result.LinesRun} lines)" : $"FAIL {result.Failure}");
            failed += result.Passed ? 0 : 1;
        }

        Console.WriteLine($"{args.Length - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
