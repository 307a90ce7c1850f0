using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S05;

/// <summary>
/// The arrow tiles: a 4 × 4 board whose tiles each carry an arrow to another tile. Any tile may start a path; after
/// that only the tile the last arrow points at takes a press, and a pressed tile drops out of the board. A path that
/// runs onto a pressed tile before all sixteen are pressed calls down the lightning, after which the board is fresh.
/// Only a path started at tile 2 covers the board; then the cover opens on the gem. The puzzle takes the skip.
/// </summary>
public sealed class S5_Popup_1 : PuzzleSkipPopup
{
    public const int Size = 4;
    public const string LightningIdle = "ani_1_1";
    public const string LightningStrike = "ani_1_2";

    /// <summary>Per tile 1 to 16 (entry k − 1): the step its arrow moves the current tile, and how the arrow is drawn.</summary>
    public static readonly IReadOnlyList<TileArrow> Arrows =
    [
        new(0, 1), new(1, 0), new(0, 2), new(-3, 0),
        new(1, 0), new(0, 2), new(1, 0), new(0, 2),
        new(0, 1), new(-1, 0), new(1, 0), new(0, -2),
        new(2, 0), new(0, -1), new(0, -2), new(0, -1),
    ];

    public SkeletonAnimation? m_Skeletal_Lightning;

    /// <summary>The tile buttons, tile k at entry k − 1.</summary>
    public readonly List<SceneObject> m_ButtonList = new(Size * Size);

    public WidgetSprite? m_Cover_1;

    public SceneObject? m_Cover_2;

    /// <summary>Visited flags, [column][row].</summary>
    public readonly List<List<bool>> m_SolutionList = new(Size);

    public int m_SolutionIndexX;

    public int m_SolutionIndexY;

    public bool m_IsStart = true;

    public void Button_1() => Press(1);

    public void Button_2() => Press(2);

    public void Button_3() => Press(3);

    public void Button_4() => Press(4);

    public void Button_5() => Press(5);

    public void Button_6() => Press(6);

    public void Button_7() => Press(7);

    public void Button_8() => Press(8);

    public void Button_9() => Press(9);

    public void Button_10() => Press(10);

    public void Button_11() => Press(11);

    public void Button_12() => Press(12);

    public void Button_13() => Press(13);

    public void Button_14() => Press(14);

    public void Button_15() => Press(15);

    public void Button_16() => Press(16);

    /// <summary>The gem in the opened compartment is taken.</summary>
    public void Get_Gem() => Report(1);

    /// <summary>The tile (1 to 16) the next press must be, or 0 before a path starts.</summary>
    public int CurrentTile => m_IsStart ? 0 : TileAt(m_SolutionIndexX, m_SolutionIndexY);

    public static int TileAt(int column, int row) => (row * Size) + column + 1;

    /// <summary>Every tile visited: the cover opens and the board reports, once.</summary>
    public override void SolutionCheck()
    {
        if (m_IsSuccess)
        {
            return;
        }

        for (var column = 0; column < Size; column++)
        {
            for (var row = 0; row < Size; row++)
            {
                if (!Visited(column, row))
                {
                    return;
                }
            }
        }

        Play(eSE_InGame.eSE_S5_11_s19);
        if (m_Cover_1 is not null)
        {
            m_Cover_1.Enabled = false;
        }

        m_Cover_2?.SetActive(true);
        Solved();
        Report(0);
    }

    /// <summary>The lightning's end: a fresh board, unless the board was solved meanwhile (a skip during the strike).</summary>
    public void DamageEnd()
    {
        m_Skeletal_Lightning?.SetAnimation(LightningIdle, true);
        if (m_IsSuccess)
        {
            return;
        }

        ResetBoard();
    }

    protected override void ShowSolution()
    {
        for (var tile = 1; tile <= Size * Size; tile++)
        {
            Visit(tile);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        for (var column = 0; column < Size; column++)
        {
            m_SolutionList.Add([.. new bool[Size]]);
        }
    }

    private void Press(int tile)
    {
        if (m_IsSuccess)
        {
            return;
        }

        if (m_IsStart)
        {
            (m_SolutionIndexX, m_SolutionIndexY) = ((tile - 1) % Size, (tile - 1) / Size);
            m_IsStart = false;
        }
        else if (tile != CurrentTile)
        {
            return;
        }

        Play(eSE_InGame.eSE_S5_10_s13);
        Visit(tile);
        var arrow = Arrows[tile - 1];
        m_SolutionIndexX += arrow.Columns;
        m_SolutionIndexY += arrow.Rows;
        if (!Visited(m_SolutionIndexX, m_SolutionIndexY))
        {
            return;
        }

        SolutionCheck();
        if (!m_IsSuccess)
        {
            Select_LightningDamage();
        }
    }

    /// <summary>The path ran onto a pressed tile: lightning, and a fresh board once it ends.</summary>
    public void Select_LightningDamage()
    {
        if (DamageController.IsDamage)
        {
            // Another damage holds the controller: the board starts afresh at once rather than stay dead.
            ResetBoard();
            return;
        }

        m_Skeletal_Lightning?.SetAnimation(LightningStrike, false);
        Trap.Spring(1, DamageEnd);
    }

    private void ResetBoard()
    {
        m_SolutionIndexX = 0;
        m_SolutionIndexY = 0;
        m_IsStart = true;
        foreach (var column in m_SolutionList)
        {
            for (var row = 0; row < column.Count; row++)
            {
                column[row] = false;
            }
        }

        foreach (var button in m_ButtonList)
        {
            button.SetActive(true);
        }
    }

    private void Visit(int tile)
    {
        var (column, row) = ((tile - 1) % Size, (tile - 1) / Size);
        if (column < m_SolutionList.Count && row < m_SolutionList[column].Count)
        {
            m_SolutionList[column][row] = true;
        }

        if (tile - 1 < m_ButtonList.Count)
        {
            m_ButtonList[tile - 1].SetActive(false);
        }
    }

    private bool Visited(int column, int row) =>
        column >= 0 && column < m_SolutionList.Count && row >= 0 && row < m_SolutionList[column].Count && m_SolutionList[column][row];
}

/// <summary>One tile's arrow: the columns and rows it moves the current tile by; its caption is the arrow drawn.</summary>
public readonly record struct TileArrow(int Columns, int Rows)
{
    /// <summary>
    /// The arrow as the tile shows it: one arrow per tile of the step ("↓ ↓" for two rows down), a space between them
    /// so that each reads as its own arrow rather than one long shaft with several heads.
    /// </summary>
    public string Caption => Columns != 0
        ? string.Join(' ', Enumerable.Repeat(Columns > 0 ? '→' : '←', Math.Abs(Columns)))
        : string.Join(' ', Enumerable.Repeat(Rows > 0 ? '↓' : '↑', Math.Abs(Rows)));
}
