using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// Stage 14's content: the antechamber (room 1), the hall (room 2) and the inner tomb (room 3), the eight close-ups,
/// the item keys, the scorpion's skeleton and its descriptor. The walkthrough is in this folder's README.
/// </summary>
public static class Stage14Content
{
    public const int Number = 14;

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        "s4_hammer", "s4_extinguisher", "s4_key_1", "s4_reagent", "s4_lever", "s4_diamond", "s4_slab_1", "s4_slab_2",
        "s4_slab_3", "s4_pillar_1", "s4_pillar_2", "s4_porket_2", Stage14Rooms.ExitKey,
    ];

    /// <summary>The scorpion's one clip, a walk over the first stretch of its round.</summary>
    public static readonly SkeletonData ScorpionSkeleton = new SkeletonData("s14_scorpion")
        .Add(S14_Popup_5.Clip, S14_Popup_5.FirstAtSlab2Seconds);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 2,
        Stage = 4,
        Rooms = Stage14Rooms.Build,
        Popups = Stage14Popups.List.Build,
        Items = Items,
        Reactions = Stage14Reactions.Table,
        SoundRecipes = Stage14Sounds.Table,
        Facts = new()
        {
            RoomSizes = [null, new(32f, 17f), new(32f, 17.9f), null],
            GainSteps = [new("s4_lever", Stage14Steps.LeverFound)],
        },
    };
}
