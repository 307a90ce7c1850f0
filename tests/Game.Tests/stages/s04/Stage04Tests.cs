/*
 * Plays the fourth stage through a StageHarness and checks its light memory, screwed panels, live
 * bulb, pendants, lever socket, switchboard, saw and pillow. Each test builds a harness of its
 * own, opens a popup by index, and compares fields, lives and inventory before and after simulated
 * time. The memory tests build on each other's setup: ReadyMemory fits the bulbs, AskingMemory
 * also plays the demonstration, and Answer presses the buttons. Where an ignored click leaves no
 * other trace, ClickCounting counts the sounds it started. Many tests also look up an object in
 * the room behind the popup, since both have to agree.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S02;
using RoomEscape.Game.Stages.S04;

namespace RoomEscape.Game.Tests;

public class Stage04Tests
{
    /// <summary>
    /// Popup indices count from 0 while the class names count from 1: index 0 opens S4_Popup_1 and
    /// index 5 opens S4_Popup_6.
    /// </summary>
    private const int WallPanelPopup = 0;
    private const int HolderPopup = 1;
    private const int MemoryPopup = 2;
    private const int BoardPopup = 3;
    private const int SwitchboardPopup = 4;
    private const int SocketPopup = 5;

    /// <summary>
    /// Button numbers in the order the memory accepts them. This is not the order of the
    /// demonstration, which runs 4, 1, 2, 3, 4, 3 and would fail at its first press.
    /// </summary>
    private static readonly int[] RightAnswer = [2, 4, 3, 4, 1, 3];

    /// <summary>
    /// Runs a widget's click bindings as a tap does and answers how many times the stage sound of this member name
    /// (stages share sound values, so the member's name, not its value, names the clip) started meanwhile.
    /// </summary>
    private static int ClickCounting(StageHarness game, SceneObject widget, string soundMember)
    {
        // Drops the enum member's leading "e", so eSE_S4_12_s81 looks for the clip SE_S4_12_s81.
        var clip = soundMember[1..];
        // Earlier calls may have started the same clip in this frame, so the count is taken as a
        // difference.
        var before = Started(game, clip);
        foreach (var binding in widget.GetComponent<Button>()!.OnClick)
        {
            binding.Invoke();
        }

        // Read before Step, because the sound list covers the current frame and the clip would no
        // longer be counted in the next.
        var started = Started(game, clip) - before;
        game.Step();
        return started;
    }

    /// <summary>
    /// Counts starts alone; other kinds of sound event for the same clip are left out.
    /// </summary>
    private static int Started(StageHarness game, string clip) =>
        game.Loop.Sounds.ThisFrame.Count(s => s.Kind == SoundEventKind.Started && s.Clip == clip);

    /// <summary>
    /// The tests expect 5 lives in an unharmed game, so 4 means exactly one damage.
    /// </summary>
    private static int Lives => InGame_HpController.GetInstance()!.Get_LifeCount();

    /// <summary>
    /// Fits sockets 2 to 4, which readies the start button. A fitted bulb is used up, so a new one
    /// is put in hand for each socket.
    /// </summary>
    private static S4_Popup_3 ReadyMemory(StageHarness game)
    {
        var memory = game.Open<S4_Popup_3>(MemoryPopup);
        for (var socket = 2; socket <= 4; socket++)
        {
            game.Hold(S4_Popup_3.Bulb);
            game.Click(game.Require("Socket_" + socket));
        }

        return memory;
    }

    /// <summary>
    /// Leaves the memory waiting for its first answer. The assertion makes a demonstration that
    /// overran fail here, not later as a puzzling wrong answer.
    /// </summary>
    private static S4_Popup_3 AskingMemory(StageHarness game)
    {
        var memory = ReadyMemory(game);
        game.Click(game.Require("StartButton"));
        game.Run(6.5);
        Assert.True(memory.m_IsPuzzleStart);
        return memory;
    }

    /// <summary>
    /// Presses without letting time pass for a fade, so a caller that wants to stop at a wrong
    /// answer must check for it between calls.
    /// </summary>
    private static void Answer(StageHarness game, params int[] buttons)
    {
        foreach (var b in buttons)
        {
            game.Click(game.Require("BulbButton_" + b));
        }
    }

    [Fact]
    public void Three_bulbs_ready_the_start_button_and_the_demonstration_takes_six_and_a_half_seconds_under_the_lock()
    {
        var game = new StageHarness(1, 4);
        var memory = game.Open<S4_Popup_3>(MemoryPopup);
        var start = memory.m_On_Button!.Object.GetComponent<Collider2D>()!;
        game.Hold("s4_glove");
        game.Click(game.Require("Socket_2"));           // not a bulb: nothing
        // The list counts from 0, so entry 1 is the bulb of Socket_2.
        Assert.False(memory.m_BulbList[1].Object.ActiveSelf);

        ReadyMemory(game);
        Assert.True(start.Enabled);
        Assert.Equal("s4_start_ready", memory.m_On_Button.Sprite!.Name);
        Assert.False(game.Has(S4_Popup_3.Bulb));
        // The bench in the room has to show the fitted bulbs as well, not just the popup.
        Assert.All(game.Loop.Find("Room2")!.Children.Where(c => c.Name.StartsWith("bench_bulb_", StringComparison.Ordinal)), b => Assert.True(b.ActiveSelf));

        game.Click(game.Require("StartButton"));
        Assert.True(StageHarness.IsLocked);
        Assert.False(start.Enabled);
        Assert.All(memory.m_ButtonColliderList, c => Assert.False(c.Enabled));
        // The end is bracketed: at 6.3 seconds the demonstration still runs, and 0.2 later it is
        // over and the lock released.
        game.Run(6.3);
        Assert.False(memory.m_IsPuzzleStart);
        game.Run(0.2);
        Assert.True(memory.m_IsPuzzleStart);
        Assert.False(StageHarness.IsLocked);
        Assert.All(memory.m_ButtonColliderList, c => Assert.True(c.Enabled));
        // The third light is already lit as the first question; the right answer to it is button
        // 2.
        Assert.Equal([false, false, true, false, false, false], memory.m_LightList.Select(l => l.Object.ActiveSelf));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Columns: buttons pressed, right answers counted, and whether the drawer opens. The last row
    /// gives five right answers and then 1 where 3 is due, so it stops at 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 4, 3, 4, 1, 3 }, 6, true)]
    [InlineData(new[] { 4, 1, 2, 3, 4, 3 }, 0, false)]   // the demonstration's own order fails at the first step
    [InlineData(new[] { 2, 4, 3, 4, 1, 1 }, 5, false)]   // a wrong last answer still costs the poison
    public void The_answer_asks_each_light_back_by_the_bulb_lit_under_it(int[] presses, int reached, bool solved)
    {
        var game = new StageHarness(1, 4);
        var memory = AskingMemory(game);

        foreach (var b in presses)
        {
            // A running pulse means that the fade after a wrong or a sixth answer has begun, and
            // further presses would no longer be judged.
            if (memory.m_Pulse!.IsRunning)
            {
                break;
            }

            Answer(game, b);
        }

        Assert.Equal(reached, memory.m_PuzzleSiccessIndex);
        // Long enough for the fade, after which either the drawer opens or the poison takes a
        // life.
        game.Run(1.6);
        Assert.Equal(solved, memory.m_Successs_Drawer!.ActiveSelf);
        Assert.Equal(solved ? 5 : 4, Lives);
        Assert.Equal(!solved, memory.m_PoisonGas!.Object.ActiveSelf);
        game.Run(2.5);
        Assert.False(memory.m_PoisonGas.Object.ActiveSelf);
        // A failed round starts over from nothing once the poison is gone, even from 5 right
        // answers; a solved one keeps its 6.
        Assert.Equal(solved ? 6 : 0, memory.m_PuzzleSiccessIndex);
        Assert.Equal(solved, memory.m_IsSuccess);
        // After a failure the start button works again, so the player can ask for another
        // demonstration.
        Assert.Equal(!solved, memory.m_On_Button!.Object.GetComponent<Collider2D>()!.Enabled);
        Assert.False(StageHarness.IsLocked);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// While the demonstration, a fade or the poison runs, and once all six are answered, a button only clicks: no
    /// second fade (and poison) for a second wrong click, no read past the six answers in the fade after the solve.
    /// </summary>
    [Fact]
    public void A_button_only_clicks_while_anything_runs_or_once_all_six_are_answered()
    {
        var game = new StageHarness(1, 4);
        var memory = ReadyMemory(game);
        var button = game.Require("BulbButton_4");
        // The click is heard, yet no answer is judged, since nothing has been asked so far.
        Assert.Equal(1, ClickCounting(game, button, nameof(eSE_InGame.eSE_S4_12_s81)));   // before any demonstration
        Assert.Equal(0, memory.m_PuzzleSiccessIndex);

        game.Click(game.Require("StartButton"));
        game.Run(3);
        Assert.Equal(1, ClickCounting(game, game.Require("BulbButton_2"), nameof(eSE_InGame.eSE_S4_12_s81)));
        Assert.Equal(0, memory.m_PuzzleSiccessIndex);
        // Button 2 would be the right first answer, so the count of 0 and the still pulse together
        // show that the press was not judged at all.
        Assert.False(memory.m_Pulse!.IsRunning);

        game.Run(3.5);
        Answer(game, 4);                                    // wrong: the fade, then the poison
        Assert.Equal(1, ClickCounting(game, button, nameof(eSE_InGame.eSE_S4_12_s81)));
        game.Run(1.6);
        Assert.Equal(4, Lives);
        Answer(game, 4);                                    // during the poison
        game.Run(3);
        // Still 4: neither the click in the fade nor the one during the poison cost a second life.
        Assert.Equal(4, Lives);
        Assert.False(StageHarness.IsLocked);

        game.Click(game.Require("StartButton"));
        game.Run(6.5);
        Answer(game, RightAnswer);
        Assert.True(memory.m_Pulse.IsRunning);
        Answer(game, 3);                                    // in the fade after the sixth answer
        // Six answers fill indices 0 to 5, so judging a seventh press would read index 6, past the
        // end.
        Assert.Equal(6, memory.m_PuzzleSiccessIndex);
        game.Run(1.6);
        Answer(game, 3);
        Assert.Equal(6, memory.m_PuzzleSiccessIndex);
        Assert.True(memory.m_Successs_Drawer!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_start_button_runs_one_demonstration_at_a_time_and_none_after_the_solve()
    {
        var game = new StageHarness(1, 4);
        var memory = ReadyMemory(game);
        game.Click(game.Require("StartButton"));
        game.Run(2);
        // A silent click shows that the start button ignored it; a second demonstration would
        // overlap the first.
        Assert.Equal(0, ClickCounting(game, game.Require("StartButton"), nameof(eSE_InGame.eSE_S4_15_s26)));
        Assert.Equal(0, ClickCounting(game, game.Require("StartOff"), nameof(eSE_InGame.eSE_S4_15_s26)));
        game.Run(4.5);
        Assert.True(memory.m_IsPuzzleStart);
        // Three more seconds would reveal a demonstration queued by the clicks above: the first
        // question must still be lit and the buttons enabled.
        game.Run(3);
        Assert.Equal([false, false, true, false, false, false], memory.m_LightList.Select(l => l.Object.ActiveSelf));
        Assert.All(memory.m_ButtonColliderList, c => Assert.True(c.Enabled));

        Answer(game, RightAnswer);
        game.Run(2);
        Assert.True(memory.m_Successs_Drawer!.ActiveSelf);
        // Called directly, past any disabled collider, so the methods themselves have to refuse
        // after the solve.
        memory.Push_On_Button();
        memory.Push_Off_Button();
        // Longer than the 6.5 seconds of a demonstration, so one wrongly started would have run
        // and enabled the buttons again.
        game.Run(7);
        Assert.False(memory.IsDemonstrating);
        Assert.All(memory.m_ButtonColliderList, c => Assert.False(c.Enabled));
        Assert.Equal(6, memory.m_PuzzleSiccessIndex);
    }

    [Fact]
    public void Closing_the_memory_mid_demonstration_leaves_it_ready_to_start_again()
    {
        var game = new StageHarness(1, 4);
        var memory = ReadyMemory(game);
        game.Click(game.Require("StartButton"));
        game.Run(2);
        // Switches the popup off abruptly, without its closing animation, while the demonstration
        // still holds the lock.
        memory.Object.SetActive(false);
        game.Step();

        // The demonstration cannot release the lock at its usual end any more, so the closing has
        // to do it, or the player could do nothing.
        Assert.False(StageHarness.IsLocked);
        Assert.False(memory.IsDemonstrating);
        Assert.True(memory.m_On_Button!.Object.GetComponent<Collider2D>()!.Enabled);
        Assert.All(memory.m_LightList, l => Assert.False(l.Object.ActiveSelf));
        Assert.All(memory.m_BulbList, b => Assert.Equal("s4_memory_bulb_off", b.Sprite!.Name));
    }

    /// <summary>
    /// Both panels follow the same rule with the two screwdrivers swapped, so each row offers the
    /// other panel's driver first and expects it to be refused.
    /// </summary>
    [Theory]
    [InlineData(WallPanelPopup, "s4_driver_1", "s4_driver_2", "PanelScrew_", "WallPanel", "panel_screws")]
    [InlineData(BoardPopup, "s4_driver_2", "s4_driver_1", "BoardScrew_", "BoardCover", "board_screws")]
    public void Each_screw_needs_the_panels_own_screwdriver_and_the_fourth_arms_the_panel(
        int popup, string driver, string wrongDriver, string screw, string panel, string roomScrews)
    {
        var game = new StageHarness(1, 4);
        game.Open<StagePopup>(popup);
        var cover = game.Require(panel).GetComponent<Collider2D>()!;
        game.Hold(wrongDriver);
        game.Click(game.Require(screw + 1));
        Assert.True(game.Require(screw + 1).ActiveSelf);

        game.Hold(driver);
        for (var i = 1; i <= 3; i++)
        {
            Assert.Equal(1, ClickCounting(game, game.Require(screw + i), nameof(eSE_InGame.eSE_S4_10_s25)));
        }

        Assert.Null(game.Loop.Find(screw + 1));
        Assert.False(cover.Enabled);
        // The screws seen in the room stay until the fourth is out; three removed screws change
        // the popup but not the room.
        Assert.NotNull(game.Loop.Find(roomScrews));

        game.Click(game.Require(screw + 4));
        // The fourth screw enables the cover's collider, and from then on the panel itself can be
        // clicked.
        Assert.True(cover.Enabled);
        Assert.Null(game.Loop.Find(roomScrews));
        Assert.True(game.Has(driver));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_screw_already_out_does_nothing()
    {
        var game = new StageHarness(1, 4);
        var panel = game.Open<S4_Popup_1>(WallPanelPopup);
        game.Hold(S4_Popup_1.Screwdriver);
        // Calls the handler directly, because a removed screw can no longer be found and clicked.
        panel.UnLock_Screw_2();
        game.Step();
        // Taken after the first removal and compared without a step between, so a sound from the
        // second call would raise the count by one.
        var before = Started(game, nameof(eSE_InGame.eSE_S4_10_s25)[1..]);
        panel.UnLock_Screw_2();
        Assert.Equal(before, Started(game, nameof(eSE_InGame.eSE_S4_10_s25)[1..]));
    }

    [Fact]
    public void The_live_bulb_shocks_a_bare_hand_once_per_damage_and_gives_a_gloved_hand_one_bulb_keeping_the_glove()
    {
        var game = new StageHarness(1, 4);
        game.Open<S4_Popup_1>(WallPanelPopup);
        game.Hold(S4_Popup_1.Screwdriver);
        for (var i = 1; i <= 4; i++)
        {
            game.Click(game.Require("PanelScrew_" + i));
        }

        // With the four screws out, this click uncovers the live bulb and its lightning.
        game.Click(game.Require("WallPanel"));
        var bulb = game.Require("s4_bulb_Popup");
        Assert.True(game.Require("Lightning").ActiveSelf);

        game.Click(bulb);
        game.Click(bulb);                                    // while the shock runs: nothing more
        // Two clicks cost one life, 5 to 4, since the second falls within the running damage.
        Assert.Equal(4, Lives);
        Assert.False(game.Has("s4_bulb"));
        // The damage has to run out first, so that the gloved click is not mistaken for one
        // ignored during the shock.
        game.Run(2.5);

        game.Hold(S4_Popup_1.Glove);
        game.Click(bulb);
        game.Run(1);
        game.Do("take");
        game.Click(bulb);                                    // the spent bulb: the gloved socket reports again, gives nothing
        Assert.Equal(4, Lives);
        // Counts slots instead of asking Has, which could not tell one bulb from two.
        Assert.Equal(1, Inventory.Shared!.m_SlotList.Count(s => s.Get_ItemName() == "s4_bulb"));
        Assert.True(game.Has(S4_Popup_1.Glove));
        var item = bulb.GetComponent<Obj_Item>()!;
        Assert.False(item.b_exist);
        // The taken bulb is nearly transparent but not gone, which is why the click above could
        // still reach it.
        Assert.Equal(0.01f, bulb.GetComponent<WidgetSprite>()!.Color.A, 3);
        Assert.Null(game.Loop.Find("panel_spark"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Pendant_a_turned_clockwise_stays_at_0_and_two_turns_the_other_way_free_the_sword_once()
    {
        var game = new StageHarness(1, 4);
        var holder = game.Open<S4_Popup_2>(HolderPopup);
        game.Hold(S4_Popup_2.PendantA);
        game.Click(game.Require("Holder"));
        Assert.True(holder.m_Pendant_A!.ActiveSelf);
        Assert.NotNull(game.Loop.Find("shield_pendant_a"));

        // Negative angles turn clockwise. Pendant A does not go below 0, so this leaves no debt
        // that the next turn would have to make up.
        game.Do("turn PendantA -400 1");
        Assert.Equal(0f, holder.m_AddRotateAngle);
        Assert.Equal(0f, holder.m_Pendant_A.Transform.LocalRotation);

        game.Do("turn PendantA 400 1");
        // One turn of 400 is over a full circle but short of the 720 needed; the range allows for
        // the turn being made in steps.
        Assert.InRange(holder.m_AddRotateAngle, 390f, 410f);
        Assert.False(holder.m_isSuccess);
        game.Do("turn PendantA 400 1");
        Assert.True(holder.m_isSuccess);
        // 400 and 400 make 800, but the angle is held at 720, exactly two circles, so the pendant
        // ends upright at rotation 0.
        Assert.Equal(720f, holder.m_AddRotateAngle);
        Assert.Equal(0f, holder.m_Pendant_A.Transform.LocalRotation);
        game.Click(game.Require("s4_sword"));
        game.Run(1);
        game.Do("take");
        Assert.Null(game.Loop.Find("shield_sword_free"));

        game.Do("turn PendantA 400 1");
        Assert.Null(game.Loop.Find("shield_sword_free"));    // no second freeing shows the taken sword again
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_second_pendant_frees_the_axe_at_once()
    {
        var game = new StageHarness(1, 4);
        var holder = game.Open<S4_Popup_2>(HolderPopup);
        game.Hold(S4_Popup_2.PendantB);
        // Unlike the first pendant, this one needs no turning: placing it removes the chain and
        // frees the axe, and the pendant is used up.
        game.Click(game.Require("Holder"));
        Assert.True(holder.m_Pendant_B!.ActiveSelf);
        Assert.False(game.Has(S4_Popup_2.PendantB));
        Assert.Null(game.Loop.Find("shield_chain"));
        Assert.NotNull(game.Loop.Find("shield_axe_free"));
        game.Click(game.Require("s4_axe"));
        Assert.Null(game.Loop.Find("shield_axe_free"));
    }

    [Fact]
    public void The_socket_takes_only_the_lever_once_keeps_it_and_is_turned_clockwise()
    {
        var game = new StageHarness(1, 4);
        var socket = game.Open<S4_Popup_6>(SocketPopup);
        game.Hold(S4_Popup_2.PendantA);
        game.Click(game.Require("Socket"));
        Assert.False(socket.m_SecretKey!.ActiveSelf);

        game.Hold(S4_Popup_6.Lever);
        Assert.Equal(1, ClickCounting(game, game.Require("Socket"), nameof(eSE_InGame.eSE_S4_30_s7)));
        // The second click is silent because the lever already sits in the socket; fitting happens
        // once.
        Assert.Equal(0, ClickCounting(game, game.Require("Socket"), nameof(eSE_InGame.eSE_S4_30_s7)));
        Assert.True(game.Has(S4_Popup_6.Lever));

        // The socket turns the opposite way to pendant A: a positive angle is refused here and
        // stays at 0.
        game.Do("turn SecretKey 400 1");
        Assert.Equal(0f, socket.m_AddRotateAngle);
        // Two full circles clockwise are 720, and the extra 40 leaves a margin.
        game.Do("turn SecretKey -760 2");
        Assert.True(socket.m_isSuccess);
        var hatch = game.Loop.Find(Stage04Rooms.SecretDoor)!.GetComponent<Obj_Door>()!;
        Assert.False(hatch.m_isPuzzleLock);
        Assert.True(hatch.IsDoorOpen());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Stage_3s_lever_carried_out_before_waits_in_its_secret_slot_and_turns_the_socket_without_being_used_up()
    {
        // The stored entry is handed to the constructor, so the stage starts as if stage 3's
        // secret item had been collected.
        var game = new StageHarness(1, 4, ("Chapter_1_Stage_3_GetSecretItem", "True"));
        Assert.Equal(S4_Popup_6.Lever, Inventory.Shared!.m_SecretSlotList[1].Get_ItemName());
        game.Open<S4_Popup_6>(SocketPopup);
        game.Do("use c1_hidden_lever");
        game.Run(1);
        game.Click(game.Require("Socket"));
        game.Do("turn SecretKey -760 2");

        // The lever must still be in its slot after opening the hatch; fitting it does not take it
        // from the inventory.
        Assert.Equal(S4_Popup_6.Lever, Inventory.Shared.m_SecretSlotList[1].Get_ItemName());
        Assert.True(game.Loop.Find(Stage04Rooms.SecretDoor)!.GetComponent<Obj_Door>()!.IsDoorOpen());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_first_cover_stays_shut_until_the_axe_breaks_the_padlock()
    {
        var game = new StageHarness(1, 4);
        var board = game.Open<S4_Popup_5>(SwitchboardPopup);
        // Tried with the padlock whole, then again after a wrong tool, to show that the axe is
        // what releases the cover.
        game.Click(game.Require("Cover_1"));
        Assert.False(board.m_Cover_2!.ActiveSelf);

        game.Hold("s4_driver_1");
        game.Click(game.Require("s3_2_switch_p_lock_1"));
        Assert.False(board.m_LockBrokenObj!.ActiveSelf);
        game.Click(game.Require("Cover_1"));
        Assert.False(board.m_Cover_2.ActiveSelf);

        game.Hold(S4_Popup_5.Axe);
        game.Click(game.Require("s3_2_switch_p_lock_1"));
        Assert.True(board.m_LockBrokenObj.ActiveSelf);
        Assert.Null(game.Loop.Find("switchboard_padlock"));
        Assert.True(game.Has(S4_Popup_5.Axe));
        game.Click(game.Require("Cover_1"));
        Assert.True(board.m_Cover_2.ActiveSelf);
        // ActiveInHierarchy also counts the parents, so this checks that the broken lock is out of
        // sight, whatever its own flag says.
        Assert.False(board.m_LockBrokenObj.ActiveInHierarchy);
        Assert.False(board.m_Cover_1!.Enabled);
        Assert.NotNull(game.Loop.Find("switchboard_inside"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_switch_opens_and_shuts_the_exit_any_number_of_times_and_the_exit_waits_for_it()
    {
        var game = new StageHarness(1, 4);
        var board = game.Open<S4_Popup_5>(SwitchboardPopup);
        var exit = game.Loop.Find(Stage04Rooms.ExitDoor)!.GetComponent<Obj_Door>()!;
        var skeleton = exit.GetComponent<SkeletonAnimation>()!;
        // Repeated tries with the power on must neither open the exit nor add up to an opening.
        exit.Find();
        exit.Find();
        exit.Find();
        Assert.False(exit.m_isOpen);
        Assert.False(exit.IsDoorOpen());

        // Several rounds show that the switch works both ways each time and that the animation and
        // the room's lamp follow the door.
        for (var turn = 0; turn < 3; turn++)
        {
            board.Set_Switch_Off();
            Assert.True(exit.IsDoorOpen());
            Assert.Equal(Stage04Rooms.ExitOpening, skeleton.AnimationName);
            Assert.NotNull(game.Loop.Find("power_off_lamp"));
            board.Set_Switch_On();
            Assert.False(exit.IsDoorOpen());
            // A shut exit must also stop being usable, or the player could leave with the power
            // back on.
            Assert.False(exit.IsCanFind());
            Assert.Equal(Stage04Rooms.ExitShut, skeleton.AnimationName);
            Assert.Null(game.Loop.Find("power_off_lamp"));
        }

        board.Set_Switch_Off();
        // The switchboard is closed before the exit is used, as a player would have to do; finding
        // the open exit then brings up the clear screen.
        game.Do("back");
        game.Run(1);
        exit.Find();
        game.Step();
        Assert.True(InGameManager.GetInstance()!.m_InGameClear!.Object.ActiveInHierarchy);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_saw_hurts_while_the_power_is_on_and_still_lets_the_player_through()
    {
        var game = new StageHarness(1, 4);
        var saw = game.Loop.Find(Stage04Rooms.SawDoor)!.GetComponent<Obj_Door>()!;
        saw.Find();
        saw.Find();                                          // during the damage: no second hurt, the door opens
        Assert.Equal(4, Lives);
        Assert.True(saw.IsDoorOpen());
        game.Run(2.5);

        var board = game.Open<S4_Popup_5>(SwitchboardPopup);
        // With the power off the saw no longer hurts, so the lives stay at the 4 left by the first
        // pass.
        board.Set_Switch_Off();
        saw.Find();
        game.Run(2.5);
        Assert.Equal(4, Lives);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_pillow_moves_once_and_frees_its_screwdriver_after_three_tenths_of_a_second()
    {
        var game = new StageHarness(1, 4);
        var pillow = game.Loop.Find("Pillow")!.GetComponent<S4_Pillow>()!;
        var lying = pillow.Transform.LocalPosition;
        // The first Find comes while a popup animation is flagged and the second after it; a try
        // made too early must not spoil the real one.
        Common.Shared.m_isPopupAni = true;
        pillow.Find();
        Common.Shared.m_isPopupAni = false;
        pillow.Find();
        game.Step();
        Assert.True(pillow.m_isPillow_Check);
        Assert.Equal(PaperSlide.MoveState, pillow.m_Pillow!.CurrentState);
        // 0.2 and then 0.1 seconds bracket the delay: the screwdriver cannot be taken at the first
        // check and can at the second.
        game.Run(0.2);
        Assert.False(pillow.m_Driver!.Enabled);
        game.Run(0.1);
        Assert.True(pillow.m_Driver.Enabled);
        Assert.True(pillow.Transform.LocalPosition.X > lying.X + 1, "the pillow slid aside along the bed, off the screwdriver");
        // With its collider off, the pillow cannot be moved a second time or catch the tap meant
        // for the screwdriver.
        Assert.False(pillow.GetComponent<Collider2D>()!.Enabled);
        game.Do("tap s4_driver_1");
        game.Do("take");
        Assert.True(game.Has("s4_driver_1"));
    }
}
