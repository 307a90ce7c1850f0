using System.Numerics;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>
/// Chooses what a restless player does next, from what the game shows now and its own seeded chance: taps on what
/// can be tapped (near its centre, as a finger lands) and on random points, drags, holds, the back key, waits, the
/// inventory's use, combine and dismantle, answers to the platform's questions and adverts, several inputs in one
/// frame (bursts of taps or back keys among them), and uneven frame times.
/// </summary>
public sealed class Monkey
{
    private const int MaxFramesPerWait = 400;

    public const int MaxBurstTaps = 6;

    public const int MaxBurstBacks = 5;

    /// <summary>How far from a target's centre a finger lands at most, as a share of its tap area's half size.</summary>
    public const float MaxOffCentre = 0.6f;

    /// <summary>A share of taps that land on the very centre, where a script taps.</summary>
    private const double CentreChance = 0.25;

    /// <summary>Tries at a point off the centre that still reaches the target before the centre is taken.</summary>
    private const int OffCentreTries = 3;

    private readonly Random _random;
    private readonly Queue<Func<PlayDriver, StormAction?>> _plan = new();
    private bool _uneven;

    public Monkey(int seed)
    {
        _random = new Random(seed);
    }

    /// <summary>The next action for the game as it stands; it is not yet carried out.</summary>
    public StormAction Next(PlayDriver driver)
    {
        ArgumentNullException.ThrowIfNull(driver);
        var game = driver.Game;
        game.MakeCurrent();
        _uneven = _random.NextDouble() < 0.25;
        if (PlatformOverlay.IsShowing(game))
        {
            _plan.Clear();
            return _random.NextDouble() < 0.7 ? Dismiss(game) : Wait(0.2 + (_random.NextDouble() * 1.8));
        }

        while (_plan.Count > 0)
        {
            if (_plan.Dequeue()(driver) is { } planned)
            {
                return planned;
            }
        }

        // The back key leaves a stage through its pause popup, so it is kept rare enough for a storm to stay a while.
        var roll = _random.Next(100);
        return roll switch
        {
            < 44 => TapSomething(game) ?? TapAnywhere(game),
            < 52 => TapAnywhere(game),
            < 60 => Drag(game),
            < 65 => Hold(game),
            < 71 => Back(),
            < 79 => Wait(0.1 + (_random.NextDouble() * 2.9)),
            < 92 => PlanInventory(driver) ?? TapSomething(game) ?? TapAnywhere(game),
            _ => Together(game),
        };
    }

    private StormAction Dismiss(GameLoop game)
    {
        var (kind, label) = PlatformOverlay.HasAdvert(game) ? (StormInputKind.CloseAdvert, "close the advert")
            : PlatformOverlay.HasQuestion(game) ? (_random.NextDouble() < 0.8 ? (StormInputKind.Grant, "grant the permission") : (StormInputKind.Refuse, "refuse the permission"))
            : (StormInputKind.CloseScreen, "close the game-service screen");

        // A platform answer arrives alone in a steady frame, as the script's `answer` and `close` lines play it.
        return StormAction.Of(label, [new StormFrame(PlayDriver.FrameTime, [new StormInput(kind)])]);
    }

    private StormAction? TapSomething(GameLoop game)
    {
        var targets = Tappables.Find(game);
        if (targets.Count == 0)
        {
            return null;
        }

        var target = targets[_random.Next(targets.Count)];
        return Tap(NearCentre(game, target), target.Collider.Object.Path);
    }

    private StormAction TapAnywhere(GameLoop game)
    {
        var point = RandomPoint(game);
        return Tap(point, "a random point");
    }

    private StormAction Tap(Vector2 point, string label)
    {
        var frames = new List<StormFrame> { Frame(Input(StormInputKind.Press, point)) };
        for (var i = _random.Next(3); i > 0; i--)
        {
            frames.Add(Frame());
        }

        frames.Add(Frame(Input(StormInputKind.Release, point)));
        return StormAction.Of("tap " + label, frames);
    }

