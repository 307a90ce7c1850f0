using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S07.Stage07Rooms;

namespace RoomEscape.Game.Stages.S07;

/// <summary>
/// The room reactions of global stage 7, row by row as its tables list them. The doors that lead into and out of the
/// cellar arm and stop its vent (their affected object 0); so does the exit, so that no puff can fall over the clear.
/// </summary>
public static class Stage07Reactions
{
    public static readonly StageReactions Table = new StageReactions(Stage07Content.Number)
        .Container(["cupboard_1", "cupboard_2"], [], [Sound(eSE_S7_1_s41)])
        .Container(["box_1", "box_2_1", "box_3_1"], [], [Sound(eSE_S7_2_s19)])
        .Container("draw_1", [], [Sound(eSE_S7_3_s30)])
        .Container("box_2_2", [], [Sound(eSE_S7_4_s48)])
        .Container("box_3_4", [], [Sound(eSE_S7_14_s7)])
        .Container(["room3_box_1", "room4_box_1"], [], [Sound(eSE_S7_15_s19)])
        .Success(Winch, 0, [Show(WinchParts.Lever)])
        .Success(Winch, 1, [Hide(WinchParts.ShutterDown), Show(WinchParts.ShutterUp), Hide(WinchParts.LampRed), Show(WinchParts.LampGreen)])
        .Success(BookcasePanel, 0, [Hide(PanelParts.Cover)])
        .Success(BookcasePanel, 1, [Hide(PanelParts.Bookcase), Show(PanelParts.BookcaseAside), UnlockAndOpenDoor(PanelParts.Door)])
        .Success(Clock, 0, [Show(ClockParts.Cuckoo)])
        .Success(Bolt, 0, [Show(BoltParts.Pendant)])
        .Success(Bolt, 1, [UnlockDoor(BoltParts.Door)])
        .Door(ToStorage, [Key("s7_storge_key")], unlock: [Sound(eSE_S7_6_s4), Used(Room), Consume, Show(KeyInLock)], refused: [Sound(eSE_S7_7_s2)], opening: [Sound(eSE_S7_8_s3), Hide(KeyInLock)])
        .Door(Exit, [], unlock: [], refused: [Sound(eSE_S7_7_s2)], opening: [Sound(eSE_S7_8_s3)],
            cleared: [Send(nameof(S7_Dough.Set_GasOff), VentObject)])
        .Door(ToCellar, [], unlock: [], refused: [Sound(eSE_S7_29_s2)], opening: [],
            passed: [Send(nameof(S7_Dough.Set_GasOn), VentObject)])
        .Door(OutOfCellar, [], unlock: [], refused: [], opening: [],
            passed: [Send(nameof(S7_Dough.Set_GasOff), VentObject)]);
}
