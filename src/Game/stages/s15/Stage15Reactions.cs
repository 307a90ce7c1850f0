/*
 * Declares, as one static table, what the stage does when an item is taken, a container is used, a
 * popup reports a numbered success or a door is tried. The rows keep no variables of their own:
 * progress lives in which scene objects are visible, so one row's Show or Hide decides another
 * row's Shown test. The part numbers index the list that Stage15Rooms passes to Affecting for that
 * same object, so they hold only within its rows; the shut hatch is 1 for the crank but 4 for the
 * brazier.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S15.Stage15Rooms;

namespace RoomEscape.Game.Stages.S15;

/// <summary>
/// The room reactions of global stage 15, row by row as its tables list them. No door has a key: the keypad opens the
/// furnace-room door, the secret battery the secret exit, and the exit stands hidden behind the wall until the fire
/// burns; its first tap opens it.
/// </summary>
public static class Stage15Reactions
{
    /// <summary>
    /// Both keys must equal the item names that Stage15Rooms builds, where they are written as
    /// literals; the coal row needs the shovel in hand.
    /// </summary>
    public const string Shovel = "s5_shovel";
    public const string Coal = "s5_coal";

    /// <summary>
    /// Row results depend on what came before. The pump's first success finds the low level shown
    /// and swaps it for full; the tank's success hides full, so its extras then give -1, and the
    /// next pumping takes the Else and shows half. Lighting the fire opens the passage only if the
    /// crank has already opened the hatch. Power box success 5 shows the object that holds the
    /// keypad, and the pump's extras test that same object.
    /// </summary>
    public static readonly StageReactions Table = new StageReactions(Stage15Content.Number)
        .Item(Coal, [InHand(Shovel)], [Sound(eSE_S15_1_s62), Used(Room), Consume])
        .Container("draw", [], [Sound(eSE_S15_2_s30)])
        .Container("box_1", [], [Sound(eSE_S15_6_s48)])
        .Container("switchbox_1", [], [Sound(eSE_S15_16_s7)])
        .Container("toolbox_1", [], [Sound(eSE_S15_17_s33)])
        .Container("c_batterry_box_1", [], [Sound(eSE_S15_18_s19)])
        .Extras(Machine, [If(Shown(MachineParts.Power), Gimmick(0))])
        .Extras(Tank,
            [If(Shown(TankParts.Low), Gimmick(0))
             .ElseIf(Shown(TankParts.Half), Gimmick(1))
             .ElseIf(Shown(TankParts.Full), Gimmick(2))
             .Else(Gimmick(-1))])
        .Success(CrankLever, 0, [Show(CrankParts.Handle)])
        .Success(CrankLever, 1, [Hide(CrankParts.HatchShut), Show(CrankParts.HatchOpen)])
        .Success(PowerBox, 0, [Hide(PowerBoxParts.Cover), Show(PowerBoxParts.Open), Hide(PowerBoxParts.Slot1Battery), Show(PowerBoxParts.Slot2Battery)])
        .Success(PowerBox, 1, [Show(PowerBoxParts.Slot1Battery)])
        .Success(PowerBox, 2, [Hide(PowerBoxParts.Slot1Battery)])
        .Success(PowerBox, 3, [Show(PowerBoxParts.Slot2Battery)])
        .Success(PowerBox, 4, [Hide(PowerBoxParts.Slot2Battery)])
        .Success(PowerBox, 5, [Hide(PowerBoxParts.KeypadShutter), Show(PowerBoxParts.Power)])
        .Success(Keypad, 0, [Show(KeypadParts.Battery)])
        .Success(Keypad, 1, [UnlockAndOpenDoor(KeypadParts.Door)])
        .Success(Slabs, 0, [Show(SlabParts.Niche)])
        .Success(Machine, 0, [If(Shown(MachineParts.TankLow), Hide(MachineParts.TankLow), Show(MachineParts.TankFull)).Else(Show(MachineParts.TankHalf))])
        .Success(Brazier, 0, [Hide(BrazierParts.Shut), Show(BrazierParts.Open)])
        .Success(Brazier, 1,
            [Show(BrazierParts.Fire),
             If(Shown(BrazierParts.HatchShut), Hide(BrazierParts.HatchShut), Show(BrazierParts.HatchOpen)).Else(Show(BrazierParts.Passage))])
        .Success(Tank, 0, [Hide(TankParts.Full)])
        .Success(SecretPlace, 0, [Show(SecretParts.Battery), UnlockAndOpenDoor(SecretParts.Door)])
        .Success(Charger, 0, [Show(ChargerParts.Uncharged)])
        .Success(Charger, 1, [Hide(ChargerParts.Uncharged), Show(ChargerParts.Charged)])
        .Success(Charger, 2, [Hide(ChargerParts.Uncharged), Hide(ChargerParts.Charged)])
        .Door(Exit, [MarkUnlocked], unlock: [], refused: [], opening: [Sound(eSE_S15_30_s7), Hide(ExitParts.Shadow)],
            cleared: [Show(ExitParts.Daylight), HideOwn])
        .Door(FurnaceDoor, [], unlock: [], refused: [Sound(eSE_S15_29_s2)], opening: [Sound(eSE_S15_28_s84)])
        .Door(SecretExit, [], unlock: [], refused: [Sound(eSE_S15_3_s2)], opening: [])
        .OtherDoors(refused: [], opening: []);
}
