/*
 * Tests the achievements popup in a menu scene, from listing its rows to collecting rewards,
 * reopening, scrolling and memory use. Opened builds the scene from stored key and value pairs,
 * creates the popup, shows it and waits until it has settled; the tests then tap or drag and
 * compare the rows with the coins, stamina and stored keys. Achievement numbers start at 1 while
 * the lists start at 0, so achievement n is found at n - 1 throughout. Progress and collection are
 * stored under separate keys, built by Counter and Collected.
 */
using System.Globalization;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, so no other test of this collection
/// allocates while the last test here counts bytes.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class AchievementsTests
{
    /// <summary>
    /// The stored values go in when the scene is made, before the popup exists, so its first
    /// opening already shows them.
    /// </summary>
    private static (MenuPopupScene Scene, Achivements_Popup Popup) Opened(params (string Key, string Value)[] stored)
    {
        var scene = new MenuPopupScene(stored);
        var popup = AchievementsContent.Create(scene.UiRoot);
        popup.Show_Popup();
        scene.Settle();
        return (scene, popup);
    }

    /// <summary>
    /// Reads the target from the same quest data as the game, so changing a target there does not
    /// break the tests that use this method.
    /// </summary>
    private static int Target(int n) => int.Parse(XmlManager.instance.LoadQuest_Reward_Data(n, "ClearCount"), CultureInfo.InvariantCulture);

    private static string Counter(int n) => $"Achivement_{n}_ClearCount_Cur";

    private static string Collected(int n) => $"Achivement_{n}_IsGetReward";

    /// <summary>Scrolls the list so that row n stands at the window's top.</summary>
    private static void ScrollTo(MenuPopupScene scene, Achivements_Popup popup, int n)
    {
        // Row 1 needs an offset of 0 and row 5 one of four row pitches. The step afterwards lets
        // the list take up the new offset before anything is tapped.
        popup.Object.GetComponentInChildren<ScrollView>()!.Offset = new Vector2(0, Achivements_Popup.RowPitch * (n - 1));
        scene.Game.Step();
    }

    private static void Reopen(MenuPopupScene scene, Achivements_Popup popup)
    {
        popup.Popup_Close();
        // The hide must be over before the popup is shown again, because a show during the hide is
        // ignored.
        scene.Settle();
        Assert.False(popup.Object.ActiveSelf);
        popup.Show_Popup();
        scene.Settle();
    }

    [Fact]
    public void ANewGameListsTheFourteenAchievementsAtNothingDoneAndNothingToCollect()
    {
        var (scene, popup) = Opened();

        Assert.Equal(14, popup.m_AchivementsBarList.Count);
        for (var n = 1; n <= 14; n++)
        {
            var bar = popup.m_AchivementsBarList[n - 1];
            Assert.Equal(n, bar.m_Index);
            Assert.Equal($"0/{Target(n)}", bar.m_ClearCount!.Text);
            Assert.Equal(XmlManager.instance.LoadQuest_Text_Data(n, "/Title"), bar.m_Title!.Text);
            Assert.NotEmpty(bar.m_Title.Text);
            Assert.False(bar.m_Reward_Button!.ActiveSelf);
            Assert.False(bar.m_Reward_Clear_Text!.Object.ActiveSelf);
            // Exactly the icon that matches the reward type may be active, so both icons are
            // checked in each row.
            Assert.Equal(bar.m_RewardType == "Coin", bar.m_Sprite_Reward_Icon_Coin!.ActiveSelf);
            Assert.Equal(bar.m_RewardType == "Stamina", bar.m_Sprite_Reward_Icon_Stamina!.ActiveSelf);
            Assert.Equal(bar.m_Sprite_Icon, bar.m_Icon!.Sprite);
            // Rows go down by 125 from 56: row 1 lies at 56, row 2 at -69 and row 14 at -1569.
            Assert.Equal(56 - (125 * (n - 1)), bar.Transform.LocalPosition.Y);
        }

        Assert.Same(popup.Object, scene.Back.m_State.Peek());
        Assert.Empty(scene.Game.Errors);
    }

    /// <summary>
    /// The rows cover both kinds of reward: achievement 7 takes 200 coins to 250, and achievement 5
    /// takes 95 stamina to 105. The reward must be paid once across a repeated call, a reopening
    /// and a new scene with the stored mark.
    /// </summary>
    [Theory]
    [InlineData(7, "Coin", 50)]
    [InlineData(5, "Stamina", 10)]
    [InlineData(14, "Coin", 50)]
    public void AReachedTargetPaysItsRewardOnceAndStaysCollectedOnEveryLaterOpening(int n, string kind, int amount)
    {
        // At 95 stamina the reward takes it past the refill's cap of 100.
        (string, string)[] stored = [(Counter(n), Target(n).ToString(CultureInfo.InvariantCulture)), ("Coin", "200"), ("Stamina", "95")];
        var (scene, popup) = Opened(stored);
        var bar = popup.m_AchivementsBarList[n - 1];
        Assert.True(bar.m_Reward_Button!.ActiveSelf);
        Assert.Equal(bar.m_Sprite_Icon_Clear, bar.m_Icon!.Sprite);
        Assert.Equal(kind, bar.m_RewardType);
        // The window reaches the first three rows before any scrolling, so the buttons tested here
        // cannot be tapped until ScrollTo has brought them in.
        Assert.Equal(n > 3, !scene.CanTap(bar.m_Reward_Button));

        ScrollTo(scene, popup, n);
        scene.Tap(bar.m_Reward_Button);

        var coins = kind == "Coin" ? 200 + amount : 200;
        var stamina = kind == "Stamina" ? 95 + amount : 95;
        Assert.Equal((coins, stamina), (UserData.coin, UserData.stamina));
        Assert.Equal("True", scene.Pref(Collected(n)));
        Assert.True(UserData.QuestDataList[n - 1].m_IsGetReward);
        Assert.False(bar.m_Reward_Button.ActiveSelf);
        Assert.True(bar.m_Reward_Clear_Text!.Object.ActiveSelf);
        Assert.Equal(kind == "Coin" ? "ani_1" : "ani_2", bar.m_SkeletalReward!.AnimationName);
        Assert.Equal(1, scene.Started(eSE.eSE_GetCoin_e18));

        // Calls the collection directly, past the hidden button, to show that the row itself
        // refuses to pay twice.
        bar.Get_Reward();
        Reopen(scene, popup);
        Assert.False(bar.m_Reward_Button.ActiveSelf);
        Assert.True(bar.m_Reward_Clear_Text.Object.ActiveSelf);
        Assert.Equal((coins, stamina), (UserData.coin, UserData.stamina));

        // A fresh scene stands for a later start of the game: the counter is still at its target,
        // and the stored mark alone must keep the button hidden.
        var (later, laterPopup) = Opened([.. stored, (Collected(n), "True")]);
        var laterBar = laterPopup.m_AchivementsBarList[n - 1];
        Assert.False(laterBar.m_Reward_Button!.ActiveSelf);
        Assert.True(laterBar.m_Reward_Clear_Text!.Object.ActiveSelf);
        Assert.Empty(later.Game.Errors);
    }

    [Fact]
    public void ASecondOpeningBuildsNoNewRowsAndShowsTheCountsOfMeanwhile()
    {
        var (scene, popup) = Opened();
        var first = popup.m_AchivementsBarList[0];

        popup.Popup_Close();
        scene.Settle();
        // Two counts for achievement 1 stay below its target of 5, so its row shows "2/5" and no
        // button. One count for achievement 5 meets its target of 1, so that row offers its
        // reward.
        Common.Shared.Add_Achivement_1();
        Common.Shared.Add_Achivement_1();
        Common.Shared.Add_Achivement_5();
        popup.Show_Popup();
        scene.Settle();

        // Counts the rows in the whole game, which would show 28 if the second opening built the
        // list again.
        Assert.Equal(14, scene.Game.CountOf<AchivementsBar>());
        Assert.Same(first, popup.m_AchivementsBarList[0]);
        Assert.Equal("2/5", first.m_ClearCount!.Text);
        Assert.False(first.m_Reward_Button!.ActiveSelf);
        Assert.Equal("1/1", popup.m_AchivementsBarList[4].m_ClearCount!.Text);
        Assert.True(popup.m_AchivementsBarList[4].m_Reward_Button!.ActiveSelf);
    }

    [Fact]
    public void TheServiceButtonsOpenThePlatformsScreensAndTheCloseButtonClosesThePopupAndItsBanner()
    {
        var (scene, popup) = Opened();
        var service = (GameServiceStandIn)scene.Loop.Platform.GameService;
        Assert.True(scene.Network.BannerVisible);

        scene.Tap("Achivements_Popup/Content/Button_Achivements");
        Assert.Equal(GameServiceScreen.Achievements, service.CurrentScreen);
        scene.Tap("Achivements_Popup/Content/Button_LeaderBoard");
        Assert.Equal(GameServiceScreen.Leaderboard, service.CurrentScreen);

        scene.Tap("Achivements_Popup/CloseButton");
        scene.Settle();
        Assert.False(popup.Object.ActiveSelf);
        Assert.Equal(0, scene.Back.Get_StateCount());
        Assert.False(scene.IsLocked);
        Assert.False(scene.Network.BannerVisible);
    }

    [Fact]
    public void ADragAnywhereOverTheListScrollsItNeverCollectsAndBringsTheLastRowInReach()
    {
        // Both counters reach their targets, so rows 3 and 14 carry collect buttons, one inside
        // the window and one far below it. Starting from 0 coins makes any payment visible.
        var (scene, popup) = Opened((Counter(3), "20"), (Counter(14), "1"), ("Coin", "0"));
        var view = popup.Object.GetComponentInChildren<ScrollView>()!;
        var third = popup.m_AchivementsBarList[2].m_Reward_Button!;
        var last = popup.m_AchivementsBarList[13].m_Reward_Button!;
        Assert.True(scene.CanTap(third));
        Assert.False(scene.CanTap(last));

        // A drag that starts on a collect button scrolls the list and pays nothing, even released over the button.
        scene.Drag(third.GetComponent<Collider2D>()!.WorldCenter, 0, 300);
        Assert.Equal(300, view.Offset.Y, 1);
        Assert.Equal(0, UserData.coin);
        Assert.Null(scene.Pref(Collected(3)));

        // A drag over a row's text, where no button lies, scrolls it too; the cover behind the list does not take it.
        for (var drag = 0; drag < 3; drag++)
        {
            // A drag of 400 moves a little over three rows of 125, so each pass takes hold three
            // rows further down: rows 5, 8 and 11. Together with the first 300 the drags add up to
            // 1500, and the list must stop at its greatest offset.
            var rowText = popup.m_AchivementsBarList[4 + (3 * drag)].m_Title!.Transform.Position;
            scene.Drag(new Vector2(rowText.X, rowText.Y), 0, 400);
        }

        Assert.Equal(view.MaxOffset.Y, view.Offset.Y, 1);
        Assert.False(scene.CanTap(third));
        Assert.True(scene.CanTap(last));
        scene.Tap(last);
        Assert.Equal(50, UserData.coin);
        Assert.Equal("True", scene.Pref(Collected(14)));
    }

    [Fact]
    public void AnOpenScrolledListAllocatesNothingFrameByFrame()
    {
        var (scene, popup) = Opened((Counter(7), "1"));
        ScrollTo(scene, popup, 5);
        // Half a second passes before measuring, so that allocations from opening and scrolling
        // are not counted. The 300 steps after it must then allocate no bytes at all.
        scene.Game.Run(0.5);

        Assert.Equal(0, AllocationMeasurement.BytesAllocatedBy(() => scene.Game.Step(300)));
    }
}
