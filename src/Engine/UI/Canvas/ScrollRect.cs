using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// A vertically scrolling window of a canvas: its object's rectangle is the window, which clips what lies below it and
/// takes drags through its box collider; a press on a cell inside it that turns into a drag is handed over to it
/// (<see cref="IScrollHandler"/>). The content is a child rectangle, moved up and down by its offsets so that a new
/// layout keeps the scroll. How tall the content is comes from its grid when it has one, else from its rectangle.
/// </summary>
public sealed class ScrollRect : Behaviour, IScrollHandler, IDrawGroup
{
    private UiRect? _content;
    private Vector2 _homeMin;
    private Vector2 _homeMax;
    private GridLayoutGroup? _grid;
    private float _offset;

    public UiRect Rect { get; private set; } = null!;

    /// <summary>The rectangle that moves; where it stands when set is the unscrolled place.</summary>
    public UiRect? Content
    {
        get => _content;
        set
        {
            _content = value;
            _grid = value?.Object.GetComponent<GridLayoutGroup>();
            _homeMin = value?.OffsetMin ?? Vector2.Zero;
            _homeMax = value?.OffsetMax ?? Vector2.Zero;
            _offset = 0;
        }
    }

    public float ContentHeight => _grid is { } grid ? grid.ContentSize.Y : _content?.Size.Y ?? 0;

    /// <summary>How far the content can scroll: by how much it is taller than the window.</summary>
    public float MaxOffset => MathF.Max(0, ContentHeight - Rect.Size.Y);

    /// <summary>How far the content has scrolled up from its unscrolled place, in canvas units.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _offset = Math.Clamp(value, 0, MaxOffset);
            if (_content is { } content)
            {
                var up = new Vector2(0, _offset);
                content.Set(content.AnchorMin, content.AnchorMax, _homeMin + up, _homeMax + up);
            }
        }
    }

    public float GroupAlpha => 1f;

    public bool TryGetWorldClip(out Rect clip)
    {
        var quad = WorldQuad.Of(Transform, Rect.LocalCenter, Rect.Size);
        clip = Engine.Rect.FromCenter(new Vector2(quad.Center.X, quad.Center.Y), quad.Size);
        return true;
    }

    /// <summary>Moves the content with a drag of the given world distance; dragging up shows what lies further down.</summary>
    public void Scroll(Vector2 worldDelta)
    {
        var scale = Transform.LossyScale.Y;
        if (scale != 0)
        {
            Offset = _offset + (worldDelta.Y / scale);
        }
    }

    void IDragHandler.OnDrag(PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Scroll(data.WorldDelta);
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        Rect = Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>();
    }

    /// <summary>Content that shrank, or a window that grew, never leaves the content scrolled past its end.</summary>
    protected internal override void LateUpdate()
    {
        if (_offset > MaxOffset)
        {
            Offset = _offset;
        }
    }
}
