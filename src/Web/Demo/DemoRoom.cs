/*
 * Builds the demonstration scene in code. Register gives the game BuildRoom under the scene's name
 * and returns that name to the caller. BuildRoom makes the cameras, the room's pictures and the
 * interface tree, with BuildPanel and Button for its parts, then hands the finished pieces to the
 * DemoController on the interface's root, which does the work from then on. The class keeps no
 * state of its own, and the look it builds has to match a controller whose lamp is off.
 */
using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>
/// The room the host starts while the game registers no scene: a room camera and an interface camera, a few named
/// pictures, labels, buttons that toggle a lamp and play sounds, a panel that animates, and one button for each
/// platform stand-in, so that everything the page draws and takes can be seen and tried.
/// </summary>
public static class DemoRoom
{
    public const string SceneName = "DemoRoom";

    /// <summary>The room camera's half height: the room is 14.78 units high, as a stage's is.</summary>
    public const float RoomHalfHeight = 7.39f;

    private static readonly Color LabelInk = new(0.08f, 0.08f, 0.1f);

    /// <summary>Registers the room and returns its scene's name.</summary>
    public static string Register(GameLoop game)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.Scenes.Register(SceneName, BuildRoom);
        return SceneName;
    }

    private static void BuildRoom(Scene scene)
    {
        var roomCamera = Build.Camera("Main Camera", Layers.Default, RoomHalfHeight, 0);
        // Shows where the wall ends: at 2340 by 1080 the camera sees about 32 units across and the
        // wall is 26.28 wide, which leaves nearly 2.9 on each side.
        roomCamera.Background = new Color(0.12f, 0.12f, 0.14f);
        scene.Add(roomCamera.Object);
        scene.Add(Build.InterfaceCamera().Object);

        var room = Build.Object("Room").Object;
        // A hundred pixels make one unit: 1478 pixels are 14.78 units, twice RoomHalfHeight, so
        // the wall fills the camera's height. The sorting orders below then put the floor over the
        // wall, the furnishings over the floor and the glow on top.
        Build.Object("room_wall", room).Sprite("room_wall", 2628, 1478);
        Build.Object("room_floor", room).At(0, -5.4f).Sprite("room_floor", 2628, 400, sortingOrder: 1);
        Build.Object("room_door", room).At(-8.5f, -1.9f).Sprite("room_door", 320, 620, sortingOrder: 2);
        Build.Object("room_picture", room).At(0, 2.2f).Rotate(6).Sprite("room_picture", 420, 300, sortingOrder: 2);
        // The box of 1.8 by 3 units matches the picture of 180 by 300 pixels. It has to be on the
        // same object as the sprite, because the controller compares the object it hits with the
        // lamp's own.
        var lamp = Build.Object("room_lamp", room).At(7.5f, -2.2f).Sprite("room_lamp", 180, 300, sortingOrder: 2).Box(1.8f, 3f);
        // It has no collider, so a tap through the glow still finds the lamp, and it starts
        // inactive because the lamp starts off.
        var glow = Build.Object("room_lamp_glow", room).At(7.5f, -1f).Sprite("room_lamp_glow", 600, 600, sortingOrder: 3)
            .Tint(new Color(1f, 0.95f, 0.6f, 0.35f)).Inactive();
        scene.Add(room);

        // The controller and the sound sit on the interface's root and not on the panel, which
        // starts inactive, so the back key and the buttons work while the panel is shut.
        var ui = Build.UiObject("UI").Add<DemoController>(out var controller).Add<AudioSource>(out var sound).Object;
        Build.Label("ui_title", ui, "Demonstration room", 34).At(0, 322).Tint(Color.White);
        Build.Label("ui_note", ui, "The game registers no scene yet: this room shows what the host draws and takes.", 18, width: 1100)
            .At(0, 286).Tint(new Color(0.8f, 0.8f, 0.85f));
        var status = Build.Label("ui_status", ui, "Tap a button, or the lamp.", 22, width: 1100).At(0, 250).Tint(new Color(1f, 0.9f, 0.5f));

        // Buttons are 230 wide and 250 apart, so five of them reach from -615 to 615, within the
        // 1280 of the layout. Using nameof makes a renamed controller method a compile error here
        // and not a button that calls nothing.
        var lampButton = Button(ui, "btn_lamp", "Lamp: off", -500, -225, controller, nameof(DemoController.ToggleLamp));
        Button(ui, "btn_panel", "Open the panel", -250, -225, controller, nameof(DemoController.OpenPanel));
        Button(ui, "btn_advert", "Advert", 0, -225, controller, nameof(DemoController.ShowAdvert));
        Button(ui, "btn_video", "Rewarded video", 250, -225, controller, nameof(DemoController.ShowVideo));
        Button(ui, "btn_permission", "Ask permission", 500, -225, controller, nameof(DemoController.AskPermission));
        // Four buttons at the same spacing are centred by starting at -375; the rows are 80 apart
        // and the buttons 64 high, which leaves 16 between them.
        Button(ui, "btn_achievements", "Achievements", -375, -145, controller, nameof(DemoController.ShowAchievements));
        Button(ui, "btn_leaderboard", "Leaderboard", -125, -145, controller, nameof(DemoController.ShowLeaderboard));
        Button(ui, "btn_link", "Open a link", 125, -145, controller, nameof(DemoController.OpenLink));
        Button(ui, "btn_quit", "Quit", 375, -145, controller, nameof(DemoController.Quit));

        var panel = BuildPanel(ui, controller);
        scene.Add(ui);

        // Every reference has to be set before the controller first updates or a button is tapped,
        // since it uses nearly all of them unchecked.
        controller.RoomCamera = roomCamera;
        controller.Lamp = lamp.Get<SpriteRenderer>();
        controller.Glow = glow;
        // Found by the name that Button gives its text; the two must stay the same, or the lookup
        // yields null.
        controller.LampLabel = lampButton.Object.FindChild("label")!.GetComponent<Label>();
        controller.Status = status.Get<Label>();
        controller.Panel = panel;
        controller.Sound = sound;
        // Gives the lamp its unlit tint from the start, in step with the inactive glow and the
        // button's "Lamp: off"; ToggleLamp changes all three together.
        controller.Lamp.Color = DemoController.LampOff;
    }

    private static PanelAnimator BuildPanel(SceneObject ui, DemoController controller)
    {
        var panel = Build.Panel("ui_panel", ui, depth: 10).Add<PanelAnimator>(out var animator).Inactive();
        // The shade's collider covers the 1280 by 720 layout, so that presses beside the window do
        // not reach the buttons or the lamp behind it.
        Build.UiObject("panel_shade", panel).Fill(new Color(0, 0, 0, 0.55f), 1280, 720).Collider();
        var window = Build.Widget("panel_window", panel, "panel_window", 680, 420).Collider();
        Build.Label("panel_title", window, "A panel that animates", 30, depth: 1).At(0, 160).Tint(LabelInk);
        var dial = Build.Widget("panel_dial", window, "panel_dial", 140, 140, depth: 1).At(-180, 10);
        var gauge = Build.Widget("panel_gauge", window, "panel_gauge", 300, 36, depth: 1).At(110, 50);
        var ring = Build.Widget("panel_ring", window, "panel_ring", 110, 110, depth: 1).At(110, -45);
        Button(window, "btn_panel_close", "Close", 0, -150, controller, nameof(DemoController.ClosePanel), depth: 1);

        animator.Group = panel.Get<Panel>();
        animator.Window = window.Object.Transform;
        animator.Dial = dial.Object.Transform;
        animator.Gauge = gauge.Get<WidgetSprite>();
        animator.Ring = ring.Get<WidgetSprite>();
        animator.Ring.FillMethod = FillMethod.Radial360;
        return animator;
    }

    /// <summary>
    /// Returns the button and not its label, so that the caller can still reach both.
    /// </summary>
    private static ObjectBuilder Button(SceneObject parent, string name, string text, float x, float y, DemoController controller, string method, int depth = 0)
    {
        var button = Build.Button(name, parent, name, 230, 64, (controller, method), depth).At(x, y);
        // One depth above the button's own, so that the text is drawn over its picture, and 10
        // narrower than the button.
        Build.Label("label", button, text, 22, width: 220, depth: depth + 1).Tint(LabelInk);
        return button;
    }
}
