using System.Collections;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Benchmarks;

/// <summary>A behaviour with an Update, the commonest kind in a stage.</summary>
public sealed class Mover : Behaviour
{
    public float Angle { get; private set; }

    protected override void Update() => Angle += Time.DeltaTime;
}

/// <summary>Runs one routine or keeps one delayed call pending, as popups and stage objects do.</summary>
public sealed class Waiter : Behaviour
{
    private static readonly Wait Pause = Wait.Seconds(0.5);

    public int Kind { get; set; }

    public int Pulses { get; private set; }

    protected override void Start()
    {
        switch (Kind)
        {
            case 0:
                StartRoutine(EveryFrame());
                break;
            case 1:
                StartRoutine(nameof(Pulse));
                break;
            default:
                Invoke(nameof(Later), 1_000_000);
                break;
        }
    }

    private IEnumerator EveryFrame()
    {
        while (true)
        {
            Pulses++;
            yield return null;
        }
    }

    private IEnumerator Pulse()
    {
        while (true)
        {
            Pulses++;
            yield return Pause;
        }
    }

    private void Later() => Pulses = 0;
}

/// <summary>A component that stands in a drawing order, as a sprite does.</summary>
public sealed class Drawn : Component, IDrawable
{
    public DrawOrder Order { get; set; }

    public bool IsVisible => false;

    public void Draw(DrawWriter writer)
    {
    }
}

internal static class Scenery
{
    public const double Frame = 1 / 60.0;

    /// <summary>
    /// A room of objects in rows of ten: movers, then waiters (routines yielding null, routines yielding a cached wait,
    /// pending delayed calls), each with a box collider and, when drawn, a drawable.
    /// </summary>
    public static SceneObject Room(int movers, int everyFrame, int timed, int delayed, bool drawn = true)
    {
        var root = new SceneObject("room");
        var row = root;
        var index = 0;
        void Add(Component component)
        {
            if (index % 10 == 0)
            {
                row = new SceneObject($"row {index / 10}", root);
            }

            var obj = new SceneObject($"object {index}", row);
            obj.Transform.LocalPosition = new Vector3(index % 10, index / 10, 0);
            obj.AddComponent(new BoxCollider2D { Size = new Vector2(1.5f, 1.5f) });
            if (drawn)
            {
                obj.AddComponent(new Drawn { Order = new DrawOrder(index % 3, 0) });
            }

            obj.AddComponent(component);
            index++;
        }

        for (var i = 0; i < movers; i++)
        {
            Add(new Mover());
        }

        for (var i = 0; i < everyFrame; i++)
        {
            Add(new Waiter { Kind = 0 });
        }

        for (var i = 0; i < timed; i++)
        {
            Add(new Waiter { Kind = 1 });
        }

        for (var i = 0; i < delayed; i++)
        {
            Add(new Waiter { Kind = 2 });
        }

        return root;
    }
}
