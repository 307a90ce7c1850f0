/*
 * Tests doors through their whole life: refused, unlocked, shown open and passed. A shared table
 * and room serve the tests on ordinary, puzzle-locked, backward and lever-driven doors, and the
 * keyed door builds its own. Two states are followed separately: m_isOpen turns true when a door
 * is unlocked, IsDoorOpen when it stands open, and a door that leads on needs a further tap to be
 * passed. Sounds tell which part of a door's row ran.
 */
using RoomEscape.Engine;
using static RoomEscape.Game.ReactionTerms;

namespace RoomEscape.Game.Tests;

public sealed class DoorTests
{
    private const int Stage = 12;

    /// <summary>
    /// Door_Room1 has its own row, and the doors without one fall back to OtherDoors, so Door_A
    /// refuses with sound 4 and Door_B opens with sound 5. The numbers given to the unlock actions
    /// are positions in the list that lock_1 affects.
    /// </summary>
    private static readonly StageReactions Table = new StageReactions(Stage)
        .Door("Door_Room1", [], unlock: [Sound(12)], refused: [Sound(26)], opening: [Sound(27)], passed: [Show(0)])
        .OtherDoors(refused: [Sound(4)], opening: [Sound(5)])
        .Success("lock_1", 0, [UnlockDoor(0)])
        .Success("lock_1", 1, [UnlockAndOpenDoor(1)]);

    private static RoomFixture Doors() => new(Table, (room, stage) =>
    {
        var mark = Build.Object("Mark", room).Inactive().Object;
        ObjKit.Door(room, "Door_Room1", -6f, 0f, RoomFixture.Picture("door"), RoomFixture.Picture("door_open"), Obj_Door.Direction.Next, room: 2).Affecting(mark);
        var a = ObjKit.Door(room, "Door_A", -2f, 0f, RoomFixture.Picture("door"), RoomFixture.Picture("door_open"), Obj_Door.Direction.Next, room: 2);
        var b = ObjKit.Door(room, "Door_B", 2f, 0f, RoomFixture.Picture("door"), RoomFixture.Picture("door_open"), Obj_Door.Direction.Next, room: 2);
        a.m_isPuzzleLock = b.m_isPuzzleLock = true;
        ObjKit.Door(room, "Door_Back", 6f, 0f, RoomFixture.Picture("door"), RoomFixture.Picture("door_open"), Obj_Door.Direction.Prev, room: 2);
        // The order matters: Door_A is position 0 and Door_B position 1 for the table's unlock
        // actions.
        stage.m_Obj_Popup.Add(ObjKit.Place<Obj_Popup>(room, "lock_1", 0f, 4f, RoomFixture.Picture("lock")).Affecting(a.Object, b.Object));
    }, popups: 1);

