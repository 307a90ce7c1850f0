namespace RoomEscape.Play;

/// <summary>Where a storm begins: the script lines that bring a fresh game there (`boot`, `start 1 1`, a walkthrough's first lines).</summary>
public sealed record StormStart(string Name, IReadOnlyList<string> Lines)
{
    /// <summary>The app's first start on a device that has not yet granted its permission: the monkey answers the question.</summary>
    public static StormStart Menus { get; } = new("the menus", ["permissions ask", "launch"]);

    public static StormStart Stage(int chapter, int stage) => new($"stage {chapter}-{stage}", [$"start {chapter} {stage}"]);
}

/// <summary>What went wrong, and after which action (0-based).</summary>
public sealed record StormFault(string Kind, string Message, int Action)
{
    /// <summary>Two faults are the same when their kind and the first line of their message, numbers aside, are.</summary>
    public bool IsSameAs(StormFault other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Kind == other.Kind && (Kind == SoftLock || Shape(Message) == Shape(other.Message));
    }

    public const string Error = "error line";
    public const string Exception = "exception";
    public const string Inconsistent = "inconsistent state";
    public const string SoftLock = "soft-lock";

    private static string Shape(string message)
    {
        var line = message.Split('\n')[0];
        return new string(line.Where(c => !char.IsDigit(c)).ToArray());
    }
}

/// <summary>One seed's storm as it happened: what was done, how many frames it took, how often the player quit, and its fault.</summary>
public sealed record StormRunResult(int Seed, IReadOnlyList<StormAction> Actions, long Frames, int Quits, StormFault? Fault);

/// <summary>
/// Plays storms: a fresh game brought to its start, then actions, each followed by the health check; a soft-lock check
/// at every checkpoint and at the end. The same seed, start and actions always play the same.
/// </summary>
public sealed class StormPlayer
{
    private readonly Func<IPlayGame> _gameFactory;

    public StormPlayer(Func<IPlayGame> gameFactory)
    {
        _gameFactory = gameFactory;
    }

    /// <summary>
    /// Lets a monkey play this seed for this many actions, with a soft-lock check every checkpoint actions and at the
    /// end. A player who quits the game starts it again, on the same store.
    /// </summary>
    public StormRunResult Run(StormStart start, int seed, int actions, int checkpoint)
    {
        ArgumentNullException.ThrowIfNull(start);
        var session = Begin(start, seed);
        var monkey = new Monkey(seed);
        var done = new List<StormAction>(actions + (actions / Math.Max(1, checkpoint)) + 1);
        var frames = 0L;
        var quits = 0;
        for (var i = 0; i < actions; i++)
        {
            var quit = PlatformOverlay.HasQuit(session.Driver.Game);
            if (quit)
            {
                quits++;
                frames += session.Driver.Game.Clock.FrameCount;
            }

            var fault = Do(session, quit ? StormAction.Relaunch() : monkey.Next(session.Driver), done);
            var last = i == actions - 1;
            if (fault is null && (last || (checkpoint > 0 && (i + 1) % checkpoint == 0)))
            {
                fault = Do(session, StormAction.Check(), done);
            }

            if (fault is not null)
            {
                return new StormRunResult(seed, done, frames + session.Driver.Game.Clock.FrameCount, quits, fault);
            }
        }

        return new StormRunResult(seed, done, frames + session.Driver.Game.Clock.FrameCount, quits, null);
    }

    /// <summary>Plays recorded actions again on a fresh game; the first fault, or null.</summary>
    public StormFault? Replay(StormStart start, int seed, IReadOnlyList<StormAction> actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        var session = Begin(start, seed);
        var done = new List<StormAction>(actions.Count);
        foreach (var action in actions)
        {
            if (Do(session, action, done) is { } fault)
            {
                return fault;
            }
        }

        return null;
    }

    private Session Begin(StormStart start, int seed)
    {
        var game = _gameFactory();
        var commands = new CommandTable();
        EngineCommands.AddTo(commands);
        game.AddCommands(commands);
        var session = new Session(new PlayDriver(game), commands);
        session.Driver.Seed(seed, new ScriptLine("storm", 0, "seed", ["seed"]));
        RunLines(session, start.Name, start.Lines);
        if (session.Driver.TakeErrors() is { Count: > 0 } errors)
        {
            throw new ScriptFailure($"The storm's start ({start.Name}) logged an error: {errors[0]}");
        }

        return session;
    }

    private static void RunLines(Session session, string name, IReadOnlyList<string> lines)
    {
        foreach (var line in ScriptParser.Parse(name, string.Join('\n', lines)))
        {
            session.Commands.Run(session.Driver, line);
        }
    }

    private static StormFault? Do(Session session, StormAction action, List<StormAction> done)
    {
        var driver = session.Driver;
        var index = done.Count;
        done.Add(action);
        try
        {
            if (action.IsCheck)
            {
                if (SoftLockProbe.Run(driver) is { } stuck)
                {
                    return new StormFault(StormFault.SoftLock, stuck, index);
                }
            }
            else
            {
                RunLines(session, action.Label, action.Lines);
                foreach (var frame in action.Frames)
                {
                    Play(driver, frame);
                }
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return new StormFault(StormFault.Exception, exception.ToString(), index);
        }

        if (driver.TakeErrors() is { Count: > 0 } errors)
        {
            return new StormFault(StormFault.Error, errors[0], index);
        }

        return GameHealth.Check(driver.Game) is { } wrong ? new StormFault(StormFault.Inconsistent, wrong, index) : null;
    }

    private static void Play(PlayDriver driver, StormFrame frame)
    {
        var game = driver.Game;
        foreach (var input in frame.Inputs)
        {
            switch (input.Kind)
            {
                case StormInputKind.Press:
                    driver.Queue(PointerInput.Press, new(input.X, input.Y));
                    break;
                case StormInputKind.Move:
                    driver.Queue(PointerInput.Move, new(input.X, input.Y));
                    break;
                case StormInputKind.Release:
                    driver.Queue(PointerInput.Release, new(input.X, input.Y));
                    break;
                case StormInputKind.Back:
                    game.Input.BackKey();
                    break;
                case StormInputKind.Grant or StormInputKind.Refuse:
                    PlatformOverlay.Answer(game, input.Kind == StormInputKind.Grant);
                    break;
                case StormInputKind.CloseAdvert:
                    PlatformOverlay.CloseAdvert(game);
                    break;
                case StormInputKind.CloseScreen:
                    PlatformOverlay.CloseScreen(game);
                    break;
            }
        }

        driver.Step(frame.Seconds);
    }

    private sealed record Session(PlayDriver Driver, CommandTable Commands);
}
