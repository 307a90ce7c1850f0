using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>The knight before the door to the hall: it strikes until the wire of its door panel is cut.</summary>
public sealed class S18_Knight : StrikingGuard
{
    public SkeletonAnimation? m_Skeletal_Knight;

    protected override SkeletonAnimation? Skeleton => m_Skeletal_Knight;

    protected override eSE_InGame StrikeSound => eSE_InGame.eSE_S18_5_s269;
}
