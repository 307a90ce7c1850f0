namespace RoomEscape.Engine;

/// <summary>A named moment of a skeleton animation, reported to whoever listens.</summary>
public readonly record struct SkeletonEvent(float Time, string Name);

/// <summary>One animation of a skeleton: its name, its length and its events in time order.</summary>
public sealed class SkeletonClip
{
    private readonly SkeletonEvent[] _events;

    internal SkeletonClip(string name, float length, SkeletonEvent[] events)
    {
        Name = name;
        Length = length;
        _events = events;
    }

    public string Name { get; }

    public float Length { get; }

    public IReadOnlyList<SkeletonEvent> Events => _events;

    public override string ToString() => Name;
}

/// <summary>
/// The table of a skeleton's animations, given by content; the skeletons built from it share it.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, SkeletonClip> _clips = new(StringComparer.Ordinal);

    public SkeletonData(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public IEnumerable<string> AnimationNames => _clips.Keys;

    /// <summary>Adds an animation; its events may come in any order and are kept sorted by time.</summary>
    public SkeletonData Add(string animation, float length, params ReadOnlySpan<SkeletonEvent> events)
    {
        ArgumentException.ThrowIfNullOrEmpty(animation);
        PlaybackTiming.CheckTime(length, $"The length of {Name}'s animation {animation}");
        if (length <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"{Name}'s animation {animation} needs a length above 0.");
        }

        if (animation == SkeletonAnimation.None || _clips.ContainsKey(animation))
        {
            throw new ArgumentException($"{Name} cannot take an animation named {animation} twice or as a name of its own.", nameof(animation));
        }

        var sorted = events.ToArray();
        foreach (var animationEvent in sorted)
        {
            PlaybackTiming.CheckTime(animationEvent.Time, $"Event {animationEvent.Name} of {Name}'s animation {animation}");
            if (animationEvent.Time > length)
            {
                throw new ArgumentOutOfRangeException(nameof(events), animationEvent.Time, $"Event {animationEvent.Name} of {Name}'s animation {animation} lies after its end.");
            }
        }

        SortByTime(sorted);
        _clips.Add(animation, new SkeletonClip(animation, length, sorted));
        return this;
    }

    public bool Contains(string animation) => _clips.ContainsKey(animation);

    public SkeletonClip? Find(string animation) => _clips.GetValueOrDefault(animation);

    /// <summary>A stable sort, so events at one time are raised in the order content gave them.</summary>
    private static void SortByTime(SkeletonEvent[] events)
    {
        for (var i = 1; i < events.Length; i++)
        {
            var moving = events[i];
            var j = i;
            while (j > 0 && events[j - 1].Time > moving.Time)
            {
                events[j] = events[j - 1];
                j--;
            }

            events[j] = moving;
        }
    }
}
