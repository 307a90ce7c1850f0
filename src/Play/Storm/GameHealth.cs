using System.Globalization;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>
/// What must hold after anything a player does: the game runs a scene it knows, and coins and stamina are never
/// negative and are what the store holds (a value the store lacks is not yet loaded, and is not compared).
/// </summary>
public static class GameHealth
{
    public const string CoinKey = "Coin";
    public const string StaminaKey = "Stamina";

    /// <summary>What is wrong, or null when all holds.</summary>
    public static string? Check(GameLoop game)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.MakeCurrent();
        var scene = game.Scenes.ActiveScene;
        if (scene is not null && !game.Scenes.BuildOrder.Contains(scene))
        {
            return $"the game runs the unknown scene {scene}";
        }

        return Resource(game, "coins", CoinKey, UserData.coin) ?? Resource(game, "stamina", StaminaKey, UserData.stamina);
    }

    private static string? Resource(GameLoop game, string what, string key, int held)
    {
        if (held < 0)
        {
            return $"{what} went negative ({held.ToString(CultureInfo.InvariantCulture)})";
        }

        var stored = game.Platform.Preferences.Get(key);
        if (stored is not null && StoredValues.ReadInt(stored) != held)
        {
            return $"{what} are {held.ToString(CultureInfo.InvariantCulture)} but the store holds \"{stored}\"";
        }

        return null;
    }
}
