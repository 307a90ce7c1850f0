using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S13.Stage13Rooms;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// The room reactions of global stage 13, row by row as its tables list them. The pick-ups in the clown's hand are
/// never taken as themselves: the tap hands back the item the clown holds and tells the clown. The handle board's
/// first tap opens its cover in the room rather than the popup. The exit opens without a key once the ghost has let
/// its collider on; the doors not listed make no sound.
/// </summary>
public static class Stage13Reactions
{
    public static readonly StageReactions Table = new StageReactions(Stage13Content.Number)
        .Item("s3_chain_clown", [Send(nameof(S13_Clown.Get_Clown_2_Item), ClownItemParts.Clown), Give(S13_Clown.Chain), AnswersFalse], [])
        .Item("s3_ironball_1_clown", [Send(nameof(S13_Clown.Get_Clown_2_Item), ClownItemParts.Clown), Give(S13_Clown.Ironball1), AnswersFalse], [])
        .Item(Stage13Content.SecretItem, [], [Hint(Stage13Steps.Secret)])
        .Reveal("balloon_1", [InHand("s3_dart")], [Sound(eSE_S13_1_s260), Used(Room), Consume, Hint(Stage13Steps.Balloon)])
        .Container("locker_1", [], [Sound(eSE_S13_25_s7)])
        .Refusal(Handleboard, [If(Shown(HandleboardParts.CoverClosed), Sound(eSE_S13_23_s6), Hide(HandleboardParts.CoverClosed), Show(HandleboardParts.CoverOpen), AnswersFalse)])
        .Success(Switchboard, 0, [Show(SwitchboardParts.ButtonA)])
        .Success(Switchboard, 1, [Show(SwitchboardParts.ButtonK)])
        .Success(Switchboard, 2, [Show(SwitchboardParts.ButtonR)])
        .Success(Switchboard, 3, [Hide(SwitchboardParts.CoverClosed), Show(SwitchboardParts.CoverOpen)])
        .Success(Switchboard, 4, [Hide(SwitchboardParts.Key)])
        .Success(Handleboard, 0, [Show(HandleboardParts.Handle)])
        .Success(Handleboard, 1, [Show(HandleboardParts.Lamp), Skeleton(HandleboardParts.Gate, GateOpens), Show(HandleboardParts.Sword)])
        .Door("Door_Room1", [Key("s3__key1")], unlock: [Sound(eSE_S13_8_s4), Used(Room), Consume], refused: [Sound(eSE_S13_10_s10)], opening: [Sound(eSE_S13_9_s11)])
        .Door("Door_Room2", [Key("s3_key2")], unlock: [Sound(eSE_S13_37_s4), Used(Room), Consume], refused: [Sound(eSE_S13_36_s2)], opening: [Sound(eSE_S13_38_s3)])
        .Door(ExitDoor, [MarkUnlocked], unlock: [], refused: [], opening: [Sound(eSE_S13_35_s7)]);
}
