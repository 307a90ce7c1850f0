using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// An interface element: a rectangle of <see cref="Size"/> interface pixels around its pivot, with a colour and alpha.
/// Its drawing order is its panel's depth (which orders whole panels, like a sorting order), then its own depth.
/// </summary>
public abstract class Widget : Component, IDrawable
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public int Depth { get; set; }

    /// <summary>Width and height in local units (interface pixels at a scale of 1).</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Where the object's origin lies in the rectangle: (0, 0) bottom left, (0.5, 0.5) centre, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = Centre;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    public bool Enabled { get; set; } = true;

    /// <summary>Its own alpha times the alphas of the panels and groups above it.</summary>
    public float EffectiveAlpha => Color.A * DrawGroups.AlphaOf(Object);

    /// <summary>The panel it belongs to: the nearest one on its object or above it.</summary>
    public Panel? Panel => DrawGroups.Nearest<Panel>(Object);

    public DrawOrder Order => new(Panel?.Depth ?? 0, Depth);

    public bool IsVisible => Enabled && Color.A > 0 && HasContent;

    /// <summary>The rectangle in local units relative to the object's origin.</summary>
    public Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The rectangle's centre relative to the object's origin.</summary>
    public Vector2 LocalCenter => new((0.5f - Pivot.X) * Size.X, (0.5f - Pivot.Y) * Size.Y);

    /// <summary>The rectangle placed in the world.</summary>
    public WorldQuad Quad => WorldQuad.Of(Transform, LocalCenter, Size);

    protected abstract bool HasContent { get; }

    /// <summary>Gives the object a box collider covering the widget (made when missing), so it takes the pointer.</summary>
    public BoxCollider2D FitCollider()
    {
        var box = Object.GetComponent<BoxCollider2D>() ?? Object.AddComponent<BoxCollider2D>();
        box.Size = Size;
        box.Offset = LocalCenter;
        return box;
    }

    public abstract void Draw(DrawWriter writer);
}
