/*
 * Maps each of the stage's sound ids to a synthesised voice from SoundVoices, and reaches the game
 * as SoundRecipes in Stage01Content.Descriptor. The popups play these ids directly and the
 * reaction rows name them in Sound terms, so one entry can serve several objects.
 */
using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.SoundVoices;

namespace RoomEscape.Game.Stages.S01;

/// <summary>The recipe of each of stage 1's sounds, chosen by what the sound is played for.</summary>
public static class Stage01Sounds
{
    /// <summary>
    /// Refusals share the Rattle voice and differ only in its argument.
    /// eSE_S1_Wardrobe_InSideLockLock and eSE_S1_Wardrobe_InSideLockOpen are also played by the
    /// little door in the painting, so changing either is heard in both places.
    /// </summary>
    public static readonly StageSounds Table = new(Stage01Content.Number)
    {
        { eSE_S1_Drawer, Slide() },
        { eSE_S1_Drawer2, Slide(1.2f) },
        { eSE_S1_Sheet, Paper(0.6f) },
        { eSE_S1_PassButton, Click(1.1f) },
        { eSE_S1_PassLock, Rattle(1.3f) },
        { eSE_S1_PassOpen, Unlatch() },
        { eSE_S1_WardrobeOpen, Creak(0.8f) },
        { eSE_S1_Wardrobe_InSideLockLock, Rattle() },
        { eSE_S1_Wardrobe_InSideLockOpen, Unlatch(0.9f) },
        { eSE_S1_Wardrobe_InSideLock_UsePandent, Clink() },
        { eSE_S1_TV_On, PowerUp(3f) },
        { eSE_S1_TV_Off, Fall(2f) },
        { eSE_S1_UseKey, KeyTurn() },
        { eSE_S1_ToiletOpenClose, Lid(0.8f) },
        { eSE_S1_Bathroom_DrawerLock, Rattle(1.2f) },
        { eSE_S1_Bathroom_DrawerKey, KeyTurn(1.2f) },
        { eSE_S1_Bathroom_DrawerOpen, Slide(1.1f) },
        { eSE_S1_Use_Pliers, Ratchet(0.8f) },
        { eSE_S1_Water_WateringPot, Pour(1.2f) },
        { eSE_S1_Use_WateringPot, Pour() },
        { eSE_S1_Use_Lazor, Cut(1.2f) },
        { eSE_S1_PictureLock_Button, Click(0.9f) },
        { eSE_S1_PictureLock_Success, Chime() },
        { eSE_S1_PictureLock_Use_Powder, Whoosh(2f) },
        { eSE_S1_Show_EarthWorm, Pop(0.5f) },
        { eSE_S1_Bird, Chirp() },
        { eSE_S1_DoorLock, Rattle(0.8f) },
        { eSE_S1_DoorOpen, Creak(0.7f) },
    };
}
