using System.Globalization;
using System.Text;

/// <summary>
/// The shapes every stage's picture generator draws with: each shape filled with its paint's three flat tones
/// (highlight to the top left, base, shade to the bottom right) and outlined in the paint's dark line.
/// </summary>
public sealed record Paint(string Id, string Light, string Base, string Shade, string Line);

public static class ToneKit
{
    /// <summary>The outline width in the units of the drawing being written; a drawing scaled to fit sets it so that the outline stays 2 px.</summary>
    public static double Width { get; set; } = 2;

    private static readonly SortedDictionary<string, Paint> Used = new(StringComparer.Ordinal);

    private static string Opacity(double opacity) => opacity < 1 ? $" opacity=\"{N(opacity)}\"" : "";

    public static string N(double v) => Math.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);

    private static string Fill(Paint p)
    {
        Used[p.Id] = p;
        return $"fill=\"url(#{p.Id})\" stroke=\"{p.Line}\" stroke-width=\"{N(Width)}\" stroke-linejoin=\"round\"";
    }

    public static string Rect(double x, double y, double w, double h, Paint p, double rx = 0) =>
        $"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(rx)}\" {Fill(p)}/>";

    public static string Circle(double cx, double cy, double r, Paint p) =>
        $"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" {Fill(p)}/>";

    public static string Ellipse(double cx, double cy, double rx, double ry, Paint p) =>
        $"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" {Fill(p)}/>";

    public static string Path(string d, Paint p) => $"<path d=\"{d}\" {Fill(p)}/>";

    /// <summary>A flat detail with no outline: a pip, an eye, a hole, a glow.</summary>
    public static string Dot(double cx, double cy, double r, string colour, double opacity = 1) =>
        $"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"{colour}\"{Opacity(opacity)}/>";

    public static string Oval(double cx, double cy, double rx, double ry, string colour, double opacity = 1) =>
        $"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{colour}\"{Opacity(opacity)}/>";

    public static string Block(double x, double y, double w, double h, string colour, double rx = 0, double opacity = 1) =>
        $"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(rx)}\" fill=\"{colour}\"{Opacity(opacity)}/>";

    /// <summary>
    /// The plate, paper, screen or label a caption is printed on: the page writes the caption's words inside this rect
    /// (found by its id), so the rect is drawn in the picture's own coordinates, never inside a transformed group.
    /// </summary>
    public static string CaptionPlate(double x, double y, double w, double h, string fill, string line, double rx = 0) =>
        $"<rect id=\"caption\" x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(rx)}\" fill=\"{fill}\" stroke=\"{line}\" stroke-width=\"{N(Width)}\"/>";

    public static string Shape(string d, string colour, double opacity = 1) => $"<path d=\"{d}\" fill=\"{colour}\"{Opacity(opacity)}/>";

    /// <summary>A stroke with no fill: a string, a crack, a seam, a mouth.</summary>
    public static string Stroke(string d, string colour, double width, double opacity = 1) =>
        $"<path d=\"{d}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{N(width)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"{Opacity(opacity)}/>";

    /// <summary>A bar of a paint between two points, outlined: a lever's arm, a bone, a gate's rod.</summary>
    public static string Bar(double x1, double y1, double x2, double y2, double thickness, Paint p)
    {
        var d = $"M{N(x1)} {N(y1)}L{N(x2)} {N(y2)}";
        var dx = x2 - x1;
        var dy = y2 - y1;
        var length = Math.Max(1, Math.Sqrt((dx * dx) + (dy * dy)));
        var ox = -dy / length * thickness * 0.22;
        var oy = dx / length * thickness * 0.22;
        var shine = $"M{N(x1 - ox)} {N(y1 - oy)}L{N(x2 - ox)} {N(y2 - oy)}";
        return Stroke(d, p.Line, thickness + (2 * Width)) + Stroke(d, p.Base, thickness) + Stroke(shine, p.Light, thickness * 0.3);
    }

    public static string Group(string body, double opacity) => $"<g opacity=\"{N(opacity)}\">{body}</g>";

    /// <summary>Writes a drawing with the tone bands of the paints its shapes fill with.</summary>
    public static void Save(string folder, string name, int w, int h, string body)
    {
        var defs = new StringBuilder();
        foreach (var p in Used.Values.Where(p => body.Contains($"url(#{p.Id})", StringComparison.Ordinal)))
        {
            defs.Append($"<linearGradient id=\"{p.Id}\" x1=\"0\" y1=\"0\" x2=\"1\" y2=\"1\">")
                .Append($"<stop offset=\"0.2\" stop-color=\"{p.Light}\"/><stop offset=\"0.2\" stop-color=\"{p.Base}\"/>")
                .Append($"<stop offset=\"0.7\" stop-color=\"{p.Base}\"/><stop offset=\"0.7\" stop-color=\"{p.Shade}\"/></linearGradient>");
        }

        var text = $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\">"
            + (defs.Length > 0 ? $"<defs>{defs}</defs>" : "") + body + "</svg>\n";
        Directory.CreateDirectory(folder);
        File.WriteAllText(System.IO.Path.Combine(folder, name + ".svg"), text);
        Width = 2;
    }

    /// <summary>
    /// Writes a drawing made in its own box into a picture of another size, scaled to fit and centred, its outline
    /// still 2 px: an item's icon and its close look, a picture that content draws at a second size.
    /// </summary>
    public static void Fit(string folder, string name, int w, int h, double boxW, double boxH, Func<string> draw, double margin = 1)
    {
        var scale = Math.Min(w / boxW, h / boxH) * margin;
        Width = 2 / scale;
        var body = draw();
        var x = (w - (boxW * scale)) / 2;
        var y = (h - (boxH * scale)) / 2;
        Save(folder, name, w, h, $"<g transform=\"translate({N(x)} {N(y)}) scale({N(scale)})\">{body}</g>");
    }

    /// <summary>An item: its icon at the content's first size and its 400 by 400 close look, the same drawing.</summary>
    public static void Item(string folder, string name, int w, int h, Func<string> draw)
    {
        Fit(folder, name, w, h, w, h, draw);
        Fit(folder, name + "_observ", 400, 400, w, h, draw, 0.85);
    }
}
