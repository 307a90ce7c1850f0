/*
 * Pairs interface sounds with synthesis recipes, built once by the SoundVoices helpers when the
 * table is initialised. SoundBook walks the table to list clips with their names and lengths,
 * while For looks up the recipe of a single sound. Both read the same rows, so an added row
 * reaches both.
 */
using static RoomEscape.Game.eSE;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game;

/// <summary>The recipes of the interface's sounds, one for each <see cref="eSE"/> member, by what it is played for.</summary>
public static class CommonSounds
{
    /// <summary>
    /// Row order is the order in which SoundBook yields these clips. Keep one row per sound: with
    /// two, For would return the first, while SoundBook would yield both.
    /// </summary>
    public static readonly IReadOnlyList<(eSE Sound, SoundRecipe Recipe)> Table =
    [
        (eSE_InGameStart, Chime(0.5f)),
        (eSE_InGameClear, Fanfare()),
        (eSE_Button, Click()),
        (eSE_Big_Popup, Whoosh(1.5f)),
        (eSE_ItemGet, Chime(1.5f)),
        (eSE_ItemPut, Knock(1.6f)),
        (eSE_ItemSelect, Beep(1.5f)),
        (eSE_ItemComAndDis, Ratchet(1.4f)),
        (eSE_Damage, Thud()),
        (eSE_DoorMove, Whoosh(0.5f)),
        (eSE_Damage_Lightning_s112, Spark(0.6f)),
        (eSE_Damage_Posion_s243, Bubble(0.6f)),
        (eSE_Damage_Gas_s82, Hiss(0.6f)),
        (eSE_Damage_Fire_s242, Fire()),
        (eSE_TapToStart_s232, Chime(1.2f)),
        (eSE_ChapterStart_s231, Fanfare(0.75f)),
        (eSE_UseStamina_s229, PowerUp(2f)),
        (eSE_GameOver_e23, Fall(0.6f)),
        (eSE_GetCoin_e18, Coin()),
        (eSE_PageSound_s230, Paper()),
        (eSE_MainMenu_Clear_s226, Thud(1.6f)),
        (eSE_MainMenu_Unlock_s227, Unlatch(1.2f)),
        (eSE_HpUpgrade_s233, Chime(2f)),
        (eSE_GetSecretItem_e17, Fanfare(1.5f)),
    ];

    /// <summary>The recipe of an interface sound; null when the table has none.</summary>
    public static SoundRecipe? For(eSE sound)
    {
        foreach (var (member, recipe) in Table)
        {
            if (member == sound)
            {
                return recipe;
            }
        }

        // Reached only after the whole table was compared without a match.
        return null;
    }
}
