using System.Collections;

namespace RoomEscape.Engine;

/// <summary>
/// A component with the lifecycle hooks, routines and delayed calls. Hooks run in this order for one object:
/// Awake (once, at its first activation), OnEnable (every activation), Start (once, before its first Update),
/// Update and LateUpdate (each frame while active and enabled), OnDisable, OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal bool EnabledHookRan { get; set; }

    internal BehaviourHooks Hooks { get; private set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Object.Loop?.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>True while the object is active in the hierarchy and this component is enabled.</summary>
    public bool IsActiveAndEnabled => _enabled && Object.ActiveInHierarchy && !IsDestroyed;

    protected GameLoop Loop => Object.Loop ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' is not in a running scene.");

    /// <summary>The frame clock of the running game.</summary>
    protected FrameClock Time => Loop.Clock;

    protected internal override void OnAttached() => Hooks = BehaviourHooks.For(GetType());

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Runs the routine at once up to its first wait; it is then resumed once a frame until it ends.</summary>
    public Routine? StartRoutine(IEnumerator routine) => Loop.Routines.Start(this, routine, null);

    /// <summary>Starts the routine method of this name; starting one name twice runs two instances.</summary>
    public Routine? StartRoutine(string method)
    {
        var factory = MethodTable.For(GetType()).Routine(method);
        if (factory is null)
        {
            Log.Error($"{GetType().Name} on '{Name}' has no routine named {method}.");
            return null;
        }

        return Loop.Routines.Start(this, factory(this), method);
    }

    public void StopRoutine(string method) => Object.Loop?.Routines.Stop(this, method);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            Object.Loop?.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => Object.Loop?.Routines.StopAll(this);

    /// <summary>Calls the parameterless method of this name after the delay, even while the object is inactive.</summary>
    public void Invoke(string method, float seconds) => Loop.DelayedCalls.Schedule(this, method, seconds);

    public void CancelInvoke() => Object.Loop?.DelayedCalls.Cancel(this, null);

    public void CancelInvoke(string method) => Object.Loop?.DelayedCalls.Cancel(this, method);

    public bool IsInvoking(string method) => Object.Loop?.DelayedCalls.IsPending(this, method) ?? false;
}
