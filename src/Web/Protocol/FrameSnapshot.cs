namespace RoomEscape.Web;

/// <summary>
/// One frame as pages receive it: the drawn items in drawing order, the background, the screen size, the overlays and
/// the drawings of the place shown.
/// Snapshots are pooled and shared by every page's feed; each holder counts itself in and out on the game's thread,
/// and the last one out returns the snapshot to its pool.
/// </summary>
public sealed class FrameSnapshot
{
    private readonly FramePool _pool;
    private readonly Dictionary<int, int> _indexById = new(256);
    private ItemState[] _items = new ItemState[256];
    private bool _indexed;
    private int _holders;

    internal FrameSnapshot(FramePool pool)
    {
        _pool = pool;
    }

    /// <summary>Numbers distinct frames from 1 up; the page acknowledges frames by it. 0 is the empty frame.</summary>
    public long Number { get; internal set; }

    public int Count { get; private set; }

    public ReadOnlySpan<ItemState> Items => _items.AsSpan(0, Count);

    /// <summary>RGBA, eight bits each, as <see cref="ItemState.Color"/>.</summary>
    public uint Background { get; internal set; }

    public int ScreenWidth { get; internal set; }

    public int ScreenHeight { get; internal set; }

    public OverlayState Overlay { get; internal set; } = OverlayState.None;

    /// <summary>The language the game's texts are in (a BCP 47 tag), which the page speaks too; null while the game has not said.</summary>
    public string? Language { get; internal set; }

    /// <summary>The drawings the page should have for the place the game shows; null before the first capture.</summary>
    public PictureAnnouncement? Pictures { get; internal set; }

    /// <summary>The index of the item with this id, or -1.</summary>
    public int IndexOf(int id)
    {
        if (!_indexed)
        {
            for (var i = 0; i < Count; i++)
            {
                _indexById[_items[i].Id] = i;
            }

            _indexed = true;
        }

        return _indexById.TryGetValue(id, out var index) ? index : -1;
    }

    /// <summary>Whether the page would draw both the same.</summary>
    public bool SameAs(FrameSnapshot other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (Count != other.Count || Background != other.Background || ScreenWidth != other.ScreenWidth
            || ScreenHeight != other.ScreenHeight || !ReferenceEquals(Overlay, other.Overlay) || !ReferenceEquals(Pictures, other.Pictures)
            || !string.Equals(Language, other.Language, StringComparison.Ordinal))
        {
            return false;
        }

        for (var i = 0; i < Count; i++)
        {
            if (!_items[i].Equals(other._items[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the items come in the same order of ids.</summary>
    public bool SameOrderAs(FrameSnapshot other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (Count != other.Count)
        {
            return false;
        }

        for (var i = 0; i < Count; i++)
        {
            if (_items[i].Id != other._items[i].Id)
            {
                return false;
            }
        }

        return true;
    }

    internal void Add(in ItemState item)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count++] = item;
    }

    internal FrameSnapshot Hold()
    {
        _holders++;
        return this;
    }

    internal void Release()
    {
        if (--_holders == 0)
        {
            _pool.Return(this);
        }
    }

    internal void Reset()
    {
        // Drop the references, so a pooled snapshot keeps no texts, pictures or overlays alive.
        Array.Clear(_items, 0, Count);
        Count = 0;
        Number = 0;
        Overlay = OverlayState.None;
        Language = null;
        Pictures = null;
        _indexById.Clear();
        _indexed = false;
    }
}

/// <summary>Snapshots no holder uses any more, kept for the next frames. Used on the game's thread only.</summary>
internal sealed class FramePool
{
    private readonly Stack<FrameSnapshot> _free = new();

    public FrameSnapshot Rent() => (_free.Count > 0 ? _free.Pop() : new FrameSnapshot(this)).Hold();

    public void Return(FrameSnapshot snapshot)
    {
        snapshot.Reset();
        _free.Push(snapshot);
    }
}
