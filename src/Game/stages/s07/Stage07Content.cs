using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S07;

/// <summary>
/// Stage 7's content: the hall (room 1), the study (room 2), the storage room (room 3) and the cellar (room 4), the
/// six close-ups, the item keys, the skeletons of the stage and its descriptor. The walkthrough is in this folder's
/// README.
/// </summary>
public static class Stage07Content
{
    public const int Number = 7;

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        "s7_sheese_1", "s7_wine", "s7_sheese_2", "s7_knife_2", "s7_storge_key", "s7_lever", "s7_cuckoo",
        "s7_bookcase_key", "s7_dough", "s7_pendant",
    ];

    public static readonly SkeletonData GasSkeleton = new SkeletonData("s7_gas")
        .Add(S7_Dough.Puff, S7_Dough.PuffSeconds).Add(S7_Dough.AfterHit, 1f);

    public static readonly SkeletonData MouseSkeleton = new SkeletonData("s7_mouse")
        .Add(S7_Popup_1.Watching, 1f).Add(S7_Popup_1.Asleep, 1f).Add(S7_Popup_1.Eating, S7_Popup_1.EatSeconds).Add(S7_Popup_1.Bite, 0.5f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 1,
        Stage = Number,
        Rooms = Stage07Rooms.Build,
        Popups = Stage07Popups.List.Build,
        Items = Items,
        Reactions = Stage07Reactions.Table,
        SoundRecipes = Stage07Sounds.Table,
        LongSounds = [(eSE_InGame.eSE_S7_16_s220, S7_Popup_4.CallSeconds), (eSE_InGame.eSE_S7_30_s235, S7_Dough.PuffSeconds)],
        Facts = new()
        {
            RoomSizes = [null, new(28.34f, 13f), new(27f, 13.5f), new(23f, 12f)],
        },
    };
}
