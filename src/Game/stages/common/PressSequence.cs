using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>When a press sequence compares its presses with the answer.</summary>
public enum PressCheck
{
    /// <summary>Each press against the answer at its place: a wrong one fails at once, the last right one solves.</summary>
    EachPress,

    /// <summary>The whole record once it is full, at the press that fills it.</summary>
    LastPress,

    /// <summary>The whole record on Enter, whatever the number of presses.</summary>
    Enter,
}

/// <summary>What one press or Enter did.</summary>
public enum PressResult
{
    /// <summary>Nothing: the sequence is solved, waits for its reset after a wrong attempt, or is full.</summary>
    Ignored,

    /// <summary>Recorded; the sequence waits for more.</summary>
    Recorded,

    /// <summary>The attempt is wrong; the sequence takes nothing more until <see cref="PressSequence.Reset"/>.</summary>
    Wrong,

    /// <summary>The attempt is right; reported once, after which every press and Enter is ignored.</summary>
    Solved,
}

/// <summary>
/// Buttons pressed in an order (the nine buttons of stage 5, the combination panel of stage 6, the floor lock of stage
/// 10, the button panel of stage 13, the slab wall and password of stage 14, and the presses of stages 15, 16, 18, 19
/// and 20): presses are recorded in turn and compared with the answer at once, at the press that fills the record or
/// on Enter. A wrong attempt takes no more presses until the popup resets the sequence: when its trap, its error
/// pulse or its delayed call ends, or at once. A reset empties the record and shows every button up again, so no
/// press made while a trap ran counts, and no button is left pressed in. A right attempt solves the sequence once.
/// </summary>
public sealed class PressSequence
{
    private readonly int[] _answer;
    private readonly int[] _presses;
    private readonly IReadOnlyList<SceneObject>? _raised;
    private readonly IReadOnlyList<SceneObject>? _pressed;
    private readonly IReadOnlyList<SceneObject>? _marks;

    /// <param name="answer">The 0-based buttons in their right order; its length is the record's.</param>
    /// <param name="raised">Per button, the picture hidden while it is pressed in (the button itself, a raised slab); or null.</param>
    /// <param name="pressed">Per button, the picture shown while it is pressed in; or null.</param>
    /// <param name="marks">Per place of the record, a mark shown once that place is filled; or null.</param>
    public PressSequence(
        IReadOnlyList<int> answer,
        PressCheck check,
        IReadOnlyList<SceneObject>? raised = null,
        IReadOnlyList<SceneObject>? pressed = null,
        IReadOnlyList<SceneObject>? marks = null)
    {
        ArgumentNullException.ThrowIfNull(answer);
        if (answer.Count == 0)
        {
            throw new ArgumentException("A press sequence needs an answer of at least one press.", nameof(answer));
        }

        _answer = [.. answer];
        _presses = new int[_answer.Length];
        Check = check;
        _raised = raised;
        _pressed = pressed;
        _marks = marks;
        Array.Fill(_presses, -1);
    }

    public PressCheck Check { get; }

    /// <summary>The presses of this attempt in order, -1 for a place not yet filled.</summary>
    public IReadOnlyList<int> Presses => _presses;

    /// <summary>The presses recorded in this attempt.</summary>
    public int Count { get; private set; }

    public bool IsSolved { get; private set; }

    /// <summary>A wrong attempt waits for <see cref="Reset"/>.</summary>
    public bool IsWaitingForReset { get; private set; }

    /// <summary>Button <paramref name="button"/> (0-based) pressed; a button the sequence does not know is refused with a log line.</summary>
    public PressResult Press(int button)
    {
        if (IsSolved || IsWaitingForReset || Count >= _presses.Length)
        {
            return PressResult.Ignored;
        }

        if (button < 0 || (_raised is not null && button >= _raised.Count) || (_pressed is not null && button >= _pressed.Count))
        {
            Log.Warning($"A press sequence has no button {button}.");
            return PressResult.Ignored;
        }

        _presses[Count] = button;
        Look(_raised, button, false);
        Look(_pressed, button, true);
        Look(_marks, Count, true);
        Count++;

        return Check switch
        {
            PressCheck.EachPress when button != _answer[Count - 1] => Fail(),
            PressCheck.EachPress or PressCheck.LastPress when Count == _presses.Length => Judge(),
            _ => PressResult.Recorded,
        };
    }

    /// <summary>Enter: judges the record as it stands; only a sequence checked on Enter has one.</summary>
    public PressResult Enter()
    {
        if (Check != PressCheck.Enter || IsSolved || IsWaitingForReset)
        {
            return PressResult.Ignored;
        }

        return Judge();
    }

    /// <summary>A fresh attempt: the record empty, every button up, every mark hidden.</summary>
    public void Reset()
    {
        Array.Fill(_presses, -1);
        Count = 0;
        IsWaitingForReset = false;
        ShowAll(_raised, true);
        ShowAll(_pressed, false);
        ShowAll(_marks, false);
    }

    private PressResult Judge()
    {
        if (_presses.AsSpan().SequenceEqual(_answer))
        {
            IsSolved = true;
            return PressResult.Solved;
        }

        return Fail();
    }

    private PressResult Fail()
    {
        IsWaitingForReset = true;
        return PressResult.Wrong;
    }

    private static void Look(IReadOnlyList<SceneObject>? pictures, int index, bool shown)
    {
        if (pictures is not null && index < pictures.Count)
        {
            pictures[index].SetActive(shown);
        }
    }

    private static void ShowAll(IReadOnlyList<SceneObject>? pictures, bool shown)
    {
        if (pictures is null)
        {
            return;
        }

        for (var i = 0; i < pictures.Count; i++)
        {
            pictures[i].SetActive(shown);
        }
    }
}
