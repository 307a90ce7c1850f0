using RoomEscape.Engine;

namespace RoomEscape.Play;

/// <summary>What the screen shows, item by item, coarse enough that only a visible change tells two apart.</summary>
public sealed class ScreenSnapshot
{
    private readonly Dictionary<int, int> _items;

    private ScreenSnapshot(string? scene, Dictionary<int, int> items)
    {
        Scene = scene;
        _items = items;
    }

    public string? Scene { get; }

    public static ScreenSnapshot Take(GameLoop game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var items = new Dictionary<int, int>();
        foreach (ref readonly var item in game.Display.Items)
        {
            var shape = HashCode.Combine((int)item.X, (int)item.Y, (int)item.Width, (int)item.Height, (int)item.Rotation);
            items[item.Id] = HashCode.Combine(item.Sprite, item.Text, item.Color, (int)(item.Fill * 100), shape);
        }

        return new ScreenSnapshot(game.Scenes.ActiveScene, items);
    }

    /// <summary>The items that differ between the two, shown in one and not the other included.</summary>
    public HashSet<int> Differences(ScreenSnapshot other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var differing = new HashSet<int>();
        foreach (var (id, look) in _items)
        {
            if (!other._items.TryGetValue(id, out var otherLook) || otherLook != look)
            {
                differing.Add(id);
            }
        }

        foreach (var id in other._items.Keys)
        {
            if (!_items.ContainsKey(id))
            {
                differing.Add(id);
            }
        }

        return differing;
    }

    /// <summary>Whether the other shows another scene or differs in an item that does not change on its own.</summary>
    public bool DiffersFrom(ScreenSnapshot other, IReadOnlySet<int> changingOnTheirOwn)
    {
        ArgumentNullException.ThrowIfNull(other);
        ArgumentNullException.ThrowIfNull(changingOnTheirOwn);
        if (Scene != other.Scene)
        {
            return true;
        }

        foreach (var id in Differences(other))
        {
            if (!changingOnTheirOwn.Contains(id))
            {
                return true;
            }
        }

        return false;
    }
}
