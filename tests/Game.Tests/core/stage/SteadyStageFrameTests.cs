/*
 * Checks that 300 frames allocate no bytes while the pointer is held on the box, with one frame
 * runs before measuring so the tap and press settle.
 */
namespace RoomEscape.Game.Tests;

[Collection(AllocationCollection.Name)]
public sealed class SteadyStageFrameTests
{
    [Fact]
    public void AStageAtRestAndAHeldPointerAllocateNothing()
    {
        var game = new StageFixture(popups: 2).Started();
        game.TapRoom(StageFixture.BoxAt);
        game.Run(1);
        var at = game.ScreenOfRoom(StageFixture.BoxAt);
        game.Loop.Input.PointerDown(at.X, at.Y);
        game.Run(0.5);

        var allocated = AllocationMeasurement.BytesAllocatedBy(() => game.Step(300));

        Assert.Equal(0, allocated);
    }
}
