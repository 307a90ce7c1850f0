namespace RoomEscape.Engine;

/// <summary>
/// A state machine of timed states, the stand-in for an animator. Every activation of the object clears the triggers
/// and enters the default state (the first one added unless set), so a popup replays its opening each time it is shown.
/// Each frame the controller first takes at most one triggered transition, then moves the state's time on by the
/// frame's game time, firing every event it passes once, in time order; a long frame may finish a pass and carry on into
/// the next loop or the exit state.
/// A trigger with no transition from the current state is remembered until a transition uses it, it is reset, or the
/// object is activated again: a trigger set a little early still takes effect once its state is reached.
/// </summary>
public sealed class AnimationController : Behaviour, IFrameStepped
{
    private readonly List<AnimationState> _states = [];
    private readonly Dictionary<string, AnimationState> _statesByName = new(StringComparer.Ordinal);
    private readonly List<Transition> _transitions = [];
    private readonly Dictionary<string, int> _triggers = new(StringComparer.Ordinal);
    private bool[] _pending = [];
    private int _pendingCount;
    private AnimationState? _default;
    private AnimationState? _current;
    private double _time;
    private int _nextEvent;
    private bool _finished;
    private int _entries;
    private bool _reportedRunaway;

    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>The state entered at every activation.</summary>
    public string? DefaultState
    {
        get => _default?.Name;
        set => _default = value is null ? null : Require(value);
    }

    /// <summary>The state playing, or null before the first activation.</summary>
    public string? CurrentState => _current?.Name;

    /// <summary>Seconds into the current pass of the current state.</summary>
    public float StateTime => (float)_time;

    /// <summary>How far the current pass is, from 0 to 1.</summary>
    public float NormalizedTime => _current is null ? 0f : _current.Length <= 0 ? 1f : (float)Math.Min(1.0, _time / _current.Length);

    /// <summary>True once a non-looping state without an exit has reached its end and holds its last frame.</summary>
    public bool IsStateFinished => _finished;

    /// <summary>Raised with the state's name when a non-looping state reaches its end, after the events at its end.</summary>
    public event Action<string>? StateEnded;

    public bool IsStepping => _current is not null && (!_finished || _pendingCount > 0) && IsActiveAndEnabled;

    public AnimationState AddState(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        PlaybackTiming.CheckTime(length, $"The length of state {name}");
        if (loop && length <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Looping state {name} needs a length above 0.");
        }

        if (_statesByName.ContainsKey(name))
        {
            throw new ArgumentException($"The animator already has a state named {name}.", nameof(name));
        }

        var state = new AnimationState(name, length, loop);
        _states.Add(state);
        _statesByName.Add(name, state);
        _default ??= state;
        return state;
    }

    /// <summary>The state of this name, so content can add events to the states a kit made.</summary>
    public AnimationState? FindState(string name) => _statesByName.GetValueOrDefault(name);

    /// <summary>The trigger moves the machine from the state <paramref name="from"/> to the state <paramref name="to"/>.</summary>
    public AnimationController AddTransition(string from, string trigger, string to)
    {
        _transitions.Add(new Transition(Require(from), TriggerIndex(trigger), Require(to)));
        return this;
    }

    /// <summary>The trigger moves the machine to the state from whatever state it is in, the state itself included.</summary>
    public AnimationController AddAnyStateTransition(string trigger, string to)
    {
        _transitions.Add(new Transition(null, TriggerIndex(trigger), Require(to)));
        return this;
    }

    /// <summary>When the non-looping state <paramref name="from"/> ends, the machine moves on to <paramref name="to"/>.</summary>
    public AnimationController AddExit(string from, string to)
    {
        var state = Require(from);
        if (state.Loop)
        {
            throw new ArgumentException($"Looping state {from} never ends, so it cannot exit.", nameof(from));
        }

        state.Exit = Require(to);
        return this;
    }

    public void SetTrigger(string trigger)
    {
        if (!_triggers.TryGetValue(trigger, out var index))
        {
            Log.Error($"The animator on '{Object.Path}' has no trigger {trigger}.");
            return;
        }

        if (!_pending[index])
        {
            _pending[index] = true;
            _pendingCount++;
        }
    }

