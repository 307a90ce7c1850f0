/*
 * Screens SVG bytes against a list of allowed elements and reads the size of their viewBox. Faults
 * streams the XML once and passes each element to ElementFaults, which checks its name and hands
 * its attributes to AttributeFaults; all three add to one list, and an empty list means the
 * drawing is accepted. PictureBook.FromResources leaves a drawing out when the list holds anything
 * and logs its first reason, so the order of the checks decides what is reported. ViewBoxSize
 * parses on its own, and CaptionPlace.Read takes from it the bounds a caption must fit.
 */
using System.Xml;

namespace RoomEscape.Engine;

/// <summary>
/// What a drawing may hold: plain SVG shapes, paths and gradients, small, with a size of its own. A drawing is shown
/// as an image by a browser, so anything that runs, fetches or needs a font is refused, never trusted to be inert.
/// </summary>
public static class DrawingRules
{
    /// <summary>
    /// A drawing of exactly 16384 bytes passes; one byte more is a fault. The parser's character
    /// limit in Faults is derived from this too.
    /// </summary>
    public const int MaxBytes = 16 * 1024;

    /// <summary>
    /// Elements are matched by namespace, not by prefix, so a root without this xmlns turns its
    /// unprefixed elements into faults.
    /// </summary>
    private const string SvgNamespace = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Compared ordinally, since XML names are case-sensitive: "lineargradient" is refused.
    /// </summary>
    private static readonly HashSet<string> Elements = new(StringComparer.Ordinal)
    {
        "svg", "g", "defs", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "use", "symbol",
        "linearGradient", "radialGradient", "stop", "clipPath", "mask", "pattern", "title", "desc",
    };

    private static readonly HashSet<string> FontAttributes = new(StringComparer.Ordinal)
    {
        "font", "font-family", "font-size", "font-weight", "font-style",
    };

    /// <summary>What is wrong with a drawing, one reason a line; none when it keeps the rules.</summary>
    public static IReadOnlyList<string> Faults(ReadOnlySpan<byte> svg)
    {
        var faults = new List<string>();
        if (svg.Length > MaxBytes)
        {
            faults.Add($"it is {svg.Length} bytes, over {MaxBytes}");
        }

        // An oversized drawing is still parsed so that its other faults are listed as well, but
        // past 65536 characters the reader throws and the catch below ends the list.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, MaxCharactersInDocument = 4 * MaxBytes };
        try
        {
            using var stream = new MemoryStream(svg.ToArray(), writable: false);
            using var reader = XmlReader.Create(stream, settings);
            var root = true;
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                {
                    continue;
                }

                ElementFaults(reader, root, faults);
                root = false;
            }

            if (root)
            {
                faults.Add("it has no root element");
            }
        }
        catch (XmlException exception)
        {
            // Reasons found before the break stay in the list ahead of this one. A DOCTYPE lands
            // here too, because the reader throws on a prohibited DTD.
            faults.Add($"it is not well-formed XML ({exception.Message})");
        }

        return faults;
    }

    /// <summary>The width and height of a drawing's <c>viewBox</c> when it starts at 0 0; null when it has none.</summary>
    public static (float Width, float Height)? ViewBoxSize(ReadOnlySpan<byte> svg)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var stream = new MemoryStream(svg.ToArray(), writable: false);
            using var reader = XmlReader.Create(stream, settings);
            reader.MoveToContent();
            var parts = (reader.GetAttribute("viewBox") ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            // A part that is not a number became NaN, which matches none of these patterns. "0,0
            // 320 200" gives (320, 200); "10 0 320 200" and "0 0 0 200" give null.
            if (parts.Length == 4 && parts.Select(Number).ToArray() is [0f, 0f, > 0f and var width, > 0f and var height])
            {
                return (width, height);
            }
        }
        catch (XmlException)
        {
        }

        // Malformed XML also ends here, without a reason; Faults is the method that reports it.
        return null;
    }

    private static float Number(string text) =>
        float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : float.NaN;

    private static void ElementFaults(XmlReader reader, bool root, List<string> faults)
    {
        var name = reader.LocalName;
        if (reader.NamespaceURI != SvgNamespace)
        {
            faults.Add($"<{reader.Name}> is not an SVG element");
        }
        else if (!Elements.Contains(name))
        {
            faults.Add(name switch
            {
                "script" => "it holds a script",
                "foreignObject" => "it holds a foreignObject",
                "image" or "feImage" => "it embeds a picture",
                "text" or "tspan" or "textPath" or "font" or "font-face" => "it holds text or a font",
                "style" => "it holds a style sheet (fonts and imports hide there); use attributes",
                _ => $"<{name}> is not a plain drawing element",
            });
        }

        if (root && (name != "svg" || reader.GetAttribute("viewBox") is null))
        {
            faults.Add("its root is not an <svg> with a viewBox of 0 0 width height");
        }

        if (!reader.MoveToFirstAttribute())
        {
            return;
        }

        do
        {
            // The local name drops the prefix, so "xlink:href" is checked as "href".
            AttributeFaults(reader.LocalName, reader.Value, faults);
        }
        while (reader.MoveToNextAttribute());

        reader.MoveToElement();
    }

    /// <summary>
    /// The name tests form a chain, so at most one applies, while the tests after it run
    /// regardless: an href of "url(a.svg)" yields two reasons.
    /// </summary>
    private static void AttributeFaults(string name, string value, List<string> faults)
    {
        if (name.StartsWith("on", StringComparison.OrdinalIgnoreCase))
        {
            faults.Add($"it has an event handler ({name})");
        }
        else if (name == "href" && !value.StartsWith('#'))
        {
            faults.Add($"it refers outside itself ({value})");
        }
        else if (FontAttributes.Contains(name))
        {
            faults.Add($"it names a font ({name})");
        }

        if (value.Contains("url(", StringComparison.OrdinalIgnoreCase) && !value.Replace(" ", "", StringComparison.Ordinal).Contains("url(#", StringComparison.OrdinalIgnoreCase))
        {
            faults.Add($"it refers outside itself ({value})");
        }

        // A style attribute is allowed in itself: "fill:red" passes, "font-size:9px" does not.
        if (name == "style" && (value.Contains("font", StringComparison.OrdinalIgnoreCase) || value.Contains("@import", StringComparison.OrdinalIgnoreCase)))
        {
            faults.Add("it names a font or an import in a style");
        }
    }
}
