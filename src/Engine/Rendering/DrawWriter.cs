namespace RoomEscape.Engine;

/// <summary>
/// What a drawable writes its item through: the writer turns a world rectangle into screen pixels with the camera,
/// applies the alpha and clipping of the groups above the drawable and leaves out what cannot be seen.
/// One writer is reused for every drawable.
/// </summary>
public sealed class DrawWriter
{
    private readonly DisplayList _list;
    private Camera? _camera;
    private int _id;
    private float _groupAlpha;
    private bool _hasClip;
    private Rect _clip;
    private bool _written;

    internal DrawWriter(DisplayList list)
    {
        _list = list;
    }

    /// <summary>The camera drawing the current drawable.</summary>
    public Camera Camera => _camera ?? throw new InvalidOperationException("Nothing is being drawn.");

    /// <summary>The alpha of the groups above the current drawable; the writer multiplies it in itself.</summary>
    public float GroupAlpha => _groupAlpha;

    /// <summary>A picture; a solid sprite becomes a plain filled rectangle.</summary>
    public void Picture(
        in WorldQuad quad,
        Sprite sprite,
        Color color,
        float fill = 1f,
        FillMethod fillMethod = FillMethod.Horizontal,
        bool flipX = false,
        bool flipY = false,
        string? caption = null,
        PictureLook look = PictureLook.Solid,
        string? state = null)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (fill <= 0 || !TryPlace(quad, color, out var item))
        {
            return;
        }

        item.Kind = sprite.IsSolid ? DrawKind.Fill : DrawKind.Sprite;
        item.Sprite = sprite.Name;
        item.Fill = MathF.Min(fill, 1f);
        item.FillMethod = fillMethod;
        item.FlipX ^= flipX;
        item.FlipY ^= flipY;
        item.Caption = string.IsNullOrEmpty(caption) ? null : caption;
        item.Look = look;
        item.State = state;
        _list.Append(item);
    }

    /// <summary>A picture made at run time, named after its texture.</summary>
    public void Picture(in WorldQuad quad, Texture texture, Color color)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!TryPlace(quad, color, out var item))
        {
            return;
        }

        item.Kind = DrawKind.Sprite;
        item.Sprite = texture.Name;
        item.Texture = texture;
        _list.Append(item);
    }

    /// <summary>Text in a box; the font size is in world units and reaches the host in screen pixels.</summary>
    public void Text(in WorldQuad quad, string text, float fontSize, TextAlignment alignment, Color color)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0 || fontSize <= 0 || !TryPlace(quad, color, out var item))
        {
            return;
        }

        item.Kind = DrawKind.Label;
        item.Text = text;
        item.FontSize = fontSize * Camera.PixelsPerUnit;
        item.Alignment = alignment;
        _list.Append(item);
    }

    internal void Begin(Camera camera, int id, float groupAlpha, bool hasClip, Rect screenClip)
    {
        _camera = camera;
        _id = id;
        _groupAlpha = groupAlpha;
        _hasClip = hasClip;
        _clip = screenClip;
        _written = false;
    }

    internal void End() => _camera = null;

    private bool TryPlace(in WorldQuad quad, Color color, out DrawItem item)
    {
        item = default;
        var camera = Camera;
        var alpha = color.A * _groupAlpha;
        if (_written || alpha <= 0 || quad.Size.X <= 0 || quad.Size.Y <= 0)
        {
            return false;
        }

        var pixelsPerUnit = camera.PixelsPerUnit;
        var center = camera.WorldToScreen(quad.Center);
        var width = quad.Size.X * pixelsPerUnit;
        var height = quad.Size.Y * pixelsPerUnit;
        var (sin, cos) = quad.Rotation == 0 ? (0f, 1f) : MathF.SinCos(quad.Rotation * MathF.PI / 180f);
        var halfX = (MathF.Abs(width * cos) + MathF.Abs(height * sin)) / 2;
        var halfY = (MathF.Abs(width * sin) + MathF.Abs(height * cos)) / 2;
        var bounds = new Rect(center.X - halfX, center.Y - halfY, 2 * halfX, 2 * halfY);
        if (!Overlaps(bounds, _list.ScreenRect) || (_hasClip && !Overlaps(bounds, _clip)))
        {
            return false;
        }

        _written = true;
        item = new DrawItem
        {
            Id = _id,
            Layer = camera.Layer,
            X = center.X,
            Y = center.Y,
            Width = width,
            Height = height,
            Rotation = quad.Rotation,
            Color = color with { A = alpha },
            Fill = 1f,
            Clip = _clip,
            HasClip = _hasClip,
            FlipX = quad.MirrorX,
            FlipY = quad.MirrorY,
        };
        return true;
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && a.XMax > b.X && a.Y < b.YMax && a.YMax > b.Y;
}
