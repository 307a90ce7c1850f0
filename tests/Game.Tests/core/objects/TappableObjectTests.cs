/*
 * Taps the objects of a room and checks how each kind reacts: a one-shot reveal, a container that
 * opens and closes, a swap between two looks, and a locked container. Chest and Drawer build the
 * usual rooms, and each test passes its own reaction rows for them. In a row with two lists, the
 * first runs before the object acts and may refuse with AnswersFalse, and the second holds what
 * happens when it does act. Sounds are visible for one frame, so they are checked right after the
 * tap or call that starts them.
 */
using RoomEscape.Engine;
using static RoomEscape.Game.ReactionTerms;

namespace RoomEscape.Game.Tests;

public sealed class TappableObjectTests
{
    /// <summary>
    /// The fixture turns this global number into chapter 1, stage 7, which is why a stored key
    /// below begins with Chapter_1_Stage_7.
    /// </summary>
    private const int Stage = 7;

    /// <summary>
    /// A chest with an inactive child picture, a hidden coin inside, and an inactive lamp as
    /// affected object 0. Chest and lamp stand apart, so a tap on the chest's centre does not land
    /// on the lamp.
    /// </summary>
    private static RoomFixture Chest(StageReactions table) => new(table, (room, _) =>
    {
        var chest = ObjKit.Place<Obj_ActiveChild>(room, "Chest", -4f, 0f, RoomFixture.Picture("chest"));
        chest.b_activeChild = true;
        Build.Object("Chest_Inside", chest.Object).Sprite(RoomFixture.Picture("chest_inside"), 2).Inactive();
        var coin = ObjKit.Item(chest.Object, "s7_coin", 2f, 0f, RoomFixture.Picture("coin"), hidden: true);
        chest.hided_Obj_Items = [coin];
        var lamp = Build.Object("Lamp", room).At(4f, 0f).Sprite(RoomFixture.Picture("lamp"), 1).Inactive().Object;
        chest.Affecting(lamp);
    });

