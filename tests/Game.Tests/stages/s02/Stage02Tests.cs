/*
 * Plays the puzzles of stage 2 in a StageHarness, partly by taps on room objects and partly by
 * calling the popups' handlers directly, which gets past colliders and puts the rules in the
 * handlers to the test. RecordReports collects what a popup reports, and a list of exactly one 0
 * shows that a solved puzzle reported once, even when it was used again. Damage, hints, inventory
 * and the current room are reached through static accessors that belong to the running stage, so
 * each such test builds its harness first. Waits use the game's own durations with a small margin
 * added.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S02;
using static RoomEscape.Game.Tests.StageProbes;

namespace RoomEscape.Game.Tests;

public class Stage02Tests
{
    /// <summary>
    /// These are positions in the stage's m_Obj_Popup, whose order the last test pins from
    /// cardpos_light_1 at 0 to box_1_1 at 5. The same positions pick the popup in S2_List.
    /// </summary>
    private const int CardReaderPopup = 0;
    private const int BellPopup = 1;
    private const int HolePopup = 2;
    private const int BlocksPopup = 3;
    private const int ArrowsPopup = 4;
    private const int NumberBoxPopup = 5;

    private static int Lives() => InGame_HpController.GetInstance()!.Get_LifeCount();

    /// <summary>
    /// The step is an index into the stage's hint list; the tests pass the Stage02Steps constants,
    /// so a cleared puzzle is tied to the hint it makes needless.
    /// </summary>
    private static bool HintCleared(int step) => Hint_Controller.GetInstance()!.m_HintList[step].m_IsClear;

    /// <summary>
    /// Angles are brought into one turn first, so that -30 and 330 compare as equal. The result is
    /// a new array, so a stored one is a snapshot that later turning does not alter.
    /// </summary>
    private static float[] Angles(S2_PuzzlePopup_2 arrows) => [.. arrows.m_ArrowList.Select(a => S2_PuzzlePopup_2.Normalized(a.LocalRotation))];

    /// <summary>
    /// The rows sit on both sides of the windows' ends. Arrow 0 takes 300 and 359 but neither 299.9
    /// nor 359.5, and arrow 3 refuses the top of the circle whether it is given as 0 or as 360.
    /// </summary>
    [Theory]
    [InlineData(0, 300f, true)]
    [InlineData(0, 359f, true)]
    [InlineData(0, 299.9f, false)]
    [InlineData(0, 359.5f, false)]
    [InlineData(0, -30f, true)]              // a clockwise angle reads as 330
    [InlineData(1, 120f, true)]
    [InlineData(1, 150f, true)]
    [InlineData(1, 150.1f, false)]
    [InlineData(2, 182f, true)]
    [InlineData(2, 271f, true)]
    [InlineData(2, 181.9f, false)]
    [InlineData(3, 0.5f, true)]
    [InlineData(3, 58f, true)]
    [InlineData(3, 0f, false)]
    [InlineData(3, 360f, false)]
    public void An_arrow_stops_inside_its_window_ends_included(int arrow, float degrees, bool inside) =>
        Assert.Equal(inside, S2_PuzzlePopup_2.InWindow(arrow, degrees));

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(144)]
    public void The_arrows_turn_alike_at_any_frame_rate(int framesPerSecond)
    {
        var game = new StageHarness(1, 2);
        var arrows = game.Open<S2_PuzzlePopup_2>(ArrowsPopup);
        var start = Angles(arrows);

        // As many frames as the rate has in a second, each of that fraction, add up to one second
        // of game time for every rate.
        for (var frame = 0; frame < framesPerSecond; frame++)
        {
            game.Loop.Step(1.0 / framesPerSecond);
        }

        // One second of game time: each arrow has turned by its speed, give or take one step.
        for (var k = 0; k < 4; k++)
        {
            var turned = S2_PuzzlePopup_2.Normalized(start[k] + S2_PuzzlePopup_2.Speeds[k]);
            // Adding 180 before normalizing and taking it off afterwards gives the shorter way
            // round the circle. With 0.1 found and 359.9 expected, the sum is -179.8, which reads
            // as 180.2 and leaves 0.2 rather than 359.8. The turning advances in steps of TurnStep
            // seconds, so one step's angle is allowed, plus 0.01 for rounding.
            Assert.InRange(Math.Abs(S2_PuzzlePopup_2.Normalized(Angles(arrows)[k] - turned + 180) - 180), 0, Math.Abs(S2_PuzzlePopup_2.Speeds[k]) * S2_PuzzlePopup_2.TurnStep + 0.01);
        }
    }

    [Fact]
    public void A_miss_freezes_every_arrow_starts_one_gas_and_two_seconds_later_all_four_spin_again_from_the_top()
    {
        var game = new StageHarness(1, 2);
        var arrows = game.Open<S2_PuzzlePopup_2>(ArrowsPopup);
        // The angles are set by hand so that hit or miss does not hang on timing: 330 is inside
        // the first arrow's window, 10 is outside the second's.
        arrows.m_ArrowList[0].LocalRotation = 330;
        arrows.Stop_Button_1();
        Assert.True(arrows.m_ArrowSuccessCheckList[0]);
        arrows.m_ArrowList[1].LocalRotation = 10;

        arrows.Stop_Button_2();
        Assert.True(DamageController.IsDamage);
        Assert.Equal(S2_PuzzlePopup_2.GasKind, DamageController.GetInstance()!.m_Index);
        var frozen = Angles(arrows);
        game.Run(0.5);
        Assert.Equal(frozen, Angles(arrows));
        // Misses during the gas must neither move an arrow nor start a second damage; the single
        // life lost below shows the latter.
        arrows.Stop_Button_3();                 // another miss during the gas
        arrows.Stop_Button_2();
        Assert.Equal(frozen, Angles(arrows));

        // Half a second of the damage has already passed, so only the rest is run, plus 0.05 to
        // get past its end.
        game.Run(DamageController.DamageSeconds - 0.5 + 0.05);
        Assert.False(DamageController.IsDamage);
        Assert.Equal(UserData.DefaultHp - 1, Lives());
        // The miss also takes back the stop that arrow 1 had already won.
        Assert.All(arrows.m_ArrowSuccessCheckList, Assert.False);
        game.Step(3);
        var restarted = Angles(arrows);
        // All arrows start again from 0 and have turned for three steps. Those turning one way
        // stand just above 0, those turning the other way just below 360, hence the two ranges;
        // the check against 0 shows that they really move.
        Assert.All(restarted, a => Assert.True(a is > 300 or < 1, $"an arrow stood at {a}, not just past the top"));
        Assert.All(restarted, a => Assert.NotEqual(0, a));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Solved_arrows_stay_solved_a_stop_press_only_clicks_and_the_gas_that_was_running_leaves_them_alone()
    {
        var game = new StageHarness(1, 2);
        var arrows = game.Open<S2_PuzzlePopup_2>(ArrowsPopup);
        var reports = RecordReports(arrows);
        // 330 and 200 lie inside the windows of arrows 1 and 3, while the 100 set below lies past
        // the end of arrow 4's window and so brings the gas.
        arrows.m_ArrowList[0].LocalRotation = 330;
        arrows.m_ArrowList[2].LocalRotation = 200;
        arrows.Stop_Button_1();
        arrows.Stop_Button_3();
        arrows.m_ArrowList[3].LocalRotation = 100;
        arrows.Stop_Button_4();                 // a miss: gas, every arrow frozen
        Assert.True(DamageController.IsDamage);

        // The frozen arrows 2 and 4 happen to stand in their windows: stopping them during the gas solves the screen.
        arrows.m_ArrowList[1].LocalRotation = 135;
        arrows.m_ArrowList[3].LocalRotation = 30;
        arrows.Stop_Button_2();
        arrows.Stop_Button_4();
        Assert.True(arrows.m_IsSuccess);
        Assert.Equal([0], reports);
        var solved = Angles(arrows);

        // The end of the gas normally resets and restarts the arrows. Here the puzzle was solved
        // in the meantime, so that reset must not touch it.
        game.Run(DamageController.DamageSeconds + 0.1);
        Assert.True(arrows.m_IsSuccess);
        Assert.All(arrows.m_ArrowSuccessCheckList, Assert.True);
        Assert.Equal(solved, Angles(arrows));
        Assert.True(arrows.m_SuccessObj!.ActiveSelf);

        foreach (var stop in new Action[] { arrows.Stop_Button_1, arrows.Stop_Button_2, arrows.Stop_Button_3, arrows.Stop_Button_4 })
        {
            // The sound list covers only the current frame, so a new frame is begun before each
            // press to keep the last press's click out of the check.
            game.Step();
            stop();
            Assert.Equal(["SE_S2_21_s34"], StartedSounds(game));
        }

        Assert.Equal([0], reports);
        Assert.False(DamageController.IsDamage);
        Assert.Equal(solved, Angles(arrows));
    }

    /// <summary>
    /// Holds only what started in the present frame, so it must be read before the next step; other
    /// kinds of sound events are left out.
    /// </summary>
    private static string[] StartedSounds(StageHarness game) =>
        [.. game.Loop.Sounds.ThisFrame.Where(s => s.Kind == SoundEventKind.Started).Select(s => s.Clip)];

    [Fact]
    public void The_arrow_screen_frees_the_control_room_door_which_refuses_while_its_lamp_is_dark_even_unlocked()
    {
        var game = new StageHarness(1, 2);
        var door = game.Require("Door_Room1").GetComponent<Obj_Door>()!;
        game.Tap("Door_Room1");
        Assert.False(door.m_isOpen);

        // The door keeps two states apart: m_isOpen says that it is unlocked, IsDoorOpen that it
        // stands open. With the lamp dark, being unlocked must not be enough to open it.
        door.m_isOpen = true;                   // unlocked as if by an earlier tap
        game.Tap("Door_Room1");
        game.Tap("Door_Room1");
        Assert.False(door.IsDoorOpen());
        Assert.Equal(1, ChangeRoom.Shared!.Get_RoomNum());

        door.m_isOpen = false;
        var arrows = game.Open<S2_PuzzlePopup_2>(ArrowsPopup);
        // Skipping puts the arrows at fixed angles and has to free the door just as a real
        // solution would.
        arrows.Use_GodHand();
        Assert.Equal(S2_PuzzlePopup_2.SkipAngles, Angles(arrows));
        game.Do("back");
        game.Run(1);
        Assert.True(game.Require("door_lamp_1").ActiveSelf);
        Assert.False(game.Stage.m_Obj_Popup[ArrowsPopup].GetComponent<Collider2D>()!.Enabled);
        // From the locked state two taps leave the door standing open, and only the third goes
        // through it; the run after that gives the change to room 2 time to finish.
        game.Tap("Door_Room1");
        game.Tap("Door_Room1");
        Assert.True(door.IsDoorOpen());
        game.Tap("Door_Room1");
        game.Run(1.2);
        Assert.Equal(2, ChangeRoom.Shared!.Get_RoomNum());
    }

    [Fact]
    public void A_block_turned_four_times_is_back_where_it_was_and_the_tap_that_sets_the_last_block_upright_solves()
    {
        var game = new StageHarness(1, 2);
        var blocks = game.Open<S2_PuzzlePopup_1>(BlocksPopup);
        game.Step();
        var reports = RecordReports(blocks);
        Assert.Equal(S2_PuzzlePopup_1.BlockCount, blocks.m_BlockRotationNumList.Count);
        Assert.All(blocks.m_BlockRotationNumList, r => Assert.InRange(r, 0, 3));
        var scramble = blocks.m_BlockRotationNumList.ToArray();
        // The number counts quarter turns and the angle is -90 times it, so a block at 3 stands at
        // -270 and an upright one at 0.
        Assert.Equal(scramble.Select(r => -90f * r), blocks.m_BlockList.Select(b => b.LocalRotation));

        var first = blocks.m_BlockList[0].LocalRotation;
        // The number wraps after 3, for example 2, 3, 0, 1, 2. The angle must come back to the
        // same value too, rather than run on by a full turn.
        for (var i = 0; i < 4; i++)
        {
            blocks.Touch_Block_1();
        }

        Assert.Equal(first, blocks.m_BlockList[0].LocalRotation);
        Assert.Equal(scramble[0], blocks.m_BlockRotationNumList[0]);

        // Every block upright but one, which stands a quarter short.
        for (var i = 0; i < S2_PuzzlePopup_1.BlockCount; i++)
        {
            // Set_RotationNum moves a block on by one, so the loop ends after three calls at most.
            // Index 9 is left at 3, one touch of block 10 away from upright.
            while (blocks.m_BlockRotationNumList[i] != (i == 9 ? 3 : 0))
            {
                blocks.Set_RotationNum(i);
            }
        }

        Assert.False(blocks.m_IsSuccess);
        Assert.Empty(reports);
        blocks.Touch_Block_10();
        Assert.True(blocks.m_IsSuccess);
        Assert.True(blocks.m_SuccessObj!.ActiveSelf);
        Assert.Equal([0], reports);

        // Once solved, a touch must neither turn the block away from 0 nor report a second time.
        blocks.Touch_Block_10();
        Assert.Equal(0, blocks.m_BlockRotationNumList[9]);
        Assert.Equal([0], reports);
        Assert.True(game.Require("machine_panel_on").ActiveSelf);
        Assert.Null(game.Loop.Find("machinepress_1_jam"));

        // The scramble was made once: reopening keeps the blocks as they are.
        game.Do("back");
        game.Run(1);
        game.Open<S2_PuzzlePopup_1>(BlocksPopup);
        game.Step();
        Assert.All(blocks.m_BlockRotationNumList, r => Assert.Equal(0, r));
    }

    [Fact]
    public void The_block_skip_sets_every_block_upright_and_frees_the_panel()
    {
        var game = new StageHarness(1, 2);
        var blocks = game.Open<S2_PuzzlePopup_1>(BlocksPopup);
        game.Step();

        // The skip is sent as a message to the popup's object, so it depends on a component there
        // having a method of that name. The stored key checked below is the popup's type name with
        // a suffix.
        game.Require("Room2_Popup_1").SendMessage(nameof(PuzzleSkipPopup.Use_GodHand));

        Assert.All(blocks.m_BlockList, b => Assert.Equal(0f, b.LocalRotation));
        Assert.True(blocks.m_IsSuccess);
        Assert.Equal(StoredValues.True, DataManager.Shard!.Load_Data("S2_PuzzlePopup_1_UseGodHand"));
        Assert.True(game.Require("machine_panel_on").ActiveSelf);
    }

    /// <summary>
    /// A null first item means an empty hand, which is a shock like a wrong item. Where the first
    /// item does not light the hole the test ends early, so the second is null there and is never
    /// used.
    /// </summary>
    public static TheoryData<string?, bool, string?, bool> HoleCases => new()
    {
        // first item, it lights the hole, second item, it dries the hole
        { null, false, null, false },
        { "s2_sponge", false, null, false },
        { "s2_helmet", true, "s2_helmet", false },
        { "s2_helmet", true, "s2_pincers", false },
        { "s2_helmet", true, "s2_sponge", true },
    };

    [Theory]
    [MemberData(nameof(HoleCases))]
    public void The_dark_hole_takes_the_helmet_then_the_sponge_and_anything_else_is_a_shock(string? first, bool lit, string? second, bool dried)
    {
        var game = new StageHarness(1, 2);
        var hole = game.Open<S2_Popup_3>(HolePopup);
        if (first is not null)
        {
            game.Hold(first);
        }

        // The same handler serves both stages: while the hole is dark it wants the helmet, and
        // once lit it wants the sponge. That is why it is called again below with the second item.
        hole.Select_Dark();
        Assert.Equal(!lit, DamageController.IsDamage);
        Assert.Equal(lit, hole.m_ObjList[S2_Popup_3.Lit].ActiveSelf && hole.m_ObjList[S2_Popup_3.Beam].ActiveSelf);
        Assert.Equal(!lit, hole.m_ObjList[S2_Popup_3.Dark].ActiveSelf);
        Assert.Equal(lit, HintCleared(Stage02Steps.HoleLit));
        if (first is not null)
        {
            // An accepted item is used up and a refused one stays in the inventory; the second
            // item follows the same rule.
            Assert.Equal(!lit, game.Has(first));
        }

        if (!lit)
        {
            Assert.Equal(S2_Popup_3.LightningKind, DamageController.GetInstance()!.m_Index);
            return;
        }

        game.Hold(second!);
        hole.Select_Dark();
        Assert.Equal(!dried, DamageController.IsDamage);
        Assert.Equal(dried, hole.m_ObjList[S2_Popup_3.Found].ActiveSelf && hole.m_ObjList[S2_Popup_3.Dry].ActiveSelf);
        Assert.Equal(!dried, hole.m_Collider2D!.Enabled);
        Assert.Equal(!dried, game.Has(second!));
        game.Run(DamageController.DamageSeconds + 0.1);
        // The wait lets a shock run its course, as the life is counted only by then. A dried hole
        // leaves the lives at their default, any other second item costs one.
        Assert.Equal(dried ? UserData.DefaultHp : UserData.DefaultHp - 1, Lives());

        game.Require("Room1_Popup_1").SendMessage(nameof(S2_Popup_3.GameOver_SoundOff));
        game.Require("Room1_Popup_1").SendMessage(nameof(S2_Popup_3.GameOver_SoundOn));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_papers_slide_one_a_tap_and_the_sim_card_can_be_taken_a_moment_after_the_second()
    {
        var game = new StageHarness(1, 2);
        var papers = game.Require(Stage02Rooms.Papers).GetComponent<S2_Papers>()!;
        var usim = game.Require(Stage02Rooms.Usim);
        var paper1 = game.Require(Stage02Rooms.Papers + "/Paper_1").Transform.LocalPosition;

        game.Tap(Stage02Rooms.Papers);
        game.Run(0.5);
        // The first tap moves only the upper paper, by its own offset, and the card beneath must
        // still be out of reach.
        Assert.Equal(paper1 + Stage02Rooms.PaperAside[0], game.Require(Stage02Rooms.Papers + "/Paper_1").Transform.LocalPosition);
        Assert.False(papers.m_Usim!.Enabled);

        game.Tap(Stage02Rooms.Papers);
        // The two runs straddle the delay: 0.1 seconds before its end the card cannot be taken
        // yet, and 0.15 later, 0.05 past the end, it can.
        game.Run(S2_Papers.UsimDelay - 0.1);
        Assert.False(papers.m_Usim.Enabled);
        game.Run(0.15);
        Assert.True(papers.m_Usim.Enabled);
        // The papers' own collider has to go off as well, so that it no longer takes the tap meant
        // for the card.
        Assert.False(papers.GetComponent<Collider2D>()!.Enabled);

        game.Tap(Stage02Rooms.Usim);
        game.Do("take");
        Assert.True(game.Has(Stage02Rooms.Usim));
        Assert.True(usim.ActiveSelf);
    }

    [Fact]
    public void The_number_box_opens_on_7739_once_and_marks_both_of_its_steps()
    {
        var game = new StageHarness(1, 2);
        var box = game.Open<S2_PuzzlePopup_3>(NumberBoxPopup);
        game.Step();
        var reports = RecordReports(box);
        // The wheels are counted from 0 here, as indexes into m_NumList. The taps give 7738, one
        // below the solution.
        foreach (var (wheel, taps) in new[] { (0, 7), (1, 7), (2, 3), (3, 8) })
        {
            for (var i = 0; i < taps; i++)
            {
                game.Click(box.m_NumList[wheel].Object);
            }
        }

        box.SolutionCheck();
        Assert.Equal("7738", box.m_SolutionString);
        Assert.Empty(reports);
        Assert.True(box.m_CoverLock!.ActiveSelf);

        // Pressing and releasing only swap the two button pictures; the comparison is a separate
        // call, which is why the test makes it itself.
        box.Press_Lock();
        Assert.True(box.m_ButtonDown!.ActiveSelf);
        Assert.False(box.m_ButtonUp!.ActiveSelf);
        box.Release_Lock();
        Assert.True(box.m_ButtonUp.ActiveSelf);

        // The refused try left the digits alone, so one more tap on the last wheel makes 7739.
        game.Click(box.m_NumList[3].Object);
        box.SolutionCheck();
        Assert.Equal([0], reports);
        Assert.True(box.m_CoverOpen!.ActiveSelf);
        Assert.False(box.m_ButtonUp.Parent!.ActiveSelf);
        // Opening the box clears the hint for the steel plate along with its own, since a player
        // who has the number no longer needs that clue.
        Assert.True(HintCleared(Stage02Steps.NumberBox));
        Assert.True(HintCleared(Stage02Steps.SteelPlate));
        Assert.True(game.Require("box_1_1_open").ActiveSelf);
        Assert.False(game.Require(Stage02Rooms.NumberBox).GetComponent<SpriteRenderer>()!.Enabled);

        // An opened box must ignore its wheels: the first digit stays 7, and checking again adds
        // no report.
        box.Touch_NumPad_1();
        box.SolutionCheck();
        Assert.Equal([7, 7, 3, 9], box.m_NumCountList);
        Assert.Equal([0], reports);
    }

    [Fact]
    public void The_card_reader_takes_the_secret_card_once_and_keeps_it_in_its_slot_and_frees_the_hidden_door()
    {
        // The stored value puts the secret card into the first secret slot, where the test picks
        // it up below.
        var game = new StageHarness(1, 2, ("Chapter_1_Stage_1_GetSecretItem", "True"));
        var reader = game.Open<S2_Popup_1>(CardReaderPopup);
        var reports = RecordReports(reader);
        game.Hold("s2_helmet");
        reader.Use_SecretKey();
        Assert.Empty(reports);

        // The card is put in hand by setting the inventory's current item, since it sits in a
        // secret slot. The reader is then used twice to show that it reports once and does not
        // take the card.
        Inventory.Shared!.m_UseItem = Inventory.Shared.m_SecretSlotList[0];
        reader.Use_SecretKey();
        reader.Use_SecretKey();
        Assert.Equal([0], reports);
        Assert.True(reader.m_GreenLight!.ActiveSelf);
        Assert.False(reader.m_RedLight!.ActiveSelf);
        Assert.Equal(S2_Popup_1.SecretCard, Inventory.Shared.m_SecretSlotList[0].Get_ItemName());
        var door = game.Require("Door_SecretClear").GetComponent<Obj_Door>()!;
        Assert.False(door.m_isPuzzleLock);
        Assert.True(door.m_isOpen);
    }

    [Fact]
    public void The_machine_poisons_until_its_panel_is_lit_and_the_phone_with_the_card_is_in_hand_then_the_bell_opens_the_storeroom()
    {
        var game = new StageHarness(1, 2);
        // The block press's opener refers to the panel lamp as its second affected object. Holding
        // on to it here lets the test light the lamp later without solving the blocks.
        var panel = game.Stage.m_Obj_Popup[BlocksPopup].affectedObjs[1];
        // The machine is in room 2, so the test moves there first and gives the change time to
        // finish.
        ChangeRoom.Shared!.Set_MoveNextRoom(2, false);
        game.Run(1.5);

        // The phone alone is not enough while the panel is dark. The second tap falls into the gas
        // already running, so one life is lost, not two.
        game.Hold(Stage02Reactions.PhoneWithCard);
        game.Tap(Stage02Rooms.MachineName);
        game.Tap(Stage02Rooms.MachineName);
        Assert.True(DamageController.IsDamage);
        Assert.Equal(2, DamageController.GetInstance()!.m_Index);
        game.Run(DamageController.DamageSeconds + 0.5);
        Assert.Equal(UserData.DefaultHp - 1, Lives());

        // The bell rings but is not answered while the machine runs.
        var bell = game.Open<S2_Popup_2>(BellPopup);
        var reports = RecordReports(bell);
        bell.Use_Buttom();
        Assert.Empty(reports);
        game.Do("back");
        game.Run(1);

        panel.SetActive(true);                  // as the cleared block press lights it
        game.Tap(Stage02Rooms.MachineName);
        Assert.False(DamageController.IsDamage);
        Assert.True(game.Require("machine_stopped").ActiveSelf);
        Assert.Null(game.Loop.Find("machine_gas"));
        // Stopping the machine needs the phone in hand but does not use it up.
        Assert.True(game.Has(Stage02Reactions.PhoneWithCard));

        bell = game.Open<S2_Popup_2>(BellPopup);
        // Reports are recorded afresh for the reopened popup, so the list holds only what comes
        // after the machine has stopped. Two presses must give one report.
        reports = RecordReports(bell);
        Assert.True(bell.m_OnButton!.ActiveSelf);
        bell.Use_Buttom();
        bell.Use_Buttom();
        Assert.Equal([0], reports);
        Assert.True(game.Require("Door_Storeroom").GetComponent<Obj_Door>()!.IsDoorOpen());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_stage_pairs_its_popups_names_the_dark_hole_for_the_game_over_screen_and_has_28_sounds()
    {
        var game = new StageHarness(1, 2);
        var list = game.Loop.Find(InGameScene.UIRootName)!.Children.Single(c => c.Name == "S2_List");
        Assert.Equal(["cardpos_light_1", "bell_1", "hole_1", "machinepress_1", "monitor_2", "box_1_1"], game.Stage.m_Obj_Popup.Select(o => o.Name));
        // The hole's popup is third in the list although it is named Room1_Popup_1. Code that
        // opens it goes by position, while messages go by that name, so both are pinned.
        Assert.IsType<S2_Popup_3>(list.Children[HolePopup].GetComponent<UI_Popup_Base>());
        Assert.Equal("Room1_Popup_1", list.Children[HolePopup].Name);

        var clips = Stage02Content.Descriptor.Sounds().ToArray();
        Assert.Equal(28, clips.Length);
        // The first and last names fix the ends of the list; together with the count they catch a
        // clip that was added, dropped or moved there.
        Assert.Equal("SE_S2_1_s30", clips[0].Name);
        Assert.Equal("SE_S2_28_s0", clips[27].Name);
        Assert.Empty(game.Errors);
    }
}
