using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The pause popup as content: the popup kit's shape with a title, the music and effects switches, the language button
/// showing the current language's picture and the main-menu button, each with its label, and a close button.
/// </summary>
public static class PausePopupContent
{
    /// <summary>Above the game-over screen, which the back key may pause, and below the leave question (35) it opens.</summary>
    public const int Depth = 32;

    public const float Width = 760;
    public const float Height = 560;

    /// <summary>The picture of a language on the language button.</summary>
    public static string LanguagePicture(Language language) => "language_" + LanguageNames.NameOf(language);

    /// <param name="uiRoot">The in-game scene's interface root.</param>
    /// <param name="leaveQuestion">The scene's question popup, which asks whether to leave the stage.</param>
    public static Pause_Popup Create(SceneObject uiRoot, ShopAskPopupController? leaveQuestion)
    {
        var parts = PopupKit.Create<Pause_Popup>("Pause_Popup", uiRoot, Width, Height, closeButton: false, depth: Depth);
        var popup = parts.Popup;
        var content = parts.Content;
        popup.m_ShopAskPopupController = leaveQuestion;

        popup.m_BGM_SpriteList.AddRange([new Sprite("switch_bgm_on", 120, 60), new Sprite("switch_bgm_off", 120, 60)]);
        popup.m_SE_SpriteList.AddRange([new Sprite("switch_se_on", 120, 60), new Sprite("switch_se_off", 120, 60)]);
        foreach (var language in LanguageNames.All)
        {
            popup.m_Language_SpriteList.Add(new Sprite(LanguagePicture(language), 200, 70));
        }

        popup.m_Text_Title = Build.Label("Title", content, string.Empty, 36, 600, 60, 3).At(0, 220).Get<Label>();

        popup.m_Text_BGM = Build.Label("BGM_Text", content, string.Empty, 28, 300, 50, 3).At(-150, 110).Get<Label>();
        popup.m_BGM = Build.Widget("BGM", content, popup.m_BGM_SpriteList[0], 3).At(150, 110).Button((popup, nameof(Pause_Popup.Set_BGM))).Get<WidgetSprite>();

        popup.m_Text_SE = Build.Label("SE_Text", content, string.Empty, 28, 300, 50, 3).At(-150, 20).Get<Label>();
        popup.m_SE = Build.Widget("SE", content, popup.m_SE_SpriteList[0], 3).At(150, 20).Button((popup, nameof(Pause_Popup.Set_SE))).Get<WidgetSprite>();

        popup.m_Text_LanguageTitle = Build.Label("Language_Text", content, string.Empty, 28, 300, 50, 3).At(-150, -70).Get<Label>();
        popup.m_Language = Build.Widget("Language", content, popup.m_Language_SpriteList[0], 3).At(150, -70)
            .Button((popup, nameof(Pause_Popup.Set_Language))).Get<WidgetSprite>();

        var mainMenu = Build.Button("MainMenu", content, "pause_mainmenu", 320, 80, (popup, nameof(Pause_Popup.Set_MainMenuAskPopup)), depth: 3)
            .At(0, -190).Object;
        popup.m_Text_MainMenu = Build.Label("Text", mainMenu, string.Empty, 28, 300, 60, 4).Get<Label>();

        var half = PopupKit.CloseButtonSize / 2;
        Build.Button("CloseButton", parts.Object, "popup_close", PopupKit.CloseButtonSize, PopupKit.CloseButtonSize, (popup, nameof(Pause_Popup.Popup_Close)), depth: 5)
            .At((Width / 2) - half, (Height / 2) - half);
        return popup;
    }
}
