using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// The slab wall: three slots take the three slabs; once all three are in, nine slabs stand out of the wall and are
/// pressed in an order. The ninth press tests the order: right, the wall's cover opens on the exit key; wrong, all nine
/// slabs come out again for a fresh try.
/// </summary>
public sealed class S14_Popup_7 : StagePopup
{
    public const string Slab1 = "s4_slab_1";
    public const string Slab2 = "s4_slab_2";
    public const string Slab3 = "s4_slab_3";

    /// <summary>The press order, 0-based: slabs 9, 1, 7, 3, 8, 2, 6, 5, 4.</summary>
    public static readonly IReadOnlyList<int> Order = [8, 0, 6, 2, 7, 1, 5, 4, 3];

    public SceneObject? m_Slab_p_2_4_Slot;
    public SceneObject? m_Slab_p_2_5_Slot;
    public SceneObject? m_Slab_p_2_9_Slot;
    public SceneObject? m_Slab_p_2_4_Off;
    public SceneObject? m_Slab_p_2_5_Off;
    public SceneObject? m_Slab_p_2_9_Off;

    /// <summary>The nine raised slabs that can be pressed, hidden at start.</summary>
    public readonly List<SceneObject> m_Slab_On_List = new(9);

    /// <summary>Each place's slab pushed in flush with the wall, shown while that place's slab is pressed.</summary>
    public readonly List<SceneObject> m_Slab_Pressed_List = new(9);

    public SceneObject? m_Cover_Close;
    public SceneObject? m_Cover_Open;

    /// <summary>The press order, filled when the popup first starts.</summary>
    public readonly List<int> m_Solution = new(9);

    private PressSequence? _presses;

    /// <summary>The presses of this try, in order (-1 for a place not pressed yet).</summary>
    public IReadOnlyList<int> m_SolutionCheck => Presses.Presses;

    /// <summary>The presses so far.</summary>
    public int m_SolutionIndex => Presses.Count;

    private PressSequence Presses => _presses ??= new PressSequence(Order, PressCheck.LastPress, raised: m_Slab_On_List, pressed: m_Slab_Pressed_List);

    public void Set_Slab_2_9() => Fit(Slab1, m_Slab_p_2_9_Slot, m_Slab_p_2_9_Off, 0);

    public void Set_Slab_2_4() => Fit(Slab2, m_Slab_p_2_4_Slot, m_Slab_p_2_4_Off, 1);

    public void Set_Slab_2_5() => Fit(Slab3, m_Slab_p_2_5_Slot, m_Slab_p_2_5_Off, 2);

    /// <summary>Once all three slots are fitted, the nine slabs stand out.</summary>
    public void SlabCheck()
    {
        if (!IsShown(m_Slab_p_2_4_Off) || !IsShown(m_Slab_p_2_5_Off) || !IsShown(m_Slab_p_2_9_Off))
        {
            return;
        }

        foreach (var slab in m_Slab_On_List)
        {
            slab.SetActive(true);
        }

        Report(3);
    }

    public void Set_SlabButton_1() => Push_Slab(0);

    public void Set_SlabButton_2() => Push_Slab(1);

    public void Set_SlabButton_3() => Push_Slab(2);

    public void Set_SlabButton_4() => Push_Slab(3);

    public void Set_SlabButton_5() => Push_Slab(4);

    public void Set_SlabButton_6() => Push_Slab(5);

    public void Set_SlabButton_7() => Push_Slab(6);

    public void Set_SlabButton_8() => Push_Slab(7);

    public void Set_SlabButton_9() => Push_Slab(8);

    public void Push_Slab(int index)
    {
        var result = Presses.Press(index);
        if (result == PressResult.Ignored)
        {
            return;
        }

        Play(eSE_InGame.eSE_S14_18_s64);
        if (result == PressResult.Solved)
        {
            Play(eSE_InGame.eSE_S14_19_s66);
            m_Cover_Close?.SetActive(false);
            m_Cover_Open?.SetActive(true);
            m_IsSuccess = true;
            MarkStep(Stage14Steps.SlabWallOpened);
            Report(4);
        }
        else if (result == PressResult.Wrong)
        {
            Play(eSE_InGame.eSE_S14_20_s50);
            Presses.Reset();
        }
    }

    /// <summary>The exit key behind the open cover.</summary>
    public void Get_Item() => Report(5);

    protected override void Awake()
    {
        base.Awake();
        m_Solution.Clear();
        m_Solution.AddRange(Order);
    }

    private void Fit(string slab, SceneObject? slot, SceneObject? fitted, int index)
    {
        if (fitted is not { ActiveSelf: false } || !UseItem.Try(slab, consume: true, eSE_InGame.eSE_S14_17_s50))
        {
            return;
        }

        fitted.SetActive(true);
        slot?.SetActive(false);
        Report(index);
        SlabCheck();
    }

    private static bool IsShown(SceneObject? part) => part is { ActiveSelf: true };
}
