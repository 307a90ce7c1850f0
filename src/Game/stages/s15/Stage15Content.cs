using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S15;

/// <summary>
/// Stage 15's content: the workshop (room 1), the pump room (room 2) and the furnace room (room 3), the nine close-ups,
/// the item keys, the skeletons of the lightning and the fire and the stage's descriptor. The walkthrough is in this
/// folder's README.
/// </summary>
public static class Stage15Content
{
    public const int Number = 15;

    public const string Sparking = "ani_1";
    public const string Embers = "ani_1";

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        "s5_card", "s5_c_battery", "s5_battery_1", "s5_battery_2", "s5_battery_3", "s5_syringe_1", "s5_syringe_2",
        "s5_spanner", "s5_lever", "s5_shovel", "s5_coal",
    ];

    public static readonly SkeletonData LightningSkeleton = new SkeletonData("s15_lightning").Add(Sparking, 0.6f);

    public static readonly SkeletonData FireSkeleton = new SkeletonData("s15_fire").Add(Embers, 1f).Add(S15_Popup_8.Burning, 1f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 2,
        Stage = 5,
        Rooms = Stage15Rooms.Build,
        Popups = Stage15Popups.List.Build,
        Items = Items,
        Copies = [new(S15_Popup_9.Uncharged, 3), new(S15_Popup_9.Charged, 4)],
        Reactions = Stage15Reactions.Table,
        SoundRecipes = Stage15Sounds.Table,
        Facts = new()
        {
            RoomSizes = [null, new(32f, 16f), new(32f, 17.2f), null],
            CombineSteps = [new("s5_battery_1", Stage15Steps.BatteryFilled)],
        },
    };
}
