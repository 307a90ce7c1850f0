using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// Stage 19's content: the cell (room 1), the workshop (room 2) and the lab (room 3), the six close-ups, the item keys,
/// the skeletons of the stage and its descriptor. The walkthrough is in this folder's README.
/// </summary>
public static class Stage19Content
{
    public const int Number = 19;

    public const string Tube = "s9_tube_1";
    public const string Sample = S19_Popup_7.Sample;
    public const string SecretItem = "c2_hidden_hammer";
    public const int SecretSlot = 3;

    /// <summary>Stored once the stage's secret hammer was carried out.</summary>
    public const string SecretItemKey = "Chapter_2_Stage_9_GetSecretItem";

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        S19_Popup_1.Magnet, S19_Popup_1.MagnetWithKey, "s9_key", "s9_bow_2", S19_Plant.Knife, S19_Popup_2.Wire, S19_Popup_3.Film,
        S19_Plant.Hammer, GuardedObject.Taser, S19_Plant.Plant, Tube, Sample,
    ];

    public static readonly SkeletonData BottleSkeleton = new SkeletonData("s19_bottle_guard")
        .Add(GuardedObject.Idle, 1f).Add(GuardedObject.Striking, 0.8f).Add(GuardedObject.Stunned, 1f);

    public static readonly SkeletonData LeverSkeleton = new SkeletonData("s19_lever_guard")
        .Add(GuardedObject.Idle, 1f).Add(GuardedObject.Striking, 0.8f).Add(GuardedObject.Stunned, 1f).Add(S19_Lever.Pulled, 1f);

    public static readonly SkeletonData SecretPlantSkeleton = new SkeletonData("s19_secret_plant")
        .Add(S19_Secret_Plant.Closed, 1f).Add(S19_Secret_Plant.FirstShot, S19_Secret_Plant.ShotSeconds).Add(S19_Secret_Plant.Shaken, 1f)
        .Add(S19_Secret_Plant.SecondShot, S19_Secret_Plant.ShotSeconds).Add(S19_Secret_Plant.Open, 1f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 2,
        Stage = 9,
        Rooms = Stage19Rooms.Build,
        Popups = Stage19Popups.List.Build,
        Items = Items,
        Reactions = Stage19Reactions.Table,
        SoundRecipes = Stage19Sounds.Table,
        Facts = new()
        {
            GainSteps = [new(S19_Popup_1.Magnet, Stage19Steps.Magnet), new(S19_Popup_1.MagnetWithKey, Stage19Steps.MagnetKey), new(Tube, Stage19Steps.Tube)],
            Secret = new(SecretItem, SecretSlot),
        },
    };
}
