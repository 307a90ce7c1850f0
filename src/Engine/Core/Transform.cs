using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// Position, rotation about z (degrees, counter-clockwise) and scale of an object, local to its parent.
/// World values are derived through the parent chain on every read, so they are never stale. The point query alone
/// uses a cached world matrix. A change to a transform, or a new parent, marks it and everything below it stale; a
/// stale transform's descendants are all stale, so marking stops at the first that already is.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private bool _stale = true;
    private bool _inverseMade;
    private int _version;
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
            MarkStale();
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkStale();
        }
    }

    /// <summary>Counts the times the cached matrix was made again: a cache built on it is stale when the count moved.</summary>
    internal int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    /// <summary>The cached world matrix of the x and y of <see cref="TransformPoint"/> (row vectors).</summary>
    internal Matrix3x2 LocalToWorldMatrix2D
    {
        get
        {
            Refresh();
            return _localToWorld;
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
        if (!_inverseMade)
        {
            _hasArea = Matrix3x2.Invert(_localToWorld, out _worldToLocal);
            _inverseMade = true;
        }

        local = Vector2.Transform(world, _worldToLocal);
        return _hasArea;
    }

    internal void MarkStale()
    {
        if (_stale)
        {
            return;
        }

        _stale = true;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.MarkStale();
        }
    }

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
        if (_stale)
        {
            Recompute();
        }
    }

    private void Recompute()
    {
        var (sin, cos) = _localRotation == 0 ? (0f, 1f) : MathF.SinCos(_localRotation * MathF.PI / 180f);
        var matrix = new Matrix3x2(
            _localScale.X * cos,
            _localScale.X * sin,
            -_localScale.Y * sin,
            _localScale.Y * cos,
            _localPosition.X,
            _localPosition.Y);
        var scale = new Vector2(_localScale.X, _localScale.Y);
        if (Parent is { } parent)
        {
            parent.Refresh();
            matrix *= parent._localToWorld;
            scale *= parent._lossyScale2D;
        }

        _localToWorld = matrix;
        _lossyScale2D = scale;
        _hasArea = MathF.Abs(matrix.GetDeterminant()) >= float.Epsilon;
        _inverseMade = false;
        _version++;
        _stale = false;
    }

    private static float SafeDivide(float value, float by) => by == 0 ? 0 : value / by;
}
