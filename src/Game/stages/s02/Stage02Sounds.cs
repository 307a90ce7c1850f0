/*
 * Pairs each stage 2 sound id with a voice built by a SoundVoices call, all held in one static
 * table made under the stage's number. The two static usings let ids and voices stand here without
 * their type names.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S02;

/// <summary>The recipe of each of stage 2's sounds, chosen by what the sound is played for.</summary>
public static class Stage02Sounds
{
    /// <summary>
    /// Each row becomes an Add call on the new table, run once when the type is initialised. The
    /// id's ending doesn't settle the voice: of the ids ending in s19, 12 gets Lid(1.1f), 15
    /// Unlatch() and 20 Motor(1.4f), so choose a row by its whole id.
    /// </summary>
    public static readonly StageSounds Table = new(Stage02Content.Number)
    {
        { eSE_S2_1_s30, Slide() },
        { eSE_S2_2_s7, Creak(1.3f) },
        { eSE_S2_3_s33, Clank(0.7f) },
        { eSE_S2_4_s55, Paper() },
        { eSE_S2_5_s29, Click(0.9f) },
        { eSE_S2_6_s32, Chime() },
        { eSE_S2_7_s34, Press(1.2f) },
        { eSE_S2_8_s83, DingDong() },
        { eSE_S2_9_s50, Rattle(0.9f) },
        { eSE_S2_10_s75, Creak(0.6f) },
        { eSE_S2_11_s28, Lid() },
        { eSE_S2_12_s19, Lid(1.1f) },
        { eSE_S2_13_s36, Click(1.1f) },
        { eSE_S2_14_s26, Rattle(1.3f) },
        { eSE_S2_15_s19, Unlatch() },
        { eSE_S2_16_s7, Clank(0.9f) },
        { eSE_S2_17_s36, Clank(0.8f) },
        { eSE_S2_18_s207, Splash(1.3f) },
        { eSE_S2_19_s4, KeyTurn() },
        { eSE_S2_20_s19, Motor(1.4f) },
        { eSE_S2_21_s34, Press(1.2f) },
        { eSE_S2_22_s0, Click(0.8f) },
        { eSE_S2_23_s32, Chime() },
        { eSE_S2_24_s20, Beep(1.4f) },
        { eSE_S2_25_s37, Motor(1.2f) },
        { eSE_S2_26_s11, Creak(0.6f) },
        { eSE_S2_27_s0, Click(0.8f) },
        { eSE_S2_28_s0, Click(0.8f) },
    };
}
