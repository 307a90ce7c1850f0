/*
 * Builds the stage's two rooms and fixes the names and slot numbers by which the rest of the stage
 * finds their objects. Build creates the root with its InGame_Stage, then Bedroom and Workshop
 * place doors, containers, reveals, items and the openers of the popups. Affecting gives an object
 * a numbered set of others, and the rows of Stage04Reactions show, hide or unlock them by that
 * number. A name or slot must therefore agree between this class, Stage04Popups and
 * Stage04Reactions. Many pictures start hidden and only mirror in the room what has been done in a
 * close-up.
 */
using RoomEscape.Engine;
using RoomEscape.Game.Stages.S02;

namespace RoomEscape.Game.Stages.S04;

/// <summary>
/// "Prefab/Stage_4": the bedroom (room 1) with its bed and pillow, three pictures, a chest of drawers, the shield that
/// holds the pendants, a roped bedside table, a screwed wall panel, the window and the hatch beside it; and the workshop
/// (room 2) with its toolbox, a screwed board, the bulb workbench, the switchboard, the saw passage back to the bedroom
/// and the exit door. The popup objects take their places in the stage's popup order from <see cref="Stage04Popups.List"/>.
/// </summary>
public static class Stage04Rooms
{
    /// <summary>
    /// The names from here to SawDoor are keys, used to place the object here and to find its
    /// reaction row; those with a close-up are also paired with it in Stage04Popups.List. Use the
    /// constant on every side, as a changed string breaks the match.
    /// </summary>
    public const string WallPanel = "s3_1_panel_1";
    public const string Shield = "Shield";
    public const string Window = "s3_1_window_1";
    /// <summary>
    /// This object opens the socket popup, while SecretDoor names the hatch that the solved socket
    /// unlocks.
    /// </summary>
    public const string SecretLock = "SecretDoor_lock";
    public const string Board = "s3_2_board_1";
    public const string Workbench = "table_Popup";
    public const string Switchboard = "s3_2_switch_1";
    public const string ExitDoor = "Door_Clear";
    public const string SecretDoor = "Door_SecretClear";
    public const string SawDoor = "SawToothedWheel";

    /// <summary>What the rooms show of a screw panel.</summary>
    public static class ScrewedPanel
    {
        /// <summary>
        /// The wall panel and the board share these slots because they share their reaction rows:
        /// step 0 hides Screws, step 1 shows Aside and turns the opener's own picture off, step 2
        /// hides Behind.
        /// </summary>
        public const int Screws = 0;
        public const int Behind = 1;
        public const int Aside = 2;
    }

    /// <summary>What the bedroom door shows: its key turned in the lock once it is unlocked.</summary>
    public static class BedroomDoor
    {
        /// <summary>
        /// Shown when the door is unlocked and hidden again as it opens, so the key does not hang
        /// in the air beside the open door.
        /// </summary>
        public const int KeyInLock = 0;
    }

    /// <summary>What the room shows of the pendant holder.</summary>
    public static class Holder
    {
        /// <summary>
        /// The slots are not in playing order. The steps run: PendantA shown, SwordHeld swapped for
        /// SwordFree, SwordFree hidden, AxeChain hidden, AxeHeld swapped for AxeFree, AxeFree
        /// hidden.
        /// </summary>
        public const int SwordHeld = 0;
        public const int SwordFree = 1;
        public const int AxeHeld = 2;
        public const int AxeFree = 3;
        public const int PendantA = 4;
        public const int AxeChain = 5;
    }

    /// <summary>The switchboard's affected objects: its room pictures, the popup's broken lock and the exit door.</summary>
    public static class SwitchboardParts
    {
        /// <summary>
        /// Step 0 swaps Padlock for LockBroken; step 1 hides LockBroken and shows Inside and
        /// InnerCover. Steps 5 and 6 switch the power off and on again, through PowerOff and Exit.
        /// </summary>
        public const int Padlock = 0;
        public const int LockBroken = 1;
        public const int Inside = 2;
        public const int InnerCover = 3;
        public const int Wire = 4;
        public const int InnerScrews = 5;
        public const int PowerOff = 6;
        public const int Exit = 7;
    }

    /// <summary>The exit's skeleton: shut, and opening once the power is off.</summary>
    public const string ExitShut = "ani_1_1";
    /// <summary>
    /// Switchboard step 5 plays this one and step 6 goes back to ExitShut.
    /// Stage04Content.ExitSkeleton must hold both names.
    /// </summary>
    public const string ExitOpening = "ani_1_2";

