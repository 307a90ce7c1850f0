namespace RoomEscape.Engine;

/// <summary>A picture or text of a canvas: it fills its object's rectangle and draws at its canvas's sorting order.</summary>
public abstract class CanvasGraphic : Component, IDrawable
{
    public Color Color { get; set; } = Color.White;

    public bool Enabled { get; set; } = true;

    public UiRect Rect { get; private set; } = null!;

    /// <summary>The canvas it belongs to: the nearest one on its object or above it.</summary>
    public Canvas? Canvas => DrawGroups.Nearest<Canvas>(Object);

    /// <summary>Graphics of one canvas draw in tree order: a later sibling above an earlier one, a child above its parent.</summary>
    public DrawOrder Order => new(Canvas?.SortingOrder ?? 0, 0);

    public bool IsVisible => Enabled && Color.A > 0 && HasContent;

    /// <summary>Its own alpha times the alphas of the groups above it.</summary>
    public float EffectiveAlpha => Color.A * DrawGroups.AlphaOf(Object);

    protected abstract bool HasContent { get; }

    protected WorldQuad Quad => WorldQuad.Of(Transform, Rect.LocalCenter, Rect.Size);

    public abstract void Draw(DrawWriter writer);

    protected internal override void OnAttached() => Rect = Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>();
}
