namespace RoomEscape.Play;

/// <summary>What went wrong, and after which action (0-based).</summary>
public sealed record StormFault(string Kind, string Message, int Action)
{
    /// <summary>Two faults are the same when their kind and the first line of their message, numbers aside, are.</summary>
    public bool IsSameAs(StormFault other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Kind == other.Kind && Shape(Message) == Shape(other.Message);
    }

    /// <summary>The action of a fault that showed while the start's own lines played.</summary>
    public const int DuringStart = -1;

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

/// <summary>One seed's storm as it happened: the start it played, what was done, how many frames it took, how often the player quit, and its fault.</summary>
public sealed record StormRunResult(int Seed, StormStart Start, IReadOnlyList<StormAction> Actions, long Frames, int Quits, StormFault? Fault);

/// <summary>
/// Plays storms: a fresh game on a screen and a data folder of its own, brought to its start, then actions, each
/// followed by the health check; a soft-lock check at every checkpoint and at the end. The same seed, start and
/// actions always play the same.
/// </summary>
public sealed class StormPlayer
{
    private static readonly ScriptLine SetUp = new("storm", 0, "storm", ["storm"]);

    private readonly Func<IPlayGame> _gameFactory;

    public StormPlayer(Func<IPlayGame> gameFactory)
    {
        _gameFactory = gameFactory;
    }

    /// <summary>
    /// Lets a monkey play this seed for this many actions, from the start as this seed plays it, with a soft-lock
    /// check every checkpoint actions and at the end. A player who quits the game starts it again, on the same device.
    /// </summary>
    public StormRunResult Run(StormStart start, int seed, int actions, int checkpoint)
    {
        ArgumentNullException.ThrowIfNull(start);
        var (session, played, fault) = Begin(start.For(seed), seed);
        using (session)
        {
            var done = new List<StormAction>(actions + (actions / Math.Max(1, checkpoint)) + 1);
            var monkey = new Monkey(seed);
            var frames = 0L;
            var quits = 0;
            for (var i = 0; i < actions && fault is null; i++)
            {
                var quit = PlatformOverlay.HasQuit(session.Driver.Game);
                if (quit)
                {
                    quits++;
                    frames += session.Driver.Game.Clock.FrameCount;
                }

                fault = Do(session, quit ? StormAction.Relaunch() : monkey.Next(session.Driver), done);
                var last = i == actions - 1;
                if (fault is null && (last || (checkpoint > 0 && (i + 1) % checkpoint == 0)))
                {
                    fault = Do(session, StormAction.Check(), done);
                }
            }

            return new StormRunResult(seed, played, done, frames + session.Driver.Game.Clock.FrameCount, quits, fault);
        }
    }

    /// <summary>Plays recorded actions again on a fresh game from a start as a seed played it; the first fault, or null.</summary>
    public StormFault? Replay(StormStart start, int seed, IReadOnlyList<StormAction> actions)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(actions);
        var (session, _, fault) = Begin(start, seed);
        using (session)
        {
            var done = new List<StormAction>(actions.Count);
            foreach (var action in actions)
            {
                if (fault is not null)
                {
                    break;
                }

                fault = Do(session, action, done);
            }

            return fault;
        }
    }

    /// <summary>
    /// A fresh game brought to the start: its lines that played (a prefix that fails ends before the failing line,
    /// on a game made again) and what the game did wrong while they played.
    /// </summary>
    private (Session Session, StormStart Played, StormFault? Fault) Begin(StormStart start, int seed)
    {
        var session = Open(seed);
        try
        {
            var lines = ScriptParser.Parse(start.Name, string.Join('\n', start.Lines));
            for (var i = 0; i < lines.Count; i++)
            {
                if (!Play(session, lines[i], start.EndsWhereItFails && start.Cut(i).StartsTheGame, out var fault))
                {
                    session.Dispose();
                    return Begin(start.Cut(i), seed);
                }

                if (fault is not null)
                {
                    return (session, start.Cut(i + 1), fault);
                }
            }

            return (session, start, null);
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    /// <summary>Plays one line of the start; false when it failed and the start may end before it, else what the game did wrong.</summary>
    private static bool Play(Session session, ScriptLine line, bool mayEndBefore, out StormFault? fault)
    {
        fault = null;
        try
        {
            session.Commands.Run(session.Driver, line);
        }
        catch (ScriptFailure) when (mayEndBefore)
        {
            return false;
        }
        catch (Exception exception) when (exception is not (ScriptFailure or OutOfMemoryException))
        {
            fault = new StormFault(StormFault.Exception, exception.ToString(), StormFault.DuringStart);
        }

        if (session.Driver.TakeErrors() is { Count: > 0 } errors)
        {
            fault ??= new StormFault(StormFault.Error, errors[0], StormFault.DuringStart);
        }

        return true;
    }

    /// <summary>A fresh game of this seed, on this seed's screen, with a data folder of its own.</summary>
    private Session Open(int seed)
    {
        var game = _gameFactory();
        var commands = new CommandTable();
        EngineCommands.AddTo(commands);
        game.AddCommands(commands);
        var folder = ScratchFolder.Create();
        var driver = new PlayDriver(game, folder.Path);
        driver.Seed(seed, SetUp);
        var (width, height) = StormScreens.For(seed);
        driver.SetScreen(width, height, SetUp);
        return new Session(driver, commands, folder);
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

    private sealed record Session(PlayDriver Driver, CommandTable Commands, ScratchFolder Folder) : IDisposable
    {
        public void Dispose() => Folder.Dispose();
    }
}
