/*
 * Maps each sound id of the stage to a synthesised voice, so that the ids the reaction rows play,
 * such as the coal's or a refused door's, have a recipe to be found under.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S15;

/// <summary>The recipe of each of stage 15's sounds, chosen by what the sound is played for.</summary>
public static class Stage15Sounds
{
    /// <summary>
    /// The whole id is the key, and its ending does not settle the voice: of the five ids ending in
    /// s19, four use Clank(1.1f) but number 18, the cell box, uses Lid(1.2f). Change a recipe by
    /// its own row, since ids with equal recipes, such as the refusals 3 and 29, are still separate
    /// entries.
    /// </summary>
    public static readonly StageSounds Table = new(Stage15Content.Number)
    {
        { eSE_S15_1_s62, Slide(0.9f) },
        { eSE_S15_2_s30, Slide() },
        { eSE_S15_3_s2, Rattle() },
        { eSE_S15_4_s19, Clank(1.1f) },
        { eSE_S15_5_s84, Clink() },
        { eSE_S15_6_s48, Lid(1.2f) },
        { eSE_S15_7_s47, Clank() },
        { eSE_S15_8_s20, Chime() },
        { eSE_S15_9_s37, Press(0.8f) },
        { eSE_S15_10_s85, Beep(0.8f) },
        { eSE_S15_11_s51, Switch(0.8f) },
        { eSE_S15_12_s19, Clank(1.1f) },
        { eSE_S15_13_s57, Switch() },
        { eSE_S15_14_s32, Chime() },
        { eSE_S15_15_s31, Buzz() },
        { eSE_S15_16_s7, Creak(1.3f) },
        { eSE_S15_17_s33, Clank(0.7f) },
        { eSE_S15_18_s19, Lid(1.2f) },
        { eSE_S15_19_s15, Clank(1.2f) },
        { eSE_S15_20_s7, Creak(1.3f) },
        { eSE_S15_21_s247, Fire(0.8f) },
        { eSE_S15_22_s25, Ratchet() },
        { eSE_S15_23_s82, Chime() },
        { eSE_S15_24_s81, Beep(0.9f) },
        { eSE_S15_25_s19, Clank(1.1f) },
        { eSE_S15_26_s19, Clank(1.1f) },
        { eSE_S15_27_s81, Beep(0.9f) },
        { eSE_S15_28_s84, Creak(0.9f) },
        { eSE_S15_29_s2, Rattle() },
        { eSE_S15_30_s7, Creak(1.3f) },
        { eSE_S15_31_s110, PowerUp(1.5f) },
        { eSE_S15_32_s39, Chime(1.1f) },
        { eSE_S15_33_s83, Motor(1.1f) },
    };
}
