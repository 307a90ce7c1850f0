using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S09;

/// <summary>
/// Ten stone blocks in the back room's wall, each pushed in or pulled out by a tap. The pattern drawn beside the torch
/// (blocks 1, 4, 5, 7 and 9 in) releases the key block; after that the blocks are fixed.
/// </summary>
public sealed class S9_Popup_4 : StagePopup
{
    public const int Blocks = 10;
    public const string KeyBlockReleased = "ani_p_1_2";

    /// <summary>The key block's release, until its closing sound.</summary>
    public const float ReleaseSeconds = 2f;

    /// <summary>Block i (0 .. 9) is pushed in in the answer.</summary>
    public static readonly IReadOnlyList<bool> Answer = [true, false, false, true, true, false, true, false, true, false];

    public SkeletonAnimation? m_KeyBlock;

    /// <summary>The blocks, block i at entry i, each with its own collider.</summary>
    public readonly List<WidgetSprite> m_BlockSpriteList = new(Blocks);

    public Sprite? m_BlockPop;

    public Sprite? m_BlockPush;

    public readonly List<bool> m_BlockPushCheckList = new(Blocks);

    public void Block_1() => BlockCheck(0);

    public void Block_2() => BlockCheck(1);

    public void Block_3() => BlockCheck(2);

    public void Block_4() => BlockCheck(3);

    public void Block_5() => BlockCheck(4);

    public void Block_6() => BlockCheck(5);

    public void Block_7() => BlockCheck(6);

    public void Block_8() => BlockCheck(7);

    public void Block_9() => BlockCheck(8);

    public void Block_10() => BlockCheck(9);

    public void BlockCheck(int block)
    {
        if (m_IsSuccess || block < 0 || block >= m_BlockPushCheckList.Count)
        {
            return;
        }

        Play(eSE_InGame.eSE_S9_30_s49);
        var pushed = !m_BlockPushCheckList[block];
        m_BlockPushCheckList[block] = pushed;
        if (block < m_BlockSpriteList.Count)
        {
            m_BlockSpriteList[block].Sprite = pushed ? m_BlockPush : m_BlockPop;
        }

        for (var i = 0; i < Blocks; i++)
        {
            if (m_BlockPushCheckList[i] != Answer[i])
            {
                return;
            }
        }

        Play(eSE_InGame.eSE_S9_31_s67);
        Lock();
        Report(0);
        m_IsSuccess = true;
        foreach (var sprite in m_BlockSpriteList)
        {
            if (sprite.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        }

        MarkStep(Stage09Steps.PushBlocks);
        m_KeyBlock?.SetAnimation(KeyBlockReleased, false);
        Invoke(nameof(AniEnd), ReleaseSeconds);
    }

    public void AniEnd()
    {
        Play(eSE_InGame.eSE_S9_28_s72);
        Unlock();
    }

    protected override void Start()
    {
        base.Start();
        m_BlockPushCheckList.Clear();
        for (var i = 0; i < Blocks; i++)
        {
            m_BlockPushCheckList.Add(false);
            if (i < m_BlockSpriteList.Count)
            {
                m_BlockSpriteList[i].Sprite = m_BlockPop;
            }
        }
    }
}
