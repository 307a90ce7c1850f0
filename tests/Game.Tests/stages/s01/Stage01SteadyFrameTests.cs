using RoomEscape.Game.Stages.S01;

namespace RoomEscape.Game.Tests;

[Collection(AllocationCollection.Name)]
public sealed class Stage01SteadyFrameTests
{
    /// <summary>The bird's window open, with the worm coming up and going down at its spots: no frame allocates.</summary>
    [Fact]
    public void Frames_with_the_bird_singing_and_the_worm_moving_allocate_nothing()
    {
        var game = new StageHarness(1, 1);
        game.Open<S1_Popup_1>(0);
        game.Require("Sand").GetComponent<Obj_ActiveChild>()!.affectedObjs[0].SetActive(true);
        game.Run(10);

        Assert.Equal(0, AllocationMeasurement.BytesAllocatedBy(() => game.Run(5)));
        Assert.Empty(game.Errors);
    }
}
