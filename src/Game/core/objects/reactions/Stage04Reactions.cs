namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 4, row by row as its tables list them.</summary>
public static class Stage04Reactions
{
    public static readonly StageReactions Table = new(4);
}
