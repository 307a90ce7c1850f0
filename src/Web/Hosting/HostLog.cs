/*
 * Turns events of the web host and the game into log lines through methods the logging source
 * generator fills in from their attributes. Entries from the engine come in through one method
 * that picks a fixed-level writer by their level; the host's own events each have a method with
 * its level and wording. The class keeps no state, so limiting how often a line is written is up
 * to the caller. Text from a request can be shortened by the quoting helper, which callers must
 * apply themselves.
 */
using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>The host's log lines.</summary>
internal static partial class HostLog
{
    /// <summary>
    /// Counts UTF-16 characters without the ellipsis: a value of 100 stays whole, one of 101
    /// becomes its first 100 and "…".
    /// </summary>
    private const int MaxQuoted = 100;

    /// <summary>A value from a request as a log line quotes it: cut short, since a request may carry kilobytes of it.</summary>
    public static string Quote(string? value) =>
        value is null ? string.Empty : value.Length <= MaxQuoted ? value : string.Concat(value.AsSpan(0, MaxQuoted), "…");

    /// <summary>
    /// A generated method has its level fixed in its attribute, hence one method per level.
    /// </summary>
    public static void Game(ILogger logger, LogEntry entry)
    {
        switch (entry.Level)
        {
            case Engine.LogLevel.Error:
                GameError(logger, entry.Message);
                break;
            case Engine.LogLevel.Warning:
                GameWarning(logger, entry.Message);
                break;
            // Any level other than error or warning is written as information, so an engine level
            // added later lands here too.
            default:
                GameInfo(logger, entry.Message);
                break;
        }
    }

    /// <summary>
    /// The game's text is an argument, not the template, so braces in it are written as they are.
    /// Event ids are unique in this class; a new line needs an unused one.
    /// </summary>
    [LoggerMessage(EventId = 1, Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "{Message}")]
    private static partial void GameInfo(ILogger logger, string message);

    [LoggerMessage(EventId = 2, Level = Microsoft.Extensions.Logging.LogLevel.Warning, Message = "{Message}")]
    private static partial void GameWarning(ILogger logger, string message);

    [LoggerMessage(EventId = 3, Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "{Message}")]
    private static partial void GameError(ILogger logger, string message);

    /// <summary>
    /// The exception has no placeholder: the generator hands it to the logger as the entry's
    /// exception.
    /// </summary>
    [LoggerMessage(EventId = 4, Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "A frame failed; the game goes on")]
    public static partial void FrameFailed(ILogger logger, Exception exception);

    [LoggerMessage(EventId = 5, Level = Microsoft.Extensions.Logging.LogLevel.Warning, Message = "Refused a request from {Peer} for host '{Host}': not a name of this host")]
    public static partial void ForeignHost(ILogger logger, string peer, string host);

    [LoggerMessage(EventId = 7, Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "A page connected from {Peer}")]
    public static partial void PageConnected(ILogger logger, string peer);

    [LoggerMessage(EventId = 8, Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "The page of {Peer} disconnected")]
    public static partial void PageDisconnected(ILogger logger, string peer);

    /// <summary>
    /// For a refused message or frame, PageConnection also gives this reason to the closing
    /// handshake; for an unanswered ping or a faulted socket it is only logged.
    /// </summary>
    [LoggerMessage(EventId = 9, Level = Microsoft.Extensions.Logging.LogLevel.Warning, Message = "Closed the connection of {Peer}: {Reason}")]
    public static partial void PageRefused(ILogger logger, string peer, string reason);

    [LoggerMessage(EventId = 13, Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "The game quit; the next page that connects starts a new run")]
    public static partial void RunEnded(ILogger logger);

    [LoggerMessage(EventId = 14, Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "A new run of the game started from its first scene")]
    public static partial void NewRun(ILogger logger);

    [LoggerMessage(EventId = 15, Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "A new run of the game could not be built; the ended run stays")]
    public static partial void NewRunFailed(ILogger logger, Exception exception);

    [LoggerMessage(EventId = 16, Level = Microsoft.Extensions.Logging.LogLevel.Warning, Message = "Refused {What} from {Address}: {Reason}; more like it are counted and written every {Seconds} s")]
    public static partial void Refused(ILogger logger, string what, string address, string reason, double seconds);

    [LoggerMessage(EventId = 19, Level = Microsoft.Extensions.Logging.LogLevel.Warning, Message = "Refused {Count} more {What} from {Address} in {Seconds} s: {Reason}")]
    public static partial void RefusedMore(ILogger logger, int count, string what, string address, double seconds, string reason);

    /// <summary>
    /// PageConnection calls this at most once per connection, guarded by a flag.
    /// </summary>
    [LoggerMessage(EventId = 10, Level = Microsoft.Extensions.Logging.LogLevel.Warning, Message = "The page of {Peer} sends input faster than the game takes it; what is beyond a second of it is dropped")]
    public static partial void InputDropped(ILogger logger, string peer);

    /// <summary>
    /// The name failed the plain-name check, so PictureFiles passes it through Quote first.
    /// </summary>
    [LoggerMessage(EventId = 17, Level = Microsoft.Extensions.Logging.LogLevel.Warning, Message = "The drawing {Name} is not served: {Reason}")]
    public static partial void DrawingLeftOut(ILogger logger, string name, string reason);

    /// <summary>
    /// Here the name has passed that check, and the drawing's bytes are served unchanged.
    /// </summary>
    [LoggerMessage(EventId = 18, Level = Microsoft.Extensions.Logging.LogLevel.Warning, Message = "The drawing {Name} is served as it is, its proportions unknown to the page: {Reason}")]
    public static partial void DrawingUnsized(ILogger logger, string name, string reason);
}
