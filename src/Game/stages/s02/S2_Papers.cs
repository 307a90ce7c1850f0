using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S02;

/// <summary>
/// Two papers on the desk, one over the other, over the SIM card: each tap slides one aside, and a moment after the
/// second the card can be taken. The papers slide whatever else is going on, as paper does.
/// </summary>
public sealed class S2_Papers : StageRoomObject
{
    public const string MoveTrigger = "Move";
    public const float UsimDelay = 0.3f;

    public AnimationController? m_Paper_1;

    public AnimationController? m_Paper_2;

    public bool m_isPaper1_Check;

    public bool m_isPaper2_Check;

    /// <summary>The SIM card's collider, off while the papers cover it.</summary>
    public Collider2D? m_Usim;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind() => true;

    protected override void Act()
    {
        if (!m_isPaper1_Check)
        {
            m_isPaper1_Check = true;
            m_Paper_1?.SetTrigger(MoveTrigger);
            Play(eSE_InGame.eSE_S2_4_s55);
        }
        else if (!m_isPaper2_Check)
        {
            m_isPaper2_Check = true;
            m_Paper_2?.SetTrigger(MoveTrigger);
            Play(eSE_InGame.eSE_S2_4_s55);
            Invoke(nameof(ShowUsim), UsimDelay);
        }
    }

    public void ShowUsim()
    {
        EnableCollider(false);
        if (m_Usim is not null)
        {
            m_Usim.Enabled = true;
        }
    }
}
