using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S17;

/// <summary>
/// Stage 17's content: the kitchen (room 1) and the attic (room 2), the six close-ups, the item keys, the fire's
/// skeleton and the stage's descriptor. The walkthrough is in this folder's README.
/// </summary>
public static class Stage17Content
{
    public const int Number = 17;

    /// <summary>The key baked into the toast, for the table's drawer.</summary>
    public const string TableKey = "s7_1_key";

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        S17_Popup_1.Bread, S17_Popup_1.Toast, TableKey, S17_Popup_3.Cupid, S17_Popup_5.Torch, Stage17Popups.ShelfKey,
        S17_Popup_3.Wire, S17_Telescope.Telescope, Stage17Popups.Lens, S17_Telescope.TelescopeWithLens, S17_CowBone.CowBoneItem,
    ];

    public static readonly SkeletonData FireSkeleton = new SkeletonData("s17_fire").Add(S17_CowBone.FireAnimation, 2f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 2,
        Stage = 7,
        Rooms = Stage17Rooms.Build,
        Popups = Stage17Popups.List.Build,
        Items = Items,
        Reactions = Stage17Reactions.Table,
        SoundRecipes = Stage17Sounds.Table,
        LongSounds = [(eSE_InGame.eSE_S17_4_s253, S17_Popup_1.ToastSeconds), (eSE_InGame.eSE_S17_20_s247, 2f)],
        Facts = new()
        {
            RoomSizes = [null, new(25f, 19.6f), null, null],
            GainSteps = [new(TableKey, Stage17Steps.TableKey)],
        },
    };
}
