/*
 * Runs the dragon popup for five seconds unmeasured, so that one-time allocations are past, then
 * requires five more seconds to allocate zero bytes and to leave no errors.
 */
using RoomEscape.Game.Stages.S05;

namespace RoomEscape.Game.Tests;

[Collection(AllocationCollection.Name)]
public sealed class Stage05SteadyFrameTests
{
    private const int DragonPopup = 1;

    /// <summary>The dragon's head open, its two skeletons looping: no frame allocates.</summary>
    [Fact]
    public void Frames_with_the_dragon_looking_on_allocate_nothing()
    {
        var game = new StageHarness(1, 5);
        game.Open<S5_Popup_2>(DragonPopup);
        game.Run(5);

        Assert.Equal(0, AllocationMeasurement.BytesAllocatedBy(() => game.Run(5)));
        Assert.Empty(game.Errors);
    }
}
