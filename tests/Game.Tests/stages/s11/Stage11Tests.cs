/*
 * Plays the puzzles of one stage through the engine without a player and checks what each tap
 * leaves behind. Each test builds its own StageHarness(2, 1), finds widgets by name or room path,
 * puts an item in hand with Hold, taps, and lets game time pass with Run before it reads the
 * popup's or the cat's fields. The order of these calls matters, because a tap acts on the item
 * held at that moment and a timed sequence ends only when Run carries the clock past it. Lives,
 * the sequence lock and the inventory are reached through static members, so they are read only
 * after a harness exists. Each test closes by checking that the harness gathered no errors.
 */
using System.Numerics;
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S11;
using static RoomEscape.Game.Tests.StageProbes;

namespace RoomEscape.Game.Tests;

public class Stage11Tests
{
    /// <summary>
    /// These are positions in the stage's popups, and the type argument given to game.Open must be
    /// the popup class at that position. If the stage reorders its popups, these numbers must move
    /// with them.
    /// </summary>
    private const int HayPopup = 0;
    private const int MixingBowlPopup = 3;
    private const int CabinetPopup = 5;
    private const int CounterPopup = 6;
    private const int KeypadPopup = 7;

    /// <summary>Long enough for the sounds started so far to end, so that the sound pool takes the next ones.</summary>
    private const double SoundsEnd = 0.7;

    private static int Lives => InGame_HpController.GetInstance()!.Get_LifeCount();

    /// <summary>Runs a widget's click bindings as a tap does and answers how many times the sound of this member started.</summary>
    private static int ClickCounting(StageHarness game, string widget, string soundMember)
    {
        var before = Started(game, soundMember);
        // The bindings are invoked directly, so the count shows what the handlers themselves do,
        // whether or not a tap on the screen would reach the widget.
        foreach (var binding in game.Require(widget).GetComponent<Button>()!.OnClick)
        {
            binding.Invoke();
        }

        // The starts are counted as the difference of two totals, and the second is read before
        // Step, so a sound that first starts in the following frame is left out.
        var started = Started(game, soundMember) - before;
        game.Step();
        return started;
    }

    private static S11_CatFish Cat(StageHarness game) => game.Require(Stage11Rooms.Cat).GetComponent<S11_CatFish>()!;

    private static string? CatAnimation(StageHarness game) => Cat(game).m_Skeletal_Cat!.AnimationName;

