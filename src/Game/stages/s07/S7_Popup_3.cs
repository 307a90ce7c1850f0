using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S07;

/// <summary>
/// The panel beside the bookcase: its key uncovers a 5 x 5 grid of push buttons, four of them pushed in. A press flips
/// the button and those above, below, left and right of it on the board; with all 25 pushed in, the bookcase slides
/// aside from the door behind it. The puzzle accepts the skip.
/// </summary>
public sealed class S7_Popup_3 : PuzzleSkipPopup
{
    public const string BookcaseKey = "s7_bookcase_key";
    public const int Size = 5;

    /// <summary>The buttons pushed in when the panel is first opened, as (row, column).</summary>
    public static readonly IReadOnlyList<(int Row, int Column)> PushedAtStart = [(0, 2), (2, 1), (2, 3), (4, 2)];

    /// <summary>The key in the lock, shown when used.</summary>
    public SceneObject? m_Key;

    /// <summary>The panel's cover, hidden when the key is used.</summary>
    public SceneObject? m_Cover;

    /// <summary>The grid of buttons, shown when the key is used.</summary>
    public SceneObject? m_ButtonListObj;

    public SceneObject? m_RedLed;

    public SceneObject? m_GreenLed;

    /// <summary>The popup's own collider: the keyhole on the cover.</summary>
    public Collider2D? m_KeyHole;

    public Sprite? m_Image_Pop;

    public Sprite? m_Image_Push;

    /// <summary>The buttons in reading order, entry 5 x row + column.</summary>
    public readonly List<WidgetSprite> m_ButtonSpriteList = new(Size * Size);

    /// <summary>The same buttons as [row][column], built when the popup starts.</summary>
    public readonly List<List<WidgetSprite>> m_ButtonList = new(Size);

    /// <summary>Pushed-in flags as [row][column], built when the popup starts.</summary>
    public readonly List<List<bool>> m_ButtonCheckList = new(Size);

    /// <summary>The key, used on the cover's keyhole.</summary>
    public void Use_Key()
    {
        if (!UseItem.Try(BookcaseKey, consume: true, eSE_InGame.eSE_S7_19_s25))
        {
            return;
        }

        Play(eSE_InGame.eSE_S7_20_s19);
        if (m_KeyHole is not null)
        {
            m_KeyHole.Enabled = false;
        }

        m_Key?.SetActive(true);
        m_Cover?.SetActive(false);
        m_ButtonListObj?.SetActive(true);
        Report(0);
    }

    public void Touch_Button_0_0() => Push_Button(0, 0);

    public void Touch_Button_0_1() => Push_Button(0, 1);

    public void Touch_Button_0_2() => Push_Button(0, 2);

    public void Touch_Button_0_3() => Push_Button(0, 3);

    public void Touch_Button_0_4() => Push_Button(0, 4);

    public void Touch_Button_1_0() => Push_Button(1, 0);

    public void Touch_Button_1_1() => Push_Button(1, 1);

    public void Touch_Button_1_2() => Push_Button(1, 2);

    public void Touch_Button_1_3() => Push_Button(1, 3);

    public void Touch_Button_1_4() => Push_Button(1, 4);

    public void Touch_Button_2_0() => Push_Button(2, 0);

    public void Touch_Button_2_1() => Push_Button(2, 1);

    public void Touch_Button_2_2() => Push_Button(2, 2);

    public void Touch_Button_2_3() => Push_Button(2, 3);

    public void Touch_Button_2_4() => Push_Button(2, 4);

    public void Touch_Button_3_0() => Push_Button(3, 0);

    public void Touch_Button_3_1() => Push_Button(3, 1);

    public void Touch_Button_3_2() => Push_Button(3, 2);

    public void Touch_Button_3_3() => Push_Button(3, 3);

    public void Touch_Button_3_4() => Push_Button(3, 4);

    public void Touch_Button_4_0() => Push_Button(4, 0);

    public void Touch_Button_4_1() => Push_Button(4, 1);

    public void Touch_Button_4_2() => Push_Button(4, 2);

    public void Touch_Button_4_3() => Push_Button(4, 3);

    public void Touch_Button_4_4() => Push_Button(4, 4);

    /// <summary>A press at (row, column): the cross of buttons centred there flips, then the grid is checked.</summary>
    public void Push_Button(int row, int column)
    {
        if (m_IsSuccess)
        {
            return;
        }

        if (m_ButtonCheckList.Count < Size)
        {
            Log.Warning($"{Name}: button ({row}, {column}) was pressed before the grid was built.");
            return;
        }

        Play(eSE_InGame.eSE_S7_21_s26);
        Flip(row - 1, column);
        Flip(row + 1, column);
        Flip(row, column);
        Flip(row, column - 1);
        Flip(row, column + 1);
        SolutionCheck();
    }

    /// <summary>Whether the button at (row, column) is pushed in.</summary>
    public bool IsPushed(int row, int column) => m_ButtonCheckList[row][column];

    public override void SolutionCheck()
    {
        if (m_IsSuccess || !AllPushed())
        {
            return;
        }

        Play(eSE_InGame.eSE_S7_22_s205);
        MarkStep(Stage07Steps.GridSolved);
        Report(1);
        m_RedLed?.SetActive(false);
        m_GreenLed?.SetActive(true);
        Solved();
    }

    protected override void ShowSolution()
    {
        for (var row = 0; row < m_ButtonCheckList.Count; row++)
        {
            for (var column = 0; column < m_ButtonCheckList[row].Count; column++)
            {
                Set(row, column, pushed: true);
            }
        }
    }

    protected override void Start()
    {
        if (m_ButtonSpriteList.Count != Size * Size)
        {
            Log.Warning($"{Name}: the grid has {m_ButtonSpriteList.Count} buttons, not {Size * Size}; it is not built.");
            return;
        }

        for (var row = 0; row < Size; row++)
        {
            m_ButtonList.Add(m_ButtonSpriteList.GetRange(row * Size, Size));
            m_ButtonCheckList.Add([.. Enumerable.Repeat(false, Size)]);
        }

        foreach (var (row, column) in PushedAtStart)
        {
            Set(row, column, pushed: true);
        }
    }

    private bool AllPushed() => m_ButtonCheckList.Count == Size && m_ButtonCheckList.TrueForAll(static row => row.TrueForAll(static pushed => pushed));

    private void Flip(int row, int column)
    {
        if (row is >= 0 and < Size && column is >= 0 and < Size)
        {
            Set(row, column, !m_ButtonCheckList[row][column]);
        }
    }

    private void Set(int row, int column, bool pushed)
    {
        m_ButtonCheckList[row][column] = pushed;
        m_ButtonList[row][column].Sprite = pushed ? m_Image_Push : m_Image_Pop;
    }
}
