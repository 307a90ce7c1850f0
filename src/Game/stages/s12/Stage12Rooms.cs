/*
 * Builds the object tree of the stage: Build makes the root with its InGame_Stage, then hangs the
 * courtyard and the barn under it. The string constants name the objects and are the keys by which
 * Stage12Popups.List and Stage12Reactions find them. Objects that change as the puzzles are solved
 * get numbered parts through Affecting, and the reaction rows show or hide those numbers when a
 * popup reports progress or a door is tapped. A new part therefore needs its constant, its
 * Affecting entry and its reaction row to agree. What is built inactive here is the state at the
 * start of play.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S12;

/// <summary>
/// "Prefab/Stage_12": the courtyard (room 1) with its exit gate and the gate's three ball sockets, the ivy on the wall
/// and the low door hidden behind it, a tool chest, a flower vase, the nailed cabinet, the mirror and the candle
/// holder beside it; and the barn (room 2) with its heap of hay over the spike trap, the picture, the tap over a
/// bucket, the fish skeleton, a box, a worm box, an inkpot and a quill. The popup objects take their places in the
/// stage's popup order from <see cref="Stage12Popups.List"/>.
/// </summary>
public static class Stage12Rooms
{
    /// <summary>
    /// The popup names must appear both in Stage12Popups.List and in an Opener call below; using
    /// the constants keeps the odd spellings the same in all the tables.
    /// </summary>
    public const string Cabinet = "Popup_Cabinat";
    public const string Terrace = "Popup_Terrace";
    public const string Mirror = "Popup_Mirror";
    public const string Ompicture = "Popup_Ompicture";
    public const string Bucket = "Popup_Bucket";
    public const string Fish = "Popup_Fish";
    public const string Spike = "Popup_Spike";
    public const string ExitDoor = "Door_Room1_Clear";
    public const string SecretDoor = "Door_SecretClear";
    public const string WormBox = "wormbox_1";
    public const string FlowerVase = "flowervase_1";
    public const string ShearsChest = "shears_1";
    public const string Box = "box_lock";
    /// <summary>
    /// The inkpot carries the key of the inked quill because its reaction gives the player that key
    /// in exchange for s2_Quill_1.
    /// </summary>
    public const string InkPot = "s2_Quill_2";

    /// <summary>What the candle's light shows on the carving beside the mirror: the pendants from left to right.</summary>
    public static readonly CaptionText CarvingCaption = CaptionText.Joined(" · ", Stage12Popups.PendantCaptions);

    /// <summary>The exit gate's sockets, red, blue and yellow from the top.</summary>
    public static class Gate
    {
        /// <summary>
        /// These numbers index the gate's parts in Affecting, and the exit door's reaction uses
        /// them to test and show a socket.
        /// </summary>
        public const int Red = 0;
        public const int Blue = 1;
        public const int Yellow = 2;
    }

    /// <summary>What the room shows of the cabinet.</summary>
    public static class CabinetParts
    {
        /// <summary>
        /// Report 0 removes the nails and shows the other three together; reports 1 and 2 then hide
        /// the first and the second thing.
        /// </summary>
        public const int Nails = 0;
        public const int Open = 1;
        public const int FirstThing = 2;
        public const int SecondThing = 3;
    }

    /// <summary>What the room shows of the ivy wall and the low door behind it.</summary>
    public static class TerraceParts
    {
        /// <summary>
        /// The parts follow the popup's reports: 0 swaps the ivy for the hammer, 1 the hammer for
        /// the keyhole, and 2 adds the door and the key. The keyhole stays shown under the key.
        /// </summary>
        public const int Ivy = 0;
        public const int Hammer = 1;
        public const int Keyhole = 2;
        public const int Door = 3;
        public const int Key = 4;
    }

    /// <summary>What the room shows of the mirror.</summary>
    public static class MirrorParts
    {
        /// <summary>
        /// Report 0 shows the broken glass; report 1 replaces it with the open mirror and brings
        /// out the ball.
        /// </summary>
        public const int Broken = 0;
        public const int Open = 1;
        public const int YellowBall = 2;
    }

    /// <summary>What the room shows of the spike trap under the hay.</summary>
    public static class SpikeParts
    {
        /// <summary>
        /// A tap while the plank is shown swaps it for the pit and answers false. The sprung bucket
        /// comes with the popup's report 0.
        /// </summary>
        public const int Plank = 0;
        public const int Pit = 1;
        public const int SprungBucket = 2;
    }

    /// <summary>The room's picture of a thing in three states (the bucket; the fish's head).</summary>
    public static class ThreeLooks
    {
        /// <summary>
        /// The barn picture uses only the first two. The bucket's last report hides the third look
        /// without showing another, which leaves the spot empty.
        /// </summary>
        public const int First = 0;
        public const int Second = 1;
        public const int Third = 2;
    }

    /// <summary>The right wall's doors stand this far down, their tops clear of the right-hand buttons when the room pans left.</summary>
    private const float RightDoorY = -0.7f;

    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    public static SceneObject Build()
    {
        // The stage component is taken out here because both rooms pass it to each popup opener
        // they place.
        var root = Engine.Build.Object("Stage_12").Add<InGame_Stage>(out var stage).Object;
        Courtyard(root, stage);
        Barn(root, stage);
        return root;
    }

    private static void Courtyard(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s12_room1_back", Stage12Content.Number, 1);

        var exit = ObjKit.Door(room, ExitDoor, -9, -0.5f, Picture("s2_gate", 300, 600), Picture("s2_gate_open", 300, 600), Obj_Door.Direction.Clear);
        // The balls are drawn two orders above the gate, 0.8 apart, and stay inactive until
        // placed.
        var red = RoomPicture(room, "gate_ball_red", -9, 1.5f, "s2_gate_ball_red", 50, 50, shown: false, order: 2);
        var blue = RoomPicture(room, "gate_ball_blue", -9, 0.7f, "s2_gate_ball_blue", 50, 50, shown: false, order: 2);
        var yellow = RoomPicture(room, "gate_ball_yellow", -9, -0.1f, "s2_gate_ball_yellow", 50, 50, shown: false, order: 2);
        // Whether a socket's picture is shown is itself the record of a placed ball: the reaction
        // accepts a ball only while its socket is hidden and opens the gate when all three are
        // shown.
        exit.Affecting((Gate.Red, red), (Gate.Blue, blue), (Gate.Yellow, yellow));

        ObjKit.Container(room, ShearsChest, -5, -3.6f, Picture("s2_tool_chest_closed", 260, 120), Picture("s2_tool_chest_open", 260, 150),
            ObjKit.Item(room, "s2_shears", -5, -3.6f, Picture("s2_shears", 90, 50), hidden: true));

        var ivy = RoomPicture(room, "terrace_ivy", -5, 2, "s2_terrace_ivy", 300, 300, shown: true, order: 1);
        var hammer = RoomPicture(room, "terrace_hammer", -5, 2, "s2_terrace_hammer", 80, 80, shown: false, order: 1);
        var keyhole = RoomPicture(room, "terrace_keyhole", -5, 2, "s2_terrace_keyhole", 40, 50, shown: false, order: 1);
        // Drawn one order above the keyhole, as both are shown at the same spot once the key is
        // turned.
        var key = RoomPicture(room, "terrace_key", -5, 2, "s2_terrace_key", 40, 50, shown: false, order: 2);
        var secret = ObjKit.Door(room, SecretDoor, -2.3f, -1.8f, Picture("s2_low_door", 200, 360), Picture("s2_low_door_open", 200, 360), Obj_Door.Direction.SecretClear);
        // The low door is a working door and not just a picture, so it is kept inactive, and
        // cannot be tapped, until the ivy wall's report 2 shows it.
        secret.Object.SetActive(false);
        Stage12Popups.List.Opener(stage, room, Terrace, -5, 2, Picture("s2_terrace_wall", 300, 300))
            .Affecting((TerraceParts.Ivy, ivy), (TerraceParts.Hammer, hammer), (TerraceParts.Keyhole, keyhole), (TerraceParts.Door, secret.Object), (TerraceParts.Key, key));

        var vase = ObjKit.Place<Obj_Normal>(room, FlowerVase, 0, -3.6f, Picture("s2_flower_vase", 100, 140), Picture("s2_flower_vase_broken", 100, 140));
        // The pendant lies hidden until the vase's reaction flips the hidden items; index 2 is the
        // frog in the order of PendantNames.
        vase.hided_Obj_Items = [ObjKit.Item(room, S12_Popup_3.Pendants[2], 0, -3.9f, Picture(S12_Popup_3.Pendants[2], 50, 50), hidden: true)];

        var broken = RoomPicture(room, "mirror_broken", 1.5f, 1.5f, "s2_mirror_broken", 260, 320, shown: false, order: 1);
        var opened = RoomPicture(room, "mirror_open", 1.5f, 1.5f, "s2_mirror_open", 260, 320, shown: false, order: 1);
        var ball = ObjKit.Item(room, "s2_yellowball", 1.5f, 1.2f, Picture("s2_yellowball", 50, 50), hidden: true);
        // The ball is a real item and not a RoomPicture, so its order is raised by hand to lie
        // above the open mirror, which is drawn at ObjectOrder + 1.
        ball.GetComponent<SpriteRenderer>()!.SortingOrder = ObjKit.ObjectOrder + 2;
        Stage12Popups.List.Opener(stage, room, Mirror, 1.5f, 1.5f, Picture("s2_mirror", 260, 320))
            .Affecting((MirrorParts.Broken, broken), (MirrorParts.Open, opened), (MirrorParts.YellowBall, ball.Object));

        var holder = ObjKit.Place<S12_Candle>(room, "candle_holder", 3.6f, 0.6f, Picture("s2_candle_holder", 70, 90));
        var lit = RoomPicture(room, "candle_lit", 3.6f, 1.1f, "s2_candle_lit", 50, 110, shown: false, order: 1);
        // The carving is built as shown but is a child of the inactive candle flame, so it can be
        // seen only while the candle burns. Its offset of 1.4 is counted from the flame at 1.1,
        // which puts it at 2.5 in the room.
        var carving = RoomPicture(lit, "candle_carving", 0, 1.4f, "s2_carving_lit", 220, 90, shown: true, order: 1);
        carving.GetComponent<SpriteRenderer>()!.CaptionSource = CarvingCaption;
        holder.m_Candle_1 = lit;

        var nails = RoomPicture(room, "cabinet_nails", 6, -1, "s2_cabinet_nails", 260, 360, shown: true, order: 1);
        var open = RoomPicture(room, "cabinet_open", 6, -1, "s12_cabinet_open", 260, 360, shown: false, order: 1);
        // Rake and pendant are pictures only, one order above the open cabinet; the items
        // themselves are taken in the popup.
        var rake = RoomPicture(room, "cabinet_rake", 5.5f, -1, "s2_cabinet_rake", 60, 200, shown: false, order: 2);
        var hawk = RoomPicture(room, "cabinet_pendant", 6.6f, -0.5f, "s2_cabinet_pendant", 50, 50, shown: false, order: 2);
        Stage12Popups.List.Opener(stage, room, Cabinet, 6, -1, Picture("s2_cabinet", 260, 360))
            .Affecting((CabinetParts.Nails, nails), (CabinetParts.Open, open), (CabinetParts.FirstThing, rake), (CabinetParts.SecondThing, hawk));

        // Leads to room 2; Door_Room2 in the barn is the way back, so the two room numbers must
        // stay a pair.
        ObjKit.Door(room, "Door_Room1", 9.2f, RightDoorY, Picture("s2_barn_door", 200, 560), Picture("s2_barn_door_open", 200, 560), Obj_Door.Direction.Next, room: 2);
    }

    private static void Barn(SceneObject root, InGame_Stage stage)
    {
        // The barn is shifted as a whole to its place beside the courtyard, so the coordinates
        // below are relative to the barn and not to the stage.
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s12_room2_back", Stage12Content.Number, 2);

        ObjKit.Door(room, "Door_Room2", -9.2f, 0, Picture("s2_barn_door_inside", 200, 560), Picture("s2_barn_door_inside_open", 200, 560), Obj_Door.Direction.Prev, room: 1);

        var plank = RoomPicture(room, "spike_plank", -5.5f, -3.6f, "s2_spike_plank", 260, 110, shown: true, order: 1);
        var pit = RoomPicture(room, "spike_pit", -5.5f, -3.6f, "s2_spike_pit_room", 260, 110, shown: false, order: 1);
        var sprung = RoomPicture(room, "spike_bucket", -5.5f, -3.5f, "s2_spike_sprung", 120, 90, shown: false, order: 2);
        var spike = Stage12Popups.List.Opener(stage, room, Spike, -5.5f, -3.6f, Picture("s2_spike_hole", 260, 110))
            .Affecting((SpikeParts.Plank, plank), (SpikeParts.Pit, pit), (SpikeParts.SprungBucket, sprung));
        // With the opener inactive the trap cannot be tapped through the hay. No reaction row
        // shows it; it is handed to the hay as m_Popup_Spike instead. The plank is a child of the
        // room, so it stays active under the heap.
        spike.Object.SetActive(false);

        // The heap's three sizes are its pictures; the hay's own object is only the area the rake works on.
        var hay = ObjKit.Place<S12_Hay>(room, "hay", -5.5f, -3.3f, Picture("s2_hay_area", 300, 180), order: ObjKit.ObjectOrder + 3);
        // Only the renderer is turned off. Making the object inactive would also hide the heaps,
        // which are its children, and leave the rake nothing to work on.
        hay.GetComponent<SpriteRenderer>()!.Enabled = false;
        // Only the largest heap is shown at first; each smaller one sits 0.2 lower, so the hay
        // sinks toward the floor as it shrinks.
        hay.m_Hay_1 = RoomPicture(hay.Object, "hay_1", 0, 0, "s2_hay_1", 300, 180, shown: true, order: 4);
        hay.m_Hay_2 = RoomPicture(hay.Object, "hay_2", 0, -0.2f, "s2_hay_2", 260, 130, shown: false, order: 4);
        hay.m_Hay_3 = RoomPicture(hay.Object, "hay_3", 0, -0.4f, "s2_hay_3", 200, 80, shown: false, order: 4);
        hay.m_Popup_Spike = spike.Object;

        var unfinished = RoomPicture(room, "picture_unfinished", -5, 2.5f, "s2_picture_room_unfinished", 240, 180, shown: true, order: 1);
        var finished = RoomPicture(room, "picture_finished", -5, 2.5f, "s2_picture_room_finished", 240, 180, shown: false, order: 1);
        Stage12Popups.List.Opener(stage, room, Ompicture, -5, 2.5f, Picture("s2_picture_room_frame", 260, 200))
            .Affecting((ThreeLooks.First, unfinished), (ThreeLooks.Second, finished));

        var brokenBucket = RoomPicture(room, "bucket_broken", -1, -3.4f, "s2_bucket_room_broken", 120, 110, shown: true, order: 1);
        var mended = RoomPicture(room, "bucket_mended", -1, -3.4f, "s2_bucket_room_mended", 120, 110, shown: false, order: 1);
        var fullBucket = RoomPicture(room, "bucket_full", -1, -3.4f, "s2_bucket_room_full", 120, 110, shown: false, order: 1);
        // The opener covers the tap and the bucket together, so it is centred above the bucket's
        // pictures, at y -2 against their -3.4.
        Stage12Popups.List.Opener(stage, room, Bucket, -1, -2, Picture("s2_tap_room", 200, 400))
            .Affecting((ThreeLooks.First, brokenBucket), (ThreeLooks.Second, mended), (ThreeLooks.Third, fullBucket));

        // The three heads share one spot near the left end of the fish, and a report swaps one for
        // the next so that they do not overlap.
        var closedHead = RoomPicture(room, "fish_head_closed", 1.2f, 2.5f, "s2_fish_room_head_closed", 70, 80, shown: true, order: 1);
        var openHead = RoomPicture(room, "fish_head_open", 1.2f, 2.5f, "s2_fish_room_head_open", 70, 80, shown: false, order: 1);
        var emptyHead = RoomPicture(room, "fish_head_empty", 1.2f, 2.5f, "s2_fish_room_head_empty", 70, 80, shown: false, order: 1);
        Stage12Popups.List.Opener(stage, room, Fish, 2.5f, 2.5f, Picture("s2_fish_room", 360, 160))
            .Affecting((ThreeLooks.First, closedHead), (ThreeLooks.Second, openHead), (ThreeLooks.Third, emptyHead));

        ObjKit.Container(room, Box, 3, -3.6f, Picture("s12_box_closed", 200, 120), Picture("s12_box_open", 200, 150),
            ObjKit.Item(room, "s2_candle", 2.6f, -3.6f, Picture("s2_candle", 40, 90), hidden: true),
            ObjKit.Item(room, S12_Popup_3.Pendants[1], 3.4f, -3.6f, Picture(S12_Popup_3.Pendants[1], 50, 50), hidden: true));

        var worms = ObjKit.Place<Obj_Normal>(room, WormBox, 6.5f, -3.6f, Picture("s2_wormbox_closed", 160, 100), Picture("s2_wormbox_open", 160, 120));
        // Emptying this list keeps the box's collider on after a swap, so it can be opened and
        // shut again, its pendant flipping with it. The vase leaves its list as it is and breaks
        // only once.
        worms.m_ObjColliderOffList.Clear();
        worms.hided_Obj_Items = [ObjKit.Item(room, S12_Popup_3.Pendants[3], 6.5f, -3.5f, Picture(S12_Popup_3.Pendants[3], 50, 50), hidden: true)];

        Engine.Build.Object("barn_table", room).At(7, -0.6f).Sprite(Picture("s2_barn_table", 300, 60), ObjKit.ObjectOrder);
        ObjKit.Item(room, InkPot, 6.3f, 0, Picture("s2_inkpot", 60, 70));
        ObjKit.Item(room, "s2_Quill_1", 7.6f, 0, Picture("s2_Quill_1", 90, 40));
    }

    /// <summary>
    /// A picture gets a sprite and no press of its own, so taps are left to the object it
    /// decorates. The order is added to ObjectOrder: 1 lies just over that object, 2 over such a
    /// picture. An inactive one is still returned, so that it can be passed to Affecting and shown
    /// later.
    /// </summary>
    private static SceneObject RoomPicture(SceneObject parent, string name, float x, float y, string picture, int width, int height, bool shown, int order)
    {
        var builder = Engine.Build.Object(name, parent).At(x, y).Sprite(Picture(picture, width, height), ObjKit.ObjectOrder + order);
        if (!shown)
        {
            builder.Inactive();
        }

        return builder.Object;
    }
}
