/*
 * Runs the whole path from browser to game: a TestHost serves the demonstration room, or a setup
 * the test supplies, and a GamePage opens it in Chromium. Input goes in through the page at
 * positions asked of the host, and results are read either from the game by QueryAsync or from the
 * page's DOM and its window.roomEscape object. Because frames and messages cross a socket, most
 * effects are awaited with Eventually or a Playwright wait rather than asserted at once. Other
 * tests cut connections, restart the host or end the run to check how page and game recover.
 */
using System.Net.WebSockets;
using Microsoft.Playwright;
using RoomEscape.Engine;
using RoomEscape.Web.Tests.Support;

namespace RoomEscape.Web.Tests;

/// <summary>The page in Chromium: it draws the game, and the player's pointer, touch and back key reach the game.</summary>
[Collection(BrowserCollection.Name)]
public sealed class PageTests(BrowserFixture browser)
{
    [Fact]
    public async Task The_page_loads_and_draws_what_the_game_shows()
    {
        // Plain one-colour drawings make the pixels predictable: the wall is #8ac and the lamp
        // white, so any colour seen on the lamp comes from its tint.
        var book = new PictureBook([
            TestBook.Drawing("room_wall", "frontend", 2628, 1478, "<rect width=\"2628\" height=\"1478\" fill=\"#8ac\"/>"),
            TestBook.Drawing("room_lamp", "frontend", 180, 300, "<rect width=\"180\" height=\"300\" fill=\"#fff\"/>"),
        ]);
        await using var host = await TestHost.StartAsync(pictures: book);
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        // Settled is awaited before any label or pixel is read, since pictures reach the canvas
        // after the page has opened.
        await PictureDrawingTests.Settled(page);

        var labels = await page.LabelTexts();
        Assert.Contains("Demonstration room", labels);
        Assert.Contains("Lamp: off", labels);
        // The page's draw order must have as many entries as the game's display, so a lost or
        // doubled item shows up here.
        Assert.Equal(await host.Host.QueryAsync(g => g.Display.Count), await page.Read<int>("() => window.roomEscape.frame.order.length"));
        Assert.True(await page.Page.Locator("#status").IsHiddenAsync());

        // The lamp's drawing is painted where the game put it, tinted the lamp's colour, over the wall's drawing.
        var lamp = await Pixel(page, await host.ScreenCentreOf("room_lamp"));
        var wall = await Pixel(page, new System.Numerics.Vector2(250, 160));
        // White times the tint gives the tint itself: 115 is 0.45 of 255 and 128 is 0.5 of it,
        // rounded. The wall's 136, 170, 204 is #8ac unchanged.
        Assert.Equal([115, 115, 128], lamp);
        Assert.Equal([136, 170, 204], wall);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_click_or_a_tap_reaches_the_game(bool touch)
    {
        await using var host = await TestHost.StartAsync();
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address, touch);

        await Touch(page, touch, await host.ScreenCentreOf("btn_lamp"));
        // The game's label is awaited first and the page's after it, which tells a lost tap apart
        // from a frame that did not come back.
        await Eventually.Equal("Lamp: on", () => host.LabelText("btn_lamp"));
        await Eventually.True(async () => (await page.LabelTexts()).Contains("Lamp: on"));
        await Eventually.True(async () => await page.Read<int>("() => window.roomEscape.soundsHeard") > 0);

        // A tap on a room picture goes through the room camera.
        await Touch(page, touch, await host.ScreenCentreOf("room_lamp"));
        await Eventually.Equal("Lamp: off", () => host.LabelText("btn_lamp"));
    }

    [Fact]
    public async Task The_escape_key_and_the_back_button_reach_the_game_as_the_back_key()
    {
        await using var host = await TestHost.StartAsync();
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);

        await page.Page.Keyboard.PressAsync("Escape");
        await Eventually.Equal("The back key was pressed once.", host.StatusText);
        await page.Page.ClickAsync("#back");
        await Eventually.Equal("The back key was pressed 2 times.", host.StatusText);

