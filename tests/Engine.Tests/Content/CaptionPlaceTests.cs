/*
 * Checks how a caption place is read from SVG bytes and how a picture book treats a drawing whose
 * place cannot be used. The theories wrap small shape snippets in one fixed 200 by 100 drawing,
 * call CaptionPlace.Read and look at both halves of the pair it returns, the place and the fault.
 * The last test goes through PictureBook instead and watches the log of the current game loop.
 */
using System.Text;

namespace RoomEscape.Engine.Tests;

/// <summary>The place a drawing marks for its caption: one rectangle in its own viewBox, read or refused with a reason.</summary>
public sealed class CaptionPlaceTests
{
    /// <summary>
    /// The background rectangle has no id, so it must not count as a caption place, and its size
    /// equals the viewBox that the tests check against.
    /// </summary>
    private static byte[] Svg(string shapes) =>
        Encoding.UTF8.GetBytes($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 100\"><rect width=\"200\" height=\"100\" fill=\"#363\"/>{shapes}</svg>");

    /// <summary>
    /// The expected text is "x y width height ink". A white fill and a url() fill both call for
    /// dark ink, while #123 calls for light.
    /// </summary>
    [Theory]
    [InlineData("<rect id=\"caption\" x=\"20\" y=\"10\" width=\"80\" height=\"30\" fill=\"#fff\"/>", "20 10 80 30 dark")]
    [InlineData("<g><rect id=\"caption\" x=\"0\" y=\"60\" width=\"200\" height=\"40\" fill=\"#123\"/></g>", "0 60 200 40 light")]
    [InlineData("<rect id=\"caption\" x=\"20\" y=\"10\" width=\"80\" height=\"30\" fill=\"url(#paper)\"/>", "20 10 80 30 dark")]
    [InlineData("", null)]
    public void A_drawing_marks_at_most_one_caption_place(string shapes, string? expected)
    {
        var (place, fault) = CaptionPlace.Read(Svg(shapes));

        Assert.Null(fault);
        Assert.Equal(expected, place is null ? null : $"{place.X} {place.Y} {place.Width} {place.Height} {(place.LightInk ? "light" : "dark")}");
        // A drawing with no mark gives neither place nor fault, so null has to pass here too.
        Assert.True(place is null || (place.ViewWidth, place.ViewHeight) == (200, 100));
    }

    /// <summary>
    /// The fourth case overflows on the right: 180 + 50 = 230, past the width of 200. The two after
    /// it lack a width and have a negative one.
    /// </summary>
    [Theory]
    [InlineData("<rect id=\"caption\" x=\"0\" y=\"0\" width=\"50\" height=\"20\"/><rect id=\"caption\" x=\"0\" y=\"50\" width=\"50\" height=\"20\"/>", "two caption places")]
    [InlineData("<circle id=\"caption\" cx=\"50\" cy=\"50\" r=\"20\"/>", "not a <rect>")]
    [InlineData("<g transform=\"rotate(90)\"><rect id=\"caption\" x=\"0\" y=\"0\" width=\"50\" height=\"20\"/></g>", "transform")]
    [InlineData("<rect id=\"caption\" x=\"180\" y=\"0\" width=\"50\" height=\"20\"/>", "not a rectangle inside its viewBox")]
    [InlineData("<rect id=\"caption\" x=\"10\" y=\"10\" height=\"20\"/>", "not a rectangle inside its viewBox")]
    [InlineData("<rect id=\"caption\" x=\"10\" y=\"10\" width=\"-5\" height=\"20\"/>", "not a rectangle inside its viewBox")]
    public void A_malformed_caption_place_is_refused_with_its_reason(string shapes, string reason)
    {
        var (place, fault) = CaptionPlace.Read(Svg(shapes));

        Assert.Null(place);
        Assert.Contains(reason, fault, StringComparison.Ordinal);
    }

    [Fact]
    public void The_book_serves_the_drawing_whose_place_is_malformed_without_the_place_and_logs_it()
    {
        var loop = new GameLoop();
        var lines = new List<LogEntry>();
        loop.Log.Written += lines.Add;
        // The book is handed no loop, so this one is made current before the book is built, and
        // the error is expected in its log.
        loop.MakeCurrent();

        var book = new PictureBook([
            new PictureDrawing("plate", "core", Svg("<rect id=\"caption\" x=\"20\" y=\"10\" width=\"80\" height=\"30\" fill=\"#fff\"/>")),
            new PictureDrawing("bent", "core", Svg("<circle id=\"caption\" cx=\"50\" cy=\"50\" r=\"20\"/>")),
        ]);

        Assert.True(book.Contains("bent"));
        Assert.Null(book.CaptionPlaceOf("bent"));
        Assert.Equal(80, book.CaptionPlaceOf("plate")!.Width);
        Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Message.Contains("core/bent", StringComparison.Ordinal));
    }
}
