namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 6, row by row as its tables list them.</summary>
public static class Stage06Reactions
{
    public static readonly StageReactions Table = new(6);
}
