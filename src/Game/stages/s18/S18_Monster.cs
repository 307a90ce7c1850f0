using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>The monster of the throne room: it strikes until the jewel sits in the crown beside it.</summary>
public sealed class S18_Monster : StrikingGuard
{
    public SkeletonAnimation? m_Skeletal_Monster;

    protected override SkeletonAnimation? Skeleton => m_Skeletal_Monster;

    protected override eSE_InGame StrikeSound => eSE_InGame.eSE_S18_6_s270;
}
