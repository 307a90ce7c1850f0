/*
 * Builds the stage's two rooms under one root and gives each object its place, pictures and
 * affected objects. What a tap does is not decided here: Stage01Reactions finds its rows by the
 * object names given here and reaches other objects through the index constants, such as
 * Frame.Cut, passed to Affecting. An affected object is therefore built before the object that
 * affects it. Objects that open a close-up go through Stage01Popups.List, which needs the stage
 * component made in Build.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S01;

/// <summary>
/// "Prefab/Stage_1": the living room with its TV, drawers, rug, wardrobe, painting, window and front door, and the
/// bathroom with its toilet, mat, locked drawer, sink and bathtub. The popup objects take their places in the stage's
/// popup order from <see cref="Stage01Popups.List"/>.
/// </summary>
public static class Stage01Rooms
{
    /// <summary>
    /// These four names link three places: the opener built here, the close-up paired with it in
    /// Stage01Popups.List and, for the wardrobe and the painting, the success rows in
    /// Stage01Reactions.
    /// </summary>
    public const string Window = "window_1";
    public const string WardrobeDoor = "wardrobe_door_1";
    public const string Painting = "frame_1";
    public const string Sink = "sink_1";

    /// <summary>The wardrobe's affected objects.</summary>
    public static class Wardrobe
    {
        /// <summary>The wardrobe's lock as the room shows it.</summary>
        public const int Lock = 0;
    }

    /// <summary>The painting's affected objects.</summary>
    public static class Frame
    {
        /// <summary>
        /// The painting's picture lock drives these in steps: success 0 shows Cut, success 1 hides
        /// Cut and shows Open and Key, and success 2 hides Key.
        /// </summary>
        public const int Cut = 0;
        public const int Open = 1;
        public const int Key = 2;
    }

    /// <summary>The bathroom drawer's affected objects.</summary>
    public static class BathDrawer
    {
        /// <summary>The small key in the drawer's lock: its picture shows once the key is turned.</summary>
        public const int KeyIn = 0;
    }

    /// <summary>A door's key, turned in its lock once the door is unlocked, until the door opens: its affected object.</summary>
    public const int KeyInLock = 0;

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_1").Add<InGame_Stage>(out var stage).Object;
        LivingRoom(root, stage);
        Bathroom(root, stage);
        return root;
    }

    /// <summary>
    /// The openers are not called in popup order: the window comes last here but first in
    /// Stage01Popups.List, and the list decides.
    /// </summary>
    private static void LivingRoom(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s1_room1_back", Stage01Content.Number, 1);

        var screenOn = Picture("s1_tv_on", 320, 220);
        var tv = ObjKit.Container(room, "Tv_Off", -4.7f, 1.5f, Picture("s1_tv_off", 320, 220), screenOn);
        // The lit screen is the clue to the wardrobe. Its caption is made from the number lock's
        // own constant, so clue and solution stay the same when the number changes.
        PictureCaptions.On(tv.Object, (screenOn, new Marks(S1_PuzzlePopup_1.m_Solution)));
        ObjKit.Container(room, "tvdrawer_1", -4.7f, -1.5f, Picture("s1_tvdrawer_closed", 320, 100), Picture("s1_tvdrawer_open", 320, 140),
            ObjKit.Item(room, "s1_remocon_1", -4.7f, -1.7f, Picture("s1_remocon_1", 200, 100), hidden: true));
        ObjKit.Container(room, "drawer1_1", -1.5f, -1.5f, Picture("s1_drawer1_closed", 240, 90), Picture("s1_drawer1_open", 240, 130),
            ObjKit.Item(room, "s1_pouch", -1.5f, -1.7f, Picture("s1_pouch", 70, 60), hidden: true));
        ObjKit.Container(room, "drawer2_1", -1.5f, -2.6f, Picture("s1_drawer2_closed", 240, 90), Picture("s1_drawer2_open", 240, 130),
            ObjKit.Item(room, "s1_pendant2", -1.5f, -2.8f, Picture("s1_pendant2", 100, 100), hidden: true));
        ObjKit.Container(room, "mat1_1", 1.5f, -4, Picture("s1_rug", 500, 120), Picture("s1_rug_folded", 500, 120),
            ObjKit.Item(room, "s1_pendant1", 3, -4, Picture("s1_pendant1", 100, 100), hidden: true));

        var keyLock = Engine.Build.Object("wardrobe_lock", room).At(4.5f, 0.5f).Sprite(Picture("s1_wardrobe_lock", 60, 80), ObjKit.ObjectOrder + 1)
            .Add<S1_KeyLock>(out var lockPicture).Object;
        // Success 1 of the wardrobe sends Set_PendantCoverImage to this component, which is given
        // the renderer and the picture with the pendants for it.
        lockPicture.m_SpriteRenderer = keyLock.GetComponent<SpriteRenderer>();
        lockPicture.m_PendantCover = Picture("s1_wardrobe_lock_pendants", 60, 80);
        Stage01Popups.List.Opener(stage, room, WardrobeDoor, 4.5f, 0.5f, Picture("s1_wardrobe_closed", 400, 700), Picture("s1_wardrobe_open", 400, 700))
            .Affecting((Wardrobe.Lock, keyLock));

        // The three states of the painting start inactive and lie over it, with the key one sprite
        // order above the other two so that it shows on the open door.
        var cut = Engine.Build.Object("frame_cut", room).At(-1.5f, 2.5f).Sprite(Picture("s1_painting_cut", 260, 200), ObjKit.ObjectOrder + 1).Inactive().Object;
        var open = Engine.Build.Object("frame_open", room).At(-1.5f, 2.5f).Sprite(Picture("s1_painting_open", 260, 200), ObjKit.ObjectOrder + 1).Inactive().Object;
        var key = Engine.Build.Object("frame_key", room).At(-0.54f, 2.02f).Sprite(Picture("s1_painting_key", 40, 40), ObjKit.ObjectOrder + 2).Inactive().Object;
        Stage01Popups.List.Opener(stage, room, Painting, -1.5f, 2.5f, Picture("s1_painting", 260, 200))
            .Affecting((Frame.Cut, cut), (Frame.Open, open), (Frame.Key, key));

        // Neither the window nor the sink has a success row, so they get no affected objects.
        Stage01Popups.List.Opener(stage, room, Window, 1.5f, 3, Picture("s1_window", 180, 180));

        // The front door takes "s1_key3" and ends the stage's path, so it names no room to go to.
        // Its key picture stays inactive until the unlock row shows it, and the opening row hides
        // it again.
        ObjKit.Door(room, "Door_Clear", -8, 0, Picture("s1_front_door", 300, 600), Picture("s1_front_door_open", 300, 600), Obj_Door.Direction.Clear)
            .Affecting((KeyInLock, Engine.Build.Object("front_door_key", room).At(-7f, -0.45f).Sprite(Picture("s1_key3", 60, 60), ObjKit.ObjectOrder + 1).Inactive().Object));
        // Door_Room1 is named for the room it stands in: it leads to room 2, and Door_Room2 leads
        // back to room 1.
        ObjKit.Door(room, "Door_Room1", 8, 0, Picture("s1_bathroom_door", 300, 600), Picture("s1_bathroom_door_open", 300, 600), Obj_Door.Direction.Next, room: 2)
            .Affecting((KeyInLock, Engine.Build.Object("bathroom_door_key", room).At(6.98f, -0.55f).Sprite(Picture("s1_key1", 60, 60), ObjKit.ObjectOrder + 1).Inactive().Object));
    }

    private static void Bathroom(SceneObject root, InGame_Stage stage)
    {
        // The whole room is shifted by RoomX(2), so the positions below are relative to the
        // bathroom's own centre, as in the living room.
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s1_room2_back", Stage01Content.Number, 2);

        ObjKit.Container(room, "toilet_1", -4.5f, -2, Picture("s1_toilet_closed", 260, 360), Picture("s1_toilet_open", 260, 360),
            ObjKit.Item(room, "s1_spanner_2", -4.5f, -0.8f, Picture("s1_spanner_2", 90, 40), hidden: true));
        ObjKit.Container(room, "mat2_1", 0, -4, Picture("s1_bathmat", 400, 100), Picture("s1_bathmat_turned", 400, 100),
            ObjKit.Item(room, "s1_powder", 1.2f, -4, Picture("s1_powder", 50, 60), hidden: true));

        var drawerLock = Engine.Build.Object("Room2_drawer_lock", room).At(3.5f, -2.3f).Sprite(Picture("s1_bath_drawer_key_in", 40, 40), ObjKit.ObjectOrder + 2).Object;
        // Only the renderer is switched off and the object stays active, because the drawer's row
        // tests and sets the picture with IsPictureOff and PictureOn instead of Show and Hide.
        // While the picture is off, a tap without "s1_key2" only rattles the lock.
        drawerLock.GetComponent<SpriteRenderer>()!.Enabled = false;
        ObjKit.Container(room, "Room2_drawer_1", 3.5f, -2.5f, Picture("s1_bath_drawer_closed", 260, 90), Picture("s1_bath_drawer_open", 260, 130),
            ObjKit.Item(room, "s1_razor", 3.5f, -2.7f, Picture("s1_razor", 60, 30), hidden: true)).Affecting((BathDrawer.KeyIn, drawerLock));

        Stage01Popups.List.Opener(stage, room, Sink, 3.5f, 0.8f, Picture("s1_sink", 300, 260));
        // Nothing here holds a reference to the glint; taking "s1_key2" in the sink's close-up
        // hides it by this name.
        Engine.Build.Object("faucet_key2", room).At(4, 1.5f).Sprite(Picture("s1_faucet_glint", 30, 30), ObjKit.ObjectOrder + 1);

        // The item looks like running water, but what is taken is the filled can: its row needs
        // "s1_sprinkling_1" in hand and consumes it.
        ObjKit.Item(room, "s1_sprinkling_2", 7, -1.4f, Picture("s1_bathtub_tap_water", 80, 120));
        Engine.Build.Object("bathtub", room).At(7, -3).Sprite(Picture("s1_bathtub", 500, 200), ObjKit.ObjectOrder);

        // This door has no row of its own and falls under OtherDoors, so it asks for no key.
        ObjKit.Door(room, "Door_Room2", -8, 0, Picture("s1_bathroom_door_inside", 300, 600), Picture("s1_bathroom_door_inside_open", 300, 600), Obj_Door.Direction.Prev, room: 1);
    }
}
