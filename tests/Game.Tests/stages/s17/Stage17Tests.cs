/*
 * Plays the stage 17 popups and room objects through a StageHarness started with (2, 7). Widgets
 * are mostly clicked by name, while ClickCounting runs their bindings itself to count the sounds a
 * press starts. Reports are gathered by StageProbes.RecordReports, which has to follow Open and
 * come before the step under test. Several tests cut into timed phases, such as the toasting, the
 * cupid's crossing or the rattling frame, by closing the popup or pressing again, then check that
 * the phase still ends once and frees the lock. ClickCounting itself lets 0.7 seconds pass, which
 * counts towards those phases.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S17;

namespace RoomEscape.Game.Tests;

public class Stage17Tests
{
    /// <summary>
    /// These numbers select the popup in game.Open and must agree with the popup type given there.
    /// </summary>
    private const int ToasterPopup = 0;
    private const int ShelfLockPopup = 1;
    private const int MachinePopup = 2;
    private const int BoxLockPopup = 4;
    private const int DishesPopup = 5;

    /// <summary>Long enough for the sounds started so far to end, so that the sound pool takes the next ones.</summary>
    private const double SoundsEnd = 0.7;


    /// <summary>Runs a widget's click bindings as a tap does and answers how many times the sound started.</summary>
    private static int ClickCounting(StageHarness game, string widget, string sound)
    {
        // Lets earlier sounds end first, since a full sound pool could keep the press from being
        // heard and counted.
        game.Run(SoundsEnd);
        // Takes the count beforehand and subtracts it below, so that earlier starts of the same
        // sound do not matter.
        var before = StageProbes.Started(game, sound);
        // Invokes the bindings without looking at the widget's collider or visibility, so a result
        // of 0 shows that the handler itself refuses the press.
        foreach (var binding in game.Require(widget).GetComponent<Button>()!.OnClick)
        {
            binding.Invoke();
        }

        var started = StageProbes.Started(game, sound) - before;
        game.Step();
        return started;
    }

    /// <summary>Puts an item the inventory holds already into the hand.</summary>
    private static void Choose(string item)
    {
        // Sets the item in use directly, where game.Hold would add a further copy to the
        // inventory. First throws if the item is not there.
        var inventory = Inventory.Shared!;
        inventory.m_UseItem = inventory.m_SlotList.First(s => s.Get_ItemName() == item);
    }

    /// <summary>
    /// Require finds the object by name. If GetComponent answers null, the ! lets it through and
    /// the test fails at the first use of the result.
    /// </summary>
    private static T Component<T>(StageHarness game, string name)
        where T : Component => game.Require(name).GetComponent<T>()!;

    /// <summary>
    /// Taps each numbered widget as often as its digit says. For "9144" that is nine taps on the
    /// first, one on the second and four on each of the other two; a 0 gives no tap. The taps add
    /// to what the widget shows, so the digits come out right only when it starts at 0.
    /// </summary>
    private static void Turn(StageHarness game, string prefix, string digits)
    {
        for (var i = 0; i < digits.Length; i++)
        {
            for (var n = 0; n < digits[i] - '0'; n++)
            {
                game.Click(game.Require(prefix + (i + 1)));
            }
        }
    }

    [Fact]
    public void The_shelf_lock_opens_on_9145_without_telling_the_rooms_and_its_button_still_sounds_afterwards()
    {
        var game = new StageHarness(2, 7);
        var dials = game.Open<S17_Popup_2>(ShelfLockPopup);
        var reports = StageProbes.RecordReports(dials);

        // Stops one short of the code, so that a single further tap on the last dial makes it
        // 9145.
        Turn(game, "Dial_", "9144");
        // A wrong try starts the refusing sound; the opening sound comes only with the right code,
        // three lines further down.
        Assert.Equal(1, ClickCounting(game, "LockButton", nameof(eSE_InGame.eSE_S17_5_s26)));
        Assert.False(dials.m_IsSuccess);
        game.Click(game.Require("Dial_4"));
        Assert.Equal(1, ClickCounting(game, "LockButton", nameof(eSE_InGame.eSE_S17_6_s19)));
        Assert.True(dials.m_CoverOpen!.ActiveSelf);
        Assert.False(dials.m_CoverClose!.ActiveSelf);

        // On the open lock the button gives the first sound again but not the opening one, so the
        // lock does not open twice.
        Assert.Equal(1, ClickCounting(game, "LockButton", nameof(eSE_InGame.eSE_S17_5_s26)));
        Assert.Equal(0, ClickCounting(game, "LockButton", nameof(eSE_InGame.eSE_S17_6_s19)));
        game.Click(game.Require("Dial_1"));                          // open: the dials turn no more
        Assert.Equal([9, 1, 4, 5], dials.m_NumCountList);
        Assert.Empty(reports);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Ten digits go round, so the digit is the taps modulo 10: 13 taps end on 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 9)]
    [InlineData(10, 0)]
    [InlineData(13, 3)]
    public void A_dial_turns_one_digit_a_tap_and_ten_taps_bring_it_round(int taps, int digit)
    {
        var game = new StageHarness(2, 7);
        var dials = game.Open<S17_Popup_6>(BoxLockPopup);
        for (var i = 0; i < taps; i++)
        {
            game.Click(game.Require("Dial_2"));
        }

        // Dial_2 is entry 1, since the widgets count from 1 and the list from 0. The picture and
        // its caption must follow the number.
        Assert.Equal(digit, dials.m_NumCountList[1]);
        Assert.Equal("s17_box_lock_digit_" + digit, dials.m_NumList[1].Sprite!.Name);
        Assert.Equal(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), dials.m_NumList[1].Caption);
    }

    [Fact]
    public void The_box_lock_reports_its_opening_once_and_marks_its_step()
    {
        var game = new StageHarness(2, 7);
        var dials = game.Open<S17_Popup_6>(BoxLockPopup);
        var reports = StageProbes.RecordReports(dials);
        Turn(game, "Dial_", S17_Popup_6.m_Solution);
        game.Click(game.Require("LockButton"));
        // The second press meets an open lock and must not report again.
        game.Click(game.Require("LockButton"));

        Assert.Equal([0], reports);
        Assert.True(game.Loop.FindObjectOfType<Hint_Controller>()!.m_HintList[Stage17Steps.BoxLock].m_IsClear);
        Assert.True(game.Require("CoverOpen/" + Stage17Popups.Lens).ActiveSelf);
    }

    /// <summary>
    /// Brings the machine to the state in which its sliders work. The order matters: both switches
    /// go off before the wire is placed, because a live machine strikes and refuses it, and they go
    /// on again afterwards. The widgets named On turn a switch off, and those named Off turn it on.
    /// </summary>
    private static S17_Popup_3 PoweredMachine(StageHarness game)
    {
        var machine = game.Open<S17_Popup_3>(MachinePopup);
        game.Hold(S17_Popup_3.Cupid);
        game.Click(game.Require("CupidPlace"));
        game.Click(game.Require("Switch_1_On"));
        game.Click(game.Require("Switch_2_On"));
        game.Hold(S17_Popup_3.Wire);
        game.Click(game.Require("WirePlace"));
        game.Click(game.Require("Switch_1_Off"));
        game.Click(game.Require("Switch_2_Off"));
        Assert.True(machine.m_IsButtonOn);
        return machine;
    }

    [Fact]
    public void A_slider_falls_one_notch_a_press_from_the_top_and_springs_back_from_the_bottom()
    {
        var game = new StageHarness(2, 7);
        var machine = PoweredMachine(game);
        var slider = machine.m_ButtonList[0];
        Assert.Equal(S17_Popup_3.SliderHeights[5], slider.LocalPosition.Y);

        // Each press lowers the value by one from the top, 5. From 0 the next press goes back to
        // 5, so the seventh press gives 4.
        int[] values = [4, 3, 2, 1, 0, 5, 4];
        foreach (var value in values)
        {
            Assert.Equal(1, ClickCounting(game, "Slider_1", nameof(eSE_InGame.eSE_S17_15_s13)));
            Assert.Equal(value, machine.m_SolutionCheck[0]);
            Assert.Equal(S17_Popup_3.SliderHeights[value], slider.LocalPosition.Y);
        }

        Assert.Equal(S17_Popup_3.TopValue, machine.m_SolutionCheck[4]);   // the fifth is right from the start
        Assert.False(machine.m_IsSuccess);
    }

    [Fact]
    public void The_setting_4_2_3_1_5_sends_the_cupid_across_under_the_lock_and_then_the_sliders_are_still()
    {
        var game = new StageHarness(2, 7);
        var machine = PoweredMachine(game);
        var reports = StageProbes.RecordReports(machine);
        // Every slider starts at 5, so the presses are 5 minus the setting: 4, 2, 3, 1 need 1, 3,
        // 2, 4. The fifth slider is to stay at 5 and needs none.
        int[] presses = [1, 3, 2, 4];
        for (var i = 0; i < presses.Length; i++)
        {
            for (var n = 0; n < presses[i]; n++)
            {
                game.Click(game.Require("Slider_" + (i + 1)));
            }
        }

        // The last press solves the machine at once, but the heart waits until the cupid has
        // crossed; the lock is held in the meantime.
        Assert.True(machine.m_IsSuccess);
        Assert.True(StageHarness.IsLocked);
        Assert.False(machine.m_Heart!.ActiveSelf);
        // This call lets 0.7 seconds go by on its own, so with the 1.2 below the heart is checked
        // after about 1.9 seconds.
        Assert.Equal(0, ClickCounting(game, "Slider_5", nameof(eSE_InGame.eSE_S17_15_s13)));

        game.Run(1.2);
        Assert.True(machine.m_Heart.ActiveSelf);
        Assert.False(StageHarness.IsLocked);
        Assert.Equal(S17_Popup_3.CupidTo, machine.m_Cupid!.Transform.LocalPosition);
        Assert.Equal([1], reports);
        Assert.True(Component<Obj_Door>(game, Stage17Rooms.AtticDoor).IsDoorOpen());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Closing_the_machine_while_the_cupid_crosses_lands_it_and_opens_the_attic_all_the_same()
    {
        var game = new StageHarness(2, 7);
        var machine = PoweredMachine(game);
        // The same presses as in the test above; they start the crossing.
        int[] presses = [1, 3, 2, 4];
        for (var i = 0; i < presses.Length; i++)
        {
            for (var n = 0; n < presses[i]; n++)
            {
                game.Click(game.Require("Slider_" + (i + 1)));
            }
        }

        // After 0.3 seconds the cupid is still under way when the popup is switched off. Switching
        // off must finish the crossing at once, or the lock would stay held and the attic shut.
        game.Run(0.3);
        machine.Object.SetActive(false);
        game.Step();

        Assert.True(machine.m_Heart!.ActiveSelf);
        Assert.False(StageHarness.IsLocked);
        Assert.True(Component<Obj_Door>(game, Stage17Rooms.AtticDoor).IsDoorOpen());
        Assert.True(game.Loop.FindObjectOfType<Hint_Controller>()!.m_HintList[Stage17Steps.CupidMachine].m_IsClear);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Bread_left_toasting_in_a_closed_toaster_still_becomes_toast_and_the_lock_comes_free()
    {
        var game = new StageHarness(2, 7);
        var toaster = game.Open<S17_Popup_1>(ToasterPopup);
        game.Hold(S17_Popup_1.Bread);
        game.Click(game.Require("Slot"));
        game.Click(game.Require("LeverUp"));
        // The popup is closed while the bread is still toasting, so the time has to run on without
        // it.
        toaster.Pop_Hide_Popup();
        game.Run(3.2);

        Assert.False(StageHarness.IsLocked);
        Assert.False(toaster.Object.ActiveSelf);
        Assert.True(toaster.m_Bread_Bake!.ActiveSelf);
        // The room must show the toast as well, which proves that the report went out from the
        // closed popup.
        Assert.True(game.Require("Popup_Toster_toast").ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The rows are the switches left on. One is enough for the lightning, so the row with both off
    /// is missing; there the wire could be placed.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_wire_with_a_switch_on_strikes_with_lightning_and_stays_in_hand(bool firstOn, bool secondOn)
    {
        var game = new StageHarness(2, 7);
        var machine = game.Open<S17_Popup_3>(MachinePopup);
        if (!firstOn)
        {
            game.Click(game.Require("Switch_1_On"));
        }

        if (!secondOn)
        {
            game.Click(game.Require("Switch_2_On"));
        }

        Assert.True(machine.m_Skeletal_Lightning!.ActiveSelf);
        game.Hold(S17_Popup_3.Wire);
        game.Click(game.Require("WirePlace"));
        game.Click(game.Require("WirePlace"));                      // no second strike while the first runs

        Assert.True(game.Has(S17_Popup_3.Wire));
        Assert.False(machine.m_Wire!.ActiveSelf);
        game.Run(2.5);
        // Two clicks fell within one strike, so one life of five is gone and not two.
        Assert.Equal(4, StageProbes.Lives(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_switch_turned_on_before_the_wire_brings_the_lightning_back()
    {
        var game = new StageHarness(2, 7);
        var machine = game.Open<S17_Popup_3>(MachinePopup);
        game.Click(game.Require("Switch_1_On"));
        game.Click(game.Require("Switch_2_On"));
        Assert.False(machine.m_Skeletal_Lightning!.ActiveSelf);
        // One switch is enough to bring the lightning back. Without the wire and the cupid, the
        // sliders stay without power.
        game.Click(game.Require("Switch_2_Off"));
        Assert.True(machine.m_Skeletal_Lightning.ActiveSelf);
        Assert.False(machine.m_IsButtonOn);
    }

    [Fact]
    public void The_cupid_placed_last_powers_the_machine_before_it_reports()
    {
        var game = new StageHarness(2, 7);
        var machine = game.Open<S17_Popup_3>(MachinePopup);
        game.Click(game.Require("Switch_1_On"));
        game.Click(game.Require("Switch_2_On"));
        game.Hold(S17_Popup_3.Wire);
        game.Click(game.Require("WirePlace"));
        game.Click(game.Require("Switch_1_Off"));
        game.Click(game.Require("Switch_2_Off"));
        // The wire is in and both switches are on, but the machine still lacks its cupid.
        Assert.False(machine.m_IsButtonOn);

        var poweredAtReport = new List<bool>();
        // Replaces the rooms' handler instead of wrapping it. It notes true only for report 0 with
        // the power already on, so the single true below proves the number, the count and the
        // order.
        machine.m_SuccessFunc = i => poweredAtReport.Add(i == 0 && machine.m_IsButtonOn);
        game.Hold(S17_Popup_3.Cupid);
        Assert.Equal(1, ClickCounting(game, "CupidPlace", nameof(eSE_InGame.eSE_S17_14_s13)));

        Assert.Equal([true], poweredAtReport);
        // Once the machine has power the switches are closed to taps and the sliders are opened.
        Assert.False(game.Require("Switch_1_On").GetComponent<Collider2D>()!.Enabled);
        Assert.All(machine.m_ButtonList, s => Assert.True(s.Object.GetComponent<Collider2D>()!.Enabled));
    }

    [Fact]
    public void The_telescope_comes_off_and_goes_back_freely_and_stays_once_it_has_its_lens()
    {
        var game = new StageHarness(2, 7);
        var stand = Component<S17_Telescope>(game, Stage17Rooms.Telescope);
        // Two rounds show that taking the telescope off leaves nothing behind that would stop it
        // from going back or coming off again.
        for (var round = 0; round < 2; round++)
        {
            stand.Find();
            game.Do("take");
            Assert.True(game.Has(S17_Telescope.Telescope));
            Assert.False(stand.m_Telescope!.ActiveSelf);
            // The telescope is in the inventory after the take but not in use, and the stand
            // accepts only the item in use.
            Choose(S17_Telescope.Telescope);
            stand.Find();
            Assert.False(game.Has(S17_Telescope.Telescope));
            Assert.True(stand.m_Telescope.ActiveSelf);
        }

        stand.Find();
        game.Do("take");
        Choose(S17_Telescope.Telescope);
        Inventory.Shared!.RemoveUsingItem();                        // fitted with its lens, as the combination does
        game.Hold(S17_Telescope.TelescopeWithLens);
        stand.Find();
        Assert.True(stand.m_Telescope!.ActiveSelf);
        Assert.True(stand.m_Lens!.ActiveSelf);
        Assert.False(game.Has(S17_Telescope.TelescopeWithLens));
        // With its lens the telescope is there to stay, so the stand stops taking taps.
        Assert.False(stand.GetComponent<Collider2D>()!.Enabled);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_frame_rattles_for_0_6_seconds_back_to_its_rest_does_nothing_under_the_lock_and_gives_way_once_the_lens_shows()
    {
        var game = new StageHarness(2, 7);
        var frame = Component<S17_Frame>(game, Stage17Rooms.Frame);

        // This flag is the lock shared by the whole game. With it set a tap must not start the
        // rattle, and it is cleared again before the real try.
        Common.Shared.m_isPopupAni = true;
        frame.Find();
        Assert.False(frame.m_Pulse!.IsRunning);
        Common.Shared.m_isPopupAni = false;

        frame.Find();
        Assert.True(StageHarness.IsLocked);
        // At 0.3 seconds the frame is in mid-movement; with the next 0.4 the 0.6 seconds are over
        // and it must be exactly at rest.
        game.Run(0.3);
        Assert.NotEqual(S17_Frame.Rest, frame.Transform.LocalPosition);
        game.Run(0.4);
        Assert.False(StageHarness.IsLocked);
        Assert.Equal(S17_Frame.Rest, frame.Transform.LocalPosition);
        // The remaining time is refilled to its full length, so the frame can rattle again.
        Assert.Equal(S17_Frame.ErrorSeconds, frame.m_ErrorTime);

        // Shows the lens directly and leaves out the telescope's part; the frame looks only at
        // whether the lens is visible.
        Component<S17_Telescope>(game, Stage17Rooms.Telescope).m_Lens!.SetActive(true);
        frame.Find();
        Assert.False(frame.Object.ActiveSelf);
        Assert.True(frame.m_Frame2!.ActiveSelf);
        Assert.Equal(Stage17Rooms.SecondFrameCaption.Text, frame.m_Frame2.GetComponent<SpriteRenderer>()!.Caption);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_toaster_lever_does_nothing_while_it_is_down_so_one_end_frees_the_lock_and_the_toast_comes_once()
    {
        var game = new StageHarness(2, 7);
        var toaster = game.Open<S17_Popup_1>(ToasterPopup);
        var reports = StageProbes.RecordReports(toaster);
        game.Hold(S17_Popup_1.Bread);
        game.Click(game.Require("Slot"));
        Assert.False(toaster.m_Collider!.Enabled);

        game.Click(game.Require("LeverUp"));
        Assert.Equal(0, ClickCounting(game, "LeverDown", nameof(eSE_InGame.eSE_S17_3_s19)));   // a second press while it is down
        // The counting above has used 0.7 seconds, so this brings the toasting to about 3.1
        // seconds in all, just past its end.
        game.Run(3.1 - SoundsEnd);
        Assert.False(StageHarness.IsLocked);
        Assert.True(toaster.m_Bread_Bake!.ActiveSelf);
        Assert.Equal(0, ClickCounting(game, "LeverUp", nameof(eSE_InGame.eSE_S17_3_s19)));   // not with the toast inside

        game.Click(game.Require("Toast"));
        Assert.True(StageHarness.IsLocked);                         // the item display holds the lock
        game.Run(1.5);                                              // past where a second end would have come
        Assert.True(StageHarness.IsLocked);
        game.Do("take");
        Assert.True(game.Has(S17_Popup_1.Toast));
        // Report 0 is the bread going in, and 2 and 3 follow once each by the time the toast is
        // taken. Report 1, which belongs to taking out raw bread, must not appear.
        Assert.Equal([0, 2, 3], reports);
        Assert.True(toaster.m_Collider.Enabled);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Bread_taken_out_before_toasting_is_given_back_and_frees_the_slot()
    {
        var game = new StageHarness(2, 7);
        var toaster = game.Open<S17_Popup_1>(ToasterPopup);
        var reports = StageProbes.RecordReports(toaster);
        game.Hold(S17_Popup_1.Bread);
        game.Click(game.Require("Slot"));
        game.Click(game.Require("Bread"));
        game.Do("take");
        Assert.True(game.Has(S17_Popup_1.Bread));
        // The slot's collider goes off while bread is inside and must come back, or no bread could
        // be put in again.
        Assert.True(toaster.m_Collider!.Enabled);
        Assert.Equal([0, 1], reports);
    }

    /// <summary>
    /// Four quarter turns go round, so the value is the taps modulo 4: six taps end on 2. Dish_3 is
    /// entry 2 of the lists.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(6, 2)]
    public void A_dish_turns_a_quarter_clockwise_a_tap_and_four_taps_bring_it_back(int taps, int value)
    {
        var game = new StageHarness(2, 7);
        var dishes = game.Open<S17_Popup_7>(DishesPopup);
        for (var i = 0; i < taps; i++)
        {
            game.Click(game.Require("Dish_3"));
        }

        Assert.Equal(value, dishes.m_SolutionCheck[2]);
        Assert.Equal(value * S17_Popup_7.DegreesPerTurn, dishes.m_DishList[2].LocalRotation);
    }

    [Fact]
    public void The_dishes_open_their_cupboard_on_their_pattern_once_and_then_turn_no_more()
    {
        var game = new StageHarness(2, 7);
        var dishes = game.Open<S17_Popup_7>(DishesPopup);
        var reports = StageProbes.RecordReports(dishes);
        // Each digit is the number of quarter turns for its dish. The sixth dish has 0 and is not
        // touched, and the last tap on the eighth completes the pattern.
        Turn(game, "Dish_", "31223013");
        Assert.Equal([0], reports);
        Assert.Equal(0, ClickCounting(game, "Dish_1", nameof(eSE_InGame.eSE_S17_31_s57)));
        Assert.Equal([3, 1, 2, 2, 3, 0, 1, 3], dishes.m_SolutionCheck);
    }

    /// <summary>
    /// A reveal takes three taps here: the first is refused, the second spends the key and only
    /// unlocks, and the third opens. The test holds bread for the last one to show that no key is
    /// needed any more and that the item in hand is kept.
    /// </summary>
    [Theory]
    [InlineData(Stage17Rooms.Table, Stage17Content.TableKey)]
    [InlineData(Stage17Rooms.LockedCupboard, Stage17Popups.ShelfKey)]
    public void A_locked_reveal_spends_one_tap_on_its_key_and_opens_on_the_next_whatever_is_in_hand(string name, string key)
    {
        var game = new StageHarness(2, 7);
        var reveal = Component<Obj_ActiveChild>(game, name);
        // The first child is the picture of the opened state, hidden until the reveal opens.
        var open = reveal.Object.Children[0];
        reveal.Find();
        Assert.True(reveal.m_isLock);

        game.Hold(key);
        reveal.Find();
        Assert.False(reveal.m_isLock);
        Assert.False(game.Has(key));
        Assert.False(open.ActiveSelf);

        game.Hold(S17_Popup_1.Bread);
        reveal.Find();
        Assert.True(open.ActiveSelf);
        Assert.True(game.Has(S17_Popup_1.Bread));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_exit_refuses_with_its_locked_sound_until_the_cow_bone_lies_on_the_hearth()
    {
        var game = new StageHarness(2, 7);
        var exit = Component<Obj_Door>(game, Stage17Rooms.Exit);
        var hearth = Component<S17_CowBone>(game, Stage17Rooms.CowBone);
        // Lets the opening sounds of the stage end, so that the refusal is sure to be heard and
        // counted.
        game.Run(SoundsEnd);
        var before = StageProbes.Started(game, nameof(eSE_InGame.eSE_S17_18_s10));
        exit.Find();
        Assert.Equal(1, StageProbes.Started(game, nameof(eSE_InGame.eSE_S17_18_s10)) - before);
        Assert.False(exit.m_isOpen);

        game.Hold(S17_CowBone.CowBoneItem);
        hearth.Find();
        Assert.True(hearth.m_CowBone!.ActiveSelf);
        Assert.False(game.Has(S17_CowBone.CowBoneItem));
        hearth.Find();                                              // the placed bone quiets the fire for good
        // Runs as long as a burn would need to take its life, so 5 lives afterwards show that no
        // fire started.
        game.Run(2.5);
        Assert.Equal(5, StageProbes.Lives(game));

        exit.Find();
        Assert.True(exit.IsDoorOpen());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_hearth_burns_a_bare_hand_once_per_fire_and_hides_its_fire_at_the_end()
    {
        var game = new StageHarness(2, 7);
        var hearth = Component<S17_CowBone>(game, Stage17Rooms.CowBone);
        hearth.Find();
        // The second tap comes while the fire from the first is burning, so together they cost one
        // life.
        hearth.Find();
        Assert.True(hearth.m_Skeletal_Fire!.Object.ActiveSelf);
        Assert.Equal(S17_CowBone.FireAnimation, hearth.m_Skeletal_Fire.AnimationName);
        game.Run(2.5);
        Assert.False(hearth.m_Skeletal_Fire.Object.ActiveSelf);
        Assert.Equal(4, StageProbes.Lives(game));
    }

    [Fact]
    public void The_clues_are_written_on_the_pictures_the_player_sees()
    {
        var game = new StageHarness(2, 7);
        var view = game.Require("TelescopeView");
        // The view has to be a child of the telescope itself, so that the clue comes and goes with
        // it.
        Assert.Same(Component<S17_Telescope>(game, Stage17Rooms.Telescope).m_Telescope, view.Transform.Parent?.Object);
        // Compares the clue with the lock's own solution, so that changing the code without
        // changing the picture fails here.
        Assert.Contains(S17_Popup_6.m_Solution, view.GetComponent<SpriteRenderer>()!.Caption, StringComparison.Ordinal);

        // Popup 3 is the soot wall; the torch must be in hand before the wall is clicked, and it
        // is spent on it.
        var soot = game.Open<S17_Popup_5>(3);
        game.Hold(S17_Popup_5.Torch);
        game.Click(game.Require("SootWall"));
        Assert.Equal(S17_Popup_2.m_Solution, soot.m_Soot!.GetComponent<WidgetSprite>()!.Caption);
        // This is the slider setting that sends the cupid across, written here as text and so to
        // be changed together with the machine's solution.
        Assert.Contains("4 2 3 1 5", game.Require("SootCupid").GetComponent<WidgetSprite>()!.Caption, StringComparison.Ordinal);
        Assert.False(game.Has(S17_Popup_5.Torch));
    }
}
