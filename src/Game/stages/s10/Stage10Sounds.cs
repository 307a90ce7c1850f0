/*
 * Gives each sound id of stage 10 the recipe it is made from, in one table created with the
 * stage's number. Ids may share a recipe, as 1 and 13 both use Slide, or differ only in its
 * argument, as 16 and 18 do with Clink.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S10;

/// <summary>The recipe of each of stage 10's sounds, chosen by what the sound is played for.</summary>
public static class Stage10Sounds
{
    /// <summary>
    /// Each row becomes an Add call during static initialisation. A new id in the reactions or
    /// puzzles needs a row here to have a recipe.
    /// </summary>
    public static readonly StageSounds Table = new(Stage10Content.Number)
    {
        { eSE_S10_1_s30, Slide() },
        { eSE_S10_2_s48, Lid(1.2f) },
        { eSE_S10_3_s28, Lid() },
        { eSE_S10_4_s236, Shot() },
        { eSE_S10_5_s88, Creak(0.8f) },
        { eSE_S10_6_s25, Ratchet() },
        { eSE_S10_7_s7, Creak(1.3f) },
        { eSE_S10_8_s217, Motor(0.8f) },
        { eSE_S10_9_s218, Motor(0.8f) },
        { eSE_S10_10_s81, Beep(0.9f) },
        { eSE_S10_11_s66, Chime() },
        { eSE_S10_12_s74, Buzz(1.1f) },
        { eSE_S10_13_s30, Slide() },
        { eSE_S10_14_s61, Pour(0.9f) },
        { eSE_S10_15_s55, Paper() },
        { eSE_S10_16_s57, Clink() },
        { eSE_S10_17_s36, Switch() },
        { eSE_S10_18_s57, Clink(0.9f) },
        { eSE_S10_19_s29, Beep() },
        { eSE_S10_20_s26, Press(0.9f) },
        { eSE_S10_21_s31, Buzz() },
        { eSE_S10_22_s32, Chime() },
        { eSE_S10_23_s25, Ratchet() },
        { eSE_S10_24_s216, Unlatch(0.9f) },
        { eSE_S10_25_s10, Rattle(1.2f) },
        { eSE_S10_26_s32, Chime() },
        { eSE_S10_27_s20, Beep(1.2f) },
        { eSE_S10_28_s13, Press(0.8f) },
    };
}
