/*
 * Builds the scene objects of the stage's eleven close-ups and wires them to their popup classes.
 * List pairs a room object with a builder, which receives the list object, has PopupKit.Create
 * make the popup and its content, adds pictures and buttons under that content, and stores in the
 * popup's fields what the popup needs to reach later. Buttons find their handlers by method name,
 * so names put together from text must match methods of the popup. Later states are built in
 * advance and left inactive, and lists are filled in the order in which the handlers number their
 * parts.
 */
using System.Globalization;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>
/// "Prefab/S20_List": the burner, the teddy bear, the fuse box, the door's keypad, the paper, the typewriter, the record
/// player, the bookshelf, the box, the LED panel and the exit's keypad, in the order of their numbers.
/// </summary>
public static class Stage20Popups
{
    /// <summary>
    /// The two keypads share one generic builder, so their lambdas supply the popup type, object
    /// name and picture prefix that the other builders hold themselves.
    /// </summary>
    public static readonly StagePopupList List = new StagePopupList("S20_List")
        .Pair(Stage20Rooms.Desk, Burner)
        .Pair(Stage20Rooms.Teddybear, Teddybear)
        .Pair(Stage20Rooms.FuseBox, FuseBox)
        .Pair(Stage20Rooms.DoorLock, list => Keypad<S20_Popup_4>(list, "S20_Popup_4", "s20_door_keypad"))
        .Pair(Stage20Rooms.DeskPaper, Paper)
        .Pair(Stage20Rooms.Typewriter, Typewriter)
        .Pair(Stage20Rooms.Audio, RecordPlayer)
        .Pair(Stage20Rooms.Bookshelf, Bookshelf)
        .Pair(Stage20Rooms.Box, Box)
        .Pair(Stage20Rooms.Machine, LedPanel)
        .Pair(Stage20Rooms.ExitLock, list => Keypad<S20_Popup_11>(list, "S20_Popup_11", "s20_exit_keypad"));

    /// <summary>The keypads' frame: their 520-high case and the card slot below it fit inside it.</summary>
    private const float KeypadFrameHeight = 560;

    /// <summary>The paper taped to the box's lid, its top edge inside the default frame.</summary>
    private const float BoxPaperY = 180;

    /// <summary>The box's fuse and chip, below the middle of its inside.</summary>
    private const float BoxItemsY = -90;

    /// <summary>The LED panel's buttons, below the code across the panel's middle.</summary>
    private const float LedButtonY = -95;

    /// <summary>The fuse box's dials, low in the box, and the ring their values stand on.</summary>
    private const float DialY = -105;

    /// <summary>
    /// A 96-wide dial reaches 48 from its centre, so values centred at 64 stand 16 outside its
    /// edge.
    /// </summary>
    private const float DialScaleRadius = 64;

    /// <summary>
    /// The result goes into object, picture and method names, so it must not depend on the player's
    /// culture: "Touch_NumPad_" + Text(3) has to give exactly "Touch_NumPad_3".
    /// </summary>
    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The typewriter and the LED panel stand as tall as the frame itself: drawn a little smaller, they and what opens
    /// below them (the compartment, the key card) stay inside its border.
    /// </summary>
    private static SceneObject InsideFrame(SceneObject content)
    {
        // The scale sits on the content, so whatever is placed under it afterwards keeps full-size
        // coordinates: a body of 800 by 480 comes out at 736 by 441.6.
        content.Transform.LocalScale = new Vector3(0.92f, 0.92f, 1);
        return content;
    }

