using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The in-stage managers for tools that look at a game from outside: a manager alive now, or null when the game has
/// left its stage (a game over, the menus), without the search and the error line of the managers' own lookups.
/// </summary>
public static class StageManagers
{
    public static T? Alive<T>()
        where T : Behaviour => SceneInstance<T>.Registered;
}
