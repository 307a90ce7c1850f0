/*
 * Plays the puzzles of one stage by calling the popups' own methods on a StageHarness, not by
 * tapping the screen. A test opens a popup by its index, puts items in hand with Hold, makes its
 * moves, and then reads the popup's state, the bag, the sounds started or the door the puzzle
 * controls. Effects that take time get their frames from Step or Run before they are checked. Each
 * test builds its own harness, so no progress carries over from one to the next.
 */
using RoomEscape.Game.Stages.S20;
using static RoomEscape.Game.Stages.S20.Stage20Rooms;

namespace RoomEscape.Game.Tests;

public class Stage20Tests
{
    private const int DeskPopup = 0;
    private const int FusePopup = 2;
    private const int DoorLockPopup = 3;
    private const int MachinePopup = 9;
    private const int ExitLockPopup = 10;

    /// <summary>
    /// Wraps the popup's success callback: each reported number is stored in order and then passed
    /// on to the handler found there, so the room still reacts. Call it after Open and before the
    /// moves to be recorded, because earlier reports are not in the list.
    /// </summary>
    private static List<int> Reports(UI_Popup_Base popup)
    {
        var reports = new List<int>();
        var room = popup.m_SuccessFunc;
        popup.m_SuccessFunc = i =>
        {
            reports.Add(i);
            room?.Invoke(i);
        };
        return reports;
    }

