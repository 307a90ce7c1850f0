using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// A picture of a room object, drawn through the camera of its object's layer at the sprite's size times the object's
/// world scale; a negative scale mirrors it. In the rooms 100 pixels make a world unit; on the interface layer, whose
/// units are interface pixels, a pixel is a unit, so a room picture moved onto a popup keeps its look.
/// </summary>
public sealed class SpriteRenderer : Component, IDrawable
{
    private TextSlot _caption;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool Enabled { get; set; } = true;

    /// <summary>Draws above every lower sorting order of its layer, whatever the depth.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// A short text the host draws legibly on the picture (a code, an arrow, a colour word); null for none. Read
    /// through <see cref="CaptionSource"/> when the picture has one; setting it drops the source.
    /// </summary>
    public string? Caption
    {
        get => _caption.Text;
        set => _caption.Fix(value);
    }

    /// <summary>Where the caption's words are read each time it is drawn; setting it replaces a fixed caption.</summary>
    public ITextSource? CaptionSource
    {
        get => _caption.Source;
        set => _caption.Follow(value);
    }

    /// <summary>Whether the picture hides what is under it; frames and overlays let it show.</summary>
    public PictureLook Look { get; set; }

    /// <summary>The skeleton on the same object, whose current animation is drawn with the picture.</summary>
    internal SkeletonAnimation? Skeleton { get; set; }

    /// <summary>Within one sorting order, nearer objects (smaller z, towards the camera) draw above farther ones.</summary>
    public DrawOrder Order => new(SortingOrder, -Transform.Position.Z);

    public bool IsVisible => Enabled && Sprite is not null && Color.A > 0;

    /// <summary>The picture's size in world units at the object's scale.</summary>
    public Vector2 WorldSize => WorldQuad.Of(Transform, Vector2.Zero, Sprite is null ? Vector2.Zero : LayerSize(Sprite)).Size;

    public void Draw(DrawWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        if (Sprite is { } sprite)
        {
            writer.Picture(WorldQuad.Of(Transform, Vector2.Zero, LayerSize(sprite)), sprite, Color, flipX: FlipX, flipY: FlipY, caption: Caption, look: Look, state: Skeleton?.AnimationName);
        }
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        Skeleton ??= Object.GetComponent<SkeletonAnimation>();
    }

    private Vector2 LayerSize(Sprite sprite) => Object.Layer == Layers.UI ? new Vector2(sprite.Width, sprite.Height) : sprite.WorldSize;
}
