namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 19, row by row as its tables list them.</summary>
public static class Stage19Reactions
{
    public static readonly StageReactions Table = new(19);
}
