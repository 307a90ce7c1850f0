using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// Groups the widgets on its object and below it: its alpha multiplies theirs, its depth orders it against other
/// panels, and when it clips, only what lies inside its clipping rectangle shows.
/// </summary>
public sealed class Panel : Component, IDrawGroup
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Every widget of a deeper panel draws above every widget of a shallower one.</summary>
    public int Depth { get; set; }

    public bool Clipping { get; set; }

    /// <summary>The clipping rectangle's size in local units.</summary>
    public Vector2 ClipSize { get; set; } = new(100, 100);

    /// <summary>The clipping rectangle's centre relative to the object, in local units.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>Its alpha times the alphas of the panels and groups above it.</summary>
    public float EffectiveAlpha => DrawGroups.AlphaOf(Object);

    public float GroupAlpha => _alpha;

    public bool TryGetWorldClip(out Rect clip)
    {
        if (!Clipping)
        {
            clip = default;
            return false;
        }

        var quad = WorldQuad.Of(Transform, ClipOffset, ClipSize);
        clip = Rect.FromCenter(new Vector2(quad.Center.X, quad.Center.Y), quad.Size);
        return true;
    }

    /// <summary>Whether a world point shows through this panel's clipping (always, when it does not clip).</summary>
    public bool Shows(Vector2 world) => !TryGetWorldClip(out var clip) || clip.Contains(world);
}
