/*
 * Plays the tenth stage's lift, floor lock, office door and popups in a StageHarness, partly
 * through direct handler calls and partly through text commands such as drag, take and back. A
 * test builds its own game, so lives, items and solved states do not carry over between tests.
 * Reports collects what a popup sends to m_SuccessFunc, and the numbers and their order are part
 * of what is checked. Many steps start a timed effect, so the tests run the game past its end
 * before they read lives, the input lock or an animation. An item display stays up until the take
 * command, and the item it shows is checked after that.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S10;
using static RoomEscape.Game.Stages.S10.S10_Popup_1_Puzzle;

namespace RoomEscape.Game.Tests;

public class Stage10Tests
{
    private const int LeversPopup = 0;
    private const int LaserPopup = 1;
    private const int TrayPopup = 2;
    private const int LightBoxPopup = 3;
    private const int KeypadPopup = 4;

    private static int Lives => InGame_HpController.GetInstance()!.Get_LifeCount();

    /// <summary>
    /// Inactive children are searched too, so a component is found even while its room or parent is
    /// switched off.
    /// </summary>
    private static List<T> All<T>(StageHarness game)
        where T : Component
    {
        var found = new List<T>();
        game.Stage.Object.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// Single throws unless exactly one button carries the floor number, so a missing or doubled
    /// button fails here.
    /// </summary>
    private static S10_ElevatorButton Call(StageHarness game, int floor) => All<S10_ElevatorButton>(game).Single(b => b.m_FloorIndex == floor);

    /// <summary>
    /// The returned list keeps growing as the popup reports, so it has to be made before the
    /// actions under test. Clearing it starts a fresh stretch without subscribing again.
    /// </summary>
    private static List<int> Reports(UI_Popup_Base popup)
    {
        var reports = new List<int>();
        popup.m_SuccessFunc += i => reports.Add(i);
        return reports;
    }

    /// <summary>
    /// ChangeRoom.Shared is reached statically, so this game's loop is made current first. The 1.5
    /// seconds let the room change finish before a lift button is pressed.
    /// </summary>
    private static void ToLift(StageHarness game)
    {
        game.Loop.MakeCurrent();
        ChangeRoom.Shared!.Set_MoveNextRoom(2, false);
        game.Run(1.5);
    }

    /// <summary>
    /// In these rows a trip takes one second plus one for each floor travelled: 1 to 0 takes 2
    /// seconds, 0 to 2 takes 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2.0)]
    [InlineData(1, 2, 2.0)]
    [InlineData(0, 2, 3.0)]
    public void A_trip_swaps_the_floor_halfway_and_shows_its_door_a_second_after_arrival(int from, int to, double seconds)
    {
        var game = new StageHarness(1, 10);
        ToLift(game);
        if (from != Stage10Rooms.StartFloor)
        {
            Call(game, from).Find();
            // Brings the cabin to the departure floor first. From a neighbouring floor that is 2
            // seconds of travel and 1 for the door, which 3.1 covers.
            game.Run(3.1);
        }

        var button = Call(game, to);
        var floors = button.m_DoorBGList;
        Call(game, from).Find();                               // the cabin stands here already: nothing
        Assert.False(StageHarness.IsLocked);

        button.Find();
        // The floors 0, 1 and 2 add up to 3, so the subtraction gives the one not involved: for 0
        // to 2 it is 1.
        Call(game, 3 - from - to).Find();                      // a second quick tap starts no second trip
        Assert.True(StageHarness.IsLocked);
        Assert.True(button.m_ButtonOn!.ActiveSelf);
        Assert.All(button.m_DoorList, d => Assert.False(d.ActiveSelf));
        // For a 3-second trip the checks fall at 1.45, 1.55, 3.05 and 4.05 seconds: old floor, new
        // floor, door opening, door shown. The margin of 0.05 keeps them clear of the exact
        // moments of change.
        game.Run((seconds / 2) - 0.05);
        Assert.True(floors[from].ActiveSelf);
        game.Run(0.1);
        Assert.Equal([to], Enumerable.Range(0, 3).Where(f => floors[f].ActiveSelf));
        game.Run(seconds / 2);
        Assert.Equal(S10_ElevatorButton.Opening, button.m_SkeletalDoor!.AnimationName);
        Assert.False(button.m_ButtonOn.ActiveSelf);
        Assert.False(button.m_DoorList[to].ActiveSelf);
        game.Run(1.0);
        Assert.True(button.m_DoorList[to].ActiveSelf);
        Assert.False(StageHarness.IsLocked);
        Assert.Equal(S10_ElevatorButton.Standing, button.m_SkeletalDoor.AnimationName);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The first row is the right sequence. The third goes wrong at its first press, yet the lock
    /// must still look shut until the sixth, so an early mistake gives no hint.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3, 1, 2, 0, 3 }, true)]
    [InlineData(new[] { 2, 3, 1, 2, 0, 1 }, false)]   // five right and a wrong sixth
    [InlineData(new[] { 3, 2, 1, 2, 0, 3 }, false)]
    public void The_floor_lock_judges_at_the_sixth_press_and_a_failed_attempt_starts_again(int[] presses, bool opens)
    {
        var game = new StageHarness(1, 10);
        var floorLock = All<S10_FloorPuzzle>(game).Single();
        floorLock.Object.Parent!.SetActive(true);
        game.Step();
        foreach (var press in presses)
        {
            Assert.Equal(S10_FloorPuzzle.Shut, floorLock.m_SubDoor!.AnimationName);
            floorLock.Set_Index(press);
        }

        // The count of presses is back at 0 after success and failure alike, but the buttons all
        // stay enabled only after a failure, so that another attempt is possible.
        Assert.Equal(0, floorLock.m_SolutionIndex);
        Assert.Equal(opens ? S10_FloorPuzzle.Opened : S10_FloorPuzzle.Wrong, floorLock.m_SubDoor!.AnimationName);
        Assert.Equal(opens, floorLock.m_Pandent!.Enabled);
        Assert.Equal(!opens, floorLock.m_ButtonColliderList.All(c => c.Enabled));
        game.Run(0.7);
        Assert.False(StageHarness.IsLocked);
        if (!opens)
        {
            Assert.Equal(S10_FloorPuzzle.Shut, floorLock.m_SubDoor.AnimationName);
            foreach (var press in S10_FloorPuzzle.Answer)
            {
                floorLock.Set_Index(press);
            }

            Assert.True(floorLock.m_Pandent.Enabled);
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_office_door_trades_the_loaded_gun_for_the_empty_one_and_the_display_keeps_its_hold_past_the_rows_half_second()
    {
        var game = new StageHarness(1, 10);
        var door = game.Require(Stage10Rooms.OfficeDoor).GetComponent<Obj_Door>()!;
        door.Find();
        Assert.False(door.m_isOpen);

        game.Hold(S10_Popup_2.LoadedGun);
        door.Find();
        Assert.True(door.m_isOpen);
        Assert.False(game.Has(S10_Popup_2.LoadedGun));
        // The 0.6 seconds outlast the door's own half second, so a lock still set after them
        // belongs to the item display. Taking the item releases it.
        game.Run(0.6);
        Assert.Equal(Stage10Rooms.DoorLockBroken, door.affectedObjs[0].GetComponent<SkeletonAnimation>()!.AnimationName);
        Assert.True(StageHarness.IsLocked);                    // the item display still shows the gun it gave back
        game.Do("take");
        Assert.True(game.Has(S10_Popup_2.EmptyGun));
        Assert.False(StageHarness.IsLocked);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_lever_let_go_below_the_catch_falls_back_at_the_popup_speed_and_can_be_taken_again()
    {
        var game = new StageHarness(1, 10);
        var levers = game.Open<S10_Popup_1_Puzzle>(LeversPopup);
        game.Run(0.5);
        var rest = levers.m_Lever_WorldPosList[0].Y;
        // A pull of 180 stays below the catch, so the lever falls on release; the later pull of
        // 270 reaches it and lights the lamp.
        game.Do("drag Lever_1 0 180 0.2");
        Assert.Equal(eLeverState.eMove, levers.m_LeverState_List[0]);
        Assert.False(levers.m_Led_List[0].ActiveSelf);
        var height = levers.m_Lever_List[0].Position.Y - rest;
        game.Run(1.0);
        Assert.Equal(height - PopupLayer.ToPixels(FallSpeed), levers.m_Lever_List[0].Position.Y - rest, 2f);
        // Height divided by speed is the time for the whole fall, and one second has already
        // passed, so the lever is down by now and must match its rest position exactly.
        game.Run(height / PopupLayer.ToPixels(FallSpeed));
        Assert.Equal(eLeverState.eNone, levers.m_LeverState_List[0]);
        Assert.Equal(rest, levers.m_Lever_List[0].Position.Y);
        game.Do("drag Lever_1 0 270 0.2");
        Assert.Equal(eLeverState.eTop, levers.m_LeverState_List[0]);
        Assert.True(levers.m_Led_List[0].ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_release_after_a_refused_press_leaves_a_raised_lever_alone()
    {
        var game = new StageHarness(1, 10);
        var levers = game.Open<S10_Popup_1_Puzzle>(LeversPopup);
        game.Run(0.5);
        game.Do("drag Lever_1 0 270 0.2");
        Assert.True(levers.IsInvoking(nameof(S10_Popup_1_Puzzle.Lever_1_Top)));
        game.Run(1.5);

        levers.Lever_Press(0);                                  // up: the finger cannot take it
        Assert.Equal(-1, levers.m_DragIndex);
        // The refused press left m_DragIndex at -1, so this release ends no drag. Had it restarted
        // the timer for Lever_1_Top, that would still be pending 0.6 seconds later; instead it has
        // fired and the lever is on its way down.
        levers.Lever_Release(0);
        game.Run(0.6);
        Assert.Equal(eLeverState.eMove, levers.m_LeverState_List[0]);
        Assert.False(levers.IsInvoking(nameof(S10_Popup_1_Puzzle.Lever_1_Top)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Closing_the_levers_puts_them_back_at_the_rest_they_were_made_with_and_closing_them_solved_changes_nothing()
    {
        var game = new StageHarness(1, 10);
        var levers = game.Open<S10_Popup_1_Puzzle>(LeversPopup);
        game.Run(0.5);
        // Copied, so later changes to the list cannot alter the expected positions. The two drags
        // then leave one lever caught and one short of the catch, and closing has to reset both.
        var rests = levers.m_Lever_WorldPosList.ToArray();
        game.Do("drag Lever_1 0 270 0.2");
        game.Do("drag Lever_2 0 150 0.2");
        game.Do("back");
        game.Run(1);
        Assert.Equal(rests, levers.m_Lever_List.Select(l => l.Position));
        Assert.All(levers.m_LeverState_List, s => Assert.Equal(eLeverState.eNone, s));
        Assert.All(levers.m_Led_List, l => Assert.False(l.ActiveSelf));

        levers = game.Open<S10_Popup_1_Puzzle>(LeversPopup);
        game.Run(0.5);
        var reports = Reports(levers);
        // A raised lever drops again after a while, so they are pulled up in quick succession
        // until all are up together. Once solved they must still be up 3 seconds after closing,
        // longer than an unsolved lever holds.
        for (var n = 1; n <= LeverCount; n++)
        {
            game.Do($"drag Lever_{n} 0 270 0.2");
        }

        Assert.Equal([0], reports);
        Assert.True(levers.m_IsSuccess);
        game.Do("back");
        game.Run(3);
        Assert.All(levers.m_LeverState_List, s => Assert.Equal(eLeverState.eTop, s));
        Assert.All(levers.m_Led_List, l => Assert.True(l.ActiveSelf));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The digits 1, 5, 4, 8, 3, 9 are the same in each row and only the colours differ: 5 and 8
    /// have to be yellow, the others green.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, true, false, true, false, false }, true)]
    [InlineData(new[] { false, false, false, false, false, false }, false)]   // the right digits, all green
    [InlineData(new[] { true, false, true, false, true, true }, false)]       // the colours swapped
    public void The_keypad_wants_each_digit_in_its_colour_and_opens_once(bool[] yellow, bool opens)
    {
        var game = new StageHarness(1, 10);
        var safe = game.Open<S10_Popup_5>(KeypadPopup);
        var reports = Reports(safe);
        game.Hold(S10_Popup_5.Pendant);
        safe.Use_Pandent();
        Assert.True(safe.m_NumButtonObj!.ActiveSelf);
        int[] digits = [1, 5, 4, 8, 3, 9];
        for (var i = 0; i < digits.Length; i++)
        {
            // A hidden yellow button means yellow is the current colour, so a button is touched
            // only when the wanted colour differs. For the 5 in the first row, yellow is wanted
            // while the button still shows: true differs from false, and it is touched.
            if (yellow[i] != !safe.m_YellowButton!.ActiveSelf)
            {
                if (yellow[i])
                {
                    safe.Touch_YellowButton();
                }
                else
                {
                    safe.Touch_GreenButton();
                }
            }

            safe.Set_Num(digits[i]);
            if (i == 0)
            {
                safe.Touch_YellowButton();                      // toggling after entry keeps the first digit's ink
                safe.Touch_GreenButton();
                Assert.Equal(yellow[0] ? S10_Popup_5.Yellow : S10_Popup_5.Green, safe.m_NumList[0].Color);
            }
        }

        Assert.Equal(opens ? [0, 1] : [0], reports);
        Assert.Equal(opens, safe.m_ScreenOpen!.ActiveSelf);
        if (opens)
        {
            safe.Set_Num(2);                                   // opened: a key only clicks
            Assert.Equal([0, 1], reports);
        }
        else
        {
            Assert.True(safe.m_ScreenError!.Object.ActiveSelf);
            safe.Set_Num(7);                                   // during the flash a key only clicks
            Assert.Equal(0, safe.m_NumListIndex);
            // Waits out the error flash. Afterwards the input is free and the entries are back at
            // -1, the mark of an empty place.
            game.Run(1.8);
            Assert.False(safe.m_ScreenError.Object.ActiveSelf);
            Assert.False(StageHarness.IsLocked);
            Assert.All(safe.m_NumCountList, d => Assert.Equal(-1, d));
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_light_switch_with_lens_and_photo_in_place_reports_one_and_five_then_two_and_four()
    {
        var game = new StageHarness(1, 10);
        var box = game.Open<S10_Popup_4>(LightBoxPopup);
        var reports = Reports(box);
        game.Hold(S10_Popup_4.Lens);
        box.Set_UseLens();
        game.Hold(S10_Popup_3.DevelopedPaper);
        box.Set_UsePaper();
        // Report 4 goes with the plain photo and 5 with the photo seen through the lens, while 1
        // and 2 tell of the light going on and off. Switching off therefore sends 4 again, because
        // the plain photo returns.
        Assert.Equal([0, 4], reports);

        for (var round = 0; round < 2; round++)
        {
            reports.Clear();
            box.Set_UseSwitch();
            Assert.Equal([1, 5], reports);
            Assert.True(box.m_LensSolutionPaper!.ActiveSelf);
            reports.Clear();
            box.Set_UseSwitch();
            Assert.Equal([2, 4], reports);
            Assert.True(box.m_SolutionPaper!.ActiveSelf);
        }

        reports.Clear();
        box.Set_UsePaper();                                     // taken back: one developed photo
        Assert.Equal([6], reports);
        game.Do("take");
        box.Set_UseSwitch();                                    // on with the lens but no photo: no clue
        Assert.Equal([6, 1], reports);
        Assert.False(box.m_LensSolutionPaper!.ActiveSelf);
        Assert.True(game.Has(S10_Popup_3.DevelopedPaper));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Without_the_lens_the_light_shows_no_code_and_the_lit_lens_slot_strikes()
    {
        var game = new StageHarness(1, 10);
        var box = game.Open<S10_Popup_4>(LightBoxPopup);
        var reports = Reports(box);
        game.Hold(S10_Popup_3.DevelopedPaper);
        box.Set_UsePaper();
        box.Set_UseSwitch();
        box.Set_UseSwitch();
        box.Set_UseSwitch();
        // Three presses switch the light on, off and on again without adding a report, since the
        // lens is missing. The single 4 comes from placing the photo in the dark.
        Assert.Equal([4], reports);
        Assert.True(box.m_SolutionPaper!.ActiveSelf);
        Assert.False(box.m_LensSolutionPaper!.ActiveSelf);

        game.Hold(S10_Popup_4.Lens);
        box.Set_UseLens();                                      // the light is on: lightning, the lens stays in hand
        game.Run(2.5);
        Assert.Equal(4, Lives);
        Assert.True(game.Has(S10_Popup_4.Lens));
        Assert.False(box.m_Lens!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_developer_develops_the_paper_in_either_order_and_burns_a_bare_hand()
    {
        var game = new StageHarness(1, 10);
        var tray = game.Open<S10_Popup_3>(TrayPopup);
        game.Hold(S10_Popup_3.BlankPaper);
        tray.Set_UseSolution();
        game.Hold(S10_Popup_3.Developer);
        tray.Set_UseSolution();
        Assert.True(tray.m_SolutionPaper!.ActiveSelf);
        Assert.False(tray.m_Paper!.ActiveSelf);

        // Inventory.Shared is reached statically, so this game's loop is made current first.
        // Clearing m_UseItem empties the hand, and the next touch costs a life, from 5 to 4.
        game.Loop.MakeCurrent();
        Inventory.Shared!.m_UseItem = null;
        tray.Set_UseSolution();                                 // bare-handed into the developer
        game.Run(2.5);
        Assert.Equal(4, Lives);
        Assert.True(tray.m_SolutionPaper.ActiveSelf);

        game.Hold(S10_Popup_3.Tweezers);
        tray.Set_UseSolution();
        game.Do("take");
        Assert.True(game.Has(S10_Popup_3.DevelopedPaper));
        game.Hold(S10_Popup_3.Tweezers);
        tray.Set_UseSolution();                                 // nothing left to lift: nothing happens
        game.Run(2.5);
        Assert.Equal(4, Lives);
        Assert.True(game.Has(S10_Popup_3.Tweezers));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_laser_burns_without_the_gun_and_a_shot_frees_the_lens_and_returns_the_empty_gun()
    {
        var game = new StageHarness(1, 10);
        var laser = game.Open<S10_Popup_2>(LaserPopup);
        var reports = Reports(laser);
        laser.Set_UseGun();
        game.Run(2.5);
        Assert.Equal(4, Lives);
        Assert.False(laser.m_KeyCollider!.Enabled);

        game.Hold(S10_Popup_2.LoadedGun);
        laser.Set_UseGun();
        // The report and the swap of colliders come with the shot itself, before any time runs;
        // the Broken animation is checked a second later. Lives stay at the 4 left by the first,
        // unarmed try.
        Assert.Equal([0], reports);
        Assert.True(laser.m_KeyCollider.Enabled);
        Assert.False(laser.m_LazerCollider!.Enabled);
        game.Do("take");
        Assert.True(game.Has(S10_Popup_2.EmptyGun));
        Assert.False(game.Has(S10_Popup_2.LoadedGun));
        game.Run(1);
        Assert.Equal(S10_Popup_2.Broken, laser.m_SkeletalLazer!.AnimationName);
        Assert.Equal(4, Lives);
        Assert.Empty(game.Errors);
    }
}