    public void ResetTrigger(string trigger)
    {
        if (_triggers.TryGetValue(trigger, out var index) && _pending[index])
        {
            _pending[index] = false;
            _pendingCount--;
        }
    }

    public bool IsTriggerSet(string trigger) => _triggers.TryGetValue(trigger, out var index) && _pending[index];

    /// <summary>Enters the state from its start, even when it is the current one.</summary>
    public void Play(string state)
    {
        if (!_statesByName.TryGetValue(state, out var target))
        {
            Log.Error($"The animator on '{Object.Path}' has no state {state}.");
            return;
        }

        Enter(target);
    }

    protected internal override void OnEnable()
    {
        Array.Clear(_pending);
        _pendingCount = 0;
        if (_default is not null)
        {
            Enter(_default);
        }
    }

    public void FrameStep(FrameClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        TakeTriggeredTransition();
        Advance(clock.DeltaTime);
    }

    private void TakeTriggeredTransition()
    {
        if (_pendingCount == 0)
        {
            return;
        }

        if (!TryTransition(fromCurrent: true))
        {
            TryTransition(fromCurrent: false);
        }
    }

    private bool TryTransition(bool fromCurrent)
    {
        for (var i = 0; i < _transitions.Count; i++)
        {
            var transition = _transitions[i];
            var matches = fromCurrent ? transition.From == _current : transition.From is null;
            if (matches && _pending[transition.Trigger])
            {
                _pending[transition.Trigger] = false;
                _pendingCount--;
                Enter(transition.To);
                return true;
            }
        }

        return false;
    }

    private void Advance(double seconds)
    {
        var remaining = seconds;
        for (var pass = 0; pass < PlaybackTiming.MaxPassesPerStep; pass++)
        {
            var state = _current!;
            if (_finished)
            {
                return;
            }

            var target = _time + remaining;
            var reachesEnd = PlaybackTiming.Reaches(target, state.Length);
            if (!FireEventsUpTo(state, reachesEnd ? state.Length : target) || !reachesEnd)
            {
                return;
            }

            remaining = Math.Max(0, target - state.Length);
            if (state.Loop)
            {
                _time = 0;
                _nextEvent = 0;
                continue;
            }

            _finished = true;
            if (!RaiseEnded(state) || state.Exit is null)
            {
                return;
            }

            Enter(state.Exit);
        }

        if (!_reportedRunaway)
        {
            _reportedRunaway = true;
            Log.Error($"The animator on '{Object.Path}' passed {PlaybackTiming.MaxPassesPerStep} state ends in one frame at state {_current!.Name}; its states are too short.");
        }
    }

    /// <summary>Moves the time on and fires the events up to it; false when an event moved or stopped the animator.</summary>
    private bool FireEventsUpTo(AnimationState state, double time)
    {
        _time = time;
        var entries = _entries;
        var events = state.Events;
        while (_nextEvent < events.Count && PlaybackTiming.Reaches(time, events[_nextEvent].Time))
        {
            events[_nextEvent++].Fire(this, state);
            if (entries != _entries || !IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }

    private bool RaiseEnded(AnimationState state)
    {
        var entries = _entries;
        try
        {
            StateEnded?.Invoke(state.Name);
        }
        catch (Exception exception)
        {
            Log.Error($"The end of state {state.Name} on '{Object.Path}' failed: {exception}");
        }

        return entries == _entries && IsActiveAndEnabled;
    }

    private void Enter(AnimationState state)
    {
        _current = state;
        _time = 0;
        _nextEvent = 0;
        _finished = false;
        _entries++;
    }

    private AnimationState Require(string name) =>
        _statesByName.TryGetValue(name, out var state) ? state : throw new ArgumentException($"The animator has no state named {name}.", nameof(name));

    private int TriggerIndex(string trigger)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        if (!_triggers.TryGetValue(trigger, out var index))
        {
            index = _triggers.Count;
            _triggers.Add(trigger, index);
            Array.Resize(ref _pending, index + 1);
        }

        return index;
    }

    private readonly record struct Transition(AnimationState? From, int Trigger, AnimationState To);
}
