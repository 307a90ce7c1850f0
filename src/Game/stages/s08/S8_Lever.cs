using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S08;

/// <summary>
/// The lever on the lab's wall mount: glowing hot, it burns whoever touches it, until the coolant cools it. Cooled, the
/// next tap pulls it: the laser goes off and what it guarded can be reached.
/// </summary>
public sealed class S8_Lever : StageRoomObject
{
    public const string Coolant = "s8_coolant";

    /// <summary>The lever's hot look, enabled while it is hot.</summary>
    public SpriteRenderer? m_SpriteRenderer;

    /// <summary>The lever's collider, disabled once it is pulled.</summary>
    public Collider2D? m_Collider;

    public bool IsHot => m_SpriteRenderer is { Enabled: true };

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        if (IsHot)
        {
            Cool();
        }
        else if (Affected(Stage08Rooms.LeverParts.Up) is { ActiveSelf: true })
        {
            Pull();
        }

        return false;
    }

    public void DamageEnd()
    {
    }

    private void Cool()
    {
        if (!Use(Coolant, consume: true, eSE_InGame.eSE_S8_13_s82))
        {
            Trap.Spring(4, DamageEnd);
            return;
        }

        m_SpriteRenderer!.Enabled = false;
        MarkStep(Stage08Steps.LeverCooled);
        Show(Affected(Stage08Rooms.LeverParts.Frost), true);
        Show(Affected(Stage08Rooms.LeverParts.Up), true);
    }

    private void Pull()
    {
        Show(Affected(Stage08Rooms.LeverParts.Up), false);
        Show(Affected(Stage08Rooms.LeverParts.Down), true);
        Show(Affected(Stage08Rooms.LeverParts.Laser), false);
        for (var k = Stage08Rooms.LeverParts.FirstGuarded; k < Stage08Rooms.LeverParts.FirstGuarded + Stage08Rooms.LeverParts.GuardedCount; k++)
        {
            if (Affected(k)?.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = true;
            }
        }

        if (m_Collider is not null)
        {
            m_Collider.Enabled = false;
        }
    }

    private SceneObject? Affected(int k) => k < affectedObjs.Count ? affectedObjs[k] : null;
}
