using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S04;

/// <summary>
/// Stage 4's content: the bedroom (room 1) and the workshop (room 2), the six close-ups, the item keys, the skeletons
/// of the stage and its descriptor. The walkthrough is in this folder's README.
/// </summary>
public static class Stage04Content
{
    public const int Number = 4;

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        "s4_driver_1", "s4_driver_2", "s4_driver_3", "s4_pendant_a_1", "s4_pendant_a_2", "s4_pendant_a_3", "s4_pendant_b",
        "s4_glove", "s4_bulb_Popup", "s4_bulb", "s4_bulb_broken", "s4_sword", "s4_axe", "s4_key", "s4_wire_3", "s4_wire_4",
    ];

    public static readonly SkeletonData ExitSkeleton = new SkeletonData("s4_exit_door")
        .Add(Stage04Rooms.ExitShut, 1f).Add(Stage04Rooms.ExitOpening, 1f);

    public static readonly SkeletonData GasSkeleton = new SkeletonData("s4_poison_gas").Add(S4_Popup_3.PoisonAnimation, 2f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 1,
        Stage = Number,
        Rooms = Stage04Rooms.Build,
        Popups = Stage04Popups.List.Build,
        Items = Items,
        Reactions = Stage04Reactions.Table,
        SoundRecipes = Stage04Sounds.Table,
    };
}
