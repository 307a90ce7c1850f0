namespace RoomEscape.Game;

/// <summary>The twenty stage achievements of the game service: chapter c, stage s is (c − 1) × 10 + s − 1.</summary>
public enum AchievementNames
{
    ClearedChapter1_1stage = 0,
    ClearedChapter1_2stage = 1,
    ClearedChapter1_3stage = 2,
    ClearedChapter1_4stage = 3,
    ClearedChapter1_5stage = 4,
    ClearedChapter1_6stage = 5,
    ClearedChapter1_7stage = 6,
    ClearedChapter1_8stage = 7,
    ClearedChapter1_9stage = 8,
    ClearedChapter1_10stage = 9,
    ClearedChapter2_1stage = 10,
    ClearedChapter2_2stage = 11,
    ClearedChapter2_3stage = 12,
    ClearedChapter2_4stage = 13,
    ClearedChapter2_5stage = 14,
    ClearedChapter2_6stage = 15,
    ClearedChapter2_7stage = 16,
    ClearedChapter2_8stage = 17,
    ClearedChapter2_9stage = 18,
    ClearedChapter2_10stage = 19,
}

/// <summary>The game service's one leaderboard.</summary>
public enum LeaderboardNames
{
    AchievementsScore = 0,
}
