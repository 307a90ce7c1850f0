namespace RoomEscape.Engine;

/// <summary>
/// Groups that audio sources play through, each with a volume in decibels that can be exposed under a parameter name
/// (such as "BGM_Volume") for the game to set. Volumes run from −80 dB, silent, to +20 dB; 0 dB leaves a sound as it is.
/// </summary>
public sealed class AudioMixer
{
    public const float SilentDecibels = -80f;
    public const float MaxDecibels = 20f;

    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Adds a group at 0 dB, its volume exposed under <paramref name="exposedVolume"/> when one is given.</summary>
    public AudioMixerGroup AddGroup(string name, string? exposedVolume = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindGroup(name) is not null)
        {
            throw new ArgumentException($"Mixer {Name} already has a group named {name}.", nameof(name));
        }

        if (exposedVolume is not null && _exposed.ContainsKey(exposedVolume))
        {
            throw new ArgumentException($"Mixer {Name} already exposes a parameter named {exposedVolume}.", nameof(exposedVolume));
        }

        var group = new AudioMixerGroup(this, name, exposedVolume);
        _groups.Add(group);
        if (exposedVolume is not null)
        {
            _exposed.Add(exposedVolume, group);
        }

        return group;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in _groups)
        {
            if (group.Name == name)
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>Sets an exposed parameter, capped to −80..+20 dB; false with a log line for an unknown name or a non-number.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_exposed.TryGetValue(name, out var group))
        {
            Log.Error($"Mixer {Name} exposes no parameter named {name}.");
            return false;
        }

        if (float.IsNaN(decibels))
        {
            Log.Error($"Mixer {Name} refused a volume of NaN dB for {name}.");
            return false;
        }

        group.Decibels = Math.Clamp(decibels, SilentDecibels, MaxDecibels);
        return true;
    }

    /// <summary>Reads an exposed parameter; false with a log line for an unknown name.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        if (_exposed.TryGetValue(name, out var group))
        {
            decibels = group.Decibels;
            return true;
        }

        Log.Error($"Mixer {Name} exposes no parameter named {name}.");
        decibels = 0f;
        return false;
    }

    /// <summary>The amplitude factor of a level: 10^(dB/20), and exactly 0 at −80 dB or below.</summary>
    public static float ToLinear(float decibels) => decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
}

/// <summary>A group of a mixer: the sources routed to it play at its volume.</summary>
public sealed class AudioMixerGroup
{
    private float _decibels;

    internal AudioMixerGroup(AudioMixer mixer, string name, string? volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        VolumeParameter = volumeParameter;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The exposed parameter that sets this group's volume, if any.</summary>
    public string? VolumeParameter { get; }

    public float Decibels
    {
        get => _decibels;
        internal set
        {
            _decibels = value;
            Volume = AudioMixer.ToLinear(value);
        }
    }

    /// <summary>The linear volume sources are multiplied by.</summary>
    public float Volume { get; private set; } = 1f;

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
