/*
 * Builds the five close-up popups of stage 9 and ties each to the room object that opens it. The
 * list pairs an object name from Stage09Rooms with a private builder, which creates the popup
 * under the list object, fills its content with widgets and hands the popup component the
 * references it needs. The puzzle rules stay in the popup classes; here only the starting state is
 * laid out. Some handlers are bound by names put together from text and a number, so renaming such
 * a method breaks its button without a compile error.
 */
using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S09;

/// <summary>
/// "Prefab/S9_List": the sliding tiles of the hall cabinet, the gas valve under the kitchen floor, the push blocks, the
/// world map's compass and the pin lock of the back room, in the order of the rooms' popup objects.
/// </summary>
public static class Stage09Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S9_List")
        .Pair(Stage09Rooms.Tiles, SlidingTiles)
        .Pair(Stage09Rooms.Valve, GasValve)
        .Pair(Stage09Rooms.Blocks, PushBlocks)
        .Pair(Stage09Rooms.Map, Compass)
        .Pair(Stage09Rooms.PinLock, PinLock);

    /// <summary>The plate over the tiles: the order they go in.</summary>
    public const string TileOrderCaption = "1 2 3 / 4 5 6 / 7 8";

    /// <summary>A block's caption beside its number: pulled out or pushed in, as the drawing beside the torch marks them.</summary>
    public const string OutMark = "□";

    /// <summary>
    /// Stage09Rooms.BlocksCaption is put together from these same two marks, so the drawing in the
    /// room and the block buttons change together.
    /// </summary>
    public const string InMark = "■";

    /// <summary>
    /// Three tiles of 96 take 288 of the board's 320, leaving 32 for gaps. The spacing itself comes
    /// from S9_Popup_1_Puzzle.CellPosition, so a new size must be checked against it.
    /// </summary>
    private const float TileSize = 96;
    private const float BlockSize = 100;
    /// <summary>
    /// Measured from centre to centre: blocks of 100 at steps of 120 leave gaps of 20.
    /// </summary>
    private const float BlockStep = 120;

    /// <summary>
    /// The result goes into object names and handler names, so it must not depend on the player's
    /// culture.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void SlidingTiles(SceneObject list)
    {
        var parts = PopupKit.Create<S9_Popup_1_Puzzle>("Room1_Popup_1", list);
        var tiles = parts.Popup;
        var content = parts.Content;
        parts.Object.Tag = RightTop_Menu.PuzzlePopupTag;

        var board = Engine.Build.Widget("Board", content, "s9_tile_board", 320, 320, depth: 2).At(-120, -20).Object;
        Engine.Build.Widget("OrderPlate", content, "s9_tile_order_plate", 300, 50, depth: 2).At(-120, 185).Get<WidgetSprite>().CaptionSource = new Marks(TileOrderCaption);
        for (var tile = 0; tile < S9_Popup_1_Puzzle.Tiles; tile++)
        {
            // StartCells gives the cell where this tile begins, so the loop runs in tile order,
            // not board order. That keeps index 0 of m_Block_List as tile 1 wherever it lies.
            var cell = S9_Popup_1_Puzzle.StartCells[tile];
            var at = S9_Popup_1_Puzzle.CellPosition(cell);
            // Names and handlers count from one: index 0 becomes Block_1 and calls Touch_Block_1.
            var button = Engine.Build.Button("Block_" + Number(tile + 1), board, "s9_tile", TileSize, TileSize, (tiles, "Touch_Block_" + Number(tile + 1)), depth: 3)
                .At(at.X, at.Y).Object;
            button.GetComponent<WidgetSprite>()!.CaptionSource = Marks.Of(tile + 1);
            tiles.m_Block_List.Add(button.Transform);
        }

        Engine.Build.Widget("LampDark", content, "s9_lamp_dark", 60, 60, depth: 2).At(200, 150);
        // Lies exactly over the dark lamp, one depth higher, so activating it is enough to cover
        // the dark one.
        tiles.m_GreenLed = Engine.Build.Widget("GreenLed", content, "s9_lamp_green", 60, 60, depth: 3).At(200, 150).Inactive().Get<WidgetSprite>();

        Engine.Build.Widget("DrawerClosed", content, "s9_cabinet_drawer_front", 300, 120, depth: 2).At(250, -80);
        var drawer = Engine.Build.Widget("Drawer", content, "s9_cabinet_drawer_inside", 300, 120, depth: 3).At(250, -80).Inactive().Object;
        tiles.m_SuccessDrawer = drawer;
        // The key is a child of the inside drawer, which starts inactive, so it appears only once
        // the drawer is opened.
        PopupObjects.Item(drawer, "s9_key1", 0, 0, depth: 4, reportsFirst: (tiles, nameof(S9_Popup_1_Puzzle.Get_Item)));

        // The runner sits on the popup's own object because the green lamp starts inactive.
        tiles.m_LampRunner = parts.Object.AddComponent<PulseRunner>();
    }

    private static void GasValve(SceneObject list)
    {
        var parts = PopupKit.Create<S9_Popup_2>("Room2_Popup_1", list);
        var valve = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("GasLine", content, "s9_gas_line", 760, 120, depth: 2).At(0, 60);
        // The gap's dashed outline and bare pipe ends show what is missing; the fitted pipe covers them.
        Engine.Build.Button("PipeGap", content, "s9_gas_line_gap", 200, 120, (valve, nameof(S9_Popup_2.Set_UsePipe)), depth: 3).At(-180, 60);
        valve.m_Pipe = Engine.Build.Widget("Pipe", content, "s9_gas_line_pipe", 200, 120, depth: 4).At(-180, 60).Inactive().Object;
        // The handle is live from the start, pipe or no pipe, so the order of the two steps rests
        // with Use_Handle.
        valve.m_Handle = Engine.Build.Button("Handle", content, "s9_valve_handle", 220, 80, (valve, nameof(S9_Popup_2.Use_Handle)), depth: 4).At(180, -80).Object.Transform;
    }

    private static void PushBlocks(SceneObject list)
    {
        var parts = PopupKit.Create<S9_Popup_4>("Room3_Popup_1", list);
        var blocks = parts.Popup;
        var content = parts.Content;
        // One pair of sprites serves all the blocks. The captions below are paired with these same
        // two objects, so both must exist before the loop.
        blocks.m_BlockPop = new Sprite("s9_block_out", (int)BlockSize, (int)BlockSize);
        blocks.m_BlockPush = new Sprite("s9_block_in", (int)BlockSize, (int)BlockSize);
        Engine.Build.Widget("BlockWall", content, "s9_block_wall_close_up", 720, 320, depth: 2).At(0, -40);
        for (var block = 0; block < S9_Popup_4.Blocks; block++)
        {
            // Five blocks to a row, using the remainder for the column and whole division for the
            // row. Index 7 gives x = -240 + 2 * 120 = 0 and y = 20 - 120 = -100: block 8, in the
            // middle of the second row.
            var x = -2 * BlockStep + (block % 5 * BlockStep);
            var y = 20 - (block / 5 * BlockStep);
            var button = Engine.Build.Widget("StoneBlock_" + Number(block + 1), content, blocks.m_BlockPop, depth: 3).At(x, y)
                .Button((blocks, "Block_" + Number(block + 1))).Object;
            PictureCaptions.On(button, (blocks.m_BlockPop, new Marks(Number(block + 1) + " " + OutMark)), (blocks.m_BlockPush, new Marks(Number(block + 1) + " " + InMark)));
            blocks.m_BlockSpriteList.Add(button.GetComponent<WidgetSprite>()!);
        }

        var keyBlock = Engine.Build.Widget("KeyBlock", content, "s9_key_block", 140, 100, depth: 3).At(0, 180).Object;
        blocks.m_KeyBlock = keyBlock.AddComponent(new SkeletonAnimation(Stage09Content.KeyBlockSkeleton));
        blocks.m_KeyBlock.SetAnimation("ani_p_1_1", true);
        // Pictures are looked up by animation name, so the first name here must match the one set
        // just above.
        SkeletonLooks.On(keyBlock, ("ani_p_1_1", new Sprite("s9_key_block", 140, 100)), (S9_Popup_4.KeyBlockReleased, new Sprite("s9_key_block_out", 140, 100)));
    }

    private static void Compass(SceneObject list)
    {
        var parts = PopupKit.Create<S9_Popup_5>("Room3_Popup_2", list);
        var compass = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("Map", content, "s9_world_map_close_up", 760, 420, depth: 2).At(0, -20);
        var needle = Engine.Build.Widget("Compass", content, "s9_compass", 220, 220, depth: 3).At(0, -10).Object;
        compass.m_Compass = needle.AddComponent(new SkeletonAnimation(Stage09Content.CompassSkeleton));
        compass.m_Compass.SetAnimation("ani_p_2_1", true);
        SkeletonLooks.On(needle, ("ani_p_2_1", new Sprite("s9_compass", 220, 220)), (S9_Popup_5.NeedleSwinging, new Sprite("s9_compass_north", 220, 220)));
        Engine.Build.Button("MagnetSpot", content, "s9_compass_socket", 120, 80, (compass, nameof(S9_Popup_5.Set_Magnet)), depth: 4).At(0, -160);
        // Covers the socket button at the same place, one depth higher, once the popup activates
        // it.
        compass.m_Magnet = Engine.Build.Widget("Magnet", content, "s9_compass_magnet", 120, 80, depth: 5).At(0, -160).Inactive().Object;
    }

    private static void PinLock(SceneObject list)
    {
        var parts = PopupKit.Create<S9_Popup_6>("Room3_Popup_3", list);
        var pinLock = parts.Popup;
        var content = parts.Content;

        // Depths stack the scene from back to front: door 2, hidden key 3, lock body 4, wheels 5,
        // their covers 6, shackle 7.
        pinLock.m_Door = Engine.Build.Widget("CupboardDoor", content, "s9_cupboard_door_close_up", 640, 420, depth: 2).At(0, -20).Object;
        var key = PopupObjects.Item(content, "s9_key2", 0, -40, depth: 3, hidden: true, reportsFirst: (pinLock, nameof(S9_Popup_6.Get_Item)));
        pinLock.m_Key = key.Object;

        var body = Engine.Build.Widget("LockBody", content, "s9_pin_lock_body", 360, 200, depth: 4).At(11.6f, 40).Object;
        // Wheels, covers and shackle are children of this body and move with it; the pin hangs on
        // the content and does not.
        pinLock.m_Lock = body.Transform;
        // Filled before the loop, since each wheel starts on the first picture and takes its
        // captions from this list.
        pinLock.m_NumList.AddRange(DigitPictures.Create("s9_wheel_", 60, 90));
        for (var wheel = 0; wheel < S9_Popup_6.Wheels; wheel++)
        {
            var name = "Wheel_" + Number(wheel + 1);
            // Wheels 60 wide at steps of 70 leave gaps of 10. Index 2 lands at -105 + 140 = 35 and
            // calls Button_3_Press and Button_3_Release.
            var button = Engine.Build.Widget(name, body, pinLock.m_NumList[0], depth: 5).At(-105 + (wheel * 70), 0).Button()
                .OnPress(pinLock, $"Button_{Number(wheel + 1)}_Press").OnRelease(pinLock, $"Button_{Number(wheel + 1)}_Release").Object;
            PictureCaptions.On(button, DigitPictures.Captions(pinLock.m_NumList));
            pinLock.m_NumButtonList.Add(button.GetComponent<WidgetSprite>()!);
            // Added in step with m_NumButtonList, so one index finds a wheel and its pressed
            // cover.
            pinLock.m_NumCoverList.Add(Engine.Build.Widget(name + "_Cover", body, "s9_wheel_pressed", 60, 90, depth: 6).At(-105 + (wheel * 70), 0).Inactive().Object);
        }

        // The shackle alone takes the opening tap, so that it lies over none of the wheels' digits.
        var open = Engine.Build.Button("OpenLock", body, "s9_pin_lock_shackle", 360, 60, (pinLock, nameof(S9_Popup_6.Set_Open)), depth: 7).At(0, 70).Object;
        pinLock.m_OpenCollider = open.GetComponent<Collider2D>();
        // Starts switched off, so a tap on the shackle cannot reach Set_Open until the popup
        // enables the collider it was just given.
        pinLock.m_OpenCollider!.Enabled = false;

        // Starts at the popup's own PinOut position, so the layout and the popup's logic share one
        // value. Press and release go to separate handlers.
        pinLock.m_Pin = Engine.Build.Widget("Pin", content, "s9_lock_pin", 90, 50, depth: 5).At(S9_Popup_6.PinOut.X, S9_Popup_6.PinOut.Y).Button()
            .OnPress(pinLock, nameof(S9_Popup_6.Set_Pin_Press)).OnRelease(pinLock, nameof(S9_Popup_6.Set_Pin_Release)).Object.Transform;
    }
}
