/*
 * Runs iterator bodies across frames. Advance resumes the innermost enumerator until it yields
 * something to wait for, and records that wait as a kind plus a deadline or another routine. IsDue
 * later tests the record against the clock. Advance does not check the wait itself, so a waiting
 * routine must pass IsDue before it is resumed. Once IsFinished is set it stays set.
 */
using System.Collections;

namespace RoomEscape.Engine;

/// <summary>A running routine: a stack of enumerators (a yielded enumerator runs nested) and what it waits for.</summary>
public sealed class Routine
{
    private readonly List<IEnumerator> _stack = new(4);
    private WaitKind _wait;
    private double _deadline;
    private long _waitFrame;
    private Routine? _awaited;

    internal Routine(Behaviour owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        _stack.Add(body);
    }

    public Behaviour Owner { get; }

    /// <summary>The method name it was started by, or null.</summary>
    public string? Name { get; }

    public bool IsFinished { get; private set; }

    internal void Stop()
    {
        IsFinished = true;
        _stack.Clear();
        _awaited = null;
    }

    /// <summary>Whether the routine may resume on this frame: its wait began on an earlier frame and has run out.</summary>
    internal bool IsDue(FrameClock clock)
    {
        // Even a zero-second wait lasts until a later frame: yielded on frame 10, it is refused on
        // 10 and first tested on 11.
        if (IsFinished || clock.FrameCount <= _waitFrame)
        {
            return false;
        }

        // A stopped or failed routine also counts as finished, so one that awaits it resumes.
        return _wait switch
        {
            WaitKind.GameTime => FrameClock.Reached(clock.Time, _deadline),
            WaitKind.RealTime => FrameClock.Reached(clock.RealTime, _deadline),
            WaitKind.Routine => _awaited is null || _awaited.IsFinished,
            _ => true,
        };
    }

    /// <summary>Runs the routine until it waits or ends.</summary>
    internal void Advance(FrameClock clock, EngineLog log)
    {
        while (_stack.Count > 0 && !IsFinished)
        {
            var top = _stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                log.Error($"Routine {Name ?? top.GetType().Name} of {Owner.GetType().Name} on '{Owner.Name}' failed: {exception}");
                // A failure in a nested enumerator ends the whole stack; the enumerators around it
                // never see the exception.
                Stop();
                return;
            }

            // The body may have stopped its own routine during MoveNext. The stack is then empty,
            // so the removal below would throw.
            if (IsFinished)
            {
                return;
            }

            if (!moved)
            {
                // The enclosing enumerator resumes in this same pass, so the end of a nested one
                // costs no frame.
                _stack.RemoveAt(_stack.Count - 1);
                continue;
            }

            _waitFrame = clock.FrameCount;
            switch (top.Current)
            {
                case null:
                    _wait = WaitKind.NextFrame;
                    return;
                case Wait wait:
                    _wait = wait.IsRealTime ? WaitKind.RealTime : WaitKind.GameTime;
                    // The deadline is fixed here, not in the Wait: a 2-second wait yielded at time
                    // 5 ends at 7, and yielded again at 7 ends at 9.
                    _deadline = (wait.IsRealTime ? clock.RealTime : clock.Time) + wait.Duration;
                    return;
                case IEnumerator nested:
                    _stack.Add(nested);
                    continue;
                case Routine other:
                    _wait = WaitKind.Routine;
                    _awaited = other;
                    return;
                default:
                    log.Warning($"Routine {Name ?? top.GetType().Name} on '{Owner.Name}' yielded {top.Current}; it waits one frame.");
                    _wait = WaitKind.NextFrame;
                    return;
            }
        }

        IsFinished = true;
    }

    private enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        Routine,
    }
}
