using BenchmarkDotNet.Attributes;
using RoomEscape.Engine;

namespace RoomEscape.Benchmarks;

/// <summary>
/// Instantiating a template: building its tree and waking it in a scene of 100 objects. The instances of an
/// iteration are destroyed after it, so each iteration starts from the same scene. The template has no drawables:
/// the display list of this branch is a stand-in whose registration is not what is measured here.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(32)]
public class InstantiateBenchmarks
{
    private readonly Template _room = new("Prefab/Room", () => Scenery.Room(movers: 135, everyFrame: 45, timed: 45, delayed: 46, drawn: false));
    private readonly List<SceneObject> _instances = [];
    private GameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new GameLoop();
        _loop.AddRoot(Scenery.Room(movers: 100, everyFrame: 0, timed: 0, delayed: 0));
        _loop.Step(Scenery.Frame);
    }

    [IterationCleanup]
    public void DestroyInstances()
    {
        foreach (var instance in _instances)
        {
            SceneObject.Destroy(instance);
        }

        _instances.Clear();
        _loop.Step(Scenery.Frame);
    }

    /// <summary>300 objects: the template's root, 28 rows and 271 objects with a collider and a behaviour each.</summary>
    [Benchmark(Description = "Instantiate a template of 300 objects")]
    public void Instantiate() => _instances.Add(_loop.Instantiate(_room));
}
