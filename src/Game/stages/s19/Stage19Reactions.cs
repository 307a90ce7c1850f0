/*
 * Declares as one static table how the stage's rooms answer to items used on objects, opened
 * containers, popups that open or report a step, and locked doors. Rows find their objects by the
 * name constants of Stage19Rooms. The object numbers inside a row are places in the list the same
 * object was given through Affecting there, so table and lists must change together. The rows keep
 * no state of their own: conditions read which objects are shown, so what one row shows or hides
 * decides what a later one does.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S19.Stage19Rooms;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// The room reactions of global stage 19, row by row as its tables list them. The three powered popups take their
/// power as a gimmick each time they open while the lamp that shows it is on: the switchboard lights the x-ray board's
/// and the generator's lamps, the full generator the keypad's.
/// </summary>
public static class Stage19Reactions
{
    /// <summary>
    /// Conditions keep repeated or out-of-order steps consistent. Switchboard step 1 leaves the
    /// x-ray lamps and the ceiling lamp alone once the x-ray board is lit, but shows the
    /// generator's power either way. X-ray steps 0 and 1 swap the film only if its other version is
    /// shown, so an empty board stays empty. The cell door starts no new damage while damage is
    /// running. Only the cabinet's row consumes its item; the knife, the bow and the hammer have no
    /// such step.
    /// </summary>
    public static readonly StageReactions Table = new StageReactions(Stage19Content.Number)
        .ItemStart(Stage19Content.SecretItem, [If(Stored(Stage19Content.SecretItemKey), HideOwn)])
        .Reveal(Speaker, [InHand(S19_Plant.Knife)], [Sound(eSE_S19_8_s28), Used(Room)])
        .Reveal(Cabinet, [InHand("s9_key")], [Sound(eSE_S19_4_s4), Used(Room), Consume, ColliderOn(0)])
        .Reveal(Sensor, [InHand("s9_bow_2")], [Sound(eSE_S19_6_s274), Sound(eSE_S19_7_s244), Hint(Stage19Steps.Sensor), UnlockAndOpenDoor(0)])
        .Reveal(SecretGlass, [InHand(S19_Plant.Hammer)],
            [Sound(eSE_S19_30_s248), Used(Room), ColliderOn(SecretGlassObjects.SecretPlant), Show(SecretGlassObjects.Shards), Hint(Stage19Steps.SecretGlass)])
        .Container(CoatCabinet, [], [Sound(eSE_S19_5_s7), If(Shown(0), Hide(0))])
        .Container(Boxes, [], [Sound(eSE_S19_2_s28)])
        .Container(Drawer, [], [Sound(eSE_S19_21_s30)])
        .Extras(XrayBoard, [If(Shown(XrayObjects.Power), Gimmick(0))])
        .Extras(Generator, [If(Shown(GeneratorObjects.Power), Gimmick(0))])
        .Extras(DoorLock, [If(Shown(DoorLockObjects.Power), Gimmick(0))])
        .Success(KeyBox, 0, [Show(KeyBoxObjects.Magnet)])
        .Success(KeyBox, 1, [Hide(KeyBoxObjects.Key), Hide(KeyBoxObjects.Magnet)])
        .Success(Switchboard, 0, [Hide(SwitchboardObjects.CoverClosed), Show(SwitchboardObjects.CoverOpen)])
        .Success(Switchboard, 1,
            [Hide(SwitchboardObjects.LeverOff), Show(SwitchboardObjects.LeverOn),
             If(Hidden(SwitchboardObjects.XrayLit),
                 Hide(SwitchboardObjects.XrayLampDead), Show(SwitchboardObjects.XrayPower),
                 If(Shown(SwitchboardObjects.LampOff), Hide(SwitchboardObjects.LampOff), Show(SwitchboardObjects.LampOn))),
             Show(SwitchboardObjects.GeneratorPower)])
        .Success(XrayBoard, 0,
            [Show(XrayObjects.Dark), Hide(XrayObjects.Lit), Show(XrayObjects.SwitchDown), If(Shown(XrayObjects.FilmLit), Show(XrayObjects.FilmDark), Hide(XrayObjects.FilmLit))])
        .Success(XrayBoard, 1,
            [Hide(XrayObjects.Dark), Show(XrayObjects.Lit), Hide(XrayObjects.SwitchDown), If(Shown(XrayObjects.FilmDark), Hide(XrayObjects.FilmDark), Show(XrayObjects.FilmLit))])
        .Success(XrayBoard, 2, [Show(XrayObjects.FilmDark), Hide(XrayObjects.FilmLit)])
        .Success(XrayBoard, 3, [Hide(XrayObjects.FilmDark), Show(XrayObjects.FilmLit)])
        .Success(XrayBoard, 4, [Show(XrayObjects.SwitchDown)])
        .Success(XrayBoard, 5, [Hide(XrayObjects.SwitchDown)])
        .Success(Generator, 0, [Show(GeneratorObjects.Running), Show(GeneratorObjects.KeypadPower)])
        .Success(DoorLock, 0, [UnlockAndOpenDoor(DoorLockObjects.Door)])
        .Success(ExitLock, 0, [Show(ExitLockObjects.ReaderOpen)])
        .Success(ExitLock, 1, [Show(ExitLockObjects.SampleIn), Hide(ExitLockObjects.MonitorDark), Show(ExitLockObjects.MonitorLit)])
        .Success(ExitLock, 2, [UnlockAndOpenDoor(ExitLockObjects.Door)])
        .Door(CellDoor, [], unlock: [], refused: [If(Not(DamageRunning), Sound(eSE_S19_1_s245), Damage(0))], opening: [])
        .Door([LabDoor, Exit], [], unlock: [], refused: [Sound(eSE_S19_28_s50)], opening: [])
        .OtherDoors(refused: [], opening: []);
}
