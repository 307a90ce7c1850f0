/*
 * Declares, as one table of chained rows, how the rooms answer the player's taps and the popups'
 * progress. Success rows are keyed by a room object and the number its popup passes to Report: the
 * box's Report(0) shows the written paper in the room, and its Report(1) swaps the closed lid for
 * the open box. Renumbering a report therefore means changing its row here too. Refusal rows run
 * before a popup opens and can stop the tap with AnswersFalse.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S20.Stage20Rooms;

namespace RoomEscape.Game.Stages.S20;

/// <summary>
/// The room reactions of global stage 20, row by row as its tables list them. The LED panel's cover takes three taps:
/// the key unlocks it, the next tap opens it, the third opens the popup. The fuse box's popup object has no rows.
/// </summary>
public static class Stage20Reactions
{
    /// <summary>
    /// The Machine refusal keeps its place through the lock and the CoverOpen object. While locked,
    /// a tap with Key2 in hand consumes the key and unlocks, and a tap without it does nothing;
    /// both answer false. The next tap finds the lock open, swaps the covers and answers false
    /// again. After that CoverOpen is visible, the outer condition fails and the popup may open.
    /// </summary>
    public static readonly StageReactions Table = new StageReactions(Stage20Content.Number)
        .Reveal(RiceBowl, [InHand(Can)],
            [Sound(eSE_S20_11_s78), Used(Room), Consume, Skeleton(RiceBowlObjects.Dog, S20_Dog.Asleep, loop: true),
             ColliderOff(RiceBowlObjects.Dog), ColliderOn(RiceBowlObjects.Knife), Hint(Stage20Steps.DogFed)])
        .Container(Drawer, [KeyLock(Key1, eSE_S20_7_s4)], [Sound(eSE_S20_8_s48)])
        .Container(CanDrawer, [], [Sound(eSE_S20_8_s48)])
        .Refusal(Bookshelf, [If(Hidden(BookshelfObjects.GlassOpen), AnswersFalse)])
        .Refusal(Machine,
            [If(Hidden(MachineObjects.CoverOpen),
                If(Not(Locked), Sound(eSE_S20_31_s7), Hide(MachineObjects.CoverClosed), Hide(MachineObjects.KeyInLock), Show(MachineObjects.CoverOpen), AnswersFalse)
                    .Else(If(InHand(Key2), Sound(eSE_S20_7_s4), Used(Room), Unlock, Consume, AnswersFalse).Else(AnswersFalse)))])
        .Success(Desk, 0, [Hide(DeskObjects.Wood)])
        .Success(Desk, 1, [Hide(DeskObjects.BeakerEmpty), Show(DeskObjects.BeakerNecklace)])
        .Success(Desk, 2, [Hide(DeskObjects.BeakerEmpty), Hide(DeskObjects.BeakerNecklace), Show(DeskObjects.BeakerBoiled)])
        .Success(Desk, 3, [Hide(DeskObjects.BeakerBoiled)])
        .Success(Teddybear, 0, [Show(TeddyObjects.CutWithCard)])
        .Success(Teddybear, 1, [Hide(TeddyObjects.CutWithCard), Show(TeddyObjects.Cut)])
        .Success(Machine, 0, [Show(MachineObjects.CoverClosed)])
        .Success(Machine, 1, [Show(MachineObjects.CoverOpen)])
        .Success(Machine, 2, [Hide(MachineObjects.CoverClosed), Hide(MachineObjects.CoverOpen), Show(MachineObjects.KeyCard)])
        .Success(Machine, 3, [Hide(MachineObjects.KeyCard)])
        .Success([DoorLock, ExitLock], 0, [Show(KeypadObjects.Card)])
        .Success([DoorLock, ExitLock], 1, [UnlockDoor(KeypadObjects.Door)])
        .Success(DeskPaper, 0, [Hide(PaperObjects.Blank), Show(PaperObjects.Written)])
        .Success(Typewriter, 0, [Hide(TypewriterObjects.CoverClosed), Show(TypewriterObjects.CoverOpen)])
        .Success(Typewriter, 1, [Show(TypewriterObjects.CompartmentFull)])
        .Success(Typewriter, 2, [Hide(TypewriterObjects.CompartmentFull), Show(TypewriterObjects.CompartmentEmpty)])
        .Success(Audio, 0, [Hide(AudioObjects.Idle), Show(AudioObjects.Playing), Hide(AudioObjects.GlassClosed), Show(AudioObjects.GlassOpen)])
        .Success(Bookshelf, 0, [UnlockAndOpenDoor(BookshelfObjects.Door)])
        .Success(Box, 0, [Show(BoxObjects.PaperWritten)])
        .Success(Box, 1, [Hide(BoxObjects.LidClosed), Show(BoxObjects.Open)])
        .Door([StudyDoor, Exit], [], unlock: [], refused: [Sound(eSE_S20_5_s2)], opening: [Sound(eSE_S20_6_s3)])
        .OtherDoors(refused: [], opening: []);
}
