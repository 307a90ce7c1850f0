using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// Stage 13's content (chapter 2, stage 3): the funfair hall (room 1), the monster hall (room 2) and the crypt
/// (room 3), the five close-ups, the item keys, the skeletons of the stage and its descriptor. The walkthrough is in
/// this folder's README.
/// </summary>
public static class Stage13Content
{
    public const int Number = 13;
    public const string SecretItem = "c2_hidden_pendant";

    /// <summary>Every item key the stage hands out, with a picture for each; the clown's two look-alikes of the chain and the light ball among them.</summary>
    public static readonly string[] Items =
    [
        "s3_dart", "s3_chain", "s3_button_1", "s3_button_3", "s3_button_5", "s3_ticket_blue", "s3_ticket_yellow",
        "s3_ticket_red", "s3__key1", "s3_key2", "s3_hammer", "s3_ironball_1", "s3_ironball_2", "s3_mask", "s3_lever_2",
        "s3_lever_3", "s3_sword", "s3_chain_clown", "s3_ironball_1_clown",
    ];

    public static readonly SkeletonData DraculaSkeleton = new SkeletonData("s3_dracula")
        .Add(S13_Dracula.Idle, 1f).Add(S13_Dracula.Attack, 0.6f).Add(S13_Dracula.Stoop, S13_Dracula.StoopSeconds)
        .Add(S13_Dracula.HoldsBall, 1f).Add(S13_Dracula.LeverTaken, 1f);

    public static readonly SkeletonData MonsterSkeleton = new SkeletonData("s3_monster")
        .Add(S13_Monster.Idle, 1f).Add(S13_Monster.Attack, 0.6f).Add(S13_Monster.Calm, 1f).Add(S13_Monster.TicketTaken, 1f);

    public static readonly SkeletonData GirlGhostSkeleton = new SkeletonData("s3_girl_ghost")
        .Add(S13_GirlGhost.Asleep, 1f).Add(S13_GirlGhost.Rising, S13_GirlGhost.RisingSeconds).Add(S13_GirlGhost.Guarding, 1f)
        .Add(S13_GirlGhost.Attack, 0.6f).Add(S13_GirlGhost.AtRest, 1f);

    public static readonly SkeletonData GateSkeleton = new SkeletonData("s3_gate").Add(Stage13Rooms.GateClosed, 1f).Add(Stage13Rooms.GateOpens, 1f);

    public static readonly SkeletonData CountdownSkeleton = new SkeletonData("s3_race_countdown")
        .Add(S13_Popup_3.Countdown, S13_Popup_3.CountdownSeconds).Add(S13_Popup_3.Go, 0.5f);

    public static readonly SkeletonData EnemyRunnerSkeleton = new SkeletonData("s3_race_enemy")
        .Add(S13_Popup_3.EnemyStands, 1f).Add(S13_Popup_3.EnemyRuns, 0.4f);

    public static readonly SkeletonData PlayerRunnerSkeleton = new SkeletonData("s3_race_player")
        .Add(S13_Popup_3.PlayerStands, 1f).Add(S13_Popup_3.PlayerRuns, 0.4f);

    public static readonly SkeletonData FriendMoleSkeleton = new SkeletonData("s3_mole_friend")
        .Add(S13_Mole.PlayerShows, 1f).Add(S13_Mole.PlayerHit, 0.35f);

    public static readonly SkeletonData EnemyMoleSkeleton = new SkeletonData("s3_mole_enemy")
        .Add(S13_Mole.EnemyShows, 1f).Add(S13_Mole.EnemyHit, 0.35f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 2,
        Stage = 3,
        Rooms = Stage13Rooms.Build,
        Popups = Stage13Popups.List.Build,
        Items = Items,
        Reactions = Stage13Reactions.Table,
        SoundRecipes = Stage13Sounds.Table,
        LongSounds = [(eSE_InGame.eSE_S13_13_s261, 1f), (eSE_InGame.eSE_S13_6_s31, 1f)],
        Facts = new()
        {
            RoomSizes = [new(32f, 17.3f), new(32f, 16.7f), new(32f, 20f), null],
            Secret = new(SecretItem, 1),
        },
    };
}
