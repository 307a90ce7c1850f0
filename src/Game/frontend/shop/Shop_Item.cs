using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Marks an entry of the shop with the offer it stands for. It has no behaviour: the entry's buttons are bound to
/// <see cref="Shop_Controller"/>, which sells.
/// </summary>
public sealed class Shop_Item : Behaviour
{
    public eShopCoin m_eShopCoin;

    public eShopStamina m_eShopStamina;
}
