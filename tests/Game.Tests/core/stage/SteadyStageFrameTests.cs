namespace RoomEscape.Game.Tests;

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

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
