using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// Scales a canvas with the screen: the canvas is laid out at <see cref="ReferenceResolution"/> and grown or shrunk
/// to the screen by its width (match 0), its height (match 1) or a blend between them.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float _match;

    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per canvas unit on a screen of this size; the blend is taken on a logarithmic scale.</summary>
    public float ScaleFactorFor(float screenWidth, float screenHeight)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screenWidth <= 0 || screenHeight <= 0)
        {
            return 1f;
        }

        var byWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var byHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        return MathF.Pow(2f, byWidth + ((byHeight - byWidth) * _match));
    }
}
