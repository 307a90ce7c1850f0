using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S12;

/// <summary>
/// The ivy on the courtyard wall. The shears cut it away from what hung behind it; while that lies there the ivy's
/// area takes no taps, and once it is taken the area is a keyhole that the chapter's hidden key turns (the key stays).
/// </summary>
public sealed class S12_Popup_2 : StagePopup
{
    public const string Shears = "s2_shears";
    public const string SecretKey = "c2_hidden_key";

    public Collider2D? m_Collider;

    public SceneObject? m_Ivy_1;

    public SceneObject? m_Ivy_2;

    public Collider2D? m_ItemCollider;

    /// <summary>The keyhole that the thing behind the ivy hid; it shows once that is taken.</summary>
    public SceneObject? m_Keyhole;

    public SceneObject? m_Key;

    public void Use_Ivy()
    {
        if (m_Ivy_1 is { ActiveSelf: true })
        {
            CutIvy();
            return;
        }

        if (m_Key is { ActiveSelf: false } key && UseItem.Try(SecretKey, consume: false, eSE_InGame.eSE_S12_8_s4))
        {
            key.SetActive(true);
            Report(2);
        }
    }

    /// <summary>Bound to the thing behind the ivy before its pick-up: the ivy's area takes taps again.</summary>
    public void Get_Item()
    {
        SetEnabled(m_Collider, true);
        m_Keyhole?.SetActive(true);
        Report(1);
    }

    private void CutIvy()
    {
        if (!UseItem.Try(Shears, consume: false, eSE_InGame.eSE_S12_6_s252))
        {
            return;
        }

        m_Ivy_1?.SetActive(false);
        m_Ivy_2?.SetActive(false);
        SetEnabled(m_ItemCollider, true);
        SetEnabled(m_Collider, false);
        Report(0);
        MarkStep(Stage12Steps.IvyCut);
    }

    private static void SetEnabled(Collider2D? collider, bool enabled)
    {
        if (collider is not null)
        {
            collider.Enabled = enabled;
        }
    }
}
