/*
 * Pairs each sound id of the stage with the voice that makes it, most voices coming from
 * SoundVoices and some taking a number that varies them. Stage07Reactions names several of these
 * ids in its rows, so a change here alters what those rows sound like without touching them.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S07;

/// <summary>The recipe of each of stage 7's sounds, chosen by what the sound is played for.</summary>
public static class Stage07Sounds
{
    /// <summary>
    /// One voice can serve several ids: Creak is given 1.1 for the cupboards, 0.7 for opening doors
    /// and 1.3 for the fallen box.
    /// </summary>
    public static readonly StageSounds Table = new(Stage07Content.Number)
    {
        { eSE_S7_1_s41, Creak(1.1f) },
        { eSE_S7_2_s19, Unlatch() },
        { eSE_S7_3_s30, Slide() },
        { eSE_S7_4_s48, Lid(1.2f) },
        { eSE_S7_5_s15, Click() },
        { eSE_S7_6_s4, KeyTurn() },
        { eSE_S7_7_s2, Rattle() },
        { eSE_S7_8_s3, Creak(0.7f) },
        { eSE_S7_9_s85, Cut(0.9f) },
        { eSE_S7_10_s88, Thud(0.9f) },
        { eSE_S7_11_s222, Squeak() },
        { eSE_S7_12_s223, Bite(1.3f) },
        { eSE_S7_13_s221, Squeak(0.6f) },
        { eSE_S7_14_s7, Creak(1.3f) },
        { eSE_S7_15_s19, Unlatch() },
        { eSE_S7_16_s220, DingDong(0.8f) },
        { eSE_S7_17_s26, Press(0.9f) },
        { eSE_S7_18_s32, Chime() },
        { eSE_S7_19_s25, Ratchet() },
        { eSE_S7_20_s19, Unlatch() },
        { eSE_S7_21_s26, Press(0.9f) },
        { eSE_S7_22_s205, Chime() },
        { eSE_S7_23_s78, Knock(1.3f) },
        { eSE_S7_24_s26, Press(0.9f) },
        { eSE_S7_25_s15, Press() },
        { eSE_S7_26_s16, Slide(1.2f) },
        { eSE_S7_27_e16, Knock(1.4f) },
        { eSE_S7_28_s26, Press(0.9f) },
        { eSE_S7_29_s2, Rattle() },
        { eSE_S7_30_s235, Hiss(0.7f) },
        { eSE_S7_31_s4, KeyTurn() },
    };
}
