/*
 * Gathers the button numbers passed to Set_Index in a six-slot buffer and compares the full buffer
 * with the order that Awake copied from Answer. Either outcome raises the shared m_isPopupAni
 * flag, starts a hatch animation and schedules, through Invoke, the handler that lowers the flag
 * again. Awake has to run before the sixth press, because an empty m_Solution matches nothing.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S10;

/// <summary>
/// The basement's floor lock: six presses of its four buttons, judged only at the sixth. The right order opens the
/// hatch over the pendant for good; a wrong one rattles the hatch and the next press starts a new attempt.
/// </summary>
public sealed class S10_FloorPuzzle : Behaviour
{
    public const string Shut = "ani_2_1";
    public const string Wrong = "ani_2_2";
    public const string Opened = "ani_2_3";
    public const float SuccessSeconds = 0.333f;
    public const float FailSeconds = 0.667f;

    public static readonly int[] Answer = [2, 3, 1, 2, 0, 3];

    public SkeletonAnimation? m_SubDoor;

    public Collider2D? m_Pandent;

    public readonly List<Collider2D> m_ButtonColliderList = new(4);

    public readonly List<int> m_Solution = new(6);

    public readonly List<int> m_SolutionCheck = [0, 0, 0, 0, 0, 0];

    public int m_SolutionIndex;

    protected override void Awake()
    {
        m_Solution.Clear();
        m_Solution.AddRange(Answer);
    }

    public void Set_Index(int index)
    {
        m_SolutionCheck[m_SolutionIndex] = index;
        m_SolutionIndex++;
        if (m_SolutionIndex < m_SolutionCheck.Count)
        {
            return;
        }

        // Only the index is rewound. The old numbers stay in the buffer, and the next six presses
        // overwrite all of them before the next comparison.
        m_SolutionIndex = 0;
        if (m_SolutionCheck.SequenceEqual(m_Solution))
        {
            Succeed();
        }
        else
        {
            Fail();
        }
    }

    public void SuccessAniEnd() => Common.Shared.m_isPopupAni = false;

    public void FeilAniEnd()
    {
        // Only a failure puts the hatch back to Shut; SuccessAniEnd leaves it in the Opened
        // animation.
        m_SubDoor?.SetAnimation(Shut, false);
        Common.Shared.m_isPopupAni = false;
    }

    private void Succeed()
    {
        SoundManager.GetInstance()?.Play_Stage_SE(eSE_InGame.eSE_S10_11_s66);
        Common.Shared.m_isPopupAni = true;
        m_SubDoor?.SetAnimation(Opened, false);
        if (m_Pandent is not null)
        {
            m_Pandent.Enabled = true;
        }

        // Disabling the button colliders is what ends the puzzle: Set_Index has no solved check
        // and would count further presses as a new attempt.
        foreach (var button in m_ButtonColliderList)
        {
            button.Enabled = false;
        }

        Hint_Controller.GetInstance()?.Set_HintClear(Stage10Steps.FloorOrder);
        Invoke(nameof(SuccessAniEnd), SuccessSeconds);
    }

    private void Fail()
    {
        SoundManager.GetInstance()?.Play_Stage_SE(eSE_InGame.eSE_S10_12_s74);
        Common.Shared.m_isPopupAni = true;
        m_SubDoor?.SetAnimation(Wrong, false);
        Invoke(nameof(FeilAniEnd), FailSeconds);
    }
}