    private static void Burner(SceneObject list)
    {
        var parts = PopupKit.Create<S20_Popup_1>("S20_Popup_1", list);
        var burner = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("BurnerStand", content, "s20_burner_stand", 700, 420, depth: 2);
        burner.m_Wood = Engine.Build.Button("Wood", content, "s20_burner_wood", 220, 90, (burner, nameof(S20_Popup_1.Use_Knife)), depth: 4)
            .At(-220, -140).Object;
        burner.m_LeverOff = Engine.Build.Button("LeverOff", content, "s20_burner_lever_off", 80, 140, (burner, nameof(S20_Popup_1.Lever_Off)), depth: 3)
            .At(260, -60).Object;
        // The lever's two pictures share one spot and size. Only the off picture is a button, so
        // the lever takes no taps once this one has replaced it.
        burner.m_LeverOn = Engine.Build.Widget("LeverOn", content, "s20_burner_lever_on", 80, 140, depth: 3).At(260, -60).Inactive().Object;
        burner.m_Skeletal_Fire = Engine.Build.Widget("Fire", content, "s20_burner_fire", 120, 100, depth: 3).At(40, -120).Inactive().Object;
        // Both handlers hang on the one beaker, so a tap reaches Get_Beaker and Use_Necklace
        // alike, and they have to tell from the beaker's state and the item in hand which of them
        // applies.
        var beaker = Engine.Build.Widget("Beaker", content, "s20_beaker_empty", 160, 200, depth: 4).At(40, 60).Button()
            .OnClick(burner, nameof(S20_Popup_1.Get_Beaker)).OnClick(burner, nameof(S20_Popup_1.Use_Necklace)).Object;
        burner.m_Skeletal_Beaker = beaker.AddComponent(new SkeletonAnimation(Stage20Content.BeakerSkeleton));
        burner.m_Skeletal_Beaker.SetAnimation(S20_Popup_1.Empty, false);
        // The popup changes the beaker by animation name, and this table turns the name into a
        // picture. The three pictures are the same size, so the beaker does not shift between
        // states. A further state needs a row here as well as in BeakerSkeleton.
        SkeletonLooks.On(beaker,
            (S20_Popup_1.Empty, new Sprite("s20_beaker_empty", 160, 200)),
            (S20_Popup_1.WithNecklace, new Sprite("s20_beaker_necklace", 160, 200)),
            (S20_Popup_1.Boiled, new Sprite("s20_beaker_boiled", 160, 200)));
    }

    /// <summary>
    /// The bear is three pictures of one size in one place: whole, cut with the card showing, and
    /// cut and empty. The first takes the knife and the second gives the card; the third is a plain
    /// widget, so an emptied bear has no handler to call.
    /// </summary>
    private static void Teddybear(SceneObject list)
    {
        var parts = PopupKit.Create<S20_Popup_2>("S20_Popup_2", list);
        var bear = parts.Popup;
        var content = parts.Content;
        bear.m_keycard1_1 = Engine.Build.Button("Bear", content, "s20_bear", 360, 420, (bear, nameof(S20_Popup_2.Use_Knife)), depth: 2).Object;
        bear.m_keycard1_2 = Engine.Build.Button("BearCut", content, "s20_bear_cut_card", 360, 420, (bear, nameof(S20_Popup_2.Get_KetCard)), depth: 2)
            .Inactive().Object;
        bear.m_keycard1_3 = Engine.Build.Widget("BearEmpty", content, "s20_bear_cut", 360, 420, depth: 2).Inactive().Object;
    }

