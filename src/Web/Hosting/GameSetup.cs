using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Web;

/// <summary>
/// Prepares a fresh game for the host, on the game's thread: registers its scenes and returns the name of the scene
/// to start with.
/// </summary>
public delegate string GameSetup(GameLoop game);

public static class GameSetups
{
    /// <summary>What the host starts: the game from its first scene, as a device starts it.</summary>
    public static GameSetup Default { get; } = FirstSceneOfTheGame;

    /// <summary>The host's demonstration room alone, for checking the page and its protocol without the game.</summary>
    public static GameSetup Demonstration { get; } = DemoRoom.Register;

    /// <summary>Registers the game's scenes and names the first of its build order.</summary>
    public static string FirstSceneOfTheGame(GameLoop game)
    {
        ArgumentNullException.ThrowIfNull(game);
        GameContent.Register(game);
        return game.Scenes.BuildOrder[0];
    }
}