    /// <summary>
    /// Each of these fish is one the cat refuses. Find works on the item in hand: it takes the fish
    /// out of the inventory and lays it on the cat's floor under the item's own name, which is how
    /// the test finds it again.
    /// </summary>
    [Theory]
    [InlineData("s1_fish_1")]
    [InlineData("s1_fish_3")]
    [InlineData("s1_fish_5")]
    public void A_refused_fish_lies_before_the_cat_and_picking_it_up_sets_the_cat_waiting_again(string fish)
    {
        var game = new StageHarness(2, 1);
        game.Hold(fish);
        Cat(game).Find();

        Assert.False(game.Has(fish));
        Assert.Equal(S11_CatFish.Refusing, CatAnimation(game));
        var laid = game.Require(Stage11Rooms.CatFloor + "/" + fish);
        Assert.True(laid.GetComponent<Obj_Item>()!.b_exist);

        game.Do($"tap {Stage11Rooms.CatFloor}/{fish}\ntake");
        Assert.True(game.Has(fish));
        // The pick-up itself must bring the cat back from refusing to waiting, as no further Find
        // is called.
        Assert.Equal(S11_CatFish.Waiting, CatAnimation(game));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Fish 2 is refused first, so the cat is already in its refusing animation. Fish 1 then comes
    /// from the fridge and leaves that animation alone, while the same fish picked up from the
    /// cat's floor would reset it. What counts is where the fish lay, not which fish it is.
    /// </summary>
    [Fact]
    public void The_fridge_fish_has_no_cat_to_tell()
    {
        var game = new StageHarness(2, 1);
        game.Hold("s1_fish_2");
        Cat(game).Find();
        Assert.Equal(S11_CatFish.Refusing, CatAnimation(game));

        game.Do("tap fridge_1_1\ntap s1_fish_1\ntake");
        Assert.True(game.Has("s1_fish_1"));
        Assert.Equal(S11_CatFish.Refusing, CatAnimation(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_meal_holds_the_lock_for_its_length_and_frees_the_key_only_then_and_a_fed_cat_heeds_no_more_fish()
    {
        var game = new StageHarness(2, 1);
        game.Hold("s1_fish_4");
        Cat(game).Find();                           // refused: fish 4 lies before the cat
        game.Hold(S11_CatFish.Meal);
        // The flag is set by hand to play the part of some other running sequence. It has to be
        // cleared before the next Find, or the meal would be turned away again.
        Common.Shared.m_isPopupAni = true;
        Cat(game).Find();                           // not while another sequence holds the lock
        Assert.True(game.Has(S11_CatFish.Meal));
        Common.Shared.m_isPopupAni = false;
        Cat(game).Find();

        // Despite its name, m_CatCollider is what keeps the key out of reach: it is off while the
        // cat eats and comes on when the meal ends.
        var key = Cat(game).m_CatCollider!;
        Assert.Equal(S11_CatFish.Eating, CatAnimation(game));
        Assert.True(Cat(game).m_Fish_6!.ActiveSelf);
        Assert.True(StageHarness.IsLocked);
        Assert.False(key.Enabled);

        game.Hold("s1_fish_2");
        Cat(game).Find();                           // a fish offered during the meal is not taken
        Assert.True(game.Has("s1_fish_2"));
        Assert.Equal(S11_CatFish.Eating, CatAnimation(game));

        // The two runs close in on the end of the meal from both sides: 0.1 seconds before it the
        // key is still held back, and 0.1 seconds after it the key and the lock are both free.
        game.Run(S11_CatFish.MealSeconds - 0.1);
        Assert.False(key.Enabled);
        game.Run(0.2);
        Assert.True(key.Enabled);
        Assert.False(StageHarness.IsLocked);
        Assert.Equal(S11_CatFish.Fed, CatAnimation(game));

        // Picking up a refused fish normally sets the cat waiting. After the meal it must not, or
        // the fed cat would look hungry again.
        game.Do($"tap {Stage11Rooms.CatFloor}/s1_fish_4\ntake");   // the refused fish picked up after the meal
        Assert.Equal(S11_CatFish.Fed, CatAnimation(game));
        game.Do($"tap {Stage11Rooms.CatFloor}/s1_key\ntake");
        Assert.True(game.Has("s1_key"));
        Assert.Equal(S11_CatFish.KeyTaken, CatAnimation(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_hay_stops_after_the_third_piece_until_the_egg_is_taken_then_uncovers_the_screws()
    {
        var game = new StageHarness(2, 1);
        var hay = game.Open<S11_Popup_2>(HayPopup);
        // Each tap up to the egg clears one piece and sounds once, so after EggPiece taps the
        // index equals EggPiece and the egg can be taken.
        for (var i = 0; i < S11_Popup_2.EggPiece; i++)
        {
            Assert.Equal(1, ClickCounting(game, "Hay", nameof(eSE_InGame.eSE_S11_10_s251)));
        }

        Assert.True(hay.m_EggCollider!.Enabled);
        // With the egg still lying there, one more tap is silent and leaves the index where it
        // was, so the egg cannot be passed over.
        Assert.Equal(0, ClickCounting(game, "Hay", nameof(eSE_InGame.eSE_S11_10_s251)));
        Assert.Equal(S11_Popup_2.EggPiece, hay.m_HeyIndex);
        Assert.True(hay.m_Hey[S11_Popup_2.EggPiece].ActiveSelf);

        game.Do("tap s1_egg\ntake");
        Assert.True(game.Has("s1_egg"));
        Assert.Equal(S11_Popup_2.EggPiece, hay.m_HeyIndex);
        Assert.True(hay.m_EggCollider.Object.ActiveSelf);    // taken: its object stays, its collider is off
        Assert.False(hay.m_EggCollider.Enabled);
        for (var i = S11_Popup_2.EggPiece; i < hay.m_Hey.Count; i++)
        {
            game.Click(game.Require("Hay"));
        }

        // Clearing the last piece hands over from the hay to the screws: the hay stops taking
        // taps, and the panel does not take any yet because the screws still hold it.
        Assert.All(hay.m_ScrewList, s => Assert.True(s.Enabled));
        Assert.False(hay.m_HeyCollider!.Enabled);
        Assert.False(hay.m_PanelCollider!.Enabled);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The stored value "True" makes the stage start with the secret key already in the first
    /// secret slot. The panel must open the same way in both cases, and only the key behind it
    /// differs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_behind_the_hay_shows_the_secret_key_only_until_it_was_carried_out(bool carriedOut)
    {
        var game = carriedOut ? new StageHarness(2, 1, (S11_Popup_2.SecretItemKey, "True")) : new StageHarness(2, 1);
        Assert.Equal(carriedOut, Inventory.Shared!.m_SecretSlotList[0].Get_ItemName() == S11_Popup_2.SecretKey);
        var hay = game.Open<S11_Popup_2>(HayPopup);
        game.Do("tap Hay\ntap Hay\ntap Hay\ntap s1_egg\ntake\ntap Hay\ntap Hay\ntap Hay");
        game.Hold(S11_Popup_2.Coin);
        for (var screw = 1; screw <= 4; screw++)
        {
            // Checked before each of the four screws, with none to three of them out, so the panel
            // may come free only with the fourth.
            Assert.False(hay.m_PanelCollider!.Enabled);
            game.Click(game.Require("HayScrew_" + screw));
        }

        Assert.True(game.Has(S11_Popup_2.Coin));
        game.Click(game.Require("HayPanel"));
        Assert.Equal(!carriedOut, hay.m_Item!.ActiveSelf);
        // The hint step counts as done once the panel is off, even when no key was left behind it.
        Assert.True(InGameHints(game)[Stage11Steps.SecretPanel]);
        hay.Pop_Hide_Popup();
        game.Run(1);
        Assert.Null(game.Loop.Find(Stage11Rooms.HayPile + "_panel"));
        // The room has to agree with the popup: its panel is gone in both cases, but a key lies
        // there only if it was not carried out before.
        Assert.Equal(!carriedOut, game.Loop.Find(Stage11Rooms.HayPile + "_key") is not null);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Gives the cleared flags in the order of the hint list, so that a Stage11Steps value can be
    /// used as the index.
    /// </summary>
    private static bool[] InGameHints(StageHarness game) =>
        [.. game.Loop.FindObjectOfType<Hint_Controller>()!.m_HintList.Select(h => h.m_IsClear)];

    [Fact]
    public void The_safe_rattles_without_the_key_unlocks_on_one_tap_opens_on_the_next_and_keeps_the_coin_from_being_shut_in()
    {
        var game = new StageHarness(2, 1);
        var safes = game.Open<S11_Popup_8>(CounterPopup);

        Assert.Equal(1, ClickCounting(game, "Safe_1", nameof(eSE_InGame.eSE_S11_23_s74)));
        Assert.Equal(1, ClickCounting(game, "Safe_1", nameof(eSE_InGame.eSE_S11_23_s74)));
        Assert.True(safes.m_IsLock);

        game.Hold(S11_Popup_8.Key);
        // The key is used up by this tap, and the closed door stays in view, since unlocking and
        // opening take one tap each.
        Assert.Equal(1, ClickCounting(game, "Safe_1", nameof(eSE_InGame.eSE_S11_22_s4)));
        Assert.False(safes.m_IsLock);
        Assert.False(game.Has(S11_Popup_8.Key));
        Assert.True(safes.m_Safe_1_1!.ActiveSelf);

        game.Click(game.Require("Safe_1"));
        Assert.True(safes.m_Safe_1_2!.ActiveSelf);
        Assert.True(safes.m_Coin!.ActiveSelf);
        Assert.True(game.Require(Stage11Rooms.Counter + "_safe_1").ActiveSelf);

        Assert.Equal(0, ClickCounting(game, "Safe_1_Open", nameof(eSE_InGame.eSE_S11_24_s41)));   // takes the coin, stays open
        game.Do("take");
        Assert.True(game.Has(S11_Popup_8.Coin));
        Assert.True(safes.m_Safe_1_2.ActiveSelf);
        Assert.False(safes.m_Coin.ActiveSelf);

        // With the coin gone, the same tap that handed it out before now shuts the door, and the
        // room's open safe disappears with it.
        Assert.Equal(1, ClickCounting(game, "Safe_1_Open", nameof(eSE_InGame.eSE_S11_24_s41)));
        Assert.True(safes.m_Safe_1_1.ActiveSelf);
        Assert.Null(game.Loop.Find(Stage11Rooms.Counter + "_safe_1"));
        game.Click(game.Require("Safe_1"));
        Assert.False(safes.m_Coin.ActiveSelf);       // the coin taken is not there again
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Brings the keypad to the point where its keys can be tapped. Both screws must be turned with
    /// the coin in hand before the cover comes off, so the cover is checked to be still fixed after
    /// the first one.
    /// </summary>
    private static S11_Popup_9 OpenKeypad(StageHarness game)
    {
        var keypad = game.Open<S11_Popup_9>(KeypadPopup);
        game.Hold(S11_Popup_9.Coin);
        game.Click(game.Require("CoverScrew_1"));
        Assert.False(keypad.m_Cover!.Enabled);
        game.Click(game.Require("CoverScrew_2"));
        game.Click(game.Require("KeypadCover"));
        Assert.True(keypad.m_NumObj!.ActiveSelf);
        return keypad;
    }

    private static Obj_Door Exit(StageHarness game) => game.Require(Stage11Rooms.Exit).GetComponent<Obj_Door>()!;

    /// <summary>
    /// The display holds four digits and Del removes the last one. "19835" drops the 5, "198D8"
    /// goes 198, 19, 198, and "DD1" shows that Del on an empty display does nothing. "1983D3E" is
    /// judged by what is left on the display, 1983, and "198E" is refused and wiped.
    /// </summary>
    [Theory]
    [InlineData("1983E", "1983", true)]
    [InlineData("198E", "", false)]
    [InlineData("19835", "1983", false)]
    [InlineData("198D8", "198", false)]
    [InlineData("DD1", "1", false)]
    [InlineData("1983D3E", "1983", true)]
    public void The_keypad_reads_its_keys_as_the_display_shows_them(string keys, string shown, bool opens)
    {
        var game = new StageHarness(2, 1);
        var keypad = OpenKeypad(game);
        foreach (var key in keys)
        {
            game.Click(game.Require("Key_" + key switch { 'E' => "Enter", 'D' => "Del", _ => key.ToString() }));
        }

        Assert.Equal(opens, keypad.m_ScreenOpen!.ActiveSelf);
        // Get_IsPuzzle_UnLock answers false once the right code has gone in, hence the negation.
        Assert.Equal(opens, !Exit(game).Get_IsPuzzle_UnLock());
        // Only "198E" comes here. The error has to run out before the display is read below, and
        // it must give back the lock as it ends.
        if (keys.EndsWith('E') && !opens)
        {
            Assert.True(keypad.m_ScreenError!.Object.ActiveSelf);
            game.Run(S11_Popup_9.ErrorSeconds + 0.1);
            Assert.False(keypad.m_ScreenError.Object.ActiveSelf);
            Assert.False(StageHarness.IsLocked);
        }

        Assert.Equal(shown, Solution.Digits(keypad.m_NumCountList));
        Assert.Equal(shown.Length, keypad.m_NumListIndex);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// One case types into a full display, the other deletes from an empty one. Both keys still
    /// click, but the digits and the index stay put.
    /// </summary>
    [Theory]
    [InlineData("1983", "Key_5")]
    [InlineData("", "Key_Del")]
    public void A_key_that_changes_nothing_only_clicks(string entered, string key)
    {
        var game = new StageHarness(2, 1);
        var keypad = OpenKeypad(game);
        foreach (var digit in entered)
        {
            game.Click(game.Require("Key_" + digit));
        }

        game.Run(SoundsEnd);
        Assert.Equal(1, ClickCounting(game, key, nameof(eSE_InGame.eSE_S11_25_s29)));
        Assert.Equal(entered, Solution.Digits(keypad.m_NumCountList));
        Assert.Equal(entered.Length, keypad.m_NumListIndex);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Enter_once_the_keypad_is_open_reports_nothing_more_and_leaves_the_exit_closed()
    {
        var game = new StageHarness(2, 1);
        OpenKeypad(game);
        foreach (var key in new[] { "1", "9", "8", "3", "Enter" })
        {
            game.Click(game.Require("Key_" + key));
        }

        // The right code only unlocks the exit and does not swing it open.
        Assert.False(Exit(game).IsDoorOpen());
        Assert.Equal(0, ClickCounting(game, "Key_Enter", nameof(eSE_InGame.eSE_S11_27_s32)));
        game.Click(game.Require("Key_Enter"));
        // Digits are ignored as well once the code was accepted, so 1983 stays on the display.
        game.Click(game.Require("Key_1"));
        Assert.False(Exit(game).IsDoorOpen());
        Assert.Equal("1983", Solution.Digits(game.Loop.FindObjectOfType<S11_Popup_9>()!.m_NumCountList));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_stuck_drawer_rattles_for_its_time_ignoring_the_handle_meanwhile_and_opens_once_the_fork_worked_the_hole()
    {
        var game = new StageHarness(2, 1);
        var cabinet = game.Open<S11_Popup_7>(CabinetPopup);
        Assert.Equal(1, ClickCounting(game, "DrawerClose", nameof(eSE_InGame.eSE_S11_2_s74)));
        Assert.True(StageHarness.IsLocked);
        game.Run(0.2);
        Assert.NotEqual(S11_Popup_7.ShakeFrom, cabinet.m_Drawer_Close!.LocalPosition);
        Assert.Equal(0, ClickCounting(game, "DrawerClose", nameof(eSE_InGame.eSE_S11_2_s74)));
        // The shake has already run for 0.2 seconds, so a further ErrorSeconds carries it past its
        // end.
        game.Run(S11_Popup_7.ErrorSeconds);
        Assert.False(StageHarness.IsLocked);
        Assert.InRange(Vector3.Distance(S11_Popup_7.ShakeFrom, cabinet.m_Drawer_Close.LocalPosition), 0f, 1f);   // back near its rest

        game.Click(game.Require("Hole"));           // bare-handed: the hole stays as it is
        Assert.True(cabinet.m_Hole_1!.ActiveSelf);
        game.Hold(S11_Popup_7.Fork);
        game.Click(game.Require("Hole"));
        Assert.True(cabinet.m_Hole_2!.ActiveSelf);
        // The fork is not used up by the hole, unlike the key that the safe takes.
        Assert.True(game.Has(S11_Popup_7.Fork));
        game.Click(game.Require("DrawerClose"));
        Assert.True(cabinet.m_Drawer_Open!.ActiveSelf);
        Assert.True(cabinet.m_Item!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_mixing_bowl_hands_out_the_dipped_fish_on_any_tap()
    {
        var game = new StageHarness(2, 1);
        var bowl = game.Open<S11_Popup_5>(MixingBowlPopup);
        game.Hold(S11_Popup_5.NettedFish);
        game.Click(game.Require("MixingBowl"));
        Assert.True(bowl.m_Fish!.ActiveSelf);
        Assert.True(bowl.m_bowl_1_p_3!.ActiveSelf);

        // The whisk is in hand when the bowl is tapped, yet the tap gives out the battered fish
        // and leaves the whisk in the inventory.
        game.Hold(S11_Popup_5.Whisk);
        game.Click(game.Require("MixingBowl"));
        game.Do("take");
        Assert.True(game.Has(S11_Popup_5.BatteredFish));
        Assert.True(game.Has(S11_Popup_5.Whisk));
        Assert.False(bowl.m_Fish.ActiveSelf);
        Assert.True(game.Require(Stage11Rooms.MixingBowl + "_batter").ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A null case means an empty hand. Two quick taps cost a single life, because the second falls
    /// while the first bite's damage is still running.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("s1_fish_4")]
    public void A_hungry_bowl_bites_a_bare_hand_or_the_wrong_fish_and_the_fish_is_kept(string? inHand)
    {
        var game = new StageHarness(2, 1);
        var bowl = game.Open<S11_Popup_3>(1);
        if (inHand is not null)
        {
            game.Hold(inHand);
        }

        game.Click(game.Require("Bowl_1"));
        game.Click(game.Require("Bowl_1"));             // no second bite while the first one's damage runs
        Assert.Equal(4, Lives);
        Assert.Equal(BitingBowl.BiteAnimation, bowl.m_Skeletal_Bowl!.AnimationName);   // it shows its strike while the bite's damage runs
        game.Run(2.5);
        Assert.Equal(S11_Popup_3.HungryAnimation, bowl.m_Skeletal_Bowl.AnimationName);
        Assert.True(inHand is null || game.Has(inHand));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_bowl_holding_its_fish_bites_anything_but_the_net_and_settles_back_holding()
    {
        var game = new StageHarness(2, 1);
        var bowl = game.Open<S11_Popup_3>(1);
        game.Hold("s1_fish_1");
        game.Click(game.Require("Bowl_1"));
        Assert.Equal(S11_Popup_3.HoldingAnimation, bowl.m_Skeletal_Bowl!.AnimationName);

        game.Hold("s1_fish_4");
        game.Click(game.Require("Bowl_1"));
        Assert.Equal(BitingBowl.BiteAnimation, bowl.m_Skeletal_Bowl.AnimationName);
        // The bite must return the bowl to holding and not to hungry, so the fish put in before is
        // not lost by a wrong tap.
        game.Run(2.5);
        Assert.Equal(S11_Popup_3.HoldingAnimation, bowl.m_Skeletal_Bowl.AnimationName);
        Assert.Empty(game.Errors);
    }
}
