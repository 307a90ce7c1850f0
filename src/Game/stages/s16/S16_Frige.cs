using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>
/// The wire tied round the fridge: the nipper cuts it (and stays in hand), and from then on the fridge's own door
/// takes taps. The wire's tap area lies over the door, so it stands aside once cut.
/// </summary>
public sealed class S16_Frige : StageRoomObject
{
    public const string Nipper = "s6_nipper";

    /// <summary>The wire round the fridge, shown at start.</summary>
    public SceneObject? m_Wire_1;

    /// <summary>The cut wire, hidden at start.</summary>
    public SceneObject? m_Wire_2;

    /// <summary>The fridge door's own tap area, off until the wire is cut.</summary>
    public Collider2D? m_Frige_Collider;

    public bool IsCut => m_Wire_2 is { ActiveSelf: true };

    public override bool IsCanFind()
    {
        if (IsCut || !Use(Nipper, consume: false, eSE_InGame.eSE_S16_16_s36))
        {
            return false;
        }

        Show(m_Wire_1, false);
        Show(m_Wire_2, true);
        if (m_Frige_Collider is not null)
        {
            m_Frige_Collider.Enabled = true;
        }

        if (GetComponent<Collider2D>() is { } own)
        {
            own.Enabled = false;
        }

        MarkStep(Stage16Steps.Fridge);
        return false;
    }
}
