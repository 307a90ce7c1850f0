using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The achievements button of a menu bar, with its animated badge; the scene binds what it opens.</summary>
public sealed class Menu_Achivements : MenuButton
{
    /// <summary>The badge over the button's top right corner, its top edge level with the button's, inside the screen.</summary>
    public SceneObject? m_Skeletal_Achivements;

    public static Menu_Achivements Create(SceneObject parent, float x, float y, float size = MenuBar.ButtonSize, int depth = 2)
    {
        var root = Create<Menu_Achivements>(parent, nameof(Menu_Achivements), x, y, size, depth, out var button).Object;
        button.m_Skeletal_Achivements = Build.Widget("Badge", root, "menu_achivements_badge", size / 2, size / 2, depth + 1)
            .At(size / 2, size / 4).Object;
        return button;
    }
}
