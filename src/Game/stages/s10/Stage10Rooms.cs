/*
 * Builds the stage's scene tree: Build makes the root with its InGame_Stage and hangs the office,
 * the lift and the darkroom on it. Each room places its objects and fills the puzzle components'
 * fields with the colliders, pictures and skeletons they work on. Popups open from objects made by
 * Stage10Popups.List. What an object may change elsewhere is named by Affecting, and
 * Stage10Reactions addresses those targets by index, so the order of the arguments there is part
 * of the contract between the two classes.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S10;

/// <summary>
/// "Prefab/Stage_10": the office (room 1) with its drawer, a box, the screwed wall cover over the spring levers, the
/// gun case and the door whose lock the gun shoots open; the lift (room 2), whose three floors are three backgrounds
/// with the floor's things as their children: the lobby (first floor) with the light box and a box, the basement with
/// the floor lock and the gun safe, the second floor with the exit; and the darkroom (room 3), reached from the
/// basement, with the developer tray, the laser and two drawers. The popup objects take their places in the stage's
/// popup order from <see cref="Stage10Popups.List"/>.
/// </summary>
public static class Stage10Rooms
{
    /// <summary>
    /// These names are at once the objects' names here, the keys of the popup list and the keys of
    /// the reaction rows. The plain containers, such as drawer_1 and box2_1, have no constant:
    /// their names are written out here and in Stage10Reactions and must be changed together.
    /// </summary>
    public const string TrickCover = "TrickCoverPuzzle";
    public const string Laser = "Popup_Lazer";
    public const string Tray = "DevTray";
    public const string LightBox = "Popup_Desk";
    public const string GunSafe = "PopupGunCasePuzzle";
    public const string GunSafeDoor = "gunsafe_door_1";
    public const string ButtonSocket = "Button_1_Collider";
    public const string OfficeDoor = "Door_Room1";
    public const string ExitDoor = "Door_Room2_2_Clear";
    public const string Darkroom = "Room3_drawer_1";

    /// <summary>
    /// An index into the floors: 0 is the basement, 1 the lobby, 2 the second floor. It decides
    /// which background and which door start active.
    /// </summary>
    public const int StartFloor = 1;

    /// <summary>
    /// The lift's cabin, its call panel and the gun safe stand clear of the floor's sign across the middle and of the
    /// interface's column of buttons on the right; the panel hangs high beside the cabin, its socket on top.
    /// </summary>
    private const float CabinX = 8.2f;
    private const float PanelX = 5.6f;
    private const float PanelY = StageRooms.CenterY + 3f;
    /// <summary>
    /// The safe's keypad, its door and the button item inside share this x, so moving the safe
    /// moves them together.
    /// </summary>
    private const float SafeX = 3.2f;
    private const float SafeY = -2.2f;

    /// <summary>The office door's lock, which the shot blows open.</summary>
    public const string DoorLockIdle = "ani_1_1";
    /// <summary>
    /// Started when the loaded gun is used on the door; the row's LockAniEnd replaces it with
    /// DoorLockBroken half a second later.
    /// </summary>
    public const string DoorLockHit = "ani_1_2";
    public const string DoorLockBroken = "ani_1_3";

    /// <summary>The order scratched inside the darkroom drawer, in the floor buttons' numbers.</summary>
    public const string FloorOrderCaption = "2 3 1 2 0 3";

    /// <summary>
    /// Both caption arrays are indexed by floor number, basement first, and must keep the order of
    /// the floors array in Lift.
    /// </summary>
    public static readonly CaptionText[] FloorCaptions = [CaptionText.Stage(10, "BasementSign"), CaptionText.Stage(10, "LobbySign"), CaptionText.Stage(10, "SecondFloorSign")];
    public static readonly CaptionText[] CallCaptions = [CaptionText.Stage(10, "Basement"), CaptionText.Stage(10, "FirstFloor"), CaptionText.Stage(10, "SecondFloor")];

    /// <summary>What the rooms show of the light box.</summary>
    public static class Desk
    {
        /// <summary>
        /// The indices under which Lobby registers the light box's pictures and by which the
        /// reactions show and hide them.
        /// </summary>
        public const int Lens = 0;
        public const int LensLit = 1;
        public const int Paper = 2;
        public const int Photo = 3;
        public const int Clue = 4;
    }

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    /// <summary>
    /// The openers are made in the order cover, light box, safe, tray, laser, which is not the
    /// popup list's order; a popup's place comes from the list and does not depend on the calls
    /// here.
    /// </summary>
    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_10").Add<InGame_Stage>(out var stage).Object;
        Office(root, stage);
        Lift(root, stage);
        DarkroomRoom(root, stage);
        return root;
    }

    private static void Office(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s10_room1_back", Stage10Content.Number, 1);

        ObjKit.Container(room, "drawer_1", -10, -3, Picture("s10_drawer_closed", 260, 120), Picture("s10_drawer_open", 260, 150),
            ObjKit.Item(room, "s10_driver", -10, -3.1f, Picture("s10_driver", 90, 30), hidden: true));
        ObjKit.Container(room, "box1_1", -5.5f, -3.8f, Picture("s10_box1_closed", 200, 120), Picture("s10_box1_open", 200, 140),
            ObjKit.Item(room, "s10_paper_1", -5.5f, -3.8f, Picture("s10_paper_1", 80, 60), hidden: true));

        var cover = ObjKit.Place<S10_LockDoor>(room, "TrickCover", -1, 2, Picture("s10_cover_frame", 260, 260));
        // The shut and the open cover share one place and sorting order, with one of them active,
        // and the screw is drawn above both.
        cover.m_Cover_1 = RoomPicture(room, "Cover_Closed", -1, 2, "s10_cover_closed", 260, 260, shown: true, order: 2);
        cover.m_Cover_2 = RoomPicture(room, "Cover_Open", -1, 2, "s10_cover_open", 260, 260, shown: false, order: 2);
        cover.m_Screw = RoomPicture(room, "Cover_Screw", -1, 3, "s10_screw", 40, 40, shown: true, order: 3);
        var leversUp = RoomPicture(room, "Cover_LeversUp", -1, 2, "s10_cover_levers_up", 200, 200, shown: false, order: 3);
        var lampsLit = RoomPicture(room, "Cover_LampsLit", -1, 3, "s10_cover_lamps_lit", 200, 40, shown: false, order: 4);
        var opener = Stage10Popups.List.Opener(stage, room, TrickCover, -1, 2, Picture("s10_cover_levers", 200, 200));
        opener.GetComponent<SpriteRenderer>()!.SortingOrder = 3;
        // The order gives the indices: levers 0, lamps 1. The puzzle's success row shows both.
        opener.Affecting(leversUp, lampsLit);
        // While the cover is on, the opener is inactive and the levers cannot be reached. The
        // cover component gets the object in m_Popup, through which it can be activated.
        opener.Object.SetActive(false);
        cover.m_Popup = opener.Object;

        var gunCase = ObjKit.Place<S10_Shotgun>(room, "GunCase", 4.5f, -3, Picture("s10_gun_case", 420, 160));
        var gun = ObjKit.Item(room, S10_Popup_2.LoadedGun, 4.5f, -3, Picture(S10_Popup_2.LoadedGun, 300, 80));
        // The gun lies in the case from the start but cannot be picked up while its collider is
        // off; the case component holds that collider to switch it on.
        gun.GetComponent<Collider2D>()!.Enabled = false;
        gunCase.m_GunCollider = gun.GetComponent<Collider2D>();
        gunCase.m_Lock_1 = RoomPicture(room, "GunCase_Shut", 4.5f, -3, "s10_gun_case_shut", 420, 160, shown: true, order: 3);
        gunCase.m_Lock_2 = RoomPicture(room, "GunCase_Open", 4.5f, -1.6f, "s10_gun_case_lid", 420, 60, shown: false, order: 1);

        var door = ObjKit.Door(room, OfficeDoor, 10, 0, Picture("s10_office_door", 220, 560), Picture("s10_office_door_open", 220, 560), Obj_Door.Direction.Next, room: 2);
        var doorLock = RoomPicture(room, "Door_Room1_Lock", 9.3f, 0, "s10_door_lock", 60, 80, shown: true, order: 2);
        doorLock.AddComponent(new SkeletonAnimation(Stage10Content.DoorLockSkeleton)).SetAnimation(DoorLockIdle, true);
        // The lock is the door's target 0: the reactions play the shot on its skeleton and hide it
        // when the door opens.
        door.Affecting(doorLock);
    }

    private static void Lift(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        var floors = new SceneObject[3];
        for (var f = 0; f < floors.Length; f++)
        {
            floors[f] = RoomPicture(room, "Room2_Floor_" + f, 0, StageRooms.CenterY, "s10_floor_" + f + "_back", 3200, 1478, shown: f == StartFloor, order: 0);
            // A floor's sign is the caption of its background, so it appears and vanishes with the
            // floor.
            floors[f].GetComponent<SpriteRenderer>()!.CaptionSource = FloorCaptions[f];
        }

        // The array must follow the floor numbers, because the call buttons receive it beside the
        // floors with a single floor index. The basement door leads to the darkroom, the lobby
        // door back to the office, and the last one clears the stage.
        var doors = new[]
        {
            ObjKit.Door(floors[0], "Door_Room2_0", -11, 0, Picture("s10_darkroom_door", 220, 560), Picture("s10_darkroom_door_open", 220, 560), Obj_Door.Direction.Next, room: 3).Object,
            ObjKit.Door(floors[1], "Door_Room2_1", -11, 0, Picture("s10_lobby_door", 220, 560), Picture("s10_lobby_door_open", 220, 560), Obj_Door.Direction.Prev, room: 1).Object,
            ObjKit.Door(floors[2], ExitDoor, -11, 0, Picture("s10_exit_door", 260, 600), Picture("s10_exit_door_open", 260, 600), Obj_Door.Direction.Clear).Object,
        };
        doors[2].GetComponent<SpriteRenderer>()!.CaptionSource = CaptionText.Shared("Exit");
        for (var f = 0; f < doors.Length; f++)
        {
            // Each door has an active flag of its own besides that of its floor, and it shows only
            // when both are set. A change of floor therefore has to switch the door as well as the
            // background.
            doors[f].SetActive(f == StartFloor);
        }

        Lobby(floors[1], stage);
        Basement(floors[0], stage);

        // Cabin, panel and call buttons hang on the room, not on a floor, so they stay in view
        // when the background changes.
        var cabin = Engine.Build.Object("Elevator", room).At(CabinX, StageRooms.CenterY).Sprite(Picture("s10_elevator", 400, 640), ObjKit.ObjectOrder).Object;
        var skeleton = cabin.AddComponent(new SkeletonAnimation(Stage10Content.ElevatorSkeleton));
        skeleton.SetAnimation(S10_ElevatorButton.Standing, true);
        Engine.Build.Object("CallPanel", room).At(PanelX, PanelY).Sprite(Picture("s10_call_panel", 120, 420), ObjKit.ObjectOrder);

        CallButton(room, room, 0, PanelY - 1.4f, skeleton, doors, floors);
        CallButton(room, room, 1, PanelY, skeleton, doors, floors);
        var socket = ObjKit.Place<Obj_ActiveChild>(room, ButtonSocket, PanelX, PanelY + 1.4f, Picture("s10_button_socket", 80, 80), order: 2);
        // The top call button is the socket's inactive child; this flag goes with the reveal row
        // that asks for s10_button in hand. Until then the second floor has no button to call it.
        socket.b_activeChild = true;
        var top = CallButton(socket.Object, room, 2, 0, skeleton, doors, floors);
        top.Object.SetActive(false);
    }

    private static S10_ElevatorButton CallButton(SceneObject parent, SceneObject room, int floor, float y, SkeletonAnimation cabin, SceneObject[] doors, SceneObject[] floors)
    {
        // Positions are relative to the parent: a button on the room needs the panel's x, while
        // the one inside the socket sits at the socket's own centre.
        var x = parent == room ? PanelX : 0f;
        var button = ObjKit.Place<S10_ElevatorButton>(parent, "ElevatorButton_" + floor, x, y, Picture("s10_call_button", 70, 70), order: 3);
        // Drops whatever Place has put in the list. The floor lock's buttons are treated the same
        // way.
        button.m_ObjColliderOffList.Clear();
        button.GetComponent<SpriteRenderer>()!.CaptionSource = CallCaptions[floor];
        button.m_FloorIndex = floor;
        button.m_SkeletalDoor = cabin;
        // Each button knows all doors and floors, not just its own, so a press can hide the
        // others; m_FloorIndex tells which pair is its own.
        button.m_DoorList.AddRange(doors);
        button.m_DoorBGList.AddRange(floors);
        button.m_ButtonOn = RoomPicture(button.Object, "ElevatorButton_" + floor + "_On", 0, 0, "s10_call_button_lit", 70, 70, shown: false, order: 4);
        return button;
    }

    private static void Lobby(SceneObject floor, InGame_Stage stage)
    {
        var lens = RoomPicture(floor, "desk_lens", -2, -1.3f, "s10_desk_lens", 60, 60, shown: false, order: 3);
        var lensLit = RoomPicture(floor, "desk_lens_lit", -2, -1.3f, "s10_desk_lens_lit", 60, 60, shown: false, order: 3);
        var paper = RoomPicture(floor, "desk_paper", -3.5f, -1.5f, "s10_desk_paper", 80, 60, shown: false, order: 3);
        var photo = RoomPicture(floor, "desk_photo", -3.5f, -1.5f, "s10_desk_photo", 80, 60, shown: false, order: 3);
        var clue = RoomPicture(floor, "desk_clue", -3.5f, -1.5f, "s10_desk_clue", 80, 60, shown: false, order: 3);
        // The indices are given explicitly, so the order of these pairs is free. Reports 3 to 6
        // leave at most one of paper, photo and clue visible; 6 hides all three.
        Stage10Popups.List.Opener(stage, floor, LightBox, -3, -1.7f, Picture("s10_light_box", 360, 160))
            .Affecting((Desk.Lens, lens), (Desk.LensLit, lensLit), (Desk.Paper, paper), (Desk.Photo, photo), (Desk.Clue, clue));

        ObjKit.Container(floor, "box_1", 3.5f, -4, Picture("s10_box_closed", 200, 120), Picture("s10_box_open", 200, 140),
            ObjKit.Item(floor, S10_Popup_3.Tweezers, 3.5f, -4, Picture(S10_Popup_3.Tweezers, 90, 30), hidden: true));
    }

    private static void Basement(SceneObject floor, InGame_Stage stage)
    {
        var lockObject = Engine.Build.Object("FloorLock", floor).At(-3, 2.2f).Add<S10_FloorPuzzle>(out var floorLock).Object;
        var hatch = RoomPicture(lockObject, "FloorHatch", 0, 0, "s10_floor_hatch", 200, 160, shown: true, order: 1);
        floorLock.m_SubDoor = hatch.AddComponent(new SkeletonAnimation(Stage10Content.HatchSkeleton));
        floorLock.m_SubDoor.SetAnimation(S10_FloorPuzzle.Shut, false);
        var pendant = ObjKit.Item(lockObject, S10_Popup_5.Pendant, 0, 0, Picture(S10_Popup_5.Pendant, 70, 70));
        floorLock.m_Pandent = pendant.GetComponent<Collider2D>();
        // The pendant sits at the hatch's place and cannot be taken while its collider is off; the
        // lock holds the collider in m_Pandent.
        floorLock.m_Pandent!.Enabled = false;
        for (var i = 0; i < 4; i++)
        {
            var normal = Picture("s10_floor_button", 80, 80);
            // The four buttons stand at -5.4, -3.8, -2.2 and -0.6, centred on -3, the x of the
            // lock above them.
            var button = ObjKit.Place<S10_FloorPuzzleButton>(floor, "FloorButton_" + i, -5.4f + (i * 1.6f), -1.5f, normal);
            button.m_ObjColliderOffList.Clear();
            button.m_Index = i;
            button.m_ButtonNormal = normal;
            button.m_ButtonHighlight = Picture("s10_floor_button_lit", 80, 80);
            button.m_ButtonSprite = button.GetComponent<SpriteRenderer>();
            // The buttons are marked 0 to 3, the numbers FloorOrderCaption uses, so the mark,
            // m_Index and the place in m_ButtonColliderList agree.
            button.m_ButtonSprite!.CaptionSource = Marks.Of(i);
            button.m_S10_FloorPuzzle = floorLock;
            floorLock.m_ButtonColliderList.Add(button.GetComponent<Collider2D>()!);
        }

        var placedPendant = RoomPicture(floor, "gunsafe_pendant", SafeX, 2.6f, "s10_gunsafe_pendant", 50, 50, shown: false, order: 3);
        var safeLamp = RoomPicture(floor, "gunsafe_lamp", SafeX + 1.1f, 2.6f, "s10_gunsafe_lamp", 40, 40, shown: false, order: 3);
        Stage10Popups.List.Opener(stage, floor, GunSafe, SafeX, 2.6f, Picture("s10_gunsafe_keypad", 160, 120))
            .Affecting(placedPendant, safeLamp);

        var button2 = ObjKit.Item(floor, "s10_button", SafeX, SafeY, Picture("s10_button", 60, 60));
        // The button item lies behind the safe's door and stays untouchable until the door's
        // reveal row switches on its collider.
        button2.GetComponent<Collider2D>()!.Enabled = false;
        var safeDoor = ObjKit.Place<Obj_ActiveChild>(floor, GunSafeDoor, SafeX, SafeY, Picture("s10_gunsafe_door", 300, 300), order: 3);
        Engine.Build.Object(GunSafeDoor + "_Opened", safeDoor.Object).At(-2.2f, 0).Sprite(Picture("s10_gunsafe_door_open", 80, 300), ObjKit.ObjectOrder).Inactive();
        safeDoor.b_canEnableSprite = true;
        safeDoor.b_activeChild = true;
        // Target 0 is the button and 1 the lamp. The door's row refuses with a rattle while target
        // 1 is hidden, and once the lamp shows it turns on the collider of target 0; swapping the
        // two would break both steps.
        safeDoor.Affecting(button2.Object, safeLamp);
    }

    private static void DarkroomRoom(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room3", root).At(StageRooms.RoomX(3), 0).Object;
        StageRooms.Background(room, "Room3_Back", "s10_room3_back", Stage10Content.Number, 3);
        ObjKit.Door(room, "Door_Room3", -11, 0, Picture("s10_darkroom_exit", 220, 560), Picture("s10_darkroom_exit_open", 220, 560), Obj_Door.Direction.Prev, room: 2);

        var drawerOpen = Picture("s10_darkroom_drawer_open", 260, 150);
        var drawer = ObjKit.Container(room, Darkroom, -6, -3, Picture("s10_darkroom_drawer_closed", 260, 120), drawerOpen);
        // The scratched order is tied to the open picture, so the same sprite object is kept in a
        // variable and used for both the drawer and its caption.
        PictureCaptions.On(drawer.Object, (drawerOpen, new Marks(FloorOrderCaption)));
        ObjKit.Container(room, "box2_1", -1.5f, -3.8f, Picture("s10_box2_closed", 200, 120), Picture("s10_box2_open", 200, 140),
            ObjKit.Item(room, S10_Popup_3.Developer, -1.5f, -3.8f, Picture(S10_Popup_3.Developer, 60, 90), hidden: true));

        // This opener affects nothing in the room, and the tray accordingly has no success row in
        // the reactions.
        Stage10Popups.List.Opener(stage, room, Tray, 3, -2.5f, Picture("s10_dev_tray", 320, 120));

        var lens = RoomPicture(room, "laser_lens", 8, 1, "s10_laser_lens", 60, 60, shown: true, order: 2);
        var beam = RoomPicture(room, "laser_beam", 8, 1, "s10_laser_beam", 300, 40, shown: true, order: 3);
        // The beam is passed before the lens although it is made after it: success 0 hides target
        // 0, the beam, and success 1 hides the lens.
        Stage10Popups.List.Opener(stage, room, Laser, 8, 1, Picture("s10_laser_niche", 320, 240)).Affecting(beam, lens);
    }

    /// <summary>
    /// Makes a picture without any reaction of its own, placed relative to its parent. With shown
    /// false it starts inactive, and whoever holds the returned object or has it as a target must
    /// activate it.
    /// </summary>
    private static SceneObject RoomPicture(SceneObject parent, string name, float x, float y, string picture, int width, int height, bool shown, int order)
    {
        var builder = Engine.Build.Object(name, parent).At(x, y).Sprite(Picture(picture, width, height), order);
        if (!shown)
        {
            builder.Inactive();
        }

        return builder.Object;
    }
}
