using System.Globalization;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Play;

/// <summary>A pointer event a script or the storm hands to a frame.</summary>
public enum PointerInput
{
    Press,
    Move,
    Release,
}

/// <summary>
/// Plays the real game headless through the real pointer, with fixed 1/60 s frames. The game is made on the first
/// command that needs it, so that `seed`, `screen` and `set` lines before it shape the fresh game.
/// </summary>
public sealed class PlayDriver
{
    public const double FrameTime = 1 / 60.0;

    /// <summary>The smallest and largest side of a screen the engine takes, in pixels.</summary>
    public const int MinScreenSide = 16;

    public const int MaxScreenSide = 16384;

    private readonly IPlayGame _game;
    private readonly string? _dataFolder;
    private readonly Dictionary<string, string> _preferences = new(StringComparer.Ordinal);
    private readonly List<string> _errors = [];
    private GameLoop? _loop;
    private int _seed = 1;
    private (int Width, int Height)? _screen;

    /// <param name="game">What is played.</param>
    /// <param name="dataFolder">
    /// The device's data folder, where every game this driver makes keeps its store and game service, so that a
    /// relaunched game reads them back from their files; none keeps them in memory, as a fresh test device does.
    /// </param>
    public PlayDriver(IPlayGame game, string? dataFolder = null)
    {
        _game = game;
        _dataFolder = dataFolder;
    }

    /// <summary>The running game, made now if it was not yet.</summary>
    public GameLoop Game => _loop ??= Create();

    /// <summary>Error lines the game wrote since the last check.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public IPlayGame PlayedGame => _game;

    public void Seed(int seed, ScriptLine line)
    {
        RequireNotStarted(line);
        _seed = seed;
    }

    /// <summary>The device's screen size in pixels, before the game starts; a relaunched game keeps it.</summary>
    public void SetScreen(int width, int height, ScriptLine line)
    {
        RequireNotStarted(line);
        if (width is < MinScreenSide or > MaxScreenSide || height is < MinScreenSide or > MaxScreenSide)
        {
            throw new ScriptFailure(line, $"a screen of {MinScreenSide} to {MaxScreenSide} pixels a side", $"{width} × {height}");
        }

        _screen = (width, height);
    }

    public void SetPreference(string key, string value, ScriptLine line)
    {
        RequireNotStarted(line);
        _preferences[key] = value;
    }

    public string? ReadPreference(string key) => _game.ReadPreference(Game, key);

    public void Step() => Step(FrameTime);

    /// <summary>One frame of this length (the engine clamps it to 0 to 0.1 s).</summary>
    public void Step(double seconds)
    {
        var game = Game;
        game.Step(seconds);
        _game.AfterFrame(game);
    }

