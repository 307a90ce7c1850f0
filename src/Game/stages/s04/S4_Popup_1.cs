using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S04;

/// <summary>
/// The bedroom's wall panel, held by four screws that the first screwdriver takes out. Behind it a bulb sits in a
/// live socket: bare-handed the socket gives a shock; with the glove on, the bulb comes out (the pick-up's row) and the
/// glove stays on for the next live thing.
/// </summary>
public sealed class S4_Popup_1 : StagePopup
{
    public const string Screwdriver = "s4_driver_1";
    public const string Glove = "s4_glove";

    /// <summary>The damage kind of the live socket: lightning.</summary>
    public const int ShockKind = 1;

    public readonly List<SceneObject> m_ScrewList = new(4);

    public SceneObject? m_Panel;

    public Collider2D? m_PanelCollider;

    public SceneObject? m_Bulb;

    public SceneObject? m_Lightning;

    private ScrewPanel? _screws;

    private ScrewPanel Screws => _screws ??= new ScrewPanel(Screwdriver, m_ScrewList, m_Panel!);

    public void UnLock_Screw_1() => Unscrew(1);

    public void UnLock_Screw_2() => Unscrew(2);

    public void UnLock_Screw_3() => Unscrew(3);

    public void UnLock_Screw_4() => Unscrew(4);

    public void Open_Panel()
    {
        if (m_PanelCollider is not { Enabled: true })
        {
            return;
        }

        Screws.Open(m_Bulb, eSE_InGame.eSE_S4_11_s7);
        Report(1);
        m_Lightning?.SetActive(true);
    }

    /// <summary>Bound to the bulb before its pick-up: the glove makes the socket safe, a bare hand gets a shock.</summary>
    public void Damage()
    {
        if (UseItem.InHand(Glove))
        {
            Report(2);
            return;
        }

        Trap.Spring(ShockKind, DamageEnd);
    }

    /// <summary>The shock leaves nothing to put back.</summary>
    public void DamageEnd()
    {
    }

    private void Unscrew(int screw)
    {
        if (Screws.Unscrew(screw, eSE_InGame.eSE_S4_10_s25))
        {
            Report(0);
        }
    }
}
