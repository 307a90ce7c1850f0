using System.Collections;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// The tap race: after a four-second countdown the enemy runs to the finish at a steady pace, and every second tap
/// of the tap button moves the player's runner one fixed step. The first over the line wins: the player's win shows
/// the blue ticket, the enemy's flashes the loss and puts both runners back. A step has one length whatever the frame
/// rate, so the race needs the same taps at any rate. The race takes the skip, refused while the countdown or the
/// loss holds the input lock.
/// </summary>
public sealed class S13_Popup_3 : PuzzleSkipPopup
{
    public const float EnemyStartX = -249.8f;
    public const float PlayerStartX = -250.5f;
    public const float EnemyFinishX = 248.9f;
    public const float PlayerFinishX = 249f;
    public const float SkipX = 249.5f;

    /// <summary>The enemy's pace, in the popup's local units per second.</summary>
    public const float EnemySpeed = 20f;

    /// <summary>One counted step of the player's runner: what a step at 60 frames per second always was.</summary>
    public const float StepLength = 500f / 60f;

    /// <summary>Taps per counted step.</summary>
    public const int TapsPerStep = 2;

    public const float CountdownSeconds = 4f;
    public const float ErrorSeconds = 1f;

    public const string Countdown = "ani_4_1";
    public const string Go = "ani_4_2";
    public const string EnemyRuns = "ani_2_2_2";
    public const string EnemyStands = "ani_2_2_1";
    public const string PlayerRuns = "ani_2_1_2";
    public const string PlayerStands = "ani_2_1_1";

    public SkeletonAnimation? m_Skeletal_StartNum;

    public SkeletonAnimation? m_Skeletal_Enemy;

    public SkeletonAnimation? m_Skeletal_Player;

    public WidgetSprite? m_Error;

    public SceneObject? m_Success;

    public SceneObject? m_Ticket;

    public bool m_IsStart;

    public bool m_IsWin;

    public bool m_IsLose;

    public int m_MoveCount;

    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public float m_ErrorTime = ErrorSeconds;

    public float m_ErrorTimer;

    /// <summary>Runs the loss flash; the popup's object carries it.</summary>
    public PulseRunner? m_ErrorRunner;

    private PulseLoop? _errorLoop;

    protected override bool TagsItselfWhenShown => true;

    public float EnemyX => m_Skeletal_Enemy?.Transform.LocalPosition.X ?? EnemyStartX;

    public float PlayerX => m_Skeletal_Player?.Transform.LocalPosition.X ?? PlayerStartX;

    public void Start_Button()
    {
        Play(eSE_InGame.eSE_S13_11_s26);
        if (IsLocked || m_IsStart || m_IsWin)
        {
            return;
        }

        m_Skeletal_StartNum?.Object.SetActive(true);
        m_Skeletal_StartNum?.SetAnimation(Countdown, false);
        Lock();
        Invoke(nameof(StartNumEnd), CountdownSeconds);
    }

    public void StartNumEnd()
    {
        m_Skeletal_StartNum?.SetAnimation(Go, true);
        m_IsStart = true;
        Unlock();
        m_Skeletal_Enemy?.SetAnimation(EnemyRuns, true);
        m_Skeletal_Player?.SetAnimation(PlayerRuns, true);
        StartRoutine(EnemyMoveLoop());
    }

    public void Left_Right_Button()
    {
        Play(eSE_InGame.eSE_S13_14_s81);
        if (!m_IsStart || m_IsLose || m_IsWin)
        {
            return;
        }

        m_MoveCount++;
        if (m_MoveCount < TapsPerStep)
        {
            return;
        }

        m_MoveCount = 0;
        MoveBy(m_Skeletal_Player, StepLength);
        SolutionCheck();
    }

    /// <summary>The player's runner over the line wins the race, for good, wherever the race stood.</summary>
    public override void SolutionCheck()
    {
        if (m_IsWin || PlayerX < PlayerFinishX)
        {
            return;
        }

        Play(eSE_InGame.eSE_S13_12_s263);
        Stand();
        m_IsStart = false;
        m_IsLose = false;
        m_IsWin = true;
        m_Success?.SetActive(true);
        m_Skeletal_StartNum?.Object.SetActive(false);
        m_Ticket?.SetActive(true);
        StopAllRoutines();
        CancelInvoke(nameof(StartNumEnd));
        m_Error?.Object.SetActive(false);
        Unlock();
        Solved();
    }

    /// <summary>The enemy's run, one frame at a time; over the line it wins.</summary>
    public IEnumerator EnemyMoveLoop()
    {
        yield return null;
        while (true)
        {
            MoveBy(m_Skeletal_Enemy, EnemySpeed * Time.DeltaTime);
            if (EnemyX >= EnemyFinishX)
            {
                Stand();
                m_IsLose = true;
                ErrorLoop();
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>The loss flash; its end puts both runners back at the start for a new race.</summary>
    public void ErrorLoop()
    {
        if (m_ErrorRunner is null || m_Error is null)
        {
            Log.Warning($"{Name}: the race has no loss light to flash; the runners go back at once.");
            ResetRace();
            return;
        }

        _errorLoop ??= new PulseLoop(m_AnimationCurve, m_ErrorTime);
        m_ErrorRunner.Play(
            _errorLoop,
            v =>
            {
                m_Skeletal_StartNum?.Object.SetActive(false);
                m_Error.Color = PulseLoop.Blend(v);
            },
            () =>
            {
                // Also the end of a flash that could not start: the countdown goes with the runners.
                m_Skeletal_StartNum?.Object.SetActive(false);
                m_Error.Color = Color.White;
                ResetRace();
            },
            () =>
            {
                Play(eSE_InGame.eSE_S13_13_s261);
                m_Error.Object.SetActive(true);
                m_Skeletal_StartNum?.SetAnimation(Countdown, false);
            });
    }

    protected override void ShowSolution()
    {
        if (m_Skeletal_Player is not null)
        {
            var position = m_Skeletal_Player.Transform.LocalPosition;
            m_Skeletal_Player.Transform.LocalPosition = position with { X = SkipX };
        }
    }

    /// <summary>A countdown cut short by the popup's closing never fires later: the race stays where it was before the start.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsInvoking(nameof(StartNumEnd)))
        {
            CancelInvoke(nameof(StartNumEnd));
            m_Skeletal_StartNum?.Object.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        CancelInvoke();
        base.OnDestroy();
    }

    private void ResetRace()
    {
        m_Error?.Object.SetActive(false);
        m_IsStart = false;
        m_IsLose = false;
        if (m_IsWin)
        {
            return;
        }

        PlaceAt(m_Skeletal_Enemy, EnemyStartX);
        PlaceAt(m_Skeletal_Player, PlayerStartX);
        Stand();
    }

    private void Stand()
    {
        m_Skeletal_Enemy?.SetAnimation(EnemyStands, false);
        m_Skeletal_Player?.SetAnimation(PlayerStands, false);
    }

    private static void MoveBy(SkeletonAnimation? runner, float dx)
    {
        if (runner is not null)
        {
            var position = runner.Transform.LocalPosition;
            runner.Transform.LocalPosition = position with { X = position.X + dx };
        }
    }

    private static void PlaceAt(SkeletonAnimation? runner, float x)
    {
        if (runner is not null)
        {
            var position = runner.Transform.LocalPosition;
            runner.Transform.LocalPosition = new Vector3(x, position.Y, 0f);
        }
    }
}
