using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S01;

/// <summary>The wardrobe's lock as the room shows it: once the pendants are in, it shows the pendant cover.</summary>
public sealed class S1_KeyLock : Behaviour
{
    public SpriteRenderer? m_SpriteRenderer;

    public Sprite? m_PendantCover;

    public void Set_PendantCoverImage()
    {
        if (m_SpriteRenderer is null)
        {
            Log.Warning($"{Name}: the key lock has no renderer for its pendant cover.");
            return;
        }

        m_SpriteRenderer.Sprite = m_PendantCover;
    }
}
