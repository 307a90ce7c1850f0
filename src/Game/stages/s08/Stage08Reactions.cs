using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S08.Stage08Rooms;

namespace RoomEscape.Game.Stages.S08;

/// <summary>
/// The room reactions of global stage 8, row by row as its tables list them. The three key safes spend their first
/// tap with the key on unlocking and keep the key in hand, so one key opens one safe and the next key lies inside it.
/// The gear safe's object opens the popup until the gears release the door; its next tap swings the door open instead.
/// </summary>
public static class Stage08Reactions
{
    public static readonly StageReactions Table = new StageReactions(Stage08Content.Number)
        .Item(S8_Popup_3.Print, [InHand(S8_Popup_2.Tape)], [Sound(eSE_S8_2_s79), Used(Popup), Consume])
        .Reveal("safe_a_1", KeySafe("s8_key_a"), [])
        .Reveal("safe_b_1", KeySafe("s8_key_b"), [])
        .Reveal("safe_ab_1", KeySafe("s8_key_ab", Hint(Stage08Steps.SafeAb)), [])
        .Reveal(LeverMount, [InHand("s8_lever")], [Sound(eSE_S8_15_s15), Consume])
        .Reveal("Room3_lever_1", [], [Sound(eSE_S8_16_s7), Hide(ShutterParts.Shutter), ColliderOn(ShutterParts.SecretDoor)])
        .Swap("safe_2_2", [Sound(eSE_S8_21_s50), AnswersFalse], [])
        .Container("cabinet_1", [], [Sound(eSE_S8_5_s7)])
        .Container(["safe_1_1", "safe_2_1"], [], [Sound(eSE_S8_7_s11)])
        .Container("draw_1", [], [Sound(eSE_S8_10_s30)])
        .Container("wastebasket_1", [], [Sound(eSE_S8_11_s19)])
        .Container("Room2_draw_1", [], [Sound(eSE_S8_14_s30)])
        .Refusal(GearSafe,
            [If(Shown(GearSafeParts.Released),
                Sound(eSE_S8_29_s7), Hide(GearSafeParts.Released), Show(GearSafeParts.Open), Show(GearSafeParts.Key),
                OwnColliderOff, OwnPictureOff, AnswersFalse)
             .Else(If(Hidden(GearSafeParts.Open), AnswersTrue).Else(AnswersFalse))])
        .Success(Frames, 0, [Show(FrameParts.Niche), Hide(FrameParts.Panel)])
        .Success(GlassCase, 0, [Hide(GlassCaseParts.Print)])
        .Success(Reader, 0, [Show(ReaderParts.Tape), Hide(ReaderParts.RedLamp), Show(ReaderParts.GreenLamp), UnlockDoor(ReaderParts.Door)])
        .Success(SliderLock, 0, [UnlockDoor(SliderParts.Door), Show(SliderParts.BlueLamp), Hide(SliderParts.RedLamp), Show(SliderParts.Bolt)])
        .Success(GearSafe, 0, [Hide(GearSafeParts.Lock), Show(GearSafeParts.Released)])
        .Door("Door_Clear", [Key("s8_door_key")], unlock: [Sound(eSE_S8_30_s4), Used(Room), Consume, Hide(ExitParts.LockedLamp), Show(ExitParts.UnlockedLamp)], refused: [Sound(eSE_S8_6_s23)], opening: [Sound(eSE_S8_7_s11)])
        .Door(SecretExit, [Key(Stage08Content.SecretKey)], unlock: [Sound(eSE_S8_30_s4), Used(Room)], refused: [Sound(eSE_S8_18_s50)], opening: [Sound(eSE_S8_17_s7)])
        .Door(StudyDoor, [], unlock: [], refused: [Sound(eSE_S8_6_s23)], opening: [Sound(eSE_S8_7_s11)])
        .Door(LabDoor, [], unlock: [], refused: [Sound(eSE_S8_6_s23)], opening: [Sound(eSE_S8_8_s84)]);

    /// <summary>
    /// A safe's condition: with its key in hand the first tap unlocks it and leaves it shut, without it the tap only
    /// rattles the handle; once unlocked every tap opens. The key stays in hand.
    /// </summary>
    private static Term[] KeySafe(string key, params Term[] alsoOnUnlock) =>
        [If(Unlocked, Sound(eSE_S8_17_s7), AnswersTrue)
            .ElseIf(InHand(key), [MarkUnlocked, Sound(eSE_S8_30_s4), Used(Room), .. alsoOnUnlock, AnswersFalse])
            .Else(Sound(eSE_S8_18_s50), AnswersFalse)];
}
