/*
 * Builds the scene of stage 14 in code. Build makes the root with its InGame_Stage and then the
 * three rooms; Stage14Popups.List.Opener places the objects that open close-ups. Affecting ties an
 * object to the things it changes, under the part numbers that Stage14Reactions uses, so a thing
 * has to be built before the object that affects it. Much is built at once but hidden, inactive or
 * with its collider off, and the puzzles only switch it on, swap pictures or open doors.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// "Prefab/Stage_14": the antechamber with the sealed exit, the pyramid and its pillar stand, the drawing and the
/// secret door (room 1); the hall with the floor lock, the lever socket, the burning floor lever, the coffin and the
/// glass case whose scale works the two lever doors (room 2); and the inner tomb with the scorpion's pit and the slab
/// wall (room 3). The popup objects take their places in the stage's popup order from <see cref="Stage14Popups.List"/>.
/// </summary>
public static class Stage14Rooms
{
    /// <summary>
    /// These names do double duty: they name the scene object and are the key of its row in
    /// Stage14Reactions or its pair in Stage14Popups.List. Use the constant on both sides, or the
    /// object is built but gets no reaction.
    /// </summary>
    public const string GlassCabinet = "glass_1";
    public const string Sand = "sand_1";
    public const string PitLid = "scorpion_top_1";
    public const string Coffin = "coffin_1";
    public const string Bag = "bag_2";
    public const string Drawing = "Popup_Drawing";
    public const string Socket = "Popup_Lever_2";
    public const string FloorLever = "Popup_Lever";
    public const string GlassCase = "Popup_Glass";
    public const string Scorpion = "Popup_Scorpion";
    public const string SlabWall = "Popup_Slab";
    public const string PillarStand = "Popup_Pillar";
    public const string Pyramid = "Popup_Pyramid";
    public const string BurningLever = "LeverObject";
    public const string SecretRecess = "SecretKey";

    /// <summary>
    /// Door names, of which the exit and the two lever doors also have rows in Stage14Reactions.
    /// </summary>
    public const string Exit = "Door_Room_Clear";
    public const string SecretExit = "Door_SecretClear";
    public const string ToRoom2 = "Door_Room1";
    public const string WestDoor = "Door_Room2_1";
    public const string EastDoor = "Door_Room2_2";
    public const string BackToRoom2 = "Door_Room3";

    /// <summary>
    /// One string serves as the item's key, as the key the exit asks for and as the picture name of
    /// the key behind the wall cover.
    /// </summary>
    public const string ExitKey = "s4_key_2";

    /// <summary>The digits of the developed drawing: the floor lock's code.</summary>
    public const string DrawingCaption = "4 3 2 8";

    /// <summary>The carving over the slab wall: the press order.</summary>
    public const string SlabOrderCaption = "9 - 1 - 7 - 3 - 8 - 2 - 6 - 5 - 4";

    /// <summary>The glass cabinet's affected object.</summary>
    public static class CabinetParts
    {
        /// <summary>The extinguisher behind the glass, untakeable until the glass breaks.</summary>
        public const int Extinguisher = 0;
    }

    public static class DrawingParts
    {
        /// <summary>
        /// Part numbers like this one join two places: Affecting binds the number to an object
        /// here, and a reaction term uses it to find that object. They count anew for each owner,
        /// so 0 means something else for the socket.
        /// </summary>
        public const int Developed = 0;
    }

    /// <summary>The lever socket's affected objects.</summary>
    public static class SocketParts
    {
        public const int LeverUp = 0;
        public const int LeverDown = 1;
        public const int LampRed = 2;
        public const int LampGreen = 3;
        /// <summary>
        /// Unlike the other parts of the socket, this one is not shown or hidden: the reaction to
        /// step 1 sends it Set_OpenCover, so the object bound here must carry S14_FloorPuzzle.
        /// </summary>
        public const int FloorLock = 4;
    }

    /// <summary>The exit's affected objects: the lamp beside it, red until the key turns in its lock.</summary>
    public static class ExitParts
    {
        public const int LockedLamp = 0;
        public const int UnlockedLamp = 1;
    }

    /// <summary>The bag's affected object: its lock hanging open once the key has turned in it, until the bag opens.</summary>
    public static class BagParts
    {
        /// <summary>
        /// Shown when the key turns in the bag's lock and hidden again when the bag opens.
        /// </summary>
        public const int LockOpen = 0;
    }

    /// <summary>The floor lever's affected objects: the lever as the room shows it, up until the lock opens.</summary>
    public static class FloorLeverParts
    {
        public const int Up = 0;
        public const int Down = 1;
    }

    /// <summary>The glass case's affected objects.</summary>
    public static class CaseParts
    {
        /// <summary>
        /// As long as this part shows, the case refuses to open and does damage instead.
        /// </summary>
        public const int Laser = 0;
        public const int GlassIntact = 1;
        public const int GlassScored = 2;
        public const int GlassBroken = 3;
        public const int Pillar = 4;
        public const int Porket = 5;
        /// <summary>
        /// The two doors are bound as parts of the case because its scale works them through sent
        /// lever calls.
        /// </summary>
        public const int West = 6;
        public const int East = 7;
    }

    /// <summary>The slab wall's affected objects.</summary>
    public static class WallParts
    {
        public const int Slab1 = 0;
        public const int Slab2 = 1;
        public const int Slab3 = 2;
        public const int Torch1 = 3;
        public const int Torch2 = 4;
        public const int Torch3 = 5;
        public const int Torch4 = 6;
        public const int CoverClosed = 7;
        public const int CoverOpen = 8;
        public const int Key = 9;
    }

    /// <summary>The pillar stand's affected objects.</summary>
    public static class StandParts
    {
        /// <summary>
        /// Pillar 2 comes before pillar 1, in line with the popup, which reports 0 for the second
        /// pillar and 1 for the first.
        /// </summary>
        public const int Pillar2 = 0;
        public const int Pillar1 = 1;
        public const int PyramidSealed = 2;
        public const int PyramidOpen = 3;
        public const int PyramidLock = 4;
    }

    /// <summary>The pyramid lock's affected objects.</summary>
    public static class PyramidParts
    {
        /// <summary>
        /// The stone in front of the exit; solving the password hides it and shows StoneAside in
        /// its place.
        /// </summary>
        public const int ExitStone = 0;
        public const int StoneAside = 1;
        public const int LampLit = 2;
    }

    /// <summary>The guard of a slab in the scorpion's pit: its danger zone.</summary>
    public const int SlabGuard = 0;

    /// <summary>
    /// Default drawing order of Shown, one step above a plain object, so that a picture laid on an
    /// object is not hidden by it.
    /// </summary>
    private const int Over = ObjKit.ObjectOrder + 1;

    /// <summary>The exit and the stone before it stand low enough that the interface's button column leaves their tops free.</summary>
    private const float ExitY = -1.05f;

    /// <summary>The right wall's doors stand this far down, their tops clear of the right-hand buttons when the room pans left.</summary>
    private const float RightDoorY = -0.7f;

    /// <summary>
    /// Width and height are in pixels, a hundred to one unit of the room: the 240 by 520 exit stone
    /// gets a box of 2.4 by 5.2.
    /// </summary>
    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    /// <summary>
    /// The same stage object goes to all three rooms, because their popup openers register with it.
    /// </summary>
    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_14").Add<InGame_Stage>(out var stage).Object;
        Antechamber(root, stage);
        Hall(root, stage);
        InnerTomb(root, stage);
        return root;
    }

    /// <summary>
    /// Adds a picture without a touch box or behaviour of its own. The position is relative to the
    /// parent, so a child at 0, 0 lies exactly on it and also disappears with it. Hidden ones start
    /// inactive, waiting for a reaction or script to show them.
    /// </summary>
    private static SceneObject Shown(SceneObject parent, string name, float x, float y, Sprite picture, int order = Over, bool hidden = false, ITextSource? caption = null)
    {
        var builder = Engine.Build.Object(name, parent).At(x, y).Sprite(picture, order);
        builder.Object.GetComponent<SpriteRenderer>()!.CaptionSource = caption;
        return hidden ? builder.Inactive().Object : builder.Object;
    }

    private static void Antechamber(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s14_room1_back", Stage14Content.Number, 1);

        var secretDoor = ObjKit.Door(room, SecretExit, -11.5f, -0.5f, Picture("s14_sealed_door", 220, 500), Picture("s14_sealed_door_open", 220, 500), Obj_Door.Direction.SecretClear);
        // Keeps the secret door shut until S14_SecretKey lifts this lock, so the recess below must
        // be given this very door.
        secretDoor.m_isPuzzleLock = true;
        var recessPicture = Picture("s14_pendant_recess", 100, 120);
        var recess = Engine.Build.Object(SecretRecess, room).At(-9.3f, 1.5f).Sprite(recessPicture, ObjKit.ObjectOrder)
            .Box(recessPicture.WorldSize.X, recessPicture.WorldSize.Y).Add<S14_SecretKey>(out var secretKey).Object;
        secretKey.m_SecretKey = Shown(recess, "SecretKey_Pendant", 0, 0, Picture("s14_recess_pendant", 100, 120), hidden: true);
        secretKey.m_SecretDoor = secretDoor;

        var extinguisher = ObjKit.Item(room, "s4_extinguisher", -6.5f, 1.2f, Picture("s4_extinguisher", 80, 180));
        // The extinguisher is visible through the glass from the start, so its collider is turned
        // off rather than the object hidden. The cabinet's reveal row turns the collider on
        // through the part bound below.
        extinguisher.GetComponent<BoxCollider2D>()!.Enabled = false;
        var cabinet = ObjKit.Place<Obj_ActiveChild>(room, GlassCabinet, -6.5f, 1.5f, Picture("s14_glass_cabinet", 200, 260), order: ObjKit.ObjectOrder + 2);
        Shown(room, "fire_sign", -6.5f, 3.4f, Picture("s14_fire_sign", 370, 100), ObjKit.ObjectOrder, caption: CaptionText.Stage(14, "BreakGlass"));
        cabinet.b_canEnableSprite = true;
        cabinet.b_activeChild = true;
        // The broken picture is a hidden child at the same spot, ready to be shown when the
        // cabinet is used with the hammer.
        Shown(cabinet.Object, "glass_1_broken", 0, 0, Picture("s14_glass_cabinet_broken", 200, 260), ObjKit.ObjectOrder, hidden: true);
        cabinet.Affecting((CabinetParts.Extinguisher, extinguisher.Object));

        ObjKit.Item(room, "s4_hammer", -6.5f, -4.2f, Picture("s4_hammer", 130, 60));

        var sand = ObjKit.Place<Obj_ActiveChild>(room, Sand, -2.5f, -4, Picture("s14_sand_pile", 280, 120));
        sand.b_canEnableSprite = true;
        sand.b_activeChild = true;
        Shown(sand.Object, "sand_1_dug", 0, 0, Picture("s14_sand_dug", 280, 120), ObjKit.ObjectOrder, hidden: true);
        // The key lies hidden at the sand's own position and is handed to the pile as its find. It
        // is the key the bag asks for, so the sand has to be dug before the bag can open.
        sand.hided_Obj_Items = [ObjKit.Item(room, "s4_key_1", -2.5f, -4, Picture("s4_key_1", 80, 40), hidden: true)];

        // The reagent is built hidden and given to the bag as its content.
        var bag = ObjKit.Container(room, Bag, 1.5f, -3.8f, Picture("s14_bag_closed", 200, 160), Picture("s14_bag_open", 200, 160),
            ObjKit.Item(room, "s4_reagent", 1.5f, -3.8f, Picture("s4_reagent", 60, 100), hidden: true));
        // Drawn above the bag at the same place and size, so the open lock appears on the closed
        // bag.
        bag.Affecting((BagParts.LockOpen, Shown(room, "bag_2_lock_open", 1.5f, -3.8f, Picture("s14_bag_lock_open", 200, 160), ObjKit.ObjectOrder + 2, hidden: true)));

        // Has the same place and size as the faded drawing, one order above a plain object, and
        // reads the digits of the floor lock.
        var developed = Shown(room, "drawing_developed", -2, 3, Picture("s14_drawing_developed", 300, 200), ObjKit.ObjectOrder + 1, hidden: true, caption: new Marks(DrawingCaption));
        Stage14Popups.List.Opener(stage, room, Drawing, -2, 3, Picture("s14_drawing_faded", 300, 200))
            .Affecting((DrawingParts.Developed, developed));

        var frieze = Shown(room, "frieze", 3.5f, 5, Picture("s14_frieze", 700, 90));
        for (var i = 0; i < S14_Popup_9.Code.Count; i++)
        {
            // Spreads the ten glyphs evenly around the frieze's middle: i - 4.5 times 0.66 runs
            // from -2.97 to 2.97. Glyphs come straight from the password's code, so the clue
            // follows when the code changes; the first entry, 0, draws glyph 1.
            Shown(frieze, "frieze_glyph_" + (i + 1), (i - ((S14_Popup_9.Code.Count - 1) / 2f)) * 0.66f, 0, Picture(Stage14Popups.Glyph(S14_Popup_9.Code[i]), 60, 60), ObjKit.ObjectOrder + 2);
        }


        var sealedPyramid = Shown(room, "pyramid_sealed", 5, 1.2f, Picture("s14_pyramid_sealed", 320, 300), ObjKit.ObjectOrder);
        var openPyramid = Shown(room, "pyramid_open", 5, 1.2f, Picture("s14_pyramid_open", 320, 300), ObjKit.ObjectOrder, hidden: true);
        // The stone has its own box and, at 240 by 520, is a little larger than the 220 by 500
        // exit door at the same spot, so it covers the whole door until the password hides it.
        var stone = Engine.Build.Object("exit_stone", room).At(11.9f, ExitY).Sprite(Picture("s14_exit_stone", 240, 520), ObjKit.ObjectOrder + 2).Box(2.4f, 5.2f).Object;
        // Rolled aside, the stone lies on the floor before the pillar stand, clear of the interface's buttons in every view.
        var stoneAside = Shown(room, "exit_stone_aside", 6.4f, -4.75f, Picture("s14_exit_stone_aside", 180, 75), hidden: true);
        var pyramidLock = Stage14Popups.List.Opener(stage, room, Pyramid, 5, 1.2f, Picture("s14_pyramid_lock", 140, 140));
        // As a child of the lock this lamp can show only while the lock itself is active.
        var lampLit = Shown(pyramidLock.Object, "pyramid_lock_lit", 0, 0, Picture("s14_pyramid_lock_open", 140, 140), ObjKit.ObjectOrder + 1, hidden: true);
        pyramidLock.Affecting((PyramidParts.ExitStone, stone), (PyramidParts.StoneAside, stoneAside), (PyramidParts.LampLit, lampLit));
        // The lock stays inactive, and its close-up out of reach, until both pillars stand and the
        // pillar stand's step 2 shows it.
        pyramidLock.Object.SetActive(false);

        // Pillar 2 is left and pillar 1 right of the stand's middle at x 5, as in its close-up.
        var pillar2 = Shown(room, "stand_pillar_2", 3.9f, -3.2f, Picture("s14_stand_pillar_2", 60, 160), ObjKit.ObjectOrder + 2, hidden: true);
        var pillar1 = Shown(room, "stand_pillar_1", 6.1f, -3.2f, Picture("s14_stand_pillar_1", 60, 160), ObjKit.ObjectOrder + 2, hidden: true);
        // Wired last among these because it needs the pillars, both pyramids and the lock. The
        // lock is passed while inactive, which is the state its reaction expects.
        Stage14Popups.List.Opener(stage, room, PillarStand, 5, -3.6f, Picture("s14_pillar_stand", 300, 120))
            .Affecting((StandParts.Pillar2, pillar2), (StandParts.Pillar1, pillar1), (StandParts.PyramidSealed, sealedPyramid),
                (StandParts.PyramidOpen, openPyramid), (StandParts.PyramidLock, pyramidLock.Object));

        var exit = ObjKit.Door(room, Exit, 11.9f, ExitY, Picture("s14_exit_door", 220, 500), Picture("s14_exit_door_open", 220, 500), Obj_Door.Direction.Clear);
        // The red and green lamps hang at one spot and start as opposites; unlocking the exit
        // hides the first and shows the second.
        exit.Affecting(
            (ExitParts.LockedLamp, Shown(room, "exit_lamp_red", 10.45f, 0.6f, Picture("s14_led_red", 40, 40))),
            (ExitParts.UnlockedLamp, Shown(room, "exit_lamp_green", 10.45f, 0.6f, Picture("s14_led_green", 40, 40), hidden: true)));
        ObjKit.Door(room, ToRoom2, 9, RightDoorY, Picture("s14_passage", 220, 500), Picture("s14_passage_open", 220, 500), Obj_Door.Direction.Next, room: 2);
    }

    private static void Hall(SceneObject root, InGame_Stage stage)
    {
        // Rooms are set apart by StageRooms.RoomX, and everything below is placed relative to this
        // room, so x 0 is the middle of the hall.
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s14_room2_back", Stage14Content.Number, 2);

        // The west door stands open and the east door shut while the case's scale is loaded, as it is at the start.
        var west = ObjKit.Door(room, WestDoor, -11.5f, 0, Picture("s14_lever_door", 240, 520), Picture("s14_lever_door_open", 240, 520), Obj_Door.Direction.Prev, room: 1);
        // These two calls set the starting state by hand, since no item has been moved yet to
        // trigger the case's reactions. They must stay opposites: with both doors shut the player
        // would be held in the hall.
        west.Set_Lever_Open();
        var east = ObjKit.Door(room, EastDoor, 9.8f, 0, Picture("s14_lever_door", 240, 520), Picture("s14_lever_door_open", 240, 520), Obj_Door.Direction.Next, room: 3);
        east.Set_Lever_Close();

        var coffin = ObjKit.Place<Obj_ActiveChild>(room, Coffin, -8, -3.6f, Picture("s14_coffin_closed", 320, 140));
        coffin.b_canEnableSprite = true;
        coffin.b_activeChild = true;
        Shown(coffin.Object, "coffin_1_open", 0, 0, Picture("s14_coffin_open", 320, 140), ObjKit.ObjectOrder, hidden: true);
        // Both finds are built hidden and handed to the coffin, side by side at its height.
        coffin.hided_Obj_Items =
        [
            ObjKit.Item(room, "s4_lever", -8.8f, -3.6f, Picture("s4_lever", 120, 40), hidden: true),
            ObjKit.Item(room, "s4_diamond", -7, -3.6f, Picture("s4_diamond", 50, 50), hidden: true),
        ];

        // Built before the socket and the glass case because both need it: the socket opens its
        // covers and the case checks its laser.
        var floor = FloorLock(room);

        // Both lever pictures start hidden because the lever must first be found and set in; steps
        // 0 and 1 of the socket show them in turn.
        var leverUp = Shown(room, "socket_lever_up", -4.5f, 2.4f, Picture("s14_socket_lever_up", 60, 120), ObjKit.ObjectOrder + 2, hidden: true);
        var leverDown = Shown(room, "socket_lever_down", -4.5f, 1.4f, Picture("s14_socket_lever_down", 60, 120), ObjKit.ObjectOrder + 2, hidden: true);
        var red = Shown(room, "socket_led_red", -3.6f, 3.3f, Picture("s14_led_red", 40, 40), ObjKit.ObjectOrder + 2);
        var green = Shown(room, "socket_led_green", -3.6f, 3.3f, Picture("s14_led_green", 40, 40), ObjKit.ObjectOrder + 2, hidden: true);
        Stage14Popups.List.Opener(stage, room, Socket, -4.5f, 2, Picture("s14_lever_socket", 140, 200))
            .Affecting((SocketParts.LeverUp, leverUp), (SocketParts.LeverDown, leverDown), (SocketParts.LampRed, red),
                (SocketParts.LampGreen, green), (SocketParts.FloorLock, floor.Object));

        var intact = Shown(room, "case_glass_intact", 4.5f, 0.5f, Picture("s14_case_glass", 260, 300), ObjKit.ObjectOrder + 2);
        var scored = Shown(room, "case_glass_scored", 4.5f, 0.5f, Picture("s14_case_glass_scored", 260, 300), ObjKit.ObjectOrder + 3, hidden: true);
        var broken = Shown(room, "case_glass_broken", 4.5f, 0.5f, Picture("s14_case_glass_broken", 260, 300), ObjKit.ObjectOrder + 2, hidden: true);
        // Pillar and porket are children of the broken glass and not hidden themselves, so they
        // appear together the moment the glass breaks. Afterwards the case's rows hide and show
        // them one by one as they are taken or put back.
        var pillar = Shown(broken, "case_pillar", -0.6f, -0.3f, Picture("s14_case_pillar", 50, 150), ObjKit.ObjectOrder + 3);
        var porket = Shown(broken, "case_porket", 0.6f, -0.8f, Picture("s14_case_porket", 60, 60), ObjKit.ObjectOrder + 3);
        // The laser comes from the floor lock, where FloorLock has always set it by this point,
        // hence the null override.
        Stage14Popups.List.Opener(stage, room, GlassCase, 4.5f, 0.5f, Picture("s14_glass_case", 260, 300))
            .Affecting((CaseParts.Laser, floor.m_Glass_Laser!), (CaseParts.GlassIntact, intact), (CaseParts.GlassScored, scored),
                (CaseParts.GlassBroken, broken), (CaseParts.Pillar, pillar), (CaseParts.Porket, porket),
                (CaseParts.West, west.Object), (CaseParts.East, east.Object));

        FireOverLever(room, stage);
    }

    /// <summary>The four digit tiles under their covers, and the laser over the glass case that the lock switches off.</summary>
    private static S14_FloorPuzzle FloorLock(SceneObject room)
    {
        // The tiles and covers become children of this plate and use its coordinates; the laser
        // does not, as it hangs elsewhere in the room.
        var lockObject = Engine.Build.Object(S14_FloorPuzzle.ObjectName, room).At(0, -4.2f).Sprite(Picture("s14_floor_plate", 640, 130), ObjKit.ObjectOrder)
            .Add<S14_FloorPuzzle>(out var floor).Object;
        var digits = DigitPictures.Create("s14_tile_", 130, 100);
        for (var i = 0; i < S14_FloorPuzzle.Answer.Count; i++)
        {
            // Spaces the tiles 1.5 apart from -2.25, so four of them stand at -2.25, -0.75, 0.75
            // and 2.25, centred on the plate.
            var x = -2.25f + (1.5f * i);
            var tile = ObjKit.Place<S14_FloorPuzzleButton>(lockObject, "FloorTile_" + (i + 1), x, 0, digits[0], order: ObjKit.ObjectOrder + 1);
            // The list holds the digit pictures in order, and the tile starts on the first of
            // them.
            tile.m_Num_SpriteList.AddRange(digits);
            tile.m_Num_SpriteRenderer = tile.GetComponent<SpriteRenderer>();
            PictureCaptions.On(tile.Object, DigitPictures.Captions(digits));
            var collider = tile.GetComponent<BoxCollider2D>()!;
            // A covered tile must not answer touches, so its collider starts off and is handed to
            // the floor lock.
            collider.Enabled = false;
            // Collider, script and cover of a tile are added in the same pass, so one index means
            // the same tile in all three lists.
            floor.m_FloorButton_ColliderList.Add(collider);
            floor.m_FloorButton_ScriptList.Add(tile);
            floor.m_FloorButton_CoverList.Add(Shown(lockObject, "FloorCover_" + (i + 1), x, 0, Picture("s14_tile_cover", 130, 100), ObjKit.ObjectOrder + 2));
        }

        // Placed on the glass case and drawn at order 4 above a plain object, over the scored
        // glass at 3. Its being active is what makes the case dangerous.
        floor.m_Glass_Laser = Shown(room, "glass_laser", 4.5f, 0.5f, Picture("s14_laser", 260, 300), ObjKit.ObjectOrder + 4);
        return floor;
    }

    /// <summary>The fire over the floor lever, and the slab that lies under the flames.</summary>
    private static void FireOverLever(SceneObject room, InGame_Stage stage)
    {
        // The opener is built while the fire still burns over it, and its up and down pictures are
        // children, so they stay on the lever.
        var floorLever = Stage14Popups.List.Opener(stage, room, FloorLever, 7.2f, -3, Picture("s14_floor_lever", 160, 180));
        var up = Shown(floorLever.Object, "floor_lever_up", 0, 0, Picture("s14_floor_lever_room_up", 160, 180), ObjKit.ObjectOrder + 1);
        var down = Shown(floorLever.Object, "floor_lever_down", 0, 0, Picture("s14_floor_lever_room_down", 160, 180), ObjKit.ObjectOrder + 1, hidden: true);
        floorLever.Affecting((FloorLeverParts.Up, up), (FloorLeverParts.Down, down));
        var leverCollider = floorLever.GetComponent<BoxCollider2D>()!;
        // While the fire burns the lever's close-up cannot be opened; the collider is passed to
        // S14_LeverObject below so that the lever becomes reachable later.
        leverCollider.Enabled = false;
        var slab = ObjKit.Item(room, "s4_slab_3", 8.6f, -4.3f, Picture("s4_slab_3", 90, 60), hidden: true);

        var firePicture = Picture("s14_fire_area", 220, 240);
        // The fire has a box of its own, the size of its picture, which takes touches meant for
        // the lever beneath. That box goes in the list of colliders the script turns off.
        var fireObject = Engine.Build.Object(BurningLever, room).At(7.2f, -2.8f).Box(firePicture.WorldSize.X, firePicture.WorldSize.Y)
            .Add<S14_LeverObject>(out var lever).Object;
        lever.m_ObjColliderOffList.Add(fireObject.GetComponent<BoxCollider2D>()!);
        lever.m_Skeletal_Fire = Shown(fireObject, "fire", 0, 0, firePicture, ObjKit.ObjectOrder + 3);
        lever.m_Popup_LeverCollider = leverCollider;
        // The slab is built hidden and left to the same script to bring out; without this link
        // slab 3 could not be found and the wall never filled.
        lever.m_Item_slab_3 = slab;
    }

    private static void InnerTomb(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room3", root).At(StageRooms.RoomX(3), 0).Object;
        StageRooms.Background(room, "Room3_Back", "s14_room3_back", Stage14Content.Number, 3);

        var lid = ObjKit.Place<Obj_ActiveChild>(room, PitLid, -6, -3.4f, Picture("s14_pit_lid", 320, 150), order: ObjKit.ObjectOrder + 1);
        lid.b_canEnableSprite = true;
        lid.b_activeChild = true;
        // The pit is a child of its lid at 0, 0 and inactive, so its close-up can be reached only
        // after the lid has been moved.
        var pit = Stage14Popups.List.Opener(stage, lid.Object, Scorpion, 0, 0, Picture("s14_scorpion_pit", 320, 150));
        pit.Object.SetActive(false);

        ObjKit.Item(room, "s4_pillar_2", -1.5f, -4, Picture("s4_pillar_2", 50, 150));

        // The carving is the clue to the wall. It counts from 1 while S14_Popup_7.Order counts
        // from 0, so its 9 - 1 - 7 stands for 8, 0, 6; change both together.
        Shown(room, "slab_carving", 3.5f, 4.6f, Picture("s14_carving", 600, 90), caption: new Marks(SlabOrderCaption));
        // The slabs sit where their slots are in the close-up's grid, around the wall's middle at
        // 3.5, 0.5: slab 1 at place 9, lower right; slab 2 at place 4, middle left; slab 3 at
        // place 5, the centre.
        var slab1 = Shown(room, "wall_slab_1", 4.7f, -0.6f, Picture("s14_wall_slab", 70, 70), ObjKit.ObjectOrder + 2, hidden: true);
        var slab2 = Shown(room, "wall_slab_2", 2.3f, 0.5f, Picture("s14_wall_slab", 70, 70), ObjKit.ObjectOrder + 2, hidden: true);
        var slab3 = Shown(room, "wall_slab_3", 3.5f, 0.5f, Picture("s14_wall_slab", 70, 70), ObjKit.ObjectOrder + 2, hidden: true);
        var torches = new SceneObject[4];
        for (var i = 0; i < torches.Length; i++)
        {
            // The first two torches go left of the wall and the last two right, with even indexes
            // high and odd ones low: index 2 stands at 6.4, 2.8. All four are lit together once
            // the three slabs are in.
            torches[i] = Shown(room, "wall_torch_" + (i + 1), i < 2 ? 0.6f : 6.4f, i % 2 == 0 ? 2.8f : -1.8f, Picture("s14_torch_lit", 60, 90), hidden: true);
        }

        var coverClosed = Shown(room, "wall_cover_closed", 8.5f, 0.5f, Picture("s14_wall_cover", 160, 200));
        var coverOpen = Shown(room, "wall_cover_open", 8.5f, 0.5f, Picture("s14_wall_cover_open", 160, 200), hidden: true);
        // The key picture is a child of the open cover, so it appears with it. It is only a
        // picture: the key is taken in the close-up, whose step 5 then hides this one.
        var key = Shown(coverOpen, "wall_key", 0, 0, Picture(ExitKey, 80, 40), ObjKit.ObjectOrder + 3);
        // The numbers here must agree with the popup's steps through Stage14Reactions; torches[0]
        // is Torch1, part 3.
        Stage14Popups.List.Opener(stage, room, SlabWall, 3.5f, 0.5f, Picture("s14_slab_wall", 400, 360))
            .Affecting((WallParts.Slab1, slab1), (WallParts.Slab2, slab2), (WallParts.Slab3, slab3), (WallParts.Torch1, torches[0]),
                (WallParts.Torch2, torches[1]), (WallParts.Torch3, torches[2]), (WallParts.Torch4, torches[3]),
                (WallParts.CoverClosed, coverClosed), (WallParts.CoverOpen, coverOpen), (WallParts.Key, key));

        // Leads back to the hall and, unlike the two lever doors there, is not tied to the case's
        // scale.
        ObjKit.Door(room, BackToRoom2, -11.5f, 0, Picture("s14_lever_door_inside", 240, 520), Picture("s14_lever_door_inside_open", 240, 520), Obj_Door.Direction.Prev, room: 2);
    }
}
