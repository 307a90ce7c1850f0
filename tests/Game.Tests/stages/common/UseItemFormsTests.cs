/*
 * Checks how a StageRoomObject uses the item in hand when tapped: whether the use succeeds,
 * whether the item is consumed, which picture appears, and whether the input lock stops it. Room
 * builds a stage 7 game holding one Socket, whose fields are set by each test before the tap. The
 * tap reaches IsCanFind, which tries the use, and Act follows only when that succeeded.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class UseItemFormsTests
{
    private const int Stage = 7;

    /// <summary>A stage room object whose tap uses one item in one form, and records whether the use happened.</summary>
    private sealed class Socket : StageRoomObject
    {
        public string Key = "s7_key1";
        public bool Consume;
        public UsedItemPicture Picture;
        public bool WhileLocked;
        public readonly List<bool> Uses = [];
        public int Acts;

        protected override bool ActsWhileLocked => WhileLocked;

        /// <summary>
        /// Refused uses are recorded too, so a wrong item leaves one false in Uses and no act,
        /// while a tap stopped by the lock leaves Uses empty.
        /// </summary>
        public override bool IsCanFind()
        {
            var used = Use(Key, Consume, eSE_InGame.eSE_S1_UseKey, Picture);
            Uses.Add(used);
            return used;
        }

        protected override void Act() => Acts++;
    }

    private static (RoomFixture Game, Socket Socket) Room(params string[] items)
    {
        var game = new RoomFixture(new StageReactions(Stage), (room, _) =>
            ObjKit.Place<Socket>(room, "Socket", -4f, 0f, RoomFixture.Picture("socket")), items: items);
        return (game, game.Get<Socket>("Socket"));
    }

    /// <summary>
    /// Takes slot 0 after adding, so it puts the right item in hand only when no other secret item
    /// was added before.
    /// </summary>
    private static void HoldSecret(string key)
    {
        var inventory = Inventory.Shared!;
        inventory.Add_SecretItem(key, 0);
        inventory.m_UseItem = inventory.m_SecretSlotList[0];
    }

    [Theory]
    [InlineData("s7_key1", true, UsedItemPicture.Room, true, false, "room")]
    [InlineData("s7_key1", false, UsedItemPicture.Room, true, true, "room")]      // a tool stays
    [InlineData("s7_key1", true, UsedItemPicture.Popup, true, false, "popup")]
    [InlineData("s7_key1", true, UsedItemPicture.None, true, false, "none")]      // the spanner in the stage 6 switch
    [InlineData("c1_hidden_card", true, UsedItemPicture.Room, true, true, "room")] // a secret item is never consumed
    [InlineData("s7_rope", true, UsedItemPicture.Room, false, true, "none")]      // the wrong item: refused, kept
    public void A_room_object_uses_the_item_in_hand_in_its_form_and_consumes_only_where_asked(
        string held, bool consume, UsedItemPicture picture, bool used, bool kept, string shown)
    {
        var (game, socket) = Room("s7_key1", "s7_rope");
        // A key starting with 'c' marks a secret item, and the socket then asks for that same
        // item. Otherwise it asks for s7_key1, which makes s7_rope the wrong item.
        socket.Key = held.StartsWith('c') ? held : "s7_key1";
        socket.Consume = consume;
        socket.Picture = picture;
        if (held.StartsWith('c'))
        {
            HoldSecret(held);
        }
        else
        {
            game.Hold(held);
        }

        game.Tap("Socket");

        // Comparing the whole list also proves that one tap tries the use exactly once.
        Assert.Equal([used], socket.Uses);
        Assert.Equal(used ? 1 : 0, socket.Acts);
        Assert.Equal(kept, game.Inventory.IsUsingItem(held));
        var usedPicture = game.Loop.Find("Touch_UseItem");
        // "none" covers two cases: a successful use that asks for no picture, and a refused use.
        Assert.Equal(shown != "none", usedPicture is not null);
        if (usedPicture is not null)
        {
            // A room picture is drawn on the default layer at full scale, a popup picture on the
            // UI layer at 0.2.
            Assert.Equal(shown == "room" ? Layers.Default : Layers.UI, usedPicture.Layer);
            Assert.Equal(shown == "room" ? 1f : 0.2f, usedPicture.Transform.LocalScale.X, 3);
        }

        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 0)]    // as a rule a stage object waits out the lock
    [InlineData(true, true, 1)]     // the few that say so act under it
    public void A_stage_room_object_tests_the_input_lock_unless_it_acts_under_it(bool whileLocked, bool locked, int uses)
    {
        var (game, socket) = Room("s7_key1");
        socket.WhileLocked = whileLocked;
        game.Hold("s7_key1");
        Common.Shared.m_isPopupAni = locked;

        game.Tap("Socket");

        // A count of zero shows that the lock stops the tap before the use is even tried, not just
        // before the act.
        Assert.Equal(uses, socket.Uses.Count);
        Assert.Equal(uses, socket.Acts);
    }
}
