using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S07;

/// <summary>
/// The cuckoo clock. Once its cuckoo is back in its house, each of the four buttons turns the hands clockwise to a
/// preset time, holds still for a second, and sweeps the second hand once round: the cuckoo comes out and calls as
/// the hand passes the preset's second, and the numeral it points at then is the clue to the symbol dials. A run
/// keeps its own flag, so no second run starts on the same hands; a run cut short by closing the clock is finished at
/// its next opening.
/// </summary>
public sealed class S7_Popup_4 : StagePopup
{
    public const string Cuckoo = "s7_cuckoo";

    /// <summary>How fast the hands turn, clockwise.</summary>
    public const float DegreesPerSecond = 200f;

    public const float StillSeconds = 1f;
    public const float CallSeconds = 1f;

    /// <summary>The hands' poses of presets 0 (the start) to 4, and the second at which the cuckoo calls in each.</summary>
    public static readonly IReadOnlyList<ClockPreset> Presets =
    [
        new(0f, 0f, 0f),
        new(0f, -270f, -210f),
        new(0f, -90f, -90f),
        new(-180f, -270f, -150f),
        new(-180f, -90f, -270f),
    ];

    private static readonly Wait StillWait = Wait.Seconds(StillSeconds);
    private static readonly Wait CallWait = Wait.Seconds(CallSeconds);

    /// <summary>The cuckoo in its house.</summary>
    public SceneObject? m_Bird;

    /// <summary>The cuckoo out, calling.</summary>
    public SceneObject? m_BirdOn;

    /// <summary>The popup's own collider: the empty house the cuckoo fits.</summary>
    public Collider2D? m_House;

    public Transform? m_Hour;

    public Transform? m_Min;

    public Transform? m_Sec;

    public float m_Angle_Hour;

    public float m_Angle_Min;

    public float m_Angle_Sec;

    public float m_Angle_Limite_Hour;

    public float m_Angle_Limite_Min;

    public float m_Angle_Limite_Sec;

    /// <summary>The preset shown: 0 at the start, then 1 to 4.</summary>
    public int m_Index;

    /// <summary>A run of the hands is under way (or was cut short and waits to be finished).</summary>
    public bool m_IsRunning;

    /// <summary>The clockwise turn, 0 to -270 degrees, from one pose of a hand to another.</summary>
    public static float ClockwiseTurn(float from, float to)
    {
        var turn = (to - from) % 360f;
        return turn > 0f ? turn - 360f : turn;
    }

    /// <summary>The cuckoo, fitted into its house.</summary>
    public void Use_Key()
    {
        if (!UseItem.Try(Cuckoo, consume: true, eSE_InGame.eSE_S7_27_e16))
        {
            return;
        }

        if (m_House is not null)
        {
            m_House.Enabled = false;
        }

        m_Bird?.SetActive(true);
        Report(0);
    }

    public void Set_Button_1() => Set_Button(1);

    public void Set_Button_2() => Set_Button(2);

    public void Set_Button_3() => Set_Button(3);

    public void Set_Button_4() => Set_Button(4);

    /// <summary>Turns the hands to their poses in the preset and the second hand once round.</summary>
    public IEnumerator MoveSotate()
    {
        var preset = Presets[m_Index];
        var hourArrived = false;
        var minuteArrived = false;
        yield return null;

        while (true)
        {
            var r = -DegreesPerSecond * Time.DeltaTime;
            hourArrived = hourArrived || StepHand(m_Hour, ref m_Angle_Hour, m_Angle_Limite_Hour, preset.Hour, r);
            minuteArrived = minuteArrived || StepHand(m_Min, ref m_Angle_Min, m_Angle_Limite_Min, preset.Minute, r);
            if (hourArrived && minuteArrived)
            {
                break;
            }

            yield return null;
        }

        yield return StillWait;
        var called = false;
        yield return null;

        while (true)
        {
            var r = -DegreesPerSecond * Time.DeltaTime;
            var t = m_Angle_Sec + r;
            if (t <= -360f)
            {
                FinishRun();
                yield break;
            }

            if (t > m_Angle_Limite_Sec || called)
            {
                m_Angle_Sec = t;
                Rotate(m_Sec, r);
            }
            else
            {
                SetRotation(m_Sec, m_Angle_Limite_Sec);
                called = true;
                m_Bird?.SetActive(false);
                m_BirdOn?.SetActive(true);
                Play(eSE_InGame.eSE_S7_16_s220);
                yield return CallWait;
                m_Bird?.SetActive(true);
                m_BirdOn?.SetActive(false);
            }

            yield return null;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_IsRunning)
        {
            FinishRun();
        }
    }

    private void Set_Button(int preset)
    {
        Play(eSE_InGame.eSE_S7_5_s15);
        if (m_Bird is not { ActiveSelf: true } || m_IsRunning || IsLocked)
        {
            return;
        }

        m_IsRunning = true;
        Lock();
        m_Angle_Limite_Hour = ClockwiseTurn(Presets[m_Index].Hour, Presets[preset].Hour);
        m_Angle_Limite_Min = ClockwiseTurn(Presets[m_Index].Minute, Presets[preset].Minute);
        m_Angle_Limite_Sec = Presets[preset].Call;
        m_Index = preset;
        StartRoutine(nameof(MoveSotate));
    }

    /// <summary>One frame of a hand: it turns on, or it reaches its pose in the preset exactly; answers whether it has arrived.</summary>
    private static bool StepHand(Transform? hand, ref float turned, float limit, float pose, float r)
    {
        if (limit < turned + r)
        {
            turned += r;
            Rotate(hand, r);
            return false;
        }

        SetRotation(hand, pose);
        turned = 0f;
        return true;
    }

    /// <summary>The end of a run, whole or cut short: the hands at the preset's pose, the second hand at 0, the cuckoo home, the lock released.</summary>
    private void FinishRun()
    {
        var preset = Presets[m_Index];
        SetRotation(m_Hour, preset.Hour);
        SetRotation(m_Min, preset.Minute);
        SetRotation(m_Sec, 0f);
        m_Angle_Hour = 0f;
        m_Angle_Min = 0f;
        m_Angle_Sec = 0f;
        m_Bird?.SetActive(true);
        m_BirdOn?.SetActive(false);
        m_IsRunning = false;
        Unlock();
    }

    private static void Rotate(Transform? hand, float degrees)
    {
        if (hand is not null)
        {
            hand.LocalRotation += degrees;
        }
    }

    private static void SetRotation(Transform? hand, float degrees)
    {
        if (hand is not null)
        {
            hand.LocalRotation = degrees;
        }
    }
}
