using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S01;

/// <summary>
/// Stage 1's content: the living room (room 1) and the bathroom (room 2), the four close-ups, the item keys, the
/// skeletons of the stage and its descriptor. The walkthrough is in this folder's README.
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

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 1,
        Stage = Number,
        Rooms = Stage01Rooms.Build,
        Popups = Stage01Popups.List.Build,
        Items = Items,
        Reactions = Stage01Reactions.Table,
        SoundRecipes = Stage01Sounds.Table,
        LongSounds = [(eSE_InGame.eSE_S1_Bird, 2f)],
        Facts = new()
        {
            RoomSizes = [null, new(27.8f, 13f), null, null],
            Secret = new("c1_hidden_card", 0),
        },
    };
}
