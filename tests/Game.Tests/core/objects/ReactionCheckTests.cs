/*
 * Checks ReactionCheck.Faults, which holds a stage's table of reaction rows against the objects
 * under a room root and returns one text per fault. The tests build a small scene by hand, write
 * rows that fit it beside rows that do not, and look at the texts that come back. No frame is
 * stepped and no tap is made, so the faults come from the table and the scene alone.
 */
using RoomEscape.Engine;
using static RoomEscape.Game.ReactionTerms;

namespace RoomEscape.Game.Tests;

public sealed class ReactionCheckTests
{
    [Fact]
    public void ARowIsHeldAgainstTheObjectsOfItsKindAndNameInTheRooms()
    {
        _ = new GameLoop();
        var rooms = new SceneObject("Stage_3");
        var wall = Build.Object("Wall", rooms).Object;
        wall.AddComponent(new SkeletonAnimation(new SkeletonData("wall").Add("ani_2_2", 1f)));
        // The popup and chest_1 both list the wall as affected object 0. The wall has a skeleton
        // with the one animation ani_2_2 and none of the receivers that the rows below ask it for.
        var popup = ObjKit.Place<Obj_Popup>(rooms, "safe_1", 0f, 0f, RoomFixture.Picture("safe")).Affecting(wall);
        ObjKit.Place<Obj_ActiveChild>(rooms, "chest_1", 0f, 0f, RoomFixture.Picture("chest")).Affecting(wall);
        // Door_Room1 has a row of its own below, so the OtherDoors row falls to Door_Room2, which
        // affects nothing. Its Hide(0) is therefore reported with a list of 0.
        var listed = ObjKit.Door(rooms, "Door_Room1", 0f, 0f, RoomFixture.Picture("door"), RoomFixture.Picture("open"), Obj_Door.Direction.Next);
        ObjKit.Door(rooms, "Door_Room2", 0f, 0f, RoomFixture.Picture("door"), RoomFixture.Picture("open"), Obj_Door.Direction.Next);
        listed.Affecting(popup.Object);

        // An After method is looked up on the row's own object, so ShowObjectDelay passes for
        // chest_1 and fails for safe_1. A Send is looked up on the affected object: Find passes
        // for the popup, Set_UseGearParts fails for the wall.
        var table = new StageReactions(3)
            .Success("safe_1", 0, [Show(0), Skeleton(0, "ani_2_2"), After(1.0, "Set_Gimic"), UnlockDoor(0)])
            .Success("safe_1", 1, [Skeleton(0, "ani_9"), Show(2), After(1f, "ShowObjectDelay")])
            .Reveal("chest_1", [], [After(3.0, "ShowObjectDelay"), Send("Set_UseGearParts", 0)])
            .Reveal("chest_2", [], [Sound(1)])
            .Door("Door_Room1", [], unlock: [Send("Find", 0)], refused: [], opening: [])
            .OtherDoors(refused: [Hide(0)], opening: []);

        var faults = ReactionCheck.Faults(table, rooms);

        string[] expected =
        [
            "row DoorRefused (any other door), 'Stage_3/Door_Room2', Hide(0): there is no affected object 0 (it lists 0)",
            "row Reveal chest_1, 'Stage_3/chest_1', Send(\"Set_UseGearParts\", 0): 'Wall' has no receiver of Set_UseGearParts",
            "row PopupSuccess safe_1 1, 'Stage_3/safe_1', After(1, \"ShowObjectDelay\"): a Obj_Popup has no method ShowObjectDelay",
            "row PopupSuccess safe_1 1, 'Stage_3/safe_1', Show(2): there is no affected object 2 (it lists 1)",
            "row PopupSuccess safe_1 1, 'Stage_3/safe_1', Skeleton(0, \"ani_9\"): the skeleton of 'Wall' has no animation ani_9",
            "row PopupSuccess safe_1 0, 'Stage_3/safe_1', UnlockDoor(0): 'Wall' has no receiver of Set_IsPuzzle_UnLock",
            "row Reveal chest_2: the rooms have no Obj_ActiveChild named 'chest_2'",
        ];
        // Both sides are sorted, so the order of discovery is free, while a missing, extra or
        // repeated fault still fails.
        Assert.Equal(expected.Select(e => "Stage 3, " + e + ".").Order(StringComparer.Ordinal), faults.Order(StringComparer.Ordinal));
    }

    /// <summary>A use guarded by HasAffected of its own index is valid on an object without it; any other use is not.</summary>
    [Theory]
    [InlineData("guarded send", true)]
    [InlineData("guarded show", true)]
    [InlineData("unguarded send", false)]
    [InlineData("guard of another index", false)]
    [InlineData("the else arm of a guard", false)]
    public void AUseUnderAHasAffectedTestNeedsNoAffectedObject(string row, bool valid)
    {
        _ = new GameLoop();
        var rooms = new SceneObject("Stage_11");
        var withLamp = ObjKit.Place<Obj_ActiveChild>(rooms, "bowl_1", 0f, 0f, RoomFixture.Picture("bowl"));
        withLamp.Affecting(Build.Object("Lamp", rooms).Add<Receiver>().Object);
        // This second bowl_1 affects nothing. The row is held against both bowls, so a term that
        // suits the first can still be at fault here.
        ObjKit.Place<Obj_ActiveChild>(rooms, "bowl_1", 2f, 0f, RoomFixture.Picture("bowl"));
        // A test of index 1 proves nothing about index 0, and the else arm runs just when index 0
        // is absent, so neither protects the use of 0.
        Term term = row switch
        {
            "guarded send" => If(HasAffected(0), Send(nameof(Receiver.Set_Light), 0)),
            "guarded show" => If(HasAffected(0), Show(0)),
            "unguarded send" => Send(nameof(Receiver.Set_Light), 0),
            "guard of another index" => If(HasAffected(1), Send(nameof(Receiver.Set_Light), 0)),
            _ => If(HasAffected(0), Sound(1)).Else(Show(0)),
        };

        var faults = ReactionCheck.Faults(new StageReactions(11).Reveal("bowl_1", [], [term]), rooms);

        Assert.Equal(valid, faults.Count == 0);
        Assert.All(faults, f => Assert.Contains("'Stage_11/bowl_1', ", f, StringComparison.Ordinal));
    }

    private sealed class Receiver : Behaviour
    {
        public void Set_Light()
        {
        }
    }
}
