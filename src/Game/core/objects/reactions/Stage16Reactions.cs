namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 16, row by row as its tables list them.</summary>
public static class Stage16Reactions
{
    public static readonly StageReactions Table = new(16);
}
