namespace RoomEscape.Engine;

/// <summary>One state of an animator: a length in seconds, a loop flag, its events in time order and where it exits to.</summary>
public sealed class AnimationState
{
    private readonly List<AnimationEvent> _events = [];

    internal AnimationState(string name, float length, bool loop)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Sorted by time; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The state a non-looping state moves to when it ends; null to stay on its last frame.</summary>
    public AnimationState? Exit { get; internal set; }

    /// <summary>Calls the method of this name on the components of the animator's object when the state passes the time.</summary>
    public AnimationState On(float time, string method)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        return Add(new AnimationEvent(CheckedTime(time), method, null));
    }

    /// <summary>Calls the binding's method when the state passes the time.</summary>
    public AnimationState On(float time, Binding binding)
    {
        ArgumentNullException.ThrowIfNull(binding);
        return Add(new AnimationEvent(CheckedTime(time), binding.Method, binding));
    }

    private float CheckedTime(float time)
    {
        PlaybackTiming.CheckTime(time, $"An event time of state {Name}");
        if (time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"An event of state {Name} lies after its end at {Length} s.");
        }

        return time;
    }

    private AnimationState Add(AnimationEvent animationEvent)
    {
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > animationEvent.Time)
        {
            index--;
        }

        _events.Insert(index, animationEvent);
        return this;
    }

    public override string ToString() => Name;
}
