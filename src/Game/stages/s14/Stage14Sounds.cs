/*
 * Pairs stage 14's sound ids from eSE_InGame with recipes built by SoundVoices; the two static
 * usings let both be written without a class name.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S14;

/// <summary>The recipe of each of stage 14's sounds, chosen by what the sound is played for.</summary>
public static class Stage14Sounds
{
    /// <summary>
    /// Each row compiles to an Add call on the new StageSounds, run in the order written when the
    /// class is initialised; readonly fixes the reference, not the contents. Pick a recipe per row,
    /// not from the id's last part: eSE_S14_3_s19 gets Lid while eSE_S14_9_s19 gets Clank, and the
    /// ids ending in s50 are split between Knock, Buzz and Clink.
    /// </summary>
    public static readonly StageSounds Table = new(Stage14Content.Number)
    {
        { eSE_S14_1_s54, Paper(0.5f) },
        { eSE_S14_2_s4, KeyTurn() },
        { eSE_S14_3_s19, Lid() },
        { eSE_S14_4_s248, Glass() },
        { eSE_S14_5_s71, Pour(1.3f) },
        { eSE_S14_6_s82, Hiss() },
        { eSE_S14_7_s2, Rattle() },
        { eSE_S14_8_s3, Creak(0.7f) },
        { eSE_S14_9_s19, Clank() },
        { eSE_S14_10_s32, Chime() },
        { eSE_S14_11_s26, Press(0.9f) },
        { eSE_S14_12_s31, Buzz() },
        { eSE_S14_13_s32, Chime() },
        { eSE_S14_14_s267, Glass(1.5f) },
        { eSE_S14_15_s50, Knock(0.7f) },
        { eSE_S14_16_s66, Creak(0.5f) },
        { eSE_S14_17_s50, Knock(0.7f) },
        { eSE_S14_18_s64, Slide(0.6f) },
        { eSE_S14_19_s66, Chime(0.9f) },
        { eSE_S14_20_s50, Buzz(0.9f) },
        { eSE_S14_21_s50, Knock(0.6f) },
        { eSE_S14_22_s66, Chime(0.9f) },
        { eSE_S14_23_s50, Clink(0.8f) },
        { eSE_S14_24_s64, Press(0.7f) },
        { eSE_S14_25_s32, Chime() },
        { eSE_S14_26_s31, Buzz() },
        { eSE_S14_27_s50, Knock(0.6f) },
        { eSE_S14_28_s0, Click(0.8f) },
        { eSE_S14_29_s78, Knock(1.3f) },
        { eSE_S14_30_s0, Click(0.8f) },
        { eSE_S14_31_s4, KeyTurn() },
    };
}
