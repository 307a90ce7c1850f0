using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The pause popup of a stage, opened by the menu button and the back key: it switches music and sound effects on and
/// off, steps through the ten display languages and leaves the stage for the stage list after a yes/no question.
/// </summary>
public sealed class Pause_Popup : UI_Popup_Base
{
    /// <summary>The music and effects switches and the language button, shared with the settings popup.</summary>
    public SoundLanguageSwitches? m_Switches;

    /// <summary>The music switch's pictures: [0] on, [1] off.</summary>
    public IReadOnlyList<Sprite> m_BGM_SpriteList => m_Switches?.m_BGM_SpriteList ?? [];

    /// <summary>The effects switch's pictures: [0] on, [1] off.</summary>
    public IReadOnlyList<Sprite> m_SE_SpriteList => m_Switches?.m_SE_SpriteList ?? [];

    /// <summary>One picture per language, entry = the <see cref="Language"/> value.</summary>
    public IReadOnlyList<Sprite> m_Language_SpriteList => m_Switches?.m_Language_SpriteList ?? [];

    public WidgetSprite? m_BGM => m_Switches?.m_BGM;
    public WidgetSprite? m_SE => m_Switches?.m_SE;
    public WidgetSprite? m_Language => m_Switches?.m_Language;

    /// <summary>The question whether to leave the stage.</summary>
    public ShopAskPopupController? m_ShopAskPopupController;

    public Label? m_Text_Title;
    public Label? m_Text_BGM;
    public Label? m_Text_SE;
    public Label? m_Text_LanguageTitle;
    public Label? m_Text_MainMenu;

    /// <summary>The language last chosen here.</summary>
    public Language m_language;

    /// <summary>Bound to the music switch.</summary>
    public void Set_BGM() => m_Switches?.ToggleMusic();

    /// <summary>Bound to the effects switch.</summary>
    public void Set_SE() => m_Switches?.ToggleEffects();

    /// <summary>Bound to the language button: the next language is stored and the popup's texts follow it.</summary>
    public void Set_Language()
    {
        m_language = m_Switches?.StepLanguage() ?? UserData.language;
        ShowTexts();
    }

    /// <summary>Bound to the main-menu button: the question whether to leave the stage, with <see cref="Set_MainMenu"/> as its yes.</summary>
    public void Set_MainMenuAskPopup()
    {
        if (m_ShopAskPopupController is null)
        {
            Log.Error("The pause popup has no question to ask before leaving the stage.");
            return;
        }

        m_ShopAskPopupController.Show_MainMenuPopup(Set_MainMenu);
    }

    /// <summary>The yes answer to leaving the stage: an interstitial advert, then the stage list. Nothing of the stage is stored.</summary>
    public void Set_MainMenu()
    {
        AdsManager.GetInstance()?.ShowInterstitialAd();
        Loop.Scenes.Load(InGameManager.StageSelectSceneName);
    }

    /// <summary>Bound to the close button.</summary>
    public void Popup_Close() => AndroidButton_Manager.GetInstance()?.PopState();

    protected override void Start()
    {
        m_Switches?.ShowAll();
        m_language = UserData.language;
        ShowTexts();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AdsManager.GetInstance()?.ShowBanner();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AdsManager.GetInstance()?.HideBanner();
    }

    /// <summary>The five texts in the current language.</summary>
    private void ShowTexts()
    {
        var xml = XmlManager.instance;
        SetText(m_Text_Title, xml.LoadAskPopupDataByIndex(eTextData.ePause_Title));
        SetText(m_Text_BGM, xml.LoadAskPopupDataByIndex(eTextData.eSetting_BGM));
        SetText(m_Text_SE, xml.LoadAskPopupDataByIndex(eTextData.eSetting_SE));
        SetText(m_Text_LanguageTitle, xml.LoadAskPopupDataByIndex(eTextData.eSetting_LanguageTitle));
        SetText(m_Text_MainMenu, xml.LoadAskPopupDataByIndex(eTextData.ePause_MainMenu));
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
