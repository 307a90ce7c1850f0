namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 14, row by row as its tables list them.</summary>
public static class Stage14Reactions
{
    public static readonly StageReactions Table = new(14);
}
