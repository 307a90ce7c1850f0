using Microsoft.Playwright;

namespace RoomEscape.Benchmarks.Page;

/// <summary>
/// The host's page in a fresh browser context (nothing cached) of a window that shows the game 1,120 x 630 beside the
/// page's bar and above the banner's strip, its main thread slowed by the given factor, with what it costs counted by
/// the browser itself: the bytes and requests of its loads and its main thread's busy time.
/// </summary>
internal sealed class PageProbe : IAsyncDisposable
{
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;

    private readonly IBrowserContext _context;
    private readonly ICDPSession _devTools;
    private long _bytes;
    private int _requests;

    private PageProbe(IBrowserContext context, IPage page, ICDPSession devTools)
    {
        _context = context;
        Page = page;
        _devTools = devTools;
    }

    public IPage Page { get; }

    /// <summary>Bytes the page's loads took on the wire, headers included, and how many loads.</summary>
    public (long Bytes, int Requests) Traffic => (Interlocked.Read(ref _bytes), Volatile.Read(ref _requests));

    public static async Task<PageProbe> OpenAsync(IBrowser browser, Uri address, int slowdown)
    {
        var context = await browser.NewContextAsync(new BrowserNewContextOptions
        {
            ViewportSize = new ViewportSize { Width = WindowWidth, Height = WindowHeight },
        }).ConfigureAwait(false);
        context.SetDefaultTimeout(20_000);
        var page = await context.NewPageAsync().ConfigureAwait(false);
        var devTools = await context.NewCDPSessionAsync(page).ConfigureAwait(false);
        var probe = new PageProbe(context, page, devTools);
        devTools.Event("Network.loadingFinished").OnEvent += (_, finished) =>
        {
            // A load the browser's cache answered took nothing on the wire.
            if (finished is { } loaded && (long)loaded.GetProperty("encodedDataLength").GetDouble() is var bytes and > 0)
            {
                Interlocked.Add(ref probe._bytes, bytes);
                Interlocked.Increment(ref probe._requests);
            }
        };
        await devTools.SendAsync("Network.enable").ConfigureAwait(false);
        await devTools.SendAsync("Performance.enable").ConfigureAwait(false);
        await devTools.SendAsync("Emulation.setCPUThrottlingRate", new() { ["rate"] = slowdown }).ConfigureAwait(false);
        await page.GotoAsync(address.ToString()).ConfigureAwait(false);
        await page.WaitForFunctionAsync("() => window.roomEscape && window.roomEscape.firstDrawnAt !== null").ConfigureAwait(false);
        return probe;
    }

    /// <summary>Milliseconds the page's main thread has been busy since it opened.</summary>
    public async Task<double> MainThreadMs()
    {
        var metrics = await _devTools.SendAsync("Performance.getMetrics").ConfigureAwait(false);
        foreach (var metric in metrics!.Value.GetProperty("metrics").EnumerateArray())
        {
            if (metric.GetProperty("name").GetString() == "TaskDuration")
            {
                return metric.GetProperty("value").GetDouble() * 1000;
            }
        }

        throw new InvalidOperationException("The browser reports no TaskDuration.");
    }

    /// <summary>Once every drawing the page was told of is in and drawn.</summary>
    public Task SettledAsync() =>
        Page.WaitForFunctionAsync("() => window.roomEscape.pictures.loading === 0 && window.roomEscape.drawn === window.roomEscape.frame.n");

    public Task<T> Read<T>(string expression) => Page.EvaluateAsync<T>(expression);

    public async Task<(double X, double Y)> PagePoint(System.Numerics.Vector2 screen)
    {
        var box = await Page.Locator("#screen").BoundingBoxAsync().ConfigureAwait(false) ?? throw new InvalidOperationException("The canvas is not shown.");
        return (box.X + (screen.X * box.Width / RoomEscape.Web.WebHostOptions.ScreenWidth), box.Y + (screen.Y * box.Height / RoomEscape.Web.WebHostOptions.ScreenHeight));
    }

    public async ValueTask DisposeAsync() => await _context.CloseAsync().ConfigureAwait(false);

    internal static double Percentile(IReadOnlyList<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
