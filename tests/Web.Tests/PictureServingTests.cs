using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using RoomEscape.Engine;
using RoomEscape.Web.Tests.Support;

namespace RoomEscape.Web.Tests;

/// <summary>
/// The host serves the drawings of its book at their versioned addresses and nothing else: each by the exact address of
/// its name, kept by the browser for good, allowed no script, and sized so that the page knows its proportions.
/// </summary>
public sealed class PictureServingTests(PictureServingTests.TestBookHost served) : IClassFixture<PictureServingTests.TestBookHost>
{
    private const string Version = "{v}";

    /// <summary>Addresses as sent on the wire, {v} standing for the book's version.</summary>
    public static TheoryData<string, HttpStatusCode> Addresses => new()
    {
        { $"/pictures/{Version}/{TestBook.Probe}.svg", HttpStatusCode.OK },
        { $"/pictures/{Version}/{TestBook.Visitor}.svg", HttpStatusCode.OK },
        { $"/pictures/{Version}/ghost.svg", HttpStatusCode.NotFound },
        { $"/pictures/{Version}/Probe.svg", HttpStatusCode.NotFound },
        { $"/pictures/000000000000/{TestBook.Probe}.svg", HttpStatusCode.NotFound },
        { $"/pictures/{TestBook.Probe}.svg", HttpStatusCode.NotFound },
        { $"/pictures/{Version}/../{Version}/{TestBook.Probe}.svg", HttpStatusCode.NotFound },
        { $"/pictures/{Version}/%2E%2E/{Version}/{TestBook.Probe}.svg", HttpStatusCode.NotFound },
        { $"/pictures/{Version}%2F{TestBook.Probe}.svg", HttpStatusCode.NotFound },
        { $"/pictures/{Version}/%70robe.svg", HttpStatusCode.NotFound },
        { $"/pictures/{Version}/{TestBook.Probe}.svg?fresh", HttpStatusCode.NotFound },
        { $"/pictures/{Version}/{TestBook.Probe}.png", HttpStatusCode.NotFound },
        { $"/pictures/{Version}/{TestBook.Probe}.svg.gz", HttpStatusCode.NotFound },
        { $"/pictures/{Version}/{TestBook.Probe}", HttpStatusCode.NotFound },
        { $"/pictures/{Version}/", HttpStatusCode.NotFound },
        { "/pictures/", HttpStatusCode.NotFound },
        { "/platform-settings.json", HttpStatusCode.NotFound },
        { "/RoomEscape.Web.dll", HttpStatusCode.NotFound },
        { "/pictures.js", HttpStatusCode.NotFound },
        { "/favicon.svg", HttpStatusCode.NotFound },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public async Task Only_a_drawing_of_the_book_at_the_address_of_its_name_is_served(string address, HttpStatusCode expected)
    {
        using var http = new HttpClient();
        using var response = await http.GetAsync(Raw(served.Host, address.Replace(Version, TestBook.Book.Version, StringComparison.Ordinal)));

        Assert.Equal(expected, response.StatusCode);
        if (expected != HttpStatusCode.OK)
        {
            return;
        }

        Assert.Equal("image/svg+xml", response.Content.Headers.ContentType?.ToString());
        Assert.Equal("public, max-age=31536000, immutable", response.Headers.CacheControl?.ToString());
        Assert.Equal("nosniff", Assert.Single(response.Headers.GetValues("X-Content-Type-Options")));
        Assert.Equal("default-src 'none'; style-src 'unsafe-inline'; sandbox", Assert.Single(response.Headers.GetValues("Content-Security-Policy")));
    }

    /// <summary>The page names the drawings of the place the game shows, as its first frame will, so that it fetches them while it connects.</summary>
    [Fact]
    public async Task The_page_names_the_drawings_of_the_place_the_game_shows()
    {
        using var http = new HttpClient();
        var page = await http.GetStringAsync(served.Host.Address);
        var named = string.Join(' ', TestBook.Book.NamesIn(Game.GamePictures.FrontEndFolder).Prepend(TestBook.Book.Version));
        Assert.Contains($"<meta name=\"roomescape-pictures\" content=\"{named}\">", page, StringComparison.Ordinal);
    }

    /// <summary>A drawing that gives only its viewBox is served with that box as its size; one with a size of its own, as it is.</summary>
    [Fact]
    public async Task A_drawing_is_served_with_the_size_of_its_view_box()
    {
        const string sized = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"60\" height=\"30\" viewBox=\"0 0 120 60\"><rect width=\"120\" height=\"60\"/></svg>";
        var book = new PictureBook([
            TestBook.Drawing("boxed", "frontend", 200, 100, "<rect width=\"200\" height=\"100\"/>"),
            new PictureDrawing("sized", "frontend", Encoding.UTF8.GetBytes(sized)),
        ]);
        await using var host = await TestHost.StartAsync(pictures: book);
        using var http = new HttpClient();

        Assert.Equal(
            "<svg width=\"200\" height=\"100\" xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 100\"><rect width=\"200\" height=\"100\"/></svg>",
            await http.GetStringAsync(new Uri(host.Address, $"/pictures/{book.Version}/boxed.svg")));
        Assert.Equal(sized, await http.GetStringAsync(new Uri(host.Address, $"/pictures/{book.Version}/sized.svg")));
        using var posted = await http.PostAsync(new Uri(host.Address, $"/pictures/{book.Version}/sized.svg"), null);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, posted.StatusCode);
    }

