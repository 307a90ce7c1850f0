/*
 * Tests the puzzle skip in the top right menu: when it is offered, what it costs and how the
 * inventory covers it. SkipPuzzle plays the puzzle's side, telling the menu on opening whether its
 * skip was already paid and storing that fact when the skip is used. SkipState reduces the menu's
 * three objects to "off", "on" or "free", and the tests compare that word after each step. The
 * paid mark lives in the stored preferences, so it outlasts a new visit to the stage, while the
 * solved flag belongs to the puzzle object.
 */
namespace RoomEscape.Game.Tests;

public class RightTopMenuTests
{
    /// <summary>A puzzle that accepts the skip, as the stages' skip puzzles do: it keeps whether its skip was paid for.</summary>
    private sealed class SkipPuzzle : UI_Popup_Base
    {
        public const string Key = nameof(SkipPuzzle) + "_UseGodHand";

        public bool m_AcceptsSkip = true;

        public static SkipPuzzle Place(InGameFixture scene, bool acceptsSkip = true)
        {
            var puzzle = PopupKit.Create<SkipPuzzle>(nameof(SkipPuzzle), scene.Loop.Find(InGameScene.UIRootName)).Popup;
            puzzle.Object.Tag = RightTop_Menu.PuzzlePopupTag;
            puzzle.m_AcceptsSkip = acceptsSkip;
            return puzzle;
        }

        /// <summary>
        /// Opens the popup first, then marks it as a skip puzzle, and only then calls the menu. A
        /// puzzle that takes no skip still calls Show_GodHand; the menu is expected to stay "off"
        /// for it.
        /// </summary>
        public override void Show_Popup()
        {
            // Without this return, a show refused under the lock would still switch the menu's
            // skip for a puzzle that never opened.
            if (Common.Shared.m_isPopupAni)
            {
                return;
            }

            base.Show_Popup();
            m_IsPuzzlePopup = m_AcceptsSkip;
            if (m_IsSuccess)
            {
                RightTop_Menu.GetInstance()!.Hide_GodHand();
            }
            else
            {
                // Any stored value counts as paid, since only the presence of the key is tested.
                RightTop_Menu.GetInstance()!.Show_GodHand(DataManager.Shard!.Load_Data(Key) is not null);
            }
        }

        /// <summary>
        /// Stores the paid mark, raises the counter of achievement 12 and solves the puzzle, but
        /// takes no coins: the price is settled outside this class.
        /// </summary>
        public void Use_GodHand()
        {
            Common.Shared.Add_Achivement_12();
            DataManager.Shard!.Save_Data(Key, StoredValues.True);
            m_IsSuccess = true;
            RightTop_Menu.GetInstance()!.Hide_GodHand();
        }
    }

    private static RightTop_Menu Menu => RightTop_Menu.GetInstance()!;

    private static string SkipState()
    {
        var menu = Menu;
        // Exactly one of the two objects must be active, so a menu showing both or neither fails
        // in whichever test asked.
        Assert.NotEqual(menu.m_GodHandOff!.ActiveSelf, menu.m_GodHandOn!.ActiveSelf);
        // The free mark is read first because GodHandOn is in use in that state too: the free skip
        // is tapped through it.
        return menu.m_GodHandOnFree!.ActiveSelf ? "free" : menu.m_GodHandOn.ActiveSelf ? "on" : "off";
    }

    /// <summary>
    /// Short of coins the skip only says so. Paid once, it solves the puzzle; on the next visit of the stage the same
    /// puzzle skips for free, with no question and no coins, although the player could not pay again.
    /// </summary>
    [Fact]
    public void TheSkipIsPaidOnceAndFreeEverAfter()
    {
        // The price is 100, so 99 is one coin short. Later 150 leaves 50, which could not pay a
        // second time and so proves that the next skip is free.
        var scene = new InGameFixture(coins: 99);
        var puzzle = SkipPuzzle.Place(scene);
        puzzle.Show_Popup();
        scene.Settle();
        Assert.Equal("on", SkipState());

        scene.Tap("RightTop_Menu/GodHand/GodHandOn");
        var ask = Menu.m_HintAskPopupController!;
        Assert.Equal(InGameFixture.Ask(eTextData.eGodHandAskPopupTitle), ask.m_Title!.Text);
        Assert.Equal(InGameFixture.Ask(eTextData.eGodHandAskPopupText).Replace("%d", "100", StringComparison.Ordinal), ask.m_Text!.Text);
        scene.Tap("HintAskPopup/Content/Yes");
        // The refusal appears in the same popup by changing its texts, so the popup has to be
        // closed before the skip can be asked for again.
        Assert.Equal(InGameFixture.Ask(eTextData.eAskPopupCoinFailTitle), ask.m_Title.Text);
        Assert.False(puzzle.m_IsSuccess);

        UserData.coin = 150;
        ask.Popup_Close();
        scene.Settle();
        scene.Tap("RightTop_Menu/GodHand/GodHandOn");
        Assert.Equal(InGameFixture.Ask(eTextData.eGodHandAskPopupTitle), ask.m_Title.Text);
        scene.Tap("HintAskPopup/Content/Yes");
        scene.Settle();
        Assert.Equal(50, UserData.coin);
        Assert.True(puzzle.m_IsSuccess);
        Assert.Equal("True", scene.Pref(SkipPuzzle.Key));
        Assert.Equal("1", scene.Pref("Achivement_11_ClearCount_Cur"));
        Assert.Equal("1", scene.Pref("Achivement_12_ClearCount_Cur"));
        Assert.Equal("off", SkipState());

        // Entering again calls for a new puzzle object whose solved flag starts out false; what
        // carries over is the stored key.
        scene.Enter();
        puzzle = SkipPuzzle.Place(scene);
        puzzle.Show_Popup();
        scene.Settle();
        Assert.Equal("free", SkipState());
        scene.Tap("RightTop_Menu/GodHand/GodHandOn");
        scene.Settle();

        // The puzzle is solved with the question still inactive, so the free skip went straight
        // through without asking.
        Assert.True(puzzle.m_IsSuccess);
        Assert.False(Menu.m_HintAskPopupController!.m_UI_Popup_Base!.Object.ActiveSelf);
        Assert.Equal(50, UserData.coin);
        Assert.Equal("off", SkipState());
        Assert.Empty(scene.Game.Errors);
    }

