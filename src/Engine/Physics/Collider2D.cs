using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>A 2D collider: what the point query and the interface event system hit.</summary>
public abstract class Collider2D : Component
{
    // Room for rounding between the bounds, made with the forward matrix, and the exact test, made with its inverse.
    private const float BoundsSlack = 1e-3f;

    private Vector2 _offset;
    private int _boundsVersion;
    private bool _boundsMade;
    private Vector2 _boundsMin;
    private Vector2 _boundsMax;

    public bool Enabled { get; set; } = true;

    /// <summary>The collider's centre relative to its object, in local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Reshaped();
        }
    }

    public bool IsTrigger { get; set; }

    public bool IsHittable => Enabled && !IsDestroyed && Object.ActiveInHierarchy;

    /// <summary>The collider's centre in world coordinates.</summary>
    public Vector2 WorldCenter => Transform.LocalToWorld2D(_offset);

    /// <summary>
    /// Whether the world point lies inside. An object squashed to nothing on an axis (a popup scaled up from zero, say)
    /// covers no point; tested in its local space, every world point would map onto its centre and hit it.
    /// </summary>
    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>
    /// Whether the point lies in the collider's world bounding box, made again when its transform's matrix or its shape
    /// changed. The query tests only the colliders that pass, so most cost a comparison.
    /// </summary>
    internal bool MayContain(Vector2 world)
    {
        var version = Transform.Version;
        if (!_boundsMade || _boundsVersion != version)
        {
            (_boundsMin, _boundsMax) = WorldBounds();
            _boundsMin -= new Vector2(BoundsSlack);
            _boundsMax += new Vector2(BoundsSlack);
            _boundsVersion = version;
            _boundsMade = true;
        }

        return world.X >= _boundsMin.X && world.X <= _boundsMax.X && world.Y >= _boundsMin.Y && world.Y <= _boundsMax.Y;
    }

    /// <summary>The collider's bounding box in world units, as the point query sees it.</summary>
    public Rect WorldBox
    {
        get
        {
            var (min, max) = WorldBounds();
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    private protected abstract (Vector2 Min, Vector2 Max) WorldBounds();

    private protected void Reshaped() => _boundsMade = false;
}

public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            Reshaped();
        }
    }

    public override bool OverlapPoint(Vector2 world)
    {
        if (!Transform.TryWorldToLocal2D(world, out var local))
        {
            return false;
        }

        var point = local - Offset;
        return MathF.Abs(point.X) <= _size.X / 2 && MathF.Abs(point.Y) <= _size.Y / 2;
    }

    private protected override (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var m = Transform.LocalToWorldMatrix2D;
        var centre = Vector2.Transform(Offset, m);
        var half = _size / 2;
        var reach = new Vector2(
            (MathF.Abs(m.M11) * MathF.Abs(half.X)) + (MathF.Abs(m.M21) * MathF.Abs(half.Y)),
            (MathF.Abs(m.M12) * MathF.Abs(half.X)) + (MathF.Abs(m.M22) * MathF.Abs(half.Y)));
        return (centre - reach, centre + reach);
    }
}

/// <summary>A circle stays round under uneven scale: its radius grows with the larger axis of the object's scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Reshaped();
        }
    }

    public float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale2D;
            return _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    public override bool OverlapPoint(Vector2 world)
    {
        if (!Transform.HasArea2D)
        {
            return false;
        }

        var radius = WorldRadius;
        return Vector2.DistanceSquared(world, WorldCenter) <= radius * radius;
    }

    private protected override (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var centre = WorldCenter;
        var reach = new Vector2(MathF.Abs(WorldRadius));
        return (centre - reach, centre + reach);
    }
}
