using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// The toy robot of the playroom: the gun knocks it over, and the knocked-out robot's hatch can then be opened. The
/// gun stays in hand, and a robot already down ignores it.
/// </summary>
public sealed class S18_Robot : StageRoomObject
{
    public const string Gun = "s8_gun";

    public SceneObject? m_Robot;

    public SceneObject? m_Robot_Broken;

    public override bool IsCanFind()
    {
        if (m_Robot is not { ActiveSelf: true } || !Use(Gun, consume: false, eSE_InGame.eSE_S18_3_s268))
        {
            return false;
        }

        Show(m_Robot, false);
        Show(m_Robot_Broken, true);
        MarkStep(Stage18Steps.RobotShot);
        return false;
    }
}
