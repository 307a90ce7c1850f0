using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S09.Stage09Rooms;

namespace RoomEscape.Game.Stages.S09;

/// <summary>
/// The room reactions of global stage 9, row by row as its tables list them. The kitchen tap is the water source: it
/// answers false on every tap, filling one empty bottle a tap. The push blocks put the secret key into the torch only
/// while it was never carried out, whatever the torch shows then; the pin lock and the tiles step their room looks.
/// </summary>
public static class Stage09Reactions
{
    public static readonly StageReactions Table = new StageReactions(Stage09Content.Number)
        .Item(Stage09Content.FullBottle, [If(InHand(Stage09Content.EmptyBottle), Sound(eSE_S9_19_s61), Used(Room), Consume, Give(Stage09Content.FullBottle)), AnswersFalse], [])
        .Reveal(Floor, [InHand(Stage09Content.ClawBar)], [Sound(eSE_S9_12_s7), Hint(Stage09Steps.FloorOpened), Used(Room)])
        .Container(HallDrawer, [], [Sound(eSE_S9_1_s30)])
        .Container([HallBox, BackRoomBox], [], [Sound(eSE_S9_2_s28)])
        .Container(Fridge, [], [Sound(eSE_S9_9_s7)])
        .Container(KitchenDrawer, [], [Sound(eSE_S9_10_s30)])
        .Container(Closet, [], [Sound(eSE_S9_11_s41)])
        .Success(Tiles, 0, [Hide(TileParts.LampDark), Show(TileParts.LampGreen), Show(TileParts.DrawerOpen)])
        .Success(Tiles, 1, [Hide(TileParts.Key)])
        .Success(Valve, 0, [Show(ValveParts.GasCheck)])
        .Success(Map, 0, [Show(MapParts.LockPanel), Show(MapParts.CompassNorth)])
        .Success(Blocks, 0,
            [Show(BlockParts.Niche),
             If(Not(Stored(Stage09Content.SecretItemKey)),
                 If(Playing(BlockParts.Torch, S9_WallFire.Unlit), Skeleton(BlockParts.Torch, S9_WallFire.UnlitWithKey, loop: true))
                 .ElseIf(Playing(BlockParts.Torch, S9_WallFire.Lit), Skeleton(BlockParts.Torch, S9_WallFire.LitWithKey, loop: true)))])
        .Success(PinLock, 0, [Hide(LockParts.Closed), Show(LockParts.Unlocked)])
        .Success(PinLock, 1, [Hide(LockParts.Unlocked), Show(LockParts.Hanging), Hide(LockParts.DoorClosed), Show(LockParts.DoorOpen), Show(LockParts.Key)])
        .Success(PinLock, 2, [Hide(LockParts.Key)])
        .Door(HallDoor, [Key("s9_key1")], unlock: [Sound(eSE_S9_8_s4), Used(Room), Consume, Hide(HallDoorParts.Chain)], refused: [Sound(eSE_S9_6_s2)], opening: [Sound(eSE_S9_7_s3)])
        .Door("Door_Clear", [Key("s9_key2")], unlock: [Sound(eSE_S9_8_s4), Used(Room), Consume, Hide(ExitParts.LockedLamp), Show(ExitParts.UnlockedLamp)], refused: [Sound(eSE_S9_22_s10)], opening: [Sound(eSE_S9_23_s11)])
        .OtherDoors(refused: [], opening: []);
}
