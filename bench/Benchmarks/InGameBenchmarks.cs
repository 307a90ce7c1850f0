using BenchmarkDotNet.Attributes;
using RoomEscape.Engine;
using RoomEscape.Game;
using RoomEscape.Game.Tests.TestStage;
using RoomEscape.Play;

namespace RoomEscape.Benchmarks;

/// <summary>
/// The in-game scene with the runtime's test stage and with each shipped stage's real rooms: one steady frame, and a
/// load up to its first frame.
/// </summary>
[MemoryDiagnoser]
public class InGameBenchmarks
{
    private const double Frame = 1 / 60.0;
    private const string TestStageName = "test stage";
    private GameLoop _loop = null!;

    /// <summary>The runtime's test stage, then "stage N" for every stage the game ships.</summary>
    [ParamsSource(nameof(Stages))]
    public string Stage { get; set; } = TestStageName;

    public static IEnumerable<string> Stages() => [TestStageName, .. GameStages.All.Where(s => s.IsBuilt).Select(s => "stage " + s.Number)];

    [GlobalSetup]
    public void Setup()
    {
        var shipped = GameStages.All.FirstOrDefault(s => Stage == "stage " + s.Number);
        IPlayGame game = shipped is null ? new TestStageGame() : new RoomEscapeGame();
        _loop = game.Create(1, new Dictionary<string, string>());
        UserData.LoadData();
        Common.Shared.Load_StageDataList();
        Common.Shared.m_SelectChapter = shipped?.Chapter ?? TestStage.Chapter;
        Common.Shared.m_SelectStage = shipped?.Stage ?? TestStage.StageInChapter;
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
