namespace RoomEscape.Engine;

public enum DrawKind : byte
{
    /// <summary>A picture, drawn by the host from the drawing of its name in the picture book.</summary>
    Sprite,

    /// <summary>Real text.</summary>
    Label,

    /// <summary>A plain filled rectangle (covers, fades, panels without a picture).</summary>
    Fill,
}

/// <summary>How a picture covers what lies under it.</summary>
public enum PictureLook : byte
{
    /// <summary>Opaque: the picture hides what is under it.</summary>
    Solid,

    /// <summary>An outline only (selection frames, slot frames): what it marks shows through.</summary>
    Frame,

    /// <summary>Translucent (flashes, dim covers, stamps): what is under it shows through.</summary>
    Overlay,
}

public enum FillMethod : byte
{
    Horizontal,
    Vertical,
    Radial360,
}

public enum TextAlignment : byte
{
    Center,
    Left,
    Right,
}

/// <summary>
/// One thing to draw, in screen pixels (origin top left, y down). Items come in drawing order: cameras by depth, then
/// each camera's drawables by sorting order, depth and tree order.
/// </summary>
public struct DrawItem
{
    /// <summary>Stable for the life of the drawable, so hosts can send only what changed.</summary>
    public int Id;
    public DrawKind Kind;
    public string Layer;

    /// <summary>Centre of the item in screen pixels.</summary>
    public float X;
    public float Y;
    public float Width;
    public float Height;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    public string? Sprite;
    public Color Color;

    /// <summary>How much of the picture shows, 0 to 1.</summary>
    public float Fill;
    public FillMethod FillMethod;
    public string? Text;
    public float FontSize;
    public TextAlignment Alignment;

    /// <summary>
    /// A clipping rectangle in screen pixels, when <see cref="HasClip"/>: X and Y are its top left corner (the smallest
    /// screen coordinates), then its width and height.
    /// </summary>
    public Rect Clip;
    public bool HasClip;

    /// <summary>The picture is mirrored left to right.</summary>
    public bool FlipX;

    /// <summary>The picture is mirrored top to bottom.</summary>
    public bool FlipY;

    /// <summary>A picture made at run time (PNG bytes), drawn in place of a drawing of <see cref="Sprite"/>'s name.</summary>
    public Texture? Texture;

    /// <summary>
    /// A short text that belongs to the picture (digits, arrows, symbols, a colour word): what a player reads off it,
    /// drawn by the host large and legible over the picture. Clues live here, never only in a picture's name.
    /// </summary>
    public string? Caption;

    /// <summary>Whether the picture hides what is under it, is an outline or is translucent.</summary>
    public PictureLook Look;

    /// <summary>The animation its skeleton plays, so that a change of state shows; null without a skeleton.</summary>
    public string? State;
}
