using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>Everything the game registers with a fresh game before its first scene: tables, scenes and stage templates.</summary>
public static class GameContent
{
    public static void Register(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        GameResources.Register(loop);
        InGameScene.Register(loop);
        Stage01Content.Register(loop);
    }
}
