/*
 * Builds the scene tree of the stage's three rooms in code. Build makes the root with its
 * InGame_Stage component and passes both to one builder per room, which hangs its objects under
 * the root. Objects that act on one another are joined here by direct reference, either through a
 * script's public fields or through Affecting lists that pair a number from a Parts class with a
 * scene object. An object handed to another must therefore be made before it. What is shown,
 * hidden, looping or untappable at the start of play is also set here.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// "Prefab/Stage_13": the funfair hall (room 1) with the clown, the balloon, the locker, the race machine and the prize
/// machine; the monster hall (room 2) with the monster, Dracula, the button panel under the bat poster and the
/// whack-a-mole; the crypt (room 3) with the flail, the mask, the handle board, the gate and the girl ghost before the
/// exit. The popup objects take their places in the stage's popup order from <see cref="Stage13Popups.List"/>.
/// </summary>
public static class Stage13Rooms
{
    /// <summary>
    /// Each popup name goes into one Opener call below, which makes the object that stands in the
    /// room under that name.
    /// </summary>
    public const string PrizeMachine = "Popup_PrizeMachine";
    public const string RaceMachine = "Popup_RaceMachine";
    public const string Switchboard = "Popup_Switchboard";
    public const string MoleMachine = "Popup_MoleMachine";
    public const string Handleboard = "Popup_Handleboard";
    /// <summary>
    /// These are the scene names of the objects that carry a script of their own, and of the exit
    /// door.
    /// </summary>
    public const string Clown = "Clown";
    public const string Dracula = "Dracula";
    public const string Monster = "Monster";
    public const string GirlGhost = "GirlGhost";
    public const string Weapon = "Weapon";
    public const string ExitDoor = "Door_Room3_Clear";

    /// <summary>The bats on the poster over the panel hang in the order the panel's buttons are pressed.</summary>
    public const string PanelOrderCaption = "2 4 3 6 5 1";

    /// <summary>The arrow painted over the handle board: two full turns clockwise.</summary>
    public static readonly CaptionText CrankCaption = CaptionText.Stage(13, "CrankNote");

    /// <summary>The sign the standing clown wears on its belly: it catches what is light and falls to what is heavy.</summary>
    public static readonly CaptionText ClownCaption = CaptionText.Stage(13, "KnockMeDown");

    /// <summary>The button panel's affected objects.</summary>
    public static class SwitchboardParts
    {
        /// <summary>
        /// Each number is paired by hand with its object in the Affecting call of MonsterHall, so a
        /// change here must keep both in step. ButtonA, ButtonK and ButtonR stand for the objects
        /// named Switchboard_Button_1, Switchboard_Button_3 and Switchboard_Button_5.
        /// </summary>
        public const int ButtonA = 0;
        public const int ButtonK = 1;
        public const int ButtonR = 2;
        public const int CoverClosed = 3;
        public const int CoverOpen = 4;
        public const int Key = 5;
    }

    /// <summary>The handle board's affected objects.</summary>
    public static class HandleboardParts
    {
        /// <summary>
        /// Crypt pairs these numbers with their objects. Numbers 0 to 3 are children of the board
        /// itself, while the gate and the sword hang in the room and are reached from the board
        /// only through this list.
        /// </summary>
        public const int CoverClosed = 0;
        public const int CoverOpen = 1;
        public const int Handle = 2;
        public const int Lamp = 3;
        public const int Gate = 4;
        public const int Sword = 5;
    }

    /// <summary>The clown's pick-ups tell the clown, their affected object 0, when they are taken back.</summary>
    public static class ClownItemParts
    {
        public const int Clown = 0;
    }

    /// <summary>
    /// The clip the gate loops from the start. Both clip names also select the gate's picture in
    /// Crypt, so a renamed clip must change in its look as well, which these constants take care
    /// of.
    /// </summary>
    public const string GateClosed = "ani_1_1";
    public const string GateOpens = "ani_1_2";

    /// <summary>
    /// Makes a new sprite at each call. A character's placed picture and the look of its first clip
    /// are therefore two sprites that merely repeat the same name and size, and have to be edited
    /// together.
    /// </summary>
    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    public static SceneObject Build()
    {
        // Engine.Build is written out because a plain Build would mean this method. The stage
        // component is made before the rooms, since their popup openers need it.
        var root = Engine.Build.Object("Stage_13").Add<InGame_Stage>(out var stage).Object;
        FunfairHall(root, stage);
        MonsterHall(root, stage);
        Crypt(root, stage);
        return root;
    }

    /// <summary>
    /// Room 1 sits at the root's own position, unlike rooms 2 and 3, which are shifted by
    /// StageRooms.RoomX.
    /// </summary>
    private static void FunfairHall(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s13_room1_back", Stage13Content.Number, 1);

        // The chain is made ahead of the locker because the locker takes it, with the dart, as its
        // contents. Both start hidden.
        var chain = ObjKit.Item(room, "s3_chain", -8.6f, -2.6f, Picture("s3_chain", 90, 60), hidden: true);
        ObjKit.Container(room, "locker_1", -9, -1.5f, Picture("s3_locker_closed", 260, 420), Picture("s3_locker_open", 260, 420),
            ObjKit.Item(room, "s3_dart", -9.4f, -0.6f, Picture("s3_dart", 90, 30), hidden: true), chain);

        // The balloon's string is a child that starts inactive, and the two flags set up the
        // balloon's script. The button it holds back lies in the room at the same x but 7 units
        // lower, from 3.5 down to -3.5, and is hidden at the start.
        var balloon = ObjKit.Place<Obj_ActiveChild>(room, "balloon_1", -5, 3.5f, Picture("s3_balloon", 140, 200));
        Engine.Build.Object("balloon_1_string", balloon.Object).At(0, -1.5f).Sprite(Picture("s3_balloon_string", 40, 120), ObjKit.ObjectOrder).Inactive();
        balloon.b_activeChild = true;
        balloon.b_canEnableSprite = true;
        balloon.hided_Obj_Items = [ObjKit.Item(room, "s3_button_1", -5, -3.5f, Picture("s3_button_1", 60, 60), hidden: true)];

        ClownBooth(room);

        // The caption belongs to the sprite renderer, so it is set on the renderer of the object
        // that Opener returns. The "!" asserts that there is one; without it this line would throw
        // while the stage is being built.
        Stage13Popups.List.Opener(stage, room, RaceMachine, 3.5f, 0, Picture("s3_race_machine", 280, 420)).GetComponent<SpriteRenderer>()!.CaptionSource = CaptionText.Stage(13, "RaceSign");
        Stage13Popups.List.Opener(stage, room, PrizeMachine, 6.6f, 0, Picture("s3_prize_machine", 280, 420)).GetComponent<SpriteRenderer>()!.CaptionSource = CaptionText.Stage(13, "PrizesSign");

        ObjKit.Door(room, "Door_Room1", 9.5f, 0, Picture("s3_hall_door", 300, 600), Picture("s3_hall_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
    }

    /// <summary>
    /// Gives one script the four pictures of the clown and the four items around it. Exactly one
    /// picture, Clown_1, is active at the start, so the script has a single state to move on from.
    /// </summary>
    private static void ClownBooth(SceneObject room)
    {
        var booth = ObjKit.Place<S13_Clown>(room, Clown, -1, 0, Picture("s3_clown_booth", 320, 560));
        booth.m_Collider2D = booth.GetComponent<Collider2D>();
        booth.m_ObjColliderOffList.Clear();
        var at = booth.Object;
        // The pictures are children of the booth and are sorted one step above it, so that the
        // booth's own sprite does not cover them. Clown_3 lies 1.6 lower because it is the fallen
        // figure.
        booth.m_Clown_1 = Engine.Build.Object("Clown_1", at).Sprite(Picture("s3_clown_waiting", 260, 460), ObjKit.ObjectOrder + 1).Object;
        booth.m_Clown_2 = Engine.Build.Object("Clown_2", at).Sprite(Picture("s3_clown_holding", 260, 460), ObjKit.ObjectOrder + 1).Inactive().Object;
        booth.m_Clown_1.GetComponent<SpriteRenderer>()!.CaptionSource = ClownCaption;
        booth.m_Clown_2.GetComponent<SpriteRenderer>()!.CaptionSource = ClownCaption;
        booth.m_Clown_3 = Engine.Build.Object("Clown_3", at).At(0, -1.6f).Sprite(Picture("s3_clown_fallen", 360, 160), ObjKit.ObjectOrder + 1).Inactive().Object;
        booth.m_Clown_3_Open = Engine.Build.Object("Clown_3_Open", at).Sprite(Picture("s3_clown_open", 260, 300), ObjKit.ObjectOrder + 1).Inactive().Object;

        // The chain and the first iron ball share one spot, (-1, 2.2), and both start hidden. The
        // four items are children of the room, not of the booth at (-1, 0), so moving the booth
        // means moving them too.
        booth.m_Item_Chain = ClownItem(room, "s3_chain_clown", -1, 2.2f, booth);
        booth.m_Item_Ironball_1 = ClownItem(room, "s3_ironball_1_clown", -1, 2.2f, booth);
        booth.m_Item_Ironball_2 = ObjKit.Item(room, S13_Clown.Ironball2, -2, -2.2f, Picture(S13_Clown.Ironball2, 90, 90), hidden: true);
        booth.m_Item_Secret = ObjKit.Item(room, Stage13Content.SecretItem, -1, 0.2f, Picture(Stage13Content.SecretItem, 60, 60), hidden: true, secret: true);
    }

    /// <summary>
    /// The name serves as both scene name and picture name. The link back to the clown is what sets
    /// these two items apart from the second iron ball and the secret, which are made without it.
    /// </summary>
    private static Obj_Item ClownItem(SceneObject room, string name, float x, float y, S13_Clown clown) =>
        ObjKit.Item(room, name, x, y, Picture(name, 90, 90), hidden: true).Affecting((ClownItemParts.Clown, clown.Object));

    private static void MonsterHall(SceneObject root, InGame_Stage stage)
    {
        // The room is shifted as a whole, so the positions of its children below are measured from
        // the room's centre and not from the root.
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s13_room2_back", Stage13Content.Number, 2);

        var monster = ObjKit.Place<S13_Monster>(room, Monster, -9, -0.5f, Picture("s3_monster", 360, 480));
        monster.m_ObjColliderOffList.Clear();
        // The skeleton component is kept in the script's field so that the script can change clips
        // later. Idle loops from the start, and SkeletonLooks pairs each clip with the picture
        // that stands for it.
        monster.m_Skeletal_Monster = monster.Object.AddComponent(new SkeletonAnimation(Stage13Content.MonsterSkeleton));
        monster.m_Skeletal_Monster.SetAnimation(S13_Monster.Idle, true);
        SkeletonLooks.On(monster.Object,
            (S13_Monster.Idle, Picture("s3_monster", 360, 480)),
            (S13_Monster.Attack, Picture("s3_monster_bite", 360, 480)),
            (S13_Monster.Calm, Picture("s3_monster_masked", 360, 480)),
            (S13_Monster.TicketTaken, Picture("s3_monster_masked_empty_handed", 360, 480)));

        var dracula = ObjKit.Place<S13_Dracula>(room, Dracula, -4.5f, 0, Picture("s3_dracula", 300, 560));
        dracula.m_ObjColliderOffList.Clear();
        dracula.m_Skeletal_Dracula = dracula.Object.AddComponent(new SkeletonAnimation(Stage13Content.DraculaSkeleton));
        dracula.m_Skeletal_Dracula.SetAnimation(S13_Dracula.Idle, true);
        SkeletonLooks.On(dracula.Object,
            (S13_Dracula.Idle, Picture("s3_dracula", 300, 560)),
            (S13_Dracula.Attack, Picture("s3_dracula_lunge", 300, 560)),
            (S13_Dracula.Stoop, Picture("s3_dracula_stoop", 300, 560)),
            (S13_Dracula.HoldsBall, Picture("s3_dracula_holds_ball", 300, 560)),
            (S13_Dracula.LeverTaken, Picture("s3_dracula_holds_ball_lever_gone", 300, 560)));
        // Despite its field's name this is a plain scene object with a sprite, not a skeleton. As
        // Dracula's child at (0.8, -2.4) it appears at (-3.7, -2.4) in the room, once it is made
        // active.
        dracula.m_Skeletal_Ironball = Engine.Build.Object("Dracula_Ironball", dracula.Object).At(0.8f, -2.4f)
            .Sprite(Picture("s3_dracula_ironball", 90, 90), ObjKit.ObjectOrder + 1).Inactive().Object;

        // The digits are wrapped in Marks, as they come from a constant here, while the signs on
        // the machines take their captions by key from the stage's texts.
        Engine.Build.Object("bat_poster", room).At(1, 4.5f).Sprite(Picture("s3_bat_poster", 420, 180), ObjKit.ObjectOrder).Get<SpriteRenderer>().CaptionSource = new Marks(PanelOrderCaption);
        var panel = Stage13Popups.List.Opener(stage, room, Switchboard, 1, 1, Picture("s3_switchboard", 300, 300));
        // The three buttons and the open cover start inactive, so at first the panel shows only
        // its closed cover.
        var buttonA = PanelPart(panel, "Switchboard_Button_1", -0.8f, 0.4f, "s3_switchboard_button", inactive: true);
        var buttonK = PanelPart(panel, "Switchboard_Button_3", 0, 0.4f, "s3_switchboard_button", inactive: true);
        var buttonR = PanelPart(panel, "Switchboard_Button_5", 0.8f, 0.4f, "s3_switchboard_button", inactive: true);
        var coverClosed = PanelPart(panel, "Switchboard_Cover", 0, -0.8f, "s3_switchboard_cover", inactive: false);
        var coverOpen = PanelPart(panel, "Switchboard_Cover_Open", 0, -0.8f, "s3_switchboard_cover_open", inactive: true);
        // The key is a child of the open cover and is itself left active. It stays unseen while
        // the cover is inactive and appears with it, with no step of its own.
        var key = Engine.Build.Object("Switchboard_Key", coverOpen).Sprite(Picture("s3_key2", 60, 30), ObjKit.ObjectOrder + 2).Object;
        panel.Affecting(
            (SwitchboardParts.ButtonA, buttonA),
            (SwitchboardParts.ButtonK, buttonK),
            (SwitchboardParts.ButtonR, buttonR),
            (SwitchboardParts.CoverClosed, coverClosed),
            (SwitchboardParts.CoverOpen, coverOpen),
            (SwitchboardParts.Key, key));

        ObjKit.Item(room, "s3_button_5", 4.5f, -3.6f, Picture("s3_button_5", 60, 60));
        Stage13Popups.List.Opener(stage, room, MoleMachine, 6, 0, Picture("s3_mole_machine", 300, 420)).GetComponent<SpriteRenderer>()!.CaptionSource = CaptionText.Stage(13, "WhackSign");

        ObjKit.Door(room, "Door_Room2", 9.5f, 0, Picture("s3_crypt_door", 300, 600), Picture("s3_crypt_door_open", 300, 600), Obj_Door.Direction.Next, room: 3);
        ObjKit.Door(room, "Door_Room2_Back", -12.5f, 0, Picture("s3_hall_door_inside", 260, 600), Picture("s3_hall_door_inside_open", 260, 600), Obj_Door.Direction.Prev, room: 1);
    }

    /// <summary>
    /// Makes one 60 by 60 part as a child of the panel, drawn one step above it. The key is built
    /// apart from this, because it differs in size, parent and sorting order.
    /// </summary>
    private static SceneObject PanelPart(Obj_Popup panel, string name, float x, float y, string picture, bool inactive)
    {
        var part = Engine.Build.Object(name, panel.Object).At(x, y).Sprite(Picture(picture, 60, 60), ObjKit.ObjectOrder + 1);
        return inactive ? part.Inactive().Object : part.Object;
    }

    private static void Crypt(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room3", root).At(StageRooms.RoomX(3), 0).Object;
        StageRooms.Background(room, "Room3_Back", "s13_room3_back", Stage13Content.Number, 3);

        var weapon = ObjKit.Place<S13_Weapon>(room, Weapon, -8, -3.5f, Picture("s3_flail", 260, 120));
        weapon.m_ObjColliderOffList.Clear();
        ObjKit.Item(room, "s3_mask", -4.5f, 2.5f, Picture("s3_mask", 100, 120));

        Engine.Build.Object("crank_arrow", room).At(-0.5f, 4).Sprite(Picture("s3_crank_arrow", 460, 150), ObjKit.ObjectOrder).Get<SpriteRenderer>().CaptionSource = CrankCaption;
        // The board starts with its closed cover shown and the open cover, handle and lamp
        // inactive. Handle and lamp are sorted a step above the covers, so a cover cannot hide
        // them once they are active.
        var board = Stage13Popups.List.Opener(stage, room, Handleboard, -0.5f, 1, Picture("s3_handleboard", 280, 280));
        var coverClosed = Engine.Build.Object("Handleboard_Cover", board.Object).Sprite(Picture("s3_handleboard_cover", 260, 260), ObjKit.ObjectOrder + 1).Object;
        var coverOpen = Engine.Build.Object("Handleboard_Cover_Open", board.Object).At(-1.6f, 0).Sprite(Picture("s3_handleboard_cover_open", 60, 260), ObjKit.ObjectOrder + 1).Inactive().Object;
        var handle = Engine.Build.Object("Handleboard_Handle", board.Object).Sprite(Picture("s3_handleboard_handle", 120, 120), ObjKit.ObjectOrder + 2).Inactive().Object;
        var lamp = Engine.Build.Object("Handleboard_Lamp", board.Object).At(0, 1.1f).Sprite(Picture("s3_handleboard_lamp", 40, 40), ObjKit.ObjectOrder + 2).Inactive().Object;
        // The gate is a child of the room because it stands apart from the board, at (4, -1). The
        // hidden sword is placed at the same x, where the gate stands.
        var gate = Engine.Build.Object("Gate", room).At(4, -1).Sprite(Picture("s3_gate", 300, 500), ObjKit.ObjectOrder + 2).Object;
        gate.AddComponent(new SkeletonAnimation(Stage13Content.GateSkeleton)).SetAnimation(GateClosed, true);
        SkeletonLooks.On(gate, (GateClosed, Picture("s3_gate", 300, 500)), (GateOpens, Picture("s3_gate_lifted", 300, 500)));
        var sword = ObjKit.Item(room, S13_GirlGhost.Sword, 4, -1.5f, Picture(S13_GirlGhost.Sword, 60, 220), hidden: true);
        board.Affecting(
            (HandleboardParts.CoverClosed, coverClosed),
            (HandleboardParts.CoverOpen, coverOpen),
            (HandleboardParts.Handle, handle),
            (HandleboardParts.Lamp, lamp),
            (HandleboardParts.Gate, gate),
            (HandleboardParts.Sword, sword.Object));

        // This door has the direction Clear and names no room, since it ends the stage instead of
        // leading on.
        var exit = ObjKit.Door(room, ExitDoor, 9.5f, 0, Picture("s3_exit_door", 300, 600), Picture("s3_exit_door_open", 300, 600), Obj_Door.Direction.Clear);
        var exitCollider = exit.GetComponent<Collider2D>()!;
        // With its collider off the exit cannot be tapped at the start. The same collider is
        // handed to the ghost below, so the ghost's script holds the means to open the way.
        exitCollider.Enabled = false;
        // The ghost stands half a unit from the exit door and is given a raised sorting order, so
        // that she is drawn in front of it.
        var ghost = ObjKit.Place<S13_GirlGhost>(room, GirlGhost, 9, -0.5f, Picture("s3_girl_ghost_faint", 280, 520), order: ObjKit.ObjectOrder + 1);
        ghost.m_Skeletal_GirlGhost = ghost.Object.AddComponent(new SkeletonAnimation(Stage13Content.GirlGhostSkeleton));
        ghost.m_Skeletal_GirlGhost.SetAnimation(S13_GirlGhost.Asleep, true);
        SkeletonLooks.On(ghost.Object,
            (S13_GirlGhost.Asleep, Picture("s3_girl_ghost_faint", 280, 520)),
            (S13_GirlGhost.Rising, Picture("s3_girl_ghost_rising", 280, 520)),
            (S13_GirlGhost.Guarding, Picture("s3_girl_ghost", 280, 520)),
            (S13_GirlGhost.Attack, Picture("s3_girl_ghost_strike", 280, 520)),
            (S13_GirlGhost.AtRest, Picture("s3_girl_ghost_at_rest", 280, 520)));
        ghost.m_ClearDoorCollider = exitCollider;

        ObjKit.Door(room, "Door_Room3_Back", -12.5f, 0, Picture("s3_crypt_door_inside", 260, 600), Picture("s3_crypt_door_inside_open", 260, 600), Obj_Door.Direction.Prev, room: 2);
    }
}
