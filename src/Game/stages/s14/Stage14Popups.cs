/*
 * Builds the eight close-ups of stage 14. List pairs a room object's name with a builder method;
 * the builder gets its popup script and content parent from PopupKit.Create, lays out buttons and
 * pictures, and stores in the script's fields those the script must change. Buttons name the
 * script method they call. What a script reports by number is answered by the rows of
 * Stage14Reactions, which change the room's own pictures, so close-up and room are separate
 * objects that have to agree.
 */
using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// "Prefab/S14_List": the drawing, the lever socket, the floor lever, the glass case, the scorpion's pit, the slab
/// wall, the pillar stand and the pyramid's password, in the order of the rooms' popup objects.
/// </summary>
public static class Stage14Popups
{
    /// <summary>The drawing of a password symbol as the frieze carves it, by button: the buttons show the same symbols.</summary>
    public static string Glyph(int button) => "s14_glyph_" + Number(button + 1);

    /// <summary>What the case's scale plate says about the two lever doors of the hall.</summary>
    public static readonly CaptionText ScaleCaption = CaptionText.Stage(14, "ScaleNote");

    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S14_List")
        .Pair(Stage14Rooms.Drawing, Drawing)
        .Pair(Stage14Rooms.Socket, Socket)
        .Pair(Stage14Rooms.FloorLever, FloorLever)
        .Pair(Stage14Rooms.GlassCase, GlassCase)
        .Pair(Stage14Rooms.Scorpion, Scorpion)
        .Pair(Stage14Rooms.SlabWall, SlabWall)
        .Pair(Stage14Rooms.PillarStand, PillarStand)
        .Pair(Stage14Rooms.Pyramid, Pyramid);

    /// <summary>
    /// Writes plain digits whatever the player's language, since the result becomes part of picture
    /// names and of the handler name looked up for a slab button.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds a widget picture under the parent, with x and y measured from that parent. A hidden one
    /// is built in full and then made inactive, so the caller can still store it and a script can
    /// show it later. The caption is set in both cases and stays null for pictures without text.
    /// </summary>
    private static SceneObject Picture(SceneObject parent, string name, string picture, float width, float height, int depth, float x = 0, float y = 0,
        bool hidden = false, ITextSource? caption = null)
    {
        var builder = Engine.Build.Widget(name, parent, picture, width, height, depth).At(x, y);
        builder.Object.GetComponent<WidgetSprite>()!.CaptionSource = caption;
        return hidden ? builder.Inactive().Object : builder.Object;
    }

    private static void Drawing(SceneObject list)
    {
        var parts = PopupKit.Create<S14_Popup_1>("Room1_Popup_1", list);
        var drawing = parts.Popup;
        var content = parts.Content;
        Engine.Build.Button("DrawingFaded", content, "s14_drawing_faded_close_up", 640, 400, (drawing, nameof(S14_Popup_1.Use_Item)), depth: 2);
        // Lies over the faded drawing at the same place, one depth higher, so showing it is enough
        // to cover the old picture. Its caption comes from the same constant as the room's
        // developed drawing, which keeps the digits equal in both views.
        drawing.m_Drawing_1 = Picture(content, "DrawingDeveloped", "s14_drawing_developed_close_up", 640, 400, 3, hidden: true, caption: new Marks(Stage14Rooms.DrawingCaption));
    }

