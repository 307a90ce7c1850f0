using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The base of a stage's digit keypad popups: the ten digit keys, the display's slots, the screens it swaps, and the
/// error screen that flashes (1.66 s unless the keypad says otherwise) while the entry empties. Each stage's keypad says what a key does and what
/// the code opens.
/// </summary>
public abstract class KeypadPopup : StagePopup
{
    public const float ErrorSeconds = 1.66f;

    public readonly List<WidgetSprite> m_NumList = [];

    public readonly List<Sprite> m_NumImageList = new(10);

    public SceneObject? m_ScreenNum;

    public SceneObject? m_ScreenOpen;

    public WidgetSprite? m_ScreenError;

    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public PulseRunner? m_Pulse;

    private KeypadEntry? _entry;
    private PulseLoop? _errorLoop;

    /// <summary>The display's values, -1 for an empty slot.</summary>
    public IReadOnlyList<int> m_NumCountList => Entry.Values;

    public int m_NumListIndex => Entry.Index;

    /// <summary>The error pulse's length, <see cref="ErrorPulseSeconds"/> unless a pulse stretched it.</summary>
    public float m_ErrorTime => ErrorLoop.Duration;

    public float m_ErrorTimer => ErrorLoop.Timer;

    /// <summary>How long a wrong code's error screen flashes.</summary>
    protected virtual float ErrorPulseSeconds => ErrorSeconds;

    /// <summary>The display, made on first use once content has filled the slots and the digit pictures.</summary>
    protected KeypadEntry Entry => _entry ??= new KeypadEntry(m_NumList, m_NumImageList);

    public void Touch_NumPad_0() => Set_Num(0);

    public void Touch_NumPad_1() => Set_Num(1);

    public void Touch_NumPad_2() => Set_Num(2);

    public void Touch_NumPad_3() => Set_Num(3);

    public void Touch_NumPad_4() => Set_Num(4);

    public void Touch_NumPad_5() => Set_Num(5);

    public void Touch_NumPad_6() => Set_Num(6);

    public void Touch_NumPad_7() => Set_Num(7);

    public void Touch_NumPad_8() => Set_Num(8);

    public void Touch_NumPad_9() => Set_Num(9);

    public abstract void Set_Num(int digit);

    /// <summary>
    /// A wrong code: the error screen fades along the curve and the entry empties as the pulse starts;
    /// <paramref name="ended"/> runs once the error screen has gone. Without an error screen or a pulse runner the
    /// entry empties and <paramref name="ended"/> runs at once.
    /// </summary>
    protected void FlashError(Action? ended = null)
    {
        if (m_ScreenError is null || m_Pulse is null)
        {
            Entry.Clear();
            ended?.Invoke();
            return;
        }

        m_ScreenError.Object.SetActive(true);
        m_Pulse.Play(ErrorLoop, m_ScreenError, end: () =>
        {
            m_ScreenError.Object.SetActive(false);
            ended?.Invoke();
        }, setUp: Entry.Clear);
    }

    /// <summary>The right code: the display gives way to the open screen.</summary>
    protected void ShowOpen()
    {
        m_ScreenNum?.SetActive(false);
        m_ScreenOpen?.SetActive(true);
    }

    private PulseLoop ErrorLoop => _errorLoop ??= new PulseLoop(m_AnimationCurve, ErrorPulseSeconds);
}
