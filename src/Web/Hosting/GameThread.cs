using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>
/// The one thread the game runs on. It builds the game, steps it at the device's frame rate (60 frames a second
/// unless the game asks for another), and after each step takes the frame and hands each connected page what it is
/// due. Other threads reach the game only through the pages' input, which it forwards before each step, and
/// <see cref="Post"/>. A game that quits has ended its run, as an application that quits does: the pages keep its
/// last frame, and the next page that connects starts a new run from the first scene.
/// </summary>
internal sealed class GameThread : IDisposable
{
    private static readonly Action<GameLoop> CloseAdvert = static g => (g.Platform.Ads as AdNetworkStandIn)?.Close();
    private static readonly Action<GameLoop> Grant = static g => (g.Platform.Permissions as PermissionsStandIn)?.AnswerQuestion(true);
    private static readonly Action<GameLoop> Refuse = static g => (g.Platform.Permissions as PermissionsStandIn)?.AnswerQuestion(false);
    private static readonly Action<GameLoop> CloseScreen = static g => (g.Platform.GameService as GameServiceStandIn)?.CloseScreen();

    private readonly WebHostOptions _options;
    private readonly GameSetup _setup;
    private readonly ILogger _logger;
    private readonly ConcurrentQueue<PageConnection> _joining = new();
    private readonly ConcurrentQueue<Action<GameLoop>> _work = new();
    private readonly List<PageConnection> _pages = [];

    // The input of every page, and of each page gone until what it sent is taken: a release that waits when its page
    // goes would otherwise leave the pointer held.
    private readonly List<PageInput> _inputs = [];

    // The input whose press the game holds: the game has one pointer, and a release from any page lets it go.
    private PageInput? _pressedBy;

    private readonly LoopingSounds _loops = new();
    private FrameCapture _capture;
    private readonly ManualResetEventSlim _stop = new();
    private readonly TaskCompletionSource _ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Thread? _thread;
    private GameLoop? _game;
    private int _pageCount;
    private long _latestFrame;
    private PictureAnnouncement? _latestPictures;
    private volatile bool _held;
    private int _inputTurn;
    private bool _ended;

    public GameThread(WebHostOptions options, GameSetup setup, ILogger logger)
    {
        _options = options;
        _setup = setup;
        _logger = logger;
        _capture = new FrameCapture(options.Pictures);
    }

    /// <summary>Pages connected or about to be.</summary>
    public int PageCount => Volatile.Read(ref _pageCount);

    /// <summary>While set, the game is not stepped: see <see cref="WebGameHost.Held"/>.</summary>
    public bool Held
    {
        get => _held;
        set => _held = value;
    }

    /// <summary>The drawings of the place the last frame shows.</summary>
    public PictureAnnouncement? LatestPictures => Volatile.Read(ref _latestPictures);

    /// <summary>The number of the last distinct frame taken, which pages are sent as they catch up.</summary>
    public long LatestFrame => Interlocked.Read(ref _latestFrame);

