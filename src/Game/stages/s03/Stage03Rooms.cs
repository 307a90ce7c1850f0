/*
 * Builds stage 3's scene tree: a root carrying InGame_Stage and four rooms under it, made in order
 * by one method per room. Objects that change later are created in their starting state and
 * attached to whatever triggers them through Affecting, under the index constants declared here;
 * Stage03Reactions uses those same indexes to show, hide or unlock them. Popup openers are placed
 * through Stage03Popups.List, which ties them to their close-ups by name. The tunnel must be built
 * before the secret room, because the two rail levers share parts and each needs the other end's
 * cart.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// "Prefab/Stage_3": the mine office (room 1) with its keypad door, cabinet and saw bench; the garage (room 2) with
/// the car, the box with its button panel, and the gear lever by the door to the tunnel; the rail tunnel (room 3) with
/// the flooded pit, the rusted plate, the cabinet, the oil tap, the cart and its lever; and the secret room (room 4),
/// reached only by the cart, with the cart's other end, the secret box and the hidden compartment by the secret exit.
/// The popup objects take their places in the stage's popup order from <see cref="Stage03Popups.List"/>.
/// </summary>
public static class Stage03Rooms
{
    /// <summary>
    /// These names tie three places together: the object in the room, its entry in
    /// Stage03Popups.List and its rows in Stage03Reactions. Using the constant in all three keeps a
    /// renamed object from losing its popup or its reactions.
    /// </summary>
    public const string Keypad = "door1_lock";
    public const string Saw = "SawToothedWheel";
    public const string Bonnet = "car_door_2";
    public const string BoxPanel = "box_1";
    public const string Gear = "Skeletal_Gear";
    public const string Water = "Water";
    public const string Oilhole = "Oilhole";
    public const string Cart = "Skeletal_Rail";
    public const string SecretCart = "Skeletal_Rail_2";
    public const string SecretKey = "SecretKey";
    public const string BatteryCover = "car_battery_cover";

    /// <summary>What cabinet1_1 shows scratched inside its door: the keypad's code.</summary>
    public static readonly Marks CodeCaption = new(S3_PuzzlePopup_1.m_Solution);

    /// <summary>What the glovebox's note says: how long to hold each of the box's buttons.</summary>
    public static readonly CaptionText HoldTimesCaption = CaptionText.Stage(3, "HoldTimes");

    /// <summary>The affected objects of the keypad and the saw bench.</summary>
    public static class OfficeParts
    {
        /// <summary>
        /// Both are 0 because an index counts within one object's own affected list: Door belongs
        /// to the keypad, KeyBySaw to the saw bench.
        /// </summary>
        public const int Door = 0;
        public const int KeyBySaw = 0;
    }

    /// <summary>The affected objects of the car's parts.</summary>
    public static class Car
    {
        /// <summary>
        /// Four lists share this class. The first four indexes belong to "car_door_1", BootOpen and
        /// Cable to "CarkeyOpen", BonnetShut and BonnetLifted to the bonnet's opener, Battery and
        /// CoverAside to the battery cover. An index used with another object's row would pick the
        /// wrong part.
        /// </summary>
        public const int DoorUnlocked = 0;
        public const int Lights = 1;
        public const int DoorLocked = 2;
        public const int Inside = 3;
        public const int BootOpen = 0;
        public const int Cable = 1;
        public const int BonnetShut = 0;
        public const int BonnetLifted = 1;
        public const int Battery = 0;
        public const int CoverAside = 1;
    }

    /// <summary>The affected objects of the gear mechanism and of its lever.</summary>
    public static class Mechanism
    {
        /// <summary>
        /// Two links of a chain: Lever is in the mechanism's list, Door in the lever's.
        /// </summary>
        public const int Lever = 0;
        public const int Door = 0;
    }

    /// <summary>The affected objects of the box's panel.</summary>
    public static class Panel
    {
        public const int CoverOpen = 0;
        public const int Key = 1;
    }

    /// <summary>The affected objects of the pit and the oil tap.</summary>
    public static class Tunnel
    {
        /// <summary>
        /// BottleInWater and DeadFish belong to the water, EmptyCask and FullCask to the oil tap.
        /// </summary>
        public const int BottleInWater = 0;
        public const int DeadFish = 1;
        public const int EmptyCask = 0;
        public const int FullCask = 1;
    }

    /// <summary>The affected objects of both ends of the cart.</summary>
    public static class Rail
    {
        /// <summary>
        /// Both carts list their parts in this order, which lets one Success row serve either end.
        /// </summary>
        public const int OilFull = 0;
        public const int GearSet = 1;
        public const int KeyIn = 2;
    }

    /// <summary>The affected objects of the hidden compartment.</summary>
    public static class Compartment
    {
        public const int Open = 0;
        public const int Door = 1;
    }

    /// <summary>
    /// Where the gear mechanism and its lever stand: left enough that the tunnel door beside them keeps clear of the
    /// in-game buttons' column.
    /// </summary>
    private const float MechanismX = 7f;

    private static Sprite Picture(string name, int width, int height) => new(name, width, height);

    /// <summary>
    /// The root's InGame_Stage is passed down because the popup openers are registered with it.
    /// RailTunnel returns its cart and lever for SecretRoom to connect, so these two calls cannot
    /// change places.
    /// </summary>
    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_3").Add<InGame_Stage>(out var stage).Object;
        Office(root, stage);
        Garage(root, stage);
        var (cart, lever1) = RailTunnel(root, stage);
        SecretRoom(root, stage, cart, lever1);
        return root;
    }

    /// <summary>
    /// Rooms stand side by side at the x that StageRooms gives for their number, and positions
    /// inside a room are relative to it. The number also names the room and its background, as in
    /// "Room2" and "Room2_Back".
    /// </summary>
    private static SceneObject Room(SceneObject root, int number, string back)
    {
        var room = Engine.Build.Object("Room" + number, root).At(StageRooms.RoomX(number), 0).Object;
        StageRooms.Background(room, "Room" + number + "_Back", back, Stage03Content.Number, number);
        return room;
    }

    /// <summary>
    /// A picture that takes no touches itself and is changed through another object's affected
    /// list. The value of over is added to ObjectOrder, so a decor with 2 is drawn in front of one
    /// with the default 1.
    /// </summary>
    private static SceneObject Decor(SceneObject parent, string name, float x, float y, string picture, int width, int height, bool shown, int over = 1)
    {
        var decor = Engine.Build.Object(name, parent).At(x, y).Sprite(Picture(picture, width, height), ObjKit.ObjectOrder + over).Object;
        decor.SetActive(shown);
        return decor;
    }

    private static void Office(SceneObject root, InGame_Stage stage)
    {
        var room = Room(root, 1, "s3_room1_back");

        // Held in a variable because the caption is bound to this very picture: the scratched code
        // belongs to the open cabinet and does not show on the closed one.
        var cabinetOpen = Picture("s3_cabinet1_open", 300, 400);
        var cabinet = ObjKit.Container(room, "cabinet1_1", -8, -1, Picture("s3_cabinet1_closed", 300, 400), cabinetOpen,
            ObjKit.Item(room, "s3_oilclean", -8, -2, Picture("s3_oilclean", 60, 90), hidden: true));
        PictureCaptions.On(cabinet.Object, (cabinetOpen, CodeCaption));

        // The room's copy of the key that lies in the saw popup. It starts visible and is hidden
        // by the saw bench's Success row, so room and popup agree.
        var keyBySaw = Decor(room, "saw_carkey", -1.2f, -2.4f, "s3_saw_carkey", 60, 30, shown: true);
        Stage03Popups.List.Opener(stage, room, Saw, -2, -2.2f, Picture("s3_saw_bench", 400, 250)).Affecting((OfficeParts.KeyBySaw, keyBySaw));

        var door = ObjKit.Door(room, "Door_Room1_1", 6.3f, 0, Picture("s3_office_door", 300, 600), Picture("s3_office_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
        // No item opens this door; the keypad's Success row unlocks it through the affected index
        // below.
        door.m_isPuzzleLock = true;
        Stage03Popups.List.Opener(stage, room, Keypad, 4.1f, 0.4f, Picture("s3_door_keypad", 80, 120)).Affecting((OfficeParts.Door, door.Object));
    }

    private static void Garage(SceneObject root, InGame_Stage stage)
    {
        var room = Room(root, 2, "s3_room2_back");
        ObjKit.Door(room, "Door_Room2_2", -11.5f, 0, Picture("s3_garage_door_back", 260, 560), Picture("s3_garage_door_back_open", 260, 560), Obj_Door.Direction.Prev, room: 1);

        Engine.Build.Object("car_body", room).At(-3, -1).Sprite(Picture("s3_car", 900, 400), ObjKit.ObjectOrder);
        CarDoor(room);
        CarBoot(room);
        CarBonnet(room, stage);

        // An empty parent for the container and its button panel, so they move together. The
        // panel's (0, 1.4) inside a box at (4.5, -2.6) comes to (4.5, -1.2) in the room.
        var box = Engine.Build.Object("Box", room).At(4.5f, -2.6f).Object;
        ObjKit.Container(box, "box_1", 0, 0, Picture("s3_box_closed", 320, 200), Picture("s3_box_open", 320, 200),
            ObjKit.Item(box, GearSlot.Gear, 0, -0.2f, Picture("s3_gear_in_box", 90, 90), hidden: true));
        var panel = Engine.Build.Object("Panel", box).At(0, 1.4f).Object;
        var coverOpen = Decor(panel, "box_panel_open", 0, 0, "s3_box_panel_open", 160, 80, shown: false);
        // Drawn one step in front of the open cover. The panel's row 0 shows both, and its other
        // reports hide the key alone, leaving the cover open.
        var panelKey = Decor(panel, "box_panel_key", 0, 0, "s3_box_panel_key", 40, 20, shown: false, over: 2);
        Stage03Popups.List.Opener(stage, panel, BoxPanel, 0, 0, Picture("s3_box_panel", 160, 80)).Affecting((Panel.CoverOpen, coverOpen), (Panel.Key, panelKey));

        var gear = Stage03Popups.List.Opener(stage, room, Gear, MechanismX, 1.5f, Picture("s3_gear_mechanism", 220, 220));
        // One skeleton with two users: it sits on the mechanism's opener and is also given to the
        // lever, which can then play the gears' animation.
        var gearSkeleton = gear.Object.AddComponent(new SkeletonAnimation(Stage03Content.GearSkeleton));
        gearSkeleton.SetAnimation(S3_Lever.GearIdle, true);

        var door = ObjKit.Door(room, "Door_Room2_1", 9.6f, 0, Picture("s3_tunnel_door", 260, 560), Picture("s3_tunnel_door_open", 260, 560), Obj_Door.Direction.Next, room: 3);
        // The gear popup does not unlock this door directly. It tells the lever whether the gear
        // is fitted, and the door hangs on the lever.
        door.m_isPuzzleLock = true;
        var lever = ObjKit.Place<S3_Lever>(room, "Gear_Lever", MechanismX, -1.8f, Picture("s3_gear_lever_up", 80, 200), Picture("s3_gear_lever_down", 80, 200));
        lever.m_ObjColliderOffList.Clear();
        lever.m_Gear = gearSkeleton;
        lever.Affecting((Mechanism.Door, door.Object));
        // Completes the chain from mechanism to lever to door. Popup report 0 sends the lever
        // Set_UseGearParts, any other report Set_UseNotGearParts, so taking the gear out again
        // reaches the lever too.
        gear.Affecting((Mechanism.Lever, lever.Object));
    }

    private static void CarDoor(SceneObject room)
    {
        // The raised and lowered lock knobs share one spot and start as opposites. The raised one
        // doubles as state: the door's row tests whether it is shown to know that the car is
        // unlocked.
        var unlocked = Decor(room, "car_door_1_unlocked", -2.7f, -0.48f, "s3_car_lock_knob_up", 30, 30, shown: false, over: 2);
        var lights = Decor(room, "car_lights", -7.2f, -1.2f, "s3_car_lights_flash", 80, 60, shown: false, over: 2);
        var locked = Decor(room, "car_door_1_locked", -2.7f, -0.48f, "s3_car_lock_knob_down", 30, 30, shown: true, over: 2);
        var inside = Engine.Build.Object("car_inside", room).At(-3.5f, -0.6f).Sprite(Picture("s3_car_inside", 240, 260), ObjKit.ObjectOrder + 1).Object;
        // The glovebox and spanner are children of the inside, so they stay out of reach until the
        // car door's row shows it.
        inside.SetActive(false);
        // Open, the glovebox shows its note standing up out of it, big enough to read; the spanner drops out below.
        var gloveboxOpen = Picture("s3_glovebox_open", 300, 380);
        var glovebox = ObjKit.Container(inside, "car_p_box_1", 0.3f, -0.3f, Picture("s3_glovebox_closed", 140, 70), gloveboxOpen,
            ObjKit.Item(inside, "s3_spanner", 0.3f, -0.85f, Picture("s3_spanner", 90, 30), hidden: true));
        // Explicit orders keep the stack right: inside at +1, glovebox at +2, spanner at +3.
        // Without them the inside could cover the things lying in it.
        glovebox.Object.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 2;
        // Looked up by name because the item was created inside the container call and no variable
        // holds it.
        inside.FindChild("s3_spanner")!.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 3;
        PictureCaptions.On(glovebox.Object, (gloveboxOpen, HoldTimesCaption));

        // Opening takes two touches. With the car key in hand, the first swaps the knobs and shows
        // the lights; the next finds the raised knob shown, turns off the door's own picture and
        // colliders, and shows the inside. Without the key, a locked door just makes a sound.
        ObjKit.Place<Obj_Normal>(room, "car_door_1", -3.5f, -0.6f, Picture("s3_car_door_1", 240, 260), order: ObjKit.ObjectOrder + 1)
            .Affecting((Car.DoorUnlocked, unlocked), (Car.Lights, lights), (Car.DoorLocked, locked), (Car.Inside, inside));
    }

    /// <summary>
    /// The lock and the open boot share position, size and order. The lock's row shows the boot and
    /// the cable and hides the lock itself, and the cable's +2 puts it in front of the open boot.
    /// </summary>
    private static void CarBoot(SceneObject room)
    {
        var bootOpen = Decor(room, "car_boot_open", 1, -0.6f, "s3_car_boot_open", 260, 220, shown: false);
        var cable = ObjKit.Item(room, "s3_cable", 1, -0.8f, Picture("s3_cable", 100, 60), hidden: true);
        cable.Object.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 2;
        ObjKit.Place<Obj_Normal>(room, "CarkeyOpen", 1, -0.6f, Picture("s3_car_boot_lock", 260, 220), order: ObjKit.ObjectOrder + 1)
            .Affecting((Car.BootOpen, bootOpen), (Car.Cable, cable.Object));
    }

    /// <summary>
    /// Three steps lead to the battery: the popup lifts the bonnet, the lifted bonnet opens as a
    /// container, and the spanner moves the cover aside. The sorting orders follow the layers: shut
    /// bonnet +1, lifted bonnet +2, cover +3, battery +4.
    /// </summary>
    private static void CarBonnet(SceneObject room, InGame_Stage stage)
    {
        var shut = Decor(room, "car_bonnet_1", -6.6f, -0.3f, "s3_car_bonnet_shut", 240, 120, shown: true);
        var battery = ObjKit.Item(room, "s3_battery_1", -6.6f, -0.4f, Picture("s3_battery_1", 90, 60), hidden: true);
        battery.Object.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 4;
        // The battery is among the container's contents together with its cover, so its collider
        // has to start off. The cover's row turns it on when the spanner is used; otherwise the
        // battery could be taken without it.
        battery.Object.GetComponent<Collider2D>()!.Enabled = false;
        var cover = ObjKit.Item(room, BatteryCover, -6.6f, -0.4f, Picture("s3_battery_cover", 130, 90), hidden: true);
        cover.Object.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 3;
        var coverAside = Decor(room, "car_battery_cover_aside", -7.5f, -0.55f, "s3_battery_cover_aside", 100, 90, shown: false, over: 3);
        cover.Affecting((Car.Battery, battery.Object), (Car.CoverAside, coverAside));
        var lifted = ObjKit.Container(room, "car_bonnet_2", -6.6f, -0.3f, Picture("s3_car_bonnet_unlatched", 260, 200), Picture("s3_car_engine", 260, 200), cover, battery);
        lifted.Object.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 2;
        // Inactive until the bonnet popup reports success; until then the shut picture stands in
        // its place.
        lifted.Object.SetActive(false);
        Stage03Popups.List.Opener(stage, room, Bonnet, -6.6f, -0.8f, Picture("s3_car_grille", 240, 100)).Affecting((Car.BonnetShut, shut), (Car.BonnetLifted, lifted.Object));
    }

    private static (SceneObject Cart, S3_RailLever Lever) RailTunnel(SceneObject root, InGame_Stage stage)
    {
        var room = Room(root, 3, "s3_room3_back");
        ObjKit.Door(room, "Door_Room3_1", -12, 0, Picture("s3_tunnel_door_back", 260, 560), Picture("s3_tunnel_door_back_open", 260, 560), Obj_Door.Direction.Prev, room: 2);

        // The pit starts with the bottle glinting and no dead fish. Report 0 from the popup shows
        // the fish, report 1 hides the bottle.
        var bottle = Decor(room, "water_bottle", -7, -3.3f, "s3_water_bottle_glint", 60, 40, shown: true);
        var deadFish = Decor(room, "water_fish_dead", -7.6f, -2.8f, "s3_water_fish_dead", 120, 50, shown: false);
        Stage03Popups.List.Opener(stage, room, Water, -7.5f, -3, Picture("s3_water", 420, 200)).Affecting((Tunnel.BottleInWater, bottle), (Tunnel.DeadFish, deadFish));

        // The plate is an ordinary object, not a container, so the key it hides is assigned to its
        // list directly. This starts a chain: the oil cleaner frees "s3_key2", which unlocks the
        // cabinet below, which holds the empty cask.
        ObjKit.Place<Obj_Normal>(room, "car_rust", -3, 3, Picture("s3_rusted_plate", 220, 150), Picture("s3_clean_plate", 220, 150)).hided_Obj_Items =
            [ObjKit.Item(room, "s3_key2", -3, 3, Picture("s3_key2", 60, 30), hidden: true)];
        ObjKit.Container(room, "cabinet2_1", -3, -1.5f, Picture("s3_cabinet2_closed", 300, 300), Picture("s3_cabinet2_open", 300, 300),
            ObjKit.Item(room, "s3_cask_2", -3, -1.8f, Picture("s3_cask_2", 100, 120), hidden: true));

        // Both casks stand at one point under the tap and take turns: report 0 shows the empty
        // one, 1 swaps it for the full one, 2 hides the full one.
        var emptyCask = Decor(room, "oilhole_cask_empty", 2, 0.6f, "s3_oilhole_cask_empty", 90, 110, shown: false);
        var fullCask = Decor(room, "oilhole_cask_full", 2, 0.6f, "s3_oilhole_cask_full", 90, 110, shown: false);
        Stage03Popups.List.Opener(stage, room, Oilhole, 2, 1.5f, Picture("s3_oil_tap", 200, 260)).Affecting((Tunnel.EmptyCask, emptyCask), (Tunnel.FullCask, fullCask));

        // Nothing is fitted at this end yet. The player's work in the cart popup turns the oil,
        // gear and key on.
        var (cart, skeleton, oil, gear, key) = CartEnd(room, stage, Cart, 6.5f, -2.5f, "s3_cart", S3_RailLever.FirstRest, oilShown: false, keyShown: false);
        // The lever's name decides its behaviour: any name other than S3_RailLever.SecondLever
        // makes it the tunnel's lever. Its link to the other cart stays empty until SecretRoom
        // sets it.
        var lever = ObjKit.Place<S3_RailLever>(room, "Rail_Lever_1", 10.5f, -2, Picture("s3_rail_lever", 80, 200));
        lever.m_ObjColliderOffList.Clear();
        lever.m_Rail_Lever = skeleton;
        lever.m_Oil_Full = oil;
        lever.m_Set_Gear = gear;
        lever.m_Set_Key = key;
        return (cart, lever);
    }

    private static void SecretRoom(SceneObject root, InGame_Stage stage, SceneObject tunnelCart, S3_RailLever tunnelLever)
    {
        var room = Room(root, 4, "s3_room4_back");
        // Oil and key are shown from the start because the cart cannot get here without both.
        // Their objects are dropped from the result, as this lever reads the tunnel's instead.
        var (cart, skeleton, _, gear, _) = CartEnd(room, stage, SecretCart, -4.5f, -2, "s3_cart_arrived", S3_RailLever.SecondRest, oilShown: true, keyShown: true);
        var lever = ObjKit.Place<S3_RailLever>(room, S3_RailLever.SecondLever, -0.8f, -1.8f, Picture("s3_rail_lever_2", 80, 200));
        lever.m_ObjColliderOffList.Clear();
        lever.m_Rail_Lever = skeleton;
        // Oil and key are read from the tunnel's end, where they were put in, so both levers judge
        // the same two objects. The gear is this end's own, since taking it out here is what lets
        // the cart ride back.
        lever.m_Oil_Full = tunnelLever.m_Oil_Full;
        lever.m_Set_Key = tunnelLever.m_Set_Key;
        lever.m_Set_Gear = gear;
        // Each lever is given the opposite cart, the one it notifies when a ride starts. With
        // either link missing, the cart would still ride but the other end would not learn of it
        // or of the gear; S3_RailLever just logs a warning.
        lever.m_OtherEnd = tunnelCart;
        tunnelLever.m_OtherEnd = cart;

        ObjKit.Container(room, "Secretbox_1", 3, -2.4f, Picture("s3_secretbox_closed", 260, 180), Picture("s3_secretbox_open", 260, 180),
            ObjKit.Item(room, "c1_hidden_lever", 3, -2.5f, Picture("c1_hidden_lever", 90, 60), hidden: true, secret: true));

        var exit = ObjKit.Door(room, "Door_SecretClear", 6.5f, 0, Picture("s3_secret_exit", 240, 520), Picture("s3_secret_exit_open", 240, 520), Obj_Door.Direction.SecretClear);
        // Locked until the compartment's popup succeeds; that row unlocks and opens the door in
        // one go through index 1 below.
        exit.m_isPuzzleLock = true;
        var open = Decor(room, "secretkey_open", 3, 1.5f, "s3_compartment_open", 150, 150, shown: false);
        Stage03Popups.List.Opener(stage, room, SecretKey, 3, 1.5f, Picture("s3_compartment", 150, 150)).Affecting((Compartment.Open, open), (Compartment.Door, exit.Object));
    }

    /// <summary>One end of the cart: its popup object with the lever's skeleton, and the oil, gear and key as that end shows them.</summary>
    private static (SceneObject Cart, SkeletonAnimation Skeleton, SceneObject Oil, SceneObject Gear, SceneObject Key) CartEnd(
        SceneObject room, InGame_Stage stage, string name, float x, float y, string picture, string rest, bool oilShown, bool keyShown)
    {
        // These three pictures are also the cart's state, because the rail lever tests whether
        // they are active. They are placed around the cart's own position: for the tunnel cart at
        // (6.5, -2.5), oil is at (5.3, -1.9), gear at (6.5, -1.9) and key at (7.7, -1.9).
        var oil = Decor(room, name + "_oil_full", x - 1.2f, y + 0.6f, "s3_cart_oil_full", 60, 60, oilShown, over: 2);
        // Hidden at both ends to begin with, unlike oil and key, which the caller chooses.
        var gear = Decor(room, name + "_gear_set", x, y + 0.6f, "s3_cart_gear_set", 70, 70, shown: false, over: 2);
        var key = Decor(room, name + "_key_in", x + 1.2f, y + 0.6f, "s3_cart_key_in", 40, 40, keyShown, over: 2);
        var cart = Stage03Popups.List.Opener(stage, room, name, x, y, Picture(picture, 420, 260))
            .Affecting((Rail.OilFull, oil), (Rail.GearSet, gear), (Rail.KeyIn, key));
        // Both ends use the same skeleton data, which holds the animations of either lever; the
        // rest name passed in selects the one this end starts with. The lever gets this skeleton,
        // so pulling it moves the cart's picture.
        var skeleton = cart.Object.AddComponent(new SkeletonAnimation(Stage03Content.CartSkeleton));
        skeleton.SetAnimation(rest, true);
        return (cart.Object, skeleton, oil, gear, key);
    }
}
