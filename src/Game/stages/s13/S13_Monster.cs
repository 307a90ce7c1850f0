using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// The monster in the monster hall: a tap without the mask makes it bite (a hit); the mask calms it, and a tap then
/// takes the yellow ticket it holds. Taps wait while the input lock is set; while a damage runs the bite does nothing.
/// </summary>
public sealed class S13_Monster : StageRoomObject
{
    public const string Idle = "ani_3_1";
    public const string Attack = "ani_3_2";
    public const string Calm = "ani_3_3";
    public const string TicketTaken = "ani_3_4";
    public const string Mask = "s3_mask";
    public const string Ticket = "s3_ticket_yellow";

    public SkeletonAnimation? m_Skeletal_Monster;

    public override bool IsCanFind()
    {
        switch (m_Skeletal_Monster?.AnimationName)
        {
            case Idle when Use(Mask, consume: true, eSE_InGame.eSE_S13_26_s54):
                MarkStep(Stage13Steps.Monster);
                m_Skeletal_Monster.SetAnimation(Calm, true);
                break;
            case Idle when !DamageController.IsDamage:
                m_Skeletal_Monster.SetAnimation(Attack, false);
                Trap.Spring(0, DamageEnd);
                break;
            case Calm:
                Give(Ticket);
                m_Skeletal_Monster.SetAnimation(TicketTaken, true);
                break;
            default:
                break;
        }

        return false;
    }

    public void DamageEnd() => m_Skeletal_Monster?.SetAnimation(Idle, true);
}
