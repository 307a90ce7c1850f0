using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The settings button of a menu bar; the scene binds what it opens.</summary>
public sealed class Menu_Setting : MenuButton
{
    public static Menu_Setting Create(SceneObject parent, float x, float y, float size = MenuBar.ButtonSize, int depth = 2)
    {
        Create<Menu_Setting>(parent, nameof(Menu_Setting), x, y, size, depth, out var button);
        return button;
    }
}
