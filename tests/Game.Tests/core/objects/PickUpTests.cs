/*
 * Tests taking things from a room: plain items, items that need another in hand, guarded ones,
 * secret ones, and a swap that takes an item and uncovers another. A tap goes through the object's
 * row in the table, whose conditions decide whether the pick-up happens and whose actions follow
 * it. Results are read from the inventory, the object's own flags and the sounds started.
 */
using RoomEscape.Engine;
using static RoomEscape.Game.ReactionTerms;

namespace RoomEscape.Game.Tests;

public sealed class PickUpTests
{
    private const int Stage = 7;

    /// <summary>
    /// The slab's condition is the guard: while the object at position 0 of its affected list is
    /// shown, the row deals damage and answers false, which stops the pick-up.
    /// </summary>
    private static readonly StageReactions Table = new StageReactions(Stage)
        .Item("s7_coal", [InHand("s7_shovel")], [Sound(0), Used(Room), Consume])
        .Item("s7_slab", [If(Shown(0), Damage(0), AnswersFalse)], [])
        .Swap("pendant1", [InHand("s7_pendant")], [Sound(9), Used(Popup), Consume]);

    private static RoomFixture Fixture() => new(Table, (room, _) =>
    {
        var guard = Build.Object("Scorpion", room).At(0f, 4f).Object;
        ObjKit.Item(room, "s7_rope", -6f, 0f, RoomFixture.Picture("s7_rope"));
        ObjKit.Item(room, "s7_coal", -3f, 0f, RoomFixture.Picture("s7_coal"));
        ObjKit.Item(room, "s7_slab", 0f, 0f, RoomFixture.Picture("s7_slab")).Affecting(guard);
        ObjKit.Item(room, "c1_hidden_card", 6f, 0f, RoomFixture.Picture("c1_hidden_card"), secret: true);
        var bead = ObjKit.Item(room, "s7_bead", 3f, -3f, RoomFixture.Picture("s7_bead"), hidden: true);
        // The bead starts hidden and is handed to the pendant slot, which shows it once the swap
        // has been made.
        ObjKit.Place<Obj_Normal>(room, "pendant1", 3f, 0f, RoomFixture.Picture("pendant_slot"), RoomFixture.Picture("pendant_in")).hided_Obj_Items = [bead];
    }, items: ["s7_rope", "s7_coal", "s7_slab", "s7_shovel", "s7_pendant", "s7_bead"]);

    [Fact]
    public void APickUpHandsItsItemToTheDisplayAndIsSwitchedOffWhileStayingActive()
    {
        var game = Fixture();
        var rope = game.Get<Obj_Item>("s7_rope");

        game.Tap("s7_rope");

        Assert.Equal(["s7_rope"], game.Items);
        Assert.True(Common.Shared.m_isPopupAni);
        game.Take();
        Assert.False(Common.Shared.m_isPopupAni);
        // A taken item is marked by b_exist with its sprite and collider off. Its object stays
        // active, so it can still receive messages such as Reset_Item below.
        Assert.Equal((false, true, false, false), (rope.b_exist, rope.Object.ActiveSelf, rope.m_spriteRenderer!.Enabled, rope.m_ObjColliderOffList[0].Enabled));

        // A second Find gives nothing because the item no longer exists; after Reset_Item the same
        // call gives it again, hence two ropes.
        game.Do(rope.Find);
        Assert.Equal(["s7_rope"], game.Items);
        rope.Object.SendMessage("Reset_Item");
        game.Do(rope.Find);
        Assert.Equal(["s7_rope", "s7_rope"], game.Items);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnItemThatNeedsAnotherInHandTakesItAndRunsItsRowAfterTheHandOver()
    {
        var game = Fixture();
        game.Tap("s7_coal");
        Assert.Empty(game.Items);

        game.Hold("s7_shovel");
        game.Tap("s7_coal");

        Assert.Equal(["s7_coal"], game.Items);
        Assert.Contains(game.Sound(0), game.SoundsStarted);
        // The shovel was consumed, so the hand is empty and the coal is the only item left.
        Assert.Null(game.Inventory.Get_UsingItemName());
        Assert.True(game.Object("Touch_UseItem").ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AGuardedItemHurtsInsteadOfBeingTakenAndADamageRunningRefusesASecond()
    {
        var game = Fixture();
        var slab = game.Get<Obj_Item>("s7_slab");

        game.Tap("s7_slab");
        Assert.True(DamageController.IsDamage);
        // Lives are read after the first hit, so the comparison covers just the second attempt,
        // made while the damage is still running.
        var lives = InGame_HpController.GetInstance()!.Get_LifeCount();
        game.Do(slab.Find);
        Assert.Equal(lives, InGame_HpController.GetInstance()!.Get_LifeCount());

        // Lets the running damage end before the guard is removed and the slab is tapped again.
        game.Run(3);
        game.Object("Room1").FindChild("Scorpion")!.SetActive(false);
        game.Tap("s7_slab");
        Assert.Equal(["s7_slab"], game.Items);
        Assert.False(slab.b_exist);
    }

    [Fact]
    public void ASecretItemGoesToItsSecretSlotAndMarksTheStagesSecretItemFound()
    {
        var game = Fixture();

        game.Tap("c1_hidden_card");

        Assert.True(Common.Shared.m_IsGetSecretItem);
        // The card goes to secret slot 0 and not among the ordinary items, which stay empty.
        Assert.Equal("c1_hidden_card", game.Inventory.m_SecretSlotList[0].Get_ItemName());
        Assert.False(game.Get<Obj_Item>("c1_hidden_card").b_exist);
        Assert.Empty(game.Items);
    }

    [Fact]
    public void ASwapNeedingItsItemInHandActsOnlyWithItAndConsumesIt()
    {
        var game = Fixture();
        var slot = game.Get<Obj_Normal>("pendant1");

        game.Tap("pendant1");
        Assert.Equal("pendant_slot", slot.m_spriteRenderer!.Sprite!.Name);

        game.Hold("s7_pendant");
        game.Tap("pendant1");

        Assert.Equal([game.Sound(9)], game.SoundsStarted);
        Assert.Equal("pendant_in", slot.m_spriteRenderer.Sprite!.Name);
        Assert.True(game.Object("s7_bead").ActiveSelf);
        Assert.Empty(game.Items);
        // The swap's row says Used(Popup), which puts the use effect on the interface layer.
        Assert.Equal(Layers.UI, game.Object("Touch_UseItem").Layer);
        Assert.Empty(game.Errors);
    }
}
