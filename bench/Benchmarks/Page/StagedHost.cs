using RoomEscape.Engine;
using RoomEscape.Game;
using RoomEscape.Play;
using RoomEscape.Web;

namespace RoomEscape.Benchmarks.Page;

/// <summary>
/// A browser host of the game from this checkout, brought to a line of a stage's clear script: the script's player
/// steps the host's game frame by frame up to that line, as it does headless, and then the host runs on its own clock.
/// </summary>
internal sealed class StagedHost : IAsyncDisposable
{
    private const string WaitingScene = "Waiting";

    private readonly string _folder;

    private StagedHost(WebGameHost host, string folder)
    {
        Host = host;
        _folder = folder;
    }

    public WebGameHost Host { get; }

    /// <summary>Starts a host and plays the stage's clear script from its start line through the first line that reads <paramref name="through"/>.</summary>
    public static async Task<StagedHost> StartAsync(int stage, string through)
    {
        var file = Path.Combine(RepositoryRoot(), "tests", "walkthroughs", $"s{stage:00}-clear.play");
        var lines = ScriptParser.Parse(Path.GetFileName(file), await File.ReadAllTextAsync(file).ConfigureAwait(false));
        var start = lines.ToList().FindIndex(static line => line.Verb == "start");
        var last = lines.ToList().FindIndex(line => line.Text.StartsWith(through, StringComparison.Ordinal));
        if (start < 0 || last < start)
        {
            throw new InvalidOperationException($"{file} has no start line, or no line '{through}' after it.");
        }

        var seed = lines.Take(start).LastOrDefault(static line => line.Verb == "seed")?.IntArg(1) ?? 1;
        var folder = Path.Combine(Path.GetTempPath(), "roomescape-page-bench-" + Guid.NewGuid().ToString("N"));
        var options = new WebHostOptions
        {
            Port = 0,
            DataFolder = folder,
            Seed = seed,
            LogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
        };

        // The game waits in an empty scene until the script's start line loads the stage, as a headless run starts it.
        var host = await WebGameHost.StartAsync(options, static game =>
        {
            GameContent.Register(game);
            game.Scenes.Register(WaitingScene, static _ => { });
            return WaitingScene;
        }).ConfigureAwait(false);
        var staged = new StagedHost(host, folder);
        try
        {
            await staged.PlayAsync(lines.Skip(start).Take(last - start + 1), seed).ConfigureAwait(false);
            return staged;
        }
        catch
        {
            await staged.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync().ConfigureAwait(false);
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
            // The game never wrote its data.
        }
    }

    /// <summary>The page's point over a game object's tap point.</summary>
    public Task<System.Numerics.Vector2> TapPointOf(string name) => Host.QueryAsync(game =>
    {
        var target = game.Find(name) ?? throw new InvalidOperationException($"{name} is not active.");
        var collider = target.GetComponent<Collider2D>() ?? throw new InvalidOperationException($"{name} takes no taps.");
        var camera = game.Cameras.ForLayer(target.Layer) ?? throw new InvalidOperationException($"{name} is seen by no camera.");
        return camera.WorldToScreen(new System.Numerics.Vector3(collider.WorldCenter, 0));
    });

    private async Task PlayAsync(IEnumerable<ScriptLine> lines, int seed)
    {
        var loop = await Host.QueryAsync(static game => game).ConfigureAwait(false);
        Host.Held = true;
        var driver = new PlayDriver(new HostedGame(loop));
        var commands = new CommandTable();
        EngineCommands.AddTo(commands);
        driver.PlayedGame.AddCommands(commands);
        // The game's random source starts again from the script's seed as the stage loads, where a headless run's begins.
        void Reseed(string scene)
        {
            if (scene == InGameScene.Name)
            {
                loop.Random.Reseed(seed);
                loop.Scenes.Loaded -= Reseed;
            }
        }

        await Host.QueryAsync(_ =>
        {
            loop.Scenes.Loaded += Reseed;
            return true;
        }).ConfigureAwait(false);
        foreach (var line in lines)
        {
            var failure = await Host.QueryAsync(game =>
            {
                game.MakeCurrent();
                try
                {
                    commands.Run(driver, line);
                }
                catch (ScriptFailure failure)
                {
                    return failure.Message;
                }

                return driver.TakeErrors() is [var error, ..] ? $"{line.Where}: the game logged an error: {error}" : null;
            }).ConfigureAwait(false);
            if (failure is not null)
            {
                throw new InvalidOperationException(failure);
            }
        }

        Host.Held = false;
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "RoomEscape.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("Run the page benchmark from inside the checkout: no RoomEscape.slnx is above the current folder.");
    }

    /// <summary>The host's game, as the scripted player plays it, between two of the host's frames.</summary>
    private sealed class HostedGame(GameLoop loop) : IPlayGame
    {
        private readonly RoomEscapeGame _rules = new();

        public GameLoop Create(int seed, IReadOnlyDictionary<string, string> preferences) => loop;

        public string? ReadPreference(GameLoop game, string key) => _rules.ReadPreference(game, key);

        public string? RefusesTap(GameLoop game, SceneObject target) => _rules.RefusesTap(game, target);

        public void AddCommands(CommandTable commands) => _rules.AddCommands(commands);
    }
}
