using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>
/// Stage 16's content: the hall (room 1), the workshop (room 2) and the exit room (room 3), the seven close-ups, the
/// item keys, the skeletons of the poison, the gas and the light bug, and its descriptor. The walkthrough is in this
/// folder's README.
/// </summary>
public static class Stage16Content
{
    public const int Number = 16;

    /// <summary>The gas hatch at the chained door: shut, leaking once the board is powered, drained by the computer.</summary>
    public const string HatchShut = "ani_1_1";
    public const string HatchDrained = "ani_1_3";

    /// <summary>The valve by the switchboard stops dripping once the board is powered.</summary>
    public const string ValveStopped = "ani_2_2";

    public const string BugFlying = "ani_1";

    /// <summary>
    /// Every item key the stage hands out, with a picture for each; and the light bug, a pick-up of the core's kind
    /// whose row never lets it be taken (the netted racket turns it into "s6_bug"), which carries pictures as every
    /// pick-up does.
    /// </summary>
    public static readonly string[] Items =
    [
        "s6_glass", "s6_racket_1", "s6_racket_2", "s6_saw_3", "s6_nipper", "s6_driver_3", "s6_tape", "s6_usb", "s6_bottle",
        "s6_bug", "s6_bottle_2", "s6_key", Stage16Rooms.LightBug,
    ];

    public static readonly SkeletonData GasAtDoorSkeleton = new SkeletonData("s16_gas_hatch")
        .Add(HatchShut, 1f).Add(S16_PoisonDoor.GasAtDoorLeaking, 1f).Add(HatchDrained, 1f);

    public static readonly SkeletonData ValveSkeleton = new SkeletonData("s16_valve").Add(S16_PoisonDoor.ValveLeaking, 1f).Add(ValveStopped, 1f);

    public static readonly SkeletonData GasSkeleton = new SkeletonData("s16_gas_cloud").Add(S16_Popup_6.GasAnimation, 2f);

    public static readonly SkeletonData LightBugSkeleton = new SkeletonData("s16_light_bug").Add(BugFlying, 1f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 2,
        Stage = 6,
        Rooms = Stage16Rooms.Build,
        Popups = Stage16Popups.List.Build,
        Items = Items,
        Reactions = Stage16Reactions.Table,
        SoundRecipes = Stage16Sounds.Table,
        Facts = new()
        {
            RoomSizes = [new(32f, 16.2f), new(25f, 12f), null, null],
            GainSteps = [new("s6_bottle_2", Stage16Steps.Lantern)],
            Secret = new(S16_Popup_4.SecretBattery, 2),
        },
    };
}
