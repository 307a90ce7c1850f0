namespace RoomEscape.Game;

/// <summary>
/// The kind a shop entry may carry besides its <see cref="eShopCoin"/> offer; it names nothing, since the stamina packs
/// are named by <see cref="eShopCoin"/>.
/// </summary>
public enum eShopStamina
{
}
