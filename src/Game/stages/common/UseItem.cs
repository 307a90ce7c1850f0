namespace RoomEscape.Game;

/// <summary>
/// The shape every use-item handler shares: the item must be in hand; then its sound, its picture over the spot and,
/// where the item is used up, its consumption. Secret items and tools are never consumed, whatever the caller asks.
/// Popups show the picture in their own form; room objects of stages 6 to 20 use the room form, and a few uses show
/// none (the stage 6 switch, the stage 13 moles).
/// </summary>
public static class UseItem
{
    /// <summary>Whether the item in hand is <paramref name="key"/>.</summary>
    public static bool InHand(string key) => Inventory.Shared?.IsUsingItem(key) == true;

    /// <summary>
    /// Uses <paramref name="key"/> when it is in hand: plays <paramref name="sound"/>, shows the item's picture in the
    /// given form and consumes it when <paramref name="consume"/>. Answers whether it was in hand; when it was not,
    /// nothing happens and the hand keeps what it holds.
    /// </summary>
    public static bool Try(string key, bool consume, eSE_InGame? sound = null, UsedItemPicture picture = UsedItemPicture.Popup)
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

        if (picture != UsedItemPicture.None)
        {
            TouchController.GetInstance()?.Set_Touch_UseItemSprite(inventory.Get_UsingItemName(), picture == UsedItemPicture.Popup);
        }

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
