using Microsoft.Playwright;
using RoomEscape.Web.Tests.Support;

namespace RoomEscape.Web.Tests;

/// <summary>The real game played through the page, as a player taps it: what the screen shows on the way into stage 1.</summary>
[Collection(BrowserCollection.Name)]
public sealed class GameScreenTests(BrowserFixture browser)
{
    private static readonly string Screenshots = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [Fact]
    public async Task A_new_player_taps_from_the_first_scene_into_stage_1_and_reads_the_start_banner()
    {
        await using var host = await TestHost.StartAsync(setup: GameSetups.Default);
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);

        await IntoStageOne(host, page);
        await Eventually.True(async () => (await DrawnTexts(page)).Contains("Chapter 1 · Stage 1"));
        await Screenshot(page, "stage-start.png");
        await Eventually.True(() => RoomTapsOn(host), TimeSpan.FromSeconds(6));
        await Screenshot(page, "living-room-1280x720.png");
    }

    /// <summary>From the permission question through the title, the chapter screen and the stage list into stage 1.</summary>
    private static async Task IntoStageOne(TestHost host, GamePage page)
    {
        await TapUntil(host, page, "Popup_Permission/Button", () => page.Page.Locator("#permission").IsVisibleAsync());
        await page.Page.ClickAsync("#permission-allow");
        await TapUntil(host, page, "TapToStartArea", async () => await host.SceneName() == "Scene_Chapter");
        await Screenshot(page, "chapters.png");
        await TapUntil(host, page, "Chapter_1/Picture", async () => await host.SceneName() == "Scene_StageSelect");
        await Screenshot(page, "stage-list.png");
        await TapUntil(host, page, "StartButton", async () => await host.SceneName() == "Scene_InGame", TimeSpan.FromSeconds(15));
    }

    /// <summary>Taps the object, once it can be tapped, until the game shows the tap took (menus ignore taps while they fade).</summary>
    private static async Task TapUntil(TestHost host, GamePage page, string name, Func<Task<bool>> done, TimeSpan? wait = null)
    {
        var until = DateTime.UtcNow + (wait ?? TimeSpan.FromSeconds(12));
        while (DateTime.UtcNow < until)
        {
            if (await done())
            {
                return;
            }

            if (await host.TapPointOf(name) is { } at)
            {
                await page.ClickAsync(at);
            }

            await Task.Delay(400);
        }

        Assert.True(await done(), $"tapping {name} did not lead on");
    }

    private static Task<bool> RoomTapsOn(TestHost host) =>
        host.Host.QueryAsync(game => game.FindObjectOfType<Game.TouchController>() is { IsNoTouch: false });

    /// <summary>Every text the page draws: labels and the captions on pictures.</summary>
    private static Task<string[]> DrawnTexts(GamePage page) =>
        page.Page.EvaluateAsync<string[]>("() => { const f = window.roomEscape.frame; return f.order.map(id => f.items.get(id)).map(i => i.k === 1 ? i.t : i.cap).filter(t => t); }");

    private static async Task Screenshot(GamePage page, string name)
    {
        Directory.CreateDirectory(Screenshots);
        await page.Page.WaitForFunctionAsync("() => window.roomEscape.drawn === window.roomEscape.frame.n");
        await page.Page.Locator("#screen").ScreenshotAsync(new LocatorScreenshotOptions { Path = Path.Combine(Screenshots, name) });
    }

}
