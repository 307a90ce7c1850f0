namespace RoomEscape.Game.Stages.S08;

/// <summary>
/// Stage 8's content: the study (room 1), the lab (room 2) and the vault (room 3), the five close-ups, the item keys and
/// the stage's descriptor. The walkthrough is in this folder's README.
/// </summary>
public static class Stage08Content
{
    public const int Number = 8;

    /// <summary>Chapter 1's secret key, won in stage 9: here it opens the secret exit and is kept.</summary>
    public const string SecretKey = "c1_hidden_key";

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        "s8_drill_2", "s8_brush_1", "s8_tape", S8_Popup_3.Print, "s8_coolant", "s8_drill_1", "s8_lever", "s8_key_a",
        "s8_key_b", "s8_key_ab", S8_Popup_5.Endoscope, "s8_door_key",
    ];

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 1,
        Stage = Number,
        Rooms = Stage08Rooms.Build,
        Popups = Stage08Popups.List.Build,
        Items = Items,
        Reactions = Stage08Reactions.Table,
        SoundRecipes = Stage08Sounds.Table,
    };
}
