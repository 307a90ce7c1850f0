using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The hit-point button of a menu bar: it shows the maximum hit points and follows every later change of them, and
/// copies the text to the shop's hit-point label of the same scene.
/// </summary>
public sealed class Menu_Hp : MenuButton
{
    public Label? m_Text_Count;

    /// <summary>The shop popup's hit-point label in this scene.</summary>
    public Label? m_Shop_Text_Count;

    public static Menu_Hp Create(SceneObject parent, float x, float y, float size = MenuBar.ButtonSize, int depth = 2)
    {
        var root = Create<Menu_Hp>(parent, nameof(Menu_Hp), x, y, size, depth, out var button).Object;
        button.m_Text_Count = MenuBar.CountLabel(root, size, depth);
        return button;
    }

    /// <summary>The hit-point change handler.</summary>
    public void Set_Hp() => MenuBar.ShowCount(m_Text_Count, m_Shop_Text_Count, UserData.hp.ToString(CultureInfo.InvariantCulture));

    protected override void Start()
    {
        UserData.RegisterHpCountHandler(Set_Hp, false);
        Set_Hp();
    }
}
