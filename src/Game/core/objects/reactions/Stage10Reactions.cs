namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 10, row by row as its tables list them.</summary>
public static class Stage10Reactions
{
    public static readonly StageReactions Table = new(10);
}
