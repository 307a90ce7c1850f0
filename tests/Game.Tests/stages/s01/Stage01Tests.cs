/*
 * Plays the puzzles of stage 1 in a StageHarness and checks both the popup components and the room
 * objects they change. Each test builds its own harness, opens a popup by its index, puts an item
 * in hand with Hold and clicks objects by name. Effects that take time show only after Run has let
 * that many seconds of game time pass, which is why the popups' own duration constants are used.
 * The input lock, lives and inventory are read through static members, so the harness has to exist
 * before they are asked.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S01;

namespace RoomEscape.Game.Tests;

public class Stage01Tests
{
    /// <summary>
    /// The indexes follow the order of the stage's popup openers that the last test pins: window_1
    /// is 0, wardrobe_door_1 is 1 and frame_1 is 2. Reordering the openers means changing these
    /// numbers too.
    /// </summary>
    private const int BirdPopup = 0;
    private const int WardrobePopup = 1;
    private const int PicturePopup = 2;

    /// <summary>
    /// The razor must be in hand before frame_p_bg2 is clicked, because that click cuts the picture
    /// and uses the razor up. Tests that press the lock's buttons go through here first.
    /// </summary>
    private static S1_PuzzlePopup_2 CutPicture(StageHarness game)
    {
        var picture = game.Open<S1_PuzzlePopup_2>(PicturePopup);
        game.Hold("s1_razor");
        game.Click(game.Require("frame_p_bg2"));
        return picture;
    }

    /// <summary>
    /// The numbers are those in the object names and start at 1, while the popup's lists start at
    /// 0: Button_3 is m_ButtonList[2].
    /// </summary>
    private static void Press(StageHarness game, params int[] buttons)
    {
        foreach (var b in buttons)
        {
            game.Click(game.Require("Button_" + b));
        }
    }

    /// <summary>
    /// Two failing rows guard against a lax check. With 9, 1, 3, 5, 6, 8 all the marked buttons are
    /// on, but one too many. With 1, 1, 3, 5, 6, 7, 8 the second 1 cancels the first, leaving 3, 5,
    /// 6, 7, 8: the right count but the wrong set.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3, 5, 6, 8 }, true)]
    [InlineData(new[] { 8, 6, 5, 3, 1 }, true)]       // the order of pressing does not matter
    [InlineData(new[] { 9, 1, 3, 5, 6, 8 }, false)]
    [InlineData(new[] { 1, 3, 5, 6 }, false)]
    [InlineData(new[] { 1, 1, 3, 5, 6, 7, 8 }, false)]   // a second press turns a button off again
    public void The_picture_lock_opens_on_exactly_the_marked_buttons(int[] presses, bool opens)
    {
        var game = new StageHarness(1, 1);
        var picture = CutPicture(game);

        Press(game, presses);

        Assert.Equal(opens, picture.m_isSuccess);
        Assert.Equal(opens ? S1_PuzzlePopup_2.SolvedAnimation : null, picture.m_Picture!.AnimationName);
        // For an opened lock all the buttons must have stopped taking taps; for a shut one this
        // asks only that at least one still does.
        Assert.Equal(opens, picture.m_ButtonList.All(b => !b.Object.GetComponent<Collider2D>()!.Enabled));
        // The door is clicked in the failing rows too, to show that it stays shut until the lock
        // is solved.
        game.Click(game.Require("PuzzleDoor"));
        Assert.Equal(opens, picture.m_OpenDoor!.ActiveSelf);
        Assert.Equal(opens, game.Loop.Find("frame_open") is not null);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AHarnessStartsWithTheStoredValuesItIsGiven()
    {
        // Nothing is tapped after this, so the card that the next line expects can come only from
        // the stored value.
        var game = new StageHarness(1, 1, ("Chapter_1_Stage_1_GetSecretItem", "True"));

        game.Do("expect has c1_hidden_card");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void With_9_also_on_the_lock_stays_shut_until_9_is_turned_off()
    {
        var game = new StageHarness(1, 1);
        var picture = CutPicture(game);
        Press(game, 1, 3, 9, 5, 6, 8);
        Assert.False(picture.m_isSuccess);

        // This press switches a button off and lights none, so the popup has to compare the
        // buttons after a release as well as after a press.
        Press(game, 9);

        Assert.True(picture.m_isSuccess);
        Assert.Equal("13568", picture.m_SolutionString);
    }

    [Fact]
    public void The_powder_shows_the_five_marks_is_used_up_and_leaves_the_button_as_it_was()
    {
        var game = new StageHarness(1, 1);
        var picture = CutPicture(game);
        Assert.All(picture.m_ButtonFingerList, m => Assert.False(m.ActiveSelf));
        game.Hold("s1_powder");

        // With the powder in hand the press is spent on the powder: the marks appear, but button
        // 3, at index 2, neither switches on nor changes its sprite.
        Press(game, 3);

        Assert.All(picture.m_ButtonFingerList, m => Assert.True(m.ActiveSelf));
        Assert.False(picture.m_ButtonOnCheckList[2]);
        Assert.Equal(picture.m_ButtonOffSprite!.Name, picture.m_ButtonList[2].Sprite!.Name);
        Assert.False(game.Has("s1_powder"));

        Press(game, 3);
        Assert.True(picture.m_ButtonOnCheckList[2]);
        // The marks follow the marked buttons 1, 3, 5, 6, 8, so the mark of button 3 is at index
        // 1, not 2. It moves along when its button goes in.
        Assert.Equal(S1_PuzzlePopup_2.PressedMark, picture.m_ButtonFingerList[1].Transform.LocalPosition);
    }

    /// <summary>
    /// One tap on the razor's spot runs the popup's report and the canvas's own reveal, which uses the razor up; the
    /// report is bound first, so it still sees the razor in hand. The key behind the picture's door likewise reports
    /// before the pick-up takes it.
    /// </summary>
    [Fact]
    public void A_tap_that_reports_and_uses_the_item_up_reports_first()
    {
        var game = new StageHarness(1, 1);
        game.Open<S1_PuzzlePopup_2>(PicturePopup);
        var spot = game.Require("frame_p_bg2").GetComponent<Button>()!.OnClick;
        // The handlers run in list order, so swapping the two would take the razor away before
        // Use_Lazor could see it.
        Assert.Equal([nameof(S1_PuzzlePopup_2.Use_Lazor), nameof(Obj.Find)], spot.Select(b => b.Method));
        Assert.IsType<S1_PuzzlePopup_2>(spot[0].Target);

        CutPicture(game);

        Assert.False(game.Has("s1_razor"));
        Assert.True(game.Require("frame_cut").ActiveSelf);
        // The canvas counts as gone whether Find no longer returns it or returns it inactive.
        Assert.False(game.Loop.Find("Canvas")?.ActiveSelf ?? false);

        Press(game, 1, 3, 5, 6, 8);
        game.Click(game.Require("PuzzleDoor"));
        var key = game.Require("s1_key3");
        Assert.Equal([nameof(S1_PuzzlePopup_2.Get_Key), nameof(Obj.Find)], key.GetComponent<Button>()!.OnClick.Select(b => b.Method));
        game.Click(key);
        Assert.Null(game.Loop.Find("frame_key"));
    }

    [Fact]
    public void A_wrong_number_fails_for_half_a_second_and_the_wheels_keep_their_digits()
    {
        var game = new StageHarness(1, 1);
        var wardrobe = game.Open<S1_PuzzlePopup_1>(WardrobePopup);
        // Each tap adds one to a wheel that starts at 0, so these taps give 2474, one short of the
        // right 2475.
        foreach (var (wheel, taps) in new[] { (1, 2), (2, 4), (3, 7), (4, 4) })
        {
            for (var i = 0; i < taps; i++)
            {
                game.Click(game.Require("Wheel_" + wheel));
            }
        }

        game.Click(game.Require("Room1_Popup_2/Content/NumLock/Lock"));
        Assert.True(StageHarness.IsLocked);
        Assert.Equal(LockAnimator.FailState, wardrobe.m_LockAni!.CurrentState);
        // The input stays locked for as long as the failure animation is given, so the lock must
        // be released at the end of this run and not before the check above.
        game.Run(S1_PuzzlePopup_1.FailSeconds);
        Assert.False(StageHarness.IsLocked);
        Assert.Equal([2, 4, 7, 4], wardrobe.m_NumCountList);
        Assert.True(wardrobe.m_NumLockObj!.ActiveSelf);

        // Since the digits were kept, one more tap on the last wheel is enough to turn 2474 into
        // 2475.
        game.Click(game.Require("Wheel_4"));
        game.Click(game.Require("Room1_Popup_2/Content/NumLock/Lock"));
        // The extra 0.05 seconds carries the run past the end of the opening, so the swap from the
        // number lock to the key lock has happened when it is checked.
        game.Run(S1_PuzzlePopup_1.OpenSeconds + 0.05);
        Assert.False(StageHarness.IsLocked);
        Assert.False(wardrobe.m_NumLockObj.ActiveSelf);
        Assert.True(wardrobe.m_KeyLockObj!.ActiveSelf);
        Assert.Equal(wardrobe.m_KeyLockBG_Sprite, wardrobe.m_BG!.Sprite);
        // Only the names are compared, so the size given to the new Sprite has no part in the
        // result.
        Assert.Equal(new Sprite("s1_wardrobe_open", 400, 700).Name, game.Require("wardrobe_door_1").GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void The_wheels_read_0000_at_every_reopening_of_the_wardrobe()
    {
        var game = new StageHarness(1, 1);
        var wardrobe = game.Open<S1_PuzzlePopup_1>(WardrobePopup);
        game.Click(game.Require("Wheel_3"));
        Assert.Equal([0, 0, 1, 0], wardrobe.m_NumCountList);

        wardrobe.Pop_Hide_Popup();
        game.Run(1);
        // The popup must really have been hidden before it is opened again, or the reset on
        // opening would not be what is tested.
        Assert.False(wardrobe.Object.ActiveSelf);
        game.Open<S1_PuzzlePopup_1>(WardrobePopup);

        Assert.Equal([0, 0, 0, 0], wardrobe.m_NumCountList);
        // The picture on the wheel has to go back with the count; Wheel_3 is index 2 in both
        // lists.
        Assert.Equal(wardrobe.m_NumImageList[0], wardrobe.m_NumList[2].Sprite);
    }

    [Fact]
    public void The_inner_lock_with_two_of_three_pendants_stays_locked_and_releases_the_input_after_half_a_second()
    {
        var game = new StageHarness(1, 1);
        // The room's lock is fetched while it can still be found. Once the inner lock opens, Find
        // returns null for it, as the last line checks.
        var roomLock = game.Require("wardrobe_lock").GetComponent<SpriteRenderer>()!;
        var wardrobe = game.Open<S1_PuzzlePopup_1>(WardrobePopup);
        // Setting the flag and ending the animation by hand leads straight to the inner lock,
        // without dialling the number first.
        wardrobe.m_isKeyLock = true;
        wardrobe.End_Ani();
        foreach (var pendant in new[] { 1, 2 })
        {
            game.Hold("s1_pendant" + pendant);
            game.Click(game.Require("pendant" + pendant));
            Assert.False(game.Has("s1_pendant" + pendant));
        }

        // With only two pendants in place the cover must refuse, hold the input for FailSeconds
        // and leave the room's lock picture as it was.
        game.Click(game.Require("KeyLockCover"));
        Assert.True(StageHarness.IsLocked);
        game.Run(S1_PuzzlePopup_1.FailSeconds);
        Assert.False(StageHarness.IsLocked);
        Assert.False(wardrobe.m_KeyLockOpen!.ActiveSelf);
        Assert.Equal("s1_wardrobe_lock", roomLock.Sprite!.Name);

        // The room's lock shows the pendants while the inner lock holds all three and is not yet open.
        game.Hold("s1_pendant3");
        game.Click(game.Require("pendant3"));
        Assert.Equal("s1_wardrobe_lock_pendants", roomLock.Sprite!.Name);
        Assert.True(roomLock.Object.ActiveSelf);
        game.Click(game.Require("KeyLockCover"));
        Assert.True(wardrobe.m_KeyLockOpen.ActiveSelf);
        Assert.Null(game.Loop.Find("wardrobe_lock"));
    }

    /// <summary>
    /// Each empty slot of the inner lock is drawn, as a frame with the number of the pendant it takes, exactly over the
    /// slot's tap area; a pendant goes only into its own slot and then shows there.
    /// </summary>
    [Fact]
    public void The_inner_locks_empty_slots_are_drawn_with_the_number_of_the_pendant_each_takes()
    {
        var game = new StageHarness(1, 1);
        var wardrobe = game.Open<S1_PuzzlePopup_1>(WardrobePopup);
        wardrobe.m_isKeyLock = true;
        wardrobe.End_Ani();
        // The display has to go through a frame after the lock appears before it can be asked
        // where the markers are drawn.
        game.Step(2);
        for (var i = 1; i <= 3; i++)
        {
            Assert.True(game.Loop.Display.TryFind(game.Require("PendantSlot_" + i).GetComponent<WidgetSprite>()!, out var marker));
            Assert.Equal((PictureLook.Frame, i.ToString(System.Globalization.CultureInfo.InvariantCulture)), (marker.Look, marker.Caption));
            var slot = game.Require("pendant" + i);
            var tap = slot.GetComponent<BoxCollider2D>()!;
            // The tap area is in world coordinates and the marker in screen coordinates, so the
            // centre goes through the camera that shows the slot's layer. The sizes below are
            // compared as they are, which holds only while one collider unit covers one screen
            // unit.
            var centre = game.Loop.Cameras.ForLayer(slot.Layer)!.WorldToScreen(new System.Numerics.Vector3(tap.WorldCenter, 0));
            Assert.Equal(centre.X, marker.X, 0.5);
            Assert.Equal(centre.Y, marker.Y, 0.5);
            Assert.Equal(tap.Size.X, marker.Width, 0.5);
            Assert.Equal(tap.Size.Y, marker.Height, 0.5);
        }

        game.Hold("s1_pendant2");
        // Pendant 2 in slot 1 must be refused and stay in the inventory; only the next click, on
        // its own slot, uses it up.
        game.Click(game.Require("pendant1"));
        Assert.True(game.Has("s1_pendant2"));
        game.Click(game.Require("pendant2"));
        Assert.False(game.Has("s1_pendant2"));
        game.Step();
        Assert.True(game.Loop.Display.TryFind(game.Require("pendant2").GetComponent<WidgetSprite>()!, out var placed));
        Assert.Equal("s1_pendant_slot_2", placed.Sprite);
    }

    [Fact]
    public void The_clues_carry_captions_the_tv_code_only_while_it_is_on_and_the_wheel_digits_while_the_finger_marks_are_drawn()
    {
        var game = new StageHarness(1, 1);
        var tv = game.Require("Tv_Off").GetComponent<SpriteRenderer>()!;
        Assert.Null(tv.Caption);
        game.Hold("s1_remocon_2");
        game.Tap("Tv_Off");
        // The caption on the television is the very constant the wardrobe compares with, so the
        // clue cannot drift from the code.
        Assert.Equal(S1_PuzzlePopup_1.m_Solution, tv.Caption);
        game.Tap("Tv_Off");
        Assert.Null(tv.Caption);

        game.Open<S1_PuzzlePopup_1>(WardrobePopup);
        var wheel = game.Require("Wheel_2");
        // The digit is given as text beside the sprite and has to follow the taps: two taps on a
        // wheel at 0 read as 2.
        Assert.Equal("0", wheel.GetComponent<WidgetSprite>()!.Caption);
        game.Click(wheel);
        game.Click(wheel);
        Assert.Equal("2", wheel.GetComponent<WidgetSprite>()!.Caption);

        var picture = game.Open<S1_PuzzlePopup_2>(PicturePopup);
        Assert.Equal(S1_PuzzlePopup_2.MarkedButtons.Length, picture.m_ButtonFingerList.Count);
        Assert.All(picture.m_ButtonFingerList, f => Assert.Equal("s1_finger_mark", f.GetComponent<WidgetSprite>()!.Sprite?.Name));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The life counter belongs to the running stage, so a harness must have been built before this
    /// is called.
    /// </summary>
    private static int Lives() => InGame_HpController.GetInstance()!.Get_LifeCount();

    [Fact]
    public void The_bird_pecks_once_per_damage_and_not_at_all_once_fed()
    {
        var game = new StageHarness(1, 1);
        var bird = game.Open<S1_Popup_1>(BirdPopup);
        // An index of -1 means that no looping sound is playing. The song starts with the popup,
        // and the two messages must stop it and start it again.
        Assert.NotEqual(-1, bird._SE_Loop_Index);
        game.Require("Room1_Popup_1").SendMessage(nameof(S1_Popup_1.GameOver_SoundOff));
        Assert.Equal(-1, bird._SE_Loop_Index);
        game.Require("Room1_Popup_1").SendMessage(nameof(S1_Popup_1.GameOver_SoundOn));
        Assert.NotEqual(-1, bird._SE_Loop_Index);

        // The second call comes while the first peck's damage is still running and must not cost
        // another life: only one is gone after the wait.
        bird.Select_Bird();
        bird.Select_Bird();
        Assert.Equal(S1_Popup_1.Peck, bird.m_Bird!.AnimationName);
        game.Run(DamageController.DamageSeconds + 0.1);
        Assert.Equal(UserData.DefaultHp - 1, Lives());
        Assert.Equal(S1_Popup_1.Idle, bird.m_Bird.AnimationName);
        Assert.False(bird.m_CardBox!.Enabled);

        game.Hold("s1_worm");
        bird.Select_Bird();
        Assert.False(game.Has("s1_worm"));
        Assert.Equal(S1_Popup_1.Eating, bird.m_Bird.AnimationName);
        Assert.True(bird.m_CardBox.Enabled);
        Assert.False(bird.m_BoxCollider2D!.Enabled);

        // This calls the handler directly, past the collider that is now off, so the method itself
        // has to leave a fed bird alone.
        bird.Select_Bird();
        game.Run(DamageController.DamageSeconds + 0.1);
        Assert.Equal(UserData.DefaultHp - 1, Lives());
        Assert.Equal(S1_Popup_1.Eating, bird.m_Bird.AnimationName);

        // Taking the card takes its box along: nothing is left beside the bird to tap.
        var card = bird.m_CardBox.Object;
        game.Click(card);
        Assert.False(card.ActiveSelf);
        Assert.Equal(S1_Popup_1.SecretCard, Inventory.Shared!.m_SecretSlotList[0].Get_ItemName());
    }

    [Fact]
    public void The_worm_comes_up_only_at_its_four_spots_and_hides_while_disabled()
    {
        var game = new StageHarness(1, 1);
        game.Open<S1_Popup_1>(BirdPopup);
        var wormHole = game.Require("Sand").GetComponent<Obj_ActiveChild>()!.affectedObjs[0];
        wormHole.SetActive(true);
        var worm = wormHole.Children[0].GetComponent<S1_EarthWorm>()!;
        var seen = new HashSet<int>();
        // The worm is checked after each of the 3600 frames, so it cannot stand in a wrong place
        // unnoticed between two checks. The run also has to be long enough for all four spots to
        // come up, as the count below requires.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            game.Step();
            var at = worm.Transform.LocalPosition;
            Assert.True(at == S1_EarthWorm.OutOfSight || Array.IndexOf(S1_EarthWorm.Spots, at) >= 0, $"the worm stood at {at}");
            if (at != S1_EarthWorm.OutOfSight)
            {
                seen.Add(Array.IndexOf(S1_EarthWorm.Spots, at));
            }
        }

        Assert.Equal(4, seen.Count);
        // No frame runs between this and the check, so the worm must be put out of sight by the
        // disabling itself.
        wormHole.SetActive(false);
        Assert.Equal(S1_EarthWorm.OutOfSight, worm.Transform.LocalPosition);
    }

    [Fact]
    public void The_stage_content_pairs_its_popups_and_names_its_28_sounds_in_order()
    {
        var game = new StageHarness(1, 1);
        var list = game.Loop.Find(InGameScene.UIRootName)!.Children.Single(c => c.Name == "S1_List");
        // Openers and popups are paired by position: the third opener, frame_1, belongs to the
        // third popup, Room1_Popup_3. A change to one list needs the same change in the other.
        Assert.Equal(["window_1", "wardrobe_door_1", "frame_1", "sink_1"], game.Stage.m_Obj_Popup.Select(o => o.Name));
        Assert.Equal(["Room1_Popup_1", "Room1_Popup_2", "Room1_Popup_3", "Room2_Popup_1"], list.Children.Select(c => c.Name));

        var clips = Stage01Content.Descriptor.Sounds().ToArray();
        Assert.Equal(28, clips.Length);
        Assert.Equal("SE_S1_Drawer", clips[0].Name);
        // Sounds are picked by the number of the enum member, so the descriptor's order must match
        // eSE_InGame; a clip inserted in the middle would shift the ones after it.
        Assert.Equal("SE_S1_Bird", clips[(int)eSE_InGame.eSE_S1_Bird].Name);
        Assert.Equal(2f, clips[(int)eSE_InGame.eSE_S1_Bird].Length);
        Assert.Equal("SE_S1_DoorOpen", clips[(int)eSE_InGame.eSE_S1_DoorOpen].Name);
        Assert.All(Stage01Content.Items, item => Assert.Contains(ItemPictures.Of(game.Loop).OfStage(1), p => p.Key == item));
        Assert.Empty(game.Errors);
    }
}
