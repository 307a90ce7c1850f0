/*
 * Tests the display that shows a gained item and the input holds that go with it. The first test
 * runs one script over three occasions: show, wait for the close area to arm, tap it, wait out the
 * close, counting frames so that the moment of release is pinned. The others check the picture's
 * size, a room row that clears the shared lock under an open display, and a second item that
 * arrives while the first is closing. Time passes only through the fixtures' stepping, so the
 * order of taps and waits is part of what is tested.
 */
using static RoomEscape.Game.ReactionTerms;

namespace RoomEscape.Game.Tests;

public sealed class ItemDisplayTests
{
    /// <summary>
    /// The two flags differ by row: an ordinary item holds both the input lock and the room taps, a
    /// secret one the room taps alone, and a result neither. The test expects the flags from here
    /// while the item shows.
    /// </summary>
    public static TheoryData<string, bool, bool, string, string> Occasions => new()
    {
        // occasion, input lock while shown, room taps off while shown, animation while shown, animation at the close
        { "item", true, true, UI_GetItem.ItemShowAnimation, UI_GetItem.ItemCloseAnimation },
        { "secret", false, true, UI_GetItem.SecretShowAnimation, UI_GetItem.SecretCloseAnimation },
        { "result", false, false, UI_GetItem.ResultShowAnimation, UI_GetItem.ResultCloseAnimation },
    };

