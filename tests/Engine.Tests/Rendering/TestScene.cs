/*
 * Provides the game that the rendering and camera tests run in, plus a recorder for calls made
 * through bindings. The constructor creates the loop, sizes its screen and registers two cameras
 * and two empty roots, under which tests build their objects. Tests then advance the loop with
 * Step or with the pointer helpers, which also step, and read the outcome from the display list
 * through ItemsOf, ItemOf and Draws. Those three reflect the last step, not changes made since.
 */
using System.Numerics;

namespace RoomEscape.Engine.Tests.Rendering;

/// <summary>A running game with a room camera and an interface camera, and a pointer in interface pixels.</summary>
internal sealed class TestScene
{
    public const float Frame = 1 / 60f;

    /// <summary>
    /// The room size is half the height of the room camera's view, so 5 shows 10 units. At the
    /// default height of 720 an interface pixel equals a screen pixel.
    /// </summary>
    public TestScene(int width = 1280, int height = 720, float roomSize = 5f)
    {
        Loop = new GameLoop();
        Loop.Screen.Resize(width, height);
        RoomCamera = Build.Camera("Main Camera", Layers.Default, roomSize, 0);
        InterfaceCamera = Build.InterfaceCamera();
        Root = Build.Object("Root").Object;
        Ui = Build.UiObject("UI Root").Object;
        // Objects take part in the loop only under a registered root, so anything built without a
        // parent must be added by the test itself.
        Loop.AddRoot(RoomCamera.Object);
        Loop.AddRoot(InterfaceCamera.Object);
        Loop.AddRoot(Root);
        Loop.AddRoot(Ui);
    }

    public GameLoop Loop { get; }

    public Camera RoomCamera { get; }

    public Camera InterfaceCamera { get; }

    /// <summary>The root for room objects.</summary>
    public SceneObject Root { get; }

    /// <summary>The root for interface objects.</summary>
    public SceneObject Ui { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step(Frame);
        }
    }

    /// <summary>The screen pixel of an interface point.</summary>
    public Vector2 ScreenOf(float x, float y) => InterfaceCamera.WorldToScreen(new Vector3(x, y, 0));

    /// <summary>
    /// Takes interface coordinates with the origin at the screen's centre, converts them to screen
    /// pixels and runs one frame so that the event is handled before the method returns.
    /// </summary>
    public void Press(float x, float y)
    {
        var at = ScreenOf(x, y);
        Loop.Input.PointerDown(at.X, at.Y);
        Step();
    }

    public void Move(float x, float y)
    {
        var at = ScreenOf(x, y);
        Loop.Input.PointerMove(at.X, at.Y);
        Step();
    }

    public void Release(float x, float y)
    {
        var at = ScreenOf(x, y);
        Loop.Input.PointerUp(at.X, at.Y);
        Step();
    }

    /// <summary>
    /// Takes two frames, one for the press and one for the release, which matters to tests that
    /// count frames.
    /// </summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>The items of the last frame drawn by one layer's camera.</summary>
    public List<DrawItem> ItemsOf(string layer)
    {
        // The items are copied in the display list's order, so the result is in drawing order,
        // lowest first.
        var items = new List<DrawItem>();
        foreach (var item in Loop.Display.Items)
        {
            if (item.Layer == layer)
            {
                items.Add(item);
            }
        }

        return items;
    }

    /// <summary>
    /// Throws when the drawable has no item, so a test fails here with a clear message; use Draws
    /// when absence is a valid outcome.
    /// </summary>
    public DrawItem ItemOf(IDrawable drawable) =>
        Loop.Display.TryFind(drawable, out var item) ? item : throw new InvalidOperationException($"{drawable} drew nothing.");

    public bool Draws(IDrawable drawable) => Loop.Display.TryFind(drawable, out _);
}

/// <summary>A target for bindings that records what was called.</summary>
internal sealed class CallRecorder : Behaviour
{
    /// <summary>
    /// Entries are added in call order, so a test can check the sequence as well as the number of
    /// calls.
    /// </summary>
    public List<string> Calls { get; } = [];

    public void Pressed() => Calls.Add("press");

    public void Released() => Calls.Add("release");

    public void Dragged() => Calls.Add("drag");

    public void Clicked() => Calls.Add("click");

    public void Changed() => Calls.Add("change");
}
