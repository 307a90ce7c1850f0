namespace RoomEscape.Engine;

/// <summary>
/// Game time and real time of the running game. Only the frame loop moves them; nothing reads the machine's clock.
/// </summary>
public sealed class FrameClock
{
    /// <summary>The longest frame the loop accepts, so a stalled host does not make timers jump.</summary>
    public const double MaxFrameTime = 0.1;

    /// <summary>
    /// Waits compare times with this slack: a sum of sixty 1/60 s frames is not exactly 1 in binary,
    /// and a one-second wait must still end on the sixtieth frame.
    /// </summary>
    public const double Epsilon = 1e-7;

    /// <summary>Game seconds since the start.</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real (unscaled) seconds since the start.</summary>
    public double RealTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(double gameDelta, double realDelta)
    {
        var game = Bounded(gameDelta);
        var real = Bounded(realDelta);
        FrameCount++;
        Time += game;
        RealTime += real;
        DeltaTime = (float)game;
        RealDeltaTime = (float)real;
    }

    /// <summary>A host that reports no usable frame time (not a number) moves no time rather than poisoning every timer.</summary>
    private static double Bounded(double delta) => double.IsNaN(delta) ? 0 : Math.Clamp(delta, 0, MaxFrameTime);

    public static bool Reached(double now, double deadline) => now + Epsilon >= deadline;
}

/// <summary>
/// The device's local date and time. The host sets where it starts; it then moves with the real time of the frames,
/// so scripted runs see the same dates every time.
/// </summary>
public sealed class WallClock
{
    private DateTime _start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
    private double _startRealTime;
    private readonly FrameClock _clock;

    public WallClock(FrameClock clock)
    {
        _clock = clock;
    }

    public DateTime Now => _start.AddSeconds(_clock.RealTime - _startRealTime);

    /// <summary>Sets the local date and time as of this moment; it moves on from there with real time.</summary>
    public void Set(DateTime now)
    {
        _start = DateTime.SpecifyKind(now, DateTimeKind.Local);
        _startRealTime = _clock.RealTime;
    }
}
