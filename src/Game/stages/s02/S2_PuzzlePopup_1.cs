using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S02;

/// <summary>
/// The machine press's sixteen blocks, each turned a random number of quarter turns at the first opening: every tap
/// turns a block a quarter clockwise, and the press frees the machine's panel once all of them stand upright. The
/// scramble lasts for the stage; the skip sets every block upright.
/// </summary>
public sealed class S2_PuzzlePopup_1 : PuzzleSkipPopup
{
    public const int BlockCount = 16;
    public const float QuarterTurn = -90f;

    public readonly List<Transform> m_BlockList = new(BlockCount);

    /// <summary>Each block's quarter turns clockwise from upright, 0 to 3.</summary>
    public readonly List<int> m_BlockRotationNumList = new(BlockCount);

    public SceneObject? m_SuccessObj;

    public void Touch_Block_1() => Set_RotationNum(0);

    public void Touch_Block_2() => Set_RotationNum(1);

    public void Touch_Block_3() => Set_RotationNum(2);

    public void Touch_Block_4() => Set_RotationNum(3);

    public void Touch_Block_5() => Set_RotationNum(4);

    public void Touch_Block_6() => Set_RotationNum(5);

    public void Touch_Block_7() => Set_RotationNum(6);

    public void Touch_Block_8() => Set_RotationNum(7);

    public void Touch_Block_9() => Set_RotationNum(8);

    public void Touch_Block_10() => Set_RotationNum(9);

    public void Touch_Block_11() => Set_RotationNum(10);

    public void Touch_Block_12() => Set_RotationNum(11);

    public void Touch_Block_13() => Set_RotationNum(12);

    public void Touch_Block_14() => Set_RotationNum(13);

    public void Touch_Block_15() => Set_RotationNum(14);

    public void Touch_Block_16() => Set_RotationNum(15);

    /// <summary>Turns block <paramref name="index"/> (0 to 15) a quarter on, then checks.</summary>
    public void Set_RotationNum(int index)
    {
        if (m_SuccessObj is { ActiveSelf: true } || index < 0 || index >= m_BlockRotationNumList.Count)
        {
            return;
        }

        Play(eSE_InGame.eSE_S2_5_s29);
        m_BlockRotationNumList[index] = (m_BlockRotationNumList[index] + 1) % 4;
        Turn(index);
        SolutionCheck();
    }

    public override void SolutionCheck()
    {
        if (m_IsSuccess || m_BlockRotationNumList.Count < BlockCount || m_BlockRotationNumList.Exists(static r => r != 0))
        {
            return;
        }

        Play(eSE_InGame.eSE_S2_6_s32);
        m_SuccessObj?.SetActive(true);
        Report(0);
        Solved();
    }

    protected override void ShowSolution()
    {
        for (var i = 0; i < m_BlockRotationNumList.Count; i++)
        {
            m_BlockRotationNumList[i] = 0;
            Turn(i);
        }
    }

    /// <summary>The first opening scrambles the blocks, for the rest of the stage, before its first frame is drawn.</summary>
    protected override void Awake()
    {
        base.Awake();
        m_BlockRotationNumList.Clear();
        for (var i = 0; i < m_BlockList.Count; i++)
        {
            m_BlockRotationNumList.Add(Loop.Random.Range(0, 4));
            Turn(i);
        }
    }

    /// <summary>The block shows its count of quarter turns, so four taps put it back exactly.</summary>
    private void Turn(int index) => m_BlockList[index].LocalRotation = QuarterTurn * m_BlockRotationNumList[index];
}
