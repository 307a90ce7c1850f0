namespace RoomEscape.Game;

/// <summary>One stage as the selection screens show it; readers copy an entry out and writers store a changed copy back.</summary>
public struct st_StageData
{
    public bool m_IsOpen;
    public bool m_IsClear;
    public bool m_IsSecret;
    public bool m_IsGetSecret;
    public bool m_IsBox;
    public int m_Stamina;
}
