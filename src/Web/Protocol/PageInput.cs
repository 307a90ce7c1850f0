using System.Collections.Concurrent;
using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>
/// The pointer events and back presses one page sent that the game has not taken yet. The game applies one press or
/// release a frame, so a page can send them far faster than they are used; this holds about a second of them and
/// drops the rest, and it hands the game no more than one frame applies, so that the game's own queue stays short and
/// a back press is never stuck behind a backlog. The page's receiving loop writes, the game's thread reads.
/// </summary>
public sealed class PageInput
{
    /// <summary>A second of presses and releases at 60 frames a second.</summary>
    public const int MaxPressesAndReleases = 60;

    /// <summary>A second of messages at the rate limit; a move dropped is made good by the next one.</summary>
    public const int MaxEvents = PageConnection.MaxMessagesPerSecond;

    /// <summary>Back presses are taken one a frame, ahead of waiting pointer events.</summary>
    public const int MaxBackPresses = 4;

    private readonly ConcurrentQueue<PointerEvent> _events = new();
    private int _eventCount;
    private int _pressesAndReleases;
    private int _backPresses;

    // The receiving loop's own: whether the release of a press it queued is still owed, and whether it dropped a
    // press and so drops what follows until that press's release, keeping every press paired with its release.
    private bool _releaseOwed;
    private bool _droppingPress;

    // The game's thread's own.
    private bool _abandoned;

    /// <summary>Nothing waits for the game.</summary>
    public bool IsEmpty => Volatile.Read(ref _eventCount) == 0 && Volatile.Read(ref _backPresses) == 0;

    /// <summary>Whether the page has gone; what it sent before still reaches the game.</summary>
    public bool IsAbandoned => _abandoned;

    /// <summary>On the game's thread: whether the last press or release handed to the game was a press.</summary>
    public bool HandedPress { get; private set; }

    /// <summary>Queues a press unless a second of input is waiting; false when it was dropped.</summary>
    public bool PointerDown(float x, float y)
    {
        // Room for the press and for its release, which is never dropped once the press is queued.
        if (Volatile.Read(ref _pressesAndReleases) > MaxPressesAndReleases - 2 || Volatile.Read(ref _eventCount) > MaxEvents - 2)
        {
            // A second press before the release of the first needs no release of its own.
            _droppingPress = !_releaseOwed;
            return false;
        }

        _droppingPress = false;
        _releaseOwed = true;
        Enqueue(new PointerEvent(PointerKind.Down, x, y), pressOrRelease: true);
        return true;
    }

    public bool PointerMove(float x, float y)
    {
        if (_droppingPress || Volatile.Read(ref _eventCount) >= MaxEvents - (_releaseOwed ? 1 : 0))
        {
            return false;
        }

        Enqueue(new PointerEvent(PointerKind.Move, x, y), pressOrRelease: false);
        return true;
    }

    public bool PointerUp(float x, float y)
    {
        if (_droppingPress)
        {
            _droppingPress = false;
            return false;
        }

        if (!_releaseOwed && (Volatile.Read(ref _pressesAndReleases) >= MaxPressesAndReleases || Volatile.Read(ref _eventCount) >= MaxEvents))
        {
            return false;
        }

        _releaseOwed = false;
        Enqueue(new PointerEvent(PointerKind.Up, x, y), pressOrRelease: true);
        return true;
    }

    public bool BackKey()
    {
        if (Volatile.Read(ref _backPresses) >= MaxBackPresses)
        {
            return false;
        }

        Interlocked.Increment(ref _backPresses);
        return true;
    }

    /// <summary>On the game's thread: marks the page gone.</summary>
    public void Abandon() => _abandoned = true;

    /// <summary>On the game's thread: hands the game one waiting back press; false when none waits.</summary>
    public bool ForwardBack(InputState input)
    {
        if (Volatile.Read(ref _backPresses) == 0)
        {
            return false;
        }

        Interlocked.Decrement(ref _backPresses);
        input.BackKey();
        return true;
    }

    /// <summary>
    /// On the game's thread: hands the game the waiting moves up to and including the first press or release; true
    /// when it handed one, which is all of those a frame applies.
    /// </summary>
    public bool ForwardPointer(InputState input)
    {
        while (_events.TryDequeue(out var next))
        {
            Interlocked.Decrement(ref _eventCount);
            switch (next.Kind)
            {
                case PointerKind.Move:
                    input.PointerMove(next.X, next.Y);
                    continue;
                case PointerKind.Down:
                    input.PointerDown(next.X, next.Y);
                    HandedPress = true;
                    break;
                default:
                    input.PointerUp(next.X, next.Y);
                    HandedPress = false;
                    break;
            }

            Interlocked.Decrement(ref _pressesAndReleases);
            return true;
        }

        return false;
    }

    private void Enqueue(PointerEvent pointerEvent, bool pressOrRelease)
    {
        Interlocked.Increment(ref _eventCount);
        if (pressOrRelease)
        {
            Interlocked.Increment(ref _pressesAndReleases);
        }

        _events.Enqueue(pointerEvent);
    }

    private enum PointerKind
    {
        Down,
        Move,
        Up,
    }

    private readonly record struct PointerEvent(PointerKind Kind, float X, float Y);
}
