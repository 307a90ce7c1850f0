/*
 * Builds the title scene and hands its parts to a Title component, which then runs the fades, the
 * pulse and the door. Populate creates that component first and fills its public fields as the
 * camera, door, pictures and black cover come into being. Title passes over a missing camera, door
 * or picture without an error, so a forgotten assignment shows only as a missing effect.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The title scene: the door on the main camera, the logo, the caption and the pulsing tap-to-start over it.</summary>
public static class TitleScene
{
    public const string TapAreaName = "TapToStartArea";

    /// <summary>
    /// Also sizes the background picture, so the two must change together. Title's zoom takes about
    /// 2 off the camera's size, so 5 ends near 3.
    /// </summary>
    public const float MainCameraSize = 5f;

    /// <summary>
    /// The 1.6 matches Title.DoorSeconds, the time Title waits after starting this animation before
    /// it zooms; change both together.
    /// </summary>
    public static readonly SkeletonData DoorSkeleton = new SkeletonData("title_door").Add(Title.DoorAnimation, 1.6f);

    public static void Register(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.Scenes.Register(MenuScenes.Title, Populate);
    }

    private static void Populate(Scene scene)
    {
        SurvivingManagers.AddTo(scene);
        var title = Build.Object("Title").Add<Title>(out var component).Object;
        scene.Add(title);

        var mainCamera = Build.Camera("Main Camera", Layers.Default, MainCameraSize, depth: 0);
        scene.Add(mainCamera.Object);
        component.m_MainCamera = mainCamera;
        var (width, height) = MenuScenes.ScreenFilling(MainCameraSize);
        scene.Add(Build.Object("Title_BG").Sprite("title_bg", width, height).Object);
        var door = Build.Object("Door").Sprite("title_door", 520, 620, sortingOrder: 1).Object;
        component.m_Skeletal_Door = door.AddComponent(new SkeletonAnimation(DoorSkeleton));
        scene.Add(door);

        scene.Add(Build.InterfaceCamera().Object);
        var root = Build.UiObject("UI Root").Object;
        scene.Add(root);
        component.m_Logo = Build.Widget("Logo", root, "title_logo", 720, 240, depth: 1).At(0, 180).Get<Widget>();
        component.m_Copy = Build.Widget("Copy", root, "title_copy", 480, 60, depth: 1).At(0, 40).Get<Widget>();
        component.m_TapToStart = Build.Widget("TapToStart", root, "title_taptostart", 420, 70, depth: 1).At(0, -250)
            .Words(eScreenText.eScreen_TapToStart).Get<Widget>();
        // Clear but as large as the cover, so a tap need not hit the picture. Set_Door ignores
        // taps while the shared popup lock is set.
        Build.UiObject(TapAreaName, root).Fill(Color.Clear, PopupKit.CoverWidth, PopupKit.CoverHeight, depth: 2)
            .Button((component, nameof(Title.Set_Door)));
        // Starts opaque so that the scene opens black, and its depth of 100 keeps it over the
        // pictures and the tap area for both fades.
        component.m_Black = Build.Panel("Black", root, depth: 100).Fill(MenuFade.Opaque, PopupKit.CoverWidth, PopupKit.CoverHeight).Get<Widget>();

        // One pulse: opaque, faded out at its middle, opaque again.
        component.m_AnimationCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    }
}
