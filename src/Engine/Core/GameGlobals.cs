namespace RoomEscape.Engine;

/// <summary>
/// State that lives as long as one running game, one instance per type: what a game keeps in statics on a device.
/// Keeping it per game lets tests run many games side by side without one leaking into another.
/// </summary>
public sealed class GameGlobals
{
    private readonly Dictionary<Type, object> _items = [];

    /// <summary>The instance of T for this game, made by create on first use.</summary>
    public T GetOrCreate<T>(Func<T> create)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        if (_items.TryGetValue(typeof(T), out var found))
        {
            return (T)found;
        }

        var made = create();
        _items[typeof(T)] = made;
        return made;
    }

    public T? Get<T>()
        where T : class => _items.TryGetValue(typeof(T), out var found) ? (T)found : null;

    public void Set<T>(T? value)
        where T : class
    {
        if (value is null)
        {
            _items.Remove(typeof(T));
        }
        else
        {
            _items[typeof(T)] = value;
        }
    }
}
