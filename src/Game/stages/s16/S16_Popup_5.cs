using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>
/// The switchboard: two covers held by four and two screws that the screwdriver turns (it stays in hand); behind the
/// second a cut wire that the tape mends, which powers the board's light and its four wheels. Wheels 2, 1, 0, 3 and
/// the check button switch the poison over; a wrong check flashes the red lamp for 1.5 s and sets the wheels back.
/// </summary>
public sealed class S16_Popup_5 : StagePopup
{
    public const string Driver = "s6_driver_3";
    public const string Tape = "s6_tape";
    public const int WheelCount = 4;
    public const float ErrorSeconds = 1.5f;
    public const int CutLine = 0;
    public const int TapedLine = 1;

    public static readonly int[] Answer = [2, 1, 0, 3];

    /// <summary>Screws 0 to 3 hold cover 1, screws 4 and 5 cover 2.</summary>
    public readonly List<SceneObject> m_ScrewList = new(6);

    public readonly List<Collider2D> m_CoverList = new(2);

    /// <summary>The wire behind cover 2: 0 cut, 1 taped.</summary>
    public readonly List<SceneObject> m_LineList = new(2);

    public SceneObject? m_Skeletal_Light;

    public SceneObject? m_On_Button;

    public readonly List<SceneObject> m_NumButtonList = new(WheelCount);

    public readonly List<WidgetSprite> m_ButtonNumList = new(WheelCount);

    /// <summary>The wheel pictures 0 to 3.</summary>
    public readonly List<Sprite> m_NumSpriteList = new(WheelCount);

    public int[] m_Solution = [];

    public WidgetSprite? m_Led_Red;

    public SceneObject? m_Led_Green;

    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0, 0, 1, 1);

    public PulseRunner? m_Pulse;

    private static readonly int[] Cover1Screws = [0, 1, 2, 3];
    private static readonly int[] Cover2Screws = [4, 5];

    private DialRow? _wheels;
    private PulseLoop? _errorLoop;

    public IReadOnlyList<int> m_NumIndexList => Wheels.Values;

    public float m_ErrorTime => ErrorLoop.Duration;

    public float m_ErrorTimer => ErrorLoop.Timer;

    private DialRow Wheels => _wheels ??= DialRow.WithPictures(m_ButtonNumList, m_NumSpriteList);

    private PulseLoop ErrorLoop => _errorLoop ??= new PulseLoop(m_AnimationCurve, ErrorSeconds);

    public void Set_Screw_1() => Unscrew(0);

    public void Set_Screw_2() => Unscrew(1);

    public void Set_Screw_3() => Unscrew(2);

    public void Set_Screw_4() => Unscrew(3);

    public void Set_Screw_5() => Unscrew(4);

    public void Set_Screw_6() => Unscrew(5);

    public void Cover_1_Check() => CoverCheck(0, Cover1Screws);

    public void Cover_2_Check() => CoverCheck(1, Cover2Screws);

    public void Cover_1_Open()
    {
        if (!IsLoose(0))
        {
            return;
        }

        Play(eSE_InGame.eSE_S16_17_s7);
        Report(2);
        m_CoverList[0].Object.SetActive(false);
    }

    public void Cover_2_Open()
    {
        if (!IsLoose(1))
        {
            return;
        }

        Play(eSE_InGame.eSE_S16_17_s7);
        Report(3);
        m_CoverList[1].Object.SetActive(false);
        m_LineList[CutLine].SetActive(true);
    }

    public void Use_Tape()
    {
        if (m_LineList.Count < 2 || m_LineList[TapedLine].ActiveSelf || !UseItem.Try(Tape, consume: true, eSE_InGame.eSE_S16_18_s79))
        {
            return;
        }

        m_LineList[CutLine].SetActive(false);
        m_LineList[TapedLine].SetActive(true);
        m_Skeletal_Light?.SetActive(true);
        m_On_Button?.SetActive(true);
        foreach (var wheel in m_NumButtonList)
        {
            wheel.SetActive(true);
        }

        Report(4);
        MarkStep(Stage16Steps.Tape);
    }

    public void Set_Button_1() => Set_Button(0);

    public void Set_Button_2() => Set_Button(1);

    public void Set_Button_3() => Set_Button(2);

    public void Set_Button_4() => Set_Button(3);

    /// <summary>A wheel steps 0, 1, 2, 3, 0; it waits while the red lamp flashes, whose end sets the wheels back.</summary>
    public void Set_Button(int index)
    {
        if (m_IsSuccess || IsLocked)
        {
            return;
        }

        Play(eSE_InGame.eSE_S16_19_s20);
        Wheels.Turn(index);
    }

    public void SolutionButton()
    {
        Play(eSE_InGame.eSE_S16_20_s26);
        if (m_IsSuccess || IsLocked)
        {
            return;
        }

        if (!Wheels.Matches(m_Solution))
        {
            if (m_Led_Red is not null)
            {
                m_Pulse?.Play(ErrorLoop, m_Led_Red, end: Wheels.Reset, setUp: () => Play(eSE_InGame.eSE_S16_22_s31));
            }

            return;
        }

        Play(eSE_InGame.eSE_S16_21_s32);
        m_IsSuccess = true;
        m_Led_Red?.Object.SetActive(false);
        m_Led_Green?.SetActive(true);
        Report(5);
    }

    protected override void Start() => m_Solution = Answer;

    private bool IsLoose(int cover) => cover < m_CoverList.Count && m_CoverList[cover] is { Enabled: true, Object.ActiveSelf: true };

    private void Unscrew(int screw)
    {
        if (screw >= m_ScrewList.Count || !m_ScrewList[screw].ActiveSelf || !UseItem.Try(Driver, consume: false, eSE_InGame.eSE_S16_15_s25))
        {
            return;
        }

        m_ScrewList[screw].SetActive(false);
        if (screw < Cover1Screws.Length)
        {
            Cover_1_Check();
        }
        else
        {
            Cover_2_Check();
        }
    }

    /// <summary>The last screw of a cover out: the cover reports once and takes taps; both loose mark the step.</summary>
    private void CoverCheck(int cover, int[] screws)
    {
        if (cover >= m_CoverList.Count || m_CoverList[cover].Enabled)
        {
            return;
        }

        foreach (var screw in screws)
        {
            if (screw < m_ScrewList.Count && m_ScrewList[screw].ActiveSelf)
            {
                return;
            }
        }

        Report(cover);
        m_CoverList[cover].Enabled = true;
        if (m_CoverList.TrueForAll(static c => c.Enabled))
        {
            MarkStep(Stage16Steps.Covers);
        }
    }
}
