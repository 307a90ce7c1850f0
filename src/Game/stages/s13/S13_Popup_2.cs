using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// The button panel: three of its six buttons are missing, and their sockets take buttons 1, 3 and 5. Six presses
/// are judged together; the order 2, 4, 3, 6, 5, 1 opens the cover on what lies behind it, any other flashes the
/// error light and raises the buttons again. Presses do nothing while the input lock is set (the flash among them)
/// and once the panel is solved.
/// </summary>
public sealed class S13_Popup_2 : StagePopup
{
    public const int Buttons = 6;
    public const float ErrorSeconds = 1f;

    /// <summary>The press order that opens the cover, as button indices 0 to 5.</summary>
    public static readonly IReadOnlyList<int> Answer = [1, 3, 2, 5, 4, 0];

    /// <summary>The raised pictures of buttons 1 to 6; each takes the presses of its button.</summary>
    public readonly List<SceneObject> m_Pop_ButtonList = new(Buttons);

    /// <summary>The pressed pictures of buttons 1 to 6.</summary>
    public readonly List<SceneObject> m_Push_ButtonList = new(Buttons);

    public SceneObject? m_Empty_A;

    public SceneObject? m_Empty_K;

    public SceneObject? m_Empty_R;

    public WidgetSprite? m_Error;

    public SceneObject? m_Success;

    public SceneObject? m_CoverClose;

    public SceneObject? m_CoverOpen;

    public bool m_A_Check;

    public bool m_K_Check;

    public bool m_R_Check;

    public readonly List<int> m_Solution = new(Buttons);

    public int m_SolutionIndex;

    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public float m_ErrorTime = ErrorSeconds;

    public float m_ErrorTimer;

    /// <summary>Runs the error flash; the popup's object carries it.</summary>
    public PulseRunner? m_ErrorRunner;

    private PulseLoop? _errorLoop;

    public void Use_Empty_A() => FillSocket(m_Empty_A, "s3_button_1", 0, ref m_A_Check, 0);

    public void Use_Empty_K() => FillSocket(m_Empty_K, "s3_button_3", 2, ref m_K_Check, 1);

    public void Use_Empty_R() => FillSocket(m_Empty_R, "s3_button_5", 4, ref m_R_Check, 2);

    public void Use_Button_1() => Use_Button(0);

    public void Use_Button_2() => Use_Button(1);

    public void Use_Button_3() => Use_Button(2);

    public void Use_Button_4() => Use_Button(3);

    public void Use_Button_5() => Use_Button(4);

    public void Use_Button_6() => Use_Button(5);

    /// <summary>The prize behind the open cover is taken.</summary>
    public void Get_Item() => Report(4);

    public void Use_Button(int index)
    {
        if (m_IsSuccess || IsLocked || index < 0 || index >= Buttons)
        {
            return;
        }

        Play(eSE_InGame.eSE_S13_4_s26);
        Raise(index, false);
        if (m_SolutionIndex < m_Solution.Count)
        {
            m_Solution[m_SolutionIndex] = index;
        }

        m_SolutionIndex++;
        if (m_SolutionIndex >= Buttons)
        {
            SolutionCheck();
        }
    }

    public void SolutionCheck()
    {
        m_SolutionIndex = 0;
        if (m_Solution.SequenceEqual(Answer))
        {
            Play(eSE_InGame.eSE_S13_5_s32);
            Play(eSE_InGame.eSE_S13_7_s19);
            m_IsSuccess = true;
            m_CoverClose?.SetActive(false);
            m_CoverOpen?.SetActive(true);
            m_Success?.SetActive(true);
            m_Error?.Object.SetActive(false);
            MarkStep(Stage13Steps.Panel);
            Report(3);
            return;
        }

        ErrorLoop();
    }

    /// <summary>The error flash over the panel; its end raises every button again.</summary>
    public void ErrorLoop()
    {
        if (m_ErrorRunner is null || m_Error is null)
        {
            Log.Warning($"{Name}: the panel has no error light to flash; its buttons rise at once.");
            RaiseAll();
            return;
        }

        _errorLoop ??= new PulseLoop(m_AnimationCurve, m_ErrorTime);
        m_ErrorRunner.Play(_errorLoop, m_Error, RaiseAll, () => Play(eSE_InGame.eSE_S13_6_s31));
    }

    protected override void Awake()
    {
        base.Awake();
        m_Solution.Clear();
        m_Solution.AddRange(new int[Buttons]);
    }

    private void FillSocket(SceneObject? socket, string button, int index, ref bool filled, int report)
    {
        if (filled || socket is not { ActiveSelf: true } || !UseItem.Try(button, consume: true, eSE_InGame.eSE_S13_2_s26))
        {
            return;
        }

        if (index < m_Push_ButtonList.Count)
        {
            m_Push_ButtonList[index].SetActive(true);
        }

        filled = true;
        Empty_Button_Check();
        Report(report);
    }

    /// <summary>
    /// With all three buttons in, the sockets go and all six buttons stand raised, the row begun anew: presses made
    /// while sockets stood empty are forgotten, since the raised buttons show none, and a player who then keys the
    /// poster's order would otherwise see it refused.
    /// </summary>
    public void Empty_Button_Check()
    {
        if (!m_A_Check || !m_K_Check || !m_R_Check)
        {
            return;
        }

        m_Empty_A?.SetActive(false);
        m_Empty_K?.SetActive(false);
        m_Empty_R?.SetActive(false);
        m_SolutionIndex = 0;
        RaiseAll();
    }

    private void RaiseAll()
    {
        for (var i = 0; i < Buttons; i++)
        {
            Raise(i, true);
        }

        Play(eSE_InGame.eSE_S13_3_s19);
    }

    private void Raise(int index, bool raised)
    {
        if (index < m_Pop_ButtonList.Count)
        {
            m_Pop_ButtonList[index].SetActive(raised);
        }

        if (index < m_Push_ButtonList.Count)
        {
            m_Push_ButtonList[index].SetActive(!raised);
        }
    }
}
