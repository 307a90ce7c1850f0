using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// Drives the room camera on its object: it follows a target (the object named "CameraTarget") and, while the
/// numeric boundaries are on, keeps the view inside the rectangle of the room the target stands in. While it is
/// enabled the player may pan within that room by dragging in the rooms (a drag that did not begin on an interface
/// widget) and zoom within limits. It moves the camera in LateUpdate, after the frame's routines moved the target.
/// A room smaller than the view keeps the view centred on it along that axis.
/// </summary>
public sealed class RoomCamera : Behaviour
{
    public const int RoomCount = 4;

    private static readonly string[] RoomNames = ["Room1", "Room2", "Room3", "Room4"];

    private readonly Rect[] _rooms = new Rect[RoomCount];
    private Camera? _camera;
    private int _current = -1;
    private Vector2 _pan;
    private bool _dragging;
    private Vector2 _lastPointer;
    private float _minSize;
    private float _maxSize;

    /// <summary>The name the target is looked up by when the camera starts without one.</summary>
    public string TargetName { get; set; } = "CameraTarget";

    public Transform? Target { get; set; }

    /// <summary>Whether the view is held inside the current room; off, the camera goes wherever the target goes.</summary>
    public bool UseNumericBoundaries { get; set; } = true;

    /// <summary>Whether dragging in the rooms pans the view.</summary>
    public bool AllowPan { get; set; } = true;

    /// <summary>The closest zoom (smallest orthographic size); half the starting size unless set.</summary>
    public float MinOrthographicSize
    {
        get => _minSize;
        set => _minSize = MathF.Max(0.01f, value);
    }

    /// <summary>The widest zoom (largest orthographic size); the starting size unless set.</summary>
    public float MaxOrthographicSize
    {
        get => _maxSize;
        set => _maxSize = MathF.Max(0.01f, value);
    }

    /// <summary>The room the view is held in, 1 to 4; 0 before the target has stood in any room.</summary>
    public int CurrentRoomNumber => _current + 1;

    public string? CurrentRoomName => _current < 0 ? null : RoomNames[_current];

    /// <summary>How far the player has panned the view from the target.</summary>
    public Vector2 PanOffset => _pan;

    public Camera? Camera => _camera ??= GetComponent<Camera>();

    /// <summary>Sets a room's rectangle by its name, "Room1" to "Room4".</summary>
    public bool SetRoom(string name, Rect bounds)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            Log.Error($"The room camera has no room named {name}; its rooms are Room1 to Room4.");
            return false;
        }

        _rooms[index] = bounds;
        return true;
    }

    /// <summary>Sets a room's rectangle from its centre and size, the form in which stages give their rooms.</summary>
    public bool SetRoom(string name, float centerX, float centerY, float width, float height) =>
        SetRoom(name, Rect.FromCenter(new Vector2(centerX, centerY), new Vector2(width, height)));

    public bool TryGetRoom(string name, out Rect bounds)
    {
        var index = IndexOf(name);
        bounds = index < 0 ? default : _rooms[index];
        return index >= 0 && HasArea(bounds);
    }

    /// <summary>Zooms by a factor of the orthographic size (below 1 closer), within the limits.</summary>
    public void Zoom(float factor)
    {
        if (Camera is { } camera && factor > 0 && float.IsFinite(factor))
        {
            ZoomTo(camera.OrthographicSize * factor);
        }
    }

    /// <summary>Sets the orthographic size within the limits and places the view again.</summary>
    public void ZoomTo(float orthographicSize)
    {
        if (Camera is not { } camera || !float.IsFinite(orthographicSize))
        {
            return;
        }

        camera.OrthographicSize = Math.Clamp(orthographicSize, MathF.Min(_minSize, _maxSize), _maxSize);
        Place();
    }

    /// <summary>Takes the screen and view size as they are now and places the view at once.</summary>
    public void RecomputeScreenSize() => Place();

    /// <summary>Looks the target up by <see cref="TargetName"/>; false with a log line when there is none.</summary>
    public bool FindTarget()
    {
        Target = SceneObject.Find(TargetName)?.Transform;
        if (Target is null)
        {
            Log.Warning($"The room camera found no {TargetName} to follow.");
        }

        return Target is not null;
    }

    protected internal override void Awake()
    {
        if (Camera is not { } camera)
        {
            Log.Error($"The room camera on '{Object.Path}' has no camera on its object.");
            return;
        }

        if (_maxSize <= 0)
        {
            _maxSize = camera.OrthographicSize;
        }

        if (_minSize <= 0)
        {
            _minSize = _maxSize / 2;
        }
    }

    protected internal override void Start()
    {
        if (Target is null)
        {
            FindTarget();
        }
    }

    protected internal override void OnDisable() => _dragging = false;

    protected internal override void LateUpdate()
    {
        FollowDrag();
        Place();
    }

    private void FollowDrag()
    {
        var input = Loop.Input;
        if (input.PressedThisFrame)
        {
            _dragging = AllowPan && !input.InterfaceHasPointer;
            _lastPointer = input.Position;
            return;
        }

        if (_dragging && input.MovedThisFrame && Camera is { } camera)
        {
            var moved = input.Position - _lastPointer;
            _lastPointer = input.Position;
            _pan += new Vector2(-moved.X, moved.Y) / camera.PixelsPerUnit;
        }

        if (!input.IsHeld)
        {
            _dragging = false;
        }
    }

    /// <summary>Puts the camera on the target plus the pan, inside the current room.</summary>
    private void Place()
    {
        if (Camera is not { } camera || Target is null || Target.Object.IsDestroyed)
        {
            return;
        }

        var target = Target.Position;
        var at = new Vector2(target.X, target.Y);
        var room = RoomAt(at);
        if (room >= 0 && room != _current)
        {
            _current = room;
            _pan = Vector2.Zero;
        }

        Vector2 view;
        if (!UseNumericBoundaries || _current < 0)
        {
            _pan = Vector2.Zero;
            view = at;
        }
        else
        {
            view = Clamp(at + _pan, _rooms[_current], camera.HalfWidth, camera.HalfHeight);
            _pan = view - at;
        }

        var position = Transform.Position;
        Transform.Position = new Vector3(view, position.Z);
    }

    private int RoomAt(Vector2 point)
    {
        for (var i = 0; i < RoomCount; i++)
        {
            if (HasArea(_rooms[i]) && _rooms[i].Contains(point))
            {
                return i;
            }
        }

        return -1;
    }

    private static Vector2 Clamp(Vector2 view, Rect room, float halfWidth, float halfHeight) =>
        new(ClampAxis(view.X, room.X, room.XMax, halfWidth), ClampAxis(view.Y, room.Y, room.YMax, halfHeight));

    private static float ClampAxis(float value, float min, float max, float half) =>
        max - min <= 2 * half ? (min + max) / 2 : Math.Clamp(value, min + half, max - half);

    private static bool HasArea(Rect rect) => rect.Width > 0 && rect.Height > 0;

    private static int IndexOf(string name) => Array.IndexOf(RoomNames, name);
}
