namespace RoomEscape.Game;

/// <summary>One stage's secret item: its key, the stage that holds it and the secret slot of the inventory it goes to.</summary>
/// <param name="Key">"c" + chapter + "_hidden_" + name.</param>
/// <param name="Chapter">1 or 2.</param>
/// <param name="Stage">The stage within the chapter, 1 to 10.</param>
/// <param name="Slot">The secret slot of the inventory, 0 to 3.</param>
public sealed record SecretItem(string Key, int Chapter, int Stage, int Slot);

/// <summary>The eight secret items, four a chapter; each chapter's items fill the inventory's four secret slots in order.</summary>
public static class SecretItems
{
    public const int SlotCount = 4;

    public static readonly IReadOnlyList<SecretItem> All =
    [
        new("c1_hidden_card", 1, 1, 0),
        new("c1_hidden_lever", 1, 3, 1),
        new("c1_hidden_pandent", 1, 5, 2),
        new("c1_hidden_key", 1, 9, 3),
        new("c2_hidden_key", 2, 1, 0),
        new("c2_hidden_pendant", 2, 3, 1),
        new("c2_hidden_battery", 2, 6, 2),
        new("c2_hidden_hammer", 2, 9, 3),
    ];

    /// <summary>The secret item of this key, or null for any other key.</summary>
    public static SecretItem? Of(string key)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (string.Equals(All[i].Key, key, StringComparison.Ordinal))
            {
                return All[i];
            }
        }

        return null;
    }

    /// <summary>The chapter of a global stage: stages 1 to 10 are chapter 1, 11 to 20 chapter 2; 0 outside them.</summary>
    public static int ChapterOf(int globalStage) =>
        globalStage is >= 1 and <= Common.StageCount ? ((globalStage - 1) / Common.StagesPerChapter) + 1 : 0;
}
