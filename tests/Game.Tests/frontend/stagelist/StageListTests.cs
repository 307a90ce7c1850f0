/*
 * Runs the stage list scene in a simulated game and checks what it shows, stores and refuses. A
 * test seeds preference keys through StageListGame, whose Open loads the scene and steps one
 * frame, so checks straight after it see animations that have just begun. Run then advances time,
 * usually by 1.1 seconds first, because input is held while the list opens. Results are read from
 * the list's objects, the stored keys, the log and the static Common.Shared and UserData, which
 * the game's constructor fills before the scene loads. The list's arrays count from 0, so stage n
 * sits at index n - 1.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public class StageListTests
{
    /// <summary>
    /// The key has three states: missing leaves the stage locked, "False" means unlocked with the
    /// opening still to play, and "True" means the opening has been played.
    /// </summary>
    private const string UnlockTwo = "Chapter_1_UnlockStage_2";
    /// <summary>
    /// "False" asks for the stamp animation on the next visit; "True" shows the finished stamp at
    /// once.
    /// </summary>
    private const string ClearOne = "Chapter_1_StageClearAni_1";

    [Fact]
    public void ANewGameShowsStageOneOpenTheRestLockedAndRefusesTapsForTheFirstSecond()
    {
        var game = new StageListGame().Open();
        var list = game.List;

        Assert.True(list.m_Stage_ColliderList[0].Enabled);
        Assert.False(list.m_Skeletal_StageLockList[0].Object.ActiveSelf);
        // The loop starts at index 1, which is stage 2, because stage 1 is open without any key.
        for (var i = 1; i < Common.StagesPerChapter; i++)
        {
            Assert.False(list.m_Stage_ColliderList[i].Enabled);
            Assert.Equal(Select_StageList.LockShown, list.m_Skeletal_StageLockList[i].AnimationName);
        }

        Assert.Equal(1, Common.Shared.m_SelectStage);
        Assert.Equal("10", game.Detail.m_StaminaCount!.Text);
        // The hold is on after the first frame and must be gone 1.1 seconds later, a tenth more
        // than the second it lasts.
        Assert.True(game.Locked);
        game.Run(1.1);
        Assert.False(game.Locked);
        Assert.Empty(game.Game.Errors);
    }

    [Fact]
    public void AFirstClearPlaysTheStampAndTheNextUnlockOnceAndStoresBoth()
    {
        // The box key is "False" as well, which keeps the reward box hidden, so only the stamp and
        // the unlock play.
        var game = new StageListGame(1, (ClearOne, "False"), (UnlockTwo, "False"),
            ("Chapter_1_Stage_1_IsGetBox", "False")).Open();

        Assert.Equal(Select_StageList.ClearStamping, game.List.m_Skeletal_StageClearList[0].AnimationName);
        Assert.Equal(Select_StageList.LockOpening, game.List.m_Skeletal_StageLockList[1].AnimationName);
        Assert.True(game.List.m_Stage_ColliderList[1].Enabled);
        // Both keys already read "True" after the first frame, while the animations are still
        // running. The stored state therefore does not depend on the player staying until they
        // end.
        Assert.Equal("True", game.Stored(ClearOne));
        Assert.Equal("True", game.Stored(UnlockTwo));
        Assert.False(game.List.m_Skeletal_Box!.Object.ActiveSelf);

        // The opened lock is gone once its animation has played, on this first visit already.
        game.Run(1.1);
        Assert.False(game.List.m_Skeletal_StageLockList[1].Object.ActiveSelf);

        // Opening again loads the scene anew in the same game with the keys just stored, so this
        // visit shows the resting stamp and no lock.
        game.Open();
        Assert.Equal(Select_StageList.ClearShown, game.List.m_Skeletal_StageClearList[0].AnimationName);
        Assert.False(game.List.m_Skeletal_StageLockList[1].Object.ActiveSelf);
        Assert.True(game.List.m_Stage_ColliderList[1].Enabled);
    }

    /// <summary>open: the stages whose unlock key holds "True"; stage 1 is always open.</summary>
    [Theory]
    [InlineData("7", "7", 7, false)]
    [InlineData("7", "3", 3, true)]         // a locked stage 7 is not preselected: the highest open one is
    [InlineData("7", "", 1, true)]
    [InlineData("42", "2 4", 4, true)]
    [InlineData("0", "", 1, true)]
    [InlineData("abc", "5", 1, true)]       // unreadable: the default
    [InlineData(null, "5", 1, false)]
    public void TheListPreselectsTheLastStagePlayedOnlyWhenItIsOpen(string? lastPlayed, string open, int selected, bool warns)
    {
        // "2 4" becomes two unlock keys, for stages 2 and 4, and an empty string becomes none,
        // which leaves only stage 1 open.
        var stored = open.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(i => ($"Chapter_1_UnlockStage_{i}", "True")).ToList();
        // Null leaves the key out, which is not the same as an unreadable value: both rows end on
        // stage 1, but only "abc" logs a warning.
        if (lastPlayed is not null)
        {
            stored.Add(("Chapter_1_LastPlayIndex", lastPlayed));
        }

        var game = new StageListGame(1, [.. stored]).Open();

        Assert.Equal(selected, Common.Shared.m_SelectStage);
        Assert.Equal(Common.EntryIndex(1, selected), game.Detail.m_StageIndex);
        Assert.Equal(game.List.m_Stage_ColliderList[selected - 1].Transform.LocalPosition, game.List.m_Skeletal_Select!.Transform.LocalPosition);
        Assert.Equal(warns, game.Game.Lines.Any(l => l.Level == Engine.LogLevel.Warning && l.Message.Contains("LastPlayIndex", StringComparison.Ordinal)));
        // The stage chosen is written back, so a bad value does not survive the visit: "42" with
        // stages 2 and 4 open is stored as "4".
        Assert.Equal(selected.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Stored("Chapter_1_LastPlayIndex"));
    }

    [Fact]
    public void ALockedStageIsNotStartedAndCostsNoStamina()
    {
        var game = new StageListGame().Open();
        // The opening hold has to be over first; otherwise the start could be refused because of
        // the hold and the lock would go untested.
        game.Run(1.1);
        // The selection is set directly because a locked stage's collider is disabled and a tap
        // could not choose it. Start_Stage must then check the lock itself.
        Common.Shared.m_SelectStage = 7;

        game.Manager.Start_Stage();
        // An accepted start reaches the loading scene within these 2.2 seconds, as the test of the
        // stamina cost shows, so still being on the list means it was refused.
        game.Run(2.2);

        Assert.Equal(100, UserData.stamina);
        Assert.Equal(StageSelectScene.Name, game.Loop.Scenes.ActiveScene);
        Assert.Contains(game.Game.Lines, l => l.Level == Engine.LogLevel.Warning && l.Message.Contains("locked", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnlockKeyWithAnUnreadableValueCountsAsOpenWithItsUnlockShown()
    {
        // "yes" is neither "True" nor "False". It is treated like "True", so no opening plays, and
        // the key is rewritten as "True" with a warning that names it.
        var game = new StageListGame(1, (UnlockTwo, "yes")).Open();

        Assert.True(game.List.m_Stage_ColliderList[1].Enabled);
        Assert.False(game.List.m_Skeletal_StageLockList[1].Object.ActiveSelf);
        Assert.True(Common.Shared.m_StageDataList[1].m_IsOpen);
        Assert.Equal("True", game.Stored(UnlockTwo));
        Assert.Contains(game.Game.Lines, l => l.Level == Engine.LogLevel.Warning && l.Message.Contains(UnlockTwo, StringComparison.Ordinal));

        game.Run(1.1);
        game.List.Select_Stage_2();
        Assert.Equal(2, Common.Shared.m_SelectStage);

        game.Game.Prefs.Set(UnlockTwo, "maybe");                   // written after the entries were built
        game.Open();
        Assert.True(game.List.m_Stage_ColliderList[1].Enabled);
        Assert.False(game.List.m_Skeletal_StageLockList[1].Object.ActiveSelf);
    }

    /// <summary>A stage that does not ship yet stays locked whatever its key says, with an info line and no error line.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("False")]
    [InlineData("True")]
    public void AStageThatIsNotBuiltIsShownLockedWhateverItsKeySays(string? unlock)
    {
        // Only stages 1 and 3 have templates here. The null row stores no key at all, so stage 3
        // is locked too; the other rows open stage 3, which shows that the missing templates hold
        // back stage 2 alone.
        var game = new StageListGame([1, 3], 1, unlock is null ? [] : [(UnlockTwo, unlock), ("Chapter_1_UnlockStage_3", "True")]);
        var lines = new List<LogEntry>();
        // The listener is attached before Open so that it also catches the lines written while the
        // list is being set up.
        game.Loop.Log.Written += lines.Add;
        game.Open();

        Assert.Equal(Select_StageList.LockShown, game.List.m_Skeletal_StageLockList[1].AnimationName);
        Assert.False(game.List.m_Stage_ColliderList[1].Enabled);
        // The key is left as it was: a "False" is not turned into "True", so the unlock still
        // counts as not yet shown.
        Assert.Equal(unlock, game.Stored(UnlockTwo));
        Assert.Equal(unlock is not null, game.List.m_Stage_ColliderList[2].Enabled);
        Assert.Contains(lines, l => l.Level == LogLevel.Info && l.Message.Contains("Stage 2 of chapter 1 is not built yet", StringComparison.Ordinal));
        Assert.Empty(game.Game.Errors);
    }

    /// <summary>Every fourth box of the game pays 100 coins; the count goes 3, 2, 1, 0 and back to 3.</summary>
    [Theory]
    [InlineData(null, "box_2", 5.0, "2", 0)]
    [InlineData("3", "box_2", 5.0, "2", 0)]
    [InlineData("2", "box_3", 5.0, "1", 0)]
    [InlineData("1", "box_4", 5.0, "0", 0)]
    [InlineData("0", "box_5", 7.667, "3", 100)]
    [InlineData("9", "box_2", 5.0, "2", 0)]      // out of range: counting starts again
    public void TheRewardBoxCountsDownAndTheFourthPaysAtItsEnd(string? count, string animation, double seconds, string stored, int coins)
    {
        // The box plays because its key is "True"; the stamp of stage 1 is pending at the same
        // time.
        var keys = new List<(string, string)> { (ClearOne, "False"), ("Chapter_1_Stage_1_IsGetBox", "True") };
        if (count is not null)
        {
            keys.Add((Select_StageList.BoxCountKey, count));
        }

        var game = new StageListGame(1, [.. keys]).Open();
        var before = UserData.coin;

        // The stored count picks the animation and is lowered in the first frame: "2" plays box_3
        // and leaves "1", while "0" plays box_5 and goes back to "3". A missing count and the
        // out-of-range "9" both act like "3".
        Assert.Equal(animation, game.List.m_Skeletal_Box!.AnimationName);
        Assert.Equal(stored, game.Stored(Select_StageList.BoxCountKey));
        // The two runs straddle the end of the animation. For box_5 that is 7.567 seconds, still
        // locked and unpaid, and then 7.767 seconds, with the 100 coins paid and the box hidden.
        game.Run(seconds - 0.1);
        Assert.True(game.Locked);
        Assert.Equal(before, UserData.coin);

        game.Run(0.2);
        Assert.False(game.Locked);
        Assert.False(game.List.m_Skeletal_Box.Object.ActiveSelf);
        Assert.Equal(before + coins, UserData.coin);
    }

    /// <summary>
    /// With a box playing, the next stage's unlock and the fade-in end after a second; leaving then would lose the
    /// fourth box's coins, so back, start and stage taps stay refused until the box has paid.
    /// </summary>
    [Fact]
    public void LeavingIsRefusedUntilTheBoxHasPaid()
    {
        // A count of "0" selects the paying box, whose animation lasts 7.667 seconds and so far
        // outlasts the stamp and the unlock.
        var game = new StageListGame(1, (ClearOne, "False"), (UnlockTwo, "False"), ("Chapter_1_Stage_1_IsGetBox", "True"),
            (Select_StageList.BoxCountKey, "0")).Open();
        var before = UserData.coin;

        game.Run(1.5);
        game.Manager.Back_Scene();
        game.Manager.Start_Stage();
        game.List.Select_Stage_2();
        // This brings the time to 4.5 seconds: long enough for an accepted back or start to have
        // changed the scene, yet well before the box ends.
        game.Run(3);
        Assert.Equal(StageSelectScene.Name, game.Loop.Scenes.ActiveScene);
        Assert.Equal(1, Common.Shared.m_SelectStage);
        Assert.Equal(100, UserData.stamina);

        // At 8 seconds the box has finished, so the same Back_Scene call that was refused before
        // now goes through.
        game.Run(3.5);
        Assert.Equal(before + 100, UserData.coin);
        game.Manager.Back_Scene();
        game.Run(1.1);
        Assert.Equal(StageSelectScene.ChapterSceneName, game.Loop.Scenes.ActiveScene);
        Assert.Equal(before + 100, UserData.coin);
    }

    [Fact]
    public void TurningFromStageFiveToSixTurnsForwardAndShowsTheHigherCostAndTheMarks()
    {
        // Stage 5 is preselected as the last one played, and only it has a clear and a secret
        // item; the marks must therefore vanish when stage 6 is shown.
        var game = new StageListGame(1, ("Chapter_1_LastPlayIndex", "5"), ("Chapter_1_UnlockStage_5", "True"), ("Chapter_1_UnlockStage_6", "True"),
            ("Chapter_1_StageClearAni_5", "True"), ("Chapter_1_Stage_5_GetSecretItem", "True")).Open();
        game.Run(1.1);
        var detail = game.Detail;
        Assert.Equal(5, Common.Shared.m_SelectStage);
        Assert.Equal("10", detail.m_StaminaCount!.Text);
        Assert.True(detail.m_Mark_Clear!.ActiveSelf);
        Assert.True(detail.m_Mark_Secret!.ActiveSelf);
        Assert.True(game.List.m_SecretItemList[2].ActiveSelf);     // stage 5 is chapter 1's third secret stage
        Assert.False(game.List.m_SecretItemList[0].ActiveSelf);

        game.List.Select_Stage_5();                                 // already selected: nothing
        Assert.False(game.Locked);

        game.List.Select_Stage_6();
        Assert.True(game.Locked);
        game.List.Select_Stage_1();                                 // during the page change: nothing
        // The turn is sampled at three moments: at 0.6 seconds the sheet is turning, at 2.6 the
        // new cost and marks are in place, and at 3.2 the picture is opaque and input is free.
        game.Run(0.6);
        Assert.Equal(Chapter_Detail_Controller.PageForward, detail.m_Skeletal_Page!.AnimationName);
        game.Run(2);
        Assert.Equal("15", detail.m_StaminaCount.Text);
        Assert.False(detail.m_Mark_Clear.ActiveSelf);
        Assert.False(detail.m_Mark_Secret.ActiveSelf);
        Assert.Equal(6, Common.Shared.m_SelectStage);
        game.Run(0.6);
        Assert.False(game.Locked);
        Assert.Equal(1f, detail.m_DetailBG!.Color.A);
        Assert.False(detail.m_Skeletal_Page.Object.ActiveInHierarchy);    // the turning sheet leaves the new picture uncovered
        Assert.Equal(game.List.m_Stage_ColliderList[5].Transform.LocalPosition, game.List.m_Skeletal_Select!.Transform.LocalPosition);
    }

    /// <summary>
    /// The list's animations and the scene's fade-in clear the shared hold on their own timers, also while a page turns:
    /// a stage tapped then is still refused, and the turn ends with its picture shown in full and input free.
    /// </summary>
    [Fact]
    public void APageTurnKeepsInputLockedToItsEndWhenTheSharedHoldIsClearedMeanwhile()
    {
        var game = new StageListGame(1, (ClearOne, "False"), (UnlockTwo, "False")).Open();
        game.Run(1.1);
        var detail = game.Detail;

        game.List.Select_Stage_2();
        // This imitates another timer ending in the middle of the turn. The hold must still read
        // true straight afterwards, so the turn has to keep input locked by itself.
        Common.Shared.m_isPopupAni = false;
        Assert.True(game.Locked);
        game.List.Select_Stage_1();
        Assert.Equal(2, Common.Shared.m_SelectStage);

        game.Run(3.1);
        Assert.False(game.Locked);
        Assert.Equal(Common.EntryIndex(1, 2), detail.m_StageIndex);
        Assert.Equal("stage_detail_2", detail.m_DetailBG!.Sprite?.Name);
        // A time of 0 together with full opacity shows that the turn ran to its end and was reset,
        // not cut off halfway.
        Assert.Equal(0f, detail.m_Time);
        Assert.Equal(1f, detail.m_DetailBG.Color.A);
        Assert.Empty(game.Game.Errors);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void StartingSpendsTheCostThroughTheListsWidgetOrAsksForStamina(int stamina, bool starts)
    {
        // Stage 1 costs 10, so 10 points just suffice and leave 0, while 9 are refused and stay
        // untouched. The next refill is due 60 seconds ahead, beyond the 3.3 seconds played, so no
        // point is added meanwhile.
        var game = new StageListGame(1, ("Stamina", stamina.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("Stamina_Time", StageListGame.Ticks(StageListGame.Opened.AddSeconds(60)))).Open();
        game.Run(1.1);
        var ask = Shop_Controller.GetInstance()!.m_ShopAskPopupController!.m_UI_Popup_Base!.Object;

        game.Manager.Start_Stage();
        game.Run(2.2);

        Assert.Equal(starts ? 0 : stamina, UserData.stamina);
        Assert.Equal(!starts, ask.ActiveSelf);
        Assert.Equal(starts ? StageSelectScene.LoadingSceneName : StageSelectScene.Name, game.Loop.Scenes.ActiveScene);
    }

    /// <summary>The list's own widget runs the refill: points that came due while the game was closed are granted on arrival.</summary>
    [Theory]
    [InlineData(95, -30, "96/100", "01:30")]
    [InlineData(98, -420, "100/100", "MAX")]
    public void TheListsStaminaWidgetCatchesUpOnArrival(int stamina, int dueIn, string count, string time)
    {
        // Stamina_Time is the moment the next point is due, and points follow two minutes apart.
        // Due 30 seconds ago, 95 gains one point and has 90 seconds left to the next. Due 420
        // seconds ago, four points have come due, but only two fit from 98 to 100.
        var game = new StageListGame(1, ("Stamina", stamina.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("Stamina_Time", StageListGame.Ticks(StageListGame.Opened.AddSeconds(dueIn)))).Open();
        game.Run(0.1);

        var widget = game.Manager.m_Menu_Stamina!;
        Assert.Equal(count, widget.m_Text_Count!.Text);
        Assert.Equal(time, widget.m_Text_Time!.Text);
    }

    [Fact]
    public void StartingStageOneFromAFullBarLeavesNinetyAndTheClockRunning()
    {
        var game = new StageListGame().Open();
        game.Run(1.1);

        game.Manager.Start_Stage();
        var widget = game.Manager.m_Menu_Stamina!;
        // No frame runs after Start_Stage, so the cost, both labels and the animation must change
        // within the call itself. The bar was full, so the refill starts from a whole two minutes.
        Assert.Equal(90, UserData.stamina);
        Assert.Equal("90/100", widget.m_Text_Count!.Text);
        Assert.Equal("02:00", widget.m_Text_Time!.Text);
        Assert.Equal("90/100", widget.m_Shop_Text_Count!.Text);      // the shop's header follows
        Assert.Equal("02:00", widget.m_Shop_Text_Time!.Text);
        Assert.Equal(StageSelectManager.StartStaminaAnimation, game.Manager.m_Skeletal_StartStamina!.AnimationName);
    }

    [Fact]
    public void TheBackKeyClosesAnOpenShopOnlyAndOtherwiseGoesBackToTheChapters()
    {
        var game = new StageListGame().Open();
        game.Run(1.1);
        game.Manager.Show_Shop_Coin();
        game.Game.Step();

        game.Loop.Input.BackKey();
        // The wait is as long as the one after the second key press, which does change the scene,
        // so staying here shows that the first press went to the shop alone.
        game.Run(1.5);
        Assert.Equal(StageSelectScene.Name, game.Loop.Scenes.ActiveScene);

        game.Loop.Input.BackKey();
        game.Run(1.5);
        Assert.Equal(StageSelectScene.ChapterSceneName, game.Loop.Scenes.ActiveScene);
    }

    [Fact]
    public void TheMenuBarsCountsFollowCoinsAndHitPointsIntoTheShopsCopy()
    {
        var game = new StageListGame().Open();
        var coin = game.Loop.FindObjectOfType<Menu_Coin>()!;
        var hp = game.Loop.FindObjectOfType<Menu_Hp>()!;
        Assert.Equal(UserData.coin.ToString(System.Globalization.CultureInfo.InvariantCulture), coin.m_Text_Count!.Text);

        // The labels are read without stepping a frame, so setting the values must update them
        // directly.
        UserData.coin = 345;
        UserData.hp = 7;

        Assert.Equal("345", coin.m_Text_Count.Text);
        Assert.Equal("345", coin.m_Shop_Text_Count!.Text);
        Assert.Equal("7", hp.m_Text_Count!.Text);
        Assert.Equal("7", hp.m_Shop_Text_Count!.Text);
        // The path check proves that the second label lies inside the shop popup; the added slash
        // rules out a sibling whose name merely begins the same way.
        Assert.StartsWith(Shop_Controller.GetInstance()!.m_ShopPopup!.Object.Path + "/", hp.m_Shop_Text_Count.Object.Path, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheSettingsLanguageButtonRelabelsTheStartButtonOfTheChaptersShownDetailPage(int chapter)
    {
        var game = new StageListGame(chapter, ("Language", "English")).Open();
        game.Game.Run(1.5);
        // The label is fetched before the change, so the same object has to receive the new text;
        // rebuilding the page would not satisfy the test.
        var start = game.Detail.m_Text_StartButton!;
        var englishStart = start.Text;

        var settings = game.Manager.m_Setting_Popup!;
        settings.Show_Popup();
        game.Game.Run(1);
        settings.Set_Language();

        Assert.Equal(Language.EnglishUK, UserData.language);
        // The button steps through the languages one at a time, so it takes a second press to get
        // past EnglishUK to a language whose start caption differs.
        settings.Set_Language();
        Assert.Equal(Language.Chinese_Simplified, UserData.language);
        Assert.Equal(XmlManager.instance.LoadAskPopupDataByIndex(eTextData.eButton_StageStart), start.Text);
        Assert.NotEqual(englishStart, start.Text);
    }

    /// <summary>Each chapter's list shows its own places on its tiles, and a plate over the list names the chapter.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheListsTilesShowTheirChaptersPlacesAndItsPlateNamesTheChapter(int chapter)
    {
        var game = new StageListGame(chapter, ("Language", "English")).Open();
        game.Run(1.5);

        var items = game.Loop.Display.Items.ToArray();
        // Tiles are found by the stage mark in their caption, which starts from 1 in either
        // chapter. Single fails the test if a stage has no tile or more than one.
        var tiles = Enumerable.Range(1, Common.StagesPerChapter)
            .Select(stage => items.Single(i => i.Sprite is { } name && name.StartsWith("stageselect_stage_", StringComparison.Ordinal) && i.Caption == Marks.Of(stage).Text).Sprite)
            .ToList();
        var plate = items.Single(i => i.Sprite == "stageselect_chapter_plate");

        // Picture numbers run on across chapters: chapter 1 starts at 1, and chapter 2 at
        // StagesPerChapter + 1.
        Assert.Equal([.. Enumerable.Range(((chapter - 1) * Common.StagesPerChapter) + 1, Common.StagesPerChapter).Select(n => $"stageselect_stage_{n}")], tiles);
        Assert.All(tiles, tile => Assert.True(GamePictures.Book.Contains(tile!), $"{tile} has no drawing"));
        Assert.Contains(chapter.ToString(System.Globalization.CultureInfo.InvariantCulture), plate.Caption, StringComparison.Ordinal);
    }
}
