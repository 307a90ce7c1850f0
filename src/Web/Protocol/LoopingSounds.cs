using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>
/// The looping sounds that play now (the music, a bird's song, a saw), followed from each frame's sound events, so
/// that a page that connects late is told of the loops the game started before it came, as if they had just started.
/// Game thread only; following a frame allocates nothing once the list has grown to the loops a game plays at once.
/// </summary>
public sealed class LoopingSounds
{
    private readonly List<SoundEvent> _playing = new(8);

    /// <summary>Each loop that plays, as the event that would start it now, at its current volume.</summary>
    public IReadOnlyList<SoundEvent> Playing => _playing;

    public void Follow(IReadOnlyList<SoundEvent> sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        for (var i = 0; i < sounds.Count; i++)
        {
            var sound = sounds[i];
            var at = IndexOf(sound.SourceId);
            switch (sound.Kind)
            {
                case SoundEventKind.Started or SoundEventKind.Resumed:
                    Remove(at);
                    if (sound.Loop)
                    {
                        _playing.Add(sound with { Kind = SoundEventKind.Started, Time = 0 });
                    }

                    break;
                case SoundEventKind.Stopped or SoundEventKind.Paused:
                    Remove(at);
                    break;
                case SoundEventKind.VolumeChanged when at >= 0:
                    _playing[at] = _playing[at] with { Volume = sound.Volume };
                    break;
            }
        }
    }

    /// <summary>Forgets every loop, as a new run of the game starts none.</summary>
    public void Clear() => _playing.Clear();

    private int IndexOf(int source)
    {
        for (var i = 0; i < _playing.Count; i++)
        {
            if (_playing[i].SourceId == source)
            {
                return i;
            }
        }

        return -1;
    }

    private void Remove(int at)
    {
        if (at >= 0)
        {
            _playing.RemoveAt(at);
        }
    }
}
