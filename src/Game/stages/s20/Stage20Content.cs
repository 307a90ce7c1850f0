using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>
/// Stage 20's content, the game's last stage: the study (room 1), the library (room 2) and the vault (room 3), the
/// eleven close-ups, the item keys, the skeletons of the stage and its descriptor. The walkthrough is in this folder's
/// README. It has no secret item, and its clear unlocks nothing.
/// </summary>
public static class Stage20Content
{
    public const int Number = 20;

    public const string Chip = "s10_chip";

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        Stage20Rooms.Can, S20_Popup_1.Knife, S20_Popup_1.Wood, Stage20Rooms.Key1, S20_Popup_1.Necklace, S20_Popup_1.Beaker, Stage20Rooms.Key2,
        S20_Popup_2.KeyCard, S20_Popup_10.KeyCard, S20_Popup_5.Sprayer, S20_Popup_3.Fuse, Chip, S20_Popup_7.Record,
    ];

    public static readonly SkeletonData DogSkeleton = new SkeletonData("s20_dog")
        .Add(S20_Dog.AwakeState, 1f).Add(S20_Dog.Biting, 0.8f).Add(S20_Dog.Asleep, 1f);

    public static readonly SkeletonData BeakerSkeleton = new SkeletonData("s20_beaker")
        .Add(S20_Popup_1.Empty, 1f).Add(S20_Popup_1.WithNecklace, 1f).Add(S20_Popup_1.Boiled, 1f);

    public static readonly SkeletonData FuseSkeleton = new SkeletonData("s20_fuse_display")
        .Add(S20_Popup_3.Neutral, 1f).Add(S20_Popup_3.DrawerSetting, 1f).Add(S20_Popup_3.DisplaySetting, 1f);

    public static readonly SkeletonData AudioSkeleton = new SkeletonData("s20_audio")
        .Add(S20_Popup_7.Idle, 1f).Add(S20_Popup_7.Starting, S20_Popup_7.StartSeconds).Add(S20_Popup_7.Playing, 1f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 2,
        Stage = 10,
        Rooms = Stage20Rooms.Build,
        Popups = Stage20Popups.List.Build,
        Items = Items,
        Copies = [new(S20_Popup_3.Fuse, 2)],
        Reactions = Stage20Reactions.Table,
        SoundRecipes = Stage20Sounds.Table,
        Facts = new()
        {
            RoomSizes = [new(25f, 16.5f), new(25f, 17.7f), null, null],
            GainSteps = [new(S20_Popup_1.Necklace, Stage20Steps.Necklace), new(Chip, Stage20Steps.Chip)],
            CombineTools = [new ItemStep("s10_driver", 6)],
        },
    };
}
