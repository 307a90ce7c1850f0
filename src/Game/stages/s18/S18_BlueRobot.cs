using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// The blue robot of the throne room: the bead goes into its chest and its cover opens on what it keeps. It takes the
/// bead whatever holds the input lock; it takes it once.
/// </summary>
public sealed class S18_BlueRobot : StageRoomObject
{
    public const string Bead = "s8_bead";

    public SceneObject? m_bead;

    public SceneObject? m_CoverClose;

    public SceneObject? m_CoverOpen;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        if (m_bead is not { ActiveSelf: false } || !Use(Bead, consume: true, eSE_InGame.eSE_S18_28_s72))
        {
            return false;
        }

        Show(m_bead, true);
        Show(m_CoverClose, false);
        Show(m_CoverOpen, true);
        MarkStep(Stage18Steps.BeadGiven);
        return false;
    }
}
