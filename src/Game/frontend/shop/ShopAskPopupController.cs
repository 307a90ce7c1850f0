using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The yes-or-no question of the shop, the menu scenes and the pause popup. Each question writes its title, its body
/// and the yes and no labels, and keeps the handler that a yes runs. A question asked while the popup is open only
/// changes what it says and what yes does.
/// </summary>
public sealed class ShopAskPopupController : Behaviour
{
    /// <summary>The question popup.</summary>
    public UI_Popup_Base? m_UI_Popup_Base;

    public Label? m_Title;

    /// <summary>The body; its parent panel is shown with every question.</summary>
    public Label? m_Text;

    public Label? m_Yes;

    public Label? m_No;

    /// <summary>What yes does; it stays until the next question replaces it.</summary>
    public vv_Handler? HandlerFuc;

    /// <summary>
    /// The question on screen was answered. Its popup stays visible through its hide animation, and a second tap on
    /// yes there must neither spend again nor run the handler again.
    /// </summary>
    private bool _answered;

    /// <summary>Whether to quit the game: no title.</summary>
    public void Show_ExitPopup(vv_Handler _handlerFunc) => Show(null, eTextData.eExit_Text, _handlerFunc);

    /// <summary>Too few coins for an offer; yes is meant to open the coin tab.</summary>
    public void Show_CoinfailPopup(vv_Handler _handlerFunc) =>
        Show(eTextData.eAskPopupCoinFailTitle, eTextData.eAskPopupCoinFailText, _handlerFunc);

    /// <summary>Too little stamina to start a stage; yes is meant to open the stamina tab.</summary>
    public void Show_StaminafailPopup(vv_Handler _handlerFunc) =>
        Show(eTextData.eAskPopupStaminaFailTitle, eTextData.eAskPopupStaminaFailText, _handlerFunc);

    /// <summary>Whether to leave the stage for the stage list.</summary>
    public void Show_MainMenuPopup(vv_Handler _handlerFunc) =>
        Show(eTextData.eAskPopupMainMenuTitle, eTextData.eAskPopupMainMenuText, _handlerFunc);

    /// <summary>Whether to buy the hit-point raise; the question names no price, whatever the offer.</summary>
    public void Show_HpAskPopup(eShopCoin _eShopStamina, vv_Handler _handlerFunc) =>
        Show(eTextData.eShop_HpBuyTitle, eTextData.eShop_HpBuyText, _handlerFunc);

    /// <summary>Whether to buy a stamina pack; the question names no price or amount, whatever the pack.</summary>
    public void Show_StaminaAskPopup(eShopCoin _eShopStamina, vv_Handler _handlerFunc) =>
        Show(eTextData.eShop_StaminaBuyTitle, eTextData.eShop_StaminaBuyText, _handlerFunc);

    /// <summary>The yes button: closes the question, then runs its handler; taken once per question.</summary>
    public void Set_Yes()
    {
        var handler = HandlerFuc;
        if (handler is null || !TakeAnswer())
        {
            return;
        }

        Popup_Close();
        handler();
    }

    /// <summary>
    /// A buying answer: the button sound, the handler when one is set, then the question closes. Taken once per
    /// question, as yes is, so a second tap during the hide animation neither sounds nor buys again.
    /// </summary>
    public void Set_BuyCoin()
    {
        if (!TakeAnswer())
        {
            return;
        }

        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
        HandlerFuc?.Invoke();
        AndroidButton_Manager.GetInstance()?.PopState();
    }

    /// <summary>The no button and the close button.</summary>
    public void Popup_Close()
    {
        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
        AndroidButton_Manager.GetInstance()?.PopState();
    }

    /// <summary>
    /// A yes counts only while its question is open and nothing holds the input lock; the lock is set from the moment
    /// the question starts closing, and the question can be answered only once.
    /// </summary>
    private bool TakeAnswer()
    {
        if (_answered || Common.Shared.m_isPopupAni || m_UI_Popup_Base is not { Object.ActiveInHierarchy: true })
        {
            return false;
        }

        _answered = true;
        return true;
    }

    private void Show(eTextData? title, eTextData body, vv_Handler handler)
    {
        m_Text?.Object.Parent?.SetActive(true);
        HandlerFuc = handler;
        _answered = false;

        var texts = XmlManager.instance;
        SetText(m_Title, title is { } t ? texts.LoadAskPopupDataByIndex(t) : string.Empty);
        SetText(m_Text, texts.LoadAskPopupDataByIndex(body));
        SetText(m_Yes, texts.LoadAskPopupData_FirstBtn_ByIndex(eTextButtonData.eYesNoAskPopup));
        SetText(m_No, texts.LoadAskPopupData_SecondBtn_ByIndex(eTextButtonData.eYesNoAskPopup));

        if (m_UI_Popup_Base is null)
        {
            Log.Error($"ShopAskPopupController on '{Object.Path}' has no question popup to show.");
            return;
        }

        if (!m_UI_Popup_Base.Object.ActiveSelf)
        {
            SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
            m_UI_Popup_Base.Show_Popup();
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
