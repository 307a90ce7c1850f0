/*
 * Pairs stage 5's sound ids, taken from eSE_InGame, with recipes made by the SoundVoices methods,
 * both named bare through the static usings, and keeps them in one table built under the stage's
 * number.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S05;

/// <summary>The recipe of each of stage 5's sounds, chosen by what the sound is played for.</summary>
public static class Stage05Sounds
{
    /// <summary>
    /// The initializer calls each voice method once, as the table is built, not when a sound plays.
    /// Ids may share a voice: Creak serves three, with 1.6, 0.7 and 0.75, while Slash() serves two
    /// unchanged, so editing one row leaves the others as they are.
    /// </summary>
    public static readonly StageSounds Table = new(Stage05Content.Number)
    {
        { eSE_S5_1_s28, Cut(0.9f) },
        { eSE_S5_2_s109, Slash() },
        { eSE_S5_3_s225, Ratchet(0.7f) },
        { eSE_S5_4_s72, Clink() },
        { eSE_S5_5_s113, Creak(1.6f) },
        { eSE_S5_6_s13, Press(0.8f) },
        { eSE_S5_7_s19, Lid() },
        { eSE_S5_8_s48, Slide(1.1f) },
        { eSE_S5_9_s76, Whoosh() },
        { eSE_S5_10_s13, Click(1.2f) },
        { eSE_S5_11_s19, Chime() },
        { eSE_S5_12_s50, Rattle(0.9f) },
        { eSE_S5_13_s21, Motor(0.9f) },
        { eSE_S5_14_s30, Slide() },
        { eSE_S5_15_s20, Fire(1.4f) },
        { eSE_S5_16_s225, Paper(1.2f) },
        { eSE_S5_17_s2, Rattle() },
        { eSE_S5_18_s4, KeyTurn() },
        { eSE_S5_19_s3, Creak(0.7f) },
        { eSE_S5_20_s13, Fire(1.5f) },
        { eSE_S5_21_s214, Paper(1.2f) },
        { eSE_S5_22_s4, KeyTurn() },
        { eSE_S5_23_s48, Lid(1.2f) },
        { eSE_S5_24_s26, Press(0.9f) },
        { eSE_S5_25_s109, Slash() },
        { eSE_S5_26_s19, Chime(1.1f) },
        { eSE_S5_27_s224, Creak(0.75f) },
    };
}
