/*
 * Takes the switchboard through a one-way chain: knife, cover, wire, lever. Progress lives in
 * which objects are active and whether the cover's collider is enabled, and each method checks
 * what the one before it left behind. Only the lever sets m_IsSuccess.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// The switchboard: a padlock on its cover that the knife cuts, the cover, a gap where the wire goes and the main
/// lever, which does nothing until the wire is fitted.
/// </summary>
public sealed class S19_Popup_2 : StagePopup
{
    public const string Knife = "s9_knife";
    public const string Wire = "s9_wire";

    public SceneObject? m_Lock;

    public Collider2D? m_Cover_1;

    public SceneObject? m_Cover_2;

    public SceneObject? m_WireCollider;

    public SceneObject? m_Wire;

    public SceneObject? m_LeverOff;

    public SceneObject? m_LeverOn;

    public void Use_Knife()
    {
        // The lock is tested first, so once it is cut the knife is not tried again.
        if (m_Lock is not { ActiveSelf: true } || !UseItem.Try(Knife, consume: false, eSE_InGame.eSE_S19_9_s25))
        {
            return;
        }

        m_Lock.SetActive(false);
        if (m_Cover_1 is not null)
        {
            m_Cover_1.Enabled = true;
        }

        MarkStep(Stage19Steps.SwitchboardLock);
    }

    public void Use_Cover()
    {
        // The collider is enabled by Use_Knife; the active check stops an opened cover from
        // reporting twice.
        if (m_Cover_1 is not { Enabled: true, Object.ActiveSelf: true } cover)
        {
            return;
        }

        Play(eSE_InGame.eSE_S19_10_s7);
        cover.Object.SetActive(false);
        m_Cover_2?.SetActive(true);
        m_LeverOff?.SetActive(true);
        m_WireCollider?.SetActive(true);
        Report(0);
    }

    public void Use_Wire()
    {
        // This order matters because the wire is consumed: without an open gap, UseItem.Try is not
        // reached.
        if (m_WireCollider is not { ActiveSelf: true } || !UseItem.Try(Wire, consume: true, eSE_InGame.eSE_S19_11_s19))
        {
            return;
        }

        m_WireCollider.SetActive(false);
        m_Wire?.SetActive(true);
    }

    public void Use_Lever()
    {
        // A second pull finds m_LeverOff hidden and returns before Report(1).
        if (m_Wire is not { ActiveSelf: true } || m_LeverOff is not { ActiveSelf: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S19_12_s6);
        m_LeverOff.SetActive(false);
        m_LeverOn?.SetActive(true);
        m_IsSuccess = true;
        Report(1);
    }
}
