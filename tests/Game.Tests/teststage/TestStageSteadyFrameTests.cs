/*
 * Checks that the in-game scene, once settled on the test stage, allocates no memory over 300
 * frames. The user data and the chosen stage are set before the scene is loaded.
 */
namespace RoomEscape.Game.Tests.TestStage;

[Collection(AllocationCollection.Name)]
public sealed class TestStageSteadyFrameTests
{
    [Fact]
    public void A_steady_frame_of_the_in_game_scene_with_a_stage_allocates_nothing()
    {
        var loop = new TestStageGame().Create(1, new Dictionary<string, string>());
        UserData.LoadData();
        Common.Shared.Load_StageDataList();
        Common.Shared.m_SelectChapter = TestStage.Chapter;
        Common.Shared.m_SelectStage = TestStage.StageInChapter;
        loop.Scenes.LoadNow(InGameScene.Name);
        // Ten seconds of frames run unmeasured first, so that allocations made while starting up
        // are not counted.
        for (var i = 0; i < 600; i++)
        {
            loop.Step(1 / 60.0);
        }

        var allocated = AllocationMeasurement.BytesAllocatedBy(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                loop.Step(1 / 60.0);
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(InGameScene.Name, loop.Scenes.ActiveScene);
    }
}