    private static void Socket(SceneObject list)
    {
        var parts = PopupKit.Create<S14_Popup_2>("Room2_Popup_1", list);
        var socket = parts.Popup;
        var content = parts.Content;
        Engine.Build.Button("Socket", content, "s14_socket_close_up", 300, 380, (socket, nameof(S14_Popup_2.Use_Item)), depth: 2);
        // The three lever pictures start hidden, so the socket opens bare: up sits 60 above the
        // middle, down 60 below it, and the empty one in the centre.
        socket.m_Lever_1 = Picture(content, "SocketLeverUp", "s14_socket_lever_up_close_up", 120, 220, 3, 0, 60, hidden: true);
        socket.m_Lever_2 = Picture(content, "SocketLeverDown", "s14_socket_lever_down_close_up", 120, 220, 3, 0, -60, hidden: true);
        socket.m_Lever_3 = Picture(content, "SocketEmpty", "s14_socket_empty_close_up", 120, 120, 3, hidden: true);
        // The red and green lamps share one spot and one depth, so just one of them should be
        // active at a time; red is the one shown at start.
        socket.m_Led_Red = Picture(content, "SocketLedRed", "s14_led_red", 50, 50, 3, 250, 150);
        socket.m_Led_Green = Picture(content, "SocketLedGreen", "s14_led_green", 50, 50, 3, 250, 150, hidden: true);
    }

    private static void FloorLever(SceneObject list)
    {
        var parts = PopupKit.Create<S14_Popup_3>("Room2_Popup_2", list);
        var lever = parts.Popup;
        var content = parts.Content;
        var handle = Engine.Build.Button("FloorLever", content, "s14_floor_lever_close_up", 300, 400, (lever, nameof(S14_Popup_3.Use_Lever)), depth: 2).Object;
        // The script receives the handle button's own collider, so it can switch touches on the
        // lever without hiding the button.
        lever.m_LeverCollider = handle.GetComponent<Collider2D>();
        // The lever starts up: a lever that starts neither up nor down would go green untested.
        lever.m_Lever_1 = Picture(content, "FloorLeverUp", "s14_floor_lever_up", 120, 220, 3, 0, 60);
        lever.m_Lever_2 = Picture(content, "FloorLeverDown", "s14_floor_lever_down", 120, 220, 3, 0, -60, hidden: true);
        lever.m_Led_Red = Picture(content, "FloorLeverLedRed", "s14_led_red", 50, 50, 3, 250, 150);
        lever.m_Led_Green = Picture(content, "FloorLeverLedGreen", "s14_led_green", 50, 50, 3, 250, 150, hidden: true);
    }

    private static void GlassCase(SceneObject list)
    {
        var parts = PopupKit.Create<S14_Popup_4>("Room2_Popup_3", list);
        var glassCase = parts.Popup;
        var content = parts.Content;
        // The case stands a little high and short, so that the scale plate under it stays inside the close-up's frame.
        Engine.Build.Button("CaseFront", content, "s14_case_close_up", 520, 340, (glassCase, nameof(S14_Popup_4.Use_Item)), depth: 2).At(0, CaseY);
        // Pillar and porket lie at depth 3, between the case front at 2 and the glass at 4, and
        // both start hidden.
        glassCase.m_Item_s4_pillar_1 = Picture(content, "CasePillar", "s4_pillar_1", 80, 240, 3, -90, CaseY, hidden: true);
        glassCase.m_Item_s4_porket_2 = Picture(content, "CasePorket", "s4_porket_2", 100, 100, 3, 90, CaseY - 60, hidden: true);
        glassCase.m_Glass_1 = Picture(content, "CaseGlass", "s14_case_glass_close_up", 520, 340, 4, 0, CaseY);
        // The scored glass is one depth above the intact pane, so it can be shown over it without
        // the pane being hidden first.
        glassCase.m_Glass_2 = Picture(content, "CaseGlassScored", "s14_case_glass_scored_close_up", 520, 340, 5, 0, CaseY, hidden: true);
        glassCase.m_Glass_3 = Picture(content, "CaseGlassBroken", "s14_case_glass_broken_close_up", 520, 60, 4, 0, CaseY + 140, hidden: true);
        // The case is 340 high and centred at 30, so its lower edge is at -140; the plate, 50 high
        // and centred at -172, spans -147 to -197 and just clears it.
        Picture(content, "CaseScale", "s14_case_scale", 520, 50, 4, 0, -172, caption: ScaleCaption);
        // The case reaches x 260 and the wire begins at 300, so a touch on the wire does not land
        // on the case button.
        Engine.Build.Button("CaseWire", content, "s14_case_live_wire", 60, 120, (glassCase, nameof(S14_Popup_4.Select_Damage)), depth: 6).At(330, CaseY);
    }

