namespace RoomEscape.Engine;

/// <summary>A text held fixed, or read from its source each time it is read; setting either drops the other.</summary>
internal struct TextSlot
{
    private string? _fixed;
    private ITextSource? _source;

    public readonly string? Text => _source is null ? _fixed : _source.Text;

    public readonly ITextSource? Source => _source;

    public void Fix(string? text)
    {
        _fixed = text;
        _source = null;
    }

    public void Follow(ITextSource? source)
    {
        _source = source;
        _fixed = null;
    }
}
