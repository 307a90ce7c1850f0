using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S01.Stage01Rooms;

namespace RoomEscape.Game.Stages.S01;

/// <summary>
/// The room reactions of global stage 1, row by row as its tables list them. "Door_Room1" has only its door rows: the
/// stage's object of that name is its door, whose unlock row takes and uses up the key, so a one-shot reveal row of the
/// same name would address no object. The secret card lies in its box, a picture of its own under the card: taking the
/// card hides the card's object, so the box goes with it.
/// </summary>
public static class Stage01Reactions
{
    public static readonly StageReactions Table = new StageReactions(Stage01Content.Number)
        .Item("s1_sprinkling_2", [InHand("s1_sprinkling_1")], [Sound(eSE_S1_Water_WateringPot), Used(Room), Consume])
        .Item("s1_key2", [], [HideNamed("faucet_key2")])
        .Item("s1_worm", [], [HideParent, End])
        .Item(S1_Popup_1.SecretCard, [], [HideOwn])
        .Reveal("Sand", [InHand("s1_sprinkling_2")], [OwnColliderOff, Sound(eSE_S1_Use_WateringPot), Used(Popup), After(3.0, "ShowObjectDelay"), Consume])
        .Reveal("faucet_p_key2_1", [InHand("s1_spanner_2")], [Hint(Stage01Steps.Faucet), Sound(eSE_S1_Use_Pliers), Used(Popup)])
        .Reveal("frame_p_bg2", [InHand("s1_razor")], [Hint(Stage01Steps.Canvas), Sound(eSE_S1_Use_Lazor), Used(Popup), Consume])
        .Swap("pendant1", [InHand("s1_pendant1")], [Sound(eSE_S1_Wardrobe_InSideLock_UsePandent), Used(Popup), Consume])
        .Swap("pendant2", [InHand("s1_pendant2")], [Sound(eSE_S1_Wardrobe_InSideLock_UsePandent), Used(Popup), Consume])
        .Swap("pendant3", [InHand("s1_pendant3")], [Sound(eSE_S1_Wardrobe_InSideLock_UsePandent), Used(Popup), Consume])
        .Container("tvdrawer_1", [], [Sound(eSE_S1_Drawer)])
        .Container(["drawer1_1", "drawer2_1"], [], [Sound(eSE_S1_Drawer2)])
        .Container(["mat1_1", "mat2_1"], [], [Sound(eSE_S1_Sheet)])
        .Container("toilet_1", [], [Sound(eSE_S1_ToiletOpenClose)])
        .Container("Tv_Off", [InHand("s1_remocon_2")], [If(LookOff, Sound(eSE_S1_TV_Off)).Else(Sound(eSE_S1_TV_On), Hint(Stage01Steps.TvOn)), Used(Room)])
        .Container(
            "Room2_drawer_1",
            [If(IsPictureOff(BathDrawer.KeyIn),
                If(InHand("s1_key2"), Hint(Stage01Steps.BathDrawer), Sound(eSE_S1_Bathroom_DrawerKey), Used(Room), PictureOn(BathDrawer.KeyIn), Consume, AnswersFalse)
                .Else(Sound(eSE_S1_Bathroom_DrawerLock), AnswersFalse))
             .Else(Toggle(BathDrawer.KeyIn), AnswersTrue)],
            [Sound(eSE_S1_Bathroom_DrawerOpen)])
        .Success(WardrobeDoor, 0, [ToggleLook])
        .Success(WardrobeDoor, 1, [Send(nameof(S1_KeyLock.Set_PendantCoverImage), Wardrobe.Lock)])
        .Success(WardrobeDoor, 2, [Hide(Wardrobe.Lock)])
        .Success(Painting, 0, [Show(Frame.Cut)])
        .Success(Painting, 1, [Hide(Frame.Cut), Show(Frame.Open), Show(Frame.Key)])
        .Success(Painting, 2, [Hide(Frame.Key)])
        .Door("Door_Room1", [Key("s1_key1")], unlock: [Sound(eSE_S1_UseKey), Used(Room), Consume, Show(Stage01Rooms.KeyInLock)], refused: [Sound(eSE_S1_DoorLock)], opening: [Sound(eSE_S1_DoorOpen), Hide(Stage01Rooms.KeyInLock)])
        .Door("Door_Clear", [Key("s1_key3")], unlock: [Sound(eSE_S1_UseKey), Used(Room), Consume, Show(Stage01Rooms.KeyInLock)], refused: [Sound(eSE_S1_DoorLock)], opening: [Sound(eSE_S1_DoorOpen), Hide(Stage01Rooms.KeyInLock)])
        .OtherDoors(refused: [Sound(eSE_S1_DoorLock)], opening: [Sound(eSE_S1_DoorOpen)]);
}
