using System.Buffers;
using System.Globalization;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace RoomEscape.Web;

/// <summary>
/// One page's socket. It reads the page's messages, checks each (<see cref="PageMessage"/>) and hands it to the game;
/// a message that is too long, binary, malformed, of an unknown kind, one of too many or too slow to arrive, a frame that
/// breaks the WebSocket protocol and a missed keep-alive ping close this connection alone. The bytes on the wire are
/// held to their rules by the connection's <see cref="FrameWatch"/>, the messages by this class.
/// Frames from the game's thread are queued and written by one sending loop, which also sends the closing handshake,
/// so that no two sends ever overlap on the socket.
/// </summary>
internal sealed class PageConnection
{
    /// <summary>A page sends at most one move a display frame; ten times a 60 Hz page's need is flooding.</summary>
    public const int MaxMessagesPerSecond = 600;

    /// <summary>Frames in flight and a few sound messages; a message that finds the queue full is dropped.</summary>
    private const int QueueLength = FrameFeed.MaxFramesInFlight + 4;

    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(2);

    private readonly WebSocket _socket;
    private readonly FrameWatch _watch;
    private readonly GameThread _game;
    private readonly HostTimeouts _timeouts;
    private readonly ILogger _logger;
    private readonly string _peer;
    private readonly Channel<Outgoing> _outgoing = Channel.CreateBounded<Outgoing>(
        new BoundedChannelOptions(QueueLength) { SingleReader = true, SingleWriter = true, FullMode = BoundedChannelFullMode.Wait });

    private readonly CancellationTokenSource _stopped = new();
    private int _closeRequested;
    private WebSocketCloseStatus _closeStatus;
    private string _closeReason = string.Empty;
    private volatile bool _closed;
    private long _windowStart = Environment.TickCount64;
    private int _windowMessages;
    private bool _inputDropped;

    public PageConnection(WebSocket socket, FrameWatch watch, GameThread game, HostTimeouts timeouts, ILogger logger, string peer)
    {
        _socket = socket;
        _watch = watch;
        _game = game;
        _timeouts = timeouts;
        _logger = logger;
        _peer = peer;
    }

    /// <summary>What the page is sent; used on the game's thread.</summary>
    public FrameFeed Feed { get; } = new();

    /// <summary>The page's input that waits for the game; the game's thread forwards it.</summary>
    public PageInput Input { get; } = new();

    public bool IsClosed => _closed;

    /// <summary>On the game's thread: queues a copy of the message for the socket.</summary>
    public void Send(ReadOnlyMemory<byte> message)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(message.Length);
        message.CopyTo(buffer);

        // A dropped frame costs the page nothing but that frame: the next one is counted from the frame it acknowledged.
        if (!_outgoing.Writer.TryWrite(new Outgoing(buffer, message.Length)))
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Starts the closing handshake; the sending loop sends it once the frames already queued are out.</summary>
    public void RequestClose(WebSocketCloseStatus status, string reason)
    {
        if (Interlocked.Exchange(ref _closeRequested, 1) == 1)
        {
            return;
        }

        _closeStatus = status;
        _closeReason = reason;
        _outgoing.Writer.TryComplete();
    }

    /// <summary>Serves the page until its socket closes or the host stops.</summary>
    /// <remarks>
    /// The server's abort of a connection needs no token here: it fails the socket's reads and writes by itself. The
    /// reads are cancelled only by the host, so that a socket aborted beneath them tells its cause.
    /// </remarks>
    public async Task RunAsync()
    {
        HostLog.PageConnected(_logger, _peer);
        var sending = SendAsync(_stopped.Token);
        try
        {
            await ReceiveAsync(_stopped.Token).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // The page went away without a closing handshake.
        }
        finally
        {
            _closed = true;
            RequestClose(WebSocketCloseStatus.NormalClosure, "goodbye");
            if (await Task.WhenAny(sending, Task.Delay(CloseWait, CancellationToken.None)).ConfigureAwait(false) != sending)
            {
                await _stopped.CancelAsync().ConfigureAwait(false);
                await sending.ConfigureAwait(false);
            }

            while (_outgoing.Reader.TryRead(out var left))
            {
                ArrayPool<byte>.Shared.Return(left.Buffer);
            }

            // Ends a read still held back by the watch, with the connection beneath it.
            _socket.Dispose();
            _stopped.Dispose();
            HostLog.PageDisconnected(_logger, _peer);
        }
    }

