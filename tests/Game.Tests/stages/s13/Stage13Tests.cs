/*
 * Plays the stage 13 puzzles (button panel, race, mole game, crank, clown, traps) through a
 * StageHarness and checks the state they end in. A test builds a harness with (2, 3), opens a
 * popup by index or taps a room object, calls the popup's handlers directly, moves game time on
 * with Run or Step, and then reads public fields. Lives, inventory, the damage flag and the input
 * lock are reached through statics, so the harness has to be built before they are read. Where a
 * check stands matters: before or after a Run it sees a different phase of the same puzzle.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S13;

namespace RoomEscape.Game.Tests;

public class Stage13Tests
{
    /// <summary>
    /// Index handed to StageHarness.Open, one less than the number in the popup class: 1 goes with
    /// S13_Popup_2, 4 with S13_Popup_5. Keep index and type argument in step.
    /// </summary>
    private const int PanelPopup = 1;
    private const int RacePopup = 2;
    private const int MolePopup = 3;
    private const int CrankPopup = 4;

    /// <summary>
    /// Goes through the controller singleton and dereferences it unchecked, so a harness has to
    /// exist by the time of the call.
    /// </summary>
    private static int Lives() => InGame_HpController.GetInstance()!.Get_LifeCount();

    /// <summary>Plays a race at a frame rate with taps at fixed times of the race; the winner, or "none" when the race did not end.</summary>
    private static string RaceWinner(int framesPerSecond, int taps)
    {
        var game = new StageHarness(2, 3);
        var race = game.Open<S13_Popup_3>(RacePopup);
        race.Start_Button();
        var frame = 1.0 / framesPerSecond;
        var clock = 0.0;
        var tapped = 0;
        // The limit of 35 s turns a race that ends for neither side into "none", which fails the
        // caller's comparison instead of looping for ever. The clock starts with Start_Button, so
        // it includes the countdown.
        while (clock < 35 && !race.m_IsWin && !race.m_IsLose)
        {
            // One tap every 0.15 s from 4.5 s on: the same taps at the same moments at every frame rate.
            while (tapped < taps && clock >= 4.5 + (tapped * 0.15))
            {
                // Tap n, counted from 0, falls due at 4.5 + 0.15 n: 120 taps end at 22.35 s, 118
                // at 22.05 s. The inner loop would catch up if one frame spanned several due
                // times.
                race.Left_Right_Button();
                tapped++;
            }

            // Taps go in before the step, so a tap due now already counts in the frame about to be
            // simulated.
            game.Driver.Step(frame);
            clock += frame;
        }

        Assert.Empty(game.Errors);
        return race.m_IsWin ? "player" : race.m_IsLose ? "enemy" : "none";
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(144)]
    public void The_race_has_the_same_winner_at_every_frame_rate(int framesPerSecond)
    {
        // Two taps make one step, so 120 taps are 60 steps and 118 are 59: the pair pins the
        // border between winning and losing to a single step. Changing the step length or the
        // enemy's speed can shift that border, and both numbers with it.
        Assert.Equal("player", RaceWinner(framesPerSecond, taps: 120));
        Assert.Equal("enemy", RaceWinner(framesPerSecond, taps: 118));
    }

    [Fact]
    public void Only_every_second_tap_of_a_running_race_moves_the_runner_and_countdown_taps_do_not_count()
    {
        var game = new StageHarness(2, 3);
        var race = game.Open<S13_Popup_3>(RacePopup);
        race.Start_Button();
        race.Left_Right_Button();
        // The countdown tap must not be remembered either. If it counted, the first tap after the
        // 4.1 s wait would be the second of a pair and would already move the runner.
        Assert.Equal(0, race.m_MoveCount);
        game.Run(4.1);

        race.Left_Right_Button();
        Assert.Equal(S13_Popup_3.PlayerStartX, race.PlayerX);
        race.Left_Right_Button();
        Assert.Equal(S13_Popup_3.PlayerStartX + S13_Popup_3.StepLength, race.PlayerX, 3);
    }

    [Fact]
    public void A_win_during_the_countdown_cancels_the_start_so_no_loss_follows_and_the_lock_is_free()
    {
        var game = new StageHarness(2, 3);
        var race = game.Open<S13_Popup_3>(RacePopup);
        race.Start_Button();
        Assert.True(StageHarness.IsLocked);

        // The skip button refuses while the countdown holds the lock; the race's own win must stand whatever reaches it.
        race.Use_GodHand();
        // Far longer than the countdown, which is over within 4.1 s in the test above, so a start
        // that was still pending would show in the enemy's position.
        game.Run(30);

        Assert.True(race.m_IsWin);
        Assert.False(race.m_IsLose);
        Assert.False(race.m_IsStart);
        Assert.False(StageHarness.IsLocked);
        Assert.False(race.m_Skeletal_StartNum!.Object.ActiveSelf);
        Assert.False(race.m_Error!.Object.ActiveSelf);
        Assert.Equal(S13_Popup_3.SkipX, race.PlayerX);
        Assert.Equal(S13_Popup_3.EnemyStartX, race.EnemyX);
        Assert.True(race.m_Ticket!.ActiveSelf);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(19, false)]
    public void Twenty_points_when_the_clock_runs_out_win_and_fewer_lose_and_clear_the_score(int points, bool wins)
    {
        var game = new StageHarness(2, 3);
        var moles = game.Open<S13_Popup_4>(MolePopup);
        moles.Button_Start();
        moles.Add_Score(points);
        // The game has to end between 29.9 s and 30.1 s after Button_Start. No mole is tapped
        // meanwhile, so the points from Add_Score are the whole score when the clock runs out.
        game.Run(29.9);
        Assert.True(moles.m_IsStart);

        game.Run(0.2);

        Assert.False(moles.m_IsStart);
        Assert.Equal(wins, moles.m_IsSuccess);
        Assert.Equal(wins, moles.m_Success!.ActiveSelf);
        Assert.Equal(wins, moles.m_Ticket!.ActiveSelf);
        Assert.Equal(!wins, moles.m_Error!.ActiveSelf);
        // A win keeps its points (20 stays 20), a loss wipes them (19 becomes 0).
        Assert.Equal(wins ? points : 0, moles.m_Score);
        Assert.Equal(S13_Popup_4.GameSeconds, moles.m_Time);
        Assert.All(moles.m_Mole, m => Assert.True(m.m_IsEndGame));
    }

    /// <summary>
    /// The stored and the shown score part company above 99: 99 + 1 is stored as 100 and 150 + 7 as
    /// 157, while the display stays at 99. At the lower end 0 - 1 is held at 0 in both.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, "00")]
    [InlineData(5, -1, 4, "04")]
    [InlineData(98, 1, 99, "99")]
    [InlineData(99, 1, 100, "99")]
    [InlineData(150, 7, 157, "99")]
    public void The_score_never_drops_below_0_and_shows_99_past_it(int before, int delta, int after, string shown)
    {
        var game = new StageHarness(2, 3);
        var moles = game.Open<S13_Popup_4>(MolePopup);
        moles.Add_Score(before);

        moles.Add_Score(delta);

        Assert.Equal(after, moles.m_Score);
        // The first character is the tens digit, the second the ones, so a score of 4 must be
        // drawn as 0 and 4.
        Assert.Equal("s3_digit_" + shown[0], moles.m_Score_Num10!.Sprite!.Name);
        Assert.Equal("s3_digit_" + shown[1], moles.m_Score_Num1!.Sprite!.Name);
        Assert.Empty(game.Errors);
    }

    /// <summary>Steps until a hole shows its friendly mole in its showing clip.</summary>
    private static S13_Mole AwaitFriendlyMole(StageHarness game, S13_Popup_4 moles)
    {
        // 600 steps make up the 10 s named in the exception. The search comes before the step, so
        // a hole is handed back in the state in which it was found and the caller can tap it at
        // once.
        for (var frame = 0; frame < 600; frame++)
        {
            // Being active is not enough, as the mole could be playing another clip; the showing
            // clip must be running too.
            var up = moles.m_Mole.FirstOrDefault(m => m.m_IsEnemy != S13_Mole.EnemyKind && m.m_Mole_Player!.Object.ActiveSelf
                && m.m_Mole_Player.AnimationName == S13_Mole.PlayerShows);
            if (up is not null)
            {
                return up;
            }

            game.Step();
        }

        throw new InvalidOperationException("no friendly mole came up within 10 s");
    }

    [Fact]
    public void A_hole_scores_once_per_show_and_a_hit_cut_short_by_closing_leaves_it_ready_for_the_next_game()
    {
        var game = new StageHarness(2, 3);
        game.Hold(S13_Mole.Hammer);
        var moles = game.Open<S13_Popup_4>(MolePopup);
        moles.Button_Start();
        var hole = AwaitFriendlyMole(game, moles);

        // Two taps in one frame and a third a frame later all fall into the same show; a score of
        // 1 means that just one of them counted.
        hole.Set_Touch();
        hole.Set_Touch();
        game.Step();
        hole.Set_Touch();
        Assert.Equal(1, moles.m_Score);
        Assert.True(hole.m_IsDamageAni);

        // Closes the popup while the hit is still playing. The hole has to drop m_IsDamageAni on
        // the way out, or the stale flag could block taps in the next game.
        game.Do("back");
        game.Run(1);
        Assert.False(hole.m_IsDamageAni);
        Assert.False(hole.m_Mole_Player!.Object.ActiveSelf);
        Assert.False(hole.m_Mole_Enemy!.Object.ActiveSelf);
        Assert.Equal(0, moles.m_Score);

        // The result is not needed: moles still refers to the same popup, and the second game
        // shows whether its holes were reset.
        game.Open<S13_Popup_4>(MolePopup);
        moles.Button_Start();
        var next = AwaitFriendlyMole(game, moles);
        next.Set_Touch();
        Assert.Equal(1, moles.m_Score);
        Assert.True(game.Has(S13_Mole.Hammer));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_tap_without_the_hammer_or_on_an_empty_hole_changes_nothing()
    {
        var game = new StageHarness(2, 3);
        var moles = game.Open<S13_Popup_4>(MolePopup);
        moles.Button_Start();
        // This hole has a friendly mole up, so the missing hammer is the one thing that keeps the
        // tap from scoring. That is why Hold comes after it.
        var hole = AwaitFriendlyMole(game, moles);
        hole.Set_Touch();
        Assert.Equal(0, moles.m_Score);

        game.Hold(S13_Mole.Hammer);
        // Neither mole may be up, since a hole showing the enemy one is not empty. First throws if
        // no hole is free at this moment.
        var empty = moles.m_Mole.First(m => !m.m_Mole_Player!.Object.ActiveSelf && !m.m_Mole_Enemy!.Object.ActiveSelf);
        empty.Set_Touch();
        Assert.Equal(0, moles.m_Score);
        Assert.False(empty.m_IsDamageAni);
    }

    private static S13_Popup_2 CompletedPanel(StageHarness game)
    {
        var panel = game.Open<S13_Popup_2>(PanelPopup);
        // The sockets are particular: s3_button_1 goes into A, s3_button_3 into K, s3_button_5
        // into R. A fitted button leaves the inventory, and the panel is returned with these
        // sockets filled and no button pressed.
        foreach (var (button, fill) in new (string, Action)[] { ("s3_button_1", panel.Use_Empty_A), ("s3_button_3", panel.Use_Empty_K), ("s3_button_5", panel.Use_Empty_R) })
        {
            game.Hold(button);
            fill();
            Assert.False(game.Has(button));
        }

        return panel;
    }

    [Fact]
    public void Presses_during_the_error_flash_do_nothing_and_its_end_raises_every_button()
    {
        var game = new StageHarness(2, 3);
        var panel = CompletedPanel(game);
        // Rising order serves as the wrong answer, so S13_Popup_2.Answer must not become 0 to 5.
        // The sixth press completes the attempt and sets off the error runner.
        foreach (var button in new[] { 0, 1, 2, 3, 4, 5 })
        {
            panel.Use_Button(button);
        }

        Assert.True(panel.m_ErrorRunner!.IsRunning);
        panel.Use_Button(1);
        panel.Use_Button(3);
        Assert.Equal(0, panel.m_SolutionIndex);
        // Outlasts the flash. The right answer entered afterwards also shows that the failed
        // attempt and the two ignored presses left nothing behind.
        game.Run(1.2);

        Assert.False(StageHarness.IsLocked);
        Assert.All(panel.m_Pop_ButtonList, b => Assert.True(b.ActiveSelf));
        Assert.All(panel.m_Push_ButtonList, b => Assert.False(b.ActiveSelf));
        foreach (var button in S13_Popup_2.Answer)
        {
            panel.Use_Button(button);
        }

        Assert.True(panel.m_IsSuccess);
        Assert.True(panel.m_CoverOpen!.ActiveSelf);
    }

    [Fact]
    public void Presses_made_before_the_last_socket_is_filled_are_forgotten_as_the_buttons_rise_and_a_solved_panel_ignores_presses()
    {
        var game = new StageHarness(2, 3);
        var panel = game.Open<S13_Popup_2>(PanelPopup);
        // A press is accepted and lowers its button even while sockets are empty, yet it must not
        // become part of the later answer.
        panel.Use_Button(3);
        panel.Use_Button(5);
        Assert.False(panel.m_Pop_ButtonList[3].ActiveSelf);
        game.Hold("s3_button_1");
        panel.Use_Empty_A();
        game.Hold("s3_button_3");
        panel.Use_Empty_K();
        game.Hold("s3_button_5");
        panel.Use_Empty_R();
        // If the two early presses were kept, the answer below would start at the third place and
        // come out wrong.
        Assert.Equal(0, panel.m_SolutionIndex);
        Assert.All(panel.m_Pop_ButtonList, b => Assert.True(b.ActiveSelf));

        foreach (var button in S13_Popup_2.Answer)
        {
            panel.Use_Button(button);
        }

        Assert.True(panel.m_IsSuccess);
        panel.Use_Button(2);
        // The index is back at 0 after the solve, so an accepted press would have moved it on.
        Assert.Equal(0, panel.m_SolutionIndex);
        Assert.Equal(S13_Popup_2.Answer, panel.m_Solution);
    }

    [Fact]
    public void A_wrong_item_on_a_socket_does_nothing_and_keeps_the_item()
    {
        var game = new StageHarness(2, 3);
        var panel = game.Open<S13_Popup_2>(PanelPopup);
        // The button for socket K, so this is a genuine panel button in the wrong place and not
        // some foreign item.
        game.Hold("s3_button_3");

        panel.Use_Empty_A();

        Assert.True(game.Has("s3_button_3"));
        Assert.False(panel.m_A_Check);
        Assert.True(panel.m_Empty_A!.ActiveSelf);
    }

    [Fact]
    public void The_crank_clamps_at_its_rest_turned_counter_clockwise_and_two_turns_clockwise_solve_it_keeping_the_lever()
    {
        var game = new StageHarness(2, 3);
        var crank = game.Open<S13_Popup_5>(CrankPopup);
        // The first opening leaves the popup inactive and a second one shows it; Open returns the
        // component in both cases.
        Assert.False(crank.Object.ActiveSelf);
        game.Open<S13_Popup_5>(CrankPopup);
        Assert.True(crank.Object.ActiveSelf);
        game.Hold(S13_Popup_5.Lever);
        crank.Set_Pendant();
        game.Step();
        Assert.True(game.Has(S13_Popup_5.Lever));
        Assert.True(crank.m_Handle!.ActiveSelf);

        // Positive angles are counter-clockwise. Were these 200 degrees stored, the 760 clockwise
        // ones below would add up to just -560 and leave the crank unsolved.
        game.Do("turn Handle 200 1");
        Assert.Equal(0f, crank.m_AddRotateAngle);
        Assert.Equal(0f, crank.m_Handle.Transform.LocalRotation);

        // 700 degrees fall short of two turns (720); 60 more overshoot to 760, and the stored
        // angle stops at -Turns.
        game.Do("turn Handle -700 2");
        Assert.False(crank.m_isSuccess);
        game.Do("turn Handle -60 1");
        Assert.True(crank.m_isSuccess);
        Assert.Equal(-S13_Popup_5.Turns, crank.m_AddRotateAngle);
        Assert.True(crank.m_Error!.ActiveSelf);
        Assert.False(crank.m_Cur!.ActiveSelf);
        // Not the member checked above: m_isSuccess and m_IsSuccess differ by one capital, and the
        // solved crank sets the first while the second stays false.
        Assert.False(crank.m_IsSuccess);
        Assert.True(game.Has(S13_Popup_5.Lever));
    }

    [Theory]
    [InlineData(S13_Clown.Chain, "s3_chain_clown")]
    [InlineData(S13_Clown.Ironball1, "s3_ironball_1_clown")]
    public void The_clown_takes_the_chain_or_the_light_ball_and_gives_it_back_as_often_as_asked(string item, string held)
    {
        var game = new StageHarness(2, 3);
        var clown = game.Require(Stage13Rooms.Clown).GetComponent<S13_Clown>()!;
        game.Hold(item);
        // Hold ran once, so rounds two and three work with the item the clown gave back.
        for (var round = 0; round < 3; round++)
        {
            var inventory = Inventory.Shared!;
            // Puts the item in use by hand, because taking it fills a slot without necessarily
            // selecting it. First throws if the item did not return to the inventory.
            inventory.m_UseItem = inventory.m_SlotList.First(s => s.Get_ItemName() == item);
            game.Tap(Stage13Rooms.Clown);
            Assert.False(game.Has(item));
            Assert.True(game.Require(held).ActiveSelf);
            Assert.False(clown.m_Clown_1!.ActiveSelf);
            Assert.True(clown.m_Clown_2!.ActiveSelf);

            game.Tap(held);
            game.Do("take");

            Assert.True(game.Has(item));
            Assert.True(clown.m_Clown_1.ActiveSelf);
            Assert.False(clown.m_Clown_2.ActiveSelf);
            Assert.False(clown.m_Item_Chain!.Object.ActiveSelf);
            Assert.False(clown.m_Item_Ironball_1!.Object.ActiveSelf);
        }

        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("True", false)]
    public void The_heavy_ball_opens_the_clown_for_good_on_the_pendant_only_while_it_was_never_carried_out(string? stored, bool pendant)
    {
        // The extra argument seeds a stored value under SecretItemKey: with "True" the pendant
        // stays hidden, with no entry it appears.
        var game = stored is null ? new StageHarness(2, 3) : new StageHarness(2, 3, (S13_Clown.SecretItemKey, stored));
        game.Hold(S13_Clown.Ironball2);
        game.Tap(Stage13Rooms.Clown);

        var clown = game.Require(Stage13Rooms.Clown).GetComponent<S13_Clown>()!;
        Assert.True(clown.m_Clown_3_Open!.ActiveSelf);
        Assert.Equal(pendant, clown.m_Item_Secret!.Object.ActiveSelf);
        Assert.True(game.Require(S13_Clown.Ironball2).ActiveSelf);
        // The ball comes back, but the clown's collider is off afterwards, so it cannot be tapped
        // a second time.
        game.Tap(S13_Clown.Ironball2);
        game.Do("take");
        Assert.True(game.Has(S13_Clown.Ironball2));
        Assert.False(clown.m_Collider2D!.Enabled);
        if (pendant)
        {
            game.Tap(Stage13Content.SecretItem);
            game.Do("take");
            Assert.Equal(Stage13Content.SecretItem, Inventory.Shared!.m_SecretSlotList[1].Get_ItemName());
        }
    }

    public static TheoryData<string> Guards => [Stage13Rooms.Monster, Stage13Rooms.Dracula, Stage13Rooms.GirlGhost];

    [Theory]
    [MemberData(nameof(Guards))]
    public void While_a_damage_runs_a_trap_does_nothing(string guard)
    {
        var game = new StageHarness(2, 3);
        var ghost = game.Require(Stage13Rooms.GirlGhost).GetComponent<S13_GirlGhost>()!;
        ghost.m_Skeletal_GirlGhost!.SetAnimation(S13_GirlGhost.Guarding, true);
        var dracula = game.Require(Stage13Rooms.Dracula).GetComponent<S13_Dracula>()!;
        // Another trap's damage is running.
        var other = guard == Stage13Rooms.Dracula ? (Obj)game.Require(Stage13Rooms.Monster).GetComponent<S13_Monster>()! : dracula;
        // Springs a trap other than the one under test: the monster for the Dracula row, Dracula
        // for the other two. This costs the single life counted below; a second loss would mean
        // that the guard struck too.
        other.IsCanFind();
        Assert.True(DamageController.IsDamage);
        var target = game.Require(guard).GetComponent<SkeletonAnimation>()!;
        // Read after the first damage has begun, so a clip change caused by that is not blamed on
        // the guard.
        var before = target.AnimationName;

        game.Require(guard).GetComponent<Obj>()!.IsCanFind();
        game.Run(3);

        Assert.Equal(before, target.AnimationName);
        Assert.Equal(UserData.DefaultHp - 1, Lives());
        Assert.False(StageHarness.IsLocked);
    }

    [Fact]
    public void The_rooms_draw_the_clues_the_answers_need()
    {
        var game = new StageHarness(2, 3);

        // Answer counts buttons from 0 and the poster from 1, so button 0 is printed as 1.
        Assert.Equal(string.Join(' ', S13_Popup_2.Answer.Select(i => i + 1)), game.Require("bat_poster").GetComponent<SpriteRenderer>()!.Caption);
        Assert.Contains("two turns clockwise", game.Require("crank_arrow").GetComponent<SpriteRenderer>()!.Caption, StringComparison.Ordinal);
        var machine = game.Open<S13_Popup_1>(0);
        for (var slot = 0; slot < S13_Popup_1.Tickets.Count; slot++)
        {
            Assert.Equal(Stage13Popups.SlotColours[slot], machine.m_Button_Off_List[slot].GetComponent<WidgetSprite>()!.Caption);
            // Ties the colour drawn on a slot to the ticket listed at the same index; the
            // comparison is case-sensitive.
            Assert.Contains(Stage13Popups.SlotColours[slot], S13_Popup_1.Tickets[slot], StringComparison.Ordinal);
        }
    }
}
