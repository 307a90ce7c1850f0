using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>
/// Prepares a fresh game for the host, on the game's thread: registers its scenes and returns the name of the scene
/// to start with.
/// </summary>
public delegate string GameSetup(GameLoop game);

public static class GameSetups
{
    /// <summary>
    /// What the host starts. Once the game has an entry that registers its scenes, this becomes
    /// <c>game => { Entry(game); return FirstSceneOrDemonstration(game); }</c>.
    /// </summary>
    public static GameSetup Default { get; } = FirstSceneOrDemonstration;

    /// <summary>The first scene the game registered, or, while it registers none, the host's demonstration room.</summary>
    public static string FirstSceneOrDemonstration(GameLoop game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.Scenes.BuildOrder.Count > 0 ? game.Scenes.BuildOrder[0] : DemoRoom.Register(game);
    }
}
