/*
 * Plays the puzzles of the stage built by StageHarness(2, 2) and checks both the popups' own state
 * and the numbers they report to the rooms. OpenCounting puts a recorder in front of the popup's
 * success callback, so a test can see which reports came, in what order and how often, while the
 * rooms still react to them. Items are put in hand before the tap that uses them, and Run lets
 * slides, springs, shakes and water finish. Some steps call a popup's handler directly, such as
 * Lever_Press and Use_Bone, to test its own guard or to repeat it quickly. Lives, damage, the lock
 * and the inventory are static state that is read once the harness is built.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S12;

namespace RoomEscape.Game.Tests;

public class Stage12Tests
{
    /// <summary>
    /// The same index serves game.Open and the stage's m_Obj_Popup list, where a test reaches the
    /// room object's parts. Both uses break if the popups change their order.
    /// </summary>
    private const int CabinetPopup = 0;
    private const int IvyPopup = 1;
    private const int MirrorPopup = 2;
    private const int BucketPopup = 4;
    private const int FishPopup = 5;
    private const int SpikePopup = 6;

    /// <summary>
    /// Stored name under which the secret item of the stage before is remembered. Passing it with
    /// "True" puts that key into a secret slot when the harness starts.
    /// </summary>
    private const string SecretKeyStored = "Chapter_2_Stage_1_GetSecretItem";

    private static int Lives => InGame_HpController.GetInstance()!.Get_LifeCount();

    /// <summary>Opens the popup and counts what it reports, the rooms still hearing every report.</summary>
    private static T OpenCounting<T>(StageHarness game, int popup, List<int> reports)
        where T : UI_Popup_Base
    {
        var opened = game.Open<T>(popup);
        // The callback is kept in a local before it is replaced. Reading the field inside the
        // lambda instead would make the recorder call itself without end.
        var rooms = opened.m_SuccessFunc;
        opened.m_SuccessFunc = i =>
        {
            reports.Add(i);
            rooms?.Invoke(i);
        };
        return opened;
    }

    /// <summary>
    /// Half a second of game time passes between the tap and the take, so that what the tap set
    /// going can play on before the item is picked up.
    /// </summary>
    private static void Take(StageHarness game)
    {
        game.Run(0.5);
        game.Do("take");
    }

    /// <summary>
    /// Lever and slot tests start from here, since the lever is in view only after the mirror was
    /// struck with the hammer in hand.
    /// </summary>
    private static S12_Popup_3 BrokenMirror(StageHarness game)
    {
        var mirror = game.Open<S12_Popup_3>(MirrorPopup);
        game.Hold(S12_Popup_3.Hammer);
        game.Click(game.Require("Mirror"));
        Assert.True(game.Require("Lever").ActiveSelf);
        return mirror;
    }

    /// <summary>
    /// Slots and pendants are both numbered from 1, while the lists count from 0. Place(game, 2, 3)
    /// holds Pendants[2] and taps Slot_2, after which m_SolutionIndex[1] is 3; an empty slot reads
    /// 0.
    /// </summary>
    private static void Place(StageHarness game, int slot, int pendant)
    {
        game.Hold(S12_Popup_3.Pendants[pendant - 1]);
        game.Click(game.Require("Slot_" + slot));
    }

    /// <summary>
    /// The three orders are rotations, so each ball comes first, second and third once.
    /// </summary>
    [Theory]
    [InlineData("s2_redball", "s2_blueball", "s2_yellowball")]
    [InlineData("s2_yellowball", "s2_redball", "s2_blueball")]
    [InlineData("s2_blueball", "s2_yellowball", "s2_redball")]
    public void The_gate_takes_the_balls_one_a_tap_in_any_order_and_the_third_unlocks_it(string first, string second, string third)
    {
        var game = new StageHarness(2, 2);
        var gate = game.Require(Stage12Rooms.ExitDoor).GetComponent<Obj_Door>()!;

        game.Tap(Stage12Rooms.ExitDoor);                 // nothing in hand: refused
        foreach (var ball in (string[])[first, second])
        {
            game.Hold(ball);
            game.Tap(Stage12Rooms.ExitDoor);
            Assert.False(game.Has(ball));
            Assert.False(gate.m_isOpen);
        }

        game.Hold(third);
        game.Tap(Stage12Rooms.ExitDoor);                 // the third ball already counts as the unlocking tap

        Assert.True(gate.m_isOpen);
        // Each filled socket is one of the gate's affected objects, switched on by its own ball.
        Assert.All(gate.affectedObjs, socket => Assert.True(socket.ActiveSelf));
        // The third ball unlocks the gate without opening it; that takes one more tap with all the
        // sockets full.
        Assert.False(gate.IsDoorOpen());
        game.Tap(Stage12Rooms.ExitDoor);
        Assert.True(gate.IsDoorOpen());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_ball_in_hand_goes_only_into_its_empty_socket()
    {
        var game = new StageHarness(2, 2);
        var gate = game.Require(Stage12Rooms.ExitDoor).GetComponent<Obj_Door>()!;
        game.Hold("s2_redball");
        game.Tap(Stage12Rooms.ExitDoor);
        game.Hold("s2_redball");                          // a second red ball finds its socket full and is kept
        game.Tap(Stage12Rooms.ExitDoor);

        Assert.True(game.Has("s2_redball"));
        // The spare red ball must not slip into another colour's socket.
        Assert.False(gate.affectedObjs[Stage12Rooms.Gate.Blue].ActiveSelf);
        Assert.False(gate.m_isOpen);
    }

    [Fact]
    public void The_hammer_draws_two_nails_into_the_inventory_and_then_frees_the_cabinet_door()
    {
        var game = new StageHarness(2, 2);
        var reports = new List<int>();
        var cabinet = OpenCounting<S12_Popup_1>(game, CabinetPopup, reports);
        game.Click(game.Require("Nail_1"));              // bare-handed: the nail stays
        Assert.True(cabinet.m_Nail_1!.ActiveSelf);

        game.Hold(S12_Popup_1.Hammer);
        game.Click(game.Require("Nail_1"));
        Take(game);
        // One nail still holds the door, so its collider comes on only after the second is drawn.
        Assert.False(cabinet.m_CoverCollider!.Enabled);
        game.Click(game.Require("Nail_2"));
        Take(game);

        Assert.Equal(2, Inventory.Shared!.m_SlotList.Count(s => s.Get_ItemName() == S12_Popup_1.Nail));
        Assert.True(game.Has(S12_Popup_1.Hammer));
        Assert.True(cabinet.m_CoverCollider.Enabled);
        // Drawing nails is not reported to the rooms. The first report is the opened door.
        Assert.Empty(reports);
        game.Click(game.Require("CabinetDoor"));
        Assert.Equal([0], reports);
        Assert.True(cabinet.m_Item_1!.ActiveSelf);
        Assert.True(cabinet.m_Item_2!.ActiveSelf);
    }

    [Fact]
    public void The_hidden_key_turns_only_once_the_ivy_is_cut_and_what_hung_behind_it_is_taken_and_stays_the_players()
    {
        var game = new StageHarness(2, 2, (SecretKeyStored, "True"));
        var reports = new List<int>();
        var ivy = OpenCounting<S12_Popup_2>(game, IvyPopup, reports);
        // First throws if no secret slot carries the key, so this test depends on the stored value
        // passed above.
        var key = Inventory.Shared!.m_SecretSlotList.First(s => s.Get_ItemName() == S12_Popup_2.SecretKey);
        var area = game.Require("IvyArea");

        // The secret slot itself is put in hand. It has to be set again further down, because the
        // shears took its place in between.
        Inventory.Shared.m_UseItem = key;
        game.Click(area);                                // the ivy still grows over the keyhole
        Assert.False(ivy.m_Key!.ActiveSelf);

        game.Hold(S12_Popup_2.Shears);
        game.Click(area);
        Assert.Equal([0], reports);
        Assert.False(ivy.m_Collider!.Enabled);           // the area takes no tap while the hammer hangs there
        Assert.True(ivy.m_ItemCollider!.Enabled);

        game.Tap(S12_Popup_1.Hammer);
        Take(game);
        Assert.True(ivy.m_Collider.Enabled);

        Inventory.Shared.m_UseItem = key;
        game.Tap("IvyArea");
        Assert.True(ivy.m_Key.ActiveSelf);
        // Turning the key sends reports 1 and 2 in the one tap, after the 0 sent for the cut ivy.
        Assert.Equal([0, 1, 2], reports);
        // The key stays in its secret slot after use, unlike the balls that the gate takes.
        Assert.Equal(S12_Popup_2.SecretKey, key.Get_ItemName());
        Assert.True(game.Require(Stage12Rooms.SecretDoor).ActiveSelf);

        game.Tap("IvyArea");                             // turned once: nothing more
        Assert.Equal([0, 1, 2], reports);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_armed_trap_bites_without_the_bucket_and_during_its_spring_taps_do_nothing()
    {
        var game = new StageHarness(2, 2);
        // The plank is switched off directly, so the test need not play the steps that clear it
        // from the spikes.
        game.Stage.m_Obj_Popup[SpikePopup].affectedObjs[Stage12Rooms.SpikeParts.Plank].SetActive(false);
        var reports = new List<int>();
        var trap = OpenCounting<S12_Popup_7>(game, SpikePopup, reports);
        var spikes = game.Require("Spike");

        game.Click(spikes);
        Assert.True(DamageController.IsDamage);
        game.Click(spikes);                              // a second touch during the bite starts no second one
        game.Run(2.5);
        Assert.Equal(4, Lives);

        game.Hold(S12_Popup_7.Bucket);
        game.Click(spikes);
        Assert.Equal([0], reports);
        Assert.False(game.Has(S12_Popup_7.Bucket));
        Assert.Equal(S12_Popup_7.Springing, trap.m_SkeletalSpike!.AnimationName);
        Assert.True(StageHarness.IsLocked);
        // One second in, the trap is still springing, so the next tap lands in the middle of the
        // sequence. The run of 1.5 seconds below then takes it past the end.
        game.Run(1);
        game.Hold("s2_hark");
        game.Click(spikes);                              // mid-spring: no bite, no ball
        Assert.False(DamageController.IsDamage);
        Assert.Equal(S12_Popup_7.Springing, trap.m_SkeletalSpike.AnimationName);

        game.Run(1.5);
        Assert.Equal(S12_Popup_7.WithBall, trap.m_SkeletalSpike.AnimationName);
        Assert.False(StageHarness.IsLocked);
        game.Click(spikes);                              // the ball comes out with the rake still in hand
        Take(game);
        Assert.True(game.Has(S12_Popup_7.RedBall));
        Assert.Equal(S12_Popup_7.Empty, trap.m_SkeletalSpike.AnimationName);
        // Still the count after the first bite, so neither the tap in mid-spring nor taking the
        // ball cost a life.
        Assert.Equal(4, Lives);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_right_pendants_do_nothing_until_the_lever_is_let_go_at_its_end()
    {
        var game = new StageHarness(2, 2);
        var reports = new List<int>();
        var mirror = OpenCounting<S12_Popup_3>(game, MirrorPopup, reports);
        game.Hold(S12_Popup_3.Hammer);
        game.Click(game.Require("Mirror"));
        // The answer is pendant n in slot n, giving 1, 2, 3, 4. A complete row alone must not
        // solve the mirror.
        for (var slot = 1; slot <= 4; slot++)
        {
            Place(game, slot, slot);
        }

        Assert.Equal([1, 2, 3, 4], mirror.m_SolutionIndex);
        Assert.False(mirror.m_IsSuccess);
        // A pull of 100 falls short of the end, while the 220 used below reaches it.
        game.Do("drag Lever 100 0 0.3");                 // let go halfway: it slides back
        Assert.False(mirror.m_IsSuccess);
        Assert.Equal(S12_Popup_3.eLeverState.eMove, mirror.m_LeverState);

        // The lever takes no new press while it slides, so it must be back at rest before the
        // second pull.
        game.Run(3);
        Assert.Equal(S12_Popup_3.eLeverState.eNone, mirror.m_LeverState);
        game.Do("drag Lever 220 0 0.3");
        Assert.True(mirror.m_IsSuccess);
        Assert.Equal([0, 1], reports);
        Assert.False(mirror.m_Lever!.Object.GetComponent<Collider2D>()!.Enabled);
        Assert.True(game.Stage.m_Obj_Popup[MirrorPopup].affectedObjs[Stage12Rooms.MirrorParts.YellowBall].ActiveSelf);

        // Before the solution this tap would hand the pendant back. Afterwards the slot keeps its
        // number.
        game.Click(game.Require("Slot_1"));              // solved: the slots keep their pendants
        Assert.Equal(1, mirror.m_SolutionIndex[0]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_lever_slides_back_at_a_third_of_a_toolkit_unit_a_second_and_takes_no_press_until_it_rests()
    {
        var game = new StageHarness(2, 2);
        var mirror = BrokenMirror(game);
        var rest = mirror.m_LeverStartPos.X;
        var end = mirror.m_LeverMaxX!.Position.X;

        game.Do("drag Lever 220 0 0.3");                 // to the end with no pendants: back it goes
        Assert.Equal(S12_Popup_3.eLeverState.eMove, mirror.m_LeverState);
        var from = mirror.m_Lever!.Position.X;
        // The lever stops at LeverMaxX even if the drag would go further, and the slide back is
        // measured from there.
        Assert.Equal(end, from, 2f);
        game.Run(1);
        // After one second the lever should be ReturnSpeed, 108, nearer its rest. The tolerance of
        // 3 leaves room for the frames in which the slide starts and stops.
        Assert.Equal(from - S12_Popup_3.ReturnSpeed, mirror.m_Lever.Position.X, 3f);
        Assert.Equal(108f, S12_Popup_3.ReturnSpeed, 0.01f);

        mirror.Lever_Press();                            // still sliding: not taken
        Assert.Equal(S12_Popup_3.NotHeld, mirror.m_DragIndex);
        game.Run(1);
        // Two seconds at 108 cover up to 216, enough for the whole way back. The tight tolerance
        // shows that the lever halts at its rest and does not run past it.
        Assert.Equal(rest, mirror.m_Lever.Position.X, 0.01f);
        Assert.Equal(S12_Popup_3.eLeverState.eNone, mirror.m_LeverState);
    }

    [Fact]
    public void A_slot_gives_its_pendant_back_and_an_empty_slot_takes_only_a_pendant()
    {
        var game = new StageHarness(2, 2);
        var mirror = BrokenMirror(game);
        // The rake is not a pendant, so the slot stays at 0.
        game.Hold("s2_hark");
        game.Click(game.Require("Slot_2"));
        Assert.Equal(0, mirror.m_SolutionIndex[1]);

        Place(game, 2, 3);
        Assert.Equal(3, mirror.m_SolutionIndex[1]);
        Assert.False(game.Has("s2_puzzle_3frog"));
        // The pendant's own object is moved to the slot's place, so SlotPositions must follow the
        // same order as m_SolutionIndex.
        Assert.Equal(S12_Popup_3.SlotPositions[1], mirror.m_Pandent_3_Frog!.Transform.LocalPosition);

        game.Click(game.Require("Slot_2"));
        Take(game);
        Assert.True(game.Has("s2_puzzle_3frog"));
        Assert.Equal(0, mirror.m_SolutionIndex[1]);
        Assert.False(mirror.m_Pandent_3_Frog.ActiveSelf);
    }

    [Fact]
    public void Closing_the_mirror_lets_go_of_the_lever_and_puts_it_at_its_rest_where_it_can_be_taken_again()
    {
        var game = new StageHarness(2, 2);
        var mirror = BrokenMirror(game);
        var rest = mirror.m_LeverStartPos;
        game.Do("drag Lever 60 0 0.3");
        Assert.Equal(S12_Popup_3.eLeverState.eMove, mirror.m_LeverState);

        // The popup is closed while the lever is still on its way back, so closing has to leave it
        // in a state that can be used again.
        game.Do("back");
        game.Run(1);
        Assert.Equal(rest.X, mirror.m_Lever!.Position.X, 0.01f);
        Assert.Equal(rest.Y, mirror.m_Lever.Position.Y, 0.01f);
        Assert.Equal(S12_Popup_3.eLeverState.eNone, mirror.m_LeverState);

        game.Open<S12_Popup_3>(MirrorPopup);
        // Being held again shows that neither the drag index nor the lever state was left over
        // from before the closing.
        mirror.Lever_Press();
        Assert.Equal(S12_Popup_3.Held, mirror.m_DragIndex);
    }

    [Fact]
    public void A_second_pull_of_the_tail_during_the_pull_or_the_shake_runs_nothing_twice()
    {
        var game = new StageHarness(2, 2);
        var reports = new List<int>();
        var fish = OpenCounting<S12_Popup_6>(game, FishPopup, reports);
        var tail = game.Require("Tail");

        // The bones are untouched here, and their starting heights are not the answer, so the tail
        // only shakes. The second pull must not start another shake.
        game.Click(tail);                                // wrong: a shake
        game.Click(tail);
        Assert.True(fish.m_Pulse!.IsRunning);
        game.Run(0.7);
        Assert.False(fish.m_Pulse.IsRunning);
        Assert.Equal(S12_Popup_6.TailRest, fish.m_Tail!.LocalPosition);
        Assert.False(StageHarness.IsLocked);

        // Presses for each bone in turn. Bone 2, for example, starts at height 2, and its six
        // presses lead it through 3, 4, 3, 2, 1 to 0.
        int[] presses = [5, 2, 6, 1, 6];
        for (var bone = 0; bone < presses.Length; bone++)
        {
            for (var i = 0; i < presses[bone]; i++)
            {
                fish.Use_Bone(bone);
            }
        }

        Assert.Equal(S12_Popup_6.Answer, fish.m_BoneIndexCountList);
        game.Click(tail);
        game.Run(0.2);
        game.Click(tail);                                // mid-pull: ignored
        // The report is sent when the pull ends, not when it begins. It arrives within the 0.6
        // seconds run in all, and only once despite the second tap.
        Assert.Empty(reports);
        game.Run(0.4);

        Assert.Equal([0], reports);
        Assert.True(fish.m_Head_2!.ActiveSelf);
        Assert.Equal(S12_Popup_6.TailPulled, fish.m_Tail.LocalPosition);
        Assert.False(tail.GetComponent<Collider2D>()!.Enabled);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A bone starts at height 2 going up and moves one step a press between 0 and 4, so the
    /// pattern repeats every eight presses: 2 and 10 both give height 4. The direction flag turns
    /// on reaching an end, not on the press after it, which is why height 4 already reads false and
    /// height 0 already reads true.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(1, 3, true)]
    [InlineData(2, 4, false)]
    [InlineData(3, 3, false)]
    [InlineData(6, 0, true)]
    [InlineData(7, 1, true)]
    [InlineData(10, 4, false)]
    public void A_bone_climbs_to_the_top_turns_down_to_the_bottom_and_climbs_again(int presses, int height, bool upward)
    {
        var game = new StageHarness(2, 2);
        var fish = game.Open<S12_Popup_6>(FishPopup);
        for (var i = 0; i < presses; i++)
        {
            fish.Use_Bone(2);
        }

        Assert.Equal(height, fish.m_BoneIndexCountList[2]);
        Assert.Equal(upward, fish.m_Bone_TopChcekList[2]);
        // The height is an index into the list of Y positions, and the caption shows the same
        // number, so all three have to change together.
        Assert.Equal(fish.m_BonePosYList[height], fish.m_BoneList[2].LocalPosition.Y);
        Assert.Equal(height.ToString(System.Globalization.CultureInfo.InvariantCulture), fish.m_BoneList[2].Object.GetComponent<WidgetSprite>()!.Caption);
    }

    [Fact]
    public void Water_runs_through_the_cracked_bucket_and_fills_the_mended_one_once()
    {
        var game = new StageHarness(2, 2);
        var reports = new List<int>();
        var bucket = OpenCounting<S12_Popup_5>(game, BucketPopup, reports);
        var tap = game.Require("Tap");

        game.Click(tap);
        Assert.Equal(S12_Popup_5.RunningThrough, bucket.m_Water!.AnimationName);
        Assert.True(StageHarness.IsLocked);
        // Long enough for the water to run through. The bucket cannot be taken afterwards, because
        // it is still cracked and empty.
        game.Run(3.4);
        Assert.Equal(S12_Popup_5.Idle, bucket.m_Water.AnimationName);
        Assert.False(StageHarness.IsLocked);
        Assert.False(bucket.m_BucketCollider!.Enabled);

        for (var hole = 1; hole <= 2; hole++)
        {
            // A nail is put in hand anew for each hole, and the hammer blow that completes the
            // mending comes only after both.
            game.Hold(S12_Popup_5.Nail);
            game.Click(game.Require("NailHole_" + hole));
        }

        game.Hold(S12_Popup_5.Hammer);
        game.Click(game.Require("HammerSpot"));
        Assert.Equal([0], reports);

        game.Click(tap);
        game.Run(1);
        game.Click(tap);                                 // filling: nothing
        game.Run(2.3);
        Assert.False(StageHarness.IsLocked);
        game.Click(tap);                                 // full: nothing
        // Three taps on the mended bucket, one to start, one while filling and one when full, give
        // a single report 1.
        Assert.Equal([0, 1], reports);
        Assert.Equal(S12_Popup_5.Full, bucket.m_Water.AnimationName);
        Assert.True(bucket.m_BucketCollider.Enabled);
        Assert.Empty(game.Errors);
    }
}
