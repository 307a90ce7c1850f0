using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Xml;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests.Look;

/// <summary>
/// Where a drawing puts paint on the screen: the page fits a drawing into its picture's rectangle in the drawing's own
/// proportions, centred, so a drawing whose proportions differ from its rectangle's covers less than the rectangle
/// (unless the drawing asks to stretch to it); and
/// within its viewBox a drawing paints only where its shapes are. The shapes' box is read from the SVG (paths' points,
/// curves by their control points, strokes by half their width, group transforms applied), so it may be a little
/// larger than the paint, never smaller; a shape it cannot place (a <c>use</c>) counts as the whole viewBox.
/// </summary>
internal static class DrawnExtent
{
    private static readonly ConditionalWeakTable<PictureBook, Dictionary<string, Drawing?>> Books = [];

    /// <summary>The drawn extent of a picture item in screen pixels: its rectangle where it has no drawing.</summary>
    public static Rect Of(in DrawItem item, PictureBook book)
    {
        var box = Rect.FromCenter(new Vector2(item.X, item.Y), new Vector2(item.Width, item.Height));
        if (item.Kind == DrawKind.Sprite && item.Texture is null && item.Sprite is { } name && Find(name, book) is var (size, paint, stretches, _))
        {
            var scale = stretches ? new Vector2(box.Width / size.X, box.Height / size.Y) : new Vector2(Math.Min(box.Width / size.X, box.Height / size.Y));
            var left = item.FlipX ? size.X - paint.XMax : paint.X;
            var top = item.FlipY ? size.Y - paint.YMax : paint.Y;
            var x = box.Center.X - (size.X * scale.X / 2) + (left * scale.X);
            var y = box.Center.Y - (size.Y * scale.Y / 2) + (top * scale.Y);
            box = Turned(new Rect(x, y, paint.Width * scale.X, paint.Height * scale.Y), box.Center, item.Rotation);
        }

        return item.HasClip ? Intersect(box, item.Clip) : box;
    }

    /// <summary>
    /// Where each of a picture's parts paints on the screen: each shape and each group that stands at the top of its
    /// drawing, as a backdrop draws the things of a room (a portrait, a window) into itself.
    /// </summary>
    public static IReadOnlyList<(Rect InDrawing, Rect OnScreen)> PartsOf(in DrawItem item, PictureBook book)
    {
        var box = Rect.FromCenter(new Vector2(item.X, item.Y), new Vector2(item.Width, item.Height));
        if (item.Kind != DrawKind.Sprite || item.Texture is not null || item.Sprite is not { } name || Find(name, book) is not { } drawing || item.Rotation != 0)
        {
            return [];
        }

        var scale = Scale(drawing, box);
        var origin = box.Center - (drawing.Size * scale / 2);
        var (flipX, flipY) = (item.FlipX, item.FlipY);
        return [.. drawing.Parts.Select(part => (part, new Rect(
            origin.X + ((flipX ? drawing.Size.X - part.XMax : part.X) * scale.X),
            origin.Y + ((flipY ? drawing.Size.Y - part.YMax : part.Y) * scale.Y),
            part.Width * scale.X,
            part.Height * scale.Y)))];
    }

    private static Vector2 Scale(Drawing drawing, Rect box) =>
        drawing.Stretches ? new Vector2(box.Width / drawing.Size.X, box.Height / drawing.Size.Y) : new Vector2(Math.Min(box.Width / drawing.Size.X, box.Height / drawing.Size.Y));

    /// <summary>
    /// The drawing's size (its viewBox), the box its shapes paint, in its own units, and whether it stretches to its
    /// rectangle (<c>preserveAspectRatio="none"</c>, which the page honours); null without a drawing.
    /// </summary>
    public static Drawing? Find(string name, PictureBook book)
    {
        var drawings = Books.GetValue(book, static _ => new Dictionary<string, Drawing?>(StringComparer.Ordinal));
        lock (drawings)
        {
            if (!drawings.TryGetValue(name, out var found))
            {
                found = book.Find(name) is { } drawing ? Read(drawing.Svg.ToArray()) : null;
                drawings[name] = found;
            }

            return found;
        }
    }

