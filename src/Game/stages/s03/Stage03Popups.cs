/*
 * Builds what stage 3's close-ups contain and pairs the builders with the names of the room
 * objects that open them. The list holds the builders; the stage descriptor takes its Build, and
 * Stage03Rooms places the openers through the same list, so both sides meet through the name
 * constants there. A builder creates its popup under the list object, adds widgets to the content,
 * and hands the popup script the objects, colliders and skeletons it works on. Handlers travel as
 * method names beside their target. What a finished popup changes in the room is set by the
 * Success rows in Stage03Reactions, keyed by the same opener names.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// "Prefab/S3_List": the office keypad and saw bench, the car's bonnet, the box's button panel and the gear mechanism
/// in the garage, the fish, the oil tap and the cart in the tunnel, and the cart's other end and the hidden compartment
/// in the secret room, in the order of the rooms' popup objects.
/// </summary>
public static class Stage03Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S3_List")
        .Pair(Stage03Rooms.Keypad, Keypad)
        .Pair(Stage03Rooms.Saw, Saw)
        .Pair(Stage03Rooms.Bonnet, Bonnet)
        .Pair(Stage03Rooms.BoxPanel, HoldButtons)
        .Pair(Stage03Rooms.Gear, list => GearSlotPopup<S3_Popup_2>(list, "Room2_Popup_3", (p, gear) => p.m_ItemGear = gear))
        .Pair(Stage03Rooms.Water, Fish)
        .Pair(Stage03Rooms.Oilhole, OilTap)
        .Pair(Stage03Rooms.Cart, Cart)
        .Pair(Stage03Rooms.SecretCart, list => GearSlotPopup<S3_Popup_6>(list, "Room4_Popup_1", (p, gear) => p.m_ItemGear = gear))
        .Pair(Stage03Rooms.SecretKey, Compartment);

    /// <summary>
    /// The number keys get no handler here; delete and enter are the two named. The code is not
    /// written here either: the scratched clue in the office cabinet is drawn from
    /// S3_PuzzlePopup_1.m_Solution.
    /// </summary>
    private static void Keypad(SceneObject list)
    {
        var parts = PopupKit.Create<S3_PuzzlePopup_1>("Room1_Popup_1", list);
        var keypad = parts.Popup;
        var content = parts.Content;
        KeypadKit.Screens(keypad, content, "s3_keypad", depth: 2);
        KeypadKit.Keys(keypad, content, "s3_keypad", depth: 3, nameof(S3_PuzzlePopup_1.Touch_NumPad_Del), nameof(S3_PuzzlePopup_1.Touch_NumPad_Enter));
    }

    /// <summary>
    /// The cut zone and the car key share the spot (150, -60). Taking the key sends
    /// Set_PopupSuccess to the object it affects, which is this popup, and the saw bench's Success
    /// row then hides the key's small copy in the room.
    /// </summary>
    private static void Saw(SceneObject list)
    {
        var parts = PopupKit.Create<S3_PuzzlePopup_2>("Room1_Popup_2", list);
        var saw = parts.Popup;
        var content = parts.Content;
        var blade = Engine.Build.Widget("Saw", content, "s3_saw", 360, 360, depth: 2).At(-200, 0).Object;
        saw.m_Saw = blade.AddComponent(new SkeletonAnimation(Stage03Content.SawSkeleton));

        var cutZone = Engine.Build.Button("SawBlade", content, "s3_saw_cut_zone", 320, 220, (saw, nameof(S3_PuzzlePopup_2.Select_SawDamage)), depth: 3)
            .At(150, -60).Object;
        saw.m_DamageCollider = cutZone.GetComponent<Collider2D>();
        var key = PopupObjects.Item(content, "s3_carkey", 150, -60, depth: 4).Affecting(parts.Object);
        saw.m_ItemCollider = key.GetComponent<Collider2D>();
        // The key starts untouchable, so the blade has to be dealt with before it can be taken.
        // The popup holds both colliders, the zone's and the key's, to change over between them.
        saw.m_ItemCollider!.Enabled = false;
    }

    /// <summary>
    /// The latch button and both bonnet pictures have the same size, 700 by 340, and the pictures
    /// start hidden one depth above the latch. The popup reaches them through its two fields; the
    /// car in the garage is changed separately, by the Success row.
    /// </summary>
    private static void Bonnet(SceneObject list)
    {
        var parts = PopupKit.Create<S3_Popup_1>("Room2_Popup_1", list);
        var bonnet = parts.Popup;
        var content = parts.Content;
        Engine.Build.Button("BonnetLatch", content, "s3_bonnet_closed", 700, 340, (bonnet, nameof(S3_Popup_1.Set_Open_Bonnet)), depth: 2);
        bonnet.m_Bonnet_1 = Engine.Build.Widget("Bonnet_1", content, "s3_bonnet_open", 700, 340, depth: 3).Inactive().Object;
        bonnet.m_Bonnet_2 = Engine.Build.Widget("Bonnet_2", content, "s3_bonnet_raised", 700, 340, depth: 3).Inactive().Object;
    }

    private static void HoldButtons(SceneObject list)
    {
        var parts = PopupKit.Create<S3_PuzzlePopup_3>("Room2_Popup_2", list);
        parts.Object.Tag = RightTop_Menu.PuzzlePopupTag;
        var panel = parts.Popup;
        var content = parts.Content;
        panel.m_Pulse = parts.Object.AddComponent<PulseRunner>();
        // Presses, releases and both light lists are matched by position: entry k belongs to
        // button k + 1. A ButtonCount above four would run past the end of these two arrays.
        string[] presses = [nameof(S3_PuzzlePopup_3.Button_1_Press), nameof(S3_PuzzlePopup_3.Button_2_Press),
            nameof(S3_PuzzlePopup_3.Button_3_Press), nameof(S3_PuzzlePopup_3.Button_4_Press)];
        string[] releases = [nameof(S3_PuzzlePopup_3.Button_1_Release), nameof(S3_PuzzlePopup_3.Button_2_Release),
            nameof(S3_PuzzlePopup_3.Button_3_Release), nameof(S3_PuzzlePopup_3.Button_4_Release)];
        for (var k = 0; k < S3_PuzzlePopup_3.ButtonCount; k++)
        {
            // Buttons stand 180 apart: k = 0, 1, 2, 3 gives x = -270, -90, 90, 270, a row centred
            // on the panel.
            var x = -270 + (k * 180);
            var number = (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Press and release are reported separately because the puzzle is about how long a
            // button is held; the times are on the glovebox's note.
            var button = Engine.Build.Widget("HoldButton_" + number, content, "s3_hold_button", 120, 120, depth: 3).At(x, -130).Button()
                .OnPress(panel, presses[k]).OnRelease(panel, releases[k]).Object;
            button.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(k + 1);
            panel.m_PushLight.Add(Engine.Build.Widget("PushLight_" + number, content, "s3_push_light", 40, 40, depth: 3).At(x, -30).Inactive().Object);
            panel.m_SuccessLight.Add(Engine.Build.Widget("SuccessLight_" + number, content, "s3_success_light", 40, 40, depth: 3).At(x, 30).Inactive().Object
                .GetComponent<WidgetSprite>()!);
        }

        panel.m_Cover_Close = Engine.Build.Widget("CoverClose", content, "s3_panel_cover_closed", 300, 120, depth: 3).At(0, 160).Object;
        var open = Engine.Build.Widget("CoverOpen", content, "s3_panel_cover_open", 300, 120, depth: 3).At(0, 160).Inactive().Object;
        panel.m_Cover_Open = open;
        // The key is a child of the open cover, which starts inactive, so it comes into view only
        // with that cover. Get_Key is its report to the panel, whose Success rows show or hide the
        // key's copy in the garage.
        PopupObjects.Item(open, "s3_key1", 0, 0, depth: 4, reportsFirst: (panel, nameof(S3_PuzzlePopup_3.Get_Key)));
    }

    /// <summary>
    /// Serves the gear mechanism and the cart's far end. T is known only as a StagePopup, so the
    /// caller's setGear stores the gear in the concrete class's own field. The handler names are
    /// taken from S3_Popup_2 but are looked up on the popup given, so S3_Popup_6 needs methods
    /// called Set_Gear and Get_Gear as well.
    /// </summary>
    private static void GearSlotPopup<T>(SceneObject list, string name, Action<T, SceneObject> setGear)
        where T : StagePopup, new()
    {
        var parts = PopupKit.Create<T>(name, list);
        var popup = parts.Popup;
        Engine.Build.Button("GearSlot", parts.Content, "s3_gear_slot", 220, 220, (popup, nameof(S3_Popup_2.Set_Gear)), depth: 2);
        var gear = PopupObjects.Item(parts.Content, GearSlot.Gear, 0, 0, depth: 3, hidden: true, reportsFirst: (popup, nameof(S3_Popup_2.Get_Gear)));
        setGear(popup, gear.Object);
    }

    /// <summary>
    /// The fish guards the bottle: at (90, -36) and 360 by 220 it spans y from -146 to 74, which
    /// takes in the bottle's centre at (90, -135), and it lies one depth above.
    /// </summary>
    private static void Fish(SceneObject list)
    {
        var parts = PopupKit.Create<S3_Popup_4>("Room3_Popup_1", list);
        var fish = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("Pit", content, "s3_pit_water", 810, 378, depth: 2);
        var bottle = PopupObjects.Item(content, "s3_bottle", 90, -135, depth: 3, reportsFirst: (fish, nameof(S3_Popup_4.Get_Bottle)));
        fish.m_ItemCollider = bottle.GetComponent<Collider2D>();
        // Off at the start, so the bottle cannot be taken past a living fish.
        fish.m_ItemCollider!.Enabled = false;
        var swimmer = Engine.Build.Button("Fish", content, "s3_fish", 360, 220, (fish, nameof(S3_Popup_4.Set_Touch_Fish)), depth: 4).At(90, -36).Object;
        fish.m_Collider = swimmer.GetComponent<Collider2D>();
        fish.m_Fish = swimmer.AddComponent(new SkeletonAnimation(Stage03Content.FishSkeleton));
        fish.m_Fish.SetAnimation(S3_Popup_4.Swimming, true);
    }

    private static void OilTap(SceneObject list)
    {
        var parts = PopupKit.Create<S3_Popup_3>("Room3_Popup_2", list);
        var tap = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("OilTap", content, "s3_oil_tap_close", 200, 160, depth: 2).At(0, 160);
        var spot = Engine.Build.Button("CaskSpot", content, "s3_cask_spot", 220, 260, (tap, nameof(S3_Popup_3.Set_OilCask)), depth: 2).At(0, -60).Object;
        tap.m_Collider = spot.GetComponent<Collider2D>();
        var cask = PopupObjects.Item(content, S3_Popup_5.FullCask, 0, -60, depth: 3, hidden: true, reportsFirst: (tap, nameof(S3_Popup_3.Get_OilCask)));
        // The hidden pick-up is also the cask that stands and fills under the tap, so the skeleton
        // sits on the item itself. It carries the full cask's key from the beginning.
        tap.m_ItemOilCask = cask.Object.AddComponent(new SkeletonAnimation(Stage03Content.CaskSkeleton));
        tap.m_ItemCollider = cask.GetComponent<Collider2D>();
        // Kept off so that a cask still filling cannot be picked up.
        tap.m_ItemCollider!.Enabled = false;
    }

    /// <summary>
    /// Gear on the left, oil in the middle, key on the right. The three report separately, and the
    /// room's copies of them are what the rail lever reads.
    /// </summary>
    private static void Cart(SceneObject list)
    {
        var parts = PopupKit.Create<S3_Popup_5>("Room3_Popup_3", list);
        var cart = parts.Popup;
        var content = parts.Content;
        Engine.Build.Button("GearSlot", content, "s3_gear_slot", 220, 220, (cart, nameof(S3_Popup_5.Set_Gear)), depth: 2).At(-300, 0);
        cart.m_ItemGear = PopupObjects.Item(content, GearSlot.Gear, -300, 0, depth: 3, hidden: true, reportsFirst: (cart, nameof(S3_Popup_5.Get_Gear))).Object;

        var inlet = Engine.Build.Button("OilInlet", content, "s3_oil_inlet", 200, 200, (cart, nameof(S3_Popup_5.Set_Oil)), depth: 2).Object;
        cart.m_Oil = inlet.AddComponent(new SkeletonAnimation(Stage03Content.OilSkeleton));
        cart.m_Oil.SetAnimation(S3_Popup_5.Empty, true);

        var cover = PopupObjects.Place<Obj_ActiveChild>(content, "rail_p_cover", 300, 0, "s3_cart_key_cover", 160, 160, depth: 4);
        cover.b_canEnableSprite = true;
        cover.b_activeChild = true;
        // The keyhole is a child of the cover, so (0, 0) puts it at the cover's (300, 0). Both
        // names must match their Reveal rows, which ask for the car key at the cover and the cart
        // key at the keyhole.
        var keyhole = PopupObjects.Place<Obj_ActiveChild>(cover.Object, "rail_p_keyhole_1", 0, 0, "s3_cart_keyhole", 120, 120, depth: 5,
            (cart, nameof(S3_Popup_5.Set_Key)));
        keyhole.b_activeChild = true;
        // Inactive until the cover gives way, which keeps the cart key from being used first.
        keyhole.Object.SetActive(false);
        Engine.Build.Widget("rail_p_key_in", keyhole.Object, "s3_cart_key_turned", 80, 80, depth: 6).Inactive();
    }

    /// <summary>
    /// The key inside is a plain hidden widget, not a pick-up. Success 0 then shows the opened
    /// compartment in the room and opens the secret exit.
    /// </summary>
    private static void Compartment(SceneObject list)
    {
        var parts = PopupKit.Create<S3_Popup_7>("Room4_Popup_2", list);
        var compartment = parts.Popup;
        var content = parts.Content;
        Engine.Build.Button("Compartment", content, "s3_compartment_hollow", 300, 300, (compartment, nameof(S3_Popup_7.Use_SecretKey)), depth: 2);
        compartment.m_Key = Engine.Build.Widget("SecretKeyInside", content, "s3_compartment_key", 120, 120, depth: 3).Inactive().Object;
    }
}
