/*
 * Maps each sound id of the stage to a recipe built by a voice function, in one table made when
 * the class is first used. The static imports let the ids and the voices be written without their
 * class names.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S20;

/// <summary>The recipe of each of stage 20's sounds, chosen by what the sound is played for.</summary>
public static class Stage20Sounds
{
    /// <summary>
    /// Several ids share a voice and differ only in the number passed, as with Cut(0.8f) and
    /// Cut(0.9f); a call such as Chime() leaves the number out. Each id has one entry, so a new
    /// sound needs its own line here.
    /// </summary>
    public static readonly StageSounds Table = new(Stage20Content.Number)
    {
        { eSE_S20_1_s113, Cut(0.8f) },
        { eSE_S20_2_s242, Fire() },
        { eSE_S20_3_s72, Clink() },
        { eSE_S20_4_s28, Cut(0.9f) },
        { eSE_S20_5_s2, Rattle() },
        { eSE_S20_6_s3, Creak(0.7f) },
        { eSE_S20_7_s4, KeyTurn() },
        { eSE_S20_8_s48, Lid(1.2f) },
        { eSE_S20_9_s19, Clank(1.2f) },
        { eSE_S20_10_s272, Bite(0.9f) },
        { eSE_S20_11_s78, Knock(1.3f) },
        { eSE_S20_12_s13, Click(0.9f) },
        { eSE_S20_13_s19, Unlatch() },
        { eSE_S20_14_s19, Beep(0.9f) },
        { eSE_S20_15_s29, Beep() },
        { eSE_S20_16_s32, Chime() },
        { eSE_S20_17_s31, Buzz() },
        { eSE_S20_18_s71, Hiss(1.2f) },
        { eSE_S20_19_s26, Click(1.2f) },
        { eSE_S20_20_s75, Chime() },
        { eSE_S20_21_s31, Buzz() },
        { eSE_S20_22_s26, Click(1.3f) },
        { eSE_S20_23_s19, Chime(1.1f) },
        { eSE_S20_24_s14, Knock(1.4f) },
        { eSE_S20_25_s77, Knock(1.1f) },
        { eSE_S20_26_s75, Chime() },
        { eSE_S20_27_s31, Buzz() },
        { eSE_S20_28_s13, Click(0.9f) },
        { eSE_S20_29_s48, Unlatch() },
        { eSE_S20_30_s69, Buzz(0.9f) },
        { eSE_S20_31_s7, Creak(1.3f) },
        { eSE_S20_32_s26, Beep(0.9f) },
        { eSE_S20_33_s110, Beep(1.4f) },
    };
}
