using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Plays the music and every sound effect; one player, kept across scenes, serves every screen. Effects play on a
/// fixed pool of sources taken in turn: interface effects from the common list by <see cref="eSE"/>, stage effects
/// from the running stage's <see cref="StageSoundList"/> by <see cref="eSE_InGame"/>. Music and effects are switched
/// through the mixer's two exposed volumes, and the switches are stored. The content (clips, sources, mixer) is set
/// by <see cref="SoundContent"/> before the player wakes.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const string BGM_Volume = "BGM_Volume";
    public const string Effect_Volume = "Effect_Volume";
    public const float VolumeOn = 0f;
    public const float VolumeOff = AudioMixer.SilentDecibels;

    private const string BGM_SoundKey = "BGM_Sound";
    private const string Effect_SoundKey = "Effect_Sound";

    public AudioMixer? m_Mixer;
    public AudioClip? m_BGM_MainMenu;
    public AudioClip? m_BGM_InGame;
    public AudioClip? m_BGM_GameOver;

    /// <summary>The music source, routed to the mixer's music group.</summary>
    public AudioSource? m_BGM_AudioSource;

    /// <summary>The interface effects, entry i for <see cref="eSE"/> value i.</summary>
    public readonly List<AudioClip> m_SE_Common_AudioClipList = new(24);

    /// <summary>The running stage's effects; its object hangs under the player.</summary>
    public StageSoundList? m_StageSoundList;

    /// <summary>The effect pool, routed to the mixer's effects group.</summary>
    public readonly List<AudioSource> m_SE_AudioSourceList = new(8);

    /// <summary>The pool position last used.</summary>
    public int m_SE_AudioSourceIndex;

    /// <summary>The player, else the one in the loaded scenes; null, without a log line, when there is none.</summary>
    public static SoundManager? GetInstance()
    {
        var loop = CurrentGame.Loop;
        return SurvivingInstance<SoundManager>.Of(loop).InstanceOrFound(loop);
    }

    public void Play_Common_SE(eSE _se)
    {
        var index = (int)_se;
        if (index < 0 || index >= m_SE_Common_AudioClipList.Count)
        {
            Log.Error($"The sound player has no common effect {_se}.");
            return;
        }

        PlayEffect(m_SE_Common_AudioClipList[index], looping: false);
    }

    public void Play_Stage_SE(eSE_InGame _se)
    {
        var clip = StageClip(_se);
        if (clip is not null)
        {
            PlayEffect(clip, looping: false);
        }
    }

    /// <summary>Plays a stage effect looping; the pool position it plays on, for the caller to stop it, or −1 when the pool is busy.</summary>
    public int Play_Stage_SE_Loop(eSE_InGame _se)
    {
        var clip = StageClip(_se);
        return clip is null ? -1 : PlayEffect(clip, looping: true);
    }

    public void Play_Stage_SE_LoopEndStop(int _index)
    {
        if (_index < 0 || _index >= m_SE_AudioSourceList.Count)
        {
            Log.Warning($"The sound player has no effect source {_index} to stop.");
            return;
        }

        StopEffect(m_SE_AudioSourceList[_index]);
    }

    /// <summary>The menu music, looping; a menu music that already plays goes on undisturbed.</summary>
    public void Play_MainMenu_BGM()
    {
        if (m_BGM_AudioSource is { IsPlaying: true } source && source.Clip == m_BGM_MainMenu)
        {
            return;
        }

        PlayMusic(m_BGM_MainMenu);
    }

    /// <summary>The stage music, from its start even when it already plays.</summary>
    public void Play_InGame_BGM() => PlayMusic(m_BGM_InGame);

    public void Play_GameOver_BGM() => PlayMusic(m_BGM_GameOver);

    /// <summary>Plays the music source's current clip.</summary>
    public void Play_BGM() => m_BGM_AudioSource?.Play();

    public void Stop_BGM() => m_BGM_AudioSource?.Stop();

    public void BGM_Active(bool _isActive) => Switch(BGM_Volume, BGM_SoundKey, _isActive);

    public void Effect_Active(bool _isActive) => Switch(Effect_Volume, Effect_SoundKey, _isActive);

    public bool IsBGM() => IsOn(BGM_Volume);

    public bool IsEffect() => IsOn(Effect_Volume);

    /// <summary>Keeps the new stage's list, hung under the player, and destroys the previous stage's list object.</summary>
    public void Set_StageSoundList(StageSoundList _list)
    {
        ArgumentNullException.ThrowIfNull(_list);
        var previous = m_StageSoundList;
        if (previous is not null && previous != _list)
        {
            SceneObject.Destroy(previous.Object);
        }

        m_StageSoundList = _list;
        _list.Object.SetParent(Object, keepWorld: false);
    }

    /// <summary>Stops every effect and leaves each source one-shot at full volume.</summary>
    public void Reset_Sound()
    {
        foreach (var source in m_SE_AudioSourceList)
        {
            StopEffect(source);
        }
    }

    public void Set_Pause(bool _isPause)
    {
        foreach (var source in m_SE_AudioSourceList)
        {
            if (_isPause)
            {
                source.Pause();
            }
            else
            {
                source.UnPause();
            }
        }
    }

    public void Set_SE_AllStop()
    {
        foreach (var source in m_SE_AudioSourceList)
        {
            source.Stop();
        }
    }

    protected override void Awake()
    {
        if (!SurvivingInstance<SoundManager>.Of(Loop).Claim(this))
        {
            return;
        }

        if (m_Mixer is null || m_BGM_AudioSource is null || m_SE_AudioSourceList.Count == 0
            || m_SE_Common_AudioClipList.Count != Enum.GetValues<eSE>().Length)
        {
            Log.Error($"The sound player on '{Object.Path}' lacks its mixer, music source, effect pool or common effects.");
        }

        var store = DataManager.Shard;
        BGM_Active(IsStoredOn(store?.Load_Data(BGM_SoundKey)));
        Effect_Active(IsStoredOn(store?.Load_Data(Effect_SoundKey)));
    }

    protected override void OnDestroy() => SurvivingInstance<SoundManager>.Of(Loop).Release(this);

    /// <summary>An absent switch counts as on.</summary>
    private static bool IsStoredOn(string? stored) => stored is null || StoredValues.IsTrue(stored);

    private AudioClip? StageClip(eSE_InGame _se)
    {
        if (m_StageSoundList is not { IsDestroyed: false } list)
        {
            Log.Warning($"Stage effect {(int)_se} was asked for with no stage sound list.");
            return null;
        }

        return list.Get_Stage_AudioClip((int)_se);
    }

    /// <summary>
    /// Takes the source after the last one used; when it is busy, the first idle one after it, one pass round the
    /// pool at most. The position stays where the search ended: on a full pool, where it started. −1 when dropped.
    /// </summary>
    private int PlayEffect(AudioClip clip, bool looping)
    {
        var pool = m_SE_AudioSourceList;
        var count = pool.Count;
        if (count == 0)
        {
            return -1;
        }

        var position = m_SE_AudioSourceIndex + 1;
        if (position < 0 || position >= count)
        {
            position = 0;
        }

        var start = position;
        while (pool[position].IsPlaying)
        {
            position = position + 1 == count ? 0 : position + 1;
            if (position == start)
            {
                m_SE_AudioSourceIndex = start;
                return -1;
            }
        }

        m_SE_AudioSourceIndex = position;
        var source = pool[position];
        source.Clip = clip;
        source.Looping = looping;
        source.Volume = 1f;
        source.Play();
        return position;
    }

    private static void StopEffect(AudioSource source)
    {
        source.Stop();
        source.Looping = false;
        source.Volume = 1f;
    }

    private void PlayMusic(AudioClip? clip)
    {
        var source = m_BGM_AudioSource;
        if (source is null || clip is null)
        {
            return;
        }

        source.Clip = clip;
        source.Looping = true;
        source.Play();
    }

    private void Switch(string parameter, string key, bool on)
    {
        m_Mixer?.SetFloat(parameter, on ? VolumeOn : VolumeOff);
        DataManager.Shard?.Save_Data(key, StoredValues.Flag(on));
    }

    private bool IsOn(string parameter) => m_Mixer is not null && m_Mixer.GetFloat(parameter, out var decibels) && decibels == VolumeOn;
}
