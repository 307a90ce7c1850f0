using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S02;

/// <summary>
/// "Prefab/Stage_2": the control room (room 1) with the desk, the dark screen, the number box and the steel plate over
/// the arrow screen; the machine room (room 2) with the poison machine, the block press, the dark hole, the bell, the
/// storeroom shutter and the card reader of the hidden door; and the storeroom (room 3) with the key press and the exit.
/// The popup objects take their places in the stage's popup order from <see cref="Stage02Popups.List"/>.
/// </summary>
public static class Stage02Rooms
{
    public const string Papers = "papers_1";
    public const string DarkScreen = "monitor_1";
    public const string NumberBox = "box_1_1";
    public const string SteelPlateName = "steelplate_1";
    public const string ArrowScreen = "monitor_2";
    public const string MachineName = "Machine";
    public const string BlockPress = "machinepress_1";
    public const string KeyPress = "machinepress_2";
    public const string Hole = "hole_1";
    public const string BellName = "bell_1";
    public const string CardReader = "cardpos_light_1";
    public const string Usim = "s2_usim";
    public const string MachineKeyItem = "s2_machin_key";

    /// <summary>What the lit screen shows: the number of the number box.</summary>
    public static readonly Marks ScreenCaption = new(S2_PuzzlePopup_3.m_Solution);

    /// <summary>
    /// Where the steel door and its lamp stand: far enough from the right edge that the in-game buttons' column leaves
    /// both in sight and within reach.
    /// </summary>
    private const float DoorX = 6.4f;

    /// <summary>How far each paper slides aside, in world units.</summary>
    public static readonly Vector3[] PaperAside = [new(-1.6f, 0.4f, 0), new(1.6f, -0.3f, 0)];

    /// <summary>The machine's affected objects.</summary>
    public static class Machine
    {
        /// <summary>Its control panel, lit once the block press is cleared.</summary>
        public const int PanelOn = 0;

        /// <summary>The gas it leaks until it is stopped.</summary>
        public const int Gas = 1;
    }

    /// <summary>The room bell's affected objects.</summary>
    public static class Bell
    {
        /// <summary>The machine's stop lamp: while it is lit the bell's button lights.</summary>
        public const int Lamp = 0;

        /// <summary>The storeroom shutter the answered bell opens.</summary>
        public const int Shutter = 1;
    }

    /// <summary>The card reader's affected objects.</summary>
    public static class CardReaderDoor
    {
        public const int Door = 0;
    }

    /// <summary>The arrow screen's affected objects.</summary>
    public static class ArrowScreenShows
    {
        /// <summary>The lamp over the control-room door that frees it.</summary>
        public const int DoorLamp = 0;

        public const int Solved = 1;
    }

    /// <summary>The block press's affected objects.</summary>
    public static class BlockPressShows
    {
        public const int Jammed = 0;

        /// <summary>The machine's control panel.</summary>
        public const int PanelOn = 1;
    }

    /// <summary>The number box's affected objects.</summary>
    public static class NumberBoxShows
    {
        public const int Open = 0;
    }

    /// <summary>The control-room door's affected objects.</summary>
    public static class ControlRoomDoor
    {
        public const int Lamp = 0;
    }

