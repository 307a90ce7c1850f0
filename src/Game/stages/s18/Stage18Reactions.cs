using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S18.Stage18Rooms;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// The room reactions of global stage 18, row by row as its tables list them. The knight's door is held shut by its
/// panel until the wire is cut: the cut unlocks it (closed still) and moves the knight's collider out of its way. The
/// exit is hidden behind the shutter until the ID panel's lever is pulled, which shows it unlocked and closed; it
/// has no puzzle lock of its own.
/// </summary>
public static class Stage18Reactions
{
    public const string Key = "s8_key";

    public static readonly StageReactions Table = new StageReactions(Stage18Content.Number)
        .Reveal(
            DollDoor,
            [If(Locked, If(InHand(Key), Sound(eSE_S18_7_s4), Hint(Stage18Steps.DollHouseUnlocked), Used(Room), Unlock, Consume, AnswersFalse).Else(AnswersFalse))],
            [Sound(eSE_S18_8_s19)])
        .Reveal(ToyBox, [], [Sound(eSE_S18_1_s19)])
        .Reveal(Drawer, [], [Sound(eSE_S18_2_s30)])
        .Reveal(RobotHatch, [], [Sound(eSE_S18_4_s19)])
        .Success(Knightdoor, 0, [Hide(KnightdoorParts.CoverClosed), Show(KnightdoorParts.CoverOpen)])
        .Success(Knightdoor, 1, [Hide(KnightdoorParts.WireWhole), Show(KnightdoorParts.WireCut), ColliderOn(KnightdoorParts.Door),
            UnlockDoor(KnightdoorParts.Door), ColliderOff(KnightdoorParts.Knight)])
        .Success(Gacha, 0, [Show(GachaParts.Coin)])
        .Success(Gacha, 1, [Hide(GachaParts.SlotBefore), Show(GachaParts.SlotAfter)])
        .Success(Gacha, 2, [Hide(GachaParts.FlapClosed), Show(GachaParts.FlapOpen), Hide(GachaParts.Capsule)])
        .Success(Gacha, 3, [Show(GachaParts.FlapClosed), Hide(GachaParts.FlapOpen), Hide(GachaParts.Capsule)])
        .Success(Gacha, 4, [Hide(GachaParts.FlapClosed), Show(GachaParts.FlapOpen), Show(GachaParts.Capsule)])
        .Success(CrocodileDoor, 0, [Show(CrocodileDoorParts.Spring)])
        .Success(CrocodileDoor, 1, [Hide(CrocodileDoorParts.Spring), Show(CrocodileDoorParts.Wound), Hide(CrocodileDoorParts.DoorClosed),
            Show(CrocodileDoorParts.DoorOpen), Show(CrocodileDoorParts.Crocodile)])
        .Success(Crocodile, 0, [Show(CrocodileParts.Jewel), Hide(CrocodileParts.Teeth)])
        .Success(Crocodile, 1, [Hide(CrocodileParts.Jewel)])
        .Success(Crown, 0, [Show(CrownParts.Jewel), Hide(CrownParts.EmptySetting), Show(CrownParts.Light)])
        .Success(BearDoor, 0, [Hide(BearDoorParts.Closed), Show(BearDoorParts.Open), Hide(BearDoorParts.Dials), Show(BearDoorParts.Inside)])
        .Success(Lever, 0, [Hide(LeverParts.PanelDoor)])
        .Success(Lever, 1, [Show(LeverParts.LeverUp)])
        .Success(Lever, 2, [Hide(LeverParts.LeverUp), Show(LeverParts.LeverDown), Hide(LeverParts.Shutter), Show(LeverParts.Exit),
            Send(nameof(Obj.Find), LeverParts.Exit), ColliderOff(LeverParts.Wall)])
        .Door(HallDoor, [], unlock: [], refused: [], opening: [Sound(eSE_S18_12_s3)]);
}
