/*
 * Builds stage 5's five close-ups. Each builder creates its popup through PopupKit, hangs widgets
 * under the popup's content and stores in the popup's fields the objects its handlers later show,
 * hide or animate. List pairs each builder with the room object that opens the popup, and the
 * stage descriptor passes on List.Build. Taps are bound by method name, so the popup classes must
 * keep methods that match.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S05;

/// <summary>
/// "Prefab/S5_List": the arrow tiles, the dragon's head and the desk of the hall, the crack in the workshop's wall and
/// the nine buttons in its frame, in the order of the rooms' popup objects.
/// </summary>
public static class Stage05Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S5_List")
        .Pair(Stage05Rooms.TileBoard, Tiles)
        .Pair(Stage05Rooms.Dragon, DragonHead)
        .Pair(Stage05Rooms.Desk, Desk)
        .Pair(Stage05Rooms.Wall, WallCrack)
        .Pair(Stage05Rooms.ButtonPanel, Buttons);

    /// <summary>
    /// Four tiles at this step span 3 × 110 + 100 = 430, which leaves a margin of 15 on each side
    /// of the 460 board.
    /// </summary>
    private const float TileSize = 100;
    private const float TileStep = 110;
    private const float ButtonSize = 100;
    private const float ButtonStep = 110;

    private static void Tiles(SceneObject list)
    {
        // A frame taller than the board, so that the lightning above it strikes clear of the top row's arrows.
        var parts = PopupKit.Create<S5_Popup_1>("Room1_Popup_1", list, height: 560);
        var tiles = parts.Popup;
        var content = parts.Content;
        // Only this popup gets the tag; its class is also the only one of the five built on
        // PuzzleSkipPopup.
        parts.Object.Tag = RightTop_Menu.PuzzlePopupTag;

        // Starts inactive with the gem as its child, so SolutionCheck reveals both by activating
        // this one object.
        var compartment = Engine.Build.Widget("Compartment", content, "s5_tiles_compartment", 300, 300, depth: 2).Inactive().Object;
        tiles.m_Cover_2 = compartment;
        PopupObjects.Item(compartment, "s5_gem", 0, 0, depth: 3, reportsFirst: (tiles, nameof(S5_Popup_1.Get_Gem)));
        tiles.m_Cover_1 = Engine.Build.Widget("Board", content, "s5_tiles_board", 460, 460, depth: 4).Object.GetComponent<WidgetSprite>();

        for (var tile = 1; tile <= S5_Popup_1.Size * S5_Popup_1.Size; tile++)
        {
            // Tiles count along the rows from the top left, as in S5_Popup_1.TileAt, centred on 0:
            // tile 7 is column 2, row 1, so x = -165 + 220 = 55 and y = 165 - 110 = 55.
            var x = -1.5f * TileStep + ((tile - 1) % S5_Popup_1.Size * TileStep);
            var y = 1.5f * TileStep - ((tile - 1) / S5_Popup_1.Size * TileStep);
            // The handler's name is put together from the number, so the compiler won't notice if
            // a Button_ method is renamed.
            var button = Engine.Build.Button("Tile_" + tile, content, "s5_tile", TileSize, TileSize, (tiles, "Button_" + tile), depth: 5).At(x, y).Object;
            button.GetComponent<WidgetSprite>()!.CaptionSource = new Marks(S5_Popup_1.Arrows[tile - 1].Caption);
            // Visit hides tile k through entry k − 1, so tiles must be added in counting order.
            tiles.m_ButtonList.Add(button);
        }

        var lightning = Engine.Build.Widget("Lightning", content, "s5_lightning", 360, 90, depth: 6).At(0, 222).Object;
        tiles.m_Skeletal_Lightning = lightning.AddComponent(new SkeletonAnimation(Stage05Content.LightningSkeleton));
        tiles.m_Skeletal_Lightning.SetAnimation(S5_Popup_1.LightningIdle, true);
    }

    private static void DragonHead(SceneObject list)
    {
        var parts = PopupKit.Create<S5_Popup_2>("Room1_Popup_2", list);
        var dragon = parts.Popup;
        var content = parts.Content;
        var head = Engine.Build.Widget("DragonHead", content, "s5_dragon", 520, 420, depth: 2).Object;
        dragon.m_Skeletal_Dragon = head.AddComponent(new SkeletonAnimation(Stage05Content.DragonSkeleton));
        dragon.m_Skeletal_Dragon.SetAnimation(S5_Popup_2.DragonIdle, true);

        var socket = Engine.Build.Button("Socket", content, "s5_eye_socket", 90, 90, (dragon, nameof(S5_Popup_2.Set_Gem)), depth: 4).At(-70, 110).Object;
        // The field called DragonHead holds the eye socket's skeleton; the head itself is in
        // m_Skeletal_Dragon. Set_Gem animates the first, the handle and the bite the second.
        dragon.m_Skeletal_DragonHead = socket.AddComponent(new SkeletonAnimation(Stage05Content.SocketSkeleton));
        dragon.m_Skeletal_DragonHead.SetAnimation(S5_Popup_2.SocketEmpty, true);
        Engine.Build.Button("Handle", content, "s5_dragon_handle", 140, 90, (dragon, nameof(S5_Popup_2.Set_Handle)), depth: 4).At(0, -130);
    }

    private static void Desk(SceneObject list)
    {
        var parts = PopupKit.Create<S5_Popup_3>("Room1_Popup_3", list);
        var desk = parts.Popup;
        var content = parts.Content;
        var top = Engine.Build.Button("DeskTop", content, "s5_desk_top", 820, 380, (desk, nameof(S5_Popup_3.Use_Glasses)), depth: 2).Object;
        // Use_Glasses disables this collider once the glasses are on, so the desk top takes no
        // more taps.
        desk.m_Collider = top.GetComponent<Collider2D>();

        var glasses = Engine.Build.Widget("Glasses", content, "s5_glasses_view", 700, 300, depth: 3).Inactive().Object;
        desk.m_Skeletal_Glasses = glasses.AddComponent(new SkeletonAnimation(Stage05Content.GlassesSkeleton));
        // The knife is a child of the inactive glasses view, so it appears only when Use_Glasses
        // activates that view.
        PopupObjects.Item(glasses, "s5_knife", 120, -40, depth: 4, reportsFirst: (desk, nameof(S5_Popup_3.Get_Knife)));
    }

    private static void WallCrack(SceneObject list)
    {
        var parts = PopupKit.Create<S5_Popup_4>("Room2_Popup_1", list);
        var wall = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("Crack", content, "s5_crack", 700, 420, depth: 2);
        // Hangs under the content rather than the fuse, so it stays when the fuse object is
        // switched off after the blast.
        var key = PopupObjects.Item(content, "s5_key1", 0, -120, depth: 3, hidden: true, reportsFirst: (wall, nameof(S5_Popup_4.Get_Key)));
        wall.m_Key = key.Object;

        var fuse = Engine.Build.Button("Fuse", content, "s5_fuse", 300, 260, (wall, nameof(S5_Popup_4.Set_Lighter)), depth: 4).At(0, 40).Object;
        wall.m_Skeletal_PopupLighter = fuse.AddComponent(new SkeletonAnimation(Stage05Content.LighterSkeleton));
        // The playing animation is the popup's state: Set_Lighter and Set_Gimic decide by its
        // name, and FuseIdle matches none of their cases until the lighter is set.
        wall.m_Skeletal_PopupLighter.SetAnimation(S5_Popup_4.FuseIdle, true);
    }

    private static void Buttons(SceneObject list)
    {
        var parts = PopupKit.Create<S5_Popup_5>("Room2_Popup_2", list);
        var panel = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("Panel", content, "s5_button_board", 380, 380, depth: 2).At(-90, 0);
        for (var b = 1; b <= 9; b++)
        {
            // The grid is centred on the board at x = -90: button 6 is column 2, row 1, so x =
            // -200 + 220 = 20 and y = 110 - 110 = 0.
            var x = -90 - ButtonStep + ((b - 1) % 3 * ButtonStep);
            var y = ButtonStep - ((b - 1) / 3 * ButtonStep);
            var button = Engine.Build.Button("Button_" + b, content, "s5_round_button", ButtonSize, ButtonSize, (panel, "Button_" + b), depth: 3).At(x, y).Object;
            button.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(b);
            panel.m_ButtonList.Add(button);
        }

        panel.m_Cover_1 = Engine.Build.Widget("PanelCover", content, "s5_panel_door", 200, 200, depth: 3).At(300, 0).Object;
        // Shares the door's place and depth; solving hides the door and activates this, which
        // brings up the key inside it.
        var open = Engine.Build.Widget("PanelOpen", content, "s5_panel_compartment", 200, 200, depth: 3).At(300, 0).Inactive().Object;
        panel.m_Cover_2 = open;
        PopupObjects.Item(open, "s5_key2", 0, 0, depth: 4, reportsFirst: (panel, nameof(S5_Popup_5.Get_Key)));

        var spikes = Engine.Build.Widget("Spikes", content, "s5_spikes", 600, 160, depth: 6).At(0, -170).Inactive().Object;
        // No animation is set here: Select_Damage activates the spikes and starts the strike, and
        // DamageEnd clears it and hides them again.
        panel.m_Skeletal_Spike = spikes.AddComponent(new SkeletonAnimation(Stage05Content.SpikeSkeleton));
    }
}
