/*
 * Keeps the host's log messages of warning level and above in memory for a test to read or count.
 * Loggers of all categories write to the provider's one queue, a concurrent one, so that lines can
 * be added while a test reads.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace RoomEscape.Web.Tests.Support;

/// <summary>The host's log lines as it wrote them, for tests that check what it reported.</summary>
internal sealed class LogLines : ILoggerProvider
{
    private readonly ConcurrentQueue<string> _lines = new();

    public IReadOnlyCollection<string> Lines => _lines;

    /// <summary>
    /// Counts lines, not occurrences: a line holding the part twice counts once.
    /// </summary>
    public int Count(string part) => _lines.Count(line => line.Contains(part, StringComparison.Ordinal));

    public ILogger CreateLogger(string categoryName) => new Writer(_lines);

    public void Dispose()
    {
    }

    private sealed class Writer(ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // The level is checked here too, because a caller may log without asking IsEnabled
            // first.
            if (IsEnabled(logLevel))
            {
                lines.Enqueue(formatter(state, exception));
            }
        }
    }
}
