using System.Collections;

namespace RoomEscape.Game;

/// <summary>
/// One stage's sound recipes: for each member of its <see cref="eSE_InGame"/> block the recipe its clip is made
/// with, written as a table of (member, recipe) in the stage's folder.
/// </summary>
public sealed class StageSounds : IEnumerable<(eSE_InGame Sound, SoundRecipe Recipe)>
{
    private readonly List<(eSE_InGame Sound, SoundRecipe Recipe)> _rows = [];

    public StageSounds(int stage)
    {
        Stage = stage;
    }

    /// <summary>The global stage number, 1 to 20.</summary>
    public int Stage { get; }

    public int Count => _rows.Count;

    public void Add(eSE_InGame sound, SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        _rows.Add((sound, recipe));
    }

    /// <summary>The recipe of a sound value of the stage; null when the table has none.</summary>
    public SoundRecipe? For(int value)
    {
        foreach (var (sound, recipe) in _rows)
        {
            if ((int)sound == value)
            {
                return recipe;
            }
        }

        return null;
    }

    public IEnumerator<(eSE_InGame Sound, SoundRecipe Recipe)> GetEnumerator() => _rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
