/*
 * Declares what the stage's room objects need before they react and what follows when they do.
 * Rows are keyed by the object names in Stage02Rooms, and the numbers in Shown, Show and Hide are
 * the affected-object indexes bound there with Affecting. Success rows answer the Report(0) calls
 * of the popups.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S02.Stage02Rooms;

namespace RoomEscape.Game.Stages.S02;

/// <summary>
/// The room reactions of global stage 2, row by row as its tables list them. The storeroom shutter answers the bell, so
/// it is a door of the kind "any other door": held shut by its puzzle lock until the bell's row opens it.
/// </summary>
public static class Stage02Reactions
{
    public const string PhoneWithSim = "s2_phone_2";
    public const string PhoneWithCard = "s2_phone_3";

    /// <summary>
    /// Rows depend on each other through objects they show. Clearing the block press shows the
    /// machine's panel; with that panel on and s2_phone_3 in hand the machine stops, while a tap
    /// without them does damage. The stopped machine's child is the bell's lamp, which lets the
    /// bell row send Button_On, and answering the bell opens the shutter. Likewise the solved arrow
    /// screen shows the lamp that Door_Room1 waits for.
    /// </summary>
    public static readonly StageReactions Table = new StageReactions(Stage02Content.Number)
        .Item("s2_boskey_1", [], [Hint(Stage02Steps.BossKey)])
        .Item(MachineKeyItem, [], [Hint(Stage02Steps.MachineKey)])
        .Reveal(DarkScreen, [InHand(PhoneWithSim)], [Hint(Stage02Steps.ScreenLit), Sound(eSE_S2_24_s20), Used(Room)])
        .Reveal(SteelPlateName, [InHand("s2_pincers")], [Hint(Stage02Steps.SteelPlate), Sound(eSE_S2_16_s7), Used(Room)])
        .Reveal(KeyPress, [KeyLock("s2_boskey_1", eSE_S2_19_s4)], [Sound(eSE_S2_20_s19)])
        .Reveal(
            MachineName,
            [If(Any(FirstChildShown, All(Shown(Machine.PanelOn), InHand(PhoneWithCard))), AnswersTrue).Else(Damage(2), AnswersFalse)],
            [Sound(eSE_S2_24_s20), Sound(eSE_S2_25_s37), Used(Room), Hide(Machine.Gas)])
        .Container(["draw_1", "draw_3"], [], [Sound(eSE_S2_1_s30)])
        .Container(["cabinet_1", "cabinet_2"], [], [Sound(eSE_S2_2_s7)])
        .Container("distributingboard_1", [], [Sound(eSE_S2_3_s33)])
        .Container(["box_1", "box_3_2"], [], [Sound(eSE_S2_11_s28)])
        .Container("box_2_2", [], [Sound(eSE_S2_12_s19)])
        .Extras(BellName, [If(Shown(Bell.Lamp), SendToPopup(nameof(S2_Popup_2.Button_On)))])
        .Success(CardReader, 0, [ToggleLook, UnlockDoor(CardReaderDoor.Door)])
        .Success(ArrowScreen, 0, [OwnCollidersOff, Show(ArrowScreenShows.DoorLamp), Show(ArrowScreenShows.Solved)])
        .Success(BellName, 0, [UnlockAndOpenDoor(Bell.Shutter)])
        .Success(BlockPress, 0, [Hide(BlockPressShows.Jammed), Show(BlockPressShows.PanelOn)])
        .Success(NumberBox, 0, [OwnPictureOff, Show(NumberBoxShows.Open)])
        .Door("Door_Room1", [Shown(ControlRoomDoor.Lamp)], unlock: [OwnCollidersOn], refused: [Sound(eSE_S2_9_s50)], opening: [])
        .Door("Door_Clear", [Key(MachineKeyItem)], unlock: [Sound(eSE_S2_19_s4), Used(Room), Consume, Show(KeyInLock)], refused: [Sound(eSE_S2_9_s50)], opening: [Sound(eSE_S2_26_s11), Hide(KeyInLock)])
        .Door("Door_SecretClear", [], unlock: [], refused: [Sound(eSE_S2_9_s50)], opening: [Sound(eSE_S2_10_s75)])
        .OtherDoors(refused: [Sound(eSE_S2_9_s50)], opening: []);
}
