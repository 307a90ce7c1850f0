/*
 * Builds the scene tree of a three-room stage: one root carrying an InGame_Stage, with each room a
 * child of it. Build makes the root first, because the room methods pass its stage component to
 * the openers of the close-ups. Each room method places a background, items and doors, then the
 * pictures that show a thing's states, and last the opener that registers those pictures and doors
 * under index constants. An object therefore has to exist before the Affecting call that names it.
 * The pictures for later states are built at once but inactive, so changing a state means
 * activating objects, not creating them.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>
/// "Prefab/Stage_20": the study (room 1) with the dog over the knife and its rice bowl, the drawers, the burner on the
/// desk, the teddy bear, the LED panel and the door's keypad; the library (room 2) with the paper, the typewriter, the
/// record player, the bookshelf, the box and the fuse box; and the vault (room 3) behind the bookshelf with the exit and
/// its keypad. The popup objects take their places in the stage's popup order from <see cref="Stage20Popups.List"/>.
/// </summary>
public static class Stage20Rooms
{
    /// <summary>
    /// The Popup_ names go to Stage20Popups.List.Opener as the name of each close-up's opener,
    /// while the names further down go to ObjKit as names of plain room objects.
    /// </summary>
    public const string Desk = "Popup_Desk";
    public const string Teddybear = "Popup_Teddybear";
    public const string FuseBox = "Popup_Fusebox";
    public const string DoorLock = "Popup_Door_lock";
    public const string DeskPaper = "Popup_Desk_Paper";
    public const string Typewriter = "Popup_Typewriter";
    public const string Audio = "Popup_Audio";
    public const string Bookshelf = "Popup_Bookshelf";
    public const string Box = "Popup_Box";
    public const string Machine = "Popup_Machine";
    public const string ExitLock = "Popup_ClearDoor_lock";
    public const string RiceBowl = "ricebowl_1";
    public const string Drawer = "drawer_1";
    public const string CanDrawer = "drawer_2_1";
    public const string StudyDoor = "Door_Room1";
    public const string Passage = "Door_Room2";
    public const string Exit = "Door_Room_Clear";
    public const string Dog = "S20_Dog";
    /// <summary>
    /// This name serves twice in Study, as the item's name and as its sprite's name, so changing it
    /// changes both.
    /// </summary>
    public const string Can = "s10_can_2";
    public const string Key1 = "s10_key1";
    public const string Key2 = "s10_key2";

    /// <summary>The face of the LED panel: the study door's code.</summary>
    public static readonly CaptionText PanelCaption = CaptionText.Stage(20, "DoorCode");

    /// <summary>The desk paper once sprayed, a line each: the typewriter's arrows, its keys and the book order.</summary>
    public static readonly CaptionText[] PaperLines = [CaptionText.Stage(20, "DeskArrows"), CaptionText.Stage(20, "DeskKeys"), CaptionText.Stage(20, "DeskBooks")];

    /// <summary>The note in the typewriter's second compartment: the fuse box's drawer setting.</summary>
    public static readonly CaptionText CompartmentCaption = CaptionText.Stage(20, "DrawerSetting");

    /// <summary>The box's inside: the fuse box's display setting.</summary>
    public static readonly CaptionText ChipCaption = CaptionText.Stage(20, "DisplaySetting");

    /// <summary>The chip's own small label: the same setting, its digits only.</summary>
    public static readonly Marks ChipLabel = new(string.Join(' ', S20_Popup_3.DisplayCode));

    /// <summary>The fuse box's display at 0, 2, 6, 4: the exit's code.</summary>
    public static readonly CaptionText DisplayCaption = CaptionText.Stage(20, "ExitCode");

    /// <summary>The box's paper once sprayed: the box's own code.</summary>
    public const string BoxPaperCaption = "1 9 5 2 8";

    /// <summary>
    /// Indexes for the bowl's Affecting call. Numbering starts again at 0 in each of these classes,
    /// because each Affecting call pairs its own numbers with objects; an index means nothing
    /// without its owner.
    /// </summary>
    public static class RiceBowlObjects
    {
        public const int Dog = 0;
        public const int Knife = 1;
    }

    /// <summary>
    /// Index 0 is the wood, and 1 to 3 are three looks of one beaker, of which only BeakerEmpty
    /// starts active.
    /// </summary>
    public static class DeskObjects
    {
        public const int Wood = 0;
        public const int BeakerEmpty = 1;
        public const int BeakerNecklace = 2;
        public const int BeakerBoiled = 3;
    }

    /// <summary>
    /// Both pictures start inactive, so the uncut bear is simply the opener's own sprite with
    /// neither index shown.
    /// </summary>
    public static class TeddyObjects
    {
        public const int CutWithCard = 0;
        public const int Cut = 1;
    }

    /// <summary>
    /// CoverClosed and KeyCard both start active; the card is hidden at first only by the cover
    /// drawn over it.
    /// </summary>
    public static class MachineObjects
    {
        public const int CoverClosed = 0;
        public const int CoverOpen = 1;
        public const int KeyCard = 2;
    }

    /// <summary>
    /// Shared by the study door's keypad and the exit's keypad, so both Affecting calls must
    /// register a card at 0 and a door at 1.
    /// </summary>
    public static class KeypadObjects
    {
        public const int Card = 0;
        public const int Door = 1;
    }

    /// <summary>
    /// Two looks of the same sheet at one position; Blank starts active and Written inactive.
    /// </summary>
    public static class PaperObjects
    {
        public const int Blank = 0;
        public const int Written = 1;
    }

    /// <summary>
    /// Two separate pairs: 0 and 1 are the cover, 2 and 3 the compartment. At the start only
    /// CoverClosed is active, so neither compartment picture shows.
    /// </summary>
    public static class TypewriterObjects
    {
        public const int CoverClosed = 0;
        public const int CoverOpen = 1;
        public const int CompartmentFull = 2;
        public const int CompartmentEmpty = 3;
    }

    /// <summary>
    /// Indexes 2 and 3 are the bookshelf's glass, not parts of the record player: the same two
    /// objects are 0 and 1 in BookshelfObjects.
    /// </summary>
    public static class AudioObjects
    {
        public const int Idle = 0;
        public const int Playing = 1;
        public const int GlassClosed = 2;
        public const int GlassOpen = 3;
    }

    /// <summary>
    /// The glass objects here are the very ones registered with the record player, so a change made
    /// through either opener's list shows for both.
    /// </summary>
    public static class BookshelfObjects
    {
        public const int GlassClosed = 0;
        public const int GlassOpen = 1;
        public const int Door = 2;
    }

    /// <summary>
    /// The numbers do not run in pairs: the paper goes from 0 to 2 and the lid from 1 to 3.
    /// </summary>
    public static class BoxObjects
    {
        public const int PaperBlank = 0;
        public const int LidClosed = 1;
        public const int PaperWritten = 2;
        public const int Open = 3;
    }

    /// <summary>
    /// Callers pass a size wherever the default 160 by 160 does not fit. Pictures that replace one
    /// another mostly share a size, so the thing does not jump when its state changes.
    /// </summary>
    private static Sprite Picture(string name, int width = 160, int height = 160) => new(name, width, height);

    /// <summary>
    /// Returns the root with the three rooms attached; the rooms are parented to it inside the
    /// methods called here, so nothing has to be collected from them.
    /// </summary>
    public static SceneObject Build()
    {
        var root = Engine.Build.Object("Stage_20").Add<InGame_Stage>(out var stage).Object;
        Study(root, stage);
        Library(root, stage);
        Vault(root, stage);
        return root;
    }

    /// <summary>
    /// Makes one state picture, inactive unless shown is true. The above value is added to
    /// ObjKit.ObjectOrder, so where pictures overlap a 3 is drawn over a 2, and a 2 over a 1.
    /// </summary>
    private static SceneObject Overlay(SceneObject parent, string name, float x, float y, Sprite picture, int above = 1, bool shown = false, ITextSource? caption = null)
    {
        var built = Engine.Build.Object(name, parent).At(x, y).Sprite(picture, ObjKit.ObjectOrder + above);
        if (caption is not null)
        {
            // The renderer can be taken as present because the Sprite call has just given the
            // object its picture.
            built.Object.GetComponent<SpriteRenderer>()!.CaptionSource = caption;
        }

        return shown ? built.Object : built.Inactive().Object;
    }

    private static void Study(SceneObject root, InGame_Stage stage)
    {
        // Given no position, unlike the other two rooms, which are moved to StageRooms.RoomX of
        // their number.
        var room = Engine.Build.Object("Room1", root).Object;
        StageRooms.Background(room, "Room1_Back", "s20_room1_back", Stage20Content.Number, 1);

        var knife = ObjKit.Item(room, S20_Popup_1.Knife, -6, -4.4f, Picture(S20_Popup_1.Knife, 120, 40));
        // The knife lies under the dog, so its collider starts off and it takes no tap. Nothing in
        // this class turns it on again; the bowl is given the knife at index 1.
        knife.GetComponent<BoxCollider2D>()!.Enabled = false;
        var dog = ObjKit.Place<S20_Dog>(room, Dog, -6, -3.6f, Picture("s20_dog", 300, 220), order: ObjKit.ObjectOrder + 2);
        dog.m_ObjColliderOffList.Clear();
        dog.m_Skeletal_Dog = dog.Object.AddComponent(new SkeletonAnimation(Stage20Content.DogSkeleton));
        dog.m_Skeletal_Dog.SetAnimation(S20_Dog.AwakeState, true);
        // Pairs each animation name of the dog with a picture. The names come from S20_Dog's own
        // constants, and all three pictures are 300 by 220, so the dog keeps its size between
        // states.
        SkeletonLooks.On(dog.Object,
            (S20_Dog.AwakeState, Picture("s20_dog", 300, 220)),
            (S20_Dog.Biting, Picture("s20_dog_bite", 300, 220)),
            (S20_Dog.Asleep, Picture("s20_dog_asleep", 300, 220)));
        var bowl = ObjKit.Place<Obj_ActiveChild>(room, RiceBowl, -3, -4.6f, Picture("s20_ricebowl", 140, 70));
        bowl.b_activeChild = true;
        // The filled look is a child of the bowl, one order above it, and starts inactive, so the
        // bowl looks empty until the child is activated.
        Engine.Build.Object("ricebowl_full", bowl.Object).Sprite(Picture("s20_ricebowl_full", 140, 70), ObjKit.ObjectOrder + 1).Inactive();
        bowl.Affecting((RiceBowlObjects.Dog, dog.Object), (RiceBowlObjects.Knife, knife.Object));

        // The can is built as an argument, hence before its container, and its parent is the room,
        // so its position is given in room coordinates close to the drawer's.
        ObjKit.Container(room, CanDrawer, 6.5f, -4, Picture("s20_drawer_low", 260, 90), Picture("s20_drawer_low_open", 260, 130),
            ObjKit.Item(room, Can, 6.5f, -4.1f, Picture(Can, 80, 80), hidden: true));
        ObjKit.Container(room, Drawer, 0, -2.6f, Picture("s20_desk_drawer", 260, 90), Picture("s20_desk_drawer_open", 260, 130),
            ObjKit.Item(room, S20_Popup_1.Necklace, 0, -2.7f, Picture(S20_Popup_1.Necklace, 100, 60), hidden: true));

        // The three beaker pictures share one position and one order. Showing one therefore goes
        // with hiding the last, or two would overlap with no order between them.
        var wood = Overlay(room, "desk_wood", -0.8f, -0.6f, Picture("s20_desk_wood", 120, 60), above: 2, shown: true);
        var empty = Overlay(room, "desk_beaker_empty", 0.6f, -0.4f, Picture("s20_desk_beaker", 60, 90), above: 2, shown: true);
        var withNecklace = Overlay(room, "desk_beaker_necklace", 0.6f, -0.4f, Picture("s20_desk_beaker_necklace", 60, 90), above: 2);
        var boiled = Overlay(room, "desk_beaker_boiled", 0.6f, -0.4f, Picture("s20_desk_beaker_boiled", 60, 90), above: 2);
        Stage20Popups.List.Opener(stage, room, Desk, 0, -0.5f, Picture("s20_desk_burner", 300, 160)).Affecting(
            (DeskObjects.Wood, wood), (DeskObjects.BeakerEmpty, empty), (DeskObjects.BeakerNecklace, withNecklace), (DeskObjects.BeakerBoiled, boiled));

        // Both cuts have the bear's exact position and size and a higher order, so an active one
        // covers the whole bear and the opener's sprite need not change.
        var cutWithCard = Overlay(room, "teddybear_cut_card", 3.4f, -3.4f, Picture("s20_teddybear_cut_card", 160, 200), above: 2);
        var cut = Overlay(room, "teddybear_cut", 3.4f, -3.4f, Picture("s20_teddybear_cut", 160, 200), above: 2);
        Stage20Popups.List.Opener(stage, room, Teddybear, 3.4f, -3.4f, Picture("s20_teddybear", 160, 200))
            .Affecting((TeddyObjects.CutWithCard, cutWithCard), (TeddyObjects.Cut, cut));

        // The orders do the hiding here: cover 3, card 2, open face 1. The active card is covered
        // while the cover is on, and stays visible over the open face once the cover is gone.
        var coverClosed = Overlay(room, "machine_cover", -3.4f, 2.6f, Picture("s20_machine_cover", 240, 180), above: 3, shown: true);
        // Only the open face carries the door code as its caption, so the code cannot be read in
        // the room while this object is inactive.
        var coverOpen = Overlay(room, "machine_cover_open", -3.4f, 2.6f, Picture("s20_machine_open", 240, 180), above: 1, caption: PanelCaption);
        // The card sits low in the panel, clear of the code its open face carries.
        var card = Overlay(room, "machine_keycard", -3.4f, 1.9f, Picture("s20_machine_keycard", 60, 40), above: 2, shown: true);
        var machine = Stage20Popups.List.Opener(stage, room, Machine, -3.4f, 2.6f, Picture("s20_machine", 260, 200))
            .Affecting((MachineObjects.CoverClosed, coverClosed), (MachineObjects.CoverOpen, coverOpen), (MachineObjects.KeyCard, card));
        // This opener starts locked, which is why its reference is kept in a variable while the
        // other openers are only chained. Nothing in this class clears the flag.
        machine.m_isLock = true;

        // The door starts puzzle-locked and is handed to the keypad below at KeypadObjects.Door,
        // which links the keypad to the door it serves.
        var door = ObjKit.Door(room, StudyDoor, 9.4f, 0, Picture("s20_study_door", 300, 600), Picture("s20_study_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
        door.m_isPuzzleLock = true;
        var doorCard = Overlay(room, "door_lock_card", 7.4f, 0.6f, Picture("s20_keypad_card", 40, 30), above: 3);
        Stage20Popups.List.Opener(stage, room, DoorLock, 7.4f, 0.8f, Picture("s20_door_keypad", 80, 120))
            .Affecting((KeypadObjects.Card, doorCard), (KeypadObjects.Door, door.Object));
    }

    private static void Library(SceneObject root, InGame_Stage stage)
    {
        // The room is shifted as a whole, so the positions of its children are relative to it: a
        // door at -9.4 stands at the left of this room, not of the stage.
        var room = Engine.Build.Object("Room2", root).At(StageRooms.RoomX(2), 0).Object;
        StageRooms.Background(room, "Room2_Back", "s20_room2_back", Stage20Content.Number, 2);
        // The way back to the study; unlike the passage further on, it is given no puzzle lock
        // here.
        ObjKit.Door(room, "Door_Room2_1", -9.4f, 0, Picture("s20_library_door", 300, 600), Picture("s20_library_door_open", 300, 600), Obj_Door.Direction.Prev, room: 1);
        ObjKit.Item(room, S20_Popup_5.Sprayer, -7, -4.6f, Picture(S20_Popup_5.Sprayer, 60, 100));

        var blank = Overlay(room, "paper_blank", -5, -0.8f, Picture("s20_paper", 140, 100), above: 2, shown: true);
        // Sprayed, the paper shows lines of writing; they are read in its close-up.
        var written = Overlay(room, "paper_written", -5, -0.8f, Picture("s20_paper_sprayed", 140, 100), above: 2);
        Stage20Popups.List.Opener(stage, room, DeskPaper, -5, -0.8f, Picture("s20_paper_desk", 200, 140))
            .Affecting((PaperObjects.Blank, blank), (PaperObjects.Written, written));

        // The compartment pictures have order 3 against the cover's 2, so they are drawn in front
        // wherever the two overlap.
        var typeClosed = Overlay(room, "typewriter_cover", -2, -1, Picture("s20_typewriter_cover", 200, 80), above: 2, shown: true);
        var typeOpen = Overlay(room, "typewriter_cover_open", -2, -1, Picture("s20_typewriter_cover_open", 200, 80), above: 2);
        var full = Overlay(room, "typewriter_compartment", -2, -1.6f, Picture("s20_typewriter_compartment", 160, 50), above: 3);
        var emptied = Overlay(room, "typewriter_compartment_empty", -2, -1.6f, Picture("s20_typewriter_compartment_empty", 160, 50), above: 3);
        Stage20Popups.List.Opener(stage, room, Typewriter, -2, -1.2f, Picture("s20_typewriter", 240, 160)).Affecting(
            (TypewriterObjects.CoverClosed, typeClosed), (TypewriterObjects.CoverOpen, typeOpen),
            (TypewriterObjects.CompartmentFull, full), (TypewriterObjects.CompartmentEmpty, emptied));

        var idle = Overlay(room, "audio_idle", 1.6f, -1, Picture("s20_audio_idle", 180, 120), above: 2, shown: true);
        var playing = Overlay(room, "audio_playing", 1.6f, -1, Picture("s20_audio_playing", 180, 120), above: 2);
        // Built before both openers that need it. The closed glass has order 3 and the open glass
        // order 1, and both are passed to the record player and to the bookshelf.
        var glassClosed = Overlay(room, "bookshelf_glass", 6, 0, Picture("s20_bookshelf_glass", 300, 500), above: 3, shown: true);
        var glassOpen = Overlay(room, "bookshelf_glass_open", 6, 0, Picture("s20_bookshelf_glass_open", 300, 500), above: 1);
        Stage20Popups.List.Opener(stage, room, Audio, 1.6f, -1, Picture("s20_audio", 200, 140)).Affecting(
            (AudioObjects.Idle, idle), (AudioObjects.Playing, playing), (AudioObjects.GlassClosed, glassClosed), (AudioObjects.GlassOpen, glassOpen));

        // The passage to room 3 starts puzzle-locked and belongs to the bookshelf's list at index
        // 2, so it must be built before that opener.
        var passage = ObjKit.Door(room, Passage, 8.6f, 0, Picture("s20_passage", 200, 600), Picture("s20_passage_open", 200, 600), Obj_Door.Direction.Next, room: 3);
        passage.m_isPuzzleLock = true;
        Stage20Popups.List.Opener(stage, room, Bookshelf, 6, 0, Picture("s20_bookshelf", 300, 500)).Affecting(
            (BookshelfObjects.GlassClosed, glassClosed), (BookshelfObjects.GlassOpen, glassOpen), (BookshelfObjects.Door, passage.Object));

        // The written paper has order 4 and the blank one 3, so writing covers the blank sheet
        // even if both are active. The lid and the open box share order 2 and have no such
        // precedence.
        var boxPaper = Overlay(room, "box_paper", -5, -4.2f, Picture("s20_box_paper", 120, 60), above: 3, shown: true);
        var lid = Overlay(room, "box_lid", -5, -4.4f, Picture("s20_box_lid", 220, 120), above: 2, shown: true);
        var boxWritten = Overlay(room, "box_paper_written", -5, -4.2f, Picture("s20_box_paper_written", 120, 60), above: 4);
        var boxOpen = Overlay(room, "box_open", -5, -4.4f, Picture("s20_box_open", 220, 120), above: 2);
        Stage20Popups.List.Opener(stage, room, Box, -5, -4.4f, Picture("s20_box", 220, 140)).Affecting(
            (BoxObjects.PaperBlank, boxPaper), (BoxObjects.LidClosed, lid), (BoxObjects.PaperWritten, boxWritten), (BoxObjects.Open, boxOpen));

        // The only opener in this class without an Affecting call: no room object is registered
        // for the fuse box to change.
        Stage20Popups.List.Opener(stage, room, FuseBox, 2, 3.4f, Picture("s20_fusebox", 220, 260));
    }

    private static void Vault(SceneObject root, InGame_Stage stage)
    {
        var room = Engine.Build.Object("Room3", root).At(StageRooms.RoomX(3), 0).Object;
        StageRooms.Background(room, "Room3_Back", "s20_room3_back", Stage20Content.Number, 3);
        ObjKit.Door(room, "Door_Room3", -9.4f, 0, Picture("s20_passage_back", 200, 600), Picture("s20_passage_back_open", 200, 600), Obj_Door.Direction.Prev, room: 2);
        // A Clear door names no target room, unlike the Next and Prev doors. It starts
        // puzzle-locked and is registered with the exit keypad below.
        var exit = ObjKit.Door(room, Exit, 6, 0, Picture("s20_exit_door", 300, 600), Picture("s20_exit_door_open", 300, 600), Obj_Door.Direction.Clear);
        exit.m_isPuzzleLock = true;
        var card = Overlay(room, "exit_lock_card", 8.6f, 0.6f, Picture("s20_keypad_card", 40, 30), above: 3);
        Stage20Popups.List.Opener(stage, room, ExitLock, 8.6f, 0.8f, Picture("s20_exit_keypad", 80, 120))
            .Affecting((KeypadObjects.Card, card), (KeypadObjects.Door, exit.Object));
    }
}
