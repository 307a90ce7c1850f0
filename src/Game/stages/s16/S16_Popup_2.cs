using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>
/// The toggle panel: five switches that must match four patterns in turn, each checked with the check button. A right
/// pattern lights its lamp green and clears the switches for the next; the fourth opens the cover on the gear. A wrong
/// check flashes every lamp red for a second and starts again at pattern 1. While that flash holds the input lock, the
/// switches and the check do nothing, so no second flash can wipe patterns matched after the first.
/// </summary>
public sealed class S16_Popup_2 : StagePopup
{
    public const int SwitchCount = 5;
    public const int PatternCount = 4;
    public const float ErrorSeconds = 1.0f;
    public const int OnPicture = 0;
    public const int OffPicture = 1;

    /// <summary>The four patterns, switches 1 to 5, on = true.</summary>
    public static readonly bool[][] Patterns =
    [
        [true, false, true, false, true],
        [false, false, false, true, true],
        [true, false, false, true, false],
        [true, true, true, false, false],
    ];

    public readonly List<SceneObject> m_Led_YellowList = new(PatternCount);

    /// <summary>The red lamps, which pulse on a wrong check.</summary>
    public readonly List<WidgetSprite> m_Led_RedList = new(PatternCount);

    public readonly List<SceneObject> m_Led_GreenList = new(PatternCount);

    /// <summary>A switch's pictures: 0 on, 1 off.</summary>
    public readonly List<Sprite> m_ButtonSpriteList = new(2);

    public readonly List<WidgetSprite> m_ButtonList = new(SwitchCount);

    public SceneObject? m_Cover;

    /// <summary>The gear under the cover, hidden at start.</summary>
    public SceneObject? m_Item;

    public bool[][] m_Solution = [];

    /// <summary>The current pattern, 0 to 3; 4 once solved.</summary>
    public int m_SolutionIndex;

    public readonly bool[] m_SolutionCheck = new bool[SwitchCount];

    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0, 0, 1, 1);

    public PulseRunner? m_Pulse;

    private PulseLoop? _errorLoop;
    private Action<float>? _redFrame;

    public float m_ErrorTime => ErrorLoop.Duration;

    public float m_ErrorTimer => ErrorLoop.Timer;

    private PulseLoop ErrorLoop => _errorLoop ??= new PulseLoop(m_AnimationCurve, ErrorSeconds);

    public void Set_Button_1_Press() => Button_Press();

    public void Set_Button_2_Press() => Button_Press();

    public void Set_Button_3_Press() => Button_Press();

    public void Set_Button_4_Press() => Button_Press();

    public void Set_Button_5_Press() => Button_Press();

    /// <summary>A switch flips on its release, not its press.</summary>
    public void Button_Press()
    {
    }

    public void Set_Button_1_Release() => Button_Release(0);

    public void Set_Button_2_Release() => Button_Release(1);

    public void Set_Button_3_Release() => Button_Release(2);

    public void Set_Button_4_Release() => Button_Release(3);

    public void Set_Button_5_Release() => Button_Release(4);

    public void Button_Release(int index)
    {
        if (m_IsSuccess || IsLocked || index < 0 || index >= m_ButtonList.Count)
        {
            return;
        }

        Play(eSE_InGame.eSE_S16_6_s13);
        m_SolutionCheck[index] = !m_SolutionCheck[index];
        m_ButtonList[index].Sprite = m_ButtonSpriteList[m_SolutionCheck[index] ? OnPicture : OffPicture];
    }

    public void SolutionCheck()
    {
        Play(eSE_InGame.eSE_S16_33_s26);
        if (m_IsSuccess || IsLocked || m_SolutionIndex >= m_Solution.Length)
        {
            return;
        }

        if (!m_Solution[m_SolutionIndex].AsSpan().SequenceEqual(m_SolutionCheck))
        {
            m_Pulse?.Play(ErrorLoop, _redFrame ??= RedFrame, end: ErrorEnd, setUp: ErrorStart);
            return;
        }

        Play(eSE_InGame.eSE_S16_7_s29);
        m_Led_YellowList[m_SolutionIndex].SetActive(false);
        m_Led_GreenList[m_SolutionIndex].SetActive(true);
        m_SolutionIndex++;
        SwitchesOff();
        if (m_SolutionIndex < m_Solution.Length)
        {
            m_Led_YellowList[m_SolutionIndex].SetActive(true);
            return;
        }

        Play(eSE_InGame.eSE_S16_9_s19);
        m_IsSuccess = true;
        m_Cover?.SetActive(false);
        m_Item?.SetActive(true);
        Report(0);
    }

    /// <summary>Bound before the gear's pick-up: reports only the tap that takes it.</summary>
    public void Get_Item()
    {
        if (m_Item is { ActiveSelf: true } && m_Item.GetComponent<Obj_Item>() is { b_exist: true })
        {
            Report(1);
        }
    }

    protected override void Start() => m_Solution = Patterns;

    private void ErrorStart()
    {
        Play(eSE_InGame.eSE_S16_8_s31);
        foreach (var lamp in m_Led_YellowList)
        {
            lamp.SetActive(false);
        }

        foreach (var lamp in m_Led_GreenList)
        {
            lamp.SetActive(false);
        }

        foreach (var lamp in m_Led_RedList)
        {
            lamp.Object.SetActive(true);
        }
    }

    private void RedFrame(float factor)
    {
        var colour = PulseLoop.Blend(factor);
        foreach (var lamp in m_Led_RedList)
        {
            lamp.Color = colour;
        }
    }

    private void ErrorEnd()
    {
        foreach (var lamp in m_Led_RedList)
        {
            lamp.Color = Color.White;
            lamp.Object.SetActive(false);
        }

        SwitchesOff();
        m_SolutionIndex = 0;
        if (m_Led_YellowList.Count > 0)
        {
            m_Led_YellowList[0].SetActive(true);
        }
    }

    private void SwitchesOff()
    {
        for (var i = 0; i < m_ButtonList.Count; i++)
        {
            m_SolutionCheck[i] = false;
            m_ButtonList[i].Sprite = m_ButtonSpriteList[OffPicture];
        }
    }
}
