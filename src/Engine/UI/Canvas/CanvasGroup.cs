namespace RoomEscape.Engine;

/// <summary>Fades everything on its object and below it, and can make the buttons there ignore the pointer.</summary>
public sealed class CanvasGroup : Component, IDrawGroup
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public float GroupAlpha => _alpha;

    public bool TryGetWorldClip(out Rect clip)
    {
        clip = default;
        return false;
    }

    /// <summary>Whether every group on the object and above it lets the pointer through.</summary>
    public static bool AllowsInput(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<CanvasGroup>() is { Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
