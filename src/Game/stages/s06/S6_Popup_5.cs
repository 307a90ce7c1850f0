using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S06;

/// <summary>
/// The store room's safe: a dial turned by 15-degree clicks with the two arrows, five steps each confirmed with the
/// centre button; each step counts from where the last one ended. With the stethoscope on the door, the dial clicks
/// when a step's turn is reached; without it the dial works alike, unheard. A wrong centre press turns the dial back
/// to its start and flashes the red lamp, with the dial's buttons off until the flash ends; the centre does nothing
/// beyond its sound while the input lock is set, and closing the popup mid-flash ends the flash with the dial's
/// buttons on again. The solved safe opens by its handle.
/// </summary>
public sealed class S6_Popup_5 : StagePopup
{
    public const string Stethoscope = "s6_stet";
    public const int ClickDegrees = 15;
    public const float GreenLedY = 170.4f;

    /// <summary>The five steps: the turn each needs (positive counter-clockwise, turned with the left arrow) and the green lamp's place once confirmed.</summary>
    public static readonly (int Target, float LedX)[] Steps = [(45, -62f), (30, -17f), (-75, 27.8f), (105, 73.1f), (-60, 118.4f)];

    public SceneObject? m_Door1;

    public SceneObject? m_OpenDoor;

    public Transform? m_Disk;

    public Transform? m_GreenLed;

    public WidgetSprite? m_RedLed;

    public SceneObject? m_Stet;

    public Collider2D? m_LeftArrow_Collider;

    public Collider2D? m_Center_Collider;

    public Collider2D? m_RightArrow_Collider;

    public Collider2D? m_Handle_Collider;

    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public float m_ErrorTime = 1.5f;

    public int m_Rotate;

    public bool m_CheckSolution = true;

    public int m_CheckSolutionIndex;

    /// <summary>Runs the error flash; the popup's object carries it.</summary>
    public PulseRunner? m_FailRunner;

    private PulseLoop? _failLoop;

    /// <summary>Time into the error flash.</summary>
    public float m_ErrorTimer => _failLoop?.Timer ?? 0f;

    private PulseLoop FailPulse => _failLoop ??= new PulseLoop(m_AnimationCurve, m_ErrorTime);

    /// <summary>The safe's door, tapped with the stethoscope in hand.</summary>
    public void Set_Stat()
    {
        if (m_Stet is null or { ActiveSelf: true } || !UseItem.Try(Stethoscope, consume: true, eSE_InGame.eSE_S6_12_s19))
        {
            return;
        }

        m_Stet.SetActive(true);
        Report(0);
        MarkStep(Stage06Steps.Stethoscope);
    }

    public void Button_Left_Arrow() => Turn(ClickDegrees);

    public void Button_Right_Arrow() => Turn(-ClickDegrees);

    public void Button_Center()
    {
        Play(eSE_InGame.eSE_S6_13_s34);
        if (IsLocked || m_IsSuccess)
        {
            return;
        }

        if (!m_CheckSolution || m_CheckSolutionIndex >= Steps.Length || m_Rotate != Steps[m_CheckSolutionIndex].Target)
        {
            Fail();
            return;
        }

        Play(eSE_InGame.eSE_S6_16_s20);
        if (m_GreenLed is not null)
        {
            m_GreenLed.Object.SetActive(true);
            m_GreenLed.LocalPosition = new(Steps[m_CheckSolutionIndex].LedX, GreenLedY, 0);
        }

        m_Rotate = 0;
        m_CheckSolutionIndex++;
        if (m_CheckSolutionIndex == Steps.Length)
        {
            SuccessCheck();
        }
    }

    public void SuccessCheck()
    {
        Play(eSE_InGame.eSE_S6_15_s32);
        m_IsSuccess = true;
        SetDialButtons(false);
        if (m_Handle_Collider is not null)
        {
            m_Handle_Collider.Enabled = true;
        }
    }

    /// <summary>The handle of the solved safe.</summary>
    public void Set_Open()
    {
        if (!m_IsSuccess || m_OpenDoor is null or { ActiveSelf: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S6_10_s7);
        foreach (var part in (SceneObject?[])[m_Door1, m_Disk?.Object, m_GreenLed?.Object, m_RedLed?.Object, m_Stet,
            m_LeftArrow_Collider?.Object, m_Center_Collider?.Object, m_RightArrow_Collider?.Object, m_Handle_Collider?.Object])
        {
            part?.SetActive(false);
        }

        m_OpenDoor.SetActive(true);
        Report(1);
        MarkStep(Stage06Steps.SafeOpened);
    }

    public void Get_Item() => Report(2);

    private void Turn(int degrees)
    {
        Play(eSE_InGame.eSE_S6_13_s34);
        if (m_Disk is not null)
        {
            m_Disk.LocalRotation += degrees;
        }

        m_Rotate += degrees;
        if (!m_CheckSolution || m_CheckSolutionIndex >= Steps.Length)
        {
            return;
        }

        var target = Steps[m_CheckSolutionIndex].Target;
        var wrongWay = Math.Sign(degrees) != Math.Sign(target);
        if (wrongWay || Math.Abs(m_Rotate) > Math.Abs(target))
        {
            m_CheckSolution = false;
        }
        else if (m_Rotate == target && m_Stet is { ActiveSelf: true })
        {
            Play(eSE_InGame.eSE_S6_17_s25);
        }
    }

    private void Fail()
    {
        if (m_Disk is not null)
        {
            m_Disk.LocalRotation = 0f;
        }

        m_CheckSolutionIndex = 0;
        m_Rotate = 0;
        m_FailRunner?.Play(FailPulse, FailFrame, FailEnd, FailSetUp);
    }

    private void FailSetUp()
    {
        Play(eSE_InGame.eSE_S6_14_s31);
        m_GreenLed?.Object.SetActive(false);
        m_RedLed?.Object.SetActive(true);
        SetDialButtons(false);
    }

    private void FailFrame(float v)
    {
        if (m_RedLed is not null)
        {
            m_RedLed.Color = PulseLoop.Blend(v);
        }
    }

    /// <summary>The flash's end, also when closing the popup cuts it short.</summary>
    private void FailEnd()
    {
        if (m_RedLed is not null)
        {
            m_RedLed.Color = Color.White;
            m_RedLed.Object.SetActive(false);
        }

        SetDialButtons(true);
        m_CheckSolution = true;
    }

    private void SetDialButtons(bool enabled)
    {
        foreach (var collider in (Collider2D?[])[m_LeftArrow_Collider, m_Center_Collider, m_RightArrow_Collider])
        {
            if (collider is not null)
            {
                collider.Enabled = enabled;
            }
        }
    }
}
