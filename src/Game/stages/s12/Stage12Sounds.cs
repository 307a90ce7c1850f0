/*
 * Pairs each stage 12 sound id with a recipe built by a voice call, in one static table filled
 * when the type is initialised. The two static usings let ids and voices stand unqualified.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S12;

/// <summary>The recipe of each of stage 12's sounds, chosen by what the sound is played for.</summary>
public static class Stage12Sounds
{
    /// <summary>
    /// The initializer adds entries in order, numbered 1 to 29 without a gap. The trailing _s
    /// number does not decide the recipe: sounds 12, 19, 22 and 28 all end in _s13 yet get Clink,
    /// Knock, Fire and Clank. One voice can serve several sounds through its argument, as Creak
    /// does with 1.8, 1.1, 1.3 and 0.7.
    /// </summary>
    public static readonly StageSounds Table = new(Stage12Content.Number)
    {
        { eSE_S12_1_s30, Slide() },
        { eSE_S12_2_s48, Lid(1.2f) },
        { eSE_S12_3_s248, Glass() },
        { eSE_S12_4_s113, Creak(1.8f) },
        { eSE_S12_5_s24, Creak(1.1f) },
        { eSE_S12_6_s252, Cut() },
        { eSE_S12_7_s248, Glass() },
        { eSE_S12_8_s4, KeyTurn() },
        { eSE_S12_9_s0, Click(0.8f) },
        { eSE_S12_10_s21, Chime(0.8f) },
        { eSE_S12_11_s6, Lever() },
        { eSE_S12_12_s13, Clink(0.9f) },
        { eSE_S12_13_s256, Pour(1.1f) },
        { eSE_S12_14_s251, Paper(0.4f) },
        { eSE_S12_15_s7, Creak(1.3f) },
        { eSE_S12_16_s249, Clank(0.8f) },
        { eSE_S12_17_s250, Splash(1.5f) },
        { eSE_S12_18_s71, Paper(1.1f) },
        { eSE_S12_19_s13, Knock(1.4f) },
        { eSE_S12_20_s69, Buzz(0.9f) },
        { eSE_S12_21_s19, Chime() },
        { eSE_S12_22_s13, Fire(1.5f) },
        { eSE_S12_23_s30, Knock(1.3f) },
        { eSE_S12_24_s2, Rattle() },
        { eSE_S12_25_s72, Clink() },
        { eSE_S12_26_s19, Lid(0.9f) },
        { eSE_S12_27_s257, Knock(0.6f) },
        { eSE_S12_28_s13, Clank(1.2f) },
        { eSE_S12_29_s3, Creak(0.7f) },
    };
}
