using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>A canvas picture: a sprite, or a texture made at run time, which wins when both are set.</summary>
public sealed class Image : CanvasGraphic
{
    public Sprite? Sprite { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Fits the whole picture into the rectangle at its own aspect, centred, in place of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    protected override bool HasContent => Sprite is not null || Texture is not null;

    public override void Draw(DrawWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        var quad = Quad;
        if (Texture is { } texture)
        {
            writer.Picture(Fit(quad, texture.Width, texture.Height), texture, Color);
        }
        else if (Sprite is { } sprite)
        {
            writer.Picture(Fit(quad, sprite.Width, sprite.Height), sprite, Color);
        }
    }

    private WorldQuad Fit(WorldQuad quad, int width, int height)
    {
        if (!PreserveAspect || quad.Size.Y <= 0)
        {
            return quad;
        }

        var picture = (float)width / height;
        var box = quad.Size.X / quad.Size.Y;
        var size = picture > box ? new Vector2(quad.Size.X, quad.Size.X / picture) : new Vector2(quad.Size.Y * picture, quad.Size.Y);
        return quad with { Size = size };
    }
}
