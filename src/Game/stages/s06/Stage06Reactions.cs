using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S06.Stage06Rooms;

namespace RoomEscape.Game.Stages.S06;

/// <summary>
/// The room reactions of global stage 6, row by row as its tables list them. The floor stain answers false on every
/// tap, so its row does the whole wipe; the pipe swaps to its cut look and stays, and the saw it took is gone, so it
/// is taken once. The store-room door is held by the battery box's puzzle lock; the other doors make no sound.
/// </summary>
public static class Stage06Reactions
{
    public static readonly StageReactions Table = new StageReactions(Stage06Content.Number)
        .Item("s6_pipe", [InHand("s6_saw")], [Sound(eSE_S6_9_s107), Used(Room), Consume, ToggleLook, End])
        .Reveal(Cabinet, [Any(InHand("s6_mop_1"), InHand("s6_mop_2"))], [Sound(eSE_S6_18_s108)])
        .Swap(FloorStain, [If(InHand("s6_mop_2"), Sound(eSE_S6_24_s71), Used(Room), OwnPictureOff, OwnCollidersOff, Show(Stage06Rooms.MoppedFloor), Hint(Stage06Steps.FloorStain)), AnswersFalse], [])
        .Container(Drawer, [KeyLock("s6_key1", eSE_S6_3_s4)], [Sound(eSE_S6_1_s30)])
        .Container(Box, [], [Sound(eSE_S6_22_s28)])
        .Extras(Desk, [If(Shown(DeskObjects.Tablet), SendToPopup(nameof(S6_Popup_4.Set_Tablet)))])
        .Success(Frame, 0, [OwnPictureOff, Show(FrameObjects.Open), Show(FrameObjects.Key)])
        .Success(Frame, 1, [Hide(FrameObjects.Key)])
        .Success(BatteryBox, 0, [Show(BatteryBoxObjects.Battery)])
        .Success(BatteryBox, 1, [UnlockAndOpenDoor(BatteryBoxObjects.Door)])
        .Success(StainedDoor, 0, [Hide(StainedDoorObjects.Stain)])
        .Success(StainedDoor, 1, [Show(StainedDoorObjects.Crank)])
        .Success(StainedDoor, 2, [Show(StainedDoorObjects.Lamp)])
        .Success(StainedDoor, 3, [OwnPictureOff, Hide(StainedDoorObjects.Crank), Hide(StainedDoorObjects.Lamp), Show(StainedDoorObjects.Open)])
        .Success(StainedDoor, 4, [Hide(StainedDoorObjects.Stethoscope)])
        .Success(Safe, 0, [Show(SafeObjects.Stethoscope)])
        .Success(Safe, 1, [OwnPictureOff, Show(SafeObjects.Open)])
        .Success(Safe, 2, [Hide(SafeObjects.Key)])
        .Door("Door_Clear", [Key("s6_key2")], unlock: [Sound(eSE_S6_3_s4), Used(Room), Consume, Show(Stage06Rooms.KeyInLock)], refused: [Sound(eSE_S6_2_s2)], opening: [Sound(eSE_S6_23_s3), Hide(Stage06Rooms.KeyInLock)])
        .Door(StoreRoomDoor, [], unlock: [], refused: [Sound(eSE_S6_25_s23)], opening: []);
}
