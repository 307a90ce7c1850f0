using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S10;

/// <summary>
/// A call button of the lift. The three floors are three backgrounds of one room: a trip hides every floor's door,
/// plays the cabin's ride, swaps the background halfway and opens the cabin at the end; the floor's door shows a second
/// later and the input lock, held for the whole trip, is cleared.
/// </summary>
public sealed class S10_ElevatorButton : StageRoomObject
{
    public const string Opening = "ani_1_open";
    public const string Standing = "ani_1_stop";
    public const float DoorOpenSeconds = 1f;

    /// <summary>The ride from floor [from] to floor [to]: its animation, its sound and its length.</summary>
    private static readonly (string Animation, eSE_InGame Sound, float Seconds)?[,] Trips =
    {
        { null, ("ani_1_b1_f1", eSE_InGame.eSE_S10_9_s218, 2f), ("ani_1_b1_f2", eSE_InGame.eSE_S10_8_s217, 3f) },
        { ("ani_1_f1_b1", eSE_InGame.eSE_S10_9_s218, 2f), null, ("ani_1_f1_f2", eSE_InGame.eSE_S10_9_s218, 2f) },
        { ("ani_1_f2_b1", eSE_InGame.eSE_S10_8_s217, 3f), ("ani_1_f2_f1", eSE_InGame.eSE_S10_9_s218, 2f), null },
    };

    /// <summary>The floor this button sends the cabin to: 0 basement, 1 first floor, 2 second floor.</summary>
    public int m_FloorIndex;

    public SkeletonAnimation? m_SkeletalDoor;

    public readonly List<SceneObject> m_DoorList = new(3);

    public readonly List<SceneObject> m_DoorBGList = new(3);

    public SceneObject? m_ButtonOn;

    /// <summary>The floor whose background shows, -1 when the scene shows none.</summary>
    public int CurrentFloor => m_DoorBGList.FindIndex(static bg => bg.ActiveSelf);

    /// <summary>Each ride's animation with its length, for the cabin's skeleton.</summary>
    public static IEnumerable<(string Animation, float Seconds)> Rides()
    {
        foreach (var trip in Trips)
        {
            if (trip is { } t)
            {
                yield return (t.Animation, t.Seconds);
            }
        }
    }

    public override bool IsCanFind()
    {
        var from = CurrentFloor;
        if (m_FloorIndex < 0 || m_FloorIndex >= m_DoorBGList.Count || from < 0 || from == m_FloorIndex)
        {
            return false;
        }

        var (animation, sound, seconds) = Trips[from, m_FloorIndex]!.Value;
        Lock();
        Show(m_ButtonOn, true);
        foreach (var door in m_DoorList)
        {
            door.SetActive(false);
        }

        m_SkeletalDoor?.SetAnimation(animation, false);
        Play(sound);
        Invoke(nameof(RoomChange), seconds / 2);
        Invoke(nameof(DoorAniEnd), seconds);
        return false;
    }

    /// <summary>Halfway up or down: the floor the cabin goes to is the one behind it now.</summary>
    public void RoomChange()
    {
        foreach (var bg in m_DoorBGList)
        {
            bg.SetActive(false);
        }

        m_DoorBGList[m_FloorIndex].SetActive(true);
    }

    public void DoorAniEnd()
    {
        m_SkeletalDoor?.SetAnimation(Opening, false);
        Show(m_ButtonOn, false);
        Invoke(nameof(DoorOpenAniEnd), DoorOpenSeconds);
    }

    public void DoorOpenAniEnd()
    {
        m_SkeletalDoor?.SetAnimation(Standing, true);
        Show(m_DoorList[m_FloorIndex], true);
        Unlock();
    }
}