    /// <summary>Hands a pointer event at a screen point to the next frame.</summary>
    public void Queue(PointerInput kind, Vector2 screen)
    {
        var input = Game.Input;
        switch (kind)
        {
            case PointerInput.Press:
                input.PointerDown(screen.X, screen.Y);
                break;
            case PointerInput.Release:
                input.PointerUp(screen.X, screen.Y);
                break;
            default:
                input.PointerMove(screen.X, screen.Y);
                break;
        }
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Step();
        }
    }

    /// <summary>
    /// The frame a wait plays with: a script's steady 1/60 s, or a longer one where only the outcome matters (the game
    /// plays the same at any frame rate, so the explorer settles its replays with the engine's longest frame).
    /// </summary>
    public double WaitFrame { get; set; } = FrameTime;

    /// <summary>
    /// Lets game time pass, rounded up to whole steady frames. With a longer wait frame the same time passes, in long
    /// frames and then steady ones for what is left, so that a timed puzzle (an arrow stopped after 0.62 s) comes out
    /// as it does at the steady frame.
    /// </summary>
    public void Wait(double seconds)
    {
        var steady = FramesFor(seconds);
        var perLong = Math.Max(1, (int)Math.Round(WaitFrame / FrameTime));
        for (var i = steady / perLong; i > 0; i--)
        {
            Step(perLong * FrameTime);
        }

        Frames(steady % perLong);
    }

    /// <summary>Steps until the condition holds; false when it did not within the time.</summary>
    public bool WaitUntil(Func<bool> condition, double seconds)
    {
        var frames = WaitFrames(seconds);
        for (var i = 0; i <= frames; i++)
        {
            if (condition())
            {
                return true;
            }

            if (i < frames)
            {
                Step(WaitFrame);
            }
        }

        return false;
    }

    private int WaitFrames(double seconds) => Math.Max(0, (int)Math.Ceiling((seconds / WaitFrame) - 1e-6));

    public static int FramesFor(double seconds) => Math.Max(0, (int)Math.Ceiling((seconds / FrameTime) - 1e-6));

    /// <summary>The active object of this name or slash path, or a failure naming what was looked for.</summary>
    public SceneObject Require(string name, ScriptLine line)
    {
        Game.MakeCurrent();
        return Game.Find(name) ?? throw new ScriptFailure(line, $"an active object {name}", "none");
    }

    /// <summary>
    /// The screen point of the centre of the object's collider, checked to be where a finger would reach it: on the
    /// screen, topmost on its layer, and under no collider of a layer whose camera draws above it (the interface takes
    /// a press there first). Anywhere: where the centre is covered, the point nearest it where a finger reaches the
    /// object (an open drawer's edge beside what lies over its middle), as <see cref="Tappables"/> finds it.
    /// </summary>
    public Vector2 TapPoint(SceneObject target, ScriptLine line, bool anywhere = false)
    {
        var collider = target.GetComponent<Collider2D>();
        if (collider is null || !collider.IsHittable)
        {
            throw new ScriptFailure(line, $"{target.Name} to be tappable (an enabled collider)", collider is null ? "no collider" : "a disabled collider");
        }

        var camera = Game.Cameras.ForLayer(target.Layer)
            ?? throw new ScriptFailure(line, $"a camera drawing layer {target.Layer}", "none");
        if (anywhere && Tappables.Reach(Game, collider, point => CoverAbove(camera, point) is null) is { AtCentre: false } reached)
        {
            return reached.Screen;
        }

        var center = collider.WorldCenter;
        var screen = camera.WorldToScreen(new Vector3(center, 0));
        var size = Game.Screen;
        if (!(screen.X >= 0 && screen.X < size.Width && screen.Y >= 0 && screen.Y < size.Height))
        {
            throw new ScriptFailure(line, $"{target.Name}'s tap point on the {size.Width} × {size.Height} screen",
                $"({Describe(screen.X)}, {Describe(screen.Y)}), off the screen");
        }

        var top = Game.Physics.OverlapPoint(center, target.Layer);
        if (top != collider)
        {
            throw new ScriptFailure(line, $"{target.Name} to be the topmost object at its centre", top?.Object.Path ?? "nothing under it");
        }

        if (CoverAbove(camera, screen) is { } cover)
        {
            throw new ScriptFailure(line, $"{target.Name} uncovered at its centre", $"covered by {cover.Object.Path} on layer {cover.Object.Layer}");
        }

        return screen;
    }

    /// <summary>
    /// The point of a tap on the target, refused as well when the game would not deliver it there now; a tap is what a
    /// player sees answered, so one the game drops fails the script rather than passing unnoticed.
    /// </summary>
    public Vector2 DeliveredTapPoint(SceneObject target, ScriptLine line, bool anywhere = false)
    {
        var screen = TapPoint(target, line, anywhere);
        if (_game.RefusesTap(Game, target) is { } reason)
        {
            throw new ScriptFailure(line, $"a tap on {target.Name} to reach it", reason);
        }

        return screen;
    }

    /// <summary>Screen pixels per interface pixel: drag distances in scripts are interface pixels of the 1280 × 720 screen.</summary>
    public float InterfaceScale => Game.Screen.Height / 720f;

    public void Tap(Vector2 screen)
    {
        Game.Input.PointerDown(screen.X, screen.Y);
        Step();
        Game.Input.PointerUp(screen.X, screen.Y);
        Step();
    }

    /// <summary>Presses at the start, moves along the path over the time, releases at its end.</summary>
    public void Gesture(Vector2 start, Func<float, Vector2> path, double seconds)
    {
        var frames = Math.Max(1, FramesFor(seconds));
        Game.Input.PointerDown(start.X, start.Y);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            var point = path((float)i / frames);
            Game.Input.PointerMove(point.X, point.Y);
            Step();
        }

        var end = path(1);
        Game.Input.PointerUp(end.X, end.Y);
        Step();
    }

    public void Hold(Vector2 screen, double seconds)
    {
        Game.Input.PointerDown(screen.X, screen.Y);
        Step();
        Wait(seconds);
        Game.Input.PointerUp(screen.X, screen.Y);
        Step();
    }

    public void Back()
    {
        Game.Input.BackKey();
        Step();
    }

    /// <summary>Error lines written since the last call; the runner fails the line during which they appeared.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        var taken = _errors.ToArray();
        _errors.Clear();
        return taken;
    }

    /// <summary>The topmost collider at the screen point on a layer drawn by a camera above the given one.</summary>
    private Collider2D? CoverAbove(Camera camera, Vector2 screen)
    {
        Collider2D? cover = null;
        var coverDepth = camera.Depth;
        foreach (var other in Game.Cameras.All)
        {
            if (!other.IsActive || other.Depth <= coverDepth || other.Layer == camera.Layer)
            {
                continue;
            }

            if (Game.Physics.OverlapPoint(other.ScreenToWorld(screen), other.Layer) is { } hit)
            {
                cover = hit;
                coverDepth = other.Depth;
            }
        }

        return cover;
    }

    internal static string Describe(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// The player starts the app again: a fresh game on the same device. With a data folder it reads the store the
    /// last game wrote back from its file; without one it takes over the last game's store, whose log stays watched,
    /// since the store writes its lines there.
    /// </summary>
    public void Relaunch(ScriptLine line)
    {
        if (_loop is not { } previous)
        {
            throw new ScriptFailure(line, "a game to start again", "none started yet");
        }

        var loop = OnDevice(_game.Create(_seed, new Dictionary<string, string>()));
        if (_dataFolder is null)
        {
            loop.Platform.Preferences = previous.Platform.Preferences;
        }

        _loop = loop;
    }

    private GameLoop Create()
    {
        var loop = OnDevice(_game.Create(_seed, _preferences));
        if (_dataFolder is not null)
        {
            foreach (var (key, value) in _preferences)
            {
                loop.Platform.Preferences.Set(key, value);
            }
        }

        return loop;
    }

    /// <summary>Puts a game just made on this driver's device: its log watched (reading the data folder may write to it), its screen, its data folder.</summary>
    private GameLoop OnDevice(GameLoop loop)
    {
        Watch(loop);
        if (_screen is { } screen)
        {
            loop.Screen.Resize(screen.Width, screen.Height);
        }

        if (_dataFolder is not null)
        {
            loop.Platform.UseDataFolder(_dataFolder);
        }

        return loop;
    }

    private GameLoop Watch(GameLoop loop)
    {
        loop.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                _errors.Add(entry.Message);
            }
        };
        return loop;
    }

    private void RequireNotStarted(ScriptLine line)
    {
        if (_loop is not null)
        {
            throw new ScriptFailure(line, $"`{line.Verb}` before the game starts", "a game already running");
        }
    }
}