    private static void FuseBox(SceneObject list)
    {
        var parts = PopupKit.Create<S20_Popup_3>("S20_Popup_3", list);
        var box = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("FuseBoxBack", content, "s20_fusebox_back", 760, 460, depth: 2);
        // The field takes the socket's collider rather than its object, so tapping can be switched
        // without hiding the socket. The fitted fuse has the same position one depth higher and
        // covers the socket when shown.
        box.m_Fuse_1_Collider = Engine.Build.Button("FuseSocket1", content, "s20_fuse_socket", 80, 140, (box, nameof(S20_Popup_3.Use_Fuse_1)), depth: 3)
            .At(-300, 100).Object.GetComponent<Collider2D>();
        box.m_Fuse_2_Collider = Engine.Build.Button("FuseSocket2", content, "s20_fuse_socket", 80, 140, (box, nameof(S20_Popup_3.Use_Fuse_2)), depth: 3)
            .At(-180, 100).Object.GetComponent<Collider2D>();
        box.m_Fuse_1 = Engine.Build.Widget("Fuse1", content, "s20_fuse_fitted", 60, 120, depth: 4).At(-300, 100).Inactive().Object;
        box.m_Fuse_2 = Engine.Build.Widget("Fuse2", content, "s20_fuse_fitted", 60, 120, depth: 4).At(-180, 100).Inactive().Object;
        var display = Engine.Build.Widget("FuseDisplay", content, "s20_fuse_display", 300, 120, depth: 3).At(160, 165).Object;
        box.m_Skeletal_Fuse = display.AddComponent(new SkeletonAnimation(Stage20Content.FuseSkeleton));
        box.m_Skeletal_Fuse.SetAnimation(S20_Popup_3.Neutral, true);
        // These sprites are held in locals because they serve twice: as the look of an animation
        // and as the key of the caption that goes with that look.
        var lookNeutral = new Sprite("s20_fuse_display", 300, 120);
        var lookDrawer = new Sprite("s20_fuse_display_drawer", 300, 120);
        var lookCode = new Sprite("s20_fuse_display_code", 300, 120);
        SkeletonLooks.On(display, (S20_Popup_3.Neutral, lookNeutral), (S20_Popup_3.DrawerSetting, lookDrawer), (S20_Popup_3.DisplaySetting, lookCode));
        // The animation selects the sprite and the sprite selects the caption, so DrawerSetting
        // ends up as the text "Open" without the popup handling any text.
        PictureCaptions.On(display, (lookNeutral, new Marks("- - - - -")), (lookDrawer, CaptionText.Shared("Open")), (lookCode, Stage20Rooms.DisplayCaption));

        // Dials and scale marks hang under this one inactive object, so activating m_ButtonListObj
        // brings them up together.
        var dials = Engine.Build.UiObject("Dials", content).Inactive().Object;
        box.m_ButtonListObj = dials;
        // The order here fixes which handler a dial calls, and the array's length sets how many
        // dials are built.
        string[] methods = [nameof(S20_Popup_3.Use_Buton_1), nameof(S20_Popup_3.Use_Buton_2), nameof(S20_Popup_3.Use_Buton_3), nameof(S20_Popup_3.Use_Buton_4)];
        for (var i = 0; i < methods.Length; i++)
        {
            // Four dials 170 apart stand at -255, -85, 85 and 255, evenly about the middle of the
            // box.
            var x = -255 + (i * 170);
            var dial = Engine.Build.Button("Dial_" + Text(i + 1), dials, "s20_fuse_dial", 96, 96, (box, methods[i]), depth: 3).At(x, DialY).Object;
            // Transforms are added in handler order, so index 0 is the dial that calls
            // Use_Buton_1.
            box.m_Button_List.Add(dial.Transform);
            DialScale(dials, i + 1, x);
        }

        // The drawer slides out under the display, clear of the dials and their scales.
        var drawer = Engine.Build.Widget("FuseDrawer", content, "s20_fuse_drawer", 300, 80, depth: 5).At(160, 35).Inactive().Object;
        box.m_Drawer = drawer;
        // The record is a child of the drawer, so it stays out of sight and reach until the drawer
        // is activated; its 0, 0 is the drawer's own centre.
        PopupObjects.Item(drawer, S20_Popup_7.Record, 0, 0, depth: 6);
    }

    /// <summary>
    /// A dial's eight values round it, each where the dial's pointer stands at that value (a step turns it an eighth
    /// clockwise from the top), so that the value it is set to reads off the dial.
    /// </summary>
    private static void DialScale(SceneObject dials, int dial, float x)
    {
        for (var value = 0; value < S20_Popup_3.Steps; value++)
        {
            // Sine goes to x and cosine to y, so angle zero is the top and growing angles run
            // clockwise; the minus sign turns the dial's rotation into that direction. At an
            // eighth of a turn per step, value 2 has the angle pi / 2 and lands 64 to the right of
            // the dial's centre, level with it.
            var angle = -S20_Popup_3.StepDegrees * value * MathF.PI / 180f;
            Engine.Build.Label($"DialMark_{dial}_{value}", dials, Text(value), 18, 26, 26, depth: 3)
                .At(x + (DialScaleRadius * MathF.Sin(angle)), DialY + (DialScaleRadius * MathF.Cos(angle)));
        }
    }

