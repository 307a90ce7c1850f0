namespace RoomEscape.Engine;

/// <summary>
/// The members of one per-frame walk (the Update list, the collider list) in the order they joined. Adding and
/// removing cost the same however long the list is, so building or destroying a large tree stays linear. A removal
/// leaves a hole, so a walk by index in progress is not disturbed; the owner closes the holes once no walk runs.
/// </summary>
internal sealed class FrameList<T>
    where T : class
{
    private readonly List<T?> _slots;
    private readonly Dictionary<T, int> _slotOf;
    private int _holes;

    public FrameList(int capacity)
    {
        _slots = new List<T?>(capacity);
        _slotOf = new Dictionary<T, int>(capacity, ReferenceEqualityComparer.Instance);
    }

    /// <summary>The members.</summary>
    public int Count => _slotOf.Count;

    /// <summary>The slots to walk, holes included; members added during a walk come after this count was read.</summary>
    public int SlotCount => _slots.Count;

    /// <summary>The member in a slot, or null for a hole.</summary>
    public T? this[int slot] => _slots[slot];

    public void Add(T item)
    {
        if (_slotOf.TryAdd(item, _slots.Count))
        {
            _slots.Add(item);
        }
    }

    public void Remove(T item)
    {
        if (_slotOf.Remove(item, out var slot))
        {
            _slots[slot] = null;
            _holes++;
        }
    }

    /// <summary>Closes the holes, keeping the members in order.</summary>
    public void CloseHoles()
    {
        if (_holes == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < _slots.Count; i++)
        {
            var item = _slots[i];
            if (item is null)
            {
                continue;
            }

            _slots[kept] = item;
            _slotOf[item] = kept;
            kept++;
        }

        _slots.RemoveRange(kept, _slots.Count - kept);
        _holes = 0;
    }
}
