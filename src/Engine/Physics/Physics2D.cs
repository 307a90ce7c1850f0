using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// The point query. Of the enabled colliders of active objects on a layer that contain the point, the topmost wins,
/// decided the same way every time: drawing order (sorting order, then depth) first, then the later object in
/// tree order (a later sibling over an earlier one, a child over its parent). A collider takes the point only where it
/// shows: outside the clipping rectangle of a panel or scroll window above it, it is not hit.
/// </summary>
public sealed class Physics2D
{
    private readonly FrameList<Collider2D> _colliders = new(512);

    public int Count => _colliders.Count;

    /// <summary>The topmost collider at the world point on the layer, or null. Allocates nothing.</summary>
    public Collider2D? OverlapPoint(Vector2 world, string layer)
    {
        _colliders.CloseHoles();
        Collider2D? best = null;
        for (var i = 0; i < _colliders.SlotCount; i++)
        {
            var collider = _colliders[i]!;
            if (!collider.Enabled || !collider.MayContain(world))
            {
                continue;
            }

            var obj = collider.Object;
            if (obj.Layer != layer || !obj.ActiveInHierarchy || collider.IsDestroyed || !collider.OverlapPoint(world))
            {
                continue;
            }

            if ((best is null || IsAbove(collider, best)) && IsInsideClips(obj, world))
            {
                best = collider;
            }
        }

        return best;
    }

    internal void Add(Collider2D collider) => _colliders.Add(collider);

    internal void Remove(Collider2D collider) => _colliders.Remove(collider);

    /// <summary>Whether the point lies inside every clipping rectangle on the object and above it.</summary>
    private static bool IsInsideClips(SceneObject obj, Vector2 world)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IDrawGroup group && group.TryGetWorldClip(out var clip) && !clip.Contains(world))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Whether a draws above b.</summary>
    public static bool IsAbove(Collider2D a, Collider2D b)
    {
        var orderA = DrawOrder.Of(a.Object);
        var orderB = DrawOrder.Of(b.Object);
        var byOrder = orderA.CompareTo(orderB);
        return byOrder != 0 ? byOrder > 0 : TreeOrder.Compare(a.Object, b.Object) > 0;
    }
}
