namespace RoomEscape.Play;

/// <summary>The outcome of one script.</summary>
public sealed record ScriptResult(string File, bool Passed, int LinesRun, string? Failure);

/// <summary>
/// Runs `.play` scripts, each against a fresh game. A script fails on the first expectation that does not hold, on a
/// command that cannot be carried out, and on any error line the game writes to its log. A script that starts the app
/// again plays on a data folder of its own, so that the game started again reads its store back from the file.
/// </summary>
public sealed class ScriptRunner
{
    private readonly Func<IPlayGame> _gameFactory;

    public ScriptRunner(Func<IPlayGame> gameFactory)
    {
        _gameFactory = gameFactory;
    }

    public ScriptResult RunFile(string path) => Run(path, File.ReadAllText(path));

    public ScriptResult Run(string name, string text)
    {
        IReadOnlyList<ScriptLine> lines;
        try
        {
            lines = ScriptParser.Parse(name, text);
        }
        catch (FormatException exception)
        {
            return new ScriptResult(name, false, 0, exception.Message);
        }

        var game = _gameFactory();
        var commands = new CommandTable();
        EngineCommands.AddTo(commands);
        game.AddCommands(commands);
        using var dataFolder = lines.Any(l => l.Verb == "relaunch") ? ScratchFolder.Create() : null;
        var driver = new PlayDriver(game, dataFolder?.Path);
        var run = 0;
        foreach (var line in lines)
        {
            try
            {
                commands.Run(driver, line);
            }
            catch (ScriptFailure failure)
            {
                return new ScriptResult(name, false, run, failure.Message);
            }

            run++;
            var errors = driver.TakeErrors();
            if (errors.Count > 0)
            {
                return new ScriptResult(name, false, run, $"{line.Where}: `{line.Text}`: the game logged an error: {errors[0]}");
            }
        }

        return new ScriptResult(name, true, run, null);
    }
}
