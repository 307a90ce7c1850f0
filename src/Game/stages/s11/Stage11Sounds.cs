/*
 * Pairs stage 11's sound ids with the voices that make them, in one table built when the class is
 * initialised; ids and voice calls both stand bare because of the static usings.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S11;

/// <summary>The recipe of each of stage 11's sounds, chosen by what the sound is played for.</summary>
public static class Stage11Sounds
{
    /// <summary>
    /// Each row becomes an Add call on the new table, made in the order written. The ending of an
    /// id does not settle its voice, so choose per id: both s7 rows use Creak(1.3f), but s74 is
    /// Buzz(1.1f) in row 2 and Rattle(1.1f) in row 23.
    /// </summary>
    public static readonly StageSounds Table = new(Stage11Content.Number)
    {
        { eSE_S11_1_s7, Creak(1.3f) },
        { eSE_S11_2_s74, Buzz(1.1f) },
        { eSE_S11_3_s13, Clank(1.3f) },
        { eSE_S11_4_s41, Creak(1.1f) },
        { eSE_S11_5_s111, Bubble(0.8f) },
        { eSE_S11_6_s207, Splash() },
        { eSE_S11_7_s255, Splash(0.9f) },
        { eSE_S11_8_s19, Knock(1.5f) },
        { eSE_S11_9_s246, Ratchet(1.6f) },
        { eSE_S11_10_s251, Paper(0.4f) },
        { eSE_S11_11_s25, Ratchet() },
        { eSE_S11_12_s7, Creak(1.3f) },
        { eSE_S11_13_s24, Slide(1.3f) },
        { eSE_S11_14_s96, Splash(1.2f) },
        { eSE_S11_15_s54, Fire(1.6f) },
        { eSE_S11_16_s48, Lid(1.2f) },
        { eSE_S11_17_s78, Splash(1.1f) },
        { eSE_S11_18_s2, Rattle() },
        { eSE_S11_19_s3, Creak(0.7f) },
        { eSE_S11_20_s25, Ratchet() },
        { eSE_S11_21_s19, Lid() },
        { eSE_S11_22_s4, KeyTurn() },
        { eSE_S11_23_s74, Rattle(1.1f) },
        { eSE_S11_24_s41, Creak(1.1f) },
        { eSE_S11_25_s29, Beep() },
        { eSE_S11_26_s31, Buzz() },
        { eSE_S11_27_s32, Chime() },
    };
}
