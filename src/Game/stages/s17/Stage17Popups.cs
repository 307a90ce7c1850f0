/*
 * Builds the widgets of stage 17's six close-ups and connects them to their popup classes. List
 * pairs a room object with the method that builds its popup, and Stage17Content hands List.Build
 * to the stage's descriptor. A builder creates the popup through PopupKit, adds pictures and
 * buttons to its content and stores in the popup's fields the objects the popup later shows, hides
 * or moves. Buttons name their handler by a string, so handler names and builders must change
 * together. What is built active or inactive here is the puzzle's starting state.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S17;

/// <summary>
/// "Prefab/S17_List": the toaster, the shelf's dial lock, the cupid machine, the soot, the box's dial lock and the
/// cupboard of dishes, in the order of the rooms' popup objects.
/// </summary>
public static class Stage17Popups
{
    public const string ShelfKey = "s7_3_key";
    public const string Lens = "s7_lens";

    /// <summary>What the torch uncovers under the soot: the shelf lock's number and the cupid machine's sliders.</summary>
    public const string SootNumberCaption = S17_Popup_2.m_Solution;

    public static readonly CaptionText SootCupidCaption = CaptionText.Stage(17, "UnderTheCupid");

    /// <summary>
    /// Puts the number and the cupid's text into one caption with a dot between them, the number
    /// first.
    /// </summary>
    public static readonly CaptionText SootCaption = CaptionText.Joined(" · ", new Marks(SootNumberCaption), SootCupidCaption);

    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S17_List")
        .Pair(Stage17Rooms.Toaster, Toaster)
        .Pair(Stage17Rooms.ShelfLock, ShelfLock)
        .Pair(Stage17Rooms.CupidMachine, CupidMachine)
        .Pair(Stage17Rooms.Soot, Soot)
        .Pair(Stage17Rooms.Box, BoxLock)
        .Pair(Stage17Rooms.Dishes, Dishes);

    /// <summary>
    /// The kitchen's wide close-ups (the dial locks, the cupid machine, the soot) drawn a little smaller, so that every
    /// picture of them, in every state, lies inside the frame and clear of its close button.
    /// </summary>
    private static SceneObject FitInFrame(SceneObject content)
    {
        // Children inherit the scale, so the builders go on using unscaled positions: a cover
        // placed at x 265 ends up at 227.9 in the popup. Local positions set later, such as the
        // cupid's crossing, shrink in the same way.
        content.Transform.LocalScale = new Vector3(0.86f, 0.86f, 1);
        return content;
    }

    private static void Toaster(SceneObject list)
    {
        var parts = PopupKit.Create<S17_Popup_1>("S17_Popup_1", list);
        var toaster = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("Toaster", content, "s17_toaster_body", 520, 300, depth: 2).At(-60, -60);
        var slot = Engine.Build.Button("Slot", content, "s17_toaster_slot", 320, 60, (toaster, nameof(S17_Popup_1.Use_Item)), depth: 3).At(-60, 110).Object;
        // The popup switches this collider off while bread or toast is inside and on again when it
        // is taken out.
        toaster.m_Collider = slot.GetComponent<Collider2D>();
        // Bread and toast share one place in front of the slot and both start hidden. The popup
        // shows one at a time, and the tap on the visible one decides which item is given.
        toaster.m_Bread = Engine.Build.Button("Bread", content, S17_Popup_1.Bread, 260, 90, (toaster, nameof(S17_Popup_1.Get_Bread)), depth: 4)
            .At(-60, 130).Inactive().Object;
        toaster.m_Bread_Bake = Engine.Build.Button("Toast", content, S17_Popup_1.Toast, 260, 90, (toaster, nameof(S17_Popup_1.Get_BreadBake)), depth: 4)
            .At(-60, 130).Inactive().Object;
        toaster.m_SwitchPop = Engine.Build.Button("LeverUp", content, "s17_toaster_lever_up", 90, 90, (toaster, nameof(S17_Popup_1.Use_Toster)), depth: 3)
            .At(260, 20).Object;
        // Both lever pictures call Use_Toster, but a tap on the lowered one does nothing, since
        // the method returns while m_SwitchPush is active.
        toaster.m_SwitchPush = Engine.Build.Button("LeverDown", content, "s17_toaster_lever_down", 90, 90, (toaster, nameof(S17_Popup_1.Use_Toster)), depth: 3)
            .At(260, -120).Inactive().Object;
    }

    private static void ShelfLock(SceneObject list)
    {
        var dials = DialLock<S17_Popup_2>("S17_Popup_2", list, "s17_shelf_lock");
        // The key is attached to the open cover, which stays inactive until the right digits are
        // tried, so it cannot be taken earlier.
        PopupObjects.Item(dials.m_CoverOpen!, ShelfKey, 0, 0, depth: 5);
    }

    private static void BoxLock(SceneObject list)
    {
        var dials = DialLock<S17_Popup_6>("S17_Popup_6", list, "s17_box_lock");
        PopupObjects.Item(dials.m_CoverOpen!, Lens, 0, 0, depth: 5);
    }

    /// <summary>Four dials left of the button, and the cover on the right with what it hides.</summary>
    private static T DialLock<T>(string name, SceneObject list, string look)
        where T : FourDialLock, new()
    {
        // The constraint to FourDialLock lets one builder fill the fields both locks share. The
        // lock is returned so that the caller can add its own item to the open cover.
        var parts = PopupKit.Create<T>(name, list);
        var dials = parts.Popup;
        var content = FitInFrame(parts.Content);
        // Filled before the dials are built, because the captions of each dial are made from these
        // pictures.
        dials.m_NumImageList.AddRange(DigitPictures.Create(look + "_digit_", 90, 130));
        Engine.Build.Widget("LockBody", content, look, 520, 360, depth: 2).At(-210, -20);
        for (var i = 0; i < 4; i++)
        {
            // The handler name is put together from the loop index, which the compiler cannot
            // check: i = 0 gives Touch_NumPad_1, which turns dial 0. The dials stand at x -375,
            // -265, -155 and -45, centred on the lock body at -210.
            var dial = Engine.Build.Button("Dial_" + (i + 1), content, look + "_digit_0", 90, 130, (dials, "Touch_NumPad_" + (i + 1)), depth: 3)
                .At(-375 + (i * 110), 50).Object;
            // The position in this list is the dial's index, so the dials must be added from left
            // to right.
            dials.m_NumList.Add(dial.GetComponent<WidgetSprite>()!);
            PictureCaptions.On(dial, DigitPictures.Captions(dials.m_NumImageList));
        }

        Engine.Build.Button("LockButton", content, look + "_button", 200, 80, (dials, nameof(FourDialLock.SolutionCheck)), depth: 3).At(-210, -130);
        dials.m_CoverClose = Engine.Build.Widget("CoverClose", content, look + "_cover", 320, 320, depth: 3).At(265, -30).Object;
        // Both covers have the same place and size, so swapping their active flags looks like the
        // cover opening.
        dials.m_CoverOpen = Engine.Build.Widget("CoverOpen", content, look + "_cover_open", 320, 320, depth: 3).At(265, -30).Inactive().Object;
        return dials;
    }

    private static void CupidMachine(SceneObject list)
    {
        var parts = PopupKit.Create<S17_Popup_3>("S17_Popup_3", list);
        var machine = parts.Popup;
        var content = FitInFrame(parts.Content);
        Engine.Build.Widget("Machine", content, "s17_machine_body", 900, 420, depth: 2).At(-20, -10);

        var from = S17_Popup_3.CupidFrom;
        Engine.Build.Button("CupidPlace", content, "s17_machine_cupid_place", 100, 120, (machine, nameof(S17_Popup_3.Use_Cupid)), depth: 3).At(from.X, from.Y);
        // Placed at CupidFrom, where the crossing starts, so the figure does not jump when it sets
        // off.
        machine.m_Cupid = Engine.Build.Widget("Cupid", content, S17_Popup_3.Cupid, 90, 110, depth: 5).At(from.X, from.Y).Inactive().Object;
        machine.m_Heart = Engine.Build.Widget("Heart", content, "s17_machine_heart", 80, 80, depth: 5).At(170, 115).Inactive().Object;

        Engine.Build.Button("WirePlace", content, "s17_machine_wire_place", 150, 100, (machine, nameof(S17_Popup_3.Use_Wire)), depth: 3).At(320, 100);
        machine.m_Wire = Engine.Build.Widget("Wire", content, S17_Popup_3.Wire, 150, 100, depth: 4).At(320, 100).Inactive().Object;
        // Visible from the start because both switches are built on. The two must agree, as
        // Use_Wire looks at the lightning alone to decide whether the wire's place is live.
        machine.m_Skeletal_Lightning = Engine.Build.Widget("Lightning", content, "s17_machine_lightning", 220, 60, depth: 6).At(320, 170).Object;

        (machine.m_Switch_1_On, machine.m_Switch_1_Off) = Switch(machine, content, 1, 250);
        (machine.m_Switch_2_On, machine.m_Switch_2_Off) = Switch(machine, content, 2, 390);

        for (var i = 0; i < 5; i++)
        {
            var track = Engine.Build.Widget("Track_" + (i + 1), content, "s17_machine_track", 40, 90, depth: 3).At(-380 + (i * 90), -160).Object;
            // The slider is a child of its track, so its heights count from the track's own
            // origin. It starts at the height for TopValue, the value Awake gives it.
            var slider = Engine.Build.Button("Slider_" + (i + 1), track, "s17_machine_slider", 70, 30, (machine, "Set_Button_" + (i + 1)), depth: 4)
                .At(0, S17_Popup_3.SliderHeights[S17_Popup_3.TopValue]).Object;
            // The sliders ignore taps until PowerUp enables their colliders.
            slider.GetComponent<Collider2D>()!.Enabled = false;
            machine.m_ButtonList.Add(slider.Transform);
        }
    }

    private static (SceneObject On, SceneObject Off) Switch(S17_Popup_3 machine, SceneObject content, int number, float x)
    {
        // The handler is named after the state being tapped, not the one it leads to:
        // Use_Switch_1_On turns switch 1 off. The number must be 1 or 2, for which the popup has
        // methods.
        var on = Engine.Build.Button($"Switch_{number}_On", content, "s17_machine_switch_on", 90, 120, (machine, $"Use_Switch_{number}_On"), depth: 3)
            .At(x, -80).Object;
        var off = Engine.Build.Button($"Switch_{number}_Off", content, "s17_machine_switch_off", 90, 120, (machine, $"Use_Switch_{number}_Off"), depth: 3)
            .At(x, -80).Inactive().Object;
        return (on, off);
    }

    private static void Soot(SceneObject list)
    {
        var parts = PopupKit.Create<S17_Popup_5>("S17_Popup_5", list);
        var soot = parts.Popup;
        var content = FitInFrame(parts.Content);
        Engine.Build.Button("SootWall", content, "s17_soot_wall", 760, 380, (soot, nameof(S17_Popup_5.Use_Item)), depth: 2).At(-40, -20);
        var writing = Engine.Build.Widget("SootClean", content, "s17_soot_clean", 600, 300, depth: 3).At(-40, -20).Inactive().Object;
        // The text comes from the shelf lock's own solution, so a new number there also changes
        // the writing.
        writing.GetComponent<WidgetSprite>()!.CaptionSource = new Marks(SootNumberCaption);
        // As a child of the writing, the cupid's line appears together with it and needs no flag
        // of its own.
        var cupid = Engine.Build.Widget("SootCupid", writing, "s17_soot_cupid", 400, 90, depth: 4).At(0, -100).Object;
        cupid.GetComponent<WidgetSprite>()!.CaptionSource = SootCupidCaption;
        // Despite its name, m_Soot holds the cleaned wall: it starts hidden, and the torch shows
        // it.
        soot.m_Soot = writing;
    }

    private static void Dishes(SceneObject list)
    {
        var parts = PopupKit.Create<S17_Popup_7>("S17_Popup_7", list);
        var dishes = parts.Popup;
        var content = parts.Content;
        for (var i = 0; i < 8; i++)
        {
            // Two rows of four: the remainder gives the column and the whole division the row, so
            // dish 6 (i = 5) stands at -105, -110. This order must match m_Solution in
            // S17_Popup_7, whose first four numbers belong to the upper row.
            var dish = Engine.Build.Button("Dish_" + (i + 1), content, "s17_dish", 170, 170, (dishes, "Touch_Dish_" + (i + 1)), depth: 3)
                .At(-315 + ((i % 4) * 210), 100 - ((i / 4) * 210)).Object;
            dishes.m_DishList.Add(dish.Transform);
        }
    }
}
