/*
 * Drives stage 5's tile, dragon, wall and button popups, its knife cuts and its hint data through
 * a StageHarness that each test builds for itself. A popup test opens its popup by index, calls
 * the public handlers directly, and lets game time pass with Step or Run where an animation has to
 * end. It then reads the popup's fields, the lives left and the static damage flag. Lives start at
 * 5, and a strike, bite or burn costs one. FollowArrows and LightTheFuse bring a popup to the
 * state from which several tests go on.
 */
using System.Xml.Linq;
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S05;
using static RoomEscape.Game.Tests.StageProbes;

namespace RoomEscape.Game.Tests;

public class Stage05Tests
{
    /// <summary>
    /// Open takes these zero-based indexes, one below the number in the popup's class: 0 goes with
    /// S5_Popup_1, 4 with S5_Popup_5. Index and type argument must be changed together.
    /// </summary>
    private const int TilePopup = 0;
    private const int DragonPopup = 1;
    private const int WallPopup = 3;
    private const int ButtonPopup = 4;

    /// <summary>
    /// Finds the handler by its name, so tile must be 1 to 16 and the Button_ methods must stay
    /// public and keep their names.
    /// </summary>
    private static void PressTile(S5_Popup_1 tiles, int tile) => typeof(S5_Popup_1).GetMethod("Button_" + tile)!.Invoke(tiles, null);

    /// <summary>Presses the tile the arrows point at, from the start tile on, until the board solves or the lightning strikes.</summary>
    private static List<int> FollowArrows(StageHarness game, S5_Popup_1 tiles, int start)
    {
        var pressed = new List<int>();
        var tile = start;
        // CurrentTile is read only after the press, because the press moves it on. The strike
        // comes within the press of the tile whose arrow leads to a pressed one, which makes that
        // tile the last in the list.
        while (!tiles.m_IsSuccess && !DamageController.IsDamage)
        {
            PressTile(tiles, tile);
            pressed.Add(tile);
            tile = tiles.CurrentTile;
        }

        game.Step();
        return pressed;
    }