        // With the panel open the back key closes it instead of being counted, which is why the
        // status still says 2 times after a third press.
        await page.ClickAsync(await host.ScreenCentreOf("btn_panel"));
        await Eventually.True(() => host.Host.QueryAsync(g => g.Find("ui_panel") is not null));
        await page.Page.Keyboard.PressAsync("Escape");
        await Eventually.True(() => host.Host.QueryAsync(g => g.Find("ui_panel") is null));
        Assert.Equal("The back key was pressed 2 times.", await host.StatusText());
    }

    [Fact]
    public async Task The_platform_stand_ins_show_over_the_game_and_take_the_players_answers()
    {
        await using var host = await TestHost.StartAsync();
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        await Eventually.True(() => host.Host.QueryAsync(g => g.Platform.Ads is AdNetworkStandIn { IsInterstitialLoaded: true, BannerVisible: true }));
        await page.Page.Locator("#banner").WaitForAsync();

        await page.ClickAsync(await host.ScreenCentreOf("btn_advert"));
        await page.Page.Locator("#advert").WaitForAsync();
        await page.Page.ClickAsync("#advert-close");
        // The status text comes from the game, so it proves that closing the advert on the page
        // was reported back; the hidden overlay is checked separately.
        await Eventually.Equal("The advert was closed.", host.StatusText);
        await page.Page.Locator("#advert").WaitForAsync(new() { State = WaitForSelectorState.Hidden });

        await page.ClickAsync(await host.ScreenCentreOf("btn_permission"));
        await page.Page.Locator("#permission").WaitForAsync();
        Assert.Equal(DemoController.Permission, await page.Page.TextContentAsync("#permission-name"));
        await page.Page.ClickAsync("#permission-allow");
        await Eventually.Equal($"{DemoController.Permission} was granted.", host.StatusText);

        await page.ClickAsync(await host.ScreenCentreOf("btn_achievements"));
        await page.Page.Locator("#service").WaitForAsync();
        await page.Page.ClickAsync("#service-close");
        await Eventually.True(() => host.Host.QueryAsync(g => g.Platform.GameService is GameServiceStandIn { CurrentScreen: GameServiceScreen.None }));

        await page.ClickAsync(await host.ScreenCentreOf("btn_link"));
        await page.Page.Locator("#note").WaitForAsync();
        // The address is taken from the game's settings, so the note is compared with what the
        // game opened and not with a copy in the test.
        var privacyPage = await host.Host.QueryAsync(g => g.Platform.Settings.PrivacyPolicyPage);
        Assert.Contains(privacyPage, await page.Page.TextContentAsync("#note-text"));
    }

    [Fact]
    public async Task A_lost_connection_shows_a_status_line_and_the_page_reconnects()
    {
        await using var host = await TestHost.StartAsync();
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);

        // The wait begins before the connections are cut, because the page reconnects by itself
        // and the status line could be gone before a later wait looked.
        var statusShown = page.Page.Locator("#status").WaitForAsync();
        await host.Host.DisconnectPagesAsync();
        await statusShown;
        Assert.Contains("lost", await page.Page.TextContentAsync("#status"));

        // Being connected proves nothing alone, as it was true before the cut; the count of one
        // disconnect shows that this is a new connection.
        await page.Page.WaitForFunctionAsync("() => window.roomEscape.connected && window.roomEscape.disconnects === 1");
        await page.Page.Locator("#status").WaitForAsync(new() { State = WaitForSelectorState.Hidden });
        // A click after reconnecting checks both directions: it has to reach the game, and the
        // changed label has to come back.
        await page.ClickAsync(await host.ScreenCentreOf("btn_lamp"));
        await Eventually.True(async () => (await page.LabelTexts()).Contains("Lamp: on"));
    }

    [Fact]
    public async Task A_page_whose_host_restarts_loads_the_new_page_and_plays_on()
    {
        // Disposed by hand in mid-test to stop the host, so it is not declared with await using.
        // Its port is kept because the open page will look for the new host at the same address.
        var first = await TestHost.StartAsync();
        var port = first.Host.Port;
        await using var page = await GamePage.OpenAsync(browser.Browser, first.Address);
        await first.DisposeAsync();
        await page.Page.Locator("#status").WaitForAsync();

        await using var second = await TestHost.StartAsync(port);
        await page.Page.WaitForFunctionAsync("() => window.roomEscape.connected && window.roomEscape.drawn > 0");
        // The page must carry the second host's token, which it can have only by loading the page
        // again and not merely reopening its socket.
        Assert.Equal(second.Host.Policy.Token, await page.Page.GetAttributeAsync("meta[name=roomescape-token]", "content"));
        await page.ClickAsync(await second.ScreenCentreOf("btn_lamp"));
        await Eventually.Equal("Lamp: on", () => second.LabelText("btn_lamp"));
    }

    [Fact]
    public async Task A_malformed_message_closes_only_its_own_connection()
    {
        await using var host = await TestHost.StartAsync();
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        using var other = await RawSocket.ConnectAsync(host.Address);

        // The JSON is cut off after a comma, so it cannot be parsed. It goes over a raw socket
        // beside the page's own connection.
        await other.SendTextAsync("{\"t\":\"down\",");
        Assert.Equal(WebSocketCloseStatus.InvalidPayloadData, await other.ClosedWithAsync());

        await page.ClickAsync(await host.ScreenCentreOf("btn_lamp"));
        await Eventually.True(async () => (await page.LabelTexts()).Contains("Lamp: on"));
        // The lamp could also have changed after a quick reconnect, so the page's count of
        // disconnects must still be 0.
        Assert.Equal(0, await page.Read<int>("() => window.roomEscape.disconnects"));
    }

    [Fact]
    public async Task A_note_dismissed_with_ok_does_not_come_back_after_a_reload()
    {
        await using var host = await TestHost.StartAsync();
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        await page.ClickAsync(await host.ScreenCentreOf("btn_link"));
        await page.Page.Locator("#note").WaitForAsync();
        await page.Page.ClickAsync("#note-ok");

        await page.Page.ReloadAsync();
        // The frame still reports one opened address after the reload, so the note stays hidden
        // because it was dismissed and not because the game forgot the address.
        await page.Page.WaitForFunctionAsync("() => window.roomEscape.drawn > 0 && window.roomEscape.frame.overlay.urlCount === 1");
        Assert.True(await page.Page.Locator("#note").IsHiddenAsync());

        // A second address is news again.
        await page.ClickAsync(await host.ScreenCentreOf("btn_link"));
        await page.Page.Locator("#note").WaitForAsync();
    }

    [Fact]
    public async Task A_game_that_quit_gives_the_next_page_a_new_run_from_its_first_scene()
    {
        await using var host = await TestHost.StartAsync();
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        await page.ClickAsync(await host.ScreenCentreOf("btn_lamp"));
        await Eventually.Equal("Lamp: on", () => host.LabelText("btn_lamp"));
        // The game object itself is kept, to be compared by reference with the one that the host
        // runs after the reload.
        var ended = await host.Host.QueryAsync(g => g);
        await page.ClickAsync(await host.ScreenCentreOf("btn_quit"));
        await page.Page.Locator("#note").WaitForAsync();
        Assert.Contains("quit", await page.Page.TextContentAsync("#note-text"));

        await page.Page.ReloadAsync();
        // Waiting for the quit flag to clear keeps the checks below from reading a last frame of
        // the ended run.
        await page.Page.WaitForFunctionAsync("() => window.roomEscape.connected && window.roomEscape.drawn > 0 && !window.roomEscape.frame.overlay.quit");
        Assert.NotSame(ended, await host.Host.QueryAsync(g => g));
        // The lamp was turned on in the ended run, so finding it off shows that the new run began
        // from its starting state.
        Assert.Equal("Lamp: off", await host.LabelText("btn_lamp"));
        Assert.True(await page.Page.Locator("#note").IsHiddenAsync());
        // The new run takes a player's first tap.
        await page.ClickAsync(await host.ScreenCentreOf("btn_lamp"));
        await Eventually.True(async () => (await page.LabelTexts()).Contains("Lamp: on"), "the new run did not take the first tap after the reload");
    }

    [Fact]
    public async Task A_new_run_that_cannot_be_built_leaves_the_pages_on_the_ended_run_and_is_tried_by_the_next_page_only()
    {
        var builds = 0;
        // The first build registers the demonstration room; later ones throw, and the counter is
        // raised before the choice is made.
        await using var host = await TestHost.StartAsync(setup: game =>
            ++builds == 1 ? DemoRoom.Register(game) : throw new InvalidOperationException("no second run"));
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        var ended = await host.Host.QueryAsync(g => g);
        await page.ClickAsync(await host.ScreenCentreOf("btn_quit"));
        await page.Page.Locator("#note").WaitForAsync();

        // A raw socket plays the next page, so the test controls exactly one further connection.
        // It must still receive a message, which shows that a failed build does not leave it
        // without an answer.
        using (var next = await RawSocket.ConnectAsync(host.Address))
        {
            Assert.NotNull(await next.ReceiveAsync());
        }

        await Eventually.Equal(1, () => Task.FromResult(host.Log.Count("could not be built")));
        // The count is read again after 30 more frames: a host that retried on each frame, or for
        // the page already connected, would have logged more than one failure by then.
        await host.PassFramesAsync(30);
        Assert.Equal(1, host.Log.Count("could not be built"));
        Assert.Same(ended, await host.Host.QueryAsync(g => g));
    }

    /// <summary>
    /// A portrait window asks to turn the device; in any window the game is as large as it fits beside the page's bar and
    /// above the advert banner, which takes a strip of its own as a device's banner does: no pixel of the game lies under it.
    /// </summary>
    [Theory]
    [InlineData(390, 844, true)]
    [InlineData(844, 390, false)]
    [InlineData(1280, 760, false)]
    public async Task The_game_is_as_large_as_it_fits_beside_the_bar_and_above_the_banner_and_a_portrait_window_asks_to_turn(int width, int height, bool portrait)
    {
        await using var host = await TestHost.StartAsync();
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address, touch: true, width, height);
        await page.Page.Locator("#banner").WaitForAsync();

        // The turn request is checked in both directions, so it must also stay hidden in the two
        // landscape windows.
        Assert.Equal(portrait, await page.Page.Locator("#turn").IsVisibleAsync());
        var game = (await page.Page.Locator("#screen").BoundingBoxAsync())!;
        var banner = (await page.Page.Locator("#banner").BoundingBoxAsync())!;
        var bar = (await page.Page.Locator("#bar").BoundingBoxAsync())!;
        Assert.True(Apart(game, banner), $"the banner at {Describe(banner)} lies over the game at {Describe(game)}");
        Assert.True(Apart(game, bar), $"the bar at {Describe(bar)} lies over the game at {Describe(game)}");
        // The banner has to reach the window's bottom edge within half a pixel and be at least 50
        // pixels high.
        Assert.True(banner.Y + banner.Height >= height - 0.5 && banner.Height >= 50, $"the banner is at {Describe(banner)} in a {width} x {height} window");
        // Filling one direction is enough, since the game keeps its shape. The allowances are 60
        // pixels of width, or 45 of height besides the banner: in an 844 x 390 window with a
        // banner 50 high, the game must be at least 784 wide or 295 high.
        Assert.True(game.Width >= width - 60 || game.Height >= height - 45 - banner.Height, $"the game is shown {Describe(game)} in a {width} x {height} window");
        // The tap shows that game positions are still translated correctly at this window's scale.
        await page.TapAsync(await host.ScreenCentreOf("btn_lamp"));
        await Eventually.Equal("Lamp: on", () => host.LabelText("btn_lamp"));
        Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "screenshots"));
        await page.Page.ScreenshotAsync(new() { Path = Path.Combine(AppContext.BaseDirectory, "screenshots", $"window-{width}x{height}.png") });
    }

    /// <summary>
    /// The page's bar keeps each of its words whole on one line inside its button, in every language the page speaks and
    /// with either word of the Sound button, in a small phone's window, a larger phone's, a tablet's and a computer's; and
    /// the Sound button's change of word moves the game's view by not a pixel.
    /// </summary>
    [Theory]
    [InlineData(568, 320)]
    [InlineData(844, 390)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public async Task The_bars_words_stay_whole_on_one_line_in_every_language(int width, int height)
    {
        await using var host = await TestHost.StartAsync();
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address, touch: true, width, height);
        // Returns one sentence for each fault, so an empty array means success. A range over the
        // button's contents gives a rectangle for each piece of text, and the number of distinct
        // rounded tops is the number of lines. One pixel of overflow and half a pixel beyond the
        // bar are tolerated as rounding.
        const string Faults = """
            () => ['back', 'mute'].flatMap(id => {
              const button = document.getElementById(id);
              const words = document.createRange();
              words.selectNodeContents(button);
              const lines = new Set([...words.getClientRects()].map(line => Math.round(line.top))).size;
              const bar = document.getElementById('bar').getBoundingClientRect();
              const box = button.getBoundingClientRect();
              return [
                lines > 1 ? `'${button.textContent}' is on ${lines} lines` : null,
                button.scrollWidth > button.clientWidth + 1 ? `'${button.textContent}' is wider than its button` : null,
                box.left < bar.left - 0.5 || box.right > bar.right + 0.5 ? `'${button.textContent}' reaches out of the bar` : null,
              ].filter(Boolean);
            })
            """;
        foreach (var language in await page.Read<string[]>("() => window.roomEscapeWords.languages"))
        {
            await host.Host.QueryAsync(game => game.Display.Language = language);
            // The words are measured once the page has taken the new language; measuring earlier
            // would test the previous one.
            await Eventually.Equal(language, () => page.Read<string>("() => document.documentElement.lang"));
            // Read after the language has arrived, so a layout change caused by the language
            // itself is not charged to the Sound button.
            var moves = await page.Read<int>("() => window.roomEscape.layout.changes");
            foreach (var word in new[] { "first", "second" })
            {
                var faults = await page.Read<string[]>(Faults);
                Assert.True(faults.Length == 0, $"{language}, the Sound button's {word} word, in a {width} x {height} window: {string.Join("; ", faults)}");
                // Two passes mean two clicks, so the button is back at its first word when the
                // next language starts.
                await page.Page.ClickAsync("#mute");
            }

            Assert.Equal(moves, await page.Read<int>("() => window.roomEscape.layout.changes"));
        }
    }

    /// <summary>The page speaks the language the host sends with the frames, and follows a change at once; English before it hears one.</summary>
    [Fact]
    public async Task The_pages_own_words_follow_the_games_language()
    {
        await using var host = await TestHost.StartAsync();
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        string[] ids = ["back", "mute", "turn", "note-ok"];
        Task<string[]> Words() => page.Page.EvaluateAsync<string[]>("ids => ids.map(id => document.getElementById(id).textContent)", ids);
        // These are the words before the test sets any language. They are read straight away,
        // whereas later reads wait for the change to arrive.
        Assert.Equal(["\u25C0 Back", "Sound: on", "Turn the device sideways: the game is played in landscape.", "OK"], await Words());

        await host.Host.QueryAsync(game => game.Display.Language = "ru");
        await Eventually.Equal("ru", () => page.Read<string>("() => document.documentElement.lang"));
        Assert.Equal(["\u25C0 Назад", "Звук: вкл.", "Поверните устройство: в игру играют в горизонтальном положении.", "ОК"], await Words());

        await host.Host.QueryAsync(game => game.Display.Language = "zh-Hant");
        // The Back button's text serves as the signal that the change has arrived, so the Sound
        // button can then be read directly.
        await Eventually.Equal("\u25C0 返回", async () => (await Words())[0]);
        Assert.Equal("聲音：開", (await Words())[1]);
    }

    /// <summary>A text the page draws in Japanese has glyphs: its width differs from that of as many missing-glyph boxes.</summary>
    [Fact]
    public async Task Japanese_text_is_drawn_with_glyphs_rather_than_empty_boxes()
    {
        await using var host = await TestHost.StartAsync();
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        // Both strings have eight characters. The second uses private-use code points, for which a
        // font normally has no glyph, so its width stands for eight missing-glyph boxes in the
        // same font.
        var widths = await page.Page.EvaluateAsync<double[]>(
            "() => { const c = document.createElement('canvas').getContext('2d'); c.font = '40px system-ui, sans-serif'; " +
            "return [c.measureText('\u30BF\u30C3\u30D7\u3057\u3066\u9589\u3058\u308B').width, c.measureText('\uE000\uE001\uE002\uE003\uE004\uE005\uE006\uE007').width]; }");
        Assert.True(Math.Abs(widths[0] - widths[1]) > 1, $"the Japanese text is {widths[0]} px wide, as wide as eight missing-glyph boxes ({widths[1]} px)");
    }

    /// <summary>
    /// Two boxes are apart when one ends before the other begins on either axis. Half a pixel of
    /// overlap is forgiven: a game ending at 340.3 is still apart from a banner starting at 340.
    /// </summary>
    private static bool Apart(LocatorBoundingBoxResult a, LocatorBoundingBoxResult b) =>
        a.X + a.Width <= b.X + 0.5 || b.X + b.Width <= a.X + 0.5 || a.Y + a.Height <= b.Y + 0.5 || b.Y + b.Height <= a.Y + 0.5;

    private static string Describe(LocatorBoundingBoxResult box) => $"({box.X}, {box.Y}) {box.Width} x {box.Height}";

    private static Task Touch(GamePage page, bool touch, System.Numerics.Vector2 at) => touch ? page.TapAsync(at) : page.ClickAsync(at);

    /// <summary>
    /// Positions are in the game's 1280-wide coordinates and are scaled to the canvas's real width:
    /// on a canvas 2560 wide, (250, 160) reads the pixel at (500, 320). The slice drops alpha and
    /// leaves red, green and blue.
    /// </summary>
    private static async Task<int[]> Pixel(GamePage page, System.Numerics.Vector2 at) =>
        await page.Page.EvaluateAsync<int[]>(
            "([x, y]) => { const c = document.getElementById('screen'); const k = c.width / 1280; return Array.from(c.getContext('2d').getImageData(Math.round(x * k), Math.round(y * k), 1, 1).data).slice(0, 3); }",
            new[] { (double)at.X, (double)at.Y });
}
