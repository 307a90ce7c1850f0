/*
 * Pairs stage 3's sound ids with the voices that make them, as one static table and no other
 * logic. The two static usings let a row name an enum member and a voice call without their type
 * names, so a new row needs a member of the first and a method of the second.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S03;

/// <summary>The recipe of each of stage 3's sounds, chosen by what the sound is played for.</summary>
public static class Stage03Sounds
{
    /// <summary>
    /// The initializer turns each row into an Add call, run in order once, when the class is
    /// initialised; an exception from a voice or an Add would leave the whole class unusable. The
    /// ending of an id does not settle its voice: the two ending in s31 get Buzz and Chime, and s7
    /// gets Creak at 1.3 twice and at 0.8 once, so choose by the full id.
    /// </summary>
    public static readonly StageSounds Table = new(Stage03Content.Number)
    {
        { eSE_S3_1_s97, Hiss(1.2f) },
        { eSE_S3_2_s29, Beep() },
        { eSE_S3_3_s32, Chime() },
        { eSE_S3_4_s31, Buzz() },
        { eSE_S3_5_s2, Rattle() },
        { eSE_S3_6_s3, Creak(0.7f) },
        { eSE_S3_7_s208, Drill(0.6f) },
        { eSE_S3_8_s7, Creak(1.3f) },
        { eSE_S3_9_s209, KeyTurn(0.9f) },
        { eSE_S3_10_s74, Rattle(1.1f) },
        { eSE_S3_11_s41, Creak(1.1f) },
        { eSE_S3_12_s48, Lid(1.2f) },
        { eSE_S3_13_s19, Lid(1.1f) },
        { eSE_S3_14_s7, Creak(1.3f) },
        { eSE_S3_15_s42, Ratchet(0.9f) },
        { eSE_S3_16_s25, KeyTurn() },
        { eSE_S3_17_s19, Lid() },
        { eSE_S3_18_s47, Clank() },
        { eSE_S3_19_s203, Lever(0.8f) },
        { eSE_S3_20_s50, Rattle(0.9f) },
        { eSE_S3_21_s7, Creak(0.8f) },
        { eSE_S3_22_s210, Bite() },
        { eSE_S3_23_s6, Lever() },
        { eSE_S3_24_s211, Motor() },
        { eSE_S3_25_s84, KeyTurn(0.8f) },
        { eSE_S3_26_s57, Switch() },
        { eSE_S3_27_s29, Beep(1.5f) },
        { eSE_S3_28_s31, Chime() },
        { eSE_S3_29_s19, Slide(1.2f) },
        { eSE_S3_30_s4, KeyTurn() },
        { eSE_S3_31_s74, Rattle(1.1f) },
        { eSE_S3_32_s77, Knock() },
        { eSE_S3_33_s204, Pour() },
        { eSE_S3_34_s112, Clank(1.2f) },
        { eSE_S3_35_s212, Pour(0.8f) },
        { eSE_S3_36_s25, KeyTurn(0.9f) },
        { eSE_S3_37_s50, Rattle(0.8f) },
        { eSE_S3_38_s50, Unlatch(0.9f) },
        { eSE_S3_39_s109, Slash() },
        { eSE_S3_40_s237, Chime(1.3f) },
        { eSE_S3_41_s19, Lid(0.9f) },
        { eSE_S3_42_s23, Thud(1.2f) },
    };
}
