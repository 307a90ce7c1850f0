using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The help button of a menu bar; the scene binds what it opens.</summary>
public sealed class Menu_Help : MenuButton
{
    public static Menu_Help Create(SceneObject parent, float x, float y, float size = MenuBar.ButtonSize, int depth = 2)
    {
        Create<Menu_Help>(parent, nameof(Menu_Help), x, y, size, depth, out var button);
        return button;
    }
}
