/*
 * Follows the key picture left in a lock on a drawer, a frame and a door, all opened by the same
 * key in one room. The picture is a child of the thing it belongs to and starts hidden; the test
 * taps the thing repeatedly and records after each tap whether the child is active.
 */
using RoomEscape.Engine;
using static RoomEscape.Game.ReactionTerms;

namespace RoomEscape.Game.Tests;

/// <summary>The key left in the lock it undid: shown by the unlocking tap, gone with what opens, back on a shut container.</summary>
public sealed class KeyInLockTests
{
    private const int Stage = 7;
    private const string Key = "s7_key1";

    private static readonly StageReactions Table = new StageReactions(Stage)
        .Container("drawer_1", [KeyLock(Key, (eSE_InGame)15, keepKey: true)], [Sound(16)])
        .Reveal("frame_1", [KeyLock(Key, (eSE_InGame)15, keepKey: true)], [Sound(17)])
        .Door("Door_Room1", [Key(Key)], unlock: [Sound(12)], refused: [Sound(26)], opening: [Sound(27)]);

    private static RoomFixture Room() => new(Table, (room, _) =>
    {
        var drawer = ObjKit.Container(room, "drawer_1", -4f, 0f, RoomFixture.Picture("drawer"), RoomFixture.Picture("drawer_open"));
        ObjKit.KeyInLock(drawer, 0.2f, 0f, RoomFixture.Picture(Key));
        var frame = ObjKit.Place<Obj_ActiveChild>(room, "frame_1", 0f, 0f, RoomFixture.Picture("frame"));
        // Makes the frame reveal its child picture, which starts inactive and lies one order above
        // the ordinary objects.
        frame.b_activeChild = true;
        Build.Object("frame_1_open", frame.Object).Sprite(RoomFixture.Picture("frame_open"), ObjKit.ObjectOrder + 1).Inactive();
        ObjKit.KeyInLock(frame, 0.4f, 0f, RoomFixture.Picture(Key));
        var door = ObjKit.Door(room, "Door_Room1", 4f, 0f, RoomFixture.Picture("door"), RoomFixture.Picture("door_open"), Obj_Door.Direction.Next, room: 2);
        ObjKit.KeyInLock(door, 0.9f, -0.6f, RoomFixture.Picture(Key));
    }, items: [Key]);

    /// <summary>
    /// The drawer gets three taps because it can be shut again: unlocking shows the key, opening
    /// hides it, shutting brings it back. The frame and the door stop at the second tap, which
    /// opens them.
    /// </summary>
    [Theory]
    [InlineData("drawer_1", new[] { true, false, true })]
    [InlineData("frame_1", new[] { true, false })]
    [InlineData("Door_Room1", new[] { true, false })]
    public void The_key_shows_from_the_unlocking_tap_until_what_it_locked_opens(string thing, bool[] shownAfterEachTap)
    {
        var game = Room();
        var key = game.Object(thing).FindChild(ObjKit.KeyInLockName)!;
        Assert.False(key.ActiveSelf);

        game.Hold(Key);
        var shown = new List<bool>();
        // The length of the expected array sets the number of taps.
        foreach (var _ in shownAfterEachTap)
        {
            game.Tap(thing);
            shown.Add(key.ActiveSelf);
        }

        Assert.Equal(shownAfterEachTap, shown);
        Assert.Empty(game.Errors);
    }
}
