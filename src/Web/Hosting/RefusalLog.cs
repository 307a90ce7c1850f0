namespace RoomEscape.Web;

/// <summary>
/// The host's refusals of connections and sockets, written so that a crowd cannot fill the log: the first refusal of a
/// kind from an address is written at once, those after it in the same interval are counted, and the count is written
/// as one line when the interval ends. An address refused nothing in a whole interval starts again with a line at once.
/// </summary>
public sealed class RefusalLog : IDisposable
{
    /// <summary>How long the refusals after a first one are counted before their line is written.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);

    private readonly ILogger _logger;
    private readonly TimeSpan _interval;
    private readonly Dictionary<(string What, string Address, string Reason), int> _counted = [];
    private readonly ITimer _timer;

    public RefusalLog(ILogger logger, TimeProvider time, TimeSpan interval)
    {
        ArgumentNullException.ThrowIfNull(time);
        _logger = logger;
        _interval = interval;
        _timer = time.CreateTimer(static log => ((RefusalLog)log!).EndInterval(), this, interval, interval);
    }

    /// <summary>What was refused (connections, sockets), from which address, and why.</summary>
    public void Refused(string what, string address, string reason)
    {
        var key = (what, address, reason);
        lock (_counted)
        {
            if (_counted.TryGetValue(key, out var more))
            {
                _counted[key] = more + 1;
                return;
            }

            _counted[key] = 0;
        }

        HostLog.Refused(_logger, what, address, reason, _interval.TotalSeconds);
    }

    public void Dispose() => _timer.Dispose();

    private void EndInterval()
    {
        List<((string What, string Address, string Reason) Key, int More)> counted;
        lock (_counted)
        {
            counted = [.. _counted.Select(static pair => (pair.Key, pair.Value))];
            _counted.Clear();
            foreach (var (key, more) in counted)
            {
                // Still refused in this interval: the next refusal is counted, not written again at once.
                if (more > 0)
                {
                    _counted[key] = 0;
                }
            }
        }

        foreach (var ((what, address, reason), more) in counted)
        {
            if (more > 0)
            {
                HostLog.RefusedMore(_logger, more, what, address, _interval.TotalSeconds, reason);
            }
        }
    }
}
