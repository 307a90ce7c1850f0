using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>
/// The drawings of a picture book as the host serves them, each at exactly <c>/pictures/{version}/{name}.svg</c>: a
/// request is looked up by its target as sent, so a dot segment, an escaped character or a query finds nothing. The
/// version in the address lets a browser keep a drawing for good, since a changed drawing has a new address.
/// </summary>
internal sealed class PictureFiles
{
    public const string Folder = "/pictures/";

    public const string ContentType = "image/svg+xml";

    /// <summary>Where the page finds the game's icon, which the browser shows in its tab.</summary>
    public const string IconAddress = "/favicon.svg";

    /// <summary>The drawing of the game's icon: the logo, a door in a rounded square between two empty sides.</summary>
    public const string IconDrawing = "logo";

    /// <summary>The square of the logo's box about its rounded square (180 to 420 across, 20 to 280 down).</summary>
    public const string IconFrame = "166 16 268 268";

    private readonly FrozenDictionary<string, byte[]> _files;

    public PictureFiles(PictureBook book, ILogger logger)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var name in book.Names)
        {
            if (!IsPlainName(name))
            {
                HostLog.DrawingLeftOut(logger, HostLog.Quote(name), "its name holds characters other than letters, digits, '_' and '-'");
                continue;
            }

            files[AddressOf(book.Version, name)] = Sized(name, book.Find(name)!.Svg, logger);
        }

        _files = files.ToFrozenDictionary(StringComparer.Ordinal);
        Icon = book.Find(IconDrawing) is { } logo ? Framed(logo.Svg) : null;
    }

    /// <summary>The game's icon, a browser's small square; null when the book has no logo.</summary>
    public byte[]? Icon { get; }

    public static string AddressOf(string version, string name) => string.Concat(Folder, version, "/", name, ".svg");

    /// <summary>The drawing at this request target, as the request sent it.</summary>
    public bool TryFind(string? target, [NotNullWhen(true)] out byte[]? svg)
    {
        svg = null;
        return target is not null && _files.TryGetValue(target, out svg);
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    /// <summary>
    /// The drawing with a size of its own: one whose root gives only a viewBox gets that box's width and height, since
    /// an image without a size takes 300 by 150 pixels in a browser and the page would draw it in the wrong proportions.
    /// </summary>
    private static byte[] Sized(string name, ReadOnlyMemory<byte> svg, ILogger logger)
    {
        var bytes = svg.ToArray();
        var text = Encoding.UTF8.GetString(bytes);
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        try
        {
            reader.MoveToContent();
        }
        catch (XmlException exception)
        {
            HostLog.DrawingUnsized(logger, name, $"it is not well-formed XML ({exception.Message})");
            return bytes;
        }

        if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
        {
            HostLog.DrawingUnsized(logger, name, "its root is not an svg element");
            return bytes;
        }

        if (reader.GetAttribute("width") is not null || reader.GetAttribute("height") is not null)
        {
            return bytes;
        }

        var box = reader.GetAttribute("viewBox")?.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (box is not { Length: 4 } || !double.TryParse(box[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var width)
            || !double.TryParse(box[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var height) || !(width > 0 && height > 0))
        {
            HostLog.DrawingUnsized(logger, name, "its root has neither a size nor a viewBox of four numbers");
            return bytes;
        }

        var info = (IXmlLineInfo)reader;
        var at = Offset(text, info.LineNumber, info.LinePosition) + reader.Name.Length;
        var size = string.Create(CultureInfo.InvariantCulture, $" width=\"{width}\" height=\"{height}\"");
        return Encoding.UTF8.GetBytes(text.Insert(at, size));
    }

    /// <summary>The logo framed on its icon alone: its root's box replaced, so nothing of its own is redrawn here.</summary>
    private static byte[] Framed(ReadOnlyMemory<byte> svg)
    {
        var root = XElement.Parse(Encoding.UTF8.GetString(svg.Span));
        root.SetAttributeValue("viewBox", IconFrame);
        root.SetAttributeValue("width", null);
        root.SetAttributeValue("height", null);
        return Encoding.UTF8.GetBytes(root.ToString(SaveOptions.DisableFormatting));
    }

    /// <summary>The index in the text of a line and column as the XML reader counts them, both from 1.</summary>
    private static int Offset(string text, int line, int column)
    {
        var index = 0;
        for (var i = 1; i < line; i++)
        {
            index = text.IndexOf('\n', index) + 1;
        }

        return index + column - 1;
    }
}
