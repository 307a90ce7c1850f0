using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The pause popup of a stage, opened by the menu button and the back key: it switches music and sound effects on and
/// off, steps through the ten display languages and leaves the stage for the stage list after a yes/no question.
/// </summary>
public sealed class Pause_Popup : UI_Popup_Base
{
    /// <summary>The language button's order: each press takes the next one, and Italian leads back to Korean.</summary>
    public static readonly IReadOnlyList<Language> LanguageCycle =
    [
        Language.Korea, Language.English, Language.EnglishUK, Language.Chinese_Simplified, Language.Chinese_Traditional,
        Language.Japanese, Language.Russian, Language.French, Language.German, Language.Italian,
    ];

    /// <summary>The music switch's pictures: [0] on, [1] off.</summary>
    public readonly List<Sprite> m_BGM_SpriteList = new(2);

    /// <summary>The effects switch's pictures: [0] on, [1] off.</summary>
    public readonly List<Sprite> m_SE_SpriteList = new(2);

    /// <summary>One picture per language, entry = the <see cref="Language"/> value.</summary>
    public readonly List<Sprite> m_Language_SpriteList = new(LanguageNames.All.Length);

    public WidgetSprite? m_BGM;
    public WidgetSprite? m_SE;
    public WidgetSprite? m_Language;

    /// <summary>The question whether to leave the stage.</summary>
    public ShopAskPopupController? m_ShopAskPopupController;

    public Label? m_Text_Title;
    public Label? m_Text_BGM;
    public Label? m_Text_SE;
    public Label? m_Text_LanguageTitle;
    public Label? m_Text_MainMenu;

    /// <summary>The language last chosen here.</summary>
    public Language m_language;

    /// <summary>The language after this one on the language button.</summary>
    public static Language NextLanguage(Language language)
    {
        for (var i = 0; i < LanguageCycle.Count; i++)
        {
            if (LanguageCycle[i] == language)
            {
                return LanguageCycle[(i + 1) % LanguageCycle.Count];
            }
        }

        return LanguageCycle[0];
    }

    /// <summary>Bound to the music switch.</summary>
    public void Set_BGM()
    {
        var sound = SoundManager.GetInstance();
        var on = sound is not null && !sound.IsBGM();
        sound?.BGM_Active(on);
        ShowSwitch(m_BGM, m_BGM_SpriteList, on);
    }

    /// <summary>Bound to the effects switch.</summary>
    public void Set_SE()
    {
        var sound = SoundManager.GetInstance();
        var on = sound is not null && !sound.IsEffect();
        sound?.Effect_Active(on);
        ShowSwitch(m_SE, m_SE_SpriteList, on);
    }

    /// <summary>Bound to the language button: the next language is stored and the popup's texts follow it.</summary>
    public void Set_Language()
    {
        UserData.language = NextLanguage(UserData.language);
        m_language = UserData.language;
        ShowLanguage();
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
        var sound = SoundManager.GetInstance();
        ShowSwitch(m_BGM, m_BGM_SpriteList, sound?.IsBGM() ?? false);
        ShowSwitch(m_SE, m_SE_SpriteList, sound?.IsEffect() ?? false);
        m_language = UserData.language;
        ShowLanguage();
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

    private static void ShowSwitch(WidgetSprite? picture, List<Sprite> pictures, bool on)
    {
        var index = on ? 0 : 1;
        if (picture is not null && index < pictures.Count)
        {
            picture.Sprite = pictures[index];
        }
    }

    /// <summary>The language picture and the five texts in the current language.</summary>
    private void ShowLanguage()
    {
        var index = (int)UserData.language;
        if (m_Language is not null && index < m_Language_SpriteList.Count)
        {
            m_Language.Sprite = m_Language_SpriteList[index];
        }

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
