using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S11;

/// <summary>
/// "Prefab/Stage_11": the kitchen (room 1) with the fridge, the stove with its oven and cupboards, the mixing bowl on
/// the counter, the first bowl on the shelf and the cat by the barn door; and the barn (room 2) with the hay pile, the
/// second bowl, the stuck cabinet, the drawer, the counter with the two safes, the calendar and the exit with its keypad.
/// The popup objects take their places in the stage's popup order from <see cref="Stage11Popups.List"/>.
/// </summary>
public static class Stage11Rooms
{
    public const string HayPile = "Popup_Hey";
    public const string FirstBowl = "Skeletal_Bowl_1";
    public const string SecondBowl = "Skeletal_Bowl_2";
    public const string MixingBowl = "Popup_bowl";
    public const string Pan = "Popup_bowl_2_1";
    public const string StuckCabinet = "Room2_cabinet_1";
    public const string Counter = "Popup_Counter";
    public const string Keypad = "Popup_Clear";
    public const string Exit = "Door_Room2_Clear";
    public const string Oven = "oven_1_1";
    public const string Cat = "S11_CatFish";

    /// <summary>Where the fish the cat refuses are laid, and the key's place on its collar.</summary>
    public const string CatFloor = "Cat_Floor";

    /// <summary>The year on the barn's calendar: the keypad's code.</summary>
    public const string CalendarCaption = S11_Popup_9.m_Solution;

    /// <summary>The note in the bottom cupboard: the cat's meal must be boned.</summary>
    public static readonly CaptionText NoteCaption = CaptionText.Stage(11, "NoBonesNote");

    /// <summary>The hay pile's affected objects.</summary>
    public static class HayObjects
    {
        public const int TopHay = 0;
        public const int Egg = 1;
        public const int BottomHay = 2;
        public const int Panel = 3;
        public const int SecretKey = 4;
    }

    /// <summary>The mixing bowl's affected objects.</summary>
    public static class MixingBowlObjects
    {
        public const int Egg = 0;
        public const int Whisked = 1;
        public const int Dipped = 2;
        public const int Batter = 3;
    }

    /// <summary>The pan's affected objects.</summary>
    public static class PanObjects
    {
        public const int Fish = 0;
    }

    /// <summary>The counter's affected objects: the safes as the room shows them open.</summary>
    public static class CounterObjects
    {
        public const int FirstOpen = 0;
        public const int SecondOpen = 1;
    }

    /// <summary>The keypad's affected objects.</summary>
    public static class KeypadObjects
    {
        public const int Screws = 0;
        public const int Cover = 1;
        public const int Door = 2;
    }

    /// <summary>The oven's affected object: the pan behind its glass, which takes taps while the oven is open.</summary>
    public static class OvenObjects
    {
        public const int Pan = 0;
    }

    private const float PanY = -2.8f;

