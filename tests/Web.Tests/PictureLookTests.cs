using System.Numerics;
using RoomEscape.Engine;
using RoomEscape.Web.Tests.Support;

namespace RoomEscape.Web.Tests;

/// <summary>
/// How pictures cover in the page: a selection frame leaves the item it marks as it was, a flash lets the room show, and
/// a solid drawing hides the text under it (a hint's cover).
/// </summary>
[Collection(BrowserCollection.Name)]
public sealed class PictureLookTests(BrowserFixture browser)
{
    private static readonly Vector2 ItemAt = new(440, 360);
    private static readonly Vector2 RoomAt = new(840, 360);

    [Fact]
    public async Task A_frame_leaves_the_item_visible_and_an_overlay_lets_the_room_show_through()
    {
        await using var host = await TestHost.StartAsync(setup: Register, pictures: TestBook.Book);
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);

        var unmarked = await PixelAfter(host, page, frame: false, flash: false, room: true);
        var marked = await PixelAfter(host, page, frame: true, flash: true, room: true);
        var flashAlone = await PixelAfter(host, page, frame: false, flash: true, room: false);

        Assert.Equal(unmarked.Item, marked.Item);
        Assert.NotEqual(unmarked.Room, marked.Room);
        Assert.NotEqual(flashAlone.Room, marked.Room);
    }

    [Fact]
    public async Task A_solid_drawing_hides_the_text_under_it()
    {
        await using var host = await TestHost.StartAsync(setup: Register, pictures: TestBook.Book);
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        await PictureDrawingTests.Settled(page);
        var covered = await Region(page);

        var before = await page.Read<long>("() => window.roomEscape.frame.n");
        await host.Host.QueryAsync(game =>
        {
            game.Find("Root")!.FindChild("Secret")!.SetActive(false);
            return true;
        });
        await page.Page.WaitForFunctionAsync($"() => window.roomEscape.frame.n > {before}");
        await PictureDrawingTests.Settled(page);
        Assert.Equal(covered, await Region(page));
    }

    /// <summary>The sum of the colours drawn where the covered text lies.</summary>
    private static Task<long> Region(GamePage page) => page.Page.EvaluateAsync<long>(
        "() => { const c = document.getElementById('screen'); const k = c.width / 1280; " +
        "const d = c.getContext('2d').getImageData(Math.round(440 * k), Math.round(80 * k), Math.round(400 * k), Math.round(40 * k)).data; " +
        "let s = 0; for (let i = 0; i < d.length; i++) { s += d[i]; } return s; }");

    private static string Register(GameLoop game)
    {
        game.Scenes.Register("Looks", scene =>
        {
            scene.Add(Build.InterfaceCamera().Object);
            var root = Build.UiObject("Root").Object;
            scene.Add(root);
            Build.UiObject("Ground", root).Fill(new Color(0.2f, 0.2f, 0.2f), 1280, 720);
            Build.Widget("Item", root, TestBook.Square, 120, 120, 1).At(-200, 0);
            Build.Widget("Frame", root, TestBook.Outline, 140, 140, 2).At(-200, 0).Look(PictureLook.Frame);
            Build.Widget("Room", root, TestBook.Visitor, 300, 300, 1).At(200, 0);
            Build.Widget("Flash", root, TestBook.Cover, 300, 300, 2).At(200, 0).Look(PictureLook.Overlay);
            Build.Label("Secret", root, "The code is 2475", 30, 400, 60, 1).At(0, 250);
            Build.Widget("Cover", root, TestBook.Cover, 420, 80, 2).At(0, 250);
        });
        return "Looks";
    }

    private static async Task<(int[] Item, int[] Room)> PixelAfter(TestHost host, GamePage page, bool frame, bool flash, bool room)
    {
        var before = await page.Read<long>("() => window.roomEscape.frame.n");
        await host.Host.QueryAsync(game =>
        {
            game.Find("Root")!.FindChild("Frame")!.SetActive(frame);
            game.Find("Root")!.FindChild("Flash")!.SetActive(flash);
            game.Find("Root")!.FindChild("Room")!.SetActive(room);
            return true;
        });

        // The ground, the item, the covered text and its cover, and what is shown of the rest.
        var drawn = 4 + (frame ? 1 : 0) + (flash ? 1 : 0) + (room ? 1 : 0);
        await page.Page.WaitForFunctionAsync(
            $"() => window.roomEscape.frame.n > {before} && window.roomEscape.frame.order.length === {drawn}");
        await PictureDrawingTests.Settled(page);
        return (await Pixel(page, ItemAt), await Pixel(page, RoomAt));
    }

    private static async Task<int[]> Pixel(GamePage page, Vector2 at) =>
        await page.Page.EvaluateAsync<int[]>(
            "([x, y]) => { const c = document.getElementById('screen'); const k = c.width / 1280; return Array.from(c.getContext('2d').getImageData(Math.round(x * k), Math.round(y * k), 1, 1).data).slice(0, 3); }",
            new[] { (double)at.X, (double)at.Y });
}
