namespace RoomEscape.Engine;

/// <summary>
/// Plays one clip at a time through a mixer group, on real time, so sounds run on when game time is held.
/// Each start, stop, pause, resume and change of effective volume goes to the game's <see cref="SoundEvents"/> under
/// the source's id for the host to play. A one-shot stops by itself at the clip's end; a looping source plays on.
/// Hiding or disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour, IFrameStepped
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private double _time;
    private bool _playing;
    private bool _paused;
    private float _reportedVolume;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
            {
                return;
            }

            Stop();
            _clip = value;
        }
    }

    /// <summary>The mixer group the source plays through; none plays at the source's own volume.</summary>
    public AudioMixerGroup? Output { get; set; }

    public bool Looping { get; set; }

    /// <summary>From 0 to 1; values outside are capped and a non-number is refused with a log line.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Error($"An audio source refused a volume of NaN for clip {_clip?.Name ?? "(none)"}.");
                return;
            }

            _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    public bool Mute { get; set; }

    /// <summary>The volume the host plays at: the source's volume times its group's, 0 when muted.</summary>
    public float EffectiveVolume => Mute ? 0f : _volume * (Output?.Volume ?? 1f);

    /// <summary>True while playing; false when stopped or paused.</summary>
    public bool IsPlaying => _playing;

    public bool IsPaused => _paused;

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime => (float)_time;

    /// <summary>The id this source's sound events carry; 0 until it first plays.</summary>
    public int SourceId { get; private set; }

    public bool IsStepping => _playing && IsActiveAndEnabled;

    /// <summary>Plays the clip from its start, restarting it when it plays or is paused.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            Log.Warning($"The audio source on '{Object.Path}' has no clip to play.");
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warning($"The audio source on '{Object.Path}' cannot play {_clip.Name} while it is inactive.");
            return;
        }

        Stop();
        if (SourceId == 0)
        {
            SourceId = Object.Loop!.Sounds.NextSourceId();
        }

        _playing = true;
        _time = 0;
        Report(SoundEventKind.Started);
    }

    public void Pause()
    {
        if (!_playing)
        {
            return;
        }

        _playing = false;
        _paused = true;
        Report(SoundEventKind.Paused);
    }

    public void UnPause()
    {
        if (!_paused)
        {
            return;
        }

        _paused = false;
        _playing = true;
        Report(SoundEventKind.Resumed);
    }

    public void Stop()
    {
        if (!_playing && !_paused)
        {
            return;
        }

        Report(SoundEventKind.Stopped);
        _playing = false;
        _paused = false;
        _time = 0;
    }

    public void FrameStep(FrameClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        var length = _clip!.Length;
        _time += clock.RealDeltaTime;
        if (PlaybackTiming.Reaches(_time, length))
        {
            if (!Looping || length <= 0)
            {
                _time = length;
                Stop();
                return;
            }

            _time %= length;
            if (PlaybackTiming.Reaches(_time, length))
            {
                _time = 0;
            }
        }

        if (EffectiveVolume != _reportedVolume)
        {
            Report(SoundEventKind.VolumeChanged);
        }
    }

    protected internal override void OnDisable() => Stop();

    private void Report(SoundEventKind kind)
    {
        _reportedVolume = EffectiveVolume;
        Object.Loop?.Sounds.Add(new SoundEvent(kind, SourceId, _clip!.Name, _reportedVolume, Looping, _clip.Length, (float)_time));
    }
}
