/*
 * Drives the stage 7 puzzles in a simulated game and checks what they do to lives, the input lock,
 * items, doors and hints. A test builds its own harness for the stage, reaches a puzzle through a
 * door, a popup index or a room object's name, puts an item in hand and calls the puzzle's
 * handlers directly. Game time moves on through Run and Step, so timed behaviour is checked just
 * before a moment and again just after it. Lives, the lock and the current room are read through
 * static members, not through the harness instance.
 */
using RoomEscape.Game.Stages.S07;
using static RoomEscape.Game.Tests.StageProbes;

namespace RoomEscape.Game.Tests;

public class Stage07Tests
{
    /// <summary>
    /// These indexes choose which popup the harness opens; the type argument given to Open has to
    /// match the popup at that index.
    /// </summary>
    private const int MousePopup = 0;
    private const int GridPopup = 2;
    private const int ClockPopup = 3;
    private const int DialsPopup = 4;

    /// <summary>From a door's pass to just short of the first puff, with a frame's margin.</summary>
    private const double BeforePuff = S7_Dough.WaitSeconds - 0.1;

    /// <summary>Long enough for the sounds started so far to end, so that the sound pool takes the next ones.</summary>
    private const double SoundsEnd = 0.7;

    /// <summary>
    /// Lives are read from the shared controller at the moment of the call, so a test must let the
    /// damage run its course first. The tests below expect 5 at the start of a game.
    /// </summary>
    private static int Lives() => InGame_HpController.GetInstance()!.Get_LifeCount();

    /// <summary>
    /// Reads the clear flag straight from the hint list, so the step constant must be a valid index
    /// into that list.
    /// </summary>
    private static bool Hint(StageHarness game, int step) => game.Loop.FindObjectOfType<Hint_Controller>()!.m_HintList[step].m_IsClear;

    private static Obj_Door Door(StageHarness game, string name) => game.Require(name).GetComponent<Obj_Door>()!;

    private static S7_Dough Vent(StageHarness game) => game.Require(Stage07Rooms.Vent).GetComponent<S7_Dough>()!;

    /// <summary>Through the cellar door as a player goes: unlocked by the grid, shown open, passed. The vent's wait starts with the pass.</summary>
    private static S7_Dough EnterCellar(StageHarness game)
    {
        // No game time is run in this helper, so the seconds a test counts after it returns are
        // counted from the door's pass. It is also used for a second visit, when the door is
        // already unlocked.
        var door = Door(game, Stage07Rooms.ToCellar);
        door.Set_IsPuzzle_UnLock();
        door.Find();
        door.Find();
        game.Loop.MakeCurrent();
        door.Find();
        return Vent(game);
    }

    private static void LeaveCellar(StageHarness game)
    {
        game.Loop.MakeCurrent();
        Door(game, Stage07Rooms.OutOfCellar).Find();
    }

