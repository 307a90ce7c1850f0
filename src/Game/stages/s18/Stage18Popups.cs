/*
 * Builds the stage's eight close-ups, with one builder method for each, and binds every builder to
 * the room object that opens it. A builder creates its popup component through PopupKit, lays
 * widgets and buttons on the content object, stores in the popup's fields the parts its handlers
 * work on, and wires presses by target and method name. The starting active states matter, since
 * several handlers test ActiveSelf before they act. Stage18Content hands List.Build to the
 * descriptor and Stage18Rooms takes its openers from the same list, so the names must agree.
 * Progress leaves a popup through Report, whose numbers the Success rows of Stage18Reactions
 * answer.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// "Prefab/S18_List": the knight door's panel of the playroom; the vacuum cleaner, the capsule machine, the crocodile
/// door and the crocodile's teeth of the hall; the crown, the bear door's dial lock and the ID panel of the throne
/// room, in the order of the rooms' popup objects.
/// </summary>
public static class Stage18Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S18_List")
        .Pair(Stage18Rooms.Knightdoor, KnightDoor)
        .Pair(Stage18Rooms.Hoover, VacuumCleaner)
        .Pair(Stage18Rooms.Gacha, CapsuleMachine)
        .Pair(Stage18Rooms.CrocodileDoor, CrocodileDoor)
        .Pair(Stage18Rooms.Crocodile, CrocodileTeeth)
        .Pair(Stage18Rooms.Crown, Crown)
        .Pair(Stage18Rooms.BearDoor, BearDoorLock)
        .Pair(Stage18Rooms.Lever, IdPanel);

    /// <summary>
    /// CapsuleMachine writes this on the machine's body, while the turning goes through the
    /// CrankHandle attached at the end of that builder, so the text and the crank have to agree.
    /// </summary>
    public const string GachaCrankCaption = "↻ ×2";

    /// <summary>
    /// A quarter turn more than on the capsule machine; CrocodileDoor writes it on the door's face.
    /// </summary>
    public const string CrocodileCrankCaption = "↻ ×2¼";

    /// <summary>
    /// Offsets from the middle of the panel. The order counts: entry i becomes Screw_(i+1) with the
    /// handler Use_Screw_(i+1), so a fifth place would also need a fifth handler. Static fields are
    /// set in textual order, so this array is still null while List above is being initialised, and
    /// KnightDoor must not run before that has finished.
    /// </summary>
    private static readonly (float X, float Y)[] ScrewPlaces = [(-150, 130), (150, 130), (-150, -130), (150, -130)];

    /// <summary>
    /// Stacks the panel by depth: the inside at 2, the wires at 3, the cover at 4 and the screws at
    /// 5, so the player works from the screws down to the wire.
    /// </summary>
    private static void KnightDoor(SceneObject list)
    {
        var parts = PopupKit.Create<S18_Popup_1>("Room1_Popup_1", list);
        var panel = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("KnightPanelInside", content, "s8_knightdoor_inside", 400, 360, depth: 2);
        panel.m_Wire_1 = Engine.Build.Button("Wire_1", content, "s8_wire", 80, 200, (panel, nameof(S18_Popup_1.Use_Wire_1)), depth: 3).Object;
        // Same place and size as the whole wire, so showing one and hiding the other reads as a
        // cut.
        panel.m_Wire_2 = Engine.Build.Widget("Wire_2", content, "s8_wire_cut", 80, 200, depth: 3).Inactive().Object;
        // Centred at -300 and 120 wide, it spans -360 to -240, clear of the 400 wide panel that
        // ends at -200.
        panel.m_CoverOpen = Engine.Build.Widget("KnightCoverOpen", content, "s8_knightdoor_cover_open_close_up", 120, 360, depth: 3).At(-300, 0).Inactive().Object;
        var cover = Engine.Build.Button("KnightCover", content, "s8_knightdoor_cover_close_up", 400, 360, (panel, nameof(S18_Popup_1.Set_CoverClose)), depth: 4).Object;
        panel.m_CoverCollider = cover.GetComponent<Collider2D>();
        // The cover starts deaf to taps although it is a button. The popup holds the collider in
        // m_CoverCollider, because nothing in this builder enables it again.
        panel.m_CoverCollider!.Enabled = false;
        for (var i = 0; i < ScrewPlaces.Length; i++)
        {
            // For i = 1 this gives (150, 130), ScrewHole_2, Screw_2 and Use_Screw_2.
            var (x, y) = ScrewPlaces[i];
            // The screw's hole in the cover, left when the screw is out; it goes with the cover.
            Engine.Build.Widget("ScrewHole_" + (i + 1), cover, "s8_screw_hole", 50, 50, depth: 4).At(x, y);
            // The screw hangs under the content and its hole under the cover; the cover has no
            // offset, so the same x and y put both on one spot. The handler name is put together
            // as text, so the compiler does not catch a renamed Use_Screw method.
            panel.m_ScrewList.Add(Engine.Build.Button("Screw_" + (i + 1), content, "s8_screw", 50, 50, (panel, "Use_Screw_" + (i + 1)), depth: 5).At(x, y).Object);
        }
    }

    /// <summary>
    /// The cleaner is one button whose picture follows its animation, so the popup changes the look
    /// by changing the animation and needs no second widget.
    /// </summary>
    private static void VacuumCleaner(SceneObject list)
    {
        var parts = PopupKit.Create<S18_Popup_2>("Room2_Popup_1", list);
        var vacuum = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("Sofa", content, "s8_sofa_gap", 500, 160, depth: 2).At(150, -120);
        var cleaner = Engine.Build.Button("Vacuum", content, "s8_vacuum_close_up", 260, 300, (vacuum, nameof(S18_Popup_2.Use_Hoover)), depth: 3).At(-200, 20).Object;
        vacuum.m_Skeletal_Hoover = cleaner.AddComponent(new SkeletonAnimation(Stage18Content.HooverSkeleton));
        // Idle is set before the popup is used, and its look below has the same picture and size
        // as the button itself, so the cleaner looks the same from the start.
        vacuum.m_Skeletal_Hoover.SetAnimation(S18_Popup_2.Idle, true);
        SkeletonLooks.On(cleaner,
            (S18_Popup_2.Idle, new Sprite("s8_vacuum_close_up", 260, 300)),
            (S18_Popup_2.Sucking, new Sprite("s8_vacuum_sucking", 260, 300)));
    }

    /// <summary>
    /// Lays out the slot, the handle and the flap as pairs or layers that the popup switches. The
    /// scale of 0.9 brings the body from 440 to 396 high and the open flap's lower edge from -255
    /// to -229.5.
    /// </summary>
    private static void CapsuleMachine(SceneObject list)
    {
        var parts = PopupKit.Create<S18_Popup_3>("Room2_Popup_2", list);
        var machine = parts.Popup;
        var content = parts.Content;
        // The machine stands as tall as the frame: drawn a little smaller, its globe and its flap, open, stay inside it.
        content.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        var body = Engine.Build.Widget("GachaBody", content, "s8_gacha_close_up", 420, 440, depth: 2).Object;
        body.GetComponent<WidgetSprite>()!.CaptionSource = new Marks(GachaCrankCaption);
        machine.m_CoinSlot_1 = Engine.Build.Button("CoinSlot", content, "s8_gacha_slot_close_up", 70, 90, (machine, nameof(S18_Popup_3.Set_Coin)), depth: 3)
            .At(120, 40).Object;
        // The turned slot is a plain widget without a handler, so once it replaces the first slot
        // no further coin can be pressed in there.
        machine.m_CoinSlot_2 = Engine.Build.Widget("CoinSlotTurned", content, "s8_gacha_slot_turned_close_up", 70, 90, depth: 3).At(120, 40).Inactive().Object;
        machine.m_Coin = Engine.Build.Widget("GachaCoin", content, "s8_gacha_coin_close_up", 40, 40, depth: 4).At(120, 40).Inactive().Object;
        // The handle stands above the body's middle, where the turns are written.
        machine.m_Pendant_A = Engine.Build.Widget("Pendant_A", content, "s8_gacha_handle", 140, 140, depth: 3).At(-60, 100).Button()
            .OnPress(machine, nameof(S18_Popup_3.Set_Press_Pendant_A)).OnRelease(machine, nameof(S18_Popup_3.Set_Release_Pendant_A)).Object;

        // The capsule lies at depth 3 under the closed flap at 5, on the same spot. Its pick-up
        // goes through Get_Item, so the popup hears of it.
        var capsule = PopupObjects.Item(content, S18_Popup_3.Capsule, 0, -140, depth: 3, hidden: true, reportsFirst: (machine, nameof(S18_Popup_3.Get_Item)));
        machine.m_Item_Gacha = capsule.Object;
        // The field is named after the press and not the picture: m_CoverOff is the closed flap,
        // whose press calls Set_CoverOff, and m_CoverOn is the open one.
        machine.m_CoverOff = Engine.Build.Button("FlapClosed", content, "s8_gacha_flap_close_up", 160, 140, (machine, nameof(S18_Popup_3.Set_CoverOff)), depth: 5)
            .At(0, -140).Object;
        // The open flap spans -255 to -205, which leaves the capsule at -140 uncovered.
        machine.m_CoverOn = Engine.Build.Button("FlapOpen", content, "s8_gacha_flap_open_close_up", 160, 50, (machine, nameof(S18_Popup_3.Set_CoverOn)), depth: 5)
            .At(0, -230).Inactive().Object;
        machine.AttachCrank(parts.Object.AddComponent<CrankHandle>());
    }

    /// <summary>
    /// The handle starts hidden over the socket on the same spot, one depth higher. The popup gets
    /// the socket's collider and the handle separately, so it can stop the one taking taps and show
    /// the other.
    /// </summary>
    private static void CrocodileDoor(SceneObject list)
    {
        var parts = PopupKit.Create<S18_Popup_4>("Room2_Popup_3", list);
        var door = parts.Popup;
        var content = parts.Content;
        var face = Engine.Build.Widget("CrocodileDoorFace", content, "s8_crocodile_door_close_up", 600, 440, depth: 2).Object;
        face.GetComponent<WidgetSprite>()!.CaptionSource = new Marks(CrocodileCrankCaption);
        // The socket and its handle sit above the face's middle, where the turns are written.
        var socket = Engine.Build.Button("SpringSocket", content, "s8_spring_socket", 140, 140, (door, nameof(S18_Popup_4.Set_Spring)), depth: 3).At(0, 100).Object;
        door.m_SocketCollider = socket.GetComponent<Collider2D>();
        door.m_Pendant_A = Engine.Build.Widget("Pendant_B", content, "s8_spring_handle", 140, 140, depth: 4).At(0, 100).Button()
            .OnPress(door, nameof(S18_Popup_4.Set_Press_Pendant_A)).OnRelease(door, nameof(S18_Popup_4.Set_Release_Pendant_A)).Inactive().Object;
        door.AttachCrank(parts.Object.AddComponent<CrankHandle>());
    }

    /// <summary>
    /// Six numbered teeth over a mouth that has a biting twin on the same spot; the twin starts
    /// hidden, so just one of the two is seen at first.
    /// </summary>
    private static void CrocodileTeeth(SceneObject list)
    {
        var parts = PopupKit.Create<S18_Popup_5>("Room2_Popup_4", list);
        var teeth = parts.Popup;
        var content = parts.Content;
        teeth.m_Crocodile = Engine.Build.Widget("CrocodileMouth", content, "s8_crocodile_mouth", 800, 420, depth: 2).Object;
        teeth.m_CrocodileBite = Engine.Build.Widget("CrocodileBite", content, "s8_crocodile_bite", 800, 420, depth: 2).Inactive().Object;
        // Counts from 1 because the handlers Set_Tooth_1 to Set_Tooth_6 and the captions do, while
        // m_ToothList counts from 0: tooth 1 is entry 0.
        for (var t = 1; t <= 6; t++)
        {
            // The tooth pressed up into the jaw, drawn under it: it shows while the tooth is pressed.
            Engine.Build.Widget("ToothPressed_" + t, content, "s8_tooth_pressed", 80, 110, depth: 3).At(-275 + (t * 110) - 110, 110).Caption(Marks.Of(t));
            // The x runs from -275 for tooth 1 to 275 for tooth 6. Steps of 110 with teeth 80 wide
            // leave gaps of 30.
            var tooth = Engine.Build.Button("Tooth_" + t, content, "s8_tooth", 80, 110, (teeth, "Set_Tooth_" + t), depth: 3).At(-275 + (t * 110) - 110, 110).Object;
            // The same number as on the pressed tooth beneath, so it stays readable whichever of
            // the two shows.
            tooth.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(t);
            teeth.m_ToothList.Add(tooth);
        }

        // Uses the key that S18_Popup_6 asks for, so the jewel picked up here is the one the crown
        // takes.
        teeth.m_Jewel = PopupObjects.Item(content, S18_Popup_6.Jewel, 0, -80, depth: 3, hidden: true, reportsFirst: (teeth, nameof(S18_Popup_5.Get_Item))).Object;
        teeth.m_Cover = Engine.Build.Widget("JewelCover", content, "s8_crocodile_tongue", 200, 140, depth: 4).At(0, -80).Object;
    }

    private static void Crown(SceneObject list)
    {
        var parts = PopupKit.Create<S18_Popup_6>("Room3_Popup_1", list);
        var crown = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("CrownCushion", content, "s8_crown_close_up", 500, 400, depth: 2);
        Engine.Build.Button("CrownSetting", content, "s8_crown_setting_close_up", 100, 100, (crown, nameof(S18_Popup_6.Use_Jewel)), depth: 3).At(0, 60);
        // Must start inactive: Use_Jewel goes on only while this object is hidden, and showing it
        // is what makes the step happen once.
        crown.m_Jewel = Engine.Build.Widget("CrownJewel", content, "s8_crown_jewel_close_up", 90, 90, depth: 4).At(0, 60).Inactive().Object;
    }

    /// <summary>
    /// Fills the two lists from which S18_Popup_7 makes its DigitWheels on first use, so both must
    /// be complete before the popup's Start resets the wheels.
    /// </summary>
    private static void BearDoorLock(SceneObject list)
    {
        var parts = PopupKit.Create<S18_Popup_7>("Room3_Popup_2", list);
        var dials = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("BearLock", content, "s8_bear_lock", 560, 400, depth: 2);
        // Comes before the loop because the captions of each dial are made from this list.
        dials.m_NumImageList.AddRange(DigitPictures.Create("s8_dial_", 80, 120));
        for (var i = 0; i < 4; i++)
        {
            // The dials stand at -150, -50, 50 and 150. Dial i must also be entry i of m_NumList,
            // since Touch_NumPad_1 taps wheel 0, and so on.
            var dial = Engine.Build.Button("Dial_" + (i + 1), content, "s8_dial_0", 80, 120, (dials, "Touch_NumPad_" + (i + 1)), depth: 3).At(-150 + (i * 100), 40).Object;
            dials.m_NumList.Add(dial.GetComponent<WidgetSprite>()!);
            PictureCaptions.On(dial, DigitPictures.Captions(dials.m_NumImageList));
        }

        Engine.Build.Button("BearLockButton", content, "s8_bear_lock_button", 160, 80, (dials, nameof(S18_Popup_7.SolutionCheck)), depth: 3).At(0, -120);
        // The light that SolutionCheck shows when the entry matches; until then the button gives
        // no sign but its click.
        dials.m_Blue = Engine.Build.Widget("BearLockOpen", content, "s8_bear_lock_blue", 60, 60, depth: 4).At(200, -120).Inactive().Object;
    }

    /// <summary>
    /// The starting states lead the player through in order: the card needs the green light off,
    /// the stick needs the socket active, and the pull needs the raised lever active. Showing the
    /// socket or the lever from the start would let a step be skipped.
    /// </summary>
    private static void IdPanel(SceneObject list)
    {
        var parts = PopupKit.Create<S18_Popup_9>("Room3_Popup_3", list);
        var panel = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("IdPanelFace", content, "s8_id_panel_close_up", 500, 420, depth: 2);
        Engine.Build.Button("CardReader", content, "s8_card_reader", 200, 120, (panel, nameof(S18_Popup_9.Use_Card)), depth: 3).At(-120, 100);
        panel.m_Red = Engine.Build.Widget("IdLightRed", content, "s8_id_light_red", 40, 40, depth: 4).At(-120, 180).Object;
        panel.m_Green = Engine.Build.Widget("IdLightGreen", content, "s8_id_light_green", 40, 40, depth: 4).At(-120, 180).Inactive().Object;
        panel.m_LeverCollider = Engine.Build.Button("LeverSocket", content, "s8_lever_socket", 100, 100, (panel, nameof(S18_Popup_9.Use_Lever)), depth: 3)
            .At(120, -40).Inactive().Object;
        panel.m_Lever = Engine.Build.Button("Lever", content, "s18_lever_up", 80, 200, (panel, nameof(S18_Popup_9.Use_LeverMove)), depth: 4).At(120, 0).Inactive().Object;
        panel.m_LeverOn = Engine.Build.Widget("LeverDown", content, "s18_lever_down", 80, 200, depth: 4).At(120, -80).Inactive().Object;
        // Covers the 100 by 100 socket with a 160 by 160 hatch at a higher depth until Use_Card
        // hides it and activates the socket in the same call.
        panel.m_Door = Engine.Build.Widget("LeverHatch", content, "s8_lever_hatch", 160, 160, depth: 5).At(120, -40).Object;
    }
}
