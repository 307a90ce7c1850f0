namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 20, row by row as its tables list them.</summary>
public static class Stage20Reactions
{
    public static readonly StageReactions Table = new(20);
}
