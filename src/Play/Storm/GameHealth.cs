using System.Globalization;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>
/// What must hold after anything a player does: the game runs a scene it knows; coins and stamina are never negative
/// and are what the store holds (a value the store lacks is not yet loaded, and is not compared); in a stage the item
/// in hand is in the bag, a secret item (there is one of each) is in one slot only, the lives lie between 0 and the
/// maximum, and what <see cref="BagWatch"/> sees frame by frame holds: no item came into more slots than the item
/// display showed it, and every item the display showed was in the bag when it closed.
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

        var resources = Resource(game, "coins", CoinKey, UserData.coin) ?? Resource(game, "stamina", StaminaKey, UserData.stamina);
        if (resources is not null || !string.Equals(scene, InGameScene.Name, StringComparison.Ordinal))
        {
            return resources;
        }

        return Bag() ?? Lives(game) ?? BagWatch.Of(game).Fault;
    }

    private static string? Resource(GameLoop game, string what, string key, int held)
    {
        if (held < 0)
        {
            return $"{what} went negative ({Number(held)})";
        }

        var stored = game.Platform.Preferences.Get(key);
        if (stored is not null && StoredValues.ReadInt(stored) != held)
        {
            return $"{what} are {Number(held)} but the store holds \"{stored}\"";
        }

        return null;
    }

    private static string? Bag()
    {
        if (Inventory.Shared is not { } bag)
        {
            return null;
        }

        var slots = bag.m_SlotList.Concat(bag.m_SecretSlotList).ToList();
        if (bag.m_UseItem is { } hand && (!slots.Contains(hand) || hand.Get_IsEmpty()))
        {
            return slots.Contains(hand)
                ? $"the hand holds the empty slot {hand.Object.Path}"
                : $"the hand holds {hand.Get_ItemName()} from {hand.Object.Path}, which is no slot of the bag";
        }

        foreach (var secret in bag.m_SecretSlotList.Where(s => !s.Get_IsEmpty()))
        {
            if (slots.Find(s => s != secret && s.Get_ItemName() == secret.Get_ItemName()) is { } other)
            {
                return $"the secret item {secret.Get_ItemName()} is in two slots of the bag, {secret.Object.Path} and {other.Object.Path}";
            }
        }

        return null;
    }

    private static string? Lives(GameLoop game)
    {
        if (game.FindObjectOfType<InGame_HpController>() is not { } hp)
        {
            return null;
        }

        var lives = hp.Get_LifeCount();
        var most = Math.Max(1, UserData.hp);
        return lives < 0 || lives > most ? $"the lives are {Number(lives)}, outside 0 to the maximum of {Number(most)}" : null;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
