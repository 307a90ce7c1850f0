/*
 * Plays stage 18 through a StageHarness and checks both the popup's own state and what it changes
 * in the room. Each test builds a fresh harness with (2, 8), gets a popup with Open or a room
 * object with Require, acts through Click, Tap, Hold, Do or Run, and ends by requiring an empty
 * error list. Lives and finished steps are read from singletons rather than from the harness, so
 * they describe the running game at the moment of the call. Timed effects move on only when the
 * test runs the clock, which is why presses, waits and assertions must keep their order.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S18;

namespace RoomEscape.Game.Tests;

public class Stage18Tests
{
    /// <summary>
    /// Indexes handed to Open, which must be paired with the matching popup class. The number in
    /// the class name is no guide: index 0 goes with S18_Popup_1, but 7 goes with S18_Popup_9.
    /// </summary>
    private const int KnightdoorPopup = 0;
    private const int HooverPopup = 1;
    private const int GachaPopup = 2;
    private const int CrocodileDoorPopup = 3;
    private const int TeethPopup = 4;
    private const int LeverPopup = 7;

    /// <summary>
    /// Read anew at every use. The tests below expect 5 when nothing has struck and 4 after one
    /// strike.
    /// </summary>
    private static int Lives => InGame_HpController.GetInstance()!.Get_LifeCount();

    /// <summary>
    /// Takes a Stage18Steps value as the position in the hint list, so a reordered list would make
    /// this read another step.
    /// </summary>
    private static bool StepDone(int step) => Hint_Controller.GetInstance()!.m_HintList[step].m_IsClear;

    /// <summary>Opens the popup and counts what it reports, the rooms still hearing every report.</summary>
    private static T OpenCounting<T>(StageHarness game, int popup, List<int> reports)
        where T : UI_Popup_Base
    {
        // The popup is already open when the wrapper goes in, so the list holds only reports made
        // after Open returns.
        var opened = game.Open<T>(popup);
        var rooms = opened.m_SuccessFunc;
        // Records first and then forwards to the handler that was there before. Dropping the
        // forward would cut the room off from the popup, and assertions on room objects and hint
        // steps would fail.
        opened.m_SuccessFunc = i =>
        {
            reports.Add(i);
            rooms?.Invoke(i);
        };
        return opened;
    }

    /// <summary>
    /// Follows the knight door panel in its playing order: screws, cover, wire. The driver survives
    /// its use while the nipper is spent, so the two inventory checks differ on purpose.
    /// </summary>
    [Fact]
    public void The_fourth_screw_frees_the_cover_the_driver_stays_and_the_cut_wire_unlocks_the_door_but_leaves_it_closed()
    {
        var game = new StageHarness(2, 8);
        var panel = game.Open<S18_Popup_1>(KnightdoorPopup);
        var door = game.Require(Stage18Rooms.HallDoor).GetComponent<Obj_Door>()!;

        game.Click(game.Require("Screw_1"));             // bare-handed: the screw stays
        Assert.True(panel.m_ScrewList[0].ActiveSelf);
        game.Hold(S18_Popup_1.Driver);
        for (var screw = 1; screw <= 3; screw++)
        {
            game.Click(game.Require("Screw_" + screw));
        }

        // Three of four screws are out and the cover's collider is still off, so it cannot be
        // clicked yet.
        Assert.False(panel.m_CoverCollider!.Enabled);
        // Calls the handler directly, past the disabled collider, to show that the cover also
        // refuses by its own count of screws.
        panel.Set_CoverClose();                          // still held by the fourth screw
        Assert.True(panel.m_CoverCollider.Object.ActiveSelf);

        game.Click(game.Require("Screw_4"));
        Assert.True(panel.m_CoverCollider.Enabled);
        Assert.True(game.Has(S18_Popup_1.Driver));
        game.Click(game.Require("KnightCover"));
        Assert.True(panel.m_CoverOpen!.ActiveSelf);
        // The cover was opened in the popup; finding no knightdoor_cover shows that the room
        // followed.
        Assert.Null(game.Loop.Find("knightdoor_cover"));

        Assert.True(door.m_isPuzzleLock);
        game.Hold(S18_Popup_1.Nipper);
        game.Click(game.Require("Wire_1"));

        Assert.False(game.Has(S18_Popup_1.Nipper));
        Assert.True(panel.m_Wire_2!.ActiveSelf);
        Assert.False(door.m_isPuzzleLock);
        // m_isOpen and IsDoorOpen() are different things: the field turns true once the door is
        // unlocked, while the method stays false until the door really stands open.
        Assert.True(door.m_isOpen);
        Assert.False(door.IsDoorOpen());
        Assert.True(door.GetComponent<Collider2D>()!.Enabled);
        Assert.False(game.Require("knight").GetComponent<Collider2D>()!.Enabled);
        Assert.True(game.Require("knight").GetComponent<S18_Knight>()!.IsCalmed);
        Assert.True(StepDone(Stage18Steps.WireCut));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Columns are coin inserted, degrees dragged, sum expected and solved. Clockwise is negative
    /// and two turns make -720, so -700 falls 20 degrees short and stays as it is, while -760 is
    /// cut to -720.
    /// </summary>
    [Theory]
    [InlineData(false, -760f, 0f, false)]     // no coin: the handle cannot be grabbed
    [InlineData(true, 400f, 0f, false)]       // counter-clockwise holds the sum at 0
    [InlineData(true, -700f, -700f, false)]
    [InlineData(true, -760f, -720f, true)]    // two turns clockwise drop the capsule, and stop there
    public void The_capsule_machine_turns_clockwise_only_once_the_coin_is_in(bool coin, float degrees, float turned, bool solved)
    {
        var game = new StageHarness(2, 8);
        var reports = new List<int>();
        var machine = OpenCounting<S18_Popup_3>(game, GachaPopup, reports);
        if (coin)
        {
            game.Hold(S18_Popup_3.Coin);
            game.Click(game.Require("CoinSlot"));
            Assert.False(game.Has(S18_Popup_3.Coin));
        }

        game.Do($"turn Pendant_A {degrees} 2");

        // The third argument is a tolerance of one degree, not a number of decimals.
        Assert.Equal(turned, machine.m_AddRotateAngle, 1f);
        Assert.Equal(solved, machine.m_isSuccess);
        Assert.Equal(solved, machine.m_Item_Gacha!.ActiveSelf);
        Assert.Equal(solved, machine.m_CoinSlot_2!.ActiveSelf);
        Assert.Equal(solved, StepDone(Stage18Steps.CapsuleCranked));
        // Report 0 comes from the coin and 1 from the finished crank, so a run without the coin
        // must report nothing at all.
        Assert.Equal(coin ? (solved ? [0, 1] : [0]) : Array.Empty<int>(), reports);
        // The angle is checked only where it must be zero: a sum held at 0, or two whole turns,
        // which bring the handle back to its start. At -700 it stands part way round.
        if (degrees > 0 || solved)
        {
            Assert.Equal(0f, machine.m_Pendant_A!.Transform.LocalRotation, 0.01f);
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The flap's reports depend on what lies behind it: 2 when it is open and empty, 3 when shut,
    /// 4 when open with the capsule showing.
    /// </summary>
    [Fact]
    public void The_outlet_flap_shows_the_capsule_while_it_lies_there_and_a_solved_handle_turns_no_more()
    {
        var game = new StageHarness(2, 8);
        var reports = new List<int>();
        var machine = OpenCounting<S18_Popup_3>(game, GachaPopup, reports);
        game.Click(game.Require("FlapClosed"));          // opened before the crank: nothing lies there yet
        game.Hold(S18_Popup_3.Coin);
        game.Click(game.Require("CoinSlot"));
        game.Do("turn Pendant_A -760 2");
        // Flap opened empty gives 2, the coin 0 and the finished crank 1. The flap is still open,
        // so the capsule's arrival adds 4 without another click.
        Assert.Equal([2, 0, 1, 4], reports);
        Assert.True(game.Require("gacha_capsule").ActiveSelf);

        game.Click(game.Require("FlapOpen"));            // shut again: the capsule cannot be taken
        game.Click(game.Require("FlapClosed"));
        Assert.Equal([3, 4], reports[^2..]);
        game.Tap(S18_Popup_3.Capsule);
        game.Do("take");
        Assert.True(game.Has(S18_Popup_3.Capsule));
        Assert.True(machine.m_IsGetItem);
        Assert.True(game.Require("gacha_flap_open").ActiveSelf);
        Assert.Null(game.Loop.Find("gacha_capsule"));

        game.Click(game.Require("FlapOpen"));
        game.Click(game.Require("FlapClosed"));
        // Taking the capsule leaves the flap open and empty, hence 2; shutting it gives 3 and
        // opening it again 2, no longer 4.
        Assert.Equal([2, 3, 2], reports[^3..]);

        // A second full drag after the solution must leave both the sum and the handle where they
        // were.
        game.Do("turn Pendant_A -760 2");
        Assert.Equal(-720f, machine.m_AddRotateAngle, 1f);
        Assert.Equal(0f, machine.m_Pendant_A!.Transform.LocalRotation, 0.01f);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Two and a quarter turns are 2.25 x 360 = 810 degrees. A drag of -400 is kept as it is, while
    /// -850 is cut to -810, which leaves the handle a quarter turn beyond its second full round.
    /// </summary>
    [Theory]
    [InlineData(-400f, false)]
    [InlineData(-850f, true)]
    public void The_crocodile_door_winds_two_and_a_quarter_turns_and_its_handle_rests_at_a_quarter(float degrees, bool solved)
    {
        var game = new StageHarness(2, 8);
        var door = game.Open<S18_Popup_4>(CrocodileDoorPopup);
        Assert.False(door.m_Pendant_A!.ActiveSelf);      // nothing to grab before the spring
        game.Hold(S18_Popup_4.Spring);
        game.Click(game.Require("SpringSocket"));
        Assert.False(game.Has(S18_Popup_4.Spring));
        // With the spring in place the socket stops taking clicks, and the room shows the spring
        // too.
        Assert.False(door.m_SocketCollider!.Enabled);
        Assert.True(game.Require("crocodile_door_spring").ActiveSelf);

        game.Do($"turn Pendant_B {degrees} 2");

        Assert.Equal(solved, door.m_isSuccess);
        Assert.Equal(solved ? -810f : degrees, door.m_AddRotateAngle, 1f);
        // Both room objects are looked up by name, and must be found exactly when the door is
        // solved.
        Assert.Equal(solved, game.Loop.Find("crocodile_door_open") is not null);
        Assert.Equal(solved, game.Loop.Find(Stage18Rooms.Crocodile) is not null);
        if (solved)
        {
            Assert.Equal(S18_Popup_4.RestRotation, door.m_Pendant_A.Transform.LocalRotation, 0.01f);
            Assert.True(StepDone(Stage18Steps.SpringWound));
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The third value is used as a flag, 1 or 0. In [4, 1, 6, 2, 5] four presses match and the
    /// fifth should have been 3, so the bite comes at press 5.
    /// </summary>
    public static TheoryData<int[], int, int> TeethCases => new()
    {
        // teeth pressed (1-based), the press that bites (0 for none), whether the jewel shows
        { [4, 2], 2, 0 },
        { [1, 4, 6, 2, 3, 5], 1, 0 },              // a wrong start: the rest, pressed during the bite, count for nothing
        { [4, 1, 6, 2, 5], 5, 0 },
        { [4, 1, 6, 2, 3, 5], 0, 1 },
        { [4, 1, 6, 2, 3, 5, 4, 1], 0, 1 },        // once solved, further presses do nothing
    };

    [Theory]
    [MemberData(nameof(TeethCases))]
    public void The_teeth_open_only_in_the_order_4_1_6_2_3_5_and_a_wrong_one_bites_and_resets_them(int[] pressed, int bitesAt, int jewel)
    {
        var game = new StageHarness(2, 8);
        var reports = new List<int>();
        var teeth = OpenCounting<S18_Popup_5>(game, TeethPopup, reports);

        for (var i = 0; i < pressed.Length; i++)
        {
            // The cases number teeth from 1 and the list starts at 0, hence the minus one.
            game.Click(teeth.m_ToothList[pressed[i] - 1]);
            // Once the bite has started it must still be showing at every later press, because the
            // clock is run only after the loop.
            Assert.Equal(bitesAt > 0 && i + 1 >= bitesAt, teeth.m_CrocodileBite!.ActiveSelf);
        }

        Assert.Equal(jewel == 1, teeth.m_Jewel!.ActiveSelf);
        Assert.Equal(jewel == 1, !teeth.m_Cover!.ActiveSelf);
        Assert.Equal(jewel == 1 ? [0] : Array.Empty<int>(), reports);
        // Gives the bite time to end before lives and teeth are read. However many teeth were
        // pressed during it, only one life may be gone.
        game.Run(2.2);
        Assert.Equal(bitesAt > 0 ? 4 : 5, Lives);
        Assert.False(teeth.m_CrocodileBite!.ActiveSelf);
        Assert.True(teeth.m_Crocodile!.ActiveSelf);
        // A bite brings all teeth back and sets the sequence to its start. The cases without a
        // bite are the solved ones, where all six pressed teeth stay hidden.
        if (bitesAt > 0)
        {
            Assert.All(teeth.m_ToothList, tooth => Assert.True(tooth.ActiveSelf));
            Assert.Equal(0, teeth._SolutionCheckIndex);
            Assert.False(teeth.m_Jewel.ActiveSelf);
        }
        else
        {
            Assert.All(teeth.m_ToothList, tooth => Assert.False(tooth.ActiveSelf));
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Two holds on the input lock follow one another here, the cleaner's and then the item
    /// display's. If the cleaner kept its own, input would remain locked after the coin is taken,
    /// and the last lock check would fail.
    /// </summary>
    [Fact]
    public void The_vacuum_cleaner_lets_go_of_the_lock_before_it_hands_over_the_coin()
    {
        var game = new StageHarness(2, 8);
        var vacuum = game.Open<S18_Popup_2>(HooverPopup);
        game.Click(game.Require("Vacuum"));              // without the hose: nothing
        Assert.False(StageHarness.IsLocked);
        game.Hold(S18_Popup_2.Hoover);
        game.Click(game.Require("Vacuum"));
        Assert.True(StageHarness.IsLocked);
        Assert.Equal(S18_Popup_2.Sucking, vacuum.m_Skeletal_Hoover!.AnimationName);

        game.Run(S18_Popup_2.RunSeconds + 0.1);
        Assert.True(StepDone(Stage18Steps.CoinSucked));
        Assert.True(StageHarness.IsLocked);              // the item display's own hold
        game.Do("back");                                 // the display is up: the popup beneath stays open
        Assert.True(vacuum.Object.ActiveSelf);
        game.Do("take");
        Assert.True(game.Has(S18_Popup_2.Coin));
        Assert.False(StageHarness.IsLocked);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The second column names the object that keeps the creature calm. It must be the first entry
    /// of affectedObjs, as the name check below confirms.
    /// </summary>
    [Theory]
    [InlineData("knight", "knightdoor_wire_cut")]
    [InlineData("monster", "crown_jewel")]
    public void A_guard_strikes_only_while_its_guard_object_is_hidden(string creature, string guard)
    {
        var game = new StageHarness(2, 8);
        var striker = game.Require(creature).GetComponent<StrikingGuard>()!;
        var skeleton = striker.GetComponent<SkeletonAnimation>()!;

        striker.Find();
        // Had this call started a second strike, the count below could drop under 4.
        striker.Find();                                  // nothing while the strike runs
        Assert.Equal(StrikingGuard.Striking, skeleton.AnimationName);
        game.Run(2.2);
        Assert.Equal(4, Lives);
        Assert.Equal(StrikingGuard.Resting, skeleton.AnimationName);

        // Shows the calming object by hand instead of solving its puzzle; the next Find must then
        // cost no life and leave the creature resting.
        striker.affectedObjs[0].SetActive(true);
        Assert.Equal(guard, striker.affectedObjs[0].Name);
        striker.Find();
        game.Run(2.2);
        Assert.Equal(4, Lives);
        Assert.Equal(StrikingGuard.Resting, skeleton.AnimationName);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_robot_falls_to_the_gun_once_and_the_gun_stays_in_hand()
    {
        var game = new StageHarness(2, 8);
        game.Hold(S18_Robot.Gun);
        game.Tap("robot");
        var robot = game.Require("robot").GetComponent<S18_Robot>()!;
        Assert.False(robot.m_Robot!.ActiveSelf);
        Assert.True(robot.m_Robot_Broken!.ActiveSelf);
        Assert.True(UseItem.InHand(S18_Robot.Gun));
        Assert.True(StepDone(Stage18Steps.RobotShot));

        // Calls the handler again with the robot already broken: it must not stand up again, and
        // the gun must still be in hand.
        robot.Find();
        Assert.False(robot.m_Robot.ActiveSelf);
        Assert.True(UseItem.InHand(S18_Robot.Gun));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Plays card, stick and lever in that order. The exit ends like the hall door, unlocked but
    /// not yet standing open, and the shutter is gone.
    /// </summary>
    [Fact]
    public void The_pulled_lever_shows_the_exit_unlocked_and_closed_with_no_puzzle_lock()
    {
        var game = new StageHarness(2, 8);
        var panel = game.Open<S18_Popup_9>(LeverPopup);
        game.Click(game.Require("CardReader"));          // bare-handed: still red
        Assert.True(panel.m_Red!.ActiveSelf);
        game.Hold(S18_Popup_9.IdCard);
        game.Click(game.Require("CardReader"));
        game.Hold(S18_Popup_9.Stick);
        game.Click(game.Require("LeverSocket"));
        game.Click(game.Require("Lever"));

        var exit = game.Require(Stage18Rooms.ExitDoor).GetComponent<Obj_Door>()!;
        Assert.False(exit.m_isPuzzleLock);
        Assert.True(exit.m_isOpen);
        Assert.False(exit.IsDoorOpen());
        // The lever in the room stops taking clicks once it has been pulled in the popup.
        Assert.False(game.Require(Stage18Rooms.Lever).GetComponent<Collider2D>()!.Enabled);
        Assert.Null(game.Loop.Find("exit_shutter"));
        Assert.True(panel.m_IsSuccess);

        Assert.True(panel.m_LeverOn!.ActiveSelf);
        Assert.Empty(game.Errors);
    }
}
