/*
 * Covers stage 6's switch plate, tablet, six-press panel, crank door and safe dial. Each test
 * builds a StageHarness, acts through clicks or direct calls, lets game time pass where needed,
 * and reads the resulting fields, lives, input lock or room objects. Timing matters: the panel's
 * knife, its sliding cover and the safe's red lamp hold the input lock for a while, and two tests
 * deactivate the popup in the middle of such a spell to check that nothing stays stuck. OpenDoor,
 * Crank, Press and Dial turn compact arguments into moves.
 */
using System.Numerics;
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S06;
using static RoomEscape.Game.Tests.StageProbes;

namespace RoomEscape.Game.Tests;

public class Stage06Tests
{
    /// <summary>
    /// These indexes must match the popup class given to Open: each is one below the class number,
    /// so 2 goes with S6_Popup_3.
    /// </summary>
    private const int PanelPopup = 0;
    private const int DoorPopup = 2;
    private const int TabletPopup = 3;
    private const int SafePopup = 4;

    /// <summary>Long enough for the sounds started so far to end, so that the sound pool takes the next ones.</summary>
    private const double SoundsEnd = 0.7;

    private static int Lives() => InGame_HpController.GetInstance()!.Get_LifeCount();

    private static S6_Switch Switch(StageHarness game) => game.Require(Stage06Rooms.Switch).GetComponent<S6_Switch>()!;

    [Fact]
    public void The_switch_strikes_until_the_spanner_is_in_which_takes_one_tap_and_the_next_raises_the_lever()
    {
        var game = new StageHarness(1, 6);
        var plate = Switch(game);

        plate.Find();
        plate.Find();                   // a second tap during the strike's damage does nothing
        Assert.Equal(4, Lives());
        Assert.Equal(S6_Switch.Strike, plate.m_Trap!.AnimationName);
        game.Run(DamageController.DamageSeconds + 0.1);
        Assert.Equal(S6_Switch.Armed, plate.m_Trap.AnimationName);

        game.Hold(S6_Switch.Spanner);
        plate.Find();
        Assert.Equal(4, Lives());
        Assert.False(game.Has(S6_Switch.Spanner));
        Assert.True(plate.m_SpannerOn);
        Assert.Equal(S6_Switch.Disarmed, plate.m_Trap.AnimationName);
        Assert.True(plate.m_Lever_Off!.ActiveSelf);
        Assert.False(plate.m_Tablet!.ActiveSelf);

        plate.Find();
        Assert.False(plate.m_Lever_Off.ActiveSelf);
        Assert.True(plate.m_Lever_On!.ActiveSelf);
        Assert.True(plate.m_Tablet.ActiveSelf);
        Assert.Equal(S6_Switch.SignalOn, plate.m_Wifi!.AnimationName);
        Assert.True(InGameHints(game)[Stage06Steps.SwitchOn]);

        game.Step();
        plate.Find();                   // the lever is up: nothing
        Assert.Equal(0, Started(game, nameof(eSE_InGame.eSE_S6_27_s48)));
        Assert.Equal(4, Lives());
        Assert.Empty(game.Errors);
    }

    private static bool[] InGameHints(StageHarness game) =>
        [.. game.Loop.FindObjectOfType<Hint_Controller>()!.m_HintList.Select(h => h.m_IsClear)];

    [Fact]
    public void The_tablet_shows_the_two_notes_as_captions_only_once_the_power_is_on()
    {
        var game = new StageHarness(1, 6);
        var tablet = game.Open<S6_Popup_4>(TabletPopup);
        Assert.False(tablet.m_Tablet!.ActiveSelf);
        tablet.Pop_Hide_Popup();
        game.Run(1);

        game.Hold(S6_Switch.Spanner);
        Switch(game).Find();
        Switch(game).Find();
        game.Open<S6_Popup_4>(TabletPopup);

        Assert.True(tablet.m_Tablet.ActiveSelf);
        Assert.Equal(Stage06Popups.PanelNote.Text, game.Require("PanelNote").GetComponent<WidgetSprite>()!.Caption);
        Assert.Equal(Stage06Popups.SafeNote.Text, game.Require("SafeNote").GetComponent<WidgetSprite>()!.Caption);
    }

    /// <summary>
    /// Clicks each button by its object name, in argument order, so that a press meets the input
    /// lock instead of passing it by.
    /// </summary>
    private static void Press(StageHarness game, params int[] buttons)
    {
        foreach (var b in buttons)
        {
            game.Click(game.Require("Button_" + b));
        }
    }

