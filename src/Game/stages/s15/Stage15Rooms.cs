using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S15;

/// <summary>
/// "Prefab/Stage_15": the workshop (room 1) with the power box, the charger, the drawer, the cell box, a flat battery on
/// the shelf and the note of the door code; the pump room (room 2) with the pump, the tank, the box, the switch box and
/// the keypad by the furnace-room door, dark behind its shutter until the power box is solved; the furnace room
/// (room 3) with the tool box, the lever on the floor, the crank and its hatch, the slabs over the coal, the brazier
/// and, behind the wall until the fire burns, the exit, the secret battery's place and the secret exit. The popup
/// objects take their places in the stage's popup order from <see cref="Stage15Popups.List"/>.
/// </summary>
public static class Stage15Rooms
{
    public const string CrankLever = "Popup_Lever";
    public const string PowerBox = "Popup_Power_Box";
    public const string Keypad = "Popup_Input";
    public const string Slabs = "Popup_Slab";
    public const string Machine = "Popup_Machine";
    public const string Tank = "Popup_Liquid";
    public const string Brazier = "Popup_Brazier";
    public const string SecretPlace = "Popup_Secrect";
    public const string Charger = "Popup_Battery";
    public const string WorkshopDoor = "Door_Room1";
    public const string FurnaceDoor = "Door_Room2";
    public const string Exit = "Door_Room_Clear";
    public const string SecretExit = "Door_SecretClear";
    public const string PowerLine = "PowerLine";
    public const string Passage = "Passage";

    /// <summary>The note in the workshop: the keypad's code.</summary>
    public static readonly CaptionText CodeCaption = CaptionText.Stage(15, "DoorCode");

    /// <summary>The sketch in the furnace room: where each slab's notch must point, slab 1 to 3.</summary>
    public static readonly CaptionText SlabsCaption = CaptionText.Stage(15, "SlabsSketch");

    /// <summary>The crank's affected objects.</summary>
    public static class CrankParts
    {
        /// <summary>The handle in the crank, as the room shows it.</summary>
        public const int Handle = 0;

        public const int HatchShut = 1;

        /// <summary>The open hatch, with the shovel in it.</summary>
        public const int HatchOpen = 2;
    }

    /// <summary>The power box's affected objects.</summary>
    public static class PowerBoxParts
    {
        public const int Cover = 0;
        public const int Open = 1;
        public const int Slot1Battery = 2;
        public const int Slot2Battery = 3;

        /// <summary>The shutter over the dark keypad in the pump room.</summary>
        public const int KeypadShutter = 4;

        /// <summary>The lit power line of the pump room, with the keypad on it: the pump's power as well.</summary>
        public const int Power = 5;
    }

    /// <summary>The keypad's affected objects.</summary>
    public static class KeypadParts
    {
        public const int Battery = 0;
        public const int Door = 1;
    }

    /// <summary>The slabs' affected objects.</summary>
    public static class SlabParts
    {
        /// <summary>The niche under the slabs, with the coal in it.</summary>
        public const int Niche = 0;
    }

    /// <summary>The pump's affected objects.</summary>
    public static class MachineParts
    {
        public const int Power = 0;
        public const int TankLow = 1;
        public const int TankHalf = 2;
        public const int TankFull = 3;
    }

    /// <summary>The tank's affected objects: its liquid at levels 0, 1 and 2.</summary>
    public static class TankParts
    {
        public const int Low = 0;
        public const int Half = 1;
        public const int Full = 2;
    }

    /// <summary>The brazier's affected objects.</summary>
    public static class BrazierParts
    {
        public const int Shut = 0;
        public const int Open = 1;
        public const int Fire = 2;

        /// <summary>The wall behind the fire, open on the exit, the secret battery's place and the secret exit.</summary>
        public const int Passage = 3;

        /// <summary>The crank's hatch, shut and open: a hatch still shut when the fire is lit springs open instead.</summary>
        public const int HatchShut = 4;

        public const int HatchOpen = 5;
    }

    /// <summary>The secret battery place's affected objects.</summary>
    public static class SecretParts
    {
        public const int Battery = 0;
        public const int Door = 1;
    }

    /// <summary>The charger's affected objects: the battery in its bay, as the room shows it.</summary>
    public static class ChargerParts
    {
        public const int Uncharged = 0;
        public const int Charged = 1;
    }

    /// <summary>The exit's affected objects.</summary>
    public static class ExitParts
    {
        public const int Shadow = 0;

        /// <summary>The daylight beyond the doorway, shown as the player leaves.</summary>
        public const int Daylight = 1;
    }

    private const int Over = ObjKit.ObjectOrder + 1;

