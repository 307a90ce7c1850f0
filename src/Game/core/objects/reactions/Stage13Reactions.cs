namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 13, row by row as its tables list them.</summary>
public static class Stage13Reactions
{
    public static readonly StageReactions Table = new(13);
}
