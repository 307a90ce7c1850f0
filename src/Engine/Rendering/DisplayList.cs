using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// What the host draws each frame: the visible items in drawing order. Cameras draw by ascending depth; each draws
/// the drawables of its layer by sorting order, then depth, then tree order — the order in which the point query
/// ranks colliders, so the topmost hit is the topmost drawn. The buffers are reused: a steady frame allocates nothing.
/// </summary>
public sealed class DisplayList
{
    private readonly GameLoop _loop;
    private readonly Dictionary<IDrawable, int> _ids = new(512, ReferenceEqualityComparer.Instance);
    private readonly DrawWriter _writer;
    private DrawItem[] _items = new DrawItem[256];
    private Entry[] _entries = new Entry[256];
    private SortKey[] _keys = new SortKey[256];
    private Camera[] _cameras = new Camera[4];
    private int _count;
    private int _entryCount;
    private int _nextId;

    internal DisplayList(GameLoop loop)
    {
        _loop = loop;
        _writer = new DrawWriter(this);
    }

    /// <summary>The items of the last frame, in drawing order.</summary>
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, _count);

    public int Count => _count;

    /// <summary>The frame the items were built on.</summary>
    public long Frame { get; private set; }

    /// <summary>What shows where nothing is drawn: the background of the first camera drawn.</summary>
    public Color Background { get; private set; } = Color.Black;

    /// <summary>
    /// The language the drawn texts are written in, as a BCP 47 tag ("ja", "zh-Hant"), for the host to draw them with
    /// the right glyphs and to speak in; null while the game has not said.
    /// </summary>
    public string? Language { get; set; }

    /// <summary>Drawables of the running game, shown or not.</summary>
    public int DrawableCount => _ids.Count;

    internal Rect ScreenRect => new(0, 0, _loop.Screen.Width, _loop.Screen.Height);

    /// <summary>The stable id of a drawable, as its items carry it; 0 when it is not in the game.</summary>
    public int IdOf(IDrawable drawable) => _ids.GetValueOrDefault(drawable);

    /// <summary>The item the drawable drew in the last frame, if it drew one.</summary>
    public bool TryFind(IDrawable drawable, out DrawItem item)
    {
        var id = IdOf(drawable);
        foreach (ref readonly var candidate in Items)
        {
            if (id != 0 && candidate.Id == id)
            {
                item = candidate;
                return true;
            }
        }

        item = default;
        return false;
    }

    internal void Add(IDrawable drawable)
    {
        if (!_ids.ContainsKey(drawable))
        {
            _ids.Add(drawable, ++_nextId);
        }
    }

    internal void Remove(IDrawable drawable) => _ids.Remove(drawable);

    internal void Build()
    {
        Frame = _loop.Clock.FrameCount;
        _count = 0;
        _entryCount = 0;
        var roots = _loop.SceneRoots;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i], 1f, false, default);
        }

        var kept = _loop.KeptRoots;
        for (var i = 0; i < kept.Count; i++)
        {
            Collect(kept[i], 1f, false, default);
        }

        var cameraCount = SortCameras();
        Background = cameraCount > 0 ? _cameras[0].Background : Color.Black;
        for (var i = 0; i < cameraCount; i++)
        {
            Draw(_cameras[i]);
            _cameras[i] = null!;
        }

        for (var i = 0; i < _entryCount; i++)
        {
            _entries[i] = default;
        }
    }

    internal void Append(in DrawItem item)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[_count++] = item;
    }

    /// <summary>Walks the tree depth first, so entries come in tree order, carrying the groups' alpha and clip down.</summary>
    private void Collect(SceneObject obj, float alpha, bool hasClip, Rect clip)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IDrawGroup group)
            {
                continue;
            }

            alpha *= group.GroupAlpha;
            if (group.TryGetWorldClip(out var groupClip))
            {
                clip = hasClip ? DrawGroups.Intersect(clip, groupClip) : groupClip;
                hasClip = true;
            }
        }

        if (alpha <= 0 || (hasClip && (clip.Width <= 0 || clip.Height <= 0)))
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable drawable && drawable.IsVisible)
            {
                AddEntry(new Entry(drawable, obj.Layer, drawable.Order, alpha, hasClip, clip));
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], alpha, hasClip, clip);
        }
    }

    private void AddEntry(in Entry entry)
    {
        if (_entryCount == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
            Array.Resize(ref _keys, _entries.Length);
        }

        _entries[_entryCount++] = entry;
    }

    /// <summary>The active cameras by ascending depth; equal depths keep the order in which they joined the game.</summary>
    private int SortCameras()
    {
        var all = _loop.Cameras.All;
        var count = 0;
        for (var i = 0; i < all.Count; i++)
        {
            var camera = all[i];
            if (!camera.IsActive || !(camera.PixelsPerUnit is > 0 and < float.PositiveInfinity))
            {
                continue;
            }

            if (count == _cameras.Length)
            {
                Array.Resize(ref _cameras, count * 2);
            }

            var at = count++;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
            {
                _cameras[at] = _cameras[at - 1];
                at--;
            }

            _cameras[at] = camera;
        }

        return count;
    }

    private void Draw(Camera camera)
    {
        var keyCount = 0;
        for (var i = 0; i < _entryCount; i++)
        {
            ref readonly var entry = ref _entries[i];
            if (string.Equals(entry.Layer, camera.Layer, StringComparison.Ordinal))
            {
                _keys[keyCount++] = new SortKey(entry.Order, i);
            }
        }

        Array.Sort(_keys, 0, keyCount);
        for (var k = 0; k < keyCount; k++)
        {
            ref readonly var entry = ref _entries[_keys[k].Entry];
            var screenClip = entry.HasClip ? ToScreen(camera, entry.Clip) : default;
            _writer.Begin(camera, IdFor(entry.Drawable), entry.Alpha, entry.HasClip, screenClip);
            try
            {
                entry.Drawable.Draw(_writer);
            }
            catch (Exception exception)
            {
                _loop.Log.Error($"{entry.Drawable.GetType().Name} failed to draw: {exception}");
            }
        }

        _writer.End();
    }

    private int IdFor(IDrawable drawable)
    {
        if (!_ids.TryGetValue(drawable, out var id))
        {
            id = ++_nextId;
            _ids.Add(drawable, id);
        }

        return id;
    }

    private static Rect ToScreen(Camera camera, Rect world)
    {
        var topLeft = camera.WorldToScreen(new Vector3(world.X, world.YMax, 0));
        var bottomRight = camera.WorldToScreen(new Vector3(world.XMax, world.Y, 0));
        return new Rect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    private readonly record struct Entry(IDrawable Drawable, string Layer, DrawOrder Order, float Alpha, bool HasClip, Rect Clip);

    /// <summary>Sorting order, then depth, then tree order (the entry index): a total order, so sorting is deterministic.</summary>
    private readonly struct SortKey(DrawOrder order, int entry) : IComparable<SortKey>
    {
        public int Entry { get; } = entry;

        private DrawOrder Order { get; } = order;

        public int CompareTo(SortKey other)
        {
            var byOrder = Order.CompareTo(other.Order);
            return byOrder != 0 ? byOrder : Entry.CompareTo(other.Entry);
        }
    }
}
