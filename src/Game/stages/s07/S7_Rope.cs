using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S07;

/// <summary>The rope in the storage room that holds a box up out of reach: the knife cuts it and the box falls.</summary>
public sealed class S7_Rope : StageRoomObject
{
    public const string Knife = "s7_knife_2";

    /// <summary>The rope's collider, disabled once cut.</summary>
    public Collider2D? m_RopeCollider;

    /// <summary>The whole rope.</summary>
    public SceneObject? m_Rope_2;

    /// <summary>The box hanging from it.</summary>
    public SceneObject? m_Box3_1;

    /// <summary>The cut rope.</summary>
    public SceneObject? m_Rope_1;

    /// <summary>The fallen box.</summary>
    public SceneObject? m_Box3_2;

    /// <summary>The knife reaches the rope whatever else goes on.</summary>
    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        if (m_RopeCollider is { Enabled: true } && InHand(Knife))
        {
            Play(eSE_InGame.eSE_S7_9_s85);
            Use(Knife, consume: false, eSE_InGame.eSE_S7_10_s88);
            m_RopeCollider.Enabled = false;
            Show(m_Rope_2, false);
            Show(m_Box3_1, false);
            Show(m_Rope_1, true);
            Show(m_Box3_2, true);
            MarkStep(Stage07Steps.RopeCut);
        }

        return true;
    }
}
