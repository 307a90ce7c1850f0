using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S10;

/// <summary>The gun case: the key unlocks it on one tap, the next tap lifts the lid and frees the gun inside.</summary>
public sealed class S10_Shotgun : StageRoomObject
{
    public const string Key = "s10_key";

    public bool m_isLock = true;

    public SceneObject? m_Lock_1;

    public SceneObject? m_Lock_2;

    public Collider2D? m_GunCollider;

    public override bool IsCanFind()
    {
        if (m_isLock)
        {
            if (Use(Key, consume: true, eSE_InGame.eSE_S10_23_s25))
            {
                m_isLock = false;
                ShowKeyInLock(true);
            }

            return false;
        }

        return m_Lock_1 is { ActiveSelf: true };
    }

    protected override void Act()
    {
        Play(eSE_InGame.eSE_S10_24_s216);
        Show(m_Lock_1, false);
        Show(m_Lock_2, true);
        ShowKeyInLock(false);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        if (m_GunCollider is not null)
        {
            m_GunCollider.Enabled = true;
        }
    }
}
