namespace RoomEscape.Engine;

/// <summary>The time rules shared by the animators, the skeletons and the audio sources.</summary>
internal static class PlaybackTiming
{
    /// <summary>
    /// Frame times arrive as floats and are summed in doubles; an event at a state's exact end must still fire on the
    /// frame whose sum lands a hair short of it.
    /// </summary>
    public const double Epsilon = 1e-6;

    /// <summary>
    /// A frame never runs more passes than this (loops and state changes together), so a very short looping state or
    /// a cycle of empty states cannot hold the frame; the rest of that frame's time is dropped.
    /// </summary>
    public const int MaxPassesPerStep = 64;

    public static bool Reaches(double time, double end) => time + Epsilon >= end;

    public static void CheckTime(float time, string what)
    {
        if (!float.IsFinite(time) || time < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"{what} must be a finite number of seconds, 0 or more.");
        }
    }
}