    /// <summary>
    /// Each row is checked three times: on opening, after the inventory has covered and uncovered
    /// the puzzle, and after it was solved while covered. For example, the paid row goes "free",
    /// "off", "free", and then "off" for good once solved.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "on")]
    [InlineData(true, false, true, "free")]
    [InlineData(true, true, true, "off")]      // opened solved
    [InlineData(false, false, true, "off")]    // a puzzle that takes no skip
    public void TheSkipShowsForAnOpenUnsolvedSkipPuzzleAndReturnsAfterTheInventory(bool acceptsSkip, bool solved, bool paidBefore, string state)
    {
        var scene = new InGameFixture(coins: 0);
        if (paidBefore)
        {
            // The mark has to be stored before the puzzle is shown, because Show_Popup reads it at
            // that moment.
            scene.Game.Prefs.Set(SkipPuzzle.Key, StoredValues.True);
        }

        var puzzle = SkipPuzzle.Place(scene, acceptsSkip);
        puzzle.m_IsSuccess = solved;
        puzzle.Show_Popup();
        Assert.Equal(state, SkipState());

        Menu.PuzzlePopup_InvenShow();
        Assert.Equal("off", SkipState());
        Menu.PuzzlePopup_InvenHide();
        Assert.Equal(state, SkipState());

        Menu.PuzzlePopup_InvenShow();
        puzzle.m_IsSuccess = true;
        Menu.PuzzlePopup_InvenHide();
        Assert.Equal("off", SkipState());
    }

    [Fact]
    public void TheInventoryOpenedOverAPuzzleCoversItsSkipUntilTheBackKeyClosesIt()
    {
        var scene = new InGameFixture(coins: 0);
        var puzzle = SkipPuzzle.Place(scene);
        puzzle.Show_Popup();
        scene.Game.Run(0.5);
        Assert.Equal("on", SkipState());

        Inventory.Shared!.Show_Popup();
        scene.Game.Run(0.5);
        Assert.Equal("off", SkipState());

        // Back closes one layer at a time: this press takes the inventory and brings the skip
        // back, and the next one takes the puzzle and the skip with it.
        scene.Loop.Input.BackKey();
        scene.Game.Run(0.5);
        Assert.False(Inventory.Shared.m_SlotList[0].Object.ActiveInHierarchy);
        Assert.True(puzzle.Object.ActiveSelf);
        Assert.Equal("on", SkipState());

        scene.Loop.Input.BackKey();
        scene.Game.Run(0.5);
        Assert.False(puzzle.Object.ActiveSelf);
        Assert.Equal("off", SkipState());
        Assert.Empty(scene.Game.Errors);
    }

    [Fact]
    public void WithNoPuzzleOpenTheSkipStaysOffAndReachesNothing()
    {
        var scene = new InGameFixture(coins: 200);
        // The puzzle is placed but not shown, so there is a candidate the menu could reach by
        // mistake.
        var puzzle = SkipPuzzle.Place(scene);

        Menu.Show_GodHand(true);
        Assert.Equal("off", SkipState());
        Menu.PuzzlePopup_InvenShow();
        Menu.PuzzlePopup_InvenHide();
        Assert.Equal("off", SkipState());
        // Covering and uncovering with no puzzle open must leave no flag set that could affect the
        // next puzzle.
        Assert.False(Menu.m_isPuzzleInvenCheck);

        Menu.Use_GodHand();
        Assert.False(puzzle.m_IsSuccess);
        Assert.Equal(200, UserData.coin);
        Assert.Empty(scene.Game.Errors);
    }
}
