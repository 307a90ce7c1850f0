/*
 * Ties stage 4's sound ids to recipes built by SoundVoices methods, some called with a number and
 * some without. The two static imports let a row name its id and its voice bare. The table is
 * filled while the class initialises, and nothing in this class plays a sound.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S04;

/// <summary>The recipe of each of stage 4's sounds, chosen by what the sound is played for.</summary>
public static class Stage04Sounds
{
    /// <summary>
    /// Each row is an Add call, run in the order written. Different ids may have equal recipes: 5
    /// and 17 both use a plain Chime, and 22 and 27 both use Creak(0.7f).
    /// </summary>
    public static readonly StageSounds Table = new(Stage04Content.Number)
    {
        { eSE_S4_1_s48, Creak(1.2f) },
        { eSE_S4_2_s77, Knock(1.1f) },
        { eSE_S4_3_s9, Knock(1.2f) },
        { eSE_S4_4_s26, Clink(0.9f) },
        { eSE_S4_5_s19, Chime() },
        { eSE_S4_6_s64, Clank(0.8f) },
        { eSE_S4_7_s75, Lid(0.9f) },
        { eSE_S4_8_s19, Slide(1.1f) },
        { eSE_S4_9_s96, Whoosh(0.6f) },
        { eSE_S4_10_s25, Ratchet() },
        { eSE_S4_11_s7, Clank(0.8f) },
        { eSE_S4_12_s81, Beep(0.9f) },
        { eSE_S4_13_s97, Hiss(0.6f) },
        { eSE_S4_14_s72, Clink() },
        { eSE_S4_15_s26, Press() },
        { eSE_S4_16_s29, Beep(1.2f) },
        { eSE_S4_17_s32, Chime() },
        { eSE_S4_18_s31, Buzz() },
        { eSE_S4_19_s19, Slide(1.1f) },
        { eSE_S4_20_s2, Rattle() },
        { eSE_S4_21_s4, KeyTurn() },
        { eSE_S4_22_s3, Creak(0.7f) },
        { eSE_S4_23_s41, Creak(1.1f) },
        { eSE_S4_24_s28, Lid() },
        { eSE_S4_25_s213, Clank(0.6f) },
        { eSE_S4_26_s7, Creak(1.4f) },
        { eSE_S4_27_s19, Creak(0.7f) },
        { eSE_S4_28_s57, Switch() },
        { eSE_S4_29_s109, Slash() },
        { eSE_S4_30_s7, Clank(0.9f) },
        { eSE_S4_31_s49, Chime(1.1f) },
        { eSE_S4_32_s50, Rattle(0.8f) },
    };
}
