using Microsoft.Extensions.Logging;
using RoomEscape.Web.Tests.Support;

namespace RoomEscape.Web.Tests;

/// <summary>A crowd of refusals writes a line for its first and one counted line an interval, not a line each.</summary>
public sealed class RefusalLogTests
{
    private const string AtCap = "it has 32 connections open already";

    [Fact]
    public void Refusals_are_written_once_at_their_first_and_then_as_one_count_for_each_interval_they_go_on()
    {
        var lines = new LogLines();
        using var logging = LoggerFactory.Create(builder => builder.AddProvider(lines));
        var time = new SteppedTime();
        using var refusals = new RefusalLog(logging.CreateLogger("test"), time, TimeSpan.FromSeconds(10));

        // 288 refused connections from nine addresses, and a socket refused from the first of them.
        for (var i = 0; i < 288; i++)
        {
            refusals.Refused("connections", $"127.0.0.{2 + (i % 9)}", AtCap);
        }

        refusals.Refused("sockets", "127.0.0.2", "8 pages are connected already");
        Assert.Equal(10, lines.Lines.Count);
        Assert.Equal(1, lines.Count($"Refused connections from 127.0.0.2: {AtCap}"));

        time.EndInterval();
        Assert.Equal(19, lines.Lines.Count);
        Assert.Equal(1, lines.Count($"Refused 31 more connections from 127.0.0.2 in 10 s: {AtCap}"));

        // Still refused in the next interval: only counted; then a quiet interval, after which a refusal is written at once.
        refusals.Refused("connections", "127.0.0.2", AtCap);
        Assert.Equal(19, lines.Lines.Count);
        time.EndInterval();
        Assert.Equal(1, lines.Count($"Refused 1 more connections from 127.0.0.2 in 10 s: {AtCap}"));
        time.EndInterval();
        Assert.Equal(20, lines.Lines.Count);
        refusals.Refused("connections", "127.0.0.2", AtCap);
        Assert.Equal(2, lines.Count($"Refused connections from 127.0.0.2: {AtCap}"));
    }

    /// <summary>Time that moves only when the test ends an interval: the refusal log's one timer fires then.</summary>
    private sealed class SteppedTime : TimeProvider
    {
        private TimerCallback? _callback;
        private object? _state;

        public void EndInterval() => _callback!(_state);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            _callback = callback;
            _state = state;
            return new Stepped();
        }

        private sealed class Stepped : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose()
            {
            }

            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }
}
