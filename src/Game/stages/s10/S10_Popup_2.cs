using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S10;

/// <summary>
/// The laser across the darkroom's niche: touched, it burns; a shot of the loaded gun breaks it (the gun comes back
/// empty) and frees the lens lying behind it.
/// </summary>
public sealed class S10_Popup_2 : StagePopup
{
    public const string LoadedGun = "s10_gun_2";
    public const string EmptyGun = "s10_gun_1";
    public const string Armed = "ani_2_1";
    public const string Hit = "ani_2_2";
    public const string Broken = "ani_2_3";
    public const float ShotSeconds = 1f;

    public SkeletonAnimation? m_SkeletalLazer;

    public Collider2D? m_KeyCollider;

    /// <summary>The laser's own tap area, which takes no taps once the laser is shot.</summary>
    public Collider2D? m_LazerCollider;

    public void Set_UseGun()
    {
        if (!UseItem.Try(LoadedGun, consume: true, eSE_InGame.eSE_S10_4_s236))
        {
            Select_Damage();
            return;
        }

        UI_GetItem.GetInstance()?.Set_Get_Item(EmptyGun);
        MarkStep(Stage10Steps.LaserShot);
        m_SkeletalLazer?.SetAnimation(Hit, false);
        if (m_LazerCollider is not null)
        {
            m_LazerCollider.Enabled = false;
        }

        if (m_KeyCollider is not null)
        {
            m_KeyCollider.Enabled = true;
        }

        Invoke(nameof(GunAniEnd), ShotSeconds);
        Report(0);
    }

    public void GunAniEnd() => m_SkeletalLazer?.SetAnimation(Broken, true);

    public void Get_Item() => Report(1);

    public void Select_Damage() => Trap.Spring(0, DamageEnd);

    /// <summary>The burn leaves nothing to put back.</summary>
    public void DamageEnd()
    {
    }
}
