using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Builds the sound player's object: the three music tracks, the 24 interface effects, the music source and the
/// effect pool under it, and the mixer whose music and effects groups expose "BGM_Volume" and "Effect_Volume".
/// </summary>
public static class SoundContent
{
    public const string ObjectName = "SoundManager";
    public const int EffectSourceCount = 8;
    public const string MusicGroup = "BGM";
    public const string EffectGroup = "Effect";

    /// <summary>Seconds of each interface effect, in <see cref="eSE"/> order.</summary>
    private static readonly float[] CommonLengths =
    [
        2.5f, 3.5f, 0.15f, 0.4f, 1.2f, 0.5f, 0.2f, 0.9f, 0.6f, 1.0f, 1.3f, 1.1f,
        1.6f, 1.4f, 1.0f, 1.8f, 0.9f, 3.0f, 0.8f, 0.5f, 1.2f, 1.2f, 1.0f, 1.8f,
    ];

    /// <summary>A detached sound-player object; the scene that holds it adds it, and it keeps itself across scenes.</summary>
    public static SceneObject Create(int effectSourceCount = EffectSourceCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(effectSourceCount, 1);
        var root = new SceneObject(ObjectName);
        var mixer = new AudioMixer("SoundMixer");
        var music = mixer.AddGroup(MusicGroup, SoundManager.BGM_Volume);
        var effects = mixer.AddGroup(EffectGroup, SoundManager.Effect_Volume);

        var player = new SoundManager
        {
            m_Mixer = mixer,
            m_BGM_MainMenu = MusicClip(MusicTracks.MainMenu),
            m_BGM_InGame = MusicClip(MusicTracks.InGame),
            m_BGM_GameOver = MusicClip(MusicTracks.GameOver),
            m_BGM_AudioSource = Source(root, "BGM_AudioSource", music),
        };

        var common = Enum.GetValues<eSE>();
        foreach (var effect in common)
        {
            player.m_SE_Common_AudioClipList.Add(new AudioClip(CommonClipName(effect), CommonLength(effect)));
        }

        for (var i = 0; i < effectSourceCount; i++)
        {
            player.m_SE_AudioSourceList.Add(Source(root, "SE_AudioSource_" + i, effects));
        }

        root.AddComponent(player);
        return root;
    }

    /// <summary>Seconds of an interface effect's clip.</summary>
    public static float CommonLength(eSE effect) => CommonLengths[(int)effect];

    /// <summary>The clip name of an interface effect: its member name with "SE_" for "eSE_" ("SE_Button").</summary>
    public static string CommonClipName(eSE effect) => effect.ToString()[1..];

    /// <summary>A music track's clip: one time round its loop, so the looping source and the page's loop keep together.</summary>
    private static AudioClip MusicClip(MusicTrack track) => new(track.Clip, track.Length);

    private static AudioSource Source(SceneObject parent, string name, AudioMixerGroup group)
    {
        var source = new SceneObject(name, parent).AddComponent<AudioSource>();
        source.Output = group;
        return source;
    }
}
