// The parts stage drawing generators share: digits drawn as strokes, number wheels and an item's display picture made from its icon.
using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>A digit as strokes in a 10 by 16 box, for the neighbours a wheel shows above and below its window.</summary>
static class Digits
{
    public static readonly string[] Strokes =
    [
        "M5 0C1 0 0 3 0 8C0 13 1 16 5 16C9 16 10 13 10 8C10 3 9 0 5 0Z",
        "M2 3L6 0V16M2 16H10",
        "M0 4C0 0 10 0 10 4C10 8 0 11 0 16H10",
        "M0 1H10L4 7C10 7 10 16 4 16C2 16 0 15 0 14",
        "M7 16V0L0 11H10",
        "M10 0H1L0 7C4 5 10 6 10 11C10 16 2 17 0 14",
        "M9 1C4 0 0 4 0 10C0 14 2 16 5 16C8 16 10 14 10 11C10 8 8 6 5 6C2 6 0 8 0 10",
        "M0 0H10L3 16",
        "M5 7.5C1 7.5 1 0 5 0C9 0 9 7.5 5 7.5C0 7.5 0 16 5 16C10 16 10 7.5 5 7.5Z",
        "M10 6C10 9 8 10 5 10C2 10 0 8 0 5C0 2 2 0 5 0C8 0 10 2 10 6C10 12 7 16 1 15",
    ];
}

/// <summary>The colours of a number wheel: its housing, its drum and the marks on it.</summary>
sealed record WheelLook(string Housing, string HousingEdge, string HousingLight, string DrumEdge, string DrumMiddle, string Ink, string Pointer, string Rule);

/// <summary>
/// One wheel of a number lock, 80 by 120: a housing round a drum. The drum's middle, between its rules, is the place of
/// the caption that names the digit; the neighbouring digits show, squeezed by the drum's curve, above and below it.
/// </summary>
static class Wheel
{
    public static string Draw(int digit, WheelLook look)
    {
        var above = Digits.Strokes[(digit + 9) % 10];
        var below = Digits.Strokes[(digit + 1) % 10];
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 80 120">
            <defs><linearGradient id="drum" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{look.DrumEdge}"/><stop offset="0.3" stop-color="{look.DrumMiddle}"/><stop offset="0.7" stop-color="{look.DrumMiddle}"/><stop offset="1" stop-color="{look.DrumEdge}"/></linearGradient></defs>
            <rect x="2" y="2" width="76" height="116" rx="10" fill="{look.Housing}" stroke="{look.HousingEdge}" stroke-width="2"/>
            <path d="M8 12c0-4 3-6 7-6h50" stroke="{look.HousingLight}" stroke-width="4" fill="none" stroke-linecap="round"/>
            <rect x="12" y="10" width="56" height="100" rx="4" fill="url(#drum)" stroke="{look.HousingEdge}" stroke-width="2"/>
            <g fill="none" stroke="{look.Ink}" stroke-width="1.6" stroke-linecap="round" stroke-linejoin="round">
            <path d="{above}" transform="translate(34 13) scale(1.2 0.55)"/><path d="{below}" transform="translate(34 98) scale(1.2 0.55)"/>
            </g>
            <rect id="caption" x="13" y="33" width="54" height="54" fill="{look.DrumMiddle}"/>
            <path d="M12 32h56M12 88h56" stroke="{look.Rule}" stroke-width="1.5"/>
            <path d="M4 54l7 6-7 6zM76 54l-7 6 7 6z" fill="{look.Pointer}" stroke="{look.HousingEdge}" stroke-width="1.5" stroke-linejoin="round"/>
            </svg>

            """;
    }
}

/// <summary>A drawing's size and its shapes, for a drawing that carries another inside it.</summary>
static partial class Svg
{
    public static (double Width, double Height) Size(string svg)
    {
        var box = ViewBox().Match(svg);
        if (!box.Success)
        {
            throw new InvalidDataException("A drawing without a viewBox of 0 0 W H.");
        }

        return (double.Parse(box.Groups[1].Value, CultureInfo.InvariantCulture), double.Parse(box.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>Everything between the drawing's opening tag and its end.</summary>
    public static string Body(string svg)
    {
        var box = ViewBox().Match(svg);
        return svg[(svg.IndexOf('>', box.Index) + 1)..svg.LastIndexOf("</svg>", StringComparison.Ordinal)].Trim();
    }

    [GeneratedRegex("""viewBox="0 0 ([\d.]+) ([\d.]+)"[^>]*""")]
    private static partial Regex ViewBox();
}

/// <summary>An item's display picture: its icon, fitted into 400 by 400 with a margin, so both show the same thing.</summary>
static class ItemDisplay
{
    private const double Side = 400;
    private const double Room = 360;

    public static string Enlarge(string icon)
    {
        var (width, height) = Svg.Size(icon);
        var scale = Math.Min(Room / width, Room / height);
        var x = (Side - (width * scale)) / 2;
        var y = (Side - (height * scale)) / 2;
        return string.Create(CultureInfo.InvariantCulture,
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400">
            <g transform="translate({x:0.##} {y:0.##}) scale({scale:0.####})">
            {Svg.Body(icon)}
            </g>
            </svg>

            """);
    }
}
