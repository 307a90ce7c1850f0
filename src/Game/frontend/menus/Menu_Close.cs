using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The close button of a menu bar. It shows its pictures on its interface sprite, or, where it has none, on a room
/// sprite renderer; the scene binds what it closes.
/// </summary>
public sealed class Menu_Close : MenuButton
{
    /// <summary>The room picture that shows the button when <see cref="MenuButton.m_Image"/> is not set.</summary>
    public SpriteRenderer? m_Image_2;

    /// <param name="name">The button's object name; its pictures are named after it.</param>
    public static Menu_Close Create(SceneObject parent, float x, float y, float size = MenuBar.ButtonSize, int depth = 2, string name = nameof(Menu_Close))
    {
        Create<Menu_Close>(parent, name, x, y, size, depth, out var button);
        return button;
    }

    protected override void Show(Sprite? sprite)
    {
        if (m_Image is not null)
        {
            base.Show(sprite);
        }
        else if (m_Image_2 is not null)
        {
            m_Image_2.Sprite = sprite;
        }
    }
}
