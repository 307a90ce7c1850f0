using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S12;

/// <summary>
/// The cabinet, its door nailed shut with two nails. The hammer draws each nail, and each nail drawn is one nail for
/// the inventory; with both out the door opens on the two things inside, each reported as it is taken.
/// </summary>
public sealed class S12_Popup_1 : StagePopup
{
    public const string Hammer = "s2_hammer";
    public const string Nail = "s2_nail";

    public SceneObject? m_Nail_1;

    public SceneObject? m_Nail_2;

    public Collider2D? m_CoverCollider;

    public SceneObject? m_NailLock_1;

    public SceneObject? m_NailLock_2;

    public SceneObject? m_NailOpen_1;

    public SceneObject? m_NailOpen_2;

    public SceneObject? m_Item_1;

    public SceneObject? m_Item_2;

    public void Use_Nail_1() => DrawNail(m_Nail_1);

    public void Use_Nail_2() => DrawNail(m_Nail_2);

    /// <summary>Bound to the door; its collider is on only once both nails are out.</summary>
    public void CoverOpen()
    {
        if (m_CoverCollider is not { Enabled: true } door)
        {
            return;
        }

        Play(eSE_InGame.eSE_S12_5_s24);
        door.Enabled = false;
        door.Object.SetActive(false);
        m_NailLock_1?.SetActive(false);
        m_NailLock_2?.SetActive(false);
        m_NailOpen_1?.SetActive(true);
        m_NailOpen_2?.SetActive(true);
        m_Item_1?.SetActive(true);
        m_Item_2?.SetActive(true);
        Report(0);
    }

    /// <summary>Bound to the first thing inside before its pick-up.</summary>
    public void Get_Item_1() => Report(1);

    /// <summary>Bound to the second thing inside before its pick-up.</summary>
    public void Get_Item_2() => Report(2);

    private void DrawNail(SceneObject? nail)
    {
        if (nail is not { ActiveSelf: true } || !UseItem.Try(Hammer, consume: false, eSE_InGame.eSE_S12_4_s113))
        {
            return;
        }

        UI_GetItem.GetInstance()?.Set_Get_Item(Nail);
        nail.SetActive(false);
        if (m_Nail_1 is { ActiveSelf: true } || m_Nail_2 is { ActiveSelf: true })
        {
            return;
        }

        MarkStep(Stage12Steps.NailsOut);
        if (m_CoverCollider is not null)
        {
            m_CoverCollider.Enabled = true;
        }
    }
}
