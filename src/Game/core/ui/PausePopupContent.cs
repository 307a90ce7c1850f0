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

    /// <param name="uiRoot">The in-game scene's interface root.</param>
    /// <param name="leaveQuestion">The scene's question popup, which asks whether to leave the stage.</param>
    public static Pause_Popup Create(SceneObject uiRoot, ShopAskPopupController? leaveQuestion)
    {
        var parts = PopupKit.Create<Pause_Popup>("Pause_Popup", uiRoot, Width, Height, closeButton: false, depth: Depth);
        var popup = parts.Popup;
        var content = parts.Content;
        popup.m_ShopAskPopupController = leaveQuestion;

        var panelTop = PopupKit.PanelHalfHeight(Width, Height);
        popup.m_Text_Title = Build.Label("Title", content, string.Empty, 36, 600, 56, 3).At(0, panelTop - 44).Get<Label>();

        popup.m_Text_BGM = Build.Label("BGM_Text", content, string.Empty, 28, 300, 50, 3).At(-150, 110).Get<Label>();
        popup.m_Text_SE = Build.Label("SE_Text", content, string.Empty, 28, 300, 50, 3).At(-150, 20).Get<Label>();
        popup.m_Text_LanguageTitle = Build.Label("Language_Text", content, string.Empty, 28, 300, 50, 3).At(-150, -70).Get<Label>();
        popup.m_Switches = SoundLanguageSwitches.Create(parts.Object, content, 150, (110, 20, -70), popup,
            (nameof(Pause_Popup.Set_BGM), nameof(Pause_Popup.Set_SE), nameof(Pause_Popup.Set_Language)));

        var mainMenu = Build.Button("MainMenu", content, "pause_mainmenu", 320, 80, (popup, nameof(Pause_Popup.Set_MainMenuAskPopup)), depth: 3)
            .At(0, 60 - panelTop).Object;
        popup.m_Text_MainMenu = Build.Label("Text", mainMenu, string.Empty, 28, 300, 60, 4).Get<Label>();

        var half = PopupKit.CloseButtonSize / 2;
        Build.Button("CloseButton", parts.Object, "popup_close", PopupKit.CloseButtonSize, PopupKit.CloseButtonSize, (popup, nameof(Pause_Popup.Popup_Close)), depth: 5)
            .At((Width / 2) - half, (Height / 2) - half);
        return popup;
    }
}
