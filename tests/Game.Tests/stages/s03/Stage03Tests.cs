/*
 * Plays the third stage through a StageHarness and checks what the levers, keypad, hold panel,
 * doors and clues leave behind in fields, stored data and inventory. A test begins with InRoom,
 * which must build the harness before the shared objects such as ChangeRoom.Shared are read. It
 * then opens a popup by index or acts in the room with Tap, Click, Hold and Do. Run lets simulated
 * seconds pass and Step lets pending updates show, so an assertion placed before or after them
 * checks a different moment. The input lock is asserted along the way, because an effect that
 * failed to release it would leave the player stuck.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S03;

namespace RoomEscape.Game.Tests;

public class Stage03Tests
{
    private const int KeypadPopup = 0;
    private const int PanelPopup = 3;
    /// <summary>
    /// The two popups that follow are opened as offsets from this one: +1 gives S3_Popup_6 and +2
    /// gives S3_Popup_7, so reordering the stage's popups breaks those tests as well.
    /// </summary>
    private const int CartPopup = 7;

    /// <summary>
    /// A new stage already stands in room 1, so just the other rooms need a move; the 1.5 seconds
    /// after it let the change finish before the test acts.
    /// </summary>
    private static StageHarness InRoom(int room)
    {
        var game = new StageHarness(1, 3);
        if (room != 1)
        {
            ChangeRoom.Shared!.Set_MoveNextRoom(room, true);
            game.Run(1.5);
        }

        return game;
    }

    /// <summary>
    /// Null means that nothing was stored under the key, which the lever test uses to tell that the
    /// stage was not cleared.
    /// </summary>
    private static string? Stored(string key) => DataManager.Shard!.Load_Data(key);

    /// <summary>The cart as a rail lever reads it: the key and the oil at the tunnel's end, the gear at the lever's own end.</summary>
    private static void Load(S3_RailLever lever, bool key, bool oil, bool gear)
    {
        // Switching the objects directly sets up any mix of key, oil and gear without playing
        // through the popups that normally fit them.
        lever.m_Set_Key!.SetActive(key);
        lever.m_Oil_Full!.SetActive(oil);
        lever.m_Set_Gear!.SetActive(gear);
    }

    /// <summary>
    /// Columns: lever, key, oil, gear, room after the ride, and whether the stage clears. The first
    /// lever is pulled in room 3 and the second in room 4, so a 3 for the first or a 4 for the
    /// second means the cart stayed where it was.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, int, bool> Rides => new()
    {
        { "Rail_Lever_1", true, false, true, 3, false },    // no oil: nothing moves
        { "Rail_Lever_1", false, true, false, 3, false },   // no key: nothing moves
        { "Rail_Lever_1", true, true, true, 4, false },     // the gear takes the cart to the secret room
        { "Rail_Lever_1", true, true, false, 3, true },     // without it the cart leaves the stage
        { "Rail_Lever_2", true, true, true, 4, false },     // the gear still set: blocked
        { "Rail_Lever_2", true, true, false, 3, false },    // taken out: back to the tunnel
    };

    [Theory]
    [MemberData(nameof(Rides))]
    public void A_rail_lever_moves_the_cart_only_with_key_and_oil_and_the_gear_decides_where(string name, bool key, bool oil, bool gear, int room, bool clears)
    {
        var game = InRoom(name == S3_RailLever.SecondLever ? 4 : 3);
        var lever = game.Require(name).GetComponent<S3_RailLever>()!;
        Load(lever, key, oil, gear);

        game.Tap(name);
        // The pull itself takes the lock, whatever the cart carries, so this holds in the rows
        // where nothing moves too.
        Assert.True(StageHarness.IsLocked);
        game.Run(S3_RailLever.PullSeconds + 0.05);
        // Just past the pull, the lock has gone if key or oil is missing. With both it is still
        // held, even for the second lever blocked by its gear, and is released later.
        Assert.Equal(key && oil, StageHarness.IsLocked);
        game.Run(S3_RailLever.ClearSeconds + 2);

        Assert.Equal(room, ChangeRoom.Shared!.m_MoveRoomNum);
        // A clear is told by the presence of the entry: it stores the False value, while the other
        // rows leave nothing stored at all.
        Assert.Equal(clears ? StoredValues.False : null, Stored("Chapter_1_StageClearAni_3"));
        if (!clears)
        {
            Assert.False(StageHarness.IsLocked);
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The secret room's end of the cart was never opened before the first ride, yet it learns that the gear arrived,
    /// so its lever is blocked until the gear is taken out; the ride back takes the gear off the tunnel's end too.
    /// </summary>
    [Fact]
    public void The_gear_rides_with_the_cart_to_the_secret_room_and_back()
    {
        var game = InRoom(3);
        var lever1 = game.Require("Rail_Lever_1").GetComponent<S3_RailLever>()!;
        var cart = game.Open<S3_Popup_5>(CartPopup);
        game.Hold(GearSlot.Gear);
        game.Click(game.Require("Room3_Popup_3/Content/GearSlot"));
        Assert.True(lever1.m_Set_Gear!.ActiveSelf);
        // The popup has to be closed, with a second for it to go, before the lever in the room
        // behind it can be tapped.
        game.Do("back");
        game.Run(1);
        // Gear was fitted by a real click above; this adds the key and oil, without which the
        // lever would not move the cart.
        Load(lever1, key: true, oil: true, gear: true);

        game.Tap("Rail_Lever_1");
        game.Run(3.5);

        Assert.Equal(4, ChangeRoom.Shared!.m_MoveRoomNum);
        var lever2 = game.Require(S3_RailLever.SecondLever).GetComponent<S3_RailLever>()!;
        Assert.True(lever2.m_Set_Gear!.ActiveSelf);
        game.Open<S3_Popup_6>(CartPopup + 1);
        // Taking the gear out here is what unblocks the second lever, which otherwise keeps the
        // cart in room 4.
        game.Click(game.Require("Room4_Popup_1/Content/s3_gear"));
        game.Do("take");
        Assert.True(game.Has(GearSlot.Gear));
        Assert.False(lever2.m_Set_Gear.ActiveSelf);
        game.Do("back");
        game.Run(1.5);

        game.Tap(S3_RailLever.SecondLever);
        game.Run(3.5);

        Assert.Equal(3, ChangeRoom.Shared.m_MoveRoomNum);
        Assert.False(lever1.m_Set_Gear.ActiveSelf);
        Assert.False(cart.m_ItemGear!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_gear_lever_spins_idle_without_the_gear_and_opens_its_door_once_with_it()
    {
        var game = InRoom(2);
        var door = game.Require("Door_Room2_1").GetComponent<Obj_Door>()!;
        var lever = game.Require("Gear_Lever").GetComponent<S3_Lever>()!;

        game.Tap("Gear_Lever");
        Assert.Equal(S3_Lever.GearTurnsIdle, lever.m_Gear!.AnimationName);
        game.Run(S3_Lever.LeverSeconds);
        Assert.False(StageHarness.IsLocked);
        // Despite its name, Get_IsPuzzle_UnLock answers true while the puzzle lock still holds; it
        // turns false once the door is released.
        Assert.True(door.Get_IsPuzzle_UnLock());

        // Fits the gear by calling the lever directly, so the test needs neither the item nor the
        // click that would place it.
        lever.Set_UseGearParts();
        // The second pull must leave the door open: pulling again replays the gears but does not
        // toggle the door shut.
        for (var pull = 0; pull < 2; pull++)
        {
            game.Tap("Gear_Lever");
            Assert.Equal(S3_Lever.GearTurns, lever.m_Gear.AnimationName);
            game.Run(S3_Lever.LeverSeconds + 0.05);
            Assert.False(door.Get_IsPuzzle_UnLock());
            Assert.True(door.IsDoorOpen());
        }

        // Opening the door does not carry the player through it, so the room is still 2.
        Assert.Equal(2, ChangeRoom.Shared!.m_MoveRoomNum);
        Assert.Equal(S3_Lever.GearFitted, lever.m_Gear.AnimationName);
    }

    /// <summary>
    /// Takes key names separated by single spaces and clicks them in order: "4 Del" clicks Key_4,
    /// then Key_Del.
    /// </summary>
    private static void Press(StageHarness game, string keys)
    {
        foreach (var key in keys.Split(' '))
        {
            game.Click(game.Require("Room1_Popup_1/Content/Key_" + key));
        }
    }

    /// <summary>
    /// Columns: keys pressed, digits expected on the display before Enter, and whether the door
    /// opens. In the third row 4881 loses its last digit and becomes 488, then 5 makes 4885.
    /// </summary>
    [Theory]
    [InlineData("4 8 8", "488", false)]              // Enter without a fourth digit is wrong
    [InlineData("4 8 8 5 1", "4885", true)]          // a fifth digit is ignored
    [InlineData("4 8 8 1 Del 5", "4885", true)]      // Delete with the display full
    [InlineData("Del 4 8 8 5", "4885", true)]        // Delete with the display empty does nothing
    [InlineData("5 8 8 4", "5884", false)]
    public void The_keypad_opens_the_door_on_4885_and_Enter_only(string keys, string entry, bool opens)
    {
        var game = InRoom(1);
        var keypad = game.Open<S3_PuzzlePopup_1>(KeypadPopup);
        var door = game.Require("Door_Room1_1").GetComponent<Obj_Door>()!;

        Press(game, keys);
        // Even with 4885 already on the display, nothing opens until Enter is pressed.
        Assert.False(keypad.m_ScreenOpen!.ActiveSelf);
        Assert.Equal(entry, Solution.Digits(keypad.m_NumCountList));
        Press(game, "Enter");

        // Enter judges the digits as they stand: a short entry such as 488 is submitted unpadded
        // and fails.
        Assert.Equal(entry, keypad.m_SolutionString);
        Assert.Equal(opens, keypad.m_ScreenOpen.ActiveSelf);
        Assert.Equal(!opens, door.Get_IsPuzzle_UnLock());
        Assert.Equal(!opens, keypad.m_ScreenError!.Object.ActiveSelf);
        Assert.Equal(!opens, StageHarness.IsLocked);
        // A right code stays on the display with the index at 4; a wrong one is wiped, putting the
        // index back to 0 and hiding the digit slots.
        Assert.Equal(opens ? entry.Length : 0, keypad.m_NumListIndex);
        Assert.All(keypad.m_NumList, slot => Assert.Equal(opens, slot.Object.ActiveSelf));

        game.Run(S3_PuzzlePopup_1.ErrorSeconds + 0.1);
        Assert.False(StageHarness.IsLocked);
        Assert.False(keypad.m_ScreenError.Object.ActiveSelf);
        // The error timer must be back at its full length, or the next wrong code would show its
        // error for too short a time.
        Assert.Equal(S3_PuzzlePopup_1.ErrorSeconds, keypad.m_ErrorTime);
    }

    [Fact]
    public void The_cart_keyhole_reports_the_key_before_its_own_reveal_uses_it_up()
    {
        var game = InRoom(3);
        game.Open<S3_Popup_5>(CartPopup);
        var keyhole = game.Loop.Find("Room3_Popup_3/Content/rail_p_cover")!.FindChild("rail_p_keyhole_1")!;
        // The order of the bindings matters: Set_Key needs the key still in hand, and Find then
        // uses it up. Swapped, the lever would not learn of the key.
        Assert.Equal([nameof(S3_Popup_5.Set_Key), nameof(Obj.Find)], keyhole.GetComponent<Button>()!.OnClick.Select(b => b.Method));
        // Another key must neither open the keyhole nor be used up.
        game.Hold("s3_carkey");
        game.Click(game.Require("rail_p_cover"));
        Assert.True(keyhole.ActiveSelf);
        Assert.True(game.Has("s3_carkey"));

        game.Hold(S3_Popup_5.CartKey);
        game.Click(keyhole);

        Assert.True(game.Require("Rail_Lever_1").GetComponent<S3_RailLever>()!.m_Set_Key!.ActiveSelf);
        Assert.False(game.Has(S3_Popup_5.CartKey));
        Assert.True(game.Require("rail_p_key_in").ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { 2.9, 3.5 }, false, true)]
    [InlineData(new[] { 4.1, 3.5 }, false, true)]
    [InlineData(new[] { 3.0, 9.0 }, true, true)]   // ends included; a done button stays done
    public void A_hold_button_is_done_only_inside_its_window(double[] holds, bool firstDone, bool thenDone)
    {
        var game = InRoom(2);
        var panel = game.Open<S3_PuzzlePopup_3>(PanelPopup);

        // Invariant formatting keeps the decimal point in the command, so 2.9 does not become
        // "2,9" on a machine with another culture.
        game.Do($"hold HoldButton_1 {holds[0].ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        Assert.Equal(firstDone, panel.m_Button_1_Success);
        // Letting go clears the time even after a miss. If it carried over, 2.9 and then 3.5 would
        // add up to 6.4 and miss the window.
        Assert.Equal(0f, panel.m_Button_1_TimeCheck);
        game.Do($"hold HoldButton_1 {holds[1].ToString(System.Globalization.CultureInfo.InvariantCulture)}");

        Assert.Equal(thenDone, panel.m_Button_1_Success);
        Assert.Equal(thenDone, panel.m_SuccessLight[0].Object.ActiveSelf);
        Assert.False(panel.m_PushLight[0].ActiveSelf);
    }

    [Fact]
    public void With_two_buttons_held_only_the_lower_numbered_gains_time()
    {
        var game = InRoom(2);
        var panel = game.Open<S3_PuzzlePopup_3>(PanelPopup);
        // Button 3 goes down first, so the result shows that the number decides and not the order
        // of pressing.
        panel.Button_3_Press();
        panel.Button_2_Press();

        game.Run(1);

        Assert.InRange(panel.m_Button_2_TimeCheck, 0.95f, 1.05f);
        // A small allowance for the higher button, against the full second it would show if both
        // were counted.
        Assert.InRange(panel.m_Button_3_TimeCheck, 0f, 0.05f);
    }

    /// <summary>
    /// The last button let go while the popup closes: the release counts for nothing, so no success starts that the
    /// closing would cut off; held again after reopening, the button completes the panel and the cover opens.
    /// </summary>
    [Fact]
    public void A_release_while_the_panel_closes_is_not_a_success_and_nothing_jams()
    {
        var game = InRoom(2);
        var panel = game.Open<S3_PuzzlePopup_3>(PanelPopup);
        foreach (var (button, seconds) in new[] { (1, 3.5), (2, 4.5), (3, 2.5) })
        {
            game.Do($"hold HoldButton_{button} {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        }

        panel.Button_4_Press();
        // 5.5 seconds is a hold that succeeds for button 4 further down, so the closing popup
        // alone must be what makes this one count for nothing.
        game.Run(5.5);
        // Hiding has to begin before the release, since the test is about letting go during the
        // closing.
        panel.Pop_Hide_Popup();
        panel.Button_4_Release();

        Assert.False(panel.m_Button_4_Success);
        Assert.False(panel.m_PushLight[3].ActiveSelf);
        Assert.Equal(0f, panel.m_Button_4_TimeCheck);
        game.Run(1);
        Assert.False(StageHarness.IsLocked);

        game.Open<S3_PuzzlePopup_3>(PanelPopup);
        // Button 4 alone is held again, so the panel can complete just if the first three
        // successes outlived the closing.
        game.Do("hold HoldButton_4 5.5");
        game.Run(S3_PuzzlePopup_3.SuccessSeconds + 0.1);

        Assert.True(panel.m_Cover_Open!.ActiveSelf);
        Assert.False(StageHarness.IsLocked);
        Assert.True(game.Require("box_panel_key").ActiveSelf);
    }

    [Fact]
    public void The_spanner_uncovers_the_battery_which_then_wins_the_tap_over_the_cover_and_the_spanner_stays()
    {
        var game = InRoom(2);
        var bonnet = game.Stage.Object.FindChild("Room2/car_bonnet_2")!;
        bonnet.SetActive(true);
        game.Tap("car_bonnet_2");
        var cover = game.Require(Stage03Rooms.BatteryCover).GetComponent<Obj_Item>()!;
        var battery = game.Require("s3_battery_1").GetComponent<Collider2D>()!;
        // While the cover is on, the battery's collider is off and the tap goes to the cover.
        Assert.False(battery.Enabled);

        game.Tap(Stage03Rooms.BatteryCover);
        Assert.True(cover.m_spriteRenderer!.Enabled);
        game.Hold("s3_spanner");
        game.Tap(Stage03Rooms.BatteryCover);

        Assert.False(cover.m_spriteRenderer.Enabled);
        // The cover loses its picture but keeps its collider, so two colliders now lie under the
        // same tap and the battery has to win it.
        Assert.True(cover.GetComponent<Collider2D>()!.Enabled);
        Assert.True(battery.Enabled);
        Assert.True(cover.b_exist);
        Assert.Equal("s3_spanner", Inventory.Shared!.Get_UsingItemName());
        game.Tap("s3_battery_1");
        game.Do("take");
        Assert.True(game.Has("s3_battery_1"));
        Assert.False(game.Has(Stage03Rooms.BatteryCover));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("s3_carkey", false)]
    [InlineData("c1_hidden_card", false)]
    [InlineData(S3_Popup_7.Pendant, true)]
    public void Only_the_pendant_of_stage_5_opens_the_compartment_and_only_once(string? item, bool opens)
    {
        var game = InRoom(4);
        var compartment = game.Open<S3_Popup_7>(CartPopup + 2);
        var exit = game.Require("Door_SecretClear").GetComponent<Obj_Door>()!;
        if (item is not null)
        {
            game.Hold(item);
        }

        // The second click must change nothing: a refused item is refused again, and an opened
        // exit stays open.
        for (var tap = 0; tap < 2; tap++)
        {
            game.Click(game.Require("Compartment"));
            Assert.Equal(opens, compartment.m_Key!.ActiveSelf);
            Assert.Equal(opens, exit.IsDoorOpen());
            Assert.Equal(!opens, exit.Get_IsPuzzle_UnLock());
        }

        // Whatever was held is kept, the pendant included; the row without an item has nothing to
        // check.
        Assert.True(item is null || game.Has(item));
    }

    [Fact]
    public void The_clues_carry_captions_while_their_pictures_show_them()
    {
        var game = InRoom(1);
        var cabinet = game.Require("cabinet1_1").GetComponent<SpriteRenderer>()!;
        Assert.Null(cabinet.Caption);
        game.Tap("cabinet1_1");
        // The caption follows the picture on the next step, so reading it straight after the tap
        // would be too early.
        game.Step();
        Assert.Equal("4885", cabinet.Caption);

        var keypad = game.Open<S3_PuzzlePopup_1>(KeypadPopup);
        Press(game, "4 8");
        Assert.Equal(["4", "8"], keypad.m_NumList.Take(2).Select(slot => slot.Caption));

        var glovebox = game.Stage.Object.FindChild("Room2/car_inside/car_p_box_1")!;
        glovebox.Parent!.SetActive(true);
        glovebox.GetComponent<Obj>()!.Find();
        game.Step();
        Assert.Equal(Stage03Rooms.HoldTimesCaption.Text, glovebox.GetComponent<SpriteRenderer>()!.Caption);
        // Rebuilds each line from the windows the panel really uses, so changing a window without
        // the clue fails here. The first window, 3 to 4 seconds, gives "1: 3–4 s".
        Assert.All(S3_PuzzlePopup_3.HoldWindows.Select((w, k) => $"{k + 1}: {w.From:0}–{w.To:0} s"), window => Assert.Contains(window, Stage03Rooms.HoldTimesCaption.Text, StringComparison.Ordinal));
    }
}
