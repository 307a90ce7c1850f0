using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// A row of digit wheels: each a widget showing the digit picture of its value; a tap adds 1 and turns 10 into 0.
/// The values start at 0 and keep their digits until the popup sets them back.
/// </summary>
public sealed class DigitWheels
{
    private readonly IReadOnlyList<WidgetSprite> _wheels;
    private readonly IReadOnlyList<Sprite> _digits;
    private readonly List<int> _values;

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

        _wheels = wheels;
        _digits = digits;
        _values = new List<int>(wheels.Count);
        for (var i = 0; i < wheels.Count; i++)
        {
            _values.Add(0);
        }
    }

    public IReadOnlyList<int> Values => _values;

    /// <summary>The values joined as decimal digits.</summary>
    public string Entry => Solution.Digits(_values);

    /// <summary>Turns wheel <paramref name="wheel"/> (0-based) one digit on; a wheel out of range is refused with a log line.</summary>
    public void Tap(int wheel)
    {
        if (wheel < 0 || wheel >= _values.Count)
        {
            Log.Warning($"Digit wheel {wheel} does not exist; the row has {_values.Count}.");
            return;
        }

        _values[wheel] = (_values[wheel] + 1) % 10;
        Show(wheel);
    }

    /// <summary>Every wheel back to 0.</summary>
    public void Reset()
    {
        for (var i = 0; i < _values.Count; i++)
        {
            _values[i] = 0;
            Show(i);
        }
    }

    private void Show(int wheel) => _wheels[wheel].Sprite = _digits[_values[wheel]];
}
