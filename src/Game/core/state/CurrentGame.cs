using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The running game of this thread, for the game's single instances.</summary>
internal static class CurrentGame
{
    public static GameLoop Loop => GameLoop.Current ?? throw new InvalidOperationException("No game is running on this thread.");
}
