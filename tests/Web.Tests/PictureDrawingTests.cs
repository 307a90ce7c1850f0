using System.Numerics;
using RoomEscape.Engine;
using RoomEscape.Web.Tests.Support;
using Xunit.Abstractions;

namespace RoomEscape.Web.Tests;

/// <summary>
/// The page draws each picture from its drawing in the book: fitted to the picture's rectangle in the drawing's own
/// proportions, mirrored, turned and tinted as the display list says, its clear parts clear; a picture without a
/// drawing is a striped placeholder the page lists as missing. Names show on tags only when the address asks.
/// </summary>
[Collection(BrowserCollection.Name)]
public sealed class PictureDrawingTests(BrowserFixture browser, ITestOutputHelper output)
{
    private const string GameBook = "the game's book";
    private const string LargeBook = "150 drawings of 2 KB";

    private static readonly int[] Ground = [51, 51, 51];
    private static readonly int[] White = [255, 255, 255];
    private static readonly int[] Black = [0, 0, 0];
    private static readonly int[] Red = [255, 0, 0];

    /// <summary>Where each probe is drawn, and what its four quarters (top left, top right, bottom left, bottom right) show there.</summary>
    public static TheoryData<string, int[][]> Probes => new()
    {
        { "Plain", [White, Black, Red, Ground] },
        { "Mirrored", [Black, White, Ground, Red] },
        { "Tinted", [[0, 128, 255], Black, Black, Ground] },
    };