    /// <summary>What the power-off lamp's plate says.</summary>
    public static readonly CaptionText PowerOffCaption = CaptionText.Stage(4, "PowerOff");

    /// <summary>Where the pillow comes to rest once it has slid off the screwdriver: along the bed, towards its foot.</summary>
    private static readonly System.Numerics.Vector3 PillowAside = new(1.9f, 0.05f, 0);

    /// <summary>
    /// The switchboard, its lamp and the exit stand left of the room's right end, so that none of them comes under the
    /// interface's buttons when the view is panned to the room's left end on a wide or a 16:10 screen.
    /// </summary>
    private const float SwitchboardX = 3.35f;

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    /// <summary>
    /// The stage component is made first because both room builders pass it to the list when they
    /// place their popup openers.
    /// </summary>
    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_4").Add<InGame_Stage>(out var stage).Object;
        Bedroom(root, stage);
        Workshop(root, stage);
        return root;
    }

    /// <summary>
    /// Places room 1 at the root's origin. Hidden items are added to the room itself rather than
    /// under the object that covers them, so their coordinates are room coordinates.
    /// </summary>
    private static void Bedroom(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s4_room1_back", Stage04Content.Number, 1);

        Engine.Build.Object("Bed", room).At(-9, -3.5f).Sprite(Picture("s4_bed", 500, 220), ObjKit.ObjectOrder);
        // The pillow lies over the screwdriver and slides off it along the bed on the first tap.
        var pillow = ObjKit.Place<S4_Pillow>(room, "Pillow", -9.6f, -2.3f, Picture("s4_pillow", 220, 90), order: ObjKit.ObjectOrder + 2);
        // PaperSlide holds where the pillow ends up, and its animator, timed by
        // S4_Pillow.DriverSeconds, goes to the pillow component that runs the slide.
        pillow.Object.AddComponent<PaperSlide>().m_Aside = PillowAside;
        pillow.m_Pillow = pillow.Object.AddComponent(PaperSlide.Animator(S4_Pillow.DriverSeconds));
        var driver = ObjKit.Item(room, "s4_driver_1", -9.6f, -2.4f, Picture("s4_driver_1", 90, 30));
        pillow.m_Driver = driver.GetComponent<Collider2D>();
        // The screwdriver lies under the pillow from the start, so its collider is off to keep it
        // from being picked up through it. The pillow holds the reference needed to enable it.
        pillow.m_Driver!.Enabled = false;

        // The item shares the frame's position and stays hidden until the frame is tapped aside;
        // the next two frames work the same way.
        Reveal(room, "s3_1_frame_1", -10, 3.5f, "s4_frame_1", ObjKit.Item(room, "s4_pendant_a_1", -10, 3.5f, Picture("s4_pendant_a_1", 60, 60), hidden: true));
        Reveal(room, "s3_1_frame_2", -7.5f, 3.5f, "s4_frame_2", ObjKit.Item(room, "s4_pendant_a_2", -7.5f, 3.5f, Picture("s4_pendant_a_2", 60, 60), hidden: true));
        Reveal(room, "s3_1_frame_3", -5, 3.5f, "s4_frame_3", ObjKit.Item(room, "s4_glove", -5, 3.5f, Picture("s4_glove", 80, 70), hidden: true));

        ObjKit.Container(room, "s3_1_drawer_1", -5, -3, Picture("s4_chest_closed", 260, 120), Picture("s4_chest_open", 260, 180),
            ObjKit.Item(room, "s4_bulb", -5, -2.45f, Picture("s4_bulb", 50, 70), hidden: true));

        // Held and free pictures of one weapon share a position, and only the held one starts
        // visible, so the reactions must hide one whenever they show the other.
        var swordHeld = RoomPicture(room, "shield_sword_held", -1.5f, 1.5f, "s4_shield_sword", 60, 220, shown: true);
        var swordFree = RoomPicture(room, "shield_sword_free", -1.5f, 1.5f, "s4_shield_sword_free", 60, 220, shown: false);
        var axeHeld = RoomPicture(room, "shield_axe_held", 0.5f, 1.5f, "s4_shield_axe", 90, 200, shown: true);
        var axeFree = RoomPicture(room, "shield_axe_free", 0.5f, 1.5f, "s4_shield_axe_free", 90, 200, shown: false);
        var pendantA = RoomPicture(room, "shield_pendant_a", -0.5f, 2.5f, "s4_shield_pendant_a", 50, 50, shown: false);
        var chain = RoomPicture(room, "shield_chain", 0.5f, 1.5f, "s4_shield_chain", 90, 120, shown: true);
        Stage04Popups.List.Opener(stage, room, Shield, -0.5f, 1.5f, Picture("s4_shield", 300, 360))
            .Affecting((Holder.SwordHeld, swordHeld), (Holder.SwordFree, swordFree), (Holder.AxeHeld, axeHeld),
                (Holder.AxeFree, axeFree), (Holder.PendantA, pendantA), (Holder.AxeChain, chain));
        // RoomPicture gives ObjectOrder to whatever it makes, so these are raised by one to lie
        // over the shield. The chain is left out because it goes one higher still, over the axe.
        foreach (var onShield in new[] { swordHeld, swordFree, axeHeld, axeFree, pendantA })
        {
            onShield.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 1;
        }

        chain.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 2;

        Engine.Build.Object("BedsideTable", room).At(2.5f, -3.5f).Sprite(Picture("s4_bedside_table", 260, 200), ObjKit.ObjectOrder);
        // The rope is a reveal whose child is the closed drawer: cutting it with the sword hides
        // the rope and shows the drawer, which is then a reveal of its own with the key behind it.
        var rope = ObjKit.Place<Obj_ActiveChild>(room, "s3_1_table_1", 2.5f, -3.3f, Picture("s4_table_rope", 260, 120), order: ObjKit.ObjectOrder + 1);
        rope.b_canEnableSprite = true;
        rope.b_activeChild = true;
        var tableDrawer = ObjKit.Place<Obj_ActiveChild>(rope.Object, "s3_1_table_3_Open", 0, 0, Picture("s4_table_drawer", 220, 80));
        // Inactive until the rope is cut; otherwise the drawer could be opened through the rope.
        tableDrawer.Object.SetActive(false);
        Reveals(tableDrawer, "s4_table_drawer_open", 220, 110, ObjKit.Item(room, "s4_key", 2.5f, -2.95f, Picture("s4_key", 60, 30), hidden: true));

        // The spark is built before the panel and the screws after it. Spark and screws get the
        // same sorting order, so keep this order of creation, which is all that ranks them here.
        var spark = RoomPicture(room, "panel_spark", 3.5f, 0, "s4_panel_spark", 120, 120, shown: true);
        var panel = Stage04Popups.List.Opener(stage, room, WallPanel, 3.5f, 0, Picture("s4_wall_panel", 220, 220));
        var screws = RoomPicture(room, "panel_screws", 3.5f, 0, "s4_wall_panel_screws", 220, 220, shown: true);
        var panelAside = RoomPicture(room, "panel_aside", 4.3f, -2.9f, "s4_wall_panel_aside", 180, 180, shown: false);
        // One below ObjectOrder, so that the panel leaning on the floor stays behind the furniture
        // and the hatch.
        panelAside.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder - 1;
        panel.Affecting((ScrewedPanel.Screws, screws), (ScrewedPanel.Behind, spark), (ScrewedPanel.Aside, panelAside));

        var hatch = ObjKit.Door(room, SecretDoor, 5.2f, -4.2f, Picture("s4_hatch", 220, 160), Picture("s4_hatch_open", 220, 160), Obj_Door.Direction.SecretClear);
        // The hatch has no key: the only row that unlocks it is the socket's success row,
        // UnlockAndOpenDoor(0), which finds it as the socket's sole affected object.
        hatch.m_isPuzzleLock = true;
        var secretLock = Stage04Popups.List.Opener(stage, room, SecretLock, 5.8f, 3.2f, Picture("s4_wall_socket", 70, 70)).Affecting(hatch.Object);
        secretLock.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 2;
        // The window's reaction toggles this collider, so it must start off while the window is
        // shut: opening turns it on and closing turns it off. Starting it on would reverse the
        // two.
        secretLock.GetComponent<Collider2D>()!.Enabled = false;
        ObjKit.Container(room, Window, 5.8f, 3, Picture("s4_window_closed", 300, 260), Picture("s4_window_open", 300, 260)).Affecting(secretLock.Object);

        // Drawn one above ObjectOrder so that the key shows on the door and not behind it.
        var keyInLock = RoomPicture(room, "bedroom_door_key", 10.64f, -0.42f, "s4_bedroom_door_key", 60, 50, shown: false);
        keyInLock.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 1;
        ObjKit.Door(room, "Door_Room1", 10, 0, Picture("s4_bedroom_door", 200, 560), Picture("s4_bedroom_door_open", 200, 560), Obj_Door.Direction.Next, room: 2)
            .Affecting((BedroomDoor.KeyInLock, keyInLock));
    }

    /// <summary>
    /// Places room 2. The room is shifted to StageRooms.RoomX(2), and its objects keep coordinates
    /// relative to the room.
    /// </summary>
    private static void Workshop(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s4_room2_back", Stage04Content.Number, 2);

        // This door has no row of its own in the reactions and falls under OtherDoors.
        ObjKit.Door(room, "Door_Room2", -11.5f, 0, Picture("s4_workshop_door", 200, 560), Picture("s4_workshop_door_open", 200, 560), Obj_Door.Direction.Prev, room: 1);

        // Set up by hand instead of through Reveals, because the picture shown on opening must
        // carry the tray as a child.
        var box = ObjKit.Place<Obj_ActiveChild>(room, "s3_2_box_1", -5, -3.5f, Picture("s4_toolbox_closed", 260, 140));
        box.b_canEnableSprite = true;
        box.b_activeChild = true;
        box.hided_Obj_Items = [ObjKit.Item(room, "s4_driver_2", -6, -3.45f, Picture("s4_driver_2", 90, 30), hidden: true)];
        // The box's first child, shown as it opens: the open box, with the tray standing in it.
        var opened = Engine.Build.Object("s3_2_box_1_Opened", box.Object).Sprite(Picture("s4_toolbox_open", 260, 140), ObjKit.ObjectOrder).Inactive().Object;
        // The tray can be reached only once the box is open. Its offset of 0.8 from the box at -5
        // puts it at -4.2, just where the broken bulb lies in room coordinates.
        var tray = ObjKit.Place<Obj_ActiveChild>(opened, "s3_2_box_p_cover_1", 0.8f, 0, Picture("s4_toolbox_tray", 120, 100));
        Reveals(tray, "s4_toolbox_tray_open", 120, 100, ObjKit.Item(room, "s4_bulb_broken", -4.2f, -3.5f, Picture("s4_bulb_broken", 50, 70), hidden: true));

        // Follows the wall panel's pattern: pendant first, then the board, then the screws, tied
        // to the same three slots.
        var pendant = RoomPicture(room, "board_pendant", -4.5f, 2, "s4_board_pendant", 60, 60, shown: true);
        var board = Stage04Popups.List.Opener(stage, room, Board, -4.5f, 2, Picture("s4_board", 240, 200));
        var boardScrews = RoomPicture(room, "board_screws", -4.5f, 2, "s4_board_screws", 240, 200, shown: true);
        var boardAside = RoomPicture(room, "board_aside", -4.5f, -2.3f, "s4_board_aside", 200, 170, shown: false);
        boardAside.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder - 1;
        board.Affecting((ScrewedPanel.Screws, boardScrews), (ScrewedPanel.Behind, pendant), (ScrewedPanel.Aside, boardAside));

        // Bulb 1 is there from the start and no step changes it, so it stays out of the affected
        // objects.
        var firstBulb = RoomPicture(room, "bench_bulb_1", -1.7f, -1.6f, "s4_bench_bulb", 40, 60, shown: true);
        var bulbs = new SceneObject[3];
        for (var i = 0; i < bulbs.Length; i++)
        {
            // Bulbs 2 to 4 go to slots 0 to 2, at -0.5, 0.7 and 1.9. Workbench step i shows slot
            // i, so the array order must match the steps.
            bulbs[i] = RoomPicture(room, "bench_bulb_" + (i + 2), -0.5f + (i * 1.2f), -1.6f, "s4_bench_bulb", 40, 60, shown: false);
        }

        Stage04Popups.List.Opener(stage, room, Workbench, 0, -2.5f, Picture("s4_workbench", 520, 260))
            .Affecting(bulbs);
        foreach (var bulb in (SceneObject[])[firstBulb, .. bulbs])
        {
            bulb.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 1;
        }

        var padlock = RoomPicture(room, "switchboard_padlock", SwitchboardX, 0.5f, "s4_switchboard_padlock", 50, 60, shown: true);
        var inside = RoomPicture(room, "switchboard_inside", SwitchboardX, 1, "s4_switchboard_inside", 260, 360, shown: false);
        // Wire and open door are children of the inside picture, so they appear with it, and the
        // wire can still be hidden alone when it is taken.
        var wire = RoomPicture(inside, "switchboard_wire", -0.6f, 0.8f, "s4_switchboard_wire", 60, 120, shown: true);
        RoomPicture(inside, "switchboard_door_open", -1.65f, 0, "s4_switchboard_door_open", 70, 360, shown: true);
        var innerCover = RoomPicture(room, "switchboard_cover", SwitchboardX, 0.5f, "s4_switchboard_cover", 140, 140, shown: false);
        var innerScrews = RoomPicture(innerCover, "switchboard_cover_screws", 0, 0, "s4_switchboard_cover_screws", 140, 140, shown: true);
        var lamp = RoomPicture(room, "power_lamp", SwitchboardX, 3.5f, "s4_power_lamp", 240, 130, shown: true);
        lamp.GetComponent<SpriteRenderer>()!.CaptionSource = PowerOffCaption;
        var powerOff = RoomPicture(room, "power_off_lamp", SwitchboardX, 3.5f, "s4_power_off_lamp", 240, 130, shown: false);
        // The power-off lamp lies exactly over the lit one and one order higher, so showing or
        // hiding it is enough and the lit lamp never needs to change.
        powerOff.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 1;

        var exit = ObjKit.Door(room, ExitDoor, 6.2f, 0, Picture("s4_exit_door", 300, 600), Picture("s4_exit_door_open", 300, 600), Obj_Door.Direction.Clear);
        var exitSkeleton = exit.Object.AddComponent(new SkeletonAnimation(Stage04Content.ExitSkeleton));
        // Sets the starting pose; from then on the switchboard's steps 5 and 6 change the
        // animation.
        exitSkeleton.SetAnimation(ExitShut, false);

        var switchboard = Stage04Popups.List.Opener(stage, room, Switchboard, SwitchboardX, 1, Picture("s4_switchboard", 260, 360));
        // The broken padlock's picture belongs to the popup, so the room fills the LockBroken slot
        // with this empty, inactive object to give steps 0 and 1 something to show and hide.
        var lockBroken = Engine.Build.Object("switchboard_lock_broken_link", room).Inactive().Object;
        switchboard.Object.AddComponent<S4_BrokenLockLink>();
        foreach (var picture in new[] { padlock, inside, innerCover })
        {
            picture.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 1;
        }

        // Two above ObjectOrder, because the inside and the inner cover that these lie on were
        // just raised by one.
        wire.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 2;
        innerScrews.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 2;
        switchboard.Affecting((SwitchboardParts.Padlock, padlock), (SwitchboardParts.LockBroken, lockBroken), (SwitchboardParts.Inside, inside), (SwitchboardParts.InnerCover, innerCover),
            (SwitchboardParts.Wire, wire), (SwitchboardParts.InnerScrews, innerScrews), (SwitchboardParts.PowerOff, powerOff), (SwitchboardParts.Exit, exit.Object));

        var saw = ObjKit.Door(room, SawDoor, -8, -0.5f, Picture("s4_saw_passage", 260, 400), Picture("s4_saw_passage_open", 260, 400), Obj_Door.Direction.Next, room: 1);
        // The power-off lamp must be slot 0: the saw's row takes a hidden slot 0 to mean that the
        // power is on, and then hurts the player.
        saw.Affecting(powerOff);
    }

    /// <summary>A one-shot reveal that hides its own picture and shows the picture of what it swung aside to, with the items behind it.</summary>
    private static void Reveal(SceneObject room, string name, float x, float y, string picture, params Obj_Item[] items)
    {
        // The opened picture is found by name, so "s4_frame_1" needs a matching
        // "s4_frame_1_aside", drawn at the same 180 by 140.
        var reveal = ObjKit.Place<Obj_ActiveChild>(room, name, x, y, Picture(picture, 180, 140));
        Reveals(reveal, picture + "_aside", 180, 140, items);
    }

    /// <summary>
    /// Turns an already placed object into a reveal. Call it before giving the object other
    /// children, since the opened picture is meant to be the first child, the one shown on the tap.
    /// The items should be built hidden, or they would be visible too early.
    /// </summary>
    private static void Reveals(Obj_ActiveChild reveal, string openPicture, int width, int height, params Obj_Item[] items)
    {
        Engine.Build.Object(reveal.Name + "_Opened", reveal.Object).Sprite(Picture(openPicture, width, height), ObjKit.ObjectOrder).Inactive();
        reveal.b_canEnableSprite = true;
        reveal.b_activeChild = true;
        reveal.hided_Obj_Items = items;
    }

    /// <summary>
    /// Makes a picture with no collider or component of its own, placed relative to its parent,
    /// which may be another picture. Callers that need it in front of or behind its neighbours
    /// change the sorting order afterwards.
    /// </summary>
    private static SceneObject RoomPicture(SceneObject parent, string name, float x, float y, string picture, int width, int height, bool shown)
    {
        var builder = Engine.Build.Object(name, parent).At(x, y).Sprite(Picture(picture, width, height), ObjKit.ObjectOrder);
        if (!shown)
        {
            builder.Inactive();
        }

        return builder.Object;
    }

}
