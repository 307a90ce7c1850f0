using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// The fish in the flooded pit, guarding a bottle: it bites whoever reaches in, until the wired battery is dropped into
/// the water; then it dies and the bottle can be taken.
/// </summary>
public sealed class S3_Popup_4 : StagePopup
{
    public const string Battery = "s3_battery_2";
    public const float DyingSeconds = 1.667f;
    public const string Swimming = "ani_4_1";
    public const string Biting = "ani_4_2";
    public const string Shocked = "ani_4_3";
    public const string Dead = "ani_4_4";

    public SkeletonAnimation? m_Fish;

    /// <summary>The fish's tap area.</summary>
    public Collider2D? m_Collider;

    /// <summary>The collider of the bottle as an item, on once the fish is dead.</summary>
    public Collider2D? m_ItemCollider;

    /// <summary>The fish's tap: no test of the input lock.</summary>
    public void Set_Touch_Fish()
    {
        if (UseItem.Try(Battery, consume: true, eSE_InGame.eSE_S3_34_s112))
        {
            MarkStep(Stage03Steps.FishFed);
            Lock();
            if (m_Collider is not null)
            {
                m_Collider.Enabled = false;
            }

            m_Fish?.SetAnimation(Shocked, false);
            Invoke(nameof(FishDie), DyingSeconds);
            return;
        }

        if (DamageController.IsDamage)
        {
            return;
        }

        Play(eSE_InGame.eSE_S3_22_s210);
        m_Fish?.SetAnimation(Biting, false);
        Trap.Spring(0, DamageEnd);
    }

    public void DamageEnd() => m_Fish?.SetAnimation(Swimming, true);

    public void FishDie()
    {
        Unlock();
        m_Fish?.SetAnimation(Dead, true);
        if (m_ItemCollider is not null)
        {
            m_ItemCollider.Enabled = true;
        }

        Report(0);
    }

    public void Get_Bottle() => Report(1);
}
