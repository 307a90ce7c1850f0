using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>A rectangle placed in the world: its centre, its size, its rotation and whether a negative scale mirrors it.</summary>
public readonly record struct WorldQuad(Vector3 Center, Vector2 Size, float Rotation, bool MirrorX = false, bool MirrorY = false)
{
    /// <summary>The rectangle of the given centre and size in the transform's local space, placed in the world.</summary>
    public static WorldQuad Of(Transform transform, Vector2 localCenter, Vector2 localSize)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var scale = transform.LossyScale;
        return new WorldQuad(
            transform.TransformPoint(new Vector3(localCenter, 0)),
            new Vector2(MathF.Abs(localSize.X * scale.X), MathF.Abs(localSize.Y * scale.Y)),
            transform.Rotation,
            scale.X < 0,
            scale.Y < 0);
    }
}
