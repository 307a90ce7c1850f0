namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 2, row by row as its tables list them.</summary>
public static class Stage02Reactions
{
    public static readonly StageReactions Table = new(2);
}
