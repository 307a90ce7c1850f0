using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S05;

/// <summary>
/// "Prefab/Stage_5": the hall (room 1) with the arrow-tile board, the desk, the curtained window, the carpet and the
/// dragon that guards the door on; the workshop (room 2) with the cracked wall, the locked frame, the mirror, a
/// cabinet and the exit; the storeroom (room 3) with its drawer, the tall cupboard and the floor switch of the lamp.
/// The popup objects take their places in the stage's popup order from <see cref="Stage05Popups.List"/>.
/// </summary>
public static class Stage05Rooms
{
    public const string TileBoard = "puzzle_3";
    public const string Dragon = "Dragon";
    public const string Desk = "desk_1";
    public const string Wall = "Wall";
    public const string ButtonPanel = "puzzle_frame_2";
    public const string DragonDoor = "Door_Room1_1";

    /// <summary>The order of the nine buttons as the glowing paint in the storeroom shows it.</summary>
    public const string ButtonOrderCaption = "4 3 7 6 1 9 5 8 2";

    /// <summary>The tile board's and the button panel's affected objects: the room's look of the popup's compartment.</summary>
    public static class Compartment
    {
        /// <summary>The tile board: its opened compartment; the button panel: its closed cover.</summary>
        public const int Door = 0;

        /// <summary>What lies in the compartment, as the room shows it.</summary>
        public const int Prize = 1;
    }

    /// <summary>The dragon's affected objects.</summary>
    public static class DragonParts
    {
        public const int Gem = 0;
        public const int Door = 1;
    }

    /// <summary>The desk's affected objects.</summary>
    public static class DeskParts
    {
        public const int Knife = 0;
    }

    /// <summary>The wall's affected objects.</summary>
    public static class WallParts
    {
        /// <summary>The fuse in the wall, with its skeleton: "ani_2_1" lighter set, then burning, blast, hole.</summary>
        public const int Fuse = 0;
    }

    /// <summary>The curtain's affected objects; the carpet's are <see cref="CarpetParts"/>.</summary>
    public static class CurtainParts
    {
        /// <summary>The window behind the curtain.</summary>
        public const int Window = 0;

        /// <summary>The hatch under the carpet: the carpet's first child.</summary>
        public const int Hatch = 1;
    }

    /// <summary>The carpet's affected objects.</summary>
    public static class CarpetParts
    {
        /// <summary>The window behind the curtain.</summary>
        public const int Window = 0;
    }

    /// <summary>The floor switch's affected objects.</summary>
    public static class SwitchParts
    {
        public const int LampLight = 0;
        public const int GlowingPaint = 1;
    }

    public const string WallIdle = "ani_2_1";
    public const string WallBurning = "ani_2_2";
    public const string WallBlast = "ani_2_3";
    public const string WallHole = "ani_2_4";

