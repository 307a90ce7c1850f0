using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S08;

/// <summary>
/// "Prefab/Stage_8": the study (room 1) with its desk, cabinet, wastebasket, the glass case with a fingerprint, the
/// sketch of the frames and the reader that holds the door to the lab; the lab (room 2) with the four frames, the
/// lever mount, the laser across its back wall guarding the small safe, the safes a and b and the slider lock of the
/// vault's door; the vault (room 3) with the safe ab, the wall safe with the gear plan, a jammed strongbox, the gear
/// safe, the exit and, behind a shutter, the secret exit. The popup objects take their places in the stage's popup
/// order from <see cref="Stage08Popups.List"/>.
/// </summary>
public static class Stage08Rooms
{
    public const string Frames = "PopupFrame";
    public const string GlassCase = "PopupTape";
    public const string Reader = "PopupFingerDoor";
    public const string SliderLock = "PopupDoor_2";
    public const string GearSafe = "safedoor_1";
    public const string LeverMount = "LeverObj";
    public const string Lever = "s8_lever_hot";
    public const string Laser = "laser_1";
    public const string SmallSafe = "safe_small_1";
    public const string StudyDoor = "Door_Room1";
    public const string LabDoor = "Door_Room2";
    public const string SecretExit = "Door_SecretClear";

    /// <summary>The sketch in the study: how the lab's four frames hang, frame 1 to 4.</summary>
    public const string FramesCaption = "/ \\ \\ /";

    /// <summary>The gear plan in the vault's wall safe: every gear's notch at home points up.</summary>
    public static readonly CaptionText GearPlanCaption = CaptionText.Stage(8, "GearPlan");

    /// <summary>The letters of the safes and of the keys that open them: key a opens safe a, and so on.</summary>
    public static readonly CaptionText KeyA = CaptionText.Stage(8, "LetterA");
    public static readonly CaptionText KeyB = CaptionText.Stage(8, "LetterB");
    public static readonly CaptionText KeyAB = CaptionText.Stage(8, "LetterAB");

    /// <summary>The frames' affected objects: the panel under them, open and shut.</summary>
    public static class FrameParts
    {
        /// <summary>The opened niche, with the lever's handle in it.</summary>
        public const int Niche = 0;

        public const int Panel = 1;
    }

    /// <summary>The glass case's affected objects.</summary>
    public static class GlassCaseParts
    {
        /// <summary>The fingerprint on the glass as the room shows it.</summary>
        public const int Print = 0;
    }

    /// <summary>The reader's affected objects.</summary>
    public static class ReaderParts
    {
        public const int Tape = 0;
        public const int RedLamp = 1;
        public const int GreenLamp = 2;
        public const int Door = 3;
    }

    /// <summary>The slider lock's affected objects.</summary>
    public static class SliderParts
    {
        public const int Door = 0;
        public const int BlueLamp = 1;
        public const int RedLamp = 2;

        /// <summary>The door's bolt drawn back.</summary>
        public const int Bolt = 3;
    }

    /// <summary>The gear safe's affected objects.</summary>
    public static class GearSafeParts
    {
        /// <summary>The gear lock on the safe's door.</summary>
        public const int Lock = 0;

        /// <summary>The door with its hinges released, still shut.</summary>
        public const int Released = 1;

        /// <summary>The open safe, with the lever of the shutter inside.</summary>
        public const int Open = 2;

        /// <summary>The exit key in the open safe.</summary>
        public const int Key = 3;
    }

    /// <summary>The vault lever's affected objects.</summary>
    public static class ShutterParts
    {
        public const int Shutter = 0;
        public const int SecretDoor = 1;
    }

    /// <summary>The hot lever's affected objects.</summary>
    public static class LeverParts
    {
        /// <summary>The frost the coolant leaves on the mount.</summary>
        public const int Frost = 0;

        /// <summary>The cooled lever, up: the next tap pulls it.</summary>
        public const int Up = 1;

