namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 3, row by row as its tables list them.</summary>
public static class Stage03Reactions
{
    public static readonly StageReactions Table = new(3);
}
