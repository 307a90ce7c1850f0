using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Gives an object the picture of the animation its skeleton plays: the skeleton stand-in moves no pictures, so a
/// torch that is lit, a wall that is blown or a pot that boils shows it by the look named for that animation. An
/// animation without a look of its own keeps the picture it has. The look follows at the end of every frame, whatever
/// set the animation (a tap, a delayed call, a reaction row).
/// </summary>
public sealed class SkeletonLooks : Behaviour
{
    private readonly List<(string Animation, Sprite Look)> _looks = [];
    private SkeletonAnimation? _skeleton;
    private SpriteRenderer? _renderer;
    private WidgetSprite? _widget;

    /// <summary>Looks for the skeleton on <paramref name="obj"/>, drawn by its sprite renderer or else its interface picture.</summary>
    public static SkeletonLooks On(SceneObject obj, params (string Animation, Sprite Look)[] looks)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(looks);
        var component = obj.AddComponent<SkeletonLooks>();
        component._looks.AddRange(looks);
        component._skeleton = obj.GetComponent<SkeletonAnimation>();
        component._renderer = obj.GetComponent<SpriteRenderer>();
        component._widget = component._renderer is null ? obj.GetComponent<WidgetSprite>() : null;
        if (component._skeleton is null)
        {
            Log.Warning($"'{obj.Name}' has looks by animation but no skeleton; it keeps its picture.");
        }

        return component;
    }

    /// <summary>The look of an animation; null for one without a look of its own.</summary>
    public Sprite? LookOf(string? animation)
    {
        foreach (var (name, look) in _looks)
        {
            if (string.Equals(name, animation, StringComparison.Ordinal))
            {
                return look;
            }
        }

        return null;
    }

    protected override void Awake() => LateUpdate();

    protected override void LateUpdate()
    {
        if (LookOf(_skeleton?.AnimationName) is not { } look)
        {
            return;
        }

        if (_renderer is not null)
        {
            _renderer.Sprite = look;
        }
        else if (_widget is not null)
        {
            _widget.Sprite = look;
        }
    }
}
