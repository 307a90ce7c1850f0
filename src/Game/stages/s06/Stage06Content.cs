using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S06;

/// <summary>
/// Stage 6's content: the hall (room 1) and the store room (room 2), the five close-ups, the item keys, the skeletons
/// of the stage and its descriptor. The walkthrough is in this folder's README.
/// </summary>
public static class Stage06Content
{
    public const int Number = 6;

    public const string SignalOff = "ani2_1";

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        "s6_mop_1", "s6_mop_head", "s6_mop_2", "s6_battery", "s6_spanner", "s6_oil", "s6_key1", "s6_saw", "s6_pipe",
        "s6_stet", "s6_key2",
    ];

    public static readonly SkeletonData SwitchTrapSkeleton = new SkeletonData("s6_switch_knife")
        .Add(S6_Switch.Armed, 1f).Add(S6_Switch.Strike, 0.5f).Add(S6_Switch.Disarmed, 0.5f);

    public static readonly SkeletonData RouterSkeleton = new SkeletonData("s6_router").Add(SignalOff, 1f).Add(S6_Switch.SignalOn, 1f);

    public static readonly SkeletonData PanelKnifeSkeleton = new SkeletonData("s6_panel_knife").Add(S6_Popup_1.Idle, 1f).Add(S6_Popup_1.Strike, 0.5f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 1,
        Stage = Number,
        Rooms = Stage06Rooms.Build,
        Popups = Stage06Popups.List.Build,
        Items = Items,
        Reactions = Stage06Reactions.Table,
        SoundRecipes = Stage06Sounds.Table,
        LongSounds = [(eSE_InGame.eSE_S6_14_s31, 1.5f), (eSE_InGame.eSE_S6_21_s21, 1f)],
        Facts = new()
        {
            RoomSizes = [null, new(27f, 13.4f), null, null],
        },
    };
}
