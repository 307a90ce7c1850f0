/*
 * Builds the six close-ups and pairs each builder with the room object that opens it. A builder
 * creates its popup component through PopupKit, adds pictures and buttons to the popup's content,
 * and stores in the component's fields the parts it works on later. Buttons reach the component by
 * method name, so a handler renamed in a popup class must stay in step with the name passed here.
 * Parts that replace one another are stacked at the same position, with the later states inactive
 * at the start. Stage19Rooms takes its openers from List, and Stage19Content hands List.Build to
 * the stage descriptor.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// "Prefab/S19_List": the key box, the switchboard, the x-ray board, the generator, the lab door's keypad and the exit
/// lock, in the order of the rooms' popup objects.
/// </summary>
public static class Stage19Popups
{
    /// <summary>
    /// The builders are passed as method groups, so initialising this field creates no scene
    /// objects. The keys must be the same constants that Stage19Rooms passes to Opener, or a room
    /// object and its close-up no longer belong together.
    /// </summary>
    public static readonly StagePopupList List = new StagePopupList("S19_List")
        .Pair(Stage19Rooms.KeyBox, KeyBox)
        .Pair(Stage19Rooms.Switchboard, Switchboard)
        .Pair(Stage19Rooms.XrayBoard, XrayBoard)
        .Pair(Stage19Rooms.Generator, Generator)
        .Pair(Stage19Rooms.DoorLock, DoorKeypad)
        .Pair(Stage19Rooms.ExitLock, ExitLock);

    /// <summary>Where the magnet starts on its track and where the track ends, in the popup's content.</summary>
    public const float MagnetStartX = -200;
    /// <summary>
    /// The run from -200 to 200 is centred on the 460-wide track, which leaves 30 beyond the
    /// magnet's centre at either end.
    /// </summary>
    public const float MagnetEndX = 200;

    /// <summary>
    /// The magnet starts inactive on top of the key, at the same x. It listens for press and
    /// release instead of a single tap, while the key's button calls Use_Magnet.
    /// </summary>
    private static void KeyBox(SceneObject list)
    {
        var parts = PopupKit.Create<S19_Popup_1>("S19_Popup_1", list);
        var box = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("KeyBoxCase", content, "s19_keybox_case", 760, 300, depth: 2);
        var track = Engine.Build.Widget("MagnetTrack", content, "s19_magnet_track", 460, 40, depth: 3).At(0, 0).Object;
        track.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Stage(19, "DrawKeyOut");
        // The end of the track is handed over as the transform of an empty object under the same
        // content as the magnet, so both positions are measured in the same space.
        box.m_MagnetMaxX = Engine.Build.UiObject("TrackEnd", content).At(MagnetEndX, 0).Object.Transform;
        box.m_Magnet = Engine.Build.Widget("Magnet", content, "s19_magnet", 90, 90, depth: 5).At(MagnetStartX, 0).Button()
            .OnPress(box, nameof(S19_Popup_1.Press_Magnet))
            .OnRelease(box, nameof(S19_Popup_1.Release_Magnet))
            .Inactive().Object.Transform;
        var key = Engine.Build.Button("Key", content, "s19_key_in_slot", 80, 50, (box, nameof(S19_Popup_1.Use_Magnet)), depth: 4).At(MagnetStartX, 0).Object;
        box.m_KeyCollider = key.GetComponent<Collider2D>();
    }

    /// <summary>
    /// Depth sets what can be reached first: the padlock (7) lies over the cover (6), which lies
    /// over the wire gap and the levers (4). The gap and the wire share one place, as do the two
    /// levers, so just one of each pair should be active at a time.
    /// </summary>
    private static void Switchboard(SceneObject list)
    {
        var parts = PopupKit.Create<S19_Popup_2>("S19_Popup_2", list);
        var board = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("BoardFrame", content, "s19_board_frame", 520, 460, depth: 2);
        // At x = -340 and 160 wide, the open cover spans -420 to -260, so it meets the left edge
        // of the 520-wide frame, as if swung out on a hinge.
        board.m_Cover_2 = Engine.Build.Widget("CoverOpen", content, "s19_board_cover_open", 160, 420, depth: 3).At(-340, 0).Inactive().Object;
        board.m_WireCollider = Engine.Build.Button("WireGap", content, "s19_board_wire_gap", 300, 60, (board, nameof(S19_Popup_2.Use_Wire)), depth: 4)
            .At(0, 100).Inactive().Object;
        board.m_Wire = Engine.Build.Widget("Wire", content, "s19_board_wire", 300, 60, depth: 4).At(0, 100).Inactive().Object;
        board.m_LeverOff = Engine.Build.Button("LeverOff", content, "s19_board_lever_off", 120, 160, (board, nameof(S19_Popup_2.Use_Lever)), depth: 4)
            .At(0, -90).Inactive().Object;
        board.m_LeverOn = Engine.Build.Widget("LeverOn", content, "s19_board_lever_on", 120, 160, depth: 4).At(0, -90).Inactive().Object;
        var cover = Engine.Build.Button("BoardCover", content, "s19_board_cover", 500, 440, (board, nameof(S19_Popup_2.Use_Cover)), depth: 6).Object;
        board.m_Cover_1 = cover.GetComponent<Collider2D>();
        // With its collider off the cover takes no taps, so Use_Cover can't run while the padlock
        // still hangs on it.
        board.m_Cover_1!.Enabled = false;
        // The padlock cut open, drawn under it on the cover's hasp: it shows once the knife has cut the padlock away.
        Engine.Build.Widget("PadlockCut", cover, "s19_board_padlock_cut", 100, 120, depth: 6).At(200, 0);
        // The cut padlock is a child of the cover, and the cover sits at the content's centre, so
        // the same (200, 0) puts both padlocks in one place.
        board.m_Lock = Engine.Build.Button("Padlock", content, "s19_board_padlock", 100, 120, (board, nameof(S19_Popup_2.Use_Knife)), depth: 7)
            .At(200, 0).Object;
    }

    /// <summary>
    /// The unlit and the lit film share one place, and both start inactive because the board is
    /// empty. Of the four switch buttons only the dead one in its off position is shown at first.
    /// </summary>
    private static void XrayBoard(SceneObject list)
    {
        var parts = PopupKit.Create<S19_Popup_3>("S19_Popup_3", list);
        var board = parts.Popup;
        var content = parts.Content;
        Engine.Build.Button("LightBoard", content, "s19_lightboard", 600, 420, (board, nameof(S19_Popup_3.Use_Film)), depth: 2).At(-80, 0);
        board.m_On_BG = Engine.Build.Widget("LightBoardOn", content, "s19_lightboard_on", 560, 380, depth: 3).At(-80, 0).Inactive().Object;
        board.m_Film_Off = Engine.Build.Widget("FilmDark", content, "s19_film_dark", 400, 300, depth: 4).At(-80, 0).Inactive().Object;
        board.m_Film_On = Engine.Build.Widget("FilmLit", content, "s19_film_lit", 400, 300, depth: 4).At(-80, 0).Inactive().Object;
        // Reads the same constant as the lit film in the workshop, so the digits can't differ
        // between the close-up and the room.
        board.m_Film_On.GetComponent<WidgetSprite>()!.CaptionSource = new Marks(Stage19Rooms.FilmCaption);
        board.m_Black_Switch_Off = SwitchButton(board, content, "DeadSwitchOff", "s19_switch_dead_off", nameof(S19_Popup_3.Set_Black_Switch_Off), shown: true);
        board.m_Black_Switch_On = SwitchButton(board, content, "DeadSwitchOn", "s19_switch_dead_on", nameof(S19_Popup_3.Set_Black_Switch_On), shown: false);
        board.m_Switch_Off = SwitchButton(board, content, "SwitchOff", "s19_switch_off", nameof(S19_Popup_3.Set_Switch_Off), shown: false);
        board.m_Switch_On = SwitchButton(board, content, "SwitchOn", "s19_switch_on", nameof(S19_Popup_3.Set_Switch_On), shown: false);
    }

    /// <summary>
    /// The four switches share the spot (310, 0), so the popup must keep one of them active at a
    /// time. The caption follows the end of the name, with case respected: "DeadSwitchOn" gets
    /// "On", "SwitchOff" gets "Off", and so would a name with any other ending.
    /// </summary>
    private static SceneObject SwitchButton(S19_Popup_3 board, SceneObject content, string name, string picture, string method, bool shown)
    {
        var built = Engine.Build.Button(name, content, picture, 90, 140, (board, method), depth: 3).At(310, 0);
        built.Object.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Shared(name.EndsWith("On", StringComparison.Ordinal) ? "On" : "Off");
        return shown ? built.Object : built.Inactive().Object;
    }

    private static void Generator(SceneObject list)
    {
        var parts = PopupKit.Create<S19_Popup_4>("S19_Popup_4", list);
        var generator = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("GeneratorPanel", content, "s19_generator_panel", 820, 460, depth: 2);
        // Sixteen lamps fill a row before the next one starts 50 lower. For i = 17 the column is 1
        // and the row is 1, which gives x = -360 + 48 = -312 and y = 160 - 50 = 110. The list
        // keeps the order of i, while the object names count from 1.
        for (var i = 0; i < S19_Popup_4.LedCount; i++)
        {
            var led = Engine.Build.Widget("Led_" + (i + 1), content, "s19_led_on", 36, 36, depth: 3)
                .At(-360 + (i % 16 * 48), 160 - (i / 16 * 50)).Inactive().Object;
            generator.m_Led_List.Add(led);
        }

        (string Name, string Method, float X, float Y)[] buttons =
        [
            ("Right", nameof(S19_Popup_4.Set_Button_Right), 120, -90),
            ("Left", nameof(S19_Popup_4.Set_Button_Left), -120, -90),
            ("Up", nameof(S19_Popup_4.Set_Button_Up), 0, 10),
            ("Down", nameof(S19_Popup_4.Set_Button_Down), 0, -170),
        ];
        // The collider list is filled in the order right, left, up, down, so reordering the array
        // changes what each index means. The name also forms the picture and the caption key:
        // "Right" gives "s19_generator_button_right" and the stage caption "Right".
        foreach (var (name, method, x, y) in buttons)
        {
            var button = Engine.Build.Button("Button_" + name, content, "s19_generator_button_" + name.ToLowerInvariant(), 100, 80, (generator, method), depth: 3)
                .At(x, y).Inactive().Object;
            button.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Stage(19, name);
            generator.m_Button_Collider_List.Add(button.GetComponent<Collider2D>()!);
        }
    }

    private static void DoorKeypad(SceneObject list)
    {
        var parts = PopupKit.Create<S19_Popup_6>("S19_Popup_6", list);
        var keypad = parts.Popup;
        var content = parts.Content;
        keypad.m_Pulse = parts.Object.AddComponent<PulseRunner>();
        // The digit pictures must be in the list before Screen is called, because Screen builds
        // the slots' captions from it.
        keypad.m_NumImageList.AddRange(DigitPictures.Create("s19_keypad_digit_", 60, 80));
        Engine.Build.Widget("KeypadCase", content, "s19_keypad_case", 440, 470, depth: 2);
        keypad.m_ScreenNum = Screen(content, "ScreenNum", "s19_keypad_screen", 5, keypad.m_NumList, keypad.m_NumImageList, "s19_keypad_digit_0");
        keypad.m_ScreenOpen = Engine.Build.Widget("ScreenOpen", content, "s19_keypad_open", 420, 100, depth: 3).At(0, 170).Inactive().Object;
        keypad.m_ScreenOpen.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Shared("Open");
        // Depth 5 puts the error over the digit slots, which Screen creates at depth 4 in the same
        // place.
        keypad.m_ScreenError = Engine.Build.Widget("ScreenError", content, "s19_keypad_error", 420, 100, depth: 5).At(0, 170).Inactive().Object
            .GetComponent<WidgetSprite>();
        keypad.m_ScreenError!.CaptionSource = CaptionText.Shared("Error");

        // The keys hang under one inactive parent, so switching m_ButtonObj shows or hides the
        // whole pad at once.
        var keys = Engine.Build.UiObject("Keys", content).Inactive().Object;
        keypad.m_ButtonObj = keys;
        // Three keys go in a row: k = 4 is column 1, row 1, at x = -115 + 115 = 0 and y = 60 - 80
        // = -20. The handler's name is put together from the key's name, so the popup needs a
        // Touch_NumPad_ method for each entry of KeyNames, and KeyCaptions must follow the same
        // order.
        for (var k = 0; k < KeypadKit.KeyNames.Count; k++)
        {
            var key = Engine.Build.Button("Key_" + KeypadKit.KeyNames[k], keys, "s19_keypad_key", 100, 70, (keypad, "Touch_NumPad_" + KeypadKit.KeyNames[k]), depth: 3)
                .At(-115 + ((k % 3) * 115), 60 - ((k / 3) * 80)).Object;
            key.GetComponent<WidgetSprite>()!.CaptionSource = KeypadKit.KeyCaptions[k];
        }
    }

    private static void ExitLock(SceneObject list)
    {
        var parts = PopupKit.Create<S19_Popup_7>("S19_Popup_7", list);
        var lockPopup = parts.Popup;
        var content = parts.Content;
        // The lock's case is wider than the frame: drawn a little smaller, it stays inside it and clear of the close button.
        content.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        lockPopup.m_Pulse = parts.Object.AddComponent<PulseRunner>();
        lockPopup.m_NumImageList.AddRange(DigitPictures.Create("s19_exit_digit_", 60, 80));
        Engine.Build.Widget("ExitLockCase", content, "s19_exit_lock_case", 900, 480, depth: 2);

        // The cover (5) lies over the sample (4) and the reader (3) at the same place and size, so
        // it has to be out of the way before a tap can reach Use_DNA_Bottle.
        Engine.Build.Button("Reader", content, "s19_dna_reader", 240, 300, (lockPopup, nameof(S19_Popup_7.Use_DNA_Bottle)), depth: 3).At(-300, -40);
        lockPopup.m_Dna_Bottle = Engine.Build.Widget("ReaderSample", content, "s19_dna_sample", 80, 180, depth: 4).At(-300, -40).Inactive().Object;
        lockPopup.m_Dna_2 = Engine.Build.Widget("ReaderCoverOpen", content, "s19_dna_cover_open", 240, 80, depth: 4).At(-300, 150).Inactive().Object;
        lockPopup.m_Dna_1 = Engine.Build.Button("ReaderCover", content, "s19_dna_cover", 240, 300, (lockPopup, nameof(S19_Popup_7.Open_DNA_Cover)), depth: 5)
            .At(-300, -40).Object;

        lockPopup.m_Monitor1 = Engine.Build.Widget("MonitorOff", content, "s19_exit_monitor_off", 520, 440, depth: 3).At(140, 0).Object;
        lockPopup.m_Monitor1.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Stage(19, "InsertSample");
        // The digit screen, the messages, the marks and the keys are all children of this inactive
        // monitor. They appear together with it, and no digit can be entered before that; their
        // positions count from its centre.
        var monitor = Engine.Build.Widget("MonitorOn", content, "s19_exit_monitor_on", 520, 440, depth: 3).At(140, 0).Inactive().Object;
        lockPopup.m_Monitor2 = monitor;
        lockPopup.m_ScreenNum = Screen(monitor, "ExitScreenNum", "s19_exit_screen", 4, lockPopup.m_NumList, lockPopup.m_NumImageList, "s19_exit_digit_0");
        lockPopup.m_ScreenNum.SetActive(true);
        lockPopup.m_ScreenOpen = Engine.Build.Widget("ExitScreenOpen", monitor, "s19_exit_open", 420, 100, depth: 4).At(0, 170).Inactive().Object;
        lockPopup.m_ScreenOpen.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Stage(19, "Unlocked");
        lockPopup.m_ScreenError = Engine.Build.Widget("ExitScreenError", monitor, "s19_exit_error", 420, 100, depth: 6).At(0, 170).Inactive().Object
            .GetComponent<WidgetSprite>();
        lockPopup.m_ScreenError!.CaptionSource = CaptionText.Shared("Wrong");
        lockPopup.m_Strike = Mark(monitor, "MarkStrike", "s19_mark_strike", CaptionText.Stage(19, "Strike"));
        lockPopup.m_Ball = Mark(monitor, "MarkBall", "s19_mark_ball", CaptionText.Stage(19, "Ball"));
        lockPopup.m_Out = Mark(monitor, "MarkOut", "s19_mark_out", CaptionText.Stage(19, "Out"));
        // This lock has no zero key. For d = 5, d - 1 = 4 gives column 1 and row 1, so x = 0 and y
        // = 50 - 80 = -30, and the tap goes to Touch_NumPad_5.
        for (var d = 1; d <= 9; d++)
        {
            var key = Engine.Build.Button("ExitKey_" + d, monitor, "s19_exit_key", 100, 70, (lockPopup, "Touch_NumPad_" + d), depth: 4)
                .At(-115 + (((d - 1) % 3) * 115), 50 - (((d - 1) / 3) * 80)).Object;
            key.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(d);
        }
    }

    /// <summary>
    /// The three marks share one spot on the monitor and start hidden, so showing a second without
    /// hiding the first draws them over each other.
    /// </summary>
    private static SceneObject Mark(SceneObject monitor, string name, string picture, CaptionText caption)
    {
        var mark = Engine.Build.Widget(name, monitor, picture, 140, 60, depth: 5).At(180, -170).Inactive().Object;
        mark.GetComponent<WidgetSprite>()!.CaptionSource = caption;
        return mark;
    }

    /// <summary>
    /// Creates the display and appends its digit slots to slotList from left to right, so the list
    /// must be empty beforehand for index 0 to be the first digit. The display itself starts
    /// active.
    /// </summary>
    private static SceneObject Screen(SceneObject parent, string name, string picture, int slots, List<WidgetSprite> slotList, List<Sprite> digits, string blank)
    {
        var screen = Engine.Build.Widget(name, parent, picture, 420, 100, depth: 3).At(0, 170).Object;
        for (var i = 0; i < slots; i++)
        {
            // Centres the row whatever its length, with 80 between slots: five slots run from -160
            // to 160, four from -120 to 120.
            var slot = Engine.Build.Widget(name + "_Slot_" + (i + 1), screen, blank, 60, 80, depth: 4).At(((1 - slots) * 40) + (i * 80), 0).Object;
            slotList.Add(slot.GetComponent<WidgetSprite>()!);
            PictureCaptions.On(slot, DigitPictures.Captions(digits));
        }

        return screen;
    }
}
