using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// Stage 18's content: the playroom (room 1), the hall (room 2) and the throne room (room 3), the eight close-ups, the
/// item keys, the skeletons of the knight, the monster and the vacuum cleaner, and its descriptor. The walkthrough is
/// in this folder's README.
/// </summary>
public static class Stage18Content
{
    public const int Chapter = 2;
    public const int Stage = 8;
    public const int Number = 18;

    /// <summary>The damage a strike or a bite lasts, after which the creature rests again.</summary>
    public const float StrikeSeconds = 2f;

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        "s8_gun", "s8_key", "s8_driver", "s8_nipper", "s8_hoover", S18_Popup_2.Coin, S18_Popup_3.Capsule, S18_Popup_4.Spring,
        S18_Popup_6.Jewel, S18_BlueRobot.Bead, S18_Popup_9.IdCard, S18_Popup_9.Stick,
    ];

    public static readonly SkeletonData KnightSkeleton = new SkeletonData("s8_knight")
        .Add(StrikingGuard.Resting, 1f).Add(StrikingGuard.Striking, StrikeSeconds);

    public static readonly SkeletonData MonsterSkeleton = new SkeletonData("s8_monster")
        .Add(StrikingGuard.Resting, 1f).Add(StrikingGuard.Striking, StrikeSeconds);

    public static readonly SkeletonData HooverSkeleton = new SkeletonData("s8_vacuum")
        .Add(S18_Popup_2.Idle, 1f).Add(S18_Popup_2.Sucking, S18_Popup_2.RunSeconds);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = Chapter,
        Stage = Stage,
        Rooms = Stage18Rooms.Build,
        Popups = Stage18Popups.List.Build,
        Items = Items,
        Reactions = Stage18Reactions.Table,
        SoundRecipes = Stage18Sounds.Table,
    };
}
