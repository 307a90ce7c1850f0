namespace RoomEscape.Game;

/// <summary>The shop's offers that a question names: the free coins, the five stamina packs and the hit-point raise.</summary>
public enum eShopCoin
{
    eShopCoin_Free = 6,
    eShopStamina_1 = 7,
    eShopStamina_2 = 8,
    eShopStamina_3 = 9,
    eShopStamina_4 = 10,
    eShopStamina_5 = 11,
    eShopHp = 12,
}
