using System.Numerics;

namespace RoomEscape.Engine;

public enum ScrollMovement : byte
{
    Vertical,
    Horizontal,
    Both,
}

/// <summary>
/// A clipped window onto a larger content object that the player drags. The window is the clipping rectangle of the
/// panel on the same object (added, clipping, when missing); drags reach it through its own collider, and a press on a
/// widget inside it that turns into a drag is handed over to it (<see cref="IScrollHandler"/>). What lies outside the
/// window neither shows nor takes the pointer. The content never scrolls past its edges.
/// </summary>
public sealed class ScrollView : Behaviour, IScrollHandler
{
    private Panel _panel = null!;
    private SceneObject? _content;
    private Vector3 _contentHome;
    private Vector2 _offset;
    private Vector2 _contentSize;

    /// <summary>The object that moves; where it stands when set is the unscrolled place.</summary>
    public SceneObject? Content
    {
        get => _content;
        set
        {
            _content = value;
            _contentHome = value?.Transform.LocalPosition ?? Vector3.Zero;
            _offset = Vector2.Zero;
        }
    }

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    /// <summary>The size of the content in the scroll view's local units.</summary>
    public Vector2 ContentSize
    {
        get => _contentSize;
        set
        {
            _contentSize = value;
            Offset = _offset;
        }
    }

    public Vector2 ViewSize => _panel.ClipSize;

    /// <summary>The furthest the content can scroll: by how much it is wider and taller than the window.</summary>
    public Vector2 MaxOffset => Vector2.Max(Vector2.Zero, _contentSize - ViewSize);

    /// <summary>How far the content has scrolled from its unscrolled place: x to the left, y upwards.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = Vector2.Clamp(value, Vector2.Zero, MaxOffset);
            if (_content is not null)
            {
                _content.Transform.LocalPosition = _contentHome + new Vector3(-_offset.X, _offset.Y, 0);
            }
        }
    }

    /// <summary>Moves the content with a drag of the given world distance.</summary>
    public void Scroll(Vector2 worldDelta)
    {
        var scale = Transform.LossyScale;
        var local = new Vector2(scale.X == 0 ? 0 : worldDelta.X / scale.X, scale.Y == 0 ? 0 : worldDelta.Y / scale.Y);
        var step = Movement switch
        {
            ScrollMovement.Vertical => new Vector2(0, local.Y),
            ScrollMovement.Horizontal => new Vector2(-local.X, 0),
            _ => new Vector2(-local.X, local.Y),
        };
        Offset = _offset + step;
    }

    void IDragHandler.OnDrag(PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Scroll(data.WorldDelta);
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        _panel = Object.GetComponent<Panel>() ?? Object.AddComponent<Panel>();
        _panel.Clipping = true;
    }
}
