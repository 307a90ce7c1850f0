/*
 * Runs the more-games page against a loopback server and checks what the player, the server and
 * the log see of it. A test first serves the icons and the list, then opens the page and steps
 * frames until it is loaded, closed or offline, and last reads the cells, request counts, warnings
 * and opened addresses. Serving comes before opening because the page fetches on opening. Timeouts
 * are reached by passing real time in steps, not by waiting. The rules for cache file names,
 * fetchable addresses and language codes are checked by direct calls, without a page.
 */
using System.Numerics;
using RoomEscape.Engine;
using TorvaneMoregame;

namespace RoomEscape.Game.Tests;

public sealed class MoreGameTests
{
    [Fact]
    public void A_good_list_shows_every_game_marks_the_installed_one_and_links_the_others_to_their_store_pages()
    {
        using var page = new MoreGameFixture(systemLanguage: "ko-KR");
        page.Server.Serve("/icons/a.png", MoreGameFixture.Png());
        page.Server.Serve("/icons/b.png", MoreGameFixture.Png());
        // One score is a number and the other a string, and both have to come out in the same
        // form, "★ 4.5" and "★ 4.8".
        page.Server.Serve(MoreGameFixture.ListPath, page.List(
            ("/icons/a.png", "Attic", 4.5, "com.maker.attic"),
            ("/icons/b", "Bunker", "4.8", "com.maker.bunker")));
        // Set before the page opens, so that the package already counts as installed when the
        // cells are built.
        page.Game.Device.InstalledPackages.Add("com.maker.bunker");

        page.OpenAndSettle();

        Assert.True(page.Page.isMoreGameLoaded);
        Assert.Equal(1f, page.Page.MoreGame_Stage!.Alpha);
        Assert.Contains("?lang=KR", page.Server.Queries);
        var cells = page.Cells();
        Assert.Equal(2, cells.Count);
        Assert.Equal(("Attic", "★ 4.5"), (TextOf(cells[0], "Info/Name"), TextOf(cells[0], "Info/Score")));
        Assert.Equal(("Bunker", "★ 4.8"), (TextOf(cells[1], "Info/Name"), TextOf(cells[1], "Info/Score")));
        Assert.Equal((false, true, true), (cells[0].FindChild("Installed")!.ActiveSelf, cells[0].FindChild("Store")!.ActiveSelf, cells[0].GetComponent<UiButton>()!.Interactable));
        Assert.Equal((true, false, false), (cells[1].FindChild("Installed")!.ActiveSelf, cells[1].FindChild("Store")!.ActiveSelf, cells[1].GetComponent<UiButton>()!.Interactable));
        Assert.NotNull(cells[1].FindChild("Icon")!.GetComponent<Image>()!.Texture);

        // The icon without ".png" was fetched with it, but is cached and known under its own name.
        Assert.Equal(1, page.Server.RequestsOf("/icons/b.png"));
        Assert.True(page.Page.MoreGame_IconTextures.ContainsKey("b"));
        Assert.True(File.Exists(IconCache.PathOf(page.IconFolder, "b")));

        // Calls the link directly; the scrolling test below covers the way there through a tap on
        // a cell.
        page.Page.MoveGameInfo("com.maker.attic");
        Assert.Equal("market://details?id=com.maker.attic", Assert.Single(page.Game.Device.OpenedUrls));
        Assert.Empty(page.Game.Errors);
    }

