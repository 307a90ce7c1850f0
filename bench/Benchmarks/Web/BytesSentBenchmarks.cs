using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace RoomEscape.Benchmarks.Web;

/// <summary>
/// What one second of play costs the host and the network: the time to step, take and send 60 frames, and (in the
/// Sent/s and Messages/s columns) the bytes and WebSocket messages a page receives in that second.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class BytesSentBenchmarks
{
    private FeedScenario _run = null!;

    [Params(Scenario.IdleRoom, Scenario.AnimatingPanel, Scenario.PanelOpensAndCloses)]
    public Scenario Scenario { get; set; }

    [GlobalSetup]
    public void Setup() => _run = FeedScenario.Start(Scenario);

    [Benchmark]
    public long OneSecond() => _run.PlaySecond();

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(new TrafficColumn("Sent/s", static run => $"{run.Bytes / run.Seconds:N0} B"));
            AddColumn(new TrafficColumn("Messages/s", static run => $"{(double)run.Messages / run.Seconds:N1}"));
        }
    }

    /// <summary>The traffic of ten seconds of the scenario, played again in the host process: it is the same every run.</summary>
    private sealed class TrafficColumn(string name, Func<Traffic, string> format) : IColumn
    {
        private const int Seconds = 10;
        private static readonly ConcurrentDictionary<Scenario, Traffic> Measured = new();

        public string Id => nameof(TrafficColumn) + name;

        public string ColumnName => name;

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Custom;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Dimensionless;

        public string Legend => $"{name} to one page, over {Seconds} s of play";

        public bool IsAvailable(Summary summary) => true;

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
            format(Measured.GetOrAdd((Scenario)benchmarkCase.Parameters["Scenario"], Measure));

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

        public override string ToString() => ColumnName;

        private static Traffic Measure(Scenario scenario)
        {
            var run = FeedScenario.Start(scenario);
            var bytes = run.BytesSent;
            var messages = run.MessagesSent;
            for (var i = 0; i < Seconds; i++)
            {
                run.PlaySecond();
            }

            return new Traffic(run.BytesSent - bytes, run.MessagesSent - messages, Seconds);
        }
    }

    private readonly record struct Traffic(long Bytes, int Messages, int Seconds);
}
