using System.Buffers;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace RoomEscape.Web;

/// <summary>
/// One page's socket. It reads the page's messages, checks each (<see cref="PageMessage"/>) and hands it to the game;
/// a message that is too long, binary, malformed, of an unknown kind or one of too many closes this connection alone.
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
    private readonly GameThread _game;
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

    public PageConnection(WebSocket socket, GameThread game, ILogger logger, string peer)
    {
        _socket = socket;
        _game = game;
        _logger = logger;
        _peer = peer;
    }

    /// <summary>What the page is sent; used on the game's thread.</summary>
    public FrameFeed Feed { get; } = new();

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
    public async Task RunAsync(CancellationToken aborted)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(aborted, _stopped.Token);
        HostLog.PageConnected(_logger, _peer);
        var sending = SendAsync(linked.Token);
        try
        {
            await ReceiveAsync(linked.Token).ConfigureAwait(false);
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

            _stopped.Dispose();
            HostLog.PageDisconnected(_logger, _peer);
        }
    }

    private async Task ReceiveAsync(CancellationToken token)
    {
        var buffer = new byte[PageMessage.MaxBytes];
        while (_socket.State == WebSocketState.Open)
        {
            var filled = 0;
            ValueWebSocketReceiveResult result;
            while (true)
            {
                result = await _socket.ReceiveAsync(buffer.AsMemory(filled), token).ConfigureAwait(false);
                filled += result.Count;
                if (result.MessageType == WebSocketMessageType.Close || result.EndOfMessage)
                {
                    break;
                }

                if (filled == buffer.Length)
                {
                    await RefuseAsync(WebSocketCloseStatus.MessageTooBig, $"a message is longer than {PageMessage.MaxBytes} bytes", token).ConfigureAwait(false);
                    return;
                }
            }

            if (result.MessageType == WebSocketMessageType.Close)
            {
                RequestClose(WebSocketCloseStatus.NormalClosure, "goodbye");
                return;
            }

            var refusal = Check(result.MessageType, buffer.AsSpan(0, filled));
            if (refusal is { } refused)
            {
                await RefuseAsync(refused.Status, refused.Reason, token).ConfigureAwait(false);
                return;
            }
        }
    }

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
                _game.Input.PointerDown(message.X, message.Y);
                break;
            case PageMessageKind.PointerMove:
                _game.Input.PointerMove(message.X, message.Y);
                break;
            case PageMessageKind.PointerUp:
                _game.Input.PointerUp(message.X, message.Y);
                break;
            case PageMessageKind.Back:
                _game.Input.BackKey();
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
}
