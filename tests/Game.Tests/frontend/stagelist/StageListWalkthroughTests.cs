/*
 * Plays three scripts against the stage list, each held as a constant and run by one test. A
 * script taps, presses back and waits, and checks scenes, stamina, objects and stored preferences
 * between those steps, so the order of its lines matters. Each test gives its own runner a game
 * factory and shows the script's failure text when the run does not pass.
 */
using RoomEscape.Play;

namespace RoomEscape.Game.Tests;

/// <summary>The stage list played through the real pointer: into a stage and back, and a first clear's animations.</summary>
public sealed class StageListWalkthroughTests
{
    /// <summary>
    /// Starting the stage takes 10 stamina, 100 to 90, before the scene changes. Leaving through
    /// the pause popup neither refunds it nor counts as a clear: stamina is still 90 and stage 2
    /// still locked, yet the last played index is stored as 1.
    /// </summary>
    private const string IntoStageOneAndBack = """
        stagelist 1
        expect scene Scene_StageSelect
        expect stamina 100
        wait 1.2
        expect inactive Chapter_1_Stage_1/Lock
        expect active Chapter_1_Stage_2/Lock
        expect pref Chapter_1_UnlockStage_2 absent
        tap StartButton
        expect stamina 90
        wait 2.5
        expect scene Scene_InGame
        wait 3
        back                                    # the pause popup
        await Pause_Popup
        tap Pause_Popup/Content/MainMenu
        await ShopAskPopup
        tap ShopAskPopup/Content/Yes
        wait 1
        expect scene Scene_StageSelect
        wait 1.2
        expect stamina 90
        expect pref Chapter_1_LastPlayIndex 1
        expect active Chapter_1_Stage_2/Lock
        """;

    /// <summary>
    /// The False values set up a clear whose animations have not been shown. Opening the list turns
    /// the first two True before any wait, so the second visit must show the stamp without the
    /// lock.
    /// </summary>
    private const string AFirstClearPlaysOnce = """
        set Chapter_1_StageClearAni_1 False
        set Chapter_1_UnlockStage_2 False
        set Chapter_1_Stage_1_IsGetBox False
        stagelist 1
        expect active Chapter_1_Stage_1/Clear
        expect pref Chapter_1_StageClearAni_1 True
        expect pref Chapter_1_UnlockStage_2 True
        wait 1.2
        tap Chapter_1_Stage_2                   # open now: the detail page turns to it and back
        wait 3
        tap Chapter_1_Stage_1
        wait 3
        tap StartButton
        wait 2.5
        expect scene Scene_InGame
        wait 3
        back
        await Pause_Popup
        tap Pause_Popup/Content/MainMenu
        await ShopAskPopup
        tap ShopAskPopup/Content/Yes
        wait 1
        expect scene Scene_StageSelect      # the next visit: the stamp stays, the lock is gone
        expect active Chapter_1_Stage_1/Clear
        expect inactive Chapter_1_Stage_2/Lock
        expect pref Chapter_1_StageClearAni_1 True
        expect pref Chapter_1_LastPlayIndex 1
        """;

    /// <summary>
    /// Coin and stamina both open ShopPopup, so the script checks that it is inactive before the
    /// second tap; otherwise a leftover popup could satisfy the last await.
    /// </summary>
    private const string TheMenuBarOpensItsPopups = """
        stagelist 1
        wait 1.2
        tap Menu_Achivements
        await Achivements_Popup
        back
        wait 1
        tap Menu_Setting
        await Setting_Popup
        back
        wait 1
        tap Menu_Help
        await Tutorial_Popup
        back
        wait 1
        tap Menu_Coin
        await ShopPopup
        back                                    # closes the shop only
        wait 1.5
        expect inactive ShopPopup
        expect scene Scene_StageSelect
        tap Menu_Stamina
        await ShopPopup
        """;

    [Fact]
    public void The_menu_bar_opens_its_popups_and_the_back_key_closes_each()
    {
        var result = new ScriptRunner(() => new StageListPlayGame()).Run("stagelist-menu-bar.play", TheMenuBarOpensItsPopups);

        Assert.True(result.Passed, result.Failure);
    }

    [Fact]
    public void A_new_player_starts_stage_one_from_the_list_and_comes_back_through_the_pause_popup()
    {
        var result = new ScriptRunner(() => new StageListPlayGame()).Run("stagelist-into-stage.play", IntoStageOneAndBack);

        Assert.True(result.Passed, result.Failure);
    }

    [Fact]
    public void A_first_clear_shows_its_stamp_and_the_next_unlock_once_and_stores_them()
    {
        var result = new ScriptRunner(() => new StageListPlayGame()).Run("stagelist-first-clear.play", AFirstClearPlaysOnce);

        Assert.True(result.Passed, result.Failure);
    }
}
