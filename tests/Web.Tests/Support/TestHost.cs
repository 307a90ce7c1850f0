using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Web.Tests.Support;

/// <summary>A host on a free loopback port with a data folder of its own, stopped and removed at the end.</summary>
internal sealed class TestHost : IAsyncDisposable
{
    private readonly string _folder;

    private TestHost(WebGameHost host, string folder, LogLines log)
    {
        Host = host;
        _folder = folder;
        Log = log;
    }

    public WebGameHost Host { get; }

    /// <summary>The host's warnings and errors.</summary>
    public LogLines Log { get; }

    public Uri Address => Host.Address;

    /// <summary>
    /// Starts a host of the demonstration room, or of the given setup; on a free port unless one is given, with the
    /// host's own timeouts unless others are given, with the given values already in its preference store, and serving
    /// the game's drawings unless another book is given; the game's seed is 1 unless another is given.
    /// </summary>
    public static async Task<TestHost> StartAsync(
        int port = 0, GameSetup? setup = null, HostTimeouts? timeouts = null, IReadOnlyDictionary<string, string>? stored = null,
        PictureBook? pictures = null, int seed = 1)
    {
        var log = new LogLines();
        var folder = Path.Combine(Path.GetTempPath(), "roomescape-web-" + Guid.NewGuid().ToString("N"));
        if (stored is not null)
        {
            Directory.CreateDirectory(folder);
            var store = new FilePreferenceStore(folder, new EngineLog(static () => 0));
            foreach (var (key, value) in stored)
            {
                store.Set(key, value);
            }
        }

        var options = new WebHostOptions
        {
            Port = port,
            DataFolder = folder,
            Seed = seed,
            LogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
            Timeouts = timeouts ?? new HostTimeouts(),
            ExtraLog = log,
            Pictures = pictures ?? Game.GamePictures.Book,
        };
        return new TestHost(await WebGameHost.StartAsync(options, setup ?? GameSetups.Demonstration), folder, log);
    }

    /// <summary>The screen pixel at the centre of what the named object drew in the last frame.</summary>
    public Task<Vector2> ScreenCentreOf(string name) => Host.QueryAsync(game =>
    {
        var target = game.Find(name) ?? throw new InvalidOperationException($"{name} is not active.");
        var drawable = target.GetComponent<IDrawable>() ?? throw new InvalidOperationException($"{name} draws nothing.");
        return game.Display.TryFind(drawable, out var item)
            ? new Vector2(item.X, item.Y)
            : throw new InvalidOperationException($"{name} drew nothing in the last frame.");
    });

    /// <summary>The screen pixel at the centre of the named object's collider, or null while it is not active.</summary>
    public Task<Vector2?> TapPointOf(string name) => Host.QueryAsync<Vector2?>(game =>
    {
        if (game.Find(name) is not { } target || target.GetComponent<Collider2D>() is not { IsHittable: true } collider
            || game.Cameras.ForLayer(target.Layer) is not { } camera)
        {
            return null;
        }

        return camera.WorldToScreen(new Vector3(collider.WorldCenter, 0));
    });

    public Task<string?> SceneName() => Host.QueryAsync(game => game.Scenes.ActiveScene);

    public Task<string> StatusText() => LabelText("ui_status");

    /// <summary>
    /// Lets the game run the frames given, counted, not timed: each query runs between two of the host's frames, so that
    /// what did not happen in them is known not to have happened, however slow the machine.
    /// </summary>
    public async Task PassFramesAsync(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            await Host.QueryAsync(static _ => 0);
        }
    }

    /// <summary>Waits until the page has drawn the game's latest frame with every drawing it fetched.</summary>
    public async Task DrawnAsync(GamePage page)
    {
        // A query runs at the host's next frame, once the frame that holds what the last one did has been taken.
        await Host.QueryAsync(static _ => 0);
        await page.Page.WaitForFunctionAsync($"() => window.roomEscape.drawn >= {Host.LatestFrame} && window.roomEscape.pictures.loading === 0");
    }

    public Task<string> LabelText(string name) => Host.QueryAsync(game =>
        (game.Find(name) ?? throw new InvalidOperationException($"{name} is not active.")).GetComponentInChildren<Label>()!.Text);

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