    [Fact]
    public void AOneShotRevealRunsItsRowBeforeShowingItsChildThenActsOnlyAgainAfterReset()
    {
        // The condition tells when the row runs. On the first tap the child is still hidden, so
        // sound 3 plays; had the child been shown first, it would be sound 4.
        var game = Chest(new StageReactions(Stage).Reveal("Chest", [], [If(FirstChildShown, Sound(4)).Else(Sound(3)), After(3.0, "ShowObjectDelay")]));
        var chest = game.Get<Obj_ActiveChild>("Chest");

        game.Tap("Chest");

        Assert.Equal([game.Sound(3)], game.SoundsStarted);
        Assert.True(chest.Object.FindChild("Chest_Inside")!.ActiveSelf);
        Assert.True(game.Object("s7_coin").ActiveSelf);
        Assert.False(chest.b_exist);
        Assert.False(chest.GetComponent<BoxCollider2D>()!.Enabled);
        // The lamp is due 3 seconds after the tap: at 2.9 it cannot be found, since it is
        // inactive, and at 3.1 it is there.
        game.Run(2.9);
        Assert.Null(game.Loop.Find("Lamp"));
        game.Run(0.2);
        Assert.True(game.Object("Lamp").ActiveSelf);

        // The reveal switched the collider off. It is switched on again so that the tap reaches
        // the chest, and the silence then shows that b_exist alone stops a second reveal.
        chest.GetComponent<BoxCollider2D>()!.Enabled = true;
        game.Tap("Chest");
        Assert.Empty(game.SoundsStarted);

        // Reset_Item makes the chest present again but leaves its child shown, so the same row now
        // takes the other arm and plays sound 4.
        chest.Object.SendMessage("Reset_Item");
        Assert.True(chest.b_exist);
        game.Tap("Chest");
        Assert.Equal([game.Sound(4)], game.SoundsStarted);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AOneShotRevealIgnoresTapsWhileTheInputLockIsSetAndItsRowMayRefuse()
    {
        // While the lamp is hidden, the first list plays sound 9 and refuses, so the chest stays
        // present and can be tried again.
        var game = Chest(new StageReactions(Stage).Reveal("Chest", [If(Hidden(0), Sound(9), AnswersFalse)], [Sound(3)]));
        var chest = game.Get<Obj_ActiveChild>("Chest");

        game.Tap("Chest");
        Assert.Equal([game.Sound(9)], game.SoundsStarted);
        Assert.True(chest.b_exist);

        // The lamp is reached through its parent because a search of the loop does not return
        // inactive objects. With it shown the row no longer refuses, so what holds the chest back
        // next is the input lock.
        game.Object("Room1").FindChild("Lamp")!.SetActive(true);
        Common.Shared.m_isPopupAni = true;
        game.Do(chest.Find);
        Assert.True(chest.b_exist);

        Common.Shared.m_isPopupAni = false;
        game.Do(chest.Find);
        Assert.False(chest.b_exist);
        Assert.Equal([game.Sound(3)], game.SoundsStarted);
    }

    /// <summary>
    /// A drawer holding two hidden items, key first and note second; tests rely on that order when
    /// they index hided_Obj_Items.
    /// </summary>
    private static RoomFixture Drawer(StageReactions table) => new(table, (room, _) =>
    {
        var key = ObjKit.Item(room, "s7_key", -1f, 0f, RoomFixture.Picture("key"), hidden: true);
        var note = ObjKit.Item(room, "s7_note", 1f, 0f, RoomFixture.Picture("note"), hidden: true);
        ObjKit.Container(room, "drawer_1", 0f, -3f, RoomFixture.Picture("drawer_closed"), RoomFixture.Picture("drawer_open"), key, note);
    });

    [Fact]
    public void AContainerOpensAndClosesWithItsSoundOnEveryTapAlsoWhileTheInputLockIsSet()
    {
        var game = Drawer(new StageReactions(Stage).Container("drawer_1", [], [Sound(2)]));
        var drawer = game.Get<Obj_Normal_repeat>("drawer_1");
        var picture = drawer.GetComponent<SpriteRenderer>()!;

        game.Tap("drawer_1");
        Assert.Equal([game.Sound(2)], game.SoundsStarted);
        Assert.Equal("drawer_open", picture.Sprite!.Name);
        var key = game.Get<Obj_Item>("s7_key");
        var note = game.Get<Obj_Item>("s7_note");
        Assert.True(key.b_isShowing && note.b_isShowing);

        // Under the same lock that stops the one-shot reveal, the container still closes, plays
        // its sound again and hides both items. It also stays present, so it can go on flipping.
        Common.Shared.m_isPopupAni = true;
        game.Do(drawer.Find);
        Assert.Equal([game.Sound(2)], game.SoundsStarted);
        Assert.Equal("drawer_closed", picture.Sprite!.Name);
        Assert.False(key.Object.ActiveSelf || note.Object.ActiveSelf);
        Assert.True(drawer.b_exist);
    }

    [Fact]
    public void AContainerFlipsEachItemLeftInsideOnItsOwnAndLeavesTakenOnesAlone()
    {
        var game = Drawer(new StageReactions(Stage));
        var drawer = game.Get<Obj_Normal_repeat>("drawer_1");
        var key = drawer.hided_Obj_Items[0];
        var note = drawer.hided_Obj_Items[1];
        // The key starts shown and the note hidden, so one call must move them in opposite
        // directions. A container that set both to its own open state would fail here.
        key.Show(true);

        drawer.Find();
        Assert.False(key.b_isShowing);
        Assert.True(note.b_isShowing);

        // A taken item is skipped: the second call shows the key again while the note keeps the
        // state it had when it was taken.
        note.b_exist = false;
        drawer.Find();
        Assert.True(key.b_isShowing);
        Assert.True(note.b_isShowing);
        Assert.Empty(game.SoundsStarted);
    }

    [Fact]
    public void AContainerRowCanLeaveTheHiddenItemsAsTheyAre()
    {
        // KeepHiddenItems runs only if the preference is stored. The container itself still opens,
        // as b_canEnableSprite shows, but the items inside are not flipped.
        var game = Drawer(new StageReactions(Stage).Container("drawer_1", [], [Sound(2), If(Stored("Chapter_1_Stage_7_GetSecretItem"), KeepHiddenItems)]));
        game.Prefs.Set("Chapter_1_Stage_7_GetSecretItem", "True");
        var drawer = game.Get<Obj_Normal_repeat>("drawer_1");

        drawer.Find();

        Assert.True(drawer.b_canEnableSprite);
        Assert.All(drawer.hided_Obj_Items, item => Assert.False(item.b_isShowing));
    }

    [Fact]
    public void AHolderWhoseItemsWereAllTakenOnlyStopsBeingPresent()
    {
        var game = Chest(new StageReactions(Stage));
        var chest = game.Get<Obj_ActiveChild>("Chest");
        // The coin is the chest's single item, so with it taken nothing is left to reveal. The
        // chest stops being present and the coin is not brought back.
        chest.hided_Obj_Items[0].b_exist = false;

        chest.Find();

        Assert.False(chest.b_exist);
        Assert.False(chest.hided_Obj_Items[0].b_isShowing);
        Assert.Null(game.Loop.Find("s7_coin"));
    }

    [Fact]
    public void ALookSwapMovesThePictureAndTheCollidersBetweenTheTwoLooks()
    {
        var game = new RoomFixture(new StageReactions(Stage), (room, _) =>
        {
            var swap = ObjKit.Place<Obj_Normal>(room, "curtain_1", 0f, 0f, RoomFixture.Picture("curtain_closed"), RoomFixture.Picture("curtain_open"));
            // Colliders in this list are on in the second look and off in the first, opposite to
            // the object's own collider.
            swap.m_ObjColliderOnList.Add(Build.Object("Window", room).Box(1f, 1f).Get<BoxCollider2D>());
        });
        var curtain = game.Get<Obj_Normal>("curtain_1");
        var own = curtain.GetComponent<BoxCollider2D>()!;
        var window = game.Object("Window").GetComponent<BoxCollider2D>()!;
        // The window starts switched off by hand, to match the closed look before the first swap.
        window.Enabled = false;

        game.Tap("curtain_1");
        Assert.Equal(("curtain_open", false, true), (curtain.m_spriteRenderer!.Sprite!.Name, own.Enabled, window.Enabled));

        // The object's own collider is off in the open look, so the way back is called directly
        // instead of tapped.
        curtain.Find();
        Assert.Equal(("curtain_closed", true, false), (curtain.m_spriteRenderer!.Sprite!.Name, own.Enabled, window.Enabled));
        Assert.True(curtain.b_exist);
    }

    [Fact]
    public void ALockedContainerTappedWithItsKeyPlaysTheUnlockSoundAndStaysShutUntilTheNextTap()
    {
        // AnswersFalse stands outside the inner choice, so a locked box refuses with or without
        // the key. The tap that unlocks therefore does not open; the next one finds the box
        // unlocked, skips the whole test and plays sound 16.
        var game = new RoomFixture(
            new StageReactions(Stage).Container(
                "box_1",
                [If(Locked, If(InHand("s7_key1"), Sound(15), Used(Room), Consume, Unlock).Else(Sound(30)), AnswersFalse)],
                [Sound(16)]),
            (room, _) => ObjKit.Container(room, "box_1", 0f, 0f, RoomFixture.Picture("box_closed"), RoomFixture.Picture("box_open")),
            items: ["s7_key1"]);
        var box = game.Get<Obj_Normal_repeat>("box_1");

        game.Tap("box_1");
        Assert.Equal([game.Sound(30)], game.SoundsStarted);

        game.Hold("s7_key1");
        game.Tap("box_1");
        Assert.Equal([game.Sound(15)], game.SoundsStarted);
        Assert.Equal((false, "box_closed"), (box.m_isLock, box.m_spriteRenderer!.Sprite!.Name));
        // Consume took the key out of the inventory on the unlocking tap.
        Assert.Empty(game.Items);

        game.Tap("box_1");
        Assert.Equal([game.Sound(16)], game.SoundsStarted);
        Assert.Equal("box_open", box.m_spriteRenderer.Sprite!.Name);
    }

    /// <summary>The key-lock shorthand: the locked sound (or silence) until the key comes, one unlocking tap, then every tap opens.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheKeyLockRowRefusesUntilTheKeyUnlocksThenOpens(bool lockedSound, bool keepKey)
    {
        // A null locked sound means a silent refusal, and the trailing Sound(17) is an extra step
        // that runs on the unlocking tap, after sound 15.
        var game = new RoomFixture(
            new StageReactions(Stage).Container(
                "safe_1",
                [KeyLock("s7_key1", (eSE_InGame)15, lockedSound ? (eSE_InGame)30 : null, keepKey, Sound(17))],
                [Sound(16)]),
            (room, _) => ObjKit.Container(room, "safe_1", 0f, 0f, RoomFixture.Picture("safe_closed"), RoomFixture.Picture("safe_open")),
            items: ["s7_key1", "s7_other"]);
        var safe = game.Get<Obj_Normal_repeat>("safe_1");

        // Holding some item is not enough: with the wrong one in hand the safe answers as if the
        // hand were empty and stays locked.
        game.Hold("s7_other");
        game.Tap("safe_1");
        Assert.Equal(lockedSound ? [game.Sound(30)] : [], game.SoundsStarted);
        Assert.Equal((true, "safe_closed"), (safe.m_isLock, safe.m_spriteRenderer!.Sprite!.Name));

        game.Hold("s7_key1");
        game.Tap("safe_1");
        Assert.Equal([game.Sound(15), game.Sound(17)], game.SoundsStarted);
        Assert.Equal((false, "safe_closed"), (safe.m_isLock, safe.m_spriteRenderer.Sprite!.Name));
        // The other item comes first because it was picked up first. The key follows it only when
        // the row keeps keys.
        Assert.Equal(keepKey ? ["s7_other", "s7_key1"] : ["s7_other"], game.Items);

        game.Tap("safe_1");
        Assert.Equal([game.Sound(16)], game.SoundsStarted);
        Assert.Equal("safe_open", safe.m_spriteRenderer.Sprite!.Name);
        Assert.Empty(game.Errors);
    }
}
