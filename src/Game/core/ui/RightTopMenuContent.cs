using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Builds the top-right corner of a stage: the menu button (the pause popup), hidden while popups are open since each
/// has its own close button, the hint button (the hint list) and the puzzle skip with its off, on and free looks, one below the
/// other at the right edge, clear of the popups' own close buttons. The corner sits above the close-up popups and
/// below the hint list, the shop and their questions, which cover it.
/// </summary>
public static class RightTopMenuContent
{
    public const string ObjectName = "RightTop_Menu";

    public const int Depth = 15;

    private const float ButtonSize = 90;

    /// <summary>Right of the widest popup (1040 pixels) on the 1280-pixel screen.</summary>
    private const float Column = 585;

    public static RightTop_Menu Create(SceneObject parent, InGameManager inGame, HintParts hints)
    {
        ArgumentNullException.ThrowIfNull(inGame);
        ArgumentNullException.ThrowIfNull(hints);
        var root = Build.UiObject(ObjectName, parent).Panel(Depth).Add<RightTop_Menu>(out var menu).Object;
        menu.m_HintAskPopupController = hints.Ask;

        menu.m_Menu = Button("Menu", root, "ingame_menu", 300, (inGame, nameof(InGameManager.Show_PausePopup))).Object;
        menu.m_Hint = Button("Hint", root, "ingame_hint", 195, (inGame, nameof(InGameManager.Sound_Button)))
            .OnClick(hints.List, nameof(UI_Popup_Base.Show_Popup)).Object;

        var skip = Build.UiObject("GodHand", root).At(Column, 90).Object;
        menu.m_GodHandOff = Build.Widget("GodHandOff", skip, "ingame_godhand_off", ButtonSize, ButtonSize).Collider().Object;
        menu.m_GodHandOn = Build.Button("GodHandOn", skip, "ingame_godhand_on", ButtonSize, ButtonSize, (menu, nameof(RightTop_Menu.Show_GodHandPopup)))
            .Inactive().Object;
        menu.m_GodHandOnFree = Build.Widget("GodHandOnFree", skip, "ingame_godhand_free", 56, 36, 1).At(25, -34).Inactive().Object;
        return menu;
    }

    private static ObjectBuilder Button(string name, SceneObject root, string sprite, float y, (Component Target, string Method) click) =>
        Build.Button(name, root, sprite, ButtonSize, ButtonSize, click).At(Column, y);
}
