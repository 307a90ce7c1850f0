namespace RoomEscape.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line the game or the engine wrote.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, double Time);

/// <summary>
/// The log of one running game. Hosts subscribe to show lines; the scripted player counts errors,
/// because an error line means a content or code fault even when play goes on.
/// </summary>
public sealed class EngineLog
{
    private readonly Func<double> _time;

    public EngineLog(Func<double> time)
    {
        _time = time;
    }

    public event Action<LogEntry>? Written;

    public int ErrorCount { get; private set; }

    public int WarningCount { get; private set; }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            ErrorCount++;
        }
        else if (level == LogLevel.Warning)
        {
            WarningCount++;
        }

        Written?.Invoke(new LogEntry(level, message, _time()));
    }
}

/// <summary>The log of the game running on this thread; lines written with no game running go to standard error.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var loop = GameLoop.Current;
        if (loop is null)
        {
            Console.Error.WriteLine($"[{level}] {message}");
            return;
        }

        loop.Log.Write(level, message);
    }
}