    [Fact]
    public void A_list_longer_than_the_screen_scrolls_by_drags_and_a_drag_never_opens_a_store_page()
    {
        using var page = new MoreGameFixture();
        page.Server.Serve("/icons/a.png", MoreGameFixture.Png());
        // Eleven games in two columns make six rows, with the eleventh alone in the last one.
        var games = Enumerable.Range(1, 11).Select(i => ("/icons/a.png", $"Game {i}", (object)4, $"com.maker.game{i}")).ToArray();
        page.Server.Serve(MoreGameFixture.ListPath, page.List(games));
        page.OpenAndSettle();
        // OpenAndSettle returns on the very frame the page reports itself loaded, so two more
        // frames pass before cell positions are read.
        page.StepFrames(2);

        // Landscape: two columns of three rows a screen, so the sixth row lies below the window.
        var last = page.Cells()[10].GetComponent<Collider2D>()!;
        var camera = page.Loop.Cameras.ForLayer(Layers.UI)!;
        // A hit test at the cell's own center must not find it, or a tap outside the window could
        // open a hidden game.
        Assert.NotSame(last, page.Loop.Physics.OverlapPoint(last.WorldCenter, Layers.UI));

        // Each drag starts on a cell of the left column.
        var from = camera.WorldToScreen(new Vector3(last.WorldCenter.X, -100, 0));
        // Three of the six rows fit, so the list has to travel about one window height. Four drags
        // of 200 pixels make 800, more than the whole 720-pixel screen, so the end is reached.
        for (var drag = 0; drag < 4; drag++)
        {
            page.Loop.Input.PointerDown(from.X, from.Y);
            page.StepFrames(1);
            page.Loop.Input.PointerMove(from.X, from.Y - 100);
            page.StepFrames(1);
            page.Loop.Input.PointerMove(from.X, from.Y - 200);
            page.StepFrames(1);
            page.Loop.Input.PointerUp(from.X, from.Y - 200);
            page.StepFrames(1);
        }

        // Every drag was pressed and released over the list, so a release taken for a tap would
        // have left an address here.
        Assert.Empty(page.Game.Device.OpenedUrls);
        Assert.Same(last, page.Loop.Physics.OverlapPoint(last.WorldCenter, Layers.UI));
        // The screen point is worked out again because scrolling has moved the cell since the
        // first measurement.
        var at = camera.WorldToScreen(new Vector3(last.WorldCenter, 0));
        page.Loop.Input.PointerDown(at.X, at.Y);
        page.StepFrames(1);
        page.Loop.Input.PointerUp(at.X, at.Y);
        page.StepFrames(1);
        Assert.Equal("market://details?id=com.maker.game11", Assert.Single(page.Game.Device.OpenedUrls));
    }

    [Fact]
    public void A_second_visit_reads_the_icons_from_the_cache_and_a_reopened_page_fetches_nothing()
    {
        using var page = new MoreGameFixture();
        page.Server.Serve("/icons/a.png", MoreGameFixture.Png());
        page.Server.Serve("/icons/shared.png", MoreGameFixture.Png());
        // Nothing is served under /other/shared.png. The third game can only get its picture
        // because icons are kept by file name, and shared.png is already known from the second.
        page.Server.Serve(MoreGameFixture.ListPath, page.List(
            ("/icons/a.png", "Attic", 4, "com.maker.attic"),
            ("/icons/shared.png", "Cellar", 3, "com.maker.cellar"),
            ("/other/shared.png", "Den", 5, "com.maker.den")));
        page.OpenAndSettle();
        Assert.True(page.Page.isMoreGameLoaded);
        Assert.Equal(3, page.Cells().Count);

        // Two games with the same icon name share one download and one picture.
        Assert.Equal((1, 0), (page.Server.RequestsOf("/icons/shared.png"), page.Server.RequestsOf("/other/shared.png")));
        Assert.Equal(2, page.Page.MoreGame_IconTextures.Count);

        // The total covers the list as well as the icons, so an equal count after reopening proves
        // that neither was asked for again.
        var requests = page.Server.TotalRequests;
        page.Page.EndMoreGame();
        page.OpenAndSettle();
        Assert.Equal(requests, page.Server.TotalRequests);
        Assert.Equal(3, page.Cells().Count);

        // The new page starts with nothing in memory. It asks for the list a second time, while
        // the icon counts stay at 1 because the files are still in the data folder.
        page.NewVisit();
        page.OpenAndSettle();
        Assert.True(page.Page.isMoreGameLoaded);
        Assert.Equal((2, 1, 1), (page.Server.RequestsOf(MoreGameFixture.ListPath), page.Server.RequestsOf("/icons/a.png"), page.Server.RequestsOf("/icons/shared.png")));
        Assert.Empty(page.Game.Errors);
    }