    /// <summary>
    /// Lays out either keypad. T has to be a CardKeypad because the shared fields are filled
    /// through that type, and the prefix picks the set of pictures, so both doors keep the same
    /// layout and a change here alters both.
    /// </summary>
    private static void Keypad<T>(SceneObject list, string name, string prefix)
        where T : CardKeypad, new()
    {
        // The case stands taller than the default frame, so the frame grows to hold it and its card slot.
        var parts = PopupKit.Create<T>(name, list, height: KeypadFrameHeight);
        var keypad = parts.Popup;
        var content = parts.Content;
        keypad.m_Pulse = parts.Object.AddComponent<PulseRunner>();
        // The digit pictures must be in the list before the slots are built, because the slots'
        // captions are made from it.
        keypad.m_NumImageList.AddRange(DigitPictures.Create(prefix + "_digit_", 60, 80));
        Engine.Build.Widget("KeypadCase", content, prefix + "_case", 460, 520, depth: 2);
        Engine.Build.Button("CardSlot", content, prefix + "_slot", 200, 50, (keypad, nameof(CardKeypad.Use_KeyCard)), depth: 3).At(0, -230);
        var screen = Engine.Build.Widget("ScreenNum", content, prefix + "_screen", 440, 100, depth: 3).At(0, 190).Object;
        keypad.m_ScreenNum = screen;
        for (var i = 0; i < CardKeypad.Slots; i++)
        {
            // The slots are children of the number screen, so hiding the screen hides the digits
            // with it. Their positions count from the screen's centre: -160, -80, 0 and so on.
            var slot = Engine.Build.Widget("Slot_" + Text(i + 1), screen, prefix + "_digit_0", 60, 80, depth: 4).At(-160 + (i * 80), 0).Inactive().Object;
            keypad.m_NumList.Add(slot.GetComponent<WidgetSprite>()!);
            PictureCaptions.On(slot, DigitPictures.Captions(keypad.m_NumImageList));
        }

        keypad.m_ScreenOpen = Engine.Build.Widget("ScreenOpen", content, prefix + "_open", 440, 100, depth: 3).At(0, 190).Caption(CaptionText.Shared("Open")).Inactive().Object;
        // At depth 5 the error picture covers the digit slots at depth 4, so it can flash over an
        // entry. The open picture has only the screen's own depth of 3 and would not cover them.
        keypad.m_ScreenError = Engine.Build.Widget("ScreenError", content, prefix + "_error", 440, 100, depth: 5).At(0, 190).Caption(CaptionText.Shared("Error")).Inactive().Object
            .GetComponent<WidgetSprite>();
        // The keys start hidden under one object, so m_ButtonObj switches the whole pad at once.
        var keys = Engine.Build.UiObject("Keys", content).Inactive().Object;
        keypad.m_ButtonObj = keys;
        for (var d = 1; d <= 9; d++)
        {
            // Keys run in rows of three from the top left. Key 6 has column 5 % 3 = 2 and row 5 /
            // 3 = 1, which puts it at x = 115, y = -20. The loop starts at 1, so the pad has no
            // zero key. T must offer the handlers Touch_NumPad_1 to Touch_NumPad_9.
            Engine.Build.Button("Key_" + Text(d), keys, prefix + "_key", 100, 70, (keypad, "Touch_NumPad_" + Text(d)), depth: 3)
                .At(-115 + (((d - 1) % 3) * 115), 60 - (((d - 1) / 3) * 80)).Caption(Marks.Of(d));
        }
    }

    private static void Paper(SceneObject list)
    {
        var parts = PopupKit.Create<S20_Popup_5>("S20_Popup_5", list);
        var paper = parts.Popup;
        var content = parts.Content;
        // The blank sheet takes the tap for Use_Item; the written one has the same place and size
        // but no handler and waits inactive until the two are swapped.
        paper.m_Paper_1 = Engine.Build.Button("PaperBlank", content, "s20_paper_blank", 560, 400, (paper, nameof(S20_Popup_5.Use_Item)), depth: 2).Object;
        paper.m_Paper_2 = Engine.Build.Widget("PaperWritten", content, "s20_paper_written", 560, 400, depth: 2).Inactive().Object;
        // One line of the paper a clue, so that no sequence breaks across lines.
        string[] lines = ["PaperArrows", "PaperKeys", "PaperBooks"];
        for (var i = 0; i < lines.Length; i++)
        {
            // The clues are children of the written sheet and appear with it. The index picks both
            // the object name and the caption, so PaperLines must hold its entries in the order
            // arrows, keys, books. The lines stand at y = 90, 0 and -90.
            Engine.Build.Widget(lines[i], paper.m_Paper_2, "s20_paper_line", 400, 70, depth: 3).At(0, 90 - (i * 90)).Caption(Stage20Rooms.PaperLines[i]);
        }
    }

