using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S05;

/// <summary>
/// The dragon's head beside the door: an empty eye socket that takes the gem (and gives it back when tapped again), and
/// a handle in its jaw. Pulled with the gem in place, the handle opens the door; pulled without it, the dragon bites.
/// </summary>
public sealed class S5_Popup_2 : StagePopup
{
    public const string Gem = "s5_gem";
    public const string SocketEmpty = "ani_1_1";
    public const string SocketGem = "ani_1_2";
    public const string DragonIdle = "ani_2_1";
    public const string DragonBite = "ani_2_2";
    public const string HandlePulled = "ani_2_3";
    public const string Opened = "ani_2_4";
    public const float HandleSeconds = 0.5f;

    public SkeletonAnimation? m_Skeletal_DragonHead;

    public SkeletonAnimation? m_Skeletal_Dragon;

    public bool m_IsGem;

    /// <summary>The eye socket: takes the gem from the hand, or gives it back when it sits there.</summary>
    public void Set_Gem()
    {
        if (m_IsGem)
        {
            m_Skeletal_DragonHead?.SetAnimation(SocketEmpty, true);
            UI_GetItem.GetInstance()?.Set_Get_Item(Gem);
            Report(1);
            m_IsGem = false;
            return;
        }

        if (!UseItem.Try(Gem, consume: true, eSE_InGame.eSE_S5_4_s72))
        {
            return;
        }

        m_Skeletal_DragonHead?.SetAnimation(SocketGem, true);
        m_IsGem = true;
        Report(0);
    }

    /// <summary>The handle: opens the door with the gem in place, else the dragon bites.</summary>
    public void Set_Handle()
    {
        if (m_IsSuccess || IsLocked)
        {
            return;
        }

        if (!m_IsGem)
        {
            Select_Damage();
            return;
        }

        Play(eSE_InGame.eSE_S5_3_s225);
        Play(eSE_InGame.eSE_S5_13_s21);
        m_Skeletal_Dragon?.SetAnimation(HandlePulled, false);
        Lock();
        Invoke(nameof(AniEnd), HandleSeconds);
        Report(2);
        m_IsSuccess = true;
        MarkStep(Stage05Steps.DragonHandle);
    }

    public void AniEnd()
    {
        m_Skeletal_Dragon?.SetAnimation(Opened, true);
        Unlock();
    }

    /// <summary>The bite, unless a damage runs already.</summary>
    public void Select_Damage()
    {
        if (DamageController.IsDamage)
        {
            return;
        }

        Play(eSE_InGame.eSE_S5_2_s109);
        m_Skeletal_Dragon?.SetAnimation(DragonBite, false);
        Trap.Spring(0, DamageEnd);
    }

    public void DamageEnd() => m_Skeletal_Dragon?.SetAnimation(DragonIdle, true);
}