    public static Drawing? Read(byte[] svg)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        using var stream = new MemoryStream(svg, writable: false);
        using var reader = XmlReader.Create(stream, settings);
        reader.MoveToContent();
        if (Numbers(reader.GetAttribute("viewBox")) is not [_, _, var width, var height] || width <= 0 || height <= 0)
        {
            return null;
        }

        var stretches = reader.GetAttribute("preserveAspectRatio") == "none";
        var view = new Rect(0, 0, width, height);
        var paint = new Bounds();
        var parts = new List<Bounds>();
        var transforms = new Stack<Matrix3x2>();
        transforms.Push(Matrix3x2.Identity);
        var hidden = 0;
        var depth = reader.Depth;
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.EndElement && reader.LocalName == "g")
            {
                transforms.Pop();
            }

            if (reader.NodeType == XmlNodeType.EndElement && IsUnpainted(reader.LocalName))
            {
                hidden--;
            }

            if (reader.NodeType != XmlNodeType.Element || reader.Depth <= depth)
            {
                continue;
            }

            if (reader.Depth == depth + 1)
            {
                parts.Add(new Bounds());
            }

            var name = reader.LocalName;
            var empty = reader.IsEmptyElement;
            var transform = Transform(reader.GetAttribute("transform")) * transforms.Peek();
            if (IsUnpainted(name))
            {
                hidden += empty ? 0 : 1;
                continue;
            }

            if (name == "g")
            {
                if (!empty)
                {
                    transforms.Push(transform);
                }

                continue;
            }

            if (hidden > 0)
            {
                continue;
            }

            if (name == "use")
            {
                paint.Add(view);
                parts[^1].Add(view);
                continue;
            }

            var shape = Shape(reader, name);
            if (shape.IsEmpty)
            {
                continue;
            }

            var stroke = reader.GetAttribute("stroke") is { } s && s != "none" ? Number(reader.GetAttribute("stroke-width"), 1) / 2 : 0;
            var grow = stroke * Math.Max(Math.Abs(transform.M11) + Math.Abs(transform.M21), Math.Abs(transform.M12) + Math.Abs(transform.M22));
            paint.Add(Transformed(shape.Rect, transform), grow);
            parts[^1].Add(Transformed(shape.Rect, transform), grow);
        }

        var box = paint.IsEmpty ? view : Intersect(paint.Rect, view);
        return new Drawing(new Vector2(width, height), box.Width > 0 && box.Height > 0 ? box : view, stretches,
            [.. parts.Where(p => !p.IsEmpty).Select(p => Intersect(p.Rect, view)).Where(r => r.Width > 0 && r.Height > 0)]);
    }

    private static bool IsUnpainted(string name) =>
        name is "defs" or "clipPath" or "mask" or "pattern" or "symbol" or "linearGradient" or "radialGradient" or "title" or "desc";

    private static Bounds Shape(XmlReader reader, string name)
    {
        var bounds = new Bounds();
        float A(string attribute) => Number(reader.GetAttribute(attribute), 0);
        switch (name)
        {
            case "rect":
                bounds.Add(new Rect(A("x"), A("y"), A("width"), A("height")));
                break;
            case "circle":
                bounds.Add(new Rect(A("cx") - A("r"), A("cy") - A("r"), 2 * A("r"), 2 * A("r")));
                break;
            case "ellipse":
                bounds.Add(new Rect(A("cx") - A("rx"), A("cy") - A("ry"), 2 * A("rx"), 2 * A("ry")));
                break;
            case "line":
                bounds.Add(new Vector2(A("x1"), A("y1")));
                bounds.Add(new Vector2(A("x2"), A("y2")));
                break;
            case "polygon" or "polyline":
                var points = Numbers(reader.GetAttribute("points"));
                for (var i = 0; i + 1 < points.Length; i += 2)
                {
                    bounds.Add(new Vector2(points[i], points[i + 1]));
                }

                break;
            case "path":
                PathBounds(reader.GetAttribute("d") ?? "", bounds);
                break;
        }

        return bounds;
    }

    /// <summary>Every point a path's commands name (end points and control points), relative ones made absolute; an arc adds its radii round its end points.</summary>
    private static void PathBounds(string d, Bounds bounds)
    {
        var at = Vector2.Zero;
        var start = Vector2.Zero;
        var command = 'M';
        var i = 0;
        while (i < d.Length)
        {
            if (char.IsAsciiLetter(d[i]))
            {
                command = d[i++];
                if (command is 'Z' or 'z')
                {
                    at = start;
                }

                continue;
            }

            if (!TryNumber(d, ref i, out _, peek: true))
            {
                i++;
                continue;
            }

            var relative = char.IsAsciiLetterLower(command);
            var origin = relative ? at : Vector2.Zero;
            switch (char.ToUpperInvariant(command))
            {
                case 'M' or 'L' or 'T':
                    at = origin + Point(d, ref i);
                    if (char.ToUpperInvariant(command) == 'M')
                    {
                        start = at;
                        command = relative ? 'l' : 'L';
                    }

                    bounds.Add(at);
                    break;
                case 'H':
                    at = new Vector2((relative ? at.X : 0) + Next(d, ref i), at.Y);
                    bounds.Add(at);
                    break;
                case 'V':
                    at = new Vector2(at.X, (relative ? at.Y : 0) + Next(d, ref i));
                    bounds.Add(at);
                    break;
                case 'C':
                    bounds.Add(origin + Point(d, ref i));
                    bounds.Add(origin + Point(d, ref i));
                    at = origin + Point(d, ref i);
                    bounds.Add(at);
                    break;
                case 'S' or 'Q':
                    bounds.Add(origin + Point(d, ref i));
                    at = origin + Point(d, ref i);
                    bounds.Add(at);
                    break;
                case 'A':
                    var radius = new Vector2(Math.Abs(Next(d, ref i)), Math.Abs(Next(d, ref i)));
                    Next(d, ref i);
                    Next(d, ref i);
                    Next(d, ref i);
                    var from = at;
                    at = origin + Point(d, ref i);
                    var reach = Math.Max(radius.X, radius.Y);
                    bounds.Add(new Rect(Math.Min(from.X, at.X) - reach, Math.Min(from.Y, at.Y) - reach, Math.Abs(from.X - at.X) + (2 * reach), Math.Abs(from.Y - at.Y) + (2 * reach)));
                    break;
                default:
                    i++;
                    break;
            }
        }
    }

    private static Vector2 Point(string d, ref int i) => new(Next(d, ref i), Next(d, ref i));

    private static float Next(string d, ref int i) => TryNumber(d, ref i, out var value, peek: false) ? value : 0;

    /// <summary>Reads the next number of a path's data (skipping separators).</summary>
    private static bool TryNumber(string d, ref int i, out float value, bool peek)
    {
        var j = i;
        while (j < d.Length && (d[j] is ' ' or ',' or '\n' or '\r' or '\t'))
        {
            j++;
        }

        var begin = j;
        if (j < d.Length && d[j] is '-' or '+')
        {
            j++;
        }

        var dot = false;
        var exponent = false;
        while (j < d.Length && (char.IsAsciiDigit(d[j]) || (d[j] == '.' && !dot && !exponent) || (d[j] is 'e' or 'E' && !exponent && j > begin)
            || (d[j] is '-' or '+' && exponent && d[j - 1] is 'e' or 'E')))
        {
            dot |= d[j] == '.';
            exponent |= d[j] is 'e' or 'E';
            j++;
        }

        value = 0;
        if (j == begin || !float.TryParse(d.AsSpan(begin, j - begin), NumberStyles.Float, CultureInfo.InvariantCulture, out value))
        {
            return false;
        }

        if (!peek)
        {
            i = j;
        }

        return true;
    }

    private static Matrix3x2 Transform(string? text)
    {
        var result = Matrix3x2.Identity;
        if (string.IsNullOrWhiteSpace(text))
        {
            return result;
        }

        foreach (var part in text.Split(')', StringSplitOptions.RemoveEmptyEntries))
        {
            var open = part.IndexOf('(', StringComparison.Ordinal);
            if (open < 0)
            {
                continue;
            }

            var kind = part[..open].Trim(' ', ',');
            var n = Numbers(part[(open + 1)..]);
            float N(int k, float otherwise) => k < n.Length ? n[k] : otherwise;
            var step = kind switch
            {
                "translate" => Matrix3x2.CreateTranslation(N(0, 0), N(1, 0)),
                "scale" => Matrix3x2.CreateScale(N(0, 1), N(1, N(0, 1))),
                "rotate" => Matrix3x2.CreateRotation(N(0, 0) * MathF.PI / 180, new Vector2(N(1, 0), N(2, 0))),
                "matrix" when n.Length == 6 => new Matrix3x2(n[0], n[1], n[2], n[3], n[4], n[5]),
                "skewX" => Matrix3x2.CreateSkew(N(0, 0) * MathF.PI / 180, 0),
                "skewY" => Matrix3x2.CreateSkew(0, N(0, 0) * MathF.PI / 180),
                _ => Matrix3x2.Identity,
            };

            // The list applies right to left to a point: the last transform named acts first.
            result = step * result;
        }

        return result;
    }

    private static Rect Transformed(Rect box, Matrix3x2 transform)
    {
        var bounds = new Bounds();
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(box.X, box.Y), new(box.XMax, box.Y), new(box.X, box.YMax), new(box.XMax, box.YMax)])
        {
            bounds.Add(Vector2.Transform(corner, transform));
        }

        return bounds.Rect;
    }

    /// <summary>The screen box of a box turned about a centre, counter-clockwise on the screen as the engine turns pictures.</summary>
    private static Rect Turned(Rect box, Vector2 center, float degrees) =>
        degrees == 0 ? box : Transformed(box, Matrix3x2.CreateRotation(-degrees * MathF.PI / 180, center));

    public static Rect Intersect(Rect a, Rect b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        return new Rect(x, y, Math.Max(0, Math.Min(a.XMax, b.XMax) - x), Math.Max(0, Math.Min(a.YMax, b.YMax) - y));
    }

    private static float Number(string? text, float otherwise) =>
        float.TryParse(text?.Replace("px", "", StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : otherwise;

    private static float[] Numbers(string? text) =>
        [.. (text ?? "").Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries)
            .Select(t => float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : float.NaN).Where(float.IsFinite)];

    /// <summary>A box that grows to hold what is added to it.</summary>
    private sealed class Bounds
    {
        private Vector2 _min = new(float.MaxValue);
        private Vector2 _max = new(float.MinValue);

        public bool IsEmpty => _min.X > _max.X;

        public Rect Rect => IsEmpty ? default : new Rect(_min.X, _min.Y, _max.X - _min.X, _max.Y - _min.Y);

        public void Add(Vector2 point)
        {
            _min = Vector2.Min(_min, point);
            _max = Vector2.Max(_max, point);
        }

        public void Add(Rect box, float grow = 0)
        {
            Add(new Vector2(box.X - grow, box.Y - grow));
            Add(new Vector2(box.XMax + grow, box.YMax + grow));
        }
    }
}

/// <summary>A drawing as <see cref="DrawnExtent"/> reads it: its viewBox's size, the box its shapes paint, whether it stretches, and the boxes of its top-level parts, all in its own units.</summary>
internal sealed record Drawing(Vector2 Size, Rect Paint, bool Stretches, IReadOnlyList<Rect> Parts);