    private static void Typewriter(SceneObject list)
    {
        var parts = PopupKit.Create<S20_Popup_6>("S20_Popup_6", list);
        var typewriter = parts.Popup;
        var content = InsideFrame(parts.Content);
        typewriter.m_Pulse = parts.Object.AddComponent<PulseRunner>();
        Engine.Build.Widget("TypewriterBody", content, "s20_typewriter_body", 800, 480, depth: 2);
        var left = new Sprite("s20_arrow_left", 50, 50);
        var right = new Sprite("s20_arrow_right", 50, 50);
        // Left is index 0 and right is index 1. The arrow buttons' colliders are added further
        // down in the same order, so keep the two lists in step.
        typewriter.m_ArrowImageList.AddRange([left, right]);
        for (var i = 0; i < 6; i++)
        {
            // The six slots start hidden, with the left arrow only as their first picture. Their
            // centres run from -200 to 200.
            var slot = Engine.Build.Widget("Arrow_" + Text(i + 1), content, left, depth: 3).At(-200 + (i * 80), 190).Inactive().Object;
            typewriter.m_ArrowList.Add(slot.GetComponent<WidgetSprite>()!);
            PictureCaptions.On(slot, (left, CaptionText.Shared("LeftLetter")), (right, CaptionText.Shared("RightLetter")));
        }

        // The arrow row spans 450, from -225 to 225, at depth 3; at 520 wide and depth 4 the error
        // picture hides it completely.
        typewriter.m_ScreenError = Engine.Build.Widget("TypeError", content, "s20_typewriter_error", 520, 80, depth: 4).At(0, 190).Caption(CaptionText.Shared("Error")).Inactive().Object
            .GetComponent<WidgetSprite>();
        typewriter.m_ArrowButton_ColliderList.Add(Engine.Build.Button("ArrowLeft", content, "s20_key_left", 110, 80, (typewriter, nameof(S20_Popup_6.Touch_Arrow_Left)), depth: 3)
            .At(-300, 80).Caption(new Marks("<")).Object.GetComponent<Collider2D>()!);
        typewriter.m_ArrowButton_ColliderList.Add(Engine.Build.Button("ArrowRight", content, "s20_key_right", 110, 80, (typewriter, nameof(S20_Popup_6.Touch_Arrow_Right)), depth: 3)
            .At(300, 80).Caption(new Marks(">")).Object.GetComponent<Collider2D>()!);

        var under = Engine.Build.UiObject("UnderCover", content).Object;
        for (var i = 0; i < 5; i++)
        {
            var x = -240 + (i * 120);
            // A raised button and its pressed picture share a place and are added to their lists
            // in the same pass, so one index means the same button in both. Only the raised one
            // has a handler.
            typewriter.m_Button_Up_List.Add(Engine.Build.Button("Button_" + Text(i + 1), under, "s20_type_button_up", 90, 90, (typewriter, "Touch_Button_" + Text(i + 1)), depth: 3)
                .At(x, -60).Caption(Marks.Of(i + 1)).Object);
            typewriter.m_Button_Down_List.Add(Engine.Build.Widget("ButtonDown_" + Text(i + 1), under, "s20_type_button_down", 90, 90, depth: 3)
                .At(x, -60).Caption(Marks.Of(i + 1)).Inactive().Object);
        }

        typewriter.m_Cover_2 = Engine.Build.Widget("CoverOpen", content, "s20_type_cover_open", 640, 40, depth: 3).At(0, 10).Inactive().Object;
        // The closed cover lies at depth 6 over the buttons at depth 3, and its area, 640 by 140
        // about the same centre line, takes them in completely. It has a collider but no handler,
        // so it catches taps meant for the buttons until it is hidden.
        typewriter.m_Cover_1 = Engine.Build.Widget("TypeCover", content, "s20_type_cover", 640, 140, depth: 6).At(0, -60).Collider().Object;
        var compartment = Engine.Build.Widget("Compartment", content, "s20_type_compartment", 560, 100, depth: 4).At(0, -190)
            .Caption(Stage20Rooms.CompartmentCaption).Inactive().Object;
        // Activating the compartment also reveals the fuse, which is its child. Unlike the items
        // in the fuse box and the box, this fuse names a popup method in reportsFirst, so that the
        // typewriter learns of the pick-up through Get_Item.
        typewriter.m_Cover_3 = compartment;
        // The fuse lies in its own recess beside the note, not over its words.
        PopupObjects.Item(compartment, S20_Popup_3.Fuse, 192, 0, depth: 5, reportsFirst: (typewriter, nameof(S20_Popup_6.Get_Item)));
    }

