/*
 * Builds the widget trees of the stage's close-ups and ties each to the room object that opens it.
 * List pairs an object name with a builder, which creates its popup through PopupKit, hangs
 * widgets under the popup's content and stores those that change later in the popup's fields.
 * Presses are bound by method name, so the popup methods and these bindings must be renamed
 * together. Depth decides what lies over what, and the starting state comes from covers at a
 * higher depth, inactive widgets and colliders that begin disabled. Stage12Rooms places the
 * openers from the same List.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S12;

/// <summary>
/// "Prefab/S12_List": the nailed cabinet, the ivy on the courtyard wall and the mirror of the courtyard; the picture,
/// the tap over the bucket, the fish skeleton and the spike trap of the barn, in the order of the rooms' popup objects.
/// </summary>
public static class Stage12Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S12_List")
        .Pair(Stage12Rooms.Cabinet, Cabinet)
        .Pair(Stage12Rooms.Terrace, Ivy)
        .Pair(Stage12Rooms.Mirror, Mirror)
        .Pair(Stage12Rooms.Ompicture, Picture)
        .Pair(Stage12Rooms.Bucket, Bucket)
        .Pair(Stage12Rooms.Fish, FishSkeleton)
        .Pair(Stage12Rooms.Spike, SpikeTrap);

    /// <summary>What the finished picture shows: the height of each bone, from the head to the tail.</summary>
    public static readonly CaptionText BonesCaption = CaptionText.Stage(12, "BonesNote");

    /// <summary>
    /// Must stand above PendantCaptions, because static fields are initialised in the order they
    /// are written and the captions are made from this array. Its order also has to match
    /// S12_Popup_3.Pendants, since the mirror reads both with one index.
    /// </summary>
    private static readonly string[] PendantNames = ["Hawk", "Snake", "Frog", "Worm"];

    /// <summary>The creature of each pendant, as the carving over the mirror names them in the order they hang.</summary>
    public static readonly CaptionText[] PendantCaptions = [.. PendantNames.Select(static name => CaptionText.Stage(12, name))];

    /// <summary>
    /// The cabinet is a stack: interior at depth 2, finds and open doors at 3, shut doors at 4, the
    /// seam at 5 and the nails on top at 6. The shut doors, 210 wide and centred at -105 and 105,
    /// together cover the interior's 420 exactly, from -210 to 210.
    /// </summary>
    private static void Cabinet(SceneObject list)
    {
        var parts = PopupKit.Create<S12_Popup_1>("Room1_Popup_1", list);
        var cabinet = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("CabinetInside", content, "s2_cabinet_inside", 420, 420, depth: 2);
        // reportsFirst has the popup's own method run before the pick-up, so the popup can react
        // while the item is still in place.
        cabinet.m_Item_1 = PopupObjects.Item(content, "s2_hark", -100, 0, depth: 3, hidden: true, reportsFirst: (cabinet, nameof(S12_Popup_1.Get_Item_1))).Object;
        cabinet.m_Item_2 = PopupObjects.Item(content, S12_Popup_3.Pendants[0], 100, 0, depth: 3, hidden: true, reportsFirst: (cabinet, nameof(S12_Popup_1.Get_Item_2))).Object;
        cabinet.m_NailOpen_1 = Engine.Build.Widget("DoorOpen_1", content, "s2_cabinet_door_open_1", 120, 420, depth: 3).At(-290, 0).Inactive().Object;
        cabinet.m_NailOpen_2 = Engine.Build.Widget("DoorOpen_2", content, "s2_cabinet_door_open_2", 120, 420, depth: 3).At(290, 0).Inactive().Object;
        cabinet.m_NailLock_1 = Engine.Build.Widget("DoorShut_1", content, "s2_cabinet_door_1", 210, 420, depth: 4).At(-105, 0).Object;
        cabinet.m_NailLock_2 = Engine.Build.Widget("DoorShut_2", content, "s2_cabinet_door_2", 210, 420, depth: 4).At(105, 0).Object;
        var door = Engine.Build.Button("CabinetDoor", content, "s2_cabinet_door_seam", 420, 420, (cabinet, nameof(S12_Popup_1.CoverOpen)), depth: 5).Object;
        cabinet.m_CoverCollider = door.GetComponent<Collider2D>();
        // The seam is as large as the whole cabinet, so it takes no press until its collider is
        // enabled through m_CoverCollider.
        cabinet.m_CoverCollider!.Enabled = false;
        cabinet.m_Nail_1 = Engine.Build.Button("Nail_1", content, "s2_cabinet_nail", 60, 60, (cabinet, nameof(S12_Popup_1.Use_Nail_1)), depth: 6).At(0, 120).Object;
        cabinet.m_Nail_2 = Engine.Build.Button("Nail_2", content, "s2_cabinet_nail", 60, 60, (cabinet, nameof(S12_Popup_1.Use_Nail_2)), depth: 6).At(0, -120).Object;
    }

    /// <summary>
    /// Keyhole, hammer and turned key share the centre of the wall at depths 3, 4 and 5, under two
    /// ivy halves at 6. Each half is 350 wide and centred 175 from the middle, so the pair hides
    /// the full 700 of the wall.
    /// </summary>
    private static void Ivy(SceneObject list)
    {
        var parts = PopupKit.Create<S12_Popup_2>("Room1_Popup_2", list);
        var ivy = parts.Popup;
        var content = parts.Content;
        var area = Engine.Build.Button("IvyArea", content, "s2_terrace_wall", 700, 420, (ivy, nameof(S12_Popup_2.Use_Ivy)), depth: 2).Object;
        ivy.m_Collider = area.GetComponent<Collider2D>();
        var keyhole = Engine.Build.Widget("Keyhole", content, "s2_keyhole", 80, 110, depth: 3).Inactive().Object;
        ivy.m_Keyhole = keyhole;
        var hammer = PopupObjects.Item(content, S12_Popup_1.Hammer, 0, 0, depth: 4, reportsFirst: (ivy, nameof(S12_Popup_2.Get_Item)));
        ivy.m_ItemCollider = hammer.GetComponent<Collider2D>();
        // The hammer is active from the start and only covered by the ivy, so its collider has to
        // be off or it could be taken before the ivy is gone.
        ivy.m_ItemCollider!.Enabled = false;
        ivy.m_Key = Engine.Build.Widget("TurnedKey", content, "s2_keyhole_key", 80, 110, depth: 5).Inactive().Object;
        ivy.m_Ivy_1 = Engine.Build.Widget("Ivy_1", content, "s2_ivy_1", 350, 420, depth: 6).At(-175, 0).Object;
        ivy.m_Ivy_2 = Engine.Build.Widget("Ivy_2", content, "s2_ivy_2", 350, 420, depth: 6).At(175, 0).Object;
    }

    /// <summary>
    /// The glass at depth 6 is the one part that takes a press at first: track, lever, slots and
    /// pendants are all built inactive beneath it.
    /// </summary>
    private static void Mirror(SceneObject list)
    {
        var parts = PopupKit.Create<S12_Popup_3>("Room1_Popup_3", list);
        var mirror = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("MirrorFrame", content, "s2_mirror_frame", 800, 420, depth: 2);
        // The brass arrow at the track's end shows which way the lever slides.
        var track = Engine.Build.Widget("LeverTrack", content, "s2_lever_track", 300, 50, depth: 3).At(0, 100.5f).Inactive().Object;
        mirror.m_LeverTrack = track;
        // An empty object that is never drawn; its transform marks the right end of the lever's
        // way. The lever starts at -93 and the end is at 93, a travel of 186 that keeps the
        // 60-wide lever within the 300-wide track.
        mirror.m_LeverMaxX = Engine.Build.UiObject("LeverEnd", content).At(93, 100.5f).Object.Transform;
        mirror.m_Lever = Engine.Build.Widget("Lever", content, "s2_lever", 60, 60, depth: 4).At(-93, 100.5f).Button()
            .OnPress(mirror, nameof(S12_Popup_3.Lever_1_Press))
            .OnDrag(mirror, nameof(S12_Popup_3.Lever_1_Drag))
            .OnRelease(mirror, nameof(S12_Popup_3.Lever_1_Release))
            .Inactive().Object.Transform;
        for (var i = 0; i < S12_Popup_3.SlotPositions.Length; i++)
        {
            var at = S12_Popup_3.SlotPositions[i];
            // The handler's name is put together from the index, so i = 0 binds Set_Slot_1. A
            // further entry in SlotPositions needs a method of the matching name, which the
            // compiler does not check. The list keeps the order of SlotPositions.
            mirror.m_SlotList.Add(Engine.Build.Button("Slot_" + (i + 1), content, "s2_pendant_slot", 100, 100, (mirror, "Set_Slot_" + (i + 1)), depth: 3)
                .At(at.X, at.Y).Inactive().Object);
        }

        var pendants = new SceneObject[PendantNames.Length];
        for (var i = 0; i < pendants.Length; i++)
        {
            // The pendants are built without a position, unlike the slots, and stay inactive until
            // the popup shows them. S12_Popup_3.Pendants must have at least as many entries as
            // PendantNames.
            pendants[i] = Engine.Build.Widget("Pendant_" + PendantNames[i], content, S12_Popup_3.Pendants[i] + "_placed", 90, 90, depth: 4).Inactive().Object;
        }

        mirror.m_Pandent_1_Hawke = pendants[0];
        mirror.m_Pandent_2_Snake = pendants[1];
        mirror.m_Pandent_3_Frog = pendants[2];
        mirror.m_Pandent_4_Worm = pendants[3];
        mirror.m_Mirror = Engine.Build.Button("Mirror", content, "s2_mirror_glass", 760, 380, (mirror, nameof(S12_Popup_3.Set_Mirror)), depth: 6).Object;
    }

    /// <summary>
    /// Both pictures have the same place, size and depth, so only one of them should be active at a
    /// time. The unfinished one carries the press for the quill; the finished one is a plain
    /// widget.
    /// </summary>
    private static void Picture(SceneObject list)
    {
        var parts = PopupKit.Create<S12_Popup_4>("Room2_Popup_1", list);
        var picture = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("PictureFrame", content, "s2_picture_frame", 600, 420, depth: 2);
        picture.m_Ompicture_1 = Engine.Build.Button("Ompicture_1", content, "s2_picture_unfinished", 520, 340, (picture, nameof(S12_Popup_4.Use_Quill)), depth: 3).Object;
        var finished = Engine.Build.Widget("Ompicture_2", content, "s2_picture_finished", 520, 340, depth: 3).Inactive().Object;
        // The bones' heights can be read only once this widget is shown. The text behind the
        // caption is not derived from S12_Popup_6.Answer, so a change to the answer needs a change
        // to the text as well.
        finished.GetComponent<WidgetSprite>()!.CaptionSource = BonesCaption;
        picture.m_Ompicture_2 = finished;
    }

    /// <summary>
    /// The mended bucket lies at depth 3 under the broken one at 4, with nails at 5 and the holes'
    /// buttons at 6. Each nail shares its hole's position, 60 to either side of the middle.
    /// </summary>
    private static void Bucket(SceneObject list)
    {
        var parts = PopupKit.Create<S12_Popup_5>("Room2_Popup_2", list);
        var bucket = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("TapWall", content, "s2_tap_wall", 600, 460, depth: 2);
        Engine.Build.Button("Tap", content, "s2_tap", 160, 100, (bucket, nameof(S12_Popup_5.Use_Water)), depth: 3).At(0, 160);
        var water = Engine.Build.Widget("Water", content, "s2_water", 80, 200, depth: 4).At(0, 30).Object;
        bucket.m_Water = water.AddComponent(new SkeletonAnimation(Stage12Content.WaterSkeleton));
        // Idle is set here so that the water has a named animation before the tap is first used.
        bucket.m_Water.SetAnimation(S12_Popup_5.Idle, true);

        var full = PopupObjects.Item(content, "s2_bucket", 0, -120, depth: 3, reportsFirst: (bucket, nameof(S12_Popup_5.Get_Bucket)));
        bucket.m_BucketCollider = full.GetComponent<Collider2D>();
        // The bucket item is active under the broken picture from the start, so the disabled
        // collider is what keeps it from being taken early.
        bucket.m_BucketCollider!.Enabled = false;
        var broken = Engine.Build.Widget("BucketBroken", content, "s2_bucket_break", 160, 90, depth: 4).At(0, -120).Object;
        bucket.m_BucketBroken_Obj = broken;
        bucket.m_Nail_1_Obj = Engine.Build.Widget("BucketNail_1", content, "s2_bucket_nail", 50, 50, depth: 5).At(-60, -120).Inactive().Object;
        bucket.m_Nail_2_Obj = Engine.Build.Widget("BucketNail_2", content, "s2_bucket_nail", 50, 50, depth: 5).At(60, -120).Inactive().Object;
        bucket.m_Nail_1_Collider = Engine.Build.Button("NailHole_1", content, "s2_bucket_hole", 50, 50, (bucket, nameof(S12_Popup_5.Use_Nail_1)), depth: 6).At(-60, -120).Object;
        bucket.m_Nail_2_Collider = Engine.Build.Button("NailHole_2", content, "s2_bucket_hole", 50, 50, (bucket, nameof(S12_Popup_5.Use_Nail_2)), depth: 6).At(60, -120).Object;
        // Starts inactive: it spans -50 to 50 while the right hole spans 35 to 85, so with both
        // active the strip from 35 to 50 would belong to two buttons.
        bucket.m_HammerCollider = Engine.Build.Button("HammerSpot", content, "s2_bucket_mend_spot", 100, 60, (bucket, nameof(S12_Popup_5.Use_Hammer)), depth: 6)
            .At(0, -120).Inactive().Object;
    }

    private static void FishSkeleton(SceneObject list)
    {
        var parts = PopupKit.Create<S12_Popup_6>("Room2_Popup_3", list);
        var fish = parts.Popup;
        var content = parts.Content;
        // Touch_Tail returns at once when m_Pulse is null, so without this runner the tail would
        // neither shake nor open the head.
        fish.m_Pulse = fish.Object.AddComponent<PulseRunner>();
        Engine.Build.Widget("FishBones", content, "s2_fish_skeleton", 820, 320, depth: 2).At(-20, 14);
        fish.m_Head_1 = Engine.Build.Widget("Head_1", content, "s2_fish_head_closed", 160, 180, depth: 3).At(-340, 14).Object;
        var open = Engine.Build.Widget("Head_2", content, "s2_fish_head_open", 160, 180, depth: 3).At(-340, 14).Inactive().Object;
        fish.m_Head_2 = open;
        // The ball is a child of the open head, so it appears and goes with it. Get_BlueBall runs
        // first, reports 1 to the room and swaps the open head for the empty one.
        PopupObjects.Item(open, "s2_blueball", 0, 0, depth: 4, reportsFirst: (fish, nameof(S12_Popup_6.Get_BlueBall)));
        fish.m_Head_3 = Engine.Build.Widget("Head_3", content, "s2_fish_head_empty", 160, 180, depth: 3).At(-340, 14).Inactive().Object;
        // Heights serves here as the number of bones too, and the popup's lists hold five entries
        // to match. Bone_1 lands at x -160 and Bone_5 at 160, and Bone_b becomes index b - 1 in
        // m_BoneList, the index its Touch_Bone method passes on. The y of 14 is the height of
        // position 2, where the bones begin.
        for (var b = 1; b <= S12_Popup_6.Heights; b++)
        {
            var bone = Engine.Build.Button("Bone_" + b, content, "s2_fish_bone", 60, 60, (fish, "Touch_Bone_" + b), depth: 4).At(-240 + (b * 80), 14).Object;
            fish.m_BoneList.Add(bone.Transform);
        }

        // The tail must start at TailRest, because both the shake and the pull interpolate from
        // there and would otherwise begin with a jump.
        var tail = S12_Popup_6.TailRest;
        fish.m_Tail = Engine.Build.Button("Tail", content, "s2_fish_tail", 80, 140, (fish, nameof(S12_Popup_6.Touch_Tail)), depth: 4).At(tail.X, tail.Y).Object.Transform;
    }

    private static void SpikeTrap(SceneObject list)
    {
        var parts = PopupKit.Create<S12_Popup_7>("Room2_Popup_4", list);
        var trap = parts.Popup;
        var content = parts.Content;
        Engine.Build.Widget("SpikePit", content, "s2_spike_pit", 700, 400, depth: 2);
        var spikes = Engine.Build.Button("Spike", content, "s2_spike_trap", 520, 300, (trap, nameof(S12_Popup_7.Touch_Spike)), depth: 3).Object;
        trap.m_SkeletalSpike = spikes.AddComponent(new SkeletonAnimation(Stage12Content.SpikeSkeleton));
        // Touch_Spike chooses its case by the name of the current animation, so the trap has to
        // start on Armed; with no animation set a tap would fall through to the default case and
        // do nothing.
        trap.m_SkeletalSpike.SetAnimation(S12_Popup_7.Armed, true);
    }
}