    private StormAction Drag(GameLoop game)
    {
        var (start, label) = Aim(game, 0.7);
        // The reach is in interface pixels, so a drag crosses as much of every screen.
        var scale = game.Screen.Height / 720f;
        var end = Clamp(game, start + (new Vector2(_random.Next(-400, 401), _random.Next(-300, 301)) * scale));
        var steps = 2 + _random.Next(20);
        var frames = new List<StormFrame> { Frame(Input(StormInputKind.Press, start)) };
        for (var i = 1; i <= steps; i++)
        {
            frames.Add(Frame(Input(StormInputKind.Move, Vector2.Lerp(start, end, (float)i / steps))));
        }

        frames.Add(Frame(Input(StormInputKind.Release, end)));
        return StormAction.Of("drag " + label, frames);
    }

    private StormAction Hold(GameLoop game)
    {
        var (point, label) = Aim(game, 0.9);
        var frames = new List<StormFrame> { Frame(Input(StormInputKind.Press, point)) };
        frames.AddRange(Idle(0.3 + (_random.NextDouble() * 2.2)));
        frames.Add(Frame(Input(StormInputKind.Release, point)));
        return StormAction.Of("hold " + label, frames);
    }

    /// <summary>Something that can be tapped, with this chance when there is anything; else a random point.</summary>
    private (Vector2 Point, string Label) Aim(GameLoop game, double chanceOfTarget)
    {
        var targets = Tappables.Find(game);
        if (targets.Count > 0 && _random.NextDouble() < chanceOfTarget)
        {
            var target = targets[_random.Next(targets.Count)];
            return (NearCentre(game, target), target.Collider.Object.Path);
        }

        return (RandomPoint(game), "a random point");
    }

    private StormAction Back() => StormAction.Of("the back key", [Frame(new StormInput(StormInputKind.Back))]);

    private StormAction Wait(double seconds) => StormAction.Of("wait", Idle(seconds));

    /// <summary>
    /// Several inputs in one frame: a press with the back key; a burst of up to six whole taps; a burst of up to five
    /// back keys; a press, a move and the back key. The engine takes one press or release and one back key a frame, so
    /// the frames after a burst let it play out within the action.
    /// </summary>
    private StormAction Together(GameLoop game)
    {
        var back = new StormInput(StormInputKind.Back);
        var first = new List<StormInput>();
        Vector2? release = null;
        switch (_random.Next(4))
        {
            case 0:
                var pressed = Aim(game, 0.8).Point;
                first.AddRange([Input(StormInputKind.Press, pressed), back]);
                release = pressed;
                break;
            case 1:
                for (var i = 1 + _random.Next(MaxBurstTaps); i > 0; i--)
                {
                    var point = Aim(game, 0.8).Point;
                    first.AddRange([Input(StormInputKind.Press, point), Input(StormInputKind.Release, point)]);
                }

                break;
            case 2:
                first.AddRange(Enumerable.Repeat(back, 2 + _random.Next(MaxBurstBacks - 1)));
                break;
            default:
                var from = Aim(game, 0.8).Point;
                var to = Aim(game, 0.8).Point;
                first.AddRange([Input(StormInputKind.Press, from), Input(StormInputKind.Move, to), back]);
                release = to;
                break;
        }

        var frames = new List<StormFrame> { Frame([.. first]) };
        var pointer = first.Count(input => input.Kind is StormInputKind.Press or StormInputKind.Release);
        for (var i = Math.Max(pointer, first.Count(input => input.Kind == StormInputKind.Back)); i > 1; i--)
        {
            frames.Add(Frame());
        }

        if (release is { } end)
        {
            frames.Add(Frame(Input(StormInputKind.Release, end)));
        }

        return StormAction.Of("several inputs in one frame", frames);
    }

