using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>
/// One drawn item as the page receives it, rounded to what can be seen: positions, sizes and font sizes to a tenth of
/// a pixel, rotation to a tenth of a degree, fill to a thousandth and colour to eight bits a channel. A change below
/// that is no change, so it sends nothing.
/// </summary>
public struct ItemState : IEquatable<ItemState>
{
    public int Id;
    public DrawKind Kind;
    public string Layer;

    /// <summary>Centre, in tenths of a screen pixel.</summary>
    public int X;
    public int Y;
    public int Width;
    public int Height;

    /// <summary>Tenths of a degree, counter-clockwise, from 0 to 3599.</summary>
    public int Rotation;
    public string? Sprite;

    /// <summary>Red, green, blue and alpha, eight bits each, red in the highest byte.</summary>
    public uint Color;

    /// <summary>Thousandths, from 0 to 1000.</summary>
    public int Fill;
    public FillMethod FillMethod;
    public string? Text;

    /// <summary>Tenths of a screen pixel.</summary>
    public int FontSize;
    public TextAlignment Alignment;
    public bool HasClip;

    /// <summary>The clip's top left corner and size, in tenths of a screen pixel.</summary>
    public int ClipX;
    public int ClipY;
    public int ClipWidth;
    public int ClipHeight;
    public bool FlipX;
    public bool FlipY;
    public Texture? Texture;
    public string? Caption;
    public PictureLook Look;
    public string? State;

    /// <summary>What the page assumes of an item it has not seen yet, so that a new item sends only what differs.</summary>
    public static ItemState Default => new()
    {
        Layer = Layers.Default,
        Color = 0xFFFFFFFF,
        Fill = 1000,
    };

    public static ItemState From(in DrawItem item) => new()
    {
        Id = item.Id,
        Kind = item.Kind,
        Layer = item.Layer ?? Layers.Default,
        X = Tenths(item.X),
        Y = Tenths(item.Y),
        Width = Tenths(item.Width),
        Height = Tenths(item.Height),
        Rotation = Degrees(item.Rotation),
        Sprite = item.Sprite,
        Color = Pack(item.Color),
        Fill = (int)MathF.Round(Finite(Math.Clamp(item.Fill, 0f, 1f)) * 1000),
        FillMethod = item.FillMethod,
        Text = item.Text,
        FontSize = Tenths(item.FontSize),
        Alignment = item.Alignment,
        HasClip = item.HasClip,
        ClipX = item.HasClip ? Tenths(item.Clip.X) : 0,
        ClipY = item.HasClip ? Tenths(item.Clip.Y) : 0,
        ClipWidth = item.HasClip ? Tenths(item.Clip.Width) : 0,
        ClipHeight = item.HasClip ? Tenths(item.Clip.Height) : 0,
        FlipX = item.FlipX,
        FlipY = item.FlipY,
        Texture = item.Texture,
        Caption = item.Caption,
        Look = item.Look,
        State = item.State,
    };

    public static uint Pack(Color color) =>
        (Channel(color.R) << 24) | (Channel(color.G) << 16) | (Channel(color.B) << 8) | Channel(color.A);

    /// <summary>The fields in which this item differs from another.</summary>
    public readonly ItemFields Differences(in ItemState other)
    {
        var fields = ItemFields.None;
        fields |= Kind != other.Kind ? ItemFields.Kind : 0;
        fields |= !string.Equals(Layer, other.Layer, StringComparison.Ordinal) ? ItemFields.Layer : 0;
        fields |= X != other.X ? ItemFields.X : 0;
        fields |= Y != other.Y ? ItemFields.Y : 0;
        fields |= Width != other.Width ? ItemFields.Width : 0;
        fields |= Height != other.Height ? ItemFields.Height : 0;
        fields |= Rotation != other.Rotation ? ItemFields.Rotation : 0;
        fields |= !string.Equals(Sprite, other.Sprite, StringComparison.Ordinal) ? ItemFields.Sprite : 0;
        fields |= Color != other.Color ? ItemFields.Color : 0;
        fields |= Fill != other.Fill ? ItemFields.Fill : 0;
        fields |= FillMethod != other.FillMethod ? ItemFields.FillMethod : 0;
        fields |= !string.Equals(Text, other.Text, StringComparison.Ordinal) ? ItemFields.Text : 0;
        fields |= FontSize != other.FontSize ? ItemFields.FontSize : 0;
        fields |= Alignment != other.Alignment ? ItemFields.Alignment : 0;
        fields |= HasClip != other.HasClip || ClipX != other.ClipX || ClipY != other.ClipY
                  || ClipWidth != other.ClipWidth || ClipHeight != other.ClipHeight ? ItemFields.Clip : 0;
        fields |= FlipX != other.FlipX ? ItemFields.FlipX : 0;
        fields |= FlipY != other.FlipY ? ItemFields.FlipY : 0;
        fields |= !ReferenceEquals(Texture, other.Texture) ? ItemFields.Texture : 0;
        fields |= !string.Equals(Caption, other.Caption, StringComparison.Ordinal) ? ItemFields.Caption : 0;
        fields |= Look != other.Look ? ItemFields.Look : 0;
        fields |= !string.Equals(State, other.State, StringComparison.Ordinal) ? ItemFields.State : 0;
        return fields;
    }

    public readonly bool Equals(ItemState other) => Id == other.Id && Differences(other) == ItemFields.None;

    public override readonly bool Equals(object? obj) => obj is ItemState other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Id, X, Y, Width, Height, Color, Sprite, Text);

    public static bool operator ==(ItemState left, ItemState right) => left.Equals(right);

    public static bool operator !=(ItemState left, ItemState right) => !left.Equals(right);

    private static int Tenths(float value) => (int)Math.Clamp(MathF.Round(Finite(value) * 10), -1e9f, 1e9f);

    private static int Degrees(float value)
    {
        var tenths = (int)(MathF.Round(Finite(value) * 10) % 3600);
        return tenths < 0 ? tenths + 3600 : tenths;
    }

    private static float Finite(float value) => float.IsFinite(value) ? value : 0;

    private static uint Channel(float value) => (uint)MathF.Round(Math.Clamp(Finite(value), 0f, 1f) * 255);
}

/// <summary>The fields of an item, as the frame messages name them.</summary>
[Flags]
public enum ItemFields
{
    None = 0,
    Kind = 1 << 0,
    Layer = 1 << 1,
    X = 1 << 2,
    Y = 1 << 3,
    Width = 1 << 4,
    Height = 1 << 5,
    Rotation = 1 << 6,
    Sprite = 1 << 7,
    Color = 1 << 8,
    Fill = 1 << 9,
    FillMethod = 1 << 10,
    Text = 1 << 11,
    FontSize = 1 << 12,
    Alignment = 1 << 13,
    Clip = 1 << 14,
    FlipX = 1 << 15,
    FlipY = 1 << 16,
    Texture = 1 << 17,
    Caption = 1 << 18,
    Look = 1 << 19,
    State = 1 << 20,
}
