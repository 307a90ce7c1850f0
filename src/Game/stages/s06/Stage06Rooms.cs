using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S06;

/// <summary>
/// "Prefab/Stage_6": the hall (room 1) with the exit, the stained service door, the picture frame over the combination
/// panel, the desk with its tablet and drawer, the box, the floor stain and the battery box beside the store-room door;
/// and the store room (room 2) with the guarded wall switch, the pipe, the cabinet, the shelf and the safe. The popup
/// objects take their places in the stage's popup order from <see cref="Stage06Popups.List"/>.
/// </summary>
public static class Stage06Rooms
{
    public const string Frame = "s1_1_frame_1";
    public const string BatteryBox = "BatterySwitch";
    public const string StainedDoor = "s1_1_safe_1";
    public const string Desk = "s1_1_tablet";
    public const string Safe = "s1_2_safe_1";
    public const string FloorStain = "s1_1_stain";
    public const string Drawer = "s1_1_drawer_1";
    public const string Box = "s1_1_box_1";
    public const string Cabinet = "s1_2_spanner_1";
    public const string Switch = "S6_Switch";
    public const string StoreRoomDoor = "Door_Room1";

    /// <summary>The frame's affected objects.</summary>
    public static class FrameObjects
    {
        /// <summary>The frame swung aside on the panel, the cover slid up.</summary>
        public const int Open = 0;

        /// <summary>The key in the panel, until it is taken.</summary>
        public const int Key = 1;
    }

    /// <summary>The battery box's affected objects.</summary>
    public static class BatteryBoxObjects
    {
        public const int Battery = 0;
        public const int Door = 1;
    }

    /// <summary>The stained door's affected objects.</summary>
    public static class StainedDoorObjects
    {
        public const int Stain = 0;
        public const int Crank = 1;
        public const int Lamp = 2;
        public const int Open = 3;

        /// <summary>The stethoscope in the open doorway, a part of <see cref="Open"/>.</summary>
        public const int Stethoscope = 4;
    }

    /// <summary>The desk's affected objects.</summary>
    public static class DeskObjects
    {
        /// <summary>The tablet's lit screen, also the switch's tablet.</summary>
        public const int Tablet = 0;
    }

    /// <summary>The safe's affected objects.</summary>
    public static class SafeObjects
    {
        public const int Stethoscope = 0;
        public const int Open = 1;

        /// <summary>The key in the open safe, a part of <see cref="Open"/>.</summary>
        public const int Key = 2;
    }

    /// <summary>The wet boards the mop leaves where the stain lay: the stain's affected object.</summary>
    public const int MoppedFloor = 0;

