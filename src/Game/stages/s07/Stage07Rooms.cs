/*
 * Builds the stage's object tree: one root with InGame_Stage on it and four room objects, filled
 * with doors, containers, items, popup openers and the pictures that reactions swap. Build runs
 * one method per room, the cellar first, because doors in rooms 1 and 2 must be handed the vent it
 * returns. What a solved popup or a door then does is listed in Stage07Reactions, which refers to
 * this scene by the name constants and part indexes declared here. Things revealed during play are
 * built up front and left inactive, so a reaction has just to switch them on.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S07;

/// <summary>
/// "Prefab/Stage_7": the hall with the mouse hole and the bolted front door (room 1), the study with the bookcase
/// panel, the cuckoo clock and the storage door (room 2), the storage room with the hanging box and the shutter's
/// winch (room 3), and the cellar behind the bookcase with the gas vent and the safe (room 4). The popup objects take
/// their places in the stage's popup order from <see cref="Stage07Popups.List"/>.
/// </summary>
public static class Stage07Rooms
{
    /// <summary>
    /// The winch, bookcase panel, clock and bolt names are used twice, for the opener built here
    /// and for the Success rows of Stage07Reactions, so both must keep using the same constant.
    /// </summary>
    public const string MouseHole = "mouse_hole";
    public const string Winch = "PopupLever";
    public const string BookcasePanel = "PopupPuzzle";
    public const string Clock = "PopupClock";
    public const string Safe = "safe_1";
    public const string Bolt = "PopupClearDoor";
    public const string Vent = "DoughObj";

    /// <summary>
    /// These four doors have rows of their own in the reaction table, keyed by these names. The
    /// plain connecting doors have none and are named in place.
    /// </summary>
    public const string ToStorage = "Door_Room2";
    public const string ToCellar = "Door_Room2_2";
    public const string OutOfCellar = "Door_Room4";
    public const string Exit = "Door_Clear";

    /// <summary>The vent, affected object 0 of the doors that arm and stop it.</summary>
    public const int VentObject = 0;

    /// <summary>The winch's affected objects.</summary>
    public static class WinchParts
    {
        /// <summary>
        /// An index here is the number paired with an object in the opener's Affecting call, and
        /// the number that Show and Hide take in the reaction table. For example, the winch's
        /// success 0 shows object 0, the lever.
        /// </summary>
        public const int Lever = 0;
        public const int ShutterDown = 1;
        public const int ShutterUp = 2;
        public const int LampRed = 3;
        public const int LampGreen = 4;
    }

    /// <summary>The bookcase panel's affected objects.</summary>
    public static class PanelParts
    {
        public const int Cover = 0;
        public const int Bookcase = 1;
        public const int BookcaseAside = 2;
        public const int Door = 3;
    }

    /// <summary>The clock's affected object.</summary>
    public static class ClockParts
    {
        public const int Cuckoo = 0;
    }

    /// <summary>The bolt's affected objects.</summary>
    public static class BoltParts
    {
        /// <summary>
        /// Success 0 of the bolt shows the pendant and success 1 unlocks the door, so this Door
        /// index must stay paired with the exit.
        /// </summary>
        public const int Pendant = 0;
        public const int Door = 1;
    }

    /// <summary>
    /// One layer above the room's ordinary objects. Pictures that must lie over something at this
    /// layer, such as the panel's cover, use ObjectOrder + 2.
    /// </summary>
    private const int Over = ObjKit.ObjectOrder + 1;

    /// <summary>A door's key, turned in its lock once the door is unlocked, until the door opens: its affected object.</summary>
    public const int KeyInLock = 0;

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    /// <summary>
    /// Cellar has to run before Hall and Study, since its result is the vent that their doors
    /// affect. Storage needs no vent and takes none.
    /// </summary>
    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_7").Add<InGame_Stage>(out var stage).Object;
        var vent = Cellar(root, stage);
        Hall(root, stage, vent);
        Study(root, stage, vent);
        Storage(root, stage);
        return root;
    }

    /// <summary>
    /// Makes a picture without a tap box, placed relative to its parent, which need not be a room:
    /// the rope's pieces hang on the rope object. With hidden set it starts inactive and waits for
    /// a reaction or a component to show it.
    /// </summary>
    private static SceneObject Shown(SceneObject room, string name, float x, float y, Sprite picture, int order = Over, bool hidden = false)
    {
        var builder = Engine.Build.Object(name, room).At(x, y).Sprite(picture, order);
        return hidden ? builder.Inactive().Object : builder.Object;
    }

    private static void Hall(SceneObject root, InGame_Stage stage, SceneObject vent)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s7_room1_back", Stage07Content.Number, 1);

        // The item sits at the cupboard's own place and starts hidden; passing it to the container
        // ties the two together.
        ObjKit.Container(room, "cupboard_1", -8, -1, Picture("s7_cupboard_closed", 300, 400), Picture("s7_cupboard_open", 300, 400),
            ObjKit.Item(room, "s7_sheese_1", -8, -1.5f, Picture("s7_sheese_1", 80, 60), hidden: true));
        ObjKit.Container(room, "box_1", -4, -3.5f, Picture("s7_box_closed", 200, 140), Picture("s7_box_open", 200, 160),
            ObjKit.Item(room, "s7_knife_2", -4, -3.5f, Picture("s7_knife_2", 100, 30), hidden: true));
        ObjKit.Container(room, "draw_1", 0, -1.5f, Picture("s7_drawer_closed", 260, 90), Picture("s7_drawer_open", 260, 130));

        Stage07Popups.List.Opener(stage, room, MouseHole, 3, -2.5f, Picture("s7_mouse_hole", 140, 100));

        // The vent becomes affected object 0 of the exit, the VentObject to which the table's
        // cleared row sends Set_GasOff.
        var exit = ObjKit.Door(room, Exit, 6.3f, 0, Picture("s7_front_door", 300, 600), Picture("s7_front_door_open", 300, 600), Obj_Door.Direction.Clear)
            .Affecting(vent);
        // The table lists no key for this door; it is freed by the bolt's success 1 through
        // BoltParts.Door.
        exit.m_isPuzzleLock = true;
        var pendant = Shown(room, "bolt_pendant", 4.2f, 0.5f, Picture("s7_bolt_pendant", 50, 50), ObjKit.ObjectOrder + 2, hidden: true);
        Stage07Popups.List.Opener(stage, room, Bolt, 4.2f, 0.5f, Picture("s7_bolt", 120, 120))
            .Affecting((BoltParts.Pendant, pendant), (BoltParts.Door, exit.Object));

        ObjKit.Door(room, "Door_Room1", -11, 0, Picture("s7_study_door", 300, 600), Picture("s7_study_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
    }

    private static void Study(SceneObject root, InGame_Stage stage, SceneObject vent)
    {
        // Rooms 2 to 4 are shifted by RoomX, so the coordinates below are relative to the room and
        // not to the stage.
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s7_room2_back", Stage07Content.Number, 2);

        ObjKit.Container(room, "cupboard_2", -9, -1, Picture("s7_cupboard_closed", 300, 400), Picture("s7_cupboard_open", 300, 400),
            ObjKit.Item(room, "s7_wine", -9, -1.5f, Picture("s7_wine", 50, 120), hidden: true));
        ObjKit.Container(room, "box_2_1", -5.5f, -4, Picture("s7_box_closed", 200, 140), Picture("s7_box_open", 200, 160));
        ObjKit.Container(room, "box_2_2", 5, -4, Picture("s7_chest_closed", 220, 140), Picture("s7_chest_open", 220, 160));

        // Lies one layer above Over at the clock's upper part and stays inactive until the clock's
        // success 0 shows it.
        var clockCuckoo = Shown(room, "clock_cuckoo", -5.5f, 3.2f, Picture("s7_clock_cuckoo", 60, 50), ObjKit.ObjectOrder + 2, hidden: true);
        Stage07Popups.List.Opener(stage, room, Clock, -5.5f, 2.5f, Picture("s7_clock", 160, 260))
            .Affecting((ClockParts.Cuckoo, clockCuckoo));

        // The bookcase stands in front of the cellar door and takes the taps there until it slides aside.
        var cellarDoor = ObjKit.Door(room, ToCellar, 1, 0, Picture("s7_cellar_door", 300, 600), Picture("s7_cellar_door_open", 300, 600), Obj_Door.Direction.Next, room: 4)
            .Affecting(vent);
        // Freed by the panel's success 1, which hides the bookcase, shows it moved aside, then
        // unlocks and opens this door.
        cellarDoor.m_isPuzzleLock = true;
        // Built without Shown because it needs a box to catch taps. The box of 4 by 6.4 matches
        // the 400 by 640 picture and is wider than the 300 of the door behind it.
        var bookcase = Engine.Build.Object("bookcase", room).At(1, 0).Sprite(Picture("s7_bookcase", 400, 640), Over).Box(4, 6.4f).Object;
        var aside = Shown(room, "bookcase_aside", -2.2f, 0, Picture("s7_bookcase", 400, 640), hidden: true);
        // Starts visible, unlike most swapped pictures, and is hidden by the panel's success 0.
        var cover = Shown(room, "panel_cover", 4.2f, 0.5f, Picture("s7_panel_cover", 120, 120), ObjKit.ObjectOrder + 2);
        Stage07Popups.List.Opener(stage, room, BookcasePanel, 4.2f, 0.5f, Picture("s7_panel", 120, 120))
            .Affecting((PanelParts.Cover, cover), (PanelParts.Bookcase, bookcase), (PanelParts.BookcaseAside, aside), (PanelParts.Door, cellarDoor.Object));

        // Here affected object 0 is the key picture, while on the doors tied to the gas 0 is the
        // vent. KeyInLock and VentObject share the value without clashing because no door carries
        // both.
        ObjKit.Door(room, ToStorage, 6.5f, 0, Picture("s7_storage_door", 260, 560), Picture("s7_storage_door_open", 260, 560), Obj_Door.Direction.Next, room: 3)
            .Affecting((KeyInLock, Engine.Build.Object("storage_door_key", room).At(7.46f, -0.4f).Sprite(Picture("s7_storge_key", 60, 60), ObjKit.ObjectOrder + 1).Inactive().Object));
        ObjKit.Door(room, "Door_Room2_Back", -12, 0, Picture("s7_hall_door", 240, 560), Picture("s7_hall_door_open", 240, 560), Obj_Door.Direction.Prev, room: 1);
    }

    private static void Storage(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room3", root).At(StageRooms.RoomX(3), 0).Object;
        StageRooms.Background(room, "Room3_Back", "s7_room3_back", Stage07Content.Number, 3);

        // The box is as tall as the 300-high rope but takes its width from LeastTapSide, as the
        // rope's picture is just 30 wide.
        var ropeObject = Engine.Build.Object("rope_1", room).At(-4, 2.5f).Box(ObjKit.LeastTapSide, 3).Add<S7_Rope>(out var rope).Object;
        rope.m_RopeCollider = ropeObject.GetComponent<Collider2D>();
        rope.m_Rope_2 = Shown(ropeObject, "rope_whole", 0, 0, Picture("s7_rope", 30, 300));
        // Local to the rope at (-4, 2.5), so (0, -2) puts the hanging box at (-4, 0.5) in the
        // room.
        rope.m_Box3_1 = Shown(ropeObject, "box_hanging", 0, -2, Picture("s7_box_hanging", 160, 120));
        rope.m_Rope_1 = Shown(ropeObject, "rope_cut", 0, 1, Picture("s7_rope_cut", 30, 100), hidden: true);
        var fallen = ObjKit.Container(room, "box_3_4", -4, -4, Picture("s7_box_fallen", 200, 140), Picture("s7_box_fallen_open", 200, 160),
            ObjKit.Item(room, "s7_bookcase_key", -4, -4, Picture("s7_bookcase_key", 70, 40), hidden: true));
        // The fallen box shares the rope's x of -4 and is switched off as a whole, so it is absent
        // from the room until it is activated through m_Box3_2.
        fallen.Object.SetActive(false);
        rope.m_Box3_2 = fallen.Object;

        ObjKit.Container(room, "box_3_1", 0, -4, Picture("s7_crate_closed", 240, 160), Picture("s7_crate_open", 240, 180),
            ObjKit.Item(room, "s7_lever", 0, -4, Picture("s7_lever", 120, 40), hidden: true));
        ObjKit.Container(room, "room3_box_1", 7.8f, -3.5f, Picture("s7_shelf_box_closed", 200, 140), Picture("s7_shelf_box_open", 200, 160));

        var lever = Shown(room, "winch_lever", 2.5f, 0.5f, Picture("s7_winch_lever", 80, 80), ObjKit.ObjectOrder + 2, hidden: true);
        // Both shutter pictures stand at one spot, as do both lamps below. The winch's success 1
        // swaps each pair, so exactly one of each should start hidden.
        var shutterDown = Shown(room, "shutter_down", 5.5f, 1, Picture("s7_shutter_down", 260, 260));
        var shutterUp = Shown(room, "shutter_up", 5.5f, 1, Picture("s7_shutter_up", 260, 260), hidden: true);
        // A child of the raised shutter and not hidden itself: the inactive parent keeps it out of
        // the scene until the shutter goes up. Its place in the room is (5.5, 0.5).
        ObjKit.Item(shutterUp, "s7_cuckoo", 0, -0.5f, Picture("s7_cuckoo", 80, 70));
        var red = Shown(room, "shutter_lamp_red", 5.5f, 2.8f, Picture("s7_lamp_red", 40, 40));
        var green = Shown(room, "shutter_lamp_green", 5.5f, 2.8f, Picture("s7_lamp_green", 40, 40), hidden: true);
        Stage07Popups.List.Opener(stage, room, Winch, 2.5f, 0.5f, Picture("s7_winch", 140, 140))
            .Affecting((WinchParts.Lever, lever), (WinchParts.ShutterDown, shutterDown), (WinchParts.ShutterUp, shutterUp), (WinchParts.LampRed, red), (WinchParts.LampGreen, green));

        ObjKit.Door(room, "Door_Room3", -11, 0, Picture("s7_storage_door_inside", 260, 560), Picture("s7_storage_door_inside_open", 260, 560), Obj_Door.Direction.Prev, room: 2);
    }

    /// <summary>The cellar; answers the vent, which the doors of rooms 1, 2 and 4 address.</summary>
    private static SceneObject Cellar(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room4", root).At(StageRooms.RoomX(4), 0).Object;
        StageRooms.Background(room, "Room4_Back", "s7_room4_back", Stage07Content.Number, 4);

        // Kept in a local because the same picture also gives the tap box its size.
        var ventPicture = Picture("s7_vent", 220, 160);
        var ventObject = Engine.Build.Object(Vent, room).At(-3, 3).Sprite(ventPicture, ObjKit.ObjectOrder).Box(ventPicture.WorldSize.X, ventPicture.WorldSize.Y)
            .Add<S7_Dough>(out var dough).Object;
        // Can be fetched here because Box has already run in the chain above.
        dough.m_Collider2D = ventObject.GetComponent<Collider2D>();
        // Inactive at the start and drawn two layers above the plug. As a child of the vent it
        // moves with it.
        var gas = Engine.Build.Object("Gas", ventObject).At(0, -1.2f).Sprite(Picture("s7_gas", 400, 300), ObjKit.ObjectOrder + 3).Inactive().Object;
        dough.m_Gas = gas.AddComponent(new SkeletonAnimation(Stage07Content.GasSkeleton));
        dough.m_Dough = Shown(ventObject, "DoughPlug", 0, 0, Picture("s7_vent_plugged", 220, 160), ObjKit.ObjectOrder + 1, hidden: true);

        ObjKit.Container(room, "room4_box_1", 4, -3.5f, Picture("s7_shelf_box_closed", 200, 140), Picture("s7_shelf_box_open", 200, 160),
            ObjKit.Item(room, "s7_dough", 4, -3.5f, Picture("s7_dough", 80, 60), hidden: true));
        // Has no affected objects and no Success row in the reaction table, just like the mouse
        // hole.
        Stage07Popups.List.Opener(stage, room, Safe, 3, 1, Picture("s7_safe", 220, 220));

        // Carries no puzzle lock. Passing through it sends Set_GasOff to the vent, undoing the
        // Set_GasOn sent on the way in.
        ObjKit.Door(room, OutOfCellar, -8.5f, -0.5f, Picture("s7_cellar_door_inside", 260, 520), Picture("s7_cellar_door_inside_open", 260, 520), Obj_Door.Direction.Prev, room: 2)
            .Affecting(ventObject);
        return ventObject;
    }
}
