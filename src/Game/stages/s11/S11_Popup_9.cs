using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S11;

/// <summary>
/// The exit's keypad, under a cover held by two screws that the coin turns. "1983" opens the door; a wrong entry
/// flashes the error screen for 1.66 s and clears the display. Once open, the keypad takes no more entries.
/// </summary>
public sealed class S11_Popup_9 : StagePopup
{
    public const string m_Solution = "1983";
    public const string Coin = "s1_coin";
    public const float ErrorSeconds = 1.66f;

    public SceneObject? m_Screw_1;

    public SceneObject? m_Screw_2;

    public Collider2D? m_Cover;

    public SceneObject? m_NumObj;

    public readonly List<WidgetSprite> m_NumList = new(4);

    public readonly List<Sprite> m_NumImageList = new(10);

    public SceneObject? m_ScreenNum;

    public SceneObject? m_ScreenOpen;

    public WidgetSprite? m_ScreenError;

    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0, 0, 1, 1);

    public PulseRunner? m_Pulse;

    public string m_SolutionString = string.Empty;

    private KeypadEntry? _entry;
    private PulseLoop? _errorLoop;

    /// <summary>The display's values, -1 for an empty slot.</summary>
    public IReadOnlyList<int> m_NumCountList => Entry.Values;

    public int m_NumListIndex => Entry.Index;

    public float m_ErrorTime => ErrorLoop.Duration;

    public float m_ErrorTimer => ErrorLoop.Timer;

    private KeypadEntry Entry => _entry ??= new KeypadEntry(m_NumList, m_NumImageList);

    private PulseLoop ErrorLoop => _errorLoop ??= new PulseLoop(m_AnimationCurve, ErrorSeconds);

    private bool IsOpen => m_ScreenOpen is { ActiveSelf: true };

    public void Set_Screw_1() => Unscrew(m_Screw_1);

    public void Set_Screw_2() => Unscrew(m_Screw_2);

    public void Set_CoverOpen()
    {
        if (m_Cover is not { Enabled: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S11_21_s19);
        m_Cover.Object.SetActive(false);
        m_NumObj?.SetActive(true);
        m_ScreenNum?.SetActive(true);
        Report(1);
    }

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

    public void Set_Num(int digit)
    {
        Play(eSE_InGame.eSE_S11_25_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        Entry.Enter(digit);
    }

    public void Touch_NumPad_Del()
    {
        Play(eSE_InGame.eSE_S11_25_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        Entry.Delete();
    }

    public void Touch_NumPad_Enter()
    {
        Play(eSE_InGame.eSE_S11_25_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        m_SolutionString = Entry.Entry;
        if (m_SolutionString != m_Solution)
        {
            Play(eSE_InGame.eSE_S11_26_s31);
            if (m_ScreenError is null || m_Pulse is null)
            {
                Entry.Clear();
                return;
            }

            m_ScreenError.Object.SetActive(true);
            m_Pulse.Play(ErrorLoop, m_ScreenError, end: () => m_ScreenError.Object.SetActive(false), setUp: Entry.Clear);
            return;
        }

        Play(eSE_InGame.eSE_S11_27_s32);
        m_ScreenNum?.SetActive(false);
        m_ScreenOpen?.SetActive(true);
        m_IsSuccess = true;
        Report(2);
        MarkStep(Stage11Steps.Keypad);
    }

    protected override void Start() => Entry.Clear();

    private void Unscrew(SceneObject? screw)
    {
        if (screw is not { ActiveSelf: true } || !UseItem.Try(Coin, consume: false, eSE_InGame.eSE_S11_20_s25))
        {
            return;
        }

        screw.SetActive(false);
        if (m_Screw_1 is { ActiveSelf: true } || m_Screw_2 is { ActiveSelf: true })
        {
            return;
        }

        MarkStep(Stage11Steps.CoverScrews);
        Report(0);
        if (m_Cover is not null)
        {
            m_Cover.Enabled = true;
        }
    }
}
