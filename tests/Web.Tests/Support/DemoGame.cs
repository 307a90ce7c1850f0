using RoomEscape.Engine;

namespace RoomEscape.Web.Tests.Support;

/// <summary>
/// The demonstration room in a game stepped by the test at 60 frames a second, with a capture of its frames that names
/// the drawings of a book (the test book unless another is given).
/// </summary>
internal sealed class DemoGame
{
    public const double Frame = 1 / 60.0;

    private DemoGame(GameLoop loop, PictureBook pictures)
    {
        Loop = loop;
        Controller = loop.FindObjectOfType<DemoController>()!;
        Capture = new FrameCapture(pictures);
    }

    public GameLoop Loop { get; }

    public DemoController Controller { get; }

    public FrameCapture Capture { get; }

    public FrameSnapshot Latest => Capture.Latest!;

    public static DemoGame Start(PictureBook? pictures = null)
    {
        var loop = new GameLoop(1);
        loop.Screen.Resize(WebHostOptions.ScreenWidth, WebHostOptions.ScreenHeight);
        loop.Scenes.LoadNow(DemoRoom.Register(loop));
        return new DemoGame(loop, pictures ?? TestBook.Book);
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
