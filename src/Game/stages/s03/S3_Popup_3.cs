using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// The oil tap in the tunnel: the empty cask set under it, a tap on the cask fills it for three seconds, and the full
/// cask can then be taken.
/// </summary>
public sealed class S3_Popup_3 : StagePopup
{
    public const string EmptyCask = "s3_cask_2";
    public const float FillSeconds = 3f;
    public const string Standing = "ani_2_1";
    public const string Filling = "ani_2_2";
    public const string Full = "ani_2_3";

    /// <summary>The cask's skeleton, on the full cask's pick-up.</summary>
    public SkeletonAnimation? m_ItemOilCask;

    /// <summary>The tap area of the spot under the oil tap.</summary>
    public Collider2D? m_Collider;

    /// <summary>The collider of the cask as an item, on once it is full.</summary>
    public Collider2D? m_ItemCollider;

    public void Set_OilCask()
    {
        if (m_ItemOilCask is { Object.ActiveSelf: true })
        {
            Fill();
            return;
        }

        if (UseItem.Try(EmptyCask, consume: true, eSE_InGame.eSE_S3_32_s77))
        {
            m_ItemOilCask?.Object.SetActive(true);
            m_ItemOilCask?.SetAnimation(Standing, true);
            Report(0);
        }
    }

    public void Use_OilCask()
    {
        if (m_ItemCollider is not null)
        {
            m_ItemCollider.Enabled = true;
        }

        m_ItemOilCask?.SetAnimation(Full, true);
        Unlock();
        Report(1);
    }

    public void Get_OilCask() => Report(2);

    private void Fill()
    {
        if (IsLocked)
        {
            return;
        }

        Lock();
        Play(eSE_InGame.eSE_S3_35_s212);
        if (m_Collider is not null)
        {
            m_Collider.Enabled = false;
        }

        m_ItemOilCask?.SetAnimation(Filling, false);
        Invoke(nameof(Use_OilCask), FillSeconds);
    }
}
