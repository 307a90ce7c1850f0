using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// One stage as the game ships it: its place in the chapters, the builders of its room and popup templates, its item
/// keys, its reaction rows, the lengths of its longer sounds and their recipes, and its facts. The stage's sound list is made from its own
/// <see cref="eSE_InGame"/> block. A descriptor without templates is a stage that does not ship: the stage list shows it
/// locked.
/// </summary>
public sealed class StageDescriptor
{
    /// <summary>The length of a stage sound that gives none of its own, in seconds.</summary>
    public const float SoundSeconds = 0.6f;

    public required int Chapter { get; init; }

    /// <summary>The stage within its chapter, 1 to 10.</summary>
    public required int Stage { get; init; }

    /// <summary>The global stage number, 1 to 20.</summary>
    public int Number => StageManager.GlobalStage(Chapter, Stage);

    /// <summary>Builds "Prefab/Stage_N"; null while the stage is not built.</summary>
    public Func<SceneObject>? Rooms { get; init; }

    /// <summary>Builds "Prefab/SN_List"; null while the stage is not built.</summary>
    public Func<SceneObject>? Popups { get; init; }

    /// <summary>Every item key the stage hands out; each gets its pictures.</summary>
    public IReadOnlyList<string> Items { get; init; } = [];

    /// <summary>The items of <see cref="Items"/> of which the player can hold more than one at once, each with the most.</summary>
    public IReadOnlyList<ItemCopies> Copies { get; init; } = [];

    /// <summary>The ordinary items the stage can hand out in all: one of each key, and as many as it has copies of the others.</summary>
    public int HandOuts
    {
        get
        {
            var count = Items.Count;
            foreach (var copies in Copies)
            {
                count += Math.Max(0, copies.Count - 1);
            }

            return count;
        }
    }

    /// <summary>The ordinary slots of the stage's bag: room for every item it hands out, so that the bag never loses one.</summary>
    public int BagCapacity => Math.Max(Inventory.SlotsPerPage, HandOuts);

    public StageReactions? Reactions { get; init; }

    /// <summary>The sounds of the stage's block that last longer than <see cref="SoundSeconds"/>.</summary>
    public IReadOnlyList<(eSE_InGame Sound, float Seconds)> LongSounds { get; init; } = [];

    /// <summary>The recipe of each sound of the stage's block, which a host that makes its sounds plays the clip from.</summary>
    public StageSounds? SoundRecipes { get; init; }

    public StageFacts Facts { get; init; } = StageFacts.None;

    public bool IsBuilt => Rooms is not null && Popups is not null;

    /// <summary>The stage's clips in the order of its sound values, named after their members ("SE_S1_Drawer").</summary>
    public IEnumerable<AudioClip> Sounds()
    {
        foreach (var (name, value) in StageSoundBlocks.Members(Number))
        {
            var seconds = SoundSeconds;
            foreach (var (sound, length) in LongSounds)
            {
                if ((int)sound == value)
                {
                    seconds = length;
                }
            }

            yield return new AudioClip(name[1..], seconds);
        }
    }

    /// <summary>Registers the stage's three templates and its item pictures with a fresh game; a stage not built registers nothing.</summary>
    public void Register(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (Rooms is null || Popups is null)
        {
            return;
        }

        loop.Resources.Register(StageManager.RoomTemplatePath(Number), Rooms);
        loop.Resources.Register(StageManager.PopupListPath(Number), Popups);
        loop.Resources.Register(StageManager.SoundListPath(Number), () => StageSoundList.Create("S" + Number + "_SE_List", Sounds()));
        var pictures = ItemPictures.Of(loop);
        foreach (var item in Items)
        {
            pictures.Add(Number, item);
        }
    }
}

/// <summary>An item key and the most of it that the player can hold at once.</summary>
public readonly record struct ItemCopies(string Item, int Count);
