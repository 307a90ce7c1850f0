using RoomEscape.Engine;
using RoomEscape.Game;
using RoomEscape.Web;

namespace RoomEscape.Benchmarks.Web;

public enum Scenario
{
    /// <summary>The demonstration room with nothing moving.</summary>
    IdleRoom,

    /// <summary>The demonstration panel open: its dial turns and its two gauges run every frame.</summary>
    AnimatingPanel,

    /// <summary>The panel opens and closes once a second: it grows and fades in, then shrinks and fades out, whole.</summary>
    PanelOpensAndCloses,
}

/// <summary>
/// The host's path from a stepped game to the bytes a page is sent: the game at 60 frames a second, the frame taken
/// after each step with the game's picture book announced, and one page's feed, whose page acknowledges each frame on
/// its next display frame.
/// </summary>
public sealed class FeedScenario
{
    public const int FramesPerSecond = 60;

    private readonly GameLoop _game;
    private readonly Scenario _scenario;
    private readonly Action _openPanel;
    private readonly Action _closePanel;
    private readonly FrameCapture _capture = new(GamePictures.Book);
    private readonly FrameFeed _feed = new();
    private long _unacknowledged;

    private FeedScenario(GameLoop game, Scenario scenario)
    {
        _game = game;
        _scenario = scenario;
        var controller = game.FindObjectOfType<DemoController>()!;
        _openPanel = controller.OpenPanel;
        _closePanel = controller.ClosePanel;
    }

    public long BytesSent => _feed.BytesSent;

    public int MessagesSent => _feed.MessagesSent;

    public static FeedScenario Start(Scenario scenario)
    {
        var game = new GameLoop(1);
        game.Screen.Resize(WebHostOptions.ScreenWidth, WebHostOptions.ScreenHeight);
        game.Scenes.LoadNow(DemoRoom.Register(game));
        var run = new FeedScenario(game, scenario);

        // The adverts load and the banner shows; then the panel opens and finishes growing.
        run.Play(2 * FramesPerSecond);
        if (scenario == Scenario.AnimatingPanel)
        {
            game.Post(run._openPanel);
            run.Play(FramesPerSecond);
        }

        return run;
    }

    /// <summary>Plays one second; the bytes it sent.</summary>
    public long PlaySecond()
    {
        var before = _feed.BytesSent;
        Play(FramesPerSecond);
        return _feed.BytesSent - before;
    }

    private void Play(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (_scenario == Scenario.PanelOpensAndCloses && i % FramesPerSecond is 0 or FramesPerSecond / 2)
            {
                _game.Post(i % FramesPerSecond == 0 ? _openPanel : _closePanel);
            }

            _game.Step(1.0 / FramesPerSecond);
            _capture.Capture(_game);
            if (_unacknowledged > 0)
            {
                _feed.Acknowledge(_unacknowledged);
                _unacknowledged = 0;
            }

            _feed.AddSounds(_game.Sounds.ThisFrame);
            if (_feed.TryProduce(_capture.Latest!, out _))
            {
                _unacknowledged = _capture.Latest!.Number;
            }
        }
    }
}
