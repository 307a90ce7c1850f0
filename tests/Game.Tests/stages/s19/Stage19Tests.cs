/*
 * Plays stage 19 through a StageHarness, with a fresh one built as (2, 9) for each test. Button
 * and keypad tests mostly call the popup's handlers directly, while those about items and room
 * objects go through Click, Tap and Hold. The x-ray board keeps a second view of its state in the
 * room, read through the affected objects of its popup object. Step or Run comes before checks on
 * room objects and timed effects, since those are read only after the game has advanced.
 */
using RoomEscape.Game.Stages.S19;
using static RoomEscape.Game.Stages.S19.Stage19Rooms;

namespace RoomEscape.Game.Tests;

public class Stage19Tests
{
    /// <summary>
    /// Indexes into the stage's popup list, also used directly on m_Obj_Popup. They must be paired
    /// with the right class: 3 opens S19_Popup_4, but 4 opens S19_Popup_6.
    /// </summary>
    private const int KeyBoxPopup = 0;
    private const int XrayPopup = 2;
    private const int GeneratorPopup = 3;
    private const int DoorKeypadPopup = 4;
    private const int ExitLockPopup = 5;

    private static int Lives => InGame_HpController.GetInstance()!.Get_LifeCount();

    /// <summary>Affected object k of the x-ray board's popup object: the room's view of the board.</summary>
    private static bool XrayShows(StageHarness game, int k) => game.Stage.m_Obj_Popup[XrayPopup].affectedObjs[k].ActiveSelf;

    /// <summary>
    /// Switches the power object on directly, so that x-ray tests need not play the generator
    /// first. Callers do this with the popup shut and then open it again, because they check the
    /// state the board opens in.
    /// </summary>
    private static void PowerTheXrayBoard(StageHarness game) => game.Stage.m_Obj_Popup[XrayPopup].affectedObjs[XrayObjects.Power].SetActive(true);

    /// <summary>
    /// Runs a second after going back so that the popup has time to shut before the test continues.
    /// Tests that count seconds must allow for this one.
    /// </summary>
    private static void Close(StageHarness game)
    {
        game.Do("back");
        game.Run(1);
    }

    private static void Press(S19_Popup_4 generator, char button)
    {
        switch (button)
        {
            case 'R': generator.Set_Button_Right(); break;
            case 'L': generator.Set_Button_Left(); break;
            case 'U': generator.Set_Button_Up(); break;
            case 'D': generator.Set_Button_Down(); break;
            // A mistyped letter in a test string fails loudly here instead of passing as a press
            // that did nothing.
            default: throw new ArgumentOutOfRangeException(nameof(button));
        }
    }

