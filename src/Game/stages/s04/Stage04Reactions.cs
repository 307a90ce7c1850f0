using RoomEscape.Engine;
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S04.Stage04Rooms;

namespace RoomEscape.Game.Stages.S04;

/// <summary>
/// The room reactions of global stage 4, row by row as its tables list them. The live bulb gives a working bulb to a
/// gloved hand and keeps the glove, which stays a tool. The exit opens only by the switchboard's switch ("Set_Open"
/// leaves the door's tap to clear the stage), so its tap is refused until the switch has unlocked it. The saw passage
/// back to the bedroom hurts while the power is on (its affected object 0 is the switchboard's power-off lamp) and
/// still lets the player through. The wire that hooks the lead out is used up before the lead is handed over, so the
/// lead takes the wire's place even in a full inventory.
/// </summary>
public static class Stage04Reactions
{
    /// <summary>The spent live bulb stays in its socket, all but invisible.</summary>
    public static readonly Color SpentBulb = new(1f, 1f, 1f, 0.01f);

    public static readonly StageReactions Table = new StageReactions(Stage04Content.Number)
        .Item("s4_bulb_Popup", [If(InHand(S4_Popup_1.Glove), Used(Popup), Give("s4_bulb"), Spent, OwnColor(SpentBulb)), AnswersFalse], [])
        .Item("s4_wire_4", [If(InHand("s4_wire_3"), Used(Popup), Consume, AnswersTrue).Else(AnswersFalse)], [Hint(Stage04Steps.Lead), HideOwn])
        .Item("s4_key", [], [Hint(Stage04Steps.DoorKey)])
        .Reveal("s3_1_table_1", [InHand("s4_sword")], [Sound(eSE_S4_6_s64), Used(Room), Consume])
        .Reveal("s3_2_switch_p_lock_1", [InHand(S4_Popup_5.Axe)], [Sound(eSE_S4_25_s213), Used(Popup)])
        .Reveal("s3_1_table_3_Open", [], [Hint(Stage04Steps.TableDrawer), Sound(eSE_S4_7_s75)])
        .Reveal(["s3_1_frame_1", "s3_1_frame_2"], [], [Sound(eSE_S4_2_s77)])
        .Reveal("s3_1_frame_3", [], [Sound(eSE_S4_3_s9)])
        .Reveal("s3_2_box_1", [], [Sound(eSE_S4_23_s41)])
        .Reveal("s3_2_box_p_cover_1", [], [Sound(eSE_S4_24_s28)])
        .Container(Window, [], [Sound(eSE_S4_1_s48), ToggleCollider(0)])
        .Container("s3_1_drawer_1", [], [Sound(eSE_S4_8_s19)])
        .Success([WallPanel, Board], 0, [Hide(ScrewedPanel.Screws)])
        .Success([WallPanel, Board], 1, [OwnPictureOff, Show(ScrewedPanel.Aside)])
        .Success([WallPanel, Board], 2, [Hide(ScrewedPanel.Behind)])
        .Success(Shield, 0, [Show(Holder.PendantA)])
        .Success(Shield, 1, [Hide(Holder.SwordHeld), Show(Holder.SwordFree)])
        .Success(Shield, 2, [Hide(Holder.SwordFree)])
        .Success(Shield, 3, [Hide(Holder.AxeChain)])
        .Success(Shield, 4, [Hide(Holder.AxeHeld), Show(Holder.AxeFree)])
        .Success(Shield, 5, [Hide(Holder.AxeFree)])
        .Success(Workbench, 0, [Show(0)])
        .Success(Workbench, 1, [Show(1)])
        .Success(Workbench, 2, [Show(2)])
        .Success(Switchboard, 0, [Hide(SwitchboardParts.Padlock), Show(SwitchboardParts.LockBroken)])
        .Success(Switchboard, 1, [OwnPictureOff, Hide(SwitchboardParts.LockBroken), Show(SwitchboardParts.Inside), Show(SwitchboardParts.InnerCover)])
        .Success(Switchboard, 2, [Hide(SwitchboardParts.Wire)])
        .Success(Switchboard, 3, [Hide(SwitchboardParts.InnerScrews)])
        .Success(Switchboard, 4, [Hide(SwitchboardParts.InnerCover)])
        .Success(Switchboard, 5, [Show(SwitchboardParts.PowerOff), Send(nameof(Obj_Door.Set_Open), SwitchboardParts.Exit), Skeleton(SwitchboardParts.Exit, ExitOpening)])
        .Success(Switchboard, 6, [Hide(SwitchboardParts.PowerOff), Send(nameof(Obj_Door.Set_Close), SwitchboardParts.Exit), Skeleton(SwitchboardParts.Exit, ExitShut)])
        .Success(SecretLock, 0, [UnlockAndOpenDoor(0)])
        .Door("Door_Room1", [Key("s4_key")], unlock: [Sound(eSE_S4_21_s4), Used(Room), Consume, Show(BedroomDoor.KeyInLock)], refused: [Sound(eSE_S4_20_s2)],
            opening: [Sound(eSE_S4_22_s3), Hide(BedroomDoor.KeyInLock)])
        .Door(SecretDoor, [], unlock: [], refused: [Sound(eSE_S4_32_s50)], opening: [Sound(eSE_S4_28_s57)])
        .Door(SawDoor, [If(All(Hidden(0), Not(DamageRunning)), Sound(eSE_S4_29_s109), Damage(0)), AnswersTrue], unlock: [], refused: [Sound(eSE_S4_27_s19)], opening: [Sound(eSE_S4_28_s57)])
        .Door(ExitDoor, [Unlocked], unlock: [], refused: [Sound(eSE_S4_27_s19)], opening: [Sound(eSE_S4_28_s57)])
        .OtherDoors(refused: [Sound(eSE_S4_27_s19)], opening: [Sound(eSE_S4_28_s57)]);
}
