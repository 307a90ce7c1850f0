/*
 * Declares what happens in the rooms when an object is tapped or a popup reports a solved step, as
 * one table of conditions and effects. Popup rows name a step number and then act on the objects
 * which Stage16Rooms attached to that opener, addressed by the index constants there. The table
 * holds no state, so changing an index or a step means changing both sides together.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S16.Stage16Rooms;

namespace RoomEscape.Game.Stages.S16;

/// <summary>
/// The room reactions of global stage 16, row by row as its tables list them. The chained door opens at the first tap
/// with the nipper, which stays in hand, and the next tap passes whatever the hand holds.
/// </summary>
public static class Stage16Reactions
{
    /// <summary>
    /// These ids have to equal the item names used where the rooms and popups place them; the
    /// nipper, for instance, lies in the workshop drawer under this name.
    /// </summary>
    public const string Nipper = "s6_nipper";
    public const string ExitKey = "s6_key";
    public const string Racket = "s6_racket_1";
    /// <summary>
    /// Not found lying in a room: the web takes the plain racket and gives this one, which the
    /// light bug then takes in exchange for the bug.
    /// </summary>
    public const string NettedRacket = "s6_racket_2";
    public const string Bug = "s6_bug";

    /// <summary>
    /// The number after a popup's name is its step, not an object. The switchboard's first four
    /// rows can use the object constants as steps because screws and covers have the numbers 0 to 3
    /// in both roles; steps 4 and 5 are plain numbers, and step 5 changes four objects. Renumbering
    /// BoardObjects would therefore move the steps as well.
    /// </summary>
    public static readonly StageReactions Table = new StageReactions(Stage16Content.Number)
        .Item(LightBug, [If(InHand(NettedRacket), Used(Room), Consume, Give(Bug), HideOwn, Hint(Stage16Steps.LightBug)), AnswersFalse], [])
        .Reveal(Web, [InHand(Racket)], [Used(Room), Consume, Give(NettedRacket)])
        .Reveal(Drawer, [], [Sound(eSE_S16_1_s41)])
        .Container(HallCupboard, [], [Sound(eSE_S16_13_s48), If(IsPictureOn(0), ToggleCollider(0))])
        .Container(ExitCupboard, [], [Sound(eSE_S16_28_s48), If(IsPictureOn(0), ToggleCollider(0))])
        .Container(["box_1", "box_1_1", "box_2_1", "box_3_1"], [], [Sound(eSE_S16_4_s28)])
        .Container("box2_1", [], [Sound(eSE_S16_14_s33)])
        .Container(Fridge, [], [Sound(eSE_S16_17_s7)])
        .Extras(Lever, [If(Shown(LeverObjects.Gear), Gimmick(0))])
        .Success(Desk, 0, [Show(DeskObjects.Glass)])
        .Success(TogglePanel, 0, [Hide(PanelObjects.Cover), Show(PanelObjects.Open)])
        .Success(TogglePanel, 1, [Hide(PanelObjects.Gear)])
        .Success(Lever, 0, [UnlockAndOpenDoor(LeverObjects.Door)])
        .Success(ButtonDrawer, 0, [Hide(DrawerObjects.Pocket), Show(DrawerObjects.Buttons)])
        .Success(ButtonDrawer, 1, [Hide(DrawerObjects.Cover), Show(DrawerObjects.Tray)])
        .Success(ButtonDrawer, 2, [Hide(DrawerObjects.Tray)])
        .Success(Switchboard, BoardObjects.Screws1, [Hide(BoardObjects.Screws1)])
        .Success(Switchboard, BoardObjects.Screws2, [Hide(BoardObjects.Screws2)])
        .Success(Switchboard, BoardObjects.Cover1, [Hide(BoardObjects.Cover1)])
        .Success(Switchboard, BoardObjects.Cover2, [Hide(BoardObjects.Cover2)])
        .Success(Switchboard, 4, [Show(BoardObjects.Light)])
        .Success(Switchboard, 5, [Hide(BoardObjects.RedLamp), Show(BoardObjects.GreenLamp),
            Skeleton(BoardObjects.Valve, Stage16Content.ValveStopped), Skeleton(BoardObjects.GasAtDoor, S16_PoisonDoor.GasAtDoorLeaking)])
        .Success(Computer, 0, [Show(ComputerObjects.Pipes)])
        .Success(Computer, 1, [Hide(ComputerObjects.Pipes), Show(ComputerObjects.Solved), Skeleton(ComputerObjects.GasAtDoor, Stage16Content.HatchDrained),
            ColliderOff(ComputerObjects.GasAtDoor), ColliderOn(ComputerObjects.ChainedDoor), Show(ComputerObjects.DoorLamp)])
        .Success(TrapPanel, 0, [Show(TrapObjects.Lamp)])
        .Door(ChainedDoor, [Key(Nipper)], unlock: [Sound(eSE_S16_16_s36), Used(Room), DoorOpen, Hint(Stage16Steps.ChainDoor)], refused: [], opening: [])
        .Door(Exit, [Key(ExitKey)], unlock: [Sound(eSE_S16_32_s4), Used(Room), Consume], refused: [Sound(eSE_S16_29_s23)], opening: [Sound(eSE_S16_34_s3)])
        .Door(WorkshopDoor, [], unlock: [], refused: [Sound(eSE_S16_11_s50)], opening: [Sound(eSE_S16_12_s37)])
        .OtherDoors(refused: [], opening: []);
}
