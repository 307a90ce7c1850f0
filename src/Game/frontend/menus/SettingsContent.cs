using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Builds the settings popup of a menu scene: the popup kit's shape with a title, the music and effects switches, the
/// language button showing the current language's picture, the three link buttons, each with its label, and a close
/// button. The popup starts hidden; the settings menu button opens it with <see cref="UI_Popup_Base.Show_Popup"/>.
/// </summary>
public static class SettingsContent
{
    public const string PopupName = "Setting_Popup";

    /// <summary>Over the scene's own widgets (kept below 20) and under the shop (30), which the menu bar also opens.</summary>
    public const int Depth = 20;

    public const float Width = 900;
    public const float Height = 600;

    /// <param name="uiRoot">The scene's interface root.</param>
    /// <returns>The popup; a scene with a start button sets <see cref="Setting_Popup.m_Text_StartButton"/> to its label.</returns>
    public static Setting_Popup Create(SceneObject uiRoot)
    {
        var parts = PopupKit.Create<Setting_Popup>(PopupName, uiRoot, Width, Height, closeButton: false, depth: Depth);
        var popup = parts.Popup;
        var content = parts.Content;

        popup.m_Text_Title = Text("Title", content, 36, 600, 56).At(0, PopupKit.PanelHalfHeight(Width, Height) - 44).Get<Label>();

        popup.m_Text_BGM = Text("BGM_Text", content, 28, 300, 50).At(-160, 140).Get<Label>();
        popup.m_Text_SE = Text("SE_Text", content, 28, 300, 50).At(-160, 50).Get<Label>();
        popup.m_Text_LanguageTitle = Text("Language_Text", content, 28, 300, 50).At(-160, -40).Get<Label>();
        popup.m_Switches = SoundLanguageSwitches.Create(parts.Object, content, 160, (140, 50, -40), popup,
            (nameof(Setting_Popup.Set_BGM), nameof(Setting_Popup.Set_SE), nameof(Setting_Popup.Set_Language)));

        popup.m_Text_Facebook = LinkButton("Facebook", content, -270, popup, nameof(Setting_Popup.Set_Facebook));
        popup.m_Text_Privacy = LinkButton("Privacy", content, 0, popup, nameof(Setting_Popup.Set_Privacy));
        popup.m_Text_CantactUs = LinkButton("CantactUs", content, 270, popup, nameof(Setting_Popup.Set_CantactUs));

        Build.Button("CloseButton", parts.Object, "popup_close", PopupKit.CloseButtonSize, PopupKit.CloseButtonSize, (popup, nameof(Setting_Popup.Popup_Close)), depth: 5)
            .At((Width - PopupKit.CloseButtonSize) / 2, (Height - PopupKit.CloseButtonSize) / 2);
        return popup;
    }

    private static Label LinkButton(string name, SceneObject content, float x, Setting_Popup popup, string method)
    {
        var button = Build.Button(name, content, "setting_" + name.ToLowerInvariant(), 240, 80, (popup, method), depth: 3).At(x, -180).Object;

        // Beside the button's icon, which its drawing keeps in its left fifth.
        return Text("Text", button, 24, 188, 60).At(18, 0).Get<Label>();
    }

    private static ObjectBuilder Text(string name, SceneObject parent, float size, float width, float height) =>
        Build.Label(name, parent, string.Empty, size, width, height, 4);
}
