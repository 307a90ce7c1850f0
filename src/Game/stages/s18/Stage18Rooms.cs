/*
 * Builds the stage's object tree: a root with the InGame_Stage component and three rooms, each
 * filled with its pictures, items, doors, creatures and popup openers in their starting state.
 * Affecting ties numbered slots to room objects, and the Success rows of Stage18Reactions name
 * those slots when a popup reports progress, so slots, openers and rows must be changed together.
 * What is shown, hidden or has its collider off here is the first state of the puzzles. The
 * openers come from Stage18Popups.List, which pairs the same names with the close-ups.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// "Prefab/Stage_18": the playroom (room 1) with the toy box, the drawer, the toy robot, the doll's house, the knight
/// before the door to the hall and that door's panel; the hall (room 2) with the cupboard, the vacuum cleaner, the
/// capsule machine, the dentist's chart and the crocodile door with the crocodile behind it; and the throne room
/// (room 3) with the crown, the monster, the bear door, the blue robot and the exit wall with its ID panel. The popup
/// objects take their places in the stage's popup order from <see cref="Stage18Popups.List"/>.
/// </summary>
public static class Stage18Rooms
{
    /// <summary>
    /// The Popup_ names join three places: the pairs in Stage18Popups.List, the openers placed
    /// below and, except for Hoover, the Success rows of Stage18Reactions.
    /// </summary>
    public const string Knightdoor = "Popup_Knightdoor";
    public const string Hoover = "Popup_Hoover";
    public const string Gacha = "Popup_Gacha";
    public const string CrocodileDoor = "Popup_Crocodile_door";
    public const string Crocodile = "Popup_Crocodile";
    public const string Crown = "Popup_Crown";
    public const string BearDoor = "Popup_Bear_Door";
    public const string Lever = "Popup_Lever";
    /// <summary>
    /// These four name the one-shot reveals, and Reveal also derives the name of the open picture's
    /// object from them, such as box_1_open.
    /// </summary>
    public const string DollDoor = "doll_door_1";
    public const string ToyBox = "box_1";
    public const string Drawer = "draw";
    public const string RobotHatch = "robot_1";
    /// <summary>
    /// The door has a row of its own in Stage18Reactions for its sound, besides being unlocked
    /// through the Door slot of the panel.
    /// </summary>
    public const string HallDoor = "Door_Room1";
    /// <summary>
    /// No reaction row uses this name; the exit is reached through LeverParts.Exit.
    /// </summary>
    public const string ExitDoor = "Door_Room_Clear";

    /// <summary>What the dentist's chart in the hall shows: the crocodile's teeth, from the left, in the order to press them.</summary>
    public static readonly CaptionText TeethCaption = CaptionText.Stage(18, "TeethChart");

    /// <summary>What the crown's light throws on the wall once the jewel sits in it.</summary>
    public const string CrownLightCaption = "4732";

    /// <summary>What the room shows of the knight's door and its panel.</summary>
    public static class KnightdoorParts
    {
        /// <summary>
        /// Slot numbers are not report numbers. Report 0 swaps slots 0 and 1, the cover; report 1
        /// swaps 2 and 3, the wire, then frees the door in slot 4 and turns off the collider of the
        /// knight in slot 5.
        /// </summary>
        public const int CoverClosed = 0;
        public const int CoverOpen = 1;
        public const int WireWhole = 2;
        public const int WireCut = 3;
        public const int Door = 4;
        public const int Knight = 5;
    }

    /// <summary>What the room shows of the capsule machine.</summary>
    public static class GachaParts
    {
        /// <summary>
        /// Five reports drive these six slots: 0 shows the coin, 1 swaps the slot pictures, and 2,
        /// 3 and 4 set the flap together with the capsule.
        /// </summary>
        public const int Coin = 0;
        public const int SlotBefore = 1;
        public const int SlotAfter = 2;
        public const int FlapClosed = 3;
        public const int FlapOpen = 4;
        public const int Capsule = 5;
    }

    /// <summary>What the room shows of the crocodile door.</summary>
    public static class CrocodileDoorParts
    {
        /// <summary>
        /// Report 0 shows the spring. Report 1 replaces it with the wound one, swaps the door
        /// pictures and shows the crocodile, whose slot holds a popup opener and not a mere
        /// picture.
        /// </summary>
        public const int Spring = 0;
        public const int Wound = 1;
        public const int DoorClosed = 2;
        public const int DoorOpen = 3;
        public const int Crocodile = 4;
    }

    /// <summary>What the room shows of the crocodile.</summary>
    public static class CrocodileParts
    {
        /// <summary>
        /// Report 0 hides the teeth and shows the jewel; report 1 hides the jewel again when it has
        /// been taken.
        /// </summary>
        public const int Jewel = 0;
        public const int Teeth = 1;
    }

    /// <summary>What the room shows of the crown.</summary>
    public static class CrownParts
    {
        /// <summary>
        /// One report changes all three: the jewel takes the place of the empty setting and the
        /// light comes on with it.
        /// </summary>
        public const int Jewel = 0;
        public const int EmptySetting = 1;
        public const int Light = 2;
    }

    /// <summary>What the room shows of the bear door.</summary>
    public static class BearDoorParts
    {
        /// <summary>
        /// Inside is a holder object without a picture; showing it brings up what hangs under it.
        /// </summary>
        public const int Closed = 0;
        public const int Open = 1;
        public const int Dials = 2;
        public const int Inside = 3;
    }

    /// <summary>What the room shows of the exit wall and its ID panel.</summary>
    public static class LeverParts
    {
        /// <summary>
        /// Wall is the opener itself. Report 2 turns off just its collider, so the wall stays
        /// visible while the exit takes the taps.
        /// </summary>
        public const int PanelDoor = 0;
        public const int LeverUp = 1;
        public const int LeverDown = 2;
        public const int Shutter = 3;
        public const int Exit = 4;
        public const int Wall = 5;
    }

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    /// <summary>
    /// The descriptor in Stage18Content passes this method on as Rooms. The stage component is made
    /// first because the openers in all three rooms are created with it.
    /// </summary>
    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_18").Add<InGame_Stage>(out var stage).Object;
        Playroom(root, stage);
        Hall(root, stage);
        ThroneRoom(root, stage);
        return root;
    }

    /// <summary>
    /// Sets up this chain: the gun knocks over the robot, its hatch holds the key, the key unlocks
    /// the doll's house with the screwdriver, and the panel beside the knight frees the door to the
    /// hall.
    /// </summary>
    private static void Playroom(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s18_room1_back", Stage18Content.Number, 1);

        // The item is a child of the room and not of the box, so its position is given in room
        // coordinates, and it starts hidden until the reveal.
        Reveal(room, ToyBox, -8, -3.4f, "s8_toybox", 240, 140, ObjKit.Item(room, "s8_gun", -8, -3.3f, Picture("s8_gun", 90, 60), hidden: true));
        Reveal(room, Drawer, -4.5f, -2.4f, "s8_drawer", 220, 90, ObjKit.Item(room, "s8_nipper", -4.5f, -2.4f, Picture("s8_nipper", 80, 50), hidden: true));

        var robot = ObjKit.Place<S18_Robot>(room, "robot", -1, -2.5f, Picture("s8_robot_area", 180, 260));
        // The robot's own picture is never drawn: the object serves as the tap area, and its two
        // children are what is seen. It thus stays active while the pictures are swapped.
        robot.GetComponent<SpriteRenderer>()!.Enabled = false;
        robot.m_ObjColliderOffList.Clear();
        // Must start shown, because S18_Robot lets the gun work only while this child is active.
        robot.m_Robot = RoomPicture(robot.Object, "robot_standing", 0, 0, "s8_robot", 180, 260, shown: true, order: 1);
        var broken = RoomPicture(robot.Object, "robot_broken", 0, -0.6f, "s8_robot_broken", 240, 140, shown: false, order: 1);
        robot.m_Robot_Broken = broken;
        // The hatch is a child of the broken robot, so it cannot be tapped while that is inactive.
        // The key hangs under the room, so its place repeats the sum: the robot's y of -2.5 plus
        // the child's -0.6 gives -3.1. Order 3 lifts the hatch over the broken robot at 1.
        Reveal(broken, RobotHatch, 0, 0, "s8_robot_hatch", 90, 70, ObjKit.Item(room, "s8_key", -1, -3.1f, Picture("s8_key", 60, 40), hidden: true), order: 3);

        // Opening is guarded by the DollDoor row of Stage18Reactions: while locked it answers
        // false with or without the key, and the key in hand also unlocks it and is used up.
        Reveal(room, DollDoor, 2.5f, 1.5f, "s8_dollhouse", 260, 280, ObjKit.Item(room, "s8_driver", 2.5f, 1.2f, Picture("s8_driver", 90, 40), hidden: true));

        var closedCover = RoomPicture(room, "knightdoor_cover", 5, 1, "s8_knightdoor_cover", 120, 160, shown: true, order: 2);
        var openCover = RoomPicture(room, "knightdoor_cover_open", 5, 1, "s8_knightdoor_cover_open", 120, 160, shown: false, order: 2);
        // One order below the cover, so the wire is behind it until report 0 swaps the cover.
        var wire = RoomPicture(room, "knightdoor_wire", 5, 1, "s8_knightdoor_wire", 60, 100, shown: true, order: 1);
        var cut = RoomPicture(room, "knightdoor_wire_cut", 5, 1, "s8_knightdoor_wire_cut", 60, 100, shown: false, order: 1);

        var door = ObjKit.Door(room, HallDoor, 8, -0.5f, Picture("s8_knight_door", 240, 500), Picture("s8_knight_door_open", 240, 500), Obj_Door.Direction.Next, room: 2);
        // The door is held in two ways, by this lock and by the disabled collider below. Report 1
        // of the panel undoes both, so a change to one needs its match in Stage18Reactions.
        door.m_isPuzzleLock = true;
        door.GetComponent<Collider2D>()!.Enabled = false;
        // Stands at the door's x of 8 and is drawn above it. The panel's report 1 turns off the
        // knight's collider so that taps can get to the door.
        var knight = ObjKit.Place<S18_Knight>(room, "knight", 8, -1, Picture("s8_knight", 260, 420), order: ObjKit.ObjectOrder + 2);
        knight.m_ObjColliderOffList.Clear();
        knight.m_Skeletal_Knight = Guard(knight.Object, Stage18Content.KnightSkeleton, "s8_knight");
        // The cut wire is the object that report 1 shows, so its active state tells whether the
        // wire has been cut.
        knight.Affecting(cut);

        // Comes last because the slots need the finished door, knight and pictures. The pairs name
        // their slots, so their order in the call is free as long as every constant meets its own
        // object.
        Stage18Popups.List.Opener(stage, room, Knightdoor, 5, 1, Picture("s8_knightdoor_panel", 140, 180))
            .Affecting((KnightdoorParts.CoverClosed, closedCover), (KnightdoorParts.CoverOpen, openCover), (KnightdoorParts.WireWhole, wire),
                (KnightdoorParts.WireCut, cut), (KnightdoorParts.Door, door.Object), (KnightdoorParts.Knight, knight.Object));
    }

    /// <summary>
    /// Fills the second room, shifted to its place by StageRooms.RoomX. Within it, positions are
    /// relative to the room.
    /// </summary>
    private static void Hall(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s18_room2_back", Stage18Content.Number, 2);

        ObjKit.Door(room, "Door_Room2", -9, -0.5f, Picture("s8_hall_door", 200, 500), Picture("s8_hall_door_open", 200, 500), Obj_Door.Direction.Prev, room: 1);

        ObjKit.Container(room, "cupboard_1", -6, -2.5f, Picture("s8_cupboard_closed", 220, 260), Picture("s8_cupboard_open", 220, 260),
            ObjKit.Item(room, "s8_hoover", -6, -2.5f, Picture("s8_hoover", 120, 60), hidden: true));

        // Has no slots, since Stage18Reactions has no row for the vacuum cleaner: its close-up
        // changes nothing in this room picture.
        Stage18Popups.List.Opener(stage, room, Hoover, -3, -3, Picture("s8_vacuum", 200, 180));

        // The coin is drawn one order above the two slot pictures, which share its spot and
        // replace each other on report 1.
        var coin = RoomPicture(room, "gacha_coin", 0.3f, 0.6f, "s8_gacha_coin", 30, 30, shown: false, order: 2);
        var slotBefore = RoomPicture(room, "gacha_slot", 0.3f, 0.6f, "s8_gacha_slot", 40, 40, shown: true, order: 1);
        var slotAfter = RoomPicture(room, "gacha_slot_turned", 0.3f, 0.6f, "s8_gacha_slot_turned", 40, 40, shown: false, order: 1);
        var flapClosed = RoomPicture(room, "gacha_flap", 0, -1.4f, "s8_gacha_flap", 80, 60, shown: true, order: 1);
        var flapOpen = RoomPicture(room, "gacha_flap_open", 0, -1.4f, "s8_gacha_flap_open", 80, 60, shown: false, order: 1);
        // Drawn above both flaps, so it would show through a closed one. That is why report 3,
        // which closes the flap, also hides the capsule, and report 4 alone shows it.
        var capsule = RoomPicture(room, "gacha_capsule", 0, -1.4f, "s8_gacha_capsule", 50, 50, shown: false, order: 2);
        Stage18Popups.List.Opener(stage, room, Gacha, 0, 0, Picture("s8_gacha", 220, 400))
            .Affecting((GachaParts.Coin, coin), (GachaParts.SlotBefore, slotBefore), (GachaParts.SlotAfter, slotAfter),
                (GachaParts.FlapClosed, flapClosed), (GachaParts.FlapOpen, flapOpen), (GachaParts.Capsule, capsule));

        // The chart is a picture with a caption and no popup: it is read straight from the room.
        var chart = RoomPicture(room, "dentist_chart", 1.5f, 2.8f, "s8_dentist_chart", 260, 180, shown: true, order: 1);
        chart.GetComponent<SpriteRenderer>()!.CaptionSource = TeethCaption;

        // Both spring pictures start hidden, so the socket looks empty: what is seen is the
        // opener's own picture at the same place.
        var spring = RoomPicture(room, "crocodile_door_spring", 3.6f, 0, "s8_crocodile_door_spring", 60, 60, shown: false, order: 2);
        var wound = RoomPicture(room, "crocodile_door_wound", 3.6f, 0, "s8_crocodile_door_wound", 60, 60, shown: false, order: 2);
        var closed = RoomPicture(room, "crocodile_door_closed", 6.3f, -1, "s8_crocodile_door_closed", 400, 420, shown: true, order: 1);
        var open = RoomPicture(room, "crocodile_door_open", 6.3f, -1, "s8_crocodile_door_open", 400, 420, shown: false, order: 1);

        var jewel = RoomPicture(room, "crocodile_jewel", 6.3f, -1.6f, "s8_crocodile_jewel", 50, 40, shown: false, order: 4);
        var teeth = RoomPicture(room, "crocodile_teeth", 6.3f, -1.6f, "s8_crocodile_teeth", 160, 60, shown: true, order: 4);
        // Made before the opener of the door, because the door needs this object for its Crocodile
        // slot. In Stage18Popups.List the door still comes first.
        var crocodile = Stage18Popups.List.Opener(stage, room, Crocodile, 6.3f, -1.5f, Picture("s8_crocodile", 300, 200))
            .Affecting((CrocodileParts.Jewel, jewel), (CrocodileParts.Teeth, teeth));
        // Above the door pictures at 1 and below the jewel and teeth at 4.
        crocodile.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 3;
        // Hidden so that its close-up cannot be opened until report 1 of the crocodile door shows
        // it.
        crocodile.Object.SetActive(false);

        // The door's own popup object is the socket beside it; the crocodile behind takes the taps once the door is open.
        Stage18Popups.List.Opener(stage, room, CrocodileDoor, 3.6f, 0, Picture("s8_crocodile_door_socket", 90, 90))
            .Affecting((CrocodileDoorParts.Spring, spring), (CrocodileDoorParts.Wound, wound), (CrocodileDoorParts.DoorClosed, closed),
                (CrocodileDoorParts.DoorOpen, open), (CrocodileDoorParts.Crocodile, crocodile.Object));

        // Unlike the door to the hall, this one is given no puzzle lock here and its collider is
        // left alone.
        ObjKit.Door(room, "Door_Room2_1", 9.2f, -0.5f, Picture("s8_throne_door", 200, 500), Picture("s8_throne_door_open", 200, 500), Obj_Door.Direction.Next, room: 3);
    }

    /// <summary>
    /// Holds the last chain: the jewel lights up the digits, the digits open the bear door with the
    /// bead, the blue robot holds the card and the stick, and these two work the exit panel.
    /// </summary>
    private static void ThroneRoom(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room3", root).At(StageRooms.RoomX(3), 0).Object;
        StageRooms.Background(room, "Room3_Back", "s18_room3_back", Stage18Content.Number, 3);

        ObjKit.Door(room, "Door_Room3", -9.2f, -0.5f, Picture("s8_throne_door_inside", 200, 500), Picture("s8_throne_door_inside_open", 200, 500), Obj_Door.Direction.Prev, room: 2);

        var crownJewel = RoomPicture(room, "crown_jewel", -6, 0.4f, "s8_crown_jewel", 40, 40, shown: false, order: 2);
        var setting = RoomPicture(room, "crown_setting", -6, 0.4f, "s8_crown_setting", 40, 40, shown: true, order: 2);
        var light = RoomPicture(room, "crown_light", -6, 3.2f, "s8_crown_light", 240, 100, shown: false, order: 1);
        // The digits must equal S18_Popup_7.m_Solution. They are written separately, so changing
        // one alone would leave the player with a wrong code.
        light.GetComponent<SpriteRenderer>()!.CaptionSource = new Marks(CrownLightCaption);
        Stage18Popups.List.Opener(stage, room, Crown, -6, 0, Picture("s8_crown", 180, 140))
            .Affecting((CrownParts.Jewel, crownJewel), (CrownParts.EmptySetting, setting), (CrownParts.Light, light));

        var monster = ObjKit.Place<S18_Monster>(room, "monster", -2.6f, -1.5f, Picture("s8_monster", 300, 360));
        monster.m_ObjColliderOffList.Clear();
        monster.m_Skeletal_Monster = Guard(monster.Object, Stage18Content.MonsterSkeleton, "s8_monster");
        // Passes the monster the jewel's room picture, which becomes active when the crown's
        // close-up reports 0.
        monster.Affecting(crownJewel);

        // The layers are the open door at 1, the closed door at 2 and the dials at 3, with the
        // bead at 4. On success the closed door and the dials go, and the open one is shown.
        var bearOpen = RoomPicture(room, "bear_door_open", 1.5f, -1, "s8_bear_door_open", 260, 400, shown: false, order: 1);
        var dials = RoomPicture(room, "bear_door_dials", 1.5f, -0.5f, "s8_bear_door_dials", 120, 50, shown: true, order: 3);
        // An inactive holder keeps its child out of sight and out of reach, so the bead needs no
        // hidden flag of its own. Showing the holder through the Inside slot is enough.
        var inside = Engine.Build.Object("bear_door_inside", room).At(1.5f, -1).Inactive().Object;
        // The place is relative to the holder: (1.5, -1) plus (0, -0.6) puts the bead at (1.5,
        // -1.6) in the room.
        ObjKit.Item(inside, "s8_bead", 0, -0.6f, Picture("s8_bead", 50, 50)).GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 4;
        var bearClosed = RoomPicture(room, "bear_door_closed", 1.5f, -1, "s8_bear_door_closed", 240, 380, shown: true, order: 2);
        Stage18Popups.List.Opener(stage, room, BearDoor, 1.5f, -1, Picture("s8_bear_door", 260, 400))
            .Affecting((BearDoorParts.Closed, bearClosed), (BearDoorParts.Open, bearOpen), (BearDoorParts.Dials, dials), (BearDoorParts.Inside, inside));

        // The pictures below are children of the robot, so their places are offsets from (4.6,
        // -2); the bead's 0.9 means -1.1 in the room.
        var blue = ObjKit.Place<S18_BlueRobot>(room, "blue_robot", 4.6f, -2, Picture("s8_blue_robot", 200, 300));
        blue.m_ObjColliderOffList.Clear();
        blue.m_CoverClose = RoomPicture(blue.Object, "blue_robot_cover", 0, 0, "s8_blue_robot_cover", 110, 110, shown: true, order: 1);
        blue.m_bead = RoomPicture(blue.Object, "blue_robot_bead", 0, 0.9f, "s8_blue_robot_bead", 40, 40, shown: false, order: 1);
        var coverOpen = RoomPicture(blue.Object, "blue_robot_cover_open", 0, 0, "s8_blue_robot_cover_open", 110, 110, shown: false, order: 1);
        blue.m_CoverOpen = coverOpen;
        // The card and the stick hang under the open cover, so they appear when it does and need
        // no hidden flag. Their keys are the ones S18_Popup_9 asks for: first the card, then the
        // stick.
        ObjKit.Item(coverOpen, "s8_idcard", -0.3f, 0, Picture("s8_idcard", 50, 36)).GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 3;
        ObjKit.Item(coverOpen, "s8_stick_1", 0.3f, 0, Picture("s8_stick_1", 30, 80)).GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 3;

        // The exit wall with its ID panel is the popup object; the door it uncovers lies over it and takes the taps once shown.
        var wall = Stage18Popups.List.Opener(stage, room, Lever, 7.6f, -0.2f, Picture("s8_exit_wall", 400, 560));
        // The hatch, the raised lever and the lowered lever follow the three reports of the ID
        // panel: 0 hides the hatch, 1 shows the lever up and 2 swaps it for the lever down.
        var panelDoor = RoomPicture(room, "id_panel_door", 6.2f, 0.5f, "s8_id_panel_door", 60, 60, shown: true, order: 3);
        var leverUp = RoomPicture(room, "id_panel_lever", 6.2f, 0.5f, "s8_id_panel_lever", 40, 80, shown: false, order: 3);
        var leverDown = RoomPicture(room, "id_panel_lever_down", 6.2f, 0.2f, "s8_id_panel_lever_down", 40, 80, shown: false, order: 3);
        var exit = ObjKit.Door(room, ExitDoor, 8.2f, -0.5f, Picture("s18_exit_door", 240, 480), Picture("s18_exit_door_open", 240, 480), Obj_Door.Direction.Clear);
        // Inactive until report 2, which also sends Find to the door. Direction.Clear sets it
        // apart from the doors that lead to a room number.
        exit.Object.SetActive(false);
        // At 260 by 500 it is slightly larger than the exit's 240 by 480, so it covers the whole
        // doorway until the lever hides it.
        var shutter = RoomPicture(room, "exit_shutter", 8.2f, -0.5f, "s8_exit_shutter", 260, 500, shown: true, order: 1);
        // The wall is put into its own Wall slot, so that the reaction can turn off its collider;
        // left on, it would compete with the exit for the taps.
        wall.Affecting((LeverParts.PanelDoor, panelDoor), (LeverParts.LeverUp, leverUp), (LeverParts.LeverDown, leverDown),
            (LeverParts.Shutter, shutter), (LeverParts.Exit, exit.Object), (LeverParts.Wall, wall.Object));
    }

    /// <summary>
    /// Shared by the knight and the monster: adds the skeleton, puts it at rest and gives each
    /// animation its picture. The strike picture's name is derived, so s8_knight needs an
    /// s8_knight_strike beside it. The skeleton is returned for the creature to keep and play.
    /// </summary>
    private static SkeletonAnimation Guard(SceneObject obj, SkeletonData data, string picture)
    {
        var skeleton = obj.AddComponent(new SkeletonAnimation(data));
        skeleton.SetAnimation(StrikingGuard.Resting, false);
        SkeletonLooks.On(obj, (StrikingGuard.Resting, Picture(picture, 260, 400)), (StrikingGuard.Striking, Picture(picture + "_strike", 260, 400)));
        return skeleton;
    }

    /// <summary>A one-shot reveal: its closed picture, its open picture as its first child, and what it holds.</summary>
    private static void Reveal(SceneObject parent, string name, float x, float y, string picture, int width, int height, Obj_Item item, int order = 1)
    {
        // The three layers follow from order: closed at order - 1, open at order, the item at
        // order + 1. With the default 1 that is 0, 1 and 2 above ObjectOrder; the robot's hatch
        // with 3 gets 2, 3 and 4.
        var reveal = ObjKit.Place<Obj_ActiveChild>(parent, name, x, y, Picture(picture, width, height), order: ObjKit.ObjectOrder + order - 1);
        reveal.b_activeChild = true;
        // The only child added here, which keeps it the first one. The picture name is the closed
        // one plus _open, so s8_drawer needs s8_drawer_open.
        Engine.Build.Object(name + "_open", reveal.Object).Sprite(Picture(picture + "_open", width, height), ObjKit.ObjectOrder + order).Inactive();
        item.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + order + 1;
        // The item was made by the caller, hidden and under its own parent, so the reveal needs
        // this reference to find it.
        reveal.hided_Obj_Items = [item];
    }

    /// <summary>
    /// Places a plain picture whose position is relative to its parent and whose order counts from
    /// ObjectOrder. It adds no tap handling, which is why the callers use it for things that
    /// reactions or other objects switch.
    /// </summary>
    private static SceneObject RoomPicture(SceneObject parent, string name, float x, float y, string picture, int width, int height, bool shown, int order)
    {
        var builder = Engine.Build.Object(name, parent).At(x, y).Sprite(Picture(picture, width, height), ObjKit.ObjectOrder + order);
        if (!shown)
        {
            // The object is still created and returned, so it can be put into a slot and shown
            // later.
            builder.Inactive();
        }

        return builder.Object;
    }
}
