namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 11, row by row as its tables list them.</summary>
public static class Stage11Reactions
{
    public static readonly StageReactions Table = new(11);
}
