using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// A row of wheels or dials of n states each (the blocks of stage 2, the symbol dials of stage 7, the gears of stage
/// 8, the wheels of stages 9, 12, 14, 15, 16, 17 and 20, and the digit wheels of every stage): a turn moves a dial one
/// state on, the last state wrapping to the first, and the dial shows its state by a picture per state or by a
/// rotation step per state. The row starts from given states, or from states drawn from the engine's random.
/// </summary>
public sealed class DialRow
{
    private readonly IReadOnlyList<WidgetSprite>? _pictured;
    private readonly IReadOnlyList<Sprite>? _pictures;
    private readonly IReadOnlyList<Transform>? _rotated;
    private readonly float _degreesPerState;
    private readonly int[] _start;
    private readonly int[] _values;

    private DialRow(int dials, int states, IReadOnlyList<int>? start)
    {
        if (states < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(states), states, "A dial needs at least 2 states.");
        }

        States = states;
        _start = new int[dials];
        if (start is not null)
        {
            if (start.Count != dials)
            {
                throw new ArgumentException($"The row has {dials} dials but {start.Count} starting states.", nameof(start));
            }

            for (var i = 0; i < dials; i++)
            {
                ArgumentOutOfRangeException.ThrowIfNegative(start[i], nameof(start));
                ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(start[i], states, nameof(start));
                _start[i] = start[i];
            }
        }

        _values = [.. _start];
    }

    private DialRow(IReadOnlyList<WidgetSprite> dials, IReadOnlyList<Sprite> pictures, IReadOnlyList<int>? start)
        : this(dials.Count, pictures.Count, start)
    {
        _pictured = dials;
        _pictures = pictures;
        ShowAll();
    }

    private DialRow(IReadOnlyList<Transform> dials, int states, float degreesPerState, IReadOnlyList<int>? start)
        : this(dials.Count, states, start)
    {
        _rotated = dials;
        _degreesPerState = degreesPerState;
        ShowAll();
    }

    /// <summary>Dials that show state s as picture s; there are as many states as pictures.</summary>
    public static DialRow WithPictures(IReadOnlyList<WidgetSprite> dials, IReadOnlyList<Sprite> pictures, IReadOnlyList<int>? start = null)
    {
        ArgumentNullException.ThrowIfNull(dials);
        ArgumentNullException.ThrowIfNull(pictures);
        return new DialRow(dials, pictures, start);
    }

    /// <summary>Dials that show state s turned by s × <paramref name="degreesPerState"/> from no rotation (negative is clockwise).</summary>
    public static DialRow WithRotation(IReadOnlyList<Transform> dials, int states, float degreesPerState, IReadOnlyList<int>? start = null)
    {
        ArgumentNullException.ThrowIfNull(dials);
        return new DialRow(dials, states, degreesPerState, start);
    }

    public int States { get; }

    public IReadOnlyList<int> Values => _values;

    /// <summary>The states joined as decimal digits, for dials of at most ten states.</summary>
    public string Entry => Solution.Digits(_values);

    /// <summary>Whether every dial shows the state of <paramref name="answer"/> at its place.</summary>
    public bool Matches(IReadOnlyList<int> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        return answer.Count == _values.Length && _values.AsSpan().SequenceEqual([.. answer]);
    }

    /// <summary>Turns dial <paramref name="dial"/> (0-based) one state on; a dial out of range is refused with a log line.</summary>
    public void Turn(int dial)
    {
        if (IsKnown(dial))
        {
            Set(dial, (_values[dial] + 1) % States);
        }
    }

    /// <summary>Sets dial <paramref name="dial"/> to <paramref name="state"/>, shown (a skip showing the solution).</summary>
    public void Set(int dial, int state)
    {
        if (!IsKnown(dial))
        {
            return;
        }

        if (state < 0 || state >= States)
        {
            Log.Warning($"A dial of {States} states has no state {state}.");
            return;
        }

        _values[dial] = state;
        Show(dial);
    }

    /// <summary>Every dial back to its starting state.</summary>
    public void Reset()
    {
        _start.CopyTo(_values, 0);
        ShowAll();
    }

    /// <summary>Every dial to a state drawn from <paramref name="random"/>, which also become the states a reset returns to.</summary>
    public void Randomise(GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        for (var i = 0; i < _start.Length; i++)
        {
            _start[i] = random.Range(0, States);
        }

        Reset();
    }

    private bool IsKnown(int dial)
    {
        if (dial >= 0 && dial < _values.Length)
        {
            return true;
        }

        Log.Warning($"Dial {dial} does not exist; the row has {_values.Length}.");
        return false;
    }

    private void ShowAll()
    {
        for (var i = 0; i < _values.Length; i++)
        {
            Show(i);
        }
    }

    private void Show(int dial)
    {
        if (_pictured is not null)
        {
            _pictured[dial].Sprite = _pictures![_values[dial]];
        }
        else
        {
            _rotated![dial].LocalRotation = _values[dial] * _degreesPerState % 360f;
        }
    }
}
