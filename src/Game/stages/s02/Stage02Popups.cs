/*
 * Builds the six close-ups of stage 2 and wires their widgets to the popup classes. The list pairs
 * a room object's name with the builder of its popup, and Stage02Rooms places the openers from the
 * same list. A builder creates its popup through PopupKit, adds widgets to the content and fills
 * the popup's public fields and lists, whose order matters wherever the popup reads them by index.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S02;

/// <summary>
/// "Prefab/S2_List": the card reader, the bell, the dark hole (its object is "Room1_Popup_1", the one the game-over
/// screen speaks to), the block press, the arrow screen and the number box, in the order of the rooms' popup objects.
/// </summary>
public static class Stage02Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S2_List")
        .Pair(Stage02Rooms.CardReader, CardReader)
        .Pair(Stage02Rooms.BellName, Bell)
        .Pair(Stage02Rooms.Hole, DarkHole)
        .Pair(Stage02Rooms.BlockPress, Blocks)
        .Pair(Stage02Rooms.ArrowScreen, Arrows)
        .Pair(Stage02Rooms.NumberBox, NumberBox);

    /// <summary>
    /// The two lights share one spot and start with red shown. Use_SecretKey swaps them and, by
    /// finding green active, knows that the card was already used.
    /// </summary>
    private static void CardReader(SceneObject list)
    {
        var parts = PopupKit.Create<S2_Popup_1>("Room2_Popup_3", list);
        var reader = parts.Popup;
        var content = parts.Content;
        Engine.Build.Button("CardSlot", content, "s2_reader_slot", 360, 240, (reader, nameof(S2_Popup_1.Use_SecretKey)), depth: 2).At(0, -40);
        reader.m_RedLight = Light(content, "RedLight", "s2_reader_light_red", CaptionText.Shared("Locked"), shown: true);
        reader.m_GreenLight = Light(content, "GreenLight", "s2_reader_light_green", CaptionText.Shared("Open"), shown: false);
    }

    private static SceneObject Light(SceneObject content, string name, string picture, ITextSource caption, bool shown)
    {
        var light = Engine.Build.Widget(name, content, picture, 160, 60, depth: 3).At(0, 150).Object;
        light.GetComponent<WidgetSprite>()!.CaptionSource = caption;
        light.SetActive(shown);
        return light;
    }

    /// <summary>
    /// The two buttons overlap and call the same method, so a press rings either way. Use_Buttom
    /// tells them apart by whether OnButton is active, so that one must start inactive.
    /// </summary>
    private static void Bell(SceneObject list)
    {
        var parts = PopupKit.Create<S2_Popup_2>("Room2_Popup_2", list);
        var bell = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("BellPlate", content, "s2_bell_plate", 400, 400, depth: 2);
        bell.m_OffButton = Engine.Build.Button("OffButton", content, "s2_bell_button_off", 180, 180, (bell, nameof(S2_Popup_2.Use_Buttom)), depth: 3).Object;
        bell.m_OnButton = Engine.Build.Button("OnButton", content, "s2_bell_button_on", 180, 180, (bell, nameof(S2_Popup_2.Use_Buttom)), depth: 3).Inactive().Object;
    }

    private static void DarkHole(SceneObject list)
    {
        var parts = PopupKit.Create<S2_Popup_3>("Room1_Popup_1", list);
        var hole = parts.Popup;
        var content = parts.Content;
        var area = Engine.Build.Button("Hole", content, "s2_hole_rim", 700, 360, (hole, nameof(S2_Popup_3.Select_Dark)), depth: 2).At(0, -20).Object;
        hole.m_Collider2D = area.GetComponent<Collider2D>();
        // Pictures must be added in the order of S2_Popup_3's constants, Dark 0, Lit 1, Beam 2,
        // Found 3 and Dry 4, because the popup finds them by index alone.
        hole.m_ObjList.Add(HolePicture(content, "Hole_Dark", "s2_hole_dark", shown: true));
        hole.m_ObjList.Add(HolePicture(content, "Hole_Lit", "s2_hole_oil", shown: false));
        // The lamp's light spills round the lit hole from beneath it.
        hole.m_ObjList.Add(HolePicture(content, "Hole_Beam", "s2_hole_beam", shown: false, depth: 2));
        hole.m_ObjList.Add(PopupObjects.Item(content, "s2_memorycard", 0, -40, depth: 5, hidden: true).Object);
        hole.m_ObjList.Add(HolePicture(content, "Hole_Dry", "s2_hole_dry", shown: false));
    }

    private static SceneObject HolePicture(SceneObject content, string name, string picture, bool shown, int depth = 3)
    {
        var shape = Engine.Build.Widget(name, content, picture, 600, 300, depth: depth).At(0, -20).Object;
        shape.SetActive(shown);
        return shape;
    }

    private static void Blocks(SceneObject list)
    {
        var parts = PopupKit.Create<S2_PuzzlePopup_1>("Room2_Popup_1", list);
        // The block press and the arrow screen, both PuzzleSkipPopup classes, carry this tag; the
        // number box is a plain StagePopup and goes without.
        parts.Object.Tag = RightTop_Menu.PuzzlePopupTag;
        var blocks = parts.Popup;
        var content = parts.Content;
        for (var i = 0; i < S2_PuzzlePopup_1.BlockCount; i++)
        {
            // Four to a row from the top left: i = 6 is column 2, row 1, so x = -150 + 200 = 50
            // and y = 150 - 100 = 50.
            var x = -150 + ((i % 4) * 100);
            var y = 150 - ((i / 4) * 100);
            // Handler names count from 1 and list indexes from 0: Touch_Block_7 turns index 6, the
            // entry added in the same pass. Another order would make a tap turn the wrong block.
            var block = Engine.Build.Button("Block_" + (i + 1), content, "s2_block", 90, 90, (blocks, "Touch_Block_" + (i + 1)), depth: 3).At(x, y).Object;
            blocks.m_BlockList.Add(block.Transform);
        }

        var solved = Engine.Build.Widget("BlocksSolved", content, "s2_press_cleared", 420, 60, depth: 4).At(0, -210).Inactive().Object;
        solved.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Stage(2, "BlocksSolved");
        blocks.m_SuccessObj = solved;
    }

    private static void Arrows(SceneObject list)
    {
        var parts = PopupKit.Create<S2_PuzzlePopup_2>("Room1_Popup_3", list);
        parts.Object.Tag = RightTop_Menu.PuzzlePopupTag;
        var arrows = parts.Popup;
        var content = parts.Content;
        for (var k = 0; k < S2_PuzzlePopup_2.Speeds.Length; k++)
        {
            var x = -330 + (k * 220);
            var dial = Engine.Build.Widget("Dial_" + (k + 1), content, "s2_dial", 200, 200, depth: 2).At(x, 60).Object;
            // Read from the table that InWindow tests, so the mark can't drift from the rule: the
            // second dial's 120 to 150 puts it at 135 degrees.
            var (from, to) = S2_PuzzlePopup_2.Windows[k];
            // The window's mark stands on the rim at the middle of its window; the arrow turns about the dial's centre.
            var window = Engine.Build.UiObject("Window_" + (k + 1), dial).Rotate((from + to) / 2).Object;
            Engine.Build.Widget("Window_" + (k + 1) + "_Mark", window, "s2_dial_window", 60, 36, depth: 3).At(0, 78);
            // This empty object at the dial's centre is what turns; the hand sits 40 above it, so
            // it sweeps round the centre and stands at the top at angle 0.
            var arrow = Engine.Build.UiObject("Arrow_" + (k + 1), dial).Object;
            Engine.Build.Widget("Arrow_" + (k + 1) + "_Hand", arrow, "s2_dial_arrow", 18, 90, depth: 4).At(0, 40);
            arrows.m_ArrowList.Add(arrow.Transform);
            Engine.Build.Button("Stop_" + (k + 1), content, "s2_stop_button", 120, 70, (arrows, "Stop_Button_" + (k + 1)), depth: 3).At(x, -120);
        }

        var solved = Engine.Build.Widget("ArrowsSolved", content, "s2_arrows_solved", 420, 60, depth: 4).At(0, -200).Inactive().Object;
        solved.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Shared("Ok");
        arrows.m_SuccessObj = solved;
    }

    private static void NumberBox(SceneObject list)
    {
        var parts = PopupKit.Create<S2_PuzzlePopup_3>("Room1_Popup_2", list);
        var box = parts.Popup;
        var content = parts.Content;
        box.m_NumImageList.AddRange(DigitPictures.Create("s2_wheel_", 80, 120));
        box.m_CoverLock = Engine.Build.Widget("BoxLid", content, "s2_box_lid", 700, 380, depth: 2).Object;
        var open = Engine.Build.Widget("BoxOpen", content, "s2_box_inside", 700, 380, depth: 2).Inactive().Object;
        // The pincers are a child of the open box, which starts inactive, so they come into sight
        // only when SolutionCheck shows it.
        PopupObjects.Item(open, "s2_pincers", 0, 0, depth: 4);
        box.m_CoverOpen = open;

        string[] wheels = [nameof(S2_PuzzlePopup_3.Touch_NumPad_1), nameof(S2_PuzzlePopup_3.Touch_NumPad_2),
            nameof(S2_PuzzlePopup_3.Touch_NumPad_3), nameof(S2_PuzzlePopup_3.Touch_NumPad_4)];
        for (var i = 0; i < wheels.Length; i++)
        {
            // As children of the lid, the wheels vanish with it when the box opens. They stand at
            // x = -150, -50, 50 and 150, and their place in m_NumList must match the index their
            // handler passes to TurnWheel.
            var wheel = Engine.Build.Button("Wheel_" + (i + 1), box.m_CoverLock, "s2_wheel_0", 80, 120, (box, wheels[i]), depth: 3).At(-150 + (i * 100), 50).Object;
            box.m_NumList.Add(wheel.GetComponent<WidgetSprite>()!);
            PictureCaptions.On(wheel, DigitPictures.Captions(box.m_NumImageList));
        }

        // Press and release only swap the two pictures; the click runs the check. Both pictures
        // must stay children of this object, because SolutionCheck hides the button through
        // ButtonUp's parent.
        var lockButton = Engine.Build.UiObject("LockButton", content).At(0, -120).Widget("s2_lock_button_area", 200, 90, depth: 3).Button()
            .OnPress(box, nameof(S2_PuzzlePopup_3.Press_Lock))
            .OnRelease(box, nameof(S2_PuzzlePopup_3.Release_Lock))
            .OnClick(box, nameof(S2_PuzzlePopup_3.SolutionCheck)).Object;
        box.m_ButtonUp = Engine.Build.Widget("ButtonUp", lockButton, "s2_lock_button_up", 200, 90, depth: 4).Object;
        box.m_ButtonDown = Engine.Build.Widget("ButtonDown", lockButton, "s2_lock_button_down", 200, 90, depth: 4).Inactive().Object;
    }
}
