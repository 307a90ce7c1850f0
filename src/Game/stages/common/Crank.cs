using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// A handle turned by dragging around its centre until a target of whole turns is reached. The accumulated angle
/// stays inside the crank's range (0 to the target counter-clockwise, minus the target to 0 clockwise): turning back
/// past 0 clamps there and straightens the handle; reaching the target clamps there, straightens it and solves the
/// crank, once. A jump of 300 degrees or more between two frames is the finger crossing straight down, not a turn.
/// A shadow, where there is one, turns and straightens with the handle; a solved handle rests at its rest angle.
/// </summary>
public sealed class Crank
{
    /// <summary>Smaller pointer moves are no drag.</summary>
    public const float MinimumMove = 0.001f;

    private const float DegreesPerRadian = 57.29578f;

    private readonly Transform _handle;
    private readonly Transform? _shadow;
    private readonly float _restRotation;
    private Vector2 _pointer;
    private float _startZ;
    private float _curAngle;

    /// <param name="handle">The handle: its position is the centre, its rotation follows the finger.</param>
    /// <param name="target">The solving angle in degrees, as a rule whole turns (360, 720, ...), 810 for two and a quarter.</param>
    /// <param name="clockwise">Whether the crank is solved turning clockwise (negative angles).</param>
    /// <param name="shadow">A shadow that follows the handle's rotation, or null.</param>
    /// <param name="restRotation">The handle's local rotation once solved; 0, straight, as a rule.</param>
    public Crank(Transform handle, float target, bool clockwise, Transform? shadow = null, float restRotation = 0f)
    {
        ArgumentNullException.ThrowIfNull(handle);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(target);
        _handle = handle;
        _shadow = shadow;
        _restRotation = restRotation;
        Target = target;
        IsClockwise = clockwise;
    }

    public float Target { get; }

    public bool IsClockwise { get; }

    /// <summary>The angle turned so far, in degrees, positive counter-clockwise.</summary>
    public float Accumulated { get; private set; }

    public bool IsSelected { get; private set; }

    public bool IsSolved { get; private set; }

    /// <summary>The angle from the centre to the point, in degrees: 0 straight above, growing clockwise.</summary>
    public static float GetAngle(float x1, float y1, float x2, float y2) => MathF.Atan2(x2 - x1, y2 - y1) * DegreesPerRadian;

    /// <summary>What a frame's change of angle adds to the accumulated angle.</summary>
    public static float Wrap(float delta) => delta switch
    {
        > -300f and < 300f => delta,
        >= 300f and <= 360f => delta - 360f,
        >= -360f and <= -300f => delta + 360f,
        _ => 0f,
    };

    /// <summary>The finger goes down on the handle at a world point; ignored once solved.</summary>
    public void Press(Vector2 pointer)
    {
        if (IsSolved)
        {
            return;
        }

        IsSelected = true;
        _pointer = pointer;
        var angle = 180f - AngleTo(pointer);
        _startZ = angle - _handle.LocalRotation;
        _curAngle = angle - _startZ;
    }

    public void Release() => IsSelected = false;

    /// <summary>One frame of the drag with the finger at a world point; answers true on the frame the crank is solved.</summary>
    public bool Drag(Vector2 pointer)
    {
        if (!IsSelected || IsSolved || Vector2.Distance(pointer, _pointer) <= MinimumMove || !InRange())
        {
            return false;
        }

        _pointer = pointer;
        var angle = 180f - AngleTo(pointer) - _startZ;
        var delta = angle - _curAngle;
        _curAngle = angle;
        Accumulated += Wrap(delta);

        var low = IsClockwise ? -Target : 0f;
        var high = IsClockwise ? 0f : Target;
        if (IsClockwise ? Accumulated > high : Accumulated < low)
        {
            Accumulated = IsClockwise ? high : low;
            Rotate(0f);
            return false;
        }

        if (IsClockwise ? Accumulated <= low : Accumulated > high)
        {
            Accumulated = IsClockwise ? low : high;
            Rotate(_restRotation);
            IsSolved = true;
            IsSelected = false;
            return true;
        }

        Rotate(_handle.LocalRotation + delta);
        return false;
    }

    private void Rotate(float rotation)
    {
        _handle.LocalRotation = rotation;
        if (_shadow is not null)
        {
            _shadow.LocalRotation = rotation;
        }
    }

    private bool InRange() => IsClockwise ? Accumulated >= -Target && Accumulated <= 0f : Accumulated >= 0f && Accumulated <= Target;

    private float AngleTo(Vector2 pointer)
    {
        var centre = _handle.Position;
        return GetAngle(centre.X, centre.Y, pointer.X, pointer.Y);
    }
}
