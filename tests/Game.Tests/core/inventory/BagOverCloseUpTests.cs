namespace RoomEscape.Game.Tests;

/// <summary>One close button at a time: the bag opened over a close-up puts the close-up's cross away until it closes.</summary>
public sealed class BagOverCloseUpTests
{
    [Fact]
    public void The_close_up_s_cross_is_away_while_the_bag_is_open_and_back_once_it_closes()
    {
        // Stage 13's close-ups stand taller than the bag, so their crosses would show above it.
        var game = new StageHarness(2, 3);
        var popup = game.Open<UI_Popup_Base>(0);
        game.Run(1);
        var cross = popup.Object.FindChild("CloseButton")!;
        Assert.True(cross.ActiveSelf);

        game.Tap(InventoryContent.ButtonName);
        game.Run(1);
        Assert.True(Inventory.Shared!.IsOpen);
        Assert.False(cross.ActiveSelf);

        game.Do("back");
        game.Run(1);
        Assert.False(Inventory.Shared.IsOpen);
        Assert.True(cross.ActiveSelf);
        Assert.True(popup.Object.ActiveSelf);
        Assert.Empty(game.Errors);
    }
}
