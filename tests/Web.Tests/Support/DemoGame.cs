using RoomEscape.Engine;

namespace RoomEscape.Web.Tests.Support;

/// <summary>The demonstration room in a game stepped by the test at 60 frames a second, with a capture of its frames.</summary>
internal sealed class DemoGame
{
    public const double Frame = 1 / 60.0;

    private DemoGame(GameLoop loop)
    {
        Loop = loop;
        Controller = loop.FindObjectOfType<DemoController>()!;
    }

    public GameLoop Loop { get; }

    public DemoController Controller { get; }

    public FrameCapture Capture { get; } = new();

    public FrameSnapshot Latest => Capture.Latest!;

    public static DemoGame Start()
    {
        var loop = new GameLoop(1);
        loop.Screen.Resize(WebHostOptions.ScreenWidth, WebHostOptions.ScreenHeight);
        loop.Scenes.LoadNow(DemoRoom.Register(loop));
        return new DemoGame(loop);
    }

    /// <summary>Steps a frame and captures it.</summary>
    public void Step()
    {
        Loop.Step(Frame);
        Capture.Capture(Loop);
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }
}
