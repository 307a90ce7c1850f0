/*
 * Turns the bytes of one page message into a typed value, or says why they are refused. TryParse
 * walks a flat JSON object with a forward-only reader and hands each name and value to a Fields
 * collector, which refuses unknown names, repeats and wrong value types at once. Only when the
 * object has closed and nothing follows it does Fields.ToMessage check that the collected fields
 * are the ones the kind needs. The order of the fields is therefore free, and "t" may come last.
 */
using System.Text.Json;

namespace RoomEscape.Web;

public enum PageMessageKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Back,
    Acknowledge,
    CloseAdvert,
    AnswerPermission,
    CloseScreen,
}

/// <summary>Why a page's message was refused; each closes the page's connection.</summary>
public enum PageMessageFault
{
    None,
    Malformed,
    UnknownKind,
}

/// <summary>
/// A message from the page, checked before anything acts on it: one JSON object of at most <see cref="MaxBytes"/>
/// bytes whose "t" names its kind, with exactly the fields that kind has. Pointer positions are screen pixels (origin
/// top left) and must be finite and within <see cref="MaxCoordinate"/>; an acknowledgement names a frame number.
/// </summary>
public readonly record struct PageMessage(PageMessageKind Kind, float X = 0, float Y = 0, long Frame = 0, bool Granted = false)
{
    public const int MaxBytes = 1024;

    public const float MaxCoordinate = 100_000f;

    /// <summary>
    /// The root object uses up the single level of depth, so a nested object or array makes the
    /// reader throw, which TryParse turns into Malformed.
    /// </summary>
    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = 1 };

    public static PageMessageFault TryParse(ReadOnlySpan<byte> utf8, out PageMessage message)
    {
        // The default value reads as a PointerDown at (0, 0), so a caller must look at the
        // returned fault before using the message.
        message = default;
        if (utf8.Length > MaxBytes)
        {
            return PageMessageFault.Malformed;
        }

        var fields = new Fields();
        try
        {
            var reader = new Utf8JsonReader(utf8, ReaderOptions);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return PageMessageFault.Malformed;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                // The span must be taken before the next Read, which moves the reader on to the
                // value. It holds the raw bytes: a name written with escapes does not match in
                // Take and the message is refused.
                var name = reader.ValueSpan;
                if (!reader.Read() || !fields.Take(name, ref reader))
                {
                    return PageMessageFault.Malformed;
                }
            }

            // The loop also ends when the object is cut short, so the closing brace is checked
            // here. The extra Read returns false when only white space is left and throws on
            // anything else.
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            {
                return PageMessageFault.Malformed;
            }
        }
        catch (JsonException)
        {
            return PageMessageFault.Malformed;
        }

        return fields.ToMessage(out message);
    }

    /// <summary>The fields seen so far; each may come once, in any order.</summary>
    private ref struct Fields
    {
        private PageMessageKind? _kind;
        private bool _unknownKind;
        private float? _x;
        private float? _y;
        private long? _frame;
        private bool? _granted;

        public bool Take(ReadOnlySpan<byte> name, ref Utf8JsonReader reader)
        {
            if (name.SequenceEqual("t"u8))
            {
                // A repeated "t" is refused even when the first was unknown, which is why both
                // fields are tested. A "t" that is not a string is Malformed, not UnknownKind.
                return _kind is null && !_unknownKind && reader.TokenType == JsonTokenType.String && TakeKind(ref reader);
            }

            if (name.SequenceEqual("x"u8))
            {
                return _x is null && TryCoordinate(ref reader, out _x);
            }

            if (name.SequenceEqual("y"u8))
            {
                return _y is null && TryCoordinate(ref reader, out _y);
            }

            if (name.SequenceEqual("n"u8))
            {
                // TryGetInt64 fails on fractions and on numbers too large for a long. As frames
                // start at 1, a Frame of 0 in a message means that none was sent.
                if (_frame is not null || reader.TokenType != JsonTokenType.Number || !reader.TryGetInt64(out var frame) || frame < 1)
                {
                    return false;
                }

                _frame = frame;
                return true;
            }

            if (name.SequenceEqual("granted"u8))
            {
                if (_granted is not null || reader.TokenType is not (JsonTokenType.True or JsonTokenType.False))
                {
                    return false;
                }

                _granted = reader.TokenType == JsonTokenType.True;
                return true;
            }

            return false;
        }

        public readonly PageMessageFault ToMessage(out PageMessage message)
        {
            message = default;
            // Tested before the fields are matched, as an unknown kind has no field list:
            // {"t":"jump","x":5} gives UnknownKind, while {"t":"jump","z":5} was already refused
            // in Take as Malformed.
            if (_unknownKind)
            {
                return PageMessageFault.UnknownKind;
            }

            if (_kind is not { } kind)
            {
                return PageMessageFault.Malformed;
            }

            var pointer = kind is PageMessageKind.PointerDown or PageMessageKind.PointerMove or PageMessageKind.PointerUp;
            // Missing and surplus fields both fail: {"t":"up","x":3} lacks y, and
            // {"t":"back","x":3} has an x that its kind does not take. The last arm serves the
            // kinds without fields.
            var fits = kind switch
            {
                _ when pointer => _x is not null && _y is not null && _frame is null && _granted is null,
                PageMessageKind.Acknowledge => _frame is not null && _x is null && _y is null && _granted is null,
                PageMessageKind.AnswerPermission => _granted is not null && _x is null && _y is null && _frame is null,
                _ => _x is null && _y is null && _frame is null && _granted is null,
            };
            if (!fits)
            {
                return PageMessageFault.Malformed;
            }

            message = new PageMessage(kind, _x ?? 0, _y ?? 0, _frame ?? 0, _granted ?? false);
            return PageMessageFault.None;
        }

        private bool TakeKind(ref Utf8JsonReader reader)
        {
            // An escaped kind counts as unknown even if it would decode to a known one. The
            // longest known kind has 11 bytes, so the limit of 16 shuts none out. Returning true
            // lets parsing go on, so a later syntax error still gives Malformed.
            if (reader.ValueIsEscaped || reader.ValueSpan.Length > 16)
            {
                _unknownKind = true;
                return true;
            }

            var value = reader.ValueSpan;
            _kind = value.SequenceEqual("down"u8) ? PageMessageKind.PointerDown
                : value.SequenceEqual("move"u8) ? PageMessageKind.PointerMove
                : value.SequenceEqual("up"u8) ? PageMessageKind.PointerUp
                : value.SequenceEqual("back"u8) ? PageMessageKind.Back
                : value.SequenceEqual("ack"u8) ? PageMessageKind.Acknowledge
                : value.SequenceEqual("closeAdvert"u8) ? PageMessageKind.CloseAdvert
                : value.SequenceEqual("answer"u8) ? PageMessageKind.AnswerPermission
                : value.SequenceEqual("closeScreen"u8) ? PageMessageKind.CloseScreen
                : null;
            _unknownKind = _kind is null;
            return true;
        }

        private static bool TryCoordinate(ref Utf8JsonReader reader, out float? value)
        {
            value = null;
            // The range is tested on the double, before narrowing: 100000.001 is refused here,
            // though as a float it would round to exactly 100000. Negative positions down to the
            // same limit pass.
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetDouble(out var number)
                || !double.IsFinite(number) || Math.Abs(number) > MaxCoordinate)
            {
                return false;
            }

            value = (float)number;
            return true;
        }
    }
}
