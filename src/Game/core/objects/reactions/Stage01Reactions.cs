namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 1, row by row as its tables list them.</summary>
public static class Stage01Reactions
{
    public static readonly StageReactions Table = new(1);
}
