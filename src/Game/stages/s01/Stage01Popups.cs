/*
 * Builds the stage's four close-ups as object trees and wires each tap to a method of its popup.
 * List pairs a room object's name with the builder of its close-up; each builder creates the
 * popup, adds the pictures and items, and fills the popup's public fields and lists, on which the
 * popup's own code relies. Bindings go by method name, and many object names are also row keys in
 * Stage01Reactions, so a rename has to be made on both sides.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S01;

/// <summary>
/// "Prefab/S1_List": the window with the bird (its object is "Room1_Popup_1", the one the game-over screen silences),
/// the wardrobe, the painting's picture lock and the sink, in the order of the rooms' popup objects.
/// </summary>
public static class Stage01Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S1_List")
        .Pair(Stage01Rooms.Window, Bird)
        .Pair(Stage01Rooms.WardrobeDoor, Wardrobe)
        .Pair(Stage01Rooms.Painting, PictureLock)
        .Pair(Stage01Rooms.Sink, Sink);

    /// <summary>
    /// Everything the bird's popup works with is handed over here: the skeleton, the bird's
    /// collider and the card's collider.
    /// </summary>
    private static void Bird(SceneObject list)
    {
        var parts = PopupKit.Create<S1_Popup_1>("Room1_Popup_1", list);
        var bird = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("Windowsill", content, "s1_windowsill", 810, 180, depth: 2).At(0, -145);

        var birdObject = Engine.Build.Widget("Bird", content, "s1_bird", 220, 220, depth: 4).At(250, 40).Button((bird, nameof(S1_Popup_1.Select_Bird))).Object;
        bird.m_Bird = birdObject.AddComponent(new SkeletonAnimation(Stage01Content.BirdSkeleton));
        bird.m_Bird.SetAnimation(S1_Popup_1.Idle, true);
        SkeletonLooks.On(birdObject,
            (S1_Popup_1.Idle, new Sprite("s1_bird", 220, 220)),
            (S1_Popup_1.Peck, new Sprite("s1_bird_peck", 220, 220)),
            (S1_Popup_1.Eating, new Sprite("s1_bird_eating", 220, 220)));
        bird.m_BoxCollider2D = birdObject.GetComponent<BoxCollider2D>();

        var card = PopupObjects.Item(content, S1_Popup_1.SecretCard, 330, -110, depth: 3, secret: true);
        Engine.Build.Widget("CardBox", card.Object, "s1_card_box", 120, 90, depth: 3);
        bird.m_CardBox = card.Object.GetComponent<BoxCollider2D>();
        // The card is in view from the start but takes no taps until its collider is enabled,
        // which is why the popup gets the collider.
        bird.m_CardBox!.Enabled = false;

        var sand = PopupObjects.Place<Obj_ActiveChild>(content, "Sand", -100, -120, "s1_sand", 560, 140, depth: 3);
        // The hole starts inactive and is the sand's affected object, so watering the sand can
        // bring it up with the worm inside. The worm is its child because the "s1_worm" row ends
        // with HideParent, which is meant to take the hole away too.
        var wormHole = Engine.Build.UiObject("WormHole", content).At(-100, -120).Inactive().Object;
        sand.Affecting(wormHole);
        var worm = PopupObjects.Item(wormHole, "s1_worm", 0, 0, depth: 4);
        var earthWorm = worm.Object.AddComponent<S1_EarthWorm>();
        earthWorm.m_Skeleton = worm.Object.AddComponent(new SkeletonAnimation(Stage01Content.WormSkeleton));
        // Coming up and going down it only peeks out of the sand; in its poses it is up, as the item it is taken as.
        var peeking = new Sprite("s1_worm_peek", 100, 100);
        SkeletonLooks.On(worm.Object, (S1_EarthWorm.Coming, peeking), (S1_EarthWorm.Going, peeking));
    }

    /// <summary>
    /// Both stages of the wardrobe are built at once in the same popup: the number lock is active,
    /// the inner lock inactive, and End_Ani swaps them when the number is right.
    /// </summary>
    private static void Wardrobe(SceneObject list)
    {
        var parts = PopupKit.Create<S1_PuzzlePopup_1>("Room1_Popup_2", list);
        var wardrobe = parts.Popup;
        var content = parts.Content;
        wardrobe.m_BG = parts.Background;
        wardrobe.m_KeyLockBG_Sprite = new Sprite("s1_wardrobe_inside", 1000, 500);
        // Has to come before the wheel loop, which makes each wheel's captions from this list.
        wardrobe.m_NumImageList.AddRange(DigitPictures.Create("s1_wheel_", 80, 120));

        var numberLock = Engine.Build.UiObject("NumLock", content).Object;
        wardrobe.m_NumLockObj = numberLock;
        // The animator gets the same durations that Use_Lock waits before it calls End_Ani, so the
        // animation and the unlocking end together.
        wardrobe.m_LockAni = numberLock.AddComponent(LockAnimator.Create(S1_PuzzlePopup_1.FailSeconds, S1_PuzzlePopup_1.OpenSeconds));
        string[] wheels = [nameof(S1_PuzzlePopup_1.Touch_NumPad_1), nameof(S1_PuzzlePopup_1.Touch_NumPad_2),
            nameof(S1_PuzzlePopup_1.Touch_NumPad_3), nameof(S1_PuzzlePopup_1.Touch_NumPad_4)];
        for (var i = 0; i < wheels.Length; i++)
        {
            // Wheels stand at x -150, -50, 50 and 150. They are added to m_NumList from left to
            // right, the order in which TurnWheel counts them from 0, so wheel 0 is the leftmost.
            var wheel = Engine.Build.Button("Wheel_" + (i + 1), numberLock, "s1_wheel_0", 80, 120, (wardrobe, wheels[i]), depth: 3).At(-150 + (i * 100), 40).Object;
            wardrobe.m_NumList.Add(wheel.GetComponent<WidgetSprite>()!);
            PictureCaptions.On(wheel, DigitPictures.Captions(wardrobe.m_NumImageList));
        }

        Engine.Build.Button("Lock", numberLock, "s1_number_lock_shackle", 200, 90, (wardrobe, nameof(S1_PuzzlePopup_1.Use_Lock)), depth: 3).At(0, -120);

        var keyLock = Engine.Build.UiObject("KeyLock", content).Inactive().Object;
        wardrobe.m_KeyLockObj = keyLock;
        wardrobe.m_KeyLockAni = keyLock.AddComponent(LockAnimator.Create(S1_PuzzlePopup_1.FailSeconds, S1_PuzzlePopup_1.OpenSeconds));
        for (var i = 1; i <= 3; i++)
        {
            // The empty slot shows where it is and which pendant it takes; its tap area is what is drawn.
            var x = -150 + ((i - 1) * 150);
            Engine.Build.Widget("PendantSlot_" + i, keyLock, "s1_pendant_slot_empty", 90, 90, depth: 3).At(x, 80)
                .Look(PictureLook.Frame).Caption(Marks.Of(i));
            // The slot starts without a sprite, and HoldsAllPendants takes a missing sprite as an
            // empty slot. The name "pendant1" to "pendant3" selects the Swap row that asks for the
            // pendant of the same number.
            var slot = PopupObjects.Place<Obj_Normal>(keyLock, "pendant" + i, x, 80, null, 90, 90, depth: 4);
            slot.m_ObjSpriteOn = new Sprite("s1_pendant_slot_" + i, 90, 90);
            slot.m_ObjColliderOffList.Clear();
            // After the slot took its pendant: with the third one in, the room's lock shows the pendants.
            slot.GetComponent<Button>()!.OnClick.Add(new Binding(wardrobe, nameof(S1_PuzzlePopup_1.Set_Pandent2)));
            wardrobe.m_KeyLock_PendantList.Add(slot.GetComponent<WidgetSprite>()!);
        }

        // The open shelf lies exactly where the cover is and starts inactive; Use_KeyLock hides
        // the cover and shows the shelf, and the two items come with it as its children.
        var open = Engine.Build.Widget("KeyLockOpen", keyLock, "s1_wardrobe_shelf", 700, 220, depth: 2).At(0, -100).Inactive().Object;
        wardrobe.m_KeyLockOpen = open;
        PopupObjects.Item(open, "s1_key1", -150, 0, depth: 4);
        PopupObjects.Item(open, "s1_sprinkling_1", 150, 0, depth: 4);
        wardrobe.m_KeyLockCover = Engine.Build.Button("KeyLockCover", keyLock, "s1_inner_lock", 700, 220, (wardrobe, nameof(S1_PuzzlePopup_1.Use_KeyLock)), depth: 3)
            .At(0, -100).Object;
    }

    /// <summary>
    /// From front to back the picture has the canvas edge, the canvas, the finger marks and the
    /// buttons, so the canvas must be cut away before the buttons can be seen.
    /// </summary>
    private static void PictureLock(SceneObject list)
    {
        var parts = PopupKit.Create<S1_PuzzlePopup_2>("Room1_Popup_3", list);
        var lockPopup = parts.Popup;
        var content = parts.Content;
        var picture = Engine.Build.Widget("Picture", content, "s1_picture", 800, 420, depth: 2).Object;
        lockPopup.m_Picture = picture.AddComponent(new SkeletonAnimation(Stage01Content.PictureSkeleton));
        lockPopup.m_ButtonOnSprite = new Sprite("s1_picture_button_on", 70, 70);
        lockPopup.m_ButtonOffSprite = new Sprite("s1_picture_button_off", 70, 70);
        for (var b = 1; b <= 9; b++)
        {
            // Buttons fill a three by three grid row by row from the top left. Button 6 gives
            // column 5 % 3 = 2 and row 5 / 3 = 1, so it stands at x 100, y 0.
            var x = -100 + (((b - 1) % 3) * 100);
            var y = 100 - (((b - 1) / 3) * 100);
            // The method name is put together from the number, so the compiler does not notice if
            // a Set_TouchButton method is renamed.
            var button = Engine.Build.Button("Button_" + b, content, "s1_picture_button_off", 70, 70, (lockPopup, "Set_TouchButton_" + b), depth: 3).At(x, y).Object;
            lockPopup.m_ButtonList.Add(button.GetComponent<WidgetSprite>()!);
            if (Array.IndexOf(S1_PuzzlePopup_2.MarkedButtons, b) >= 0)
            {
                // The mark is a child of its button, so its local position is an offset from the
                // button. Marks are added in rising button order, which must match the order of
                // MarkedButtons because TouchButton uses the index there to find the mark.
                var finger = Engine.Build.Widget("Finger_" + b, button, "s1_finger_mark", 50, 50, depth: 4).Inactive().Object;
                lockPopup.m_ButtonFingerList.Add(finger);
            }
        }

        var cutSpot = PopupObjects.Place<Obj_ActiveChild>(content, "frame_p_bg2", 0, 0, "s1_canvas_edge", 380, 380, depth: 6,
            (lockPopup, nameof(S1_PuzzlePopup_2.Use_Lazor)));
        Engine.Build.Widget("Canvas", cutSpot.Object, "s1_canvas", 380, 380, depth: 5).Collider();
        // The flag is false here, where the child canvas starts shown, and true for the faucet nut
        // in Sink, where the child key starts hidden.
        cutSpot.b_activeChild = false;
        cutSpot.b_canEnableSprite = true;

        // At x 300 the door lies outside the canvas, so it can be tapped before the canvas is cut;
        // Open_Door refuses until the buttons are solved.
        lockPopup.m_PuzzleDoor = Engine.Build.Button("PuzzleDoor", content, "s1_picture_door", 140, 140, (lockPopup, nameof(S1_PuzzlePopup_2.Open_Door)), depth: 3)
            .At(300, -100).Object;
        var openDoor = Engine.Build.Widget("OpenDoor", content, "s1_picture_door_open", 140, 140, depth: 3).At(300, -100).Inactive().Object;
        lockPopup.m_OpenDoor = openDoor;
        // Taking the key also calls Get_Key, whose success 2 hides the key in the room's view of
        // the painting.
        PopupObjects.Item(openDoor, "s1_key3", 0, 0, depth: 4, reportsFirst: (lockPopup, nameof(S1_PuzzlePopup_2.Get_Key)));
    }

    /// <summary>
    /// The popup class has no code of its own: the reveal row of "faucet_p_key2_1" asks for the
    /// spanner, and the key is the nut's child, hidden until then.
    /// </summary>
    private static void Sink(SceneObject list)
    {
        var parts = PopupKit.Create<S1_Popup_2>("Room2_Popup_1", list);
        var content = parts.Content;
        Engine.Build.Widget("Basin", content, "s1_basin", 800, 300, depth: 2).At(0, -60);
        var nut = PopupObjects.Place<Obj_ActiveChild>(content, "faucet_p_key2_1", 0, 120, "s1_faucet_nut", 160, 120, depth: 3);
        nut.b_activeChild = true;
        PopupObjects.Item(nut.Object, "s1_key2", 0, -60, depth: 4, hidden: true);
    }
}
