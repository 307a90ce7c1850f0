using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The timing of a pulse (an error, success or fail flash): each frame the curve, read at timer / duration, blends a
/// widget from opaque to transparent white; the pulse runs while the timer has not passed its duration, and its end
/// sets the timer and the duration back. Members that blend a position or fade by their own rule take the curve's raw
/// factor instead of the colour (the shakes and fades of stages 8, 9, 11, 12, 17 and 20).
/// </summary>
public sealed class PulseLoop
{
    private readonly AnimationCurve _curve;

    /// <param name="curve">The blend over the pulse, read from 0 (start) to 1 (end); 0 is opaque, 1 transparent.</param>
    /// <param name="duration">The pulse's length in seconds.</param>
    public PulseLoop(AnimationCurve curve, float duration)
    {
        ArgumentNullException.ThrowIfNull(curve);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(duration);
        _curve = curve;
        DefaultDuration = duration;
        Duration = duration;
    }

    public float DefaultDuration { get; }

    /// <summary>The running pulse's length; a member may stretch it, and the end puts it back.</summary>
    public float Duration { get; set; }

    public float Timer { get; private set; }

    /// <summary>Opaque white at 0, transparent white at 1.</summary>
    public static Color Blend(float v) => new(1f, 1f, 1f, 1f - v);

    /// <summary>
    /// One frame of the pulse: the colour for this frame, then the timer grows by the frame time. Answers false, with
    /// the timer and duration set back, once the timer has passed the duration: the pulse has ended.
    /// </summary>
    public bool Step(float deltaTime, out Color colour)
    {
        var running = Advance(deltaTime, out var factor);
        colour = Blend(factor);
        return running;
    }

    /// <summary>
    /// One frame of the pulse: the curve's factor for this frame, then the timer grows by the frame time. Answers
    /// false, with the factor 1 and the timer and duration set back, once the timer has passed the duration.
    /// </summary>
    public bool Advance(float deltaTime, out float factor)
    {
        if (Timer > Duration)
        {
            Reset();
            factor = 1f;
            return false;
        }

        factor = _curve.Evaluate(Timer / Duration);
        Timer += deltaTime;
        return true;
    }

    public void Reset()
    {
        Timer = 0f;
        Duration = DefaultDuration;
    }
}
