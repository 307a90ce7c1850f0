/*
 * Pairs each stage 18 sound id with the voice recipe that synthesises it, in one table built once
 * when the class is first used. The ids and the recipe methods come in through the two static
 * usings, so a row names both without a prefix.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S18;

/// <summary>The recipe of each of stage 18's sounds, chosen by what the sound is played for.</summary>
public static class Stage18Sounds
{
    /// <summary>
    /// Each row is an Add call, run in the order written. The ending of an id does not settle its
    /// recipe: eSE_S18_1_s19 gets Lid() while eSE_S18_4_s19 gets Clank(1.2f).
    /// </summary>
    public static readonly StageSounds Table = new(Stage18Content.Number)
    {
        { eSE_S18_1_s19, Lid() },
        { eSE_S18_2_s30, Slide() },
        { eSE_S18_3_s268, Shot(1.3f) },
        { eSE_S18_4_s19, Clank(1.2f) },
        { eSE_S18_5_s269, Slash(0.9f) },
        { eSE_S18_6_s270, Growl(0.8f) },
        { eSE_S18_7_s4, KeyTurn() },
        { eSE_S18_8_s19, Unlatch() },
        { eSE_S18_9_s25, Ratchet() },
        { eSE_S18_10_s19, Creak(1.3f) },
        { eSE_S18_11_s36, Cut(1.1f) },
        { eSE_S18_12_s3, Creak(0.7f) },
        { eSE_S18_13_s271, Motor(2f) },
        { eSE_S18_14_s72, Coin(0.8f) },
        { eSE_S18_15_s262, Ratchet(1.2f) },
        { eSE_S18_16_s57, Clank(1.4f) },
        { eSE_S18_17_s48, Ratchet(0.8f) },
        { eSE_S18_18_s13, Click(0.7f) },
        { eSE_S18_19_s19, Unlatch() },
        { eSE_S18_20_s48, Chime() },
        { eSE_S18_21_s72, Clink() },
        { eSE_S18_22_s26, Click(1.1f) },
        { eSE_S18_23_s34, Press() },
        { eSE_S18_24_s32, Unlatch() },
        { eSE_S18_25_s85, Beep(0.8f) },
        { eSE_S18_26_s47, Clank() },
        { eSE_S18_27_s39, Lever() },
        { eSE_S18_28_s72, Clink(1.2f) },
        { eSE_S18_29_s109, Slash() },
    };
}
