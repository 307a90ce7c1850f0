using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>The empty socket beside the crank: the gear goes in (used up), and the crank behind it can turn.</summary>
public sealed class S16_Gear : StageRoomObject
{
    public const string GearItem = "s6_saw_3";

    /// <summary>The gear in its socket, hidden at start.</summary>
    public SceneObject? m_Gear;

    public override bool IsCanFind()
    {
        if (m_Gear is { ActiveSelf: true } || !Use(GearItem, consume: true, eSE_InGame.eSE_S16_10_s47))
        {
            return false;
        }

        Show(m_Gear, true);
        return false;
    }
}
