namespace RoomEscape.Engine;

/// <summary>Real text in the widget's rectangle, wrapped and aligned by the host.</summary>
public sealed class Label : Widget
{
    private TextSlot _text;

    /// <summary>The text shown: read through <see cref="TextSource"/> when the label has one; setting it drops the source.</summary>
    public string Text
    {
        get => _text.Text ?? string.Empty;
        set => _text.Fix(value);
    }

    /// <summary>Where the text is read each time it is drawn; setting it replaces a fixed text.</summary>
    public ITextSource? TextSource
    {
        get => _text.Source;
        set => _text.Follow(value);
    }

    /// <summary>In local units (interface pixels at a scale of 1).</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    protected override bool HasContent => Text.Length > 0 && FontSize > 0;

    public override void Draw(DrawWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.Text(Quad, Text, FontSize * MathF.Abs(Transform.LossyScale.Y), Alignment, Color);
    }
}
