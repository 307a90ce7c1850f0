/*
 * Feeds sequences of sound events to a `LoopingSounds` and checks what it then reports as playing.
 * Each row of `Sequences` pairs the events with the expected clips and volumes, and every case
 * starts from a fresh instance.
 */
using RoomEscape.Engine;

namespace RoomEscape.Web.Tests;

/// <summary>What a page that connects late is told plays: the loops, at their volume now, and nothing else.</summary>
public sealed class LoopingSoundsTests
{
    private static SoundEvent Event(SoundEventKind kind, int source, bool loop = true, float volume = 1f) =>
        new(kind, source, "clip_" + source, volume, loop, 2f, 0.5f);

    /// <summary>
    /// State is kept by source: when source 1 starts again without looping, its loop is dropped and
    /// only clip_2 remains. A volume change for source 3, which never started, adds nothing.
    /// </summary>
    public static TheoryData<SoundEvent[], string[]> Sequences => new()
    {
        { [Event(SoundEventKind.Started, 1)], ["clip_1 at 1"] },
        { [Event(SoundEventKind.Started, 1, loop: false)], [] },
        { [Event(SoundEventKind.Started, 1), Event(SoundEventKind.VolumeChanged, 1, volume: 0f)], ["clip_1 at 0"] },
        { [Event(SoundEventKind.Started, 1), Event(SoundEventKind.Stopped, 1)], [] },
        { [Event(SoundEventKind.Started, 1), Event(SoundEventKind.Paused, 1)], [] },
        { [Event(SoundEventKind.Started, 1), Event(SoundEventKind.Paused, 1), Event(SoundEventKind.Resumed, 1)], ["clip_1 at 1"] },
        { [Event(SoundEventKind.Started, 1), Event(SoundEventKind.Started, 2), Event(SoundEventKind.Started, 1, loop: false)], ["clip_2 at 1"] },
        { [Event(SoundEventKind.VolumeChanged, 3, volume: 0.5f)], [] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void ALoopIsToldAsStartedFromNowAtItsLatestVolume(SoundEvent[] events, string[] told)
    {
        var loops = new LoopingSounds();

        loops.Follow(events);

        Assert.Equal(told, loops.Playing.Select(s => $"{s.Clip} at {s.Volume}"));
        // Whatever event came last, even a resume or a volume change, the loop is reported as a
        // start at time 0.
        Assert.All(loops.Playing, s => Assert.Equal((SoundEventKind.Started, 0f), (s.Kind, s.Time)));
    }
}
