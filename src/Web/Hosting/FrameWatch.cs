using System.Buffers;
using System.Buffers.Binary;
using System.Globalization;
using System.Net.WebSockets;
using System.Text.Unicode;

namespace RoomEscape.Web;

/// <summary>
/// Reads along the bytes a page sends on its socket, frame by frame, before the socket does, to hold the page to the
/// rules the socket cannot: a frame, and the message it begins, must be whole within the message time of its first
/// byte (the socket sees a frame only once its header is complete); a header that declares a message longer than
/// <see cref="PageMessage.MaxBytes"/> is refused as it arrives; and a frame that breaks the protocol, or text that is not
/// UTF-8, is refused with a reason (the socket's own close frames carry none). A refusal is <see cref="Fault"/>, and the
/// bytes from the refused frame on never reach the socket, so that the host's close frame is the one the page gets.
/// </summary>
internal sealed class FrameWatch : IDisposable
{
    private const int MaxControlPayload = 125;

    private readonly TimeSpan _messageTime;
    private readonly Timer _timer;
    private readonly TaskCompletionSource _broken = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly byte[] _text = new byte[PageMessage.MaxBytes];
    private readonly byte[] _header = new byte[8];
    private readonly byte[] _mask = new byte[4];
    private readonly Lock _gate = new();

    private Part _part = Part.First;
    private int _need;
    private int _have;
    private bool _final;
    private int _opcode;
    private long _payloadLeft;
    private int _maskAt;
    private bool _inMessage;
    private bool _textMessage;
    private int _messageLength;
    private bool _armed;
    private (WebSocketCloseStatus Status, string Reason)? _fault;

    public FrameWatch(TimeSpan messageTime)
    {
        _messageTime = messageTime;
        _timer = new Timer(static watch => ((FrameWatch)watch!).TimedOut(), this, Timeout.Infinite, Timeout.Infinite);
    }

    private enum Part
    {
        First,
        Length,
        LongLength,
        Mask,
        Payload,
    }

    /// <summary>Why the page is to be closed, once it is.</summary>
    public (WebSocketCloseStatus Status, string Reason)? Fault
    {
        get
        {
            lock (_gate)
            {
                return _fault;
            }
        }
    }

    /// <summary>Completes when a fault is found.</summary>
    public Task Broken => _broken.Task;

    /// <summary>
    /// Reads along bytes that have just arrived; answers how many of them may pass on to the socket: all of them, or,
    /// once a fault is found, those before the frame at fault (none when it began earlier).
    /// </summary>
    public int Observe(ReadOnlySpan<byte> bytes)
    {
        lock (_gate)
        {
            if (_fault is not null)
            {
                return 0;
            }

            var frameStart = _part == Part.First ? 0 : -1;
            var i = 0;
            while (i < bytes.Length && _fault is null)
            {
                if (_part == Part.First)
                {
                    frameStart = i;
                }

                i += Step(bytes[i..]);
            }

            return _fault is null ? bytes.Length : Math.Max(frameStart, 0);
        }
    }

    public void Dispose() => _timer.Dispose();

    private static bool IsControl(int opcode) => opcode >= 0x8;

    private static bool IsKnown(int opcode) => opcode is 0x0 or 0x1 or 0x2 or 0x8 or 0x9 or 0xA;

    /// <summary>Takes what the frame's current part needs from the bytes; answers how many it took.</summary>
    private int Step(ReadOnlySpan<byte> bytes)
    {
        switch (_part)
        {
            case Part.First:
                Begin(bytes[0]);
                return 1;
            case Part.Length:
                Length(bytes[0]);
                return 1;
            case Part.LongLength or Part.Mask:
                var taken = Math.Min(_need - _have, bytes.Length);
                bytes[..taken].CopyTo((_part == Part.Mask ? _mask : _header).AsSpan(_have));
                _have += taken;
                if (_have == _need)
                {
                    PartDone();
                }

                return taken;
            default:
                return Payload(bytes);
        }
    }

    private void Begin(byte first)
    {
        if (!_armed)
        {
            _armed = true;
            _timer.Change(_messageTime, Timeout.InfiniteTimeSpan);
        }

        _final = (first & 0x80) != 0;
        _opcode = first & 0x0F;
        if ((first & 0x70) != 0)
        {
            Protocol("a frame with its reserved bits set");
        }
        else if (!IsKnown(_opcode))
        {
            Protocol($"a frame of unknown opcode {_opcode.ToString(CultureInfo.InvariantCulture)}");
        }
        else if (IsControl(_opcode) && !_final)
        {
            Protocol("a control frame in fragments");
        }
        else if (_opcode == 0x0 && !_inMessage)
        {
            Protocol("a continuation with no message to continue");
        }
        else if (_opcode is 0x1 or 0x2 && _inMessage)
        {
            Protocol("a new message before the last one ended");
        }

        _part = Part.Length;
    }

