namespace RoomEscape.Game;

/// <summary>One clip the game can start, with the length the content gives it and the recipe the page makes it from.</summary>
public readonly record struct SoundBookEntry(string Clip, float Length, bool IsMusic, SoundRecipe Recipe);

/// <summary>
/// Every clip of the game with its recipe: the interface's sounds, the three music tracks and every shipped stage's
/// block, each by its clip name, for a host that makes the sounds itself. A clip without a recipe is left out (the
/// content tests find it first).
/// </summary>
public static class SoundBook
{
    public static IEnumerable<SoundBookEntry> All()
    {
        foreach (var (sound, recipe) in CommonSounds.Table)
        {
            yield return new SoundBookEntry(SoundContent.CommonClipName(sound), SoundContent.CommonLength(sound), false, recipe);
        }

        foreach (var track in MusicTracks.All)
        {
            yield return new SoundBookEntry(track.Clip, track.Length, true, track.Recipe);
        }

        foreach (var stage in GameStages.All)
        {
            if (!stage.IsBuilt || stage.SoundRecipes is not { } recipes)
            {
                continue;
            }

            foreach (var (clip, (_, value)) in stage.Sounds().Zip(StageSoundBlocks.Members(stage.Number)))
            {
                if (recipes.For(value) is { } recipe)
                {
                    yield return new SoundBookEntry(clip.Name, clip.Length, false, recipe);
                }
            }
        }
    }
}
