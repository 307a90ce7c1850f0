using System.Numerics;
using Microsoft.Playwright;

namespace RoomEscape.Web.Tests.Support;

/// <summary>The host's page open in its own browser context, with ways to touch it where the game drew something.</summary>
internal sealed class GamePage : IAsyncDisposable
{
    private readonly IBrowserContext _context;

    private GamePage(IBrowserContext context, IPage page)
    {
        _context = context;
        Page = page;
    }

    public IPage Page { get; }

    /// <summary>Opens the page and waits until it has drawn a frame.</summary>
    public static async Task<GamePage> OpenAsync(IBrowser browser, Uri address, bool touch = false, int width = 1280, int height = 760)
    {
        var opened = await NewAsync(browser, touch, width, height);
        await opened.Page.GotoAsync(address.ToString());
        await opened.Page.WaitForFunctionAsync("() => window.roomEscape && window.roomEscape.drawn > 0");
        return opened;
    }

    /// <summary>Opens the page with its socket answered by nobody: it connects, and never hears from the host.</summary>
    public static async Task<GamePage> OpenUnansweredAsync(IBrowser browser, Uri address)
    {
        var opened = await NewAsync(browser, touch: false, 1280, 760);
        await opened.Page.RouteWebSocketAsync("**/socket**", _ => { });
        await opened.Page.GotoAsync(address.ToString());
        return opened;
    }

    private static async Task<GamePage> NewAsync(IBrowser browser, bool touch, int width, int height)
    {
        var context = await browser.NewContextAsync(new BrowserNewContextOptions
        {
            ViewportSize = new ViewportSize { Width = width, Height = height },
            HasTouch = touch,
        });
        context.SetDefaultTimeout(30_000);
        return new GamePage(context, await context.NewPageAsync());
    }

    /// <summary>The texts of the labels the page holds in its latest frame, in drawing order.</summary>
    public Task<string[]> LabelTexts() =>
        Page.EvaluateAsync<string[]>("() => { const f = window.roomEscape.frame; return f.order.map(id => f.items.get(id)).filter(i => i.k === 1).map(i => i.t); }");

    /// <summary>The page's point over a game screen pixel.</summary>
    public async Task<Vector2> PagePoint(Vector2 screen)
    {
        var box = await Page.Locator("#screen").BoundingBoxAsync() ?? throw new InvalidOperationException("The canvas is not shown.");
        return new Vector2(box.X + (screen.X * box.Width / WebHostOptions.ScreenWidth), box.Y + (screen.Y * box.Height / WebHostOptions.ScreenHeight));
    }

    public async Task ClickAsync(Vector2 screen)
    {
        var at = await PagePoint(screen);
        await Page.Mouse.ClickAsync(at.X, at.Y);
    }

    public async Task TapAsync(Vector2 screen)
    {
        var at = await PagePoint(screen);
        await Page.Touchscreen.TapAsync(at.X, at.Y);
    }

    public Task<T> Read<T>(string expression) => Page.EvaluateAsync<T>(expression);

    public async ValueTask DisposeAsync() => await _context.CloseAsync();
}
