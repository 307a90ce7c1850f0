using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// The keypad beside the office door: four digits and Enter. A wrong entry flashes the error screen for 1.66 s and
/// clears the display; "4885" opens the door.
/// </summary>
public sealed class S3_PuzzlePopup_1 : StagePopup
{
    public const string m_Solution = "4885";
    public const float ErrorSeconds = 1.66f;

    public readonly List<WidgetSprite> m_NumList = new(4);

    public readonly List<Sprite> m_NumImageList = new(10);

    public string m_SolutionString = string.Empty;

    public SceneObject? m_ScreenNum;

    public SceneObject? m_ScreenOpen;

    public WidgetSprite? m_ScreenError;

    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0, 0, 1, 1);

    public PulseRunner? m_Pulse;

    private KeypadEntry? _entry;
    private PulseLoop? _errorLoop;

    /// <summary>The display's values, -1 for an empty slot.</summary>
    public IReadOnlyList<int> m_NumCountList => Entry.Values;

    public int m_NumListIndex => Entry.Index;

    /// <summary>The error pulse's length, 1.66 s unless a pulse stretched it.</summary>
    public float m_ErrorTime => ErrorLoop.Duration;

    public float m_ErrorTimer => ErrorLoop.Timer;

    private KeypadEntry Entry => _entry ??= new KeypadEntry(m_NumList, m_NumImageList);

    private PulseLoop ErrorLoop => _errorLoop ??= new PulseLoop(m_AnimationCurve, ErrorSeconds);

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
        Play(eSE_InGame.eSE_S3_2_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        Entry.Enter(digit);
    }

    public void Touch_NumPad_Del()
    {
        Play(eSE_InGame.eSE_S3_2_s29);
        if (IsOpen || IsLocked)
        {
            return;
        }

        Entry.Delete();
    }

    public void Touch_NumPad_Enter()
    {
        Play(eSE_InGame.eSE_S3_2_s29);
        SolutionCheck();
    }

    public void SolutionCheck()
    {
        if (IsOpen || IsLocked)
        {
            return;
        }

        m_SolutionString = Entry.Entry;
        if (m_SolutionString != m_Solution)
        {
            Play(eSE_InGame.eSE_S3_4_s31);
            if (m_ScreenError is null || m_Pulse is null)
            {
                Entry.Clear();
                return;
            }

            m_ScreenError.Object.SetActive(true);
            m_Pulse.Play(ErrorLoop, m_ScreenError, end: () => m_ScreenError.Object.SetActive(false), setUp: Entry.Clear);
            return;
        }

        Play(eSE_InGame.eSE_S3_3_s32);
        m_ScreenNum?.SetActive(false);
        m_ScreenOpen?.SetActive(true);
        m_IsSuccess = true;
        Report(0);
        MarkStep(Stage03Steps.Keypad);
    }

    protected override void Start() => Entry.Clear();

    private bool IsOpen => m_ScreenOpen is { ActiveSelf: true };
}
