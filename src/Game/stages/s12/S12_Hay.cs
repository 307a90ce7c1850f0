using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S12;

/// <summary>
/// A heap of hay that the rake clears in three strokes, each leaving a smaller heap; the last uncovers what lay under
/// it. The rake stays in hand. It takes strokes whatever the input lock says; once cleared it takes no more taps.
/// </summary>
public sealed class S12_Hay : StageRoomObject
{
    public const string Rake = "s2_hark";

    public SceneObject? m_Hay_1;

    public SceneObject? m_Hay_2;

    public SceneObject? m_Hay_3;

    public SceneObject? m_Popup_Spike;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind() => true;

    protected override void Act()
    {
        if (!Use(Rake, consume: false, eSE_InGame.eSE_S12_14_s251))
        {
            return;
        }

        if (m_Hay_1 is { ActiveSelf: true })
        {
            Show(m_Hay_1, false);
            Show(m_Hay_2, true);
        }
        else if (m_Hay_2 is { ActiveSelf: true })
        {
            Show(m_Hay_2, false);
            Show(m_Hay_3, true);
        }
        else if (m_Hay_3 is { ActiveSelf: true })
        {
            Show(m_Hay_3, false);
            Show(m_Popup_Spike, true);
            MarkStep(Stage12Steps.HayGone);
            if (GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        }
    }
}
