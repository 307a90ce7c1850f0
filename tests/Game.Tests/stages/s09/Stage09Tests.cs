/*
 * Plays the ninth stage's puzzles in a StageHarness and checks what follows: reports, animations,
 * items, lives and the input lock. Apart from the plain check of CanSlide, a test builds its own
 * game, opens a popup by index or finds a room object by class name, and calls the handlers
 * directly, so the guards inside the components are tested rather than their colliders. Game time
 * passes through Step and Run, which lets a test look just before and just after a delay ends.
 * Recording of reports starts before the actions, and an item has to be held before the handler
 * that uses it is called.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S09;
using static RoomEscape.Game.Tests.StageProbes;

namespace RoomEscape.Game.Tests;

public class Stage09Tests
{
    /// <summary>
    /// Indices passed to game.Open; each must lead to the component type named in that call, so
    /// they follow the stage's popup order.
    /// </summary>
    private const int TilePopup = 0;
    private const int ValvePopup = 1;
    private const int BlockPopup = 2;
    private const int LockPopup = 4;

    /// <summary>
    /// Finds the object by its class name, so it serves only room objects named exactly like their
    /// component.
    /// </summary>
    private static T Room<T>(StageHarness game)
        where T : Component => game.Require(typeof(T).Name).GetComponent<T>()!;

    /// <summary>
    /// Cells run row by row, three to a row, so neighbours differ by 3 in a column or by 1 within a
    /// row. Cells 2 and 3 differ by 1 but lie in different rows, hence the refusal both ways; 0 and
    /// 2 are two apart, and 4 and 8 touch only at a corner.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false)]
    [InlineData(3, 2, false)]
    [InlineData(5, 6, false)]
    [InlineData(6, 5, false)]
    [InlineData(0, 2, false)]
    [InlineData(4, 8, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(7, 8, true)]
    [InlineData(8, 7, true)]
    [InlineData(2, 5, true)]
    [InlineData(5, 2, true)]
    [InlineData(6, 3, true)]
    public void A_tile_slides_only_to_the_gap_beside_it_in_its_row_or_above_or_below_it(int cell, int empty, bool slides) =>
        Assert.Equal(slides, S9_Popup_1_Puzzle.CanSlide(cell, empty));

    [Fact]
    public void A_tile_at_the_end_of_a_row_stays_when_the_gap_starts_the_next_row_and_its_tap_still_sounds()
    {
        var game = new StageHarness(1, 9);
        var tiles = game.Open<S9_Popup_1_Puzzle>(TilePopup);
        game.Step();

        // Tiles 6, 2 and 1 slide into the gap in turn: it ends in cell 3, right after tile 3 in cell 2.
        foreach (var tile in new[] { 6, 2, 1 })
        {
            // Tile numbers count from 0 here. With the gap starting in cell 8, tile 6 moves from
            // cell 7 to 8, tile 2 from 6 to 7 and tile 1 from 3 to 6, which empties cell 3.
            tiles.Set_BlockMove(tile);
        }

        Assert.Equal(3, tiles.m_BlockEmptyIndex);
        game.Step();
        var before = tiles.m_Block_List[3].LocalPosition;

        tiles.Set_BlockMove(3);

        Assert.Contains("SE_S9_3_s13", SoundsStarted(game));
        Assert.Equal(2, tiles.m_Block_Index_List[3]);
        Assert.Equal(3, tiles.m_BlockEmptyIndex);
        Assert.Equal(before, tiles.m_Block_List[3].LocalPosition);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Solved_tiles_report_at_once_open_the_drawer_once_the_lamp_has_faded_in_and_take_no_more_taps()
    {
        var game = new StageHarness(1, 9);
        var tiles = game.Open<S9_Popup_1_Puzzle>(TilePopup);
        var reports = RecordReports(tiles);
        game.Step();
        // A complete 24-move solution for the starting layout, in tile numbers that count from 1.
        // No step runs between moves, so a move has to update the cells at once for the next to be
        // legal.
        int[] shortest = [6, 1, 2, 8, 5, 4, 1, 2, 8, 3, 7, 8, 3, 5, 4, 1, 2, 3, 5, 4, 1, 2, 3, 6];

        foreach (var block in shortest)
        {
            tiles.Set_BlockMove(block - 1);
        }

        Assert.Equal([0], reports);
        Assert.True(tiles.m_IsSuccess);
        Assert.True(tiles.m_GreenLed!.Object.ActiveSelf);
        Assert.False(tiles.m_SuccessDrawer!.ActiveSelf);
        Assert.True(StageHarness.IsLocked);
        game.Run(0.25);
        Assert.InRange(tiles.m_GreenLed.Color.A, 0.3f, 0.7f);
        Assert.False(tiles.m_SuccessDrawer.ActiveSelf);

        game.Run(0.3);
        Assert.True(tiles.m_SuccessDrawer.ActiveSelf);
        Assert.Equal(1f, tiles.m_GreenLed.Color.A);
        Assert.False(StageHarness.IsLocked);
        game.Step();

        // In the solved layout tile 7 lies in cell 7, right beside the gap in cell 8, so the slide
        // itself would be legal. Only the solved state holds it back.
        tiles.Set_BlockMove(7);
        Assert.DoesNotContain("SE_S9_3_s13", SoundsStarted(game));
        Assert.Equal(7, tiles.m_Block_Index_List[7]);
        Assert.Equal([0], reports);
    }

    [Fact]
    public void Closing_the_tiles_while_the_lamp_fades_opens_the_drawer_and_frees_the_input()
    {
        var game = new StageHarness(1, 9);
        var tiles = game.Open<S9_Popup_1_Puzzle>(TilePopup);
        // Solves the puzzle without taps. Three steps later the lamp is still fading, so closing
        // the popup has to finish that work itself, or the drawer would stay shut and the input
        // locked.
        tiles.Use_GodHand();
        game.Step(3);

        tiles.Object.SetActive(false);

        Assert.True(tiles.m_SuccessDrawer!.ActiveSelf);
        Assert.Equal(1f, tiles.m_GreenLed!.Color.A);
        Assert.False(StageHarness.IsLocked);
        Assert.All(Enumerable.Range(0, S9_Popup_1_Puzzle.Tiles), t => Assert.Equal(t, tiles.m_Block_Index_List[t]));
    }

    /// <summary>
    /// Presses count from 1, and a second press on a block undoes the first. What stays pushed in
    /// each row is 1, 4, 5, 7 and 9: blocks 2 and 10 cancel out in the third row, 3 and 6 in the
    /// fourth.
    /// </summary>
    public static TheoryData<int[]> BlockOrders => new()
    {
        { [1, 4, 5, 7, 9] },
        { [9, 7, 5, 4, 1] },
        { [2, 1, 2, 4, 10, 5, 7, 10, 9] },
        { [5, 3, 1, 7, 3, 4, 6, 9, 6] },
    };

    [Theory]
    [MemberData(nameof(BlockOrders))]
    public void The_push_blocks_solve_in_any_order_that_reaches_the_pattern_and_then_freeze(int[] presses)
    {
        var game = new StageHarness(1, 9);
        var blocks = game.Open<S9_Popup_4>(BlockPopup);
        var reports = RecordReports(blocks);
        game.Step();

        foreach (var block in presses)
        {
            Assert.Empty(reports);
            blocks.BlockCheck(block - 1);
        }

        Assert.Equal([0], reports);
        Assert.True(blocks.m_IsSuccess);
        Assert.All(blocks.m_BlockSpriteList, b => Assert.False(b.GetComponent<Collider2D>()!.Enabled));
        Assert.Equal(S9_Popup_4.KeyBlockReleased, blocks.m_KeyBlock!.AnimationName);
        Assert.Equal(S9_WallFire.UnlitWithKey, Room<S9_WallFire>(game).m_WallFire!.AnimationName);
        game.Step();

        // The direct call bypasses the disabled colliders, so BlockCheck itself must ignore a
        // press once solved: block 2 stays out, with no sound or report.
        blocks.BlockCheck(1);
        Assert.DoesNotContain("SE_S9_30_s49", SoundsStarted(game));
        Assert.False(blocks.m_BlockPushCheckList[1]);
        Assert.Equal([0], reports);
        game.Run(2.1);
        Assert.False(StageHarness.IsLocked);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_pin_lock_tries_its_wheels_only_when_the_pin_is_released()
    {
        var game = new StageHarness(1, 9);
        var pinLock = game.Open<S9_Popup_6>(LockPopup);
        var reports = RecordReports(pinLock);
        game.Step();
        // A press and release turns a wheel on by one from 0, so a wheel gets as many turns as its
        // digit.
        int[] digits = [7, 9, 2, 5];
        for (var wheel = 0; wheel < digits.Length; wheel++)
        {
            for (var turn = 0; turn < digits[wheel]; turn++)
            {
                pinLock.ButtonPress(wheel);
                pinLock.ButtonRelease(wheel);
            }
        }

        Assert.Equal(digits, pinLock.m_NumButtonIndexList);
        Assert.Equal("s9_wheel_5", pinLock.m_NumButtonList[3].Sprite!.Name);
        pinLock.Set_Pin_Press();
        Assert.Empty(reports);
        Assert.False(pinLock.m_IsSuccess);

        pinLock.Set_Pin_Release();

        Assert.Equal([0], reports);
        Assert.True(pinLock.m_IsSuccess);
        Assert.Equal(S9_Popup_6.LockOpen, pinLock.m_Lock!.LocalPosition);
        // An open lock no longer counts turns, or wheel 0 would go from 7 to 8. The second
        // Set_Open must likewise add no second 1 to the reports.
        pinLock.ButtonRelease(0);
        Assert.Equal(7, pinLock.m_NumButtonIndexList[0]);
        pinLock.Set_Open();
        pinLock.Set_Open();
        Assert.Equal([0, 1], reports);
        Assert.True(pinLock.m_Key!.ActiveSelf);
    }

    [Fact]
    public void A_wrong_pin_release_sounds_and_reports_nothing()
    {
        var game = new StageHarness(1, 9);
        var pinLock = game.Open<S9_Popup_6>(LockPopup);
        var reports = RecordReports(pinLock);
        game.Step();
        pinLock.ButtonPress(0);
        pinLock.ButtonRelease(0);

        pinLock.Set_Pin_Press();
        pinLock.Set_Pin_Release();

        Assert.Contains("SE_S9_24_s69", SoundsStarted(game));
        Assert.Empty(reports);
        Assert.Equal(S9_Popup_6.PinOut, pinLock.m_Pin!.LocalPosition);
        pinLock.Set_Open();
        Assert.Empty(reports);
    }

    /// <summary>
    /// The rows swap the order of the two actions. Three seconds pass between them, longer than the
    /// boil itself, so a countdown wrongly started by the first action would already have ended
    /// when the second comes.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pot_boils_2_333_seconds_after_the_second_of_heating_and_filling(bool heatFirst)
    {
        var game = new StageHarness(1, 9);
        var heater = Room<S9_Heater>(game);
        var pot = Room<S9_Water>(game);
        var steam = heater.affectedObjs[0];
        Assert.Same(steam, pot.affectedObjs[0]);

        void Heat()
        {
            game.Hold(Stage09Content.GlowingTotem);
            heater.Find();
        }

        void Fill()
        {
            game.Hold(Stage09Content.FullBottle);
            pot.Find();
        }

        // The empty bottle's display waits to be taken; it is dismissed only after the boil when filling comes second.
        if (heatFirst)
        {
            Heat();
            game.Run(3);
            Fill();
        }
        else
        {
            Fill();
            game.Do("take");
            game.Run(3);
            Heat();
        }

        Assert.Equal(PotPart.ComingToBoil, pot.m_Steam!.AnimationName);
        // The two checks fall at 2.25 and 2.35 seconds, one on each side of the 2.333-second boil.
        game.Run(2.25);
        Assert.False(steam.ActiveSelf);
        game.Run(0.1);
        Assert.True(steam.ActiveSelf);
        Assert.Equal(PotPart.Boiling, pot.m_Steam.AnimationName);
        Assert.True(pot.m_Steam.IsLooping);
        if (heatFirst)
        {
            game.Do("take");
        }

        Assert.True(game.Has(Stage09Content.GlowingTotem));
        Assert.True(game.Has(Stage09Content.EmptyBottle));
        Assert.False(game.Has(Stage09Content.FullBottle));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_burning_range_tapped_without_the_totem_goes_out_and_lights_again_at_the_next_tap()
    {
        var game = new StageHarness(1, 9);
        var range = Room<S9_GasRange>(game);
        range.Find();
        Assert.False(range.m_isOn);
        // The range takes this object's active state as its gas supply, which is why the tap
        // before had no effect and the next one lights it.
        range.m_GasOnCheck!.SetActive(true);

        range.Find();
        Assert.True(range.m_isOn);
        game.Step();
        range.Find();
        Assert.Contains("SE_S9_15_s36", SoundsStarted(game));
        Assert.Equal(S9_GasRange.Off, range.m_GasRangeFire!.AnimationName);
        game.Step();
        range.Find();

        Assert.Contains("SE_S9_14_s114", SoundsStarted(game));
        Assert.Equal(S9_GasRange.Burning, range.m_GasRangeFire.AnimationName);
    }

    private static S9_WallFire LitTorch(StageHarness game)
    {
        var torch = Room<S9_WallFire>(game);
        game.Hold(Stage09Content.GlowingTotem);
        torch.Find();
        Assert.Equal(S9_WallFire.Lit, torch.m_WallFire!.AnimationName);
        return torch;
    }

    [Fact]
    public void Dousing_the_torch_while_the_key_shows_keeps_it_in_view_and_the_next_tap_takes_it_without_a_burn()
    {
        var game = new StageHarness(1, 9);
        var torch = LitTorch(game);
        torch.m_WallFire!.SetAnimation(S9_WallFire.LitWithKey, true);
        game.Hold(Stage09Content.FullBottle);

        torch.Find();
        game.Do("take");
        Assert.Equal(S9_WallFire.UnlitWithKey, torch.m_WallFire.AnimationName);
        game.Run(1.1);
        Assert.False(torch.m_Dust!.Object.ActiveSelf);
        game.Hold(Stage09Content.GlowingTotem);

        // The totem lights a plain unlit torch, but while the key shows the tap must take the key
        // instead, so the torch ends Unlit and all 5 lives remain.
        torch.Find();
        game.Do("take");

        Assert.Equal(S9_WallFire.Unlit, torch.m_WallFire.AnimationName);
        Assert.Equal(Stage09Content.SecretItem, Inventory.Shared!.m_SecretSlotList[Stage09Content.SecretSlot].Get_ItemName());
        Assert.True(Common.Shared.m_IsGetSecretItem);
        Assert.Equal(5, Lives(game));
        Assert.False(DamageController.IsDamage);
    }

    [Fact]
    public void The_lit_torch_burns_a_bare_hand_but_not_while_the_input_lock_is_set()
    {
        var game = new StageHarness(1, 9);
        var torch = LitTorch(game);
        Common.Shared.m_isPopupAni = true;
        game.Hold(Stage09Content.Charge);
        torch.Find();
        Assert.False(DamageController.IsDamage);
        Common.Shared.m_isPopupAni = false;

        // Two taps in a row cost a single life, from 5 to 4. The run gives the damage time to play
        // out before the count.
        torch.Find();
        torch.Find();
        game.Run(2.5);

        Assert.Equal(4, Lives(game));
        Assert.Equal(S9_WallFire.Lit, torch.m_WallFire!.AnimationName);
    }

    [Fact]
    public void After_the_blast_the_wall_takes_no_taps_and_the_passage_shows()
    {
        var game = new StageHarness(1, 9);
        var wall = Room<S9_Wall>(game);
        // The charge is placed first and used up; the totem then sets it off and locks the input.
        // Door and unlocking follow between 3.1 and 3.3 seconds later.
        game.Hold(Stage09Content.Charge);
        wall.Find();
        Assert.False(game.Has(Stage09Content.Charge));
        game.Hold(Stage09Content.GlowingTotem);
        wall.Find();
        Assert.True(StageHarness.IsLocked);
        game.Run(3.1);
        Assert.True(StageHarness.IsLocked);
        Assert.False(wall.m_Door!.ActiveSelf);

        game.Run(0.2);

        Assert.False(StageHarness.IsLocked);
        Assert.True(wall.m_Door.ActiveSelf);
        Assert.False(wall.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(S9_Wall.Blast, wall.m_Wall!.AnimationName);
    }

    [Fact]
    public void The_valve_turned_without_the_pipe_takes_every_life_and_the_pipe_fitted_later_reports_at_once()
    {
        var game = new StageHarness(1, 9);
        var valve = game.Open<S9_Popup_2>(ValvePopup);
        var reports = RecordReports(valve);

        // Without the pipe the turn takes the lives from 5 to 0 and reports nothing, yet
        // m_IsUseHandleCheck remembers it. Success needs both turn and pipe, so fitting the pipe
        // afterwards reports at once, and a further turn must not repeat it.
        valve.Use_Handle();
        valve.Use_Handle();
        game.Run(0.5);

        Assert.True(valve.m_IsUseHandleCheck);
        Assert.Equal(S9_Popup_2.TurnedAngle, valve.m_Handle!.LocalRotation);
        Assert.Equal(0, Lives(game));
        Assert.Empty(reports);

        game.Hold(S9_Popup_2.Pipe);
        valve.Set_UsePipe();
        Assert.Equal([0], reports);
        Assert.False(game.Has(S9_Popup_2.Pipe));
        valve.Use_Handle();
        Assert.Equal([0], reports);
    }

    [Fact]
    public void Closing_the_valve_mid_turn_finishes_the_turn_and_frees_the_input()
    {
        var game = new StageHarness(1, 9);
        var valve = game.Open<S9_Popup_2>(ValvePopup);
        var reports = RecordReports(valve);
        game.Hold(S9_Popup_2.Pipe);
        valve.Set_UsePipe();
        valve.Use_Handle();
        // Five steps leave the handle between its start and end angles, so closing really
        // interrupts the turn. Deactivation then has to set the final angle, send the report and
        // release the lock.
        game.Step(5);
        Assert.InRange(valve.m_Angle, -89f, -1f);

        valve.Object.SetActive(false);

        Assert.Equal([0], reports);
        Assert.Equal(S9_Popup_2.TurnedAngle, valve.m_Handle!.LocalRotation);
        Assert.False(StageHarness.IsLocked);
        Assert.Equal(5, Lives(game));
    }

    [Fact]
    public void With_the_key_already_carried_out_the_push_blocks_leave_the_torch_as_it_is()
    {
        var game = new StageHarness(1, 9);
        // Solving the blocks normally puts the key into the torch. This stored value has to be in
        // place before they are solved; the niche still opens, but the torch must stay Lit without
        // a key.
        DataManager.Shard!.Save_Data(Stage09Content.SecretItemKey, StoredValues.True);
        var torch = LitTorch(game);
        var blocks = game.Open<S9_Popup_4>(BlockPopup);
        game.Step();

        foreach (var block in new[] { 1, 4, 5, 7, 9 })
        {
            blocks.BlockCheck(block - 1);
        }

        Assert.True(blocks.m_IsSuccess);
        Assert.True(game.Require("PopupSecretPuzzle_niche").ActiveSelf);
        Assert.Equal(S9_WallFire.Lit, torch.m_WallFire!.AnimationName);
    }
}
