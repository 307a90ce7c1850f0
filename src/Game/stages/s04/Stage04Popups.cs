/*
 * Builds the six close-ups of the stage out of widgets, buttons and items. List ties each room
 * object's name to the method that builds its popup; Stage04Content hands List.Build to the stage,
 * and Stage04Rooms asks the same list for the openers, so both sides must use one set of names.
 * Each builder creates the popup component first, then fills its content in layers by depth and
 * stores in the component's fields the parts the popup has to change later. Taps reach the popup
 * by method name, and names joined from a prefix and a number are not checked by the compiler.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S04;

/// <summary>
/// "Prefab/S4_List": the bedroom's wall panel, the pendant holder on the shield, the bulb memory on the workbench, the
/// workshop's board, the switchboard and the socket outside the window, in the order of the rooms' popup objects.
/// </summary>
public static class Stage04Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S4_List")
        .Pair(Stage04Rooms.WallPanel, WallPanel)
        .Pair(Stage04Rooms.Shield, PendantHolder)
        .Pair(Stage04Rooms.Workbench, BulbMemory)
        .Pair(Stage04Rooms.Board, Board)
        .Pair(Stage04Rooms.Switchboard, Switchboard)
        .Pair(Stage04Rooms.SecretLock, SecretSocket);

    /// <summary>The turns each crank wants, written on its holder.</summary>
    public static readonly Marks HolderCaption = new("↺ ↺");
    /// <summary>
    /// The arrows are only a caption on the socket's wall: SecretSocket gives its CrankHandle
    /// neither a count nor a direction, so new marks change what the player reads and nothing else
    /// set up here.
    /// </summary>
    public static readonly Marks SocketCaption = new("↻ ↻");

    /// <summary>
    /// Places in screw order: index 0 at (-150, 130) becomes screw 1 and index 3 at (150, -130)
    /// becomes screw 4. Reordering them moves the numbered handlers to other corners.
    /// </summary>
    private static readonly (float X, float Y)[] Corners = [(-150, 130), (150, 130), (-150, -130), (150, -130)];

    /// <summary>
    /// Stacks the close-up so that the cover hides what lies behind it: recess 2, bulb 3, lightning
    /// 4, cover 5, screws 6. Screwed fills the popup's m_ScrewList and hands back the cover.
    /// </summary>
    private static void WallPanel(SceneObject list)
    {
        var parts = PopupKit.Create<S4_Popup_1>("Room1_Popup_1", list);
        var panel = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("PanelRecess", content, "s4_panel_recess", 420, 380, depth: 2);
        // The item's name is the key of its row in Stage04Reactions, which gives the working bulb
        // only with the glove in hand; renaming it here alone would cut that link.
        var bulb = PopupObjects.Item(content, "s4_bulb_Popup", 0, 0, depth: 3, hidden: true, reportsFirst: (panel, nameof(S4_Popup_1.Damage)));
        panel.m_Bulb = bulb.Object;
        panel.m_Lightning = Engine.Build.Widget("Lightning", content, "s4_lightning", 200, 200, depth: 4).Inactive().Object;
        Screwed(content, "PanelScrew_", "WallPanel", "s4_wall_panel_close", panel, nameof(S4_Popup_1.Open_Panel), panel.m_ScrewList, out var cover);
        panel.m_Panel = cover;
        // Screwed leaves this collider off, so the popup needs the reference to switch it on.
        panel.m_PanelCollider = cover.GetComponent<Collider2D>();
    }

    /// <summary>
    /// Uses the same screwed cover as WallPanel, with a pendant behind it. The item is named by
    /// S4_Popup_4.Pendant, so that popup and item share one key.
    /// </summary>
    private static void Board(SceneObject list)
    {
        var parts = PopupKit.Create<S4_Popup_4>("Room2_Popup_2", list);
        var board = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("BoardRecess", content, "s4_board_recess", 420, 380, depth: 2);
        board.m_Pendant_B = PopupObjects.Item(content, S4_Popup_4.Pendant, 0, 0, depth: 3, hidden: true, reportsFirst: (board, nameof(S4_Popup_4.Get_Pendant))).Object;
        Screwed(content, "BoardScrew_", "BoardCover", "s4_board_close", board, nameof(S4_Popup_4.Open_Panel), board.m_ScrewList, out var cover);
        board.m_Panel = cover;
        board.m_PanelCollider = cover.GetComponent<Collider2D>();
    }

    /// <summary>A cover held by a screw at each corner; the cover's collider is off until the screws are out.</summary>
    private static void Screwed(SceneObject content, string screwName, string coverName, string picture, Component popup, string open, List<SceneObject> screws, out SceneObject cover)
    {
        cover = Engine.Build.Button(coverName, content, picture, 420, 380, (popup, open), depth: 5).Object;
        // With the collider on from the start, a tap between the screws would call the open
        // handler while they still hold the cover.
        cover.GetComponent<Collider2D>()!.Enabled = false;
        for (var i = 0; i < Corners.Length; i++)
        {
            var (x, y) = Corners[i];
            // The names run from UnLock_Screw_1 to UnLock_Screw_4, and both S4_Popup_1 and
            // S4_Popup_4 must have them. The screws join the list in the same order, so screw 1
            // comes first.
            screws.Add(Engine.Build.Button(screwName + (i + 1), content, "s4_screw", 50, 50, (popup, "UnLock_Screw_" + (i + 1)), depth: 6).At(x, y).Object);
        }
    }

    /// <summary>
    /// The whole plate is the button that takes a pendant, and the smaller parts lie above it.
    /// Pendant A becomes a crank handle at the left socket, pendant B a plain picture at the right
    /// one, and both start hidden.
    /// </summary>
    private static void PendantHolder(SceneObject list)
    {
        var parts = PopupKit.Create<S4_Popup_2>("Room1_Popup_2", list);
        var holder = parts.Popup;
        var content = parts.Content;
        var plate = Engine.Build.Button("Holder", content, "s4_holder", 700, 420, (holder, nameof(S4_Popup_2.Set_Pendant)), depth: 2).Object;
        plate.GetComponent<WidgetSprite>()!.CaptionSource = HolderCaption;

        Engine.Build.Widget("SocketA", content, "s4_holder_socket", 120, 120, depth: 3).At(-160, 100);
        Engine.Build.Widget("SocketB", content, "s4_holder_socket", 120, 120, depth: 3).At(160, 100);
        holder.m_Pendant_A = Handle(content, "PendantA", "s4_pendant_a_3", -160, 100, holder, nameof(S4_Popup_2.Set_Press_Pendant_A), nameof(S4_Popup_2.Set_Release_Pendant_A));
        holder.m_Pendant_B = Engine.Build.Widget("PendantB", content, "s4_pendant_b", 110, 110, depth: 4).At(160, 100).Inactive().Object;
        // Sword and axe each have two objects on one spot: a picture that is held fast and a
        // hidden item that can be taken. The Shield rows of the reactions make the matching swap
        // in the room.
        holder.m_Sword_1 = Engine.Build.Widget("SwordHeld", content, "s4_sword_held", 80, 220, depth: 3).At(-160, -70).Object;
        holder.m_Sword_2 = PopupObjects.Item(content, "s4_sword", -160, -70, depth: 3, hidden: true, reportsFirst: (holder, nameof(S4_Popup_2.Get_Sword))).Object;
        holder.m_Axe_1 = Engine.Build.Widget("AxeHeld", content, "s4_axe_held", 140, 200, depth: 3).At(160, -70).Object;
        holder.m_Axe_2 = PopupObjects.Item(content, "s4_axe", 160, -70, depth: 3, hidden: true, reportsFirst: (holder, nameof(S4_Popup_2.Get_Axe))).Object;
        // The crank sits on the popup's own object, because the handle itself starts inactive.
        holder.m_Crank = parts.Popup.Object.AddComponent<CrankHandle>();
    }

    /// <summary>
    /// Works like PendantHolder with a single handle. The object is called Room1_Popup_3 although
    /// it is the sixth in List, so these names give no index into the list.
    /// </summary>
    private static void SecretSocket(SceneObject list)
    {
        var parts = PopupKit.Create<S4_Popup_6>("Room1_Popup_3", list);
        var socket = parts.Popup;
        var content = parts.Content;
        var wall = Engine.Build.Button("Socket", content, "s4_socket", 500, 380, (socket, nameof(S4_Popup_6.Set_Pendant)), depth: 2).Object;
        wall.GetComponent<WidgetSprite>()!.CaptionSource = SocketCaption;
        socket.m_SecretKey = Handle(content, "SecretKey", "c1_hidden_lever", 0, 100, socket, nameof(S4_Popup_6.Set_Press_Pendant_A), nameof(S4_Popup_6.Set_Release_Pendant_A));
        socket.m_Crank = parts.Popup.Object.AddComponent<CrankHandle>();
    }

    /// <summary>A crank handle, hidden until it is fitted: the finger goes down and up on it.</summary>
    private static SceneObject Handle(SceneObject content, string name, string picture, float x, float y, Component popup, string press, string release) =>
        Engine.Build.Widget(name, content, picture, 130, 130, depth: 4).At(x, y).Button().OnPress(popup, press).OnRelease(popup, release).Inactive().Object;

    /// <summary>
    /// Lays out four bulbs with numbered buttons, a row of lights, the start and off buttons and
    /// the drawer with its prize. S4_Popup_3 receives its pictures as lists, so the order of their
    /// entries matters.
    /// </summary>
    private static void BulbMemory(SceneObject list)
    {
        var parts = PopupKit.Create<S4_Popup_3>("Room2_Popup_1", list);
        var memory = parts.Popup;
        var content = parts.Content;
        memory.m_Pulse = memory.Object.AddComponent<PulseRunner>();
        Engine.Build.Widget("BulbBoard", content, "s4_bulb_board", 840, 440, depth: 2);

        var unlit = new Sprite("s4_memory_bulb_off", 70, 100);
        var lit = new Sprite("s4_memory_bulb_on", 70, 100);
        // Unlit is index 0 and lit is index 1.
        memory.m_BulbSpriteList.AddRange([unlit, lit]);
        for (var k = 1; k <= 4; k++)
        {
            // The columns stand 140 apart: k = 1 gives -250 and k = 4 gives 170.
            var x = -250 + ((k - 1) * 140);
            // Bulb 1 is in place from the start and needs no socket button; sockets 2 to 4 call
            // Set_Bulb_2 to Set_Bulb_4.
            if (k > 1)
            {
                Engine.Build.Button("Socket_" + k, content, "s4_memory_socket", 80, 110, (memory, "Set_Bulb_" + k), depth: 3).At(x, 40);
            }

            var bulb = Engine.Build.Widget("Bulb_" + k, content, unlit, depth: 4).At(x, 40);
            if (k > 1)
            {
                // A bulb still to be fitted is hidden but joins m_BulbList all the same, which
                // keeps the list in step with the button numbers.
                bulb.Inactive();
            }

            memory.m_BulbList.Add(bulb.Get<WidgetSprite>());

            var button = Engine.Build.Button("BulbButton_" + k, content, "s4_memory_button", 110, 70, (memory, "Click_PuzzleButton_" + k), depth: 3)
                .At(x, -80).OnPress(memory, "Press_PuzzleButton_" + k).OnRelease(memory, "Release_PuzzleButton_" + k).Object;
            button.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(k);
            memory.m_ButtonColliderList.Add(button.GetComponent<Collider2D>()!);
        }

        var asked = new Sprite("s4_light_asked", 60, 60);
        var wrong = new Sprite("s4_light_wrong", 60, 60);
        var right = new Sprite("s4_light_right", 60, 60);
        // Asked is index 0, wrong 1 and right 2; the lights below start hidden with the asked
        // picture.
        memory.m_LightSpriteList.AddRange([asked, wrong, right]);
        // The lights stand 110 apart from -275, so a sixth one falls at 275. The row is centred
        // only with six, and another value of Lights needs another start.
        for (var i = 0; i < S4_Popup_3.Lights; i++)
        {
            var light = Engine.Build.Widget("Light_" + (i + 1), content, asked, depth: 4).At(-275 + (i * 110), 170).Inactive();
            light.Get<WidgetSprite>().CaptionSource = Marks.Of(i + 1);
            memory.m_LightList.Add(light.Get<WidgetSprite>());
        }

        var ready = new Sprite("s4_start_ready", 120, 80);
        var running = new Sprite("s4_start_running", 120, 80);
        // Running goes in first, as index 0, and ready second, the reverse of the two
        // declarations.
        memory.m_On_ButtonSpriteList.AddRange([running, ready]);
        var start = Engine.Build.Button("StartButton", content, running.Name, 120, 80, (memory, nameof(S4_Popup_3.Push_On_Button)), depth: 3).At(320, -80).Object;
        // The button begins with the running picture and takes no taps until its collider is
        // enabled; its "Start" caption is tied to the ready picture.
        start.GetComponent<Collider2D>()!.Enabled = false;
        PictureCaptions.On(start, (ready, CaptionText.Shared("Start")));
        memory.m_On_Button = start.GetComponent<WidgetSprite>();
        Engine.Build.Button("StartOff", content, "s4_start_off", 120, 50, (memory, nameof(S4_Popup_3.Push_Off_Button)), depth: 3).At(320, -165);

        var drawer = Engine.Build.Widget("Drawer", content, "s4_bench_drawer_open", 280, 100, depth: 3).At(0, -170).Inactive().Object;
        memory.m_Successs_Drawer = drawer;
        // As a child of the drawer, the screwdriver is placed relative to it and stays out of
        // sight until the drawer is active.
        PopupObjects.Item(drawer, "s4_driver_3", 0, 22, depth: 4);

        // The lead hangs in the dark gap between the bench's end and the wall, out of a hand's reach.
        PopupObjects.Item(content, "s4_wire_4", -360, -150, depth: 3);

        // Depth 8 lays the gas over the other widgets of this popup, which go no higher than 4.
        var gas = Engine.Build.Widget("PoisonGas", content, "s4_poison_gas", 840, 440, depth: 8).Inactive().Object;
        memory.m_PoisonGas = gas.AddComponent(new SkeletonAnimation(Stage04Content.GasSkeleton));
    }

    /// <summary>
    /// Stacks the cabinet from the back: inner board 3, switches 4, inner cover 5, front cover 6,
    /// padlock 7. What lies under the front cover starts inactive, except the back plate.
    /// </summary>
    private static void Switchboard(SceneObject list)
    {
        var parts = PopupKit.Create<S4_Popup_5>("Room2_Popup_3", list);
        var board = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("SwitchboardBack", content, "s4_switchboard_back", 560, 440, depth: 2);

        // The swung-back front and the wire are children of this board, so activating it shows
        // both at once.
        var inner = Engine.Build.Widget("InnerBoard", content, "s4_switchboard_inner", 540, 420, depth: 3).Inactive().Object;
        board.m_Cover_2 = inner;
        // The front cover, opened, stands swung back on its left hinges beside the cabinet.
        Engine.Build.Widget("FrontOpen", inner, "s4_switchboard_front_open", 70, 420, depth: 4).At(-302, 0);
        PopupObjects.Item(inner, "s4_wire_3", -170, 0, depth: 4, reportsFirst: (board, nameof(S4_Popup_5.Get_Wire)));

        // Both switch pictures share one spot, and each calls the method for the opposite state:
        // tapping Switch_On calls Set_Switch_Off.
        var on = Engine.Build.Button("Switch_On", content, "s4_switch_on", 120, 200, (board, nameof(S4_Popup_5.Set_Switch_Off)), depth: 4).At(120, 0).Inactive().Object;
        on.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Shared("On");
        board.m_Switch_On = on;
        var off = Engine.Build.Button("Switch_Off", content, "s4_switch_off", 120, 200, (board, nameof(S4_Popup_5.Set_Switch_On)), depth: 4).At(120, 0).Inactive().Object;
        off.GetComponent<WidgetSprite>()!.CaptionSource = CaptionText.Shared("Off");
        board.m_Switch_Off = off;

        var innerCover = Engine.Build.Button("InnerCover", content, "s4_switchboard_cover_close", 220, 220, (board, nameof(S4_Popup_5.Open_Cover_3)), depth: 5)
            .At(120, 0).Inactive().Object;
        // Off for the same reason as in Screwed: two screws still hold this cover.
        innerCover.GetComponent<Collider2D>()!.Enabled = false;
        board.m_Cover_3 = innerCover.GetComponent<Collider2D>();
        for (var i = 1; i <= 2; i++)
        {
            // The screws are children of the cover, so 80 and -80 are measured from it and they
            // disappear with it.
            board.m_ScrewList.Add(Engine.Build.Button("CoverScrew_" + i, innerCover, "s4_screw", 40, 40, (board, "UnLock_Screw_" + i), depth: 6)
                .At(0, i == 1 ? 80 : -80).Object);
        }

        var cover = Engine.Build.Button("Cover_1", content, "s4_switchboard_front", 540, 420, (board, nameof(S4_Popup_5.Open_Cover_1)), depth: 6).Object;
        board.m_Cover_1 = cover.GetComponent<WidgetSprite>();

        // The name is the key of the reaction row that wants the axe in hand.
        var padlock = PopupObjects.Place<Obj_ActiveChild>(content, "s3_2_switch_p_lock_1", 200, 0, "s4_padlock", 100, 120, depth: 7,
            (board, nameof(S4_Popup_5.Broken_Lock)));
        padlock.b_canEnableSprite = true;
        padlock.b_activeChild = true;
        // It has to be the padlock's child, since b_activeChild shows a child in place of the
        // padlock's own picture.
        board.m_LockBrokenObj = Engine.Build.Widget("LockBroken", padlock.Object, "s4_padlock_broken", 100, 120, depth: 7).Inactive().Object;
    }
}
