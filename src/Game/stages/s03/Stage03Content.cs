using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// Stage 3's content: the mine office, the garage, the rail tunnel and the secret room, the ten close-ups, the item
/// keys, the skeletons of the stage and its descriptor. The walkthrough is in this folder's README.
/// </summary>
public static class Stage03Content
{
    public const int Number = 3;

    /// <summary>
    /// Every item key the stage hands out, with a picture for each, and the battery cover: a pick-up by kind that is
    /// never taken, whose pictures stand ready like any pick-up's.
    /// </summary>
    public static readonly string[] Items =
    [
        Stage03Rooms.BatteryCover,
        "s3_oilclean", "s3_carkey", "s3_spanner", "s3_cable", "s3_battery_1", "s3_battery_2", "s3_key1", GearSlot.Gear,
        "s3_key2", "s3_cask_2", S3_Popup_5.FullCask, "s3_bottle", S3_Popup_5.CartKey,
    ];

    public static readonly SkeletonData GearSkeleton = new SkeletonData("s3_gear_mechanism")
        .Add(S3_Lever.GearIdle, 1f).Add(S3_Lever.GearTurnsIdle, S3_Lever.LeverSeconds).Add(S3_Lever.GearFitted, 1f).Add(S3_Lever.GearTurns, S3_Lever.LeverSeconds);

    public static readonly SkeletonData CartSkeleton = new SkeletonData("s3_cart")
        .Add(S3_RailLever.FirstRest, 1f).Add(S3_RailLever.FirstPulled, S3_RailLever.PullSeconds)
        .Add(S3_RailLever.FirstOut, S3_RailLever.ClearSeconds).Add(S3_RailLever.FirstToSecretRoom, S3_RailLever.RideEndSeconds)
        .Add(S3_RailLever.SecondRest, 1f).Add(S3_RailLever.SecondPulled, S3_RailLever.PullSeconds)
        .Add(S3_RailLever.SecondBack, S3_RailLever.RideEndSeconds).Add(S3_RailLever.SecondBlocked, S3_RailLever.BlockedSeconds);

    public static readonly SkeletonData SawSkeleton = new SkeletonData("s3_saw")
        .Add(S3_PuzzlePopup_2.Cutting, S3_PuzzlePopup_2.CutSeconds).Add(S3_PuzzlePopup_2.Resting, S3_PuzzlePopup_2.RestSeconds);

    public static readonly SkeletonData FishSkeleton = new SkeletonData("s3_fish")
        .Add(S3_Popup_4.Swimming, 1f).Add(S3_Popup_4.Biting, 0.6f).Add(S3_Popup_4.Shocked, S3_Popup_4.DyingSeconds).Add(S3_Popup_4.Dead, 1f);

    public static readonly SkeletonData CaskSkeleton = new SkeletonData("s3_cask")
        .Add(S3_Popup_3.Standing, 1f).Add(S3_Popup_3.Filling, S3_Popup_3.FillSeconds).Add(S3_Popup_3.Full, 1f);

    public static readonly SkeletonData OilSkeleton = new SkeletonData("s3_oil")
        .Add(S3_Popup_5.Empty, 1f).Add(S3_Popup_5.Pouring, S3_Popup_5.PourSeconds).Add(S3_Popup_5.Filled, 1f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 1,
        Stage = Number,
        Rooms = Stage03Rooms.Build,
        Popups = Stage03Popups.List.Build,
        Items = Items,
        Reactions = Stage03Reactions.Table,
        SoundRecipes = Stage03Sounds.Table,
        LongSounds =
        [
            (eSE_InGame.eSE_S3_7_s208, 2f), (eSE_InGame.eSE_S3_24_s211, 2f), (eSE_InGame.eSE_S3_33_s204, S3_Popup_5.PourSeconds),
            (eSE_InGame.eSE_S3_35_s212, S3_Popup_3.FillSeconds),
        ],
        Facts = new()
        {
            RoomSizes = [null, new(27f, 13f), new(28f, 14f), new(17f, 9f)],
            Secret = new("c1_hidden_lever", 1),
        },
    };
}
