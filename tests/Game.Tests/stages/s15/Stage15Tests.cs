/*
 * Plays the stage 15 popups through a StageHarness that each test starts afresh with (2, 5). A
 * test opens a popup by number, puts items in the hand, then either calls the popup's methods
 * directly or taps widgets by name, and checks the popup's fields, the numbers it reports and the
 * objects that change in the rooms. Reports travel through the popup's m_SuccessFunc, which
 * RecordReports wraps, so it must be called after Open and before the step under test. Timed
 * effects such as strikes, flashes and charging end only when the test runs the game on. Lives,
 * the lock, damage and the inventory are read through static members instead of the harness
 * object.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S15;

namespace RoomEscape.Game.Tests;

public class Stage15Tests
{
    /// <summary>
    /// These numbers select the popup in game.Open and must agree with the popup type given there,
    /// for example 1 with S15_Popup_3.
    /// </summary>
    private const int PowerBoxPopup = 1;
    private const int KeypadPopup = 2;
    private const int SlabPopup = 3;
    private const int TankPopup = 5;
    private const int BrazierPopup = 6;
    private const int ChargerPopup = 7;

    private const string KeySound = "SE_S15_13_s57";

    /// <summary>
    /// Puts a recorder in front of the popup's report handler. The number is noted first and then
    /// passed on, so the rooms still react and a test can check both the report and its effect.
    /// Reports made before this call are not in the list.
    /// </summary>
    private static List<int> RecordReports(UI_Popup_Base popup)
    {
        var reports = new List<int>();
        // The earlier handler is kept in a local because the lambda below replaces the property;
        // reading the property inside the lambda would make it call itself without end.
        var rooms = popup.m_SuccessFunc;
        popup.m_SuccessFunc = i =>
        {
            reports.Add(i);
            rooms?.Invoke(i);
        };
        return reports;
    }

    /// <summary>
    /// Counts the starts of one clip in the current frame only, so callers step the game first when
    /// earlier sounds could be mixed in.
    /// </summary>
    private static int Started(StageHarness game, string clip) =>
        game.Loop.Sounds.ThisFrame.Count(s => s.Kind == SoundEventKind.Started && s.Clip == clip);

    /// <summary>
    /// A new game shows 5 here, so 4 after a strike means exactly one life was lost.
    /// </summary>
    private static int Lives() => InGame_HpController.GetInstance()!.Get_LifeCount();

    private static bool StepDone(StageHarness game, int step) => game.Loop.FindObjectOfType<Hint_Controller>()!.m_HintList[step].m_IsClear;

    /// <summary>The power box with its cover opened by the card, still switched on.</summary>
    private static S15_Popup_3 OpenedPowerBox(StageHarness game)
    {
        var box = game.Open<S15_Popup_3>(PowerBoxPopup);
        // Use_Card works with the item in hand, so the card is held first. Opening the cover
        // spends the card and reports 0, which is why tests that record after this helper do not
        // see that 0.
        game.Hold(S15_Popup_3.Card);
        box.Use_Card();
        return box;
    }

    [Fact]
    public void The_power_box_opens_on_an_empty_slot_a_flat_and_a_charged_battery_under_live_lightning()
    {
        var game = new StageHarness(2, 5);
        var box = game.Open<S15_Popup_3>(PowerBoxPopup);
        var reports = RecordReports(box);
        game.Hold(S15_Popup_3.Card);
        box.Use_Card();

        Assert.Equal([0], reports);
        // The entries are battery kinds by slot: -1 is an empty slot, and kind n shows the sprite
        // of s5_battery_(n+1). Kinds 1 and 2 therefore show battery_2 and battery_3.
        Assert.Equal([-1, 1, 2], box.m_Slot_BatteryIndex_List);
        Assert.False(box.m_Slot_Battery_List[0].Object.ActiveSelf);
        // Slot 1 is skipped because it is empty and its picture is hidden.
        Assert.Equal(["s15_slot_s5_battery_2", "s15_slot_s5_battery_3"], box.m_Slot_Battery_List.Skip(1).Select(p => p.Sprite?.Name));
        Assert.True(box.m_SkeletalLightning!.Object.ActiveSelf);
        // While the lightning is live the damage area takes the taps and the slot colliders are
        // off, so that no battery can be moved by tapping.
        Assert.True(box.m_Damage_Collider!.Enabled);
        Assert.All(box.m_BatterySlot_Collider_List, c => Assert.False(c.Enabled));
        Assert.False(game.Has(S15_Popup_3.Card));
        Assert.True(StepDone(game, Stage15Steps.Card));
        Assert.True(game.Require("Popup_Power_Box_slot_2").ActiveSelf);
        // Find may answer null, and a missing object then counts as hidden.
        Assert.False(game.Loop.Find("Popup_Power_Box_slot_1")?.ActiveSelf ?? false);
    }

    /// <summary>
    /// The rows are the kinds in slots 1 to 3. Only 2, 2, 2 solves; each other row spoils one slot
    /// or two, with an empty slot (-1) or a lower kind (0 or 1).
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 2, false)]
    [InlineData(2, 1, 2, false)]
    [InlineData(2, 2, -1, false)]
    [InlineData(0, 2, 2, false)]
    [InlineData(2, 2, 2, true)]
    public void Switching_the_power_box_on_solves_it_only_with_three_charged_batteries_and_else_the_lightning_is_back(int slot1, int slot2, int slot3, bool solves)
    {
        var game = new StageHarness(2, 5);
        var box = OpenedPowerBox(game);
        var reports = RecordReports(box);
        // The widget is named after the state it shows, so tapping SwitchOn turns the power off
        // and tapping SwitchOff turns it on again. The slots can be tapped only in between.
        game.Tap("SwitchOn");
        Assert.False(box.m_SkeletalLightning!.Object.ActiveSelf);
        Assert.All(box.m_BatterySlot_Collider_List, c => Assert.True(c.Enabled));
        // The kinds are written straight into the box's own list, which spares the test the route
        // through the inventory. The slot pictures are not updated by this, so only the indexes
        // are checked below.
        box.m_Slot_BatteryIndex_List.Clear();
        box.m_Slot_BatteryIndex_List.AddRange([slot1, slot2, slot3]);

        game.Tap("SwitchOff");

        Assert.Equal(solves, box.m_IsSuccess);
        // Solving reports 5; a wrong set reports nothing and just brings the lightning back.
        Assert.Equal(solves ? [5] : [], reports);
        Assert.Equal(!solves, box.m_SkeletalLightning.Object.ActiveSelf);
        Assert.Equal(!solves, box.m_Damage_Collider!.Enabled);
        Assert.True(box.m_IsSwitchOn);
        Assert.Equal(solves, game.Loop.Find("PowerLine")?.ActiveSelf ?? false);
        if (!solves)
        {
            // The lightning lies over the middle slot: a tap there is a hit, and the slot keeps its battery.
            var refused = Assert.ThrowsAny<Exception>(() => game.Tap("Slot_2"));
            Assert.Contains("disabled collider", refused.Message, StringComparison.Ordinal);
            game.Tap("LightningArea");
            Assert.True(DamageController.IsDamage);
            Assert.Equal(slot2, box.m_Slot_BatteryIndex_List[1]);
            Assert.All(box.m_BatterySlot_Collider_List, c => Assert.False(c.Enabled));
        }
        else
        {
            // These calls bypass the colliders, so they show that the methods themselves refuse
            // once the box is solved: the power stays on and slot 1 keeps its battery.
            box.Use_SwtichOn();
            box.Set_Slot_1();
            Assert.True(box.m_IsSwitchOn);
            Assert.Equal([2, 2, 2], box.m_Slot_BatteryIndex_List);
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Starting from [-1, 1, 2], slot 1 has nothing to give, and slots 2 and 3 are emptied into the
    /// inventory. Of the moves made here, taking from slot 2 reports 4 and filling slot 1 reports
    /// 1, while slot 3 is silent both when emptied and when filled.
    /// </summary>
    [Fact]
    public void The_power_box_slots_give_and_take_batteries_and_only_slots_1_and_2_tell_the_rooms()
    {
        var game = new StageHarness(2, 5);
        var box = OpenedPowerBox(game);
        game.Tap("SwitchOn");
        var reports = RecordReports(box);

        box.Set_Slot_1();
        game.Do("wait 0.2");
        box.Set_Slot_2();
        // Each take completes the pickup before the next slot is used, so that both batteries are
        // in the inventory at the check below.
        game.Do("take");
        box.Set_Slot_3();
        game.Do("take");
        Assert.Equal([4], reports);
        Assert.Equal([-1, -1, -1], box.m_Slot_BatteryIndex_List);
        Assert.True(game.Has("s5_battery_2") && game.Has("s5_battery_3"));

        game.Hold("s5_battery_1");
        box.Set_Slot_3();
        game.Hold("s5_battery_3");
        box.Set_Slot_1();
        Assert.Equal([4, 1], reports);
        // battery_3 in slot 1 is kind 2, slot 2 stays empty, and battery_1 in slot 3 is kind 0.
        Assert.Equal([2, -1, 0], box.m_Slot_BatteryIndex_List);
        Assert.Equal("s15_slot_s5_battery_1", box.m_Slot_Battery_List[2].Sprite!.Name);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_power_box_lightning_hurts_once_per_hit()
    {
        var game = new StageHarness(2, 5);
        OpenedPowerBox(game);
        game.Tap("LightningArea");
        // The second tap falls while the first strike is still running and must cost nothing;
        // after 2.5 seconds the count has gone from 5 to 4.
        game.Tap("LightningArea");
        game.Run(2.5);
        Assert.Equal(4, Lives());
    }

    /// <summary>The keypad in reach: the power box solved, the shutter gone.</summary>
    private static S15_Popup_4 Keypad(StageHarness game) => game.Open<S15_Popup_4>(KeypadPopup);

    /// <summary>
    /// Switches the keypad off before fitting the battery, because a live socket strikes and leaves
    /// the battery in the hand. The keypad stays off afterwards, so a test that wants to enter a
    /// code must call Use_SwtichOff to turn it on.
    /// </summary>
    private static void FitBattery(StageHarness game, S15_Popup_4 keypad)
    {
        keypad.Use_SwtichOn();
        game.Hold(S15_Popup_4.Battery);
        keypad.Use_Battery();
    }

    /// <summary>
    /// Covers the three combinations of battery and power that must not accept a code. Battery with
    /// power on is the one that does, and the code test below covers it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void Keypad_keys_click_but_enter_nothing_without_a_battery_or_without_power(bool battery, bool switchedOn)
    {
        var game = new StageHarness(2, 5);
        var keypad = Keypad(game);
        if (battery)
        {
            FitBattery(game, keypad);
        }

        // The keypad starts switched on, so the row without a battery needs this call. After
        // FitBattery it is off already, and the check keeps it from being touched again.
        if (!switchedOn && keypad.m_IsSwitchOn)
        {
            keypad.Use_SwtichOn();
        }

        var reports = RecordReports(keypad);
        // Starts a new frame so that the count below holds the key presses alone. The keys are
        // then pressed without a step between them, which keeps their sounds in one frame.
        game.Step();
        foreach (var key in S15_Popup_4.Code)
        {
            keypad.Set_Button(key);
        }

        Assert.Equal(S15_Popup_4.CodeLength, Started(game, KeySound));
        Assert.Equal(0, keypad.m_SolutionCheckIndex);
        Assert.All(keypad.m_PW_List, m => Assert.False(m.ActiveSelf));
        Assert.False(keypad.m_IsSuccess);
        Assert.Empty(reports);
    }

    /// <summary>
    /// A null row means an empty hand. Both rows must end the same way: one life lost and no
    /// battery in the socket.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(S15_Popup_4.Battery)]
    public void The_keypad_socket_hurts_while_switched_on_with_or_without_a_battery_in_hand(string? held)
    {
        var game = new StageHarness(2, 5);
        var keypad = Keypad(game);
        if (held is not null)
        {
            game.Hold(held);
        }

        keypad.Use_Battery();

        Assert.True(DamageController.IsDamage);
        Assert.False(keypad.m_Battery!.ActiveSelf);
        // With an empty hand both sides are false. With the battery held both must be true, which
        // proves that the strike did not take it.
        Assert.Equal(held is not null, held is not null && game.Has(held));
        game.Run(2.5);
        Assert.Equal(4, Lives());
    }

    /// <summary>
    /// Follows the socket through its states: live when on and empty, dead when off, live again
    /// when on and still empty, and dead for good once the battery is in. The arrow that marks the
    /// entry place needs both the battery and the power.
    /// </summary>
    [Fact]
    public void Switching_the_keypad_off_kills_the_live_socket_and_a_fitted_battery_keeps_it_dead()
    {
        var game = new StageHarness(2, 5);
        var keypad = Keypad(game);
        Assert.True(keypad.m_Damage_Collider!.Enabled);

        game.Tap("SwitchOn");
        Assert.False(keypad.m_Damage_Collider.Enabled);
        Assert.False(keypad.m_SkeletalLightning!.Object.ActiveSelf);
        // Nothing is in the hand yet, so this tap can only show that the dead socket does no harm.
        game.Tap("Socket");
        Assert.False(DamageController.IsDamage);

        game.Tap("SwitchOff");
        Assert.True(keypad.m_Damage_Collider.Enabled);
        Assert.False(keypad.m_PW_Arrow!.ActiveSelf);

        game.Tap("SwitchOn");
        game.Hold(S15_Popup_4.Battery);
        // Recording starts before the tap that fits the battery, because that tap is the one that
        // reports 0.
        var reports = RecordReports(keypad);
        game.Tap("Socket");
        Assert.Equal([0], reports);
        Assert.True(keypad.HasBattery);

        game.Tap("SwitchOff");
        Assert.False(keypad.m_Damage_Collider.Enabled);
        Assert.False(keypad.m_SkeletalLightning.Object.ActiveSelf);
        Assert.True(keypad.m_PW_Arrow.ActiveSelf);
        Assert.Equal(5, Lives());
    }

    [Fact]
    public void A_wrong_code_flashes_a_second_and_clears_then_the_code_opens_the_door_and_no_cursor_comes_back()
    {
        var game = new StageHarness(2, 5);
        var keypad = Keypad(game);
        FitBattery(game, keypad);
        // Turns the power back on after FitBattery left it off; with the battery in, keys now
        // count.
        keypad.Use_SwtichOff();
        var reports = RecordReports(keypad);

        // Five keys make a full entry, so the fifth one sets off the check without any confirm
        // key, and this entry is wrong.
        foreach (var key in new[] { 4, 1, 6, 7, 2 })
        {
            keypad.Set_Button(key);
        }

        Assert.True(StageHarness.IsLocked);
        Assert.True(keypad.m_Error!.Object.ActiveSelf);
        Assert.False(keypad.m_PW_Arrow!.ActiveSelf);
        // A key pressed during the flash must be dropped. Were it kept, the index would not be 0
        // after the flash and the right code below would be shifted by one.
        keypad.Set_Button(4);
        // The flash lasts a second, so 1.2 seconds takes the test past its end.
        game.Run(1.2);
        Assert.False(StageHarness.IsLocked);
        Assert.False(keypad.m_Error.Object.ActiveSelf);
        Assert.True(keypad.m_PW_Arrow.ActiveSelf);
        Assert.Equal(0, keypad.m_SolutionCheckIndex);
        Assert.Empty(reports);

        foreach (var key in S15_Popup_4.Code)
        {
            keypad.Set_Button(key);
        }

        Assert.Equal([1], reports);
        Assert.True(StepDone(game, Stage15Steps.Keypad));
        Assert.True(game.Require("Door_Room2_Open").ActiveSelf);
        // Switching off and on would show the arrow again on an unsolved keypad with a battery. On
        // a solved one the success picture must stay and the arrow must not return.
        keypad.Use_SwtichOn();
        keypad.Use_SwtichOff();
        Assert.False(keypad.m_PW_Arrow.ActiveSelf);
        Assert.True(keypad.m_Success!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Opens the charger and fits its cell, so that tests begin at the battery bay. Anything
    /// reported by fitting the cell comes before they start to record.
    /// </summary>
    private static S15_Popup_9 ChargerWithCell(StageHarness game)
    {
        var charger = game.Open<S15_Popup_9>(ChargerPopup);
        game.Hold(S15_Popup_9.Cell);
        charger.Use_C_Battery();
        return charger;
    }

    /// <summary>
    /// The bay is filled once, and charged in the second row, before a further uncharged battery is
    /// taken in hand. Using that one on the full bay must empty the bay and not swap the two.
    /// </summary>
    [Theory]
    [InlineData(false, S15_Popup_9.Uncharged)]
    [InlineData(true, S15_Popup_9.Charged)]
    public void An_occupied_bay_hands_its_own_battery_back_and_keeps_the_one_in_hand(bool charge, string givenBack)
    {
        var game = new StageHarness(2, 5);
        var charger = ChargerWithCell(game);
        game.Hold(S15_Popup_9.Uncharged);
        charger.Use_Battery_2();
        if (charge)
        {
            charger.Use_Button();
            // One second is enough for the charge to finish, which turns the battery in the bay
            // into the charged kind.
            game.Run(1);
        }

        var reports = RecordReports(charger);
        game.Hold(S15_Popup_9.Uncharged);
        charger.Use_Battery_2();
        game.Do("take");

        Assert.Equal([2], reports);
        Assert.False(charger.m_Battery_1!.ActiveSelf);
        Assert.True(Inventory.Shared!.IsUsingItem(S15_Popup_9.Uncharged));
        Assert.True(game.Has(givenBack));
        // The battery in hand is one uncharged battery. If the bay gives back another the count is
        // 2; if it gives back a charged one the count stays 1.
        Assert.Equal(charge ? 1 : 2, Inventory.Shared.m_SlotList.Count(s => s.Get_ItemName() == S15_Popup_9.Uncharged));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_charge_button_does_nothing_while_the_bay_holds_a_charged_battery_and_the_second_charge_marks_its_step()
    {
        var game = new StageHarness(2, 5);
        var charger = ChargerWithCell(game);
        game.Hold(S15_Popup_9.Uncharged);
        charger.Use_Battery_2();
        charger.Use_Button();
        Assert.True(charger.IsCharging);
        game.Run(1);
        Assert.True(charger.m_Battery_3!.ActiveSelf);
        Assert.Equal(1, charger.m_successCount);

        // Starts a new frame, so that the sound of the first press is not counted with the second.
        game.Step();
        charger.Use_Button();
        // The press is still heard once, but no charge begins, the lock is not taken and the
        // success count does not move.
        Assert.Equal(1, Started(game, "SE_S15_27_s81"));
        Assert.False(charger.IsCharging);
        Assert.False(StageHarness.IsLocked);
        Assert.False(StepDone(game, Stage15Steps.SecondCharge));

        // The charged battery has to leave the bay before another can go in. The next charge
        // raises the count to 2, which is what marks the step.
        charger.Use_Battery_2();
        game.Do("take");
        game.Hold(S15_Popup_9.Uncharged);
        charger.Use_Battery_2();
        charger.Use_Button();
        game.Run(1);
        Assert.Equal(2, charger.m_successCount);
        Assert.True(StepDone(game, Stage15Steps.SecondCharge));
        Assert.True(game.Require("Popup_Battery_charged").ActiveSelf);
    }

    [Fact]
    public void Three_pins_down_leave_the_cover_shut_four_open_it_and_stay_down()
    {
        var game = new StageHarness(2, 5);
        var brazier = game.Open<S15_Popup_8>(BrazierPopup);
        var reports = RecordReports(brazier);
        // The pins are pulled out of order on purpose: only the number of pins down matters to the
        // cover.
        brazier.Use_Pin_4();
        brazier.Use_Pin_1();
        brazier.Use_Pin_3();
        brazier.Cover_Open();
        Assert.Empty(reports);
        Assert.True(brazier.m_Cover_Close!.ActiveSelf);

        brazier.Use_Pin_2();
        brazier.Cover_Open();
        Assert.Equal([0], reports);
        // An unsolved pin springs back within a little over three seconds, so five seconds show
        // that opening the cover has stopped that for all the pins.
        game.Run(5);
        Assert.All(brazier.m_PinCheckList, Assert.True);
        Assert.All(brazier.m_PinList, p => Assert.Equal(S15_Popup_8.PulledRotation, p.Rotation));
        Assert.True(brazier.m_Use_ItemAreaCollider!.Enabled);
        Assert.True(game.Require("Popup_Brazier_open").ActiveSelf);
    }

    /// <summary>
    /// The first pull is 3.2 seconds old at the end and the second only 1.2. A second pull that
    /// restarted the time would leave the pin down, and so would a timer that stopped with the
    /// closed popup.
    /// </summary>
    [Fact]
    public void A_pulled_pin_springs_back_on_time_with_the_popup_closed_and_a_second_pull_does_not_restart_it()
    {
        var game = new StageHarness(2, 5);
        var brazier = game.Open<S15_Popup_8>(BrazierPopup);
        brazier.Use_Pin_1();
        game.Run(2);
        brazier.Use_Pin_1();
        game.Do("back");
        game.Run(1.2);

        Assert.False(brazier.Object.ActiveSelf);
        Assert.False(brazier.m_PinCheckList[0]);
        // 180 is the rotation of a pin at rest; its collider is on again, so that it can be pulled
        // anew.
        Assert.Equal(180f, brazier.m_PinList[0].Rotation);
        Assert.True(brazier.m_PinColliderList[0].Enabled);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_fire_opens_the_wall_on_the_exit_but_springs_a_hatch_still_shut_instead()
    {
        var game = new StageHarness(2, 5);
        var brazier = game.Open<S15_Popup_8>(BrazierPopup);
        // Sends report 1 straight to the rooms without playing the brazier. The first report meets
        // a shut hatch and is spent on opening it, so only the second one opens the passage.
        brazier.m_SuccessFunc!(1);
        Assert.True(game.Require("hatch_open").ActiveSelf);
        Assert.False(game.Loop.Find("hatch_shut")?.ActiveSelf ?? false);
        Assert.False(game.Loop.Find(Stage15Rooms.Passage)?.ActiveSelf ?? false);

        brazier.m_SuccessFunc(1);
        Assert.True(game.Require(Stage15Rooms.Passage).ActiveSelf);
        Assert.True(game.Require("Popup_Brazier_fire").ActiveSelf);
    }

    /// <summary>
    /// The rows pair the mark shown in the room with the index of the liquid picture expected in
    /// the tank; null and -1 mean that no level shows.
    /// </summary>
    [Theory]
    [InlineData("Popup_Liquid_low", 0)]
    [InlineData("Popup_Liquid_half", 1)]
    [InlineData("Popup_Liquid_full", 2)]
    [InlineData(null, -1)]
    public void The_tank_shows_the_level_the_room_shows_and_the_syringe_draws_whatever_shows(string? shown, int level)
    {
        var game = new StageHarness(2, 5);
        foreach (var mark in new[] { "Popup_Liquid_low", "Popup_Liquid_half", "Popup_Liquid_full" })
        {
            // Leaves on the one mark that equals the row's name, or none for null. This is done
            // before Open, so that the tank has a settled room to read its level from.
            game.Require("Stage_15").FindChild(mark)!.SetActive(mark == shown);
        }

        var tank = game.Open<S15_Popup_7>(TankPopup);
        // Builds the expected row of pictures: level 1 gives false, true, false, and level -1
        // gives three times false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == level), tank.m_Liquid_List.Select(l => l.ActiveSelf));

        var reports = RecordReports(tank);
        game.Hold(S15_Popup_7.Syringe);
        tank.Get_Item();
        game.Do("take");
        // Drawing works in each row, even with no liquid showing: it reports 0 and swaps the empty
        // syringe for the full one without costing a life.
        Assert.Equal([0], reports);
        Assert.True(game.Has(S15_Popup_7.FullSyringe));
        Assert.False(game.Has(S15_Popup_7.Syringe));
        Assert.False(tank.m_Liquid_List[S15_Popup_7.Full].ActiveSelf);
        Assert.Equal(5, Lives());
    }

    [Fact]
    public void A_slab_turned_eight_times_is_back_at_the_start_and_the_slabs_solve_in_any_order()
    {
        var game = new StageHarness(2, 5);
        var slabs = game.Open<S15_Popup_5>(SlabPopup);
        var reports = RecordReports(slabs);
        game.Hold(S15_Popup_5.Spanner);
        // A full round must bring both the index and the drawn rotation back to 0, not on to 8 or
        // 360 degrees.
        for (var turn = 0; turn < S15_Popup_5.Positions; turn++)
        {
            slabs.Use_Slab_1();
        }

        Assert.Equal(0, slabs.m_Slab_1_Index);
        Assert.Equal(0f, slabs.m_Slab_1!.LocalRotation);
        for (var turn = 0; turn < 2; turn++)
        {
            slabs.Use_Slab_3();
        }

        for (var turn = 0; turn < 3; turn++)
        {
            slabs.Use_Slab_2();
        }

        Assert.Empty(reports);
        // Slabs 3 and 2 already stand right, so the fifth turn of slab 1 solves the set. The sixth
        // must be refused, which is why the index stays at 5 and there is just one report.
        for (var turn = 0; turn < 6; turn++)
        {
            slabs.Use_Slab_1();
        }

        Assert.Equal([0], reports);
        Assert.Equal(5, slabs.m_Slab_1_Index);
        // Ties the clue in the room to the solution: the captions of the three solved slabs, in
        // the order 1, 2, 3, must give the text of the room's caption.
        Assert.Equal(Stage15Rooms.SlabsCaption.Text, "slabs " + string.Join(' ', new[] { slabs.m_Slab_1, slabs.m_Slab_2, slabs.m_Slab_3 }
            .Select(s => s!.Object.GetComponent<WidgetSprite>()!.Caption)));
        Assert.True(game.Has(S15_Popup_5.Spanner));
        Assert.True(game.Require("Popup_Slab_niche").ActiveSelf);
    }
}
