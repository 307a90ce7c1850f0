using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// The keypad beside the lab door: it has no buttons until the generator powers it. "36728" and Enter open the door;
/// a wrong entry flashes the error screen for 1 s and clears the display. Once open, its keys only sound.
/// </summary>
public sealed class S19_Popup_6 : StagePopup
{
    public const string m_Solution = "36728";
    public const float ErrorSeconds = 1f;

    public SceneObject? m_ButtonObj;

    public readonly List<WidgetSprite> m_NumList = new(5);

    public readonly List<Sprite> m_NumImageList = new(10);

    public SceneObject? m_ScreenNum;

    public WidgetSprite? m_ScreenError;

    public SceneObject? m_ScreenOpen;

    public string m_SolutionString = string.Empty;

    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0, 0, 1, 1);

    public PulseRunner? m_Pulse;

    private KeypadEntry? _entry;
    private PulseLoop? _errorLoop;

    public IReadOnlyList<int> m_NumCountList => Entry.Values;

    public int m_NumListIndex => Entry.Index;

    public float m_ErrorTime => ErrorLoop.Duration;

    public float m_ErrorTimer => ErrorLoop.Timer;

    private KeypadEntry Entry => _entry ??= new KeypadEntry(m_NumList, m_NumImageList);

    private PulseLoop ErrorLoop => _errorLoop ??= new PulseLoop(m_AnimationCurve, ErrorSeconds);

    private bool IsOpen => m_ScreenOpen is { ActiveSelf: true };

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
        Play(eSE_InGame.eSE_S19_17_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        Entry.Enter(digit);
    }

    public void Touch_NumPad_Del()
    {
        Play(eSE_InGame.eSE_S19_17_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        Entry.Delete();
    }

    public void Touch_NumPad_Enter()
    {
        Play(eSE_InGame.eSE_S19_17_s29);
        SolutionCheck();
    }

    public void SolutionCheck()
    {
        if (IsOpen || IsLocked)
        {
            return;
        }

        m_SolutionString = Entry.Entry;
        if (m_SolutionString == m_Solution)
        {
            Play(eSE_InGame.eSE_S19_18_s32);
            Play(eSE_InGame.eSE_S19_20_s84);
            m_ScreenNum?.SetActive(false);
            m_ScreenOpen?.SetActive(true);
            Report(0);
            MarkStep(Stage19Steps.DoorCode);
            return;
        }

        Play(eSE_InGame.eSE_S19_19_s31);
        ErrorLoopStart();
    }

    /// <summary>The wrong-code pulse: the display clears at once, the error screen fades out over 1 s.</summary>
    public void ErrorLoopStart()
    {
        if (m_ScreenError is null || m_Pulse is null)
        {
            Entry.Clear();
            return;
        }

        m_ScreenError.Object.SetActive(true);
        m_Pulse.Play(ErrorLoop, m_ScreenError, end: () => m_ScreenError.Object.SetActive(false), setUp: Entry.Clear);
    }

    /// <summary>Power has come: the keypad's buttons show.</summary>
    public override void Set_Gimic(int _index)
    {
        if (_index == 0)
        {
            m_ButtonObj?.SetActive(true);
        }
    }

    protected override void Start() => Entry.Clear();
}
