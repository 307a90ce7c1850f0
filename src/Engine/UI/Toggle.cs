namespace RoomEscape.Engine;

/// <summary>
/// An on/off switch that a click flips. In a <see cref="ToggleGroup"/> at most one toggle is on, and a click on the
/// one that is on keeps it on unless the group allows switching off. Its change bindings run on every change.
/// </summary>
public sealed class Toggle : Behaviour, IClickHandler
{
    private ToggleGroup? _group;
    private SceneObject? _checkmark;
    private bool _value;

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Leave(this);
            _group = value;
            _group?.Join(this);
        }
    }

    /// <summary>An object shown while the toggle is on.</summary>
    public SceneObject? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            _checkmark?.SetActive(_value);
        }
    }

    public bool Value
    {
        get => _value;
        set
        {
            if (_value == value)
            {
                return;
            }

            if (value)
            {
                _group?.TurnOffAllBut(this);
            }

            _value = value;
            _checkmark?.SetActive(value);
            for (var i = 0; i < OnChange.Count; i++)
            {
                OnChange[i].Invoke();
            }
        }
    }

    public bool IsEnabled { get; set; } = true;

    public List<Binding> OnChange { get; } = [];

    void IClickHandler.OnClick(PointerEventData data)
    {
        if (!IsEnabled || (_value && _group is { AllowSwitchOff: false }))
        {
            return;
        }

        Value = !_value;
    }

    protected internal override void OnDestroy() => Group = null;
}

/// <summary>Several toggles of which at most one is on: turning one on turns the others off.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether a click may turn off the toggle that is on, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? Active
    {
        get
        {
            foreach (var toggle in _toggles)
            {
                if (toggle.Value)
                {
                    return toggle;
                }
            }

            return null;
        }
    }

    internal void Join(Toggle toggle)
    {
        _toggles.Add(toggle);
        if (toggle.Value)
        {
            TurnOffAllBut(toggle);
        }
    }

    internal void Leave(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOffAllBut(Toggle on)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != on)
            {
                _toggles[i].Value = false;
            }
        }
    }
}
