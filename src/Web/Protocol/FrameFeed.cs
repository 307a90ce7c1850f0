using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>
/// What one page is sent, and when. Each frame is sent as the changes against the last frame the page acknowledged;
/// while <see cref="MaxFramesInFlight"/> frames wait for an acknowledgement the page is behind and is sent nothing more,
/// so a slow page or a slow network sees fewer frames instead of a growing queue. An unchanged frame sends nothing.
/// Sounds wait for the next message (at most <see cref="MaxPendingSounds"/>, the oldest dropped first).
/// <see cref="Acknowledge"/> may be called from any thread; everything else runs on the game's thread.
/// </summary>
public sealed class FrameFeed
{
    /// <summary>About 67 ms of frames at 60 frames a second: a round trip longer than that slows the page's frame rate.</summary>
    public const int MaxFramesInFlight = 4;

    public const int MaxPendingSounds = 32;

    private readonly List<FrameSnapshot> _inFlight = new(MaxFramesInFlight);
    private readonly List<SoundEvent> _sounds = new(MaxPendingSounds);
    private readonly FrameWriter _writer = new();
    private FrameSnapshot? _baseline;
    private FrameSnapshot? _lastSent;
    private long _acknowledged;
    private long _highestSent;

    /// <summary>Bytes handed to the socket: each message with the header of its WebSocket frame.</summary>
    public long BytesSent { get; private set; }

    public int MessagesSent { get; private set; }

    /// <summary>The frame the changes are counted from: the last one the page acknowledged, 0 for none.</summary>
    public long BaselineNumber => _baseline?.Number ?? 0;

    public int FramesInFlight => _inFlight.Count;

    /// <summary>The page has this frame. Any thread. False when no such frame was sent to this page.</summary>
    public bool Acknowledge(long frame)
    {
        if (frame < 1 || frame > Interlocked.Read(ref _highestSent))
        {
            return false;
        }

        long seen;
        do
        {
            seen = Interlocked.Read(ref _acknowledged);
            if (frame <= seen)
            {
                return true;
            }
        }
        while (Interlocked.CompareExchange(ref _acknowledged, frame, seen) != seen);

        return true;
    }

    /// <summary>Keeps the sounds of a frame for the next message.</summary>
    public void AddSounds(IReadOnlyList<SoundEvent> sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        for (var i = 0; i < sounds.Count; i++)
        {
            if (_sounds.Count == MaxPendingSounds)
            {
                _sounds.RemoveAt(0);
            }

            _sounds.Add(sounds[i]);
        }
    }

    /// <summary>
    /// The message the page is due now, if any: the latest frame when the page lacks it and is not behind, or the
    /// waiting sounds. The message stays valid until the next call.
    /// </summary>
    public bool TryProduce(FrameSnapshot latest, out ReadOnlyMemory<byte> message)
    {
        ArgumentNullException.ThrowIfNull(latest);
        message = default;
        TakeAcknowledgement();
        var changed = !ReferenceEquals(latest, _lastSent);
        if ((!changed && _sounds.Count == 0) || _inFlight.Count >= MaxFramesInFlight)
        {
            return false;
        }

        if (changed)
        {
            _writer.WriteFrame(_baseline, latest, _sounds);
            _inFlight.Add(latest.Hold());
            _lastSent?.Release();
            _lastSent = latest.Hold();
            Interlocked.Exchange(ref _highestSent, latest.Number);
        }
        else
        {
            _writer.WriteSoundsOnly(_sounds);
        }

        _sounds.Clear();
        message = _writer.Written;
        BytesSent += message.Length + WebSocketHeaderBytes(message.Length);
        MessagesSent++;
        return true;
    }

    /// <summary>Lets go of the frames the feed holds, once its page is gone.</summary>
    public void Release()
    {
        foreach (var frame in _inFlight)
        {
            frame.Release();
        }

        _inFlight.Clear();
        _baseline?.Release();
        _baseline = null;
        _lastSent?.Release();
        _lastSent = null;
    }

    /// <summary>A server's frames are unmasked: two header bytes, two more past 125 bytes, eight more past 65535.</summary>
    public static int WebSocketHeaderBytes(int payload) => payload <= 125 ? 2 : payload <= ushort.MaxValue ? 4 : 10;

    private void TakeAcknowledgement()
    {
        var acknowledged = Interlocked.Read(ref _acknowledged);
        if (acknowledged <= BaselineNumber)
        {
            return;
        }

        var index = -1;
        for (var i = 0; i < _inFlight.Count; i++)
        {
            if (_inFlight[i].Number == acknowledged)
            {
                index = i;
            }
        }

        if (index < 0)
        {
            return;
        }

        _baseline?.Release();
        _baseline = _inFlight[index];
        for (var i = 0; i < index; i++)
        {
            _inFlight[i].Release();
        }

        _inFlight.RemoveRange(0, index + 1);
    }
}
