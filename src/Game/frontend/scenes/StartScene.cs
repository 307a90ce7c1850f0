/*
 * Registers the builder of the start scene with the game loop and, when the loop populates that
 * scene, assembles its objects in code. Populate adds the surviving managers first, then the
 * camera, a black background and the permission check, and only then the two popups, because their
 * buttons call methods on that check. Both popups come from one helper and start inactive; the
 * check gets hold of them through its public fields.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The first scene of the build: the managers that survive every later scene load, and the permission check with its
/// explanation and refusal popups.
/// </summary>
public static class StartScene
{
    public const string PermissionPopupName = "Popup_Permission";

    public const string PermissionFailPopupName = "Popup_PermissionFail";

    /// <summary>The button of either popup: the request on the first, quitting on the second.</summary>
    public const string ButtonName = "Button";

    public const int PopupDepth = 10;

    public static void Register(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.Scenes.Register(MenuScenes.Start, Populate);
    }

    private static void Populate(Scene scene)
    {
        SurvivingManagers.AddTo(scene);
        scene.Add(Build.InterfaceCamera().Object);
        var root = Build.UiObject("UI Root").Object;
        scene.Add(root);
        Build.UiObject("Background", root).Fill(Color.Black, PopupKit.CoverWidth, PopupKit.CoverHeight);

        // The component is taken out here because the popups below need it as the target of their
        // buttons, and it in turn stores both popups.
        var check = Build.Object("PermissionCheck").Add<PermissionCheck>(out var permissionCheck).Object;
        scene.Add(check);

        var ask = Popup(PermissionPopupName, root, permissionCheck, nameof(PermissionCheck.RequestPermission), eScreenText.eScreen_PermissionOk);
        var permission = ask.AddComponent<Permission>();
        permission.m_Title = Text("Title", ask, 40, 160);
        permission.m_Text = Text("Text", ask, 26, 20);
        permissionCheck.m_Permission_Popup = ask;

        var fail = Popup(PermissionFailPopupName, root, permissionCheck, nameof(PermissionCheck.App_Quit), eScreenText.eScreen_Quit);
        fail.AddComponent<Permission_Fail>().m_Text = Text("Text", fail, 26, 60);
        permissionCheck.m_PermissionFail_Popup = fail;
    }

    /// <summary>
    /// Builds what the two popups share; the caller adds the component and labels that differ.
    /// buttonMethod names a method of check as text, so callers pass it with nameof to keep it in
    /// step with a rename.
    /// </summary>
    private static SceneObject Popup(string name, SceneObject root, PermissionCheck check, string buttonMethod, eScreenText buttonText)
    {
        var popup = Build.UiObject(name, root).Panel(PopupDepth).Inactive().Object;
        Build.UiObject("Cover", popup).Fill(PopupKit.CoverColor, PopupKit.CoverWidth, PopupKit.CoverHeight).Collider();
        Build.Widget("Background", popup, "popup_bg", 900, 480, depth: 1);
        Build.Button(ButtonName, popup, "popup_button", 260, 90, (check, buttonMethod), depth: 2).At(0, -160).Words(buttonText);
        return popup;
    }

    /// <summary>
    /// The label starts empty and its box is three times the font size high: size 40 gives 120,
    /// size 26 gives 78.
    /// </summary>
    private static Label Text(string name, SceneObject popup, float fontSize, float y) =>
        Build.Label(name, popup, string.Empty, fontSize, 820, fontSize * 3, depth: 3).At(0, y).Get<Label>();
}
