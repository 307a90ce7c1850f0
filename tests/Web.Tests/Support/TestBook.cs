using System.Globalization;
using System.Text;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Web.Tests.Support;

/// <summary>
/// A few drawings made for the browser tests, whose colours a screenshot can be checked against. "probe" is split
/// into quarters (top left white, top right black, bottom left red, bottom right clear), so that its mirroring, turning,
/// tint and alpha all show in four pixels.
/// </summary>
internal static class TestBook
{
    public const string Probe = "probe";

    /// <summary>A drawing of another place's folder, which the page is not told of on the menus.</summary>
    public const string Visitor = "visitor";

    /// <summary>A square drawing that is all green: a rectangle of other proportions shows it in its middle only.</summary>
    public const string Square = "square";

    /// <summary>An outline only, for a picture marked as a frame.</summary>
    public const string Outline = "outline";

    /// <summary>A square drawing that is all yellow and asks to be stretched: a rectangle of other proportions is filled whole.</summary>
    public const string Stretched = "stretched";

    /// <summary>All grey, for a cover.</summary>
    public const string Cover = "cover";

    public const int ProbeWidth = 200;
    public const int ProbeHeight = 100;

    public static PictureBook Book { get; } = new([
        Drawing(Probe, GamePictures.FrontEndFolder, ProbeWidth, ProbeHeight,
            "<rect width=\"100\" height=\"50\" fill=\"#fff\"/><rect x=\"100\" width=\"100\" height=\"50\" fill=\"#000\"/><rect y=\"50\" width=\"100\" height=\"50\" fill=\"#f00\"/>"),
        Drawing(Square, GamePictures.FrontEndFolder, 100, 100, "<rect width=\"100\" height=\"100\" fill=\"#0f0\"/>"),
        Drawing(Outline, GamePictures.FrontEndFolder, 140, 140, "<rect x=\"3\" y=\"3\" width=\"134\" height=\"134\" fill=\"none\" stroke=\"#ff0\" stroke-width=\"6\"/>"),
        Drawing(Cover, GamePictures.FrontEndFolder, 420, 80, "<rect width=\"420\" height=\"80\" fill=\"#777\"/>"),
        Drawing(Visitor, GamePictures.StageFolder(2), 100, 100, "<rect width=\"100\" height=\"100\" fill=\"#00f\"/>"),
        new(Stretched, GamePictures.FrontEndFolder, Encoding.UTF8.GetBytes(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\" preserveAspectRatio=\"none\"><rect width=\"100\" height=\"100\" fill=\"#ff0\"/></svg>")),
    ]);

    /// <summary>A book of this many drawings of about 2 KB each, the size the art guide expects, in one folder.</summary>
    public static PictureBook Many(int count, string folder)
    {
        var shapes = new StringBuilder();
        for (var i = 0; i < 40; i++)
        {
            shapes.Append(CultureInfo.InvariantCulture, $"<circle cx=\"{(i * 7) % 100}\" cy=\"{(i * 13) % 100}\" r=\"{3 + (i % 5)}\" fill=\"#{i * 6:x2}8844\"/>");
        }

        return new PictureBook(Enumerable.Range(0, count).Select(i => Drawing($"many_{i:000}", folder, 100, 100, shapes.ToString())));
    }

    /// <summary>A drawing whose root gives only its viewBox, as the game's drawings do.</summary>
    public static PictureDrawing Drawing(string name, string folder, int width, int height, string shapes) =>
        new(name, folder, Encoding.UTF8.GetBytes($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {width} {height}\">{shapes}</svg>"));
}
