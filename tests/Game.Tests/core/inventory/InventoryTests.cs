/*
 * Checks the inventory from gaining items to combining, dismantling, holding and using them up,
 * together with the item display, the walkthrough steps and the back key. ItemsFixture takes the
 * item records as XML text, fills the slots through With and opens the panel through Opened; Press
 * selects slots and then presses a button. Combining and dismantling finish after
 * Inventory.CombineSeconds, so the tests run the loop that long before they read the items. Taking
 * an item in hand closes the panel, so tests that go on to combine must open it again.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// Tests of one collection do not run in parallel with each other. That keeps them from disturbing
/// the allocation measurement below or the shared state in Common.Shared and AndroidButton_Manager.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class InventoryTests
{
    /// <summary>
    /// NeedItem is matched as text that contains the keys, not as a parsed list, so its wording and
    /// separators are free.
    /// </summary>
    private static string Combine(string name, string need) => $"<Combine Name=\"{name}\" NeedItem=\"{need}\" />";

    /// <summary>
    /// ResultItem lists the parts with commas, in the order in which they are handed out.
    /// </summary>
    private static string Dismantle(string name, string result) => $"<Dismantle Name=\"{name}\" ResultItem=\"{result}\" />";

    /// <summary>
    /// In the fourth row the spear's text lacks s1_hook and is passed over, while the rod's text
    /// contains both selected keys and matches although s1_c is not selected. In the fifth row both
    /// records match and the earlier one wins. In the last row no text contains s1_a, so the items
    /// stay as they were.
    /// </summary>
    public static TheoryData<string, string[], int[], string[]> Combinations => new()
    {
        // records, items in the slots, slots selected in order, items afterwards
        { Combine("s1_rod", "s1_stick,s1_hook"), ["s1_stick", "s1_hook"], [0, 1], ["s1_rod"] },
        { Combine("s1_rod", "s1_stick,s1_hook"), ["s1_a", "s1_hook", "s1_stick"], [2, 1], ["s1_a", "s1_rod"] },
        { Combine("s1_rod", "(s1_stick) tied to (s1_hook)"), ["s1_stick", "s1_hook"], [0, 1], ["s1_rod"] },
        { Combine("s1_spear", "s1_stick,s1_a") + Combine("s1_rod", "s1_hook,s1_stick,s1_c"), ["s1_stick", "s1_hook"], [0, 1], ["s1_rod"] },
        { Combine("s1_rod", "s1_stick,s1_hook") + Combine("s1_spear", "s1_hook,s1_stick"), ["s1_stick", "s1_hook"], [1, 0], ["s1_rod"] },
        { Combine("s1_rod", "s1_stick,s1_hook"), ["s1_stick", "s1_a"], [0, 1], ["s1_stick", "s1_a"] },
    };

    [Theory]
    [MemberData(nameof(Combinations))]
    public void TheFirstRecordWhoseNeededTextContainsEverySelectedKeyMakesItsItem(string records, string[] items, int[] selected, string[] after)
    {
        var game = new ItemsFixture(combine: records).With(items).Opened();

        game.Press(game.Inventory.m_Button_Com, selected);
        game.Run(Inventory.CombineSeconds);

        Assert.Equal(after, game.Items);
        Assert.Empty(game.Inventory.m_SelectItemList);
        Assert.All(game.Inventory.m_SelectEffectList, marker => Assert.False(marker.ActiveSelf));
        // A combination turns two items into one, so a shorter list means that something was made.
        // The selection, markers and animation flag must be cleared in either case.
        var made = after.Length < items.Length;
        Assert.Equal(made, game.Display.m_Image!.Object.ActiveSelf);
        Assert.Equal(made ? UI_GetItem.ResultShowAnimation : null, game.Display.m_SkeletalGet!.AnimationName);
        Assert.False(game.Inventory.m_isAni);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ACombinationUsesUpTheItemsSelectedAtItsPressWhateverIsSelectedBeforeItsEnd()
    {
        var game = new ItemsFixture(combine: Combine("s1_rod", "s1_stick,s1_hook")).With("s1_stick", "s1_hook", "s1_c").Opened();

        game.Press(game.Inventory.m_Button_Com, 0, 1);
        // A second press, another selection and a full unselect all come before the end. The pair
        // remembered at the first press is still what is used up: s1_c survives and one rod is
        // made.
        game.Inventory.Click_CombineButton();
        game.TapSlot(2);
        game.Inventory.AllUnselectItem();
        game.Run(Inventory.CombineSeconds);

        Assert.Equal(["s1_c", "s1_rod"], game.Items);
    }

    /// <summary>
    /// In the first row the stick and hook leave slots 0 and 1, so s1_c moves from slot 2 to slot 0
    /// and the rod goes to the end. The hand has to follow the item, not the slot number. In the
    /// last row the held item is itself used up, so the hand ends empty.
    /// </summary>
    public static TheoryData<string, string[], int, int[], string[], string?> HandsAndCombinations => new()
    {
        // record, items, slot in hand, slots combined, items afterwards, item in hand afterwards
        { Combine("s1_rod", "s1_stick,s1_hook"), ["s1_stick", "s1_hook", "s1_c"], 2, [0, 1], ["s1_c", "s1_rod"], "s1_c" },
        { Combine("s1_rod", "s1_stick,s1_hook"), ["s1_a", "s1_stick", "s1_hook", "s1_c"], 0, [1, 2], ["s1_a", "s1_c", "s1_rod"], "s1_a" },
        { Combine("s1_rod", "s1_stick,s1_hook"), ["s1_stick", "s1_hook", "s1_c"], 0, [0, 1], ["s1_c", "s1_rod"], null },
    };

    [Theory]
    [MemberData(nameof(HandsAndCombinations))]
    public void TheHandStaysOnItsItemThroughTheSortAndEndsWithAnItemUsedUp(
        string record, string[] items, int hand, int[] combined, string[] after, string? inHand)
    {
        var game = new ItemsFixture(combine: record).With(items);
        game.Use(hand);

        game.Opened();
        game.Press(game.Inventory.m_Button_Com, combined);
        game.Run(Inventory.CombineSeconds);

        Assert.Equal(after, game.Items);
        Assert.Equal(inHand, game.Inventory.Get_UsingItemName());
        var inventory = game.Inventory;
        if (inHand is null)
        {
            // An emptied hand must reset the slot, the animation, the picture's name and the
            // button's colour together, or the button would still suggest a held item.
            Assert.Null(inventory.m_UseItem);
            Assert.False(inventory.m_UseItemAni!.ActiveSelf);
            Assert.Equal(Inven_Slot.EmptyName, inventory.m_UseItemImage!.Object.Name);
            Assert.Equal(Color.White, inventory.m_InvenButton!.NormalColor);
        }
        else
        {
            // The hand refers to a slot, so the sort must point it at the slot that now holds the
            // item, for example slot 0 instead of slot 2 in the first row.
            Assert.Same(inventory.m_SlotList[Array.IndexOf(after, inHand)], inventory.m_UseItem);
            Assert.True(inventory.m_UseItemAni!.ActiveSelf);
            Assert.Equal(inHand, inventory.m_UseItemImage!.Object.Name);
            Assert.Equal(inHand, inventory.m_UseItemImage.Sprite!.Name);
            Assert.Equal(Inventory.HandButtonAlpha, inventory.m_InvenButton!.NormalColor.A);
        }
    }

    /// <summary>
    /// The chapter counts as well as the item: s4_lever solves step 4 in chapter 2 and nothing in
    /// chapter 1. The last row shows that gaining s10_driver solves nothing, although combining it
    /// at the same stage does.
    /// </summary>
    public static TheoryData<int, int, string, int[]> GainSteps => new()
    {
        // chapter, stage, item gained, walkthrough steps solved
        { 2, 4, "s4_lever", [4] },
        { 2, 6, "s6_bottle_2", [8] },
        { 2, 7, "s7_1_key", [1] },
        { 2, 9, "s9_magnet", [0] },
        { 2, 9, "s9_magnet_2", [1] },
        { 2, 9, "s9_tube_1", [9] },
        { 2, 10, "s10_necklace", [1] },
        { 2, 10, "s10_chip", [3] },
        { 1, 4, "s4_lever", [] },
        { 2, 10, "s10_driver", [] },
    };

    [Theory]
    [MemberData(nameof(GainSteps))]
    public void GainingSomeItemsSolvesTheirWalkthroughStep(int chapter, int stage, string item, int[] solved)
    {
        var game = new ItemsFixture(chapter: chapter, stage: stage, hints: 10);

        game.Display.Set_Get_Item(item);

        Assert.Equal(solved, game.SolvedSteps);
        Assert.Equal([item], game.Items);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The screwdriver survives and solves step 6 at stage 10 of both chapters, but at stage 5 it
    /// is used up like any other item. The battery solves step 5 at stage 5 of chapter 2 and
    /// nothing at stage 10 of chapter 1.
    /// </summary>
    public static TheoryData<int, int, string, int[], string[]> CombinationSteps => new()
    {
        // chapter, stage, the item combined with the hook, walkthrough steps solved, items afterwards
        { 2, 5, "s5_battery_1", [5], ["s1_rod"] },
        { 1, 10, "s10_driver", [6], ["s10_driver", "s1_rod"] },
        { 2, 10, "s10_driver", [6], ["s10_driver", "s1_rod"] },
        { 2, 5, "s10_driver", [], ["s1_rod"] },
        { 1, 10, "s5_battery_1", [], ["s1_rod"] },
    };

    [Theory]
    [MemberData(nameof(CombinationSteps))]
    public void TheScrewdriverStaysAfterACombinationAndSomeCombinationsSolveAStep(int chapter, int stage, string item, int[] solved, string[] after)
    {
        var game = new ItemsFixture(combine: Combine("s1_rod", item + ",s1_hook"), chapter: chapter, stage: stage, hints: 10).With(item, "s1_hook");
        game.Use(0);

        game.Opened();
        game.Press(game.Inventory.m_Button_Com, 0, 1);
        game.Run(Inventory.CombineSeconds);

        Assert.Equal(after, game.Items);
        Assert.Equal(solved, game.SolvedSteps);
        // The hand is emptied even in the rows where the held screwdriver stays in the bag.
        Assert.Null(game.Inventory.Get_UsingItemName());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ADismantlingAddsTheFirstPartAtOnceAndEachFurtherOneAtACloseTapThenFliesIntoTheButtonOnce()
    {
        var game = new ItemsFixture(dismantle: Dismantle("s1_box", "s1_key,s1_note,s1_coin")).With("s1_a", "s1_box");
        // The box is taken in hand first, so that its dismantling must also empty the hand.
        game.Use(1);
        var effect = game.Display.m_SkeletalItemGet_InvenButton!;

        game.Opened();
        game.Press(game.Inventory.m_Button_Dis, 1);
        game.Run(Inventory.CombineSeconds);

        Assert.Null(game.Inventory.m_UseItem);
        // The box is gone and one of its three parts is in the bag; the other two wait until the
        // display is closed.
        Assert.Equal(["s1_a", "s1_key"], game.Items);
        Assert.Equal("s1_key_observ", game.Display.m_Image!.Sprite!.Name);

        // The display covers the open inventory: a tap on a slot selects nothing.
        game.TapSlot(0);
        Assert.Empty(game.Inventory.m_SelectItemList);

        // Three parts need three close taps: the first adds the note, the second adds the coin,
        // and the third finds nothing waiting and ends the display.
        game.Take();
        Assert.Equal(["s1_a", "s1_key", "s1_note"], game.Items);
        Assert.Equal("s1_note_observ", game.Display.m_Image.Sprite!.Name);
        Assert.True(game.IsLocked);
        game.Run(UI_GetItem.CloseSeconds);
        Assert.False(game.IsLocked);
        // The flight into the button waits for the last part; starting it after each one would
        // play it three times.
        Assert.False(effect.Object.ActiveSelf);

        game.Take();
        Assert.Equal(["s1_a", "s1_key", "s1_note", "s1_coin"], game.Items);
        Assert.False(effect.Object.ActiveSelf);

        game.Take();
        Assert.False(game.Display.m_Image.Object.ActiveSelf);
        Assert.Equal(UI_GetItem.ResultCloseAnimation, game.Display.m_SkeletalGet!.AnimationName);
        Assert.True(effect.Object.ActiveSelf);
        Assert.Equal(UI_GetItem.InvenButtonAnimation, effect.AnimationName);
        Assert.Empty(game.Display.m_itemNameList);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnItemWithoutADismantlingRecordIsOnlyUnselected()
    {
        // The one record belongs to s1_box in slot 1, while the press below selects s1_a in slot
        // 0, so the lookup fails.
        var game = new ItemsFixture(dismantle: Dismantle("s1_box", "s1_key")).With("s1_a", "s1_box").Opened();

        game.Press(game.Inventory.m_Button_Dis, 0);
        game.Run(Inventory.CombineSeconds);

        Assert.Equal(["s1_a", "s1_box"], game.Items);
        Assert.Empty(game.Inventory.m_SelectItemList);
        Assert.False(game.Inventory.m_Button_Dis!.ActiveSelf);
        Assert.False(game.Display.m_Image!.Object.ActiveSelf);
    }

    [Fact]
    public void AnItemBeyondAPageWaitsOnTheNextWithAMarkAndItemsOfTwoPagesCombine()
    {
        // Eight items fill the first page exactly, so the gained stick becomes the ninth and lands
        // in slot 8, the first of the second page.
        var game = new ItemsFixture(combine: Combine("s1_rod", "s1_stick,s1_hook")).With("s1_hook", "s1_a", "s1_b", "s1_c", "s1_d", "s1_e", "s1_f", "s1_g");
        var inventory = game.Inventory;

        game.Display.Set_Get_Item("s1_stick");

        Assert.Equal("s1_stick_observ", game.Display.m_Image!.Sprite!.Name);
        Assert.Equal(Inventory.SlotsPerPage + 1, game.Items.Length);
        game.Take();
        game.Run(UI_GetItem.CloseSeconds);
        game.Opened();
        Assert.Equal(0, inventory.m_Page);
        Assert.False(inventory.m_SlotList[Inventory.SlotsPerPage].Object.ActiveInHierarchy);
        Assert.False(inventory.m_Button_PagePrev!.ActiveSelf);
        Assert.True(inventory.m_Button_PageNext!.ActiveInHierarchy);
        // The mark counts the items beyond the page: 9 items less 8 slots.
        Assert.Equal("+1", inventory.m_PageMore!.Text);

        // The hook is selected on the first page and must stay selected through the page turn, so
        // that it can combine with the stick on the second.
        game.TapSlot(0);
        game.Tap(inventory.m_Button_PageNext);
        Assert.Equal(1, inventory.m_Page);
        Assert.False(inventory.m_SlotList[0].Object.ActiveSelf);
        Assert.False(inventory.m_SelectEffectList[0].ActiveSelf);      // the hook's marker waits with its page
        Assert.True(inventory.m_Button_PagePrev.ActiveInHierarchy);
        Assert.False(inventory.m_Button_PageNext.ActiveSelf);
        game.TapSlot(Inventory.SlotsPerPage);
        game.Tap(inventory.m_Button_Com!);
        game.Run(Inventory.CombineSeconds);

        // Nine items less the two used plus the rod make eight, which fit on one page again, so
        // the view must return to page 0 and both page buttons go.
        Assert.Equal(["s1_a", "s1_b", "s1_c", "s1_d", "s1_e", "s1_f", "s1_g", "s1_rod"], game.Items);
        Assert.Equal(0, inventory.m_Page);                               // the second page is empty again
        Assert.True(inventory.m_SlotList[0].Object.ActiveSelf);
        Assert.False(inventory.m_Button_PagePrev.ActiveSelf);
        Assert.False(inventory.m_Button_PageNext.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AGainBeyondTheBagsCapacityIsShownAndLoggedAsAContentFault()
    {
        var game = new ItemsFixture();
        var capacity = game.Inventory.m_SlotList.Count;
        // Every slot is filled, so the gain below finds no free one.
        game.With([.. ItemsFixture.Keys.Take(capacity)]);
        var full = game.Items;

        game.Display.Set_Get_Item("s10_chip");

        Assert.Equal(GameStages.Of(1)!.BagCapacity, capacity);
        // Showing and keeping are separate: the picture appears at its own pixel size while the
        // items stay unchanged, and the error names the lost item.
        Assert.Equal(full, game.Items);
        var image = game.Display.m_Image!;
        Assert.True(image.Object.ActiveSelf);
        Assert.Equal("s10_chip_observ", image.Sprite!.Name);
        Assert.Equal(image.Sprite.PixelSize, image.Size);
        Assert.Contains(game.Errors, e => e.Contains("s10_chip is shown but not kept", StringComparison.Ordinal));

        // The display of an item that was not kept must still close and release the lock, or the
        // player would be stuck.
        game.Take();
        game.Run(UI_GetItem.CloseSeconds);
        Assert.False(game.IsLocked);
    }

    /// <summary>
    /// A third ordinary item clears the whole selection, and tapping a selected one again unselects
    /// it. Slot 4 is empty with three items in the bag, so its tap changes nothing. Ordinary and
    /// secret items do not mix: the later tap replaces the earlier selection. A secret item can be
    /// used but not dismantled.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, string[]> Selections => new()
    {
        // taps ("o" ordinary slot, "s" secret slot), Use, Combine, Dismantle shown, items selected afterwards
        { "o0", true, false, true, ["s1_a"] },
        { "o0 o1", false, true, false, ["s1_a", "s1_b"] },
        { "o1 o0", false, true, false, ["s1_b", "s1_a"] },
        { "o0 o1 o2", false, false, false, [] },
        { "o0 o0", false, false, false, [] },
        { "o0 o4", true, false, true, ["s1_a"] },
        { "o0 s0", true, false, false, ["c1_hidden_card"] },
        { "s0 o1", true, false, true, ["s1_b"] },
        { "s0 s2", false, false, false, [] },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void TheSelectionDecidesTheButtonsAndPictures(string taps, bool use, bool combine, bool dismantle, string[] selected)
    {
        var game = new ItemsFixture(stored: ["Chapter_1_Stage_1_GetSecretItem", "Chapter_1_Stage_5_GetSecretItem"], stage: 2)
            .With("s1_a", "s1_b", "s1_c").Opened();

        foreach (var tap in taps.Split(' '))
        {
            // Each tap is one letter and one digit, so "o4" gives ordinary slot 4, and indices
            // above 9 cannot be written.
            var index = tap[1] - '0';
            if (tap[0] == 'o')
            {
                game.TapSlot(index);
            }
            else
            {
                game.TapSecretSlot(index);
            }
        }

        var inventory = game.Inventory;
        Assert.Equal(selected, inventory.m_SelectItemList.Select(s => s.Get_ItemName()));
        Assert.Equal(use, inventory.m_Button_Use!.ActiveSelf);
        Assert.Equal(combine, inventory.m_Button_Com!.ActiveSelf);
        Assert.Equal(dismantle, inventory.m_Button_Dis!.ActiveSelf);
        Assert.Equal(selected.Length == 1, inventory.m_BigSelectItem!.Object.ActiveSelf);
        Assert.Equal(selected.Length == 2, inventory.m_SmallSelectItem_2!.Object.ActiveSelf);
        // One selected item uses the big picture and two use the small pair in the order of
        // selection; with none selected the loop below checks nothing.
        var pictures = selected.Length == 1 ? [inventory.m_BigSelectItem] : new[] { inventory.m_SmallSelectItem_1!, inventory.m_SmallSelectItem_2 };
        for (var i = 0; i < selected.Length; i++)
        {
            Assert.Equal(selected[i] + "_observ", pictures[i].Sprite!.Name);
        }

        Assert.Equal(selected.Length, inventory.m_SelectEffectList.Count(m => m.ActiveSelf));
        // The index equals the number of markers in use, and marker i lies on selected item i.
        // When a secret item replaces an ordinary one, the first marker has to move to the secret
        // slot.
        Assert.Equal(selected.Length, inventory.m_SelectEffectIndex);
        for (var i = 0; i < selected.Length; i++)
        {
            Assert.Equal(inventory.m_SelectItemList[i].Transform.Position, inventory.m_SelectEffectList[i].Transform.Position);
        }
    }

    [Fact]
    public void UseTakesTheItemInHandAndRemoveUsingItemConsumesIt()
    {
        var game = new ItemsFixture().With("s1_a", "s1_b", "s1_c");
        var inventory = game.Inventory;

        game.Use(1);

        Assert.False(game.Panel.ActiveSelf);
        Assert.Equal(0, AndroidButton_Manager.GetInstance()!.Get_StateCount());
        Assert.True(inventory.IsUsingItem("s1_b"));
        Assert.False(inventory.IsUsingItem("s1_a"));
        // The whole key must match; a common beginning such as "s1_" is not enough.
        Assert.False(inventory.IsUsingItem("s1_"));
        Assert.True(inventory.IsExistUsingItem());
        Assert.Equal("s1_b", inventory.Get_UsingItemName());

        // Use with nothing selected closes the inventory and keeps the hand.
        game.Opened();
        inventory.Click_UseButton();
        game.Run(InventoryContent.HideSeconds + 0.1);
        Assert.False(game.Panel.ActiveSelf);
        Assert.Equal("s1_b", inventory.Get_UsingItemName());

        inventory.RemoveUsingItem();

        Assert.Equal(["s1_a", "s1_c"], game.Items);
        Assert.False(inventory.IsUsingItem("s1_b"));
        Assert.False(inventory.IsExistUsingItem());
        Assert.Null(inventory.Get_UsingItemName());
        Assert.False(inventory.m_UseItemAni!.ActiveSelf);
        Assert.Equal(Inven_Slot.EmptyName, inventory.m_UseItemImage!.Object.Name);

        // Removing from an empty hand takes no item away and logs one warning.
        inventory.RemoveUsingItem();
        Assert.Equal(["s1_a", "s1_c"], game.Items);
        Assert.Single(game.Warnings);
    }

    [Fact]
    public void TheInventoryOpensOnlyWithoutTheInputLockAndItsClosingHoldsTheLockUntilItsHideEnds()
    {
        var game = new ItemsFixture().With("s1_a");
        var inventory = game.Inventory;

        // The lock is shared by the whole game, so it is set by hand here and must be cleared
        // again before the inventory can open.
        Common.Shared.m_isPopupAni = true;
        inventory.Show_Popup();
        Assert.False(game.Panel.ActiveSelf);
        Common.Shared.m_isPopupAni = false;

        game.Opened();
        Assert.True(game.Panel.ActiveSelf);
        // The open inventory is an entry on the back stack, which is how the back key below
        // reaches it.
        Assert.Equal(1, AndroidButton_Manager.GetInstance()!.Get_StateCount());
        Assert.Equal(Inventory.BackShowAnimation, inventory.m_Skeletal_Back!.AnimationName);
        Assert.False(game.IsLocked);

        game.Loop.Input.BackKey();
        game.Step();
        Assert.True(game.IsLocked);
        Assert.Equal(Inventory.BackHideAnimation, inventory.m_Skeletal_Back.AnimationName);
        // Two frames before the end of the hide both the lock and the panel must still be there;
        // the two further frames below end them together.
        game.Run(InventoryContent.HideSeconds - (2 * ItemsFixture.Frame));
        Assert.True(game.IsLocked);
        Assert.True(game.Panel.ActiveSelf);

        game.Step(2);
        Assert.False(game.IsLocked);
        Assert.False(game.Panel.ActiveSelf);
        // The panel goes inactive but the object that carries the Inventory stays active.
        Assert.True(inventory.Object.ActiveSelf);
    }

    [Fact]
    public void AnOpenInventoryWithASelectionUnderAShownItemAllocatesNothingAtRest()
    {
        var game = new ItemsFixture().With("s1_a", "s1_b").Opened();
        game.TapSlot(0);
        game.Display.Set_Get_InvenItem("s1_key");
        // One second of running first lets the show animations and first-time allocations pass, so
        // that the 300 measured frames cover the state at rest.
        game.Run(1);

        var allocated = AllocationMeasurement.BytesAllocatedBy(() => game.Step(300));

        Assert.Equal(0, allocated);
        // The marker's skeleton is still being stepped, so the zero was measured with a live
        // animation and not in a scene where nothing moves.
        Assert.True(game.Inventory.m_SelectEffectSkeletonList[0].IsStepping);
    }

    [Fact]
    public void TheOpenBagShowsOneCloseButtonClearOfItsSlotsAndPageButtons()
    {
        // Nine items are one more than a page holds, which brings out the next-page button. On the
        // first page the previous-page button is not drawn, so eight slots and one button are
        // expected below.
        var game = new ItemsFixture().With(ItemsFixture.Keys[..9]).Opened();

        var items = game.Loop.Display.Items.ToArray();
        var close = Assert.Single(items, i => i.Sprite == "popup_close");
        var others = items.Where(i => i.Sprite is "inven_slot" or "inven_page_next" or "inven_page_prev").ToList();

        Assert.Equal(Inventory.SlotsPerPage + 1, others.Count);
        Assert.All(others, other => Assert.False(Overlap(Box(close), Box(other)), $"the close button overlaps a {other.Sprite} at {other.X}, {other.Y}"));
    }

    /// <summary>
    /// A draw item's position is its centre, so the rectangle is built around that point.
    /// </summary>
    private static Rect Box(DrawItem item) => Rect.FromCenter(new Vector2(item.X, item.Y), new Vector2(item.Width, item.Height));

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: one
    /// ending at x = 10 and one starting at x = 10 are clear of each other.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
