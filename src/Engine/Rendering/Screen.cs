using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>The host's drawing surface in pixels; the cameras map it to their views.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public float Aspect => (float)Width / Height;

    public void Resize(int width, int height)
    {
        Width = Math.Clamp(width, 16, 16384);
        Height = Math.Clamp(height, 16, 16384);
    }

    internal Vector2 Clamp(Vector2 point) => new(Math.Clamp(point.X, 0, Width), Math.Clamp(point.Y, 0, Height));
}