    /// <summary>A door's key, turned in its lock once the door is unlocked, until the door opens: its affected object.</summary>
    public const int KeyInLock = 0;

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_6").Add<InGame_Stage>(out var stage).Object;
        var (tablet, router) = Hall(root, stage);
        StoreRoom(root, stage, tablet, router);
        return root;
    }

    private static SceneObject Overlay(SceneObject room, string name, float x, float y, Sprite picture, int above = 1, bool shown = false)
    {
        var built = Engine.Build.Object(name, room).At(x, y).Sprite(picture, ObjKit.ObjectOrder + above);
        return shown ? built.Object : built.Inactive().Object;
    }

    private static (SceneObject Tablet, SkeletonAnimation Router) Hall(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s6_room1_back", Stage06Content.Number, 1);

        ObjKit.Door(room, "Door_Clear", -8, 0, Picture("s6_exit_door", 300, 600), Picture("s6_exit_door_open", 300, 600), Obj_Door.Direction.Clear)
            .Affecting((KeyInLock, Engine.Build.Object("exit_door_key", room).At(-7.1f, -0.6f).Sprite(Picture("s6_key2", 60, 60), ObjKit.ObjectOrder + 1).Inactive().Object));
        ObjKit.Item(room, "s6_mop_1", -5.8f, -2.6f, Picture("s6_mop_1", 60, 300));

        var stain = Overlay(room, "s1_1_safe_stain", -3.9f, -0.6f, Picture("s6_door_stain", 160, 160), shown: true);
        var crank = Overlay(room, "s1_1_safe_crank", -3.9f, -0.6f, Picture("s6_door_crank", 120, 120), above: 2);
        var lamp = Overlay(room, "s1_1_safe_lamp", -3.1f, 1.4f, Picture("s6_door_lamp_lit", 40, 40));
        var open = Overlay(room, "s1_1_safe_open", -3.8f, -0.5f, Picture("s6_stained_door_open", 260, 520));
        var stethoscope = Engine.Build.Object("s1_1_safe_stet", open).At(0, -1).Sprite(Picture("s6_doorway_stet", 90, 90), ObjKit.ObjectOrder + 2).Object;
        Stage06Popups.List.Opener(stage, room, StainedDoor, -3.8f, -0.5f, Picture("s6_stained_door", 260, 520)).Affecting(
            (StainedDoorObjects.Stain, stain), (StainedDoorObjects.Crank, crank), (StainedDoorObjects.Lamp, lamp),
            (StainedDoorObjects.Open, open), (StainedDoorObjects.Stethoscope, stethoscope));

        var frameOpen = Overlay(room, "s1_1_frame_open", 0.5f, 3, Picture("s6_frame_open", 240, 200));
        var frameKey = Overlay(room, "s1_1_frame_key", 1, 3, Picture("s6_frame_key", 40, 40), above: 2);
        Stage06Popups.List.Opener(stage, room, Frame, 0.5f, 3, Picture("s6_frame", 240, 200))
            .Affecting((FrameObjects.Open, frameOpen), (FrameObjects.Key, frameKey));

        ObjKit.Container(room, Box, -1.5f, -4.3f, Picture("s6_box_closed", 220, 160), Picture("s6_box_open", 220, 160),
            ObjKit.Item(room, "s6_mop_head", -1.5f, -4.1f, Picture("s6_mop_head", 120, 60), hidden: true));

        // The battery lies under the floor stain, which covers it until the mop wipes the stain away.
        ObjKit.Item(room, "s6_battery", 1.2f, -5.2f, Picture("s6_battery", 60, 40));
        var mopped = Engine.Build.Object("floor_mopped", room).At(1.2f, -5.2f).Sprite(Picture("s6_floor_mopped", 300, 120), ObjKit.ObjectOrder).Inactive().Object;
        ObjKit.Place<Obj_Normal>(room, FloorStain, 1.2f, -5.2f, Picture("s6_floor_stain", 300, 120), order: ObjKit.ObjectOrder + 2).Affecting((MoppedFloor, mopped));

        var lit = Overlay(room, "s1_1_tablet_on", 3.8f, -1.8f, Picture("s6_tablet_lit", 120, 80), above: 2);
        Stage06Popups.List.Opener(stage, room, Desk, 3.8f, -1.8f, Picture("s6_desk_tablet", 320, 100)).Affecting((DeskObjects.Tablet, lit));
        // The drawer's pedestal stands right under the desk's top.
        ObjKit.Container(room, Drawer, 3.8f, -2.75f, Picture("s6_drawer_closed", 300, 90), Picture("s6_drawer_open", 300, 130),
            ObjKit.Item(room, "s6_saw", 3.8f, -2.95f, Picture("s6_saw", 120, 40), hidden: true));
        var routerObject = Engine.Build.Object("s6_router", room).At(3.8f, 0).Sprite(Picture("s6_router", 120, 60), ObjKit.ObjectOrder).Object;
        var router = routerObject.AddComponent(new SkeletonAnimation(Stage06Content.RouterSkeleton));
        router.SetAnimation(Stage06Content.SignalOff, true);

        var storeRoomDoor = ObjKit.Door(room, StoreRoomDoor, 6.3f, 0, Picture("s6_store_door", 300, 600), Picture("s6_store_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
        storeRoomDoor.m_isPuzzleLock = true;
        var battery = Overlay(room, "BatterySwitch_battery", 4f, 1.8f, Picture("s6_box_battery", 60, 100), above: 2);
        Stage06Popups.List.Opener(stage, room, BatteryBox, 4f, 1.8f, Picture("s6_battery_box", 140, 160))
            .Affecting((BatteryBoxObjects.Battery, battery), (BatteryBoxObjects.Door, storeRoomDoor.Object));

        return (lit, router);
    }

    private static void StoreRoom(SceneObject root, InGame_Stage stage, SceneObject tablet, SkeletonAnimation router)
    {
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s6_room2_back", Stage06Content.Number, 2);
        ObjKit.Door(room, "Door_Room2", -8, 0, Picture("s6_store_door_inside", 300, 600), Picture("s6_store_door_inside_open", 300, 600), Obj_Door.Direction.Prev, room: 1);

        var switchPlate = ObjKit.Place<S6_Switch>(room, Switch, -4, 0.5f, Picture("s6_switch", 160, 240));
        switchPlate.m_Lever_Off = Overlay(room, "s6_lever_off", -4, 0.2f, Picture("s6_lever_down", 50, 90), shown: true);
        switchPlate.m_Lever_On = Overlay(room, "s6_lever_on", -4, 0.8f, Picture("s6_lever_up", 50, 90));
        var knife = Overlay(room, "s6_switch_knife", -4, 1.5f, Picture("s6_switch_knife", 180, 60), above: 2, shown: true);
        switchPlate.m_Trap = knife.AddComponent(new SkeletonAnimation(Stage06Content.SwitchTrapSkeleton));
        switchPlate.m_Trap.SetAnimation(S6_Switch.Armed, true);
        SkeletonLooks.On(knife, (S6_Switch.Armed, Picture("s6_switch_knife", 180, 60)), (S6_Switch.Disarmed, Picture("s6_switch_knife_jammed", 180, 60)));
        switchPlate.m_Tablet = tablet;
        switchPlate.m_Wifi = router;

        var pipe = ObjKit.Item(room, "s6_pipe", -0.5f, 3.8f, Picture("s6_pipe", 360, 60));
        pipe.m_ObjSpriteOn = Picture("s6_pipe_cut", 360, 60);

        var cabinet = ObjKit.Place<Obj_ActiveChild>(room, Cabinet, 1, -3.2f, Picture("s6_cabinet", 420, 220));
        cabinet.b_activeChild = true;
        ObjKit.Item(cabinet.Object, "s6_spanner", 0.8f, -0.9f, Picture("s6_spanner", 110, 40), hidden: true);

        Engine.Build.Object("s6_shelf", room).At(3.5f, 1.2f).Sprite(Picture("s6_shelf", 300, 40), ObjKit.ObjectOrder);
        ObjKit.Item(room, "s6_oil", 3.5f, 1.7f, Picture("s6_oil", 60, 80));

        var stethoscope = Overlay(room, "s1_2_safe_stet", 6.2f, -1.4f, Picture("s6_safe_stet", 90, 90), above: 2);
        var open = Overlay(room, "s1_2_safe_open", 6.5f, -2.2f, Picture("s6_safe_open", 300, 340));
        var key = Engine.Build.Object("s1_2_safe_key", open).At(0, 0).Sprite(Picture("s6_safe_key", 50, 30), ObjKit.ObjectOrder + 2).Object;
        Stage06Popups.List.Opener(stage, room, Safe, 6.5f, -2.2f, Picture("s6_safe", 300, 340))
            .Affecting((SafeObjects.Stethoscope, stethoscope), (SafeObjects.Open, open), (SafeObjects.Key, key));
    }
}
