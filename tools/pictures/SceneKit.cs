// The pieces the office, farmhouse and courtyard drawing programs share: a tone of four colours, the folder the
// drawings are written to, and the SVG shapes they are built of.
using System.Globalization;
using System.Text;
using static Svg;

/// <summary>A colour with its shade, its highlight and the dark tone of its outline.</summary>
sealed record Tone(string B, string S, string L, string K);

sealed class Pictures(string folder)
{
    public int Count { get; private set; }

    public void Save(string name, double w, double h, params string[] parts)
    {
        Directory.CreateDirectory(folder);
        var text = $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {F(w)} {F(h)}\">{string.Concat(parts)}</svg>\n";
        File.WriteAllText(System.IO.Path.Combine(folder, name + ".svg"), text);
        Count++;
    }
}

/// <summary>Shapes as SVG text: flat fills, a 2 px outline in the shape's own dark tone.</summary>
static class Svg
{
    public static string F(double v) => Math.Round(v, 1).ToString("0.#", CultureInfo.InvariantCulture);

    public static string Rect(double x, double y, double w, double h, string fill, string line = "none", double rx = 0, double lw = 2) =>
        $"<rect x=\"{F(x)}\" y=\"{F(y)}\" width=\"{F(w)}\" height=\"{F(h)}\"{(rx > 0 ? $" rx=\"{F(rx)}\"" : "")} fill=\"{fill}\"{Stroke(line, lw)}/>";

    public static string Ell(double cx, double cy, double rx, double ry, string fill, string line = "none", double lw = 2) =>
        $"<ellipse cx=\"{F(cx)}\" cy=\"{F(cy)}\" rx=\"{F(rx)}\" ry=\"{F(ry)}\" fill=\"{fill}\"{Stroke(line, lw)}/>";

    public static string Circle(double cx, double cy, double r, string fill, string line = "none", double lw = 2) => Ell(cx, cy, r, r, fill, line, lw);

    public static string Path(string d, string fill, string line = "none", double lw = 2) =>
        $"<path d=\"{d}\" fill=\"{fill}\"{Stroke(line, lw)}/>";

    public static string Line(double x1, double y1, double x2, double y2, string line, double lw = 2) =>
        $"<path d=\"M{F(x1)} {F(y1)}L{F(x2)} {F(y2)}\" fill=\"none\" stroke=\"{line}\" stroke-width=\"{F(lw)}\" stroke-linecap=\"round\"/>";

    public static string Poly(string fill, string line, params double[] xy)
    {
        var d = new StringBuilder("M");
        for (var i = 0; i < xy.Length; i += 2)
        {
            d.Append(i == 0 ? "" : "L").Append(F(xy[i])).Append(' ').Append(F(xy[i + 1]));
        }

        return Path(d.Append('Z').ToString(), fill, line);
    }

    public static string G(string transform, params string[] parts) => $"<g transform=\"{transform}\">{string.Concat(parts)}</g>";

    public static string Faded(double opacity, params string[] parts) => $"<g opacity=\"{F(opacity)}\">{string.Concat(parts)}</g>";

    /// <summary>A solid with its highlight along the top, its shade along the bottom and its outline.</summary>
    public static string Block(double x, double y, double w, double h, Tone t, double rx = 3, double lw = 2)
    {
        var band = Math.Min(h * 0.14, 14);
        return Rect(x, y, w, h, t.B, "none", rx)
            + Rect(x + lw, y + h - band * 1.6 - lw, w - 2 * lw, band * 1.6, t.S, "none", Math.Max(0, rx - lw))
            + Rect(x + lw, y + lw, w - 2 * lw, band, t.L, "none", Math.Max(0, rx - lw))
            + Rect(x, y, w, h, "none", t.K, rx, lw);
    }

    /// <summary>A round solid lit from the top left.</summary>
    public static string Ball(double cx, double cy, double r, Tone t, double lw = 2) =>
        Circle(cx, cy, r, t.B) + Path($"M{F(cx - r * 0.7)} {F(cy + r * 0.7)}A{F(r)} {F(r)} 0 0 0 {F(cx + r * 0.7)} {F(cy - r * 0.7)}A{F(r * 0.8)} {F(r * 0.8)} 0 0 1 {F(cx - r * 0.7)} {F(cy + r * 0.7)}Z", t.S)
        + Ell(cx - r * 0.35, cy - r * 0.4, r * 0.3, r * 0.2, t.L) + Circle(cx, cy, r, "none", t.K, lw);

    public static string Gradient(string id, string inner, string outer, double innerOpacity = 1) =>
        $"<defs><radialGradient id=\"{id}\"><stop offset=\"0\" stop-color=\"{inner}\" stop-opacity=\"{F(innerOpacity)}\"/><stop offset=\"1\" stop-color=\"{outer}\" stop-opacity=\"0\"/></radialGradient></defs>";

    private static string Stroke(string line, double lw) =>
        line == "none" ? "" : $" stroke=\"{line}\" stroke-width=\"{F(lw)}\" stroke-linejoin=\"round\"";
}
