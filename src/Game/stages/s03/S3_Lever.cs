using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// The gear lever beside the door to the rail tunnel: pulled, it turns the gear mechanism, and with the gear fitted it
/// frees and opens the door (its affected object 0) the first time. Taps wait while the input lock is set.
/// </summary>
public sealed class S3_Lever : StageRoomObject
{
    public const float LeverSeconds = 2f;
    public const string GearIdle = "ani_1_1";
    public const string GearTurnsIdle = "ani_1_2";
    public const string GearFitted = "ani_1_3";
    public const string GearTurns = "ani_1_4";

    /// <summary>The gear mechanism's skeleton.</summary>
    public SkeletonAnimation? m_Gear;

    public bool m_isUseGearParts;

    public void Set_UseGearParts()
    {
        m_isUseGearParts = true;
        m_Gear?.SetAnimation(GearFitted, true);
    }

    public void Set_UseNotGearParts()
    {
        m_isUseGearParts = false;
        m_Gear?.SetAnimation(GearIdle, true);
    }

    public override bool IsCanFind() => true;

    protected override void Act()
    {
        Sprite_OnOff();
        Lock();
        Play(eSE_InGame.eSE_S3_19_s203);
        m_Gear?.SetAnimation(m_isUseGearParts ? GearTurns : GearTurnsIdle, false);
        Invoke(nameof(UseLeverEnd), LeverSeconds);
    }

    public void UseLeverEnd()
    {
        Sprite_OnOff();
        if (m_isUseGearParts)
        {
            m_Gear?.SetAnimation(GearFitted, true);
            OpenDoorOnce();
        }
        else
        {
            m_Gear?.SetAnimation(GearIdle, true);
        }

        Unlock();
    }

    private void OpenDoorOnce()
    {
        if (affectedObjs.Count == 0 || affectedObjs[0].GetComponent<Obj_Door>() is not { } door)
        {
            Log.Warning($"{Name}: the lever has no door to open (affected object 0).");
            return;
        }

        if (!door.Get_IsPuzzle_UnLock())
        {
            return;
        }

        door.Set_IsPuzzle_UnLock();
        door.Find();
        door.Find();
        Play(eSE_InGame.eSE_S3_21_s7);
        MarkStep(Stage03Steps.GearLeverDoor);
    }
}
