namespace RoomEscape.Engine;

/// <summary>An interface picture, drawn partly when its fill amount is below 1 (gauges, life bars).</summary>
public sealed class WidgetSprite : Widget
{
    private float _fillAmount = 1f;
    private TextSlot _caption;

    public Sprite? Sprite { get; set; }

    /// <summary>How much of the picture shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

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

    protected override bool HasContent => Sprite is not null && _fillAmount > 0;

    /// <summary>Sizes the widget to its picture's pixels.</summary>
    public void MakePixelPerfect()
    {
        if (Sprite is { } sprite)
        {
            Size = sprite.PixelSize;
        }
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        Skeleton ??= Object.GetComponent<SkeletonAnimation>();
    }

    public override void Draw(DrawWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        if (Sprite is { } sprite)
        {
            writer.Picture(Quad, sprite, Color, _fillAmount, FillMethod, FlipX, FlipY, Caption, Look, Skeleton?.AnimationName);
        }
    }
}
