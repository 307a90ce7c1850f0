using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>An item's two pictures: the inventory picture, named after the item's key, and the large observation picture.</summary>
public sealed record ItemPicture(string Key, Sprite Inventory, Sprite Observation)
{
    public const int InventorySide = 100;

    public const int ObservationSide = 400;

    /// <summary>The usual pictures of an item: the inventory picture named after the key, the observation picture after the key and "_observ".</summary>
    public static ItemPicture Standard(string key, int observationWidth = ObservationSide, int observationHeight = ObservationSide) =>
        new(key, new Sprite(key, InventorySide, InventorySide), new Sprite(key + "_observ", observationWidth, observationHeight));
}

/// <summary>
/// The item pictures of a game, which the in-game scene's <see cref="InGame_DataList"/> takes for the running stage.
/// Stage content registers, for its global stage, both pictures of every item key that can occur there; the eight
/// secret items are known from the start and serve every stage of their chapter.
/// </summary>
public sealed class ItemPictures
{
    private readonly List<ItemPicture>[] _stages = new List<ItemPicture>[Common.StageCount + 1];
    private readonly List<ItemPicture>[] _secretItems = [[], [], []];

    private ItemPictures()
    {
        for (var n = 0; n < _stages.Length; n++)
        {
            _stages[n] = [];
        }

        foreach (var secret in SecretItems.All)
        {
            _secretItems[secret.Chapter].Add(ItemPicture.Standard(secret.Key));
        }
    }

    /// <summary>The pictures of the game, made on first use.</summary>
    public static ItemPictures Of(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return loop.Globals.GetOrCreate(static () => new ItemPictures());
    }

    /// <summary>Registers the standard pictures of an item key for a global stage.</summary>
    public void Add(int stage, string itemKey) => Add(stage, ItemPicture.Standard(itemKey));

    /// <summary>
    /// Registers an item's pictures for a global stage. Refused with a log line: a stage outside 1 to 20, an inventory
    /// picture not named after the key (the stage's key index is built from those names), a key the stage has already,
    /// and a secret item, whose pictures are the chapter's.
    /// </summary>
    public void Add(int stage, ItemPicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (stage is < 1 or > Common.StageCount)
        {
            Log.Error($"Item {picture.Key} is registered for stage {stage}; stages are 1 to {Common.StageCount}.");
            return;
        }

        if (!string.Equals(picture.Inventory.Name, picture.Key, StringComparison.Ordinal))
        {
            Log.Error($"The inventory picture of item {picture.Key} in stage {stage} is named {picture.Inventory.Name}; it must carry the item's key.");
            return;
        }

        if (SecretItems.Of(picture.Key) is not null)
        {
            Log.Error($"Stage {stage} registers the secret item {picture.Key}; its pictures serve its whole chapter already.");
            return;
        }

        if (IndexOf(_stages[stage], picture.Key) >= 0)
        {
            Log.Error($"Stage {stage} registers the pictures of item {picture.Key} twice.");
            return;
        }

        _stages[stage].Add(picture);
    }

    /// <summary>The items registered for a global stage, in the order they were registered; none outside 1 to 20.</summary>
    public IReadOnlyList<ItemPicture> OfStage(int stage) => stage is >= 1 and <= Common.StageCount ? _stages[stage] : [];

    /// <summary>The four secret items of a chapter, secret slot 0 first; none for another chapter number.</summary>
    public IReadOnlyList<ItemPicture> SecretItemsOf(int chapter) => chapter is 1 or 2 ? _secretItems[chapter] : [];

    /// <summary>Whether an item key has both pictures in a global stage: registered for it, or a secret item of its chapter.</summary>
    public bool HasPictures(int stage, string itemKey) =>
        IndexOf(OfStage(stage), itemKey) >= 0 || IndexOf(SecretItemsOf(SecretItems.ChapterOf(stage)), itemKey) >= 0;

    private static int IndexOf(IReadOnlyList<ItemPicture> pictures, string key)
    {
        for (var i = 0; i < pictures.Count; i++)
        {
            if (string.Equals(pictures[i].Key, key, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