    /// <summary>
    /// The right order is 3 4 2 1 3 1. The second row differs only in its last press; the third is
    /// the right order with its last press moved to the front, so the same numbers stand in the
    /// wrong places.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 4, 2, 1, 3, 1 }, true)]
    [InlineData(new[] { 3, 4, 2, 1, 3, 2 }, false)]
    [InlineData(new[] { 1, 3, 4, 2, 1, 3 }, false)]
    public void The_panel_checks_at_the_sixth_press_sliding_the_cover_or_bringing_the_knife_down(int[] presses, bool opens)
    {
        var game = new StageHarness(1, 6);
        var panel = game.Open<S6_Popup_1>(PanelPopup);

        Press(game, presses[..5]);
        Assert.Equal(5, panel.m_CheckIndex);
        Press(game, presses[5]);

        Assert.Equal(opens, panel.m_IsSuccess);
        Assert.Equal(opens ? 5 : 4, Lives());
        Assert.Equal(opens ? S6_Popup_1.Idle : S6_Popup_1.Strike, panel.m_Skeletal_Knife!.AnimationName);
        // Both outcomes hold the lock, one for the slide and one for the knife, and both are over
        // after DamageSeconds.
        Assert.True(StageHarness.IsLocked);
        game.Run(DamageController.DamageSeconds);

        Assert.False(StageHarness.IsLocked);
        Assert.Equal(opens ? S6_Popup_1.CoverOpen : Vector3.Zero, panel.m_Cover_1!.LocalPosition);
        Assert.Equal(opens, panel.m_KeyCollider!.Enabled);
        Assert.Equal(opens, game.Loop.Find("s1_1_frame_key") is not null);
        // The knife's end empties the record to -1 in each place, so the right order works at once
        // from its first press.
        if (!opens)
        {
            Assert.Equal(0, panel.m_CheckIndex);
            Assert.All(panel.m_Check, c => Assert.Equal(-1, c));
            Assert.Equal(S6_Popup_1.Idle, panel.m_Skeletal_Knife.AnimationName);
            Press(game, 3, 4, 2, 1, 3, 1);
            Assert.True(panel.m_IsSuccess);
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_cover_slides_for_a_second_and_only_then_frees_the_key()
    {
        var game = new StageHarness(1, 6);
        var panel = game.Open<S6_Popup_1>(PanelPopup);
        Press(game, 3, 4, 2, 1, 3, 1);
        game.Run(0.5);
        // Half a second into the slide the cover should be about half open; the band from 35 to 65
        // percent leaves room for frame steps.
        Assert.InRange(panel.m_Cover_1!.LocalPosition.Y, S6_Popup_1.CoverOpen.Y * 0.35f, S6_Popup_1.CoverOpen.Y * 0.65f);
        Assert.False(panel.m_KeyCollider!.Enabled);
        Assert.Null(game.Loop.Find("s1_1_frame_open"));

        // 1.05 seconds in all: the slide is over, and only now are the key's collider on and the
        // room's open frame there.
        game.Run(0.55);
        Assert.Equal(S6_Popup_1.CoverOpen, panel.m_Cover_1.LocalPosition);
        Assert.True(panel.m_KeyCollider.Enabled);
        Assert.NotNull(game.Loop.Find("s1_1_frame_open"));
        // A press after the solution is not recorded: the count stays at 6 instead of starting
        // afresh at 1.
        Press(game, 1);
        Assert.Equal(6, panel.m_CheckIndex);
    }

    [Fact]
    public void A_slide_cut_short_by_the_popup_going_away_ends_with_the_cover_up_and_the_key_free()
    {
        var game = new StageHarness(1, 6);
        var panel = game.Open<S6_Popup_1>(PanelPopup);
        Press(game, 3, 4, 2, 1, 3, 1);
        game.Run(0.3);

        // Deactivating at 0.3 seconds stops the slide before its normal end, so the end state must
        // be set all the same: otherwise the lock would stay on and the key out of reach.
        panel.Object.SetActive(false);
        game.Step();

        Assert.False(StageHarness.IsLocked);
        Assert.Equal(S6_Popup_1.CoverOpen, panel.m_Cover_1!.LocalPosition);
        Assert.True(panel.m_KeyCollider!.Enabled);
        Assert.NotNull(game.Loop.Find("s1_1_frame_key"));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A press while the input lock is set (the popup closing, the item display) records nothing, so the sixth press
    /// is never left unchecked; and a record that is full with no knife to empty it (a damage from elsewhere was
    /// running) starts afresh at the next press.
    /// </summary>
    [Fact]
    public void The_panel_never_jams_full_of_unchecked_presses()
    {
        var game = new StageHarness(1, 6);
        var panel = game.Open<S6_Popup_1>(PanelPopup);
        Press(game, 3, 4, 2, 1, 3);
        // Sets the lock by hand in place of a closing popup; it is shared state, so it has to be
        // cleared again before the sixth press can count.
        Common.Shared.m_isPopupAni = true;
        Press(game, 1);
        Assert.Equal(5, panel.m_CheckIndex);
        Common.Shared.m_isPopupAni = false;
        Press(game, 1);
        Assert.True(panel.m_IsSuccess);

        game = new StageHarness(1, 6);
        panel = game.Open<S6_Popup_1>(PanelPopup);
        // With damage already running, six wrong presses fill the record but bring no knife, so no
        // life is lost and nothing empties it.
        DamageController.IsDamage = true;
        Press(game, 1, 1, 1, 1, 1, 1);
        Assert.Equal(5, Lives());
        DamageController.IsDamage = false;
        // The seventh press drops the full record and becomes the first of a new one: the count is
        // 1, and five more complete the order.
        Press(game, 3);
        Assert.Equal(1, panel.m_CheckIndex);
        Press(game, 4, 2, 1, 3, 1);
        Assert.True(panel.m_IsSuccess);
    }

    /// <summary>
    /// Holds and applies the wanted items, pipe first and oil second. While the stain is up it
    /// takes the click, for the pipe as well as the oil; once it is gone the click goes to the
    /// door.
    /// </summary>
    private static S6_Popup_3 OpenDoor(StageHarness game, bool pipe, bool oil)
    {
        var door = game.Open<S6_Popup_3>(DoorPopup);
        foreach (var (item, use) in new[] { (S6_Popup_3.Pipe, pipe), (S6_Popup_3.Oil, oil) })
        {
            if (use)
            {
                game.Hold(item);
                game.Click(game.Require("Stain").ActiveSelf ? game.Require("Stain") : game.Require("Room1_Popup_3/Content/Door"));
            }
        }

        return door;
    }

    /// <summary>The finger goes down on the crank, goes round it by <paramref name="degrees"/> (counter-clockwise positive) in 10-degree frames, and lifts.</summary>
    private static void Crank(StageHarness game, S6_Popup_3 door, float degrees)
    {
        var camera = game.Loop.Cameras.ForLayer(Layers.UI)!;
        var centre = door.m_Pendant_A!.Transform.Position;
        // A point 60 units from the crank's centre at the given angle, turned into the screen
        // coordinates that the pointer input takes; angle 0 lies along the positive X axis.
        Vector2 At(float angle) => camera.WorldToScreen(centre + new Vector3(MathF.Cos(angle * MathF.PI / 180f) * 60f, MathF.Sin(angle * MathF.PI / 180f) * 60f, 0));
        var at = At(0);
        game.Loop.Input.PointerDown(at.X, at.Y);
        game.Step();
        door.Set_Press_Pendant_A();
        // The sign sets the direction, so degrees must not be 0: the step would be 0 and the loop
        // would not end. A multiple of 10 is fully covered, as 1450 is in 145 frames; a remainder
        // would be left out.
        var step = MathF.Sign(degrees) * 10f;
        for (var angle = step; MathF.Abs(angle) <= MathF.Abs(degrees); angle += step)
        {
            at = At(angle);
            game.Loop.Input.PointerMove(at.X, at.Y);
            game.Step();
        }

        game.Loop.Input.PointerUp(at.X, at.Y);
        door.Set_Release_Pendant_A();
        game.Step();
    }

    [Theory]
    [InlineData(true, true, 1450f, true, 1440f)]       // a little over four turns solves, and stops at four
    [InlineData(true, true, 1420f, false, 1420f)]
    [InlineData(true, true, -360f, false, 0f)]          // clockwise from the start stays at 0
    [InlineData(true, false, 1450f, false, 0f)]         // the stain holds it, although the pipe is in
    public void The_crank_turns_counter_clockwise_once_the_stain_is_off_and_solves_at_four_turns(bool pipe, bool oil, float degrees, bool solves, float turned)
    {
        var game = new StageHarness(1, 6);
        var door = OpenDoor(game, pipe, oil);
        Assert.True(door.m_Pendant_A!.ActiveSelf);
        Assert.Equal(!oil, door.m_Stain!.ActiveSelf);

        Crank(game, door, degrees);

        Assert.Equal(turned, door.m_AddRotateAngle, 0.5f);
        Assert.Equal(solves, door.m_isSuccess);
        Assert.Equal(solves, door.m_Led!.ActiveSelf);
        Assert.Equal(solves, game.Loop.Find("s1_1_safe_lamp") is not null);
        // Both endings leave the crank at rotation 0: held there when turned clockwise, stopped at
        // 1440 degrees, or four whole turns, when solved. At 1420 it is 20 degrees short of that,
        // so its rotation is not checked.
        if (degrees < 0 || solves)
        {
            Assert.Equal(0f, door.m_Pendant_A.Transform.LocalRotation, 0.01f);
            Assert.Equal(0f, door.m_Pendant_A_Shadow!.Transform.LocalRotation, 0.01f);
        }

        game.Click(game.Require("DoorHandle"));
        Assert.Equal(solves, door.m_Door_Open!.ActiveSelf);
        Assert.Equal(solves, game.Loop.Find("s1_1_safe_open") is not null);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_oil_and_the_pipe_go_in_either_order_and_each_is_used_up_once()
    {
        var game = new StageHarness(1, 6);
        var door = OpenDoor(game, pipe: false, oil: true);
        Assert.False(door.m_Stain!.ActiveSelf);
        Assert.Null(game.Loop.Find("s1_1_safe_stain"));
        // A second oil, with the stain already gone, finds no use and stays in the inventory.
        game.Hold(S6_Popup_3.Oil);
        game.Click(game.Require("Room1_Popup_3/Content/Door"));
        Assert.True(game.Has(S6_Popup_3.Oil));

        game.Hold(S6_Popup_3.Pipe);
        game.Click(game.Require("Room1_Popup_3/Content/Door"));
        Assert.False(game.Has(S6_Popup_3.Pipe));
        Assert.False(door.m_Latch_1!.ActiveSelf);
        Assert.True(door.m_Pendant_A!.ActiveSelf);
        Assert.NotNull(game.Loop.Find("s1_1_safe_crank"));
    }

    /// <summary>
    /// Each word is a button letter and a count, so L3 C1 means three left presses and one centre
    /// press; a letter other than L or R counts as centre. The handlers are called directly with no
    /// frame between, so a collider that is off does not stop a press.
    /// </summary>
    private static void Dial(StageHarness game, S6_Popup_5 safe, string presses)
    {
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (button, times) = (press[0], int.Parse(press[1..], System.Globalization.CultureInfo.InvariantCulture));
            for (var i = 0; i < times; i++)
            {
                if (button == 'L')
                {
                    safe.Button_Left_Arrow();
                }
                else if (button == 'R')
                {
                    safe.Button_Right_Arrow();
                }
                else
                {
                    safe.Button_Center();
                }
            }
        }
    }

    /// <summary>
    /// Each row holds the presses, the steps confirmed at the end and whether the safe opens; 0
    /// confirmed means the attempt failed. The steps are L3, L2, R5, L7 and R4, each closed by the
    /// centre. In the last row L1 R5 ends on the fifth mark, as R4 would, but goes the wrong way
    /// first. MemberData needs the property public and static.
    /// </summary>
    public static TheoryData<string, int, bool> DialCases => new()
    {
        { "L3 C1 L2 C1 R5 C1 L7 C1 R4 C1", 5, true },
        { "L3 C1 L2 C1 R5 C1 L7 C1 R4", 4, false },
        { "L4 R1 C1", 0, false },                       // beyond the first step, then the wrong way
        { "L3 C1 L3 R1 C1", 0, false },                 // back to the second step's mark, but by a spoiled way
        { "L3 C1 L2 C1 R5 C1 L7 C1 L1 R5 C1", 0, false },
    };

    [Theory]
    [MemberData(nameof(DialCases))]
    public void The_safe_confirms_each_step_at_its_mark_and_fails_back_to_the_start_otherwise(string presses, int confirmed, bool opens)
    {
        var game = new StageHarness(1, 6);
        var safe = game.Open<S6_Popup_5>(SafePopup);
        game.Loop.MakeCurrent();

        Dial(game, safe, presses);

        Assert.Equal(opens, safe.m_IsSuccess);
        Assert.Equal(confirmed, safe.m_CheckSolutionIndex);
        Assert.Equal(opens, safe.m_Handle_Collider!.Enabled);
        // A failure sets the count back to 0, and the other rows confirm at least four steps, so 0
        // alone tells failure here.
        var failed = confirmed == 0;
        Assert.Equal(failed, safe.m_RedLed!.Object.ActiveSelf);
        Assert.Equal(!failed && !opens, safe.m_Center_Collider!.Enabled);
        if (failed)
        {
            // Disk and count go back at once, while the lock and the red lamp last for
            // m_ErrorTime.
            Assert.Equal(0f, safe.m_Disk!.LocalRotation);
            Assert.Equal(0, safe.m_Rotate);
            Assert.False(safe.m_GreenLed!.Object.ActiveSelf);
            Assert.True(StageHarness.IsLocked);
            game.Run(safe.m_ErrorTime + 0.1);
            Assert.False(StageHarness.IsLocked);
            Assert.False(safe.m_RedLed.Object.ActiveSelf);
            Assert.True(safe.m_LeftArrow_Collider!.Enabled && safe.m_Center_Collider.Enabled && safe.m_RightArrow_Collider!.Enabled);
            Assert.True(safe.m_CheckSolution);
            Dial(game, safe, "L3 C1");
            Assert.Equal(1, safe.m_CheckSolutionIndex);
        }
        else
        {
            // The green lamp stands at the place of the last confirmed step: with four confirmed,
            // that is Steps[3].
            Assert.Equal(new Vector3(S6_Popup_5.Steps[confirmed - 1].LedX, S6_Popup_5.GreenLedY, 0), safe.m_GreenLed!.LocalPosition);
        }

        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_dial_clicks_at_a_steps_mark_only_with_the_stethoscope_on(bool stethoscope, int clicks)
    {
        var game = new StageHarness(1, 6);
        var safe = game.Open<S6_Popup_5>(SafePopup);
        if (stethoscope)
        {
            game.Hold(S6_Popup_5.Stethoscope);
            game.Click(game.Require("StetSpot"));
            Assert.True(safe.m_Stet!.ActiveSelf);
            Assert.False(game.Has(S6_Popup_5.Stethoscope));
            Assert.NotNull(game.Loop.Find("s1_2_safe_stet"));
        }

        game.Loop.MakeCurrent();
        // The first step's mark lies three to the left: two presses stay short of it, the third
        // reaches it and the fourth goes past, so only the third may click.
        safe.Button_Left_Arrow();
        safe.Button_Left_Arrow();
        Assert.Equal(0, Started(game, nameof(eSE_InGame.eSE_S6_17_s25)));
        // Earlier sounds are let run out, so that a silent third press means no click and not a
        // full pool.
        game.Run(SoundsEnd);
        safe.Button_Left_Arrow();
        Assert.Equal(clicks, Started(game, nameof(eSE_InGame.eSE_S6_17_s25)));
        game.Run(SoundsEnd);
        safe.Button_Left_Arrow();
        Assert.Equal(0, Started(game, nameof(eSE_InGame.eSE_S6_17_s25)));
    }

    /// <summary>
    /// A spoiled attempt's centre press during the popup's closing changes nothing but its sound (the attempt fails at
    /// the next centre press, in view); and a flash that a deactivation cuts short leaves the dial working at the next
    /// opening.
    /// </summary>
    [Fact]
    public void The_safe_never_jams_with_its_dial_off_or_its_red_lamp_lit()
    {
        var game = new StageHarness(1, 6);
        var safe = game.Open<S6_Popup_5>(SafePopup);
        game.Loop.MakeCurrent();
        // The first step goes left, so one press to the right spoils the attempt without ending
        // it.
        safe.Button_Right_Arrow();
        game.Run(SoundsEnd);
        game.Do("back");
        safe.Button_Center();
        Assert.Equal(1, Started(game, nameof(eSE_InGame.eSE_S6_13_s34)));
        Assert.Equal(0, Started(game, nameof(eSE_InGame.eSE_S6_14_s31)));
        Assert.False(safe.m_RedLed!.Object.ActiveSelf);
        game.Run(1);
        Assert.False(safe.Object.ActiveSelf);
        Assert.False(StageHarness.IsLocked);

        game.Open<S6_Popup_5>(SafePopup);
        Assert.True(safe.m_Center_Collider!.Enabled);
        // One arrow press turns the disk 15 degrees, right being negative, and the spoiled
        // position outlives the closing.
        Assert.Equal(-15f, safe.m_Disk!.LocalRotation);
        safe.Button_Center();           // the spoiled attempt fails now, in view
        Assert.True(safe.m_RedLed.Object.ActiveSelf);
        // Half a second into the red flash the popup is deactivated, so the flash does not reach
        // its own end; the lock must still be released.
        game.Run(0.5);
        safe.Object.SetActive(false);
        game.Step();
        Assert.False(StageHarness.IsLocked);

        game.Open<S6_Popup_5>(SafePopup);
        Assert.False(safe.m_RedLed.Object.ActiveSelf);
        Assert.True(safe.m_LeftArrow_Collider!.Enabled && safe.m_Center_Collider.Enabled && safe.m_RightArrow_Collider!.Enabled);
        Assert.True(safe.m_CheckSolution);
        Dial(game, safe, "L3 C1");
        Assert.Equal(1, safe.m_CheckSolutionIndex);
    }
}
