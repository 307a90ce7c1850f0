using System.Text.Json;
using RoomEscape.Engine;
using RoomEscape.Game;
using RoomEscape.Web.Tests.Support;

namespace RoomEscape.Web.Tests;

/// <summary>
/// The words the game writes on things and on its menus, laid out by the page's own fitting code in the browser: every
/// caption of every stage and every label, in all ten languages, is at least 12 px at 1280 x 720, breaks no word or
/// sequence, lies inside its place, sits in the place its drawing marks, reads at 4.5 : 1 on its plate, and every
/// hint spells a label as the screen writes it. What is still wrong is listed per scope under open-faults (see
/// <see cref="OpenFaults"/> for the command that writes the lists anew); the lists only shrink.
/// </summary>
[Collection(BrowserCollection.Name)]
public sealed class WordsOnThingsTests(BrowserFixture browser)
{
    private const int Batch = 400;

    [Fact]
    public async Task Every_word_the_game_writes_keeps_the_rules_or_is_listed_as_an_open_fault()
    {
        var words = WrittenWords.All;
        Assert.Contains(words, w => w.IsLabel && w.Scope == "menus");
        Assert.Contains(words, w => !w.IsLabel && w.Scope == "s08");
        var book = GamePictures.Book;
        await using var host = await TestHost.StartAsync(setup: GameSetups.Default);
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);

        var laidOut = await LayOut(page, words, book);
        var contrast = await PlateContrasts(page, book, words.Where(w => !w.IsLabel && w.Picture is not null).Select(w => w.Picture!).Distinct());
        var faults = WordJudge.Faults(words, laidOut, contrast, book);
        var scopes = words.Select(w => w.Scope).Distinct().ToList();
        if (OpenFaults.Writing)
        {
            OpenFaults.Write(faults, scopes);
        }

