using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// Position, rotation about z (degrees, counter-clockwise) and scale of an object, local to its parent.
/// World values are derived through the parent chain on every read, so they are never stale. The point query alone
/// uses a cached world matrix, which any change to any transform or to the hierarchy makes stale.
/// </summary>
public sealed class Transform
{
    // Counts every change to a transform or a parent anywhere, so that a cached matrix is known stale without walking
    // its parents; Interlocked keeps it rising even when games run on several threads.
    private static long _changes;

    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private long _cachedAt = -1;
    private Matrix3x2 _localToWorld;
    private Matrix3x2 _worldToLocal;
    private Vector2 _lossyScale2D;
    private bool _hasArea;

    internal Transform(SceneObject owner)
    {
        Object = owner;
    }

    public SceneObject Object { get; }

    public Transform? Parent => Object.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            NoteChange();
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            NoteChange();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            NoteChange();
        }
    }

    /// <summary>False when the object is squashed to nothing on an axis, so that it covers no area of the world.</summary>
    internal bool HasArea2D
    {
        get
        {
            Refresh();
            return _hasArea;
        }
    }

    /// <summary>The world scale in x and y, as <see cref="LossyScale"/> gives it.</summary>
    internal Vector2 LossyScale2D
    {
        get
        {
            Refresh();
            return _lossyScale2D;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + LocalRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The world scale, ignoring the skew that a rotated parent with uneven scale would cause.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>Turns a point of this object's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * LocalScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), LocalRotation);
        var inParent = new Vector3(rotated.X + LocalPosition.X, rotated.Y + LocalPosition.Y, scaled.Z + LocalPosition.Z);
        return Parent is null ? inParent : Parent.TransformPoint(inParent);
    }

    /// <summary>Turns a world point into this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        var offset = inParent - LocalPosition;
        var unrotated = Rotate(new Vector2(offset.X, offset.Y), -LocalRotation);
        return new Vector3(
            SafeDivide(unrotated.X, LocalScale.X),
            SafeDivide(unrotated.Y, LocalScale.Y),
            SafeDivide(offset.Z, LocalScale.Z));
    }

    /// <summary>The x and y of <see cref="TransformPoint"/> for a point at z = 0, from the cached matrix.</summary>
    internal Vector2 LocalToWorld2D(Vector2 local)
    {
        Refresh();
        return Vector2.Transform(local, _localToWorld);
    }

    /// <summary>The x and y of <see cref="InverseTransformPoint"/> for a point at z = 0, from the cached matrix; false without <see cref="HasArea2D"/>.</summary>
    internal bool TryWorldToLocal2D(Vector2 world, out Vector2 local)
    {
        Refresh();
        local = Vector2.Transform(world, _worldToLocal);
        return _hasArea;
    }

    /// <summary>How many changes to transforms or parents there have been: a cache made at one count is stale at another.</summary>
    internal static long Changes => Volatile.Read(ref _changes);

    internal static void NoteChange() => Interlocked.Increment(ref _changes);

    public void SetParent(Transform? parent, bool keepWorld = true) => Object.SetParent(parent?.Object, keepWorld);

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0)
        {
            return v;
        }

        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    private void Refresh()
    {
        var now = Changes;
        if (_cachedAt != now)
        {
            Recompute(now);
        }
    }

    private void Recompute(long now)
    {
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
            * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        var scale = new Vector2(_localScale.X, _localScale.Y);
        if (Parent is { } parent)
        {
            parent.Refresh();
            local *= parent._localToWorld;
            scale *= parent._lossyScale2D;
        }

        _localToWorld = local;
        _lossyScale2D = scale;
        _hasArea = Matrix3x2.Invert(local, out _worldToLocal);
        _cachedAt = now;
    }

    private static float SafeDivide(float value, float by) => by == 0 ? 0 : value / by;
}