    /// <summary>
    /// Shared height of the case, its contents, its glass and the wire, so that they move together;
    /// the scale plate has its own fixed height.
    /// </summary>
    private const float CaseY = 30;

    private static void Scorpion(SceneObject list)
    {
        var parts = PopupKit.Create<S14_Popup_5>("Room3_Popup_1", list);
        var scorpion = parts.Popup;
        var content = parts.Content;
        Picture(content, "PitFloor", "s14_pit_floor", 800, 380, 2);
        scorpion.m_Slab_1_Damage = Picture(content, "Slab1Danger", "s14_danger_zone", 220, 200, 5, -S14_Popup_5.SlabX, S14_Popup_5.SlabY, hidden: true);
        // The zone over the second slab is shown at start because the scorpion starts at that same
        // x; the zone over the first slab is hidden, which leaves that slab free to take.
        scorpion.m_Slab_2_Damage = Picture(content, "Slab2Danger", "s14_danger_zone", 220, 200, 5, S14_Popup_5.SlabX, S14_Popup_5.SlabY);
        // The zones tint the slabs under them, so that the slab's own dots still show.
        scorpion.m_Slab_1_Damage.GetComponent<WidgetSprite>()!.Look = PictureLook.Overlay;
        scorpion.m_Slab_2_Damage.GetComponent<WidgetSprite>()!.Look = PictureLook.Overlay;
        // Pairs a slab with the zone over it. The item row in Stage14Reactions looks at this
        // guard: while the zone shows, touching the slab does damage and the slab stays.
        GuardedSlab(content, "s4_slab_1", -S14_Popup_5.SlabX, scorpion.m_Slab_1_Damage);
        GuardedSlab(content, "s4_slab_2", S14_Popup_5.SlabX, scorpion.m_Slab_2_Damage);
        // Depth 6 puts the scorpion above the slabs at 4 and the zones at 5.
        var body = Engine.Build.Button("Scorpion", content, "s14_scorpion", 200, 120, (scorpion, nameof(S14_Popup_5.Touch_Scorpion)), depth: 6)
            .At(S14_Popup_5.SlabX, S14_Popup_5.ScorpionY).Object;
        // The skeleton goes on the button's own object, so the touch area belongs to the same
        // object as the animation.
        scorpion.m_Skeletal_Scorpion = body.AddComponent(new SkeletonAnimation(Stage14Content.ScorpionSkeleton));
    }

    /// <summary>A slab of the pit, which its pick-up refuses while the scorpion's danger zone over it shows.</summary>
    private static void GuardedSlab(SceneObject content, string itemKey, float x, SceneObject guard) =>
        PopupObjects.Item(content, itemKey, x, S14_Popup_5.SlabY, depth: 4).Affecting((Stage14Rooms.SlabGuard, guard));

