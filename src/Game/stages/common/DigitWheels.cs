using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// A row of digit wheels: dials of ten states, each a widget showing the digit picture of its value; a tap adds 1 and
/// turns 10 into 0. The values start at 0 and keep their digits until the popup sets them back.
/// </summary>
public sealed class DigitWheels
{
    private readonly DialRow _dials;

    /// <param name="wheels">The wheels' widgets, wheel 0 first.</param>
    /// <param name="digits">The pictures of the digits 0 to 9.</param>
    public DigitWheels(IReadOnlyList<WidgetSprite> wheels, IReadOnlyList<Sprite> digits)
    {
        ArgumentNullException.ThrowIfNull(wheels);
        ArgumentNullException.ThrowIfNull(digits);
        if (digits.Count != 10)
        {
            throw new ArgumentException($"A digit wheel needs the pictures of 10 digits, not {digits.Count}.", nameof(digits));
        }

        _dials = DialRow.WithPictures(wheels, digits);
    }

    public IReadOnlyList<int> Values => _dials.Values;

    /// <summary>The values joined as decimal digits.</summary>
    public string Entry => _dials.Entry;

    /// <summary>Turns wheel <paramref name="wheel"/> (0-based) one digit on; a wheel out of range is refused with a log line.</summary>
    public void Tap(int wheel) => _dials.Turn(wheel);

    /// <summary>Every wheel back to 0.</summary>
    public void Reset() => _dials.Reset();
}
