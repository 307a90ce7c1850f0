/*
 * Builds the stage's six close-ups and connects them to the popup scripts that hold their puzzle
 * rules. List pairs a room object with the method that fills its popup, which gets the list object
 * as parent. Each method takes a popup script and a content object from PopupKit.Create, adds
 * widgets to the content, and stores in the script's fields the ones it must later show, hide,
 * turn or disable. Taps are bound by method name, so the handler names must match the scripts.
 * What a player uncovers by a step starts inactive or with its collider off, and the script
 * changes that.
 */
using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S07;

/// <summary>
/// "Prefab/S7_List": the mouse hole, the shutter's winch, the bookcase panel's button grid, the cuckoo clock, the
/// cellar safe's symbol dials and the front door's bolt, in the order of the rooms' popup objects.
/// </summary>
public static class Stage07Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S7_List")
        .Pair(Stage07Rooms.MouseHole, Mouse)
        .Pair(Stage07Rooms.Winch, Winch)
        .Pair(Stage07Rooms.BookcasePanel, Grid)
        .Pair(Stage07Rooms.Clock, Clock)
        .Pair(Stage07Rooms.Safe, Dials)
        .Pair(Stage07Rooms.Bolt, Bolt);

    /// <summary>The dials' symbols start here, none of them at the answer.</summary>
    public static readonly IReadOnlyList<int> DialStart = [0, 0, 0, 0];

    private const float ClockRadius = 170f;

    /// <summary>Symbol v of the dials is drawn as the numeral v + 1.</summary>
    public static Marks SymbolCaption(int symbol) => Marks.Of(symbol + 1);

    /// <summary>
    /// The invariant culture keeps object names and picture keys such as "s7_symbol_11" the same
    /// whatever the device's language.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Mouse(SceneObject list)
    {
        var parts = PopupKit.Create<S7_Popup_1>("Room1_Popup_1", list);
        var mouse = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("MouseHoleInside", content, "s7_mouse_hole_inside", 810, 360, depth: 2);

        var key = PopupObjects.Item(content, "s7_storge_key", 198, -72, depth: 3);
        mouse.m_ItemCollider = key.GetComponent<Collider2D>();
        // The key lies in view from the start, but it can't be tapped while its collider is off;
        // the popup holds the collider in order to switch it.
        mouse.m_ItemCollider!.Enabled = false;

        var mouseObject = Engine.Build.Widget("Mouse", content, "s7_mouse", 260, 200, depth: 4).At(18, -54)
            .Button((mouse, nameof(S7_Popup_1.Set_Cheese))).Object;
        mouse.m_MouseCollider = mouseObject.GetComponent<Collider2D>();
        mouse.m_Mouse = mouseObject.AddComponent(new SkeletonAnimation(Stage07Content.MouseSkeleton));
        mouse.m_Mouse.SetAnimation(S7_Popup_1.Watching, true);
        // Ties a picture to each animation name. The names are the four that MouseSkeleton gives a
        // length, so a new animation needs an entry there and here.
        SkeletonLooks.On(mouseObject,
            (S7_Popup_1.Watching, new Sprite("s7_mouse", 260, 200)),
            (S7_Popup_1.Asleep, new Sprite("s7_mouse_asleep", 260, 200)),
            (S7_Popup_1.Eating, new Sprite("s7_mouse_eating", 260, 200)),
            (S7_Popup_1.Bite, new Sprite("s7_mouse_bite", 260, 200)));
    }

    private static void Winch(SceneObject list)
    {
        var parts = PopupKit.Create<S7_Popup_2>("Room3_Popup_1", list);
        var winch = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("WinchPlate", content, "s7_winch_plate", 500, 400, depth: 2);
        // The socket's collider is kept because Set_Pendant turns it off once the lever is in; the
        // crank then appears over it, one depth higher.
        winch.m_Socket = Engine.Build.Button("LeverSocket", content, "s7_winch_socket", 200, 200, (winch, nameof(S7_Popup_2.Set_Pendant)), depth: 3)
            .Object.GetComponent<Collider2D>();
        winch.m_Pendant_A = Engine.Build.Widget("LeverCrank", content, "s7_winch_crank", 220, 220, depth: 4).Button()
            .OnPress(winch, nameof(S7_Popup_2.Set_Press_Pendant_A)).OnRelease(winch, nameof(S7_Popup_2.Set_Release_Pendant_A)).Inactive().Object;
        winch.m_RedLed = Engine.Build.Widget("WinchRedLed", content, "s7_led_red", 50, 50, depth: 3).At(300, 150).Object;
        winch.m_GreenLed = Engine.Build.Widget("WinchGreenLed", content, "s7_led_green", 50, 50, depth: 3).At(300, 150).Inactive().Object;
        // Has to come after m_Pendant_A is set: AttachCrank turns that object's transform and
        // throws InvalidOperationException if it is still null.
        winch.AttachCrank(parts.Object.AddComponent<CrankHandle>());
    }

    private static void Grid(SceneObject list)
    {
        var parts = PopupKit.Create<S7_Popup_3>("Room2_Popup_1", list);
        parts.Object.Tag = RightTop_Menu.PuzzlePopupTag;
        var grid = parts.Popup;
        var content = parts.Content;
        // Both pictures are set before the loop, since each button is built with the popped-out
        // one. Start then pushes in the four of PushedAtStart.
        grid.m_Image_Pop = new Sprite("s7_grid_button_out", 70, 70);
        grid.m_Image_Push = new Sprite("s7_grid_button_in", 70, 70);
        Engine.Build.Widget("PanelFrame", content, "s7_panel_frame", 460, 460, depth: 2);

        // The buttons share one inactive parent, so Use_Key can bring out the whole grid with a
        // single SetActive.
        var buttons = Engine.Build.UiObject("Buttons", content).Inactive().Object;
        grid.m_ButtonListObj = buttons;
        for (var row = 0; row < S7_Popup_3.Size; row++)
        {
            for (var column = 0; column < S7_Popup_3.Size; column++)
            {
                // This text must equal a public method of S7_Popup_3, such as Touch_Button_2_3.
                // The compiler doesn't check it, so a larger Size also needs new methods there.
                var name = $"Touch_Button_{row}_{column}";
                var button = Engine.Build.Widget($"Button_{row}_{column}", buttons, grid.m_Image_Pop, depth: 3)
                    .At(-160 + (column * 80), 160 - (row * 80)).Button((grid, name)).Object;
                // The order of adding matters: Start cuts the list into rows of five, so (2, 3)
                // must be entry 13. With a count other than 25 it builds no grid and presses only
                // log a warning.
                grid.m_ButtonSpriteList.Add(button.GetComponent<WidgetSprite>()!);
            }
        }

        grid.m_Cover = Engine.Build.Widget("PanelCover", content, "s7_panel_cover_inside", 460, 460, depth: 4).Object;
        // The keyhole is a child of the cover, so it disappears with it when the key is used.
        grid.m_KeyHole = Engine.Build.Button("KeyHole", grid.m_Cover, "s7_panel_keyhole", 90, 120, (grid, nameof(S7_Popup_3.Use_Key)), depth: 5)
            .Object.GetComponent<Collider2D>();
        grid.m_Key = Engine.Build.Widget("KeyInLock", content, "s7_panel_key", 60, 90, depth: 4).At(300, -150).Inactive().Object;
        grid.m_RedLed = Engine.Build.Widget("GridRedLed", content, "s7_led_red", 50, 50, depth: 3).At(300, 150).Object;
        grid.m_GreenLed = Engine.Build.Widget("GridGreenLed", content, "s7_led_green", 50, 50, depth: 3).At(300, 150).Inactive().Object;
    }

    private static void Clock(SceneObject list)
    {
        var parts = PopupKit.Create<S7_Popup_4>("Room2_Popup_2", list);
        var clock = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("ClockFace", content, "s7_clock_face", 400, 400, depth: 2).At(-150, 0);
        for (var hour = 1; hour <= 12; hour++)
        {
            // An hour is 30 degrees. Sine for x and cosine for y count clockwise from the top: 12
            // lands at (-150, 170) and 3 at (20, 0).
            var radians = hour * MathF.PI / 6f;
            var numeral = Engine.Build.Widget("Numeral_" + Number(hour), content, "s7_clock_numeral", 40, 40, depth: 3)
                .At(-150 + (ClockRadius * MathF.Sin(radians)), ClockRadius * MathF.Cos(radians)).Object;
            numeral.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(hour);
        }

        // The pivot at the bottom middle puts each hand's turning point on the centre of the face,
        // (-150, 0). Clockwise is negative, so a rotation of -90 points at 3.
        clock.m_Hour = Engine.Build.Widget("HourHand", content, "s7_hand_hour", 16, 90, depth: 4).At(-150, 0).Pivot(0.5f, 0f).Object.Transform;
        clock.m_Min = Engine.Build.Widget("MinuteHand", content, "s7_hand_minute", 10, 130, depth: 5).At(-150, 0).Pivot(0.5f, 0f).Object.Transform;
        clock.m_Sec = Engine.Build.Widget("SecondHand", content, "s7_hand_second", 4, 150, depth: 6).At(-150, 0).Pivot(0.5f, 0f).Object.Transform;

        clock.m_House = Engine.Build.Button("CuckooHouse", content, "s7_cuckoo_house", 160, 120, (clock, nameof(S7_Popup_4.Use_Key)), depth: 3)
            .At(220, 120).Object.GetComponent<Collider2D>();
        // Starts hidden, and Set_Button only clicks until this object is active, so the hands
        // can't run before the cuckoo is fitted.
        clock.m_Bird = Engine.Build.Widget("Cuckoo", content, "s7_cuckoo_home", 80, 70, depth: 4).At(220, 120).Inactive().Object;
        clock.m_BirdOn = Engine.Build.Widget("CuckooOut", content, "s7_cuckoo_out", 120, 90, depth: 4).At(220, 160).Inactive().Object;

        // Entry i starts preset i + 1; preset 0 is the starting pose and has no button.
        string[] presets = [nameof(S7_Popup_4.Set_Button_1), nameof(S7_Popup_4.Set_Button_2), nameof(S7_Popup_4.Set_Button_3), nameof(S7_Popup_4.Set_Button_4)];
        for (var i = 0; i < presets.Length; i++)
        {
            var button = Engine.Build.Button("Preset_" + Number(i + 1), content, "s7_clock_button", 70, 70, (clock, presets[i]), depth: 3)
                .At(100 + (i * 90), -150).Object;
            button.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(i + 1);
        }
    }

    private static void Dials(SceneObject list)
    {
        var parts = PopupKit.Create<S7_Popup_5>("Room4_Popup_1", list);
        var safe = parts.Popup;
        var content = parts.Content;
        for (var symbol = 0; symbol < S7_Popup_5.Symbols; symbol++)
        {
            safe.m_NumSpriteList.Add(new Sprite("s7_symbol_" + Number(symbol), 90, 90));
        }

        // The captions link the clock to the safe. The cuckoo calls at -210, -90, -150 and -270
        // degrees, which are the numerals 7, 3, 5 and 9; drawn as v + 1, these are symbols 6, 2, 4
        // and 8, the Answer.
        var captions = safe.m_NumSpriteList.Select((picture, symbol) => (picture, (ITextSource)SymbolCaption(symbol))).ToArray();
        safe.m_SolutionNumList.AddRange(DialStart);
        string[] dials = [nameof(S7_Popup_5.Set_Button_1), nameof(S7_Popup_5.Set_Button_2), nameof(S7_Popup_5.Set_Button_3), nameof(S7_Popup_5.Set_Button_4)];
        for (var i = 0; i < dials.Length; i++)
        {
            // The picture comes from the same DialStart entry as the value in m_SolutionNumList,
            // so what a dial shows and what it counts as agree from the start.
            var dial = Engine.Build.Widget("Dial_" + Number(i + 1), content, safe.m_NumSpriteList[DialStart[i]], depth: 3)
                .At(-270 + (i * 110), 120).Button((safe, dials[i])).Object;
            PictureCaptions.On(dial, captions);
            safe.m_NumList.Add(dial.GetComponent<WidgetSprite>()!);
        }

        Engine.Build.Button("TryButton", content, "s7_safe_handle", 120, 120, (safe, nameof(S7_Popup_5.SolutionCheck)), depth: 3).At(250, 120);
        safe.m_Cover = Engine.Build.Widget("SafeCover", content, "s7_safe_door", 600, 200, depth: 3).At(0, -120).Object;
        // Must start inactive: IsOpen reads this object's state, and SolutionCheck does nothing
        // but click once it is true. The pendant is its child, so it comes into view only when the
        // safe opens.
        var open = Engine.Build.Widget("SafeOpen", content, "s7_safe_inside", 600, 200, depth: 3).At(0, -120).Inactive().Object;
        safe.m_CoverOn = open;
        PopupObjects.Item(open, "s7_pendant", 0, 0, depth: 4);
    }

    private static void Bolt(SceneObject list)
    {
        var parts = PopupKit.Create<S7_Popup_6>("Room1_Popup_2", list);
        var bolt = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("BoltPlate", content, "s7_bolt_plate", 500, 400, depth: 2);
        Engine.Build.Button("BoltSocket", content, "s7_bolt_socket", 200, 200, (bolt, nameof(S7_Popup_6.Set_Pendant)), depth: 3);
        bolt.m_Pendant = Engine.Build.Widget("BoltCrank", content, "s7_bolt_crank", 220, 220, depth: 4).Button()
            .OnPress(bolt, nameof(S7_Popup_6.Set_Press_Pendant_A)).OnRelease(bolt, nameof(S7_Popup_6.Set_Release_Pendant_A)).Inactive().Object;
        // As with the winch, the handle must be stored first or AttachCrank throws.
        bolt.AttachCrank(parts.Object.AddComponent<CrankHandle>());
    }
}