    /// <summary>Opens the inventory when it is closed, picks one or two items, and presses Use, Combine or Dismantle.</summary>
    private StormAction? PlanInventory(PlayDriver driver)
    {
        if (Inventory.Shared is not { } inventory || inventory.Object.IsDestroyed)
        {
            return null;
        }

        var button = _random.Next(3);
        var picks = 1 + _random.Next(2);
        for (var i = 0; i < picks; i++)
        {
            _plan.Enqueue(d => TapObject(d, PickItem(inventory)));
        }

        _plan.Enqueue(d => TapObject(d, button switch
        {
            0 => inventory.m_Button_Use,
            1 => inventory.m_Button_Com,
            _ => inventory.m_Button_Dis,
        }));
        var opener = driver.Game.Find(InventoryContent.ButtonName);
        return IsOpen(inventory) ? Wait(0.1) : TapObject(driver, opener) ?? Wait(0.1);
    }

    private SceneObject? PickItem(Inventory inventory)
    {
        var held = inventory.m_SlotList.Concat(inventory.m_SecretSlotList).Where(s => !s.Get_IsEmpty()).ToList();
        return held.Count == 0 ? null : held[_random.Next(held.Count)].Object;
    }

    private StormAction? TapObject(PlayDriver driver, SceneObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return null;
        }

        foreach (var tappable in Tappables.Find(driver.Game))
        {
            if (tappable.Collider.Object == target)
            {
                return Tap(NearCentre(driver.Game, tappable), target.Path);
            }
        }

        return null;
    }

    private static bool IsOpen(Inventory inventory) => inventory.IsOpen;

    /// <summary>
    /// Where a finger lands on the target: its centre at times, else a point off it within its tap area that the
    /// target still takes, as the point query finds it at that whole pixel.
    /// </summary>
    private Vector2 NearCentre(GameLoop game, Tappable target)
    {
        if (_random.NextDouble() < CentreChance || game.Cameras.ForLayer(target.Collider.Object.Layer) is not { } camera)
        {
            return target.Screen;
        }

        var collider = target.Collider;
        var box = collider.WorldBox;
        for (var i = 0; i < OffCentreTries; i++)
        {
            var off = new Vector2(Spread() * box.Width / 2, Spread() * box.Height / 2);
            var screen = camera.WorldToScreen(new Vector3(collider.WorldCenter + off, 0));
            var pixel = new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y));
            var inside = pixel.X >= 0 && pixel.Y >= 0 && pixel.X <= game.Screen.Width && pixel.Y <= game.Screen.Height;
            if (inside && game.Physics.OverlapPoint(camera.ScreenToWorld(pixel), collider.Object.Layer) == collider)
            {
                return pixel;
            }
        }

        return target.Screen;
    }

    private float Spread() => (float)((_random.NextDouble() * 2) - 1) * MaxOffCentre;

    private List<StormFrame> Idle(double seconds)
    {
        var frames = new List<StormFrame>();
        var passed = 0.0;
        while (passed < seconds && frames.Count < MaxFramesPerWait)
        {
            var frame = Frame();
            frames.Add(frame);
            passed += frame.Seconds;
        }

        return frames;
    }

    private StormFrame Frame(params StormInput[] inputs) => new(FrameSeconds(), inputs);

    /// <summary>A steady 1/60 s, or in an uneven action anything from 0 to 0.1 s in whole milliseconds, zero-length frames included.</summary>
    private double FrameSeconds()
    {
        if (!_uneven)
        {
            return PlayDriver.FrameTime;
        }

        return _random.NextDouble() < 0.25 ? 0 : (1 + _random.Next(100)) / 1000.0;
    }

    private Vector2 RandomPoint(GameLoop game) => new(_random.Next(game.Screen.Width + 1), _random.Next(game.Screen.Height + 1));

    private static Vector2 Clamp(GameLoop game, Vector2 point) =>
        new(Math.Clamp(MathF.Round(point.X), 0, game.Screen.Width), Math.Clamp(MathF.Round(point.Y), 0, game.Screen.Height));

    private static StormInput Input(StormInputKind kind, Vector2 point) => new(kind, (int)MathF.Round(point.X), (int)MathF.Round(point.Y));
}
