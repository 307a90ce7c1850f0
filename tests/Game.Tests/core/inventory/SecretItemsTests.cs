/*
 * Tests how secret items are restored from stored keys and how they behave in the hand. Each
 * stored key names the chapter and stage where an item was found, and the start of a stage turns
 * the keys of its own chapter into filled secret slots. Ordinary slots start empty, so the two
 * kinds are checked apart.
 */
namespace RoomEscape.Game.Tests;

public sealed class SecretItemsTests
{
    /// <summary>
    /// The slot follows the finding stage, not the order of finding: in chapter 1, stages 1, 3, 5
    /// and 9 fill slots 0 to 3. The first row also stores a chapter 2 key, which must leave the
    /// slots of chapter 1 alone.
    /// </summary>
    public static TheoryData<int, int, string[], string[]> Refills => new()
    {
        // chapter, stage, stored keys, secret slots at the stage's start
        { 1, 2, ["Chapter_1_Stage_1_GetSecretItem", "Chapter_1_Stage_5_GetSecretItem", "Chapter_2_Stage_3_GetSecretItem"], ["c1_hidden_card", "Empty", "c1_hidden_pandent", "Empty"] },
        { 1, 10, ["Chapter_1_Stage_3_GetSecretItem", "Chapter_1_Stage_9_GetSecretItem"], ["Empty", "c1_hidden_lever", "Empty", "c1_hidden_key"] },
        {
            2, 10,
            ["Chapter_2_Stage_1_GetSecretItem", "Chapter_2_Stage_3_GetSecretItem", "Chapter_2_Stage_6_GetSecretItem", "Chapter_2_Stage_9_GetSecretItem", "Chapter_1_Stage_1_GetSecretItem"],
            ["c2_hidden_key", "c2_hidden_pendant", "c2_hidden_battery", "c2_hidden_hammer"]
        },
        { 2, 1, [], ["Empty", "Empty", "Empty", "Empty"] },
    };

    [Theory]
    [MemberData(nameof(Refills))]
    public void TheChaptersCarriedOutSecretItemsFillTheirSlotsAtTheStageStart(int chapter, int stage, string[] stored, string[] slots)
    {
        var game = new ItemsFixture(chapter: chapter, stage: stage, stored: stored);

        Assert.Equal(slots, game.SecretSlots);
        Assert.Empty(game.Items);
        foreach (var item in slots.Where(s => s != Inven_Slot.EmptyName))
        {
            Assert.True(ItemPictures.Of(game.Loop).HasPictures(game.Stage, item));
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ASecretItemInHandIsNeverConsumedAndReturnsAtTheNextStageOfItsChapter()
    {
        var game = new ItemsFixture(stage: 2, stored: ["Chapter_1_Stage_1_GetSecretItem"]).With("s1_a");
        game.Opened();
        game.TapSecretSlot(0);
        game.Tap(game.Inventory.m_Button_Use!);
        game.Run(InventoryContent.HideSeconds + 0.4);
        Assert.True(game.Inventory.IsUsingItem("c1_hidden_card"));

        // Removing the item in hand is refused for a secret one: it stays in hand and in its slot,
        // and a warning names it.
        game.Inventory.RemoveUsingItem();

        Assert.True(game.Inventory.IsUsingItem("c1_hidden_card"));
        Assert.Equal("c1_hidden_card", game.SecretSlots[0]);
        Assert.Contains(game.Warnings, w => w.Contains("c1_hidden_card", StringComparison.Ordinal));

        // The new stage refills the slot from the stored key, while s1_a and the hand are emptied.
        game.Load(1, 3);
        Assert.Equal("c1_hidden_card", game.SecretSlots[0]);
        Assert.Empty(game.Items);
        Assert.False(game.Inventory.IsExistUsingItem());
    }
}
