namespace RoomEscape.Engine;

/// <summary>
/// Methods called by name after a delay. A call fires on the first frame at or after its due time, never on the frame
/// it was made, in due order (then in the order they were made); it fires while its owner is inactive and is dropped
/// when the owner is destroyed.
/// </summary>
public sealed class DelayedCallQueue
{
    private readonly GameLoop _loop;
    private readonly List<DelayedCall> _calls = new(256);
    private long _sequence;

    internal DelayedCallQueue(GameLoop loop)
    {
        _loop = loop;
    }

    public int Count => _calls.Count;

    internal void Schedule(Behaviour owner, string method, float seconds)
    {
        var action = MethodTable.For(owner.GetType()).Action(method);
        if (action is null)
        {
            _loop.Log.Error($"Delayed call {method} on '{owner.Name}': {owner.GetType().Name} has no parameterless method of that name.");
            return;
        }

        if (float.IsNaN(seconds))
        {
            // Sorted first and never due, a NaN deadline would hold back every call behind it.
            _loop.Log.Warning($"Delayed call {method} on '{owner.Name}' has no usable delay; it fires on the next frame.");
            seconds = 0;
        }

        var call = new DelayedCall(owner, method, action, _loop.Clock.Time + Math.Max(0, seconds), _loop.Clock.FrameCount, _sequence++);
        var index = _calls.BinarySearch(call, DelayedCallOrder.Instance);
        _calls.Insert(index < 0 ? ~index : index, call);
    }

    internal void Cancel(Behaviour owner, string? method)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            if (_calls[i].Owner == owner && (method is null || _calls[i].Method == method))
            {
                _calls.RemoveAt(i);
            }
        }
    }

    internal void CancelAllOf(Component component)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            if (_calls[i].Owner == component)
            {
                _calls.RemoveAt(i);
            }
        }
    }

    internal bool IsPending(Behaviour owner, string method)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && call.Method == method)
            {
                return true;
            }
        }

        return false;
    }

    internal void Step()
    {
        var clock = _loop.Clock;
        while (true)
        {
            var index = -1;
            for (var i = 0; i < _calls.Count; i++)
            {
                var call = _calls[i];
                if (!FrameClock.Reached(clock.Time, call.Due))
                {
                    break;
                }

                if (call.Frame < clock.FrameCount)
                {
                    index = i;
                    break;
                }
            }

            if (index < 0)
            {
                return;
            }

            var due = _calls[index];
            _calls.RemoveAt(index);
            if (!due.Owner.IsDestroyed)
            {
                _loop.RunHook(due.Owner, due.Action, due.Method);
            }
        }
    }

    /// <summary>A value, so that scheduling a call, as a call that schedules itself again does every time, allocates nothing.</summary>
    private readonly record struct DelayedCall(Behaviour Owner, string Method, Action<Component> Action, double Due, long Frame, long Sequence);

    private sealed class DelayedCallOrder : IComparer<DelayedCall>
    {
        public static readonly DelayedCallOrder Instance = new();

        public int Compare(DelayedCall x, DelayedCall y)
        {
            var byDue = x.Due.CompareTo(y.Due);
            return byDue != 0 ? byDue : x.Sequence.CompareTo(y.Sequence);
        }
    }
}
