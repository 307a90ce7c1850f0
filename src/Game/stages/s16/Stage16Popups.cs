/*
 * Builds the widget trees of the stage's seven popups. The list pairs a room object's name with a
 * builder method; a builder has PopupKit create the popup component, hangs pictures and buttons on
 * its content, and stores in the component's fields the parts that play has to change. Taps go
 * back to the component through method names, so the puzzle rules live in the S16_Popup classes
 * and only layout and starting state are set here. Parts that appear later are built at once but
 * inactive, and a larger depth draws in front.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>
/// "Prefab/S16_List": the desk, the toggle panel, the crank, the button drawer, the switchboard, the computer and the
/// trap panel, in the order of the rooms' popup objects.
/// </summary>
public static class Stage16Popups
{
    /// <summary>The four patterns as the glass shows them on the desk: ● on, ○ off.</summary>
    public const string PatternCaption = "1 ●○●○●  2 ○○○●●  3 ●○○●○  4 ●●●○○";

    /// <summary>What the lit lamp shows on the wall: the drawer's button order.</summary>
    public const string LampCaption = "2 5 3 1 4";

    /// <summary>
    /// The order of the pairs is the popup order of the stage, whatever order the rooms create
    /// their openers in: the workshop opens the switchboard before the button drawer, yet the
    /// drawer stands fourth here and the switchboard fifth. Moving a pair therefore changes its
    /// popup's place, while moving an Opener call does not.
    /// </summary>
    public static readonly StagePopupList List = new StagePopupList("S16_List")
        .Pair(Stage16Rooms.Desk, Desk)
        .Pair(Stage16Rooms.TogglePanel, TogglePanel)
        .Pair(Stage16Rooms.Lever, Lever)
        .Pair(Stage16Rooms.ButtonDrawer, ButtonDrawer)
        .Pair(Stage16Rooms.Switchboard, Switchboard)
        .Pair(Stage16Rooms.Computer, Computer)
        .Pair(Stage16Rooms.TrapPanel, TrapPanel);

    /// <summary>
    /// The whole desktop is one button that calls Set_Item. The glass over it starts inactive and
    /// already carries the pattern caption, so activating the object is enough to make the clue
    /// readable.
    /// </summary>
    private static void Desk(SceneObject list)
    {
        var parts = PopupKit.Create<S16_Popup_1>("S16_Popup_1", list);
        var desk = parts.Popup;
        Engine.Build.Button("Desktop", parts.Content, "s16_desktop", 800, 360, (desk, nameof(S16_Popup_1.Set_Item)), depth: 2).At(0, -20);
        desk.m_Glass = Engine.Build.Widget("DeskGlass", parts.Content, "s16_desktop_glass", 620, 140, depth: 3).At(0, 0).Inactive().Object;
        desk.m_Glass.GetComponent<WidgetSprite>()!.CaptionSource = new Marks(PatternCaption);
    }

    /// <summary>
    /// Builds the row of switches, the pattern lamps, the check button and the slot with the gear.
    /// The loops take their lengths from the popup's own constants, so the lists filled here match
    /// what that class counts on.
    /// </summary>
    private static void TogglePanel(SceneObject list)
    {
        var parts = PopupKit.Create<S16_Popup_2>("S16_Popup_2", list);
        var panel = parts.Popup;
        var content = parts.Content;
        panel.m_Pulse = parts.Object.AddComponent<PulseRunner>();
        Engine.Build.Widget("PanelPlate", content, "s16_panel_plate", 760, 420, depth: 2);
        var on = new Sprite("s16_switch_on", 90, 150);
        var off = new Sprite("s16_switch_off", 90, 150);
        // The position in this list is the switch state: 0 is the on picture, 1 the off picture.
        // The switches are built with the off picture, entry 1.
        panel.m_ButtonSpriteList.AddRange([on, off]);
        for (var i = 0; i < S16_Popup_2.SwitchCount; i++)
        {
            var n = i + 1;
            // The handler names are put together from the switch number, so i = 0 binds
            // Set_Button_1_Press and Set_Button_1_Release at x = -300, and the next switch sits at
            // x = -180. The compiler can't check such names: renaming a method in S16_Popup_2 or
            // raising SwitchCount needs matching methods there.
            var button = Engine.Build.Widget("Switch_" + n, content, off, depth: 3).At(-300 + (i * 120), -60).Button()
                .OnPress(panel, "Set_Button_" + n + "_Press").OnRelease(panel, "Set_Button_" + n + "_Release").Object;
            var sprite = button.GetComponent<WidgetSprite>()!;
            // The caption is tied to the sprite objects themselves, so the spoken state follows
            // whichever of the two pictures the switch shows. These must be the same two sprites
            // that went into the sprite list.
            PictureCaptions.On(button, (on, CaptionText.Shared("On")), (off, CaptionText.Shared("Off")));
            panel.m_ButtonList.Add(sprite);
        }

        // A pattern has three lamps on one spot, at depths 3, 4 and 5, so green covers yellow and
        // red covers both once they are active. With k = 0 the lamps stand at x = -180, with k = 3
        // at x = 180.
        for (var k = 0; k < S16_Popup_2.PatternCount; k++)
        {
            var x = -180 + (k * 120);
            var yellow = Engine.Build.Widget("Led_Yellow_" + (k + 1), content, "s16_led_yellow", 50, 50, depth: 3).At(x, 130).Object;
            // Only the first pattern's yellow lamp is lit at the start; it marks the pattern to be
            // entered first.
            yellow.SetActive(k == 0);
            panel.m_Led_YellowList.Add(yellow);
            panel.m_Led_GreenList.Add(Engine.Build.Widget("Led_Green_" + (k + 1), content, "s16_led_green", 50, 50, depth: 4).At(x, 130).Inactive().Object);
            // The red lamps are stored as their sprite components, unlike the yellow and green
            // ones, which are stored as objects.
            panel.m_Led_RedList.Add(Engine.Build.Widget("Led_Red_" + (k + 1), content, "s16_led_red", 50, 50, depth: 5).At(x, 130).Inactive().Object
                .GetComponent<WidgetSprite>()!);
        }

        Engine.Build.Button("PanelCheck", content, "s16_check_button", 100, 100, (panel, nameof(S16_Popup_2.SolutionCheck)), depth: 3).At(300, 130);
        // The gear lies hidden at depth 4 on the same spot as its cover at depth 5, so the cover
        // has to go before the gear can be seen. Taking it reports to Get_Item.
        panel.m_Item = PopupObjects.Item(content, "s6_saw_3", 300, -60, depth: 4, hidden: true, reportsFirst: (panel, nameof(S16_Popup_2.Get_Item))).Object;
        panel.m_Cover = Engine.Build.Widget("PanelCover", content, "s16_panel_slot_cover", 140, 140, depth: 5).At(300, -60).Object;
    }

    private static void Lever(SceneObject list)
    {
        var parts = PopupKit.Create<S16_Popup_3>("S16_Popup_3", list);
        var crank = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("CrankPlate", content, "s16_crank_plate", 500, 400, depth: 2);
        // The handle listens to press and release instead of a click, because the crank is held
        // while it is turned.
        crank.m_Pendant_A = Engine.Build.Widget("Crank", content, "s16_crank_handle", 220, 220, depth: 4).Button()
            .OnPress(crank, nameof(S16_Popup_3.Set_Press_Pendant_A)).OnRelease(crank, nameof(S16_Popup_3.Set_Release_Pendant_A)).Object;
        // The CrankHandle sits on the popup's object and not on the handle, and goes to the popup
        // after m_Pendant_A is set.
        crank.AttachCrank(parts.Object.AddComponent<CrankHandle>());
    }

    /// <summary>
    /// Builds a drawer in three layers: the USB stick on top of the numbered buttons, the buttons
    /// themselves, and a lid over a secret battery.
    /// </summary>
    private static void ButtonDrawer(SceneObject list)
    {
        var parts = PopupKit.Create<S16_Popup_4>("S16_Popup_4", list);
        var drawer = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("DrawerInside", content, "s16_drawer_inside", 800, 380, depth: 2);
        var up = new Sprite("s16_drawer_button_up", 100, 100);
        var pressed = new Sprite("s16_drawer_button_down", 100, 100);
        // Entry 0 is the button up, entry 1 the button pressed.
        drawer.m_ButtonSpriteList.AddRange([up, pressed]);
        for (var i = 0; i < S16_Popup_4.ButtonCount; i++)
        {
            // Numbers and handler names count from 1 while the lists count from 0. The third
            // button has i = 2 and lands at x = -260 + 2 * 130 = 0, exactly below the stick, which
            // is why it alone starts with the pressed picture.
            var n = i + 1;
            // The pocket lying on the buttons holds the third one down.
            var button = Engine.Build.Widget("DrawerButton_" + n, content, i == 2 ? pressed : up, depth: 3).At(-260 + (i * 130), -80).Button()
                .OnClick(drawer, "Button_" + n + "_On").Object;
            button.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(n);
            drawer.m_ButtonList.Add(button.GetComponent<WidgetSprite>()!);
            var collider = button.GetComponent<Collider2D>()!;
            // The buttons take no taps while the stick lies on them. Their colliders are kept in a
            // list of their own, in button order, so that the popup can switch them on.
            collider.Enabled = false;
            drawer.m_ButtonColliderList.Add(collider);
        }

        // The stick rests on the third button's top edge, clear of the numbers on the buttons.
        drawer.m_Pocket = PopupObjects.Item(content, "s6_usb", 0, -10, depth: 5, reportsFirst: (drawer, nameof(S16_Popup_4.Get_Item))).Object;
        // The battery shares the lid's position but has depth 4 against the lid's 5, so it stays
        // covered until the lid is gone. It is marked as a secret item and reports to its own
        // method, apart from the stick.
        drawer.m_Item = PopupObjects.Item(content, S16_Popup_4.SecretBattery, 0, 90, depth: 4, hidden: true, secret: true,
            reportsFirst: (drawer, nameof(S16_Popup_4.Get_SecretItem))).Object;
        drawer.m_Cover = Engine.Build.Widget("DrawerCover", content, "s16_drawer_lid", 400, 120, depth: 5).At(0, 90).Object;
    }

    /// <summary>
    /// Builds the switchboard from the back to the front: wheels and wire at depth 3, the two
    /// covers over them at depth 6, the screws at depth 7. The player works through these layers in
    /// the opposite direction.
    /// </summary>
    private static void Switchboard(SceneObject list)
    {
        var parts = PopupKit.Create<S16_Popup_5>("S16_Popup_5", list);
        var board = parts.Popup;
        var content = parts.Content;
        board.m_Pulse = parts.Object.AddComponent<PulseRunner>();
        Engine.Build.Widget("BoardCase", content, "s16_board_case", 800, 440, depth: 2);

        board.m_On_Button = Engine.Build.Widget("BoardOn", content, "s16_board_on", 100, 60, depth: 3).At(-280, 150).Inactive().Object;
        board.m_Skeletal_Light = Engine.Build.Widget("BoardLight", content, "s16_board_light", 80, 80, depth: 3).At(-280, 60).Inactive().Object;
        // The wheels know only the digits 0 to 3, and a sprite's index equals the digit it shows.
        // The fridge note, 2 1 0 3, can be set with these four; a note with a higher digit would
        // need more pictures here.
        var digits = new Sprite[4];
        for (var d = 0; d < digits.Length; d++)
        {
            digits[d] = new Sprite("s16_wheel_" + d, 80, 100);
        }

        board.m_NumSpriteList.AddRange(digits);
        var captions = DigitPictures.Captions(digits);
        for (var i = 0; i < S16_Popup_5.WheelCount; i++)
        {
            // The wheels start inactive at digit 0. They are 80 wide and 100 apart, beginning at x
            // = -150, and wheel i calls Set_Button_ followed by i + 1.
            var wheel = Engine.Build.Button("Wheel_" + (i + 1), content, digits[0].Name, 80, 100, (board, "Set_Button_" + (i + 1)), depth: 3)
                .At(-150 + (i * 100), 120).Inactive().Object;
            PictureCaptions.On(wheel, captions);
            // The wheel goes into two lists at the same index: the object, to be shown, and its
            // sprite component, to change the digit. The popup relies on both having the same
            // order.
            board.m_NumButtonList.Add(wheel);
            board.m_ButtonNumList.Add(wheel.GetComponent<WidgetSprite>()!);
        }

        Engine.Build.Button("BoardCheck", content, "s16_check_button", 90, 90, (board, nameof(S16_Popup_5.SolutionButton)), depth: 3).At(300, 120);
        board.m_Led_Red = Engine.Build.Widget("BoardRed", content, "s16_led_red", 50, 50, depth: 3).At(300, 190).Object.GetComponent<WidgetSprite>();
        board.m_Led_Green = Engine.Build.Widget("BoardGreen", content, "s16_led_green", 50, 50, depth: 3).At(300, 190).Inactive().Object;

        // Cover 2 hides the cut wire below the wheels; cover 1 the wheels themselves.
        var cut = Engine.Build.Button("WireCut", content, "s16_wire_cut", 300, 80, (board, nameof(S16_Popup_5.Use_Tape)), depth: 3).At(0, -110).Inactive().Object;
        var taped = Engine.Build.Widget("WireTaped", content, "s16_wire_taped", 300, 80, depth: 3).At(0, -110).Inactive().Object;
        // Entry 0 is the cut wire, which is a button for the tape, and entry 1 the taped wire.
        // Both occupy the same spot and start inactive.
        board.m_LineList.AddRange([cut, taped]);
        var cover1 = Engine.Build.Button("Cover_1", content, "s16_board_cover_1", 520, 180, (board, nameof(S16_Popup_5.Cover_1_Open)), depth: 6).At(0, 120).Object;
        var cover2 = Engine.Build.Button("Cover_2", content, "s16_board_cover_2", 520, 150, (board, nameof(S16_Popup_5.Cover_2_Open)), depth: 6).At(0, -110).Object;
        // The covers can't be tapped while the screws hold them, so their colliders start off. The
        // list order is cover 1, then cover 2.
        foreach (var cover in new[] { cover1, cover2 })
        {
            var collider = cover.GetComponent<Collider2D>()!;
            collider.Enabled = false;
            board.m_CoverList.Add(collider);
        }

        (float X, float Y)[] screws = [(-240, 190), (240, 190), (-240, 50), (240, 50), (-240, -110), (240, -110)];
        // The first four screws belong to cover 1 and the last two to cover 2; the handlers
        // Set_Screw_1 to Set_Screw_6 follow the same order.
        for (var i = 0; i < screws.Length; i++)
        {
            // The screw's hole in its cover, left when the screw is out; it goes with the cover.
            var holder = i < 4 ? cover1 : cover2;
            // The hole is a child of its cover, so the cover's own y is taken off: screw 1 gives
            // 190 - 120 = 70 and screw 5 gives -110 + 110 = 0. The covers stand at x = 0, so x
            // needs no change. Moving a cover means changing these numbers as well.
            var y = screws[i].Y - (i < 4 ? 120 : -110);
            Engine.Build.Widget("ScrewHole_" + (i + 1), holder, "s16_screw_hole", 44, 44, depth: 6).At(screws[i].X, y);
            board.m_ScrewList.Add(Engine.Build.Button("Screw_" + (i + 1), content, "s16_screw", 44, 44, (board, "Set_Screw_" + (i + 1)), depth: 7)
                .At(screws[i].X, screws[i].Y).Object);
        }
    }

    private static void Computer(SceneObject list)
    {
        var parts = PopupKit.Create<S16_Popup_6>("S16_Popup_6", list);
        var screen = parts.Popup;
        var content = parts.Content;
        // The monitor is as wide as the popup: drawn a little smaller, its corner stays clear of the close button.
        content.Transform.LocalScale = new Vector3(0.94f, 0.94f, 1);
        Engine.Build.Widget("Monitor", content, "s16_monitor", 860, 460, depth: 2);
        // Only the port's collider is kept, so the popup can switch the tap off without hiding the
        // picture.
        screen.m_Port = Engine.Build.Button("UsbPort", content, "s16_usb_port", 100, 60, (screen, nameof(S16_Popup_6.Use_Usb)), depth: 3).At(380, -190)
            .Object.GetComponent<Collider2D>();
        screen.m_Usb = Engine.Build.Widget("UsbIn", content, "s16_usb_in", 100, 60, depth: 4).At(380, -190).Inactive().Object;
        screen.m_Warning = Engine.Build.Widget("Warning", content, "s16_screen_warning", 600, 300, depth: 3).At(-40, 20).Object;
        screen.m_Warning.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Stage(16, "InsertUsb");

        // The pipes hang on one parent that starts inactive, so the whole grid appears in one step
        // in place of the warning.
        var pipes = Engine.Build.UiObject("Pipes", content).At(-120, 20).Inactive().Object;
        screen.m_PipeListObj = pipes;
        for (var i = 0; i < S16_Popup_6.PipeCount; i++)
        {
            // The pieces fill rows of four from the top left, 90 apart. Index 5 is column 1 of row
            // 1, so it lands at x = -45, y = 45, and is called Pipe_6. PipeShape takes the index
            // from 0, not the number in the name.
            var pipe = Engine.Build.Button("Pipe_" + (i + 1), pipes, PipeShape(i), 80, 80, (screen, "Set_Pipe_Rotation_" + (i + 1)), depth: 3)
                .At(-135 + ((i % 4) * 90), 135 - ((i / 4) * 90)).Object;
            screen.m_PipeList.Add(pipe.Transform);
        }

        screen.m_NumSpriteList.AddRange(DigitPictures.Create("s16_move_digit_", 40, 60));
        var move = Engine.Build.Widget("Moves", content, "s16_moves_frame", 160, 100, depth: 3).At(280, 100).Inactive().Object;
        screen.m_Move = move;
        // The two digits read 10 together and have fixed captions, 1 and 0. Moves_Left is the
        // single digit in the middle, starting inactive at 9, and its caption follows its picture;
        // it suits the counts that need one digit.
        screen.m_Num10 = Engine.Build.Widget("Moves_10", move, "s16_move_digit_1", 40, 60, depth: 4).At(-22, 0).Object;
        screen.m_Num10.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(1);
        screen.m_Num1 = Engine.Build.Widget("Moves_1", move, "s16_move_digit_0", 40, 60, depth: 4).At(22, 0).Object;
        screen.m_Num1.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(0);
        var single = Engine.Build.Widget("Moves_Left", move, "s16_move_digit_9", 40, 60, depth: 4).Inactive().Object;
        PictureCaptions.On(single, DigitPictures.Captions(screen.m_NumSpriteList));
        screen.m_Num1_2 = single.GetComponent<WidgetSprite>();

        // The gas has the largest depth, 8, and covers the screen with both of its messages. Its
        // animation component is added while the object is inactive, and the popup gets the
        // component, not the object.
        var gas = Engine.Build.Widget("Gas", content, Stage16Content.GasSkeleton.Name, 860, 460, depth: 8).Inactive().Object;
        screen.m_Skeletal_Gas = gas.AddComponent(new SkeletonAnimation(Stage16Content.GasSkeleton));
        screen.m_Error = Engine.Build.Widget("ScreenError", content, "s16_screen_error", 300, 80, depth: 7).At(-40, -180).Inactive().Object;
        screen.m_Error.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Stage(16, "GasLeak");
        screen.m_Success = Engine.Build.Widget("ScreenSuccess", content, "s16_screen_success", 300, 80, depth: 7).At(-40, -180).Inactive().Object;
        screen.m_Success.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Stage(16, "VentOpen");
    }

    /// <summary>The pipe pieces of the screen, row by row: straights, bends and a tee whose targets join into one run.</summary>
    private static string PipeShape(int pipe) => pipe switch
    {
        4 or 7 or 12 => "s16_pipe_cross",
        1 or 3 or 6 or 11 or 15 => "s16_pipe_bend",
        _ => "s16_pipe_straight",
    };

    /// <summary>
    /// Builds the dark lamp, the push buttons with their traps, and the cover over the exit key.
    /// The lit lamp gives the button order for the drawer popup in the workshop, so this panel
    /// helps to solve an earlier one.
    /// </summary>
    private static void TrapPanel(SceneObject list)
    {
        var parts = PopupKit.Create<S16_Popup_7>("S16_Popup_7", list);
        var panel = parts.Popup;
        var content = parts.Content;
        panel.m_LightOff = Engine.Build.Button("LampOff", content, "s16_lamp_off", 100, 100, (panel, nameof(S16_Popup_7.Use_Item)), depth: 3).At(-360, 185).Object;
        panel.m_LightOn = Engine.Build.Widget("LampOn", content, "s16_lamp_on", 540, 180, depth: 3).At(-120, 140).Inactive().Object;
        panel.m_LightOn.GetComponent<WidgetSprite>()!.CaptionSource = new Marks(LampCaption);

        panel.m_CoverClose = Engine.Build.Widget("TrapCover", content, "s16_trap_cover", 160, 160, depth: 3).At(335, -60).Object;
        panel.m_CoverOpen = Engine.Build.Widget("TrapCoverOpen", content, "s16_trap_cover_open", 160, 160, depth: 3).At(335, -60).Inactive().Object;
        // The key is a child of the open cover, so it can be seen and taken only once that object
        // is active. It is the key the stage's exit asks for.
        PopupObjects.Item(panel.m_CoverOpen, "s6_key", 0, 0, depth: 4);
        for (var i = 0; i < S16_Popup_7.TrapCount; i++)
        {
            var x = -300 + (i * 150);
            // The button pushed in, drawn under it: it shows while the button is down.
            Engine.Build.Widget("PushButtonDown_" + (i + 1), content, "s16_push_button_down", 90, 90, depth: 3).At(x, -60);
            // The button shares depth 3 with its pushed-in picture, so it has to be created after
            // it to lie on top. Hiding the button is what shows it as pressed.
            panel.m_ButtonList.Add(Engine.Build.Button("PushButton_" + (i + 1), content, "s16_push_button", 90, 90, (panel, "Set_PushButton_" + (i + 1)), depth: 3)
                .At(x, -60).Object);
            // The traps hang above their buttons at TopY and share one handler, Select_Damage,
            // unlike the buttons with their numbered ones. The transforms are listed because the
            // popup moves them.
            var trap = Engine.Build.Button("Trap_" + (i + 1), content, "s16_trap", 120, 120, (panel, nameof(S16_Popup_7.Select_Damage)), depth: 5)
                .At(x, S16_Popup_7.TopY).Object;
            panel.m_TrapList.Add(trap.Transform);
        }
    }
}
