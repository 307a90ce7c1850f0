using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The settings popup of the menu scenes: switches for music and sound effects, the display language stepped through
/// the ten languages, and links to the maker's social-network page (two buttons) and privacy policy.
/// </summary>
public sealed class Setting_Popup : UI_Popup_Base
{
    /// <summary>The music and effects switches and the language button, shared with the pause popup.</summary>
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

    public Label? m_Text_Title;
    public Label? m_Text_BGM;
    public Label? m_Text_SE;
    public Label? m_Text_LanguageTitle;
    public Label? m_Text_Facebook;
    public Label? m_Text_Privacy;
    public Label? m_Text_CantactUs;

    /// <summary>The scene's start-button label, which a language change relabels; each scene that holds the popup sets it.</summary>
    public Label? m_Text_StartButton;

    /// <summary>Bound to the music switch; its click sounds after the switch.</summary>
    public void Set_BGM()
    {
        if (m_Switches?.ToggleMusic() == true)
        {
            SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
        }
    }

    /// <summary>Bound to the effects switch; its click sounds after the switch, so switching the effects off is silent.</summary>
    public void Set_SE()
    {
        if (m_Switches?.ToggleEffects() == true)
        {
            SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
        }
    }

    /// <summary>Bound to the language button: the next language is stored and every label of the popup follows it.</summary>
    public void Set_Language()
    {
        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
        m_Switches?.StepLanguage();
        ShowTexts();
        SetText(m_Text_StartButton, XmlManager.instance.LoadAskPopupDataByIndex(eTextData.eButton_StageStart));
    }

    /// <summary>Bound to the social-network button.</summary>
    public void Set_Facebook() => Open(Loop.Platform.Settings.SocialNetworkPage);

    /// <summary>Bound to the contact button, which leads to the same social-network page.</summary>
    public void Set_CantactUs() => Open(Loop.Platform.Settings.SocialNetworkPage);

    /// <summary>Bound to the privacy-policy button.</summary>
    public void Set_Privacy() => Open(Loop.Platform.Settings.PrivacyPolicyPage);

    /// <summary>Bound to the close button.</summary>
    public void Popup_Close()
    {
        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
        AndroidButton_Manager.GetInstance()?.PopState();
    }

    protected override void Start()
    {
        m_Switches?.ShowAll();
        ShowTexts();
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void Open(string address)
    {
        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
        Loop.Platform.Device.OpenUrl(address);
    }

    /// <summary>The seven labels in the current language.</summary>
    private void ShowTexts()
    {
        var xml = XmlManager.instance;
        SetText(m_Text_Title, xml.LoadAskPopupDataByIndex(eTextData.eSetting_Title));
        SetText(m_Text_BGM, xml.LoadAskPopupDataByIndex(eTextData.eSetting_BGM));
        SetText(m_Text_SE, xml.LoadAskPopupDataByIndex(eTextData.eSetting_SE));
        SetText(m_Text_LanguageTitle, xml.LoadAskPopupDataByIndex(eTextData.eSetting_LanguageTitle));
        SetText(m_Text_Facebook, xml.LoadAskPopupDataByIndex(eTextData.eSetting_Facebook));
        SetText(m_Text_Privacy, xml.LoadAskPopupDataByIndex(eTextData.eSetting_Privacy));
        SetText(m_Text_CantactUs, xml.LoadAskPopupDataByIndex(eTextData.eSetting_CantactUs));
    }
}
