using static RoomEscape.Game.ReactionTerms;

namespace RoomEscape.Game;

/// <summary>
/// The room reactions of global stage 1, row by row as its tables list them. "Door_Room1" has only its door rows: the
/// stage's object of that name is its door, whose unlock row takes and uses up the key, so a one-shot reveal row of the
/// same name would address no object.
/// </summary>
public static class Stage01Reactions
{
    public static readonly StageReactions Table = new StageReactions(1)
        .Item("s1_sprinkling_2", [InHand("s1_sprinkling_1")], [Sound(18), Used(Room), Consume])
        .Item("s1_key2", [], [HideNamed("faucet_key2")])
        .Item("s1_worm", [], [HideParent, End])
        .Reveal("Sand", [InHand("s1_sprinkling_2")], [OwnColliderOff, Sound(19), Used(Popup), After(3.0, "ShowObjectDelay"), Consume])
        .Reveal("faucet_p_key2_1", [InHand("s1_spanner_2")], [Hint(3), Sound(17), Used(Popup)])
        .Reveal("frame_p_bg2", [InHand("s1_razor")], [Hint(5), Sound(20), Used(Popup), Consume])
        .Swap("pendant1", [InHand("s1_pendant1")], [Sound(9), Used(Popup), Consume])
        .Swap("pendant2", [InHand("s1_pendant2")], [Sound(9), Used(Popup), Consume])
        .Swap("pendant3", [InHand("s1_pendant3")], [Sound(9), Used(Popup), Consume])
        .Container("tvdrawer_1", [], [Sound(0)])
        .Container(["drawer1_1", "drawer2_1"], [], [Sound(1)])
        .Container(["mat1_1", "mat2_1"], [], [Sound(2)])
        .Container("toilet_1", [], [Sound(13)])
        .Container("Tv_Off", [InHand("s1_remocon_2")], [If(LookOff, Sound(11)).Else(Sound(10), Hint(0)), Used(Room)])
        .Container(
            "Room2_drawer_1",
            [If(IsPictureOff(0),
                If(InHand("s1_key2"), Hint(4), Sound(15), Used(Room), PictureOn(0), Consume, AnswersFalse)
                .Else(Sound(14), AnswersFalse))
             .Else(Toggle(0), AnswersTrue)],
            [Sound(16)])
        .Success("wardrobe_door_1", 0, [ToggleLook])
        .Success("wardrobe_door_1", 1, [Send(nameof(S1_KeyLock.Set_PendantCoverImage), 0)])
        .Success("wardrobe_door_1", 2, [Hide(0)])
        .Success("frame_1", 0, [Show(0)])
        .Success("frame_1", 1, [Hide(0), Show(1), Show(2)])
        .Success("frame_1", 2, [Hide(2)])
        .Door("Door_Room1", [Key("s1_key1")], unlock: [Sound(12), Used(Room), Consume], refused: [Sound(26)], opening: [Sound(27)])
        .Door("Door_Clear", [Key("s1_key3")], unlock: [Sound(12), Used(Room), Consume], refused: [Sound(26)], opening: [Sound(27)])
        .OtherDoors(refused: [Sound(26)], opening: [Sound(27)]);
}
