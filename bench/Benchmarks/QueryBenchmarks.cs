using System.Numerics;
using BenchmarkDotNet.Attributes;
using RoomEscape.Engine;

namespace RoomEscape.Benchmarks;

[MemoryDiagnoser]
public class QueryBenchmarks
{
    private static readonly Vector2 Point = new(4.5f, 14.5f);
    private GameLoop _loop = null!;
    private Transform _moving = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new GameLoop();
        var room = _loop.AddRoot(Scenery.Room(movers: 300, everyFrame: 0, timed: 0, delayed: 0));
        _moving = room.Children[^1].Transform;
        _loop.Step(Scenery.Frame);
        if (_loop.Physics.Count != 300 || _loop.Physics.OverlapPoint(Point, Layers.Default) is null)
        {
            throw new InvalidOperationException($"{_loop.Physics.Count} colliders, none at the point.");
        }
    }

    /// <summary>A point where four boxes of the grid overlap.</summary>
    [Benchmark(Description = "Point query among 300 colliders")]
    public Collider2D? PointQuery() => _loop.Physics.OverlapPoint(Point, Layers.Default);

    /// <summary>The same query after a row of objects turned, as a tap after a frame of animation: every cached bound is remade.</summary>
    [Benchmark(Description = "Point query among 300 colliders, after a move")]
    public Collider2D? PointQueryAfterMove()
    {
        _moving.LocalRotation += 1;
        return _loop.Physics.OverlapPoint(Point, Layers.Default);
    }
}
