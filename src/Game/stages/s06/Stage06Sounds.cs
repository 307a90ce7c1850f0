/*
 * Maps the stage's sound ids, numbered 1 to 27, to the voices that produce them; the stage
 * descriptor passes the table on as its sound recipes. Several ids may share one recipe, as 6 and
 * 13 both use `Press(1.2f)`.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S06;

/// <summary>The recipe of each of stage 6's sounds, chosen by what the sound is played for.</summary>
public static class Stage06Sounds
{
    /// <summary>
    /// Each row becomes an `Add` call when the class is first used. The number varies a voice, so
    /// `Clank(0.8f)` and `Clank(1.1f)` are two variants of one sound.
    /// </summary>
    public static readonly StageSounds Table = new(Stage06Content.Number)
    {
        { eSE_S6_1_s30, Slide() },
        { eSE_S6_2_s2, Rattle() },
        { eSE_S6_3_s4, KeyTurn() },
        { eSE_S6_4_s97, Pour(1.1f) },
        { eSE_S6_5_s26, Press(0.9f) },
        { eSE_S6_6_s34, Press(1.2f) },
        { eSE_S6_7_s39, Motor(1.3f) },
        { eSE_S6_8_s50, Clank(0.8f) },
        { eSE_S6_9_s107, Cut(0.7f) },
        { eSE_S6_10_s7, Creak(1.3f) },
        { eSE_S6_11_s48, Chime() },
        { eSE_S6_12_s19, Clank(1.1f) },
        { eSE_S6_13_s34, Press(1.2f) },
        { eSE_S6_14_s31, Buzz() },
        { eSE_S6_15_s32, Chime() },
        { eSE_S6_16_s20, Beep(1.3f) },
        { eSE_S6_17_s25, Ratchet() },
        { eSE_S6_18_s108, Paper(0.7f) },
        { eSE_S6_19_s13, Click(0.9f) },
        { eSE_S6_20_s109, Slash() },
        { eSE_S6_21_s21, Slide(0.8f) },
        { eSE_S6_22_s28, Lid() },
        { eSE_S6_23_s3, Creak(0.7f) },
        { eSE_S6_24_s71, Paper(0.6f) },
        { eSE_S6_25_s23, Rattle(0.9f) },
        { eSE_S6_26_s25, Ratchet() },
        { eSE_S6_27_s48, Lever() },
    };
}
