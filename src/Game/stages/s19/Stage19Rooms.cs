/*
 * Builds the stage's object tree, one method per room, under a root that carries the InGame_Stage
 * component. Objects that change the room get a numbered list of their targets through Affecting;
 * the nested constant classes name those numbers, and Stage19Reactions uses them in its rows.
 * Visible progress is made of overlays stacked at one place, of which some start hidden, so each
 * row shows one and hides another. Some overlays stand in two lists, and this is how a step at one
 * popup reaches the next one. Targets must therefore exist before the objects that list them.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// "Prefab/Stage_19": the cell (room 1) with the key box, the locked cabinet and the charged door under its sensor;
/// the workshop (room 2) with the speaker, the drawer, the coat cabinet, the switchboard, the x-ray board, the generator
/// and the keypad of the lab door; and the lab (room 3) with the two crates, the note box, the guarded lever and the
/// shutter over the plant bench, the guarded bottle, the glass case and the exit with its DNA lock. The popup objects
/// take their places in the stage's popup order from <see cref="Stage19Popups.List"/>.
/// </summary>
public static class Stage19Rooms
{
    /// <summary>
    /// These constants serve as scene object names, as keys of the reaction rows and, for the six
    /// popup objects, as the keys paired with builders in Stage19Popups.
    /// </summary>
    public const string KeyBox = "Popup_Keybox";
    public const string Switchboard = "Popup_Switchboard";
    public const string XrayBoard = "Popup_Xrayboard";
    public const string Generator = "Popup_Generator";
    public const string DoorLock = "Popup_Door_lock";
    public const string ExitLock = "Popup_ClearDoorLock";
    public const string Cabinet = "cabinet";
    public const string Speaker = "speaker_1";
    public const string Sensor = "sensor_1";
    public const string SecretGlass = "secret_glass_1";
    public const string CoatCabinet = "cabinet_1";
    public const string Drawer = "drawer_1";
    public const string CellDoor = "Door_Room1";
    public const string LabDoor = "Door_Room2";
    public const string Exit = "Door_Room_Clear";
    public const string Bottle = "S19_Bottle";
    public const string Lever = "S19_Lever";
    public const string Plant = "S19_Plant";
    public const string SecretPlant = "S19_Secret_Plant";
    /// <summary>
    /// One reaction row covers all four, but the rooms pick them by index: 0 is the cell's box, 1
    /// and 2 are the lab's crates and 3 is its wall box. Reordering them swaps the names of those
    /// objects.
    /// </summary>
    public static readonly string[] Boxes = ["box_1", "box1_1", "box2_1", "box_3_1"];

    /// <summary>The sign on the cell door: it shocks whoever touches it until its sensor is hit.</summary>
    public static readonly CaptionText DoorSignCaption = CaptionText.Stage(19, "DoorSign");

    /// <summary>The start-up order on the poster beside the generator.</summary>
    public static readonly CaptionText GeneratorCaption = CaptionText.Stage(19, "GeneratorPoster");

    /// <summary>The note in the small wall box of the lab: how the exit lock marks a digit.</summary>
    public static readonly CaptionText MarksCaption = CaptionText.Stage(19, "MarksNote");

    /// <summary>The film on the lit board: the lab door's code.</summary>
    public const string FilmCaption = "3 6 7 2 8";

    /// <summary>
    /// The key is visible from the start and the magnet is not. Step 0 of the popup shows the
    /// magnet, and step 1 hides both.
    /// </summary>
    public static class KeyBoxObjects
    {
        public const int Key = 0;
        public const int Magnet = 1;
    }

    /// <summary>
    /// XrayPower and XrayLit are the very objects the x-ray board lists as Power and Lit. The
    /// switchboard's row only tests XrayLit and never changes it.
    /// </summary>
    public static class SwitchboardObjects
    {
        public const int CoverClosed = 0;
        public const int CoverOpen = 1;
        public const int LeverOff = 2;
        public const int LeverOn = 3;
        public const int XrayLampDead = 4;
        public const int XrayPower = 5;
        public const int LampOff = 6;
        public const int LampOn = 7;
        public const int GeneratorPower = 8;
        public const int XrayLit = 9;
    }

    /// <summary>
    /// Dark and Lit replace each other, and so do FilmDark and FilmLit, but both films stay hidden
    /// until one is put on the board. Power is only tested by the board's own rows; the switchboard
    /// shows it.
    /// </summary>
    public static class XrayObjects
    {
        public const int Dark = 0;
        public const int Lit = 1;
        public const int FilmDark = 2;
        public const int FilmLit = 3;
        public const int Power = 4;
        public const int SwitchDown = 5;
    }

    /// <summary>
    /// Power is shown by the switchboard and tested when this popup opens. KeypadPower is the same
    /// object as the door lock's Power.
    /// </summary>
    public static class GeneratorObjects
    {
        public const int Running = 0;
        public const int Power = 1;
        public const int KeypadPower = 2;
    }

    public static class DoorLockObjects
    {
        public const int Power = 0;
        public const int Door = 1;
    }

    /// <summary>
    /// Step 1 of the exit lock swaps the two monitors and shows the sample, and step 2 opens the
    /// door.
    /// </summary>
    public static class ExitLockObjects
    {
        public const int MonitorDark = 0;
        public const int MonitorLit = 1;
        public const int ReaderOpen = 2;
        public const int SampleIn = 3;
        public const int Door = 4;
    }

    public static class LeverObjects
    {
        public const int Plant = 0;
        public const int ShutterDown = 1;
        public const int ShutterUp = 2;
        public const int HandleDown = 3;
        public const int Lamp = 4;
    }

    /// <summary>
    /// The hammer's row turns on the collider of the first object and shows the second.
    /// </summary>
    public static class SecretGlassObjects
    {
        public const int SecretPlant = 0;
        public const int Shards = 1;
    }

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    /// <summary>
    /// The stage component is added before the rooms because their popup openers are given it.
    /// Doors name their target room by number, so no room needs another one to be built first.
    /// </summary>
    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_19").Add<InGame_Stage>(out var stage).Object;
        Cell(root, stage);
        Workshop(root, stage);
        Lab(root, stage);
        return root;
    }

    /// <summary>
    /// Adds a picture at a position relative to its parent, drawn the given number of steps above
    /// the common object order. It starts hidden unless shown is set, so a caller has to ask for
    /// the overlays that make up the opening state.
    /// </summary>
    private static SceneObject Overlay(SceneObject parent, string name, float x, float y, Sprite picture, int above = 1, bool shown = false, ITextSource? caption = null)
    {
        var built = Engine.Build.Object(name, parent).At(x, y).Sprite(picture, ObjKit.ObjectOrder + above);
        if (caption is not null)
        {
            built.Object.GetComponent<SpriteRenderer>()!.CaptionSource = caption;
        }

        return shown ? built.Object : built.Inactive().Object;
    }

    private static void Cell(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s19_room1_back", Stage19Content.Number, 1);

        ObjKit.Container(room, Boxes[0], -6.5f, -3.8f, Picture("s19_box", 240, 150), Picture("s19_box_open", 240, 150),
            ObjKit.Item(room, S19_Popup_1.Magnet, -6.5f, -3.9f, Picture(S19_Popup_1.Magnet, 80, 60), hidden: true));

        // Key (2) and magnet (3) lie over the key box at the same point, so the magnet covers the
        // key when both are shown.
        var key = Overlay(room, "Popup_Keybox_key", -2, 1.4f, Picture("s19_keybox_key", 60, 30), above: 2, shown: true);
        var magnet = Overlay(room, "Popup_Keybox_magnet", -2, 1.4f, Picture("s19_keybox_magnet", 70, 40), above: 3);
        Stage19Popups.List.Opener(stage, room, KeyBox, -2, 1.4f, Picture("s19_keybox", 220, 160))
            .Affecting((KeyBoxObjects.Key, key), (KeyBoxObjects.Magnet, magnet));

        var cabinet = ObjKit.Place<Obj_ActiveChild>(room, Cabinet, 3, -2.6f, Picture("s19_locker", 300, 360));
        // True goes with a child picture that starts inactive, as here, on the speaker and on the
        // sensor. The glass case in the lab sets false, and its child starts visible.
        cabinet.b_activeChild = true;
        var open = Engine.Build.Object("cabinet_open", cabinet.Object).Sprite(Picture("s19_locker_open", 300, 360), ObjKit.ObjectOrder + 1).Inactive().Object;
        // The bow is a child of the open-cabinet picture, so it stays out of sight until that
        // picture is shown.
        var bow = ObjKit.Item(open, "s9_bow_2", 0, -0.4f, Picture("s9_bow_2", 160, 80));
        // Being visible is not enough to take the bow: the cabinet's row turns this collider on
        // with ColliderOn(0), and the 0 is the bow's place in the list below.
        bow.GetComponent<BoxCollider2D>()!.Enabled = false;
        cabinet.Affecting(bow.Object);

        var door = ObjKit.Door(room, CellDoor, 9, 0, Picture("s19_cell_door", 300, 600), Picture("s19_cell_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
        // No item opens this door directly. The sensor's row unlocks it through place 0 of the
        // sensor's list, and until then touching it runs the refused steps, which cause damage.
        door.m_isPuzzleLock = true;
        Overlay(room, "cell_door_sign", 5.7f, 1.2f, Picture("s19_sign_voltage", 340, 230), shown: true, caption: DoorSignCaption);
        var sensor = ObjKit.Place<Obj_ActiveChild>(room, Sensor, 9, 4.6f, Picture("s19_sensor", 120, 70));
        sensor.b_activeChild = true;
        Engine.Build.Object("sensor_hit", sensor.Object).Sprite(Picture("s19_sensor_hit", 120, 70), ObjKit.ObjectOrder + 1).Inactive();
        sensor.Affecting(door.Object);
    }

    private static void Workshop(SceneObject root, InGame_Stage stage)
    {
        // Positions inside the room count from this offset, so objects keep small coordinates like
        // those of the first room.
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s19_room2_back", Stage19Content.Number, 2);
        ObjKit.Door(room, "Door_Room2_1", -9.4f, 0, Picture("s19_workshop_door", 300, 600), Picture("s19_workshop_door_open", 300, 600), Obj_Door.Direction.Prev, room: 1);

        var speaker = ObjKit.Place<Obj_ActiveChild>(room, Speaker, -6.5f, 3.6f, Picture("s19_speaker", 220, 220));
        speaker.b_activeChild = true;
        Engine.Build.Object("speaker_cut", speaker.Object).Sprite(Picture("s19_speaker_cut", 220, 220), ObjKit.ObjectOrder + 1).Inactive();
        // The speaker isn't built as a container, so its hidden wire is assigned here by hand
        // instead of being passed as an argument.
        speaker.hided_Obj_Items = [ObjKit.Item(room, S19_Popup_2.Wire, -6.5f, 3.4f, Picture(S19_Popup_2.Wire, 120, 60), hidden: true)];

        ObjKit.Container(room, Drawer, -6.5f, -2.6f, Picture("s19_drawer", 260, 90), Picture("s19_drawer_open", 260, 130),
            ObjKit.Item(room, S19_Plant.Knife, -6.5f, -2.7f, Picture(S19_Plant.Knife, 120, 40), hidden: true));

        var coats = ObjKit.Container(room, CoatCabinet, -2.8f, -2.2f, Picture("s19_coat_cabinet", 300, 420), Picture("s19_coat_cabinet_open", 300, 420),
            ObjKit.Item(room, S19_Popup_3.Film, -2.8f, -2.4f, Picture(S19_Popup_3.Film, 120, 90), hidden: true));
        // The coat hangs in front of the cabinet at the start. As the only object in the list it
        // has number 0, which the cabinet's row hides if it is still shown.
        coats.Affecting(Overlay(room, "cabinet_1_coat", -2.8f, -2, Picture("s19_lab_coat", 200, 360), above: 3, shown: true));

        var dark = Overlay(room, "xray_dark", 4.6f, 2.8f, Picture("s19_xray_dark", 260, 200), shown: true);
        var lit = Overlay(room, "xray_lit", 4.6f, 2.8f, Picture("s19_xray_lit", 260, 200));
        var filmDark = Overlay(room, "xray_film_dark", 4.6f, 2.8f, Picture("s19_xray_film_dark", 200, 150), above: 2);
        var filmLit = Overlay(room, "xray_film_lit", 4.6f, 2.8f, Picture("s19_xray_film_lit", 200, 150), above: 2, caption: new Marks(FilmCaption));
        // Drawn one step above the dead lamp that SwitchboardWall puts at the same point. It is
        // the sign of power that the x-ray popup's row looks for.
        var xrayPower = Overlay(room, "xray_power", 6, 4.1f, Picture("s19_lamp_green", 40, 40), above: 2);
        // Shown from the start to agree with the dark board: step 0 shows both this and the dark
        // picture, and step 1 hides both.
        var switchDown = Overlay(room, "xray_switch_down", 6, 1.6f, Picture("s19_xray_switch_down", 40, 60), above: 2, shown: true);
        Stage19Popups.List.Opener(stage, room, XrayBoard, 4.6f, 2.8f, Picture("s19_xray_frame", 300, 260)).Affecting(
            (XrayObjects.Dark, dark), (XrayObjects.Lit, lit), (XrayObjects.FilmDark, filmDark), (XrayObjects.FilmLit, filmLit),
            (XrayObjects.Power, xrayPower), (XrayObjects.SwitchDown, switchDown));

        Overlay(room, "generator_poster", 1, -0.6f, Picture("s19_poster", 340, 240), shown: true, caption: GeneratorCaption);
        var running = Overlay(room, "generator_running", 4.4f, -3.2f, Picture("s19_generator_running", 300, 220), above: 2);
        var generatorPower = Overlay(room, "generator_power", 5.4f, -2.2f, Picture("s19_lamp_green", 40, 40), above: 3);
        // Created before both openers because it goes into two lists: the generator shows it, and
        // the door lock tests it when it opens.
        var keypadPower = Overlay(room, "door_lock_power", 7.2f, 1.6f, Picture("s19_lamp_green", 30, 30), above: 3);
        Stage19Popups.List.Opener(stage, room, Generator, 4.4f, -3.2f, Picture("s19_generator", 300, 220))
            .Affecting((GeneratorObjects.Running, running), (GeneratorObjects.Power, generatorPower), (GeneratorObjects.KeypadPower, keypadPower));

        var labDoor = ObjKit.Door(room, LabDoor, 9.4f, 0, Picture("s19_lab_door", 300, 600), Picture("s19_lab_door_open", 300, 600), Obj_Door.Direction.Next, room: 3);
        labDoor.m_isPuzzleLock = true;
        Stage19Popups.List.Opener(stage, room, DoorLock, 7.2f, 0.6f, Picture("s19_door_keypad", 80, 120))
            .Affecting((DoorLockObjects.Power, keypadPower), (DoorLockObjects.Door, labDoor.Object));
        // Comes after the x-ray board and the generator because the switchboard's list needs three
        // of the overlays made for them.
        SwitchboardWall(room, stage, xrayPower, lit, generatorPower);
    }

    /// <summary>The switchboard powers the x-ray board, the workshop's lamp and the generator.</summary>
    private static void SwitchboardWall(SceneObject room, InGame_Stage stage, SceneObject xrayPower, SceneObject xrayLit, SceneObject generatorPower)
    {
        // The closed cover (3) hides the lever (2), which can therefore be shown from the start.
        // Once step 0 swaps the covers, the lever is seen against the open one (1).
        var coverClosed = Overlay(room, "switchboard_cover", 1, 2.8f, Picture("s19_switchboard_cover", 200, 240), above: 3, shown: true);
        var coverOpen = Overlay(room, "switchboard_open", 1, 2.8f, Picture("s19_switchboard_open", 200, 240), above: 1);
        var leverOff = Overlay(room, "switchboard_lever_off", 1, 2.8f, Picture("s19_switchboard_lever_off", 60, 80), above: 2, shown: true);
        var leverOn = Overlay(room, "switchboard_lever_on", 1, 2.8f, Picture("s19_switchboard_lever_on", 60, 80), above: 2);
        // Shares its place with the green x-ray lamp. The lever's step hides this one and shows
        // the other, unless the board is already lit.
        var dead = Overlay(room, "xray_lamp_dead", 6, 4.1f, Picture("s19_lamp_dead", 40, 40), above: 1, shown: true);
        var lampOff = Overlay(room, "ceiling_lamp_off", 2, 6, Picture("s19_ceiling_lamp_off", 200, 80), shown: true);
        var lampOn = Overlay(room, "ceiling_lamp_on", 2, 6, Picture("s19_ceiling_lamp_on", 200, 80));
        Stage19Popups.List.Opener(stage, room, Switchboard, 1, 2.8f, Picture("s19_switchboard", 220, 260)).Affecting(
            (SwitchboardObjects.CoverClosed, coverClosed), (SwitchboardObjects.CoverOpen, coverOpen), (SwitchboardObjects.LeverOff, leverOff),
            (SwitchboardObjects.LeverOn, leverOn), (SwitchboardObjects.XrayLampDead, dead), (SwitchboardObjects.XrayPower, xrayPower),
            (SwitchboardObjects.LampOff, lampOff), (SwitchboardObjects.LampOn, lampOn), (SwitchboardObjects.GeneratorPower, generatorPower),
            (SwitchboardObjects.XrayLit, xrayLit));
    }

    private static void Lab(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room3", root).At(StageRooms.RoomX(3), 0).Object;
        StageRooms.Background(room, "Room3_Back", "s19_room3_back", Stage19Content.Number, 3);
        ObjKit.Door(room, "Door_Room3", -9.4f, 0, Picture("s19_lab_door_back", 300, 600), Picture("s19_lab_door_back_open", 300, 600), Obj_Door.Direction.Prev, room: 2);

        ObjKit.Container(room, Boxes[1], -7, -3.8f, Picture("s19_crate", 240, 160), Picture("s19_crate_open", 240, 160),
            ObjKit.Item(room, S19_Plant.Hammer, -7, -3.9f, Picture(S19_Plant.Hammer, 120, 60), hidden: true));
        ObjKit.Container(room, Boxes[2], -4.4f, -3.8f, Picture("s19_crate", 240, 160), Picture("s19_crate_open", 240, 160),
            ObjKit.Item(room, GuardedObject.Taser, -4.4f, -3.9f, Picture(GuardedObject.Taser, 120, 60), hidden: true));
        // The same sprite object is used as the box's open picture and as the key of its caption,
        // so the note's text goes with the open box and not with the closed one. This box holds no
        // item.
        var noteOpen = Picture("s19_wallbox_open", 360, 220);
        var wallBox = ObjKit.Container(room, Boxes[3], -7, 3.4f, Picture("s19_wallbox", 200, 140), noteOpen);
        PictureCaptions.On(wallBox.Object, (noteOpen, MarksCaption));

        SecretCase(room);
        Bench(room);
        BottleGuard(room);

        // The only door of the stage built with Direction.Clear, and so without a target room.
        // Like the lab door it is opened by a popup step, here step 2 of the exit lock.
        var exit = ObjKit.Door(room, Exit, 9.4f, 0, Picture("s19_exit_door", 300, 600), Picture("s19_exit_door_open", 300, 600), Obj_Door.Direction.Clear);
        exit.m_isPuzzleLock = true;
        var monitorDark = Overlay(room, "exit_monitor_dark", 7.2f, 1.6f, Picture("s19_exit_monitor_dark", 100, 70), above: 2, shown: true);
        var monitorLit = Overlay(room, "exit_monitor_lit", 7.2f, 1.6f, Picture("s19_exit_monitor_lit", 100, 70), above: 2);
        var readerOpen = Overlay(room, "exit_reader_open", 7.2f, 0.2f, Picture("s19_exit_reader_open", 100, 80), above: 2);
        var sampleIn = Overlay(room, "exit_reader_sample", 7.2f, 0.2f, Picture("s19_exit_reader_sample", 100, 80), above: 3);
        Stage19Popups.List.Opener(stage, room, ExitLock, 7.2f, 0.9f, Picture("s19_exit_lock", 120, 220)).Affecting(
            (ExitLockObjects.MonitorDark, monitorDark), (ExitLockObjects.MonitorLit, monitorLit), (ExitLockObjects.ReaderOpen, readerOpen),
            (ExitLockObjects.SampleIn, sampleIn), (ExitLockObjects.Door, exit.Object));
    }

    /// <summary>
    /// Sets up a chain of locks: the hammer breaks the glass and turns on the plant's collider,
    /// then two taser shots open the plant, and the plant turns on the secret item. Drawing order
    /// follows the same chain, with the plant at 2, the item at 3 and the glass front at 4.
    /// </summary>
    private static void SecretCase(SceneObject room)
    {
        var glass = ObjKit.Place<Obj_ActiveChild>(room, SecretGlass, -3.6f, 3.2f, Picture("s19_glass_case", 260, 260));
        // The child is the intact glass front, which starts visible, so the flag is the opposite
        // of the cabinet's.
        glass.b_activeChild = false;
        Engine.Build.Object("secret_glass_front", glass.Object).Sprite(Picture("s19_glass_front", 260, 260), ObjKit.ObjectOrder + 4);

        var plant = ObjKit.Place<S19_Secret_Plant>(room, SecretPlant, -3.6f, 3.1f, Picture("s19_secret_plant", 180, 200), order: ObjKit.ObjectOrder + 2);
        // The plant looks after its own collider: Ani_4_End turns it off after the second shot,
        // while the first shot must leave it on.
        plant.m_ObjColliderOffList.Clear();
        // Stays off until the glass is broken, so the taser can't be used on the plant through the
        // case.
        plant.GetComponent<BoxCollider2D>()!.Enabled = false;
        var skeleton = plant.Object.AddComponent(new SkeletonAnimation(Stage19Content.SecretPlantSkeleton));
        // IsCanFind compares the current animation with Closed and Shaken, so the plant has to
        // start in Closed or the first shot would never be accepted.
        skeleton.SetAnimation(S19_Secret_Plant.Closed, false);
        plant.m_Skeletal_Secret_Plant = skeleton;
        // Closed has no entry because the picture given to Place already shows it. Both shots
        // share one picture.
        SkeletonLooks.On(plant.Object,
            (S19_Secret_Plant.FirstShot, Picture("s19_secret_plant_shot", 180, 200)),
            (S19_Secret_Plant.Shaken, Picture("s19_secret_plant_shaken", 180, 200)),
            (S19_Secret_Plant.SecondShot, Picture("s19_secret_plant_shot", 180, 200)),
            (S19_Secret_Plant.Open, Picture("s19_secret_plant_open", 180, 200)));

        var item = ObjKit.Item(room, Stage19Content.SecretItem, -3.6f, 3.1f, Picture(Stage19Content.SecretItem, 100, 60), secret: true);
        var itemPicture = item.Object.GetComponent<SpriteRenderer>()!;
        itemPicture.SortingOrder = ObjKit.ObjectOrder + 3;
        // Picture and collider are turned off while the item's object stays active, because
        // Ani_4_End enables just these two components. It finds the picture through the collider,
        // so both must sit on the same object.
        itemPicture.Enabled = false;
        plant.m_SecretCollider = item.GetComponent<BoxCollider2D>();
        plant.m_SecretCollider!.Enabled = false;

        var shards = Overlay(room, "secret_glass_shards", -3.6f, 2, Picture("s19_glass_shards", 260, 60), above: 4);
        glass.Affecting((SecretGlassObjects.SecretPlant, plant.Object), (SecretGlassObjects.Shards, shards));
    }

    /// <summary>
    /// Builds the plant before the lever because the lever's list includes it. The shutter at 4 is
    /// drawn over everything on the bench, and its 440 by 300 picture is larger than the 200 by 240
    /// pot behind it.
    /// </summary>
    private static void Bench(SceneObject room)
    {
        Overlay(room, "plant_bench", 2.4f, -3.6f, Picture("s19_bench", 420, 120), above: 0, shown: true);
        var plant = ObjKit.Place<S19_Plant>(room, Plant, 2.4f, -2.2f, Picture("s19_plant_pot", 200, 240));
        plant.m_ObjColliderOffList.Clear();
        // The pot can't be tapped behind the closed shutter. It is entry 0 of the lever's list,
        // which gives the lever access to it.
        plant.GetComponent<BoxCollider2D>()!.Enabled = false;
        // Whole and cut plant form one pair, whole and broken glass another. They are children of
        // the pot, so their offsets count from it, and the glass (2) lies over the plant (1).
        plant.m_Plant_Item = Overlay(plant.Object, "plant_whole", 0, 0.3f, Picture("s19_plant", 160, 180), above: 1, shown: true);
        plant.m_PlantBroken = Overlay(plant.Object, "plant_cut", 0, -0.3f, Picture("s19_plant_cut", 160, 80), above: 1);
        plant.m_Glass_1 = Overlay(plant.Object, "plant_glass", 0, 0.2f, Picture("s19_plant_glass", 200, 240), above: 2, shown: true);
        plant.m_Glass_2 = Overlay(plant.Object, "plant_glass_broken", 0, -0.8f, Picture("s19_plant_glass_broken", 200, 60), above: 2);

        var shutterDown = Overlay(room, "shutter_down", 2.4f, -2.2f, Picture("s19_shutter_down", 440, 300), above: 4, shown: true);
        var shutterUp = Overlay(room, "shutter_up", 2.4f, 0.2f, Picture("s19_shutter_up", 440, 60), above: 4);
        // Stands at the same point as the guarded lever and is drawn three steps above the common
        // order, so it covers the guard's picture there once it is shown.
        var handleDown = Overlay(room, "lever_handle_down", -0.6f, 0, Picture("s19_lever_down", 80, 120), above: 3);
        var lamp = Overlay(room, "shutter_lamp", -0.6f, 1.4f, Picture("s19_lamp_green", 40, 40), above: 3);

        var lever = ObjKit.Place<S19_Lever>(room, Lever, -0.6f, 0, Picture("s19_lever_guard", 260, 340));
        lever.m_ObjColliderOffList.Clear();
        var skeleton = lever.Object.AddComponent(new SkeletonAnimation(Stage19Content.LeverSkeleton));
        skeleton.SetAnimation(GuardedObject.Idle, true);
        lever.m_Skeletal_Lever = skeleton;
        // Gives a picture for each of the four animations in LeverSkeleton. An animation added
        // there needs an entry here to have a look of its own.
        SkeletonLooks.On(lever.Object,
            (GuardedObject.Idle, Picture("s19_lever_guard", 260, 340)),
            (GuardedObject.Striking, Picture("s19_lever_guard_strike", 260, 340)),
            (GuardedObject.Stunned, Picture("s19_lever_guard_stunned", 260, 340)),
            (S19_Lever.Pulled, Picture("s19_lever_pulled", 260, 340)));
        lever.Affecting((LeverObjects.Plant, plant.Object), (LeverObjects.ShutterDown, shutterDown), (LeverObjects.ShutterUp, shutterUp),
            (LeverObjects.HandleDown, handleDown), (LeverObjects.Lamp, lamp));
    }

    /// <summary>
    /// Places the guard and the tube it watches over, and hands the tube's collider to the guard,
    /// which holds it in m_Item_Bottle.
    /// </summary>
    private static void BottleGuard(SceneObject room)
    {
        var guard = ObjKit.Place<S19_Bottle>(room, Bottle, 4.8f, 2.2f, Picture("s19_bottle_guard", 260, 340));
        guard.m_ObjColliderOffList.Clear();
        var skeleton = guard.Object.AddComponent(new SkeletonAnimation(Stage19Content.BottleSkeleton));
        skeleton.SetAnimation(GuardedObject.Idle, true);
        guard.m_Skeletal_Bottle = skeleton;
        SkeletonLooks.On(guard.Object,
            (GuardedObject.Idle, Picture("s19_bottle_guard", 260, 340)),
            (GuardedObject.Striking, Picture("s19_bottle_guard_strike", 260, 340)),
            (GuardedObject.Stunned, Picture("s19_bottle_guard_stunned", 260, 340)));

        var bottle = ObjKit.Item(room, Stage19Content.Tube, 4.8f, 1.6f, Picture(Stage19Content.Tube, 60, 100));
        // Draws the tube in front of the guard, whose picture covers the same spot.
        bottle.Object.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 2;
        guard.m_Item_Bottle = bottle.GetComponent<BoxCollider2D>();
        // The tube is visible from the start but can't be picked up while this collider is off.
        // The secret item differs in that its picture is hidden as well.
        guard.m_Item_Bottle!.Enabled = false;
    }
}
