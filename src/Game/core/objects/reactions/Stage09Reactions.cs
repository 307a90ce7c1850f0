namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 9, row by row as its tables list them.</summary>
public static class Stage09Reactions
{
    public static readonly StageReactions Table = new(9);
}
