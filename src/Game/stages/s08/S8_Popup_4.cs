using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S08;

/// <summary>
/// The lock of the lab's door to the vault: five sliders, each of the ten buttons moving two of them one place up or
/// down (a slider at its end stays there while its partner still moves). All five in the middle, the lamp turns blue
/// and the door is free. The puzzle takes the skip.
/// </summary>
public sealed class S8_Popup_4 : PuzzleSkipPopup
{
    public const int SliderCount = 5;
    public const int Top = 0;
    public const int Bottom = 4;
    public const int Middle = 2;

    /// <summary>The sliders' positions when the lock is first seen.</summary>
    public static readonly int[] StartPositions = [0, 3, 1, 0, 3];

    public static readonly float[] SliderX = [-239.3f, -120.1f, 0f, 120.2f, 240.1f];

    /// <summary>The local y of positions 0 (top) to 4 (bottom).</summary>
    public static readonly float[] PositionY = [87.3f, 40.5f, -5.8f, -52.1f, -98.3f];

    public SceneObject? m_RedLed;

    public SceneObject? m_BlueLed;

    public readonly List<Transform> m_BlockList = new(SliderCount);

    /// <summary>The ten buttons' colliders.</summary>
    public readonly List<Collider2D> m_ButtonColliderList = new(2 * SliderCount);

    public readonly List<int> m_BlockPosIndexList = new(SliderCount);

    public readonly List<float> m_Block_X_List = new(SliderCount);

    public readonly List<float> m_Block_Y_List = new(SliderCount);

    /// <summary>The slider being moved.</summary>
    public int m_Index;

    /// <summary>
    /// What each of the ten buttons moves, button k's up press at 2(k − 1) and its down press after it: two sliders
    /// (1-based), each a place up (−1) or down (+1).
    /// </summary>
    public static readonly ((int Slider, int Step) First, (int Slider, int Step) Second)[] Presses =
    [
        ((1, -1), (2, -1)), ((1, 1), (4, 1)),
        ((1, 1), (2, -1)), ((2, 1), (3, 1)),
        ((3, -1), (4, -1)), ((3, 1), (5, -1)),
        ((4, -1), (5, 1)), ((3, -1), (4, 1)),
        ((1, -1), (5, -1)), ((2, 1), (5, 1)),
    ];

    public void Set_Block_1_Up() => Move(0);

    public void Set_Block_1_Down() => Move(1);

    public void Set_Block_2_Up() => Move(2);

    public void Set_Block_2_Down() => Move(3);

    public void Set_Block_3_Up() => Move(4);

    public void Set_Block_3_Down() => Move(5);

    public void Set_Block_4_Up() => Move(6);

    public void Set_Block_4_Down() => Move(7);

    public void Set_Block_5_Up() => Move(8);

    public void Set_Block_5_Down() => Move(9);

    /// <summary>The sliders' positions after one of <see cref="Presses"/>.</summary>
    public static int[] Moved(IReadOnlyList<int> positions, int press)
    {
        ArgumentNullException.ThrowIfNull(positions);
        var moved = positions.ToArray();
        var (first, second) = Presses[press];
        moved[first.Slider - 1] = Stepped(moved[first.Slider - 1], first.Step);
        moved[second.Slider - 1] = Stepped(moved[second.Slider - 1], second.Step);
        return moved;
    }

    public override void SolutionCheck()
    {
        if (m_IsSuccess || m_BlockPosIndexList.Count < SliderCount)
        {
            return;
        }

        foreach (var position in m_BlockPosIndexList)
        {
            if (position != Middle)
            {
                return;
            }
        }

        Play(eSE_InGame.eSE_S8_20_s32);
        Report(0);
        m_RedLed?.SetActive(false);
        m_BlueLed?.SetActive(true);
        foreach (var collider in m_ButtonColliderList)
        {
            collider.Enabled = false;
        }

        Solved();
    }

    protected override void ShowSolution()
    {
        for (var slider = 0; slider < m_BlockPosIndexList.Count; slider++)
        {
            m_BlockPosIndexList[slider] = Middle;
            Place(slider);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        m_BlockPosIndexList.AddRange(StartPositions);
        m_Block_X_List.AddRange(SliderX);
        m_Block_Y_List.AddRange(PositionY);

        // Placed here rather than at the first update, so that the popup's first drawn frame shows the blocks where they stand.
        for (var slider = 0; slider < m_BlockPosIndexList.Count; slider++)
        {
            Place(slider);
        }
    }

    /// <summary>One of <see cref="Presses"/>, then the check.</summary>
    private void Move(int press)
    {
        if (m_IsSuccess)
        {
            return;
        }

        Play(eSE_InGame.eSE_S8_19_s81);
        var moved = Moved(m_BlockPosIndexList, press);
        for (var slider = 0; slider < moved.Length; slider++)
        {
            m_BlockPosIndexList[slider] = moved[slider];
            Place(slider);
        }

        m_Index = Presses[press].Second.Slider - 1;
        SolutionCheck();
    }

    /// <summary>A slider at its end stays there.</summary>
    private static int Stepped(int position, int step) => Math.Clamp(position + step, Top, Bottom);

    private void Place(int slider)
    {
        if (slider < m_BlockList.Count)
        {
            m_BlockList[slider].LocalPosition = new Vector3(m_Block_X_List[slider], m_Block_Y_List[m_BlockPosIndexList[slider]], 0);
        }
    }
}
