using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>
/// A cracked wall in the exit room: three blows with chapter 2's secret hammer (which stays in its slot) break it, and
/// behind it the secret exit stands open at once.
/// </summary>
public sealed class S16_SecretDoor : StageRoomObject
{
    public const string Hammer = "c2_hidden_hammer";
    public const int Blows = 3;

    /// <summary>The wall after the first, second and third blow.</summary>
    public readonly List<Sprite> m_SecretDoorSpriteList = new(Blows);

    public SpriteRenderer? m_SecretDoorSpriteRenderer;

    public int m_DoorCount;

    /// <summary>The secret exit, inactive until the wall breaks.</summary>
    public Obj_Door? m_SecretDoor;

    public override bool IsCanFind()
    {
        if (m_DoorCount >= Blows || !Use(Hammer, consume: false, eSE_InGame.eSE_S16_35_s9))
        {
            return false;
        }

        if (m_SecretDoorSpriteRenderer is not null && m_DoorCount < m_SecretDoorSpriteList.Count)
        {
            m_SecretDoorSpriteRenderer.Sprite = m_SecretDoorSpriteList[m_DoorCount];
        }

        m_DoorCount++;
        if (m_DoorCount < Blows)
        {
            return false;
        }

        Play(eSE_InGame.eSE_S16_36_s248);
        if (GetComponent<Collider2D>() is { } own)
        {
            own.Enabled = false;
        }

        if (m_SecretDoor is null)
        {
            Log.Warning($"{Name}: the wall broke on no secret exit.");
            return false;
        }

        // Two taps' worth: the first unlocks the door, the second shows it open; the player's own tap leaves by it.
        m_SecretDoor.Object.SetActive(true);
        m_SecretDoor.Find();
        m_SecretDoor.Find();
        return false;
    }
}
