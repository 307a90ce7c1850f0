using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The coin button of a menu bar: it shows the coins and follows every later change of them, and copies the text to
/// the shop's coin label of the same scene.
/// </summary>
public sealed class Menu_Coin : MenuButton
{
    public Label? m_Text_Count;

    /// <summary>The shop popup's coin label in this scene.</summary>
    public Label? m_Shop_Text_Count;

    /// <summary>The free-coin badge over the button's top left corner, its top edge level with the button's, inside the screen.</summary>
    public SceneObject? m_Skeletal_FreeCoin;

    public static Menu_Coin Create(SceneObject parent, float x, float y, float size = MenuBar.ButtonSize, int depth = 2)
    {
        var root = Create<Menu_Coin>(parent, nameof(Menu_Coin), x, y, size, depth, out var button).Object;
        button.m_Text_Count = MenuBar.CountLabel(root, size, depth);
        button.m_Skeletal_FreeCoin = Build.Widget("FreeCoin", root, "menu_freecoin_badge", size / 2, size / 2, depth + 1)
            .At(-size / 2, size / 4).Object;
        return button;
    }

    /// <summary>The coin change handler.</summary>
    public void Set_Coin() => MenuBar.ShowCount(m_Text_Count, m_Shop_Text_Count, UserData.coin.ToString(CultureInfo.InvariantCulture));

    protected override void Start()
    {
        UserData.RegisterCoinCountHandler(Set_Coin, false);
        Set_Coin();
    }
}