    private static void RecordPlayer(SceneObject list)
    {
        var parts = PopupKit.Create<S20_Popup_7>("S20_Popup_7", list);
        var player = parts.Popup;
        var content = parts.Content;
        var turntable = Engine.Build.Button("Turntable", content, "s20_turntable", 520, 400, (player, nameof(S20_Popup_7.Use_Item)), depth: 2).Object;
        player.m_Skeletal_Audio = turntable.AddComponent(new SkeletonAnimation(Stage20Content.AudioSkeleton));
        // Use_Item turns a tap away only while the animation is Starting or Playing, so the
        // turntable has to begin in Idle to accept the record.
        player.m_Skeletal_Audio.SetAnimation(S20_Popup_7.Idle, false);
        SkeletonLooks.On(turntable,
            (S20_Popup_7.Idle, new Sprite("s20_turntable", 520, 400)),
            (S20_Popup_7.Starting, new Sprite("s20_turntable_starting", 520, 400)),
            (S20_Popup_7.Playing, new Sprite("s20_turntable_playing", 520, 400)));
    }

    private static void Bookshelf(SceneObject list)
    {
        var parts = PopupKit.Create<S20_Popup_8>("S20_Popup_8", list);
        var shelf = parts.Popup;
        var content = parts.Content;
        // The popup flashes its error only if it has both this runner and the error screen;
        // without either, it resets the books at once.
        shelf.m_Pulse = parts.Object.AddComponent<PulseRunner>();
        Engine.Build.Widget("Shelf", content, "s20_shelf", 760, 360, depth: 2);
        for (var i = 0; i < 6; i++)
        {
            var x = -300 + (i * 120);
            // A book's button and its pulled picture enter the two lists at the same index, which
            // is also the index its touch method passes on: Book_1 calls Touch_Button_1, which
            // presses 0. The pulled picture hangs 40 lower and has no handler.
            shelf.m_Button_Up_List.Add(Engine.Build.Button("Book_" + Text(i + 1), content, "s20_book_" + Text(i + 1), 90, 260, (shelf, "Touch_Button_" + Text(i + 1)), depth: 3)
                .At(x, 0).Caption(Marks.Of(i + 1)).Object);
            shelf.m_Button_Down_List.Add(Engine.Build.Widget("BookPulled_" + Text(i + 1), content, "s20_book_pulled_" + Text(i + 1), 90, 260, depth: 3)
                .At(x, -40).Caption(Marks.Of(i + 1)).Inactive().Object);
        }

        // As large as the shelf and at depth 5, the error picture covers the books at depth 3
        // while it flashes.
        shelf.m_ScreenError = Engine.Build.Widget("ShelfError", content, "s20_shelf_error", 760, 360, depth: 5).Inactive().Object.GetComponent<WidgetSprite>();
        shelf.m_ScreenSuccess = Engine.Build.Widget("ShelfOpen", content, "s20_shelf_open", 760, 80, depth: 5).At(0, 190).Inactive().Object;
    }

