/*
 * Drives a whole in-game scene through PlayFlowStage and checks what the player sees and hears on
 * entering a stage, clearing it, leaving it and opening its inventory and shop. The fixture's
 * constructor has already loaded the scene once, and Started() then waits out the start banner and
 * empties the list of effects. Waiting means stepping frames, so a check made straight after a
 * call sees only what that call did at once.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class InGameFlowTests
{
    [Fact]
    public void AStageStartsWithTheBannerAdvertHiddenItsMusicAndOnlyItsOwnChangeHandlers()
    {
        var game = new PlayFlowStage();
        var heard = 0;
        game.Step();
        // The fixture makes adverts load after 0.1 seconds, so 0.2 is enough for a banner to be
        // ready to show.
        game.Run(0.2);
        AdsManager.GetInstance()!.ShowBanner();
        Assert.True(game.Network.BannerVisible);
        UserData.RegisterCoinCountHandler(() => heard++, false);
        // The constructor's own load may already have added the start sound; clearing here means
        // the one found below comes from the second load.
        game.Effects.Clear();

        game.Loop.Scenes.LoadNow(InGameScene.Name);
        game.Step();
        // The handler was registered before the reload, so a count still at zero shows that
        // loading the scene dropped it.
        UserData.coin += 5;

        Assert.False(game.Network.BannerVisible);
        Assert.Equal(0, heard);
        Assert.Equal("BGM_InGame", game.MusicClip);
        Assert.Contains(SoundContent.CommonClipName(eSE.eSE_InGameStart), game.Effects);
    }

    /// <summary>
    /// Each row names the animation played once, the one looped after it and the caption, for a
    /// normal and for a secret exit.
    /// </summary>
    [Theory]
    [InlineData(false, "stage_clear_1", "stage_clear_2", "Stage Clear!")]
    [InlineData(true, "secret_clear_1", "secret_clear_2", "Secret Exit Found!")]
    public void TheClearScreenPlaysThenLoopsAndItsButtonShowsAnAdvertAndLoadsTheStageList(bool secret, string first, string loop, string words)
    {
        var game = new PlayFlowStage().Started();
        var clear = game.Manager.m_InGameClear!;

        game.Manager.Set_Skeletal_StageClear(secret);
        game.Step();
        Assert.True(clear.Object.ActiveSelf);
        Assert.Equal(first, clear.AnimationName);
        Assert.Equal(words, clear.GetComponent<WidgetSprite>()!.Caption);
        Assert.Equal("Stage List", game.Loop.Find("StageClear/ClearButton")!.GetComponent<WidgetSprite>()!.Caption);
        Assert.False(clear.IsLooping);
        Assert.True(game.IsLocked);
        Assert.True(game.Touch.IsNoTouch);
        Assert.Null(game.MusicClip);
        Assert.Contains(SoundContent.CommonClipName(eSE.eSE_InGameClear), game.Effects);

        game.Run(InGameManager.StageClearSeconds);
        Assert.Equal(loop, clear.AnimationName);
        Assert.True(clear.IsLooping);
        // Five more seconds show that the clear screen waits for its button and does not close by
        // itself.
        game.Run(5);
        Assert.True(clear.Object.ActiveSelf);
        Assert.True(game.IsLocked);

        // The tap can only bring up an interstitial that has finished loading, so this
        // precondition is checked first.
        Assert.True(game.Network.IsInterstitialLoaded);
        game.TapWidget(game.Loop.Find("StageClear/ClearButton")!);
        Assert.Equal(AdOverlay.Interstitial, game.Network.CurrentOverlay);
        Assert.True(game.InStageList);
        Assert.False(game.IsLocked);
    }

    [Fact]
    public void LeavingWithoutTheClearScreenShowsNoAdvert()
    {
        var game = new PlayFlowStage().Started();

        game.Manager.Set_MenuScene();
        game.Step();

        Assert.Equal(AdOverlay.None, game.Network.CurrentOverlay);
        Assert.True(game.InStageList);
    }

    [Fact]
    public void TheInventoryButtonOpensTheInventoryOnceAndTheCornerLeavesItsOwnCloseButtonAloneWhileItIsOpen()
    {
        var game = new PlayFlowStage().Started();
        var corner = RightTop_Menu.GetInstance()!;
        var backStack = AndroidButton_Manager.GetInstance()!;

        game.TapWidget(game.Loop.Find(InventoryContent.ButtonName)!);
        Assert.True(game.Manager.m_InventoryObj!.ActiveSelf);
        Assert.Equal(1, backStack.Get_StateCount());
        Assert.False(corner.m_Menu!.ActiveSelf);
        // Exactly one close sprite is drawn, the inventory's own, because the corner menu is
        // hidden meanwhile.
        Assert.Single(game.Loop.Display.Items.ToArray(), i => i.Sprite == "popup_close");
        Assert.Contains(SoundContent.CommonClipName(eSE.eSE_Button), game.Effects);

        game.Run(1);
        // Showing an inventory that is already open must not add a second back stack entry; the
        // count stays at 1.
        game.Manager.Show_Inventory();
        Assert.Equal(1, backStack.Get_StateCount());

        game.Back();
        game.Run(1);
        Assert.False(game.Manager.m_InventoryObj.ActiveSelf);
        Assert.True(corner.m_Menu.ActiveSelf);
    }

    [Fact]
    public void TheShopOpensOnItsCoinTab()
    {
        var game = new PlayFlowStage().Started();
        var shop = Shop_Controller.GetInstance()!;

        game.Manager.Show_ShopPopup();

        Assert.True(shop.m_ShopPopup!.Object.ActiveSelf);
        Assert.True(shop.m_Toggle_Coin!.Value);
    }
}
