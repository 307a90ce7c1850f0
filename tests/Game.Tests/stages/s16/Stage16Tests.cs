/*
 * Plays the stage 16 popups and two room objects, the gear socket and the breakable wall, through
 * a StageHarness started with (2, 6). Popups are opened by number and mostly driven by direct
 * calls, which reach the methods even when a button is hidden or a collider is off, so the tests
 * check the guards inside them. Wrong answers set off timed phases such as gas, a red flash or a
 * short pause; the tests act during these phases to show that input is ignored, then run the game
 * past the end and check what was reset.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S16;

namespace RoomEscape.Game.Tests;

public class Stage16Tests
{
    /// <summary>
    /// These numbers select the popup in game.Open and must agree with the popup type given there.
    /// </summary>
    private const int TogglePanelPopup = 1;
    private const int CrankPopup = 2;
    private const int DrawerPopup = 3;
    private const int ComputerPopup = 5;
    private const int TrapPopup = 6;

    /// <summary>The nine pipes that reach the targets, pipe 16 twice: the ten moves of the only winning play.</summary>
    private static readonly int[] WinningMoves = [0, 1, 2, 5, 8, 9, 10, 13, 15, 15];

    private static int Lives => InGame_HpController.GetInstance()!.Get_LifeCount();

    /// <summary>
    /// Opens the computer and puts the stick in, which the pipe puzzle needs before it can be
    /// played or skipped. The stick must be in the hand before Use_Usb, and the step lets the
    /// screen settle.
    /// </summary>
    private static S16_Popup_6 ComputerWithStick(StageHarness game)
    {
        var screen = game.Open<S16_Popup_6>(ComputerPopup);
        game.Hold(S16_Popup_6.Usb);
        screen.Use_Usb();
        game.Step();
        return screen;
    }

    [Fact]
    public void The_pipe_screen_checks_only_at_the_tenth_move()
    {
        var game = new StageHarness(2, 6);
        var screen = ComputerWithStick(game);

        // Plays nine of the ten winning moves. The counter runs down from 10, so 1 is left, and
        // the screen must show neither success nor error yet.
        foreach (var pipe in WinningMoves[..^1])
        {
            screen.Set_Pipe_Rotation(pipe);
        }

        Assert.Equal(1, screen.m_NumCount);
        Assert.False(screen.m_IsSuccess);
        Assert.False(screen.m_Error!.ActiveSelf);

        // The last move turns pipe 15 for the second time; it brings the counter to 0, and that
        // triggers the check.
        screen.Set_Pipe_Rotation(WinningMoves[^1]);
        Assert.True(screen.m_IsSuccess);
        Assert.True(screen.m_Success!.ActiveSelf);
        Assert.Equal(S16_Popup_6.TargetPositions, screen.m_SolutionCheck);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Four_turns_of_one_pipe_spend_four_moves_and_the_miss_costs_a_life_and_resets_the_screen()
    {
        var game = new StageHarness(2, 6);
        var screen = ComputerWithStick(game);
        // A pipe has four positions, so four turns bring pipe 4 back to its start. The moves are
        // spent all the same: 10 - 4 = 6.
        for (var i = 0; i < 4; i++)
        {
            screen.Set_Pipe_Rotation(4);
        }

        Assert.Equal(S16_Popup_6.StartPositions, screen.m_SolutionCheck);
        Assert.Equal(6, screen.m_NumCount);
        // Six right moves use up what is left. The play so far is free of wrong positions but
        // incomplete, so the check fails.
        foreach (var pipe in WinningMoves[..6])
        {
            screen.Set_Pipe_Rotation(pipe);
        }

        Assert.False(screen.m_IsSuccess);
        Assert.True(screen.m_Error!.ActiveSelf);
        // A turn during the gas must be ignored; otherwise the counter would drop below 0 or the
        // pipes would move before the reset.
        screen.Set_Pipe_Rotation(0);
        Assert.Equal(0, screen.m_NumCount);

        game.Run(2.5);
        Assert.Equal(4, Lives);
        Assert.False(screen.m_Error.ActiveSelf);
        Assert.Equal(S16_Popup_6.Moves, screen.m_NumCount);
        Assert.Equal(S16_Popup_6.StartPositions, screen.m_SolutionCheck);
        // Checks the picture as well as the number: each position is a quarter turn clockwise, so
        // position p is drawn at -90 * p degrees.
        Assert.Equal(-90f * S16_Popup_6.StartPositions[1], screen.m_PipeList[1].LocalRotation);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_skip_is_offered_and_taken_only_once_the_stick_is_in()
    {
        var game = new StageHarness(2, 6);
        var screen = game.Open<S16_Popup_6>(ComputerPopup);
        var menu = RightTop_Menu.GetInstance()!;
        Assert.False(menu.m_GodHandOn!.ActiveSelf);

        // The button is hidden, but a direct call must be refused too: nothing is solved and
        // nothing is saved under the skip key.
        screen.Use_GodHand();
        Assert.False(screen.m_IsSuccess);
        Assert.Null(DataManager.Shard!.Load_Data(screen.SkipKey));

        game.Hold(S16_Popup_6.Usb);
        screen.Use_Usb();
        Assert.True(menu.m_GodHandOn.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_skip_during_the_gas_sets_the_checked_positions_and_the_gas_end_leaves_the_screen_solved()
    {
        var game = new StageHarness(2, 6);
        var screen = ComputerWithStick(game);
        // Spends all the moves on one pipe, which cannot reach the targets, in order to bring on
        // the gas.
        for (var i = 0; i < S16_Popup_6.Moves; i++)
        {
            screen.Set_Pipe_Rotation(4);
        }

        Assert.True(screen.m_Error!.ActiveSelf);
        screen.Use_GodHand();
        Assert.True(screen.m_IsSuccess);
        Assert.Equal(S16_Popup_6.TargetPositions, screen.m_SolutionCheck);

        // The end of the gas normally puts the pipes back to the start and refills the moves. Once
        // the skip has solved the screen it may only hide the error, so the targets must still
        // stand afterwards.
        game.Run(2.5);
        Assert.True(screen.m_IsSuccess);
        Assert.Equal(S16_Popup_6.TargetPositions, screen.m_SolutionCheck);
        Assert.Equal(-90f * S16_Popup_6.TargetPositions[15], screen.m_PipeList[15].LocalRotation);
        Assert.False(screen.m_Error.ActiveSelf);
        Assert.True(screen.m_Success!.ActiveSelf);
    }

    /// <summary>
    /// Presses just the switches the pattern wants on and leaves the others alone, so the result
    /// equals the pattern when all the switches start off.
    /// </summary>
    private static void SetPattern(S16_Popup_2 panel, int pattern)
    {
        for (var i = 0; i < S16_Popup_2.SwitchCount; i++)
        {
            if (S16_Popup_2.Patterns[pattern][i])
            {
                panel.Button_Release(i);
            }
        }
    }

    [Fact]
    public void A_wrong_check_on_pattern_4_returns_to_pattern_1_and_checks_during_the_flash_do_nothing()
    {
        var game = new StageHarness(2, 6);
        var panel = game.Open<S16_Popup_2>(TogglePanelPopup);
        // Three right checks raise the index from 0 to 3, which puts the panel on the fourth
        // pattern.
        for (var p = 0; p < 3; p++)
        {
            SetPattern(panel, p);
            panel.SolutionCheck();
        }

        Assert.Equal(3, panel.m_SolutionIndex);
        // Switch 4 on its own is not the fourth pattern, so this check fails and starts the flash.
        panel.Button_Release(4);
        panel.SolutionCheck();
        Assert.True(StageHarness.IsLocked);
        Assert.All(panel.m_Led_RedList, r => Assert.True(r.Object.ActiveSelf));

        // Ten frames in, the flash is still running. The presses and the check that follow must
        // change nothing, so the switch list still holds the wrong entry.
        game.Step(10);
        SetPattern(panel, 0);
        Assert.Equal([false, false, false, false, true], panel.m_SolutionCheck);
        panel.SolutionCheck();
        game.Run(1.2);

        Assert.False(StageHarness.IsLocked);
        Assert.Equal(0, panel.m_SolutionIndex);
        Assert.True(panel.m_Led_YellowList[0].ActiveSelf);
        Assert.All(panel.m_Led_GreenList, g => Assert.False(g.ActiveSelf));
        Assert.All(panel.m_Led_RedList, r => Assert.False(r.Object.ActiveSelf));

        // Entering the first pattern again shows that the switches were cleared and that the panel
        // takes input once the flash has ended.
        SetPattern(panel, 0);
        panel.SolutionCheck();
        Assert.Equal(1, panel.m_SolutionIndex);
        Assert.False(StageHarness.IsLocked);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_crank_ignores_drags_until_the_gear_is_in()
    {
        var game = new StageHarness(2, 6);
        var crank = game.Open<S16_Popup_3>(CrankPopup);
        // The same turn solves the crank further down, so the missing gear is the one thing that
        // can stop it here.
        game.Do("turn Crank 750 3");
        Assert.Equal(0f, crank.m_AddRotateAngle);
        Assert.False(crank.m_IsSuccess);
        // The gear goes in at the socket in the room, so the popup is closed first.
        game.Do("back\nwait 1");

        game.Hold(S16_Gear.GearItem);
        game.Require(Stage16Rooms.GearSocket).GetComponent<S16_Gear>()!.Find();
        Assert.False(game.Has(S16_Gear.GearItem));
        // The popup is opened again after the gear went in, and the crank variable from the first
        // opening is still the one to check.
        game.Open<S16_Popup_3>(CrankPopup);
        Assert.True(crank.m_OnGear);
        game.Do("turn Crank 750 3");
        Assert.True(crank.m_IsSuccess);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_wall_breaks_after_exactly_three_blows_and_the_hammer_stays()
    {
        var game = new StageHarness(2, 6, ("Chapter_2_Stage_9_GetSecretItem", "True"));
        var wall = game.Require(Stage16Rooms.SecretWall).GetComponent<S16_SecretDoor>()!;
        var exit = wall.m_SecretDoor!;
        // Without the hammer in hand a tap is not counted as a blow.
        wall.Find();
        Assert.Equal(0, wall.m_DoorCount);

        game.Hold(S16_SecretDoor.Hammer);
        wall.Find();
        wall.Find();
        Assert.Equal(2, wall.m_DoorCount);
        Assert.False(exit.Object.ActiveSelf);

        wall.Find();
        Assert.True(exit.Object.ActiveSelf);
        Assert.True(exit.IsDoorOpen());
        Assert.False(wall.GetComponent<Collider2D>()!.Enabled);
        // The collider is off by now, so this goes past it to show that the method itself stops
        // counting at the third blow.
        wall.Find();
        Assert.Equal(S16_SecretDoor.Blows, wall.m_DoorCount);
        Assert.True(game.Has(S16_SecretDoor.Hammer));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The rows sample different traps near their turning points: trap 0 has turned up after one
    /// second, while trap 1 is still going down then and turns at two.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0, false)]
    [InlineData(1, 1.0, true)]
    [InlineData(1, 2.0, false)]
    [InlineData(2, 0.5, true)]
    public void The_traps_sweep_down_in_one_or_two_seconds_and_turn_back_up(int trap, double seconds, bool stillGoingDown)
    {
        var game = new StageHarness(2, 6);
        var panel = game.Open<S16_Popup_7>(TrapPopup);
        Assert.All(panel.m_IsTrapDownList, Assert.True);
        var before = panel.m_TrapMoveTimeList[trap];

        // The extra 0.05 seconds takes the sample just past the turning point, so that rounding of
        // the frame time cannot decide the result.
        game.Run(seconds + 0.05);
        Assert.Equal(stillGoingDown, panel.m_IsTrapDownList[trap]);
        Assert.True(panel.m_TrapMoveTimeList[trap] > before);
        Assert.InRange(panel.m_TrapList[trap].LocalPosition.Y, S16_Popup_7.BottomY, S16_Popup_7.TopY);
    }

    [Fact]
    public void The_drawer_checks_the_fifth_press_after_a_pause_and_ignores_presses_meanwhile()
    {
        var game = new StageHarness(2, 6);
        var drawer = game.Open<S16_Popup_4>(DrawerPopup);
        // The popup first holds an item, which is taken before the buttons are checked and
        // pressed.
        game.Do("tap s6_usb\ntake");
        Assert.All(drawer.m_ButtonColliderList, c => Assert.True(c.Enabled));

        foreach (var button in new[] { 0, 1, 2, 3, 4 })
        {
            drawer.Button_On(button);
        }

        // The fifth press starts the pause before the check. A sixth press in that pause must not
        // be counted, so the index stays at ButtonCount.
        drawer.Button_On(1);
        Assert.Equal(S16_Popup_4.ButtonCount, drawer.m_SolutionCheckIndex);
        // The pause is shorter than 0.3 seconds. After it the wrong entry is cleared to 0 and the
        // lock is free for another try.
        game.Run(0.3);
        Assert.Equal(0, drawer.m_SolutionCheckIndex);
        Assert.False(StageHarness.IsLocked);

        foreach (var button in S16_Popup_4.Order)
        {
            drawer.Button_On(button);
        }

        // Even the right order does not succeed at the fifth press itself but only after the
        // pause.
        Assert.False(drawer.m_IsSuccess);
        game.Run(0.3);
        Assert.True(drawer.m_IsSuccess);
        Assert.True(drawer.m_Item!.ActiveSelf);
        Assert.Empty(game.Errors);
    }
}
