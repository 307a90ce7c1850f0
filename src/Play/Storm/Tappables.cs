using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Play;

/// <summary>A collider a finger can reach: topmost at its centre, on a camera that is drawing, inside the screen.</summary>
public readonly record struct Tappable(Collider2D Collider, Vector2 Screen);

/// <summary>Finds what a player could tap right now, in tree order, so that the same game gives the same list.</summary>
public static class Tappables
{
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
            if (Reach(game, collider) is { } screen)
            {
                found.Add(new Tappable(collider, screen));
            }
        }

        foreach (var child in node.Children)
        {
            Collect(game, child, colliders, found);
        }
    }

    private static Vector2? Reach(GameLoop game, Collider2D collider)
    {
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
        if (game.Physics.OverlapPoint(center, layer) != collider)
        {
            return null;
        }

        var screen = camera.WorldToScreen(new Vector3(center, 0));
        var inside = screen.X >= 0 && screen.Y >= 0 && screen.X <= game.Screen.Width && screen.Y <= game.Screen.Height;
        return inside ? new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y)) : null;
    }
}
