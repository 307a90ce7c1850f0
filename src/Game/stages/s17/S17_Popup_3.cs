/*
 * Runs the cupid machine's close-up, with the active flags of its scene objects as the puzzle's
 * state. Taps on the switches, the wire's place and the cupid's place change those flags, and
 * PowerUp tests them after a switch goes on or the cupid is placed. From then on Set_Button
 * changes the values in m_SolutionCheck and SolutionCheck compares them with m_Solution. A match
 * takes the input lock and starts SuccessLoop, and Arrive ends the crossing and releases the lock,
 * called by the loop or by OnDisable. Awake fills the value lists, so m_ButtonList must hold the
 * sliders before it runs.
 */
using System.Collections;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S17;

/// <summary>
/// The cupid machine on the kitchen table. Its two switches are live until the wire is attached: the lightning shows
/// while either is on, and the wire's place may only be worked with both off. With the cupid figure, the wire and both
/// switches on, the machine powers up: the switches freeze and the five sliders come free. Each press lowers a slider
/// one notch (from the bottom it springs back to the top); set to 4, 2, 3, 1, 5 the cupid crosses the machine.
/// </summary>
public sealed class S17_Popup_3 : StagePopup
{
    public const string Cupid = "s7_cupid";
    public const string Wire = "s7_wire";
    public const int LightningDamage = 1;
    public const int TopValue = 5;
    public const float TravelStepSeconds = 0.01f;

    /// <summary>The sliders' heights for the values 0 to 5, in interface pixels.</summary>
    public static readonly float[] SliderHeights = [8.2f, 16.8f, 26f, 35.5f, 43.5f, 53f];

    public static readonly Vector3 CupidFrom = new(-215.8f, 115.4f, 0);

    /// <summary>
    /// The height equals that of CupidFrom, so the crossing is purely sideways: 285.3 units to the
    /// right.
    /// </summary>
    public static readonly Vector3 CupidTo = new(69.5f, 115.4f, 0);

    private static readonly Wait TravelStep = Wait.Seconds(TravelStepSeconds);

    public SceneObject? m_Cupid;

    public SceneObject? m_Wire;

    public SceneObject? m_Heart;

    public SceneObject? m_Skeletal_Lightning;

    public SceneObject? m_Switch_1_On;

    public SceneObject? m_Switch_1_Off;

    public SceneObject? m_Switch_2_On;

    public SceneObject? m_Switch_2_Off;

    /// <summary>The five sliders, left to right.</summary>
    public readonly List<Transform> m_ButtonList = new(5);

    public bool m_IsButtonOn;

    public readonly List<int> m_Solution = new(5);

    public readonly List<int> m_SolutionCheck = new(5);

    public readonly List<float> m_PosY = new(6);

    /// <summary>The cupid's travel clock.</summary>
    public float m_Time;

    /// <summary>
    /// True from the solving press until Arrive. It keeps the loop going and tells OnDisable
    /// whether a crossing still has to be finished.
    /// </summary>
    private bool _travelling;

    public void Use_Wire()
    {
        if (IsLocked)
        {
            return;
        }

        // The lightning is tested before the item, so a strike does not use up the wire. Until the
        // wire is attached the lightning stands for "a switch is on", which is why the switches
        // are not asked here.
        if (m_Skeletal_Lightning is { ActiveSelf: true })
        {
            Select_Damage();
            return;
        }

        if (m_Wire is { ActiveSelf: true } || !UseItem.Try(Wire, consume: true, eSE_InGame.eSE_S17_13_s57))
        {
            return;
        }

        m_Wire?.SetActive(true);
        MarkStep(Stage17Steps.WireAttached);
    }

    public void Use_Switch_1_On() => SwitchOff(m_Switch_1_On, m_Switch_1_Off);

    public void Use_Switch_2_On() => SwitchOff(m_Switch_2_On, m_Switch_2_Off);

    public void Use_Switch_1_Off() => SwitchOn(m_Switch_1_On, m_Switch_1_Off);

    public void Use_Switch_2_Off() => SwitchOn(m_Switch_2_On, m_Switch_2_Off);

    public void Use_Cupid()
    {
        if (IsLocked || m_Cupid is { ActiveSelf: true } || !UseItem.Try(Cupid, consume: true, eSE_InGame.eSE_S17_11_s26))
        {
            return;
        }

        m_Cupid?.SetActive(true);
        // The cupid may be the last part to arrive, so power is tested here too. Use_Wire needs no
        // such call: it attaches the wire with both switches off, and a later SwitchOn makes the
        // test.
        PowerUp();
        Report(0);
        MarkStep(Stage17Steps.CupidPlaced);
    }

    public void Set_Button_1() => Set_Button(0);

    public void Set_Button_2() => Set_Button(1);

    public void Set_Button_3() => Set_Button(2);

    public void Set_Button_4() => Set_Button(3);

    public void Set_Button_5() => Set_Button(4);

