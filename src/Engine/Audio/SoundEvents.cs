namespace RoomEscape.Engine;

public enum SoundEventKind : byte
{
    Started,
    Stopped,
}

/// <summary>A sound that an audio source started or stopped during the frame.</summary>
public readonly record struct SoundEvent(SoundEventKind Kind, int SourceId, string Clip, float Volume, bool Loop, float Length);

/// <summary>The sounds started and stopped in the last frame, for the host to play.</summary>
public sealed class SoundEvents
{
    private readonly List<SoundEvent> _events = new(32);

    public IReadOnlyList<SoundEvent> ThisFrame => _events;

    internal void BeginFrame() => _events.Clear();

    internal void Add(SoundEvent sound) => _events.Add(sound);
}
