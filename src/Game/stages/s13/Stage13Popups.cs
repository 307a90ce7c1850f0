/*
 * Builds the five close-up popups of the stage and wires them to their scripts. List pairs a room
 * object with the builder of its popup; each builder gets the list's scene object, creates the
 * popup under it, fills the content with widgets and stores in the script's fields the parts that
 * script will later show, hide or redraw. Buttons reach the scripts by method name, taken with
 * nameof so that a rename is caught at compile time. Build order matters where one part needs
 * another: parents before children, the digit pictures before the digits, the crank's handle
 * before the crank.
 */
using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// "Prefab/S13_List": the prize machine, the button panel, the tap race, the whack-a-mole and the handle board, in
/// the order of the rooms' popup objects.
/// </summary>
public static class Stage13Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S13_List")
        .Pair(Stage13Rooms.PrizeMachine, PrizeMachine)
        .Pair(Stage13Rooms.Switchboard, ButtonPanel)
        .Pair(Stage13Rooms.RaceMachine, Race)
        .Pair(Stage13Rooms.MoleMachine, Moles)
        .Pair(Stage13Rooms.Handleboard, Handleboard);

    /// <summary>The colour of each ticket slot, slot by slot, as the machine's buttons are labelled.</summary>
    public static readonly IReadOnlyList<string> SlotColours = ["yellow", "blue", "red"];

    /// <summary>The colour word on each slot's button, slot by slot.</summary>
    public static readonly IReadOnlyList<CaptionText> SlotColourCaptions = [CaptionText.Shared("Yellow"), CaptionText.Shared("Blue"), CaptionText.Shared("Red")];

    /// <summary>
    /// The grid in Moles has three columns, so 6 fills two rows. A seventh hole would land at y =
    /// 90 - 2 * 200 = -310, below the lower edge of the 560 high board.
    /// </summary>
    public const int MoleHoles = 6;

    /// <summary>The frame of the machines' close-ups: high enough for their pictures, which are taller than the common frame.</summary>
    private const float CloseUpHeight = 600;

    /// <summary>
    /// One index ties together the button methods, the prizes, SlotColours and SlotColourCaptions:
    /// slot 0 is yellow with the hammer, slot 1 blue with the key, slot 2 red with the iron ball.
    /// Reordering one array alone would put a colour over the wrong prize.
    /// </summary>
    private static void PrizeMachine(SceneObject list)
    {
        var parts = PopupKit.Create<S13_Popup_1>("Room1_Popup_1", list, height: CloseUpHeight);
        var machine = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("Machine", content, "s3_prize_machine_close_up", 900, 560, depth: 2);
        Engine.Build.Button("TicketSlot", content, "s3_ticket_slot", 260, 80, (machine, nameof(S13_Popup_1.Use_Ticket)), depth: 3)
            .At(0, -220).Get<WidgetSprite>().CaptionSource = CaptionText.Stage(13, "Tickets");

        string[] presses = [nameof(S13_Popup_1.Use_Button_Hammer), nameof(S13_Popup_1.Use_Button_Key), nameof(S13_Popup_1.Use_Button_Ironball)];
        string[] prizes = ["s3_hammer", "s3__key1", S13_Clown.Ironball1];
        for (var slot = 0; slot < presses.Length; slot++)
        {
            // Slots 0, 1 and 2 stand at x -260, 0 and 260; the prize items below the loop repeat
            // these numbers by hand, so move both together.
            var x = -260 + (slot * 260);
            var colour = SlotColours[slot];
            // Title case turns "yellow" into "Yellow", giving the names Button_Yellow and
            // Button_Yellow_Off; the invariant culture keeps object names the same under every
            // system language.
            var name = "Button_" + CultureInfo.InvariantCulture.TextInfo.ToTitleCase(colour);
            // Each window shows its prize as the prize itself looks.
            var window = Engine.Build.Widget("Window_" + slot, content, "s3_prize_window", 200, 160, depth: 3).At(x, 150).Object;
            // A child of its window, so it needs no position of its own to sit in the middle of
            // it.
            Engine.Build.Widget("WindowPrize_" + slot, window, prizes[slot], 110, 110, depth: 4);
            Engine.Build.Button(name + "_Off", content, "s3_prize_button_off", 120, 120, (machine, nameof(S13_Popup_1.Use_Button_OffSound)), depth: 3)
                .At(x, -40).Get<WidgetSprite>().CaptionSource = SlotColourCaptions[slot];
            // The working button lies on the same spot as the unpaid one, one depth higher, and
            // starts inactive; until it is activated, a press reaches the unpaid button, which
            // runs only Use_Button_OffSound.
            var paid = Engine.Build.Button(name, content, "s3_prize_button_on", 120, 120, (machine, presses[slot]), depth: 4).At(x, -40).Inactive().Object;
            paid.GetComponent<WidgetSprite>()!.CaptionSource = SlotColourCaptions[slot];
            // Go by the content and not by the field names: m_Button_Off_List takes the working
            // buttons and m_Button_On_List the lamps. Both are filled in slot order, so the same
            // index means the same slot in each.
            machine.m_Button_Off_List.Add(paid);
            machine.m_Button_On_List.Add(Engine.Build.Widget("PaidLamp_" + slot, content, "s3_prize_lamp", 40, 40, depth: 4).At(x, 50).Inactive().Object);
        }

        // The items take their keys from the array that also fills the windows, so the prize
        // handed out looks like the one on show. They start hidden, each under its own slot's
        // button.
        machine.m_Item_Hammer = PopupObjects.Item(content, prizes[0], -260, -140, depth: 5, hidden: true).Object;
        machine.m_Item_Key = PopupObjects.Item(content, prizes[1], 0, -140, depth: 5, hidden: true).Object;
        machine.m_Item_Ironball = PopupObjects.Item(content, prizes[2], 260, -140, depth: 5, hidden: true).Object;
    }

    /// <summary>
    /// Six buttons in two rows of three, of which 1, 3 and 5 are missing at first and have a socket
    /// in their place. A position stacks up to three widgets: the raised button at depth 3, the
    /// socket at 4 and the pushed button at 5.
    /// </summary>
    private static void ButtonPanel(SceneObject list)
    {
        var parts = PopupKit.Create<S13_Popup_2>("Room2_Popup_1", list, height: CloseUpHeight);
        var panel = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("Panel", content, "s3_panel_close_up", 900, 520, depth: 2);
        string[] presses = [nameof(S13_Popup_2.Use_Button_1), nameof(S13_Popup_2.Use_Button_2), nameof(S13_Popup_2.Use_Button_3),
            nameof(S13_Popup_2.Use_Button_4), nameof(S13_Popup_2.Use_Button_5), nameof(S13_Popup_2.Use_Button_6)];
        for (var i = 0; i < presses.Length; i++)
        {
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            // Column is i % 3 and row is i / 3: button 5 has i = 4, so column 1 and row 1, which
            // gives x = -330 + 150 = -180 and y = 90 - 170 = -80.
            var x = -330 + (i % 3 * 150);
            var y = 90 - (i / 3 * 170);
            // An even index is an odd number, so this picks buttons 1, 3 and 5, the same three
            // that get sockets below.
            var missing = i % 2 == 0;
            var raised = Engine.Build.Button("Button_" + number, content, "s3_panel_button", 120, 120, (panel, presses[i]), depth: 3).At(x, y);
            raised.Get<WidgetSprite>().CaptionSource = Marks.Of(i + 1);
            if (missing)
            {
                raised.Inactive();
            }

            var pushed = Engine.Build.Widget("Button_" + number + "_Pushed", content, "s3_panel_button_pushed", 120, 120, depth: 5).At(x, y).Inactive();
            pushed.Get<WidgetSprite>().CaptionSource = Marks.Of(i + 1);
            // Missing buttons are added too, though inactive, so that index i in both lists stays
            // button i + 1.
            panel.m_Pop_ButtonList.Add(raised.Object);
            panel.m_Push_ButtonList.Add(pushed.Object);
        }

        // These coordinates are the grid positions of buttons 1, 3 and 5 written out; a change to
        // the grid formula above must be carried over here.
        panel.m_Empty_A = Socket(content, "Socket_1", panel, nameof(S13_Popup_2.Use_Empty_A), -330, 90);
        panel.m_Empty_K = Socket(content, "Socket_3", panel, nameof(S13_Popup_2.Use_Empty_K), -30, 90);
        panel.m_Empty_R = Socket(content, "Socket_5", panel, nameof(S13_Popup_2.Use_Empty_R), -180, -80);

        panel.m_Error = Engine.Build.Widget("ErrorLamp", content, "s3_panel_error_lamp", 60, 60, depth: 3).At(-180, 210).Get<WidgetSprite>();
        panel.m_Success = Engine.Build.Widget("SuccessLamp", content, "s3_panel_success_lamp", 60, 60, depth: 3).At(-80, 210).Inactive().Object;
        panel.m_CoverClose = Engine.Build.Widget("CoverClose", content, "s13_panel_cover_closed", 240, 300, depth: 3).At(270, 0).Object;
        var open = Engine.Build.Widget("CoverOpen", content, "s13_panel_cover_open", 240, 300, depth: 3).At(270, 0).Inactive().Object;
        panel.m_CoverOpen = open;
        // Not marked hidden, because it hangs under the open cover, which itself starts inactive.
        PopupObjects.Item(open, "s3_key2", 0, 0, depth: 4, reportsFirst: (panel, nameof(S13_Popup_2.Get_Item)));
        panel.m_ErrorRunner = parts.Object.AddComponent<PulseRunner>();
    }

    private static SceneObject Socket(SceneObject content, string name, S13_Popup_2 panel, string fill, float x, float y)
    {
        var socket = Engine.Build.Button(name, content, "s3_panel_socket", 120, 120, (panel, fill), depth: 4).At(x, y).Object;
        return socket;
    }

    private static void Race(SceneObject list)
    {
        var parts = PopupKit.Create<S13_Popup_3>("Room1_Popup_2", list, height: CloseUpHeight);
        var race = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("Track", content, "s3_race_track", 620, 260, depth: 2).At(0, 40);
        // Drawn at the script's own constant, as the runners are at theirs, so changing a distance
        // in S13_Popup_3 moves the picture with it.
        Engine.Build.Widget("FinishLine", content, "s3_race_finish", 20, 260, depth: 3).At(S13_Popup_3.PlayerFinishX, 40);

        // The track spans y -90 to 170; the enemy runs in the upper lane at 100 and the player in
        // the lower at -20, and with a height of 100 each they do not overlap.
        var enemy = Engine.Build.Widget("Enemy", content, "s3_race_enemy", 80, 100, depth: 4).At(S13_Popup_3.EnemyStartX, 100).Object;
        race.m_Skeletal_Enemy = enemy.AddComponent(new SkeletonAnimation(Stage13Content.EnemyRunnerSkeleton));
        race.m_Skeletal_Enemy.SetAnimation(S13_Popup_3.EnemyStands, false);
        var player = Engine.Build.Widget("Player", content, "s3_race_player", 80, 100, depth: 4).At(S13_Popup_3.PlayerStartX, -20).Object;
        race.m_Skeletal_Player = player.AddComponent(new SkeletonAnimation(Stage13Content.PlayerRunnerSkeleton));
        race.m_Skeletal_Player.SetAnimation(S13_Popup_3.PlayerStands, false);

        var countdown = Engine.Build.Widget("StartNum", content, "s3_race_countdown", 200, 120, depth: 6).At(0, 230).Inactive().Object;
        race.m_Skeletal_StartNum = countdown.AddComponent(new SkeletonAnimation(Stage13Content.CountdownSkeleton));
        // The same two sprites go into both calls below: the first ties each to an animation, the
        // second ties a caption to each, so the caption follows the animation by way of the
        // picture.
        var counting = new Sprite("s3_race_countdown", 200, 120);
        var go = new Sprite("s3_race_go", 200, 120);
        SkeletonLooks.On(countdown, (S13_Popup_3.Countdown, counting), (S13_Popup_3.Go, go));
        PictureCaptions.On(countdown, (counting, new Marks("3 2 1")), (go, CaptionText.Stage(13, "Go")));

        // The lost and won banners share one place over the track and both start inactive; the
        // ticket lies a depth above them.
        race.m_Error = Engine.Build.Widget("RaceLost", content, "s3_race_lost", 400, 160, depth: 7).At(0, 40).Inactive().Get<WidgetSprite>();
        race.m_Error.CaptionSource = CaptionText.Stage(13, "YouLose");
        var won = Engine.Build.Widget("RaceWon", content, "s3_race_won", 400, 160, depth: 7).At(0, 40).Inactive();
        won.Get<WidgetSprite>().CaptionSource = CaptionText.Shared("YouWin");
        race.m_Success = won.Object;
        race.m_Ticket = PopupObjects.Item(content, "s3_ticket_blue", 0, -150, depth: 8, hidden: true).Object;

        Engine.Build.Button("RaceStart", content, "s3_race_start", 180, 90, (race, nameof(S13_Popup_3.Start_Button)), depth: 3)
            .At(-250, -230).Get<WidgetSprite>().CaptionSource = CaptionText.Shared("Start");
        Engine.Build.Button("RaceTap", content, "s3_race_tap", 180, 90, (race, nameof(S13_Popup_3.Left_Right_Button)), depth: 3)
            .At(250, -230).Get<WidgetSprite>().CaptionSource = CaptionText.Stage(13, "TapTap");
        race.m_ErrorRunner = parts.Object.AddComponent<PulseRunner>();
    }

    private static void Moles(SceneObject list)
    {
        var parts = PopupKit.Create<S13_Popup_4>("Room2_Popup_2", list, height: CloseUpHeight);
        var game = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("MoleBoard", content, "s3_mole_board", 900, 560, depth: 2);
        // Must come before the digits: Digit makes its captions from this list, and the popup's
        // ShowNumber changes nothing while the list holds fewer than ten pictures.
        game.m_NumSpriteList.AddRange(DigitPictures.Create("s3_digit_", 50, 70));
        // Tens and ones stand 50 apart, the width of one digit, so they touch; the labels are
        // centred on each pair, at -305 and 305.
        game.m_Time_Num10 = Digit(content, "Time_10", -330, game);
        game.m_Time_Num1 = Digit(content, "Time_1", -280, game);
        game.m_Score_Num10 = Digit(content, "Score_10", 280, game);
        game.m_Score_Num1 = Digit(content, "Score_1", 330, game);
        Engine.Build.Widget("TimeLabel", content, "s3_mole_time_label", 120, 40, depth: 3).At(-305, 252).Get<WidgetSprite>().CaptionSource = CaptionText.Stage(13, "Time");
        Engine.Build.Widget("ScoreLabel", content, "s3_mole_score_label", 170, 44, depth: 3).At(305, 252).Get<WidgetSprite>().CaptionSource = CaptionText.Stage(13, "ScoreToWin");

        for (var k = 1; k <= MoleHoles; k++)
        {
            var number = k.ToString(CultureInfo.InvariantCulture);
            // Holes count from 1, hence k - 1: hole 5 gets column 1 and row 1, so x = 0 and y = 90
            // - 200 = -110.
            var x = -220 + ((k - 1) % 3 * 220);
            var y = 90 - ((k - 1) / 3 * 200);
            // The mole script sits on the hole itself, so the hole takes the tap whichever face is
            // up. Add assigns the variable before the Button call in the same chain reads it.
            var hole = Engine.Build.Widget("Hole_" + number, content, "s3_mole_hole", 160, 160, depth: 3).At(x, y)
                .Add<S13_Mole>(out var mole).Button((mole, nameof(S13_Mole.Set_Touch))).Object;
            mole.m_S13_Popup_4 = game;
            mole.m_Mole_Player = MoleOf(hole, "Mole_" + number + "_Player", "s3_mole_friend", Stage13Content.FriendMoleSkeleton, CaptionText.Stage(13, "FriendMole"));
            mole.m_Mole_Enemy = MoleOf(hole, "Mole_" + number + "_Enemy", "s3_mole_enemy", Stage13Content.EnemyMoleSkeleton, CaptionText.Stage(13, "EnemyMole"));
            // The popup starts and ends its moles through this list; a mole left out would not be
            // told of either.
            game.m_Mole.Add(mole);
        }

        // Both banners lie in the centre, which works because the popup hides one whenever it
        // shows the other.
        game.m_Error = Engine.Build.Widget("GameLost", content, "s3_mole_lost", 400, 140, depth: 7).Inactive().Object;
        game.m_Error.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Stage(13, "TimeUp");
        game.m_Success = Engine.Build.Widget("GameWon", content, "s3_mole_won", 400, 140, depth: 7).Inactive().Object;
        game.m_Success.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Shared("YouWin");
        // Stays hidden until the popup's Win activates it; a lost game does not touch it.
        game.m_Ticket = PopupObjects.Item(content, "s3_ticket_red", 0, -240, depth: 8, hidden: true).Object;
        // The button can stay active during a game: Button_Start plays its sound but starts
        // nothing while a game runs or once it is won.
        Engine.Build.Button("MoleStart", content, "s3_mole_start", 160, 70, (game, nameof(S13_Popup_4.Button_Start)), depth: 3)
            .At(-330, -240).Get<WidgetSprite>().CaptionSource = CaptionText.Shared("Start");
    }

    private static WidgetSprite Digit(SceneObject content, string name, float x, S13_Popup_4 game)
    {
        var digit = Engine.Build.Widget(name, content, "s3_digit_0", 50, 70, depth: 3).At(x, 190).Object;
        // Ties captions to the pictures of the game's list, the same sprites ShowNumber assigns,
        // so the caption can follow the digit shown.
        PictureCaptions.On(digit, DigitPictures.Captions(game.m_NumSpriteList));
        return digit.GetComponent<WidgetSprite>()!;
    }

    /// <summary>A mole in its hole, its badge reading what hitting it scores.</summary>
    private static SkeletonAnimation MoleOf(SceneObject hole, string name, string picture, SkeletonData skeleton, CaptionText badge)
    {
        // Inactive at first, so a hole starts empty with neither face showing.
        var mole = Engine.Build.Widget(name, hole, picture, 120, 120, depth: 4).Inactive().Object;
        mole.GetComponent<WidgetSprite>()!.CaptionSource = badge;
        return mole.AddComponent(new SkeletonAnimation(skeleton));
    }

    private static void Handleboard(SceneObject list)
    {
        var parts = PopupKit.Create<S13_Popup_5>("Room3_Popup_1", list);
        var board = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("Board", content, "s3_handleboard_close_up", 700, 480, depth: 2);
        // The collider is kept instead of the object, because Set_Pendant only switches off the
        // taps once the lever is in; the socket's picture stays behind the handle.
        board.m_Socket = Engine.Build.Button("LeverSocket", content, "s3_handleboard_socket", 200, 200, (board, nameof(S13_Popup_5.Set_Pendant)), depth: 3)
            .Get<Collider2D>();
        // Starts inactive until the lever is fitted, which is also the condition AttachCrank sets
        // for turning. Press and release only pass through the popup to the crank.
        board.m_Handle = Engine.Build.Widget("Handle", content, "s3_handleboard_crank", 240, 240, depth: 4).Button()
            .OnPress(board, nameof(S13_Popup_5.Set_Press_Pendant_A)).OnRelease(board, nameof(S13_Popup_5.Set_Release_Pendant_A)).Inactive().Object;
        // Both lamps share one spot, so swapping which is active reads as a single lamp changing
        // colour.
        board.m_Cur = Engine.Build.Widget("RedLamp", content, "s3_handleboard_lamp_red", 50, 50, depth: 3).At(250, 180).Object;
        board.m_Error = Engine.Build.Widget("GreenLamp", content, "s3_handleboard_lamp_green", 50, 50, depth: 3).At(250, 180).Inactive().Object;
        // Has to come after m_Handle is set, or AttachCrank throws. The component goes on the
        // popup's object and not on the handle, which is still inactive here.
        board.AttachCrank(parts.Object.AddComponent<CrankHandle>());
    }
}