    public void Set_Button(int slider)
    {
        if (m_IsSuccess || !m_IsButtonOn || slider < 0 || slider >= m_SolutionCheck.Count)
        {
            return;
        }

        Play(eSE_InGame.eSE_S17_15_s13);
        // Values run 5, 4, 3, 2, 1, 0 and then 5 again: from 0 the subtraction gives -1, which
        // becomes TopValue. Starting from five 5s, the solution 4, 2, 3, 1, 5 takes 1, 3, 2, 4 and
        // 0 presses.
        var value = m_SolutionCheck[slider] - 1;
        m_SolutionCheck[slider] = value < 0 ? TopValue : value;
        PlaceSlider(slider);
        SolutionCheck();
    }

    public void SolutionCheck()
    {
        if (m_IsSuccess || !m_SolutionCheck.SequenceEqual(m_Solution))
        {
            return;
        }

        // Set before the crossing starts, this makes further slider presses return early, as
        // Set_Button asks for m_IsSuccess and not for the input lock.
        m_IsSuccess = true;
        Lock();
        _travelling = true;
        m_Time = 0;
        StartRoutine(SuccessLoop());
    }

    /// <summary>The lightning's strike; it leaves nothing to put back.</summary>
    public void Select_Damage() => Trap.Spring(LightningDamage, DamageEnd);

    public void DamageEnd()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        m_Solution.AddRange([4, 2, 3, 1, 5]);
        // One value per slider, matching the height at which the sliders are built. Set_Button
        // takes its upper bound from this list, and the comparison with m_Solution needs exactly
        // five entries.
        for (var i = 0; i < m_ButtonList.Count; i++)
        {
            m_SolutionCheck.Add(TopValue);
        }

        m_PosY.AddRange(SliderHeights);
    }

    /// <summary>Closing the machine mid-crossing lands the cupid at once: the crossing is never lost.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (_travelling)
        {
            Arrive();
        }
    }

    private IEnumerator SuccessLoop()
    {
        while (_travelling)
        {
            yield return TravelStep;
            if (m_Cupid is not null)
            {
                // The position is set before the clock advances, so the first step draws the cupid
                // at CupidFrom. The clamp keeps the fraction between 0 and 1.
                m_Cupid.Transform.LocalPosition = Vector3.Lerp(CupidFrom, CupidTo, Math.Clamp(m_Time, 0f, 1f));
            }

            m_Time += Time.DeltaTime;
            if (m_Time > 1f)
            {
                Arrive();
            }
        }
    }

    private void Arrive()
    {
        // Cleared first, so that the loop stops and a later OnDisable does not report the crossing
        // a second time.
        _travelling = false;
        if (m_Cupid is not null)
        {
            m_Cupid.Transform.LocalPosition = CupidTo;
        }

        m_Heart?.SetActive(true);
        Unlock();
        MarkStep(Stage17Steps.CupidMachine);
        Report(1);
        Play(eSE_InGame.eSE_S17_16_s32);
        Play(eSE_InGame.eSE_S17_17_s21);
    }

    private void SwitchOff(SceneObject? on, SceneObject? off)
    {
        if (IsLocked || m_IsButtonOn || on is not { ActiveSelf: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S17_12_s36);
        on.SetActive(false);
        off?.SetActive(true);
        // Tested after the tapped switch has changed, so it sees the new state. With switch 1 just
        // turned off and switch 2 still on, the lightning stays.
        if (!WireAttached && m_Switch_1_On is not { ActiveSelf: true } && m_Switch_2_On is not { ActiveSelf: true })
        {
            m_Skeletal_Lightning?.SetActive(false);
        }
    }

    private void SwitchOn(SceneObject? on, SceneObject? off)
    {
        // No test of m_IsButtonOn is needed: the machine powers up with both switches on, when
        // their Off objects are hidden and this check already returns.
        if (IsLocked || off is not { ActiveSelf: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S17_12_s36);
        on?.SetActive(true);
        off.SetActive(false);
        if (!WireAttached)
        {
            m_Skeletal_Lightning?.SetActive(true);
            return;
        }

        PowerUp();
    }

    private bool WireAttached => m_Wire is { ActiveSelf: true };

    private void PowerUp()
    {
        // A missing object counts as not active, so the machine stays unpowered without it. The
        // m_IsButtonOn test lets the power-up happen once.
        if (m_IsButtonOn || m_Cupid is not { ActiveSelf: true } || !WireAttached
            || m_Switch_1_On is not { ActiveSelf: true } || m_Switch_2_On is not { ActiveSelf: true })
        {
            return;
        }

        m_IsButtonOn = true;
        SetCollider(m_Switch_1_On, false);
        SetCollider(m_Switch_2_On, false);
        for (var i = 0; i < m_ButtonList.Count; i++)
        {
            SetCollider(m_ButtonList[i].Object, true);
            PlaceSlider(i);
        }

        Play(eSE_InGame.eSE_S17_14_s13);
    }

    private void PlaceSlider(int slider)
    {
        var transform = m_ButtonList[slider];
        var position = transform.LocalPosition;
        // The value serves as index into the heights: 5 gives 53 and 0 gives 8.2. Only Y changes,
        // so the slider keeps its place across the track.
        transform.LocalPosition = position with { Y = m_PosY[m_SolutionCheck[slider]] };
    }

    private static void SetCollider(SceneObject obj, bool enabled)
    {
        if (obj.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }
}
