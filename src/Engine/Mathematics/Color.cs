/*
 * Holds an immutable colour and blends or tints it channel by channel, alpha included, returning
 * new values.
 */
namespace RoomEscape.Engine;

/// <summary>A colour with red, green, blue and alpha from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1, 1);

    public static Color Black => new(0, 0, 0, 1);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// t is clamped, so 1.5 acts as 1; at 0.25 a channel going from 0.2 to 0.6 becomes 0.3.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        var k = Math.Clamp(t, 0f, 1f);
        return new Color(
            from.R + ((to.R - from.R) * k),
            from.G + ((to.G - from.G) * k),
            from.B + ((to.B - from.B) * k),
            from.A + ((to.A - from.A) * k));
    }

    /// <summary>
    /// White leaves the other colour unchanged; two alphas of 0.5 give 0.25.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
