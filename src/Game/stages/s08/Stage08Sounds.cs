/*
 * Maps each stage 8 sound id to a ready-made sound recipe, held in one static table built for the
 * stage's number. The static usings let the ids and the recipe calls stand without their class
 * names. The table is filled once, when the class is first used, by one add per line.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S08;

/// <summary>The recipe of each of stage 8's sounds, chosen by what the sound is played for.</summary>
public static class Stage08Sounds
{
    /// <summary>
    /// An id's ending doesn't settle its recipe: two ids ending in s7 get Creak(1.3f) and Lever().
    /// Choose by the line.
    /// </summary>
    public static readonly StageSounds Table = new(Stage08Content.Number)
    {
        { eSE_S8_1_s71, Paper(1.4f) },
        { eSE_S8_2_s79, Paper(0.5f) },
        { eSE_S8_3_s32, Beep(0.7f) },
        { eSE_S8_4_s13, Click(0.8f) },
        { eSE_S8_5_s7, Creak(1.3f) },
        { eSE_S8_6_s23, Rattle(0.9f) },
        { eSE_S8_7_s11, Creak(0.6f) },
        { eSE_S8_8_s84, Creak(0.9f) },
        { eSE_S8_9_s10, Rattle(1.2f) },
        { eSE_S8_10_s30, Slide() },
        { eSE_S8_11_s19, Lid(0.8f) },
        { eSE_S8_12_s39, Chime() },
        { eSE_S8_13_s82, Hiss() },
        { eSE_S8_14_s30, Slide() },
        { eSE_S8_15_s15, Clank() },
        { eSE_S8_16_s7, Lever() },
        { eSE_S8_17_s7, Creak(1.3f) },
        { eSE_S8_18_s50, Rattle(0.9f) },
        { eSE_S8_19_s81, Beep(0.9f) },
        { eSE_S8_20_s32, Chime() },
        { eSE_S8_21_s50, Rattle(1.1f) },
        { eSE_S8_22_s219, Drill() },
        { eSE_S8_23_s7, Creak(1.3f) },
        { eSE_S8_24_s57, Switch() },
        { eSE_S8_25_s32, Chime() },
        { eSE_S8_26_s219, Drill(1.2f) },
        { eSE_S8_27_s19, Clank(1.3f) },
        { eSE_S8_28_s15, Press() },
        { eSE_S8_29_s7, Creak(1.3f) },
        { eSE_S8_30_s4, KeyTurn() },
    };
}