    private static void SlabWall(SceneObject list)
    {
        var parts = PopupKit.Create<S14_Popup_7>("Room3_Popup_2", list);
        var wall = parts.Popup;
        var content = parts.Content;
        Picture(content, "SlabWallFace", "s14_slab_wall_close_up", 420, 400, 2, -120, 0);
        // The three slots stand at places 4, 5 and 9 of the wall's grid; each takes its own slab.
        string[] slots = [nameof(S14_Popup_7.Set_Slab_2_4), nameof(S14_Popup_7.Set_Slab_2_5), nameof(S14_Popup_7.Set_Slab_2_9)];
        var empties = new SceneObject[slots.Length];
        var fitted = new SceneObject[slots.Length];
        for (var k = 1; k <= 9; k++)
        {
            // Lays places 1 to 9 out row by row from the top left, 120 apart. Place 6 gives column
            // 5 % 3 = 2 and row 5 / 3 = 1, so x is 0 and y is 0; place 9 gives 0 and -120.
            var (x, y) = (-240 + (((k - 1) % 3) * 120), 120 - (((k - 1) / 3) * 120));
            // Places 4, 5 and 9 are slots; the other six get -1 and a plain flush slab that
            // nothing has to fill.
            var slotIndex = k switch { 4 => 0, 5 => 1, 9 => 2, _ => -1 };
            if (slotIndex < 0)
            {
                Picture(content, "SlabFlush_" + k, "s14_slab_flush", 100, 100, 3, x, y);
            }
            else
            {
                // The slot button stays active for good and only its child pictures are swapped,
                // because S14_Popup_7 hides the empty picture and shows the fitted one.
                var slot = Engine.Build.Button("SlabSlot_" + k, content, "s14_slab_slot_area", 100, 100, (wall, slots[slotIndex]), depth: 3).At(x, y).Object;
                (empties[slotIndex], fitted[slotIndex]) = SlotPictures(slot, k, slotIndex);
            }

            // The handler is found by its built name: place 9 calls Set_SlabButton_9, which pushes
            // index 8. Renaming those methods would break this without a compile error. The slab
            // starts inactive and, at depth 5, covers the slot button once SlabCheck shows it.
            var raised = Engine.Build.Button("Slab_" + k, content, "s14_slab_raised", 100, 100, (wall, "Set_SlabButton_" + Number(k)), depth: 5).At(x, y).Inactive().Object;
            raised.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(k);
            // Both lists must be filled in the order of k, since PressSequence gets them beside a
            // 0-based order: place k has to sit at index k - 1 in each.
            wall.m_Slab_On_List.Add(raised);
            wall.m_Slab_Pressed_List.Add(Picture(content, "SlabPressed_" + k, "s14_slab_pressed", 100, 100, 5, x, y, hidden: true, caption: Marks.Of(k)));
        }

        (wall.m_Slab_p_2_4_Slot, wall.m_Slab_p_2_5_Slot, wall.m_Slab_p_2_9_Slot) = (empties[0], empties[1], empties[2]);
        (wall.m_Slab_p_2_4_Off, wall.m_Slab_p_2_5_Off, wall.m_Slab_p_2_9_Off) = (fitted[0], fitted[1], fitted[2]);
        wall.m_Cover_Close = Picture(content, "WallCoverClosed", "s14_wall_cover_close_up", 220, 300, 3, 300, 0);
        var open = Picture(content, "WallCoverOpen", "s14_wall_cover_open_close_up", 220, 300, 3, 300, 0, hidden: true);
        // The key is a child of the open cover, so it cannot be seen or taken until the cover
        // opens. Get_Item reports step 5, which hides the key in the room as well.
        PopupObjects.Item(open, Stage14Rooms.ExitKey, 0, 0, depth: 4, reportsFirst: (wall, nameof(S14_Popup_7.Get_Item)));
        wall.m_Cover_Open = open;
    }

    /// <summary>
    /// A slot's empty picture, shown at start, carved with the dots of the slab it takes (slab II at place 4, III at 5,
    /// I at 9), and its fitted slab, hidden until the slab is in.
    /// </summary>
    private static (SceneObject Empty, SceneObject Fitted) SlotPictures(SceneObject slot, int position, int slotIndex)
    {
        // Turns the slot index into the number of the slab it takes: index 0 is place 4, whose
        // handler uses slab 2, so its hole shows two dots.
        var dots = slotIndex switch { 0 => 2, 1 => 3, _ => 1 };
        var empty = Picture(slot, "SlabHole_" + position, "s14_slab_hole_" + Number(dots), 100, 100, 4);
        var fitted = Picture(slot, "SlabFitted_" + position, "s14_slab_flush", 100, 100, 4, hidden: true);
        return (empty, fitted);
    }

