using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S09;

/// <summary>
/// The sliding tiles on the hall cabinet: eight numbered tiles and a gap on a 3 × 3 board. A tile next to the gap in its
/// row, or above or below it, slides into it; the tiles in order light the green lamp, which fades in before the
/// cabinet's drawer opens on the key. The puzzle takes the skip.
/// </summary>
public sealed class S9_Popup_1_Puzzle : PuzzleSkipPopup
{
    public const int Columns = 3;
    public const int Tiles = 8;
    public const int Cells = Tiles + 1;

    /// <summary>The lamp's fade-in: its factor grows by twice the frame time, so it is full after half a second.</summary>
    public const float LampSeconds = 0.5f;

    /// <summary>The cell of tile 0 .. 7 when the popup starts: read by rows, 7 4 3 / 1 0 5 / 2 6 and the gap.</summary>
    public static readonly IReadOnlyList<int> StartCells = [4, 3, 6, 2, 1, 5, 7, 0];

    private static readonly float[] ColumnX = [-99.3f, 0.7f, 100.7f];
    private static readonly float[] RowY = [99.3f, -0.7f, -100.7f];

    /// <summary>The tiles, tile b at entry b.</summary>
    public readonly List<Transform> m_Block_List = new(Tiles);

    /// <summary>The cell of each tile.</summary>
    public readonly List<int> m_Block_Index_List = new(Tiles);

    /// <summary>The local position of each cell.</summary>
    public readonly List<Vector3> m_Block_Pos_List = new(Cells);

    public int m_BlockEmptyIndex = Tiles;

    public WidgetSprite? m_GreenLed;

    public SceneObject? m_SuccessDrawer;

    public PulseRunner? m_LampRunner;

    private readonly PulseLoop _lampFade = new(AnimationCurve.Linear(0f, 0f, 1f, 1f), LampSeconds);

    public void Touch_Block_1() => Set_BlockMove(0);

    public void Touch_Block_2() => Set_BlockMove(1);

    public void Touch_Block_3() => Set_BlockMove(2);

    public void Touch_Block_4() => Set_BlockMove(3);

    public void Touch_Block_5() => Set_BlockMove(4);

    public void Touch_Block_6() => Set_BlockMove(5);

    public void Touch_Block_7() => Set_BlockMove(6);

    public void Touch_Block_8() => Set_BlockMove(7);

    /// <summary>The key in the opened drawer is taken.</summary>
    public void Get_Item() => Report(1);

    /// <summary>The local position of cell <paramref name="cell"/> (0 .. 8, row by row from the top left).</summary>
    public static Vector3 CellPosition(int cell) => new(ColumnX[cell % Columns], RowY[cell / Columns], 0f);

    /// <summary>Whether a tile in <paramref name="cell"/> may slide into <paramref name="empty"/>: beside it in the same row, or above or below it.</summary>
    public static bool CanSlide(int cell, int empty) =>
        (empty == cell + 1 && cell % Columns != Columns - 1)
        || (cell == empty + 1 && empty % Columns != Columns - 1)
        || empty == cell + Columns
        || cell == empty + Columns;

    /// <summary>A tap on tile <paramref name="tile"/> (0 .. 7): its sound every time; it slides when the gap is its neighbour.</summary>
    public void Set_BlockMove(int tile)
    {
        if (m_IsSuccess || tile < 0 || tile >= m_Block_Index_List.Count)
        {
            return;
        }

        Play(eSE_InGame.eSE_S9_3_s13);
        var cell = m_Block_Index_List[tile];
        if (CanSlide(cell, m_BlockEmptyIndex))
        {
            m_Block_Index_List[tile] = m_BlockEmptyIndex;
            m_BlockEmptyIndex = cell;
            Place(tile);
        }

        SolutionCheck();
    }

    public override void SolutionCheck()
    {
        if (m_IsSuccess || m_Block_Index_List.Count < Tiles)
        {
            return;
        }

        for (var tile = 0; tile < Tiles; tile++)
        {
            if (m_Block_Index_List[tile] != tile)
            {
                return;
            }
        }

        Play(eSE_InGame.eSE_S9_4_s110);
        m_GreenLed?.Object.SetActive(true);
        StartLampFade();
        Report(0);
        Solved();
    }

    protected override void ShowSolution()
    {
        for (var tile = 0; tile < m_Block_Index_List.Count; tile++)
        {
            m_Block_Index_List[tile] = tile;
            Place(tile);
        }

        m_BlockEmptyIndex = Tiles;
    }

    protected override void Start()
    {
        base.Start();
        m_Block_Pos_List.Clear();
        for (var cell = 0; cell < Cells; cell++)
        {
            m_Block_Pos_List.Add(CellPosition(cell));
        }

        m_Block_Index_List.Clear();
        m_Block_Index_List.AddRange(StartCells);
        m_BlockEmptyIndex = Tiles;
        for (var tile = 0; tile < m_Block_Index_List.Count; tile++)
        {
            Place(tile);
        }
    }

    /// <summary>
    /// The lamp fades in under the popup's own hold of the input lock, and its end opens the drawer; closing the popup
    /// mid-fade ends it at once the same way. Should the fade not start (the lock already held), the drawer opens at once.
    /// </summary>
    private void StartLampFade()
    {
        var lamp = m_GreenLed;
        if (lamp is null || m_LampRunner is null)
        {
            OpenDrawer();
            return;
        }

        m_LampRunner.Play(_lampFade, v => lamp.Color = new Color(1f, 1f, 1f, v), OpenDrawer, () => lamp.Color = new Color(1f, 1f, 1f, 0f));
    }

    private void OpenDrawer()
    {
        if (m_GreenLed is not null)
        {
            m_GreenLed.Color = Color.White;
        }

        Play(eSE_InGame.eSE_S9_5_s19);
        m_SuccessDrawer?.SetActive(true);
    }

    private void Place(int tile)
    {
        var cell = m_Block_Index_List[tile];
        if (tile < m_Block_List.Count && cell < m_Block_Pos_List.Count)
        {
            m_Block_List[tile].LocalPosition = m_Block_Pos_List[cell];
        }
    }
}
