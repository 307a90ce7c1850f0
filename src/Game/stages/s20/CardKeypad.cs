using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>
/// A five-digit keypad behind a card slot (the door's and the exit's): its keys show once its card is in; digits 1 to 9
/// fill the display and the fifth is checked at once. A wrong code flashes the error screen for 1 s and empties the
/// display; the right one shows the open screen for good, after which the keys only sound.
/// </summary>
public abstract class CardKeypad : StagePopup
{
    public const int Slots = 5;
    public const float ErrorSeconds = 1f;

    public SceneObject? m_ButtonObj;
    public readonly List<WidgetSprite> m_NumList = new(Slots);
    public readonly List<Sprite> m_NumImageList = new(10);
    public SceneObject? m_ScreenNum;
    public WidgetSprite? m_ScreenError;
    public SceneObject? m_ScreenOpen;
    public string m_SolutionString = string.Empty;
    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public PulseRunner? m_Pulse;

    private KeypadEntry? _entry;
    private PulseLoop? _errorLoop;

    public IReadOnlyList<int> m_NumCountList => Entry.Values;

    public int m_NumListIndex => Entry.Index;

    public float m_ErrorTime => ErrorLoop.Duration;

    public float m_ErrorTimer => ErrorLoop.Timer;

    /// <summary>The code that opens this keypad.</summary>
    protected abstract string Code { get; }

    /// <summary>The card this keypad takes.</summary>
    protected abstract string Card { get; }

    /// <summary>The walkthrough step of the right code.</summary>
    protected abstract int OpenStep { get; }

    private KeypadEntry Entry => _entry ??= new KeypadEntry(m_NumList, m_NumImageList);

    private PulseLoop ErrorLoop => _errorLoop ??= new PulseLoop(m_AnimationCurve, ErrorSeconds);

    private bool IsOpen => m_ScreenOpen is { ActiveSelf: true };

    public void Use_KeyCard()
    {
        if (m_ButtonObj is { ActiveSelf: true } || !UseItem.Try(Card, consume: true, eSE_InGame.eSE_S20_14_s19))
        {
            return;
        }

        m_ButtonObj?.SetActive(true);
        Report(0);
    }

    public void Touch_NumPad_1() => Set_Num(1);

    public void Touch_NumPad_2() => Set_Num(2);

    public void Touch_NumPad_3() => Set_Num(3);

    public void Touch_NumPad_4() => Set_Num(4);

    public void Touch_NumPad_5() => Set_Num(5);

    public void Touch_NumPad_6() => Set_Num(6);

    public void Touch_NumPad_7() => Set_Num(7);

    public void Touch_NumPad_8() => Set_Num(8);

    public void Touch_NumPad_9() => Set_Num(9);

    public void Set_Num(int digit)
    {
        Play(eSE_InGame.eSE_S20_15_s29);
        if (IsOpen || IsLocked || Entry.IsFull || digit is < 1 or > 9)
        {
            return;
        }

        Entry.Enter(digit);
        if (Entry.IsFull)
        {
            SolutionCheck();
        }
    }

    public void SolutionCheck()
    {
        if (IsOpen || IsLocked)
        {
            return;
        }

        m_SolutionString = Entry.Entry;
        if (m_SolutionString == Code)
        {
            Play(eSE_InGame.eSE_S20_16_s32);
            m_ScreenNum?.SetActive(false);
            m_ScreenOpen?.SetActive(true);
            Report(1);
            MarkStep(OpenStep);
            return;
        }

        Play(eSE_InGame.eSE_S20_17_s31);
        if (m_ScreenError is null || m_Pulse is null)
        {
            Entry.Clear();
            return;
        }

        m_ScreenError.Object.SetActive(true);
        m_Pulse.Play(ErrorLoop, m_ScreenError, end: () => m_ScreenError.Object.SetActive(false), setUp: Entry.Clear);
    }

    protected override void Start() => Entry.Clear();
}
