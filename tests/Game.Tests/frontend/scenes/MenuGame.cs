using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// The whole game as a device starts it, stepped by the test at 60 frames a second, with taps through the real
/// pointer. A stand-in for the stage list takes its place in the build order, so that choosing a chapter has
/// somewhere to go.
/// </summary>
internal sealed class MenuGame
{
    public const double Frame = 1.0 / 60;

    private readonly List<string> _errors = [];

    public MenuGame(int seed = 1)
    {
        Loop = new GameLoop(seed);
        Device.SystemLanguage = "en-US";
        Loop.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                _errors.Add(entry.Message);
            }
        };
        GameContent.Register(Loop);
        if (!Loop.Scenes.Contains(MenuScenes.StageSelect))
        {
            Loop.Scenes.Register(MenuScenes.StageSelect, _ => { });
        }

        Loop.MakeCurrent();
    }

    public GameLoop Loop { get; }

    public DeviceStandIn Device => (DeviceStandIn)Loop.Platform.Device;

    public PermissionsStandIn Permissions => (PermissionsStandIn)Loop.Platform.Permissions;

    public IReadOnlyList<string> Errors => _errors;

    public string? Scene => Loop.Scenes.ActiveScene;

    public bool Locked => Common.Shared.m_isPopupAni;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step(Frame);
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling((seconds / Frame) - 1e-6));

    /// <summary>Steps until the condition holds; false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        for (var frames = (int)Math.Ceiling(seconds / Frame); frames > 0; frames--)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>From the first scene to the title, its fade over; the permission is granted unless configured otherwise.</summary>
    public MenuGame Boot()
    {
        Loop.Scenes.LoadNow(Loop.Scenes.BuildOrder[0]);
        Assert.True(RunUntil(() => Scene == MenuScenes.Title && Loop.FindObjectOfType<Title>() is { IsTakingTaps: true }, 6), $"the title was not reached; in {Scene}");
        return this;
    }

    /// <summary>Boots, taps the title and waits for the chapter screen's fade to end.</summary>
    public MenuGame ToChapters()
    {
        Boot();
        Tap(TitleScene.TapAreaName);
        Assert.True(RunUntil(() => Scene == MenuScenes.Chapter, 6), $"the chapters were not reached; in {Scene}");

        // The scene starts, and sets the lock for its fade, on the frame after the switch.
        Step();
        Assert.True(RunUntil(() => !Locked, 2), "the chapter screen's fade did not end");
        return this;
    }

    public SceneObject Find(string path) => Loop.Find(path) ?? throw new InvalidOperationException($"No active {path}.");

    public Vector2 ScreenPoint(SceneObject target)
    {
        var collider = target.GetComponent<Collider2D>();
        Assert.True(collider is { IsHittable: true }, $"{target.Path} is not tappable");
        var center = collider.WorldCenter;
        return Loop.Cameras.ForLayer(target.Layer)!.WorldToScreen(new Vector3(center, 0));
    }

    /// <summary>Presses and releases over the object's collider, which must be on top there.</summary>
    public void Tap(string path) => Tap(Find(path));

    public void Tap(SceneObject target)
    {
        var point = ScreenPoint(target);
        Assert.Same(target.GetComponent<Collider2D>(), Loop.Physics.OverlapPoint(target.GetComponent<Collider2D>()!.WorldCenter, target.Layer));
        Loop.Input.PointerDown(point.X, point.Y);
        Step();
        Loop.Input.PointerUp(point.X, point.Y);
        Step();
    }

    /// <summary>A straight swipe from a screen point, over a few frames.</summary>
    public void Swipe(Vector2 from, float dx)
    {
        Loop.Input.PointerDown(from.X, from.Y);
        Step();
        Loop.Input.PointerMove(from.X + (dx / 2), from.Y);
        Step();
        Loop.Input.PointerUp(from.X + dx, from.Y);
        Step();
    }

    public void Back()
    {
        Loop.Input.BackKey();
        Step();
    }
}
