using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Play;

/// <summary>The commands that need only the engine: chance, stored values, the pointer, the back key, time and objects.</summary>
public static class EngineCommands
{
    /// <summary>How long a drag or a turn takes when the script does not say.</summary>
    public const double DefaultGestureSeconds = 0.3;

    public static void AddTo(CommandTable commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        commands.Add("seed", (d, l) =>
        {
            l.ExpectArguments(1, 1);
            d.Seed(l.IntArg(1), l);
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
        commands.AddExpectation("pref", ExpectPreference);
        commands.AddExpectation("active", (d, l) => ExpectActive(d, l, true));
        commands.AddExpectation("inactive", (d, l) => ExpectActive(d, l, false));
        DisplayExpectations.AddTo(commands);
        commands.AddExpectation("scene", (d, l) =>
        {
            l.ExpectArguments(2, 2);
            var scene = d.Game.Scenes.ActiveScene ?? "none";
            if (scene != l.Arg(2))
            {
                throw new ScriptFailure(l, $"scene {l.Arg(2)}", scene);
            }
        });
    }

    private static void Tap(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(1, 1);
        var target = driver.Require(line.Arg(1), line);
        driver.Tap(driver.DeliveredTapPoint(target, line));
    }

    private static void Drag(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(3, 4);
        var target = driver.Require(line.Arg(1), line);
        var start = driver.TapPoint(target, line);
        var scale = driver.InterfaceScale;
        // Interface pixels go up the screen; screen pixels go down it.
        var delta = new Vector2((float)line.NumberArg(2) * scale, -(float)line.NumberArg(3) * scale);
        driver.Gesture(start, t => start + (delta * t), line.OptionalNumberArg(4, DefaultGestureSeconds));
    }

    private static void Turn(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(2, 3);
        var target = driver.Require(line.Arg(1), line);
        var center = driver.TapPoint(target, line);
        var radius = GripRadius(driver, target);
        var degrees = (float)line.NumberArg(2);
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
        driver.Hold(driver.TapPoint(target, line), line.NumberArg(2));
    }

    private static void Await(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(1, 2);
        var name = line.Arg(1);
        var seconds = line.OptionalNumberArg(2, 10);
        if (!driver.WaitUntil(() => driver.Game.Find(name) is not null, seconds))
        {
            throw new ScriptFailure(line, $"{name} to become active within {PlayDriver.Describe(seconds)} s", "it stayed inactive");
        }
    }

    private static void ExpectPreference(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(3, 3);
        var key = line.Arg(2);
        var wanted = line.Arg(3);
        var stored = driver.ReadPreference(key);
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
        var found = driver.Game.Find(name) is not null;
        if (found != active)
        {
            throw new ScriptFailure(line, $"{name} {(active ? "active" : "inactive")}", found ? "active" : "inactive or absent");
        }
    }

    /// <summary>How far from the centre a turn grips: well inside the collider, so the press lands on it.</summary>
    private static float GripRadius(PlayDriver driver, SceneObject target)
    {
        var camera = driver.Game.Cameras.ForLayer(target.Layer)!;
        var scale = target.Transform.LossyScale;
        var worldRadius = target.GetComponent<Collider2D>() switch
        {
            CircleCollider2D circle => circle.Radius * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
            BoxCollider2D box => MathF.Min(box.Size.X * MathF.Abs(scale.X), box.Size.Y * MathF.Abs(scale.Y)) / 2,
            _ => 0.5f,
        };
        return worldRadius * 0.6f * camera.PixelsPerUnit;
    }
}