    private async Task ReceiveAsync(CancellationToken token)
    {
        if (await ReadMessagesAsync(token).ConfigureAwait(false) is not { } refused)
        {
            return;
        }

        if (refused.OnTheWire)
        {
            // The socket never got the refused bytes and waits for more: the close goes out, and nothing is read on.
            HostLog.PageRefused(_logger, _peer, refused.Reason);
            RequestClose(refused.Status, refused.Reason);
            return;
        }

        await RefuseAsync(refused.Status, refused.Reason, token).ConfigureAwait(false);
    }

    /// <summary>
    /// Reads and acts on the page's messages until it closes; the reason to close when a message, or a frame on the
    /// wire, is refused. A socket that breaks down is logged here, since it can no longer send a reason of its own.
    /// </summary>
    private async Task<Refusal?> ReadMessagesAsync(CancellationToken token)
    {
        var buffer = new byte[PageMessage.MaxBytes];
        try
        {
            while (_socket.State == WebSocketState.Open)
            {
                // An empty read returns as soon as a frame's header is in; how long a frame may take is the watch's rule.
                if (await ReadAsync(Memory<byte>.Empty, token).ConfigureAwait(false) is not { } result)
                {
                    return WireRefusal();
                }

                var filled = 0;
                while (result.MessageType != WebSocketMessageType.Close && !result.EndOfMessage)
                {
                    if (filled == buffer.Length)
                    {
                        return new(WebSocketCloseStatus.MessageTooBig, $"a message is longer than {PageMessage.MaxBytes} bytes");
                    }

                    if (await ReadAsync(buffer.AsMemory(filled), token).ConfigureAwait(false) is not { } next)
                    {
                        return WireRefusal();
                    }

                    result = next;
                    filled += result.Count;
                }

                if (result.MessageType == WebSocketMessageType.Close)
                {
                    RequestClose(WebSocketCloseStatus.NormalClosure, "goodbye");
                    return null;
                }

                if (Check(result.MessageType, buffer.AsSpan(0, filled)) is { } refused)
                {
                    return new(refused.Status, refused.Reason);
                }
            }
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested && Volatile.Read(ref _closeRequested) == 0)
        {
            // While the host serves the page and its sending goes on, only the keep-alive aborts the socket beneath a read.
            HostLog.PageRefused(_logger, _peer, $"it did not answer the keep-alive ping within {Seconds(_timeouts.KeepAliveTimeout)}");
        }
        catch (WebSocketException exception) when (exception.WebSocketErrorCode == WebSocketError.Faulted)
        {
            // A fault the watch let through: the socket has sent its own closing status already.
            HostLog.PageRefused(_logger, _peer, $"a frame that breaks the WebSocket protocol ({exception.Message})");
        }

        return null;
    }