    /// <summary>
    /// Each row gives a start tile, the presses made until the end and whether they solve. The
    /// board has 16 tiles, so only 16 different presses cover it.
    /// </summary>
    [Theory]
    [InlineData(1, 13, false)]
    [InlineData(2, 16, true)]
    [InlineData(3, 15, false)]
    [InlineData(4, 13, false)]
    [InlineData(5, 13, false)]
    [InlineData(6, 13, false)]
    [InlineData(7, 13, false)]
    [InlineData(8, 13, false)]
    [InlineData(9, 13, false)]
    [InlineData(10, 13, false)]
    [InlineData(11, 14, false)]
    [InlineData(12, 13, false)]
    [InlineData(13, 13, false)]
    [InlineData(14, 13, false)]
    [InlineData(15, 13, false)]
    [InlineData(16, 13, false)]
    public void Only_a_path_from_tile_2_covers_the_board_every_other_meets_a_pressed_tile(int start, int presses, bool solves)
    {
        var game = new StageHarness(1, 5);
        var tiles = game.Open<S5_Popup_1>(TilePopup);

        var path = FollowArrows(game, tiles, start);

        Assert.Equal(presses, path.Count);
        Assert.Equal(presses, path.Distinct().Count());
        Assert.Equal(solves, tiles.m_IsSuccess);
        Assert.Equal(!solves, DamageController.IsDamage);
        Assert.Equal(solves, tiles.m_Cover_2!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void From_tile_1_the_thirteenth_press_tile_4_points_back_and_the_lightning_leaves_a_fresh_board()
    {
        var game = new StageHarness(1, 5);
        var tiles = game.Open<S5_Popup_1>(TilePopup);

        Assert.Equal([1, 5, 6, 14, 10, 9, 13, 15, 7, 8, 16, 12, 4], FollowArrows(game, tiles, 1));
        Assert.Equal(S5_Popup_1.LightningStrike, tiles.m_Skeletal_Lightning!.AnimationName);
        Assert.Equal(4, game.Loop.FindObjectOfType<InGame_HpController>()!.Get_LifeCount());

        // 2.1 seconds outlast the lightning, whose end must clear the damage flag, bring the
        // buttons back and empty the record of presses.
        game.Run(2.1);

        Assert.False(DamageController.IsDamage);
        Assert.True(tiles.m_IsStart);
        Assert.All(tiles.m_ButtonList, b => Assert.True(b.ActiveSelf));
        Assert.All(tiles.m_SolutionList, column => Assert.All(column, Assert.False));
        Assert.Equal(S5_Popup_1.LightningIdle, tiles.m_Skeletal_Lightning.AnimationName);
        // A full run from tile 2 proves the reset complete: a button or record left over from the
        // first try would cut the path short of 16.
        Assert.Equal(16, FollowArrows(game, tiles, 2).Count);
        Assert.True(tiles.m_IsSuccess);
    }

    [Fact]
    public void A_tile_other_than_the_current_one_does_nothing_not_even_a_sound()
    {
        var game = new StageHarness(1, 5);
        var tiles = game.Open<S5_Popup_1>(TilePopup);
        game.Step();
        PressTile(tiles, 2);
        Assert.Contains("SE_S5_10_s13", SoundsStarted(game));
        // A frame passes so that the first press's sound is not counted again in the check after
        // the second.
        game.Step();

        PressTile(tiles, 7);

        Assert.DoesNotContain("SE_S5_10_s13", SoundsStarted(game));
        Assert.True(tiles.m_ButtonList[6].ActiveSelf);
        Assert.Equal(3, tiles.CurrentTile);
    }

    /// <summary>
    /// The skip arriving while the lightning runs solves the board; the lightning's end then leaves it solved, and the
    /// tiles take no more presses: no second strike, and no second report, not even for a second skip.
    /// </summary>
    [Fact]
    public void A_skip_during_the_lightning_keeps_the_board_solved_when_the_lightning_ends()
    {
        var game = new StageHarness(1, 5);
        var tiles = game.Open<S5_Popup_1>(TilePopup);
        var reports = RecordReports(tiles);
        FollowArrows(game, tiles, 1);
        Assert.True(DamageController.IsDamage);

        // The skip comes while the damage flag is still set, so the lightning's end meets a board
        // already solved and must not reset it.
        tiles.Use_GodHand();
        game.Run(2.1);
        foreach (var tile in new[] { 1, 2, 4 })
        {
            PressTile(tiles, tile);
        }

        tiles.Use_GodHand();

        Assert.True(tiles.m_IsSuccess);
        Assert.Equal([0], reports);
        Assert.All(tiles.m_ButtonList, b => Assert.False(b.ActiveSelf));
        Assert.False(DamageController.IsDamage);
        Assert.Equal(4, game.Loop.FindObjectOfType<InGame_HpController>()!.Get_LifeCount());
        Assert.Equal(S5_Popup_1.LightningIdle, tiles.m_Skeletal_Lightning!.AnimationName);
    }

    [Fact]
    public void The_dragon_bites_with_an_empty_socket_and_again_once_the_gem_is_taken_back_out()
    {
        var game = new StageHarness(1, 5);
        var dragon = game.Open<S5_Popup_2>(DragonPopup);
        var lives = game.Loop.FindObjectOfType<InGame_HpController>()!;
        var door = game.Require("Door_Room1_1").GetComponent<Obj_Door>()!;

        dragon.Set_Handle();
        Assert.Equal(S5_Popup_2.DragonBite, dragon.m_Skeletal_Dragon!.AnimationName);
        // Pulled again during the bite, the handle costs no second life: the count below is 4, not
        // 3.
        dragon.Set_Handle();
        game.Run(2.1);
        Assert.Equal(4, lives.Get_LifeCount());
        Assert.Equal(S5_Popup_2.DragonIdle, dragon.m_Skeletal_Dragon.AnimationName);

        game.Hold(S5_Popup_2.Gem);
        dragon.Set_Gem();
        Assert.True(game.Require("Dragon_gem").ActiveSelf);
        // With the gem in the socket, the same call offers it back, and the take action returns it
        // to the inventory.
        dragon.Set_Gem();
        game.Do("take");
        Assert.True(game.Has(S5_Popup_2.Gem));
        Assert.False(game.Loop.Find("Dragon_gem")?.ActiveSelf ?? false);

        // The socket is empty again, so the bite costs another life, 4 to 3, and the door stays
        // locked.
        dragon.Set_Handle();
        game.Run(2.1);

        Assert.Equal(3, lives.Get_LifeCount());
        Assert.False(dragon.m_IsSuccess);
        Assert.True(door.m_isPuzzleLock);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Both items go through Set_Lighter: first the lighter, then the pen, which sets the fuse
    /// burning and is not used up. The blast's time runs from the last call, so callers count their
    /// seconds from the return.
    /// </summary>
    private static S5_Popup_4 LightTheFuse(StageHarness game)
    {
        var wall = game.Open<S5_Popup_4>(WallPopup);
        game.Hold(S5_Popup_4.Lighter);
        wall.Set_Lighter();
        game.Hold(S5_Popup_4.Pen);
        wall.Set_Lighter();
        Assert.Equal(S5_Popup_4.FuseBurning, wall.m_Skeletal_PopupLighter!.AnimationName);
        Assert.True(game.Has(S5_Popup_4.Pen));
        return wall;
    }

    [Fact]
    public void Closing_the_crack_within_3_seconds_of_lighting_the_fuse_avoids_the_fire_and_the_key_waits()
    {
        var game = new StageHarness(1, 5);
        var wall = LightTheFuse(game);
        game.Do("back");
        // 4.2 seconds take in the blast at 3 and the chain's last step about a second later, so
        // the wall gets its hole with the popup closed, and no life is lost.
        game.Run(4.2);

        Assert.Equal(5, game.Loop.FindObjectOfType<InGame_HpController>()!.Get_LifeCount());
        Assert.False(StageHarness.IsLocked);
        Assert.Equal(Stage05Rooms.WallHole, game.Require("Wall_fuse").GetComponent<SkeletonAnimation>()!.AnimationName);
        game.Open<S5_Popup_4>(WallPopup);
        Assert.True(wall.m_Key!.ActiveInHierarchy);
        Assert.False(wall.m_Skeletal_PopupLighter!.Object.ActiveSelf);
    }

    /// <summary>The chain's last step comes a second into the blast's fire: the lock stays until the fire's own end.</summary>
    [Fact]
    public void Looking_into_the_crack_at_the_blast_burns_and_the_chain_leaves_the_lock_to_the_fire()
    {
        var game = new StageHarness(1, 5);
        var wall = LightTheFuse(game);
        // Times from the lighting: 3.05 is just past the blast, 4.25 past the chain's last step
        // but within the fire, 5.25 past the fire's end. The middle check fails if the chain
        // releases the lock itself.
        game.Run(3.05);
        Assert.True(DamageController.IsDamage);
        Assert.True(wall.m_Key!.ActiveInHierarchy);

        game.Run(1.2);
        Assert.Equal(Stage05Rooms.WallHole, game.Require("Wall_fuse").GetComponent<SkeletonAnimation>()!.AnimationName);
        Assert.True(StageHarness.IsLocked);

        game.Run(1);
        Assert.False(DamageController.IsDamage);
        Assert.False(StageHarness.IsLocked);
        Assert.Equal(4, game.Loop.FindObjectOfType<InGame_HpController>()!.Get_LifeCount());
        Assert.False(wall.m_Skeletal_PopupLighter!.Object.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_wrong_third_button_springs_the_spikes_and_two_seconds_later_all_nine_are_up_at_count_0()
    {
        var game = new StageHarness(1, 5);
        var panel = game.Open<S5_Popup_5>(ButtonPopup);
        var reports = RecordReports(panel);
        panel.Button_4();
        panel.Button_3();

        panel.Button_1();
        Assert.False(panel.m_ButtonList[0].ActiveSelf);
        Assert.True(panel.m_Skeletal_Spike!.Object.ActiveSelf);
        Assert.Equal(S5_Popup_5.SpikeStrike, panel.m_Skeletal_Spike.AnimationName);
        panel.Button_7();                   // during the spikes: it does not count
        Assert.True(panel.m_ButtonList[6].ActiveSelf);
        game.Run(2.1);

        Assert.All(panel.m_ButtonList, b => Assert.True(b.ActiveSelf));
        Assert.Equal(0, panel.m_SolutionIndex);
        Assert.False(panel.m_Skeletal_Spike.Object.ActiveSelf);
        Assert.Equal(4, game.Loop.FindObjectOfType<InGame_HpController>()!.Get_LifeCount());
        // Replays the whole order from its first button, which can solve only if the failed try
        // left no count behind; one report of 0 follows.
        foreach (var b in S5_Popup_5.Order)
        {
            typeof(S5_Popup_5).GetMethod("Button_" + b)!.Invoke(panel, null);
        }

        Assert.Equal([0], reports);
        Assert.True(panel.m_Cover_2!.ActiveSelf);
        Assert.False(panel.m_Cover_1!.ActiveSelf);
    }

    /// <summary>
    /// Both rows make the same two cuts in swapped order, since the step must wait for the second
    /// cut whichever it is; the knife is kept after both.
    /// </summary>
    [Theory]
    [InlineData("curtain_1", "floor_1")]
    [InlineData("floor_1", "curtain_1")]
    public void The_knife_step_is_marked_by_the_second_cut_in_either_order(string first, string second)
    {
        var game = new StageHarness(1, 5);
        var step = game.Loop.FindObjectOfType<Hint_Controller>()!.m_HintList[Stage05Steps.KnifeCuts];
        game.Hold("s5_knife");

        game.Tap(first);
        Assert.False(step.m_IsClear);
        game.Tap(second);

        Assert.True(step.m_IsClear);
        Assert.True(game.Require("curtain_1_window").ActiveSelf);
        Assert.True(game.Require("floor_1_hatch").ActiveSelf);
        Assert.True(game.Has("s5_knife"));
    }

    [Fact]
    public void Stage_5_has_a_hint_for_each_of_its_six_steps_in_ten_languages_the_last_the_mirrors_secret()
    {
        var game = new StageHarness(1, 5);
        var hints = XDocument.Parse(game.Loop.Resources.LoadText("HintData")!).Root!.Element("Stage_5")!.Elements("Hint").ToList();

        // Comparing the whole list also fixes the number of hints at six. A missing IsSecret, or
        // one not spelt True, counts as not secret.
        Assert.Equal([false, false, false, false, false, true], hints.Select(h => (string?)h.Attribute("IsSecret") == "True"));
        Assert.All(hints, h => Assert.All(LanguageNames.All, l => Assert.False(string.IsNullOrWhiteSpace((string?)h.Attribute(LanguageNames.NameOf(l))))));
        Assert.Contains(Stage05Rooms.ButtonOrderCaption, (string?)hints[Stage05Steps.ButtonsKey].Attribute("English"), StringComparison.Ordinal);
    }
}