    private void Length(byte second)
    {
        if ((second & 0x80) == 0)
        {
            Protocol("an unmasked frame");
            return;
        }

        var length = second & 0x7F;
        if (IsControl(_opcode) && length > MaxControlPayload)
        {
            Protocol($"a control frame longer than {MaxControlPayload} bytes");
            return;
        }

        if (length < 126)
        {
            _payloadLeft = length;
            Expect(Part.Mask, 4);
            CheckLength();
            return;
        }

        Expect(Part.LongLength, length == 126 ? 2 : 8);
    }

    private void PartDone()
    {
        if (_part == Part.LongLength)
        {
            var length = _need == 2 ? BinaryPrimitives.ReadUInt16BigEndian(_header) : BinaryPrimitives.ReadUInt64BigEndian(_header);
            if (length > long.MaxValue)
            {
                Protocol("a frame that declares more than 2^63 bytes");
                return;
            }

            _payloadLeft = (long)length;
            Expect(Part.Mask, 4);
            CheckLength();
            return;
        }

        _maskAt = 0;
        if (!IsControl(_opcode) && _opcode != 0x0)
        {
            _inMessage = true;
            _textMessage = _opcode == 0x1;
            _messageLength = 0;
        }

        _part = Part.Payload;
        if (_payloadLeft == 0)
        {
            End();
        }
    }

    /// <summary>A data frame's declared length counts toward its message's at once, before any of it is sent.</summary>
    private void CheckLength()
    {
        var message = _opcode == 0x0 ? _messageLength : 0;
        if (!IsControl(_opcode) && message + _payloadLeft > PageMessage.MaxBytes)
        {
            Refuse(WebSocketCloseStatus.MessageTooBig, $"a message is longer than {PageMessage.MaxBytes} bytes");
        }
    }

    private int Payload(ReadOnlySpan<byte> bytes)
    {
        var taken = (int)Math.Min(_payloadLeft, bytes.Length);
        if (!IsControl(_opcode) && _textMessage)
        {
            var into = _text.AsSpan(_messageLength, taken);
            for (var k = 0; k < taken; k++)
            {
                into[k] = (byte)(bytes[k] ^ _mask[(_maskAt + k) & 3]);
            }
        }

        _maskAt += taken;
        _payloadLeft -= taken;
        if (!IsControl(_opcode))
        {
            _messageLength += taken;
            if (_textMessage && !IsUtf8(_text.AsSpan(0, _messageLength), whole: _final && _payloadLeft == 0))
            {
                Refuse(WebSocketCloseStatus.InvalidPayloadData, "text that is not UTF-8");
                return taken;
            }
        }

        if (_payloadLeft == 0)
        {
            End();
        }

        return taken;
    }

    /// <summary>The frame is whole; a final data frame ends its message, and with no message open the clock stops.</summary>
    private void End()
    {
        if (!IsControl(_opcode) && _final)
        {
            _inMessage = false;
        }

        _part = Part.First;
        if (!_inMessage)
        {
            _armed = false;
            _timer.Change(Timeout.Infinite, Timeout.Infinite);
        }
    }

    private void Expect(Part part, int bytes)
    {
        _part = part;
        _need = bytes;
        _have = 0;
    }

    /// <summary>Whether the text so far is UTF-8; before its end a sequence cut at the end may still be completed.</summary>
    private static bool IsUtf8(ReadOnlySpan<byte> text, bool whole)
    {
        Span<char> scratch = stackalloc char[PageMessage.MaxBytes];
        var status = Utf8.ToUtf16(text, scratch, out _, out _, replaceInvalidSequences: false, isFinalBlock: whole);
        return status is OperationStatus.Done or OperationStatus.NeedMoreData;
    }

    private void TimedOut()
    {
        lock (_gate)
        {
            if (_armed && _fault is null)
            {
                var seconds = _messageTime.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);
                Refuse(WebSocketCloseStatus.PolicyViolation, $"a message did not end within {seconds} s");
            }
        }
    }

    private void Protocol(string what) =>
        Refuse(WebSocketCloseStatus.ProtocolError, $"a frame that breaks the WebSocket protocol: {what}");

    private void Refuse(WebSocketCloseStatus status, string reason)
    {
        if (_fault is not null)
        {
            return;
        }

        _fault = (status, reason);
        _armed = false;
        _timer.Change(Timeout.Infinite, Timeout.Infinite);
        _broken.TrySetResult();
    }
}
