/*
 * Times one step of a game loop with no objects against one step of a loop holding 900 behaviours,
 * after Setup has run both loops for 60 frames.
 */
using BenchmarkDotNet.Attributes;
using RoomEscape.Engine;

namespace RoomEscape.Benchmarks;

[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameLoop _empty = null!;
    private GameLoop _busy = null!;

    [GlobalSetup]
    public void Setup()
    {
        _empty = new GameLoop();
        _busy = new GameLoop();
        _busy.AddRoot(Scenery.Room(movers: 500, everyFrame: 100, timed: 100, delayed: 200));
        for (var i = 0; i < 60; i++)
        {
            _empty.Step(Scenery.Frame);
            _busy.Step(Scenery.Frame);
        }

        // 100 every-frame and 100 timed routines make 200; the delayed calls wait 1,000,000
        // seconds, so they stay pending.
        if (_busy.Routines.Count != 200 || _busy.DelayedCalls.Count != 200)
        {
            throw new InvalidOperationException($"The busy frame runs {_busy.Routines.Count} routines and {_busy.DelayedCalls.Count} delayed calls.");
        }
    }

    [Benchmark(Description = "Empty frame")]
    public void EmptyFrame() => _empty.Step(Scenery.Frame);

    [Benchmark(Description = "Frame: 500 updates, 200 routines, 200 pending delayed calls")]
    public void BusyFrame() => _busy.Step(Scenery.Frame);
}