    [Theory]
    [MemberData(nameof(Occasions))]
    public void TheCloseAreaArmsAfterTheShowAndTheInputReturnsExactlyAfterTheClose(string occasion, bool locked, bool noTouch, string shown, string closed)
    {
        var game = new ItemsFixture();
        var display = game.Display;
        switch (occasion)
        {
            case "item":
                display.Set_Get_Item("s1_key");
                break;
            case "secret":
                display.Set_Get_SecretItem("c1_hidden_card", 0);
                break;
            default:
                display.Set_Get_InvenItem("s1_key");
                break;
        }

        // The item is kept from the moment it shows.
        Assert.Equal(occasion == "secret" ? "c1_hidden_card" : "s1_key", occasion == "secret" ? game.SecretSlots[0] : game.Items.Single());
        Assert.Equal(locked, game.IsLocked);
        Assert.Equal(noTouch, game.Touch.IsNoTouch);
        Assert.Equal(shown, display.m_SkeletalGet!.AnimationName);
        Assert.True(display.m_Collider!.Enabled);

        // Before the close area is armed, a tap on it does nothing.
        game.Run(UI_GetItem.CloseArmSeconds - (3 * ItemsFixture.Frame));
        Assert.False(display.m_CloseCollider!.Enabled);
        game.Tap(display.m_CloseCollider.Object);
        Assert.True(display.m_Image!.Object.ActiveSelf);
        Assert.Equal(shown, display.m_SkeletalGet.AnimationName);

        game.Step();
        Assert.True(display.m_CloseCollider.Enabled);
        game.Tap(display.m_CloseCollider.Object);

        Assert.False(display.m_Image.Object.ActiveSelf);
        Assert.Equal(closed, display.m_SkeletalGet.AnimationName);
        Assert.False(display.m_Collider.Enabled);
        Assert.False(display.m_CloseCollider.Enabled);
        Assert.Equal(UI_GetItem.InvenButtonAnimation, display.m_SkeletalItemGet_InvenButton!.AnimationName);
        // The close locks input on all three occasions, even for the secret and result rows whose
        // show left it free.
        Assert.True(game.IsLocked);
        // Two frames remain after this wait, so the lock is seen still set just before the end and
        // cleared by the next two steps. A release that came early or late would fail on one side
        // or the other.
        game.Run(UI_GetItem.CloseSeconds - (2 * ItemsFixture.Frame));
        Assert.True(game.IsLocked);
        Assert.Equal(noTouch, game.Touch.IsNoTouch);

        game.Step(2);
        Assert.False(game.IsLocked);
        Assert.False(game.Touch.IsNoTouch);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheDisplayShowsTheObservationPictureAtItsOwnSize()
    {
        var game = new ItemsFixture();
        ItemPictures.Of(game.Loop).Add(game.Stage, ItemPicture.Standard("s1_map", 640, 300));
        // The picture is added after the fixture's first load, so the stage is loaded again before
        // the item is given.
        game.Load(1, 1);

        game.Display.Set_Get_Item("s1_map");

        var image = game.Display.m_Image!;
        Assert.Equal("s1_map_observ", image.Sprite!.Name);
        // The 640 by 300 of the registered picture must arrive unchanged, while the inventory slot
        // shows the plain icon and not the observation picture.
        Assert.Equal(new System.Numerics.Vector2(640, 300), image.Size);
        Assert.Equal("s1_map", game.Inventory.m_SlotList[0].m_ItemIcon!.Sprite!.Name);
    }

    /// <summary>
    /// A row that gives an item and clears the input lock half a second later, as a door or a routine does: the
    /// display keeps its own hold, so the back key and the inventory stay idle beneath it until it has closed.
    /// </summary>
    [Fact]
    public void TheDisplayStaysLockedWhenARowClearsTheLockWhileItShows()
    {
        var game = new RoomFixture(
            new StageReactions(19)
                .Success("Door", 0, [LockOn, Give("s19_card"), After(0.5, "Set_Gimic")])
                .Gimic("Door", [LockOff]),
            (room, stage) => stage.m_Obj_Popup.Add(ObjKit.Place<Obj_Popup>(room, "Door", 0f, 0f, RoomFixture.Picture("door"))),
            popups: 1,
            "s19_card");
        var pause = game.Manager.m_Pause_Popup!;
        game.Tap("Door");
        // Pops the door's popup so that no state is left on the back key stack; the count checked
        // later then starts from zero.
        AndroidButton_Manager.GetInstance()!.PopState();
        game.Run(1);

        game.Popup(0).m_SuccessFunc!(0);
        game.Run(0.6);
        // At 0.6 seconds the row's half-second message has already cleared the shared lock, so
        // whatever still blocks input below comes from the display itself.
        Assert.False(Common.Shared.InputLock.IsSharedSet);
        game.Loop.Input.BackKey();
        game.Step();
        game.Inventory.Show_Popup();
        game.Run(0.5);
        Assert.False(pause.Object.ActiveSelf);
        // A count of zero shows that neither the back key nor Show_Popup opened anything that
        // registered a state.
        Assert.Equal(0, AndroidButton_Manager.GetInstance()!.Get_StateCount());

        game.Take();
        Assert.Equal(["s19_card"], game.Items);
        game.Loop.Input.BackKey();
        game.Step();
        Assert.True(pause.Object.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>An item given while the last one is still closing keeps input locked until its own close.</summary>
    [Fact]
    public void AnItemGivenDuringTheLastOnesCloseKeepsTheInputLocked()
    {
        var game = new ItemsFixture();
        var display = game.Display;
        display.Set_Get_Item("s1_key");
        game.Run(UI_GetItem.CloseArmSeconds + ItemsFixture.Frame);
        game.Tap(display.m_CloseCollider!.Object);

        game.Run(0.1);
        display.Set_Get_Item("s1_note");
        // This wait has to cover the arming of the second item's close area, since the tap below
        // must close it.
        game.Run(1);

        Assert.True(game.IsLocked);
        Assert.True(game.Touch.IsNoTouch);
        game.Tap(display.m_CloseCollider.Object);
        game.Run(UI_GetItem.CloseSeconds + ItemsFixture.Frame);
        Assert.False(game.IsLocked);
        Assert.False(game.Touch.IsNoTouch);
        Assert.Equal(["s1_key", "s1_note"], game.Items);
    }
}
