namespace RoomEscape.Game;

/// <summary>
/// The shape every use-item handler shares: the item must be in hand; then its sound, its picture over the spot and,
/// where the item is used up, its consumption. Secret items and tools are never consumed, whatever the caller asks.
/// </summary>
public static class UseItem
{
    /// <summary>Whether the item in hand is <paramref name="key"/>.</summary>
    public static bool InHand(string key) => Inventory.Shared?.IsUsingItem(key) == true;

    /// <summary>
    /// Uses <paramref name="key"/> when it is in hand: plays <paramref name="sound"/>, shows the item's picture at the
    /// touch point in its popup form and consumes it when <paramref name="consume"/>. Answers whether it was in hand.
    /// </summary>
    public static bool Try(string key, bool consume, eSE_InGame? sound = null)
    {
        var inventory = Inventory.Shared;
        if (inventory is null || !inventory.IsUsingItem(key))
        {
            return false;
        }

        if (sound is { } se)
        {
            SoundManager.GetInstance()?.Play_Stage_SE(se);
        }

        TouchController.GetInstance()?.Set_Touch_UseItemSprite(inventory.Get_UsingItemName(), true);
        if (consume && !IsSecret(key))
        {
            inventory.RemoveUsingItem();
        }

        return true;
    }

    /// <summary>Secret items are named "c" + chapter + "_hidden_" + name.</summary>
    public static bool IsSecret(string key) =>
        key.Length > 2 && key[0] == 'c' && key.Contains("_hidden_", StringComparison.Ordinal);
}
