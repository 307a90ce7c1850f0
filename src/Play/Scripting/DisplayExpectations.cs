using RoomEscape.Engine;

namespace RoomEscape.Play;

/// <summary>Expectations on what a player sees of an object: a label's text, a picture, its caption, an animation.</summary>
public static class DisplayExpectations
{
    /// <summary>What `expect picture`, `expect caption` and `expect animation` read when the object shows or plays nothing.</summary>
    public const string None = "none";

    public static void AddTo(CommandTable commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        commands.AddExpectation("text", (d, l) => Expect(d, l, "text", "a label", TextOf));
        commands.AddExpectation("picture", (d, l) => Expect(d, l, "picture", "a sprite renderer or widget sprite", PictureOf));
        commands.AddExpectation("caption", (d, l) => Expect(d, l, "caption", "a sprite renderer or widget sprite", CaptionOf));
        commands.AddExpectation("animation", (d, l) => Expect(d, l, "animation", "a skeleton or animator", AnimationOf));
    }

    /// <param name="carrier">What on the object holds it, for the failure when the object has none.</param>
    private static void Expect(PlayDriver driver, ScriptLine line, string what, string carrier, Func<SceneObject, string?> read)
    {
        line.ExpectArguments(3, 3);
        var target = driver.Require(line.Arg(2), line);
        var wanted = line.Arg(3);
        var found = read(target) ?? throw new ScriptFailure(line, $"{target.Name} to carry {carrier}", "none on it");
        if (found != wanted)
        {
            throw new ScriptFailure(line, $"{target.Name}'s {what} \"{wanted}\"", $"\"{found}\"");
        }
    }

    private static string? TextOf(SceneObject target) =>
        target.GetComponent<Label>()?.Text ?? target.GetComponent<Text>()?.Value;

    /// <summary>The current sprite's name; "none" while the drawable has no sprite or is switched off.</summary>
    private static string? PictureOf(SceneObject target)
    {
        if (target.GetComponent<SpriteRenderer>() is { } renderer)
        {
            return renderer.Enabled ? renderer.Sprite?.Name ?? None : None;
        }

        if (target.GetComponent<WidgetSprite>() is { } widget)
        {
            return widget.Enabled ? widget.Sprite?.Name ?? None : None;
        }

        return null;
    }

    /// <summary>The caption drawn on the picture; "none" while it carries none, shows no picture or is switched off.</summary>
    private static string? CaptionOf(SceneObject target)
    {
        if (target.GetComponent<SpriteRenderer>() is { } renderer)
        {
            return renderer.IsVisible ? renderer.Caption ?? None : None;
        }

        if (target.GetComponent<WidgetSprite>() is { } widget)
        {
            return widget.Enabled && widget.Sprite is not null ? widget.Caption ?? None : None;
        }

        return null;
    }

    /// <summary>A skeleton's animation on its track, or an animator's state; "none" while it plays nothing.</summary>
    private static string? AnimationOf(SceneObject target)
    {
        if (target.GetComponent<SkeletonAnimation>() is { } skeleton)
        {
            return skeleton.AnimationName ?? None;
        }

        return target.GetComponent<AnimationController>() is { } animator ? animator.CurrentState ?? None : null;
    }
}
