using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S10;

/// <summary>One of the basement's four floor buttons: it lights for a moment and hands its number to the lock.</summary>
public sealed class S10_FloorPuzzleButton : StageRoomObject
{
    public const float LightSeconds = 0.2f;

    public int m_Index;

    public Sprite? m_ButtonNormal;

    public Sprite? m_ButtonHighlight;

    public SpriteRenderer? m_ButtonSprite;

    public S10_FloorPuzzle? m_S10_FloorPuzzle;

    public override bool IsCanFind()
    {
        Lock();
        Play(eSE_InGame.eSE_S10_10_s81);
        SetPicture(m_ButtonHighlight);
        Invoke(nameof(LightEnd), LightSeconds);
        m_S10_FloorPuzzle?.Set_Index(m_Index);
        return false;
    }

    public void LightEnd()
    {
        SetPicture(m_ButtonNormal);
        Unlock();
    }

    private void SetPicture(Sprite? picture)
    {
        if (m_ButtonSprite is not null)
        {
            m_ButtonSprite.Sprite = picture;
        }
    }
}
