/*
 * Assigns stage 9's sound ids to voices from SoundVoices, giving the stage one table in which to
 * change how an action sounds. Stage09Reactions plays many of these ids by name.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S09;

/// <summary>The recipe of each of stage 9's sounds, chosen by what the sound is played for.</summary>
public static class Stage09Sounds
{
    /// <summary>
    /// The number passed to a voice varies it, so related actions can share one: the hall door
    /// opens with Creak(0.7f), the fridge with Creak(1.3f) and the exit with Creak(0.6f). Two ids
    /// may use the same recipe, as 19 and 20 do with Pour(0.9f), yet each keeps its own row.
    /// </summary>
    public static readonly StageSounds Table = new(Stage09Content.Number)
    {
        { eSE_S9_1_s30, Slide() },
        { eSE_S9_2_s28, Lid() },
        { eSE_S9_3_s13, Slide(1.4f) },
        { eSE_S9_4_s110, Chime() },
        { eSE_S9_5_s19, Slide(1.1f) },
        { eSE_S9_6_s2, Rattle() },
        { eSE_S9_7_s3, Creak(0.7f) },
        { eSE_S9_8_s4, KeyTurn() },
        { eSE_S9_9_s7, Creak(1.3f) },
        { eSE_S9_10_s30, Slide() },
        { eSE_S9_11_s41, Creak(1.1f) },
        { eSE_S9_12_s7, Creak(1.6f) },
        { eSE_S9_13_s46, Fire() },
        { eSE_S9_14_s114, Fire(1.2f) },
        { eSE_S9_15_s36, Whoosh(0.5f) },
        { eSE_S9_16_s116, Clank(0.9f) },
        { eSE_S9_17_s50, Knock(0.8f) },
        { eSE_S9_18_s117, Motor(0.7f) },
        { eSE_S9_19_s61, Pour(0.9f) },
        { eSE_S9_20_s61, Pour(0.9f) },
        { eSE_S9_21_s111, Bubble() },
        { eSE_S9_22_s10, Rattle(1.2f) },
        { eSE_S9_23_s11, Creak(0.6f) },
        { eSE_S9_24_s69, Buzz(0.9f) },
        { eSE_S9_25_s15, Chime() },
        { eSE_S9_26_s26, Press(0.9f) },
        { eSE_S9_27_s48, Lid(1.2f) },
        { eSE_S9_28_s72, Clink() },
        { eSE_S9_29_s115, Fire(0.9f) },
        { eSE_S9_30_s49, Click(0.9f) },
        { eSE_S9_31_s67, Chime(1.2f) },
        { eSE_S9_32_s0, Click(0.8f) },
        { eSE_S9_33_s46, Fire() },
        { eSE_S9_34_s62, Pour(0.8f) },
        { eSE_S9_35_s118, Fire(0.8f) },
    };
}
