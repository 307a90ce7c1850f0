/*
 * Builds one static lookup from stage 19's sound ids to recipes made by the SoundVoices functions,
 * tied to the stage by Stage19Content.Number. Both static usings matter, because the ids and the
 * recipe functions are written here without their type names.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S19;

/// <summary>The recipe of each of stage 19's sounds, chosen by what the sound is played for.</summary>
public static class Stage19Sounds
{
    /// <summary>
    /// Filled once, when the type is first initialised. Ids may share a recipe function and differ
    /// only in its argument, as with Beep(1.6f), Beep() and Beep(0.7f), so a change inside one
    /// function reaches several sounds.
    /// </summary>
    public static readonly StageSounds Table = new(Stage19Content.Number)
    {
        { eSE_S19_1_s245, Spark() },
        { eSE_S19_2_s28, Lid() },
        { eSE_S19_3_s50, Clank(1.3f) },
        { eSE_S19_4_s4, KeyTurn() },
        { eSE_S19_5_s7, Creak(1.3f) },
        { eSE_S19_6_s274, Whoosh(1.8f) },
        { eSE_S19_7_s244, Beep(1.6f) },
        { eSE_S19_8_s28, Cut(0.9f) },
        { eSE_S19_9_s25, Cut(1.3f) },
        { eSE_S19_10_s7, Clank(0.8f) },
        { eSE_S19_11_s19, Clank(1.2f) },
        { eSE_S19_12_s6, Lever() },
        { eSE_S19_13_s26, Switch() },
        { eSE_S19_14_s55, Paper() },
        { eSE_S19_15_s13, Press(1.1f) },
        { eSE_S19_16_s32, PowerUp() },
        { eSE_S19_17_s29, Beep() },
        { eSE_S19_18_s32, Chime() },
        { eSE_S19_19_s31, Buzz() },
        { eSE_S19_20_s84, Lever(0.9f) },
        { eSE_S19_21_s30, Slide() },
        { eSE_S19_22_s275, Spark(1.3f) },
        { eSE_S19_23_s19, Lid(1.2f) },
        { eSE_S19_24_s15, Beep(0.7f) },
        { eSE_S19_25_s29, Beep() },
        { eSE_S19_26_s32, Chime() },
        { eSE_S19_27_s31, Buzz() },
        { eSE_S19_28_s50, Rattle(0.9f) },
        { eSE_S19_29_s0, Click(0.8f) },
        { eSE_S19_30_s248, Glass() },
    };
}