    /// <summary>
    /// Columns are presses, lights and position in the sequence R, L, U, D, which earns three
    /// lights. A wrong press takes one light and starts over, but a wrong R already counts as the
    /// first press. RLUDRLR thus goes from 3 lights at position 2 to 2 lights at position 1, and
    /// RRRL ends at position 2.
    /// </summary>
    [Theory]
    [InlineData("RLUD", 3, 0)]
    [InlineData("U", 0, 0)]
    [InlineData("RRRL", 0, 2)]
    [InlineData("RLUDRLR", 2, 1)]
    [InlineData("RLUDRLRLUD", 5, 0)]
    [InlineData("RLUDRR", 2, 1)]
    [InlineData("RLUDRLUU", 2, 0)]
    [InlineData("RLUDD", 2, 0)]
    [InlineData("RLUDRLUDL", 5, 0)]
    public void The_generator_counts_its_combination_and_a_wrong_press_costs_a_light_only_when_one_is_lit(string presses, int lights, int step)
    {
        var game = new StageHarness(2, 9);
        var generator = game.Open<S19_Popup_4>(GeneratorPopup);
        foreach (var button in presses)
        {
            Press(generator, button);
        }

        Assert.Equal(lights, generator.m_LedCurCount);
        Assert.Equal(step, generator.m_ButtonCount);
        // The counter and the lamps actually lit are separate state and must agree.
        Assert.Equal(lights, generator.m_Led_List.Count(led => led.ActiveSelf));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Ten rounds give 10 x 3 = 30 lights, one short of success. The eleventh would make 33, but
    /// the count stops at 31. No time is run between the presses, so the drain cannot take a light
    /// meanwhile.
    /// </summary>
    [Fact]
    public void Eleven_combinations_fill_the_generator_and_it_stops_at_the_31st_light()
    {
        var game = new StageHarness(2, 9);
        var generator = game.Open<S19_Popup_4>(GeneratorPopup);
        for (var i = 0; i < 10; i++)
        {
            foreach (var button in "RLUD")
            {
                Press(generator, button);
            }
        }

        Assert.Equal(30, generator.m_LedCurCount);
        Assert.False(generator.m_IsSuccess);
        foreach (var button in "RLUD")
        {
            Press(generator, button);
        }

        Assert.Equal(31, generator.m_LedCurCount);
        Assert.True(generator.m_IsSuccess);
        // Success switches off the buttons' colliders, so clicks can no longer cost a light.
        Assert.All(generator.m_Button_Collider_List, button => Assert.False(button.Enabled));
        // The running generator and the door lock's power are room objects, checked after the game
        // has advanced a step.
        game.Step();
        Assert.True(game.Require("generator_running").ActiveSelf);
        Assert.True(game.Require("door_lock_power").ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_generator_drains_a_light_every_two_seconds_only_while_it_is_open()
    {
        var game = new StageHarness(2, 9);
        var generator = game.Open<S19_Popup_4>(GeneratorPopup);
        foreach (var button in "RLUDRLUD")
        {
            Press(generator, button);
        }

        // Two rounds gave 6 lights, and just over two seconds open costs one of them.
        game.Run(2.1);
        Assert.Equal(5, generator.m_LedCurCount);
        Close(game);
        game.Run(10);
        Assert.Equal(5, generator.m_LedCurCount);
        game.Run(20);
        generator = game.Open<S19_Popup_4>(GeneratorPopup);
        // Five lights at two seconds apiece need ten seconds; twelve leaves a margin, and the
        // count must stop at 0 rather than go below.
        game.Run(12);
        Assert.Equal(0, generator.m_LedCurCount);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// D stands for the delete key. 367D2 drops the 7 and then takes the 2, giving 362. The entry
    /// holds five digits, so the sixth key of 367284 is ignored, and deleting from an empty entry
    /// does nothing.
    /// </summary>
    [Theory]
    [InlineData("367D2", "362", 3)]
    [InlineData("D", "", 0)]
    [InlineData("1D2D3", "3", 1)]
    [InlineData("367284", "36728", 5)]
    [InlineData("36DDD", "", 0)]
    public void The_door_keypads_delete_empties_the_last_digit_and_lowers_the_entry(string keys, string entry, int index)
    {
        var game = new StageHarness(2, 9);
        var keypad = game.Open<S19_Popup_6>(DoorKeypadPopup);
        foreach (var key in keys)
        {
            if (key == 'D')
            {
                keypad.Touch_NumPad_Del();
            }
            else
            {
                keypad.Set_Num(key - '0');
            }
        }

        Assert.Equal(index, keypad.m_NumListIndex);
        // Empty places hold a negative value, so the filter keeps the typed digits, zero included.
        Assert.Equal(entry, string.Concat(keypad.m_NumCountList.Where(v => v >= 0)));
        Assert.Equal(index, keypad.m_NumList.Count(slot => slot.Object.ActiveSelf));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Covers an empty entry, a short one and a full one that is wrong only in its last digit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("362")]
    [InlineData("36727")]
    public void Enter_with_a_wrong_or_partial_entry_runs_the_error_pulse_and_clears_the_display(string keys)
    {
        var game = new StageHarness(2, 9);
        var keypad = game.Open<S19_Popup_6>(DoorKeypadPopup);
        foreach (var key in keys)
        {
            keypad.Set_Num(key - '0');
        }

        keypad.Touch_NumPad_Enter();
        Assert.True(keypad.m_ScreenError!.Object.ActiveSelf);
        // The entry is emptied as soon as the pulse starts, not when it ends.
        Assert.Equal(0, keypad.m_NumListIndex);
        Assert.True(StageHarness.IsLocked);
        // While the pulse holds the input lock, a digit must not get into the emptied entry.
        keypad.Set_Num(3);
        Assert.Equal(0, keypad.m_NumListIndex);

        game.Run(1.1);
        Assert.False(keypad.m_ScreenError.Object.ActiveSelf);
        Assert.False(StageHarness.IsLocked);
        Assert.False(keypad.m_ScreenOpen!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_door_code_opens_the_lab_door_and_the_open_keypad_takes_no_more_keys()
    {
        var game = new StageHarness(2, 9);
        var keypad = game.Open<S19_Popup_6>(DoorKeypadPopup);
        foreach (var key in "36728")
        {
            keypad.Set_Num(key - '0');
        }

        keypad.Touch_NumPad_Enter();
        Assert.True(keypad.m_ScreenOpen!.ActiveSelf);
        keypad.Touch_NumPad_Del();
        keypad.Set_Num(1);
        Assert.Equal(5, keypad.m_NumListIndex);
        game.Step();
        // The open door is looked up as a child of the lab door, by a path made from the door's
        // own name.
        Assert.True(game.Require(LabDoor + "/" + LabDoor + "_Open").ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// S marks a digit in its right place, B one that belongs elsewhere in the code, O one that is
    /// not in it. Against 6519, entering 1596 gives B for 1, S for 5, then B for 9 and 6. Repeats
    /// are not used up: 6666 gives S and then B three times.
    /// </summary>
    [Theory]
    [InlineData("6519", "SSSS", true)]
    [InlineData("1596", "BSBB", false)]
    [InlineData("6666", "SBBB", false)]
    [InlineData("7", "O", false)]
    [InlineData("6577", "SSOO", false)]
    [InlineData("2348", "OOOO", false)]
    public void Every_exit_digit_shows_its_mark_and_the_fourth_checks_the_code(string digits, string marks, bool opens)
    {
        var game = new StageHarness(2, 9);
        var exit = game.Open<S19_Popup_7>(ExitLockPopup);
        for (var i = 0; i < digits.Length; i++)
        {
            exit.Set_Num(digits[i] - '0');
            // Gathers the marks that are lit; comparing with a single letter also proves that the
            // previous digit's mark went out.
            var shown = new[] { (exit.m_Strike!, 'S'), (exit.m_Ball!, 'B'), (exit.m_Out!, 'O') }.Where(m => m.Item1.ActiveSelf).Select(m => m.Item2);
            Assert.Equal([marks[i]], shown);
        }

        Assert.Equal(opens, exit.m_ScreenOpen!.ActiveSelf);
        // What follows concerns the flash after a wrong full code, so short entries and the right
        // code stop here.
        if (digits.Length < 4 || opens)
        {
            return;
        }

        // Brackets the half-second wait: at 0.4 seconds all four digits still stand, and at 0.6
        // the error screen is up and the entry empty.
        game.Run(0.4);
        Assert.False(exit.m_ScreenError!.Object.ActiveSelf);
        Assert.Equal(4, exit.m_NumListIndex);
        game.Run(0.2);
        Assert.True(exit.m_ScreenError.Object.ActiveSelf);
        Assert.Equal(0, exit.m_NumListIndex);
        game.Run(1.1);
        Assert.False(exit.m_ScreenError.Object.ActiveSelf);
        Assert.False(exit.m_Strike!.ActiveSelf || exit.m_Ball!.ActiveSelf || exit.m_Out!.ActiveSelf);
        Assert.False(StageHarness.IsLocked);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A wrong code's flash waits half a second; should another hold keep the lock then, the flash cannot start, and the
    /// exit lock still empties its entry and hides its error screen and marks, so it takes a new code.
    /// </summary>
    [Fact]
    public void A_wrong_code_whose_flash_cannot_start_still_clears_the_exit_lock()
    {
        var game = new StageHarness(2, 9);
        var exit = game.Open<S19_Popup_7>(ExitLockPopup);
        foreach (var digit in "2348")
        {
            exit.Set_Num(digit - '0');
        }

        // Taken during the wait, under another name, so that the flash finds the lock occupied
        // when its turn comes.
        Common.Shared.InputLock.Hold(exit, "another sequence");
        game.Run(0.6);

        Assert.Equal(0, exit.m_NumListIndex);
        Assert.False(exit.m_ScreenError!.Object.ActiveSelf);
        Assert.False(exit.m_Strike!.ActiveSelf || exit.m_Ball!.ActiveSelf || exit.m_Out!.ActiveSelf);
        // Uses the same owner and name as the hold above; the right code is then entered to show
        // that the lock really accepts a new entry.
        Common.Shared.InputLock.Release(exit, "another sequence");
        foreach (var digit in "6519")
        {
            exit.Set_Num(digit - '0');
        }

        Assert.True(exit.m_ScreenOpen!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_exit_pad_has_no_zero_so_a_zero_enters_nothing_and_shows_no_mark()
    {
        var game = new StageHarness(2, 9);
        var exit = game.Open<S19_Popup_7>(ExitLockPopup);
        exit.Touch_NumPad_0();
        // Tries the number 10 as well as the zero key's own handler; neither may move the entry or
        // light a mark.
        exit.Set_Num(10);
        Assert.Equal(0, exit.m_NumListIndex);
        Assert.False(exit.m_Strike!.ActiveSelf || exit.m_Ball!.ActiveSelf || exit.m_Out!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Film laid on an unpowered board leaves the inventory and shows dark in popup and room alike.
    /// Once power is there, the dead switch gives way to a working one, and using that swaps the
    /// dark film for the lit one in both places.
    /// </summary>
    [Fact]
    public void The_film_laid_before_the_power_lies_dark_and_the_working_switch_later_lights_it()
    {
        var game = new StageHarness(2, 9);
        var board = game.Open<S19_Popup_3>(XrayPopup);
        game.Hold(S19_Popup_3.Film);
        game.Click(game.Require("LightBoard"));
        Assert.True(board.m_Film_Off!.ActiveSelf);
        Assert.False(game.Has(S19_Popup_3.Film));
        game.Step();
        Assert.True(XrayShows(game, XrayObjects.FilmDark));
        Close(game);

        PowerTheXrayBoard(game);
        board = game.Open<S19_Popup_3>(XrayPopup);
        Assert.True(board.m_Switch_Off!.ActiveSelf);
        Assert.False(board.m_Black_Switch_Off!.ActiveSelf);
        game.Click(game.Require("SwitchOff"));
        game.Step();
        Assert.True(board.m_Film_On!.ActiveSelf);
        Assert.False(board.m_Film_Off!.ActiveSelf);
        Assert.True(XrayShows(game, XrayObjects.FilmLit));
        Assert.True(XrayShows(game, XrayObjects.Lit));
        Assert.False(XrayShows(game, XrayObjects.FilmDark));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The dead switch lights nothing, but its position is remembered: once power arrives, the
    /// working switch takes it over, and both dead switch pictures are hidden.
    /// </summary>
    [Fact]
    public void Powered_while_its_dead_switch_is_on_the_board_opens_lit_with_the_working_switch_on()
    {
        var game = new StageHarness(2, 9);
        var board = game.Open<S19_Popup_3>(XrayPopup);
        game.Click(game.Require("DeadSwitchOff"));
        Assert.True(board.m_Black_Switch_On!.ActiveSelf);
        Close(game);

        PowerTheXrayBoard(game);
        board = game.Open<S19_Popup_3>(XrayPopup);
        Assert.True(board.m_Switch_On!.ActiveSelf);
        Assert.True(board.m_On_BG!.ActiveSelf);
        Assert.False(board.m_Black_Switch_On!.ActiveSelf || board.m_Black_Switch_Off!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Clicking the key with the magnet item in hand puts the magnet into the popup, and
    /// Press_Magnet then grabs it. Closing midway must drop that grab without solving the box or
    /// giving the magnet with the key.
    /// </summary>
    [Fact]
    public void A_magnet_held_while_the_key_box_closes_is_let_go()
    {
        var game = new StageHarness(2, 9);
        var box = game.Open<S19_Popup_1>(KeyBoxPopup);
        game.Hold(S19_Popup_1.Magnet);
        game.Click(game.Require("Key"));
        Assert.True(box.m_Magnet!.Object.ActiveSelf);
        box.Press_Magnet();
        Assert.Equal(S19_Popup_1.Held, box.m_DragIndex);

        Close(game);
        Assert.Equal(S19_Popup_1.NotHeld, box.m_DragIndex);
        Assert.False(box.m_IsSuccess);
        Assert.False(game.Has(S19_Popup_1.MagnetWithKey));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_charged_cell_door_hurts_once_per_running_damage()
    {
        var game = new StageHarness(2, 9);
        game.Tap(CellDoor);
        // The second tap falls within the damage started by the first, so one life is lost, not
        // two.
        game.Tap(CellDoor);
        game.Run(2.5);
        Assert.Equal(4, Lives);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_guard_strikes_a_bare_hand_and_the_taser_stuns_it()
    {
        var game = new StageHarness(2, 9);
        var bottle = game.Require(Bottle).GetComponent<S19_Bottle>()!;
        bottle.Find();
        Assert.Equal(GuardedObject.Striking, bottle.m_Skeletal_Bottle!.AnimationName);
        // Ignored while the first strike runs, which is why only one life is gone afterwards.
        bottle.Find();
        game.Run(2.5);
        Assert.Equal(4, Lives);
        Assert.Equal(GuardedObject.Idle, bottle.m_Skeletal_Bottle.AnimationName);

        game.Hold(GuardedObject.Taser);
        bottle.Find();
        Assert.Equal(GuardedObject.Stunned, bottle.m_Skeletal_Bottle.AnimationName);
        // The stunned guard frees the bottle by enabling its collider, and the taser is not used
        // up.
        Assert.True(bottle.m_Item_Bottle!.Enabled);
        Assert.True(game.Has(GuardedObject.Taser));
        Assert.Empty(game.Errors);
    }
}
