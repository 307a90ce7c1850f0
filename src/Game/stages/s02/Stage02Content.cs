namespace RoomEscape.Game.Stages.S02;

/// <summary>
/// Stage 2's content: the control room (room 1), the machine room (room 2) and the storeroom (room 3), the six
/// close-ups, the item keys and its descriptor. The walkthrough is in this folder's README.
/// </summary>
public static class Stage02Content
{
    public const int Number = 2;

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        "s2_usim", "s2_phone_1", "s2_phone_2", "s2_phone_3", "s2_pincers", "s2_helmet", "s2_sponge", "s2_memorycard",
        "s2_boskey_1", "s2_machin_key",
    ];

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 1,
        Stage = Number,
        Rooms = Stage02Rooms.Build,
        Popups = Stage02Popups.List.Build,
        Items = Items,
        Reactions = Stage02Reactions.Table,
        SoundRecipes = Stage02Sounds.Table,
        Facts = new()
        {
            RoomSizes = [null, new(24.35f, 11.9f), null, null],
        },
    };
}
