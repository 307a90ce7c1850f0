using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S02;

/// <summary>
/// The four spinning arrows of the control screen: each stop button stops its arrow, which stays stopped when it stands
/// inside its window. A stop outside it freezes every arrow and lets gas out; when the gas is over, all four start again
/// from the top. The arrows turn in fixed steps of game time, so they play the same at any frame rate, and they rest
/// while the popup is closed. Once all four are stopped the screen is solved and a stop button only clicks.
/// </summary>
public sealed class S2_PuzzlePopup_2 : PuzzleSkipPopup
{
    public const int GasKind = 3;

    /// <summary>The step in which the arrows turn: a sixtieth of a second of game time.</summary>
    public const float TurnStep = 1f / 60f;

    /// <summary>Degrees per second; negative is clockwise.</summary>
    public static readonly float[] Speeds = [-110f, -80f, -150f, -200f];

    /// <summary>Each arrow's window in degrees (0 to 360), ends included.</summary>
    public static readonly (float From, float To)[] Windows = [(300f, 359f), (120f, 150f), (182f, 271f), (0.5f, 58f)];

    /// <summary>Where the skip stops each arrow: inside its window.</summary>
    public static readonly float[] SkipAngles = [330f, 135f, 224f, 30f];

    public readonly List<Transform> m_ArrowList = new(4);

    public readonly List<bool> m_ArrowSuccessCheckList = new(4);

    public SceneObject? m_SuccessObj;

    private double _unstepped;

    public void Stop_Button_1() => StopArrow(0);

    public void Stop_Button_2() => StopArrow(1);

    public void Stop_Button_3() => StopArrow(2);

    public void Stop_Button_4() => StopArrow(3);

    /// <summary>The end of the gas: every arrow back at the top and spinning, unless the screen was solved meanwhile.</summary>
    public void DamageEnd()
    {
        if (m_IsSuccess)
        {
            return;
        }

        for (var i = 0; i < m_ArrowList.Count; i++)
        {
            m_ArrowList[i].LocalRotation = 0;
            m_ArrowSuccessCheckList[i] = false;
        }

        RestartLoop();
    }

    public IEnumerator ArrowLoop()
    {
        _unstepped = 0;
        while (true)
        {
            _unstepped += Loop.Clock.DeltaTime;
            while (_unstepped >= TurnStep - 1e-7)
            {
                _unstepped -= TurnStep;
                for (var i = 0; i < m_ArrowList.Count; i++)
                {
                    if (!m_ArrowSuccessCheckList[i])
                    {
                        m_ArrowList[i].LocalRotation = Normalized(m_ArrowList[i].LocalRotation + (Speeds[i] * TurnStep));
                    }
                }
            }

            yield return null;
        }
    }

    public override void SolutionCheck()
    {
        if (m_IsSuccess || m_ArrowSuccessCheckList.Count == 0 || m_ArrowSuccessCheckList.Contains(false))
        {
            return;
        }

        Play(eSE_InGame.eSE_S2_23_s32);
        m_SuccessObj?.SetActive(true);
        Report(0);
        Solved();
    }

    /// <summary>The angle of an arrow as its window reads it, 0 up to 360.</summary>
    public static float Normalized(float degrees)
    {
        var angle = degrees % 360f;
        return angle < 0 ? angle + 360f : angle;
    }

    public static bool InWindow(int arrow, float degrees)
    {
        var angle = Normalized(degrees);
        return angle >= Windows[arrow].From && angle <= Windows[arrow].To;
    }

    protected override void ShowSolution()
    {
        for (var i = 0; i < m_ArrowList.Count; i++)
        {
            m_ArrowList[i].LocalRotation = SkipAngles[i];
            m_ArrowSuccessCheckList[i] = true;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < m_ArrowList.Count; i++)
        {
            m_ArrowSuccessCheckList.Add(false);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_SuccessObj is not { ActiveSelf: true })
        {
            RestartLoop();
        }
    }

    private void StopArrow(int arrow)
    {
        if (m_IsSuccess || arrow >= m_ArrowList.Count)
        {
            Play(eSE_InGame.eSE_S2_21_s34);
            return;
        }

        if (InWindow(arrow, m_ArrowList[arrow].LocalRotation))
        {
            m_ArrowSuccessCheckList[arrow] = true;
            SolutionCheck();
        }
        else
        {
            StopRoutine(nameof(ArrowLoop));
            Trap.Spring(GasKind, DamageEnd);
        }

        Play(eSE_InGame.eSE_S2_21_s34);
    }

    /// <summary>One loop at a time: a reopening during the gas and the gas's end never start a second.</summary>
    private void RestartLoop()
    {
        StopRoutine(nameof(ArrowLoop));
        if (Object.ActiveInHierarchy)
        {
            StartRoutine(nameof(ArrowLoop));
        }
    }
}
