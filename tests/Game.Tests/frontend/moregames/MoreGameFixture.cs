using System.Buffers.Binary;
using System.Text.Json;
using RoomEscape.Engine;
using TorvaneMoregame;

namespace RoomEscape.Game.Tests;

/// <summary>
/// A game with an interface camera, a loopback list server allowed by the settings, and the more-games page built
/// closed. Frames advance game time by one frame and real time by a sliver, so waiting for the real server never
/// reaches the page's 5 s limit unless a test steps real time on purpose.
/// </summary>
internal sealed class MoreGameFixture : IDisposable
{
    public const string ListPath = "/list";
    private const double RealPerFrame = 0.001;
    private const int MaxFrames = 2000;
    private const int PoolFloor = 64;

    private readonly string _settingsFile = Path.Combine(Path.GetTempPath(), $"moregames-settings-{Guid.NewGuid():N}.json");

    // The storm's tests beside these fill the thread pool with whole runs, and the pool grows by about a thread a second:
    // the loopback server and the HTTP stand-in, which answer on pool threads, could then wait past every frame the
    // fixture steps although nothing is slow. A higher floor lets their short callbacks start at once.
    static MoreGameFixture()
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, PoolFloor), Math.Max(completions, PoolFloor));
    }

    public MoreGameFixture(string systemLanguage = "en-US", int screenWidth = 1280, int screenHeight = 720)
    {
        Game = new TestGame(systemLanguage);
        Loop.Screen.Resize(screenWidth, screenHeight);
        var settings = new { moreGames = new { listAddress = Server.Base + ListPath, allowLoopbackHttp = true } };
        File.WriteAllText(_settingsFile, JsonSerializer.Serialize(settings));
        Loop.Platform.Settings = PlatformSettings.Load(_settingsFile, Loop.Log);
        Loop.AddRoot(Build.InterfaceCamera().Object);
        Ui = Loop.AddRoot(Build.UiObject("UI").Object);
        Page = MoreGameContent.Create(Ui);
    }

    public TestGame Game { get; }

    public GameLoop Loop => Game.Loop;

    public LoopbackServer Server { get; } = new();

    public SceneObject Ui { get; }

    public MoreGame Page { get; private set; }

    public bool IsOpen => Page.Object.ActiveInHierarchy;

    /// <summary>The page tells the player that the list could not be fetched.</summary>
    public bool ShowsOffline => Page.MoreGame_OfflineText is { Object.ActiveInHierarchy: true, Value.Length: > 0 };

    public string IconFolder => IconCache.Folder(Loop.Platform.Device);

    public IEnumerable<string> Warnings => Game.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    /// <summary>The smallest bytes the engine takes for a PNG picture.</summary>
    public static byte[] Png(uint side = 64)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), side);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), side);
        return bytes;
    }

    /// <summary>A list document of games given as (icon path on the server, name, score, package).</summary>
    public string List(params (string Icon, string Name, object Score, string Package)[] games) =>
        JsonSerializer.Serialize(new
        {
            moregames = games.Select(g => new Dictionary<string, object>
            {
                ["moregame_icon"] = g.Icon.StartsWith('/') ? Server.Base + g.Icon : g.Icon,
                ["moregame_name"] = g.Name,
                ["moregame_score"] = g.Score,
                ["moregame_package_google"] = g.Package,
            }),
        });

    /// <summary>Opens the page and steps until it is built or closed again.</summary>
    public void OpenAndSettle()
    {
        Page.Open();
        Settle();
    }

    /// <summary>
    /// Steps until the page built, closed or said it is offline. Game time never runs ahead of real time here, so that
    /// a server slowed by a busy machine is not mistaken for one that does not answer within the page's timeout.
    /// </summary>
    public void Settle()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var gameTime = 0.0;
        for (var frame = 0; frame < MaxFrames; frame++)
        {
            var step = Math.Clamp(clock.Elapsed.TotalSeconds - gameTime, 0, TestGame.Frame);
            gameTime += step;
            Loop.Step(step, RealPerFrame);
            if (Page.isMoreGameLoaded || !IsOpen || ShowsOffline)
            {
                return;
            }

            Task.Delay(5).Wait();
        }

        Assert.Fail("The page neither built, nor closed, nor said it is offline.");
    }

    /// <summary>Steps frames while real time stands nearly still, giving the server time to answer.</summary>
    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step(TestGame.Frame, RealPerFrame);
            Task.Delay(5).Wait();
        }
    }

    /// <summary>Passes real time in the longest frames the clock takes, without waiting for it.</summary>
    public void PassRealTime(double seconds, double gameDelta)
    {
        for (var left = seconds; left > 1e-9; left -= FrameClock.MaxFrameTime)
        {
            Loop.Step(gameDelta, Math.Min(left, FrameClock.MaxFrameTime));
        }
    }

    /// <summary>The page of a later visit: the scene's page is gone and a new one is built in the same data folder.</summary>
    public void NewVisit()
    {
        SceneObject.Destroy(Page.Object.Parent);
        Loop.Step(TestGame.Frame, RealPerFrame);
        Page = MoreGameContent.Create(Ui);
    }

    public List<SceneObject> Cells()
    {
        var cells = new List<SceneObject>();
        foreach (var cell in Page.MoreGame_Body!.Object.Children)
        {
            cells.Add(cell);
        }

        return cells;
    }

    public void Dispose()
    {
        Server.Dispose();
        File.Delete(_settingsFile);
        var data = Loop.Platform.Device.DataFolder;
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
