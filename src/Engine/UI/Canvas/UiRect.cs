using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// The rectangle of an object on a canvas, laid out inside its parent's rectangle. The anchors are fractions of the
/// parent's rectangle (0 left or bottom, 1 right or top); the lower-left corner lies <see cref="OffsetMin"/> from the
/// lower anchor point and the upper-right corner <see cref="OffsetMax"/> from the upper one. The rectangle places its
/// object (the object's origin is the pivot) and sizes the object's box collider, which is its hit area.
/// An object without a rectangle ends the layout: objects below it keep their places.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Centre;
    private Vector2 _anchorMax = Centre;
    private Vector2 _offsetMin = new(-50, -50);
    private Vector2 _offsetMax = new(50, 50);
    private Vector2 _pivot = Centre;
    private Vector2 _size = new(100, 100);
    private Vector2? _rootSize;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(value, _anchorMax, _offsetMin, _offsetMax);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(_anchorMin, value, _offsetMin, _offsetMax);
    }

    /// <summary>Left and bottom offsets of the rectangle from the lower anchor point.</summary>
    public Vector2 OffsetMin
    {
        get => _offsetMin;
        set => Set(_anchorMin, _anchorMax, value, _offsetMax);
    }

    /// <summary>Right and top offsets of the rectangle from the upper anchor point (negative is inwards).</summary>
    public Vector2 OffsetMax
    {
        get => _offsetMax;
        set => Set(_anchorMin, _anchorMax, _offsetMin, value);
    }

    /// <summary>Where the object's origin lies in its rectangle; changing it keeps the rectangle where it is.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Apply();
        }
    }

    public Vector2 Size => _size;

    /// <summary>The rectangle relative to the object's origin.</summary>
    public Rect LocalRect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>The rectangle's centre relative to the object's origin.</summary>
    public Vector2 LocalCenter => new((0.5f - _pivot.X) * _size.X, (0.5f - _pivot.Y) * _size.Y);

    /// <summary>Anchors and offsets at once, laid out once.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _offsetMin = offsetMin;
        _offsetMax = offsetMax;
        Apply();
    }

    /// <summary>Sets the width and keeps the pivot where it is.</summary>
    public void SetWidth(float width) => SetSize(new Vector2(width, _size.Y));

    /// <summary>Sets the height and keeps the pivot where it is.</summary>
    public void SetHeight(float height) => SetSize(new Vector2(_size.X, height));

    public void SetSize(Vector2 size)
    {
        var grow = size - _size;
        Set(_anchorMin, _anchorMax, _offsetMin - (grow * _pivot), _offsetMax + (grow * (Vector2.One - _pivot)));
    }

    /// <summary>Lays the rectangle out in its parent's rectangle again, then everything below it.</summary>
    public void Apply()
    {
        if (_rootSize is { } root)
        {
            _size = root;
        }
        else
        {
            var parent = ParentRect();
            var min = Corner(parent, _anchorMin) + _offsetMin;
            var max = Corner(parent, _anchorMax) + _offsetMax;
            _size = max - min;
            var origin = min + (_size * _pivot);
            Transform.LocalPosition = new Vector3(origin, Transform.LocalPosition.Z);
        }

        if (Object.GetComponent<BoxCollider2D>() is { } box)
        {
            box.Size = Vector2.Abs(_size);
            box.Offset = LocalCenter;
        }

        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GetComponent<UiRect>()?.Apply();
        }
    }

    /// <summary>A canvas sets the size of its own rectangle; its place is the canvas's business.</summary>
    internal void SetRootSize(Vector2 size)
    {
        _rootSize = size;
        Apply();
    }

    /// <summary>Takes the object's current place as the rectangle's, so a rectangle added to a placed object keeps it.</summary>
    protected internal override void OnAttached()
    {
        var anchor = Corner(ParentRect(), _anchorMin);
        var origin = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        _offsetMin = origin - anchor - (_size * _pivot);
        _offsetMax = _offsetMin + _size - (Corner(ParentRect(), _anchorMax) - anchor);
        Apply();
    }

    private Rect ParentRect() => Object.Parent?.GetComponent<UiRect>()?.LocalRect ?? default;

    private static Vector2 Corner(Rect rect, Vector2 anchor) =>
        new(rect.X + (anchor.X * rect.Width), rect.Y + (anchor.Y * rect.Height));
}
