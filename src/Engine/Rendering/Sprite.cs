using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// A named picture with its size in pixels. Hosts draw a sprite from the drawing of its name in the picture book
/// (<see cref="PictureBook"/>), except <see cref="Solid"/>, which they draw as a plain rectangle of the drawable's colour.
/// </summary>
public sealed class Sprite
{
    /// <summary>Sprite pixels to one world unit of the room camera.</summary>
    public const float PixelsPerUnit = 100f;

    private const int MaxSide = 16384;

    public Sprite(string name, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Width = CheckSide(name, width);
        Height = CheckSide(name, height);
    }

    private Sprite(string name, int width, int height, bool solid)
        : this(name, width, height)
    {
        IsSolid = solid;
    }

    /// <summary>A plain filled rectangle: covers, fades, backdrops.</summary>
    public static Sprite Solid { get; } = new("Solid", 4, 4, solid: true);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public bool IsSolid { get; }

    public Vector2 PixelSize => new(Width, Height);

    /// <summary>The size in world units at a scale of 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => $"{Name} ({Width} × {Height})";

    private static int CheckSide(string name, int side)
    {
        if (side is >= 1 and <= MaxSide)
        {
            return side;
        }

        Log.Error($"Sprite {name} has a side of {side} pixels; it is drawn with {Math.Clamp(side, 1, MaxSide)}.");
        return Math.Clamp(side, 1, MaxSide);
    }
}
