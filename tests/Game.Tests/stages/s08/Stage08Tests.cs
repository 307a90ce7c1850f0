/*
 * Plays the stage 8 puzzles in a simulated game: key safes, lever, drilled safe, picture frames,
 * fingerprint, sliders and gear safe. Room objects are tapped through Find, while popups are
 * opened by index and then worked through their handlers or through clicks on their objects. Where
 * a popup reports its success, the recorder is attached before the first move, and a further
 * action after the solution shows that the report comes once. One test works on the slider rules
 * alone, without a game, and searches all positions.
 */
using System.Numerics;
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S08;
using static RoomEscape.Game.Tests.StageProbes;

namespace RoomEscape.Game.Tests;

public class Stage08Tests
{
    /// <summary>
    /// Popup indexes for the harness; the type given to Open must fit the popup at that index.
    /// </summary>
    private const int FramePopup = 0;
    private const int GlassPopup = 1;
    private const int SliderPopup = 3;
    private const int GearPopup = 4;

    /// <summary>A room object's tap as the touch controller delivers it, wherever the player stands.</summary>
    private static void Find(StageHarness game, string name)
    {
        // Looks the component up as Obj, so one helper serves the different kinds of room object.
        game.Require(name).GetComponent<Obj>()!.Find();
    }

    /// <summary>
    /// The first two rows chain: the first safe reveals the key of the second, and the second the
    /// key of the third. Only the third safe marks a hint step.
    /// </summary>
    [Theory]
    [InlineData("safe_a_1", "s8_key_a", "s8_key_b", false)]
    [InlineData("safe_b_1", "s8_key_b", "s8_key_ab", false)]
    [InlineData("safe_ab_1", "s8_key_ab", "s8_endoscdpe", true)]
    public void A_key_safe_rattles_without_its_key_unlocks_then_opens_with_it_and_the_key_stays(string safe, string key, string inside, bool marksStep)
    {
        var game = new StageHarness(1, 8);
        var step = game.Loop.FindObjectOfType<Hint_Controller>()!.m_HintList[Stage08Steps.SafeAb];

        // Two taps without the key, because opening takes two taps with it: a rattle must not
        // count as the first of them.
        for (var tap = 0; tap < 2; tap++)
        {
            Find(game, safe);
            Assert.Contains("SE_S8_18_s50", SoundsStarted(game));
            game.Step();
        }

        game.Hold(key);
        Find(game, safe);
        Assert.Contains("SE_S8_30_s4", SoundsStarted(game));
        // The first tap with the key removes the lock, the safe's first child, and marks the step;
        // the contents appear on the next tap.
        Assert.False(game.Require(safe).Children[0].ActiveSelf);
        Assert.Equal(marksStep, step.m_IsClear);
        game.Step();

        Find(game, safe);
        Assert.Contains("SE_S8_17_s7", SoundsStarted(game));
        Assert.True(game.Require(safe + "_open").ActiveSelf);
        Assert.True(game.Require(inside).ActiveSelf);
        Assert.True(game.Has(key));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The lever passes from hot to cooled to pulled, one tap for each change. A tap with the wrong
    /// item costs a life and leaves it hot; the coolant is used up but does not pull the lever, so
    /// the laser stays on and the small safe stays out of reach until the next tap.
    /// </summary>
    [Fact]
    public void The_hot_lever_burns_without_coolant_and_the_coolant_cools_it_without_pulling_it()
    {
        var game = new StageHarness(1, 8);
        game.Hold("s8_lever");
        Find(game, Stage08Rooms.LeverMount);
        var lever = game.Require(Stage08Rooms.Lever).GetComponent<S8_Lever>()!;
        Assert.True(lever.IsHot);

        game.Hold("s8_drill_1");
        lever.Find();
        Assert.True(DamageController.IsDamage);
        Assert.Equal(4, DamageController.GetInstance()!.m_Index);
        // Lets the burn take its life before the count is read; the count stays at 4 to the end,
        // so the two taps that follow are harmless.
        game.Run(2.1);
        Assert.Equal(4, Lives(game));
        Assert.True(lever.IsHot);

        game.Hold(S8_Lever.Coolant);
        lever.Find();

        Assert.False(lever.IsHot);
        Assert.False(game.Has(S8_Lever.Coolant));
        Assert.False(DamageController.IsDamage);
        Assert.True(game.Require("s8_lever_up").ActiveSelf);
        Assert.True(game.Require("s8_lever_frost").ActiveSelf);
        Assert.True(game.Require(Stage08Rooms.Laser).ActiveSelf);
        Assert.False(game.Require(Stage08Rooms.SmallSafe).GetComponent<Collider2D>()!.Enabled);
        // The collider must survive the cooling, or the lever could not be tapped again to pull
        // it.
        Assert.True(lever.m_Collider!.Enabled);

        lever.Find();
        // An object that cannot be found counts as switched off here, so the check holds whether
        // the laser is hidden or gone.
        Assert.False(game.Loop.Find(Stage08Rooms.Laser)?.ActiveSelf ?? false);
        Assert.True(game.Require("s8_lever_down").ActiveSelf);
        Assert.All(new[] { Stage08Rooms.SmallSafe, "safe_a_1", "safe_b_1", Stage08Rooms.SliderLock },
            name => Assert.True(game.Require(name).GetComponent<Collider2D>()!.Enabled));
        Assert.False(lever.m_Collider.Enabled);
        Assert.Equal(4, Lives(game));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Drilling and opening are separate taps. The wrong drill leaves the lock in place; the right
    /// one removes it but does not yet open the safe, and it stays in hand. The key shown at the
    /// end is the one the first key safe needs.
    /// </summary>
    [Fact]
    public void The_small_safe_rattles_before_drilling_and_opens_on_the_tap_after()
    {
        var game = new StageHarness(1, 8);
        game.Hold("s8_drill_1");
        Find(game, Stage08Rooms.SmallSafe);
        Assert.Contains("SE_S8_9_s10", SoundsStarted(game));
        Assert.True(game.Require("safe_small_1_lock").ActiveSelf);
        game.Step();

        game.Hold(S8_Safe_1.Drill);
        Find(game, Stage08Rooms.SmallSafe);
        Assert.Contains("SE_S8_22_s219", SoundsStarted(game));
        Assert.True(game.Require("safe_small_1_drilled").ActiveSelf);
        Assert.False(game.Loop.Find("safe_small_1_open")?.ActiveSelf ?? false);
        Assert.True(game.Has(S8_Safe_1.Drill));
        game.Step();

        Find(game, Stage08Rooms.SmallSafe);
        Assert.Contains("SE_S8_23_s7", SoundsStarted(game));
        Assert.True(game.Require("s8_key_a").ActiveSelf);
        // Only the renderer of the closed safe is checked to be off; Require still finds the
        // object itself.
        Assert.False(game.Require(Stage08Rooms.SmallSafe).GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Six tilts bring the frames to 1, 2, 2, 1, where index 1 hangs at 10 degrees and index 2 at
    /// -10. After five of them the fourth frame is still wrong, so nothing is reported. The extra
    /// tilt of the first frame must change neither its index nor the number of reports.
    /// </summary>
    [Fact]
    public void The_frames_hung_right_report_once_and_take_no_more_tilts_and_the_sketch_reads_their_answer()
    {
        var game = new StageHarness(1, 8);
        var frames = game.Open<S8_Popup_1>(FramePopup);
        var reports = RecordReports(frames);

        frames.Set_Frame_1();
        frames.Set_Frame_2();
        frames.Set_Frame_2();
        frames.Set_Frame_3();
        frames.Set_Frame_3();
        Assert.Empty(reports);
        frames.Set_Frame_4();
        frames.Set_Frame_1();

        Assert.Equal([0], reports);
        Assert.Equal([1, 2, 2, 1], frames.m_FrameRotationIndexList);
        Assert.Equal([10f, -10f, -10f, 10f], frames.m_FrameList.Select(f => f.LocalRotation));
        // The sketch draws a frame raised to the right as "/" and one raised to the left as "\".
        var sketch = game.Loop.Find("Stage_8/Room1/frames_sketch")!.GetComponent<SpriteRenderer>()!.Caption!;
        // Derives the expected strokes from the frames' real angles, here / \ \ /, so the clue in
        // the room cannot drift from the solution unnoticed.
        Assert.Equal(frames.m_FrameList.Select(f => f.LocalRotation > 0 ? "/" : "\\"), sketch.Split(' '));
        Assert.All(frames.m_FrameList, f => Assert.Null(f.Object.GetComponent<WidgetSprite>()!.Caption));
        Assert.True(game.Require("PopupFrame_niche").ActiveSelf);
    }

    /// <summary>
    /// Dusting shows the print but does not finish the puzzle. A click with another item brings up
    /// the print's close view without giving the print; the tape gives it, is used up, and causes
    /// the single report.
    /// </summary>
    [Fact]
    public void The_dusted_print_reports_only_when_the_tape_lifts_it()
    {
        var game = new StageHarness(1, 8);
        var glass = game.Open<S8_Popup_2>(GlassPopup);
        var reports = RecordReports(glass);
        game.Hold(S8_Popup_2.Brush);
        game.Click(game.Require("Finger"));
        Assert.True(glass.m_Finger_2!.ActiveSelf);

        game.Hold("s8_drill_2");
        game.Click(glass.m_Finger_2);
        Assert.Empty(reports);
        Assert.True(game.Require("PopupTape_print").ActiveSelf);
        Assert.False(game.Has(S8_Popup_3.Print));

        game.Hold(S8_Popup_2.Tape);
        game.Click(glass.m_Finger_2);
        game.Do("take");
        // Clicks once more after the print is taken: this must neither report again nor bring the
        // close view back.
        game.Click(glass.m_Finger_2);

        Assert.Equal([0], reports);
        Assert.True(game.Has(S8_Popup_3.Print));
        Assert.False(game.Has(S8_Popup_2.Tape));
        Assert.False(game.Loop.Find("PopupTape_print")?.ActiveSelf ?? false);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Four_presses_bring_the_sliders_from_0_3_1_0_3_to_the_middle_and_the_first_moves_only_slider_2()
    {
        var game = new StageHarness(1, 8);
        var sliders = game.Open<S8_Popup_4>(SliderPopup);
        // Pairs a button with the positions expected after it. The second and third presses are
        // the same button, moving sliders 1 and 4 from 0 to 2 while slider 2 stays at 2.
        var reports = RecordReports(sliders);
        (Action Press, int[] After)[] presses =
        [
            (sliders.Set_Block_1_Up, [0, 2, 1, 0, 3]),
            (sliders.Set_Block_1_Down, [1, 2, 1, 1, 3]),
            (sliders.Set_Block_1_Down, [2, 2, 1, 2, 3]),
            (sliders.Set_Block_3_Down, [2, 2, 2, 2, 2]),
        ];

        foreach (var (press, after) in presses)
        {
            press();
            Assert.Equal(after, sliders.m_BlockPosIndexList);
            // A slider's place follows from its number: x from its own column and y from its
            // position, so the picture is checked along with the stored state.
            Assert.Equal(
                after.Select((p, s) => new Vector3(S8_Popup_4.SliderX[s], S8_Popup_4.PositionY[p], 0)),
                sliders.m_BlockList.Select(b => b.LocalPosition));
        }

        // A skip after the solution must not report a second time or disturb the solved state.
        sliders.Use_GodHand();

        Assert.Equal([0], reports);
        Assert.True(sliders.m_IsSuccess);
        Assert.True(sliders.m_BlueLed!.ActiveSelf);
        Assert.False(sliders.m_RedLed!.ActiveSelf);
        Assert.All(sliders.m_ButtonColliderList, c => Assert.False(c.Enabled));
        Assert.False(game.Require(Stage08Rooms.LabDoor).GetComponent<Obj_Door>()!.m_isPuzzleLock);
    }

    /// <summary>However a player has pressed the buttons, some presses bring every slider to the middle: no wrong press leaves the lock for the skip alone.</summary>
    [Fact]
    public void The_sliders_come_to_the_middle_from_every_position()
    {
        // Writes n in base Bottom + 1 and gives slider s the digit s, so each combination occurs
        // once. With B for that base, n = 1 + 2B puts the first slider at 1, the second at 2 and
        // the others at 0.
        var positions = Enumerable.Range(0, (int)Math.Pow(S8_Popup_4.Bottom + 1, S8_Popup_4.SliderCount))
            .Select(n => Enumerable.Range(0, S8_Popup_4.SliderCount).Select(s => n / (int)Math.Pow(S8_Popup_4.Bottom + 1, s) % (S8_Popup_4.Bottom + 1)).ToArray())
            .ToList();
        static string Of(IEnumerable<int> p) => string.Join(' ', p);
        // Positions become strings because arrays compare by reference and would not match as keys
        // or set members.
        var leadsTo = positions.ToDictionary(Of, p => Enumerable.Range(0, S8_Popup_4.Presses.Length).Select(b => Of(S8_Popup_4.Moved(p, b))).ToList());

        // Back from the middle: a position solves once one of its presses reaches one that does.
        var solving = new HashSet<string> { Of(Enumerable.Repeat(S8_Popup_4.Middle, S8_Popup_4.SliderCount)) };
        // Each round adds the positions that are one press away from a known solving one, and the
        // loop ends when a round finds none. ToList completes the query before the set grows,
        // since the query reads that same set.
        while (leadsTo.Where(p => !solving.Contains(p.Key) && p.Value.Any(solving.Contains)).Select(p => p.Key).ToList() is { Count: > 0 } more)
        {
            solving.UnionWith(more);
        }

        // Equal counts mean that no position was left out, as the set can only hold keys of the
        // table.
        Assert.Equal(positions.Count, solving.Count);
        Assert.Equal([0, 2, 1, 0, 3], S8_Popup_4.Moved(S8_Popup_4.StartPositions, 0));
    }

    /// <summary>
    /// Brings the gear safe to the state in which its gears can be seen. The endoscope does nothing
    /// until the drill has made the hole, so the order of the last two items matters; neither is
    /// used up.
    /// </summary>
    private static S8_Popup_5 LookIntoTheGearSafe(StageHarness game)
    {
        var safe = game.Open<S8_Popup_5>(GearPopup);
        game.Hold(S8_Popup_5.Endoscope);
        safe.Use_Item();
        Assert.False(safe.m_EndoscopeBG!.ActiveSelf);
        game.Hold(S8_Popup_5.Drill);
        safe.Use_Item();
        game.Hold(S8_Popup_5.Endoscope);
        safe.Use_Item();
        Assert.True(safe.m_Hole!.ActiveSelf);
        Assert.True(safe.m_EndoscopeBG.ActiveSelf);
        Assert.False(safe.m_ItemCollider!.Enabled);
        Assert.True(game.Has(S8_Popup_5.Drill));
        Assert.True(game.Has(S8_Popup_5.Endoscope));
        return safe;
    }

    /// <summary>A second wrong check half-way through the shake starts the one shake again; its end clears the lock.</summary>
    [Fact]
    public void Two_wrong_gear_checks_give_one_shake_and_a_cleared_lock()
    {
        var game = new StageHarness(1, 8);
        var safe = LookIntoTheGearSafe(game);
        safe.Use_Button_Check();
        Assert.True(StageHarness.IsLocked);
        // Half a second in, the hinge must be away from its rest place, which proves that the
        // shake is really running when the second check arrives.
        game.Run(0.5);
        Assert.NotEqual(Vector3.Zero, safe.m_Hinge!.Transform.LocalPosition);

        safe.Use_Button_Check();
        Assert.Equal(0f, safe.m_ErrorTimer);
        // Now 1.4 s after the first check and 0.9 s after the second. It still shakes, though it
        // has ended 0.2 s later, so its length of about a second counts from the second check.
        game.Run(0.9);
        Assert.True(safe.IsShaking);
        Assert.True(StageHarness.IsLocked);
        var runners = new List<PulseRunner>();
        safe.Object.GetComponents(runners);
        // A restart that added a second runner would leave two of them moving the hinge and
        // clearing the lock at different times.
        Assert.Single(runners);
        game.Run(0.2);

        Assert.False(safe.IsShaking);
        Assert.False(StageHarness.IsLocked);
        Assert.Equal(Vector3.Zero, safe.m_Hinge.Transform.LocalPosition);
        Assert.Equal(S8_Popup_5.StartPositions, safe.m_GearAngleNumList);
        Assert.False(safe.m_IsSuccess);
    }

    /// <summary>
    /// Closing at 0.3 s cuts the shake off before its own end can tidy up, so the close has to
    /// reset the hinge and free the lock.
    /// </summary>
    [Fact]
    public void Closing_the_gear_safe_during_a_shake_puts_the_hinge_back_and_clears_the_lock()
    {
        var game = new StageHarness(1, 8);
        var safe = LookIntoTheGearSafe(game);
        safe.Use_Button_Check();
        game.Run(0.3);

        game.Do("back");
        game.Run(1);

        Assert.False(StageHarness.IsLocked);
        Assert.False(safe.IsShaking);
        Assert.Equal(Vector3.Zero, safe.m_Hinge!.Transform.LocalPosition);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_gears_at_home_open_the_safe_and_then_their_buttons_only_sound()
    {
        var game = new StageHarness(1, 8);
        var safe = LookIntoTheGearSafe(game);
        var reports = RecordReports(safe);
        Action[] buttons = [safe.Use_Button_1, safe.Use_Button_2, safe.Use_Button_3, safe.Use_Button_4];
        // The presses that take each gear from its start position to 0, in the order of the
        // buttons above.
        int[] pressesHome = [1, 4, 6, 7];
        for (var gear = 0; gear < buttons.Length; gear++)
        {
            for (var press = 0; press < pressesHome[gear]; press++)
            {
                buttons[gear]();
            }
        }

        // Compares modulo 360 because a gear that has come home may have gathered a full turn.
        Assert.All(safe.m_GearList, g => Assert.Equal(0, g.LocalRotation % 360, 3));
        // Gives the sounds of the 18 gear presses time to end, so that the opening sound can be
        // found.
        game.Run(1);
        safe.Use_Button_Check();
        Assert.Contains("SE_S8_25_s32", SoundsStarted(game));
        game.Run(1);
        // Turns and checks once more after the opening: the gear numbers stay at 0, no second
        // report comes, and the lock stays free because no shake starts.
        safe.Use_Button_2();
        safe.Use_Button_Check();

        Assert.Contains("SE_S8_24_s57", SoundsStarted(game));
        Assert.Equal([0, 0, 0, 0], safe.m_GearAngleNumList);
        Assert.Equal([0], reports);
        Assert.False(StageHarness.IsLocked);
        Assert.All(safe.m_HingeSuccessList, h => Assert.True(h.ActiveSelf));
        Assert.True(safe.m_Green_Led!.ActiveSelf);
        Assert.True(game.Loop.FindObjectOfType<Hint_Controller>()!.m_HintList[Stage08Steps.GearSafe].m_IsClear);
        Assert.True(game.Require("safedoor_1_released").ActiveSelf);
    }
}
