using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// One digit tile of the floor lock: each tap turns its digit on by one, from 9 back to 0. The tiles turn whatever else
/// is going on; the lock reads them when the floor lever is pulled.
/// </summary>
public sealed class S14_FloorPuzzleButton : StageRoomObject
{
    /// <summary>The ten digit pictures, 0 to 9.</summary>
    public readonly List<Sprite> m_Num_SpriteList = new(10);

    /// <summary>The tile's picture.</summary>
    public SpriteRenderer? m_Num_SpriteRenderer;

    /// <summary>The digit shown, 0 to 9.</summary>
    public int m_NumIndex;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        Play(eSE_InGame.eSE_S14_11_s26);
        m_NumIndex = (m_NumIndex + 1) % 10;
        ShowDigit();
        return false;
    }

    public int Get_NumIndex() => m_NumIndex;

    private void ShowDigit()
    {
        if (m_Num_SpriteRenderer is null || m_NumIndex >= m_Num_SpriteList.Count)
        {
            Log.Warning($"{Name}: the tile has no picture for the digit {m_NumIndex}.");
            return;
        }

        m_Num_SpriteRenderer.Sprite = m_Num_SpriteList[m_NumIndex];
    }
}
