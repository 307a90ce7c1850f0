using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S10.Stage10Rooms;

namespace RoomEscape.Game.Stages.S10;

/// <summary>
/// The room reactions of global stage 10, row by row as its tables list them. The office door's lock is shot open
/// with the loaded gun, which comes back empty; the row's lock ends after half a second, while the display of the
/// returned gun keeps its own hold until the gun is taken. The exit on the second floor has no lock of its own: its
/// condition marks it unlocked, so its first tap shows it open and the next clears the stage; the lift only reaches
/// that floor once the missing call button from the gun safe is fitted.
/// </summary>
public static class Stage10Reactions
{
    public static readonly StageReactions Table = new StageReactions(Stage10Content.Number)
        .Reveal(ButtonSocket, [InHand("s10_button")], [Sound(eSE_S10_28_s13)])
        .Reveal(GunSafeDoor, [If(Hidden(1), Sound(eSE_S10_25_s10), AnswersFalse).Else(AnswersTrue)], [Sound(eSE_S10_5_s88), ColliderOn(0)])
        .Container("drawer_1", [], [Sound(eSE_S10_1_s30)])
        .Container("box1_1", [], [Sound(eSE_S10_2_s48)])
        .Container(["box_1", "box2_1"], [], [Sound(eSE_S10_3_s28)])
        .Container(Darkroom, [], [Sound(eSE_S10_13_s30)])
        .Success(TrickCover, 0, [Show(0), Show(1)])
        .Success(Laser, 0, [Hide(0)])
        .Success(Laser, 1, [Hide(1)])
        .Success(GunSafe, 0, [Show(0)])
        .Success(GunSafe, 1, [Show(1)])
        .Success(LightBox, 0, [Show(Desk.Lens)])
        .Success(LightBox, 1, [Hide(Desk.Lens), Show(Desk.LensLit)])
        .Success(LightBox, 2, [Show(Desk.Lens), Hide(Desk.LensLit)])
        .Success(LightBox, 3, [Show(Desk.Paper), Hide(Desk.Photo), Hide(Desk.Clue)])
        .Success(LightBox, 4, [Hide(Desk.Paper), Show(Desk.Photo), Hide(Desk.Clue)])
        .Success(LightBox, 5, [Hide(Desk.Paper), Hide(Desk.Photo), Show(Desk.Clue)])
        .Success(LightBox, 6, [Hide(Desk.Paper), Hide(Desk.Photo), Hide(Desk.Clue)])
        .Door(OfficeDoor, [Key(S10_Popup_2.LoadedGun)],
            unlock: [Sound(eSE_S10_4_s236), LockOn, Skeleton(0, DoorLockHit), Used(Room), Consume, Give(S10_Popup_2.EmptyGun), Hint(Stage10Steps.DoorShot), After(0.5, nameof(Obj_Door.LockAniEnd))],
            refused: [Sound(eSE_S10_25_s10)],
            opening: [Sound(eSE_S10_5_s88), Hide(0)])
        .LockAniEnd(OfficeDoor, [Skeleton(0, DoorLockBroken), LockOff])
        .Door(ExitDoor, [MarkUnlocked, AnswersTrue], unlock: [], refused: [], opening: [])
        .OtherDoors(refused: [], opening: []);
}