    /// <summary>
    /// With the necklace first, 1 is reported at once and 2 when the lever follows. With the lever
    /// first, nothing is reported until the necklace goes in, and then 2 alone. The lever by itself
    /// reports nothing.
    /// </summary>
    [Theory]
    [InlineData("NL", new[] { 1, 2 })]
    [InlineData("LN", new[] { 2 })]
    [InlineData("L", new int[0])]
    public void The_beaker_boils_with_the_necklace_and_the_flame_in_either_order(string order, int[] expected)
    {
        var game = new StageHarness(2, 10);
        var burner = game.Open<S20_Popup_1>(DeskPopup);
        var reports = Reports(burner);
        foreach (var step in order)
        {
            if (step == 'N')
            {
                game.Hold(S20_Popup_1.Necklace);
                burner.Use_Necklace();
            }
            else
            {
                burner.Lever_Off();
            }
        }

        Assert.Equal(expected, reports);
        Assert.False(game.Has(S20_Popup_1.Necklace));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_necklace_stays_in_hand_when_the_beaker_cannot_take_it_and_the_beaker_is_taken_only_boiled()
    {
        var game = new StageHarness(2, 10);
        var burner = game.Open<S20_Popup_1>(DeskPopup);
        var reports = Reports(burner);
        game.Hold(S20_Popup_1.Necklace);
        burner.Use_Necklace();
        // Taking the beaker before it has boiled must change nothing: the list still holds only 1
        // and the skeletal object stays active.
        burner.Get_Beaker();
        Assert.Equal([1], reports);
        Assert.True(burner.m_Skeletal_Beaker!.Object.ActiveSelf);

        // A further necklace is refused twice, first while one is already in the beaker and then
        // after the beaker has been taken. Both times it must stay in the bag instead of being
        // used up.
        game.Hold(S20_Popup_1.Necklace);
        burner.Use_Necklace();
        Assert.True(game.Has(S20_Popup_1.Necklace));

        burner.Lever_Off();
        burner.Get_Beaker();
        Assert.Equal([1, 2, 3], reports);
        Assert.False(burner.m_Skeletal_Beaker.Object.ActiveSelf);
        game.Hold(S20_Popup_1.Necklace);
        burner.Use_Necklace();
        Assert.True(game.Has(S20_Popup_1.Necklace));
    }

    [Fact]
    public void The_fuse_display_follows_the_dials_and_the_drawer_stays_open()
    {
        var game = new StageHarness(2, 10);
        var box = game.Open<S20_Popup_3>(FusePopup);
        (int[] Turns, string Display, bool Drawer)[] cases =
        [
            ([3, 5, 7, 2], S20_Popup_3.DrawerSetting, true),
            ([1, 0, 0, 0], S20_Popup_3.Neutral, true),
            ([4, 5, 7, 2], S20_Popup_3.DisplaySetting, true),
            ([0, 0, 0, 1], S20_Popup_3.Neutral, true),
        ];
        // The turns add up from case to case, as the dials are never reset. The third case
        // therefore stands at 8, 10, 14 and 4 turns, which at 45 degrees a turn is the same as 0,
        // 2, 6 and 4. Reordering the cases would change what they test. The drawer opens in the
        // first case and must still be open in the others.
        foreach (var (turns, display, drawer) in cases)
        {
            for (var dial = 0; dial < 4; dial++)
            {
                for (var t = 0; t < turns[dial]; t++)
                {
                    box.Use_Button(dial);
                }
            }

            Assert.Equal(display, box.m_Skeletal_Fuse!.AnimationName);
            Assert.Equal(drawer, box.m_Drawer!.ActiveSelf);
        }

        // Dial 1 was turned 5 + 0 + 5 + 0 = 10 times, and its rotation is expected as the full
        // -450 degrees, not wrapped into one turn.
        Assert.Equal(-45f * 10, box.m_Button_List[1].LocalRotation, 3);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Led_button_5_makes_no_click_and_a_second_press_during_a_pattern_does_nothing()
    {
        var game = new StageHarness(2, 10);
        game.Stage.m_Obj_Popup[MachinePopup].affectedObjs[MachineObjects.CoverOpen].SetActive(true);
        var panel = game.Open<S20_Popup_10>(MachinePopup);
        game.Step();

        panel.Set_Button_5();
        Assert.Equal(0, StageProbes.Started(game, nameof(eSE_InGame.eSE_S20_32_s26)));
        Assert.Equal(1, StageProbes.Started(game, nameof(eSE_InGame.eSE_S20_33_s110)));
        Assert.False(panel.m_Button_List[4].ActiveSelf);

        game.Step();
        // This press comes while button 5's pattern is still running. The index stays at 4, which
        // is button 5 counted from zero, and button 1 stays visible, so the press was dropped.
        panel.Set_Button_1();
        Assert.Equal(4, panel.m_ButtonIndex);
        Assert.True(panel.m_Button_List[0].ActiveSelf);
        Assert.Equal(0, StageProbes.Started(game, nameof(eSE_InGame.eSE_S20_32_s26)));

        // After 3.2 seconds the pattern must be over, with the button back, the input lock
        // released and the LEDs faded to alpha 0.
        game.Run(3.2);
        Assert.True(panel.m_Button_List[4].ActiveSelf);
        Assert.False(StageHarness.IsLocked);
        Assert.All(panel.m_Led_G_List, led => Assert.Equal(0f, led.Color.A));
        Assert.All(panel.m_Led_R_List, led => Assert.Equal(0f, led.Color.A));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The two rows swap the cards, so the card one keypad refuses is the card the other accepts.
    /// </summary>
    [Theory]
    [InlineData(DoorLockPopup, "s10_keycard1_1", "s10_keycard1_2", "79581")]
    [InlineData(ExitLockPopup, "s10_keycard1_2", "s10_keycard1_1", "17563")]
    public void A_keypad_takes_its_own_card_and_a_wrong_fifth_digit_clears_it(int popup, string card, string otherCard, string code)
    {
        var game = new StageHarness(2, 10);
        var keypad = game.Open<CardKeypad>(popup);
        game.Hold(otherCard);
        keypad.Use_KeyCard();
        Assert.False(keypad.m_ButtonObj!.ActiveSelf);
        Assert.True(game.Has(otherCard));

        game.Hold(card);
        keypad.Use_KeyCard();
        Assert.True(keypad.m_ButtonObj.ActiveSelf);
        Assert.False(game.Has(card));

        foreach (var digit in "1234")
        {
            keypad.Set_Num(digit - '0');
        }

        // Four digits only fill their places; the fifth sets off the check. 1, 2, 3, 4, 9 matches
        // neither row's code, so the index returns to 0 and the stored digits to -1, ready for a
        // new entry.
        Assert.Equal(4, keypad.m_NumListIndex);
        keypad.Set_Num(9);
        Assert.Equal(0, keypad.m_NumListIndex);
        Assert.All(keypad.m_NumCountList, v => Assert.Equal(-1, v));
        Assert.True(keypad.m_ScreenError!.Object.ActiveSelf);
        game.Run(1.2);
        Assert.False(keypad.m_ScreenError.Object.ActiveSelf);

        foreach (var digit in code)
        {
            keypad.Set_Num(digit - '0');
        }

        Assert.True(keypad.m_ScreenOpen!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_exit_keypad_unlocks_the_exit_without_opening_it()
    {
        var game = new StageHarness(2, 10);
        var keypad = game.Open<S20_Popup_11>(ExitLockPopup);
        game.Hold(S20_Popup_10.KeyCard);
        keypad.Use_KeyCard();
        foreach (var digit in S20_Popup_11.m_Solution)
        {
            keypad.Set_Num(digit - '0');
        }

        game.Step();
        // The door is looked up through the popup's affected objects, and a frame has been run
        // before it is read. Solving the keypad lifts the puzzle lock but leaves the door shut.
        var exit = game.Stage.m_Obj_Popup[ExitLockPopup].affectedObjs[KeypadObjects.Door].GetComponent<Obj_Door>()!;
        Assert.False(exit.m_isPuzzleLock);
        Assert.False(exit.IsDoorOpen());
        Assert.Empty(game.Errors);
    }
}
