/*
 * Pairs stage 17's sound ids with voices made by calls such as Creak or Lid, so the rows of
 * Stage17Reactions name only an id and what is heard is settled here.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S17;

/// <summary>The recipe of each of stage 17's sounds, chosen by what the sound is played for.</summary>
public static class Stage17Sounds
{
    /// <summary>
    /// A row serves every place that plays its id: eSE_S17_10_s48 is listed for both the table and
    /// the locked cupboard in Stage17Reactions, so changing its Lid(1.2f) alters both. Equal voices
    /// still keep separate rows, as ids 7 and 25 do with Click(1.1f), so either can change alone.
    /// </summary>
    public static readonly StageSounds Table = new(Stage17Content.Number)
    {
        { eSE_S17_1_s7, Creak(1.3f) },
        { eSE_S17_2_s78, Knock(1.3f) },
        { eSE_S17_3_s19, Lever(1.3f) },
        { eSE_S17_4_s253, Motor(1.6f) },
        { eSE_S17_5_s26, Press() },
        { eSE_S17_6_s19, Unlatch() },
        { eSE_S17_7_s36, Click(1.1f) },
        { eSE_S17_8_s30, Slide() },
        { eSE_S17_9_s4, KeyTurn() },
        { eSE_S17_10_s48, Lid(1.2f) },
        { eSE_S17_11_s26, Knock(1.2f) },
        { eSE_S17_12_s36, Switch() },
        { eSE_S17_13_s57, Clank(1.4f) },
        { eSE_S17_14_s13, PowerUp() },
        { eSE_S17_15_s13, Click(0.9f) },
        { eSE_S17_16_s32, Chime() },
        { eSE_S17_17_s21, Fanfare(1.2f) },
        { eSE_S17_18_s10, Rattle(1.2f) },
        { eSE_S17_19_s11, Creak(0.6f) },
        { eSE_S17_20_s247, Fire(0.8f) },
        { eSE_S17_21_s28, Lid() },
        { eSE_S17_22_s41, Creak(1.1f) },
        { eSE_S17_23_s74, Rattle(0.7f) },
        { eSE_S17_24_s16, Thud() },
        { eSE_S17_25_s36, Click(1.1f) },
        { eSE_S17_26_s36, Press() },
        { eSE_S17_27_s48, Unlatch() },
        { eSE_S17_28_s47, Clank() },
        { eSE_S17_29_s254, Fire(1.1f) },
        { eSE_S17_30_s50, Knock(0.8f) },
        { eSE_S17_31_s57, Ratchet(0.8f) },
        { eSE_S17_32_s6, Chime() },
    };
}