    private static void Box(SceneObject list)
    {
        var parts = PopupKit.Create<S20_Popup_9>("S20_Popup_9", list);
        var box = parts.Popup;
        var content = parts.Content;
        // The pictures come first, because the wheels' captions below are made from this list.
        box.m_NumImageList.AddRange(DigitPictures.Create("s20_box_digit_", 60, 80));
        box.m_Cover = Engine.Build.Widget("BoxLid", content, "s20_box_lid_close_up", 700, 300, depth: 2).At(0, 40).Object;
        // The inside has the lid's place and size, so opening the box is a swap of the two. Fuse
        // and chip are its children and can be neither seen nor taken before that.
        box.m_Item = Engine.Build.Widget("BoxInside", content, "s20_box_inside", 700, 300, depth: 2).At(0, 40).Caption(Stage20Rooms.ChipCaption).Inactive().Object;
        // Fuse and chip lie below the words written inside the box.
        PopupObjects.Item(box.m_Item, S20_Popup_3.Fuse, -120, BoxItemsY, depth: 3);
        // The chip's label is set on its own sprite after the item is made; the fuse beside it
        // gets none here.
        PopupObjects.Item(box.m_Item, Stage20Content.Chip, 120, BoxItemsY, depth: 3).GetComponent<WidgetSprite>()!.CaptionSource = Stage20Rooms.ChipLabel;
        box.m_Paper_1 = Engine.Build.Button("BoxPaper", content, "s20_box_paper_close_up", 240, 100, (box, nameof(S20_Popup_9.Use_Item)), depth: 3).At(0, BoxPaperY).Object;
        box.m_Paper_2 = Engine.Build.Widget("BoxPaperWritten", content, "s20_box_paper_written_close_up", 240, 100, depth: 3).At(0, BoxPaperY)
            .Caption(new Marks(Stage20Rooms.BoxPaperCaption)).Inactive().Object;
        for (var i = 0; i < 5; i++)
        {
            var wheel = Engine.Build.Button("Wheel_" + Text(i + 1), content, "s20_box_digit_0", 70, 90, (box, "Touch_NumPad_" + Text(i + 1)), depth: 4)
                .At(-200 + (i * 90), -170).Object;
            // Wheels are added from left to right, so the first wheel is index 0, the index
            // Touch_NumPad_1 passes to Touch_NumPad.
            box.m_NumList.Add(wheel.GetComponent<WidgetSprite>()!);
            PictureCaptions.On(wheel, DigitPictures.Captions(box.m_NumImageList));
        }

        Engine.Build.Button("LockButton", content, "s20_box_lock", 100, 90, (box, nameof(S20_Popup_9.SolutionCheck)), depth: 4).At(280, -170);
    }

    private static void LedPanel(SceneObject list)
    {
        var parts = PopupKit.Create<S20_Popup_10>("S20_Popup_10", list);
        var panel = parts.Popup;
        var content = InsideFrame(parts.Content);
        panel.m_Pulse = parts.Object.AddComponent<PulseRunner>();
        Engine.Build.Widget("PanelFace", content, "s20_led_panel", 800, 480, depth: 2).Caption(Stage20Rooms.PanelCaption);
        for (var i = 0; i < 8; i++)
        {
            // The lights are active but fully transparent, so a change of tint alone makes them
            // visible.
            var led = Engine.Build.Widget("LedG_" + Text(i), content, "s20_led_green", 40, 40, depth: 3).At(-280 + (i * 80), 160).Tint(new Color(1f, 1f, 1f, 0f)).Object;
            panel.m_Led_G_List.Add(led.GetComponent<WidgetSprite>()!);
        }

        for (var i = 0; i < 9; i++)
        {
            // Nine red lights start at -320 and eight green ones at -280, with the same spacing of
            // 80, so a green light stands midway between two red ones.
            var led = Engine.Build.Widget("LedR_" + Text(i), content, "s20_led_red", 40, 40, depth: 3).At(-320 + (i * 80), 90).Tint(new Color(1f, 1f, 1f, 0f)).Object;
            panel.m_Led_R_List.Add(led.GetComponent<WidgetSprite>()!);
        }

        for (var n = 1; n <= 5; n++)
        {
            // The button pressed in: it shows while its raised button is hidden, as its pattern plays.
            Engine.Build.Widget("LedButtonPressed_" + Text(n), content, "s20_led_button_down", 100, 80, depth: 3).At(-280 + ((n - 1) * 140), LedButtonY).Caption(Marks.Of(n));
            // Only the raised buttons go into m_Button_List, with button 1 at index 0. Hiding one
            // uncovers the pressed picture in the same place, which takes no taps.
            panel.m_Button_List.Add(Engine.Build.Button("LedButton_" + Text(n), content, "s20_led_button", 100, 80, (panel, "Set_Button_" + Text(n)), depth: 3)
                .At(-280 + ((n - 1) * 140), LedButtonY).Caption(Marks.Of(n)).Object);
        }

        // The card is built active, so it is for the popup to decide when it shows. It spans y =
        // -240 to -140, from the panel's lower edge to just under the buttons, which end at -135.
        panel.m_Item_KeyCard = Engine.Build.Button("PanelKeyCard", content, "s20_panel_keycard", 160, 100, (panel, nameof(S20_Popup_10.Get_KeyCard)), depth: 3)
            .At(0, -190).Object;
    }
}
