using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// Lays the active children that have a rectangle out as cells of one size, row by row from the top left of its
/// own rectangle. It lays out again at the end of a frame in which a property or the set of active children changed,
/// and at once on <see cref="Layout"/>.
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private int _columns;
    private readonly List<UiRect> _cells = [];
    private bool _dirty = true;

    public UiRect Rect { get; private set; } = null!;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Change(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    /// <summary>A fixed number of columns; 0 fits as many as the width takes.</summary>
    public int ColumnCount
    {
        get => _columns;
        set
        {
            _columns = Math.Max(0, value);
            _dirty = true;
        }
    }

    /// <summary>The number of columns the cells use.</summary>
    public int Columns =>
        _columns > 0 ? _columns : Math.Max(1, (int)MathF.Floor((Rect.Size.X + _spacing.X) / MathF.Max(1e-3f, _cellSize.X + _spacing.X)));

    /// <summary>The size the laid-out cells cover.</summary>
    public Vector2 ContentSize
    {
        get
        {
            var count = CountCells();
            if (count == 0)
            {
                return Vector2.Zero;
            }

            var columns = Math.Min(Columns, count);
            var rows = (count + Columns - 1) / Columns;
            return new Vector2(
                (columns * _cellSize.X) + ((columns - 1) * _spacing.X),
                (rows * _cellSize.Y) + ((rows - 1) * _spacing.Y));
        }
    }

    public void Layout()
    {
        var columns = Columns;
        var corner = new Vector2(0, 1);
        _cells.Clear();
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (CellOf(children[i]) is not { } cell)
            {
                continue;
            }

            var index = _cells.Count;
            var left = index % columns * (_cellSize.X + _spacing.X);
            var top = index / columns * (_cellSize.Y + _spacing.Y);
            cell.Set(corner, corner, new Vector2(left, -top - _cellSize.Y), new Vector2(left + _cellSize.X, -top));
            _cells.Add(cell);
        }

        _dirty = false;
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        Rect = Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>();
    }

    protected internal override void LateUpdate()
    {
        if (_dirty || CellsChanged())
        {
            Layout();
        }
    }

    private static UiRect? CellOf(SceneObject child) => child.ActiveSelf ? child.GetComponent<UiRect>() : null;

    private bool CellsChanged()
    {
        var index = 0;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (CellOf(children[i]) is not { } cell)
            {
                continue;
            }

            if (index >= _cells.Count || _cells[index] != cell)
            {
                return true;
            }

            index++;
        }

        return index != _cells.Count;
    }

    private int CountCells()
    {
        var count = 0;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (CellOf(children[i]) is not null)
            {
                count++;
            }
        }

        return count;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        field = value;
        _dirty = true;
    }
}
