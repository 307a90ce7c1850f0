using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S11;

/// <summary>
/// Stage 11's content: the kitchen (room 1) and the barn (room 2), the eight close-ups, the item keys, the skeletons of
/// the stage and its descriptor. The walkthrough is in this folder's README.
/// </summary>
public static class Stage11Content
{
    public const int Number = 11;

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        "s1_fish_1", "s1_fish_2", "s1_fish_3", "s1_fish_4", "s1_fish_5", "s1_fish_6", "s1_friednet", "s1_egg", "s1_whisk",
        "s1_coin", "s1_key", "s1_fork",
    ];

    public static readonly SkeletonData CatSkeleton = new SkeletonData("s11_cat")
        .Add(S11_CatFish.Waiting, 1f).Add(S11_CatFish.Refusing, 0.8f).Add(S11_CatFish.Eating, S11_CatFish.MealSeconds)
        .Add(S11_CatFish.Fed, 1f).Add(S11_CatFish.KeyTaken, 1f);

    public static readonly SkeletonData RoomBowl1Skeleton = new SkeletonData("s11_room_bowl_1").Add("ani_1_1", 1f).Add("ani_1_2", 1f);

    public static readonly SkeletonData RoomBowl2Skeleton = new SkeletonData("s11_room_bowl_2").Add("ani_2_1", 1f).Add("ani_2_2", 1f);

    public static readonly SkeletonData Bowl1Skeleton = new SkeletonData("s11_bowl_1").Add(S11_Popup_3.HungryAnimation, 1f).Add(S11_Popup_3.HoldingAnimation, 1f).Add(BitingBowl.BiteAnimation, 0.5f);

    public static readonly SkeletonData Bowl2Skeleton = new SkeletonData("s11_bowl_2").Add(S11_Popup_4.HungryAnimation, 1f).Add(S11_Popup_4.HoldingAnimation, 1f).Add(BitingBowl.BiteAnimation, 0.5f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 2,
        Stage = 1,
        Rooms = Stage11Rooms.Build,
        Popups = Stage11Popups.List.Build,
        Items = Items,
        Reactions = Stage11Reactions.Table,
        SoundRecipes = Stage11Sounds.Table,
        Facts = new()
        {
            Secret = new(S11_Popup_2.SecretKey, 0),
        },
    };
}