    [Fact]
    public void ADoorThatLeadsOnUnlocksOnItsFirstTapShowsOpenOnTheSecondAndPassesOnTheThird()
    {
        var game = Doors();
        var door = game.Get<Obj_Door>("Door_Room1");

        game.Tap("Door_Room1");
        Assert.Equal([game.Sound(12)], game.SoundsStarted);
        Assert.Equal((true, false), (door.m_isOpen, door.IsDoorOpen()));

        game.Tap("Door_Room1");
        Assert.Equal([game.Sound(27)], game.SoundsStarted);
        Assert.True(door.IsDoorOpen());
        // Showing the door open does not yet change the room; that takes the third tap.
        Assert.Equal(1, ChangeRoom.Shared!.Get_RoomNum());

        game.Tap("Door_Room1");
        // The passed actions have already run here, before the fade has been waited out and the
        // room number read.
        Assert.True(game.Object("Room1").FindChild("Mark")!.ActiveSelf);
        game.Run(InGameScene.FadeSeconds);
        Assert.Equal(2, ChangeRoom.Shared!.Get_RoomNum());
        Assert.Equal(StageRooms.RoomX(2), game.Object("CameraTarget").Transform.Position.X, 3);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void APuzzleLockedDoorRefusesEveryTapUntilItsPuzzleUnlocksItWithOneOrTwoFinds()
    {
        var game = Doors();
        var a = game.Get<Obj_Door>("Door_A");
        var b = game.Get<Obj_Door>("Door_B");

        game.Tap("Door_A");
        Assert.Equal([game.Sound(4)], game.SoundsStarted);
        game.Tap("Door_A");
        // Get_IsPuzzle_UnLock reads true while the puzzle still holds the door, so it must not be
        // taken as a sign that the door is free.
        Assert.Equal((false, true), (a.m_isOpen, a.Get_IsPuzzle_UnLock()));

        game.Tap("lock_1");
        var popup = game.Popup(0);
        game.Do(() => popup.m_SuccessFunc!(0));
        // Index 0 lifts the puzzle lock and nothing more: the door is not yet unlocked or open,
        // and no sound starts.
        Assert.Equal((false, true, false), (a.m_isPuzzleLock, a.m_isOpen, a.IsDoorOpen()));
        Assert.Empty(game.SoundsStarted);

        // Index 1 does it all in one report: Door_B loses its puzzle lock, is unlocked and stands
        // open, with the opening sound.
        game.Do(() => popup.m_SuccessFunc!(1));
        Assert.Equal((false, true, true), (b.m_isPuzzleLock, b.m_isOpen, b.IsDoorOpen()));
        Assert.Equal([game.Sound(5)], game.SoundsStarted);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ADoorLeadingBackIgnoresTapsWhileTheInputLockIsSet()
    {
        var game = Doors();
        var back = game.Get<Obj_Door>("Door_Back");

        Common.Shared.m_isPopupAni = true;
        // Calls Find directly instead of tapping, then waits a full fade so that a late room
        // change would also show.
        game.Do(back.Find);
        game.Run(InGameScene.FadeSeconds);
        Assert.Equal(1, ChangeRoom.Shared!.Get_RoomNum());

        Common.Shared.m_isPopupAni = false;
        // With the lock cleared, one tap is enough for a door leading back; it has no unlocking or
        // opening step.
        game.Tap("Door_Back");
        game.Run(InGameScene.FadeSeconds);
        Assert.Equal(2, ChangeRoom.Shared!.Get_RoomNum());
    }

    [Fact]
    public void LeverMessagesOpenAndShutADoorAgainAndAgain()
    {
        var game = Doors();
        var a = game.Get<Obj_Door>("Door_A");
        // With this flag set, the lever messages also switch the door's sprite: off when open, on
        // when shut.
        a.b_canEnableSprite = true;

        a.Object.SendMessage("Set_Lever_Open");
        Assert.Equal((false, true, false), (a.m_isPuzzleLock, a.IsDoorOpen(), a.m_spriteRenderer!.Enabled));
        a.Object.SendMessage("Set_Lever_Close");
        Assert.Equal((true, false, true), (a.m_isPuzzleLock, a.IsDoorOpen(), a.m_spriteRenderer!.Enabled));

        // Set_Open works although the lever has just set the puzzle lock again, and unlike the
        // lever it also moves m_isOpen.
        a.Object.SendMessage("Set_Open");
        Assert.Equal((true, true), (a.m_isOpen, a.IsDoorOpen()));
        a.Object.SendMessage("Set_Close");
        Assert.Equal((false, false), (a.m_isOpen, a.IsDoorOpen()));
    }

    [Fact]
    public void ADoorWithAKeyRefusesWithoutItUnlocksWithItAndOpensWithoutItAfterwards()
    {
        var game = new RoomFixture(
            new StageReactions(Stage)
                .Door("Door_Clear", [Key("s2_key1")], unlock: [Sound(12), Used(Room), Consume], refused: [Sound(26)], opening: [Sound(27)]),
            (room, _) => ObjKit.Door(room, "Door_Clear", 0f, 0f, RoomFixture.Picture("door"), RoomFixture.Picture("door_open"), Obj_Door.Direction.Clear),
            items: ["s2_key1", "s2_note"]);
        var door = game.Get<Obj_Door>("Door_Clear");

        game.Tap("Door_Clear");
        Assert.Equal([game.Sound(26)], game.SoundsStarted);
        // A wrong item in hand is refused just like an empty hand.
        game.Hold("s2_note");
        game.Tap("Door_Clear");
        Assert.Equal([game.Sound(26)], game.SoundsStarted);
        Assert.False(door.m_isOpen);

        game.Hold("s2_key1");
        game.Tap("Door_Clear");
        Assert.Equal([game.Sound(12)], game.SoundsStarted);
        Assert.Equal(["s2_note"], game.Items);
        Assert.Equal((true, false), (door.m_isOpen, door.IsDoorOpen()));

        // The key was consumed by the unlocking tap, so this tap opens the door with an empty
        // hand.
        game.Tap("Door_Clear");
        Assert.Equal([game.Sound(27)], game.SoundsStarted);
        Assert.True(door.IsDoorOpen());
        game.Tap("Door_Clear");
        Assert.True(game.Manager.m_InGameClear!.Object.ActiveSelf);
        // Stage 12 counts as chapter 2, stage 2, which gives the two numbers in the key.
        Assert.Equal("False", game.Prefs.Get("Chapter_2_StageClearAni_2"));
        Assert.Empty(game.Errors);
    }
}
