/*
 * Plays the stage 14 puzzles (floor code, glass case and its doors, scorpion, slab wall, password)
 * through a StageHarness and checks state, lives and sounds. A test builds a harness with (2, 4),
 * brings a puzzle to its starting point with a helper such as OpenCase or SetTiles, calls the
 * handlers directly, and lets game time pass with Run. The puzzles depend on each other: the floor
 * lock has to be solved before the glass case can be opened, and the case in turn drives two
 * doors. Sound checks look at the current frame, so they must follow the action before time moves
 * on.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S14;

namespace RoomEscape.Game.Tests;

public class Stage14Tests
{
    /// <summary>
    /// Index into the stage's popup list. It is one less than the class number up to ScorpionPopup
    /// (4 is S14_Popup_5), but then the gap widens: 5 is S14_Popup_7 and 7 is S14_Popup_9.
    /// </summary>
    private const int DrawingPopup = 0;
    private const int SocketPopup = 1;
    private const int FloorLeverPopup = 2;
    private const int CasePopup = 3;
    private const int ScorpionPopup = 4;
    private const int SlabPopup = 5;
    private const int PasswordPopup = 7;

    /// <summary>Long enough for the sounds started so far to end, so that the sound pool takes the next ones.</summary>
    private const double SoundsEnd = 0.7;

    private const string DoorSound = nameof(eSE_InGame.eSE_S14_8_s3);

    private static int Lives() => InGame_HpController.GetInstance()!.Get_LifeCount();

    /// <summary>
    /// Counts starts of the clip in the current frame, so call it straight after the action; one
    /// step later the list belongs to another frame.
    /// </summary>
    private static int Started(StageHarness game, string member)
    {
        // The enum member carries an extra leading "e": eSE_S14_8_s3 is played as clip
        // SE_S14_8_s3.
        var clip = member[1..];
        return game.Loop.Sounds.ThisFrame.Count(s => s.Kind == SoundEventKind.Started && s.Clip == clip);
    }

    private static Obj_Door Door(StageHarness game, string name) => game.Require(name).GetComponent<Obj_Door>()!;

    private static S14_FloorPuzzle Floor(StageHarness game) => game.Require(S14_FloorPuzzle.ObjectName).GetComponent<S14_FloorPuzzle>()!;

    /// <summary>The case opened by diamond and hammer, its laser already out.</summary>
    private static S14_Popup_4 OpenCase(StageHarness game)
    {
        // Puts the laser out; with it on, opening the case costs a life and the popup stays shut.
        // Afterwards both items are still inside and the hammer is in the inventory.
        Floor(game).Set_LeverSuccess();
        var glassCase = game.Open<S14_Popup_4>(CasePopup);
        game.Hold(S14_Popup_4.Diamond);
        glassCase.Use_Item();
        game.Hold(S14_Popup_4.Hammer);
        glassCase.Use_Item();
        return glassCase;
    }

    /// <summary>
    /// Sets the tiles from the first one on; with fewer digits than tiles the remaining ones keep
    /// their value.
    /// </summary>
    private static void SetTiles(StageHarness game, params int[] digits)
    {
        var floor = Floor(game);
        floor.Set_OpenCover();
        for (var i = 0; i < digits.Length; i++)
        {
            var tile = floor.m_FloorButton_ScriptList[i];
            // Taps the tile until it shows the wanted digit, and not at all if it already does. A
            // digit the tile cannot show would make this loop endless.
            while (tile.Get_NumIndex() != digits[i])
            {
                tile.IsCanFind();
            }
        }
    }

    [Fact]
    public void The_floor_levers_template_starts_with_the_lever_up()
    {
        var game = new StageHarness(2, 4);
        // Read from the popup list without opening it, so this is the state the popup is built in
        // and not one set by an opening.
        var lever = (S14_Popup_3)game.Stage.m_Obj_Popup[FloorLeverPopup].m_UI_Popup_Base!;

        Assert.True(lever.m_Lever_1!.ActiveSelf);
        Assert.False(lever.m_Lever_2!.ActiveSelf);
    }

    [Fact]
    public void The_rooms_clues_read_the_answers_the_locks_test()
    {
        var game = new StageHarness(2, 4);
        string Caption(string name) => game.Loop.Find(name)!.GetComponent<SpriteRenderer>()!.Caption!;
        game.Loop.MakeCurrent();

        var drawing = (S14_Popup_1)game.Stage.m_Obj_Popup[DrawingPopup].m_UI_Popup_Base!;
        Assert.Equal(string.Join(" ", S14_FloorPuzzle.Answer), drawing.m_Drawing_1!.GetComponent<WidgetSprite>()!.Caption);
        // Order counts slabs from 0 and the carving from 1, so slab 0 reads as 1. The drawing
        // above needs no such shift, as the floor tiles are compared by the digit itself.
        Assert.Equal(string.Join(" - ", S14_Popup_7.Order.Select(slab => slab + 1)), Caption("slab_carving"));
        // The frieze carves the symbols in the order the password takes them, each drawn as its button shows it.
        var glyphs = Enumerable.Range(1, S14_Popup_9.Code.Count).Select(i => game.Loop.Find("frieze_glyph_" + i)!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // Buttons count from 0 and sprite names from 1: button 0 is drawn as s14_glyph_1.
        // Comparing whole sequences checks the order as well as the symbols.
        Assert.Equal(S14_Popup_9.Code.Select(button => "s14_glyph_" + (button + 1)), glyphs);
    }

    [Fact]
    public void The_glass_case_takes_the_hammer_only_after_the_diamond_and_keeps_none()
    {
        var game = new StageHarness(2, 4);
        Floor(game).Set_LeverSuccess();
        var glassCase = game.Open<S14_Popup_4>(CasePopup);

        // Out of turn: the hammer on uncut glass must lead to neither of the two later glass
        // states.
        game.Hold(S14_Popup_4.Hammer);
        glassCase.Use_Item();
        Assert.False(glassCase.m_Glass_3!.ActiveSelf);
        Assert.False(glassCase.m_Glass_2!.ActiveSelf);

        game.Hold(S14_Popup_4.Diamond);
        glassCase.Use_Item();
        Assert.True(glassCase.m_Glass_2.ActiveSelf);
        Assert.False(game.Has(S14_Popup_4.Diamond));

        game.Hold(S14_Popup_4.Hammer);
        glassCase.Use_Item();
        Assert.True(glassCase.m_Glass_3.ActiveSelf);
        Assert.False(glassCase.m_Glass_1!.ActiveSelf);
        Assert.True(glassCase.m_Item_s4_pillar_1!.ActiveSelf);
        Assert.True(glassCase.m_Item_s4_porket_2!.ActiveSelf);
        // The two tools are treated differently: the diamond is used up by its cut, the hammer
        // stays with the player.
        Assert.True(game.Has(S14_Popup_4.Hammer));
        Assert.True(game.Require("case_pillar").ActiveInHierarchy);
    }

    [Fact]
    public void The_laser_guards_the_case_until_the_floor_lock_is_solved()
    {
        var game = new StageHarness(2, 4);
        var opener = game.Stage.m_Obj_Popup[CasePopup];

        // Taps the opener itself, because the laser acts on the way to the popup. The stage starts
        // with 5 lives, so 4 is exactly one hit.
        opener.Find();
        game.Step();
        Assert.False(opener.m_UI_Popup_Base!.Object.ActiveSelf);
        Assert.Equal(4, Lives());
    }

    [Fact]
    public void Each_change_of_the_open_case_opens_one_lever_door_shuts_the_other_and_sounds()
    {
        var game = new StageHarness(2, 4);
        var glassCase = OpenCase(game);
        var west = Door(game, Stage14Rooms.WestDoor);
        var east = Door(game, Stage14Rooms.EastDoor);
        // Get_IsPuzzle_UnLock reads the opposite of what it seems to say: as the loop below
        // confirms, it is true while the door is shut and false while it is open. So the case
        // starts with the west door open.
        Assert.False(west.Get_IsPuzzle_UnLock());
        Assert.True(east.Get_IsPuzzle_UnLock());

        // (the item put back, or none for a tap that takes one out; what the case holds then; the west door open)
        (string? Hand, bool Pillar, bool Porket, bool WestOpen)[] steps =
        [
            (null, false, true, false),
            (null, false, false, false),
            (S14_Popup_4.Porket, false, true, true),
            (null, false, false, false),
            (S14_Popup_4.Pillar, true, false, true),
        ];
        // The doors follow the last action, not the contents: taking something out opens the east
        // door, putting something back opens the west. The weight alone in the case goes with a
        // shut west door in step one and an open one in step three. In step two the doors keep
        // their places, yet the sound still plays.
        foreach (var (hand, pillar, porket, westOpen) in steps)
        {
            if (hand is not null)
            {
                game.Hold(hand);
            }

            // Lets the previous door sound finish, otherwise the pool might not start the next one
            // and the count of 1 would fail.
            game.Run(SoundsEnd);
            glassCase.Use_Item();
            // Has to come before "take", since that command may move the loop past the frame in
            // which the sound began.
            Assert.Equal(1, Started(game, DoorSound));
            if (hand is null)
            {
                game.Do("take");
            }

            Assert.Equal(pillar, glassCase.m_Item_s4_pillar_1!.ActiveSelf);
            Assert.Equal(porket, glassCase.m_Item_s4_porket_2!.ActiveSelf);
            Assert.Equal(!westOpen, west.Get_IsPuzzle_UnLock());
            Assert.Equal(westOpen, east.Get_IsPuzzle_UnLock());
            Assert.Equal(westOpen, west.IsDoorOpen());
            Assert.Equal(!westOpen, east.IsDoorOpen());
        }
    }

    [Fact]
    public void With_both_items_in_the_case_the_first_tap_takes_the_pillar_the_second_the_weight()
    {
        var game = new StageHarness(2, 4);
        var glassCase = OpenCase(game);

        // With both inside, the pillar goes first, whatever was used last; the second tap finds
        // the weight alone.
        glassCase.Use_Item();
        game.Do("take");
        Assert.True(game.Has(S14_Popup_4.Pillar));
        Assert.False(game.Has(S14_Popup_4.Porket));

        glassCase.Use_Item();
        game.Do("take");
        Assert.True(game.Has(S14_Popup_4.Porket));
    }

    [Fact]
    public void A_guarded_slab_hurts_on_every_tap_while_the_scorpion_stands_over_it()
    {
        var game = new StageHarness(2, 4);
        game.Open<S14_Popup_5>(ScorpionPopup);
        var slab = game.Require("s4_slab_1").GetComponent<Obj_Item>()!;

        game.Run(1.8);                  // the scorpion moved over slab 1 at 1.7 s, for 2.9 s
        slab.Find();
        Assert.Equal(4, Lives());
        slab.Find();                    // during the sting: no second one
        Assert.Equal(4, Lives());
        // Waits out the sting but must stay inside the same guard spell. The scorpion leaves at
        // 1.7 + 2.9 = 4.6 s and this tap comes at 1.9 s plus DamageSeconds, so DamageSeconds has
        // to stay below 2.7.
        game.Run(DamageController.DamageSeconds + 0.1);
        slab.Find();
        Assert.Equal(3, Lives());
        Assert.False(game.Has("s4_slab_1"));
        Assert.True(slab.b_exist);
    }

    /// <summary>
    /// In each row exactly one slab is guarded. The scorpion starts over slab 2, is over slab 1
    /// from 1.7 s to 4.6 s, then returns. The 6.75 s row is not the 0.05 s row moved on by 6.7:
    /// just after the round restarts slab 1 is guarded, and by 7.0 s it is slab 2 again, so rows
    /// cannot be worked out by taking the remainder.
    /// </summary>
    [Theory]
    [InlineData(0.05, true, false)]
    [InlineData(1.0, true, false)]
    [InlineData(1.75, false, true)]
    [InlineData(4.65, true, false)]
    [InlineData(6.75, false, true)]
    [InlineData(7.0, true, false)]
    public void The_scorpion_walks_a_6_7_s_round_from_each_opening(double seconds, bool slab1Safe, bool slab2Safe)
    {
        var game = new StageHarness(2, 4);
        var scorpion = game.Open<S14_Popup_5>(ScorpionPopup);

        game.Run(seconds);

        // The damage object of a slab is active while that slab is guarded, hence the negation.
        Assert.Equal(!slab1Safe, scorpion.m_Slab_1_Damage!.ActiveSelf);
        Assert.Equal(!slab2Safe, scorpion.m_Slab_2_Damage!.ActiveSelf);
        // The scorpion is drawn over the slab it guards, not left where it started.
        var guarded = slab1Safe ? scorpion.m_Slab_2_Damage : scorpion.m_Slab_1_Damage;
        Assert.Equal(guarded.Transform.LocalPosition.X, scorpion.m_Skeletal_Scorpion!.Object.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_wrong_floor_code_costs_a_life_per_pull_keeps_the_tiles_and_a_pull_during_the_shock_does_nothing()
    {
        var game = new StageHarness(2, 4);
        // One digit off: 4 3 2 8 solves the lock further down. Both codes are written out here, so
        // they have to follow a change of S14_FloorPuzzle.Answer.
        SetTiles(game, 4, 3, 2, 7);
        var lever = game.Open<S14_Popup_3>(FloorLeverPopup);

        lever.Use_Lever();
        Assert.Equal(4, Lives());
        Assert.True(lever.m_Lever_2!.ActiveSelf);
        lever.Use_Lever();              // during the shock
        Assert.Equal(4, Lives());

        // The lever springs back when the shock ends, which makes the next pull possible; the
        // tiles must still show the wrong code, so that pull costs a life again.
        game.Run(DamageController.DamageSeconds + 0.1);
        Assert.True(lever.m_Lever_1!.ActiveSelf);
        Assert.False(lever.m_Lever_2.ActiveSelf);
        Assert.Equal([4, 3, 2, 7], Floor(game).m_FloorButton_ScriptList.Select(t => t.Get_NumIndex()));

        lever.Use_Lever();
        Assert.Equal(3, Lives());
        game.Run(DamageController.DamageSeconds + 0.1);

        // Just the last tile is tapped, from 7 to 8, as the other three already match.
        SetTiles(game, 4, 3, 2, 8);
        lever.Use_Lever();
        Assert.Equal(3, Lives());
        Assert.True(lever.m_Led_Green!.ActiveSelf);
        Assert.False(Floor(game).m_Glass_Laser!.ActiveSelf);
        Assert.All(Floor(game).m_FloorButton_ColliderList, c => Assert.False(c.Enabled));
    }

    [Fact]
    public void A_wrong_pull_whose_shock_is_refused_springs_the_lever_back_at_once()
    {
        var game = new StageHarness(2, 4);
        var lever = game.Open<S14_Popup_3>(FloorLeverPopup);
        DamageController.IsDamage = true;   // a damage that does not hold the input lock, as one ending this frame

        // With a damage already marked as running no new shock starts, so no end of a shock will
        // raise the lever later. The pull has to do it itself, which is why no time passes before
        // the checks.
        lever.Use_Lever();

        Assert.True(lever.m_Lever_1!.ActiveSelf);
        Assert.False(lever.m_Lever_2!.ActiveSelf);
        Assert.Equal(5, Lives());
    }

    [Fact]
    public void The_socket_hands_the_lever_back_once()
    {
        var game = new StageHarness(2, 4);
        var socket = game.Open<S14_Popup_2>(SocketPopup);
        game.Hold(S14_Popup_2.Lever);

        // The same handler moves the socket through three stages: insert, pull, remove. The second
        // call opens the floor covers, the third offers the lever for taking.
        socket.Use_Item();              // in
        Assert.False(game.Has(S14_Popup_2.Lever));
        socket.Use_Item();              // pulled: the covers open
        Assert.False(Floor(game).m_FloorButton_CoverList[0].ActiveSelf);
        socket.Use_Item();              // out again
        game.Do("take");
        Assert.True(game.Has(S14_Popup_2.Lever));
        Assert.True(socket.m_Lever_3!.ActiveSelf);

        // Selects the returned lever by hand, so that the next call really tries to insert it. The
        // socket must refuse: the lever stays in the inventory and m_Lever_1 stays off.
        Inventory.Shared!.m_UseItem = Inventory.Shared.m_SlotList.First(s => s.Get_ItemName() == S14_Popup_2.Lever);
        socket.Use_Item();
        Assert.True(game.Has(S14_Popup_2.Lever));
        Assert.False(socket.m_Lever_1!.ActiveSelf);
    }

    [Fact]
    public void A_wrong_slab_order_restores_all_nine_and_a_right_one_after_it_opens_the_cover()
    {
        var game = new StageHarness(2, 4);
        var wall = game.Open<S14_Popup_7>(SlabPopup);
        // Three slabs are missing from the wall at first; each has its own place and its own
        // fitting method. The wall must be complete before the pushes below can form an attempt.
        foreach (var (slab, fit) in new (string, Action)[] { (S14_Popup_7.Slab1, wall.Set_Slab_2_9), (S14_Popup_7.Slab2, wall.Set_Slab_2_4), (S14_Popup_7.Slab3, wall.Set_Slab_2_5) })
        {
            game.Hold(slab);
            fit();
        }

        Assert.All(wall.m_Slab_On_List, s => Assert.True(s.ActiveSelf));
        // Rising order serves as the wrong attempt, so S14_Popup_7.Order must not become 0 to 8.
        // The ninth push restores the wall at once, with no time run in between.
        foreach (var slab in (int[])[0, 1, 2, 3, 4, 5, 6, 7, 8])
        {
            wall.Push_Slab(slab);
        }

        Assert.All(wall.m_Slab_On_List, s => Assert.True(s.ActiveSelf));
        Assert.Equal(0, wall.m_SolutionIndex);
        Assert.False(wall.m_Cover_Open!.ActiveSelf);

        foreach (var slab in S14_Popup_7.Order)
        {
            wall.Push_Slab(slab);
        }

        Assert.True(wall.m_Cover_Open.ActiveSelf);
        Assert.True(wall.m_IsSuccess);
    }

    [Fact]
    public void An_eleventh_password_press_only_sounds()
    {
        var game = new StageHarness(2, 4);
        var password = game.Open<S14_Popup_9>(PasswordPopup);
        for (var i = 0; i < S14_Popup_9.Length; i++)
        {
            password.Push_Button(4);
        }

        // Lets the earlier press sounds end, so the extra press can be heard as a start of its
        // own.
        game.Run(SoundsEnd);
        // A different button from the ten before, so writing it into any place would break the
        // check that all of them hold 4.
        password.Push_Button(0);

        Assert.Equal(1, Started(game, nameof(eSE_InGame.eSE_S14_24_s64)));
        Assert.Equal(S14_Popup_9.Length, password.m_SolutionIndex);
        Assert.All(password.m_SolutionCheck, v => Assert.Equal(4, v));
    }

    [Fact]
    public void Enter_after_fewer_than_ten_presses_compares_what_the_places_held_before()
    {
        var game = new StageHarness(2, 4);
        var password = game.Open<S14_Popup_9>(PasswordPopup);

        // Nine right presses: the tenth place still holds its 0 from the start, and the code ends in 3.
        foreach (var button in S14_Popup_9.Code.Take(9))
        {
            password.Push_Button(button);
        }

        // A failed check holds the input lock until the error is over, within 1.2 s. It then
        // resets the index and the stars but leaves the stored places alone, and the rest of this
        // test builds on that.
        password.SolutionCheck();
        Assert.False(password.m_IsSuccess);
        Assert.True(StageHarness.IsLocked);
        game.Run(1.2);
        Assert.False(StageHarness.IsLocked);
        Assert.Equal(0, password.m_SolutionIndex);
        Assert.All(password.m_PasswordStarList, s => Assert.False(s.ActiveSelf));

        // Ten presses, only the first wrong.
        password.Push_Button(4);
        foreach (var button in S14_Popup_9.Code.Skip(1))
        {
            password.Push_Button(button);
        }

        // Places two to ten now hold the right buttons and just the first is wrong, as button 4 is
        // not the one the code begins with.
        password.SolutionCheck();
        Assert.False(password.m_IsSuccess);
        game.Run(1.2);

        // One right press: the nine places after it kept the try before.
        password.Push_Button(S14_Popup_9.Code[0]);
        // The index was back at 0, so the single press replaced the wrong first place and the code
        // is complete. Clearing the places after a failed try would make this check fail.
        password.SolutionCheck();
        Assert.True(password.m_IsSuccess);
        Assert.True(password.m_Led_Blue!.ActiveSelf);
    }
}
