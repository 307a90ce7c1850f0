/*
 * Builds the widget trees of the stage's five close-ups and wires them to their popup components.
 * Each builder receives the list object, lets PopupKit create a popup with a content object, hangs
 * widgets on that content and stores the ones the popup works with in its fields. Presses reach
 * the popup through handler names given as strings or nameof, so a builder and its popup class
 * must agree on those names and on the order of the lists filled here. The room object names
 * paired below also key the openers in Stage08Rooms and the success rows in Stage08Reactions.
 */
using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S08;

/// <summary>
/// "Prefab/S8_List": the lab's four frames, the study's glass case and fingerprint reader, the lab's slider lock and
/// the vault's gear safe, in the order of the rooms' popup objects.
/// </summary>
public static class Stage08Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S8_List")
        .Pair(Stage08Rooms.Frames, Frames)
        .Pair(Stage08Rooms.GlassCase, GlassCase)
        .Pair(Stage08Rooms.Reader, Reader)
        .Pair(Stage08Rooms.SliderLock, Sliders)
        .Pair(Stage08Rooms.GearSafe, GearSafe);

    /// <summary>
    /// Centre-to-centre distance; frames are 170 wide, which leaves a gap of 50.
    /// </summary>
    private const float FrameStep = 220;
    /// <summary>
    /// Centre-to-centre distance; gears are 110 wide, which leaves a gap of 30.
    /// </summary>
    private const float GearStep = 140;

    /// <summary>
    /// The digits end up in object, picture and handler names, so they must not vary with the
    /// player's culture.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Frame n calls Set_Frame_n by a name put together at run time, so renaming a handler breaks
    /// its button without a compile error.
    /// </summary>
    private static void Frames(SceneObject list)
    {
        var parts = PopupKit.Create<S8_Popup_1>("Room2_Popup_1", list);
        var frames = parts.Popup;
        for (var frame = 1; frame <= S8_Popup_1.FrameCount; frame++)
        {
            // 2.5 is the midpoint of 1 to 4, so the row is centred: frames 1 to 4 stand at -330,
            // -110, 110 and 330. Another frame count needs another midpoint.
            var x = (frame - 2.5f) * FrameStep;
            var button = Engine.Build.Button("Frame_" + Number(frame), parts.Content, "s8_frame_" + Number(frame), 170, 210,
                (frames, "Set_Frame_" + Number(frame)), depth: 2).At(x, 0).Object;
            // The two lists run in parallel: frame n has its transform and its rotation index, 0
            // at the start, at position n - 1.
            frames.m_FrameList.Add(button.Transform);
            frames.m_FrameRotationIndexList.Add(0);
        }
    }

    private static void GlassCase(SceneObject list)
    {
        var parts = PopupKit.Create<S8_Popup_2>("Room1_Popup_1", list);
        var glass = parts.Popup;
        Engine.Build.Widget("Glass", parts.Content, "s8_glass_close", 700, 420, depth: 2);
        var bare = Engine.Build.Button("Finger", parts.Content, "s8_finger_bare", 160, 160, (glass, nameof(S8_Popup_2.Set_Finger)), depth: 3).Object;
        glass.m_FingerCollider = bare.GetComponent<Collider2D>();
        // Same place and size as the bare print but one depth higher, and switched off below, so
        // the bare print is what shows at first.
        var dusted = PopupObjects.Place<Obj_Item>(parts.Content, S8_Popup_3.Print, 0, 0, "s8_finger_dusted", 160, 160, depth: 4,
            (glass, nameof(S8_Popup_2.Get_Tape)));
        dusted.b_isShowing = true;
        dusted.Object.SetActive(false);
        glass.m_Finger_2 = dusted.Object;
    }

    /// <summary>
    /// The starting picture is the locked one: red lamp on, green lamp and tape present but
    /// inactive. The popup holds all three in fields to switch them.
    /// </summary>
    private static void Reader(SceneObject list)
    {
        var parts = PopupKit.Create<S8_Popup_3>("Room1_Popup_2", list);
        var reader = parts.Popup;
        Engine.Build.Button("ReaderGlass", parts.Content, "s8_reader_glass", 320, 320, (reader, nameof(S8_Popup_3.Use_Key)), depth: 2);
        reader.m_Tape = Engine.Build.Widget("ReaderTape", parts.Content, "s8_reader_tape_close", 240, 240, depth: 3).Inactive().Object;
        reader.m_Red_Led = Engine.Build.Widget("ReaderRed", parts.Content, "s8_lamp_red", 50, 50, depth: 3).At(-60, 200).Object;
        reader.m_Green_Led = Engine.Build.Widget("ReaderGreen", parts.Content, "s8_lamp_green", 50, 50, depth: 3).At(60, 200).Inactive().Object;
    }

    private static void Sliders(SceneObject list)
    {
        var parts = PopupKit.Create<S8_Popup_4>("Room2_Popup_2", list);
        var sliders = parts.Popup;
        parts.Object.Tag = RightTop_Menu.PuzzlePopupTag;
        var content = parts.Content;
        Engine.Build.Widget("SliderBoard", content, "s8_slider_board", 640, 260, depth: 2);
        // The mark lies over the blocks, so that it still shows once the middle block stands on it; the plate beside
        // the arrows says what it is for.
        Engine.Build.Widget("MiddleMark", content, "s8_slider_middle", 640, 8, depth: 5).At(0, S8_Popup_4.PositionY[S8_Popup_4.Middle]);
        Engine.Build.Widget("MiddlePlate", content, "s8_slider_plate", 110, 64, depth: 3).At(345, 178)
            .Get<WidgetSprite>().CaptionSource = CaptionText.Stage(8, "AllToTheMiddle");
        for (var slider = 1; slider <= S8_Popup_4.SliderCount; slider++)
        {
            // Slider numbers start at 1, the array at 0. The x goes to the arrows only; the block
            // gets no position here.
            var x = S8_Popup_4.SliderX[slider - 1];
            var block = Engine.Build.Widget("Block_" + Number(slider), content, "s8_slider", 90, 40, depth: 4).Object;
            sliders.m_BlockList.Add(block.Transform);
            // Up goes before Down, so slider n's colliders land at 2n - 2 and 2n - 1 in the button
            // list; slider 2 has 2 and 3.
            Arrow(sliders, content, slider, x, 175, "Up", "▲");
            Arrow(sliders, content, slider, x, -185, "Down", "▼");
        }

        sliders.m_RedLed = Engine.Build.Widget("SliderRed", content, "s8_lamp_red", 40, 40, depth: 3).At(-400, 180).Object;
        sliders.m_BlueLed = Engine.Build.Widget("SliderBlue", content, "s8_lamp_blue", 40, 40, depth: 3).At(-340, 180).Inactive().Object;
    }

    /// <summary>
    /// The object name doubles as the handler name: slider 2 with "Up" gives Block_2_Up, which
    /// calls Set_Block_2_Up and is captioned 2▲.
    /// </summary>
    private static void Arrow(S8_Popup_4 sliders, SceneObject content, int slider, float x, float y, string way, string caption)
    {
        var name = "Block_" + Number(slider) + "_" + way;
        var button = Engine.Build.Button(name, content, "s8_slider_button", 90, 70, (sliders, "Set_" + name), depth: 3).At(x, y).Object;
        button.GetComponent<WidgetSprite>()!.CaptionSource = new Marks(Number(slider) + caption);
        sliders.m_ButtonColliderList.Add(button.GetComponent<Collider2D>()!);
    }

    private static void GearSafe(SceneObject list)
    {
        var parts = PopupKit.Create<S8_Popup_5>("Room3_Popup_1", list);
        var safe = parts.Popup;
        safe.m_FailRunner = parts.Object.AddComponent<PulseRunner>();
        var content = parts.Content;
        var face = Engine.Build.Button("SafeFace", content, "s8_gear_safe_face", 560, 420, (safe, nameof(S8_Popup_5.Use_Item)), depth: 2).Object;
        safe.m_ItemCollider = face.GetComponent<Collider2D>();
        // Inactive at first, as are the opened bolts, the green lamp and the endoscope view below.
        safe.m_Hole = Engine.Build.Widget("Hole", content, "s8_gear_safe_hole", 70, 70, depth: 3).Inactive().Object;

        var hinge = Engine.Build.Widget("Hinge", content, "s8_gear_safe_hinge", 60, 320, depth: 3).At(-340, 0).Object;
        safe.m_Hinge = hinge;
        // Each bolt is built twice on one spot, closed and open, under the hinge. Both lists share
        // an index, so entry 0 is the upper bolt (y 100) and entry 1 the lower (y -100).
        for (var part = 1; part <= 2; part++)
        {
            var y = part == 1 ? 100 : -100;
            safe.m_HingeList.Add(Engine.Build.Widget("HingeBolt_" + Number(part), hinge, "s8_hinge_bolt", 50, 60, depth: 4).At(0, y).Object);
            safe.m_HingeSuccessList.Add(Engine.Build.Widget("HingeBoltOpen_" + Number(part), hinge, "s8_hinge_bolt_open", 50, 60, depth: 4).At(0, y).Inactive().Object);
        }

        safe.m_Red_Led = Engine.Build.Widget("GearRed", content, "s8_lamp_red", 40, 40, depth: 3).At(340, 150).Object;
        safe.m_Green_Led = Engine.Build.Widget("GearGreen", content, "s8_lamp_green", 40, 40, depth: 3).At(340, 90).Inactive().Object;

        // The gears, their buttons and the check button are children of this view, so they appear
        // and vanish with it. At 580 wide it spans -290 to 290, leaving the hinge at -340 and the
        // lamps at 340 uncovered.
        var view = Engine.Build.Widget("EndoscopeView", content, "s8_endoscope_view", 580, 400, depth: 5).Inactive().Object;
        safe.m_EndoscopeBG = view;
        for (var gear = 1; gear <= S8_Popup_5.GearCount; gear++)
        {
            // Centred like the frames: four gears stand at -210, -70, 70 and 210, each with its
            // button below it.
            var x = (gear - 2.5f) * GearStep;
            safe.m_GearList.Add(Engine.Build.Widget("Gear_" + Number(gear), view, "s8_gear", 110, 110, depth: 6).At(x, 60).Object.Transform);
            Engine.Build.Button("GearButton_" + Number(gear), view, "s8_gear_button", 90, 60, (safe, "Use_Button_" + Number(gear)), depth: 6).At(x, -70);
        }

        Engine.Build.Button("CheckButton", view, "s8_gear_check", 140, 60, (safe, nameof(S8_Popup_5.Use_Button_Check)), depth: 6).At(0, -150);
    }
}