    private static void PillarStand(SceneObject list)
    {
        var parts = PopupKit.Create<S14_Popup_8>("Room1_Popup_2", list);
        var stand = parts.Popup;
        var content = parts.Content;
        Picture(content, "StandBase", "s14_stand_close_up", 700, 200, 2, 0, -120);
        // Pillar 1 stands to the right and pillar 2 to the left, the same sides as in the room's
        // pictures of the stand.
        var slot1 = Engine.Build.Button("PillarSlot_1", content, "s14_pillar_slot_area", 160, 320, (stand, nameof(S14_Popup_8.Set_pillar_p_1)), depth: 3).At(150, 20).Object;
        // The hole and the standing pillar are children of the slot button, so the button goes on
        // catching touches whichever of them shows; S14_Popup_8.Fit refuses the touch once the
        // pillar stands.
        stand.m_pillar_p_1_Slot = Picture(slot1, "PillarHole_1", "s14_pillar_hole_1", 160, 60, 4, 0, -130);
        stand.m_pillar_p_1 = Picture(slot1, "PillarStanding_1", "s4_pillar_1", 80, 280, 4, hidden: true);
        var slot2 = Engine.Build.Button("PillarSlot_2", content, "s14_pillar_slot_area", 160, 320, (stand, nameof(S14_Popup_8.Set_pillar_p_2)), depth: 3).At(-150, 20).Object;
        stand.m_pillar_p_2_Slot = Picture(slot2, "PillarHole_2", "s14_pillar_hole_2", 160, 60, 4, 0, -130);
        stand.m_pillar_p_2 = Picture(slot2, "PillarStanding_2", "s4_pillar_2", 80, 280, 4, hidden: true);
    }

    private static void Pyramid(SceneObject list)
    {
        var parts = PopupKit.Create<S14_Popup_9>("Room1_Popup_3", list);
        var pyramid = parts.Popup;
        var content = parts.Content;
        Picture(content, "PyramidFace", "s14_pyramid_close_up", 800, 400, 2);
        // Position in this array is the symbol's 0-based number: entry 0 is drawn as symbol 1 and
        // pushes 0, the value S14_Popup_9.Code uses for it. Reordering it would part the pictures
        // from the code.
        string[] buttons = [nameof(S14_Popup_9.Set_SlabButton_1), nameof(S14_Popup_9.Set_SlabButton_2), nameof(S14_Popup_9.Set_SlabButton_3),
            nameof(S14_Popup_9.Set_SlabButton_4), nameof(S14_Popup_9.Set_SlabButton_5)];
        for (var i = 0; i < buttons.Length; i++)
        {
            // The buttons stand at -310, -190, -70, 50 and 170; the last ends at 225, just short
            // of the Enter stone, which begins at 230.
            Engine.Build.Button("Symbol_" + (i + 1), content, "s14_symbol_" + (i + 1), 110, 110, (pyramid, buttons[i]), depth: 3).At(-310 + (i * 120), -60);
        }

        var enter = Engine.Build.Button("Enter", content, "s14_enter_stone", 140, 110, (pyramid, nameof(S14_Popup_9.SolutionCheck)), depth: 3).At(300, -60).Object;
        enter.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Shared("Enter");
        for (var i = 0; i < S14_Popup_9.Length; i++)
        {
            // One mark for each press, in press order, because Push_Button shows the mark at the
            // index of the press. They run from -270 to 270, centred on the face.
            pyramid.m_PasswordStarList.Add(Picture(content, "Star_" + (i + 1), "s14_password_star", 40, 40, 3, -270 + (i * 60), 80, hidden: true));
        }

        // Kept as the widget rather than its object, because the error pulse works on the lamp's
        // colour; on success the script reaches the object through it.
        pyramid.m_Led_Red = Picture(content, "PyramidLedRed", "s14_led_red", 60, 60, 3, 0, 170).GetComponent<WidgetSprite>();
        pyramid.m_Led_Blue = Picture(content, "PyramidLedBlue", "s14_led_blue", 60, 60, 3, 0, 170, hidden: true);
        // The runner sits on the popup's own object. Without it a wrong code would play its sound
        // but never reach ErrorEnd, so the count would stay full.
        pyramid.m_ErrorRunner = parts.Object.AddComponent<PulseRunner>();
    }
}
