using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S17;

/// <summary>
/// Stage 17's rooms: the kitchen (room 1) with the fridge, the toaster, the sooty hearth, the dial lock on the shelf,
/// the locked cupboard, the table with its locked drawer and the cupid machine, and the door to the attic; and the
/// attic (room 2) with the telescope by the window, the box with its dial lock, the rattling frame, the cupboard of
/// dishes, the hearth that takes the cow bone and the exit. The popup objects take their places in the stage's popup
/// order from <see cref="Stage17Popups.List"/>.
/// </summary>
public static class Stage17Rooms
{
    public const string Toaster = "Popup_Toster";
    public const string CupidMachine = "Popup_Table";
    public const string Soot = "Popup_Soot";
    public const string ShelfLock = "Popup_Shelf_Lock";
    public const string Box = "Popup_Box_2";
    public const string Dishes = "Popup_Cupboard";
    public const string Fridge = "fridge_1";
    public const string Drawer = "draw_2";
    public const string AtticBox = "box_1";
    public const string Cupboard = "cupboard_door_1";
    public const string LockedCupboard = "cupboard_door_2_1";
    public const string Table = "table_1";
    public const string AtticDoor = "Door_Room1";
    public const string KitchenDoor = "Door_Room2";
    public const string Exit = "Door_Room_Clear";
    public const string Telescope = nameof(S17_Telescope);
    public const string Frame = nameof(S17_Frame);
    public const string CowBone = nameof(S17_CowBone);

    /// <summary>What the telescope shows across the yard while it stands on its stand: the number plate on the shed door.</summary>
    public static readonly CaptionText TelescopeViewCaption = CaptionText.Stage(17, "TelescopeView", S17_Popup_6.m_Solution);

    /// <summary>The second frame: under its row of eight dishes, each dish's quarter turns clockwise, which its arrow draws.</summary>
    public static readonly Marks SecondFrameCaption = new(string.Join(' ', S17_Popup_7.m_Solution));

    /// <summary>The toaster's affected objects: what shows in its slot.</summary>
    public static class ToasterObjects
    {
        public const int Bread = 0;
        public const int Toast = 1;
    }

    /// <summary>The cupid machine's affected objects.</summary>
    public static class MachineObjects
    {
        public const int Cupid = 0;
        public const int CupidCrossed = 1;
        public const int Heart = 2;
        public const int Door = 3;
    }

    /// <summary>The soot's affected object: the writing the torch uncovered.</summary>
    public static class SootObjects
    {
        public const int Writing = 0;
    }

