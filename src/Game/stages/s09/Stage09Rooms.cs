using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S09;

/// <summary>
/// "Prefab/Stage_9": the hall (room 1) with the sliding-tile cabinet, a drawer, a box, the carved totem on its shelf
/// and the chained door to the kitchen; the kitchen (room 2) with the gas range, the pot on its heater, the tap, the
/// fridge, a drawer, a closet, the loose floorboard over the gas valve and the cracked wall; and the back room (room 3)
/// behind the wall, with the torch, the push blocks, the world map with its compass, the pin lock it hides, a box and
/// the exit. The popup objects take their places in the stage's popup order from <see cref="Stage09Popups.List"/>.
/// </summary>
public static class Stage09Rooms
{
    public const string Tiles = "PopupPuzzle";
    public const string Valve = "s2_2_floor_2";
    public const string Blocks = "PopupSecretPuzzle";
    public const string Map = "PopupWorldMap";
    public const string PinLock = "PopupLock";
    public const string Floor = "s2_2_floor_1";
    public const string HallDrawer = "s2_1_drawer_1";
    public const string HallBox = "s2_1_box_1";
    public const string BackRoomBox = "s2_3_box_1";
    public const string Fridge = "s2_2_fridge_1";
    public const string KitchenDrawer = "s2_2_drawer_1";
    public const string Closet = "s2_2_closet_1";
    public const string HallDoor = "Door_Room1";
    public const string Passage = "Door_Room2_2";

    /// <summary>What the steam writes on the kitchen window: the pin lock's wheels.</summary>
    public const string SteamCaption = "7 9 2 5";

    /// <summary>What the drawing beside the torch shows: the blocks pushed in, of ten in a row.</summary>
    public const string BlocksCaption = Stage09Popups.InMark + Stage09Popups.OutMark + Stage09Popups.OutMark + Stage09Popups.InMark + Stage09Popups.InMark
        + Stage09Popups.OutMark + Stage09Popups.InMark + Stage09Popups.OutMark + Stage09Popups.InMark + Stage09Popups.OutMark;

    /// <summary>The tiles' cabinet's affected objects.</summary>
    public static class TileParts
    {
        public const int LampDark = 0;
        public const int LampGreen = 1;
        public const int DrawerOpen = 2;

        /// <summary>The key in the open drawer, a part of <see cref="DrawerOpen"/>.</summary>
        public const int Key = 3;
    }

    /// <summary>The valve's affected objects.</summary>
    public static class ValveParts
    {
        /// <summary>The gas meter by the range, running: the range's gas check.</summary>
        public const int GasCheck = 0;
    }

    /// <summary>The world map's affected objects.</summary>
    public static class MapParts
    {
        /// <summary>The wall panel beside the map, slid open on the pin lock.</summary>
        public const int LockPanel = 0;

        /// <summary>The map's compass with its needle swung north.</summary>
        public const int CompassNorth = 1;
    }

    /// <summary>The push blocks' affected objects.</summary>
    public static class BlockParts
    {
        /// <summary>The key block's empty niche.</summary>
        public const int Niche = 0;

        public const int Torch = 1;
    }

    /// <summary>The pin lock's affected objects.</summary>
    public static class LockParts
    {
        public const int Closed = 0;
        public const int Unlocked = 1;
        public const int Hanging = 2;
        public const int DoorClosed = 3;
        public const int DoorOpen = 4;

        /// <summary>The exit key inside the open cupboard.</summary>
        public const int Key = 5;
    }

    /// <summary>The hall door's affected objects.</summary>
    /// <summary>The exit's affected objects: the lamp of its lock, dark until the key turns in it, then green.</summary>
    public static class ExitParts
    {
        public const int LockedLamp = 0;
        public const int UnlockedLamp = 1;
    }

    public static class HallDoorParts
    {
        public const int Chain = 0;
    }

