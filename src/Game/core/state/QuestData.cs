namespace RoomEscape.Game;

/// <summary>One achievement: its number, target, counter as loaded, and whether its reward was taken.</summary>
public struct QuestData
{
    public int m_Index;
    public int m_ClearCount_Max;
    public int m_ClearCount_Cur;
    public bool m_IsGetReward;
}
