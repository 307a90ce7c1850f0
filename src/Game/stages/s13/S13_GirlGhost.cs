using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// The girl ghost before the exit: the first tap calls her up; then a tap without the sword makes her strike (a hit),
/// and the sword lays her to rest, which frees the exit door for taps. Taps wait while the input lock is set; while a
/// damage runs her strike does nothing.
/// </summary>
public sealed class S13_GirlGhost : StageRoomObject
{
    public const string Asleep = "ani_4_1";
    public const string Rising = "ani_4_2";
    public const string Guarding = "ani_4_3";
    public const string Attack = "ani_4_4";
    public const string AtRest = "ani_4_5";
    public const float RisingSeconds = 1.333f;
    public const string Sword = "s3_sword";

    public SkeletonAnimation? m_Skeletal_GirlGhost;

    public Collider2D? m_ClearDoorCollider;

    public override bool IsCanFind()
    {
        switch (m_Skeletal_GirlGhost?.AnimationName)
        {
            case Asleep:
                Play(eSE_InGame.eSE_S13_32_s258);
                m_Skeletal_GirlGhost.SetAnimation(Rising, false);
                Lock();
                Invoke(nameof(ShowEnd), RisingSeconds);
                break;
            case Guarding when Use(Sword, consume: true, eSE_InGame.eSE_S13_34_s85):
                MarkStep(Stage13Steps.Ghost);
                m_Skeletal_GirlGhost.SetAnimation(AtRest, true);
                if (m_ClearDoorCollider is not null)
                {
                    m_ClearDoorCollider.Enabled = true;
                }

                EnableCollider(false);
                break;
            case Guarding when !DamageController.IsDamage:
                Play(eSE_InGame.eSE_S13_33_s259);
                m_Skeletal_GirlGhost.SetAnimation(Attack, false);
                Trap.Spring(0, DamageEnd);
                break;
            default:
                break;
        }

        return false;
    }

    public void ShowEnd()
    {
        m_Skeletal_GirlGhost?.SetAnimation(Guarding, true);
        Unlock();
    }

    public void DamageEnd() => m_Skeletal_GirlGhost?.SetAnimation(Guarding, true);
}
