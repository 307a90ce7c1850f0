namespace RoomEscape.Engine;

/// <summary>
/// The stand-in for a skeletal animation: one track playing one animation of its <see cref="SkeletonData"/> on game
/// time. A one-shot animation holds its last frame and keeps its name once it has ended; <see cref="Completed"/> is
/// raised then, once. Loops raise no end: the game only ever waits for one-shots. A name the skeleton lacks is a content
/// fault: it is logged and the track plays on unchanged. Like a skeleton's track, the animation survives the object
/// being hidden and shown, and does not move while hidden.
/// </summary>
public sealed class SkeletonAnimation : Behaviour, IFrameStepped
{
    /// <summary>The name content uses for "no animation".</summary>
    public const string None = "<None>";

    private SkeletonClip? _clip;
    private double _time;
    private int _nextEvent;
    private int _starts;
    private bool _reportedRunaway;
    private bool _attached;

    public SkeletonAnimation(SkeletonData skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        Skeleton = skeleton;
    }

    public SkeletonData Skeleton { get; }

    /// <summary>The animation on track 0, or null when it is cleared.</summary>
    public string? AnimationName => _clip?.Name;

    public bool IsLooping { get; private set; }

    /// <summary>Seconds into the current pass of the animation.</summary>
    public float TrackTime => (float)_time;

    /// <summary>True once a one-shot animation has ended.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Raised with the animation's name when a one-shot animation ends.</summary>
    public event Action<string>? Completed;

    /// <summary>Raised with the event's name when the animation passes an event of its table.</summary>
    public event Action<string>? EventRaised;

    public bool IsStepping => _clip is not null && !IsComplete && IsActiveAndEnabled;

    /// <summary>Content may set the first animation before the skeleton is on its object, so log lines cannot rely on one.</summary>
    private string Where => _attached ? $"'{Object.Path}'" : "an object being built";

    /// <summary>Plays the animation on track 0 from its start, even when it is the one playing; <see cref="None"/> or no name clears the track.</summary>
    public void SetAnimation(string name, bool loop)
    {
        if (string.IsNullOrEmpty(name) || name == None)
        {
            ClearAnimation();
            return;
        }

        var clip = Skeleton.Find(name);
        if (clip is null)
        {
            Log.Error($"Skeleton {Skeleton.Name} on {Where} has no animation named {name}.");
            return;
        }

        _clip = clip;
        IsLooping = loop;
        Restart();
    }

    public void ClearAnimation()
    {
        _clip = null;
        IsLooping = false;
        Restart();
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        _attached = true;
        if (Object.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Skeleton = this;
        }

        if (Object.GetComponent<WidgetSprite>() is { } widget)
        {
            widget.Skeleton = this;
        }
    }

    public void FrameStep(FrameClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        var remaining = (double)clock.DeltaTime;
        for (var pass = 0; pass < PlaybackTiming.MaxPassesPerStep; pass++)
        {
            var clip = _clip!;
            var target = _time + remaining;
            var reachesEnd = PlaybackTiming.Reaches(target, clip.Length);
            if (!RaiseEventsUpTo(clip, reachesEnd ? clip.Length : target) || !reachesEnd)
            {
                return;
            }

            remaining = Math.Max(0, target - clip.Length);
            if (IsLooping)
            {
                _time = 0;
                _nextEvent = 0;
                continue;
            }

            IsComplete = true;
            Raise(Completed, clip.Name, "end");
            return;
        }

        if (!_reportedRunaway)
        {
            _reportedRunaway = true;
            Log.Error($"Skeleton {Skeleton.Name} on '{Object.Path}' looped {PlaybackTiming.MaxPassesPerStep} times in one frame; animation {_clip!.Name} is too short.");
        }
    }

    /// <summary>Moves the time on and raises the events up to it; false when a listener changed the animation or hid it.</summary>
    private bool RaiseEventsUpTo(SkeletonClip clip, double time)
    {
        _time = time;
        var starts = _starts;
        var events = clip.Events;
        while (_nextEvent < events.Count && PlaybackTiming.Reaches(time, events[_nextEvent].Time))
        {
            Raise(EventRaised, events[_nextEvent++].Name, "event");
            if (starts != _starts || !IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }

    private void Raise(Action<string>? handler, string name, string what)
    {
        try
        {
            handler?.Invoke(name);
        }
        catch (Exception exception)
        {
            Log.Error($"The {what} {name} of skeleton {Skeleton.Name} on '{Object.Path}' failed: {exception}");
        }
    }

    private void Restart()
    {
        _time = 0;
        _nextEvent = 0;
        IsComplete = false;
        _starts++;
    }
}
