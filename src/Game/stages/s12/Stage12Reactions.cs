using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S12.Stage12Rooms;

namespace RoomEscape.Game.Stages.S12;

/// <summary>
/// The room reactions of global stage 12, row by row as its tables list them. The inkpot is the source of the inked
/// quill and is never taken itself. The worm box and the flower vase act in their conditions and answer false; the
/// vase's collider goes off with its first swap, so it breaks once. The exit gate takes one ball a tap into its
/// socket and opens only once all three sit there; the low door behind the ivy unlocks as it is first tapped.
/// </summary>
public static class Stage12Reactions
{
    public const string Hammer = "s2_hammer";

    public static readonly StageReactions Table = new StageReactions(Stage12Content.Number)
        .Item(InkPot, [If(InHand("s2_Quill_1"), Sound(eSE_S12_17_s250), Used(Room), Consume, Give(InkPot)), AnswersFalse], [])
        .Swap(WormBox, [Sound(eSE_S12_26_s19), ToggleLook, FlipHiddenItems, AnswersFalse], [])
        .Swap(FlowerVase, [If(InHand(Hammer), Sound(eSE_S12_3_s248), Used(Room), ToggleLook, FlipHiddenItems, Hint(Stage12Steps.VaseBroken)), AnswersFalse], [])
        .Container(ShearsChest, [], [Sound(eSE_S12_1_s30)])
        .Container(Box, [], [Sound(eSE_S12_2_s48)])
        .Refusal(Spike, [If(Shown(SpikeParts.Plank), Sound(eSE_S12_15_s7), Hide(SpikeParts.Plank), Show(SpikeParts.Pit), AnswersFalse)])
        .Success(Cabinet, 0, [Hide(CabinetParts.Nails), Show(CabinetParts.Open), Show(CabinetParts.FirstThing), Show(CabinetParts.SecondThing)])
        .Success(Cabinet, 1, [Hide(CabinetParts.FirstThing)])
        .Success(Cabinet, 2, [Hide(CabinetParts.SecondThing)])
        .Success(Terrace, 0, [Hide(TerraceParts.Ivy), Show(TerraceParts.Hammer)])
        .Success(Terrace, 1, [Hide(TerraceParts.Hammer), Show(TerraceParts.Keyhole)])
        .Success(Terrace, 2, [Show(TerraceParts.Door), Show(TerraceParts.Key)])
        .Success(Mirror, 0, [Show(MirrorParts.Broken)])
        .Success(Mirror, 1, [Hide(MirrorParts.Broken), Show(MirrorParts.Open), Show(MirrorParts.YellowBall)])
        .Success(Ompicture, 0, [Hide(ThreeLooks.First), Show(ThreeLooks.Second)])
        .Success(Bucket, 0, [Hide(ThreeLooks.First), Show(ThreeLooks.Second)])
        .Success(Bucket, 1, [Hide(ThreeLooks.Second), Show(ThreeLooks.Third)])
        .Success(Bucket, 2, [Hide(ThreeLooks.Third)])
        .Success(Fish, 0, [Hide(ThreeLooks.First), Show(ThreeLooks.Second)])
        .Success(Fish, 1, [Hide(ThreeLooks.Second), Show(ThreeLooks.Third)])
        .Success(Spike, 0, [Show(SpikeParts.SprungBucket)])
        .Door(
            ExitDoor,
            [PlaceBall(Gate.Red, "s2_redball"), PlaceBall(Gate.Blue, "s2_blueball"), PlaceBall(Gate.Yellow, "s2_yellowball"),
             If(All(Shown(Gate.Red), Shown(Gate.Blue), Shown(Gate.Yellow)), AnswersTrue).Else(AnswersFalse)],
            unlock: [],
            refused: [Sound(eSE_S12_24_s2)],
            opening: [Sound(eSE_S12_29_s3)])
        .Door(SecretDoor, [MarkUnlocked], unlock: [], refused: [], opening: []);

    /// <summary>A ball in hand goes into its empty socket of the gate and is used up.</summary>
    private static Term PlaceBall(int socket, string ball) =>
        If(All(Hidden(socket), InHand(ball)), Sound(eSE_S12_25_s72), Show(socket), Used(Room), Consume);
}
