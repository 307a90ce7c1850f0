/*
 * Builds the scene tree of the stage: three rooms under one root, with their pictures, items,
 * doors and popup openers in the starting state. Build runs the rooms in order, because the hall
 * creates the gas hatch, the chained door and its lamp, which the workshop then attaches to its
 * popups. Effects reach the objects through Affecting, which ties them to the index constants
 * declared here and used by the reaction table. Most things that change later are small pictures
 * laid over an opener and shown or hidden as its popup is solved.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>
/// "Prefab/Stage_16": the hall (room 1) with the desk, the cupboard, the toggle panel, the gear socket and its crank,
/// the cobweb, the door to the workshop and the chained door behind its gas hatch; the workshop (room 2) with the
/// fridge tied in wire, the switchboard and its dripping valve, the computer, the button drawer, a drawer and two boxes;
/// and the exit room (room 3) with the light bug, the cupboard, the dark trap panel, the exit and the cracked wall
/// before the secret exit. The popup objects take their places in the stage's popup order from
/// <see cref="Stage16Popups.List"/>.
/// </summary>
public static class Stage16Rooms
{
    /// <summary>
    /// These names are the keys that join the rooms, the popup list and the reaction table. A name
    /// has to stay the same in all three, so use the constants and not the text.
    /// </summary>
    public const string Desk = "Popup_Desk";
    public const string TogglePanel = "Popup_Box";
    public const string Lever = "Popup_Lever";
    public const string ButtonDrawer = "Popup_drawer_1";
    public const string Switchboard = "Popup_Switchboard";
    public const string Computer = "Popup_Com";
    public const string TrapPanel = "Popup_Trap";
    public const string Fridge = "frige_1";
    /// <summary>
    /// The wire is an object of its own in front of the fridge, so the two have separate names and
    /// separate tap areas.
    /// </summary>
    public const string FridgeWire = "S16_Frige";
    public const string GearSocket = "S16_Gear";
    public const string Web = "web_1";
    public const string LightBug = "Skeletal_LightBug";
    public const string Drawer = "drawer_1";
    public const string HallCupboard = "Cupboard_1";
    public const string ExitCupboard = "Room3_cupboard_1";
    public const string WorkshopDoor = "Door_Room1";
    public const string ChainedDoor = "Door_Room1_1";
    public const string Exit = "Door_Room_Clear";
    public const string SecretWall = "S16_SecretDoor";
    public const string SecretExit = "Door_SecretClear";

    /// <summary>The note stuck inside the fridge door: the switchboard's wheels.</summary>
    public const string FridgeNoteCaption = "2 1 0 3";

    /// <summary>The desk's affected object.</summary>
    public static class DeskObjects
    {
        /// <summary>
        /// An index into the objects passed to Affecting for this opener; the reaction table uses
        /// the same number to show the glass.
        /// </summary>
        public const int Glass = 0;
    }

    /// <summary>The toggle panel's affected objects, as the room shows the panel.</summary>
    public static class PanelObjects
    {
        /// <summary>
        /// Step 0 of the panel hides Cover and shows Open; step 1 hides Gear once it has been
        /// taken.
        /// </summary>
        public const int Cover = 0;
        public const int Open = 1;
        public const int Gear = 2;
    }

    /// <summary>The crank's affected objects.</summary>
    public static class LeverObjects
    {
        /// <summary>
        /// Gear is the wheel in the socket, not the one in the toggle panel. The crank's reaction
        /// checks whether it is shown, and Door is the workshop door which the solved crank opens.
        /// </summary>
        public const int Gear = 0;
        public const int Door = 1;
    }

    /// <summary>The button drawer's affected objects.</summary>
    public static class DrawerObjects
    {
        /// <summary>
        /// Solving uncovers these in turn: Pocket gives way to Buttons, then Cover to Tray, and at
        /// last Tray is hidden too.
        /// </summary>
        public const int Pocket = 0;
        public const int Buttons = 1;
        public const int Cover = 2;
        public const int Tray = 3;
    }

    /// <summary>The switchboard's affected objects.</summary>
    public static class BoardObjects
    {
        /// <summary>
        /// The values 0 to 3 also serve as the switchboard's step numbers in the reaction table, so
        /// they can't be renumbered as mere object indexes.
        /// </summary>
        public const int Screws1 = 0;
        public const int Screws2 = 1;
        public const int Cover1 = 2;
        public const int Cover2 = 3;
        public const int Light = 4;
        public const int RedLamp = 5;
        public const int GreenLamp = 6;
        public const int Valve = 7;
        /// <summary>
        /// The same hatch object is index 8 here and index 2 for the computer. The solved
        /// switchboard sets it leaking, and the solved computer drains it.
        /// </summary>
        public const int GasAtDoor = 8;
    }

    /// <summary>The computer's affected objects.</summary>
    public static class ComputerObjects
    {
        public const int Pipes = 0;
        public const int Solved = 1;
        public const int GasAtDoor = 2;
        public const int ChainedDoor = 3;
        public const int DoorLamp = 4;
    }

    /// <summary>The trap panel's affected object.</summary>
    public static class TrapObjects
    {
        public const int Lamp = 0;
    }

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    /// <summary>
    /// Returns the finished root. The stage component is handed to the rooms because the popup
    /// openers are registered with it.
    /// </summary>
    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_16").Add<InGame_Stage>(out var stage).Object;
        // The hall has to come first: its hatch, door and lamp are arguments of the workshop,
        // whose switchboard and computer act on objects in another room.
        var gasAtDoor = Hall(root, stage, out var chainedDoor, out var doorLamp);
        Workshop(root, stage, gasAtDoor, chainedDoor, doorLamp);
        ExitRoom(root, stage);
        return root;
    }

    /// <summary>
    /// Makes a plain picture with no tap handling, used for the parts of an object that change. It
    /// is hidden unless shown is true, and above is added to the common object order, so a picture
    /// with above 3 covers one with above 2 on the same spot.
    /// </summary>
    private static SceneObject Mark(SceneObject room, string name, float x, float y, Sprite picture, int above = 1, bool shown = false, ITextSource? caption = null)
    {
        var built = Engine.Build.Object(name, room).At(x, y).Sprite(picture, ObjKit.ObjectOrder + above).Object;
        if (caption is not null)
        {
            built.GetComponent<SpriteRenderer>()!.CaptionSource = caption;
        }

        built.SetActive(shown);
        return built;
    }

    /// <summary>
    /// Shared by the hatch in the hall and the valve in the workshop. The animation loops from the
    /// start, and the component keeps a reference to it so that later reactions can change it.
    /// </summary>
    private static S16_PoisonDoor Poison(SceneObject room, string name, float x, float y, Sprite picture, SkeletonData skeleton, string animation)
    {
        var poison = ObjKit.Place<S16_PoisonDoor>(room, name, x, y, picture, order: ObjKit.ObjectOrder + 3);
        poison.m_ObjColliderOffList.Clear();
        poison.m_SkeletalPoison = poison.Object.AddComponent(new SkeletonAnimation(skeleton));
        poison.m_SkeletalPoison.SetAnimation(animation, true);
        return poison;
    }

    /// <summary>
    /// Besides building the hall, hands back the three objects that the workshop's popups act on:
    /// the hatch as the result, the chained door and its lamp as out parameters.
    /// </summary>
    private static S16_PoisonDoor Hall(SceneObject root, InGame_Stage stage, out Obj_Door chainedDoor, out SceneObject doorLamp)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s16_room1_back", Stage16Content.Number, 1);

        var glassOnDesk = Mark(room, "Popup_Desk_glass", -8, -1.2f, Picture("s16_desk_glass", 80, 40), above: 2);
        // The glass starts hidden and is bound to index 0, which the desk's first step shows. It
        // lies above the desk's picture, so the desk itself never has to change.
        Stage16Popups.List.Opener(stage, room, Desk, -8, -2, Picture("s16_desk", 420, 240)).Affecting((DeskObjects.Glass, glassOnDesk));

        // The racket is in the box and the box is in the cupboard, so they are built from the
        // inside out: a container needs its item, and the cupboard needs the box it affects.
        var racket = ObjKit.Item(room, "s6_racket_1", -13, -4.2f, Picture("s6_racket_1", 60, 120), hidden: true);
        var box = ObjKit.Container(room, "box_1", -13, -4.2f, Picture("s16_box", 160, 100), Picture("s16_box_open", 160, 100), racket);
        // The box shares its place with the closed cupboard, so it takes no taps at first. The
        // cupboard's reaction toggles this collider as affected object 0.
        box.GetComponent<BoxCollider2D>()!.Enabled = false;
        // The racket gets order 3 and the box order 2, so the racket draws in front of the box and
        // the box in front of the cupboard.
        MoveAbove(racket.Object, 3);
        ObjKit.Container(room, HallCupboard, -13, -3.2f, Picture("s16_cupboard", 320, 380), Picture("s16_cupboard_open", 320, 380),
            ObjKit.Item(room, "s6_glass", -13, -2, Picture("s6_glass", 60, 60), hidden: true)).Affecting(box.Object);
        MoveAbove(box.Object, 2);

        var web = ObjKit.Place<Obj_ActiveChild>(room, Web, -3, 5.6f, Picture("s16_web", 300, 240));
        web.b_activeChild = true;
        // The whole web gives way to the few torn strands the racket leaves.
        web.b_canEnableSprite = true;
        // The torn web is an inactive child of the whole one, ready to be revealed when the racket
        // is used on it.
        Engine.Build.Object("web_1_torn", web.Object).Sprite(Picture("s16_web_torn", 300, 240), ObjKit.ObjectOrder + 1).Inactive();

        // The gear lies in the slot behind the cover, and on the open hatch once the cover is gone.
        var cover = Mark(room, "Popup_Box_cover", 0, 1.5f, Picture("s16_panel_cover", 240, 200), above: 3, shown: true);
        // The three pictures work by their order: cover 3, gear 2, open hatch 1. The gear is shown
        // from the start but hidden by the cover, so hiding the cover uncovers it with no step of
        // its own.
        var open = Mark(room, "Popup_Box_open", 0, 1.5f, Picture("s16_panel_open", 240, 200), above: 1);
        var gearInPanel = Mark(room, "Popup_Box_gear", 0, 1.3f, Picture("s6_saw_3", 80, 80), above: 2, shown: true);
        Stage16Popups.List.Opener(stage, room, TogglePanel, 0, 1.5f, Picture("s16_panel", 240, 200))
            .Affecting((PanelObjects.Cover, cover), (PanelObjects.Open, open), (PanelObjects.Gear, gearInPanel));

        var socket = ObjKit.Place<S16_Gear>(room, GearSocket, 4.2f, -1.5f, Picture("s16_gear_socket", 140, 140), order: ObjKit.ObjectOrder + 1);
        socket.m_ObjColliderOffList.Clear();
        // The gear in its socket starts hidden, and the same object is handed to the crank below
        // as index 0. Its visibility is thus the condition for the crank to work.
        socket.m_Gear = Mark(room, "S16_Gear_gear", 4.2f, -1.5f, Picture("s16_gear_in_socket", 140, 140), above: 2);
        var workshopDoor = ObjKit.Door(room, WorkshopDoor, 6.6f, 0, Picture("s16_workshop_door", 300, 600), Picture("s16_workshop_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
        // No key fits this door: its row in the reaction table has an empty key list, and it is
        // the crank's success that unlocks and opens it.
        workshopDoor.m_isPuzzleLock = true;
        Stage16Popups.List.Opener(stage, room, Lever, 4.2f, 1, Picture("s16_crank", 160, 200))
            .Affecting((LeverObjects.Gear, socket.m_Gear), (LeverObjects.Door, workshopDoor.Object));

        // Both the workshop and the exit room are entered from the hall, so this door leads
        // straight to room 3 and the way back from there leads to room 1.
        chainedDoor = ObjKit.Door(room, ChainedDoor, 9.6f, 0, Picture("s16_chained_door", 300, 600), Picture("s16_chained_door_open", 300, 600), Obj_Door.Direction.Next, room: 3);
        // The door can't be tapped while the gas is behind the hatch. The computer's second step
        // turns this collider on and the hatch's off; doing only one of the two would leave the
        // door blocked or two tap areas on one spot.
        chainedDoor.GetComponent<BoxCollider2D>()!.Enabled = false;
        doorLamp = Mark(room, "Door_Room1_1_lamp", 9.6f, 4.4f, Picture("s16_door_lamp_green", 60, 60));
        // The hatch is placed over the chained door with a higher order and starts with the shut
        // animation.
        return Poison(room, S16_PoisonDoor.GasAtDoor, 9.6f, -0.5f, Picture("s16_gas_hatch", 320, 560), Stage16Content.GasAtDoorSkeleton, Stage16Content.HatchShut);
    }

    /// <summary>
    /// Takes the hall's hatch, door and lamp only to attach them to the switchboard and the
    /// computer; it neither places nor changes them itself.
    /// </summary>
    private static void Workshop(SceneObject root, InGame_Stage stage, S16_PoisonDoor gasAtDoor, Obj_Door chainedDoor, SceneObject doorLamp)
    {
        // Positions of the objects below are relative to the room, so only the room itself is
        // shifted to its place in the row.
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s16_room2_back", Stage16Content.Number, 2);
        ObjKit.Door(room, "Door_Room2", -11, 0, Picture("s16_workshop_door_inside", 260, 560), Picture("s16_workshop_door_inside_open", 260, 560), Obj_Door.Direction.Prev, room: 1);

        var drawer = ObjKit.Place<Obj_ActiveChild>(room, Drawer, -7, -2.4f, Picture("s16_drawer", 240, 90));
        drawer.b_activeChild = true;
        // The nipper is a child of the open drawer, so it comes into view with it and its position
        // 0, 0 means the drawer's own place. Items in containers are children of the room instead,
        // need room coordinates and start hidden.
        var drawerOpen = Engine.Build.Object("drawer_1_open", drawer.Object).Sprite(Picture("s16_drawer_open", 240, 130), ObjKit.ObjectOrder + 1).Inactive().Object;
        ObjKit.Item(drawerOpen, "s6_nipper", 0, 0, Picture("s6_nipper", 100, 50));

        // Kept in a variable because the caption below is tied to this very sprite: the note can
        // be read only while the fridge shows its open picture.
        var fridgeOpen = Picture("s16_fridge_open", 300, 560);
        var fridge = ObjKit.Container(room, Fridge, -3, -0.5f, Picture("s16_fridge", 300, 560), fridgeOpen,
            ObjKit.Item(room, "s6_driver_3", -3, -1.5f, Picture("s6_driver_3", 120, 40), hidden: true));
        // The wire keeps the fridge shut, so the fridge takes no taps until the wire's component,
        // which is given this collider below, turns it on.
        fridge.GetComponent<BoxCollider2D>()!.Enabled = false;
        PictureCaptions.On(fridge.Object, (fridgeOpen, new Marks(FridgeNoteCaption)));
        var wire = ObjKit.Place<S16_Frige>(room, FridgeWire, -3, -0.5f, Picture("s16_fridge_wire", 300, 560), order: ObjKit.ObjectOrder + 3);
        wire.m_ObjColliderOffList.Clear();
        // The object is the wire's tap area; the wire whole and cut are its two pictures below.
        wire.GetComponent<SpriteRenderer>()!.Sprite = null;
        // Whole and cut wire lie on the same spot and order, with the whole one shown first, so
        // one has to be hidden when the other appears.
        wire.m_Wire_1 = Mark(room, "S16_Frige_wire", -3, -0.5f, Picture("s16_fridge_wire", 300, 560), above: 2, shown: true);
        wire.m_Wire_2 = Mark(room, "S16_Frige_cut", -3, -0.5f, Picture("s16_fridge_wire_cut", 300, 560), above: 2);
        wire.m_Frige_Collider = fridge.GetComponent<BoxCollider2D>();

        ObjKit.Container(room, "box2_1", 1, -4.2f, Picture("s16_crate", 220, 140), Picture("s16_crate_open", 220, 140),
            ObjKit.Item(room, "s6_tape", 1, -4.2f, Picture("s6_tape", 80, 80), hidden: true));
        ObjKit.Container(room, "box_1_1", 9, -4.2f, Picture("s16_box", 160, 100), Picture("s16_box_open", 160, 100),
            ObjKit.Item(room, "s6_bottle", 9, -4.2f, Picture("s6_bottle", 50, 100), hidden: true));

        // Screws have order 3 and covers order 2 on the same positions, matching the popup, where
        // the screws also lie over the covers. The upper pair stands at y = 2.2 and the lower at
        // 0.6.
        var screws1 = Mark(room, "Popup_Switchboard_screws_1", 3, 2.2f, Picture("s16_board_screws_1", 180, 120), above: 3, shown: true);
        var screws2 = Mark(room, "Popup_Switchboard_screws_2", 3, 0.6f, Picture("s16_board_screws_2", 180, 100), above: 3, shown: true);
        var cover1 = Mark(room, "Popup_Switchboard_cover_1", 3, 2.2f, Picture("s16_board_cover_1", 180, 120), above: 2, shown: true);
        var cover2 = Mark(room, "Popup_Switchboard_cover_2", 3, 0.6f, Picture("s16_board_cover_2", 180, 100), above: 2, shown: true);
        var light = Mark(room, "Popup_Switchboard_light", 3, 3.3f, Picture("s16_board_light", 60, 60), above: 4);
        var red = Mark(room, "Popup_Switchboard_red", 4.3f, 3.3f, Picture("s16_led_red", 40, 40), above: 4, shown: true);
        var green = Mark(room, "Popup_Switchboard_green", 4.3f, 3.3f, Picture("s16_led_green", 40, 40), above: 4);
        // The valve leaks from the start, before the hatch does; the switchboard's last step stops
        // it and sets the hatch leaking.
        var valve = Poison(room, S16_PoisonDoor.Valve, 6, 0.5f, Picture("s16_valve", 120, 200), Stage16Content.ValveSkeleton, S16_PoisonDoor.ValveLeaking);
        // The index is written beside each object, so the pairs are matched by number. Leaving one
        // out would give the reaction table's effect nothing to act on.
        Stage16Popups.List.Opener(stage, room, Switchboard, 3, 1.5f, Picture("s16_board", 200, 280)).Affecting(
            (BoardObjects.Screws1, screws1), (BoardObjects.Screws2, screws2), (BoardObjects.Cover1, cover1), (BoardObjects.Cover2, cover2),
            (BoardObjects.Light, light), (BoardObjects.RedLamp, red), (BoardObjects.GreenLamp, green),
            (BoardObjects.Valve, valve.Object), (BoardObjects.GasAtDoor, gasAtDoor.Object));

        // Both screens start hidden over the computer. The USB step shows the pipes, and the
        // solved puzzle swaps them for the second picture.
        var pipes = Mark(room, "Popup_Com_pipes", 8, 1.2f, Picture("s16_monitor_pipes", 240, 160), above: 2);
        var solved = Mark(room, "Popup_Com_solved", 8, 1.2f, Picture("s16_monitor_solved", 240, 160), above: 2, caption: CaptionText.Stage(16, "VentOpen"));
        Stage16Popups.List.Opener(stage, room, Computer, 8, 0.8f, Picture("s16_computer", 300, 260)).Affecting(
            (ComputerObjects.Pipes, pipes), (ComputerObjects.Solved, solved), (ComputerObjects.GasAtDoor, gasAtDoor.Object),
            (ComputerObjects.ChainedDoor, chainedDoor.Object), (ComputerObjects.DoorLamp, doorLamp));

        // Pocket at order 3 lies over the hidden buttons at 2 and the cover at 1, while the tray
        // at 4 comes out in front of them when it is shown.
        var pocket = Mark(room, "Popup_drawer_1_pocket", -7, -4.6f, Picture("s16_drawer_pocket", 120, 60), above: 3, shown: true);
        var buttons = Mark(room, "Popup_drawer_1_buttons", -7, -4.6f, Picture("s16_drawer_buttons", 200, 60), above: 2);
        var lid = Mark(room, "Popup_drawer_1_cover", -7, -4.6f, Picture("s16_drawer_cover", 220, 80), above: 1, shown: true);
        var tray = Mark(room, "Popup_drawer_1_tray", -7, -4.6f, Picture("s16_drawer_tray", 220, 60), above: 4);
        Stage16Popups.List.Opener(stage, room, ButtonDrawer, -7, -4.6f, Picture("s16_button_drawer", 260, 120)).Affecting(
            (DrawerObjects.Pocket, pocket), (DrawerObjects.Buttons, buttons), (DrawerObjects.Cover, lid), (DrawerObjects.Tray, tray));
    }

    private static void ExitRoom(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room3", root).At(StageRooms.RoomX(3), 0).Object;
        StageRooms.Background(room, "Room3_Back", "s16_room3_back", Stage16Content.Number, 3);
        ObjKit.Door(room, "Door_Room3", -11.5f, 0, Picture("s16_chained_door_inside", 260, 560), Picture("s16_chained_door_inside_open", 260, 560), Obj_Door.Direction.Prev, room: 1);

        // The bug is an item object with its own looping animation. Its reaction asks for the
        // netted racket, gives the caught bug and hides this object.
        var bug = ObjKit.Place<Obj_Item>(room, LightBug, -8, 4.5f, Picture("s16_light_bug", 100, 100), order: ObjKit.ObjectOrder + 2);
        bug.m_ObjColliderOffList.Clear();
        bug.Object.AddComponent(new SkeletonAnimation(Stage16Content.LightBugSkeleton)).SetAnimation(Stage16Content.BugFlying, true);

        // This box is empty, but it follows the same pattern as the one in the hall: built before
        // its cupboard, closed to taps, toggled as affected object 0 and raised above the
        // cupboard's picture.
        var box = ObjKit.Container(room, "box_2_1", -8, -4.4f, Picture("s16_box", 160, 100), Picture("s16_box_open", 160, 100));
        box.GetComponent<BoxCollider2D>()!.Enabled = false;
        ObjKit.Container(room, ExitCupboard, -8, -3.4f, Picture("s16_cupboard", 320, 380), Picture("s16_cupboard_open", 320, 380)).Affecting(box.Object);
        MoveAbove(box.Object, 2);
        ObjKit.Container(room, "box_3_1", -4, -4.4f, Picture("s16_box", 160, 100), Picture("s16_box_open", 160, 100));

        var lamp = Mark(room, "Popup_Trap_lamp", 2, 3, Picture("s16_lamp_lit", 120, 120), above: 2);
        // The lamp on the panel starts dark; the popup's first step shows the lit picture through
        // index 0.
        Stage16Popups.List.Opener(stage, room, TrapPanel, 2, 0.5f, Picture("s16_trap_panel", 300, 300)).Affecting((TrapObjects.Lamp, lamp));

        // The direction Clear sets this door apart from those that lead to a room, so no room
        // number is given. It asks for the key from the trap panel and uses it up.
        ObjKit.Door(room, Exit, 7, 0, Picture("s16_exit_door", 300, 600), Picture("s16_exit_door_open", 300, 600), Obj_Door.Direction.Clear);

        var secretExit = ObjKit.Door(room, SecretExit, 11.5f, 0, Picture("s16_secret_exit", 240, 540), Picture("s16_secret_exit_open", 240, 540), Obj_Door.Direction.SecretClear);
        // The secret exit stays inactive behind the wall, and the wall's component holds the
        // reference needed to bring it out.
        secretExit.Object.SetActive(false);
        // The wall stands on the same spot as the secret exit, and at 280 by 580 it is larger than
        // the 240 by 540 door, so no edge of the door would show.
        var wall = ObjKit.Place<S16_SecretDoor>(room, SecretWall, 11.5f, 0, Picture("s16_wall_cracked", 280, 580), order: ObjKit.ObjectOrder + 2);
        wall.m_ObjColliderOffList.Clear();
        wall.m_SecretDoorSpriteRenderer = wall.GetComponent<SpriteRenderer>();
        // The pictures are listed in the order of the collapse: two stages of the blow, then the
        // broken wall. The cracked wall isn't among them because it is the starting picture.
        wall.m_SecretDoorSpriteList.AddRange([Picture("s16_wall_blow_1", 280, 580), Picture("s16_wall_blow_2", 280, 580), Picture("s16_wall_broken", 280, 580)]);
        wall.m_SecretDoor = secretExit;
    }

    /// <summary>A box inside a cupboard draws over the cupboard's own picture.</summary>
    private static void MoveAbove(SceneObject obj, int above) => obj.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + above;
}