    /// <summary>
    /// The page links the game's icon, which the host serves from the book's logo framed square on the logo's rounded
    /// square, so that a browser asks for no icon the host does not have and shows the door in its tab.
    /// </summary>
    [Fact]
    public async Task The_page_links_the_games_icon_the_logo_framed_square_on_its_rounded_square()
    {
        await using var host = await TestHost.StartAsync();
        using var http = new HttpClient();
        var page = await http.GetStringAsync(host.Address);
        var link = Regex.Match(page, "<link rel=\"icon\" href=\"([^\"]+)\" type=\"image/svg\\+xml\">");
        Assert.True(link.Success, "the page links no icon");

        using var response = await http.GetAsync(new Uri(host.Address, link.Groups[1].Value));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("image/svg+xml", response.Content.Headers.ContentType?.ToString());
        var svg = await response.Content.ReadAsByteArrayAsync();
        Assert.Empty(DrawingRules.Faults(svg));

        var icon = XElement.Parse(Encoding.UTF8.GetString(svg));
        var logo = XElement.Parse(Encoding.UTF8.GetString(Game.GamePictures.Book.Find("logo")!.Svg.Span));
        Assert.Equal(logo.Elements().Select(e => e.ToString()), icon.Elements().Select(e => e.ToString()));
        var frame = Numbers(icon.Attribute("viewBox")!.Value);
        Assert.Equal(frame[2], frame[3]);
        var square = logo.Elements().First();
        Assert.Equal("rect", square.Name.LocalName);
        var (x, y, width, height) = ((float)square.Attribute("x")!, (float)square.Attribute("y")!, (float)square.Attribute("width")!, (float)square.Attribute("height")!);
        Assert.True(x >= frame[0] && y >= frame[1] && x + width <= frame[0] + frame[2] && y + height <= frame[1] + frame[3],
            $"the icon's frame {icon.Attribute("viewBox")!.Value} cuts the logo's rounded square at {x} {y} {width} {height}");

        static float[] Numbers(string box) => [.. box.Split(' ').Select(n => float.Parse(n, System.Globalization.CultureInfo.InvariantCulture))];
    }

    /// <summary>A drawing changed, renamed or added makes a new version, so that browsers holding the old one fetch it anew.</summary>
    [Fact]
    public void A_changed_book_has_a_new_version()
    {
        var drawings = TestBook.Book.Names.Select(name => TestBook.Book.Find(name)!).ToList();
        var square = drawings.Single(d => d.Name == TestBook.Square);
        PictureBook With(PictureDrawing changed) => new(drawings.Where(d => d != square).Append(changed));

        var versions = new[]
        {
            TestBook.Book.Version,
            With(square with { Svg = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(square.Svg.Span).Replace("#0f0", "#0e0", StringComparison.Ordinal)) }).Version,
            With(square with { Name = "square2" }).Version,
            new PictureBook(drawings.Append(square with { Name = "square3" })).Version,
        };

        Assert.Equal(versions.Length, versions.Distinct().Count());
        Assert.Equal(TestBook.Book.Version, new PictureBook(drawings.AsEnumerable().Reverse()).Version);
    }

    /// <summary>The address exactly as written: no dot segment resolved, no escape undone before it is sent.</summary>
    private static Uri Raw(TestHost host, string address) =>
        new($"{host.Address.GetLeftPart(UriPartial.Authority)}{address}", new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });

    /// <summary>One host of the test book for the table of addresses.</summary>
    public sealed class TestBookHost : IAsyncLifetime
    {
        internal TestHost Host { get; private set; } = null!;

        public async Task InitializeAsync() => Host = await TestHost.StartAsync(pictures: TestBook.Book);

        public async Task DisposeAsync() => await Host.DisposeAsync();
    }
}
