/*
 * Checks what audio sources report to the loop's sound list when they are played, stopped, paused
 * or hidden, and how mixer groups scale their volume. No sound is heard: a test calls a source,
 * steps the loop and reads Sounds.ThisFrame. That list holds the current frame's events only and
 * is emptied by the next step, so it must be read before stepping on.
 */
namespace RoomEscape.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private const double Frame = 1 / 60.0;

    private static readonly AudioClip Door = new("s1_door", 0.5f);

    /// <summary>
    /// Without an output group the source plays at its own volume. With one, the group's level is
    /// multiplied in.
    /// </summary>
    private static (GameLoop Loop, AudioSource Source) Build(AudioMixerGroup? output = null)
    {
        var loop = new GameLoop();
        var obj = new SceneObject("speaker");
        var source = obj.AddComponent(new AudioSource { Clip = Door, Output = output });
        loop.AddRoot(obj);
        return (loop, source);
    }

    private static void Steps(GameLoop loop, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            loop.Step(Frame);
        }
    }

    /// <summary>
    /// The clip lasts 30 frames. The start is reported by Play itself, before any step, and the
    /// stop comes with the step that reaches 0.5 s.
    /// </summary>
    [Fact]
    public void A_one_shot_stops_by_itself_at_its_clips_end()
    {
        var (loop, source) = Build();
        source.Play();
        Assert.Equal([new SoundEvent(SoundEventKind.Started, source.SourceId, "s1_door", 1f, false, 0.5f, 0f)], loop.Sounds.ThisFrame);

        Steps(loop, 29);
        Assert.True(source.IsPlaying);
        Assert.Empty(loop.Sounds.ThisFrame);

        loop.Step(Frame);
        Assert.False(source.IsPlaying);
        var stopped = Assert.Single(loop.Sounds.ThisFrame);
        Assert.Equal((SoundEventKind.Stopped, source.SourceId, 0.5f), (stopped.Kind, stopped.SourceId, stopped.Time));
    }

    [Fact]
    public void A_looping_source_plays_on_through_its_clips_end_until_stopped()
    {
        var (loop, source) = Build();
        source.Looping = true;
        source.Play();
        var started = Assert.Single(loop.Sounds.ThisFrame);
        Assert.True(started.Loop);

        // 45 frames are 0.75 s, one whole pass of the 0.5 s clip plus 0.25 s. Starting over is not
        // reported.
        Steps(loop, 45);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.PlaybackTime, 4);
        Assert.Empty(loop.Sounds.ThisFrame);

        source.Stop();
        Assert.Equal(SoundEventKind.Stopped, Assert.Single(loop.Sounds.ThisFrame).Kind);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Replaying_pausing_and_hiding_report_under_one_stable_id()
    {
        var (loop, source) = Build();
        var other = loop.AddRoot(new SceneObject("other")).AddComponent(new AudioSource { Clip = Door });
        var heard = new List<SoundEvent>();
        // Collects first and steps afterwards, because events raised since the last step would be
        // gone after the next one.
        void Step()
        {
            heard.AddRange(loop.Sounds.ThisFrame);
            loop.Step(Frame);
        }

        source.Play();
        other.Play();
        Step();
        // Playing a source that is already playing reports a stop and a new start. The pause
        // follows before any step, so the position stays at 0 through the step after it.
        source.Play();
        source.Pause();
        Step();
        Assert.Equal(0f, source.PlaybackTime);
        source.UnPause();
        source.Object.SetActive(false);
        // No step follows, so the events of resuming and hiding are collected directly.
        heard.AddRange(loop.Sounds.ThisFrame);

        Assert.NotEqual(source.SourceId, other.SourceId);
        Assert.Equal(
            [SoundEventKind.Started, SoundEventKind.Stopped, SoundEventKind.Started, SoundEventKind.Paused, SoundEventKind.Resumed, SoundEventKind.Stopped],
            heard.Where(e => e.SourceId == source.SourceId).Select(e => e.Kind));
        Assert.Single(heard, e => e.SourceId == other.SourceId);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The reported volume is the source's 0.5 times the group's level: 0.5 at 0 dB and 0 at -80
    /// dB. The source keeps playing while silent, so raising the level again brings it back without
    /// a new start.
    /// </summary>
    [Fact]
    public void A_group_at_minus_80_dB_is_silent_and_a_playing_source_reports_the_change()
    {
        var mixer = new AudioMixer("Main");
        var bgm = mixer.AddGroup("BGM", "BGM_Volume");
        mixer.AddGroup("Effect", "Effect_Volume");
        var (loop, source) = Build(bgm);
        source.Looping = true;
        source.Volume = 0.5f;
        source.Play();
        Assert.Equal(0.5f, loop.Sounds.ThisFrame[0].Volume);

        Assert.True(mixer.SetFloat("BGM_Volume", -80f));
        loop.Step(Frame);
        var change = Assert.Single(loop.Sounds.ThisFrame);
        Assert.Equal((SoundEventKind.VolumeChanged, 0f), (change.Kind, change.Volume));
        Assert.True(source.IsPlaying);

        Assert.True(mixer.SetFloat("BGM_Volume", 0f));
        Assert.True(mixer.GetFloat("BGM_Volume", out var decibels));
        Assert.Equal(0f, decibels);
        // The other group has its own parameter and must not have moved.
        Assert.Equal(1f, mixer.FindGroup("Effect")!.Volume);
        loop.Step(Frame);
        Assert.Equal(0.5f, Assert.Single(loop.Sounds.ThisFrame).Volume);
    }

    /// <summary>
    /// Levels are held between -80 and 20 dB and become 10^(dB/20): -6 gives about 0.501, and 30 is
    /// cut to 20, which gives 10. At -80 the formula would give 0.0001, but the group must read
    /// exactly silent.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-6f, -6f, 0.5011872f)]
    [InlineData(-80f, -80f, 0f)]
    [InlineData(-200f, -80f, 0f)]
    [InlineData(30f, 20f, 10f)]
    public void Mixer_levels_are_capped_and_turn_into_linear_volumes(float set, float read, float linear)
    {
        var mixer = new AudioMixer("Main");
        var group = mixer.AddGroup("Effect", "Effect_Volume");

        mixer.SetFloat("Effect_Volume", set);

        Assert.True(mixer.GetFloat("Effect_Volume", out var decibels));
        Assert.Equal(read, decibels);
        Assert.Equal(linear, group.Volume, 5);
    }

    [Fact]
    public void Unknown_parameters_and_silent_or_clipless_sources_are_logged_or_reported_and_play_goes_on()
    {
        var (loop, source) = Build();
        var mixer = new AudioMixer("Main");

        Assert.False(mixer.SetFloat("Voice_Volume", 0f));
        Assert.False(mixer.GetFloat("Voice_Volume", out _));
        // One error each for the failed write and the failed read. They are counted in this loop's
        // log although the mixer was never tied to the loop.
        Assert.Equal(2, loop.Log.ErrorCount);

        source.Mute = true;
        source.Play();
        Assert.Equal(0f, Assert.Single(loop.Sounds.ThisFrame).Volume);

        // The muted sound is still playing when its clip is taken away. Play without a clip ends
        // it and logs a warning, not an error.
        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(1, loop.Log.WarningCount);
    }
}
