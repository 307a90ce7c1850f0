using System.Numerics;

namespace RoomEscape.Engine;

public enum ButtonState : byte
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>
/// An interface button: it runs its press, release, drag and click bindings in list order, and tints its target
/// widget with the colour of its state. A disabled button (<see cref="IsEnabled"/> false) shows the disabled colour
/// and ignores the pointer; its collider still takes presses, so they do not fall through to what lies behind.
/// The state colour is applied before the bindings run, so a binding that sets the widget's colour has the last word.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IClickHandler
{
    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    private static readonly Color DisabledTint = new(0.5f, 0.5f, 0.5f);

    private Widget? _target;
    private Color? _normal;
    private Color? _hover;
    private Color? _pressed;
    private Color? _disabled;
    private bool _attached;
    private bool _isEnabled = true;
    private bool _held;
    private bool _over;
    private bool _hovered;
    private bool _clickArmed;

    /// <summary>The widget tinted by the state colours; the first widget of the button's object unless set.</summary>
    public Widget? Target
    {
        get => _target ?? (_attached ? Object.GetComponent<Widget>() : null);
        set
        {
            _target = value;
            ApplyColor();
        }
    }

    /// <summary>The colour at rest; unless set, the target widget's colour when the button first tints it.</summary>
    public Color NormalColor
    {
        get => CaptureNormal();
        set => SetColor(ref _normal, value);
    }

    /// <summary>Under a hovering mouse; the normal colour unless set.</summary>
    public Color HoverColor
    {
        get => _hover ?? NormalColor;
        set => SetColor(ref _hover, value);
    }

    /// <summary>While held down over the button; the normal colour darkened unless set.</summary>
    public Color PressedColor
    {
        get => _pressed ?? NormalColor * PressedTint;
        set => SetColor(ref _pressed, value);
    }

    /// <summary>While <see cref="IsEnabled"/> is false; the normal colour greyed unless set.</summary>
    public Color DisabledColor
    {
        get => _disabled ?? NormalColor * DisabledTint;
        set => SetColor(ref _disabled, value);
    }

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            if (_isEnabled == value)
            {
                return;
            }

            _isEnabled = value;
            _held = false;
            _clickArmed = false;
            ApplyColor();
        }
    }

    public ButtonState State =>
        !_isEnabled ? ButtonState.Disabled
        : _held ? (_over ? ButtonState.Pressed : ButtonState.Normal)
        : _hovered ? ButtonState.Hover
        : ButtonState.Normal;

    public List<Binding> OnPress { get; } = [];

    public List<Binding> OnRelease { get; } = [];

    public List<Binding> OnDrag { get; } = [];

    public List<Binding> OnClick { get; } = [];

    void IPointerDownHandler.OnPointerDown(PointerEventData data)
    {
        if (!_isEnabled)
        {
            return;
        }

        _held = true;
        _over = true;
        ApplyColor();
        Run(OnPress);
    }

    void IDragHandler.OnDrag(PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!_held)
        {
            return;
        }

        _over = IsTopmostAt(data.WorldPosition);
        ApplyColor();
        Run(OnDrag);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!_held)
        {
            return;
        }

        _held = false;
        _clickArmed = true;
        _hovered = IsTopmostAt(data.WorldPosition);
        ApplyColor();
        Run(OnRelease);
    }

    void IClickHandler.OnClick(PointerEventData data)
    {
        if (!_clickArmed || !_isEnabled)
        {
            return;
        }

        _clickArmed = false;
        Run(OnClick);
    }

    protected internal override void OnEnable()
    {
        _held = false;
        _hovered = false;
        _clickArmed = false;
        ApplyColor();
    }

    /// <summary>Follows a hovering mouse; only frames in which the pointer moved without a press cost a look-up.</summary>
    protected internal override void Update()
    {
        var input = Loop.Input;
        _clickArmed = false;
        if (_held || !input.MovedThisFrame || input.IsHeld)
        {
            return;
        }

        var camera = Loop.Cameras.ForLayer(Object.Layer);
        var hovered = camera is not null && IsTopmostAt(camera.ScreenToWorld(input.Position));
        if (hovered != _hovered)
        {
            _hovered = hovered;
            ApplyColor();
        }
    }

    private bool IsTopmostAt(Vector2 world)
    {
        var own = Object.GetComponent<Collider2D>();
        if (own is null || !own.IsHittable || !own.OverlapPoint(world))
        {
            return false;
        }

        return Object.Loop?.Physics.OverlapPoint(world, Object.Layer)?.Object == Object;
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        _attached = true;
    }

    private Color CaptureNormal()
    {
        if (_normal is { } normal)
        {
            return normal;
        }

        var target = _attached ? Target : null;
        if (target is null)
        {
            return Color.White;
        }

        _normal = target.Color;
        return target.Color;
    }

    private void SetColor(ref Color? field, Color value)
    {
        field = value;
        ApplyColor();
    }

    private void ApplyColor()
    {
        var target = _attached ? Target : null;
        if (target is null)
        {
            return;
        }

        CaptureNormal();
        target.Color = State switch
        {
            ButtonState.Disabled => DisabledColor,
            ButtonState.Pressed => PressedColor,
            ButtonState.Hover => HoverColor,
            _ => NormalColor,
        };
    }

    private static void Run(List<Binding> bindings)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            bindings[i].Invoke();
        }
    }
}
