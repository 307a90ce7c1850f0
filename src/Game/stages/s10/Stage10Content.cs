using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S10;

/// <summary>
/// Stage 10's content: the office (room 1), the lift with its three floors (room 2) and the darkroom (room 3), the
/// five close-ups, the item keys, the skeletons of the stage and its descriptor. The walkthrough is in this folder's
/// README. It is the last stage of chapter 1.
/// </summary>
public static class Stage10Content
{
    public const int Number = 10;

    /// <summary>Every item key the stage hands out, with a picture for each.</summary>
    public static readonly string[] Items =
    [
        "s10_driver", "s10_key", "s10_gun_2", "s10_gun_1", "s10_paper_1", "s10_paper_2", "s10_solution", "s10_tweezers",
        "s10_lens", "s10_pandent", "s10_button",
    ];

    public static readonly SkeletonData ElevatorSkeleton = Trips(new SkeletonData("s10_elevator"))
        .Add(S10_ElevatorButton.Opening, S10_ElevatorButton.DoorOpenSeconds).Add(S10_ElevatorButton.Standing, 1f);

    public static readonly SkeletonData HatchSkeleton = new SkeletonData("s10_floor_hatch")
        .Add(S10_FloorPuzzle.Shut, 1f).Add(S10_FloorPuzzle.Wrong, S10_FloorPuzzle.FailSeconds).Add(S10_FloorPuzzle.Opened, S10_FloorPuzzle.SuccessSeconds);

    public static readonly SkeletonData DoorLockSkeleton = new SkeletonData("s10_door_lock")
        .Add(Stage10Rooms.DoorLockIdle, 1f).Add(Stage10Rooms.DoorLockHit, 0.5f).Add(Stage10Rooms.DoorLockBroken, 0.5f);

    public static readonly SkeletonData LaserSkeleton = new SkeletonData("s10_laser")
        .Add(S10_Popup_2.Armed, 1f).Add(S10_Popup_2.Hit, S10_Popup_2.ShotSeconds).Add(S10_Popup_2.Broken, 1f);

    /// <summary>The stage's line in <see cref="GameStages"/>.</summary>
    public static readonly StageDescriptor Descriptor = new()
    {
        Chapter = 1,
        Stage = Number,
        Rooms = Stage10Rooms.Build,
        Popups = Stage10Popups.List.Build,
        Items = Items,
        Reactions = Stage10Reactions.Table,
        SoundRecipes = Stage10Sounds.Table,
        LongSounds = [(eSE_InGame.eSE_S10_8_s217, 3f), (eSE_InGame.eSE_S10_9_s218, 2f)],
        Facts = new() { CombineTools = [new ItemStep(S10_LockDoor.Driver, Stage10Steps.GunReloaded)] },
    };

    private static SkeletonData Trips(SkeletonData skeleton)
    {
        foreach (var (animation, seconds) in S10_ElevatorButton.Rides())
        {
            skeleton.Add(animation, seconds);
        }

        return skeleton;
    }
}
