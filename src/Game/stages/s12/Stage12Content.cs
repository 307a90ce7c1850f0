using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S12;

/// <summary>
/// Stage 12's content: the courtyard (room 1) and the barn (room 2), the seven close-ups, the item keys, the
/// skeletons of the stage and its descriptor. The walkthrough is in this folder's README.
/// </summary>
public static class Stage12Content
{
    public const int Chapter = 2;
    public const int Stage = 2;
    public const int Number = 12;

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        "s2_candle", "s2_hark", "s2_hammer", "s2_nail", "s2_shears", "s2_Quill_1", "s2_Quill_2", "s2_bucket",
        "s2_redball", "s2_blueball", "s2_yellowball", .. S12_Popup_3.Pendants,
    ];

    public static readonly SkeletonData SpikeSkeleton = new SkeletonData("s2_spike_trap")
        .Add(S12_Popup_7.Armed, 1f).Add(S12_Popup_7.Springing, S12_Popup_7.SpringSeconds).Add(S12_Popup_7.WithBall, 1f).Add(S12_Popup_7.Empty, 1f);

    public static readonly SkeletonData WaterSkeleton = new SkeletonData("s2_water")
        .Add(S12_Popup_5.Idle, 1f).Add(S12_Popup_5.RunningThrough, S12_Popup_5.RunThroughSeconds)
        .Add(S12_Popup_5.Filling, S12_Popup_5.FillSeconds).Add(S12_Popup_5.Full, 1f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = Chapter,
        Stage = Stage,
        Rooms = Stage12Rooms.Build,
        Popups = Stage12Popups.List.Build,
        Items = Items,
        Copies = [new(S12_Popup_1.Nail, 2)],
        Reactions = Stage12Reactions.Table,
        SoundRecipes = Stage12Sounds.Table,
        Facts = new()
        {
            RoomSizes = [null, new(32f, 20.2f), null, null],
        },
    };
}
