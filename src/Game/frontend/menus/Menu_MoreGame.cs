using RoomEscape.Engine;
using TorvaneMoregame;

namespace RoomEscape.Game;

/// <summary>The more-games button of a menu bar: it opens the scene's more-games page. It has one picture and no pressed look.</summary>
public sealed class Menu_MoreGame : Behaviour
{
    /// <summary>The page's touch blocker over the scene's widgets.</summary>
    public SceneObject? m_MoreGame_Touch_Collider;

    /// <summary>The page's root object.</summary>
    public SceneObject? m_Manager;

    /// <summary>The page's own object; the page loads its list when this is first shown.</summary>
    public SceneObject? m_MoreGame_UI;

    /// <summary>The page is open over the scene (the back key then closes only the page).</summary>
    public bool IsPageOpen => m_MoreGame_UI is { ActiveInHierarchy: true };

    /// <summary>Builds the button at (x, y) under the parent, opening the given page.</summary>
    public static Menu_MoreGame Create(SceneObject parent, float x, float y, MoreGame page, float size = MenuBar.ButtonSize, int depth = 2)
    {
        ArgumentNullException.ThrowIfNull(page);
        var builder = Build.Widget(nameof(Menu_MoreGame), parent, "menu_moregame", size, size, depth).At(x, y).Add<Menu_MoreGame>(out var button);
        builder.Button((button, nameof(Show_MoreGame)));
        button.m_MoreGame_Touch_Collider = page.m_TouchBlocker;
        button.m_Manager = page.Object.Parent;
        button.m_MoreGame_UI = page.Object;
        return button;
    }

    /// <summary>Opens the page, then plays the button sound.</summary>
    public void Show_MoreGame()
    {
        if (m_Manager is null || m_MoreGame_UI is null)
        {
            Log.Warning($"Menu_MoreGame on '{Object.Path}' has no more-games page to open.");
            return;
        }

        m_MoreGame_Touch_Collider?.SetActive(true);
        m_Manager.SetActive(true);
        m_MoreGame_UI.SetActive(true);
        Button_Sound();
    }

    public void Button_Sound() => SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
}
