namespace RoomEscape.Game;

/// <summary>The room reactions of global stage 18, row by row as its tables list them.</summary>
public static class Stage18Reactions
{
    public static readonly StageReactions Table = new(18);
}
