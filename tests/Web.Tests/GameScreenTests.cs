using System.Numerics;
using Microsoft.Playwright;
using RoomEscape.Game;
using RoomEscape.Web.Tests.Support;

namespace RoomEscape.Web.Tests;

/// <summary>
/// The real game played through the page, as a player taps it: from the first scene into stage 1, what the screen shows
/// on the way, and the inventory and the hint list once there. Screenshots go to the test output's screenshots folder.
/// </summary>
[Collection(BrowserCollection.Name)]
public sealed class GameScreenTests(BrowserFixture browser)
{
    private static readonly string Screenshots = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [Fact]
    public async Task A_new_player_taps_into_stage_1_reads_its_banner_selects_an_item_and_drags_the_hint_list()
    {
        await using var host = await TestHost.StartAsync(setup: GameSetups.Default);
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);

        await IntoStageOne(host, page);
        await Eventually.True(async () => (await DrawnTexts(page)).Contains("Chapter 1 · Stage 1"));
        await Screenshot(page, "stage-start.png");
        await Eventually.True(() => RoomTapsOn(host));
        await Screenshot(page, "living-room-1280x720.png");

        await TakeTheRemote(host, page);
        await AnItemSelectedInTheInventoryStaysVisible(host, page);
        await ADragOnTheHintListAsksNothing(host, page);
    }

    /// <summary>
    /// A player whose game speaks Japanese: the page's own words are Japanese, and every text of the title, the stage
    /// list, the settings and stage 1's clues is drawn with glyphs inside its box, its lines measured as drawn.
    /// </summary>
    [Fact]
    public async Task In_Japanese_the_page_speaks_Japanese_and_every_text_fits_its_box_with_glyphs()
    {
        await using var host = await TestHost.StartAsync(setup: GameSetups.Default, stored: new Dictionary<string, string> { ["Language"] = "Japanese" });
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        await Taps.Until(host, page, "Popup_Permission/Button", () => page.Page.Locator("#permission").IsVisibleAsync());
        Assert.Equal("ja", await page.Read<string>("() => document.documentElement.lang"));
        Assert.Equal(["\u25C0 戻る", "許可", "拒否"], await page.Page.EvaluateAsync<string[]>(
            "() => ['back', 'permission-allow', 'permission-deny'].map(id => document.getElementById(id).textContent)"));
        Assert.Equal("ストレージ：この端末に進行状況を保存し、読み込むために使います。", await page.Page.TextContentAsync("#permission-name"));
        await page.Page.ClickAsync("#permission-allow");
        await Eventually.True(async () => await host.SceneName() == MenuScenes.Title);
        await page.Page.WaitForTimeoutAsync(1500);
        await TextsFitWithGlyphs(page, "the title", "タップしてスタート");

        await Taps.Until(host, page, "TapToStartArea", async () => await host.SceneName() == MenuScenes.Chapter);
        await page.Page.WaitForTimeoutAsync(1500);
        await Taps.Until(host, page, "Chapter_1/Picture", async () => await host.SceneName() == MenuScenes.StageSelect);
        await page.Page.WaitForTimeoutAsync(1500);
        await TextsFitWithGlyphs(page, "the stage list", "ロック中", "スタート");
        await Taps.Until(host, page, "MenuBar/Menu_Setting", async () => await host.TapPointOf("Setting_Popup/Content/Language") is not null);
        await page.Page.WaitForTimeoutAsync(1000);
        await TextsFitWithGlyphs(page, "the settings", "プライバシーポリシー", "公式ページ", "設定");
        await Screenshot(page, "settings-ja.png");
        await page.Page.Keyboard.PressAsync("Escape");
        await Eventually.True(async () => await host.TapPointOf("Setting_Popup/Content/Language") is null);
        await page.Page.WaitForTimeoutAsync(800);

        await Taps.Until(host, page, "StartButton", async () => await host.SceneName() == "Scene_InGame");
        await Eventually.True(() => RoomTapsOn(host));
        await host.Host.QueryAsync(game =>
        {
            // The clues as a player finds them: the TV switched on, and the finger marks dusted on the picture's buttons.
            game.Find("Tv_Off")!.GetComponent<Engine.SpriteRenderer>()!.Sprite = new Engine.Sprite("s1_tv_on", 320, 220);
            var picture = game.FindObjectOfType<InGame_Stage>()!.m_Obj_Popup.Select(o => o.m_UI_Popup_Base).OfType<Game.Stages.S01.S1_PuzzlePopup_2>().Single();
            picture.Show_Popup();
            picture.m_ButtonFingerList.ForEach(finger => finger.SetActive(true));
            picture.Object.FindChild("Content/frame_p_bg2")!.SetActive(false);
            return true;
        });
        await page.Page.WaitForTimeoutAsync(1000);
        await TextsFitWithGlyphs(page, "stage 1's clues", "2475");
        await Screenshot(page, "stage-1-clues-ja.png");
    }

    /// <summary>A refused permission leaves only the quit button; after it, a reload starts the game again from its first scene.</summary>
    [Fact]
    public async Task After_a_refused_permission_and_a_quit_a_reload_starts_the_game_again()
    {
        await using var host = await TestHost.StartAsync(setup: GameSetups.Default);
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        await Taps.Until(host, page, "Popup_Permission/Button", () => page.Page.Locator("#permission").IsVisibleAsync());
        await page.Page.ClickAsync("#permission-deny");
        await Taps.Until(host, page, "Popup_PermissionFail/Button", () => page.Page.Locator("#note").IsVisibleAsync());
        Assert.Contains("Quit", await DrawnTexts(page));

        await page.Page.ReloadAsync();
        await page.Page.WaitForFunctionAsync("() => window.roomEscape.connected && window.roomEscape.drawn > 0 && !window.roomEscape.frame.overlay.quit");
        Assert.True(await page.Page.Locator("#note").IsHiddenAsync());
        Assert.Equal(MenuScenes.Start, await host.SceneName());
        await Eventually.True(async () => await host.TapPointOf("Popup_Permission/Button") is not null);
    }

    /// <summary>From the permission question through the title, the chapter screen and the stage list into stage 1.</summary>
    private static async Task IntoStageOne(TestHost host, GamePage page)
    {
        await Taps.Until(host, page, "Popup_Permission/Button", async () => await host.TapPointOf("Popup_Permission/Button") is not null);
        Assert.Contains("OK", await DrawnTexts(page));
        await Screenshot(page, "permission.png");
        await Taps.Until(host, page, "Popup_Permission/Button", () => page.Page.Locator("#permission").IsVisibleAsync());
        await page.Page.ClickAsync("#permission-allow");
        await Eventually.True(async () => await host.SceneName() == MenuScenes.Title);
        await page.Page.WaitForTimeoutAsync(1500);
        await Screenshot(page, "title.png");
        await Taps.Until(host, page, "TapToStartArea", async () => await host.SceneName() == MenuScenes.Chapter);
        await page.Page.WaitForTimeoutAsync(1500);
        await Screenshot(page, "chapters.png");
        await Taps.Until(host, page, "Chapter_1/Picture", async () => await host.SceneName() == MenuScenes.StageSelect);
        await Eventually.True(async () => await DrawnTexts(page) is var texts && texts.Contains("1") && texts.Contains("Locked"),
            "the stage list did not show stage 1 and a locked stage");
        await Screenshot(page, "stage-list.png");

        // The shop's tabs say what they sell.
        await Taps.Until(host, page, "MenuBar/Menu_Coin", async () => await host.TapPointOf("Tab_Stamina") is not null);
        await Eventually.True(async () => new[] { "Lives", "Coins", "Stamina" }.All((await DrawnTexts(page)).Contains),
            "the shop's tabs did not say Lives, Coins and Stamina");
        await Screenshot(page, "shop.png");
        await page.Page.Keyboard.PressAsync("Escape");
        await Eventually.True(async () => await host.TapPointOf("Tab_Stamina") is null);
        await page.Page.WaitForTimeoutAsync(800);
        await Taps.Until(host, page, "StartButton", async () => await host.SceneName() == "Scene_InGame");
    }

    private static async Task TakeTheRemote(TestHost host, GamePage page)
    {
        await Taps.Until(host, page, "tvdrawer_1", async () => await host.TapPointOf("s1_remocon_1") is not null);
        await Taps.Until(host, page, "s1_remocon_1", () => host.Host.QueryAsync(_ => UI_GetItem.GetInstance()?.m_Image?.Object.ActiveSelf == true));
        await Eventually.True(async () => (await DrawnTexts(page)).Contains("Tap to close"));
        await Screenshot(page, "item-display.png");
        await Taps.Until(host, page, InventoryContent.CloseAreaName, () => host.Host.QueryAsync(_ => UI_GetItem.GetInstance()?.m_Image?.Object.ActiveSelf == false));
    }

    /// <summary>The selection frame is an outline: the item's picture in the slot looks the same selected as before.</summary>
    private static async Task AnItemSelectedInTheInventoryStaysVisible(TestHost host, GamePage page)
    {
        await Taps.Until(host, page, InventoryContent.ButtonName, async () => await host.TapPointOf("Slot_0") is not null);
        await BagStill(host, "the bag did not finish opening");
        await host.DrawnAsync(page);
        var slot = (await host.TapPointOf("Slot_0"))!.Value;
        var before = await Pixel(page, slot);

        await page.ClickAsync(slot);
        await Eventually.True(async () => (await DrawnTexts(page)).Contains("Use"));
        await BagStill(host, "the bag's selection did not settle");
        await host.DrawnAsync(page);
        Assert.Equal(before, await Pixel(page, slot));
        Assert.True(await page.Read<bool>("() => { const f = window.roomEscape.frame; return f.order.some(id => { const i = f.items.get(id); return i.s === 'inven_select' && i.pk === 1; }); }"));
        await Screenshot(page, "inventory.png");
        await page.Page.Keyboard.PressAsync("Escape");
        await Eventually.True(async () => await host.TapPointOf("Slot_0") is null);
    }

    /// <summary>A press on a row that scrolls the list and lets go over that same row opens no pay question.</summary>
    private static async Task ADragOnTheHintListAsksNothing(TestHost host, GamePage page)
    {
        await Taps.Until(host, page, "RightTop_Menu/Hint", () => host.Host.QueryAsync(_ =>
            Hint_Controller.GetInstance()?.Object.FindChild(HintContent.ListPopupName)?.ActiveSelf == true));
        await page.Page.WaitForTimeoutAsync(800);
        await Screenshot(page, "hint-list.png");
        var row = await host.Host.QueryAsync(game =>
        {
            var target = Hint_Controller.GetInstance()!.m_HintList[1].Object;
            var camera = game.Cameras.ForLayer(target.Layer)!;
            return camera.WorldToScreen(new Vector3(target.GetComponent<Engine.Collider2D>()!.WorldCenter, 0));
        });
        var from = await page.PagePoint(row);
        var to = await page.PagePoint(row + new Vector2(0, -90));
        await page.Page.Mouse.MoveAsync(from.X, from.Y);
        await page.Page.Mouse.DownAsync();
        await Eventually.True(() => host.Host.QueryAsync(game => game.Input.IsHeld), "the press on the hint list did not reach the game");
        await page.Page.Mouse.MoveAsync(to.X, to.Y, new MouseMoveOptions { Steps = 12 });
        await page.Page.Mouse.UpAsync();
        await Eventually.True(() => host.Host.QueryAsync(game => !game.Input.IsHeld), "the release on the hint list did not reach the game");

        // A click opens the question in the frame of the release; a few more frames would show one that came late.
        await host.PassFramesAsync(10);
        Assert.False(await host.Host.QueryAsync(_ => Hint_Controller.GetInstance()!.m_HintAskPopupController!.Object.ActiveSelf));
    }

    /// <summary>Waits until the bag's own animations, its opening and its back's, have ended.</summary>
    private static Task BagStill(TestHost host, string notStill) => Eventually.True(() => host.Host.QueryAsync(game =>
    {
        game.MakeCurrent();
        return Inventory.Shared is { } bag && !Common.Shared.m_isPopupAni && !bag.m_isAni
            && bag.GetComponent<Engine.AnimationController>() is not { IsStepping: true } && bag.m_Skeletal_Back is not { IsStepping: true };
    }), notStill);

    private static Task<bool> RoomTapsOn(TestHost host) =>
        host.Host.QueryAsync(game => game.FindObjectOfType<TouchController>() is { IsNoTouch: false });

    /// <summary>
    /// Every label and caption the page drew last lies inside its box (each line's measured width, the lines' height),
    /// the expected texts among them; a text in Chinese characters or kana is drawn with glyphs, not missing-glyph boxes.
    /// </summary>
    private static async Task TextsFitWithGlyphs(GamePage page, string where, params string[] expected)
    {
        // The screen is read once it shows what is expected of it (a busy machine may draw it late); if it never does,
        // the checks below say what it shows instead.
        try
        {
            await page.Page.WaitForFunctionAsync(
                "expected => window.roomEscape.drawn === window.roomEscape.frame.n && expected.every(e => window.roomEscape.texts.some(t => t.text === e))",
                expected, new() { Timeout = 15_000 });
        }
        catch (TimeoutException)
        {
        }

        var faults = await page.Page.EvaluateAsync<string[]>(@"() => {
            const c = document.createElement('canvas').getContext('2d');
            return window.roomEscape.texts.flatMap(t => {
                const faults = [];
                if (t.widths.some(w => w > t.box[0] + 0.5) || t.lines * t.size * 1.2 > t.box[1] + 0.5) {
                    faults.push(`${t.kind} '${t.text}' (${t.lines} lines at ${t.size} px, ${t.widths.map(Math.round)} wide) overflows its ${t.box.map(Math.round)} box`);
                }
                if (/[぀-ヿ一-鿿]/.test(t.text)) {
                    c.font = `${t.size}px system-ui, sans-serif`;
                    if (Math.abs(c.measureText(t.text).width - c.measureText(''.repeat(t.text.length)).width) <= 1) {
                        faults.push(`${t.kind} '${t.text}' is drawn as missing-glyph boxes`);
                    }
                }
                return faults;
            });
        }");
        var drawn = await page.Page.EvaluateAsync<string[]>("() => window.roomEscape.texts.map(t => t.text)");
        Assert.True(faults.Length == 0, $"on {where}:\n{string.Join('\n', faults)}");
        Assert.Subset(drawn.ToHashSet(), expected.ToHashSet());
    }

    /// <summary>Every text the page draws: labels and the captions on pictures.</summary>
    private static Task<string[]> DrawnTexts(GamePage page) =>
        page.Page.EvaluateAsync<string[]>("() => { const f = window.roomEscape.frame; return f.order.map(id => f.items.get(id)).map(i => i.k === 1 ? i.t : i.cap).filter(t => t); }");

    private static async Task<int[]> Pixel(GamePage page, Vector2 at) =>
        await page.Page.EvaluateAsync<int[]>(
            "([x, y]) => { const c = document.getElementById('screen'); const k = c.width / 1280; return Array.from(c.getContext('2d').getImageData(Math.round(x * k), Math.round(y * k), 1, 1).data).slice(0, 3); }",
            new[] { (double)at.X, (double)at.Y });

    private static async Task Screenshot(GamePage page, string name)
    {
        Directory.CreateDirectory(Screenshots);
        await page.Page.WaitForFunctionAsync("() => window.roomEscape.drawn === window.roomEscape.frame.n");
        await page.Page.Locator("#screen").ScreenshotAsync(new LocatorScreenshotOptions { Path = Path.Combine(Screenshots, name) });
    }
}
