using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>Makes the game's own resources known to a game: the four data tables ("TextData", "QuestData", "HintData", "ItemData").</summary>
public static class GameResources
{
    /// <summary>Registers the tables as text resources; hosts and tests call it before the first scene.</summary>
    public static void Register(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.Resources.AddEmbeddedTexts(typeof(GameResources).Assembly);
    }
}
