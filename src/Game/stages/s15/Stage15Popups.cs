/*
 * Builds the widgets of stage 15's nine close-ups and connects them to their popup classes. The
 * list pairs a room object with a builder method; the builder gets the list object, has PopupKit
 * create its popup, adds widgets to the popup's content and stores in the popup's fields the parts
 * that the popup later shows, hides or turns. Taps are bound by method name, and names put
 * together from a number are not checked by the compiler, so renaming such a handler means
 * changing its string here too. What starts inactive or with its collider off is the puzzle's
 * starting state, which the popups' own methods change.
 */
using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S15;

/// <summary>
/// "Prefab/S15_List": the furnace room's crank, the workshop's power box, the pump room's keypad, the furnace room's
/// slabs, the pump and the tank, the brazier, the workshop's charger and the secret battery's place, in the order of
/// the rooms' popup objects.
/// </summary>
public static class Stage15Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S15_List")
        .Pair(Stage15Rooms.CrankLever, Crank)
        .Pair(Stage15Rooms.PowerBox, PowerBox)
        .Pair(Stage15Rooms.Keypad, Keypad)
        .Pair(Stage15Rooms.Slabs, Slabs)
        .Pair(Stage15Rooms.Machine, Machine)
        .Pair(Stage15Rooms.Tank, Tank)
        .Pair(Stage15Rooms.Brazier, Brazier)
        .Pair(Stage15Rooms.Charger, Charger)
        .Pair(Stage15Rooms.SecretPlace, SecretPlace);

    /// <summary>
    /// Static fields are initialised in textual order, so the notes are still unset while List is
    /// being set up. List is handed the builders as methods, and they must run only after this
    /// class is initialised, because they read these notes.
    /// </summary>
    public static readonly CaptionText CrankNote = CaptionText.Stage(15, "CrankNote");
    public static readonly CaptionText BoxNote = CaptionText.Stage(15, "BoxNote");
    public static readonly CaptionText PinsNote = CaptionText.Stage(15, "PinsNote");

    /// <summary>The card reader and the ON/OFF switch beside the power box and the keypad, inside the close-up's frame.</summary>
    private const float SideX = 355;

    /// <summary>
    /// Uses the invariant culture because the result goes into object names and handler names such
    /// as "Use_Slab_2", which must not vary with the player's locale.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Crank(SceneObject list)
    {
        var parts = PopupKit.Create<S15_Popup_1>("Room3_Popup_1", list);
        var crank = parts.Popup;
        var content = parts.Content;
        // The plate with its note stands beside the crank's boss, so that the turning handle never hides the note.
        Engine.Build.Widget("CrankPlate", content, "s15_crank_plate", 420, 420, depth: 2).At(-220, 0).Get<WidgetSprite>().CaptionSource = CrankNote;
        // Socket and handle share one spot; the handle lies a depth higher and starts hidden, so
        // at first only the socket can be used. The handle is bound to press and release
        // separately, which tells the popup when a hold begins and ends.
        var socket = Engine.Build.Button("CrankSocket", content, "s15_crank_socket", 140, 140, (crank, nameof(S15_Popup_1.Set_Pendant)), depth: 3).At(200, 20).Object;
        crank.m_SocketCollider = socket.GetComponent<Collider2D>();
        crank.m_Handle = Engine.Build.Widget("Pendant_A", content, "s15_crank_handle_close", 200, 200, depth: 4).At(200, 20).Button()
            .OnPress(crank, nameof(S15_Popup_1.Set_Press_Pendant_A)).OnRelease(crank, nameof(S15_Popup_1.Set_Release_Pendant_A)).Inactive().Object;
        // The sunk picture stays in place under the hidden button, so the spot is not blank before
        // the button is activated.
        Engine.Build.Widget("OnButtonSunk", content, "s15_crank_button_sunk", 120, 80, depth: 3).At(320, -150);
        crank.m_OnButton = Engine.Build.Button("OnButton", content, "s15_crank_button", 120, 80, (crank, nameof(S15_Popup_1.Set_Button)), depth: 3)
            .At(320, -150).Inactive().Object;
        crank.AttachCrank(parts.Object.AddComponent<CrankHandle>());
    }

    private static void PowerBox(SceneObject list)
    {
        var parts = PopupKit.Create<S15_Popup_3>("Room1_Popup_1", list);
        var box = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("BoxInside", content, "s15_power_box_inside", 600, 420, depth: 2);
        // The note is a paper of its own over the slots, so that the batteries in them never hide it.
        Engine.Build.Widget("BoxNote", content, "s15_code_note", 260, 120, depth: 3).At(0, 140).Get<WidgetSprite>().CaptionSource = BoxNote;
        // The pictures run parallel to BatteryKeys: the same index means the same battery in both.
        // A key added there needs a picture named "s15_slot_" plus the key.
        for (var kind = 0; kind < S15_Popup_3.BatteryKeys.Length; kind++)
        {
            box.m_Battery_Sprite_List.Add(new Sprite("s15_slot_" + S15_Popup_3.BatteryKeys[kind], 80, 150));
        }

        // Slots are numbered from 1 to match the handler names, while both lists filled here are
        // indexed from 0, so slot 1 is entry 0 in each. The offset centres slot 2: slots 1, 2 and
        // 3 stand at -150, 0 and 150.
        for (var slot = 1; slot <= S15_Popup_3.SlotCount; slot++)
        {
            var button = Engine.Build.Button("Slot_" + Number(slot), content, "s15_battery_slot", 110, 190, (box, "Set_Slot_" + Number(slot)), depth: 3)
                .At((slot - 2) * 150, -20).Object;
            var collider = button.GetComponent<Collider2D>()!;
            // A slot cannot be tapped until its collider, kept in the list below, is switched on.
            collider.Enabled = false;
            box.m_BatterySlot_Collider_List.Add(collider);
            // The battery is a child of its slot's button and has no offset, so it moves with the
            // slot. Its first picture is only a placeholder while it is hidden.
            box.m_Slot_Battery_List.Add(Engine.Build.Widget("SlotBattery_" + Number(slot), button, "s15_slot_s5_battery_2", 80, 150, depth: 4).Inactive().Get<WidgetSprite>());
        }

        var lightning = Engine.Build.Widget("Lightning", content, "s15_lightning", 520, 300, depth: 5).At(0, -20).Inactive().Object;
        box.m_SkeletalLightning = lightning.AddComponent(new SkeletonAnimation(Stage15Content.LightningSkeleton));
        box.m_SkeletalLightning.SetAnimation(Stage15Content.Sparking, true);
        // The shock area has the size and place of the lightning and lies over the slots. Its
        // collider has to start off, or it would cover them before any lightning shows.
        var spark = Engine.Build.Button("LightningArea", content, "s15_lightning_area", 520, 300, (box, nameof(S15_Popup_3.Select_Damage)), depth: 6).At(0, -20).Object;
        box.m_Damage_Collider = spark.GetComponent<Collider2D>();
        box.m_Damage_Collider!.Enabled = false;

        // At depth 7 the cover hides the slots, note and lightning. The reader and switch need
        // depth 8 because the reader, 120 wide at 355, begins at 295, just inside the cover's edge
        // at 300.
        box.m_Cover = Engine.Build.Widget("BoxCover", content, "s15_power_box_cover_close", 600, 420, depth: 7).Object;
        Engine.Build.Button("CardReader", content, "s15_card_reader", 120, 160, (box, nameof(S15_Popup_3.Use_Card)), depth: 8).At(SideX, 60);
        box.m_CardLight = Engine.Build.Widget("CardLight", content, "s15_lamp_green", 40, 40, depth: 9).At(SideX, 170).Inactive().Object;
        box.m_SwitchOn = Switch(content, "SwitchOn", "on", CaptionText.Shared("On"), (box, nameof(S15_Popup_3.Use_SwtichOn)), shown: true);
        box.m_SwitchOff = Switch(content, "SwitchOff", "off", CaptionText.Shared("Off"), (box, nameof(S15_Popup_3.Use_SwtichOff)), shown: false);
    }

    /// <summary>
    /// Builds one position of a two-position switch for the power box or the keypad. Both positions
    /// get the same place and depth, so only one may be active at a time; shown picks the one that
    /// starts active, and the popup swaps the returned objects.
    /// </summary>
    private static SceneObject Switch(SceneObject content, string name, string position, CaptionText caption, (Component, string) click, bool shown)
    {
        var button = Engine.Build.Button(name, content, "s15_switch_" + position, 110, 160, click, depth: 8).At(SideX, -140);
        button.Get<WidgetSprite>().CaptionSource = caption;
        return shown ? button.Object : button.Inactive().Object;
    }

    private static void Keypad(SceneObject list)
    {
        var parts = PopupKit.Create<S15_Popup_4>("Room2_Popup_1", list);
        var keypad = parts.Popup;
        var content = parts.Content;
        keypad.m_ErrorRunner = parts.Object.AddComponent<PulseRunner>();
        Engine.Build.Widget("KeypadBody", content, "s15_keypad_body", 760, 440, depth: 2);

        var socket = Engine.Build.Button("Socket", content, "s15_keypad_socket", 140, 200, (keypad, nameof(S15_Popup_4.Use_Battery)), depth: 3).At(-270, -20).Object;
        keypad.m_SwitchOnCollider = socket.GetComponent<Collider2D>();
        keypad.m_Battery = Engine.Build.Widget("SocketBattery", content, "s15_slot_s5_battery_3", 80, 150, depth: 4).At(-270, -20).Inactive().Object;
        // Unlike in the power box, the lightning starts visible here and the shock area below
        // keeps its collider on, so the socket is live from the first opening.
        var lightning = Engine.Build.Widget("SocketLightning", content, "s15_lightning", 160, 220, depth: 5).At(-270, -20).Object;
        keypad.m_SkeletalLightning = lightning.AddComponent(new SkeletonAnimation(Stage15Content.LightningSkeleton));
        keypad.m_SkeletalLightning.SetAnimation(Stage15Content.Sparking, true);
        var spark = Engine.Build.Button("SocketSpark", content, "s15_lightning_area", 140, 200, (keypad, nameof(S15_Popup_4.Select_Damage)), depth: 6).At(-270, -20).Object;
        keypad.m_Damage_Collider = spark.GetComponent<Collider2D>();
        keypad.m_SwitchOn = Switch(content, "SwitchOn", "on", CaptionText.Shared("On"), (keypad, nameof(S15_Popup_4.Use_SwtichOn)), shown: true);
        keypad.m_SwitchOff = Switch(content, "SwitchOff", "off", CaptionText.Shared("Off"), (keypad, nameof(S15_Popup_4.Use_SwtichOff)), shown: false);

        // Lays the keys out in rows of three from the top left. Key 5 gives column 1 and row 1, so
        // x is -60 + 110 = 50 and y is 60 - 100 = -40, lowered by another 40 to -80.
        for (var key = 1; key <= 9; key++)
        {
            var x = -60 + ((key - 1) % 3 * 110);
            var y = 60 - ((key - 1) / 3 * 100);
            Engine.Build.Button("Key_" + Number(key), content, "s15_key", 90, 80, (keypad, "Set_Button_" + Number(key)), depth: 3).At(x, y - 40)
                .Get<WidgetSprite>().CaptionSource = Marks.Of(key);
        }

        keypad.m_PW_Arrow = Engine.Build.Widget("Cursor", content, "s15_keypad_cursor", 30, 30, depth: 4).At(-110, 170).Inactive().Object;
        // Mark n is entry n - 1 of the list and stands 55 to the right of the one before: -60, -5,
        // 50. A sixth mark would stand at 215 and run into the lamps at 240.
        for (var mark = 1; mark <= S15_Popup_4.CodeLength; mark++)
        {
            keypad.m_PW_List.Add(Engine.Build.Widget("Mark_" + Number(mark), content, "s15_keypad_mark", 30, 30, depth: 4).At(-60 + ((mark - 1) * 55), 170).Inactive().Object);
        }

        // Both lamps share one spot, so they must not be lit together. The red one is kept as a
        // WidgetSprite, the type a PulseRunner flashes, the green one as an object that is just
        // switched on.
        keypad.m_Error = Engine.Build.Widget("Error", content, "s15_lamp_red", 50, 50, depth: 4).At(240, 170).Inactive().Get<WidgetSprite>();
        keypad.m_Success = Engine.Build.Widget("Success", content, "s15_lamp_green", 50, 50, depth: 4).At(240, 170).Inactive().Object;
    }

    private static void Slabs(SceneObject list)
    {
        var parts = PopupKit.Create<S15_Popup_5>("Room3_Popup_2", list);
        var slabs = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("SlabFloor", content, "s15_slab_floor", 760, 360, depth: 2);
        // Slabs 1 to 3 stand at -240, 0 and 240. Rotation and notch caption are left out because
        // S15_Popup_5.Awake sets them from the slab's index; it skips a slab whose field is still
        // null, so the three fields must be filled before it runs.
        Transform SlabAt(int slab) => Engine.Build.Button("Slab_" + Number(slab), content, "s15_slab", 200, 200, (slabs, "Use_Slab_" + Number(slab)), depth: 3)
            .At((slab - 2) * 240, 0).Object.Transform;
        slabs.m_Slab_1 = SlabAt(1);
        slabs.m_Slab_2 = SlabAt(2);
        slabs.m_Slab_3 = SlabAt(3);
    }

    private static void Machine(SceneObject list)
    {
        var parts = PopupKit.Create<S15_Popup_6>("Room2_Popup_2", list);
        var pump = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("PumpBody", content, "s15_pump_close", 600, 420, depth: 2);
        // The dead button is a plain widget without a handler, so tapping it does nothing.
        // S15_Popup_6.Set_Gimic hides it and shows the live one built on the same spot.
        pump.m_Button_Off = Engine.Build.Widget("StartDead", content, "s15_pump_button_dead", 140, 140, depth: 3).At(200, -100).Object;
        pump.m_Button_Off.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Shared("Start");
        var live = Engine.Build.Button("StartButton", content, "s15_pump_button_live", 140, 140, (pump, nameof(S15_Popup_6.Use_Button)), depth: 3).At(200, -100);
        live.Get<WidgetSprite>().CaptionSource = CaptionText.Shared("Start");
        pump.m_Button_On = live.Inactive().Object;
        // Kept apart from the button object because Use_Button switches off only the collider: the
        // button stays visible but takes no second press.
        pump.m_Button_On_Collider = pump.m_Button_On.GetComponent<Collider2D>();
        pump.m_Working = Engine.Build.Widget("PumpWorking", content, "s15_pump_working", 300, 200, depth: 3).At(-100, 60).Inactive().Object;
    }

    private static void Tank(SceneObject list)
    {
        var parts = PopupKit.Create<S15_Popup_7>("Room2_Popup_3", list);
        var tank = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("TankGlass", content, "s15_tank_glass", 420, 440, depth: 2);
        // The heights and offsets go together so that each level rests on the same floor: -170 -
        // 40, -110 - 100 and -20 - 190 all give -210. Change a height and its offset must change
        // by half as much.
        var low = Engine.Build.Widget("Liquid_0", content, "s15_liquid_low", 380, 80, depth: 3).At(0, -170).Inactive();
        var half = Engine.Build.Widget("Liquid_1", content, "s15_liquid_half", 380, 200, depth: 3).At(0, -110).Inactive();
        // Only the full liquid is a button, so a tap reaches Get_Item at level 2 alone.
        var full = Engine.Build.Button("Liquid_2", content, "s15_liquid_full", 380, 380, (tank, nameof(S15_Popup_7.Get_Item)), depth: 3).At(0, -20).Inactive();
        // The order is the level: Set_Gimic shows the entry whose index equals the level, and
        // S15_Popup_7.Full relies on the full liquid being entry 2.
        tank.m_Liquid_List.AddRange([low.Object, half.Object, full.Object]);
    }

    private static void Brazier(SceneObject list)
    {
        var parts = PopupKit.Create<S15_Popup_8>("Room3_Popup_3", list);
        var brazier = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("BrazierBowl", content, "s15_brazier_bowl", 560, 360, depth: 2).At(0, -40);
        // The collider stays off until Cover_Open enables it, so the coal cannot be tapped in
        // through the closed cover.
        var area = Engine.Build.Button("CoalArea", content, "s15_brazier_coal_area", 360, 200, (brazier, nameof(S15_Popup_8.Use_Item)), depth: 3).At(0, -20).Object;
        brazier.m_Use_ItemAreaCollider = area.GetComponent<Collider2D>();
        brazier.m_Use_ItemAreaCollider!.Enabled = false;
        // Must start inactive: Use_Item takes a hidden coal to mean that none has been tipped in
        // yet, and would refuse the player's coal otherwise.
        brazier.m_Coal = Engine.Build.Widget("Coal", content, "s15_brazier_coal", 200, 80, depth: 4).At(0, -60).Inactive().Object;
        var fire = Engine.Build.Widget("Fire", content, "s15_fire", 300, 260, depth: 5).At(0, 40).Inactive().Object;
        brazier.m_Skeletal_Fire = fire.AddComponent(new SkeletonAnimation(Stage15Content.FireSkeleton));
        // The embers are set while the fire is still hidden, so they are what shows when
        // Cover_Open activates it; Use_Item later changes to S15_Popup_8.Burning.
        brazier.m_Skeletal_Fire.SetAnimation(Stage15Content.Embers, true);

        brazier.m_Cover_Close = Engine.Build.Button("BrazierCover", content, "s15_brazier_cover_close", 420, 180, (brazier, nameof(S15_Popup_8.Cover_Open)), depth: 6)
            .At(0, -20).Object;
        brazier.m_Cover_Open = Engine.Build.Widget("CoverOpen", content, "s15_brazier_cover_open_close", 420, 80, depth: 6).At(0, 160).Inactive().Object;
        Engine.Build.Widget("PinPlate", content, "s15_pin_plate", 460, 50, depth: 3).At(0, -210).Get<WidgetSprite>().CaptionSource = PinsNote;
        // One entry per pin, two on each side of the cover; raising PinCount without adding one
        // here would throw an index error. The inner pins, 50 wide at 230, reach 5 over the
        // cover's edge at 210, so they lie a depth above it.
        float[] pinX = [-290, -230, 230, 290];
        for (var pin = 1; pin <= S15_Popup_8.PinCount; pin++)
        {
            // The starting angle comes from the table SpringBack uses, so a released pin returns
            // exactly to where it was built.
            var button = Engine.Build.Button("Pin_" + Number(pin), content, "s15_pin", 50, 120, (brazier, "Use_Pin_" + Number(pin)), depth: 7)
                .At(pinX[pin - 1], -20).Rotate(S15_Popup_8.RestRotations[pin - 1]);
            button.Get<WidgetSprite>().CaptionSource = Marks.Of(pin);
            // Both lists are filled in pin order because Use_Pin_1 pulls entry 0, and so on. The
            // popup skips an entry that is missing, without an error.
            brazier.m_PinList.Add(button.Object.Transform);
            brazier.m_PinColliderList.Add(button.Object.GetComponent<Collider2D>()!);
        }
    }

    private static void Charger(SceneObject list)
    {
        var parts = PopupKit.Create<S15_Popup_9>("Room1_Popup_2", list);
        var charger = parts.Popup;
        var content = parts.Content;
        // Without this runner, or without the charging light below, SuccessLoop logs a warning and
        // charges the battery at once, with no flash.
        charger.m_ChargeRunner = parts.Object.AddComponent<PulseRunner>();
        Engine.Build.Widget("ChargerBody", content, "s15_charger_close", 700, 400, depth: 2);
        Engine.Build.Button("CellHolder", content, "s15_cell_holder", 160, 160, (charger, nameof(S15_Popup_9.Use_C_Battery)), depth: 3).At(-220, 0);
        charger.m_C_Battery = Engine.Build.Widget("Cell", content, "s15_cell", 100, 100, depth: 4).At(-220, 0).Inactive().Object;
        Engine.Build.Button("Bay", content, "s15_charger_bay", 140, 220, (charger, nameof(S15_Popup_9.Use_Battery_2)), depth: 3).At(60, 0);
        // Parent of the two battery pictures: hiding it empties the bay whichever of them is on.
        // They keep their own active flags, which Use_Battery_2 sets anew when a battery goes in.
        var battery = Engine.Build.Widget("BayBattery", content, "s15_bay_battery", 80, 150, depth: 4).At(60, 0).Inactive().Object;
        charger.m_Battery_1 = battery;
        charger.m_Battery_2 = Engine.Build.Widget("BayBatteryFlat", battery, "s15_slot_s5_battery_2", 80, 150, depth: 5).Inactive().Object;
        charger.m_Battery_3 = Engine.Build.Widget("BayBatteryCharged", battery, "s15_slot_s5_battery_3", 80, 150, depth: 5).Inactive().Object;
        // Starts dark and is lit by Use_C_Battery, so it also tells the player that the cell is
        // in; it goes out during a charge.
        charger.m_Ready = Engine.Build.Widget("Ready", content, "s15_lamp_green", 40, 40, depth: 3).At(250, 120).Inactive().Object;
        charger.m_Charging = Engine.Build.Widget("Charging", content, "s15_charging_light", 60, 60, depth: 3).At(250, 40).Inactive().Get<WidgetSprite>();
        Engine.Build.Button("ChargeButton", content, "s15_charge_button", 120, 80, (charger, nameof(S15_Popup_9.Use_Button)), depth: 3).At(250, -100)
            .Get<WidgetSprite>().CaptionSource = CaptionText.Stage(15, "Charge");
    }

    private static void SecretPlace(SceneObject list)
    {
        var parts = PopupKit.Create<S15_Popup_10>("Room3_Popup_4", list);
        var place = parts.Popup;
        Engine.Build.Button("SecretSocket", parts.Content, "s15_secret_socket_close", 240, 320, (place, nameof(S15_Popup_10.Use_SecretKey_Battery)), depth: 2);
        // Starts hidden over the empty socket; the popup holds it so that it can be shown once the
        // battery is placed.
        place.m_Battery = Engine.Build.Widget("SecretBattery", parts.Content, "s15_secret_battery_close", 100, 180, depth: 3).Inactive().Object;
    }
}
