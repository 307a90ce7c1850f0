// The shapes every stage's drawing program builds with: flat vector parts lit from the top left, each with its base
// colour, one shade, one highlight and a 2 px outline in a dark tone of its own colour.
using System.Globalization;
using System.Text;

/// <summary>The drawing vocabulary: shapes with the stage look's base colour, shade, highlight and dark outline.</summary>
static class Svg
{
    public static string N(double v) => Math.Round(v, 1).ToString(CultureInfo.InvariantCulture);

    static (int R, int G, int B) Rgb(string c) => (Convert.ToInt32(c[1..3], 16), Convert.ToInt32(c[3..5], 16), Convert.ToInt32(c[5..7], 16));

    static string Hex(double r, double g, double b) => $"#{(int)Math.Clamp(r, 0, 255):x2}{(int)Math.Clamp(g, 0, 255):x2}{(int)Math.Clamp(b, 0, 255):x2}";

    public static string Dark(string c, double f) { var (r, g, b) = Rgb(c); return Hex(r * (1 - f), g * (1 - f), b * (1 - f)); }

    public static string Lite(string c, double f) { var (r, g, b) = Rgb(c); return Hex(r + ((255 - r) * f), g + ((255 - g) * f), b + ((255 - b) * f)); }

    public static string Line(string c) => c == "none" ? "none" : Dark(c, 0.55);

