using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>A 2D collider: what the point query and the interface event system hit.</summary>
public abstract class Collider2D : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>The collider's centre relative to its object, in local units.</summary>
    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    public bool IsHittable => Enabled && !IsDestroyed && Object.ActiveInHierarchy;

    /// <summary>The collider's centre in world coordinates.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    public bool OverlapPoint(Vector2 world)
    {
        // Squashed to nothing on an axis (a popup scaled up from zero, say) it covers no point; tested in local space,
        // every world point would map onto its centre and hit it.
        var scale = Transform.LossyScale;
        return scale.X != 0 && scale.Y != 0 && Contains(world);
    }

    /// <summary>Whether a world point lies inside the collider, whose object has a scale other than zero on both axes.</summary>
    protected abstract bool Contains(Vector2 world);
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool Contains(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(new Vector3(world, 0));
        var point = new Vector2(local.X, local.Y) - Offset;
        return MathF.Abs(point.X) <= Size.X / 2 && MathF.Abs(point.Y) <= Size.Y / 2;
    }
}

/// <summary>A circle stays round under uneven scale: its radius grows with the larger axis of the object's scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    protected override bool Contains(Vector2 world)
    {
        var radius = WorldRadius;
        return Vector2.DistanceSquared(world, WorldCenter) <= radius * radius;
    }
}
