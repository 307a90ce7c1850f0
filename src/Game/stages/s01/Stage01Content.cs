using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Stage 1's content: the living room (room 1) and the bathroom (room 2), the four close-ups, the 28 sounds, the
/// item pictures and the skeletons and lock animators of the stage. The walkthrough is in this folder's README.
/// </summary>
public static class Stage01Content
{
    public const int Number = 1;

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        "s1_remocon_1", "s1_battery", "s1_remocon_2", "s1_pouch", "s1_pendant1", "s1_pendant2", "s1_pendant3",
        "s1_key1", "s1_sprinkling_1", "s1_sprinkling_2", "s1_spanner_2", "s1_key2", "s1_razor", "s1_powder", "s1_key3",
        "s1_worm",
    ];

    public static readonly SkeletonData BirdSkeleton = new SkeletonData("s1_bird")
        .Add(S1_Popup_1.Idle, 1f).Add(S1_Popup_1.Peck, 0.6f).Add(S1_Popup_1.Eating, 1f);

    public static readonly SkeletonData WormSkeleton = new SkeletonData("s1_worm")
        .Add("ani_3_1", 1f).Add("ani_3_2", 0.5f).Add("ani_3_3", 1.5f).Add("ani_3_4", 2f)
        .Add(S1_EarthWorm.Coming, 0.333f).Add(S1_EarthWorm.Going, 0.5f);

    public static readonly SkeletonData PictureSkeleton = new SkeletonData("s1_picture").Add(S1_PuzzlePopup_2.SolvedAnimation, 1f);

    public static void Register(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.Resources.Register(StageManager.RoomTemplatePath(Number), Stage01Rooms.Build);
        loop.Resources.Register(StageManager.PopupListPath(Number), Stage01Popups.Build);
        loop.Resources.Register(StageManager.SoundListPath(Number), () => StageSoundList.Create("S1_SE_List", Sounds()));
        foreach (var item in Items)
        {
            ItemPictures.Of(loop).Add(Number, item);
        }
    }

    /// <summary>The stage's clips in the order of its sound indexes.</summary>
    public static IEnumerable<AudioClip> Sounds()
    {
        for (var se = eSE_InGame.eSE_S1_Drawer; se <= eSE_InGame.eSE_S1_DoorOpen; se++)
        {
            yield return new AudioClip(SoundName(se), se == eSE_InGame.eSE_S1_Bird ? 2f : 0.6f);
        }
    }

    private static string SoundName(eSE_InGame se) => se switch
    {
        eSE_InGame.eSE_S1_Drawer => "s1_drawer",
        eSE_InGame.eSE_S1_Drawer2 => "s1_drawer2",
        eSE_InGame.eSE_S1_Sheet => "s1_sheet",
        eSE_InGame.eSE_S1_PassButton => "s1_pass_button",
        eSE_InGame.eSE_S1_PassLock => "s1_pass_lock",
        eSE_InGame.eSE_S1_PassOpen => "s1_pass_open",
        eSE_InGame.eSE_S1_WardrobeOpen => "s1_wardrobe_open",
        eSE_InGame.eSE_S1_Wardrobe_InSideLockLock => "s1_inner_lock_locked",
        eSE_InGame.eSE_S1_Wardrobe_InSideLockOpen => "s1_inner_lock_open",
        eSE_InGame.eSE_S1_Wardrobe_InSideLock_UsePandent => "s1_inner_lock_pendant",
        eSE_InGame.eSE_S1_TV_On => "s1_tv_on",
        eSE_InGame.eSE_S1_TV_Off => "s1_tv_off",
        eSE_InGame.eSE_S1_UseKey => "s1_use_key",
        eSE_InGame.eSE_S1_ToiletOpenClose => "s1_toilet",
        eSE_InGame.eSE_S1_Bathroom_DrawerLock => "s1_bath_drawer_locked",
        eSE_InGame.eSE_S1_Bathroom_DrawerKey => "s1_bath_drawer_key",
        eSE_InGame.eSE_S1_Bathroom_DrawerOpen => "s1_bath_drawer_open",
        eSE_InGame.eSE_S1_Use_Pliers => "s1_spanner",
        eSE_InGame.eSE_S1_Water_WateringPot => "s1_can_fill",
        eSE_InGame.eSE_S1_Use_WateringPot => "s1_can_pour",
        eSE_InGame.eSE_S1_Use_Lazor => "s1_razor_cut",
        eSE_InGame.eSE_S1_PictureLock_Button => "s1_picture_button",
        eSE_InGame.eSE_S1_PictureLock_Success => "s1_picture_open",
        eSE_InGame.eSE_S1_PictureLock_Use_Powder => "s1_powder",
        eSE_InGame.eSE_S1_Show_EarthWorm => "s1_worm_up",
        eSE_InGame.eSE_S1_Bird => "s1_bird_song",
        eSE_InGame.eSE_S1_DoorLock => "s1_door_locked",
        _ => "s1_door_open",
    };
}
