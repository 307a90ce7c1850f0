using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S12;

/// <summary>
/// The spike trap under the hay. Armed, it bites whatever touches it, unless the full bucket is set on it: then it
/// springs shut on the bucket for 2.467 seconds (holding the input lock as the popup's own, so taps do nothing) and
/// leaves the red ball lying in it, which any hand can take.
/// </summary>
public sealed class S12_Popup_7 : StagePopup
{
    public const string Bucket = "s2_bucket";
    public const string RedBall = "s2_redball";
    public const string Armed = "trapani1";
    public const string Springing = "trapani2";
    public const string WithBall = "trapani3";
    public const string Empty = "trapani4";
    public const float SpringSeconds = 2.467f;

    public SkeletonAnimation? m_SkeletalSpike;

    public void Touch_Spike()
    {
        switch (m_SkeletalSpike?.AnimationName)
        {
            case Armed:
                if (UseItem.Try(Bucket, consume: true, eSE_InGame.eSE_S12_16_s249))
                {
                    Report(0);
                    Lock();
                    m_SkeletalSpike.SetAnimation(Springing, false);
                    Invoke(nameof(aniEnd), SpringSeconds);
                }
                else
                {
                    Trap.Spring(0, DamageEnd);
                }

                break;
            case WithBall:
                MarkStep(Stage12Steps.RedBall);
                UI_GetItem.GetInstance()?.Set_Get_Item(RedBall);
                m_SkeletalSpike.SetAnimation(Empty, false);
                break;
            default:
                break;
        }
    }

    public void aniEnd()
    {
        m_SkeletalSpike?.SetAnimation(WithBall, true);
        Unlock();
    }

    /// <summary>A bite leaves the trap armed as it was.</summary>
    public void DamageEnd()
    {
    }
}