        var differences = OpenFaults.Compare(faults, scopes);
        Assert.True(differences.Count == 0, $"{differences.Count} differences from the lists of open faults in {OpenFaults.Folder}; "
            + $"once each is meant, write the lists anew with {OpenFaults.WriteVariable}=write:\n{string.Join('\n', differences.Take(60))}");
    }

    /// <summary>One fault of words seen in the game, as a small case: the text, its picture or box, and what the rules say of it.</summary>
    public static TheoryData<string, bool, string, double, double, double, double[]?, string[]> Cases => new()
    {
        // name, label, text, width, height, font size, place (its drawing's viewBox and the rectangle in it), faults
        { "a Russian word wider than its place is kept whole", false, "разряжена", 200, 100, 0, [200, 100, 70, 40, 40, 20], ["it does not fit its place at 12 px"] },
        { "a French word keeps whole where its place holds it", false, "batterie déchargée", 200, 100, 0, [200, 100, 40, 30, 120, 40], [] },
        { "a Japanese line once drawn at 6 px reads at 12 px or more", false, "すべて真ん中へ", 200, 100, 0, [200, 100, 40, 60, 110, 30], [] },
        { "a row of arrows stays on one line", false, "歯車の基準: ↑ ↑ ↑ ↑", 200, 100, 0, [200, 100, 50, 20, 100, 60], [] },
        { "a sequence too wide for its place is not broken", false, "L R L R R L", 200, 100, 0, [200, 100, 70, 40, 50, 40], ["it does not fit its place at 12 px"] },
        { "a German word under the page's floor is not shrunk below 12 px", false, "Batterie leer", 200, 100, 0, [200, 100, 80, 40, 40, 10], ["it does not fit its place at 12 px"] },
        { "a word in a place of its own", false, "OPEN", 200, 100, 0, [200, 100, 60, 35, 80, 30], [] },
        { "a button's word stays beside its icon", false, "Разобрать", 170, 70, 0, [170, 70, 46, 13, 116, 40], [] },
        { "a door's number and its code keep their own lines", false, "DOOR 7\n9 5 8 1", 200, 100, 0, [200, 100, 40, 20, 120, 60], [] },
        { "a caption without a place is no name tag over its picture", false, "in case of fire break glass", 300, 300, 0, null, ["the drawing probe marks no place for its caption"] },
        { "a chapter card's title stays on one line", true, "チャプター1", 300, 150, 96, null, [] },
        { "a pause panel's word fits its panel", true, "Paused", 400, 60, 48, null, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task The_page_lays_out_words_as_the_rules_ask(string name, bool label, string text, double width, double height, double fontSize, double[]? place, string[] expected)
    {
        await using var host = await TestHost.StartAsync();
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        var captionPlace = place is null ? null : new CaptionPlace((float)place[0], (float)place[1], (float)place[2], (float)place[3], (float)place[4], (float)place[5], false);
        var word = new WrittenWord("case", name, label, label ? null : TestBook.Probe, (float)width, (float)height, (float)fontSize, 0, Language.English, text);
        var book = captionPlace is null ? PictureBook.Empty : new PictureBook([TestBook.Drawing(TestBook.Probe, "frontend", (int)place![0], (int)place[1],
            $"<rect id=\"caption\" x=\"{place[2]}\" y=\"{place[3]}\" width=\"{place[4]}\" height=\"{place[5]}\" fill=\"#fff\"/>")]);

        var laidOut = (await LayOut(page, [word], book))[0];

        Assert.True(laidOut.Size >= WordJudge.SmallestText, $"{name}: written at {laidOut.Size} px");
        Assert.Equal(expected, WordJudge.FaultsOf(word, laidOut, captionPlace).ToArray());
        Assert.Null(WordRules.ForbiddenBreak(text, laidOut.Rows));
        var most = label ? fontSize : captionPlace is null ? 16 : Math.Max(WordJudge.SmallestText, place![5] * 0.92 / 1.2);
        Assert.True(laidOut.Size <= most + 0.01, $"{name}: {laidOut.Size} px, more than its place or box gives it");
    }

    /// <summary>Each text as the page's fitting lays it out: a caption in its drawing's place or the default one, a label in its box.</summary>
    internal static async Task<IReadOnlyList<LaidOut>> LayOut(GamePage page, IReadOnlyList<WrittenWord> words, PictureBook book)
    {
        var results = new List<LaidOut>(words.Count);
        foreach (var chunk in words.Chunk(Batch))
        {
            var batch = chunk.Select(w => new object?[]
            {
                w.IsLabel, w.Text, (double)w.Width, (double)w.Height, (double)w.FontSize, w.Look, (double)w.Turn,
                w.Picture is { } picture && book.CaptionPlaceOf(picture) is { } place ? Place(place) : null,
            }).ToArray();
            // Numbers as doubles, which the browser's serialisation passes (a float arrives as an empty object); the
            // answer as text: the page's layouts share their line lists, which the browser's own serialisation would pass as references.
            var json = await page.Page.EvaluateAsync<string>(
                """
                batch => JSON.stringify(batch.map(([label, text, w, h, z, pk, r, place]) => {
                  const found = label ? window.roomEscape.fitText(text, w, h, z) : window.roomEscape.layOutCaption({ w, h, pk, cap: text, r }, place);
                  return { size: found.size, rows: found.lines, fits: found.fits };
                }))
                """, batch);
            using var document = JsonDocument.Parse(json);
            results.AddRange(document.RootElement.EnumerateArray().Select(r => new LaidOut(
                r.GetProperty("size").GetDouble(),
                [.. r.GetProperty("rows").EnumerateArray().Select(l => l.GetString()!)],
                r.GetProperty("fits").GetBoolean())));
        }

        return results;
    }

    /// <summary>A caption place as the host sends it to the page.</summary>
    internal static object[] Place(CaptionPlace place) =>
        [(double)place.ViewWidth, (double)place.ViewHeight, (double)place.X, (double)place.Y, (double)place.Width, (double)place.Height, place.LightInk ? 1 : 0];

    /// <summary>
    /// For each drawing with a caption place, rendered by the browser: the contrast its ink reaches against nine tenths
    /// of the place's pixels, each taken over black and over white where the drawing lets through what lies behind.
    /// </summary>
    internal static async Task<IReadOnlyDictionary<string, double>> PlateContrasts(GamePage page, PictureBook book, IEnumerable<string> pictures)
    {
        var contrasts = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var name in pictures)
        {
            if (book.CaptionPlaceOf(name) is not { } place)
            {
                continue;
            }

            var pixels = await page.Page.EvaluateAsync<int[]>(
                """
                async ([address, vw, vh, x, y, w, h]) => {
                  const image = new Image();
                  image.src = address;
                  await image.decode();
                  const canvas = document.createElement('canvas');
                  canvas.width = Math.ceil(vw);
                  canvas.height = Math.ceil(vh);
                  const paint = canvas.getContext('2d');
                  paint.drawImage(image, 0, 0, vw, vh);
                  return Array.from(paint.getImageData(Math.floor(x), Math.floor(y), Math.max(1, Math.floor(w)), Math.max(1, Math.floor(h))).data);
                }
                """, new object[] { $"/pictures/{book.Version}/{Uri.EscapeDataString(name)}.svg" }.Concat(Place(place).Take(6)).ToArray());
            var ink = place.LightInk ? TextContrast.Luminance(255, 255, 255) : TextContrast.Luminance(0x11, 0x11, 0x11);
            var ratios = new List<double>();
            for (var i = 0; i + 3 < pixels.Length; i += 4)
            {
                var alpha = pixels[i + 3] / 255.0;
                int Over(int channel, int ground) => (int)Math.Round((pixels[i + channel] * alpha) + (ground * (1 - alpha)));
                ratios.Add(Math.Min(
                    TextContrast.Ratio(ink, TextContrast.Luminance(Over(0, 0), Over(1, 0), Over(2, 0))),
                    TextContrast.Ratio(ink, TextContrast.Luminance(Over(0, 255), Over(1, 255), Over(2, 255)))));
            }

            ratios.Sort();
            contrasts[name] = ratios.Count == 0 ? 0 : ratios[ratios.Count / 10];
        }

        return contrasts;
    }

    /// <summary>
    /// A caption is drawn in its drawing's place, upright and unmirrored whatever its picture's turn and mirroring (an
    /// arrow that points up on the screen is the game's up), and its plate's contrast is measured from the rendered
    /// drawing: dark words on white read, light words on mid grey do not.
    /// </summary>
    [Fact]
    public async Task A_caption_is_written_upright_in_its_place_however_its_picture_turns()
    {
        var book = new PictureBook([
            TestBook.Drawing("plate", GamePictures.FrontEndFolder, 200, 100, "<rect width=\"200\" height=\"100\" fill=\"#2a6\"/><rect id=\"caption\" x=\"20\" y=\"10\" width=\"80\" height=\"40\" fill=\"#fff\"/>"),
            TestBook.Drawing("grey_plate", GamePictures.FrontEndFolder, 200, 100, "<rect id=\"caption\" width=\"200\" height=\"100\" fill=\"#777\"/>"),
        ]);
        await using var host = await TestHost.StartAsync(setup: Captioned, pictures: book);
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        await PictureDrawingTests.Settled(page);

        foreach (var name in new[] { "Upright", "Upside" })
        {
            var centre = await host.ScreenCentreOf(name);
            var (plate, ink, inkTop, inkBottom) = await Inked(page, centre);
            Assert.True(ink.Count > 20, $"{name}: {ink.Count} pixels of ink");
            Assert.All(ink, p => Assert.True(plate.Contains(p), $"{name}: ink at {p} lies outside its plate {plate}"));
            Assert.True(inkBottom > inkTop * 1.5, $"{name}: the caption ▲ is not upright ({inkTop} pixels of ink in its upper half, {inkBottom} in its lower)");
        }

        var contrasts = await PlateContrasts(page, book, ["plate", "grey_plate"]);
        Assert.True(contrasts["plate"] >= TextContrast.Least, $"dark on white: {contrasts["plate"]:0.0}:1");
        Assert.True(contrasts["grey_plate"] < TextContrast.Least, $"on mid grey: {contrasts["grey_plate"]:0.0}:1");
    }

    private static string Captioned(GameLoop game)
    {
        game.Scenes.Register("Captioned", scene =>
        {
            scene.Add(Build.InterfaceCamera().Object);
            var root = Build.UiObject("Root").Object;
            scene.Add(root);
            Build.UiObject("Ground", root).Fill(new Color(0.5f, 0.5f, 0.9f), 1280, 720);
            Build.Widget("Upright", root, "plate", 200, 100, 1).At(-300, 0).Get<WidgetSprite>().Caption = "\u25B2";
            var upside = Build.Widget("Upside", root, "plate", 200, 100, 1).At(300, 0).Rotate(180).Get<WidgetSprite>();
            upside.FlipX = true;
            upside.Caption = "\u25B2";
        });
        return "Captioned";
    }

    /// <summary>In the 240-pixel square round a picture's centre: the box of its white plate, its dark pixels, and how many lie above and below their middle.</summary>
    private static async Task<(System.Drawing.RectangleF Plate, List<System.Drawing.PointF> Ink, int Top, int Bottom)> Inked(GamePage page, System.Numerics.Vector2 centre)
    {
        const int Half = 120;
        var data = await page.Page.EvaluateAsync<int[]>(
            "([x, y, half]) => { const c = document.getElementById('screen'); const k = c.width / 1280; return [k, ...c.getContext('2d').getImageData(Math.round((x - half) * k), Math.round((y - half) * k), Math.round(2 * half * k), Math.round(2 * half * k)).data]; }",
            new[] { (double)centre.X, (double)centre.Y, Half });
        var side = (int)Math.Round(Math.Sqrt((data.Length - 1) / 4.0));
        var white = new List<System.Drawing.PointF>();
        var ink = new List<System.Drawing.PointF>();
        for (var i = 0; i < side * side; i++)
        {
            var (r, g, b) = (data[1 + (i * 4)], data[2 + (i * 4)], data[3 + (i * 4)]);
            var at = new System.Drawing.PointF(i % side, i / side);
            if (r > 240 && g > 240 && b > 240)
            {
                white.Add(at);
            }
            else if (r < 60 && g < 60 && b < 60)
            {
                ink.Add(at);
            }
        }

        var plate = System.Drawing.RectangleF.FromLTRB(white.Min(p => p.X), white.Min(p => p.Y), white.Max(p => p.X) + 1, white.Max(p => p.Y) + 1);
        var middle = (ink.Min(p => p.Y) + ink.Max(p => p.Y)) / 2;
        return (plate, ink, ink.Count(p => p.Y < middle), ink.Count(p => p.Y > middle));
    }
}
