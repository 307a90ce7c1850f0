using System.Globalization;
using System.Xml;

namespace RoomEscape.Engine;

/// <summary>
/// Where a drawing prints its caption: the rectangle of its element whose id is <c>caption</c> (a plate, a paper, a
/// screen), in the drawing's own viewBox coordinates, with the size of that viewBox so that a host can scale it as it
/// scales the drawing. <see cref="LightInk"/> says the plate is dark, so its words are written light.
/// </summary>
public sealed record CaptionPlace(float ViewWidth, float ViewHeight, float X, float Y, float Width, float Height, bool LightInk)
{
    public const string Id = "caption";

    /// <summary>The place a drawing marks, or null with the reason when it marks none or a malformed one.</summary>
    public static (CaptionPlace? Place, string? Fault) Read(ReadOnlySpan<byte> svg)
    {
        if (DrawingRules.ViewBoxSize(svg) is not var (viewWidth, viewHeight))
        {
            return (null, null);
        }

        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var stream = new MemoryStream(svg.ToArray(), writable: false);
            using var reader = XmlReader.Create(stream, settings);
            CaptionPlace? place = null;
            var turned = new Stack<bool>();
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.EndElement)
                {
                    turned.Pop();
                    continue;
                }

                if (reader.NodeType != XmlNodeType.Element)
                {
                    continue;
                }

                // A place under a transform would not be in the viewBox's coordinates.
                var underTransform = (turned.Count > 0 && turned.Peek()) || reader.GetAttribute("transform") is not null;
                if (!reader.IsEmptyElement)
                {
                    turned.Push(underTransform);
                }

                if (!string.Equals(reader.GetAttribute("id"), Id, StringComparison.Ordinal))
                {
                    continue;
                }

                if (place is not null)
                {
                    return (null, "it marks two caption places");
                }

                if (reader.LocalName != "rect")
                {
                    return (null, $"its caption place is a <{reader.LocalName}>, not a <rect>");
                }

                if (underTransform)
                {
                    return (null, "its caption place is moved by a transform; give it in the viewBox's coordinates");
                }

                var (x, y, width, height) = (Number(reader, "x", 0), Number(reader, "y", 0), Number(reader, "width", float.NaN), Number(reader, "height", float.NaN));
                if (!(width > 0 && height > 0 && x >= 0 && y >= 0 && x + width <= viewWidth + 0.01f && y + height <= viewHeight + 0.01f))
                {
                    return (null, $"its caption place ({x} {y} {width} {height}) is not a rectangle inside its viewBox of {viewWidth} x {viewHeight}");
                }

                place = new CaptionPlace(viewWidth, viewHeight, x, y, width, height, IsDark(reader.GetAttribute("fill")));
            }

            return (place, null);
        }
        catch (XmlException exception)
        {
            return (null, $"it is not well-formed XML ({exception.Message})");
        }
    }

    private static float Number(XmlReader reader, string name, float absent) => reader.GetAttribute(name) is not { } text
        ? absent
        : float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : float.NaN;

    /// <summary>Whether white words read better on this fill than near-black ones; a fill that is not a hex colour is taken as light.</summary>
    private static bool IsDark(string? fill)
    {
        if (fill is not { Length: 4 or 7 } || fill[0] != '#' || !int.TryParse(fill.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var packed))
        {
            return false;
        }

        var (r, g, b) = fill.Length == 4
            ? (((packed >> 8) & 15) * 17, ((packed >> 4) & 15) * 17, (packed & 15) * 17)
            : ((packed >> 16) & 255, (packed >> 8) & 255, packed & 255);
        var luminance = TextContrast.Luminance(r, g, b);
        return TextContrast.Ratio(1, luminance) > TextContrast.Ratio(luminance, TextContrast.Luminance(0x11, 0x11, 0x11));
    }
}