    // The doors on the rooms' right, the things beside them and the secret battery's place stand clear of the
    // interface's button column.
    private const float RightDoorX = 9.5f;
    private const float ChargerX = 6.5f;
    private const float KeypadX = 6.8f;
    private const float ExitX = 7.5f;
    private const float SecretPlaceY = 0.6f;

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_15").Add<InGame_Stage>(out var stage).Object;
        var workshop = Engine.Build.Object("Room1", root).Object;
        var pumps = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        var furnace = Engine.Build.Object("Room3", root).At(StageRooms.RoomX(3), 0).Object;
        var (hatchShut, hatchOpen) = Hatch(furnace);
        var (shutter, power, tank) = PumpRoom(pumps, stage);
        Workshop(workshop, stage, shutter, power);
        Machines(pumps, stage, power, tank);
        FurnaceRoom(furnace, stage, hatchShut, hatchOpen);
        return root;
    }

    private static void Workshop(SceneObject room, InGame_Stage stage, SceneObject keypadShutter, SceneObject power)
    {
        StageRooms.Background(room, "Room1_Back", "s15_room1_back", Stage15Content.Number, 1);

        ObjKit.Container(room, "draw", -8, -3, Picture("s15_drawer_closed", 240, 80), Picture("s15_drawer_open", 240, 120),
            Item(room, "s5_card", -8, -3.2f, Picture("s5_card", 70, 45)));
        ObjKit.Container(room, "c_batterry_box_1", -4, -3.5f, Picture("s15_cell_box_closed", 160, 120), Picture("s15_cell_box_open", 160, 140),
            Item(room, "s5_c_battery", -4, -3.6f, Picture("s5_c_battery", 60, 60)));
        Engine.Build.Object("shelf", room).At(-11, 1.6f).Sprite(Picture("s15_shelf", 300, 40), ObjKit.ObjectOrder);
        Item(room, "s5_battery_2", -11, 2.2f, Picture("s5_battery_2", 50, 80), hidden: false);
        var note = Engine.Build.Object("code_note", room).At(-2, 3.5f).Sprite(Picture("s15_door_note", 360, 150), ObjKit.ObjectOrder).Object;
        note.GetComponent<SpriteRenderer>()!.CaptionSource = CodeCaption;

        var cover = Mark(room, "Popup_Power_Box_cover", 2, 1, Picture("s15_power_box_cover", 300, 360), Over, shown: true);
        var open = Mark(room, "Popup_Power_Box_open", 2, 1, Picture("s15_power_box_open", 300, 360), Over, shown: false);
        var slot1 = Mark(room, "Popup_Power_Box_slot_1", 1.3f, 0.6f, Picture("s15_box_battery", 50, 90), Over + 1, shown: false);
        var slot2 = Mark(room, "Popup_Power_Box_slot_2", 2, 0.6f, Picture("s15_box_battery", 50, 90), Over + 1, shown: false);
        Stage15Popups.List.Opener(stage, room, PowerBox, 2, 1, Picture("s15_power_box", 320, 380))
            .Affecting((PowerBoxParts.Cover, cover), (PowerBoxParts.Open, open), (PowerBoxParts.Slot1Battery, slot1),
                (PowerBoxParts.Slot2Battery, slot2), (PowerBoxParts.KeypadShutter, keypadShutter), (PowerBoxParts.Power, power));

        var uncharged = Mark(room, "Popup_Battery_flat", ChargerX, -2.3f, Picture("s15_bay_battery_flat", 50, 90), Over, shown: false);
        var charged = Mark(room, "Popup_Battery_charged", ChargerX, -2.3f, Picture("s15_bay_battery_charged", 50, 90), Over, shown: false);
        Stage15Popups.List.Opener(stage, room, Charger, ChargerX, -2.5f, Picture("s15_charger", 260, 200))
            .Affecting((ChargerParts.Uncharged, uncharged), (ChargerParts.Charged, charged));

        ObjKit.Door(room, WorkshopDoor, RightDoorX, 0, Picture("s15_workshop_door", 300, 600), Picture("s15_workshop_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
    }

    /// <summary>The pump room's doors, boxes and keypad; answers the keypad's shutter, the power line and the tank's three levels.</summary>
    private static (SceneObject Shutter, SceneObject Power, SceneObject[] Tank) PumpRoom(SceneObject room, InGame_Stage stage)
    {
        StageRooms.Background(room, "Room2_Back", "s15_room2_back", Stage15Content.Number, 2);
        ObjKit.Door(room, "Door_Room2_1", -11, 0, Picture("s15_workshop_door_inside", 260, 600), Picture("s15_workshop_door_inside_open", 260, 600), Obj_Door.Direction.Prev, room: 1);
        ObjKit.Container(room, "box_1", -7, -3, Picture("s15_box_closed", 220, 160), Picture("s15_box_open", 220, 180),
            Item(room, "s5_syringe_1", -7, -3.1f, Picture("s5_syringe_1", 90, 40)));
        ObjKit.Container(room, "switchbox_1", -7, 2, Picture("s15_switch_box_closed", 200, 220), Picture("s15_switch_box_open", 200, 220),
            Item(room, "s5_battery_1", -7, 1.9f, Picture("s5_battery_1", 50, 80)));

        var door = ObjKit.Door(room, FurnaceDoor, RightDoorX, 0, Picture("s15_furnace_door", 300, 600), Picture("s15_furnace_door_open", 300, 600), Obj_Door.Direction.Next, room: 3);
        door.m_isPuzzleLock = true;

        var shutter = Mark(room, "keypad_shutter", KeypadX, 1, Picture("s15_keypad_shutter", 160, 220), Over, shown: true);
        var power = Engine.Build.Object(PowerLine, room).Inactive().Object;
        Engine.Build.Object("PowerLine_cable", power).At(2, 4).Sprite(Picture("s15_power_cable_lit", 1400, 40), ObjKit.ObjectOrder);
        var battery = Mark(power, "Popup_Input_battery", KeypadX, 0.2f, Picture("s15_keypad_battery", 40, 70), Over, shown: false);
        Stage15Popups.List.Opener(stage, power, Keypad, KeypadX, 1, Picture("s15_keypad", 160, 220))
            .Affecting((KeypadParts.Battery, battery), (KeypadParts.Door, door.Object));

        SceneObject[] tank =
        [
            Mark(room, "Popup_Liquid_low", 3, -2, Picture("s15_tank_low", 240, 120), Over, shown: true),
            Mark(room, "Popup_Liquid_half", 3, -1.5f, Picture("s15_tank_half", 240, 220), Over, shown: false),
            Mark(room, "Popup_Liquid_full", 3, -1, Picture("s15_tank_full", 240, 320), Over, shown: false),
        ];
        return (shutter, power, tank);
    }

    private static void Machines(SceneObject room, InGame_Stage stage, SceneObject power, SceneObject[] tank)
    {
        Stage15Popups.List.Opener(stage, room, Machine, -2, -1, Picture("s15_pump", 300, 300))
            .Affecting((MachineParts.Power, power), (MachineParts.TankLow, tank[TankParts.Low]), (MachineParts.TankHalf, tank[TankParts.Half]),
                (MachineParts.TankFull, tank[TankParts.Full]));
        Stage15Popups.List.Opener(stage, room, Tank, 3, -1, Picture("s15_tank", 280, 360))
            .Affecting((TankParts.Low, tank[TankParts.Low]), (TankParts.Half, tank[TankParts.Half]), (TankParts.Full, tank[TankParts.Full]));
    }

    /// <summary>The crank's hatch in the furnace room: shut, and open with the shovel in it.</summary>
    private static (SceneObject Shut, SceneObject Open) Hatch(SceneObject room)
    {
        StageRooms.Background(room, "Room3_Back", "s15_room3_back", Stage15Content.Number, 3);
        var shut = Mark(room, "hatch_shut", -4.5f, 2, Picture("s15_hatch_shut", 200, 200), Over, shown: true);
        var open = Mark(room, "hatch_open", -4.5f, 2, Picture("s15_hatch_open", 200, 200), Over, shown: false);
        Item(open, "s5_shovel", 0, 0, Picture("s5_shovel", 120, 60), hidden: false, order: Over + 1);
        return (shut, open);
    }

    private static void FurnaceRoom(SceneObject room, InGame_Stage stage, SceneObject hatchShut, SceneObject hatchOpen)
    {
        ObjKit.Door(room, "Door_Room3_1", -11, 0, Picture("s15_furnace_door_inside", 260, 600), Picture("s15_furnace_door_inside_open", 260, 600), Obj_Door.Direction.Prev, room: 2);
        ObjKit.Container(room, "toolbox_1", -8, -3.5f, Picture("s15_toolbox_closed", 240, 140), Picture("s15_toolbox_open", 240, 160),
            Item(room, "s5_spanner", -8, -3.6f, Picture("s5_spanner", 110, 40)));
        Item(room, "s5_lever", -4, -5, Picture("s5_lever", 120, 40), hidden: false);

        var handle = Mark(room, "Popup_Lever_handle", -8, 2, Picture("s15_crank_handle", 120, 120), Over, shown: false);
        Stage15Popups.List.Opener(stage, room, CrankLever, -8, 2, Picture("s15_crank", 180, 180))
            .Affecting((CrankParts.Handle, handle), (CrankParts.HatchShut, hatchShut), (CrankParts.HatchOpen, hatchOpen));

        var sketch = Engine.Build.Object("slabs_sketch", room).At(-1, 4).Sprite(Picture("s15_slabs_sketch", 300, 120), ObjKit.ObjectOrder).Object;
        sketch.GetComponent<SpriteRenderer>()!.CaptionSource = SlabsCaption;
        var niche = Mark(room, "Popup_Slab_niche", -1, -4, Picture("s15_slab_niche", 360, 140), Over + 1, shown: false);
        Item(niche, "s5_coal", 0, 0, Picture("s5_coal", 90, 60), hidden: false, order: Over + 2);
        Stage15Popups.List.Opener(stage, room, Slabs, -1, -4, Picture("s15_slabs", 380, 160))
            .Affecting((SlabParts.Niche, niche));

        var shut = Mark(room, "Popup_Brazier_shut", 4, -1.2f, Picture("s15_brazier_cover", 260, 140), Over, shown: true);
        var open = Mark(room, "Popup_Brazier_open", 4, -1.2f, Picture("s15_brazier_cover_open", 260, 140), Over, shown: false);
        var fire = Mark(room, "Popup_Brazier_fire", 4, -0.6f, Picture("s15_brazier_fire", 220, 200), Over + 1, shown: false);
        var passage = Passageway(room, stage);
        Stage15Popups.List.Opener(stage, room, Brazier, 4, -1.5f, Picture("s15_brazier", 300, 300))
            .Affecting((BrazierParts.Shut, shut), (BrazierParts.Open, open), (BrazierParts.Fire, fire), (BrazierParts.Passage, passage),
                (BrazierParts.HatchShut, hatchShut), (BrazierParts.HatchOpen, hatchOpen));
    }

    /// <summary>The wall behind the brazier, hidden until the fire burns: the exit, and the secret battery's place by the secret exit.</summary>
    private static SceneObject Passageway(SceneObject room, InGame_Stage stage)
    {
        var passage = Engine.Build.Object(Passage, room).Inactive().Object;
        Engine.Build.Object("Passage_wall", passage).At(9.5f, 0).Sprite(Picture("s15_passage", 700, 800), ObjKit.ObjectOrder - 1);

        var exit = ObjKit.Door(passage, Exit, ExitX, 0, Picture("s15_exit_door", 260, 560), Picture("s15_exit_door_open", 260, 560), Obj_Door.Direction.Clear);
        var shadow = Mark(passage, "Door_Room_Clear_shadow", ExitX, -3, Picture("s15_exit_shadow", 260, 40), Over, shown: true);
        var daylight = Mark(passage, "Door_Room_Clear_daylight", ExitX, 0, Picture("s15_exit_daylight", 260, 560), Over + 2, shown: false);
        exit.Affecting((ExitParts.Shadow, shadow), (ExitParts.Daylight, daylight));

        var secretDoor = ObjKit.Door(passage, SecretExit, 9.95f, 0, Picture("s15_secret_door", 220, 500), Picture("s15_secret_door_open", 220, 500), Obj_Door.Direction.SecretClear);
        secretDoor.m_isPuzzleLock = true;
        var secretBattery = Mark(passage, "Popup_Secrect_battery", 12, SecretPlaceY, Picture("s15_secret_battery", 40, 70), Over + 1, shown: false);
        Stage15Popups.List.Opener(stage, passage, SecretPlace, 12, SecretPlaceY, Picture("s15_secret_socket", 100, 140))
            .Affecting((SecretParts.Battery, secretBattery), (SecretParts.Door, secretDoor.Object));
        return passage;
    }

    /// <summary>A picture the rows show or hide, without a collider.</summary>
    private static SceneObject Mark(SceneObject parent, string name, float x, float y, Sprite picture, int order, bool shown)
    {
        var mark = Engine.Build.Object(name, parent).At(x, y).Sprite(picture, order);
        return shown ? mark.Object : mark.Inactive().Object;
    }

    /// <summary>A pick-up drawn at <paramref name="order"/>, over the container or niche that holds it.</summary>
    private static Obj_Item Item(SceneObject parent, string key, float x, float y, Sprite picture, bool hidden = true, int order = Over)
    {
        var item = ObjKit.Item(parent, key, x, y, picture, hidden);
        item.GetComponent<SpriteRenderer>()!.SortingOrder = order;
        return item;
    }
}
