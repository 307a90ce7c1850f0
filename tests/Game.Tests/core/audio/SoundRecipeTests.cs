/*
 * Checks that the game's sounds, interface sounds and music agree with the clips they are rendered
 * into. The first tests compare the stage tables, the common table and the whole book with the
 * clip names. The next ones take small hand-made recipes through Fit, which stretches or
 * compresses layers to a clip's length. The last ones cover the music notation, from a note's name
 * to its frequency and from a line of notes to layers with start times, and end at the loops held
 * by the SoundManager.
 */
namespace RoomEscape.Game.Tests;

/// <summary>Every clip has its recipe, each recipe fits its clip, and the music loops are written as they sound.</summary>
public sealed class SoundRecipeTests
{
    /// <summary>
    /// Seconds of tolerance for float rounding when a layer's end is compared with a clip's length.
    /// </summary>
    private const float Slack = 1e-4f;

    [Fact]
    public void EveryMemberOfEveryStagesBlockHasOneRecipeAndNoRecipeIsLeftOver()
    {
        // Faults are gathered rather than asserted on the spot, so a single run reports the gaps
        // of all stages.
        var faults = new List<string>();
        foreach (var stage in GameStages.All)
        {
            var table = stage.SoundRecipes;
            if (table is null)
            {
                faults.Add($"stage {stage.Number} has no sound table");
                continue;
            }

            if (table.Stage != stage.Number)
            {
                faults.Add($"stage {stage.Number} carries the table of stage {table.Stage}");
            }

            var values = table.Select(row => (int)row.Sound).ToList();
            var members = StageSoundBlocks.Members(stage.Number);
            // These three checks compare the rows with a block numbered from 0 to Count - 1. With
            // members 0, 1, 2 and rows 0, 0, 3 they report 1 and 2 as missing, 0 as doubled and 3
            // as outside the block.
            faults.AddRange(members.Where(m => !values.Contains(m.Value)).Select(m => $"{m.Name} has no recipe"));
            faults.AddRange(values.GroupBy(v => v).Where(g => g.Count() > 1).Select(g => $"stage {stage.Number} has {g.Count()} recipes for sound {g.Key}"));
            faults.AddRange(values.Where(v => v < 0 || v >= members.Count).Select(v => $"stage {stage.Number} has a recipe for sound {v}, outside its block"));
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void EveryInterfaceSoundHasOneRecipe()
    {
        // Both sides are in value order, so a missing row and a doubled row each break the
        // equality.
        Assert.Equal(Enum.GetValues<eSE>(), CommonSounds.Table.Select(row => row.Sound).Order());
        Assert.All(Enum.GetValues<eSE>(), sound => Assert.NotNull(CommonSounds.For(sound)));
    }

    [Fact]
    public void TheBookHoldsEveryClipOnceAndEachRecipeEndsWithinItsClip()
    {
        var book = SoundBook.All().ToList();
        // The expected names come from three sources: the sounds of built stages, the interface
        // sounds and the music. Stages not yet built add no clips, so a book entry for one would
        // fail here.
        var clips = GameStages.All.Where(s => s.IsBuilt).SelectMany(s => s.Sounds()).Select(c => c.Name)
            .Concat(Enum.GetValues<eSE>().Select(SoundContent.CommonClipName))
            .Concat(MusicTracks.All.Select(t => t.Clip));

        Assert.Equal(clips.Order(), book.Select(e => e.Clip).Order());
        Assert.All(book, entry =>
        {
            var layers = entry.Recipe.Fit(entry.Length);
            Assert.All(layers, layer => Assert.True(layer.End <= entry.Length + Slack && layer.At >= 0, $"{entry.Clip}: a layer from {layer.At} to {layer.End} s in {entry.Length} s"));
            // A holding layer has to reach the clip's end, to three decimals. Recipes without one
            // may stop early and leave silence.
            if (layers.Any(layer => layer.Holds))
            {
                Assert.Equal(entry.Length, layers.Max(layer => layer.End), 3);
            }
        });
    }

    [Theory]
    [InlineData(1f, 0.6f)] // a holding layer stretches its sustain to the clip's end
    [InlineData(0.5f, 0.1f)] // holds less in a shorter clip
    [InlineData(0.2f, 0f)] // and is compressed once not even its envelope fits
    public void AHoldingLayerEndsWithItsClip(float length, float sustain)
    {
        // Attack and release take 0.4 s together. A 1 s clip leaves 0.6 s of sustain and a 0.5 s
        // clip leaves 0.1 s; at 0.2 s the sustain is zero and the envelope itself must shrink to
        // half.
        var recipe = new SoundRecipe("test", new SoundLayer(0f, new Zzfx { Attack = 0.1f, Sustain = 0.2f, Release = 0.3f }, Holds: true));

        var layer = recipe.Fit(length).Single();

        Assert.Equal(length, layer.End, 4);
        Assert.Equal(sustain, layer.Sound.Sustain, 4);
    }

    [Fact]
    public void ARecipeLongerThanItsClipIsCompressedInTimeAndAShortOneLeftAsItIs()
    {
        var knock = new Zzfx { Release = 0.1f, RepeatTime = 0.05f };
        // The second knock starts at 0.3 s and ends at 0.4 s, so fitting into 0.2 s halves the
        // times: start 0.15, release 0.05, repeat 0.025. Frequency is not a time and stays as it
        // was.
        var recipe = new SoundRecipe("test", new SoundLayer(0f, knock), new SoundLayer(0.3f, knock));

        var squeezed = recipe.Fit(0.2f);
        var roomy = recipe.Fit(1f);

        Assert.Equal([0f, 0.15f], squeezed.Select(l => l.At));
        Assert.Equal(0.05f, squeezed[1].Sound.Release, 4);
        Assert.Equal(0.025f, squeezed[1].Sound.RepeatTime, 4);
        Assert.Equal(knock.Frequency, squeezed[1].Sound.Frequency);
        Assert.Equal(recipe.Layers, roomy);
    }

    /// <summary>
    /// Each semitone multiplies the frequency by the twelfth root of 2. C#5 lies four semitones
    /// above A4: 440 * 2^(4/12) = 554.37. Lower-case letters are accepted too.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C#5", 554.37f)]
    [InlineData("Bb1", 58.27f)]
    [InlineData("c4", 261.63f)]
    public void NoteNamesAreEqualTemperedFromA440(string note, float hertz) => Assert.Equal(hertz, MusicTrack.Frequency(note), 1);

    /// <summary>
    /// The cases are an unknown letter, a missing octave, a negative octave and an octave above the
    /// accepted range.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("A-1")]
    [InlineData("A9")]
    public void AWordThatIsNoNoteIsRefused(string note) => Assert.Throws<FormatException>(() => MusicTrack.Frequency(note));

    /// <summary>
    /// A "-" prolongs the note before it, so it is refused at the start of a line and after the
    /// rest ".". The constructor itself throws, before a recipe is asked for.
    /// </summary>
    [Theory]
    [InlineData("- A4")]
    [InlineData("A4 . -")]
    public void AHoldWithoutItsNoteIsRefused(string notes) =>
        Assert.Throws<FormatException>(() => new MusicTrack("BGM_Test", 120, new MusicPart(new Zzfx(), notes)));

    [Fact]
    public void PartsThatDoNotFillTheLoopAreRefusedAndShortOnesRepeat()
    {
        // Three steps cannot be filled by whole repeats of two, so the constructor refuses the
        // pair.
        Assert.Throws<ArgumentException>(() => new MusicTrack("BGM_Test", 120, new MusicPart(new Zzfx(), "A4 . ."), new MusicPart(new Zzfx(), "A2 -")));

        // The first part has eight steps, as the bar line takes no time, and at 120 a step lasts
        // 0.25 s. Its notes start on steps 0, 2 and 4; the two-step part plays four times, at 0,
        // 0.5, 1 and 1.5 s.
        var track = new MusicTrack("BGM_Test", 120, new MusicPart(new Zzfx(), "A4 - C5 . | E5 - - ."), new MusicPart(new Zzfx(), "A2 -"));

        Assert.Equal(8 * 0.25f, track.Length, 4);
        Assert.Equal([0f, 0.5f, 1f, 0f, 0.5f, 1f, 1.5f], track.Recipe.Layers.Select(l => l.At));
    }

    [Fact]
    public void TheMusicLoopsAreTheirClipsLengthAndNoNoteSpillsOverTheLoop()
    {
        var player = SoundContent.Create().GetComponent<SoundManager>()!;
        var clips = new[] { player.m_BGM_MainMenu!, player.m_BGM_InGame!, player.m_BGM_GameOver! };

        // The pairs are compared in sequence and without tolerance, so the tracks must stand in
        // the order menu, in-game, game over.
        Assert.Equal(MusicTracks.All.Select(t => (t.Clip, t.Length)), clips.Select(c => (c.Name, c.Length)));
        Assert.All(MusicTracks.All, track => Assert.All(track.Recipe.Layers, layer => Assert.True(layer.End <= track.Length + Slack, $"{track.Clip}: a note ends at {layer.End} s")));
    }
}
