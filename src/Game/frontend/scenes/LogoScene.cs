/*
 * Registers the logo scene's builder, which sets up the picture and a Logo behaviour that controls
 * how long the scene lasts.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The logo scene: the maker's logo on black for three seconds.</summary>
public static class LogoScene
{
    public static void Register(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.Scenes.Register(MenuScenes.Logo, Populate);
    }

    private static void Populate(Scene scene)
    {
        SurvivingManagers.AddTo(scene);
        scene.Add(Build.InterfaceCamera().Object);
        var root = Build.UiObject("UI Root").Object;
        scene.Add(root);
        Build.UiObject("Background", root).Fill(Color.White, PopupKit.CoverWidth, PopupKit.CoverHeight);
        Build.Widget("LogoPicture", root, "logo", 600, 300, depth: 1);
        // Its Start schedules the move to the title after three seconds; without this object the
        // scene would not advance.
        scene.Add(Build.Object("Logo").Add<Logo>());
    }
}
