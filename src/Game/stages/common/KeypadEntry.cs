using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The slots of a keypad's display: digits fill them from the left, delete empties the last filled one, and the
/// entry reads the filled digits. An empty slot is hidden and holds -1.
/// </summary>
public sealed class KeypadEntry
{
    private readonly IReadOnlyList<WidgetSprite> _slots;
    private readonly IReadOnlyList<Sprite> _digits;
    private readonly int[] _values;

    /// <param name="slots">The display's slot widgets, the first filled first.</param>
    /// <param name="digits">The pictures of the digits 0 to 9.</param>
    public KeypadEntry(IReadOnlyList<WidgetSprite> slots, IReadOnlyList<Sprite> digits)
    {
        ArgumentNullException.ThrowIfNull(slots);
        ArgumentNullException.ThrowIfNull(digits);
        if (digits.Count != 10)
        {
            throw new ArgumentException($"A keypad needs the pictures of 10 digits, not {digits.Count}.", nameof(digits));
        }

        _slots = slots;
        _digits = digits;
        _values = new int[slots.Count];
        Clear();
    }

    /// <summary>The next slot to fill.</summary>
    public int Index { get; private set; }

    public IReadOnlyList<int> Values => _values;

    public bool IsFull => Index >= _values.Length;

    /// <summary>The filled digits, joined.</summary>
    public string Entry => Solution.Digits(_values);

    /// <summary>Digit <paramref name="digit"/> into the next slot; answers false when the display is full or the digit is no digit.</summary>
    public bool Enter(int digit)
    {
        if (digit is < 0 or > 9)
        {
            Log.Warning($"A keypad has no key {digit}.");
            return false;
        }

        if (IsFull)
        {
            return false;
        }

        var slot = _slots[Index];
        slot.Sprite = _digits[digit];
        slot.Object.SetActive(true);
        _values[Index] = digit;
        Index++;
        return true;
    }

    /// <summary>Empties the last filled slot; answers false when the display is empty.</summary>
    public bool Delete()
    {
        if (Index == 0)
        {
            return false;
        }

        Index--;
        _values[Index] = -1;
        _slots[Index].Object.SetActive(false);
        return true;
    }

    /// <summary>Every slot empty and hidden.</summary>
    public void Clear()
    {
        for (var i = 0; i < _values.Length; i++)
        {
            _values[i] = -1;
            _slots[i].Object.SetActive(false);
        }

        Index = 0;
    }
}
