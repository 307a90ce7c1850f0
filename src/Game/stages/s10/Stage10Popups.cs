/*
 * Builds the object trees of stage 10's five popups and wires their widgets to the puzzle
 * components. The list pairs a room object's name with a builder; each builder gets its component
 * and content object from PopupKit.Create, adds widgets under the content, and stores in the
 * component's fields the ones the puzzle works with. Input reaches the puzzles through handler
 * names passed as strings beside the target component. Stage10Rooms asks the same list for the
 * openers in the rooms, under the same name constants.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S10;

/// <summary>
/// "Prefab/S10_List": the spring levers behind the office's wall cover, the darkroom's laser and developer tray, the
/// lobby's light box and the gun safe's colour keypad, in the order of the rooms' popup objects.
/// </summary>
public static class Stage10Popups
{
    /// <summary>
    /// The pairs hand over the builder methods themselves, not built popups. Static fields
    /// initialise in textual order, so the caption fields below are still null while this chain
    /// runs; a builder called here would put null captions on its widgets.
    /// </summary>
    public static readonly StagePopupList List = new StagePopupList("S10_List")
        .Pair(Stage10Rooms.TrickCover, Levers)
        .Pair(Stage10Rooms.Laser, Laser)
        .Pair(Stage10Rooms.Tray, Tray)
        .Pair(Stage10Rooms.LightBox, LightBox)
        .Pair(Stage10Rooms.GunSafe, Keypad);

    /// <summary>The colour code the developed photo shows through the lit lens.</summary>
    public static readonly CaptionText ClueCaption = CaptionText.Stage(10, "ColourCode");

    /// <summary>The ink each toggle face enters digits in.</summary>
    public static readonly CaptionText GreenInkCaption = CaptionText.Stage(10, "GreenInk");
    public static readonly CaptionText YellowInkCaption = CaptionText.Stage(10, "YellowInk");

    /// <summary>The top line of the levers' travel, in the popup.</summary>
    public const float LeverTopY = 95f;

    /// <summary>The ink switch sits under the pendant slot, clear of the keys.</summary>
    private const float ToggleX = -410f;
    /// <summary>
    /// Both offsets count from the keypad object at (80, -40), not from the popup's centre. In the
    /// popup the switch therefore sits at (-330, -170) and its top edge at -125, 25 below the
    /// pendant slot's bottom edge at -100.
    /// </summary>
    private const float ToggleY = -130f;

    private static void Levers(SceneObject list)
    {
        var parts = PopupKit.Create<S10_Popup_1_Puzzle>("Room1_Popup_1", list);
        var levers = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("LeverBoard", content, "s10_lever_board", 760, 440, depth: 2);
        levers.m_LeverEndY = Engine.Build.Widget("LeverEndY", content, "s10_lever_top_line", 640, 6, depth: 3).At(0, LeverTopY).Object.Transform;
        levers.m_Item = PopupObjects.Item(content, S10_Shotgun.Key, 0, -40, depth: 3, hidden: true, reportsFirst: (levers, nameof(S10_Popup_1_Puzzle.Get_Item))).Object;
        for (var i = 0; i < S10_Popup_1_Puzzle.LeverCount; i++)
        {
            var rest = S10_Popup_1_Puzzle.RestPositions[i];
            var n = i + 1;
            Engine.Build.Widget("LedBase_" + n, content, "s10_led_off", 40, 40, depth: 3).At(rest.X, 180);
            // The lit lamp lies exactly over the unlit one, one depth higher and inactive, so
            // lighting a lamp needs no change to the unlit picture. Lamps and levers are added in
            // the same pass, so an index means the same column in both lists.
            levers.m_Led_List.Add(Engine.Build.Widget("Led_" + n, content, "s10_led_on", 40, 40, depth: 4).At(rest.X, 180).Inactive().Object);
            // The handler names are joined from the one-based number, Lever_1_Press for index 0,
            // so the compiler does not check them. A higher LeverCount needs a matching press,
            // drag and release method, and one more entry in RestPositions.
            var lever = Engine.Build.Widget("Lever_" + n, content, "s10_lever", 60, 120, depth: 5).At(rest.X, rest.Y).Button()
                .OnPress(levers, "Lever_" + n + "_Press").OnDrag(levers, "Lever_" + n + "_Drag").OnRelease(levers, "Lever_" + n + "_Release").Object;
            levers.m_Lever_List.Add(lever.Transform);
        }
    }

    private static void Laser(SceneObject list)
    {
        var parts = PopupKit.Create<S10_Popup_2>("Room3_Popup_1", list);
        var laser = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("Niche", content, "s10_niche", 700, 420, depth: 2);
        var lens = PopupObjects.Item(content, S10_Popup_4.Lens, 0, -60, depth: 3, reportsFirst: (laser, nameof(S10_Popup_2.Get_Item)));
        laser.m_KeyCollider = lens.GetComponent<Collider2D>();
        // The lens lies under the beam's button and starts with its collider off, so it cannot be
        // touched until the collider is enabled through m_KeyCollider.
        laser.m_KeyCollider!.Enabled = false;
        var beam = Engine.Build.Button("Lazer", content, "s10_laser_popup", 640, 300, (laser, nameof(S10_Popup_2.Set_UseGun)), depth: 4).Object;
        laser.m_LazerCollider = beam.GetComponent<Collider2D>();
        laser.m_SkeletalLazer = beam.AddComponent(new SkeletonAnimation(Stage10Content.LaserSkeleton));
        laser.m_SkeletalLazer.SetAnimation(S10_Popup_2.Armed, true);
    }

    private static void Tray(SceneObject list)
    {
        var parts = PopupKit.Create<S10_Popup_3>("Room3_Popup_2", list);
        var tray = parts.Popup;
        var content = parts.Content;
        Engine.Build.Button("Tray", content, "s10_tray", 700, 360, (tray, nameof(S10_Popup_3.Set_UseSolution)), depth: 2);
        tray.m_Solution = Engine.Build.Widget("TrayDeveloper", content, "s10_tray_developer", 660, 320, depth: 3).Inactive().Object;
        tray.m_Paper = Engine.Build.Widget("TrayPaper", content, "s10_tray_paper", 300, 220, depth: 4).Inactive().Object;
        // Paper and photo share one place and depth, so a change of state has to hide one as it
        // shows the other.
        tray.m_SolutionPaper = Engine.Build.Widget("TrayPhoto", content, "s10_tray_photo", 300, 220, depth: 4).Inactive().Object;
    }

    private static void LightBox(SceneObject list)
    {
        var parts = PopupKit.Create<S10_Popup_4>("Room2_Popup_1", list);
        var box = parts.Popup;
        var content = parts.Content;
        Engine.Build.Button("PaperArea", content, "s10_light_box_glass", 560, 360, (box, nameof(S10_Popup_4.Set_UsePaper)), depth: 2).At(-120, 0);
        box.m_Paper = Engine.Build.Widget("BoxPaper", content, "s10_box_paper", 320, 240, depth: 3).At(-120, 0).Inactive().Object;
        box.m_SolutionPaper = Engine.Build.Widget("BoxPhoto", content, "s10_box_photo", 320, 240, depth: 3).At(-120, 0).Inactive().Object;
        // Plain paper, photo and photo with the clue are three widgets on the same spot and depth,
        // all inactive at first; with two active at once they would overlap.
        box.m_LensSolutionPaper = Engine.Build.Widget("BoxPhotoClue", content, "s10_box_photo_clue", 320, 240, depth: 3).At(-120, 0).Inactive().Object;
        box.m_LensSolutionPaper.GetComponent<WidgetSprite>()!.CaptionSource = ClueCaption;

        Engine.Build.Button("LensSlot", content, "s10_lens_slot", 140, 140, (box, nameof(S10_Popup_4.Set_UseLens)), depth: 4).At(300, 100);
        box.m_Lens = Engine.Build.Widget("LensPlaced", content, "s10_lens_placed", 130, 130, depth: 5).At(300, 100).Inactive().Object;
        box.m_LensOn = Engine.Build.Widget("LensLit", content, "s10_lens_lit", 130, 130, depth: 5).At(300, 100).Inactive().Object;

        Engine.Build.Button("LightSwitch", content, "s10_switch", 120, 160, (box, nameof(S10_Popup_4.Set_UseSwitch)), depth: 4).At(300, -120);
        // The switch starts in its off state: this face is active and the on face, at the same
        // place and depth, is not.
        box.m_SwitchOff = Engine.Build.Widget("SwitchOff", content, "s10_switch_off", 100, 140, depth: 5).At(300, -120).Object;
        box.m_SwitchOff.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Shared("Off");
        box.m_SwitchOn = Engine.Build.Widget("SwitchOn", content, "s10_switch_on", 100, 140, depth: 5).At(300, -120).Inactive().Object;
        box.m_SwitchOn.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Shared("On");
    }

    private static void Keypad(SceneObject list)
    {
        var parts = PopupKit.Create<S10_Popup_5>("Room2_Popup_2", list);
        var safe = parts.Popup;
        var content = parts.Content;
        Engine.Build.Button("PendantSlot", content, "s10_pendant_slot", 200, 200, (safe, nameof(S10_Popup_5.Use_Pandent)), depth: 2).At(-330, 0);
        safe.m_Pandent = Engine.Build.Widget("PlacedPendant", content, "s10_pendant_placed", 160, 160, depth: 3).At(-330, 0).Inactive().Object;

        safe.m_ScreenNum = Engine.Build.Widget("KeypadScreen", content, "s10_keypad_screen", 460, 90, depth: 2).At(80, 170).Object;
        // The digit pictures have to be in the list before the next steps, since the captions are
        // made from the whole list and each slot starts with entry 0.
        safe.m_NumImageList.AddRange(DigitPictures.Create("s10_digit_", 60, 80));
        var captions = DigitPictures.Captions(safe.m_NumImageList);
        for (var i = 0; i < 6; i++)
        {
            // The six slots run from -185 to 185 in steps of 74, centred on the screen. They are
            // its children, so hiding m_ScreenNum hides the digits with it.
            var slot = Engine.Build.Widget("Slot_" + (i + 1), safe.m_ScreenNum, safe.m_NumImageList[0], depth: 3).At(-185 + (i * 74), 0).Inactive().Object;
            PictureCaptions.On(slot, captions);
            safe.m_NumList.Add(slot.GetComponent<WidgetSprite>()!);
        }

        safe.m_ScreenOpen = Engine.Build.Widget("ScreenOpen", content, "s10_keypad_open", 460, 90, depth: 2).At(80, 170).Inactive().Object;
        safe.m_ScreenOpen.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Shared("Open");
        // Depth 4 puts the error screen above the digits at depth 3, so it can cover them without
        // their being cleared.
        safe.m_ScreenError = Engine.Build.Widget("ScreenError", content, "s10_keypad_error", 460, 90, depth: 4).At(80, 170).Inactive().Get<WidgetSprite>();
        safe.m_ScreenError.CaptionSource = CaptionText.Shared("Error");

        // Keys, highlight and both ink switches are children of this inactive object, so none of
        // them shows or takes input until m_NumButtonObj is activated.
        var keypad = Engine.Build.UiObject("SafeKeypad", content).At(80, -40).Inactive().Object;
        safe.m_NumButtonObj = keypad;
        for (var d = 0; d < 10; d++)
        {
            var (x, y) = KeyPosition(d);
            // Press and click handlers are separate for each digit, with names joined from it,
            // while release goes to one shared method. Keys are added from 0 upwards, so an index
            // in m_NumButtonList is the digit itself.
            var key = Engine.Build.Widget("NumKey_" + d, keypad, "s10_key_button", 96, 96, depth: 3).At(x, y).Button()
                .OnPress(safe, "Touch_NumPad_" + d + "_Press").OnRelease(safe, nameof(S10_Popup_5.Release_NumButton)).OnClick(safe, "Touch_NumPad_" + d).Object;
            key.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(d);
            safe.m_NumButtonList.Add(key.Transform);
        }

        safe.m_ButtonImage = Engine.Build.Widget("KeyHighlight", keypad, "s10_key_highlight", 100, 100, depth: 4).Inactive().Object.Transform;
        // The two faces occupy the same place and one is active at a time, starting with this one.
        // The field, name and picture go by the face's colour, the caption by the ink, so the
        // yellow face carries the green ink's caption.
        safe.m_YellowButton = Toggle(keypad, "YellowButton", "s10_toggle_yellow", GreenInkCaption, safe, nameof(S10_Popup_5.Touch_YellowPress), nameof(S10_Popup_5.Touch_YellowRelease), nameof(S10_Popup_5.Touch_YellowButton), shown: true);
        safe.m_GreenButton = Toggle(keypad, "GreenButton", "s10_toggle_green", YellowInkCaption, safe, nameof(S10_Popup_5.Touch_GreenPress), nameof(S10_Popup_5.Touch_GreenRelease), nameof(S10_Popup_5.Touch_GreenButton), shown: false);
        safe.m_AnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        // The runner goes on the popup's object rather than on the keypad, which starts inactive.
        safe.m_Pulse = parts.Object.AddComponent<PulseRunner>();
    }

    /// <summary>Two rows of five keys, 1 to 5 over 6 to 9 and 0, so that every key has its own place inside the frame.</summary>
    private static (float X, float Y) KeyPosition(int digit)
    {
        // Zero takes the last place, index 9, and the other digits move down by one. Digit 1 gives
        // index 0 and (-208, 50); digit 7 gives index 6, column 1 of the second row, and (-104,
        // -56); digit 0 ends at (208, -56).
        var index = digit == 0 ? 9 : digit - 1;
        return (((index % 5) - 2) * 104f, 50f - (index / 5 * 106f));
    }

    private static SceneObject Toggle(SceneObject keypad, string name, string picture, CaptionText caption, S10_Popup_5 safe, string press, string release, string click, bool shown)
    {
        var builder = Engine.Build.Widget(name, keypad, picture, 200, 90, depth: 3).At(ToggleX, ToggleY).Button().OnPress(safe, press).OnRelease(safe, release).OnClick(safe, click);
        if (!shown)
        {
            builder.Inactive();
        }

        builder.Object.GetComponent<WidgetSprite>()!.CaptionSource = caption;
        return builder.Object;
    }
}