    [Fact]
    public async Task Each_picture_shows_its_drawing_as_the_display_list_places_mirrors_turns_and_tints_it()
    {
        await using var host = await TestHost.StartAsync(setup: Register, pictures: TestBook.Book);
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        await Settled(page);
        Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "screenshots"));
        await page.Page.Locator("#screen").ScreenshotAsync(new() { Path = Path.Combine(AppContext.BaseDirectory, "screenshots", "drawings.png") });

        var faults = new List<string>();
        void Expect(string what, Vector2 at, int[] colour, int[] actual)
        {
            if (colour.Zip(actual, (e, a) => Math.Abs(e - a)).Any(d => d > 8))
            {
                faults.Add($"{what} at {at}: expected [{string.Join(", ", colour)}], found [{string.Join(", ", actual)}]");
            }
        }

        foreach (var (name, quarters) in Probes.Select(row => ((string)row[0], (int[][])row[1])))
        {
            var centre = await host.ScreenCentreOf(name);
            Vector2[] offsets = [new(-50, -25), new(50, -25), new(-50, 25), new(50, 25)];
            for (var q = 0; q < 4; q++)
            {
                Expect($"{name}'s quarter {q}", centre + offsets[q], quarters[q], await Pixel(page, centre + offsets[q]));
            }

            // The drawing fills a rectangle of its own proportions to the edge.
            Expect($"{name}'s top left corner", centre + new Vector2(-97, -47), quarters[0], await Pixel(page, centre + new Vector2(-97, -47)));
        }

        // Turned a quarter counter-clockwise, the top left quarter comes to the bottom left.
        var turned = await host.ScreenCentreOf("Turned");
        Vector2[] turnedQuarters = [new(-25, 50), new(-25, -50), new(25, 50), new(25, -50)];
        int[][] turnedColours = [White, Black, Red, Ground];
        for (var q = 0; q < 4; q++)
        {
            Expect($"the turned probe's quarter {q}", turned + turnedQuarters[q], turnedColours[q], await Pixel(page, turned + turnedQuarters[q]));
        }

        // A square drawing in a wide rectangle is as tall as it and centred; the rest of the rectangle stays clear.
        var wide = await host.ScreenCentreOf("Wide");
        Expect("the square's middle", wide + new Vector2(-45, 0), [0, 255, 0], await Pixel(page, wide + new Vector2(-45, 0)));
        Expect("beside the square", wide + new Vector2(-125, 0), Ground, await Pixel(page, wide + new Vector2(-125, 0)));

        // A drawing that asks to be stretched fills the wide rectangle to its ends.
        var stretched = await host.ScreenCentreOf("Stretched");
        Expect("the stretched square's end", stretched + new Vector2(-140, 0), [255, 255, 0], await Pixel(page, stretched + new Vector2(-140, 0)));

        // A picture of another place's folder, not announced, is fetched when it shows.
        Expect("the visitor", await host.ScreenCentreOf("Visitor"), [0, 0, 255], await Pixel(page, await host.ScreenCentreOf("Visitor")));
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        var ghost = await Pixel(page, await host.ScreenCentreOf("Ghost"));
        Assert.True(ghost[0] >= 80 && ghost[1] <= 20 && Math.Abs(ghost[0] - ghost[2]) <= 8, $"the picture without a drawing is [{string.Join(", ", ghost)}], not magenta");
        Assert.Equal(["ghost"], await page.Read<string[]>("() => window.roomEscape.pictures.missing"));
        Assert.Equal(
            [TestBook.Book.NamesIn("frontend").Count, TestBook.Book.NamesIn("frontend").Count + 1, 1],
            await page.Read<int[]>("() => { const p = window.roomEscape.pictures; return [p.told, p.ready, p.failed]; }"));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("?names", 1)]
    public async Task Picture_names_show_on_tags_only_when_the_address_asks_for_them(string query, int least)
    {
        await using var host = await TestHost.StartAsync(setup: Register, pictures: TestBook.Book);
        await using var page = await GamePage.OpenAsync(browser.Browser, new Uri(host.Address, query));
        await Settled(page);

        var tags = await page.Read<int>("() => window.roomEscape.pictures.tagsDrawn");
        Assert.True(least == 0 ? tags == 0 : tags >= least, $"{tags} tags were drawn");
    }

    /// <summary>
    /// The first scene's drawings come while the page connects: the page names them itself, so every one is in the
    /// browser, to be decoded for the first frame that shows it, though the host never answers its socket; for the game's
    /// front end and for one of 150 drawings (about as many as the menus, the shop and the settings show) of the size the
    /// art guide asks.
    /// </summary>
    [Theory]
    [InlineData(GameBook)]
    [InlineData(LargeBook)]
    public async Task The_first_scenes_drawings_come_while_the_page_connects(string book)
    {
        var pictures = book == GameBook ? Game.GamePictures.Book : TestBook.Many(150, Game.GamePictures.FrontEndFolder);
        await using var host = await TestHost.StartAsync(setup: GameSetups.Default, pictures: pictures);
        await using var page = await GamePage.OpenUnansweredAsync(browser.Browser, host.Address);
        await page.Page.WaitForFunctionAsync("() => window.roomEscape && window.roomEscape.pictures.told > 0 && window.roomEscape.pictures.fetched === window.roomEscape.pictures.told");

        var counts = await page.Read<int[]>("() => { const p = window.roomEscape.pictures; return [p.told, p.fetched, window.roomEscape.drawn]; }");
        var (told, fetched, drawn) = (counts[0], counts[1], counts[2]);
        output.WriteLine($"{book}: {told} drawings of the front end fetched while the socket was unanswered");
        Assert.Equal(0, drawn);
        Assert.Equal(pictures.NamesIn(Game.GamePictures.FrontEndFolder).Count, told);
        Assert.Equal(told, fetched);
    }

    /// <summary>
    /// A hand that turns every frame over still pictures and words, under a cover that stays: the page keeps what lies
    /// below the hand on a layer of its own and draws only the hand's areas again, and the canvas holds, pixel for pixel,
    /// what a page that draws the same frame whole shows.
    /// </summary>
    [Fact]
    public async Task A_frame_drawn_over_the_still_layer_matches_the_same_frame_drawn_whole()
    {
        await using var host = await TestHost.StartAsync(setup: RegisterTurning, pictures: TestBook.Book);
        await using var animated = await GamePage.OpenAsync(browser.Browser, host.Address);
        await Settled(animated);
        await animated.Page.WaitForFunctionAsync("() => window.roomEscape.stillDrawn.times > 0");
        var draws = await animated.Read<int>("() => window.roomEscape.draws");
        await animated.Page.WaitForFunctionAsync($"() => window.roomEscape.draws > {draws + 10}");
        host.Host.Held = true;
        await host.DrawnAsync(animated);
        var still = await animated.Read<int[]>("() => [window.roomEscape.stillDrawn.items, window.roomEscape.frame.order.length]");
        Assert.True(still[0] > 0 && still[0] < still[1], $"the still layer holds {still[0]} of the frame's {still[1]} items");

        await using var whole = await GamePage.OpenAsync(browser.Browser, host.Address);
        await Settled(whole);
        Assert.Equal(await animated.Read<int>("() => window.roomEscape.drawn"), await whole.Read<int>("() => window.roomEscape.drawn"));
        var expected = await RowDigests(whole);
        var actual = await RowDigests(animated);
        var differing = Enumerable.Range(0, expected.Length).Where(row => expected[row] != actual[row]).ToArray();
        Assert.True(differing.Length == 0, $"{differing.Length} rows of the canvas differ, the first at {differing.FirstOrDefault()}");
    }

    /// <summary>Once the page has drawn the latest frame with every drawing it fetched in.</summary>
    internal static async Task Settled(GamePage page)
    {
        await page.Page.WaitForFunctionAsync("() => window.roomEscape.drawn === window.roomEscape.frame.n && window.roomEscape.pictures.loading === 0");
        await page.Page.EvaluateAsync("() => new Promise(done => requestAnimationFrame(() => requestAnimationFrame(done)))");
    }

    /// <summary>Registers a scene of an interface camera over a dark ground, its things laid on the ground's root.</summary>
    private static string OnGround(GameLoop game, string name, Action<SceneObject> lay)
    {
        game.Scenes.Register(name, scene =>
        {
            scene.Add(Build.InterfaceCamera().Object);
            var root = Build.UiObject("Root").Object;
            scene.Add(root);
            Build.UiObject("Ground", root).Fill(new Color(0.2f, 0.2f, 0.2f), 1280, 720);
            lay(root);
        });
        return name;
    }

    private static string Register(GameLoop game) => OnGround(game, "Drawings", root =>
        {
            Build.Widget("Plain", root, TestBook.Probe, TestBook.ProbeWidth, TestBook.ProbeHeight, 1).At(-450, 200);
            Build.Widget("Mirrored", root, TestBook.Probe, TestBook.ProbeWidth, TestBook.ProbeHeight, 1).At(-150, 200).Get<WidgetSprite>().FlipX = true;
            Build.Widget("Turned", root, TestBook.Probe, TestBook.ProbeWidth, TestBook.ProbeHeight, 1).At(150, 200).Rotate(90);
            Build.Widget("Tinted", root, TestBook.Probe, TestBook.ProbeWidth, TestBook.ProbeHeight, 1).At(450, 200).Tint(new Color(0, 0.5f, 1));
            Build.Widget("Wide", root, TestBook.Square, 300, 100, 1).At(-450, -100);
            Build.Widget("Ghost", root, "ghost", 120, 120, 1).At(-150, -100);
            Build.Widget("Visitor", root, TestBook.Visitor, 100, 100, 1).At(150, -100);
            Build.Widget("Stretched", root, TestBook.Stretched, 300, 100, 1).At(450, -100);
        });

    private static string RegisterTurning(GameLoop game) => OnGround(game, "Turning", root =>
        {
            Build.Widget("Plain", root, TestBook.Probe, TestBook.ProbeWidth, TestBook.ProbeHeight, 1).At(-150, 100);
            Build.Widget("Tinted", root, TestBook.Probe, TestBook.ProbeWidth, TestBook.ProbeHeight, 1).At(-50, 40).Tint(new Color(0, 0.5f, 1));
            Build.Widget("Wide", root, TestBook.Square, 300, 100, 1).At(-100, -40).Rotate(20);
            Build.UiObject("Words", root).Label("Still words, still there", 28, 420, 60, 1).At(-100, 170);
            Build.Widget("Hand", root, TestBook.Probe, 160, 80, 2).At(-100, 60).Object.AddComponent<Turner>();
            Build.Widget("Cover", root, TestBook.Cover, 210, 40, 3).At(-60, 20);
        });

    private sealed class Turner : Behaviour
    {
        protected override void Update() => Transform.LocalRotation += 7;
    }

    private static Task<double[]> RowDigests(GamePage page) => page.Read<double[]>("""
        () => {
          const canvas = document.getElementById('screen');
          const data = canvas.getContext('2d').getImageData(0, 0, canvas.width, canvas.height).data;
          const rows = [];
          for (let y = 0; y < canvas.height; y++) {
            let digest = 2166136261;
            for (let i = y * canvas.width * 4, end = i + canvas.width * 4; i < end; i++) {
              digest = Math.imul(digest ^ data[i], 16777619);
            }
            rows.push(digest >>> 0);
          }
          return rows;
        }
        """);

    private static async Task<int[]> Pixel(GamePage page, Vector2 at) =>
        await page.Page.EvaluateAsync<int[]>(
            "([x, y]) => { const c = document.getElementById('screen'); const k = c.width / 1280; return Array.from(c.getContext('2d').getImageData(Math.round(x * k), Math.round(y * k), 1, 1).data).slice(0, 3); }",
            new[] { (double)at.X, (double)at.Y });
}
