namespace RoomEscape.Engine;

/// <summary>
/// What a routine yields to wait on: <c>null</c> for the next frame, <see cref="Seconds"/> of game time,
/// <see cref="RealSeconds"/> of real time, or another routine (an enumerator or a started <see cref="Routine"/>).
/// A wait holds only its length, so a routine may keep one and yield it again without allocating.
/// </summary>
public sealed class Wait
{
    private Wait(double seconds, bool real)
    {
        Duration = seconds;
        IsRealTime = real;
    }

    public double Duration { get; }

    public bool IsRealTime { get; }

    public static Wait Seconds(double seconds) => new(seconds, real: false);

    public static Wait RealSeconds(double seconds) => new(seconds, real: true);
}