        public const int Down = 2;
        public const int Laser = 3;

        /// <summary>Objects 4 to 7: what the laser guarded, their colliders on once it is off.</summary>
        public const int FirstGuarded = 4;

        public const int GuardedCount = 4;
    }

    /// <summary>The exit's affected objects: the lamp of its lock, red until the key turns in it.</summary>
    public static class ExitParts
    {
        public const int LockedLamp = 0;
        public const int UnlockedLamp = 1;
    }

    /// <summary>The small safe's affected objects.</summary>
    public static class SmallSafeParts
    {
        public const int Lock = 0;
        public const int Drilled = 1;
        public const int Open = 2;
    }

    private const int Over = ObjKit.ObjectOrder + 1;

    /// <summary>
    /// The doors on the right wall stand this far down, so that their tops stay clear of the interface's right-hand
    /// buttons when the room is panned to its left end.
    /// </summary>
    private const float RightDoorY = -0.7f;

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_8").Add<InGame_Stage>(out var stage).Object;
        Study(root, stage);
        Lab(root, stage);
        Vault(root, stage);
        return root;
    }

    private static void Study(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s8_room1_back", Stage08Content.Number, 1);

        ObjKit.Container(room, "cabinet_1", -9, -1, Picture("s8_cabinet_closed", 260, 360), Picture("s8_cabinet_open", 260, 360),
            Item(room, "s8_drill_2", -9, -1.5f, Picture("s8_drill_2", 90, 60)));
        Engine.Build.Object("desk", room).At(-2, -3).Sprite(Picture("s8_desk", 500, 200), ObjKit.ObjectOrder);
        ObjKit.Container(room, "draw_1", -2, -2.8f, Picture("s8_desk_drawer_closed", 220, 70), Picture("s8_desk_drawer_open", 220, 110),
            Item(room, "s8_brush_1", -2, -3, Picture("s8_brush_1", 80, 30)));
        ObjKit.Container(room, "wastebasket_1", 2.5f, -4.5f, Picture("s8_wastebasket", 140, 160), Picture("s8_wastebasket_tipped", 200, 120),
            Item(room, "s8_tape", 3.2f, -4.8f, Picture("s8_tape", 60, 60)));
        var sketch = Engine.Build.Object("frames_sketch", room).At(-2, 3).Sprite(Picture("s8_frames_sketch", 280, 140), ObjKit.ObjectOrder).Object;
        sketch.GetComponent<SpriteRenderer>()!.CaptionSource = new Marks(FramesCaption);

        var print = Mark(room, "PopupTape_print", -6, 1.5f, Picture("s8_glass_print", 40, 40), Over + 1, shown: true);
        Stage08Popups.List.Opener(stage, room, GlassCase, -6, 1, Picture("s8_glass_case", 240, 300))
            .Affecting((GlassCaseParts.Print, print));

        var door = ObjKit.Door(room, StudyDoor, 9.5f, RightDoorY, Picture("s8_study_door", 300, 600), Picture("s8_study_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
        door.m_isPuzzleLock = true;
        var tape = Mark(room, "PopupFingerDoor_tape", 6.5f, 0.8f, Picture("s8_reader_tape", 60, 60), Over, shown: false);
        var red = Mark(room, "PopupFingerDoor_red", 6.2f, 1.6f, Picture("s8_lamp_red", 20, 20), Over, shown: true);
        var green = Mark(room, "PopupFingerDoor_green", 6.8f, 1.6f, Picture("s8_lamp_green", 20, 20), Over, shown: false);
        Stage08Popups.List.Opener(stage, room, Reader, 6.5f, 1, Picture("s8_reader", 120, 180))
            .Affecting((ReaderParts.Tape, tape), (ReaderParts.RedLamp, red), (ReaderParts.GreenLamp, green), (ReaderParts.Door, door.Object));
    }

    private static void Lab(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s8_room2_back", Stage08Content.Number, 2);

        ObjKit.Door(room, "Door_Room2_1", -11, 0, Picture("s8_study_door_inside", 260, 600), Picture("s8_study_door_inside_open", 260, 600), Obj_Door.Direction.Prev, room: 1);
        ObjKit.Container(room, "Room2_draw_1", -7.5f, -3.5f, Picture("s8_lab_drawer_closed", 300, 100), Picture("s8_lab_drawer_open", 300, 140),
            Item(room, "s8_coolant", -7.5f, -3.7f, Picture("s8_coolant", 50, 80)));
        ObjKit.Container(room, "safe_1_1", -7.5f, 1.5f, Picture("s8_wall_safe_1_closed", 200, 200), Picture("s8_wall_safe_1_open", 200, 200),
            Item(room, "s8_drill_1", -7.5f, 1.4f, Picture("s8_drill_1", 110, 70)));

        var niche = Mark(room, "PopupFrame_niche", -3.5f, 0.3f, Picture("s8_frames_niche", 200, 120), Over, shown: false);
        Item(niche, "s8_lever", 0, 0, Picture("s8_lever", 90, 40), hidden: false, order: Over + 1);
        var panel = Mark(room, "PopupFrame_panel", -3.5f, 0.3f, Picture("s8_frames_panel", 200, 120), Over, shown: true);
        Stage08Popups.List.Opener(stage, room, Frames, -3.5f, 2.8f, Picture("s8_frames", 440, 180))
            .Affecting((FrameParts.Niche, niche), (FrameParts.Panel, panel));

        var guarded = Guarded(room, stage);
        LeverOnItsMount(room, guarded);
    }

    /// <summary>The back wall behind the laser: the small safe, the safes a and b and the slider lock, none tappable until the laser is off.</summary>
    private static SceneObject[] Guarded(SceneObject room, InGame_Stage stage)
    {
        var smallSafe = ObjKit.Place<S8_Safe_1>(room, SmallSafe, 1.5f, -2.5f, Picture("s8_small_safe", 160, 160));
        var lockPicture = Mark(room, "safe_small_1_lock", 2, -2.5f, Picture("s8_small_safe_lock", 40, 40), Over, shown: true);
        var drilled = Mark(room, "safe_small_1_drilled", 2, -2.5f, Picture("s8_small_safe_drilled", 40, 40), Over, shown: false);
        var open = Mark(room, "safe_small_1_open", 1.5f, -2.5f, Picture("s8_small_safe_open", 160, 160), Over + 1, shown: false);
        Captioned(Item(open, "s8_key_a", 0, 0, Picture("s8_key_a", 134, 50), hidden: false, order: Over + 2), KeyA);
        smallSafe.Affecting((SmallSafeParts.Lock, lockPicture), (SmallSafeParts.Drilled, drilled), (SmallSafeParts.Open, open));

        var safeA = KeySafe(room, "safe_a_1", 4, KeyA, "s8_key_b", KeyB);
        var safeB = KeySafe(room, "safe_b_1", 6.5f, KeyB, "s8_key_ab", KeyAB);

        var door = ObjKit.Door(room, LabDoor, 9.5f, RightDoorY, Picture("s8_vault_door", 300, 600), Picture("s8_vault_door_open", 300, 600), Obj_Door.Direction.Next, room: 3);
        door.m_isPuzzleLock = true;
        var blue = Mark(room, "PopupDoor_2_blue", 7.5f, 2, Picture("s8_lamp_blue", 20, 20), Over, shown: false);
        var red = Mark(room, "PopupDoor_2_red", 7.1f, 2, Picture("s8_lamp_red", 20, 20), Over, shown: true);
        var bolt = Mark(room, "PopupDoor_2_bolt", 9.5f, 2.6f + RightDoorY, Picture("s8_vault_door_bolt_back", 200, 40), Over, shown: false);
        var sliders = Stage08Popups.List.Opener(stage, room, SliderLock, 7.3f, 1, Picture("s8_slider_lock", 140, 200))
            .Affecting((SliderParts.Door, door.Object), (SliderParts.BlueLamp, blue), (SliderParts.RedLamp, red), (SliderParts.Bolt, bolt));

        SceneObject[] guarded = [smallSafe.Object, safeA.Object, safeB.Object, sliders.Object];
        foreach (var obj in guarded)
        {
            obj.GetComponent<Collider2D>()!.Enabled = false;
        }

        return guarded;
    }

    private static void LeverOnItsMount(SceneObject room, SceneObject[] guarded)
    {
        var laser = ObjKit.Place<S8_Laser>(room, Laser, 3.8f, -0.5f, Picture("s8_laser", 860, 620), order: Over + 3);

        var mount = ObjKit.Place<Obj_ActiveChild>(room, LeverMount, -1.5f, -2, Picture("s8_lever_mount", 100, 160));
        mount.b_activeChild = true;
        var hot = ObjKit.Place<S8_Lever>(mount.Object, Lever, 0, 0.3f, Picture("s8_lever_hot", 90, 140), order: Over + 1);
        hot.Object.SetActive(false);
        hot.m_SpriteRenderer = hot.GetComponent<SpriteRenderer>();
        hot.m_Collider = hot.GetComponent<Collider2D>();

        var frost = Mark(room, "s8_lever_frost", -1.5f, -2, Picture("s8_lever_frost", 100, 160), Over, shown: false);
        var up = Mark(room, "s8_lever_up", -1.5f, -1.7f, Picture("s8_lever_up", 90, 140), Over + 1, shown: false);
        var down = Mark(room, "s8_lever_down", -1.5f, -2.3f, Picture("s8_lever_down", 90, 140), Over + 1, shown: false);
        SceneObject[] affected = [frost, up, down, laser.Object, .. guarded];
        hot.Affecting(affected);
    }

    /// <summary>
    /// A safe marked with the letters of its key, which unlocks it and stays in hand; the next tap opens it on the key
    /// of the next safe, marked with that safe's letters.
    /// </summary>
    private static Obj_ActiveChild KeySafe(SceneObject room, string name, float x, CaptionText letters, string inside, CaptionText insideLetters)
    {
        var safe = Captioned(ObjKit.Place<Obj_ActiveChild>(room, name, x, -2.5f, Picture("s8_" + name, 180, 180)), letters);
        Engine.Build.Object(name + "_open", safe.Object).Sprite(Picture("s8_" + name + "_open", 180, 180), Over).Inactive();
        safe.b_activeChild = true;
        safe.hided_Obj_Items = [Captioned(Item(room, inside, x, -2.5f, Picture(inside, 134, 50), hidden: true, order: Over + 1), insideLetters)];
        return safe;
    }

    private static T Captioned<T>(T obj, CaptionText caption)
        where T : Obj
    {
        obj.GetComponent<SpriteRenderer>()!.CaptionSource = caption;
        return obj;
    }

    private static void Vault(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room3", root).At(StageRooms.RoomX(3), 0).Object;
        StageRooms.Background(room, "Room3_Back", "s8_room3_back", Stage08Content.Number, 3);

        ObjKit.Door(room, "Door_Room3_1", -11, 0, Picture("s8_vault_door_inside", 260, 600), Picture("s8_vault_door_inside_open", 260, 600), Obj_Door.Direction.Prev, room: 2);

        var safeAb = Captioned(ObjKit.Place<Obj_ActiveChild>(room, "safe_ab_1", -7, -2.5f, Picture("s8_safe_ab", 200, 200)), KeyAB);
        Engine.Build.Object("safe_ab_1_open", safeAb.Object).Sprite(Picture("s8_safe_ab_open", 200, 200), Over).Inactive();
        safeAb.b_activeChild = true;
        safeAb.hided_Obj_Items = [Item(room, "s8_endoscdpe", -7, -2.5f, Picture("s8_endoscdpe", 100, 60), hidden: true, order: Over + 1)];

        var plan = Picture("s8_wall_safe_2_open", 260, 260);
        var wallSafe = ObjKit.Container(room, "safe_2_1", -7, 2, Picture("s8_wall_safe_2_closed", 200, 200), plan);
        PictureCaptions.On(wallSafe.Object, (plan, GearPlanCaption));
        ObjKit.Place<Obj_Normal>(room, "safe_2_2", -3.5f, -3, Picture("s8_jammed_strongbox", 180, 150));

        var gearLock = Mark(room, "safedoor_1_lock", 1, -0.5f, Picture("s8_gear_lock", 120, 120), Over, shown: true);
        var released = Mark(room, "safedoor_1_released", 1, -0.5f, Picture("s8_gear_safe_released", 320, 380), Over, shown: false);
        var open = Mark(room, "safedoor_1_open", 1, -0.5f, Picture("s8_gear_safe_open", 320, 380), Over, shown: false);
        var key = Item(room, "s8_door_key", 0.5f, -1.2f, Picture("s8_door_key", 70, 30), hidden: true, order: Over + 1);
        Stage08Popups.List.Opener(stage, room, GearSafe, 1, -0.5f, Picture("s8_gear_safe", 320, 380))
            .Affecting((GearSafeParts.Lock, gearLock), (GearSafeParts.Released, released), (GearSafeParts.Open, open), (GearSafeParts.Key, key.Object));

        var exit = ObjKit.Door(room, "Door_Clear", 6, 0, Picture("s8_exit_door", 300, 600), Picture("s8_exit_door_open", 300, 600), Obj_Door.Direction.Clear);
        exit.Affecting(
            (ExitParts.LockedLamp, Mark(room, "Door_Clear_red", 7.75f, 1, Picture("s8_lamp_red", 20, 20), Over, shown: true)),
            (ExitParts.UnlockedLamp, Mark(room, "Door_Clear_green", 7.75f, 1, Picture("s8_lamp_green", 20, 20), Over, shown: false)));

        var secretDoor = ObjKit.Door(room, SecretExit, 9.6f, RightDoorY, Picture("s8_secret_door", 260, 560), Picture("s8_secret_door_open", 260, 560), Obj_Door.Direction.SecretClear);
        secretDoor.GetComponent<Collider2D>()!.Enabled = false;
        var shutter = Mark(room, "Door_SecretClear_shutter", 9.6f, RightDoorY, Picture("s8_shutter", 280, 580), Over + 2, shown: true);
        var lever = ObjKit.Place<Obj_ActiveChild>(open, "Room3_lever_1", 0.6f, 0.6f, Picture("s8_shutter_lever_up", 50, 100), order: Over + 1);
        Engine.Build.Object("Room3_lever_1_down", lever.Object).Sprite(Picture("s8_shutter_lever_down", 50, 100), Over + 1).Inactive();
        lever.b_activeChild = true;
        lever.b_canEnableSprite = true;
        lever.Affecting((ShutterParts.Shutter, shutter), (ShutterParts.SecretDoor, secretDoor.Object));
    }

    /// <summary>A picture the rows show or hide, without a collider.</summary>
    private static SceneObject Mark(SceneObject parent, string name, float x, float y, Sprite picture, int order, bool shown)
    {
        var mark = Engine.Build.Object(name, parent).At(x, y).Sprite(picture, order);
        return shown ? mark.Object : mark.Inactive().Object;
    }

    /// <summary>A pick-up drawn at <paramref name="order"/>, over the container or safe that holds it.</summary>
    private static Obj_Item Item(SceneObject parent, string key, float x, float y, Sprite picture, bool hidden = true, int order = Over)
    {
        var item = ObjKit.Item(parent, key, x, y, picture, hidden);
        item.GetComponent<SpriteRenderer>()!.SortingOrder = order;
        return item;
    }
}