    /// <summary>
    /// With W for the wait and P for the puff, the checks fall at W - 0.1, W + 0.1 and W + P + 0.1,
    /// and for the second round at 2W + P - 0.1 and 2W + P + 0.2. The second wait therefore counts
    /// from the end of the first puff, not from the end of the damage that follows it.
    /// </summary>
    [Fact]
    public void The_vent_puffs_15_s_after_coming_in_holds_the_lock_for_the_puff_then_poisons_and_again_16_4_s_later()
    {
        var game = new StageHarness(1, 7);
        var vent = EnterCellar(game);

        game.Run(BeforePuff);
        Assert.False(vent.IsPuffing);
        Assert.False(vent.m_Gas!.Object.ActiveSelf);

        game.Run(0.2);
        Assert.True(vent.IsPuffing);
        Assert.True(StageHarness.IsLocked);
        Assert.Equal(S7_Dough.Puff, vent.m_Gas.AnimationName);
        Assert.Equal(5, Lives());

        game.Run(S7_Dough.PuffSeconds);
        Assert.Equal(4, Lives());
        Assert.False(vent.IsPuffing);
        Assert.Equal(S7_Dough.AfterHit, vent.m_Gas.AnimationName);
        // The puff's hold has ended by now, but the hit's damage holds the lock too, so the lock
        // is read after the damage time.
        game.Run(DamageController.DamageSeconds);
        Assert.False(StageHarness.IsLocked);

        // Takes off the damage time already run, and 0.1 s for the overshoot of the earlier
        // checks, to land 0.1 s before the second puff is due.
        game.Run(BeforePuff - DamageController.DamageSeconds - 0.1);
        Assert.False(vent.IsPuffing);
        game.Run(0.3);
        Assert.True(vent.IsPuffing);
        game.Run(S7_Dough.PuffSeconds);
        Assert.Equal(3, Lives());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Ten seconds inside and ten outside add up to more than one 15 s wait, so a wait that kept
    /// running after the exit would have puffed by the first check. On the return, a wait resumed
    /// at 10 s would puff after 5 s and fail the check made just short of a full wait.
    /// </summary>
    [Fact]
    public void Leaving_during_the_wait_gives_no_puff_and_coming_back_starts_a_fresh_wait()
    {
        var game = new StageHarness(1, 7);
        var vent = EnterCellar(game);
        game.Run(10);

        LeaveCellar(game);
        game.Run(10);
        Assert.False(vent.IsPuffing);
        Assert.False(vent.m_Gas!.Object.ActiveSelf);
        Assert.Equal(5, Lives());
        Assert.Equal(2, ChangeRoom.Shared!.Get_RoomNum());

        EnterCellar(game);
        game.Run(BeforePuff);
        Assert.False(vent.IsPuffing);
        game.Run(0.2);
        Assert.True(vent.IsPuffing);
    }

    /// <summary>
    /// The wait plus 0.5 s falls inside the puff, before its hit is dealt. Plugging must undo what
    /// the puff began: the lock, the gas object and the pending hit.
    /// </summary>
    [Fact]
    public void Plugging_during_the_puff_gives_no_hit_and_the_plugged_vent_ignores_every_later_arming()
    {
        var game = new StageHarness(1, 7);
        var vent = EnterCellar(game);
        game.Hold(S7_Dough.Dough);
        game.Run(S7_Dough.WaitSeconds + 0.5);
        Assert.True(vent.IsPuffing);

        vent.Find();

        Assert.False(vent.IsPuffing);
        Assert.False(StageHarness.IsLocked);
        Assert.False(vent.m_Gas!.Object.ActiveSelf);
        Assert.True(vent.m_Dough!.ActiveSelf);
        Assert.False(vent.IsOpen);
        Assert.False(game.Has(S7_Dough.Dough));
        Assert.True(Hint(game, Stage07Steps.VentPlugged));

        // Arms the vent by hand, as a later entry would; the 40 s that follow would hold two
        // complete rounds of wait and puff, so a vent that still obeyed would cost lives.
        vent.Set_GasOn();
        game.Run(40);
        Assert.Equal(5, Lives());
        Assert.False(vent.m_Gas.Object.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>A lock that something else holds during the puff (a damage, say) outlasts the vent's stop.</summary>
    [Theory]
    [InlineData("gas off")]
    [InlineData("plug")]
    public void Stopping_the_vent_releases_only_the_puffs_own_hold_of_the_lock(string stop)
    {
        var game = new StageHarness(1, 7);
        var vent = EnterCellar(game);
        game.Hold(S7_Dough.Dough);
        game.Run(S7_Dough.WaitSeconds + 0.5);
        // Stands for another owner of the lock. The vent must drop its own hold without clearing
        // this flag, or input would open up while the other animation still runs.
        Common.Shared.m_isPopupAni = true;

        if (stop == "plug")
        {
            vent.Find();
        }
        else
        {
            vent.Set_GasOff();
        }

        Assert.False(vent.IsPuffing);
        Assert.True(StageHarness.IsLocked);
        // With the other hold gone the lock must open at once, which shows that the vent left
        // nothing of its own behind.
        Common.Shared.m_isPopupAni = false;
        Assert.False(StageHarness.IsLocked);
        // Runs past the moment at which the interrupted puff would have ended, to catch a hit that
        // was still scheduled.
        game.Run(S7_Dough.PuffSeconds);
        Assert.Equal(5, Lives());
    }

    /// <summary>
    /// Starting from one life makes the first hit the last. No further Show_Gas may be scheduled
    /// then, and 30 s, about two waits, must bring no new puff; the animation still being the one
    /// set after the hit confirms it.
    /// </summary>
    [Fact]
    public void The_hit_that_takes_the_last_life_ends_the_puffs()
    {
        var game = new StageHarness(1, 7);
        InGame_HpController.GetInstance()!.m_LifeCount = 1;
        var vent = EnterCellar(game);

        game.Run(S7_Dough.WaitSeconds + S7_Dough.PuffSeconds + 0.2);
        Assert.Equal(0, Lives());

        Assert.False(vent.IsInvoking(nameof(S7_Dough.Show_Gas)));
        game.Run(30);
        Assert.False(vent.IsPuffing);
        Assert.Equal(S7_Dough.AfterHit, vent.m_Gas!.AnimationName);
    }

    /// <summary>
    /// Leaves the vent 5 s into its wait and then clears the stage through the exit. The later 20 s
    /// bring the total to 25 s, well past the 15 s at which the gas would have come.
    /// </summary>
    [Fact]
    public void The_clear_stops_the_vent()
    {
        var game = new StageHarness(1, 7);
        var vent = EnterCellar(game);
        game.Run(5);
        var exit = Door(game, Stage07Rooms.Exit);
        exit.Set_IsPuzzle_UnLock();

        exit.Find();
        exit.Find();
        exit.Find();

        Assert.False(vent.IsInvoking(nameof(S7_Dough.Show_Gas)));
        game.Run(20);
        Assert.False(vent.m_Gas!.Object.ActiveSelf);
        Assert.Equal(5, Lives());
    }

    /// <summary>
    /// A row gives the item in hand, the mouse's animation afterwards, whether the item is kept,
    /// and the lives left. With null nothing is held, so the kept value is not read in that row.
    /// </summary>
    [Theory]
    [InlineData(S7_Popup_1.PlainCheese, S7_Popup_1.Watching, true, 5)]
    [InlineData(S7_Popup_1.WineCheese, S7_Popup_1.Asleep, false, 5)]
    [InlineData(null, S7_Popup_1.Watching, false, 4)]
    public void The_mouse_eats_the_plain_cheese_and_keeps_watching_sleeps_on_the_wine_cheese_and_bites_anything_else(
        string? inHand, string after, bool kept, int lives)
    {
        var game = new StageHarness(1, 7);
        var mouse = game.Open<S7_Popup_1>(MousePopup);
        if (inHand is not null)
        {
            game.Hold(inHand);
        }

        mouse.Set_Cheese();
        mouse.Set_Cheese();             // while it eats, or while its bite's damage runs: nothing more
        Assert.Equal(inHand is null ? S7_Popup_1.Bite : S7_Popup_1.Eating, mouse.m_Mouse!.AnimationName);

        // This has to outlast the eating as well as the bite's damage, since the same wait serves
        // the three rows.
        game.Run(DamageController.DamageSeconds + 0.1);

        Assert.Equal(after, mouse.m_Mouse.AnimationName);
        Assert.Equal(lives, Lives());
        Assert.False(StageHarness.IsLocked);
        Assert.False(mouse.m_IsEatAni);
        // The two colliders trade places: while the mouse watches it takes the taps itself, and
        // once it sleeps the item behind it becomes reachable.
        var asleep = after == S7_Popup_1.Asleep;
        Assert.Equal(asleep, mouse.m_ItemCollider!.Enabled);
        Assert.Equal(!asleep, mouse.m_MouseCollider!.Enabled);
        Assert.Equal(asleep, Hint(game, Stage07Steps.MouseAsleep));
        if (inHand is not null)
        {
            Assert.Equal(kept, game.Has(inHand));
        }
    }

    /// <summary>
    /// Two rounds show that eating ends in the same watching state it began from, with the cheese
    /// still held and the item still out of reach, so this cheese neither runs out nor solves the
    /// puzzle.
    /// </summary>
    [Fact]
    public void The_plain_cheese_can_be_offered_again_and_again()
    {
        var game = new StageHarness(1, 7);
        var mouse = game.Open<S7_Popup_1>(MousePopup);
        game.Hold(S7_Popup_1.PlainCheese);

        for (var i = 0; i < 2; i++)
        {
            mouse.Set_Cheese();
            Assert.Equal(S7_Popup_1.Eating, mouse.m_Mouse!.AnimationName);
            game.Run(S7_Popup_1.EatSeconds + 0.1);
            Assert.Equal(S7_Popup_1.Watching, mouse.m_Mouse.AnimationName);
        }

        Assert.True(game.Has(S7_Popup_1.PlainCheese));
        Assert.False(mouse.m_ItemCollider!.Enabled);
    }

    /// <summary>
    /// Steps one frame after opening, so the tests look at the grid as it stands after its first
    /// frame.
    /// </summary>
    private static S7_Popup_3 OpenGrid(StageHarness game)
    {
        var grid = game.Open<S7_Popup_3>(GridPopup);
        game.Step();
        return grid;
    }

    /// <summary>
    /// Takes a copy of the pushed states, so two calls can be compared around a press. Along the
    /// way it asserts that a button's sprite agrees with its state, which makes each snapshot a
    /// check of the display too.
    /// </summary>
    private static bool[,] Board(S7_Popup_3 grid)
    {
        var board = new bool[S7_Popup_3.Size, S7_Popup_3.Size];
        for (var r = 0; r < S7_Popup_3.Size; r++)
        {
            for (var c = 0; c < S7_Popup_3.Size; c++)
            {
                board[r, c] = grid.IsPushed(r, c);
                Assert.Equal(board[r, c] ? grid.m_Image_Push : grid.m_Image_Pop, grid.m_ButtonList[r][c].Sprite);
            }
        }

        return board;
    }

    [Fact]
    public void The_grid_starts_with_its_four_buttons_pushed_in()
    {
        var game = new StageHarness(1, 7);
        var board = Board(OpenGrid(game));

        // Numbers the buttons row by row, so 7 becomes (1, 2). The comparison is in sequence, so
        // PushedAtStart has to be listed in that same row-by-row order.
        var pushed = Enumerable.Range(0, 25).Where(i => board[i / 5, i % 5]).Select(i => (i / 5, i % 5));
        Assert.Equal(S7_Popup_3.PushedAtStart, pushed);
    }

    /// <summary>
    /// The expected count is 3 for a corner, 4 for an edge and 5 inside, the pressed button
    /// included. Presses at the border show that neighbours off the board are dropped, not wrapped
    /// round to the other side.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(4, 4, 3)]
    [InlineData(0, 4, 3)]
    [InlineData(4, 0, 3)]
    [InlineData(0, 2, 4)]
    [InlineData(2, 0, 4)]
    [InlineData(4, 3, 4)]
    [InlineData(3, 4, 4)]
    [InlineData(2, 2, 5)]
    [InlineData(1, 3, 5)]
    public void A_press_flips_the_cross_of_buttons_that_lie_on_the_board_and_a_second_press_restores_it(int row, int column, int flips)
    {
        var game = new StageHarness(1, 7);
        var grid = OpenGrid(game);
        var before = Board(grid);

        grid.Push_Button(row, column);

        var after = Board(grid);
        var flipped = new List<(int, int)>();
        for (var r = 0; r < S7_Popup_3.Size; r++)
        {
            for (var c = 0; c < S7_Popup_3.Size; c++)
            {
                if (before[r, c] != after[r, c])
                {
                    flipped.Add((r, c));
                }
            }
        }

        Assert.Equal(flips, flipped.Count);
        // The distance check and the count together fix the exact set: at (0, 0) three buttons lie
        // within one step, so three flips within that distance must be those three.
        Assert.All(flipped, f => Assert.InRange(Math.Abs(f.Item1 - row) + Math.Abs(f.Item2 - column), 0, 1));
        grid.Push_Button(row, column);
        Assert.Equal(before, Board(grid));
    }

    /// <summary>
    /// The first list covers (0, 2), (2, 1), (2, 3) and (4, 2) twice and the other buttons once, so
    /// with those four pushed in at the start the whole board ends pushed in. The second list
    /// shares only (2, 2) with it; the presses that differ flip every button an even number of
    /// times between them, so both reach the same board.
    /// </summary>
    public static TheoryData<(int Row, int Column)[]> SevenPresses =>
    [
        [(0, 1), (0, 3), (2, 0), (2, 2), (2, 4), (4, 1), (4, 3)],
        [(4, 4), (4, 0), (2, 3), (2, 2), (2, 1), (0, 4), (0, 0)],
    ];

    [Theory]
    [MemberData(nameof(SevenPresses))]
    public void Seven_presses_solve_the_grid_which_opens_the_cellar_door_once((int Row, int Column)[] presses)
    {
        var game = new StageHarness(1, 7);
        var grid = OpenGrid(game);

        foreach (var (row, column) in presses)
        {
            // Checked before every press, so the grid must stay unsolved through six presses and
            // succeed on the seventh.
            Assert.False(grid.m_IsSuccess);
            grid.Push_Button(row, column);
        }

        Assert.True(grid.m_IsSuccess);
        Assert.True(grid.m_GreenLed!.ActiveSelf);
        Assert.False(grid.m_RedLed!.ActiveSelf);
        Assert.True(Hint(game, Stage07Steps.GridSolved));
        var door = Door(game, Stage07Rooms.ToCellar);
        Assert.False(door.m_isPuzzleLock);
        Assert.True(door.IsDoorOpen());
        Assert.Null(game.Loop.Find("bookcase"));

        // An accepted press here would pop out five buttons, the centre and its four neighbours.
        grid.Push_Button(2, 2);         // solved: the grid takes no more presses
        Assert.All(Enumerable.Range(0, 25), i => Assert.True(grid.IsPushed(i / 5, i % 5)));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The skip can come while the cover is still on. The door opens and the skip is stored at
    /// once, but the buttons stay hidden until the key removes the cover; they must then show the
    /// solved board, not the starting one.
    /// </summary>
    [Fact]
    public void The_skip_before_the_key_solves_the_grid_and_the_key_later_shows_it_all_pushed_in()
    {
        var game = new StageHarness(1, 7);
        var grid = OpenGrid(game);

        grid.Use_GodHand();

        Assert.True(grid.m_IsSuccess);
        Assert.True(Hint(game, Stage07Steps.GridSolved));
        Assert.True(Door(game, Stage07Rooms.ToCellar).IsDoorOpen());
        Assert.True(grid.m_Cover!.ActiveSelf);
        Assert.False(grid.m_ButtonListObj!.ActiveSelf);
        Assert.Equal(StoredValues.True, DataManager.Shard!.Load_Data(grid.SkipKey));

        game.Hold(S7_Popup_3.BookcaseKey);
        grid.Use_Key();

        Assert.False(grid.m_Cover.ActiveSelf);
        Assert.True(grid.m_ButtonListObj.ActiveSelf);
        Assert.All(grid.m_ButtonSpriteList, b => Assert.Equal(grid.m_Image_Push, b.Sprite));
        Assert.Null(game.Loop.Find("panel_cover"));
        Assert.False(game.Has(S7_Popup_3.BookcaseKey));
    }

    /// <summary>
    /// Clockwise is negative. The turn is the target minus the start, less 360 when that is
    /// positive: from -90 to 0 gives 90, hence -270, and from -270 to -90 gives 180, hence -180.
    /// Equal poses give 0, not a full circle.
    /// </summary>
    [Theory]
    [InlineData(0f, -270f, -270f)]
    [InlineData(-270f, -90f, -180f)]
    [InlineData(-90f, -270f, -180f)]
    [InlineData(-180f, 0f, -180f)]
    [InlineData(0f, -90f, -90f)]
    [InlineData(-90f, 0f, -270f)]
    [InlineData(-270f, -270f, 0f)]
    public void A_hand_turns_clockwise_from_pose_to_pose_by_at_most_three_quarters(float from, float to, float turn)
    {
        Assert.Equal(turn, S7_Popup_4.ClockwiseTurn(from, to));
    }

    /// <summary>
    /// Fitting the cuckoo is what lets a preset start a run; without it the buttons merely click.
    /// </summary>
    private static S7_Popup_4 OpenClock(StageHarness game, bool cuckoo)
    {
        var clock = game.Open<S7_Popup_4>(ClockPopup);
        if (cuckoo)
        {
            game.Hold(S7_Popup_4.Cuckoo);
            clock.Use_Key();
        }

        return clock;
    }

    [Fact]
    public void Before_the_cuckoo_is_fitted_a_preset_only_clicks()
    {
        var game = new StageHarness(1, 7);
        var clock = OpenClock(game, cuckoo: false);
        // Lets the sounds of opening end first, so that the click counted below is the preset's
        // own.
        game.Run(SoundsEnd);

        clock.Set_Button_1();

        Assert.Equal(1, Started(game, nameof(eSE_InGame.eSE_S7_5_s15)));
        Assert.False(clock.m_IsRunning);
        Assert.False(StageHarness.IsLocked);
        Assert.Equal(0, clock.m_Index);
        // Longer than a whole run of about 5.2 s, so a run that had wrongly started would have
        // moved the minute hand by now.
        game.Run(6);
        Assert.Equal(0f, clock.m_Min!.LocalRotation);
    }

    /// <summary>
    /// The hands turn at 200 degrees a second: 270 degrees take 1.35 s, then comes 1 s of
    /// stillness, 1.05 s for the second hand to reach 210, a call of 1 s, and 0.75 s for the last
    /// 150 degrees. The checks fall at 0.7, 1.5, 3.65 and 5.6 s, one inside each phase looked at
    /// and the last after the end.
    /// </summary>
    [Fact]
    public void Preset_1_turns_only_the_minute_hand_then_the_cuckoo_calls_at_210_degrees_and_presses_during_the_run_only_click()
    {
        var game = new StageHarness(1, 7);
        var clock = OpenClock(game, cuckoo: true);
        Assert.True(clock.m_Bird!.ActiveSelf);

        clock.Set_Button_1();
        game.Run(SoundsEnd);
        // At 0.7 s the minute hand should be near -140; the range leaves room for the frame steps.
        Assert.InRange(clock.m_Min!.LocalRotation, -150f, -120f);
        Assert.Equal(0f, clock.m_Hour!.LocalRotation);
        clock.Set_Button_2();           // during the run: the click alone
        Assert.Equal(1, Started(game, nameof(eSE_InGame.eSE_S7_5_s15)));
        // The index still names preset 1, so the second button did not replace or queue behind the
        // running preset.
        Assert.Equal(1, clock.m_Index);

        game.Run(0.8);                  // 1.35 s of hands, then still
        Assert.Equal(-270f, clock.m_Min.LocalRotation);
        Assert.Equal(0f, clock.m_Sec!.LocalRotation);
        Assert.True(StageHarness.IsLocked);

        game.Run(1.0 + 1.05 + 0.1);     // the still second, then the sweep to the call
        Assert.True(clock.m_BirdOn!.ActiveSelf);
        Assert.False(clock.m_Bird.ActiveSelf);
        Assert.Equal(-210f, clock.m_Sec.LocalRotation);

        game.Run(1.0 + 0.75 + 0.2);     // the call, then the rest of the sweep
        Assert.False(clock.m_IsRunning);
        Assert.False(StageHarness.IsLocked);
        Assert.Equal(0f, clock.m_Sec.LocalRotation);
        Assert.Equal(-270f, clock.m_Min.LocalRotation);
        Assert.True(clock.m_Bird.ActiveSelf);
        Assert.False(clock.m_BirdOn.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Closing stops the run midway with the lock held and the bird out. The lock must go at the
    /// close, while the hands are brought to the preset's final pose at the next opening, so that a
    /// later preset starts from a pose it knows.
    /// </summary>
    [Fact]
    public void A_run_cut_short_by_closing_is_finished_when_the_clock_opens_again()
    {
        var game = new StageHarness(1, 7);
        var clock = OpenClock(game, cuckoo: true);
        clock.Set_Button_3();
        game.Run(3.3);                  // during the call
        Assert.True(clock.m_BirdOn!.ActiveSelf);

        clock.Pop_Hide_Popup();
        game.Run(1);
        Assert.False(clock.Object.ActiveSelf);
        Assert.False(StageHarness.IsLocked);

        // The result is not needed: the same clock object is shown again, and the checks go on
        // through the earlier reference.
        game.Open<S7_Popup_4>(ClockPopup);

        Assert.False(clock.m_IsRunning);
        Assert.Equal(-180f, clock.m_Hour!.LocalRotation);
        Assert.Equal(-270f, clock.m_Min!.LocalRotation);
        Assert.Equal(0f, clock.m_Sec!.LocalRotation);
        Assert.True(clock.m_Bird!.ActiveSelf);
        Assert.False(clock.m_BirdOn.ActiveSelf);
        Assert.False(StageHarness.IsLocked);

        clock.Set_Button_4();           // the clock answers again
        Assert.True(clock.m_IsRunning);
        game.Run(5.5);
        // Preset 4 starts from the finished pose of preset 3, so the minute hand goes from -270 to
        // -90 by a clockwise half turn.
        Assert.Equal(-90f, clock.m_Min.LocalRotation);
        Assert.False(StageHarness.IsLocked);
    }

    /// <summary>
    /// Turns a dial by its own button until it shows the wanted symbol. The loop has no other exit,
    /// so a symbol the dial does not have would hang the test.
    /// </summary>
    private static void SetDials(S7_Popup_5 dials, params int[] symbols)
    {
        Action[] turns = [dials.Set_Button_1, dials.Set_Button_2, dials.Set_Button_3, dials.Set_Button_4];
        for (var d = 0; d < turns.Length; d++)
        {
            while (dials.m_SolutionNumList[d] != symbols[d])
            {
                turns[d]();
            }
        }
    }

    /// <summary>
    /// Symbols are counted from 0. The second row differs from the answer in the last dial alone,
    /// which shows that the first three being right is not enough.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0 }, false)]
    [InlineData(new[] { 6, 2, 4, 7 }, false)]
    [InlineData(new[] { 7, 3, 5, 9 }, false)]     // the numerals as drawn, not the symbols
    [InlineData(new[] { 6, 2, 4, 8 }, true)]
    public void The_safe_opens_on_the_symbols_6_2_4_8(int[] symbols, bool opens)
    {
        var game = new StageHarness(1, 7);
        var dials = game.Open<S7_Popup_5>(DialsPopup);

        SetDials(dials, symbols);
        dials.SolutionCheck();

        Assert.Equal(opens, dials.m_CoverOn!.ActiveSelf);
        Assert.Equal(!opens, dials.m_Cover!.ActiveSelf);
        Assert.Equal(opens, Hint(game, Stage07Steps.DialsOpened));
        // The picture on the dial must follow its number, since the player has nothing else to
        // read it by.
        Assert.Equal(dials.m_NumSpriteList[symbols[0]], dials.m_NumList[0].Sprite);
    }

    [Fact]
    public void The_safe_opens_once_a_later_try_only_clicks_and_the_dials_still_turn()
    {
        var game = new StageHarness(1, 7);
        var dials = game.Open<S7_Popup_5>(DialsPopup);
        SetDials(dials, 6, 2, 4, 8);
        // The turning sounds have to end before the opening is counted, and the opening sound
        // before the second try; the count of 0 further down relies on the earlier one having
        // dropped out.
        game.Run(SoundsEnd);
        dials.SolutionCheck();
        Assert.Equal(1, Started(game, nameof(eSE_InGame.eSE_S7_26_s16)));

        game.Run(SoundsEnd);
        dials.SolutionCheck();
        Assert.Equal(1, Started(game, nameof(eSE_InGame.eSE_S7_25_s15)));
        Assert.Equal(0, Started(game, nameof(eSE_InGame.eSE_S7_26_s16)));

        // Moves the first dial from 6 to 7, off the answer, and checks again: the opened safe must
        // not close.
        dials.Set_Button_1();
        dials.SolutionCheck();
        Assert.Equal(7, dials.m_SolutionNumList[0]);
        Assert.Equal(dials.m_NumSpriteList[7], dials.m_NumList[0].Sprite);
        Assert.True(dials.m_CoverOn!.ActiveSelf);
    }

    /// <summary>
    /// The collider is what makes the rope tappable, so its being switched off is what prevents a
    /// second cut. The empty-handed tap comes first to show that a tap alone does not do it.
    /// </summary>
    [Fact]
    public void The_knife_cuts_the_rope_once_and_stays_in_hand()
    {
        var game = new StageHarness(1, 7);
        var rope = game.Require("rope_1").GetComponent<S7_Rope>()!;
        rope.Find();                    // with nothing in hand: nothing
        Assert.True(rope.m_RopeCollider!.Enabled);

        game.Hold(S7_Rope.Knife);
        rope.Find();

        Assert.False(rope.m_RopeCollider.Enabled);
        // The box changes from one object to the other at the cut, so exactly one of the two
        // should be showing.
        Assert.False(rope.m_Box3_1!.ActiveSelf);
        Assert.True(rope.m_Box3_2!.ActiveSelf);
        Assert.True(rope.m_Rope_1!.ActiveSelf);
        Assert.True(game.Has(S7_Rope.Knife));
        Assert.True(Hint(game, Stage07Steps.RopeCut));
    }
}