    /// <summary>Builds the game on its own thread and starts stepping it; fails when the game cannot be built.</summary>
    public Task StartAsync()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "RoomEscape game" };
        _thread.Start();
        return _ready.Task;
    }

    /// <summary>
    /// Takes one of the page places unless all are taken, in the same step as the check, so that handshakes that
    /// arrive together cannot all pass it. A place taken is given back by <see cref="ReleasePage"/> or, once its page
    /// has joined, when that page closes.
    /// </summary>
    public bool TryReservePage(int maxPages)
    {
        var count = Volatile.Read(ref _pageCount);
        while (count < maxPages)
        {
            var seen = Interlocked.CompareExchange(ref _pageCount, count + 1, count);
            if (seen == count)
            {
                return true;
            }

            count = seen;
        }

        return false;
    }

    /// <summary>Gives back a place whose page never joined.</summary>
    public void ReleasePage() => Interlocked.Decrement(ref _pageCount);

    /// <summary>Adds the page that took a place with <see cref="TryReservePage"/>.</summary>
    public void Join(PageConnection page) => _joining.Enqueue(page);

    /// <summary>Runs the action on the game's thread between two frames.</summary>
    public void Post(Action<GameLoop> action) => _work.Enqueue(action);

    public void PostCloseAdvert() => Post(CloseAdvert);

    public void PostAnswer(bool granted) => Post(granted ? Grant : Refuse);

    public void PostCloseScreen() => Post(CloseScreen);

    /// <summary>Reads the game on its thread between two frames.</summary>
    public Task<T> QueryAsync<T>(Func<GameLoop, T> query)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(game =>
        {
            try
            {
                answer.SetResult(query(game));
            }
            catch (Exception exception)
            {
                answer.SetException(exception);
            }
        });
        return answer.Task;
    }

    public void Dispose()
    {
        _stop.Set();
        _thread?.Join(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }

    private void Run()
    {
        GameLoop game;
        try
        {
            game = CreateGame();
        }
        catch (Exception exception)
        {
            _ready.SetException(exception);
            return;
        }

        Volatile.Write(ref _game, game);
        _ready.SetResult();
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var next = 0.0;
        while (!_stop.IsSet)
        {
            var now = clock.Elapsed.TotalSeconds;
            if (_ended && !_joining.IsEmpty)
            {
                game = NewRun(game);
            }

            Frame(game, now - last);
            last = now;

            // A frame that ran late is not made up for: the next step's time covers it.
            next = Math.Max(next + (1.0 / game.Platform.Device.TargetFrameRate), now);
            var wait = next - clock.Elapsed.TotalSeconds;
            if (wait > 0)
            {
                _stop.Wait(TimeSpan.FromSeconds(wait));
            }
        }

        foreach (var page in _pages)
        {
            page.Feed.Release();
        }

        _pages.Clear();
        _inputs.Clear();
        _pressedBy = null;
    }

    private GameLoop CreateGame()
    {
        var game = new GameLoop(_options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue));
        game.Log.Written += entry => HostLog.Game(_logger, entry);
        game.WallClock.Set(DateTime.Now);
        game.Screen.Resize(WebHostOptions.ScreenWidth, WebHostOptions.ScreenHeight);
        game.Platform.Settings = _options.Settings;
        game.Platform.UseDataFolder(_options.DataFolder);
        if (game.Platform.Permissions is PermissionsStandIn permissions)
        {
            // As on a device, nothing is granted before the player says so, and the page asks the player.
            permissions.GrantedByDefault = false;
            permissions.RequestAnswer = PermissionAnswer.AskHost;
        }

        game.Scenes.LoadNow(_setup(game));
        return game;
    }

    /// <summary>
    /// The game that quit gives way to a new one: the pages still showing the old run are closed, so that they
    /// reconnect to the new run, which starts from the first scene as an application started again does.
    /// </summary>
    private GameLoop NewRun(GameLoop ended)
    {
        GameLoop game;
        try
        {
            game = CreateGame();
        }
        catch (Exception exception)
        {
            // The pages waiting are shown the ended run; the next page to connect tries once more.
            HostLog.NewRunFailed(_logger, exception);
            AdmitJoining();
            return ended;
        }

        foreach (var page in _pages)
        {
            page.RequestClose(System.Net.WebSockets.WebSocketCloseStatus.NormalClosure, "the game ended; a new run starts");
            page.Feed.Release();
            page.Input.Abandon();
            Interlocked.Decrement(ref _pageCount);
        }

        _pages.Clear();

        // What the ended run's pages sent is not meant for the new run.
        _inputs.Clear();
        _pressedBy = null;
        _capture = new FrameCapture(_options.Pictures);
        _loops.Clear();
        _ended = false;
        Volatile.Write(ref _game, game);
        HostLog.NewRun(_logger);
        return game;
    }

    private void Frame(GameLoop game, double seconds)
    {
        try
        {
            if (!_ended && !_held)
            {
                ForwardInput(game.Input);
                game.Step(seconds);
            }

            while (_work.TryDequeue(out var work))
            {
                work(game);
            }

            _capture.Capture(game);
            if (!_ended && game.Platform.Device is DeviceStandIn { QuitRequested: true })
            {
                _ended = true;
                HostLog.RunEnded(_logger);
            }
        }
        catch (Exception exception)
        {
            HostLog.FrameFailed(_logger, exception);
        }

        Publish(game);
    }

    /// <summary>
    /// Hands the game what one step applies: one back press and the pointer events up to one press or release, taken
    /// from the pages in turn, so that each page's backlog waits in its own bounded queue and no page waits behind
    /// another's. A page gone with the game's press held, its input all taken, will never release it: the press is
    /// called off, so that the next page's first tap is a tap and its release clicks nothing it did not press.
    /// </summary>
    private void ForwardInput(InputState input)
    {
        var count = _inputs.Count;
        if (count == 0)
        {
            return;
        }

        _inputTurn = (_inputTurn + 1) % count;
        var backForwarded = false;
        var pressForwarded = false;
        for (var i = 0; i < count && !(backForwarded && pressForwarded); i++)
        {
            var pageInput = _inputs[(_inputTurn + i) % count];
            backForwarded = backForwarded || pageInput.ForwardBack(input);
            if (!pressForwarded && pageInput.ForwardPointer(input))
            {
                pressForwarded = true;
                _pressedBy = pageInput.HandedPress ? pageInput : null;
            }
        }

        for (var i = count - 1; i >= 0; i--)
        {
            var pageInput = _inputs[i];
            if (!pageInput.IsAbandoned || !pageInput.IsEmpty)
            {
                continue;
            }

            if (pageInput == _pressedBy)
            {
                input.PointerCancel();
                _pressedBy = null;
            }

            _inputs.RemoveAt(i);
        }
    }

    private void AdmitJoining()
    {
        while (_joining.TryDequeue(out var joining))
        {
            _pages.Add(joining);
            _inputs.Add(joining.Input);
            joining.Feed.AddSounds(_loops.Playing);
        }
    }

    private void Publish(GameLoop game)
    {
        // A page that connects after the game quit waits for the new run.
        if (!_ended)
        {
            AdmitJoining();
        }

        var latest = _capture.Latest;
        Interlocked.Exchange(ref _latestFrame, latest?.Number ?? 0);
        Volatile.Write(ref _latestPictures, latest?.Pictures);
        var sounds = game.Sounds.ThisFrame;
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            var page = _pages[i];
            if (page.IsClosed)
            {
                page.Feed.Release();
                page.Input.Abandon();
                _pages.RemoveAt(i);
                Interlocked.Decrement(ref _pageCount);
                continue;
            }

            page.Feed.AddSounds(sounds);
            if (latest is not null && page.Feed.TryProduce(latest, out var message))
            {
                page.Send(message);
            }
        }

        _loops.Follow(sounds);
    }
}
