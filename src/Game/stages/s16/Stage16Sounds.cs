/*
 * Maps stage 16's sound ids to recipes by calling the voice functions of SoundVoices. The static
 * imports let ids and voices stand without their class names. A voice called without a number uses
 * its default argument, so two ids may share a voice and still differ, as with Thud(0.8f) and
 * Thud(0.7f).
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S16;

/// <summary>The recipe of each of stage 16's sounds, chosen by what the sound is played for.</summary>
public static class Stage16Sounds
{
    /// <summary>
    /// The initializer turns each row into an Add call, in the order written, when the static field
    /// is initialised. The finished table is then shared, and readonly keeps the field from being
    /// pointed at another one.
    /// </summary>
    public static readonly StageSounds Table = new(Stage16Content.Number)
    {
        { eSE_S16_1_s41, Creak(1.1f) },
        { eSE_S16_2_s57, Switch() },
        { eSE_S16_3_s19, Chime() },
        { eSE_S16_4_s28, Lid() },
        { eSE_S16_5_s77, Clink(1.1f) },
        { eSE_S16_6_s13, Switch(0.9f) },
        { eSE_S16_7_s29, Beep() },
        { eSE_S16_8_s31, Buzz() },
        { eSE_S16_9_s19, Chime() },
        { eSE_S16_10_s47, Clank() },
        { eSE_S16_11_s50, Rattle(0.9f) },
        { eSE_S16_12_s37, Creak(0.7f) },
        { eSE_S16_13_s48, Lid(1.2f) },
        { eSE_S16_14_s33, Clank(0.7f) },
        { eSE_S16_15_s25, Ratchet() },
        { eSE_S16_16_s36, Cut(1.1f) },
        { eSE_S16_17_s7, Creak(1.3f) },
        { eSE_S16_18_s79, Paper(0.5f) },
        { eSE_S16_19_s20, Click(1.1f) },
        { eSE_S16_20_s26, Press(0.9f) },
        { eSE_S16_21_s32, Chime() },
        { eSE_S16_22_s31, Buzz() },
        { eSE_S16_23_s26, Press(0.9f) },
        { eSE_S16_24_s29, Beep() },
        { eSE_S16_25_s32, Chime() },
        { eSE_S16_26_s31, Buzz() },
        { eSE_S16_27_s97, Hiss(0.8f) },
        { eSE_S16_28_s48, Lid(1.2f) },
        { eSE_S16_29_s23, Rattle(0.9f) },
        { eSE_S16_30_s77, Clink(0.9f) },
        { eSE_S16_31_s19, Press() },
        { eSE_S16_32_s4, KeyTurn() },
        { eSE_S16_33_s26, Press(0.9f) },
        { eSE_S16_34_s3, Creak(0.7f) },
        { eSE_S16_35_s9, Thud(0.8f) },
        { eSE_S16_36_s248, Thud(0.7f) },
        { eSE_S16_37_s109, Slash() },
    };
}
