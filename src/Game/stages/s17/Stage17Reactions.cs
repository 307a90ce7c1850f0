using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S17.Stage17Rooms;

namespace RoomEscape.Game.Stages.S17;

/// <summary>
/// The room reactions of global stage 17, row by row as its tables list them. The shelf's dial lock reports nothing,
/// so it has no rows; the exit opens once the cow bone lies on the hearth before it, and the other doors unlock
/// without a sound or a key.
/// </summary>
public static class Stage17Reactions
{
    public static readonly StageReactions Table = new StageReactions(Stage17Content.Number)
        .Reveal(Stage17Rooms.Table, [KeyLock(Stage17Content.TableKey, eSE_S17_9_s4)], [Sound(eSE_S17_10_s48)])
        .Reveal(LockedCupboard, [KeyLock(Stage17Popups.ShelfKey, eSE_S17_9_s4)], [Sound(eSE_S17_10_s48)])
        .Container(Fridge, [], [Sound(eSE_S17_1_s7)])
        .Container(Drawer, [], [Sound(eSE_S17_8_s30)])
        .Container(AtticBox, [], [Sound(eSE_S17_21_s28)])
        .Container(Cupboard, [], [Sound(eSE_S17_22_s41)])
        .Success(Toaster, 0, [Show(ToasterObjects.Bread)])
        .Success(Toaster, 1, [Hide(ToasterObjects.Bread)])
        .Success(Toaster, 2, [Hide(ToasterObjects.Bread), Show(ToasterObjects.Toast)])
        .Success(Toaster, 3, [Hide(ToasterObjects.Toast)])
        .Success(CupidMachine, 0, [Show(MachineObjects.Cupid)])
        .Success(CupidMachine, 1, [Hide(MachineObjects.Cupid), Show(MachineObjects.CupidCrossed), Show(MachineObjects.Heart), UnlockAndOpenDoor(MachineObjects.Door)])
        .Success(Soot, 0, [Show(SootObjects.Writing)])
        .Success([Box, Dishes], 0, [Hide(ShutObjects.Shut), Show(ShutObjects.Open)])
        .Door(Exit, [If(Shown(0), MarkUnlocked, AnswersTrue).Else(AnswersFalse)], unlock: [], refused: [Sound(eSE_S17_18_s10)], opening: [Sound(eSE_S17_19_s11)])
        .OtherDoors(refused: [], opening: []);
}
