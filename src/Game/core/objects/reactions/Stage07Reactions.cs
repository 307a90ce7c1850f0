namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 7, row by row as its tables list them.</summary>
public static class Stage07Reactions
{
    public static readonly StageReactions Table = new(7);
}