    /// <summary>The right wall's doors stand this far down, their tops clear of the right-hand buttons when the room pans left.</summary>
    private const float RightDoorY = -0.7f;

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_9").Add<InGame_Stage>(out var stage).Object;
        Hall(root, stage);
        Kitchen(root, stage);
        BackRoom(root, stage);
        return root;
    }

    /// <summary>Draws an object at <paramref name="order"/> over its room, above the objects it lies on.</summary>
    private static void DrawAt(Obj obj, int order) => obj.GetComponent<SpriteRenderer>()!.SortingOrder = order;

    private static SceneObject Overlay(SceneObject parent, string name, float x, float y, Sprite picture, int above = 1, bool shown = false)
    {
        var built = Engine.Build.Object(name, parent).At(x, y).Sprite(picture, ObjKit.ObjectOrder + above);
        return shown ? built.Object : built.Inactive().Object;
    }

    private static void Hall(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s9_room1_back", Stage09Content.Number, 1);

        ObjKit.Container(room, HallDrawer, -8, -3, Picture("s9_hall_drawer_closed", 300, 100), Picture("s9_hall_drawer_open", 300, 140),
            ObjKit.Item(room, Stage09Content.ClawBar, -8, -2.6f, Picture(Stage09Content.ClawBar, 110, 110), hidden: true));
        ObjKit.Container(room, HallBox, -3.5f, -4.2f, Picture("s9_hall_box_closed", 200, 140), Picture("s9_hall_box_open", 200, 160),
            ObjKit.Item(room, "s9_pipe_1", -3.5f, -4.1f, Picture("s9_pipe_1", 120, 40), hidden: true));

        Engine.Build.Object("s2_1_shelf", room).At(-5.5f, 2.5f).Sprite(Picture("s9_hall_shelf", 300, 40), ObjKit.ObjectOrder);
        ObjKit.Item(room, Stage09Content.Totem, -5.5f, 3.1f, Picture(Stage09Content.Totem, 50, 90));

        var dark = Overlay(room, "PopupPuzzle_lamp_dark", 2, 3.2f, Picture("s9_cabinet_lamp_dark", 40, 40), shown: true);
        var green = Overlay(room, "PopupPuzzle_lamp_green", 2, 3.2f, Picture("s9_cabinet_lamp_green", 40, 40));
        // The open drawer covers the cabinet's whole drawer bay, so that the shut front no longer shows behind it.
        var drawer = Overlay(room, "PopupPuzzle_drawer", 2, -2.2f, Picture("s9_cabinet_drawer_open", 320, 180));
        var key = Engine.Build.Object("PopupPuzzle_key", drawer).At(0, 0.05f).Sprite(Picture("s9_cabinet_key", 50, 30), ObjKit.ObjectOrder + 2).Object;
        Stage09Popups.List.Opener(stage, room, Tiles, 2, 0.5f, Picture("s9_tile_cabinet", 340, 620))
            .Affecting((TileParts.LampDark, dark), (TileParts.LampGreen, green), (TileParts.DrawerOpen, drawer), (TileParts.Key, key));

        var door = ObjKit.Door(room, HallDoor, 8.5f, RightDoorY, Picture("s9_hall_door", 300, 600), Picture("s9_hall_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
        var chain = Overlay(room, "Door_Room1_chain", 8.5f, RightDoorY, Picture("s9_door_chain", 240, 200), above: 2, shown: true);
        door.Affecting((HallDoorParts.Chain, chain));
    }

    private static void Kitchen(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s9_room2_back", Stage09Content.Number, 2);
        ObjKit.Door(room, "Door_Room2_1", -11, 0, Picture("s9_kitchen_door", 260, 600), Picture("s9_kitchen_door_open", 260, 600), Obj_Door.Direction.Prev, room: 1);

        ObjKit.Container(room, Fridge, -8, -0.5f, Picture("s9_fridge_closed", 260, 560), Picture("s9_fridge_open", 260, 560),
            ObjKit.Item(room, Stage09Content.EmptyBottle, -8, -0.5f, Picture(Stage09Content.EmptyBottle, 50, 110), hidden: true));

        var meter = Overlay(room, "s2_2_gas_meter_on", -4.5f, 3.5f, Picture("s9_gas_meter_running", 120, 120), above: 2);
        Engine.Build.Object("s2_2_gas_meter", room).At(-4.5f, 3.5f).Sprite(Picture("s9_gas_meter", 120, 120), ObjKit.ObjectOrder);
        var range = ObjKit.Place<S9_GasRange>(room, nameof(S9_GasRange), -4.5f, -2.5f, Picture("s9_gas_range", 320, 200));
        range.m_GasOnCheck = meter;
        var flame = Overlay(room, "S9_GasRange_fire", -4.5f, -1.6f, Picture("s9_range_fire_off", 200, 60), above: 2, shown: true);
        range.m_GasRangeFire = flame.AddComponent(new SkeletonAnimation(Stage09Content.RangeSkeleton));
        range.m_GasRangeFire.SetAnimation(S9_GasRange.Off, true);
        SkeletonLooks.On(flame, (S9_GasRange.Off, Picture("s9_range_fire_off", 200, 60)), (S9_GasRange.Burning, Picture("s9_range_fire_burning", 200, 60)));

        var window = Engine.Build.Object("s2_2_window", room).At(0, 3).Sprite(Picture("s9_kitchen_window", 300, 220), ObjKit.ObjectOrder).Object;
        var steam = Overlay(window, "s2_2_window_steam", 0, 0, Picture("s9_window_steam_writing", 300, 220));
        steam.GetComponent<SpriteRenderer>()!.CaptionSource = new Marks(SteamCaption);

        var heater = ObjKit.Place<S9_Heater>(room, nameof(S9_Heater), 0, -3.6f, Picture("s9_heater", 240, 80));
        var pot = ObjKit.Place<S9_Water>(room, nameof(S9_Water), 0, -2.52f, Picture("s9_pot", 220, 160), order: ObjKit.ObjectOrder + 1);
        var heaterSkeleton = heater.Object.AddComponent(new SkeletonAnimation(Stage09Content.HeaterSkeleton));
        heaterSkeleton.SetAnimation(PotPart.Cold, true);
        SkeletonLooks.On(heater.Object, (PotPart.Cold, Picture("s9_heater", 240, 80)), (PotPart.Hot, Picture("s9_heater_hot", 240, 80)));
        var potSkeleton = pot.Object.AddComponent(new SkeletonAnimation(Stage09Content.PotSkeleton));
        potSkeleton.SetAnimation(PotPart.Empty, true);
        SkeletonLooks.On(pot.Object,
            (PotPart.Empty, Picture("s9_pot", 220, 160)), (PotPart.Filled, Picture("s9_pot_water", 220, 160)),
            (PotPart.ComingToBoil, Picture("s9_pot_simmering", 220, 160)), (PotPart.Boiling, Picture("s9_pot_boiling", 220, 160)));
        foreach (var part in new PotPart[] { heater, pot })
        {
            part.m_Heater = heaterSkeleton;
            part.m_Steam = potSkeleton;
            part.Affecting(steam);
        }

        ObjKit.Item(room, Stage09Content.FullBottle, 3, -0.8f, Picture("s9_kitchen_tap", 120, 120));
        ObjKit.Container(room, KitchenDrawer, 3, -3.2f, Picture("s9_kitchen_drawer_closed", 300, 100), Picture("s9_kitchen_drawer_open", 300, 140),
            ObjKit.Item(room, "s9_pipe_2", 3, -3.4f, Picture("s9_pipe_2", 120, 40), hidden: true));
        ObjKit.Container(room, Closet, 6.5f, 0.5f, Picture("s9_closet_closed", 240, 520), Picture("s9_closet_open", 240, 520),
            ObjKit.Item(room, Stage09Content.Charge, 6.5f, 0.5f, Picture(Stage09Content.Charge, 60, 200), hidden: true));

        // The loose board lies over the valve: prised up, its picture goes and the valve under it shows.
        var floor = ObjKit.Place<Obj_ActiveChild>(room, Floor, -1, -5.6f, Picture("s9_floorboard", 400, 80), order: ObjKit.ObjectOrder + 2);
        floor.b_activeChild = true;
        floor.b_canEnableSprite = true;
        var valve = Stage09Popups.List.Opener(stage, floor.Object, Valve, 0, 0, Picture("s9_floor_valve", 300, 80));
        valve.Object.SetActive(false);
        valve.Affecting((ValveParts.GasCheck, meter));

        var passage = ObjKit.Door(room, Passage, 9.5f, RightDoorY, Picture("s9_wall_passage", 280, 600), Picture("s9_wall_passage_through", 280, 600), Obj_Door.Direction.Next, room: 3);
        passage.Object.SetActive(false);
        DrawAt(passage, ObjKit.ObjectOrder + 2);
        var wall = ObjKit.Place<S9_Wall>(room, nameof(S9_Wall), 9.5f, RightDoorY, Picture("s9_wall_cracked", 300, 600), order: ObjKit.ObjectOrder + 1);
        wall.m_Door = passage.Object;
        wall.m_Wall = wall.Object.AddComponent(new SkeletonAnimation(Stage09Content.WallSkeleton));
        wall.m_Wall.SetAnimation(S9_Wall.Bare, true);
        SkeletonLooks.On(wall.Object,
            (S9_Wall.Bare, Picture("s9_wall_cracked", 300, 600)), (S9_Wall.ChargePlaced, Picture("s9_wall_charge", 300, 600)),
            (S9_Wall.Blast, Picture("s9_wall_blast", 300, 600)));
    }

    private static void BackRoom(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room3", root).At(StageRooms.RoomX(3), 0).Object;
        StageRooms.Background(room, "Room3_Back", "s9_room3_back", Stage09Content.Number, 3);
        ObjKit.Door(room, "Door_Room3_1", -11, 0, Picture("s9_passage_back", 260, 600), Picture("s9_passage_back_through", 260, 600), Obj_Door.Direction.Prev, room: 2);

        var drawing = Overlay(room, "S9_WallFire_drawing", -5, 3.5f, Picture("s9_block_drawing", 360, 100));
        drawing.GetComponent<SpriteRenderer>()!.CaptionSource = new Marks(BlocksCaption);
        var cobweb = Overlay(room, "S9_WallFire_cobweb", -5, 3.5f, Picture("s9_cobweb", 380, 140), above: 2, shown: true);
        var soot = Overlay(room, "S9_WallFire_soot", -8, 3.2f, Picture("s9_torch_soot", 100, 120));
        var torch = ObjKit.Place<S9_WallFire>(room, nameof(S9_WallFire), -8, 1.5f, Picture("s9_torch", 90, 200));
        torch.m_WallFire = torch.Object.AddComponent(new SkeletonAnimation(Stage09Content.TorchSkeleton));
        torch.m_WallFire.SetAnimation(S9_WallFire.Unlit, true);
        SkeletonLooks.On(torch.Object,
            (S9_WallFire.Unlit, Picture("s9_torch", 90, 200)), (S9_WallFire.UnlitWithKey, Picture("s9_torch_key", 90, 200)),
            (S9_WallFire.Lit, Picture("s9_torch_lit", 90, 200)), (S9_WallFire.LitWithKey, Picture("s9_torch_lit_key", 90, 200)));
        var smoke = Overlay(room, "S9_WallFire_smoke", -8, 2.5f, Picture("s9_torch_smoke", 140, 160), above: 3);
        torch.m_Dust = smoke.AddComponent(new SkeletonAnimation(Stage09Content.SmokeSkeleton));
        torch.Affecting((S9_WallFire.Parts.Cobweb, cobweb), (S9_WallFire.Parts.Soot, soot), (S9_WallFire.Parts.Drawing, drawing));

        var niche = Overlay(room, "PopupSecretPuzzle_niche", -4, -2, Picture("s9_block_wall_niche", 100, 100), above: 2);
        Stage09Popups.List.Opener(stage, room, Blocks, -4, -2, Picture("s9_block_wall", 400, 200))
            .Affecting((BlockParts.Niche, niche), (BlockParts.Torch, torch.Object));

        // The cupboard in the wall panel: its door, and over it the pin lock in its three looks; the lock's plate takes the taps.
        var panel = Overlay(room, "s2_3_lock_panel", 5.5f, -1.5f, Picture("s9_lock_cupboard", 300, 300));
        var doorClosed = Overlay(panel, "PopupLock_door", 0, 0, Picture("s9_lock_cupboard_door", 260, 260), above: 2, shown: true);
        var doorOpen = Overlay(panel, "PopupLock_door_open", 0, 0, Picture("s9_lock_cupboard_open", 260, 260), above: 2);
        var key = Overlay(panel, "PopupLock_key", 0, -0.3f, Picture("s9_lock_cupboard_key", 50, 30), above: 3);
        var lockPlate = Stage09Popups.List.Opener(stage, panel, PinLock, 0, 0, Picture("s9_pin_lock_plate", 140, 140));
        DrawAt(lockPlate, ObjKit.ObjectOrder + 4);
        var closed = Overlay(panel, "PopupLock_closed", 0, 0, Picture("s9_pin_lock", 120, 120), above: 5, shown: true);
        var unlocked = Overlay(panel, "PopupLock_unlocked", 0, -0.3f, Picture("s9_pin_lock_unlocked", 120, 140), above: 5);
        var hanging = Overlay(panel, "PopupLock_hanging", 1, -1, Picture("s9_pin_lock_hanging", 120, 140), above: 5);
        lockPlate.Affecting((LockParts.Closed, closed), (LockParts.Unlocked, unlocked), (LockParts.Hanging, hanging),
                (LockParts.DoorClosed, doorClosed), (LockParts.DoorOpen, doorOpen), (LockParts.Key, key));

        var north = Overlay(room, "PopupWorldMap_north", 1.5f, 1.5f, Picture("s9_map_compass_north", 60, 60), above: 2);
        Stage09Popups.List.Opener(stage, room, Map, 1.5f, 1.5f, Picture("s9_world_map", 400, 280)).Affecting((MapParts.LockPanel, panel), (MapParts.CompassNorth, north));

        ObjKit.Container(room, BackRoomBox, 1.5f, -4.2f, Picture("s9_back_box_closed", 200, 140), Picture("s9_back_box_open", 200, 160),
            ObjKit.Item(room, S9_Popup_5.Magnet, 1.5f, -4.1f, Picture(S9_Popup_5.Magnet, 70, 50), hidden: true));

        var exit = ObjKit.Door(room, "Door_Clear", 9.5f, RightDoorY, Picture("s9_exit_door", 300, 600), Picture("s9_exit_door_open", 300, 600), Obj_Door.Direction.Clear);
        exit.Affecting(
            (ExitParts.LockedLamp, Overlay(room, "Door_Clear_dark", 7.7f, 0.3f, Picture("s9_cabinet_lamp_dark", 30, 30), shown: true)),
            (ExitParts.UnlockedLamp, Overlay(room, "Door_Clear_green", 7.7f, 0.3f, Picture("s9_cabinet_lamp_green", 30, 30))));
    }
}
