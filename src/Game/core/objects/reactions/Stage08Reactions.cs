namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 8, row by row as its tables list them.</summary>
public static class Stage08Reactions
{
    public static readonly StageReactions Table = new(8);
}
