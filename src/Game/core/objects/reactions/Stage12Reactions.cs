namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 12, row by row as its tables list them.</summary>
public static class Stage12Reactions
{
    public static readonly StageReactions Table = new(12);
}
