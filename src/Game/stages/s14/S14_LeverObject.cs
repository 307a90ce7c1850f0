using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// The fire burning over the floor lever: it burns whoever reaches into it, and the extinguisher puts it out for good,
/// freeing the lever and the slab that lay under the flames.
/// </summary>
public sealed class S14_LeverObject : StageRoomObject
{
    public const string Extinguisher = "s4_extinguisher";

    /// <summary>Damage kind 4, fire.</summary>
    public const int FireKind = 4;

    /// <summary>The fire, shown at start.</summary>
    public SceneObject? m_Skeletal_Fire;

    /// <summary>The tap collider of the floor lever's popup object, disabled while the fire burns.</summary>
    public Collider2D? m_Popup_LeverCollider;

    /// <summary>The slab under the fire, hidden at start.</summary>
    public Obj_Item? m_Item_slab_3;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        if (m_Skeletal_Fire is not { ActiveSelf: true })
        {
            return false;
        }

        if (!Use(Extinguisher, consume: true, eSE_InGame.eSE_S14_6_s82))
        {
            Trap.Spring(FireKind, DamageEnd);
            return false;
        }

        m_Skeletal_Fire.SetActive(false);
        if (m_Popup_LeverCollider is not null)
        {
            m_Popup_LeverCollider.Enabled = true;
        }

        m_Item_slab_3?.Show(true);
        EnableCollider(false);
        MarkStep(Stage14Steps.FireOut);
        return false;
    }

    /// <summary>The burn leaves nothing to put back.</summary>
    public void DamageEnd()
    {
    }
}
