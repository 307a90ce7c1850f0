namespace RoomEscape.Game.Tests;

[Collection(AllocationCollection.Name)]
public sealed class StageListSteadyFrameTests
{
    /// <summary>Once the fade and the list's animations are over, the stage list at full stamina allocates nothing.</summary>
    [Fact]
    public void A_steady_frame_of_the_stage_list_allocates_nothing()
    {
        var game = new StageListGame().Open();
        game.Run(3);

        Assert.Equal(0, AllocationMeasurement.BytesAllocatedBy(() => game.Run(5)));
        Assert.Equal(StageSelectScene.Name, game.Loop.Scenes.ActiveScene);
    }
}
