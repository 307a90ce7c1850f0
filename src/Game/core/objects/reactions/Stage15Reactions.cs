namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 15, row by row as its tables list them.</summary>
public static class Stage15Reactions
{
    public static readonly StageReactions Table = new(15);
}
