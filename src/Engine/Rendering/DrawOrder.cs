namespace RoomEscape.Engine;

/// <summary>Where a drawable stands in its camera's drawing order: sorting order first, then depth.</summary>
public readonly record struct DrawOrder(int SortingOrder, float Depth) : IComparable<DrawOrder>
{
    public int CompareTo(DrawOrder other)
    {
        var bySorting = SortingOrder.CompareTo(other.SortingOrder);
        return bySorting != 0 ? bySorting : Depth.CompareTo(other.Depth);
    }

    /// <summary>
    /// The order of the object's first drawable. An object that draws nothing stands where a widget of depth 0 of its
    /// nearest panel, or a picture of its nearest canvas, would (a scroll window over the popup or page it lies on), or
    /// at (0, 0) outside both.
    /// </summary>
    public static DrawOrder Of(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (component is IDrawable drawable)
            {
                return drawable.Order;
            }
        }

        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Panel>() is { } panel)
            {
                return new DrawOrder(panel.Depth, 0);
            }

            if (o.GetComponent<Canvas>() is { } canvas)
            {
                return new DrawOrder(canvas.SortingOrder, 0);
            }
        }

        return default;
    }
}

/// <summary>Compares objects by their place in a depth-first walk of the scene: later means drawn later.</summary>
public static class TreeOrder
{
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (a == b)
        {
            return 0;
        }

        var depthA = Depth(a);
        var depthB = Depth(b);
        var x = a;
        var y = b;
        while (depthA > depthB)
        {
            x = x.Parent!;
            depthA--;
        }

        while (depthB > depthA)
        {
            y = y.Parent!;
            depthB--;
        }

        if (x == y)
        {
            // One is an ancestor of the other: the descendant comes later.
            return Depth(a) > Depth(b) ? 1 : -1;
        }

        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }

        return x.Parent is null ? CompareRoots(x, y) : x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    private static int CompareRoots(SceneObject x, SceneObject y)
    {
        var loop = x.Loop ?? y.Loop;
        if (loop is null)
        {
            return 0;
        }

        return RootIndex(loop, x).CompareTo(RootIndex(loop, y));
    }

    private static int RootIndex(GameLoop loop, SceneObject root)
    {
        var index = IndexOf(loop.SceneRoots, root);
        if (index >= 0)
        {
            return index;
        }

        index = IndexOf(loop.KeptRoots, root);
        return index < 0 ? -1 : loop.SceneRoots.Count + index;
    }

    private static int IndexOf(IReadOnlyList<SceneObject> roots, SceneObject root)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] == root)
            {
                return i;
            }
        }

        return -1;
    }

    private static int Depth(SceneObject obj)
    {
        var depth = 0;
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            depth++;
        }

        return depth;
    }
}
