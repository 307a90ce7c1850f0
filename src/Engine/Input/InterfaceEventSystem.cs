using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>Receives a press on an interface widget.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

/// <summary>Receives the release of a press that this widget took, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Receives pointer moves while a press that this widget took is held.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

/// <summary>
/// A scrolling window. A press on a widget inside it that moves farther than <see cref="InterfaceEventSystem.DragThreshold"/>
/// is handed over to it: the widget receives its release without a click, and the window receives the drags.
/// </summary>
public interface IScrollHandler : IDragHandler;

/// <summary>Receives a click: a press on this widget released over it.</summary>
public interface IClickHandler
{
    void OnClick(PointerEventData data);
}

/// <summary>The pointer as the interface sees it; one instance is reused for every event.</summary>
public sealed class PointerEventData
{
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>The pointer in the interface camera's world units (interface pixels in a stage).</summary>
    public Vector2 WorldPosition { get; internal set; }

    public Vector2 PressWorldPosition { get; internal set; }

    /// <summary>The move since the last drag event, in world units of the interface camera.</summary>
    public Vector2 WorldDelta { get; internal set; }

    public SceneObject? Pressed { get; internal set; }

    public Camera? Camera { get; internal set; }
}

/// <summary>
/// Routes the pointer to interface widgets (objects on the "UI" layer with an enabled collider), before Update.
/// A press goes to the topmost such widget, which then receives the drags and the release; the release is a click
/// only when it happens over that same widget, and a press called off is released with no click. A press taken here is
/// not a room tap. A press inside a scrolling window that moves farther than a tap's distance scrolls the window and is
/// no click.
/// </summary>
public sealed class InterfaceEventSystem
{
    private readonly GameLoop _loop;
    private readonly PointerEventData _data = new();
    private readonly List<Component> _receivers = new(8);
    private SceneObject? _pressed;
    private SceneObject? _scrollOwner;
    private bool _handedOver;

    internal InterfaceEventSystem(GameLoop loop)
    {
        _loop = loop;
    }

    /// <summary>
    /// How far a press inside a scrolling window may move and still be a tap, as a share of half the interface view's
    /// height (the widget toolkit's world unit): about 18 interface pixels on a 720-pixel-high view, the same distance
    /// that tells a room tap from a drag.
    /// </summary>
    public float DragThreshold { get; set; } = 0.05f;

    /// <summary>The widget holding the current press, if any.</summary>
    public SceneObject? Pressed => _pressed;

    /// <summary>The interface widget under a screen point, or null.</summary>
    public SceneObject? WidgetAt(Vector2 screen)
    {
        var camera = _loop.Cameras.ForLayer(Layers.UI);
        if (camera is null)
        {
            return null;
        }

        return _loop.Physics.OverlapPoint(camera.ScreenToWorld(screen), Layers.UI)?.Object;
    }

    internal void Process()
    {
        var input = _loop.Input;
        var camera = _loop.Cameras.ForLayer(Layers.UI);
        if (camera is null)
        {
            _pressed = null;
            _scrollOwner = null;
            _handedOver = false;
            return;
        }

        var world = camera.ScreenToWorld(input.Position);
        if (input.PressedThisFrame)
        {
            _pressed = _loop.Physics.OverlapPoint(world, Layers.UI)?.Object;
            _scrollOwner = _pressed is null || HasScrollHandler(_pressed) ? null : ScrollOwnerAbove(_pressed);
            _handedOver = false;
            if (_pressed is not null)
            {
                input.InterfaceHasPointer = true;
                Fill(camera, world, Vector2.Zero);
                _data.PressWorldPosition = world;
                Dispatch<IPointerDownHandler>(_pressed, static (h, d) => h.OnPointerDown(d));
            }

            return;
        }

        if (_pressed is null)
        {
            return;
        }

        if (input.MovedThisFrame)
        {
            var delta = world - _data.WorldPosition;
            if (_scrollOwner is not null && Vector2.Distance(world, _data.PressWorldPosition) > DragThreshold * camera.HalfHeight)
            {
                HandOverToScroll(camera, world);
                delta = world - _data.PressWorldPosition;
            }

            Fill(camera, world, delta);
            Dispatch<IDragHandler>(_pressed!, static (h, d) => h.OnDrag(d));
        }

        if (input.ReleasedThisFrame || input.CancelledThisFrame)
        {
            var pressed = _pressed!;
            var scrolled = _handedOver;
            _pressed = null;
            _scrollOwner = null;
            _handedOver = false;
            Fill(camera, world, Vector2.Zero);
            Dispatch<IPointerUpHandler>(pressed, static (h, d) => h.OnPointerUp(d));
            if (input.ReleasedThisFrame && !scrolled && _loop.Physics.OverlapPoint(world, Layers.UI)?.Object == pressed)
            {
                Dispatch<IClickHandler>(pressed, static (h, d) => h.OnClick(d));
            }
        }
    }

    /// <summary>The press ends on its widget without a click; the window holds it from now on.</summary>
    private void HandOverToScroll(Camera camera, Vector2 world)
    {
        var widget = _pressed!;
        Fill(camera, world, Vector2.Zero);
        Dispatch<IPointerUpHandler>(widget, static (h, d) => h.OnPointerUp(d));
        _pressed = _scrollOwner;
        _scrollOwner = null;
        _handedOver = true;
    }

    private static SceneObject? ScrollOwnerAbove(SceneObject widget)
    {
        for (var o = widget.Parent; o is not null; o = o.Parent)
        {
            if (HasScrollHandler(o))
            {
                return o;
            }
        }

        return null;
    }

    private static bool HasScrollHandler(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IScrollHandler and not Behaviour { IsActiveAndEnabled: false })
            {
                return true;
            }
        }

        return false;
    }

    private void Fill(Camera camera, Vector2 world, Vector2 delta)
    {
        _data.Camera = camera;
        _data.ScreenPosition = _loop.Input.Position;
        _data.WorldPosition = world;
        _data.WorldDelta = delta;
        _data.Pressed = _pressed;
    }

    private void Dispatch<T>(SceneObject target, Action<T, PointerEventData> call)
        where T : class
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }

        _receivers.Clear();
        foreach (var component in target.Components)
        {
            if (component is T && component is not Behaviour { IsActiveAndEnabled: false })
            {
                _receivers.Add(component);
            }
        }

        foreach (var receiver in _receivers)
        {
            try
            {
                call((T)(object)receiver, _data);
            }
            catch (Exception exception)
            {
                _loop.Log.Error($"{receiver.GetType().Name} on '{target.Path}' failed on a pointer event: {exception}");
            }
        }

        _receivers.Clear();
    }
}
