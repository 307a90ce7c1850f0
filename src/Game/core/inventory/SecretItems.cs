namespace RoomEscape.Game;

/// <summary>One stage's secret item: its key, the stage that holds it and the secret slot of the inventory it goes to.</summary>
/// <param name="Key">"c" + chapter + "_hidden_" + name.</param>
/// <param name="Chapter">1 or 2.</param>
/// <param name="Stage">The stage within the chapter, 1 to 10.</param>
/// <param name="Slot">The secret slot of the inventory, 0 to 3.</param>
public sealed record SecretItem(string Key, int Chapter, int Stage, int Slot);

/// <summary>The secret items, four a chapter, as the stages' facts give them; each chapter's items fill the inventory's four secret slots in order.</summary>
public static class SecretItems
{
    public const int SlotCount = 4;

    /// <summary>The secret items of the stages' facts, chapter 1 first.</summary>
    public static readonly IReadOnlyList<SecretItem> All =
    [
        .. GameStages.All.Where(s => s.Facts.Secret is not null).Select(s => new SecretItem(s.Facts.Secret!.Key, s.Chapter, s.Stage, s.Facts.Secret.Slot)),
    ];

    /// <summary>Whether stage of chapter holds a secret item.</summary>
    public static bool IsSecretStage(int chapter, int stage)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Chapter == chapter && All[i].Stage == stage)
            {
                return true;
            }
        }

        return false;
    }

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
