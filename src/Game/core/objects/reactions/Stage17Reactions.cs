namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 17, row by row as its tables list them.</summary>
public static class Stage17Reactions
{
    public static readonly StageReactions Table = new(17);
}
