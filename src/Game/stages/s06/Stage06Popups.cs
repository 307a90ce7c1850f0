/*
 * Builds the stage's five close-ups and pairs each with the room object that opens it. The stage
 * descriptor hands over `List.Build`, while the rooms call `List.Opener` with the same name
 * constants, so those constants tie a room object to its close-up. Each builder creates its popup
 * under the list object, hangs widgets on the popup's content, and stores in the popup's fields
 * the parts that the popup works with later. Buttons reach the popup through handler names taken
 * with `nameof`. Parts that belong to a later state of the puzzle are built at once but start
 * inactive, or with their collider disabled.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S06;

/// <summary>
/// "Prefab/S6_List": the combination panel behind the frame, the battery box, the stained door, the tablet and the
/// safe, in the order of the rooms' popup objects.
/// </summary>
public static class Stage06Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S6_List")
        .Pair(Stage06Rooms.Frame, CombinationPanel)
        .Pair(Stage06Rooms.BatteryBox, BatteryBox)
        .Pair(Stage06Rooms.StainedDoor, StainedDoor)
        .Pair(Stage06Rooms.Desk, Tablet)
        .Pair(Stage06Rooms.Safe, Safe);

    /// <summary>What the tablet's screen says about the panel: its buttons' numbers in order.</summary>
    public static readonly CaptionText PanelNote = CaptionText.Stage(6, "PanelNote");

    /// <summary>What the tablet's screen says about the safe: the arrow presses of each step, each step ended with the centre.</summary>
    public static readonly CaptionText SafeNote = CaptionText.Stage(6, "SafeNote");

    /// <summary>What the board on the stained door says about its crank.</summary>
    public static readonly CaptionText CrankNote = CaptionText.Stage(6, "CrankNote");

    /// <summary>
    /// The two arrow captions come from the shared texts, while the centre's caption belongs to
    /// stage 6.
    /// </summary>
    public static readonly CaptionText LeftCaption = CaptionText.Shared("LeftLetter");
    public static readonly CaptionText RightCaption = CaptionText.Shared("RightLetter");
    public static readonly CaptionText CentreCaption = CaptionText.Stage(6, "Centre");

    private static void CombinationPanel(SceneObject list)
    {
        var parts = PopupKit.Create<S6_Popup_1>("Room1_Popup_1", list);
        var panel = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("Panel", content, "s6_panel", 760, 420, depth: 2).At(0, -20);

        // Depth 6 puts the blade in front of the buttons (3), the key (4) and the cover (5).
        var knife = Engine.Build.Widget("Knife", content, "s6_panel_knife", 360, 90, depth: 6).At(-180, 150).Object;
        panel.m_Skeletal_Knife = knife.AddComponent(new SkeletonAnimation(Stage06Content.PanelKnifeSkeleton));
        panel.m_Skeletal_Knife.SetAnimation(S6_Popup_1.Idle, true);

        // The order matters: entry `i` is the handler of the button captioned `i + 1`, so moving
        // an entry would make a button act as another number.
        string[] presses = [nameof(S6_Popup_1.Button_1), nameof(S6_Popup_1.Button_2), nameof(S6_Popup_1.Button_3), nameof(S6_Popup_1.Button_4)];
        for (var i = 0; i < presses.Length; i++)
        {
            // Two columns and two rows, 140 apart: `i % 2` picks the column and the integer
            // division `i / 2` the row. Button 1 lands at (-250, 40), button 2 at (-110, 40),
            // button 3 at (-250, -100) and button 4 at (-110, -100).
            var x = -250 + (i % 2 * 140);
            var y = 40 - (i / 2 * 140);
            var button = Engine.Build.Button("Button_" + (i + 1), content, "s6_panel_button", 110, 110, (panel, presses[i]), depth: 3).At(x, y).Object;
            button.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(i + 1);
            // Added in loop order, so list index 0 holds button 1 and index 3 holds button 4.
            panel.m_ButtonList.Add(button);
        }

        // The key sits low on the panel, so that the cover slides up off it and still stays inside the close-up's frame.
        var slot = Engine.Build.UiObject("KeySlot", content).At(180, -60).Object;
        Engine.Build.Widget("KeyRecess", slot, "s6_panel_recess", 220, 220, depth: 3);
        var key = PopupObjects.Item(slot, "s6_key1", 0, 0, depth: 4, reportsFirst: (panel, nameof(S6_Popup_1.Get_Key)));
        panel.m_KeyCollider = key.GetComponent<Collider2D>();
        // The key starts out of reach, because it lies beneath the closed cover; the popup keeps
        // the collider in order to switch it.
        panel.m_KeyCollider!.Enabled = false;
        // The cover has the recess's size and centre, and depth 5 hides both the recess and the
        // key. Its transform is stored because the popup moves it.
        panel.m_Cover_1 = Engine.Build.Widget("Cover_1", slot, "s6_panel_cover", 220, 220, depth: 5).Object.Transform;
    }

    private static void BatteryBox(SceneObject list)
    {
        var parts = PopupKit.Create<S6_Popup_2>("Room1_Popup_2", list);
        var box = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("BoxInside", content, "s6_battery_box_inside", 640, 400, depth: 2).At(0, -20);
        Engine.Build.Button("BatterySlot", content, "s6_battery_slot", 160, 260, (box, nameof(S6_Popup_2.Set_Battery)), depth: 3).At(-140, -20);
        // Placed exactly over the slot and one depth higher, so showing it makes the slot look
        // filled.
        box.m_Battery = Engine.Build.Widget("Battery", content, "s6_battery_in_box", 140, 240, depth: 4).At(-140, -20).Inactive().Object;
        Engine.Build.Button("BoxButton", content, "s6_box_button", 140, 140, (box, nameof(S6_Popup_2.Use_Button)), depth: 3).At(160, -20);
    }

    private static void StainedDoor(SceneObject list)
    {
        var parts = PopupKit.Create<S6_Popup_3>("Room1_Popup_3", list);
        var door = parts.Popup;
        // One handler serves both the door and its stain, so a tap with an item in hand reaches
        // the same code whichever of them takes it.
        var content = parts.Content;
        (Component, string) useItem = (door, nameof(S6_Popup_3.Set_Pendant));

        door.m_Door = Engine.Build.Button("Door", content, "s6_door_close_up", 560, 440, useItem, depth: 2).At(0, -20).Object;
        door.m_Board = Engine.Build.Widget("Board", content, "s6_door_board", 300, 90, depth: 3).At(0, 150).Object;
        door.m_Board.GetComponent<WidgetSprite>()!.CaptionSource = CrankNote;
        door.m_Latch_1 = Engine.Build.Widget("Latch", content, "s6_door_latch", 140, 140, depth: 3).At(-130, -30).Object;
        door.m_Led = Engine.Build.Widget("Lamp", content, "s6_door_lamp", 60, 60, depth: 3).At(170, 150).Inactive().Object;
        door.m_DoorHandle = Engine.Build.Button("DoorHandle", content, "s6_door_handle", 90, 160, (door, nameof(S6_Popup_3.Set_Open_Door)), depth: 3)
            .At(180, -30).Object;

        // The shadow sits 8 right of the crank and 8 below it, at (-122, -38) against (-130, -30),
        // and one depth behind.
        door.m_Pendant_A_Shadow = Engine.Build.Widget("Pendant_A_Shadow", content, "s6_crank_shadow", 180, 180, depth: 4).At(-122, -38).Inactive().Object;
        // Press and release have separate handlers, because the crank is held and turned rather
        // than tapped.
        door.m_Pendant_A = Engine.Build.Widget("Pendant_A", content, "s6_crank", 180, 180, depth: 5).At(-130, -30).Button()
            .OnPress(door, nameof(S6_Popup_3.Set_Press_Pendant_A)).OnRelease(door, nameof(S6_Popup_3.Set_Release_Pendant_A)).Inactive().Object;

        // The stain lies over the latch and the crank: it takes the taps there, for the oil and the pipe alike.
        door.m_Stain = Engine.Build.Button("Stain", content, "s6_door_stain_close_up", 240, 240, useItem, depth: 6).At(-130, -30).Object;

        // The stethoscope is a child of this inactive picture, so it can't be seen or taken until
        // the open door is shown.
        var open = Engine.Build.Widget("DoorOpen", content, "s6_door_open_close_up", 560, 440, depth: 2).At(0, -20).Inactive().Object;
        door.m_Door_Open = open;
        PopupObjects.Item(open, "s6_stet", 0, -40, depth: 4, reportsFirst: (door, nameof(S6_Popup_3.Get_Item)));

        // The handle component goes on the popup's object, not on the crank widget, which starts
        // inactive. It is attached last, when the fields above are already filled.
        door.AttachCrank(parts.Object.AddComponent<CrankHandle>());
    }

    private static void Tablet(SceneObject list)
    {
        // The dark tablet is the popup's background; the lit screen lies over it and starts
        // hidden. Both notes are children of the screen, so they appear together with it.
        var parts = PopupKit.Create<S6_Popup_4>("Room1_Popup_4", list, background: "s6_tablet_dark");
        var tablet = parts.Popup;
        var screen = Engine.Build.Widget("TabletScreen", parts.Content, "s6_tablet_screen", 900, 420, depth: 2).Inactive().Object;
        tablet.m_Tablet = screen;
        Engine.Build.Widget("PanelNote", screen, "s6_tablet_note_panel", 700, 110, depth: 3).At(0, 80).Get<WidgetSprite>().CaptionSource = PanelNote;
        Engine.Build.Widget("SafeNote", screen, "s6_tablet_note_safe", 700, 110, depth: 3).At(0, -80).Get<WidgetSprite>().CaptionSource = SafeNote;
    }

    private static void Safe(SceneObject list)
    {
        // The object name counts popups per room, so this is the first of room 2 although it is
        // fifth in the list.
        var parts = PopupKit.Create<S6_Popup_5>("Room2_Popup_1", list);
        var safe = parts.Popup;
        var content = parts.Content;
        safe.m_Door1 = Engine.Build.Widget("SafeDoor", content, "s6_safe_door", 640, 440, depth: 2).At(0, -20).Object;
        // A child of the safe door, so it disappears with it. Its position is relative to the
        // door: (-220, -150) plus the door's (0, -20) gives (-220, -170), just where the
        // stethoscope picture is placed below.
        Engine.Build.Button("StetSpot", safe.m_Door1, "s6_safe_listening_plate", 150, 150, (safe, nameof(S6_Popup_5.Set_Stat)), depth: 3).At(-220, -150);
        Engine.Build.Widget("LampRow", content, "s6_safe_lamp_row", 260, 44, depth: 3).At(28.2f, S6_Popup_5.GreenLedY);
        // Both lamps and their row take their height from the popup's constant, which keeps them
        // aligned when it changes.
        safe.m_GreenLed = Engine.Build.Widget("GreenLed", content, "s6_safe_lamp_green", 34, 34, depth: 4).At(-62, S6_Popup_5.GreenLedY).Inactive().Object.Transform;
        safe.m_RedLed = Engine.Build.Widget("RedLed", content, "s6_safe_lamp_red", 40, 40, depth: 4).At(-200, S6_Popup_5.GreenLedY).Inactive().Get<WidgetSprite>();
        safe.m_Disk = Engine.Build.Widget("Dial", content, "s6_safe_dial", 240, 240, depth: 3).At(0, -30).Object.Transform;

        // The three buttons share one row across the dial, at depth 5 in front of it. Their
        // colliders are kept so that the popup can switch them.
        safe.m_LeftArrow_Collider = ArrowButton(content, "LeftArrow", "s6_safe_arrow_left", (safe, nameof(S6_Popup_5.Button_Left_Arrow)), -200, LeftCaption);
        safe.m_RightArrow_Collider = ArrowButton(content, "RightArrow", "s6_safe_arrow_right", (safe, nameof(S6_Popup_5.Button_Right_Arrow)), 200, RightCaption);
        safe.m_Center_Collider = ArrowButton(content, "CenterButton", "s6_safe_centre", (safe, nameof(S6_Popup_5.Button_Center)), 0, CentreCaption);

        safe.m_Stet = Engine.Build.Widget("Stethoscope", content, "s6_safe_stet_on_door", 150, 150, depth: 4).At(-220, -170).Inactive().Object;
        var handle = Engine.Build.Button("SafeHandle", content, "s6_safe_handle", 70, 180, (safe, nameof(S6_Popup_5.Set_Open)), depth: 4).At(285, -30).Object;
        safe.m_Handle_Collider = handle.GetComponent<Collider2D>();
        // The handle can't be used until its collider is enabled, so the safe doesn't open at the
        // start.
        safe.m_Handle_Collider!.Enabled = false;

        var open = Engine.Build.Widget("SafeOpen", content, "s6_safe_open_close_up", 640, 440, depth: 2).At(0, -20).Inactive().Object;
        safe.m_OpenDoor = open;
        PopupObjects.Item(open, "s6_key2", 0, -20, depth: 4, reportsFirst: (safe, nameof(S6_Popup_5.Get_Item)));

        safe.m_FailRunner = parts.Object.AddComponent<PulseRunner>();
    }

    /// <summary>
    /// Builds one captioned button and returns its collider. It relies on `Build.Button` supplying
    /// a sprite and a collider: without the sprite, setting the caption would throw.
    /// </summary>
    private static Collider2D ArrowButton(SceneObject content, string name, string picture, (Component, string) press, float x, CaptionText caption)
    {
        var button = Engine.Build.Button(name, content, picture, 90, 90, press, depth: 5).At(x, -30).Object;
        button.GetComponent<WidgetSprite>()!.CaptionSource = caption;
        return button.GetComponent<Collider2D>()!;
    }
}
