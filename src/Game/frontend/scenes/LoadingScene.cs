/*
 * Registers the loading scene's builder, which creates a LoadingManager on the root and gives it
 * the label and cover that its Start uses.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The loading scene: a background picture, the tip and the black cover.</summary>
public static class LoadingScene
{
    public const string TipName = "Tip";

    public static void Register(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.Scenes.Register(MenuScenes.Loading, Populate);
    }

    private static void Populate(Scene scene)
    {
        SurvivingManagers.AddTo(scene);
        scene.Add(Build.InterfaceCamera().Object);
        var root = Build.UiObject("UI Root").Add<LoadingManager>(out var loading).Object;
        scene.Add(root);
        Build.Widget("Background", root, "loading_bg", 1280, 720);
        // Starts empty and stays so when the tables hold no tips; otherwise LoadingManager writes
        // a random one.
        loading.m_Text = Build.Label(TipName, root, string.Empty, 28, 1000, 140, depth: 1).At(0, -220).Get<Label>();
        loading.m_Black = Build.Panel("Black", root, depth: 100).Fill(MenuFade.Opaque, PopupKit.CoverWidth, PopupKit.CoverHeight).Get<Widget>();
    }
}
