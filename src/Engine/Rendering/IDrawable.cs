namespace RoomEscape.Engine;

/// <summary>
/// A component that puts something on the screen. Each frame the display list visits the drawables of active objects
/// in tree order, keeps those that are visible, sorts them by <see cref="Order"/> within their camera and lets each
/// write its item.
/// </summary>
public interface IDrawable
{
    /// <summary>Where it stands in its camera's drawing order; the point query ranks colliders by the same order.</summary>
    DrawOrder Order { get; }

    /// <summary>Enabled, with something to show and not fully transparent itself; the display list checks the object.</summary>
    bool IsVisible { get; }

    /// <summary>Writes this frame's item; a drawable writes at most one, and the writer leaves out what cannot be seen.</summary>
    void Draw(DrawWriter writer);
}

/// <summary>
/// A component whose alpha, and clipping when it clips, reach every drawable on its object and below it:
/// interface panels and canvas groups.
/// </summary>
public interface IDrawGroup
{
    float GroupAlpha { get; }

    /// <summary>The clipping rectangle in world coordinates, when this group clips.</summary>
    bool TryGetWorldClip(out Rect clip);
}

/// <summary>How the groups above an object change what it draws.</summary>
public static class DrawGroups
{
    /// <summary>The product of the alphas of the groups on the object and on all its parents.</summary>
    public static float AlphaOf(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var alpha = 1f;
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IDrawGroup group)
                {
                    alpha *= group.GroupAlpha;
                }
            }
        }

        return alpha;
    }

    /// <summary>The nearest component of type T on the object or one of its parents.</summary>
    internal static T? Nearest<T>(SceneObject obj)
        where T : class
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    internal static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var xMax = MathF.Min(a.XMax, b.XMax);
        var yMax = MathF.Min(a.YMax, b.YMax);
        return new Rect(x, y, MathF.Max(0, xMax - x), MathF.Max(0, yMax - y));
    }
}
