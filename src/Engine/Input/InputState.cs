using System.Collections.Concurrent;
using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// The pointer and the back key as the game sees them in one frame. Hosts report events from any thread in screen
/// pixels (origin at the top left, y down); the frame applies them in order up to and including one press or release,
/// so a press and release that arrive together are seen on two frames, as on a device.
/// </summary>
public sealed class InputState
{
    private readonly GameLoop _loop;
    private readonly ConcurrentQueue<InputEvent> _queue = new();
    private InputEvent _held;
    private bool _hasHeld;

    internal InputState(GameLoop loop)
    {
        _loop = loop;
    }

    /// <summary>Where the pointer is, in screen pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Where the current or last press began, in screen pixels.</summary>
    public Vector2 PressPosition { get; private set; }

    public bool IsHeld { get; private set; }

    public bool PressedThisFrame { get; private set; }

    public bool ReleasedThisFrame { get; private set; }

    /// <summary>The press was called off this frame (see <see cref="PointerCancel"/>): it ended, and is no tap or click.</summary>
    public bool CancelledThisFrame { get; private set; }

    public bool MovedThisFrame { get; private set; }

    public bool BackPressedThisFrame { get; private set; }

    /// <summary>True from a press that an interface widget took until the frame of its release: that press is no room tap.</summary>
    public bool InterfaceHasPointer { get; internal set; }

    public void PointerDown(float x, float y) => _queue.Enqueue(new InputEvent(InputKind.Down, new Vector2(x, y)));

    public void PointerMove(float x, float y) => _queue.Enqueue(new InputEvent(InputKind.Move, new Vector2(x, y)));

    public void PointerUp(float x, float y) => _queue.Enqueue(new InputEvent(InputKind.Up, new Vector2(x, y)));

    /// <summary>
    /// Ends a press whose release will never come, as when the page that pressed goes away: the pointer is let go where it
    /// is, and what held the press sees it end without a tap or a click, so that the next press is a press of its own.
    /// </summary>
    public void PointerCancel() => _queue.Enqueue(new InputEvent(InputKind.Cancel, default));

    public void BackKey() => _queue.Enqueue(new InputEvent(InputKind.Back, default));

    internal void ApplyQueuedEvents()
    {
        if (ReleasedThisFrame || CancelledThisFrame)
        {
            InterfaceHasPointer = false;
        }

        PressedThisFrame = false;
        ReleasedThisFrame = false;
        CancelledThisFrame = false;
        MovedThisFrame = false;
        BackPressedThisFrame = false;
        var backSeen = false;
        while (TakeNext(out var next))
        {
            if (next.Kind == InputKind.Back)
            {
                if (backSeen)
                {
                    Hold(next);
                    break;
                }

                backSeen = true;
                BackPressedThisFrame = true;
                continue;
            }

            // A press or release ends the frame's pointer events: a move after it happened later, and applying it now
            // would hit-test the press, or the release's click, where the pointer went next rather than where it was.
            if (PressedThisFrame || ReleasedThisFrame || CancelledThisFrame)
            {
                Hold(next);
                break;
            }

            Apply(next);
        }
    }

    // An event the frame cannot take waits here rather than being peeked at in the queue: peeking pins the queue's
    // segment, and every few events the queue would then allocate a new one.
    private bool TakeNext(out InputEvent next)
    {
        if (_hasHeld)
        {
            _hasHeld = false;
            next = _held;
            return true;
        }

        return _queue.TryDequeue(out next);
    }

    private void Hold(InputEvent e)
    {
        _held = e;
        _hasHeld = true;
    }

    private void Apply(InputEvent e)
    {
        var position = _loop.Screen.Clamp(e.Position);
        switch (e.Kind)
        {
            case InputKind.Down when !IsHeld:
                IsHeld = true;
                PressedThisFrame = true;
                PressPosition = position;
                Position = position;
                break;
            case InputKind.Up when IsHeld:
                IsHeld = false;
                ReleasedThisFrame = true;
                MovedThisFrame |= position != Position;
                Position = position;
                break;
            case InputKind.Move:
                MovedThisFrame |= position != Position;
                Position = position;
                break;
            case InputKind.Cancel when IsHeld:
                IsHeld = false;
                CancelledThisFrame = true;
                break;
        }
    }

    private enum InputKind
    {
        Down,
        Move,
        Up,
        Cancel,
        Back,
    }

    private readonly record struct InputEvent(InputKind Kind, Vector2 Position);
}