    /// <summary>The affected objects of the box and of the cupboard of dishes: shut, then open.</summary>
    public static class ShutObjects
    {
        public const int Shut = 0;
        public const int Open = 1;
    }

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_17").Add<InGame_Stage>(out var stage).Object;
        Kitchen(root, stage);
        Attic(root, stage);
        return root;
    }

    private static SceneObject Overlay(SceneObject parent, string name, float x, float y, Sprite picture, int above = 1, bool shown = false)
    {
        var built = Engine.Build.Object(name, parent).At(x, y).Sprite(picture, ObjKit.ObjectOrder + above);
        return shown ? built.Object : built.Inactive().Object;
    }

    private static void Kitchen(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s17_room1_back", Stage17Content.Number, 1);

        ObjKit.Container(room, Fridge, -8.5f, -0.5f, Picture("s17_fridge", 300, 600), Picture("s17_fridge_open", 300, 600),
            ObjKit.Item(room, S17_Popup_1.Bread, -8.5f, 0.5f, Picture(S17_Popup_1.Bread, 120, 60), hidden: true));

        Engine.Build.Object("counter", room).At(-4.5f, -3.2f).Sprite(Picture("s17_counter", 400, 260), ObjKit.ObjectOrder);
        var bread = Overlay(room, "Popup_Toster_bread", -4.5f, -0.9f, Picture("s17_toaster_bread", 100, 40), above: 2);
        var toast = Overlay(room, "Popup_Toster_toast", -4.5f, -0.9f, Picture("s17_toaster_toast", 100, 40), above: 2);
        Stage17Popups.List.Opener(stage, room, Toaster, -4.5f, -1.4f, Picture("s17_toaster", 180, 120))
            .Affecting((ToasterObjects.Bread, bread), (ToasterObjects.Toast, toast));
        ObjKit.Container(room, Drawer, -4.5f, -3.3f, Picture("s17_counter_drawer", 300, 90), Picture("s17_counter_drawer_open", 300, 130),
            ObjKit.Item(room, S17_Popup_5.Torch, -4.5f, -3.4f, Picture(S17_Popup_5.Torch, 120, 40), hidden: true));

        // The hearth's chimney breast: the soot hides writing that the room shows once the torch has burnt it clean.
        var writing = Overlay(room, "Popup_Soot_writing", -0.5f, 2.6f, Picture("s17_soot_writing", 340, 180), above: 2);
        writing.GetComponent<SpriteRenderer>()!.CaptionSource = Stage17Popups.SootCaption;
        Stage17Popups.List.Opener(stage, room, Soot, -0.5f, 2.6f, Picture("s17_soot", 300, 160)).Affecting((SootObjects.Writing, writing));
        Engine.Build.Object("hearth", room).At(-0.5f, -3).Sprite(Picture("s17_hearth", 420, 300), ObjKit.ObjectOrder);

        Engine.Build.Object("shelf", room).At(3.5f, 2.2f).Sprite(Picture("s17_shelf", 360, 40), ObjKit.ObjectOrder);
        Stage17Popups.List.Opener(stage, room, ShelfLock, 3.5f, 2.9f, Picture("s17_shelf_lock", 140, 120));
        ObjKit.Container(room, Cupboard, 2.2f, -3.2f, Picture("s17_cupboard_left", 220, 260), Picture("s17_cupboard_left_open", 220, 260));
        var cupboard = ObjKit.Place<Obj_ActiveChild>(room, LockedCupboard, 4.8f, -3.2f, Picture("s17_cupboard_right", 220, 260));
        Engine.Build.Object(LockedCupboard + "_open", cupboard.Object).Sprite(Picture("s17_cupboard_right_open", 220, 260), ObjKit.ObjectOrder + 1).Inactive();
        cupboard.b_activeChild = true;
        cupboard.hided_Obj_Items = [ObjKit.Item(room, S17_Popup_3.Wire, 4.8f, -3.2f, Picture(S17_Popup_3.Wire, 120, 60), hidden: true)];

        Engine.Build.Object("table", room).At(7.5f, -2.6f).Sprite(Picture("s17_table", 420, 240), ObjKit.ObjectOrder);
        var table = ObjKit.Place<Obj_ActiveChild>(room, Table, 7.5f, -3.2f, Picture("s17_table_drawer", 260, 70), order: ObjKit.ObjectOrder + 1);
        Engine.Build.Object(Table + "_open", table.Object).Sprite(Picture("s17_table_drawer_open", 260, 110), ObjKit.ObjectOrder + 2).Inactive();
        table.b_activeChild = true;
        table.hided_Obj_Items = [ObjKit.Item(room, S17_Popup_3.Cupid, 7.5f, -3.3f, Picture(S17_Popup_3.Cupid, 60, 80), hidden: true)];

        var door = ObjKit.Door(room, AtticDoor, 10.5f, 0, Picture("s17_attic_door", 260, 600), Picture("s17_attic_door_open", 260, 600), Obj_Door.Direction.Next, room: 2);
        door.m_isPuzzleLock = true;
        var cupid = Overlay(room, "Popup_Table_cupid", 6.6f, -0.4f, Picture("s17_machine_cupid", 60, 80), above: 2);
        var crossed = Overlay(room, "Popup_Table_cupid_crossed", 8.4f, -0.4f, Picture("s17_machine_cupid", 60, 80), above: 2);
        var heart = Overlay(room, "Popup_Table_heart", 8.4f, 0.4f, Picture("s17_machine_heart", 60, 60), above: 2);
        Stage17Popups.List.Opener(stage, room, CupidMachine, 7.5f, -0.6f, Picture("s17_machine", 360, 200))
            .Affecting((MachineObjects.Cupid, cupid), (MachineObjects.CupidCrossed, crossed), (MachineObjects.Heart, heart), (MachineObjects.Door, door.Object));
    }

    private static void Attic(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s17_room2_back", Stage17Content.Number, 2);
        ObjKit.Door(room, KitchenDoor, -9.5f, 0, Picture("s17_kitchen_door", 260, 600), Picture("s17_kitchen_door_open", 260, 600), Obj_Door.Direction.Prev, room: 1);

        Engine.Build.Object("window", room).At(-6, 2.5f).Sprite(Picture("s17_window", 300, 260), ObjKit.ObjectOrder);
        var view = Picture("s17_telescope_on_stand", 200, 120);
        var stand = ObjKit.Place<S17_Telescope>(room, Telescope, -6, -1.5f, Picture("s17_telescope_stand", 220, 340));
        stand.m_ObjColliderOffList.Clear();
        stand.m_Telescope = Overlay(stand.Object, "Telescope", 0, 1.6f, view, above: 2, shown: true);
        // The view through the telescope: a round inset beside the window, the shed's door plate read in it.
        Overlay(stand.m_Telescope, "TelescopeView", 2.3f, 2.3f, Picture("s17_telescope_view", 260, 260), above: 3, shown: true)
            .GetComponent<SpriteRenderer>()!.CaptionSource = TelescopeViewCaption;
        stand.m_Lens = Overlay(stand.Object, "Lens", 0.9f, 1.7f, Picture("s17_telescope_lens", 50, 70), above: 3);

        var shut = Overlay(room, "Popup_Box_2_shut", -2.2f, -3.6f, Picture("s17_box_2_shut", 260, 180), above: 1, shown: true);
        var open = Overlay(room, "Popup_Box_2_open", -2.2f, -3.6f, Picture("s17_box_2_open", 260, 180), above: 1);
        Stage17Popups.List.Opener(stage, room, Box, -2.2f, -3.6f, Picture("s17_box_2", 260, 180))
            .Affecting((ShutObjects.Shut, shut), (ShutObjects.Open, open));
        ObjKit.Container(room, AtticBox, 1.2f, -4, Picture("s17_box_1", 220, 140), Picture("s17_box_1_open", 220, 160));

        // The frame hangs on a nail over its holder; the second frame hung behind it all along.
        var wall = Engine.Build.Object("frame_wall", room).At(1.5f, -0.5f).Object;
        var frame2 = Overlay(wall, "Frame2", S17_Frame.Rest.X, S17_Frame.Rest.Y, Picture("s17_frame_2", 300, 220), above: 1);
        frame2.GetComponent<SpriteRenderer>()!.CaptionSource = SecondFrameCaption;
        var frame = ObjKit.Place<S17_Frame>(wall, Frame, S17_Frame.Rest.X, S17_Frame.Rest.Y, Picture("s17_frame_1", 300, 220), order: ObjKit.ObjectOrder + 2);
        frame.m_ObjColliderOffList.Clear();
        frame.m_Frame2 = frame2;
        frame.m_Pulse = frame.Object.AddComponent<PulseRunner>();
        frame.Affecting(stand.m_Lens);

        var dishesShut = Overlay(room, "Popup_Cupboard_shut", 5, 1.5f, Picture("s17_dish_cupboard", 300, 300), above: 1, shown: true);
        var dishesOpen = Overlay(room, "Popup_Cupboard_open", 5, 1.5f, Picture("s17_dish_cupboard_open", 300, 300), above: 1);
        ObjKit.Item(dishesOpen, S17_CowBone.CowBoneItem, 0, -0.6f, Picture(S17_CowBone.CowBoneItem, 140, 60));
        Stage17Popups.List.Opener(stage, room, Dishes, 5, 1.5f, Picture("s17_dish_cupboard_frame", 300, 300))
            .Affecting((ShutObjects.Shut, dishesShut), (ShutObjects.Open, dishesOpen));

        var hearth = ObjKit.Place<S17_CowBone>(room, CowBone, 5.5f, -3.8f, Picture("s17_altar", 300, 160));
        hearth.m_ObjColliderOffList.Clear();
        hearth.m_CowBone = Overlay(hearth.Object, "CowBone", 0, 0.4f, Picture("s17_altar_bone", 140, 60), above: 2);
        var fire = Overlay(hearth.Object, "Fire", 0, 1.2f, Picture("s17_fire", 240, 260), above: 3);
        hearth.m_Skeletal_Fire = fire.AddComponent(new SkeletonAnimation(Stage17Content.FireSkeleton));

        var exit = ObjKit.Door(room, Exit, 9.5f, 0, Picture("s17_exit_door", 280, 600), Picture("s17_exit_door_open", 280, 600), Obj_Door.Direction.Clear);
        exit.Affecting(hearth.m_CowBone);
    }
}
