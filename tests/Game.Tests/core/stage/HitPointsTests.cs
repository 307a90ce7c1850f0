/*
 * Follows the lives of a stage from a first loss to the game-over screen and back. The life count
 * changes at once while the bar drains towards it, and the game-over screen waits for the last
 * drain to finish. From there a continue by stamina or video refills the lives, and a raise bought
 * in the shop changes their maximum. Nearly all steps depend on time, so the tests advance the
 * stage by the controllers' own durations plus a small margin.
 */
using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// xUnit does not run tests of one collection side by side, which matters here because one of them
/// counts allocated bytes.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class HitPointsTests
{
    /// <summary>
    /// Gives the stored text as it is, so a counter is compared with "1" and not with a number.
    /// </summary>
    private static string? Counter(PlayFlowStage game, int achievement) =>
        game.Game.Prefs.Get($"Achivement_{achievement}_ClearCount_Cur");

    /// <summary>Takes lives down to the given count, each loss drained.</summary>
    private static void LoseTo(PlayFlowStage game, int lives)
    {
        // Lives go one at a time with a full drain after each, so the bar is at rest on return.
        // Going down to 0 also brings up the game-over screen; callers then run about two seconds
        // more before using its buttons.
        while (game.Lives.Get_LifeCount() > lives)
        {
            game.Lives.Damage(1);
            game.Run(InGame_HpController.DrainSeconds + 0.1);
        }
    }

    [Fact]
    public void TheBarDrainsALossInOneSecondAndTheLastLifeWarns()
    {
        var game = new PlayFlowStage(hp: 5).Started();
        LoseTo(game, 3);
        // Three of five lives give 3 / 5 = 0.6.
        Assert.Equal(0.6f, game.Bar, 4);

        game.Lives.Damage(1);
        Assert.Equal("2", game.Lives.m_Life!.Text);
        // The text shows 2 at once, while the bar needs a second from 0.6 to 0.4 and is near 0.5
        // halfway. At the end it lands exactly on its goal, so no tolerance is needed.
        game.Run(0.5);
        Assert.InRange(game.Bar, 0.49f, 0.51f);
        game.Run(0.55);
        Assert.Equal(0.4f, game.Bar);

        game.Lives.Damage(1);
        game.Run(1.05);
        Assert.Equal(0.2f, game.Bar);
        Assert.Equal(InGame_HpController.HeartLastLife, game.Lives.m_SkeletalHeart!.AnimationName);
        game.Run(0.5);
        Assert.NotEqual(Color.White, game.Lives.m_LifeBar!.Color);
        Assert.False(game.GameOverScreen.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheLastLifeWarningAndTheGameOverScreenAllocateNothingAtRest(int lives)
    {
        var game = new PlayFlowStage(hp: 3).Started();
        LoseTo(game, lives);
        // Three seconds let the drain and the opening animations end, so the 300 steps measured
        // cover the resting state and not the way into it.
        game.Run(3);

        Assert.Equal(0, AllocationMeasurement.BytesAllocatedBy(() => game.Game.Step(300)));
    }

    [Fact]
    public void ALossWhileTheBarDrainsMovesItsGoalWithoutASecondDrain()
    {
        var game = new PlayFlowStage(hp: 5).Started();

        game.Lives.Damage(1);
        game.Run(0.5);
        game.Lives.Damage(1);
        // The speed stays at one life a second: after 1.9 seconds the bar is at 1 - 1.9 × 0.2 =
        // 0.62. A second drain running beside the first would already have reached 0.6.
        game.Run(1.4);
        Assert.InRange(game.Bar, 0.61f, 0.63f);

        game.Run(0.15);
        Assert.Equal(0.6f, game.Bar);
    }

    [Fact]
    public void TheGameOverScreenComesWhenTheLastLifeHasDrained()
    {
        var game = new PlayFlowStage(hp: 5).Started();
        LoseTo(game, 1);

        game.Lives.Damage(1);
        // At 0.9 seconds the drain is unfinished and the screen stays away; at 1.05 it is up.
        game.Run(0.9);
        Assert.False(game.GameOverScreen.ActiveSelf);
        game.Run(0.15);

        Assert.True(game.GameOverScreen.ActiveSelf);
        Assert.Equal(0f, game.Bar);
        Assert.Equal("1", Counter(game, 5));
        Assert.Equal("1", Counter(game, 6));
        Assert.True(game.Touch.IsNoTouch);
        Assert.Equal("BGM_GameOver", game.MusicClip);
        Assert.Equal("Continue for 10 stamina?", game.GameOver.m_Title!.Text);
        Assert.False(game.GameOver.m_ContinueButton!.ActiveSelf);

        // The screen builds up in order: backdrop and title first, then the continue button, then
        // the looping title. The button is still inactive when the screen appears.
        game.Run(1.05);
        Assert.Equal("gameover_1", game.GameOver.m_Skeletal_GameOver!.AnimationName);
        Assert.Equal(InGame_GameOver.BackdropAlpha, game.GameOver.m_BlackBG!.Color.A, 1);
        game.Run(InGame_GameOver.TitleToButtonSeconds);
        Assert.True(game.GameOver.m_ContinueButton.ActiveSelf);
        game.Run(InGame_GameOver.ButtonToTitleLoopSeconds);
        Assert.Equal("gameover_2", game.GameOver.m_Skeletal_GameOver.AnimationName);
    }

    [Fact]
    public void ALossDuringTheGameOverEmptiesTheBarOnceAndTheNextContinueRefillsAsUsual()
    {
        var game = new PlayFlowStage(hp: 4).Started();
        LoseTo(game, 0);
        game.Run(2);

        game.Lives.Damage(1);
        // The count goes below zero while the text stays at 0. The unchanged counter shows that no
        // second game over was started.
        Assert.Equal(-1, game.Lives.Get_LifeCount());
        Assert.Equal("0", game.Lives.m_Life!.Text);
        game.Run(0.2);
        Assert.Equal(0f, game.Bar);
        Assert.Equal("1", Counter(game, 5));

        game.GameOver.Set_Continue();
        game.Run(InGame_GameOver.StaminaSeconds + InGame_GameOver.ContinueSeconds + 0.05);
        // The continue sets the lives to the maximum of 4 instead of adding to -1. The bar then
        // fills at two lives a second, so 4 / 2 = 2 seconds, and stays at 1 afterwards.
        Assert.Equal(4, game.Lives.Get_LifeCount());
        game.Run(4 / 2.0);
        Assert.Equal(1f, game.Bar);
        game.Run(1);
        Assert.Equal(1f, game.Bar);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Ten is just enough and leaves 0. Nine is one short: nothing is spent, and the shop opens on
    /// its stamina page over the game-over screen.
    /// </summary>
    [Theory]
    [InlineData(10, true, 0)]
    [InlineData(25, true, 15)]
    [InlineData(9, false, 9)]
    public void AContinueCostsTenStamina(int stamina, bool continues, int left)
    {
        var game = new PlayFlowStage(hp: 6, stamina: stamina).Started();
        LoseTo(game, 0);
        game.Run(2);

        game.TapWidget(game.Loop.Find("InGame_GameOver/GameOverPanel/ContinueButton/StaminaContinue")!);
        Assert.Equal(left, UserData.stamina);
        Assert.Equal(continues, game.IsLocked);
        var shop = Shop_Controller.GetInstance()!;
        Assert.Equal(!continues, shop.m_ShopPopup!.Object.ActiveSelf);
        if (!continues)
        {
            Assert.True(shop.m_Toggle_Stmaina!.Value);
            Assert.True(game.GameOverScreen.ActiveSelf);
            return;
        }

        Assert.True(game.GameOver.m_Skeletal_StaminaIcon!.Object.ActiveSelf);
        game.Run(InGame_GameOver.StaminaSeconds);
        Assert.Equal("continue_1", game.GameOver.m_Skeletal_Continue!.AnimationName);
        game.Run(InGame_GameOver.ContinueSeconds);
        Assert.Equal(6, game.Lives.Get_LifeCount());
        Assert.False(game.GameOver.m_GameOverObj!.ActiveSelf);
        Assert.Equal(InGame_HpController.HeartNormal, game.Lives.m_SkeletalHeart!.AnimationName);
        game.Run(InGame_GameOver.ContinueEndSeconds);

        Assert.False(game.GameOverScreen.ActiveSelf);
        Assert.False(game.IsLocked);
        Assert.False(game.Touch.IsNoTouch);
        Assert.Equal("BGM_InGame", game.MusicClip);
        // A low playback time shows that the stage music started again from its beginning.
        Assert.True(game.Sound.m_BGM_AudioSource!.PlaybackTime < 0.5f);
        // Refilling six lives takes 6 / 2 = 3 seconds, counted from the moment the lives came
        // back, so the closing time already run is subtracted.
        game.Run((6 / 2.0) - InGame_GameOver.ContinueEndSeconds);
        Assert.Equal(1f, game.Bar);
        Assert.Equal(Color.White, game.Lives.m_LifeBar!.Color);
        game.TapRoom(PlayFlowStage.TallyAt);
        Assert.Equal(1, game.Tally.Acted);
    }

    [Fact]
    public void AWatchedVideoContinuesWithoutSpendingStamina()
    {
        var game = new PlayFlowStage(hp: 3).Started();
        game.Network.RewardedVideoLength = 2;
        LoseTo(game, 0);
        game.Run(2);
        Assert.True(game.GameOver.m_FreeContinue_On!.ActiveSelf);

        game.GameOver.Set_VideoContinue();
        Assert.Equal(AdOverlay.RewardedVideo, game.Network.CurrentOverlay);
        // The video of 2 seconds is watched past its end before it is closed; the continue follows
        // the closing and leaves the stamina as it was.
        game.Run(2.1);
        game.Network.Close();
        game.Run(InGame_GameOver.StaminaSeconds + InGame_GameOver.ContinueSeconds + InGame_GameOver.ContinueEndSeconds);

        Assert.False(game.GameOverScreen.ActiveSelf);
        Assert.Equal(3, game.Lives.Get_LifeCount());
        Assert.Equal(UserData.DefaultStamina, UserData.stamina);
        Assert.False(game.IsLocked);
    }

    [Fact]
    public void WithoutALoadedVideoTheBadgeSaysSoAndTheVideoButtonAsksForOne()
    {
        var game = new PlayFlowStage(hp: 3).Started();
        // Showing and closing a video while loads fail leaves none ready, which is the state the
        // badge has to report.
        game.Network.LoadsFail = true;
        AdsManager.GetInstance()!.ShowRewardAd(false, true);
        game.Network.Close();
        game.Step();
        LoseTo(game, 0);
        game.Run(2);
        Assert.True(game.GameOver.m_FreeContinue_Off!.ActiveSelf);
        Assert.False(game.GameOver.m_FreeContinue_On!.ActiveSelf);

        game.Network.LoadsFail = false;
        game.TapWidget(game.Loop.Find("InGame_GameOver/GameOverPanel/ContinueButton/VideoContinue")!);
        // The tap requests a video without showing one. It is loaded shortly after, but the screen
        // stays up and no life is given for it.
        Assert.Equal(AdOverlay.None, game.Network.CurrentOverlay);
        game.Run(0.2);

        Assert.True(AdsManager.GetInstance()!.IsLoadedRewardVideo());
        Assert.True(game.GameOverScreen.ActiveSelf);
        Assert.Equal(0, game.Lives.Get_LifeCount());
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(3, 0)]
    public void AContinueInStageSevenRoomFourArmsTheGasAgain(int room, int armed)
    {
        var game = new PlayFlowStage(chapter: 1, stage: 7, hp: 2).Started();
        var gas = game.Game.Add<GasVent>(InGame_GameOver.GasObject);
        // The room number is set directly, without walking there. With the same stage and the same
        // continue, room 4 arms the gas once and room 3 does not.
        ChangeRoom.Shared!.m_MoveRoomNum = room;
        LoseTo(game, 0);
        game.Run(2);

        game.GameOver.Set_Continue();
        game.Run(InGame_GameOver.StaminaSeconds + InGame_GameOver.ContinueSeconds + InGame_GameOver.ContinueEndSeconds + 0.05);

        Assert.Equal(armed, gas.Armed);
    }

    /// <summary>
    /// Stands in for the gas under the name the continue looks for, and counts how often it is
    /// armed.
    /// </summary>
    private sealed class GasVent : Behaviour
    {
        public int Armed { get; private set; }

        public void Set_GasOn() => Armed++;
    }

    /// <summary>A raise of the maximum bought in the stage's shop: lives before it, the lives and bar share after it.</summary>
    [Theory]
    [InlineData(5, 7, 1f)]
    [InlineData(3, 5, 5f / 7)]
    [InlineData(1, 3, 3f / 7)]
    public void ARaiseBoughtInTheStageAddsItsLivesAndTheBarFollows(int before, int after, float share)
    {
        var game = new PlayFlowStage(hp: 5).Started();
        // Starting from one life matters most: the raise to 3 must also end the last-life warning,
        // so the heart and the bar colour are checked below.
        LoseTo(game, before);
        game.Run(0.5);
        UserData.coin = Shop_Controller.HpPrice(5);

        var shop = Shop_Controller.GetInstance()!;
        shop.Buy_Hp();
        game.Run(0.5);
        shop.m_ShopAskPopupController!.Set_Yes();
        game.Run(2);

        Assert.Equal(7, UserData.hp);
        Assert.Equal(after, game.Lives.Get_LifeCount());
        Assert.Equal(after.ToString(CultureInfo.InvariantCulture), game.Lives.m_Life!.Text);
        // The share is measured against the new maximum of 7: three lives before the raise become
        // five, so 5 / 7.
        Assert.Equal(share, game.Bar, 4);
        Assert.Equal(InGame_HpController.HeartNormal, game.Lives.m_SkeletalHeart!.AnimationName);
        Assert.Equal(Color.White, game.Lives.m_LifeBar!.Color);

        // A loss now drains one seventh of the bar.
        game.Lives.Damage(1);
        game.Run(InGame_HpController.DrainSeconds + 0.1);
        Assert.Equal((after - 1) / 7f, game.Bar, 4);
        Assert.Empty(game.Errors);
    }
}
