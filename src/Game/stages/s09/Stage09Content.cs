using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S09;

/// <summary>
/// Stage 9's content: the hall (room 1), the kitchen (room 2) and the back room behind the kitchen wall (room 3), the
/// five close-ups, the item keys, the skeletons of the stage and its descriptor. The walkthrough is in this folder's
/// README.
/// </summary>
public static class Stage09Content
{
    public const int Number = 9;

    public const string Totem = "s9_totem_1";
    public const string GlowingTotem = "s9_totem_2";
    public const string FullBottle = "s9_bottle_3";
    public const string EmptyBottle = "s9_bottle_2";
    public const string Charge = "s9_bamboo_3";
    public const string ClawBar = "s9_clawbar";

    public const string SecretItem = "c1_hidden_key";
    public const int SecretSlot = 3;

    /// <summary>Stored once the stage's secret key was carried out.</summary>
    public const string SecretItemKey = "Chapter_1_Stage_9_GetSecretItem";

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        ClawBar, "s9_pipe_1", "s9_pipe_2", S9_Popup_2.Pipe, "s9_key1", Totem, GlowingTotem, EmptyBottle, FullBottle, Charge,
        S9_Popup_5.Magnet, "s9_key2",
    ];

    public static readonly SkeletonData RangeSkeleton = new SkeletonData("s9_range_fire").Add(S9_GasRange.Off, 1f).Add(S9_GasRange.Burning, 1f);

    public static readonly SkeletonData HeaterSkeleton = new SkeletonData("s9_heater").Add(PotPart.Cold, 1f).Add(PotPart.Hot, 1f);

    public static readonly SkeletonData PotSkeleton = new SkeletonData("s9_pot")
        .Add(PotPart.Empty, 1f).Add(PotPart.Filled, 1f).Add(PotPart.ComingToBoil, PotPart.BoilSeconds).Add(PotPart.Boiling, 1f);

    public static readonly SkeletonData WallSkeleton = new SkeletonData("s9_wall")
        .Add(S9_Wall.Bare, 1f).Add(S9_Wall.ChargePlaced, 1f).Add(S9_Wall.Blast, S9_Wall.BlastSeconds);

    public static readonly SkeletonData TorchSkeleton = new SkeletonData("s9_torch")
        .Add(S9_WallFire.Unlit, 1f).Add(S9_WallFire.UnlitWithKey, 1f).Add(S9_WallFire.Lit, 1f).Add(S9_WallFire.LitWithKey, 1f);

    public static readonly SkeletonData SmokeSkeleton = new SkeletonData("s9_torch_smoke").Add(S9_WallFire.Smoke, S9_WallFire.SmokeSeconds);

    public static readonly SkeletonData KeyBlockSkeleton = new SkeletonData("s9_key_block")
        .Add("ani_p_1_1", 1f).Add(S9_Popup_4.KeyBlockReleased, S9_Popup_4.ReleaseSeconds);

    public static readonly SkeletonData CompassSkeleton = new SkeletonData("s9_compass").Add("ani_p_2_1", 1f).Add(S9_Popup_5.NeedleSwinging, 1f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 1,
        Stage = Number,
        Rooms = Stage09Rooms.Build,
        Popups = Stage09Popups.List.Build,
        Items = Items,
        Reactions = Stage09Reactions.Table,
        SoundRecipes = Stage09Sounds.Table,
        LongSounds = [(eSE_InGame.eSE_S9_18_s117, 3f), (eSE_InGame.eSE_S9_21_s111, 2f)],
        Facts = new()
        {
            Secret = new(SecretItem, SecretSlot),
        },
    };
}
