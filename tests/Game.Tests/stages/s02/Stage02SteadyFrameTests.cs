/*
 * Opens the arrows' puzzle of stage 2 and lets it spin for two seconds before measuring, so that
 * what opening allocates is not counted among the five seconds of frames that must allocate
 * nothing.
 */
using RoomEscape.Game.Stages.S02;

namespace RoomEscape.Game.Tests;

[Collection(AllocationCollection.Name)]
public sealed class Stage02SteadyFrameTests
{
    private const int ArrowsPopup = 4;

    /// <summary>The arrows' puzzle open, its arrows spinning: no frame allocates.</summary>
    [Fact]
    public void Frames_with_the_arrows_spinning_allocate_nothing()
    {
        var game = new StageHarness(1, 2);
        game.Open<S2_PuzzlePopup_2>(ArrowsPopup);
        game.Run(2);

        Assert.Equal(0, AllocationMeasurement.BytesAllocatedBy(() => game.Run(5)));
        Assert.Empty(game.Errors);
    }
}