    /// <summary>The right wall's doors stand this far down, their tops clear of the right-hand buttons when the room pans left.</summary>
    private const float RightDoorY = -0.7f;

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_11").Add<InGame_Stage>(out var stage).Object;
        Kitchen(root, stage);
        Barn(root, stage);
        return root;
    }

    private static SceneObject Overlay(SceneObject room, string name, float x, float y, Sprite picture, int above = 1, bool shown = false)
    {
        var built = Engine.Build.Object(name, room).At(x, y).Sprite(picture, ObjKit.ObjectOrder + above);
        return shown ? built.Object : built.Inactive().Object;
    }

    private static void Kitchen(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s11_room1_back", Stage11Content.Number, 1);

        ObjKit.Container(room, "fridge_1_1", -8, 1.6f, Picture("s11_fridge_top", 300, 280), Picture("s11_fridge_top_open", 300, 280),
            ObjKit.Item(room, "s1_fish_1", -8, 1.6f, Picture("s1_fish_1", 120, 60), hidden: true));
        ObjKit.Container(room, "fridge_2_1", -8, -2.6f, Picture("s11_fridge_bottom", 300, 420), Picture("s11_fridge_bottom_open", 300, 420));

        var oven = ObjKit.Container(room, Oven, -3, -2.2f, Picture("s11_oven", 340, 240), Picture("s11_oven_open", 340, 240));
        // The pan stands low on the oven's rack, so that the open oven keeps its middle free for the tap that shuts it.
        var pan = Stage11Popups.List.Opener(stage, room, Pan, -3, PanY, Picture("s11_oven_pan", 180, 70));
        pan.GetComponent<BoxCollider2D>()!.Enabled = false;
        oven.Affecting((OvenObjects.Pan, pan.Object));
        // The pan's fish shows through the oven glass.
        pan.Affecting((PanObjects.Fish, Overlay(room, "Popup_bowl_2_1_fish", -3, PanY + 0.1f, Picture("s11_oven_pan_fish", 120, 40), above: 2)));
        ObjKit.Container(room, "oven_2_1", -4.6f, -4.9f, Picture("s11_cupboard_left", 170, 140), Picture("s11_cupboard_left_open", 170, 140),
            ObjKit.Item(room, "s1_whisk", -4.6f, -4.9f, Picture("s1_whisk", 60, 110), hidden: true));
        var noteOpen = Picture("s11_cupboard_right_open", 230, 160);
        var cupboard = ObjKit.Container(room, "oven_3_1", -1.4f, -4.9f, Picture("s11_cupboard_right", 170, 140), noteOpen);
        PictureCaptions.On(cupboard.Object, (noteOpen, NoteCaption));

        var egg = Overlay(room, "Popup_bowl_egg", 1.5f, -0.9f, Picture("s11_counter_bowl_egg", 140, 50), above: 2);
        var whisked = Overlay(room, "Popup_bowl_whisked", 1.5f, -0.9f, Picture("s11_counter_bowl_whisked", 140, 50), above: 2);
        var dipped = Overlay(room, "Popup_bowl_dipped", 1.5f, -0.9f, Picture("s11_counter_bowl_fish", 140, 50), above: 2);
        var batter = Overlay(room, "Popup_bowl_batter", 1.5f, -0.9f, Picture("s11_counter_bowl_batter", 140, 50), above: 2);
        Engine.Build.Object("counter", room).At(1.5f, -3).Sprite(Picture("s11_counter", 400, 300), ObjKit.ObjectOrder);
        Stage11Popups.List.Opener(stage, room, MixingBowl, 1.5f, -1, Picture("s11_counter_bowl", 200, 100)).Affecting(
            (MixingBowlObjects.Egg, egg), (MixingBowlObjects.Whisked, whisked), (MixingBowlObjects.Dipped, dipped), (MixingBowlObjects.Batter, batter));

        Engine.Build.Object("shelf", room).At(-3, 2).Sprite(Picture("s11_shelf", 400, 40), ObjKit.ObjectOrder);
        var bowl = Stage11Popups.List.Opener(stage, room, FirstBowl, -3, 2.9f, Picture("s11_room_bowl_1", 220, 160));
        bowl.Object.AddComponent(new SkeletonAnimation(Stage11Content.RoomBowl1Skeleton)).SetAnimation("ani_1_1", true);

        CatByTheDoor(room);
        ObjKit.Door(room, "Door_Room1", 9, RightDoorY, Picture("s11_barn_door", 300, 600), Picture("s11_barn_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
    }

    private static void CatByTheDoor(SceneObject room)
    {
        var cat = ObjKit.Place<S11_CatFish>(room, Cat, 5, -3.6f, Picture("s11_cat", 280, 240));
        cat.m_ObjColliderOffList.Clear();
        cat.m_Skeletal_Cat = cat.Object.AddComponent(new SkeletonAnimation(Stage11Content.CatSkeleton));
        cat.m_Skeletal_Cat.SetAnimation(S11_CatFish.Waiting, true);

        var floor = Engine.Build.Object(CatFloor, room).At(5, -5.4f).Object;
        var fish = new SceneObject[S11_CatFish.RefusedFish.Length];
        for (var i = 0; i < fish.Length; i++)
        {
            var key = S11_CatFish.RefusedFish[i];
            var laid = ObjKit.Item(floor, key, -1.6f + (i * 0.8f), 0, Picture(key, 120, 60), hidden: true).Affecting(cat.Object);
            fish[i] = laid.Object;
        }

        (cat.m_Fish_1, cat.m_Fish_2, cat.m_Fish_3, cat.m_Fish_4, cat.m_Fish_5) = (fish[0], fish[1], fish[2], fish[3], fish[4]);
        cat.m_Fish_6 = Overlay(floor, "cat_meal", 0, 0.3f, Picture("s11_cat_meal", 120, 60), above: 2);

        // The key hangs from the collar under the cat's chin, off the cat's middle, so the cat keeps its own tap.
        var key6 = ObjKit.Item(floor, "s1_key", 0.8f, 2.2f, Picture("s1_key", 60, 40)).Affecting(cat.Object);
        cat.m_CatCollider = key6.GetComponent<BoxCollider2D>();
        cat.m_CatCollider!.Enabled = false;
    }

    private static void Barn(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s11_room2_back", Stage11Content.Number, 2);
        ObjKit.Door(room, "Door_Room2", -9, 0, Picture("s11_kitchen_door", 300, 600), Picture("s11_kitchen_door_open", 300, 600), Obj_Door.Direction.Prev, room: 1);

        var key = Overlay(room, "Popup_Hey_key", -5, -3.6f, Picture("s11_hay_key", 60, 40), above: 1, shown: true);
        var panel = Overlay(room, "Popup_Hey_panel", -5, -3.6f, Picture("s11_hay_panel", 160, 120), above: 2, shown: true);
        var egg = Overlay(room, "Popup_Hey_egg", -5.6f, -2.6f, Picture("s11_hay_egg", 50, 60), above: 2, shown: true);
        var bottom = Overlay(room, "Popup_Hey_bottom", -5, -3.8f, Picture("s11_hay_bottom", 420, 200), above: 3, shown: true);
        var top = Overlay(room, "Popup_Hey_top", -5, -2.4f, Picture("s11_hay_top", 360, 160), above: 4, shown: true);
        Stage11Popups.List.Opener(stage, room, HayPile, -5, -3.2f, Picture("s11_hay_corner", 440, 380)).Affecting(
            (HayObjects.TopHay, top), (HayObjects.Egg, egg), (HayObjects.BottomHay, bottom), (HayObjects.Panel, panel), (HayObjects.SecretKey, key));

        var bowl = Stage11Popups.List.Opener(stage, room, SecondBowl, -1, 1.8f, Picture("s11_room_bowl_2", 220, 160));
        bowl.Object.AddComponent(new SkeletonAnimation(Stage11Content.RoomBowl2Skeleton)).SetAnimation("ani_2_1", true);
        var calendar = Picture("s11_calendar", 160, 200);
        var calendarObject = Engine.Build.Object("calendar", room).At(2.5f, 2.6f).Sprite(calendar, ObjKit.ObjectOrder).Object;
        PictureCaptions.On(calendarObject, (calendar, new Marks(CalendarCaption)));

        ObjKit.Container(room, "Room2_drawer_1", 0, -1.4f, Picture("s11_drawer", 260, 90), Picture("s11_drawer_open", 260, 130),
            ObjKit.Item(room, "s1_fork", 0, -1.5f, Picture("s1_fork", 110, 40), hidden: true));
        Stage11Popups.List.Opener(stage, room, StuckCabinet, 0, -3.8f, Picture("s11_cabinet", 320, 240));

        var firstOpen = Overlay(room, "Popup_Counter_safe_1", 4.2f, -3.9f, Picture("s11_room_safe_open", 140, 140));
        var secondOpen = Overlay(room, "Popup_Counter_safe_2", 5.8f, -3.9f, Picture("s11_room_safe_open", 140, 140));
        Stage11Popups.List.Opener(stage, room, Counter, 5, -3.9f, Picture("s11_counter_safes", 360, 200))
            .Affecting((CounterObjects.FirstOpen, firstOpen), (CounterObjects.SecondOpen, secondOpen));

        var exit = ObjKit.Door(room, Exit, 9.4f, RightDoorY, Picture("s11_exit_door", 300, 600), Picture("s11_exit_door_open", 300, 600), Obj_Door.Direction.Clear);
        exit.m_isPuzzleLock = true;
        var screws = Overlay(room, "Popup_Clear_screws", 7.2f, 0.6f, Picture("s11_keypad_screws", 80, 120), above: 2, shown: true);
        var cover = Overlay(room, "Popup_Clear_cover", 7.2f, 0.6f, Picture("s11_keypad_cover", 80, 120), above: 1, shown: true);
        Stage11Popups.List.Opener(stage, room, Keypad, 7.2f, 0.6f, Picture("s11_keypad", 80, 120))
            .Affecting((KeypadObjects.Screws, screws), (KeypadObjects.Cover, cover), (KeypadObjects.Door, exit.Object));
    }
}
