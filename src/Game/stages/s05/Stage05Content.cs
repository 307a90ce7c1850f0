using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S05;

/// <summary>
/// Stage 5's content: the hall (room 1), the workshop (room 2) and the storeroom (room 3), the five close-ups, the
/// item keys, the skeletons of the stage and its descriptor. The walkthrough is in this folder's README.
/// </summary>
public static class Stage05Content
{
    public const int Number = 5;

    public const string SecretItem = "c1_hidden_pandent";

    /// <summary>Stored once the stage's secret pendant was carried out.</summary>
    public const string SecretItemKey = "Chapter_1_Stage_5_GetSecretItem";

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        "s5_glasses", "s5_knife", "s5_umbrella", "s5_pen_1", "s5_gem", "s5_lighter_2", "s5_pen_2", "s5_key1", "s5_key2",
    ];

    public static readonly SkeletonData LightningSkeleton = new SkeletonData("s5_lightning")
        .Add(S5_Popup_1.LightningIdle, 1f).Add(S5_Popup_1.LightningStrike, 1f);

    public static readonly SkeletonData SocketSkeleton = new SkeletonData("s5_eye_socket")
        .Add(S5_Popup_2.SocketEmpty, 1f).Add(S5_Popup_2.SocketGem, 1f);

    public static readonly SkeletonData DragonSkeleton = new SkeletonData("s5_dragon")
        .Add(S5_Popup_2.DragonIdle, 1f).Add(S5_Popup_2.DragonBite, 0.6f).Add(S5_Popup_2.HandlePulled, 0.5f).Add(S5_Popup_2.Opened, 1f);

    public static readonly SkeletonData GlassesSkeleton = new SkeletonData("s5_glasses_view")
        .Add(S5_Popup_3.PutOn, 1f).Add(S5_Popup_3.Looking, 1f);

    public static readonly SkeletonData LighterSkeleton = new SkeletonData("s5_fuse")
        .Add(S5_Popup_4.FuseIdle, 1f).Add(S5_Popup_4.LighterSet, 1f).Add(S5_Popup_4.FuseBurning, 1f).Add(S5_Popup_4.Blast, 1f);

    public static readonly SkeletonData SpikeSkeleton = new SkeletonData("s5_spikes").Add(S5_Popup_5.SpikeStrike, 1f);

    public static readonly SkeletonData WallSkeleton = new SkeletonData("s5_wall_fuse")
        .Add(Stage05Rooms.WallIdle, 1f).Add(Stage05Rooms.WallBurning, 1f).Add(Stage05Rooms.WallBlast, 1f).Add(Stage05Rooms.WallHole, 1f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 1,
        Stage = Number,
        Rooms = Stage05Rooms.Build,
        Popups = Stage05Popups.List.Build,
        Items = Items,
        Reactions = Stage05Reactions.Table,
        SoundRecipes = Stage05Sounds.Table,
        Facts = new()
        {
            Secret = new(SecretItem, 2),
        },
    };
}