    /// <summary>A door's key, turned in its lock once the door is unlocked, until the door opens: its affected object.</summary>
    public const int KeyInLock = 0;

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_2").Add<InGame_Stage>(out var stage).Object;
        ControlRoom(root, stage);
        MachineRoom(root, stage);
        Storeroom(root);
        return root;
    }

    private static void ControlRoom(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s2_room1_back", Stage02Content.Number, 1);

        var blotter = ObjKit.Place<S2_Papers>(room, Papers, -8, -1.5f, Picture("s2_desk_blotter", 360, 160));
        var usim = ObjKit.Item(room, Usim, -8, -1.5f, Picture(Usim, 50, 40));
        var usimCollider = usim.GetComponent<BoxCollider2D>()!;
        usimCollider.Enabled = false;
        blotter.m_Usim = usimCollider;
        blotter.m_Paper_1 = Paper(blotter.Object, "Paper_1", 0, PaperAside[0]);
        blotter.m_Paper_2 = Paper(blotter.Object, "Paper_2", 1, PaperAside[1]);

        ObjKit.Container(room, "draw_1", -4, -3, Picture("s2_drawer_closed", 260, 90), Picture("s2_drawer_open", 260, 130),
            ObjKit.Item(room, "s2_phone_1", -4, -3.2f, Picture("s2_phone_1", 50, 80), hidden: true));
        ObjKit.Container(room, "cabinet_1", 2.5f, -2.5f, Picture("s2_cabinet_closed", 300, 300), Picture("s2_cabinet_open", 300, 300),
            ObjKit.Item(room, "s2_helmet", 2.5f, -2.8f, Picture("s2_helmet", 120, 90), hidden: true));
        ObjKit.Container(room, "distributingboard_1", -11, 2, Picture("s2_board_closed", 200, 260), Picture("s2_board_open", 200, 260));
        ObjKit.Container(room, "box_1", -1, -4.3f, Picture("s2_box_closed", 200, 120), Picture("s2_box_open", 200, 120));

        var screen = ObjKit.Place<Obj_ActiveChild>(room, DarkScreen, -2, 3, Picture("s2_monitor_dark", 300, 200));
        screen.b_activeChild = true;
        var code = Engine.Build.Object("monitor_1_on", screen.Object).Sprite(Picture("s2_monitor_code", 300, 200), ObjKit.ObjectOrder + 1).Inactive().Object;
        code.GetComponent<SpriteRenderer>()!.CaptionSource = ScreenCaption;

        var openBox = Engine.Build.Object("box_1_1_open", room).At(-6, 1).Sprite(Picture("s2_numberbox_open", 200, 140), ObjKit.ObjectOrder + 1).Inactive().Object;
        Stage02Popups.List.Opener(stage, room, NumberBox, -6, 1, Picture("s2_numberbox", 200, 140)).Affecting((NumberBoxShows.Open, openBox));

        var doorLamp = Engine.Build.Object("door_lamp_1", room).At(DoorX, 3.6f).Sprite(Picture("s2_door_lamp_green", 60, 60), ObjKit.ObjectOrder).Inactive().Object;
        var plate = ObjKit.Place<Obj_ActiveChild>(room, SteelPlateName, 3.3f, 1, Picture("s2_steelplate", 320, 240), order: ObjKit.ObjectOrder + 1);
        plate.b_canEnableSprite = true;
        plate.b_activeChild = true;
        var arrowScreen = Stage02Popups.List.Opener(stage, plate.Object, ArrowScreen, 0, 0, Picture("s2_arrow_screen", 300, 220));
        arrowScreen.Object.SetActive(false);
        arrowScreen.m_ObjColliderOffList.Add(arrowScreen.GetComponent<BoxCollider2D>()!);
        var solved = Engine.Build.Object("monitor_2_solved", arrowScreen.Object).Sprite(Picture("s2_arrow_screen_solved", 300, 220), ObjKit.ObjectOrder + 1).Inactive().Object;
        solved.GetComponent<SpriteRenderer>()!.CaptionSource = CaptionText.Shared("Ok");
        arrowScreen.Affecting((ArrowScreenShows.DoorLamp, doorLamp), (ArrowScreenShows.Solved, solved));

        ObjKit.Door(room, "Door_Room1", DoorX, 0, Picture("s2_steel_door", 300, 600), Picture("s2_steel_door_open", 300, 600), Obj_Door.Direction.Next, room: 2)
            .Affecting((ControlRoomDoor.Lamp, doorLamp));
    }

    private static void MachineRoom(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s2_room2_back", Stage02Content.Number, 2);

        var panelOn = Engine.Build.Object("machine_panel_on", room).At(0, 2.6f).Sprite(Picture("s2_machine_panel_on", 160, 80), ObjKit.ObjectOrder + 1).Inactive().Object;
        panelOn.GetComponent<SpriteRenderer>()!.CaptionSource = CaptionText.Stage(2, "Ready");
        var gas = Engine.Build.Object("machine_gas", room).At(0, 3.2f).Sprite(Picture("s2_machine_gas", 300, 80), ObjKit.ObjectOrder + 2).Object;
        var machine = ObjKit.Place<Obj_ActiveChild>(room, MachineName, 0, 0.5f, Picture("s2_machine", 400, 400));
        machine.b_activeChild = true;
        var stopped = Engine.Build.Object("machine_stopped", machine.Object).At(0, -1).Sprite(Picture("s2_machine_stopped", 150, 60), ObjKit.ObjectOrder + 1).Inactive().Object;
        stopped.GetComponent<SpriteRenderer>()!.CaptionSource = CaptionText.Shared("Stop");
        machine.Affecting((Machine.PanelOn, panelOn), (Machine.Gas, gas));

        var jammed = Engine.Build.Object("machinepress_1_jam", room).At(-5.5f, -1.5f).Sprite(Picture("s2_press_jammed", 220, 220), ObjKit.ObjectOrder + 1).Object;
        Stage02Popups.List.Opener(stage, room, BlockPress, -5.5f, -1.5f, Picture("s2_press", 220, 220))
            .Affecting((BlockPressShows.Jammed, jammed), (BlockPressShows.PanelOn, panelOn));

        Stage02Popups.List.Opener(stage, room, Hole, -8.5f, -4.3f, Picture("s2_floor_hole", 220, 100));
        ObjKit.Container(room, "cabinet_2", -4, 3.2f, Picture("s2_wall_cabinet_closed", 260, 180), Picture("s2_wall_cabinet_open", 260, 180));
        ObjKit.Container(room, "box_2_2", 3.5f, -4.3f, Picture("s2_toolbox_closed", 220, 100), Picture("s2_toolbox_open", 220, 120),
            ObjKit.Item(room, "s2_sponge", 3.5f, -4.3f, Picture("s2_sponge", 80, 50), hidden: true));

        var shutter = ObjKit.Door(room, "Door_Storeroom", 6, -0.5f, Picture("s2_shutter", 280, 500), Picture("s2_shutter_open", 280, 500), Obj_Door.Direction.Next, room: 3);
        shutter.m_isPuzzleLock = true;
        Stage02Popups.List.Opener(stage, room, BellName, 3.8f, 3.6f, Picture("s2_bell", 100, 100))
            .Affecting((Bell.Lamp, stopped), (Bell.Shutter, shutter.Object));

        var secretDoor = ObjKit.Door(room, "Door_SecretClear", 9.9f, -0.5f, Picture("s2_hidden_door", 220, 500), Picture("s2_hidden_door_open", 220, 500), Obj_Door.Direction.SecretClear);
        secretDoor.m_isPuzzleLock = true;
        Stage02Popups.List.Opener(stage, room, CardReader, 8.3f, 0.5f, Picture("s2_cardreader_red", 70, 100), Picture("s2_cardreader_green", 70, 100))
            .Affecting((CardReaderDoor.Door, secretDoor.Object));

        ObjKit.Door(room, "Door_Room2", -10.7f, 0, Picture("s2_steel_door_inside", 250, 600), Picture("s2_steel_door_inside_open", 250, 600), Obj_Door.Direction.Prev, room: 1);
    }

    private static void Storeroom(SceneObject root)
    {
        var room = Engine.Build.Object("Room3", root).At(StageRooms.RoomX(3), 0).Object;
        StageRooms.Background(room, "Room3_Back", "s2_room3_back", Stage02Content.Number, 3);

        ObjKit.Container(room, "draw_3", -6, -2.5f, Picture("s2_store_drawer_closed", 260, 90), Picture("s2_store_drawer_open", 260, 130));
        ObjKit.Container(room, "box_3_2", -2, -3.5f, Picture("s2_crate_closed", 260, 180), Picture("s2_crate_open", 260, 180),
            ObjKit.Item(room, "s2_boskey_1", -2, -3.5f, Picture("s2_boskey_1", 80, 40), hidden: true));

        var press = ObjKit.Place<Obj_ActiveChild>(room, KeyPress, 3, -1, Picture("s2_key_press_locked", 260, 300));
        press.b_activeChild = true;
        Engine.Build.Object("machinepress_2_open", press.Object).Sprite(Picture("s2_key_press_open", 260, 300), ObjKit.ObjectOrder + 1).Inactive();
        press.hided_Obj_Items = [ObjKit.Item(room, MachineKeyItem, 3, -1, Picture(MachineKeyItem, 80, 40), hidden: true)];

        ObjKit.Door(room, "Door_Clear", 6.3f, 0, Picture("s2_exit_door", 300, 600), Picture("s2_exit_door_open", 300, 600), Obj_Door.Direction.Clear)
            .Affecting((KeyInLock, Engine.Build.Object("exit_door_key", room).At(7.29f, -0.8f).Sprite(Picture("s2_machin_key", 60, 60), ObjKit.ObjectOrder + 1).Inactive().Object));
        ObjKit.Door(room, "Door_Room3", -11, 0, Picture("s2_shutter_inside", 280, 500), Picture("s2_shutter_inside_open", 280, 500), Obj_Door.Direction.Prev, room: 2);
    }

    private static AnimationController Paper(SceneObject papers, string name, int layer, Vector3 aside)
    {
        var paper = Engine.Build.Object(name, papers).At(0.2f * layer, 0.1f * layer).Sprite(Picture("s2_paper_" + (layer + 1), 200, 140), ObjKit.ObjectOrder + 2 + layer)
            .Add<PaperSlide>(out var slide).Object;
        slide.m_Aside = aside;
        return paper.AddComponent(PaperSlide.Animator(S2_Papers.UsimDelay));
    }
}
