using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S11.Stage11Rooms;

namespace RoomEscape.Game.Stages.S11;

/// <summary>
/// The room reactions of global stage 11, row by row as its tables list them. The fish laid before the cat tell it
/// when they are picked up again; the fish in the fridge has no cat to tell. Opening the hay panel also hides the
/// room's glimpse of the secret key when that key was carried out in an earlier play, as the panel itself shows none.
/// </summary>
public static class Stage11Reactions
{
    public static readonly StageReactions Table = new StageReactions(Stage11Content.Number)
        .Item(S11_CatFish.RefusedFish, [], [If(HasAffected(0), Send(nameof(S11_CatFish.Get_Fish), 0))])
        .Item("s1_key", [], [Send(nameof(S11_CatFish.Get_Key), 0)])
        .Container(["fridge_1_1", "fridge_2_1"], [], [Sound(eSE_S11_1_s7)])
        .Container(Oven, [], [Sound(eSE_S11_4_s41), If(IsPictureOn(OvenObjects.Pan), ToggleCollider(OvenObjects.Pan))])
        .Container(["oven_2_1", "oven_3_1"], [], [Sound(eSE_S11_4_s41)])
        .Container("Room2_drawer_1", [], [Sound(eSE_S11_16_s48)])
        .Success(HayPile, 0, [Hide(HayObjects.TopHay)])
        .Success(HayPile, 1, [Hide(HayObjects.Egg)])
        .Success(HayPile, 2, [Hide(HayObjects.BottomHay)])
        .Success(HayPile, 3, [Hide(HayObjects.Panel), If(Stored(S11_Popup_2.SecretItemKey), Hide(HayObjects.SecretKey))])
        .Success(HayPile, 4, [Hide(HayObjects.SecretKey)])
        .Success(FirstBowl, 0, [OwnSkeleton("ani_1_2", loop: true)])
        .Success(FirstBowl, 1, [OwnSkeleton("ani_1_1", loop: true)])
        .Success(SecondBowl, 0, [OwnSkeleton("ani_2_2", loop: true)])
        .Success(SecondBowl, 1, [OwnSkeleton("ani_2_1", loop: true)])
        .Success(MixingBowl, 0, [Show(MixingBowlObjects.Egg)])
        .Success(MixingBowl, 1, [Hide(MixingBowlObjects.Egg), Show(MixingBowlObjects.Whisked)])
        .Success(MixingBowl, 2, [Hide(MixingBowlObjects.Whisked), Show(MixingBowlObjects.Dipped)])
        .Success(MixingBowl, 3, [Hide(MixingBowlObjects.Dipped), Show(MixingBowlObjects.Batter)])
        .Success(Pan, 0, [Show(PanObjects.Fish)])
        .Success(Pan, 1, [Hide(PanObjects.Fish)])
        .Success(Counter, 0, [Show(CounterObjects.FirstOpen)])
        .Success(Counter, 1, [Hide(CounterObjects.FirstOpen)])
        .Success(Counter, 2, [Show(CounterObjects.SecondOpen)])
        .Success(Counter, 3, [Hide(CounterObjects.SecondOpen)])
        .Success(Keypad, 0, [Hide(KeypadObjects.Screws)])
        .Success(Keypad, 1, [Hide(KeypadObjects.Cover)])
        .Success(Keypad, 2, [UnlockDoor(KeypadObjects.Door)])
        .Door(Exit, [], unlock: [], refused: [Sound(eSE_S11_18_s2)], opening: [Sound(eSE_S11_19_s3)])
        .OtherDoors(refused: [], opening: []);
}
