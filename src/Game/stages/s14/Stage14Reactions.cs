/*
 * Declares, as data, what the rooms of stage 14 do in answer to the player. A row names a room
 * object by its constant from Stage14Rooms, and terms such as Show, Hide and Send point to that
 * object's affected parts by number. Success rows also carry the step a popup passes to Report:
 * when S14_Popup_7 reports 4, the row for SlabWall and 4 swaps the room's cover. Names, part
 * numbers and steps therefore have to match the room builder and the popup scripts.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S14.Stage14Rooms;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// The room reactions of global stage 14, row by row as its tables list them. The glass case's floor is a scale that
/// works the hall's two lever doors: each item taken out opens the east door and shuts the west one, each put back the
/// reverse, so one of the two always stands open.
/// </summary>
public static class Stage14Reactions
{
    /// <summary>
    /// Shared by the rows for taking out the pillar and the porket. The part numbers are those of
    /// the glass case, so these terms fit only its rows.
    /// </summary>
    private static readonly Term[] WeightLifted =
        [Send(nameof(Obj_Door.Set_Lever_Close), CaseParts.West), Send(nameof(Obj_Door.Set_Lever_Open), CaseParts.East), Sound(eSE_S14_8_s3)];

    /// <summary>
    /// The exact reverse of WeightLifted. The last move decides, not the total: with both items
    /// out, putting one back already opens the west door and shuts the east one.
    /// </summary>
    private static readonly Term[] WeightSetDown =
        [Send(nameof(Obj_Door.Set_Lever_Open), CaseParts.West), Send(nameof(Obj_Door.Set_Lever_Close), CaseParts.East), Sound(eSE_S14_8_s3)];

    /// <summary>
    /// In the Success rows the first number is a reported step, while the constants inside the
    /// terms are part numbers. The two need not match: SlabWall step 3 lights parts 3 to 6, and
    /// step 4 changes parts 7 and 8.
    /// </summary>
    public static readonly StageReactions Table = new StageReactions(Stage14Content.Number)
        .Item(["s4_slab_1", "s4_slab_2"], [If(Shown(SlabGuard), Damage(0), AnswersFalse)], [])
        .Reveal(GlassCabinet, [InHand("s4_hammer")],
            [Sound(eSE_S14_4_s248), ColliderOn(CabinetParts.Extinguisher), Used(Room), Hint(Stage14Steps.CabinetBroken)])
        .Reveal(Sand, [], [Sound(eSE_S14_1_s54), Hint(Stage14Steps.SandDug)])
        .Reveal(PitLid, [], [Sound(eSE_S14_15_s50)])
        .Reveal(Coffin, [], [Sound(eSE_S14_16_s66)])
        .Container(Bag, [KeyLock("s4_key_1", eSE_S14_2_s4, alsoOnUnlock: Show(BagParts.LockOpen))], [Sound(eSE_S14_3_s19), Hide(BagParts.LockOpen)])
        .Refusal(GlassCase, [If(Shown(CaseParts.Laser), Damage(0), AnswersFalse)])
        .Success(Drawing, 0, [Show(DrawingParts.Developed)])
        .Success(Socket, 0, [Show(SocketParts.LeverUp)])
        .Success(Socket, 1, [Hide(SocketParts.LeverUp), Show(SocketParts.LeverDown), Hide(SocketParts.LampRed), Show(SocketParts.LampGreen),
            Send(nameof(S14_FloorPuzzle.Set_OpenCover), SocketParts.FloorLock)])
        .Success(Socket, 2, [Hide(SocketParts.LeverDown)])
        .Success(GlassCase, 0, [Show(CaseParts.GlassScored)])
        .Success(GlassCase, 1, [Hide(CaseParts.GlassIntact), Hide(CaseParts.GlassScored), Show(CaseParts.GlassBroken)])
        .Success(GlassCase, 2, [Hide(CaseParts.Pillar), .. WeightLifted])
        .Success(GlassCase, 3, [Show(CaseParts.Pillar), .. WeightSetDown])
        .Success(GlassCase, 4, [Hide(CaseParts.Porket), .. WeightLifted])
        .Success(GlassCase, 5, [Show(CaseParts.Porket), .. WeightSetDown])
        .Success(SlabWall, 0, [Show(WallParts.Slab1)])
        .Success(SlabWall, 1, [Show(WallParts.Slab2)])
        .Success(SlabWall, 2, [Show(WallParts.Slab3)])
        .Success(SlabWall, 3, [Show(WallParts.Torch1), Show(WallParts.Torch2), Show(WallParts.Torch3), Show(WallParts.Torch4)])
        .Success(SlabWall, 4, [Hide(WallParts.CoverClosed), Show(WallParts.CoverOpen)])
        .Success(SlabWall, 5, [Hide(WallParts.Key)])
        .Success(PillarStand, 0, [Show(StandParts.Pillar2)])
        .Success(PillarStand, 1, [Show(StandParts.Pillar1)])
        .Success(PillarStand, 2, [Hide(StandParts.PyramidSealed), Show(StandParts.PyramidOpen), Show(StandParts.PyramidLock)])
        .Success(FloorLever, 0, [Hide(FloorLeverParts.Up), Show(FloorLeverParts.Down)])
        .Success(FloorLever, 1, [Hide(FloorLeverParts.Up), Show(FloorLeverParts.Down)])
        .Success(Pyramid, 0, [Hide(PyramidParts.ExitStone), Show(PyramidParts.StoneAside), Show(PyramidParts.LampLit)])
        .Door(Exit, [Key(ExitKey)], unlock: [Sound(eSE_S14_31_s4), Hint(Stage14Steps.ExitUnlocked), Used(Room), Consume, Hide(ExitParts.LockedLamp), Show(ExitParts.UnlockedLamp)],
            refused: [Sound(eSE_S14_7_s2)], opening: [Sound(eSE_S14_8_s3)])
        .Door([WestDoor, EastDoor], [], unlock: [], refused: [Sound(eSE_S14_7_s2)], opening: []);
}
