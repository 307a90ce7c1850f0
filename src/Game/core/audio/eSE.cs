namespace RoomEscape.Game;

/// <summary>The interface sound effects; a value is an entry of the sound player's common clip list.</summary>
public enum eSE
{
    eSE_InGameStart = 0,
    eSE_InGameClear = 1,
    eSE_Button = 2,
    eSE_Big_Popup = 3,
    eSE_ItemGet = 4,
    eSE_ItemPut = 5,
    eSE_ItemSelect = 6,
    eSE_ItemComAndDis = 7,
    eSE_Damage = 8,
    eSE_DoorMove = 9,
    eSE_Damage_Lightning_s112 = 10,
    eSE_Damage_Posion_s243 = 11,
    eSE_Damage_Gas_s82 = 12,
    eSE_Damage_Fire_s242 = 13,
    eSE_TapToStart_s232 = 14,
    eSE_ChapterStart_s231 = 15,
    eSE_UseStamina_s229 = 16,
    eSE_GameOver_e23 = 17,
    eSE_GetCoin_e18 = 18,
    eSE_PageSound_s230 = 19,
    eSE_MainMenu_Clear_s226 = 20,
    eSE_MainMenu_Unlock_s227 = 21,
    eSE_HpUpgrade_s233 = 22,
    eSE_GetSecretItem_e17 = 23,
}