    /// <summary>One read of the socket; null when the watch refuses what the page sends first.</summary>
    private async Task<ValueWebSocketReceiveResult?> ReadAsync(Memory<byte> into, CancellationToken token)
    {
        var receive = _socket.ReceiveAsync(into, token).AsTask();
        if (!receive.IsCompleted && await Task.WhenAny(receive, _watch.Broken).ConfigureAwait(false) != receive)
        {
            // The read waits on bytes the watch holds back; it ends with the connection, unobserved.
            _ = receive.ContinueWith(static read => read.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
            return null;
        }

        return await receive.ConfigureAwait(false);
    }

    private Refusal WireRefusal()
    {
        var (status, reason) = _watch.Fault!.Value;
        return new(status, reason, OnTheWire: true);
    }

    private static string Seconds(TimeSpan time) => $"{time.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s";

    /// <summary>Acts on one whole message; the reason to close the connection when it is refused.</summary>
    private (WebSocketCloseStatus Status, string Reason)? Check(WebSocketMessageType type, ReadOnlySpan<byte> message)
    {
        if (type == WebSocketMessageType.Binary)
        {
            return (WebSocketCloseStatus.InvalidMessageType, "a binary message");
        }

        if (!WithinRate())
        {
            return (WebSocketCloseStatus.PolicyViolation, $"more than {MaxMessagesPerSecond} messages a second");
        }

        switch (PageMessage.TryParse(message, out var parsed))
        {
            case PageMessageFault.Malformed:
                return (WebSocketCloseStatus.InvalidPayloadData, "a malformed message");
            case PageMessageFault.UnknownKind:
                return (WebSocketCloseStatus.PolicyViolation, "a message of an unknown kind");
        }

        return Dispatch(parsed) ? null : (WebSocketCloseStatus.InvalidPayloadData, "an acknowledgement of a frame it was never sent");
    }

    private bool Dispatch(in PageMessage message)
    {
        switch (message.Kind)
        {
            case PageMessageKind.PointerDown:
                Queued(Input.PointerDown(message.X, message.Y));
                break;
            case PageMessageKind.PointerMove:
                Queued(Input.PointerMove(message.X, message.Y));
                break;
            case PageMessageKind.PointerUp:
                Queued(Input.PointerUp(message.X, message.Y));
                break;
            case PageMessageKind.Back:
                Queued(Input.BackKey());
                break;
            case PageMessageKind.Acknowledge:
                return Feed.Acknowledge(message.Frame);
            case PageMessageKind.CloseAdvert:
                _game.PostCloseAdvert();
                break;
            case PageMessageKind.AnswerPermission:
                _game.PostAnswer(message.Granted);
                break;
            case PageMessageKind.CloseScreen:
                _game.PostCloseScreen();
                break;
        }

        return true;
    }

    /// <summary>Logs the first input of the page that is dropped; a page that floods would otherwise log at its own rate.</summary>
    private void Queued(bool queued)
    {
        if (!queued && !_inputDropped)
        {
            _inputDropped = true;
            HostLog.InputDropped(_logger, _peer);
        }
    }

    private bool WithinRate()
    {
        var now = Environment.TickCount64;
        if (now - _windowStart >= 1000)
        {
            _windowStart = now;
            _windowMessages = 0;
        }

        return ++_windowMessages <= MaxMessagesPerSecond;
    }

    /// <summary>Closes with the reason, then reads on (briefly) for the page's half of the handshake.</summary>
    private async Task RefuseAsync(WebSocketCloseStatus status, string reason, CancellationToken token)
    {
        HostLog.PageRefused(_logger, _peer, reason);
        RequestClose(status, reason);
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(token);
        wait.CancelAfter(CloseWait);
        var scratch = new byte[256];
        while (_socket.State is WebSocketState.Open or WebSocketState.CloseSent)
        {
            var result = await _socket.ReceiveAsync(scratch.AsMemory(), wait.Token).ConfigureAwait(false);
            if (result.MessageType == WebSocketMessageType.Close)
            {
                return;
            }
        }
    }

    private async Task SendAsync(CancellationToken token)
    {
        try
        {
            await foreach (var message in _outgoing.Reader.ReadAllAsync(token).ConfigureAwait(false))
            {
                try
                {
                    await _socket.SendAsync(message.Buffer.AsMemory(0, message.Length), WebSocketMessageType.Text, true, token).ConfigureAwait(false);
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(message.Buffer);
                }
            }

            if (Volatile.Read(ref _closeRequested) == 1 && _socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            {
                using var wait = CancellationTokenSource.CreateLinkedTokenSource(token);
                wait.CancelAfter(CloseWait);
                await _socket.CloseOutputAsync(_closeStatus, _closeReason, wait.Token).ConfigureAwait(false);
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The socket is gone; the receiving loop ends too.
        }
        finally
        {
            _closed = true;
            if (Volatile.Read(ref _closeRequested) == 0)
            {
                await _stopped.CancelAsync().ConfigureAwait(false);
            }
        }
    }

    private readonly record struct Outgoing(byte[] Buffer, int Length);

    /// <param name="OnTheWire">Refused by the watch, before the socket had the frame.</param>
    private readonly record struct Refusal(WebSocketCloseStatus Status, string Reason, bool OnTheWire = false);
}
