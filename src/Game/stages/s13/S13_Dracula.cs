using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// Dracula in the monster hall: tapped without the heavy iron ball before him he lunges (a hit); with the ball laid
/// before him a tap makes him stoop for it, and once he holds it up a tap takes the lever he dropped. Taps wait while
/// the input lock is set; while a damage runs the lunge does nothing.
/// </summary>
public sealed class S13_Dracula : StageRoomObject
{
    public const string Idle = "ani_2_1";
    public const string Attack = "ani_2_2";
    public const string Stoop = "ani_2_4";
    public const string HoldsBall = "ani_2_5";
    public const string LeverTaken = "ani_2_6";
    public const float StoopSeconds = 1f;
    public const string Lever = "s3_lever_2";

    public SceneObject? m_Skeletal_Ironball;

    public SkeletonAnimation? m_Skeletal_Dracula;

    public override bool IsCanFind()
    {
        var animation = m_Skeletal_Dracula?.AnimationName;
        if (m_Skeletal_Ironball is { ActiveSelf: true })
        {
            if (!GiveLever(animation) && animation != LeverTaken)
            {
                Play(eSE_InGame.eSE_S13_30_s266);
                m_Skeletal_Dracula?.SetAnimation(Stoop, false);
                Lock();
                Invoke(nameof(DraculaDamageEnd), StoopSeconds);
            }
        }
        else if (Use(S13_Clown.Ironball2, consume: true, eSE_InGame.eSE_S13_29_s50))
        {
            MarkStep(Stage13Steps.Dracula);
            Show(m_Skeletal_Ironball, true);
        }
        else if (!GiveLever(animation) && animation != LeverTaken && !DamageController.IsDamage)
        {
            Play(eSE_InGame.eSE_S13_22_s77);
            m_Skeletal_Dracula?.SetAnimation(Attack, false);
            Trap.Spring(0, DamageEnd);
        }

        return false;
    }

    public void DraculaDamageEnd()
    {
        m_Skeletal_Dracula?.SetAnimation(HoldsBall, true);
        Unlock();
    }

    public void DamageEnd() => m_Skeletal_Dracula?.SetAnimation(Idle, true);

    private bool GiveLever(string? animation)
    {
        if (animation != HoldsBall)
        {
            return false;
        }

        Give(Lever);
        m_Skeletal_Dracula?.SetAnimation(LeverTaken, true);
        return true;
    }
}
