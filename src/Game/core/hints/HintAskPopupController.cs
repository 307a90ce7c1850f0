using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The question before paying coins for a hint or a puzzle skip. With enough coins its yes takes them, counts
/// achievement 11 and runs the paid action; with too few it first says so, and a second yes opens the shop on its
/// coin tab. Nothing is charged unless the player can afford it, and a yes pays once.
/// </summary>
public sealed class HintAskPopupController : Behaviour
{
    public const int GodHandPrice = 100;

    private const string PricePlaceholder = "%d";

    /// <summary>The question popup.</summary>
    public UI_Popup_Base? m_UI_Popup_Base;

    public Label? m_Title;

    /// <summary>The question; its parent is the question panel.</summary>
    public Label? m_Text;

    /// <summary>The player's coins.</summary>
    public Label? m_MyCoin;

    /// <summary>The shortage text; its parent is the shortage panel.</summary>
    public Label? m_CoinText;

    public Label? m_Yes;

    public Label? m_No;

    /// <summary>The hint asked about, from 0.</summary>
    public int m_HintIndex;

    public int m_HintPrice;

    /// <summary>What a paid yes does: uncover the hint or skip the puzzle.</summary>
    public vv_Handler? HandlerFuc;

    public eAskPopupType m_eAskPopupType;

    /// <summary>The question on screen was paid for; its popup stays visible through its hide animation, where a second yes must not pay again.</summary>
    private bool _answered;

    private bool IsQuestionView => m_Text?.Object.Parent is { ActiveSelf: true };

    public void Show_HintAskPopup(int _hintIndex, int _price, bool _isClear, vv_Handler _handlerFunc)
    {
        m_eAskPopupType = eAskPopupType.eAsk_Hint;
        m_HintIndex = _hintIndex;
        Show(_price, _isClear ? eTextData.eClearHintAskPopupText : eTextData.eHintAskPopupText, _handlerFunc);
    }

    /// <summary>The puzzle-skip question for 100 coins; dropped while the input lock is set.</summary>
    public void Show_GodHandAskPopup(vv_Handler _handlerFunc)
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        m_eAskPopupType = eAskPopupType.eAsk_GodHand;
        Show(GodHandPrice, eTextData.eGodHandAskPopupText, _handlerFunc);
    }

    /// <summary>The yes button.</summary>
    public void Set_BuyHint()
    {
        if (Common.Shared.m_isPopupAni || m_UI_Popup_Base is not { Object.ActiveInHierarchy: true })
        {
            return;
        }

        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
        if (!IsQuestionView)
        {
            OpenCoinShop();
            ShowQuestionView();
            return;
        }

        if (UserData.coin < m_HintPrice)
        {
            SetText(m_Title, eTextData.eAskPopupCoinFailTitle);
            m_Text?.Object.Parent?.SetActive(false);
            m_CoinText?.Object.Parent?.SetActive(true);
            return;
        }

        if (_answered)
        {
            return;
        }

        _answered = true;
        UserData.coin -= m_HintPrice;
        Common.Shared.Add_Achivement_11();
        AndroidButton_Manager.GetInstance()?.PopState();
        HandlerFuc?.Invoke();
    }

    /// <summary>The no button and the close button.</summary>
    public void Popup_Close()
    {
        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
        AndroidButton_Manager.GetInstance()?.PopState();
    }

    /// <summary>The coin change handler.</summary>
    public void Set_Coin()
    {
        if (m_MyCoin is not null)
        {
            m_MyCoin.Text = UserData.coin.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start() => UserData.RegisterCoinCountHandler(Set_Coin, false);

    private void Show(int price, eTextData question, vv_Handler handler)
    {
        m_HintPrice = price;
        HandlerFuc = handler;
        _answered = false;
        ShowQuestionView();

        var texts = XmlManager.instance;
        var priceText = price.ToString(CultureInfo.InvariantCulture);
        if (m_Text is not null)
        {
            m_Text.Text = texts.LoadAskPopupDataByIndex(question).Replace(PricePlaceholder, priceText, StringComparison.Ordinal);
        }

        SetText(m_CoinText, eTextData.eAskPopupCoinFailText);
        Set_Coin();
        if (m_Yes is not null)
        {
            m_Yes.Text = texts.LoadAskPopupData_FirstBtn_ByIndex(eTextButtonData.eYesNoAskPopup);
        }

        if (m_No is not null)
        {
            m_No.Text = texts.LoadAskPopupData_SecondBtn_ByIndex(eTextButtonData.eYesNoAskPopup);
        }

        if (m_UI_Popup_Base is null)
        {
            Log.Error($"HintAskPopupController on '{Object.Path}' has no question popup to show.");
            return;
        }

        if (!m_UI_Popup_Base.Object.ActiveSelf)
        {
            SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
            m_UI_Popup_Base.Show_Popup();
        }
    }

    /// <summary>The question panel with the title of its kind, the shortage panel hidden.</summary>
    private void ShowQuestionView()
    {
        SetText(m_Title, m_eAskPopupType == eAskPopupType.eAsk_GodHand ? eTextData.eGodHandAskPopupTitle : eTextData.eHintAskPopupTitle);
        m_Text?.Object.Parent?.SetActive(true);
        m_CoinText?.Object.Parent?.SetActive(false);
    }

    /// <summary>The in-game shop on its coin tab.</summary>
    private static void OpenCoinShop()
    {
        if (Shop_Controller.GetInstance() is not { } shop)
        {
            return;
        }

        shop.Show_Popup();
        shop.Set_CoinTap();
    }

    private static void SetText(Label? label, eTextData text)
    {
        if (label is not null)
        {
            label.Text = XmlManager.instance.LoadAskPopupDataByIndex(text);
        }
    }
}
