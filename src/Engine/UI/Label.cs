namespace RoomEscape.Engine;

/// <summary>Real text in the widget's rectangle, wrapped and aligned by the host.</summary>
public sealed class Label : Widget
{
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>In local units (interface pixels at a scale of 1).</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    protected override bool HasContent => _text.Length > 0 && FontSize > 0;

    public override void Draw(DrawWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.Text(Quad, _text, FontSize * MathF.Abs(Transform.LossyScale.Y), Alignment, Color);
    }
}
