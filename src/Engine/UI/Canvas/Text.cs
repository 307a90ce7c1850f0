/*
 * Keeps a string that is never null and draws it in the graphic's quad; an empty string or a
 * non-positive font size counts as no content.
 */
namespace RoomEscape.Engine;

/// <summary>Canvas text in its rectangle, in canvas units.</summary>
public sealed class Text : CanvasGraphic
{
    private string _value = string.Empty;

    public string Value
    {
        get => _value;
        set => _value = value ?? string.Empty;
    }

    public float FontSize { get; set; } = 14f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    protected override bool HasContent => _value.Length > 0 && FontSize > 0;

    public override void Draw(DrawWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The vertical world scale resizes the letters: size 14 at scale -0.5 draws at 7, since
        // Abs drops the sign of a flip.
        writer.Text(Quad, _value, FontSize * MathF.Abs(Transform.LossyScale.Y), Alignment, Color);
    }
}
