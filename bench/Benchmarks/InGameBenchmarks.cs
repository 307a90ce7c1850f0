using BenchmarkDotNet.Attributes;
using RoomEscape.Engine;
using RoomEscape.Game;
using RoomEscape.Game.Tests.TestStage;

namespace RoomEscape.Benchmarks;

/// <summary>The in-game scene with the runtime's test stage: one steady frame, and a load up to its first frame.</summary>
[MemoryDiagnoser]
public class InGameBenchmarks
{
    private const double Frame = 1 / 60.0;
    private GameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new TestStageGame().Create(1, new Dictionary<string, string>());
        UserData.LoadData();
        Common.Shared.Load_StageDataList();
        Common.Shared.m_SelectChapter = TestStage.Chapter;
        Common.Shared.m_SelectStage = TestStage.StageInChapter;
        _loop.Scenes.LoadNow(InGameScene.Name);
        for (var i = 0; i < 600; i++)
        {
            _loop.Step(Frame);
        }
    }

    [Benchmark]
    public void SteadyFrame()
    {
        _loop.MakeCurrent();
        _loop.Step(Frame);
    }

    [Benchmark]
    public void LoadUpToFirstFrame()
    {
        _loop.MakeCurrent();
        _loop.Scenes.LoadNow(InGameScene.Name);
        _loop.Step(Frame);
    }
}
