using System.Text;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// A rail lever: one in the tunnel beside the cart, one ("Rail_Lever_2") in the secret room. The cart moves only with
/// the key in and the oil filled; the gear set at this end decides where to. The tunnel's lever rides to the secret
/// room with the gear set and out of the stage without it; the secret room's lever rides back only once the gear is
/// taken out. Each ride tells the other end's cart (<see cref="m_OtherEnd"/>) that the cart, and whatever gear it
/// carries, has arrived there or left it.
/// </summary>
public sealed class S3_RailLever : StageRoomObject
{
    public const string SecondLever = "Rail_Lever_2";
    public const float PullSeconds = 0.833f;
    public const float ClearSeconds = 3f;
    public const float RideSeconds = 1f;
    public const float RideEndSeconds = 2f;
    public const float BlockedSeconds = 0.5f;

    public const string FirstRest = "ani_6_1";
    public const string FirstPulled = "ani_6_2";
    public const string FirstOut = "ani_6_3";
    public const string FirstToSecretRoom = "ani_6_4";
    public const string SecondRest = "ani_7_1";
    public const string SecondPulled = "ani_7_2";
    public const string SecondBack = "ani_7_3";
    public const string SecondBlocked = "ani_7_4";

    /// <summary>The lever's skeleton, on this end's cart object.</summary>
    public SkeletonAnimation? m_Rail_Lever;

    /// <summary>The oil shown filled in the cart.</summary>
    public SceneObject? m_Oil_Full;

    /// <summary>The gear shown set in the cart at this end.</summary>
    public SceneObject? m_Set_Gear;

    /// <summary>The key shown put into the cart.</summary>
    public SceneObject? m_Set_Key;

    /// <summary>The other end's cart object, sent "Set_Gimic" when a ride leaves this end.</summary>
    public SceneObject? m_OtherEnd;

    public readonly StringBuilder m_Sb = new(48);

    private bool IsSecondLever => string.Equals(Name, SecondLever, StringComparison.Ordinal);

    public override bool IsCanFind() => true;

    protected override void Act()
    {
        Lock();
        Play(eSE_InGame.eSE_S3_23_s6);
        m_Rail_Lever?.ClearAnimation();
        m_Rail_Lever?.SetAnimation(IsSecondLever ? SecondPulled : FirstPulled, false);
        Invoke(nameof(UseLeverEnd), PullSeconds);
    }

    public void UseLeverEnd()
    {
        if (!IsShown(m_Set_Key) || !IsShown(m_Oil_Full))
        {
            Unlock();
            return;
        }

        var gearSet = IsShown(m_Set_Gear);
        if (!IsSecondLever)
        {
            Play(eSE_InGame.eSE_S3_24_s211);
            if (!gearSet)
            {
                m_Rail_Lever?.SetAnimation(FirstOut, false);
                Invoke(nameof(GameClear), ClearSeconds);
                return;
            }

            m_Rail_Lever?.SetAnimation(FirstToSecretRoom, false);
            Ride(nameof(SecretRoom), nameof(SecretRoomEnd));
            return;
        }

        if (gearSet)
        {
            Play(eSE_InGame.eSE_S3_42_s23);
            m_Rail_Lever?.SetAnimation(SecondBlocked, false);
            Invoke(nameof(DontMove), BlockedSeconds);
            return;
        }

        Play(eSE_InGame.eSE_S3_24_s211);
        m_Rail_Lever?.SetAnimation(SecondBack, false);
        Ride(nameof(PrevRoom), nameof(PrevRoomEnd));
    }

    public void SecretRoom()
    {
        MarkStep(Stage03Steps.SecretRoom);
        Unlock();
        ChangeRoom.Shared?.Set_MoveNextRoom(4, true);
    }

    public void SecretRoomEnd() => m_Rail_Lever?.SetAnimation(FirstRest, true);

    public void PrevRoom()
    {
        Unlock();
        ChangeRoom.Shared?.Set_MoveNextRoom(3, true);
    }

    public void PrevRoomEnd() => m_Rail_Lever?.SetAnimation(SecondRest, true);

    public void DontMove()
    {
        Unlock();
        m_Rail_Lever?.SetAnimation(SecondRest, true);
    }

    /// <summary>
    /// The cart leaves the stage: the lock held since the pull is released and the clear animation starts before
    /// anything is stored; then the plain clear of an exit door is stored and counted.
    /// </summary>
    public void GameClear()
    {
        Unlock();
        InGameManager.GetInstance()?.Set_Skeletal_StageClear(false);
        StageClear.SaveProgress(m_Sb, isSecretExit: false);
        StageClear.CountAchievements();
    }

    private void Ride(string moved, string rested)
    {
        if (m_OtherEnd is null)
        {
            Log.Warning($"{Name}: the lever has no cart at the other end to tell of the ride.");
        }
        else
        {
            m_OtherEnd.SendMessage(nameof(Obj_Popup.Set_Gimic));
        }

        Invoke(moved, RideSeconds);
        Invoke(rested, RideEndSeconds);
    }

    private bool IsShown(SceneObject? part)
    {
        if (part is null)
        {
            Log.Warning($"{Name}: a part of the cart the lever reads is missing from the scene.");
            return false;
        }

        return part.ActiveSelf;
    }
}
