using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S10;

/// <summary>
/// The wall cover held by one screw: the screwdriver takes the screw out (and stays the player's), the next tap, with
/// anything in hand, opens the cover on the spring levers behind it.
/// </summary>
public sealed class S10_LockDoor : StageRoomObject
{
    public const string Driver = "s10_driver";

    public SceneObject? m_Screw;

    public SceneObject? m_Cover_1;

    public SceneObject? m_Cover_2;

    public SceneObject? m_Popup;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        if (m_Screw is { ActiveSelf: true })
        {
            if (Use(Driver, consume: false, eSE_InGame.eSE_S10_6_s25))
            {
                MarkStep(Stage10Steps.ScrewOut);
                Show(m_Screw, false);
            }

            return false;
        }

        Play(eSE_InGame.eSE_S10_7_s7);
        Show(m_Cover_1, false);
        Show(m_Cover_2, true);
        Show(m_Popup, true);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        return false;
    }
}