    /// <summary>A door's key, turned in its lock once the door is unlocked, until the door opens: its affected object.</summary>
    public const int KeyInLock = 0;

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_5").Add<InGame_Stage>(out var stage).Object;
        Hall(root, stage);
        Workshop(root, stage);
        Storeroom(root);
        return root;
    }

    private static void Hall(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s5_room1_back", Stage05Content.Number, 1);

        var boardOpen = Engine.Build.Object("puzzle_3_open", room).At(-9, 2).Sprite(Picture("s5_tiles_open", 240, 240), ObjKit.ObjectOrder + 1).Inactive().Object;
        var boardGem = Engine.Build.Object("puzzle_3_gem", room).At(-9, 2).Sprite(Picture("s5_gem", 50, 50), ObjKit.ObjectOrder + 2).Inactive().Object;
        Stage05Popups.List.Opener(stage, room, TileBoard, -9, 2, Picture("s5_tiles", 240, 240))
            .Affecting((Compartment.Door, boardOpen), (Compartment.Prize, boardGem));

        var knife = Engine.Build.Object("desk_1_knife", room).At(-3.5f, -2.2f).Sprite(Picture("s5_desk_knife_outline", 90, 20), ObjKit.ObjectOrder + 1).Object;
        Stage05Popups.List.Opener(stage, room, Desk, -4, -2.5f, Picture("s5_desk", 420, 200)).Affecting((DeskParts.Knife, knife));
        // The box stands on the desk's top, clear of the knife's place in its pattern.
        ObjKit.Container(room, "box_1", -5.5f, -1.55f, Picture("s5_box_closed", 120, 90), Picture("s5_box_open", 120, 110),
            ObjKit.Item(room, "s5_glasses", -5.5f, -1.55f, Picture("s5_glasses", 70, 30), hidden: true));

        var window = Engine.Build.Object("curtain_1_window", room).At(0.5f, 2).Sprite(Picture("s5_window", 260, 360), ObjKit.ObjectOrder + 1).Inactive().Object;
        var umbrella = ObjKit.Item(room, "s5_umbrella", 1.3f, 1.5f, Picture("s5_umbrella", 50, 160), hidden: true);
        var carpet = ObjKit.Place<Obj_ActiveChild>(room, "floor_1", 0.5f, -4.5f, Picture("s5_carpet", 520, 120));
        var hatch = Engine.Build.Object("floor_1_hatch", carpet.Object).Sprite(Picture("s5_floor_hatch", 200, 90), ObjKit.ObjectOrder + 1).Inactive().Object;
        carpet.b_activeChild = true;
        carpet.hided_Obj_Items = [ObjKit.Item(room, "s5_pen_1", 0.5f, -4.5f, Picture("s5_pen_1", 90, 20), hidden: true)];
        carpet.Affecting((CarpetParts.Window, window));
        var curtain = ObjKit.Place<Obj_Normal>(room, "curtain_1", 0.5f, 2, Picture("s5_curtain", 300, 400), Picture("s5_curtain_cut", 300, 400));
        curtain.hided_Obj_Items = [umbrella];
        curtain.Affecting((CurtainParts.Window, window), (CurtainParts.Hatch, hatch));

        var door = ObjKit.Door(room, DragonDoor, 6.3f, 0, Picture("s5_hall_door", 300, 600), Picture("s5_hall_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
        door.m_isPuzzleLock = true;
        var eye = Engine.Build.Object("Dragon_gem", room).At(3.1f, 2.1f).Sprite(Picture("s5_dragon_eye_gem", 40, 40), ObjKit.ObjectOrder + 1).Inactive().Object;
        Stage05Popups.List.Opener(stage, room, Dragon, 3.4f, 1.5f, Picture("s5_dragon_head", 280, 280))
            .Affecting((DragonParts.Gem, eye), (DragonParts.Door, door.Object));
    }

    private static void Workshop(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s5_room2_back", Stage05Content.Number, 2);

        var fuse = Engine.Build.Object("Wall_fuse", room).At(-7, 1).Sprite(Picture("s5_wall_fuse", 200, 200), ObjKit.ObjectOrder + 1).Inactive().Object;
        fuse.AddComponent(new SkeletonAnimation(Stage05Content.WallSkeleton)).SetAnimation(WallIdle, true);
        Stage05Popups.List.Opener(stage, room, Wall, -7, 1, Picture("s5_wall_crack", 260, 260)).Affecting((WallParts.Fuse, fuse));

        var mirror = ObjKit.Place<Obj_ActiveChild>(room, "mirror", -3, 1.5f, Picture("s5_mirror", 200, 300));
        ObjKit.Item(mirror.Object, Stage05Content.SecretItem, 0, 0, Picture(Stage05Content.SecretItem, 60, 60), hidden: true, secret: true);
        mirror.b_activeChild = true;

        var frame = ObjKit.Place<Obj_ActiveChild>(room, "puzzle_frame_1", 3.6f, 1.5f, Picture("s5_frame_locked", 280, 280));
        frame.b_activeChild = true;
        var panel = Stage05Popups.List.Opener(stage, frame.Object, ButtonPanel, 0, 0, Picture("s5_button_panel", 240, 240));
        panel.Object.SetActive(false);
        var cover = Engine.Build.Object("puzzle_frame_2_cover", panel.Object).At(0.8f, -0.6f).Sprite(Picture("s5_panel_cover", 60, 60), ObjKit.ObjectOrder + 1).Object;
        var key = Engine.Build.Object("puzzle_frame_2_key", panel.Object).At(0.8f, -0.6f).Sprite(Picture("s5_key2", 50, 30), ObjKit.ObjectOrder + 2).Inactive().Object;
        panel.Affecting((Compartment.Door, cover), (Compartment.Prize, key));

        ObjKit.Container(room, "drawer_1", 3.6f, -3, Picture("s5_cabinet_drawer_closed", 300, 100), Picture("s5_cabinet_drawer_open", 300, 140));

        ObjKit.Door(room, "Door_Clear", 0.3f, 0, Picture("s5_exit_door", 300, 600), Picture("s5_exit_door_open", 300, 600), Obj_Door.Direction.Clear)
            .Affecting((KeyInLock, Engine.Build.Object("exit_door_key", room).At(1.25f, -0.3f).Sprite(Picture("s5_key2", 60, 60), ObjKit.ObjectOrder + 1).Inactive().Object));
        ObjKit.Door(room, "Door_Room2_1", -11, 0, Picture("s5_hall_door_inside", 260, 600), Picture("s5_hall_door_inside_open", 260, 600), Obj_Door.Direction.Prev, room: 1);
        ObjKit.Door(room, "Door_Room2_2", 6.5f, 0, Picture("s5_store_door", 260, 600), Picture("s5_store_door_open", 260, 600), Obj_Door.Direction.Next, room: 3);
    }

    private static void Storeroom(SceneObject root)
    {
        var room = Engine.Build.Object("Room3", root).At(StageRooms.RoomX(3), 0).Object;
        StageRooms.Background(room, "Room3_Back", "s5_room3_back", Stage05Content.Number, 3);

        ObjKit.Container(room, "room3_drawer_1", -5, -2.5f, Picture("s5_store_drawer_closed", 300, 100), Picture("s5_store_drawer_open", 300, 140),
            ObjKit.Item(room, "s5_pen_2", -5, -2.7f, Picture("s5_pen_2", 90, 20), hidden: true));

        Engine.Build.Object("room3_cupboard", room).At(3, -0.5f).Sprite(Picture("s5_tall_cupboard", 300, 700), ObjKit.ObjectOrder);
        var shelfBox = ObjKit.Place<Obj_ActiveChild>(room, "puzzle_2", 3, 3.45f, Picture("s5_box_on_cupboard", 160, 90), order: ObjKit.ObjectOrder + 1);
        Engine.Build.Object("puzzle_2_fallen", shelfBox.Object).At(2.5f, -7.95f).Sprite(Picture("s5_box_fallen", 160, 90), ObjKit.ObjectOrder + 1).Inactive();
        shelfBox.b_activeChild = true;
        shelfBox.b_canEnableSprite = true;
        shelfBox.hided_Obj_Items = [ObjKit.Item(room, "s5_lighter_2", 5.5f, -4.6f, Picture("s5_lighter_2", 40, 60), hidden: true)];

        var light = Engine.Build.Object("room3_lamp_light", room).At(-1, 5.5f).Sprite(Picture("s5_lamp_light", 400, 160), ObjKit.ObjectOrder).Object;
        var paint = Engine.Build.Object("room3_glow", room).At(-6, 2).Sprite(Picture("s5_glowing_paint", 360, 120), ObjKit.ObjectOrder).Inactive().Object;
        paint.GetComponent<SpriteRenderer>()!.CaptionSource = new Marks(ButtonOrderCaption);
        ObjKit.Place<Obj_Normal>(room, "floor_button_1", 4.6f, -5, Picture("s5_floor_switch", 100, 50), Picture("s5_floor_switch_pressed", 100, 50))
            .Affecting((SwitchParts.LampLight, light), (SwitchParts.GlowingPaint, paint));

        ObjKit.Door(room, "Door_Room3_1", -11, 0, Picture("s5_store_door_inside", 260, 600), Picture("s5_store_door_inside_open", 260, 600), Obj_Door.Direction.Prev, room: 2);
    }
}