    public static string Rect(double x, double y, double w, double h, string c, double rx = 0, bool line = true) =>
        $"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\"{(rx > 0 ? $" rx=\"{N(rx)}\"" : "")} fill=\"{c}\"{(line ? $" stroke=\"{Line(c)}\" stroke-width=\"2\"" : "")}/>";

    /// <summary>
    /// The plate, paper, screen or label a caption is printed on: the page writes the caption's words inside this rect
    /// (found by its id), so it is drawn in the picture's own coordinates, never inside a transformed group.
    /// </summary>
    public static string CaptionPlate(double x, double y, double w, double h, string c, double rx = 0) =>
        $"<rect id=\"caption\" x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\"{(rx > 0 ? $" rx=\"{N(rx)}\"" : "")} fill=\"{c}\" stroke=\"{Line(c)}\" stroke-width=\"2\"/>";

    /// <summary>A box lit from the top left: its base, a shade along the bottom and right, a highlight along the top and left.</summary>
    public static string Block(double x, double y, double w, double h, string c, double rx = 0) => Lit(x, y, w, h, c, rx, inset: false);

    /// <summary>A <see cref="Block"/> whose highlight lies wholly inside its edges, as a big plate needs: a wide
    /// highlight drawn on the edge itself would stand out past the plate's top and left.</summary>
    public static string Plate(double x, double y, double w, double h, string c, double rx = 0) => Lit(x, y, w, h, c, rx, inset: true);

    static string Lit(double x, double y, double w, double h, string c, double rx, bool inset)
    {
        var s = Math.Max(3, Math.Min(w, h) * 0.14);
        var i = rx * 0.6 + 2;
        var width = Math.Max(2, s * 0.5);
        var (left, top) = inset ? (x + Math.Max(i, width / 2 + 2), y + Math.Max(3, width / 2 + 2)) : (x + i, y + 3);
        return Rect(x, y, w, h, c, rx, line: false)
            + $"<path d=\"M{N(x + w - s)} {N(y + i)}V{N(y + h - s)}H{N(x + i)}V{N(y + h - 1)}H{N(x + w - 1)}V{N(y + i)}Z\" fill=\"{Dark(c, 0.2)}\"/>"
            + $"<path d=\"M{N(left)} {N(y + h - s - 1)}V{N(top)}H{N(x + w - s - 1)}\" fill=\"none\" stroke=\"{Lite(c, 0.4)}\" stroke-width=\"{N(width)}\" stroke-linecap=\"round\"/>"
            + $"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\"{(rx > 0 ? $" rx=\"{N(rx)}\"" : "")} fill=\"none\" stroke=\"{Line(c)}\" stroke-width=\"2\"/>";
    }

    /// <summary>
    /// The place a picture's caption is printed: a plate with its outline, and inside the outline the plain face the
    /// page writes on, marked as the caption's place (so that the outline's dark tone is not taken for the plate's).
    /// </summary>
    public static string CaptionPlate(double x, double y, double w, double h, string c, double rx = 0) =>
        Rect(x, y, w, h, c, rx)
        + $"<rect id=\"caption\" x=\"{N(x + 2)}\" y=\"{N(y + 2)}\" width=\"{N(w - 4)}\" height=\"{N(h - 4)}\"{(rx > 2 ? $" rx=\"{N(rx - 2)}\"" : "")} fill=\"{c}\"/>";

    public static string Circle(double cx, double cy, double r, string c, double opacity = 1) =>
        $"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"{c}\"{(opacity < 1 ? $" opacity=\"{N(opacity)}\"" : $" stroke=\"{Line(c)}\" stroke-width=\"2\"")}/>";

    /// <summary>A ball lit from the top left.</summary>
    public static string Ball(double cx, double cy, double r, string c) =>
        $"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"{Dark(c, 0.2)}\"/><circle cx=\"{N(cx - r * 0.1)}\" cy=\"{N(cy - r * 0.1)}\" r=\"{N(r * 0.86)}\" fill=\"{c}\"/>"
        + $"<ellipse cx=\"{N(cx - r * 0.35)}\" cy=\"{N(cy - r * 0.4)}\" rx=\"{N(r * 0.26)}\" ry=\"{N(r * 0.16)}\" fill=\"{Lite(c, 0.55)}\"/><circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"none\" stroke=\"{Line(c)}\" stroke-width=\"2\"/>";

    public static string Ellipse(double cx, double cy, double rx, double ry, string c) =>
        $"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{c}\" stroke=\"{Line(c)}\" stroke-width=\"2\"/>";

    /// <summary>A rectangle's border alone, in the colour given.</summary>
    public static string Frame(double x, double y, double w, double h, string c, double width, double rx) =>
        $"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(rx)}\" fill=\"none\" stroke=\"{c}\" stroke-width=\"{N(width)}\"/>";

    public static string Ring(double cx, double cy, double r, string c, double w) =>
        $"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"none\" stroke=\"{Line(c)}\" stroke-width=\"{N(w + 4)}\"/><circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"none\" stroke=\"{c}\" stroke-width=\"{N(w)}\"/>";

    public static string Path(string d, string c, string? stroke = null, double w = 2, bool line = true) =>
        $"<path d=\"{d}\" fill=\"{c}\"{(line ? $" stroke=\"{stroke ?? Line(c)}\" stroke-width=\"{N(w)}\" stroke-linejoin=\"round\"" : "")}/>";

    public static string Stroke(string d, string c, double w) => $"<path d=\"{d}\" fill=\"none\" stroke=\"{c}\" stroke-width=\"{N(w)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>";

    public static string Polygon(double cx, double cy, double r, int n, double turn)
    {
        var d = new StringBuilder("M");
        for (var i = 0; i < n; i++)
        {
            var a = (turn + i / (double)n) * 2 * Math.PI - Math.PI / 2;
            d.Append(N(cx + r * Math.Cos(a))).Append(' ').Append(N(cy + r * Math.Sin(a))).Append(i < n - 1 ? "L" : "Z");
        }

        return d.ToString();
    }

    public static string Star(double cx, double cy, double r, string c)
    {
        var d = new StringBuilder("M");
        for (var i = 0; i < 10; i++)
        {
            var a = i * Math.PI / 5 - Math.PI / 2;
            var k = i % 2 == 0 ? r : r * 0.45;
            d.Append(N(cx + k * Math.Cos(a))).Append(' ').Append(N(cy + k * Math.Sin(a))).Append(i < 9 ? "L" : "Z");
        }

        return Path(d.ToString(), c);
    }

    public static string Screw(double cx, double cy, double r, string steel) =>
        Ball(cx, cy, r, steel) + Stroke($"M{N(cx - r * 0.6)} {N(cy + r * 0.6)}L{N(cx + r * 0.6)} {N(cy - r * 0.6)}", Dark(steel, 0.6), Math.Max(2, r * 0.22));

    public static string Hole(double cx, double cy, string steel) => Circle(cx, cy, 9, Dark(steel, 0.5));

    /// <summary>A padlock, shut or with its shackle snapped and its body knocked askew.</summary>
    public static string Padlock(double cx, double cy, double r, bool broken, string steel, string brass)
    {
        var shackle = broken
            ? $"M{N(cx - r * 0.6)} {N(cy - r * 0.7)}V{N(cy - r * 1.2)}Q{N(cx - r * 0.6)} {N(cy - r * 1.9)} {N(cx + r * 0.2)} {N(cy - r * 1.8)}M{N(cx + r * 0.9)} {N(cy - r * 1.5)}L{N(cx + r * 1.1)} {N(cy - r * 1.1)}"
            : $"M{N(cx - r * 0.6)} {N(cy - r * 0.7)}V{N(cy - r * 1.1)}Q{N(cx - r * 0.6)} {N(cy - r * 1.75)} {N(cx)} {N(cy - r * 1.75)}Q{N(cx + r * 0.6)} {N(cy - r * 1.75)} {N(cx + r * 0.6)} {N(cy - r * 1.1)}V{N(cy - r * 0.7)}";
        var body = Block(cx - r, cy - r * 0.8, r * 2, r * 1.6, brass, r * 0.25)
            + Circle(cx, cy - r * 0.1, r * 0.18, Dark(brass, 0.6)) + Rect(cx - r * 0.07, cy, r * 0.14, r * 0.4, Dark(brass, 0.6));
        var tilt = broken ? $"<g transform=\"rotate(14 {N(cx)} {N(cy)})\">{body}</g>" : body;
        return Stroke(shackle, Dark(steel, 0.55), r * 0.36) + Stroke(shackle, steel, r * 0.24) + tilt;
    }

    public static string Key(double x, double y, double len, string c)
    {
        var r = len * 0.2;
        var s = len / 52;
        return Path($"M{N(x + r * 1.6)} {N(y - 3 * s)}H{N(x + len)}V{N(y + 3 * s)}H{N(x + len - 4 * s)}V{N(y + 10 * s)}H{N(x + len - 10 * s)}V{N(y + 3 * s)}H{N(x + len - 15 * s)}V{N(y + 8 * s)}H{N(x + len - 20 * s)}V{N(y + 3 * s)}H{N(x + r * 1.6)}Z", c)
            + Ring(x + r, y, r * 0.72, c, r * 0.5);
    }
}
