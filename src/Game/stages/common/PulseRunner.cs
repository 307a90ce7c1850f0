using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Runs a popup's pulses (its error, success and fail loops, and the shakes and fades of stages 8, 9, 11, 12, 17 and
/// 20) as a timed routine on the popup: a pulse starts only while the input lock is free and no pulse of this popup
/// runs, holds the lock as its own (so nothing else that clears the lock cuts it short, and its end releases only its own
/// hold) while it runs, hands each frame's factor of its curve to the popup, and ends by running the
/// popup's end actions and releasing the lock. Closing the popup ends a running pulse at once the same way, so the
/// lock and what the pulse changed never stay behind. A pulse that cannot start is over at once: its set-up and its
/// end run without a frame between, so that no caller waits for an end that would never come.
/// </summary>
public sealed class PulseRunner : Behaviour
{
    private const string PulseHold = "pulse";
    private PulseLoop? _pulse;
    private Action<float>? _frame;
    private Action? _end;

    public bool IsRunning => _pulse is not null;

    /// <summary>
    /// Starts <paramref name="pulse"/>: <paramref name="setUp"/> at once, then on each following frame
    /// <paramref name="frame"/> with the curve's factor, then <paramref name="end"/>. While the input lock is set, a
    /// pulse of this runner runs or its popup is closed, the pulse cannot start: <paramref name="setUp"/> and
    /// <paramref name="end"/> then run at once, with a log line, and the answer is false.
    /// </summary>
    public bool Play(PulseLoop pulse, Action<float> frame, Action? end = null, Action? setUp = null)
    {
        ArgumentNullException.ThrowIfNull(pulse);
        ArgumentNullException.ThrowIfNull(frame);
        if (Refusal() is { } refusal)
        {
            Log.Warning($"{Name}: a pulse could not start ({refusal}); its set-up and end run at once.");
            setUp?.Invoke();
            end?.Invoke();
            return false;
        }

        Common.Shared.InputLock.Hold(this, PulseHold);
        _pulse = pulse;
        _frame = frame;
        _end = end;
        pulse.Reset();
        setUp?.Invoke();
        StartRoutine(Pulse());
        return true;
    }

    /// <summary>A pulse that fades a widget by the blend of opaque to transparent white; its end shows it opaque again.</summary>
    public bool Play(PulseLoop pulse, WidgetSprite widget, Action? end = null, Action? setUp = null)
    {
        ArgumentNullException.ThrowIfNull(widget);
        return Play(pulse, v => widget.Color = PulseLoop.Blend(v), () =>
        {
            widget.Color = Color.White;
            end?.Invoke();
        }, setUp);
    }

    protected override void OnDisable() => Finish();

    private string? Refusal() =>
        IsRunning ? "another pulse runs"
        : Common.Shared.m_isPopupAni ? "the input lock is held"
        : !IsActiveAndEnabled ? "its popup is closed"
        : null;

    private IEnumerator Pulse()
    {
        yield return null;
        while (_pulse is { } pulse && pulse.Advance(Time.DeltaTime, out var factor))
        {
            _frame!(factor);
            yield return null;
        }

        Finish();
    }

    private void Finish()
    {
        if (_pulse is not { } pulse)
        {
            return;
        }

        var end = _end;
        _pulse = null;
        _frame = null;
        _end = null;
        pulse.Reset();
        end?.Invoke();
        Common.Shared.InputLock.Release(this, PulseHold);
    }
}
