/*
 * Teaches the script language the verbs and expectations that depend on the engine alone. AddTo
 * fills a CommandTable, which later calls the handler with the driver and the script line; a
 * handler checks the argument count, resolves names to active objects and lets the PlayDriver
 * queue input and step frames. A mismatch is thrown as a ScriptFailure that says what was wanted
 * and what was found. The class keeps no state, so whatever lasts between lines lives in the
 * driver and its game. Because reading the driver's Game creates it, `seed`, `screen` and `set`
 * must come before the first line that touches the game.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Play;

/// <summary>The commands that need only the engine: chance, stored values, the pointer, the back key, time and objects.</summary>
public static class EngineCommands
{
    /// <summary>How long a drag or a turn takes when the script does not say.</summary>
    public const double DefaultGestureSeconds = 0.3;

    /// <summary>
    /// Adding a verb or subject twice replaces the earlier handler, so the order of registration
    /// matters when names collide. In an expectation the subject is itself argument 1: `expect
    /// scene NAME` has two arguments, and the name is Arg(2).
    /// </summary>
    public static void AddTo(CommandTable commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        commands.Add("seed", (d, l) =>
        {
            l.ExpectArguments(1, 1);
            d.Seed(l.IntArg(1), l);
        });
        commands.Add("screen", (d, l) =>
        {
            l.ExpectArguments(2, 2);
            d.SetScreen(l.IntArg(1), l.IntArg(2), l);
        });
        commands.Add("set", (d, l) =>
        {
            l.ExpectArguments(2, 2);
            d.SetPreference(l.Arg(1), l.Arg(2), l);
        });
        commands.Add("tap", Tap);
        commands.Add("drag", Drag);
        commands.Add("turn", Turn);
        commands.Add("hold", Hold);
        commands.Add("back", (d, l) =>
        {
            l.ExpectArguments(0, 0);
            d.Back();
        });
        commands.Add("wait", (d, l) =>
        {
            l.ExpectArguments(1, 1);
            d.Wait(l.NumberArg(1));
        });
        commands.Add("await", Await);
        commands.Add("press", (d, l) => PointerCommand(d, l, PointerInput.Press));
        commands.Add("release", (d, l) => PointerCommand(d, l, PointerInput.Release));
        commands.Add("move", (d, l) => PointerCommand(d, l, PointerInput.Move));
        commands.Add("frame", Frame);
        commands.Add("permissions", Permissions);
        commands.Add("relaunch", (d, l) =>
        {
            l.ExpectArguments(0, 0);
            d.Relaunch(l);
        });
        commands.AddExpectation("pref", ExpectPreference);
        commands.AddExpectation("active", (d, l) => ExpectActive(d, l, true));
        commands.AddExpectation("inactive", (d, l) => ExpectActive(d, l, false));
        DisplayExpectations.AddTo(commands);
        commands.AddExpectation("scene", (d, l) =>
        {
            l.ExpectArguments(2, 2);
            // With no active scene this reads "none", so `expect scene none` checks that none is
            // active.
            var scene = d.Game.Scenes.ActiveScene ?? "none";
            if (scene != l.Arg(2))
            {
                throw new ScriptFailure(l, $"scene {l.Arg(2)}", scene);
            }
        });
    }

    /// <summary>The word after a tap's name that lets it land where the object shows when its centre is covered.</summary>
    public const string Anywhere = "anywhere";

    private static void Tap(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(1, 2);
        var anywhere = line.OptionalArg(2) switch
        {
            null => false,
            Anywhere => true,
            var other => throw new ScriptFailure(line, $"nothing or {Anywhere} after the name", other),
        };
        var target = driver.Require(line.Arg(1), line);
        // Only a tap asks the game whether it would refuse the target; drag, turn and hold go
        // through TapPoint, which checks just the collider, the camera, the screen and what covers
        // the centre.
        driver.Tap(driver.DeliveredTapPoint(target, line, anywhere));
    }

    private static void Drag(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(3, 4);
        var target = driver.Require(line.Arg(1), line);
        var start = driver.TapPoint(target, line);
        // Scale is screen height over 720. On a screen 1440 pixels high it is 2, so `drag NAME 100
        // 50` moves the pointer by (200, -100): right and up.
        var scale = driver.InterfaceScale;
        // Interface pixels go up the screen; screen pixels go down it.
        var delta = new Vector2((float)line.NumberArg(2) * scale, -(float)line.NumberArg(3) * scale);
        // The driver presses at the start, then calls the path with t rising to 1, one frame a
        // step. The default 0.3 s gives 18 moving frames, plus one for the press and one for the
        // release.
        driver.Gesture(start, t => start + (delta * t), line.OptionalNumberArg(4, DefaultGestureSeconds));
    }

    private static void Turn(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(2, 3);
        var target = driver.Require(line.Arg(1), line);
        // The checks for cover and screen are made at the centre, though the press lands at the
        // grip, one radius to its right.
        var center = driver.TapPoint(target, line);
        var radius = GripRadius(driver, target);
        var degrees = (float)line.NumberArg(2);
        // The pointer's place at fraction t of the turn. For 90 degrees it goes from (radius, 0)
        // at t = 0 to (0, -radius) at t = 1, from right of the centre to straight above it;
        // negative degrees turn clockwise.
        Vector2 At(float t)
        {
            var radians = degrees * t * MathF.PI / 180f;
            // Counter-clockwise on the screen, whose y axis points down.
            return center + new Vector2(MathF.Cos(radians) * radius, -MathF.Sin(radians) * radius);
        }

        driver.Gesture(At(0), At, line.OptionalNumberArg(3, DefaultGestureSeconds));
    }

    private static void Hold(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(2, 2);
        var target = driver.Require(line.Arg(1), line);
        // The time counts between the press frame and the release frame: 0.5 s plays 30 frames
        // between them, and 0 s still plays both.
        driver.Hold(driver.TapPoint(target, line), line.NumberArg(2));
    }

    private static void Await(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(1, 2);
        var name = line.Arg(1);
        var seconds = line.OptionalNumberArg(2, 10);
        // The condition is tested before the first step, so an object already active passes
        // without any game time going by. Without a given time the limit is 10 s.
        if (!driver.WaitUntil(() => driver.Game.Find(name) is not null, seconds))
        {
            throw new ScriptFailure(line, $"{name} to become active within {PlayDriver.Describe(seconds)} s", "it stayed inactive");
        }
    }

    /// <summary>`press|release|move NAME` or `press|release|move X Y`; a bare `release` lets go where the pointer is. One frame.</summary>
    private static void PointerCommand(PlayDriver driver, ScriptLine line, PointerInput kind)
    {
        // Only a release may stand without a place, since the pointer already has one; press and
        // move need a name or a pair of numbers.
        line.ExpectArguments(kind == PointerInput.Release ? 0 : 1, 2);
        Vector2 point;
        if (line.ArgumentCount == 0)
        {
            point = driver.Game.Input.Position;
        }
        else if (line.ArgumentCount == 2)
        {
            // Taken as screen pixels as they stand: neither the interface scale nor the checks of
            // TapPoint apply, so a script can press on empty space or on a covered object.
            point = new Vector2((float)line.NumberArg(1), (float)line.NumberArg(2));
        }
        else
        {
            point = driver.TapPoint(driver.Require(line.Arg(1), line), line);
        }

        driver.Queue(kind, point);
        driver.Step();
    }

    /// <summary>
    /// `frame [SECONDS] [press X Y] [move X Y] [release X Y] [back]...`: one frame of that length (1/60 s when not given)
    /// in which those inputs arrive, in order. A pointer input may name an object in place of X Y.
    /// </summary>
    private static void Frame(PlayDriver driver, ScriptLine line)
    {
        // Reads the words from left to right with `at` on the next unread one. In `frame 0.05
        // press 100 200 release 100 200` the time moves it to 2, the press to 5 and the release to
        // 8, past the seven arguments, which ends the loop.
        var seconds = PlayDriver.FrameTime;
        var at = 1;
        if (line.OptionalArg(1) is { } first && IsNumber(first))
        {
            var given = line.NumberArg(1);
            // Refused here because the engine would clamp a longer frame silently, and the script
            // would then play a different time from the one it states.
            if (given is < 0 or > FrameClock.MaxFrameTime)
            {
                throw new ScriptFailure(line, $"a frame time from 0 to {PlayDriver.Describe(FrameClock.MaxFrameTime)} s", first);
            }

            seconds = given;
            at = 2;
        }

        while (at <= line.ArgumentCount)
        {
            var word = line.Arg(at);
            if (word == "back")
            {
                driver.Game.Input.BackKey();
                at++;
                continue;
            }

            var kind = word switch
            {
                "press" => PointerInput.Press,
                "release" => PointerInput.Release,
                "move" => PointerInput.Move,
                _ => throw new ScriptFailure(line, "press X Y, move X Y, release X Y or back", word),
            };
            // Both following words must be numbers to be read as X Y; otherwise the next word
            // alone is an object's name and the one after it starts a new input.
            if (IsNumber(line.OptionalArg(at + 1)) && IsNumber(line.OptionalArg(at + 2)))
            {
                driver.Queue(kind, new Vector2((float)line.NumberArg(at + 1), (float)line.NumberArg(at + 2)));
                at += 3;
            }
            else
            {
                // The object is looked up while the line is being read, before the step, so its
                // place is the one it had at the end of the previous frame.
                driver.Queue(kind, driver.TapPoint(driver.Require(line.Arg(at + 1), line), line));
                at += 2;
            }
        }

        // The only step of the line, taken after all inputs are queued; stepping inside the loop
        // would spread them over several frames.
        driver.Step(seconds);
    }

    /// <summary>`permissions ask`: no permission is granted yet, and a request waits for the player's `answer`.</summary>
    private static void Permissions(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(1, 1);
        if (line.Arg(1) != "ask")
        {
            throw new ScriptFailure(line, "ask", line.Arg(1));
        }

        // Reading the permissions makes the game if none runs yet, so `seed`, `screen` and `set`
        // lines are refused after this one.
        if (driver.Game.Platform.Permissions is not PermissionsStandIn permissions)
        {
            throw new ScriptFailure(line, "the platform's permissions stand-in", driver.Game.Platform.Permissions.GetType().Name);
        }

        permissions.GrantedByDefault = false;
        permissions.RequestAnswer = PermissionAnswer.AskHost;
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal sign on every machine, and null, as for a
    /// word past the end of the line, is not a number.
    /// </summary>
    private static bool IsNumber(string? word) =>
        double.TryParse(word, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _);

    private static void ExpectPreference(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(3, 3);
        var key = line.Arg(2);
        var wanted = line.Arg(3);
        var stored = driver.ReadPreference(key);
        // The word absent is reserved for a key with no stored value. A key that holds an empty
        // text is stored, so it does not match.
        var matches = wanted == "absent" ? stored is null : stored == wanted;
        if (!matches)
        {
            throw new ScriptFailure(line, wanted == "absent" ? $"{key} absent" : $"{key} = \"{wanted}\"", stored is null ? "absent" : $"\"{stored}\"");
        }
    }

    private static void ExpectActive(PlayDriver driver, ScriptLine line, bool active)
    {
        line.ExpectArguments(2, 2);
        var name = line.Arg(2);
        // Find yields only active objects, so `expect inactive` passes as well for a name that no
        // object carries.
        var found = driver.Game.Find(name) is not null;
        if (found != active)
        {
            throw new ScriptFailure(line, $"{name} {(active ? "active" : "inactive")}", found ? "active" : "inactive or absent");
        }
    }

    /// <summary>How far from the centre a turn grips: well inside the collider, so the press lands on it.</summary>
    private static float GripRadius(PlayDriver driver, SceneObject target)
    {
        // The camera cannot be missing here: Turn calls TapPoint first, which fails the line when
        // no camera draws the target's layer.
        var camera = driver.Game.Cameras.ForLayer(target.Layer)!;
        var scale = target.Transform.LossyScale;
        // The shorter scaled side decides, so the circle stays inside a stretched collider: a 4 by
        // 2 box at scale 1 gives 1, and a circle of radius 1 scaled by (2, 0.5) gives 0.5. Other
        // collider shapes get a fixed 0.5 world units.
        var worldRadius = target.GetComponent<Collider2D>() switch
        {
            CircleCollider2D circle => circle.Radius * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
            BoxCollider2D box => MathF.Min(box.Size.X * MathF.Abs(scale.X), box.Size.Y * MathF.Abs(scale.Y)) / 2,
            _ => 0.5f,
        };
        // Turns world units into screen pixels after pulling in to 60 percent: a world radius of 1
        // at 100 pixels per unit grips 60 pixels from the centre.
        return worldRadius * 0.6f * camera.PixelsPerUnit;
    }
}
