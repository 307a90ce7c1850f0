using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S05.Stage05Rooms;

namespace RoomEscape.Game.Stages.S05;

/// <summary>
/// The room reactions of global stage 5, row by row as its tables list them. The curtain and the carpet share their
/// hint: each cut marks it when the other cut's reveal already shows, so it is marked by the second cut in either
/// order. The wall's chain steps the fuse in the room and the crack's popup together; its last step frees the input
/// only when no damage runs, so the blast's fire keeps the lock to its own end.
/// </summary>
public static class Stage05Reactions
{
    private const string Knife = "s5_knife";

    public static readonly StageReactions Table = new StageReactions(Stage05Content.Number)
        .Reveal("floor_1", [InHand(Knife)], [Sound(eSE_S5_5_s113), Used(Room), If(Shown(CarpetParts.Window), Hint(Stage05Steps.KnifeCuts))])
        .Reveal("puzzle_2", [InHand("s5_umbrella")], [Sound(eSE_S5_9_s76), Hint(Stage05Steps.Umbrella), Used(Room), Consume])
        .Reveal("mirror", [InHand("s5_pen_2")],
            [If(Stored(Stage05Content.SecretItemKey), KeepChildHidden), Sound(eSE_S5_15_s20), Sound(eSE_S5_16_s225), Hint(Stage05Steps.Mirror)])
        .Reveal("puzzle_frame_1", [KeyLock("s5_key1", eSE_S5_22_s4)], [Sound(eSE_S5_23_s48)])
        .Swap("curtain_1", [InHand(Knife)], [Sound(eSE_S5_1_s28), Used(Room), Show(CurtainParts.Window), If(Shown(CurtainParts.Hatch), Hint(Stage05Steps.KnifeCuts))])
        .Swap("floor_button_1", [], [Sound(eSE_S5_6_s13), PictureOff(SwitchParts.LampLight), Show(SwitchParts.GlowingPaint)])
        .Container("box_1", [], [Sound(eSE_S5_7_s19)])
        .Container("drawer_1", [], [Sound(eSE_S5_8_s48)])
        .Container("room3_drawer_1", [], [Sound(eSE_S5_14_s30)])
        .Success(TileBoard, 0, [Show(Compartment.Door), Show(Compartment.Prize)])
        .Success(TileBoard, 1, [Hide(Compartment.Prize)])
        .Success(ButtonPanel, 0, [Hide(Compartment.Door), Show(Compartment.Prize)])
        .Success(ButtonPanel, 1, [Hide(Compartment.Prize)])
        .Success(Dragon, 0, [Show(DragonParts.Gem)])
        .Success(Dragon, 1, [Hide(DragonParts.Gem)])
        .Success(Dragon, 2, [UnlockAndOpenDoor(DragonParts.Door)])
        .Success(Desk, 0, [Hide(DeskParts.Knife)])
        .Success(Wall, 0, [Show(WallParts.Fuse)])
        .Success(Wall, 1, [Skeleton(WallParts.Fuse, WallBurning), After(3.0, nameof(Obj_Popup.Set_Gimic))])
        .Gimic(Wall,
            [If(Playing(WallParts.Fuse, WallBurning), Gimmick(0), Skeleton(WallParts.Fuse, WallBlast), LockOn, After(1.0, nameof(Obj_Popup.Set_Gimic)))
             .ElseIf(Playing(WallParts.Fuse, WallBlast), Gimmick(0), Skeleton(WallParts.Fuse, WallHole), If(Not(DamageRunning), LockOff))])
        .Door("Door_Clear", [Key("s5_key2")], unlock: [Sound(eSE_S5_18_s4), Used(Room), Consume, Show(Stage05Rooms.KeyInLock)], refused: [Sound(eSE_S5_17_s2)], opening: [Sound(eSE_S5_19_s3), Hide(Stage05Rooms.KeyInLock)])
        .Door(DragonDoor, [], unlock: [], refused: [Sound(eSE_S5_12_s50)], opening: [])
        .OtherDoors(refused: [Sound(eSE_S5_27_s224)], opening: []);
}
