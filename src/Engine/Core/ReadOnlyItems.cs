using System.Collections;

namespace RoomEscape.Engine;

/// <summary>
/// A read-only view of an object's children or components. A foreach over it uses the list's own enumerator, so walking
/// the hierarchy every frame allocates nothing, where a foreach over an <see cref="IReadOnlyList{T}"/> boxes one each time.
/// </summary>
public sealed class ReadOnlyItems<T> : IReadOnlyList<T>
{
    private readonly List<T> _items;

    internal ReadOnlyItems(List<T> items)
    {
        _items = items;
    }

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
