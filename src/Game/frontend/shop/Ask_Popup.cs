using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The question popup of the shop and the menu scenes. It opens and closes as every popup does; what it asks is
/// written into its labels by <see cref="ShopAskPopupController"/>, which holds the same labels.
/// </summary>
public sealed class Ask_Popup : UI_Popup_Base
{
    public Label? m_Title;

    public Label? m_Text;

    public Label? m_Text_Yes;

    public Label? m_Text_No;
}
