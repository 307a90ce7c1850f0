using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S04;

/// <summary>
/// The bedroom's wall panel, held by four screws that the first screwdriver takes out. Behind it a bulb sits in a
/// live socket: bare-handed the socket gives a shock; with the glove on, the bulb comes out (the pick-up's row) and the
/// glove stays on for the next live thing.
/// </summary>
public sealed class S4_Popup_1 : ScrewPanelPopup
{
    public const string Screwdriver = "s4_driver_1";
    public const string Glove = "s4_glove";

    /// <summary>The damage kind of the live socket: lightning.</summary>
    public const int ShockKind = 1;

    public SceneObject? m_Bulb;

    public SceneObject? m_Lightning;

    protected override string ScrewdriverItem => Screwdriver;

    protected override eSE_InGame UnscrewSound => eSE_InGame.eSE_S4_10_s25;

    protected override eSE_InGame OpenSound => eSE_InGame.eSE_S4_11_s7;

    protected override SceneObject? Behind => m_Bulb;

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

    protected override void PanelOpened() => m_Lightning?.SetActive(true);
}