    /// <summary>
    /// The first body is not JSON at all. The other two are valid JSON, but the root is an array
    /// and a string instead of an object, which gives a different error line.
    /// </summary>
    public static TheoryData<int, string, string> BadDocuments => new()
    {
        { 200, "<html>moved</html>", "JSON Error" },
        { 200, "[{\"moregames\": []}]", "Dictionary Error" },
        { 200, "\"moregames\"", "Dictionary Error" },
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void A_bad_document_closes_the_page_with_its_error_line_and_the_next_opening_loads_again(int status, string body, string line)
    {
        using var page = new MoreGameFixture();
        page.Server.Serve(MoreGameFixture.ListPath, body, status);

        page.OpenAndSettle();

        Assert.False(page.IsOpen);
        // The blocker has to go with the page; left active, it would go on covering the screen
        // behind a page that is no longer there.
        Assert.False(page.Page.m_TouchBlocker!.ActiveInHierarchy);
        Assert.Contains(page.Game.Errors, e => e.StartsWith(line, StringComparison.Ordinal));
        Assert.Empty(page.Page.MoreGame_Icons);

        page.Server.Serve("/icons/a.png", MoreGameFixture.Png());
        page.Server.Serve(MoreGameFixture.ListPath, page.List(("/icons/a.png", "Attic", 4, "com.maker.attic")));
        // This is the same page object, so loading succeeds only if the failed attempt left no
        // state that blocks another one.
        page.OpenAndSettle();
        Assert.True(page.Page.isMoreGameLoaded);
        Assert.Single(page.Cells());
    }

    /// <summary>
    /// The offline row replaces the HTTP service, so its status and body are not used. The too
    /// large row is well-formed JSON whose padding alone is MaxListBytes long; the text around it
    /// takes it over the cap, so size is the only reason to refuse it.
    /// </summary>
    public static TheoryData<string, int, string, string> UnfetchableLists => new()
    {
        { "offline", 0, "", "Load Error - offline" },
        { "server error", 500, "{}", "Load Error - HTTP 500" },
        { "too large", 200, "{\"moregames\": [], \"padding\": \"" + new string('x', MoreGame.MaxListBytes) + "\"}", "Load Error - the answer is larger than the cap" },
    };

    [Theory]
    [MemberData(nameof(UnfetchableLists))]
    public void A_list_that_cannot_be_fetched_is_a_warning_and_the_page_says_so_until_its_timeout_closes_it(string why, int status, string body, string line)
    {
        using var page = new MoreGameFixture();
        if (why == "offline")
        {
            page.Loop.Platform.Http = new OfflineHttp(page.Loop);
        }
        else
        {
            page.Server.Serve(MoreGameFixture.ListPath, body, status);
        }

        // The language changes after the page was built and before it opens, so the German text
        // below shows that the message is not fixed at build time.
        UserData.language = Language.German;

        page.OpenAndSettle();

        Assert.True(page.ShowsOffline, why);
        Assert.Equal(XmlManager.instance.LoadMoreGameOfflineText(), page.Page.MoreGame_OfflineText!.Value);
        Assert.Contains("Internetverbindung", page.Page.MoreGame_OfflineText.Value, StringComparison.Ordinal);
        // Looks for the message among the drawn items, since a text can hold its value without
        // reaching the display.
        Assert.Contains(page.Loop.Display.Items.ToArray(), i => i.Kind == DrawKind.Label && i.Text == page.Page.MoreGame_OfflineText.Value);
        Assert.Contains(page.Warnings, w => w.StartsWith(line, StringComparison.Ordinal));
        Assert.Empty(page.Game.Errors);

        // Game time stands still here, so the offline message is closed by real time alone.
        page.PassRealTime(MoreGame.LoadTimeoutSeconds, gameDelta: 0);
        Assert.False(page.IsOpen);

        // Brings back a working HTTP service for the offline row; the other rows only get a fresh
        // one.
        page.Loop.Platform.Http = new HttpFacility(page.Loop);
        page.Server.Serve("/icons/a.png", MoreGameFixture.Png());
        page.Server.Serve(MoreGameFixture.ListPath, page.List(("/icons/a.png", "Attic", 4, "com.maker.attic")));
        page.OpenAndSettle();
        Assert.True(page.Page.isMoreGameLoaded);
        Assert.False(page.ShowsOffline);
        Assert.Empty(page.Game.Errors);
    }

    [Fact]
    public void A_server_slower_than_five_real_seconds_closes_the_page_and_the_next_opening_loads_again()
    {
        using var page = new MoreGameFixture();
        page.Server.Serve(MoreGameFixture.ListPath, "{}", delay: TimeSpan.FromSeconds(30));
        // Opened without settling, because the page stays open and unloaded while it waits, and
        // Settle would step all its frames and then fail.
        page.Page.Open();
        page.StepFrames(3);
        Assert.True(page.IsOpen);

        // Game time stands still (a paused game) while real time passes the limit.
        page.PassRealTime(MoreGame.LoadTimeoutSeconds - 0.5, gameDelta: 0);
        Assert.True(page.IsOpen);
        // The three frames above took 0.003 s of real time. With the 5 s limit, 4.503 s have
        // passed at the check before this line and 5.103 s after it, so the page must close in
        // between.
        page.PassRealTime(0.6, gameDelta: 0);
        Assert.False(page.IsOpen);
        Assert.False(page.Page.isMoreGameLoaded);
        Assert.Contains(page.Warnings, w => w.Contains("within 5 s", StringComparison.Ordinal));

        page.Server.Serve("/icons/a.png", MoreGameFixture.Png());
        page.Server.Serve(MoreGameFixture.ListPath, page.List(("/icons/a.png", "Attic", 4, "com.maker.attic")));
        page.OpenAndSettle();
        Assert.True(page.Page.isMoreGameLoaded);
    }

    [Fact]
    public void Bad_entries_are_left_out_with_a_warning_each_and_the_good_ones_still_show()
    {
        using var page = new MoreGameFixture();
        page.Server.Serve("/icons/a.png", MoreGameFixture.Png());
        // Entries are written by hand because the fixture's List can only make complete objects
        // with a text name.
        var good = "{\"moregame_icon\":\"" + page.Server.Base + "/icons/a.png\",\"moregame_name\":\"Attic\",\"moregame_score\":4,\"moregame_package_google\":\"com.maker.attic\"}";
        // Each entry breaks one rule: not an object, a package with a query added, a package part
        // starting with a digit, a package without a dot, a name that is a number, a score that is
        // an object, an ftp icon, plain http to a host that is not loopback, an icon address
        // without a file name, and no icon at all.
        string[] bad =
        [
            "\"a game\"",
            "{\"moregame_icon\":\"" + page.Server.Base + "/icons/a.png\",\"moregame_name\":\"X\",\"moregame_score\":4,\"moregame_package_google\":\"com.maker.x&launch=1\"}",
            "{\"moregame_icon\":\"" + page.Server.Base + "/icons/a.png\",\"moregame_name\":\"X\",\"moregame_score\":4,\"moregame_package_google\":\"1com.maker\"}",
            "{\"moregame_icon\":\"" + page.Server.Base + "/icons/a.png\",\"moregame_name\":\"X\",\"moregame_score\":4,\"moregame_package_google\":\"single\"}",
            "{\"moregame_icon\":\"" + page.Server.Base + "/icons/a.png\",\"moregame_name\":7,\"moregame_score\":4,\"moregame_package_google\":\"com.maker.x\"}",
            "{\"moregame_icon\":\"" + page.Server.Base + "/icons/a.png\",\"moregame_name\":\"X\",\"moregame_score\":{},\"moregame_package_google\":\"com.maker.x\"}",
            "{\"moregame_icon\":\"ftp://127.0.0.1/a.png\",\"moregame_name\":\"X\",\"moregame_score\":4,\"moregame_package_google\":\"com.maker.x\"}",
            "{\"moregame_icon\":\"http://203.0.113.9/a.png\",\"moregame_name\":\"X\",\"moregame_score\":4,\"moregame_package_google\":\"com.maker.x\"}",
            "{\"moregame_icon\":\"" + page.Server.Base + "/icons/\",\"moregame_name\":\"X\",\"moregame_score\":4,\"moregame_package_google\":\"com.maker.x\"}",
            "{\"moregame_name\":\"X\",\"moregame_score\":4,\"moregame_package_google\":\"com.maker.x\"}",
        ];
        // The good entry comes last, so it is lost if any bad one before it stops the reading.
        page.Server.Serve(MoreGameFixture.ListPath, "{\"moregames\":[" + string.Join(",", bad) + "," + good + "]}");

        page.OpenAndSettle();

        Assert.True(page.Page.isMoreGameLoaded);
        Assert.Equal(["com.maker.attic"], page.Page.MoreGame_Packages);
        Assert.Equal(bad.Length, page.Warnings.Count(w => w.Contains("is left out", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_icon_that_is_not_a_png_is_neither_used_nor_cached()
    {
        using var page = new MoreGameFixture();
        page.Server.Serve("/icons/a.png", "<html>not found</html>");
        page.Server.Serve(MoreGameFixture.ListPath, page.List(("/icons/a.png", "Attic", 4, "com.maker.attic")));
        page.Page.Open();
        // A refused icon leaves the page open but not loaded, which Settle does not stop for.
        // Thirty frames with a 5 ms pause each give the server at least 150 ms to answer.
        page.StepFrames(30);
        Assert.Equal(1, page.Server.RequestsOf("/icons/a.png"));
        Assert.False(page.Page.isMoreGameLoaded);
        // The server's status was a success, so only a check of the bytes can keep this answer out
        // of the cache.
        Assert.False(File.Exists(IconCache.PathOf(page.IconFolder, "a.png")));

        // With its only icon refused the page never finishes, and the same time limit as for a
        // slow list closes it.
        page.PassRealTime(MoreGame.LoadTimeoutSeconds, TestGame.Frame);
        Assert.False(page.IsOpen);
    }

    /// <summary>
    /// Used as it stands, ".." would name the parent folder, and a question mark is not allowed in
    /// Windows file names. The expected names hold no dot and no path separator.
    /// </summary>
    [Theory]
    [InlineData("g.png?v=1", "Zy5wbmc_dj0x")]
    [InlineData("..", "Li4=")]
    [InlineData("a.png", "YS5wbmc=")]
    public void An_icon_cache_file_is_always_one_file_directly_in_the_cache_folder(string fileName, string cacheName)
    {
        var folder = Path.Combine(Path.GetTempPath(), "cache", "MoreGame");
        Assert.Equal(Path.Combine(folder, cacheName), IconCache.PathOf(folder, fileName));
    }

    [Fact]
    public void An_icon_name_that_makes_no_file_name_has_no_cache_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cache", "MoreGame");
        Assert.Null(IconCache.PathOf(folder, ""));
        // The name is one over the limit, as each x is a single byte. Callers have to expect null
        // and go without a cache file.
        Assert.Null(IconCache.PathOf(folder, new string('x', IconCache.MaxFileNameBytes + 1)));
    }

    [Fact]
    public void An_icon_whose_encoded_name_holds_a_slash_is_cached_inside_the_folder()
    {
        using var page = new MoreGameFixture();
        page.Server.Serve("/icons/g.png", MoreGameFixture.Png());
        // The query belongs to the icon's name in the cache, although the server finds the picture
        // by its path alone.
        page.Server.Serve(MoreGameFixture.ListPath, page.List(("/icons/g.png?v=1", "Garden", 4, "com.maker.garden")));

        page.OpenAndSettle();

        Assert.True(page.Page.isMoreGameLoaded);
        // GetFiles lists only files directly in the folder, so a file that had landed in a
        // subfolder would be missing here.
        Assert.Equal([Path.Combine(page.IconFolder, "Zy5wbmc_dj0x")], Directory.GetFiles(page.IconFolder));
    }

    /// <summary>
    /// The rows are those that fill the window's height, not those in use: in landscape four games
    /// take two of the three rows, and in portrait there is one row more than there are games.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 4, 1, 5)]
    [InlineData(720, 1280, 5, 1, 6)]
    [InlineData(1280, 720, 4, 2, 3)]
    public void The_grid_fits_its_rows_and_columns_to_the_screen_shape(int width, int height, int games, int columns, int rows)
    {
        using var page = new MoreGameFixture(screenWidth: width, screenHeight: height);
        page.Server.Serve("/icons/a.png", MoreGameFixture.Png());
        var list = new (string, string, object, string)[games];
        // All entries are the same game with the same icon. The count at the end shows that
        // repeated packages still get a cell each.
        Array.Fill(list, ("/icons/a.png", "Attic", (object)4, "com.maker.attic"));
        page.Server.Serve(MoreGameFixture.ListPath, page.List(list));

        page.OpenAndSettle();

        var grid = page.Page.MoreGame_Body!;
        Assert.Equal(columns, grid.ColumnCount);
        // A number of rows has one gap fewer between them, so three rows are three cell heights
        // and two spacings. Cells and gaps together must fill the window, compared to two
        // decimals; the columns follow the same rule.
        Assert.Equal(grid.Rect.Size.Y, (grid.CellSize.Y * rows) + (MoreGame.CellSpacing * (rows - 1)), 2);
        Assert.Equal(grid.Rect.Size.X, (grid.CellSize.X * columns) + (MoreGame.CellSpacing * (columns - 1)), 2);
        Assert.Equal(games, page.Cells().Count);
    }

    /// <summary>
    /// Https passes whatever the setting says, and plain http needs both a loopback host and the
    /// setting. The last two rows are refused even with the setting on; "/list" has no scheme, yet
    /// .NET can read it as a file path on Unix.
    /// </summary>
    [Theory]
    [InlineData("https://maker.example/list", false, true)]
    [InlineData("http://maker.example/list", true, false)]
    [InlineData("http://127.0.0.1:5080/list", false, false)]
    [InlineData("http://127.0.0.1:5080/list", true, true)]
    [InlineData("http://[::1]:5080/list", true, true)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("/list", true, false)]
    public void Only_https_or_with_the_test_setting_loopback_http_is_fetched(string address, bool allowLoopbackHttp, bool fetched) =>
        Assert.Equal(fetched, MoreGameList.IsFetchable(address, allowLoopbackHttp));

    /// <summary>
    /// Chinese is split by script or region: Hans and CN give ZH_CN, Hant and HK give ZH_TW. The
    /// last row begins with the letters "ko" but is another language, so comparing only a prefix
    /// would wrongly give KR. Languages without a list of their own fall back to EN.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "KR")]
    [InlineData("ja-JP", "JP")]
    [InlineData("zh-Hans-CN", "ZH_CN")]
    [InlineData("zh-CN", "ZH_CN")]
    [InlineData("zh-Hant-TW", "ZH_TW")]
    [InlineData("zh-HK", "ZH_TW")]
    [InlineData("en-GB", "EN")]
    [InlineData("kok-IN", "EN")]
    public void The_list_language_follows_the_device(string systemLanguage, string code) =>
        Assert.Equal(code, MoreGame.LanguageCode(systemLanguage));

    /// <summary>
    /// A missing child or text component throws here, which fails the test as a wrong value would.
    /// </summary>
    private static string TextOf(SceneObject cell, string path) => cell.FindChild(path)!.GetComponent<Text>()!.Value;
}
