/*
 * Gives each of the stage's sound ids the recipe it is played with, in one table built when the
 * class is first used. The static usings let the ids and the SoundVoices recipes stand without
 * their type names.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S13;

/// <summary>The recipe of each of stage 13's sounds, chosen by what the sound is played for.</summary>
public static class Stage13Sounds
{
    /// <summary>
    /// Each row is an Add call on the new table. The number at the end of an id does not settle the
    /// recipe: ids 2, 4, 11, 16 and 18 end in s26 and share Press(0.9f), but of the two ending in
    /// s261, id 13 is Buzz(0.8f) and id 20 is Fall().
    /// </summary>
    public static readonly StageSounds Table = new(Stage13Content.Number)
    {
        { eSE_S13_1_s260, Pop() },
        { eSE_S13_2_s26, Press(0.9f) },
        { eSE_S13_3_s19, Fall(1.5f) },
        { eSE_S13_4_s26, Press(0.9f) },
        { eSE_S13_5_s32, Chime() },
        { eSE_S13_6_s31, Buzz() },
        { eSE_S13_7_s19, Unlatch() },
        { eSE_S13_8_s4, KeyTurn() },
        { eSE_S13_9_s11, Creak(0.6f) },
        { eSE_S13_10_s10, Rattle(1.2f) },
        { eSE_S13_11_s26, Press(0.9f) },
        { eSE_S13_12_s263, Fanfare() },
        { eSE_S13_13_s261, Buzz(0.8f) },
        { eSE_S13_14_s81, Beep(0.9f) },
        { eSE_S13_15_s264, Paper(1.3f) },
        { eSE_S13_16_s26, Press(0.9f) },
        { eSE_S13_17_s262, Coin() },
        { eSE_S13_18_s26, Press(0.9f) },
        { eSE_S13_19_s263, Fanfare() },
        { eSE_S13_20_s261, Fall() },
        { eSE_S13_21_s265, Knock(1.2f) },
        { eSE_S13_22_s77, Slash(1.1f) },
        { eSE_S13_23_s6, Lever() },
        { eSE_S13_24_s19, Clank() },
        { eSE_S13_25_s7, Creak(1.3f) },
        { eSE_S13_26_s54, Whoosh(0.8f) },
        { eSE_S13_27_s50, Clank(0.7f) },
        { eSE_S13_28_s66, Thud(1.2f) },
        { eSE_S13_29_s50, Clank(0.7f) },
        { eSE_S13_30_s266, Growl(0.9f) },
        { eSE_S13_31_s32, Chime() },
        { eSE_S13_32_s258, Growl() },
        { eSE_S13_33_s259, Bite(0.8f) },
        { eSE_S13_34_s85, Slash(1.2f) },
        { eSE_S13_35_s7, Creak(1.3f) },
        { eSE_S13_36_s2, Rattle() },
        { eSE_S13_37_s4, KeyTurn() },
        { eSE_S13_38_s3, Creak(0.7f) },
    };
}
