using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// An orthographic camera centred on its object. It draws and hit-tests one layer; its view is
/// 2 × <see cref="OrthographicSize"/> world units high and as wide as the screen's aspect makes it.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The layer it draws and hit-tests.</summary>
    public string Layer { get; set; } = Layers.Default;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Cameras draw in ascending depth: the interface camera above the room camera.</summary>
    public int Depth { get; set; }

    public bool Enabled { get; set; } = true;

    public Color Background { get; set; } = Color.Black;

    public bool IsActive => Enabled && Object.ActiveInHierarchy;

    private Screen Screen => Object.Loop?.Screen ?? DefaultScreen;

    private static readonly Screen DefaultScreen = new();

    public float HalfHeight => OrthographicSize;

    public float HalfWidth => OrthographicSize * Screen.Aspect;

    /// <summary>Converts a point in screen pixels (origin top left) to world coordinates (z of the camera's view plane is 0).</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var s = Screen;
        var center = Transform.Position;
        var x = center.X + ((screen.X / s.Width) - 0.5f) * 2f * HalfWidth;
        var y = center.Y + (0.5f - (screen.Y / s.Height)) * 2f * HalfHeight;
        return new Vector2(x, y);
    }

    /// <summary>Converts a world point to screen pixels (origin top left).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var s = Screen;
        var center = Transform.Position;
        var x = (((world.X - center.X) / (2f * HalfWidth)) + 0.5f) * s.Width;
        var y = (0.5f - ((world.Y - center.Y) / (2f * HalfHeight))) * s.Height;
        return new Vector2(x, y);
    }

    /// <summary>The part of the world the camera shows.</summary>
    public Rect ViewRect
    {
        get
        {
            var center = Transform.Position;
            return new Rect(center.X - HalfWidth, center.Y - HalfHeight, 2 * HalfWidth, 2 * HalfHeight);
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * HalfHeight);
}

/// <summary>The cameras of the running game, found by the layer they draw.</summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> _cameras = [];

    internal CameraRegistry()
    {
    }

    public IReadOnlyList<Camera> All => _cameras;

    /// <summary>The active camera of this layer with the highest depth; null when there is none.</summary>
    public Camera? ForLayer(string layer)
    {
        Camera? best = null;
        foreach (var camera in _cameras)
        {
            if (camera.IsActive && camera.Layer == layer && (best is null || camera.Depth > best.Depth))
            {
                best = camera;
            }
        }

        return best;
    }

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);
}
