namespace RoomEscape.Engine;

public enum SoundEventKind : byte
{
    Started,
    Stopped,
    Paused,
    Resumed,

    /// <summary>The effective volume of a playing source changed: its own volume, its mute or its mixer group.</summary>
    VolumeChanged,
}

/// <summary>
/// A change of an audio source during the frame. <see cref="Volume"/> is the effective volume (source × mixer group,
/// 0 when muted); a sound at volume 0 is still reported, so the host sees every source the game plays.
/// <see cref="Length"/> is the clip's length and <see cref="Time"/> the source's place in the clip, both in seconds.
/// </summary>
public readonly record struct SoundEvent(SoundEventKind Kind, int SourceId, string Clip, float Volume, bool Loop, float Length, float Time);

/// <summary>What the audio sources did in the last frame, in order, for the host to play.</summary>
public sealed class SoundEvents
{
    private readonly List<SoundEvent> _events = new(32);
    private int _lastSourceId;

    public IReadOnlyList<SoundEvent> ThisFrame => _events;

    internal void BeginFrame() => _events.Clear();

    internal void Add(SoundEvent sound) => _events.Add(sound);

    /// <summary>Numbers the sources of one game in the order they first play, so runs with the same script match.</summary>
    internal int NextSourceId() => ++_lastSourceId;
}
