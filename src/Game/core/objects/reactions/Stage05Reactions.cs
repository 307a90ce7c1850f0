namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 5, row by row as its tables list them.</summary>
public static class Stage05Reactions
{
    public static readonly StageReactions Table = new(5);
}
