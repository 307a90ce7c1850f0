using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Play;

/// <summary>
/// A collider a finger can reach, on a camera that is drawing, inside the screen, at a point where it is topmost: its
/// centre when nothing covers that, else the point of its tap area nearest the centre that shows it.
/// </summary>
public readonly record struct Tappable(Collider2D Collider, Vector2 Screen, bool AtCentre);

/// <summary>Finds what a player could tap right now, in tree order, so that the same game gives the same list.</summary>
public static class Tappables
{
    /// <summary>Points a side of the grid a covered tap area is searched over for a part of it that shows.</summary>
    private const int GridSide = 7;

    /// <summary>The grid's points as shares of the tap area's size from its corner, nearest the centre first.</summary>
    private static readonly Vector2[] Grid = [.. Enumerable.Range(0, GridSide * GridSide)
        .Select(i => new Vector2(((i % GridSide) + 0.5f) / GridSide, ((i / GridSide) + 0.5f) / GridSide))
        .OrderBy(p => Vector2.DistanceSquared(p, new Vector2(0.5f)))
        .ThenBy(p => p.Y).ThenBy(p => p.X)];

    public static List<Tappable> Find(GameLoop game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var found = new List<Tappable>();
        var colliders = new List<Collider2D>(4);
        foreach (var root in game.Roots)
        {
            Collect(game, root, colliders, found);
        }

        return found;
    }

    /// <summary>
    /// Where a finger reaches the collider on the screen: its centre when it is topmost there, else the nearest point
    /// of the grid over its tap area where it is topmost, at a whole pixel and taken by <paramref name="free"/> (no
    /// other layer over it, say); null when no such point is on the screen.
    /// </summary>
    public static Tappable? Reach(GameLoop game, Collider2D collider, Func<Vector2, bool>? free = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(collider);
        if (!collider.IsHittable)
        {
            return null;
        }

        var layer = collider.Object.Layer;
        var camera = game.Cameras.ForLayer(layer);
        if (camera is not { IsActive: true })
        {
            return null;
        }

        var center = collider.WorldCenter;
        var top = game.Physics.OverlapPoint(center, layer);
        if (top == collider && OnScreen(game, camera, center) is { } middle && (free?.Invoke(middle) ?? true))
        {
            return new Tappable(collider, Pixel(middle), AtCentre: true);
        }

        var box = collider.WorldBox;
        if (top is not null && top != collider && Covers(top, box))
        {
            return null;
        }

        foreach (var share in Grid)
        {
            var world = new Vector2(box.X + (share.X * box.Width), box.Y + (share.Y * box.Height));
            if (OnScreen(game, camera, world) is not { } screen)
            {
                continue;
            }

            var pixel = Pixel(screen);
            if (game.Physics.OverlapPoint(camera.ScreenToWorld(pixel), layer) == collider && (free?.Invoke(pixel) ?? true))
            {
                return new Tappable(collider, pixel, AtCentre: false);
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the collider over the centre covers the whole box: it holds the box's corners, and a collider's shape
    /// (a box or a circle) is convex. A thing inside a shut drawer is passed over without a search.
    /// </summary>
    private static bool Covers(Collider2D top, Rect box) =>
        top.OverlapPoint(new Vector2(box.X, box.Y)) && top.OverlapPoint(new Vector2(box.XMax, box.Y))
        && top.OverlapPoint(new Vector2(box.X, box.YMax)) && top.OverlapPoint(new Vector2(box.XMax, box.YMax));

    private static void Collect(GameLoop game, SceneObject node, List<Collider2D> colliders, List<Tappable> found)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        colliders.Clear();
        node.GetComponents(colliders);
        foreach (var collider in colliders)
        {
            if (Reach(game, collider) is { } tappable)
            {
                found.Add(tappable);
            }
        }

        foreach (var child in node.Children)
        {
            Collect(game, child, colliders, found);
        }
    }

    private static Vector2? OnScreen(GameLoop game, Camera camera, Vector2 world)
    {
        var screen = camera.WorldToScreen(new Vector3(world, 0));
        var inside = screen.X >= 0 && screen.Y >= 0 && screen.X <= game.Screen.Width && screen.Y <= game.Screen.Height;
        return inside ? screen : null;
    }

    private static Vector2 Pixel(Vector2 screen) => new(MathF.Round(screen.X), MathF.Round(screen.Y));
}
