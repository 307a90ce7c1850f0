namespace RoomEscape.Engine;

/// <summary>What the host draws each frame.</summary>
public sealed class DisplayList
{
    private readonly List<IDrawable> _drawables = new(512);

    internal DisplayList(GameLoop loop)
    {
        _ = loop;
    }

    public int DrawableCount => _drawables.Count;

    internal void Add(IDrawable drawable)
    {
        if (!_drawables.Contains(drawable))
        {
            _drawables.Add(drawable);
        }
    }

    internal void Remove(IDrawable drawable) => _drawables.Remove(drawable);

    internal void Build()
    {
    }
}
