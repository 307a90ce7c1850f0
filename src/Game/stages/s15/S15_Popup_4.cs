using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S15;

/// <summary>
/// The keypad by the furnace-room door: its socket is live while the switch is on and takes a charged battery only
/// with the switch off; powered, it takes five keys, and 5 2 7 8 4 opens the door. A wrong code flashes the error
/// lamp for a second and clears the entry. Every key clicks, powered or not.
/// </summary>
public sealed class S15_Popup_4 : StagePopup
{
    public const string Battery = "s5_battery_3";
    public const int LightningKind = 1;
    public const int CodeLength = 5;

    /// <summary>The code by key index (key 1 is index 0): keys 5, 2, 7, 8, 4.</summary>
    public static readonly int[] Code = [4, 1, 6, 7, 3];

    public SkeletonAnimation? m_SkeletalLightning;

    public SceneObject? m_SwitchOn;

    public SceneObject? m_SwitchOff;

    /// <summary>The socket's own tap area: enabled exactly while no battery is fitted.</summary>
    public Collider2D? m_SwitchOnCollider;

    public SceneObject? m_Battery;

    /// <summary>The live socket's tap area over the socket.</summary>
    public Collider2D? m_Damage_Collider;

    /// <summary>The entry cursor of the powered keypad.</summary>
    public SceneObject? m_PW_Arrow;

    public readonly List<SceneObject> m_PW_List = new(CodeLength);

    public WidgetSprite? m_Error;

    public SceneObject? m_Success;

    public readonly List<int> m_Solution = new(CodeLength);

    public readonly int[] m_SolutionCheck = new int[CodeLength];

    public int m_SolutionCheckIndex;

    public bool m_IsSwitchOn = true;

    /// <summary>The error flash's profile: the share of transparency at each moment.</summary>
    public AnimationCurve m_AnimationCurve = new(
        new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.5f, 0f), new Keyframe(0.75f, 1f), new Keyframe(1f, 0f));

    public float m_ErrorTime = 1f;

    /// <summary>Runs the error flash on the popup, so that closing the popup ends it.</summary>
    public PulseRunner? m_ErrorRunner;

    private PulseLoop? _error;

    public float m_ErrorTimer => _error?.Timer ?? 0f;

    public bool HasBattery => m_SwitchOnCollider is { Enabled: false };

    /// <summary>The battery socket: live while switched on; with the power off it takes a charged battery.</summary>
    public void Use_Battery()
    {
        if (m_IsSwitchOn)
        {
            Select_Damage();
            return;
        }

        if (HasBattery || !UseItem.Try(Battery, consume: true, eSE_InGame.eSE_S15_12_s19))
        {
            return;
        }

        m_Battery?.SetActive(true);
        SetCollider(m_Damage_Collider, false);
        SetCollider(m_SwitchOnCollider, false);
        Report(0);
    }

    public void Select_Damage() => Trap.Spring(LightningKind, DamageEnd);

    /// <summary>The shock leaves nothing to put back.</summary>
    public void DamageEnd()
    {
    }

    /// <summary>The switch showing "on": the power goes off, the socket goes dead and the cursor out.</summary>
    public void Use_SwtichOn()
    {
        if (IsLocked)
        {
            return;
        }

        Play(eSE_InGame.eSE_S15_11_s51);
        if (!HasBattery)
        {
            m_SkeletalLightning?.Object.SetActive(false);
            SetCollider(m_Damage_Collider, false);
        }

        m_PW_Arrow?.SetActive(false);
        ShowSwitch(on: false);
    }

    /// <summary>The switch showing "off": the power comes on, live in the empty socket or lighting the keypad's cursor.</summary>
    public void Use_SwtichOff()
    {
        if (IsLocked)
        {
            return;
        }

        Play(eSE_InGame.eSE_S15_11_s51);
        if (!HasBattery)
        {
            m_SkeletalLightning?.Object.SetActive(true);
            SetCollider(m_Damage_Collider, true);
        }
        else if (!m_IsSuccess)
        {
            m_PW_Arrow?.SetActive(true);
        }

        ShowSwitch(on: true);
    }

    public void Set_Button_1() => Set_Button(0);

    public void Set_Button_2() => Set_Button(1);

    public void Set_Button_3() => Set_Button(2);

    public void Set_Button_4() => Set_Button(3);

    public void Set_Button_5() => Set_Button(4);

    public void Set_Button_6() => Set_Button(5);

    public void Set_Button_7() => Set_Button(6);

    public void Set_Button_8() => Set_Button(7);

    public void Set_Button_9() => Set_Button(8);

    public void Set_Button(int index)
    {
        Play(eSE_InGame.eSE_S15_13_s57);
        if (IsLocked || !HasBattery || !m_IsSwitchOn || m_IsSuccess || m_SolutionCheckIndex >= CodeLength)
        {
            return;
        }

        m_SolutionCheck[m_SolutionCheckIndex] = index;
        if (m_SolutionCheckIndex < m_PW_List.Count)
        {
            m_PW_List[m_SolutionCheckIndex].SetActive(true);
        }

        m_SolutionCheckIndex++;
        if (m_SolutionCheckIndex == CodeLength)
        {
            SolutionCheck();
        }
    }

    public void SolutionCheck()
    {
        for (var i = 0; i < CodeLength; i++)
        {
            if (i >= m_Solution.Count || m_SolutionCheck[i] != m_Solution[i])
            {
                ErrorLoop();
                return;
            }
        }

        Play(eSE_InGame.eSE_S15_14_s32);
        m_IsSuccess = true;
        m_Success?.SetActive(true);
        HideEntry();
        Report(1);
        MarkStep(Stage15Steps.Keypad);
    }

    /// <summary>The error flash: the lock held while it runs; its end (or the popup's closing) clears the entry.</summary>
    public void ErrorLoop()
    {
        if (m_ErrorRunner is not { } runner || m_Error is null)
        {
            Log.Warning($"{Name}: the keypad has no error lamp to flash; the entry is cleared at once.");
            ClearEntry();
            return;
        }

        var pulse = _error ??= new PulseLoop(m_AnimationCurve, m_ErrorTime);
        runner.Play(pulse, m_Error, ClearEntry, () =>
        {
            Play(eSE_InGame.eSE_S15_15_s31);
            m_Error.Object.SetActive(true);
            HideEntry();
        });
    }

    protected override void Awake()
    {
        base.Awake();
        m_Solution.AddRange(Code);
    }

    private void ClearEntry()
    {
        m_SolutionCheckIndex = 0;
        HideEntry();
        m_PW_Arrow?.SetActive(m_IsSwitchOn && HasBattery && !m_IsSuccess);
        m_Error?.Object.SetActive(false);
    }

    private void HideEntry()
    {
        m_PW_Arrow?.SetActive(false);
        foreach (var mark in m_PW_List)
        {
            mark.SetActive(false);
        }
    }

    private void ShowSwitch(bool on)
    {
        m_SwitchOn?.SetActive(on);
        m_SwitchOff?.SetActive(!on);
        m_IsSwitchOn = on;
    }

    private static void SetCollider(Collider2D? collider, bool enabled)
    {
        if (collider is not null)
        {
            collider.Enabled = enabled;
        }
    }
}
