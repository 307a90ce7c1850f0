/*
 * Measures the bytes allocated by steady frames and requires zero, first for updates, routines,
 * delayed calls and messages, then for point queries and a held drag. Each test builds its scene,
 * steps once so that the work is under way, and hands a frame action to AllocatedWhile. That
 * helper warms up before it counts, so set-up costs stay out of the result.
 */
using System.Collections;
using System.Numerics;

namespace RoomEscape.Engine.Tests.Core;

[Collection(AllocationCollection.Name)]
public sealed class AllocationTests
{
    private sealed class Spinner : Behaviour
    {
        private static readonly Wait Pause = Wait.Seconds(0.25);

        public int Kind { get; set; }

        public float Angle { get; private set; }

        protected internal override void Start()
        {
            // Spreads the spinners over four kinds of work: a routine resumed each frame, a
            // routine started by name that waits, a call too far off to fall due in the test, and
            // a call that sends a message and sets itself up again.
            switch (Kind % 4)
            {
                case 0:
                    StartRoutine(EveryFrame());
                    break;
                case 1:
                    StartRoutine(nameof(Pulse));
                    break;
                case 2:
                    Invoke(nameof(Later), 1000);
                    break;
                default:
                    Invoke(nameof(Again), 0.1f);
                    break;
            }
        }

        protected internal override void Update() => Angle += Time.DeltaTime;

        protected internal override void LateUpdate() => Transform.LocalRotation = Angle;

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
            }
        }

        private IEnumerator Pulse()
        {
            while (true)
            {
                yield return Pause;
            }
        }

        private void Later() => Angle = 0;

        private void Again()
        {
            SendMessage("Poke");
            Invoke(nameof(Again), 0.1f);
        }

        private void Poke() => Angle += 1;
    }

    /// <summary>
    /// The first 120 runs are not counted, so compiling methods and growing buffers do not spoil
    /// the figure. The counter covers the current thread alone, so the action must do its work
    /// there.
    /// </summary>
    private static long AllocatedWhile(Action frame, int frames)
    {
        for (var i = 0; i < 120; i++)
        {
            frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_steady_frame_of_updates_routines_and_delayed_calls_allocates_nothing()
    {
        var loop = new GameLoop();
        var root = loop.AddRoot(new SceneObject("root"));
        for (var i = 0; i < 300; i++)
        {
            // Every tenth spinner hangs on root and the rest go one level deeper. For i = 37 the
            // index is 30 % 4 = 2, as root has four children by then, which gives "spinner 20".
            var obj = new SceneObject($"spinner {i}", i % 10 == 0 ? root : root.Children[i / 10 * 10 % root.Children.Count]);
            obj.AddComponent(new Spinner { Kind = i });
        }

        loop.Step(1 / 60.0);
        // Two of the four kinds hold a routine and two hold a delayed call, 75 spinners each, so
        // both counts are 150.
        Assert.Equal(150, loop.Routines.Count);
        Assert.Equal(150, loop.DelayedCalls.Count);

        Assert.Equal(0, AllocatedWhile(() => loop.Step(1 / 60.0), 300));
        Assert.Equal(0, loop.Log.ErrorCount);
    }

    private sealed class Handle : Behaviour, IPointerDownHandler, IDragHandler
    {
        public Vector2 Dragged { get; private set; }

        public void OnPointerDown(PointerEventData data) => Dragged = Vector2.Zero;

        public void OnDrag(PointerEventData data) => Dragged += data.WorldDelta;
    }

    [Fact]
    public void Point_queries_among_overlapping_colliders_and_a_held_drag_allocate_nothing()
    {
        var loop = new GameLoop();
        var eye = new SceneObject("eye");
        var camera = eye.AddComponent(new Camera { Layer = Layers.UI });
        loop.AddRoot(eye);
        var panel = loop.AddRoot(new SceneObject("panel") { Layer = Layers.UI });
        for (var i = 0; i < 20; i++)
        {
            var widget = new SceneObject($"widget {i}", panel) { Layer = Layers.UI };
            widget.AddComponent(new BoxCollider2D { Size = new Vector2(4, 4) });
            widget.AddComponent(new Drawn { Order = new DrawOrder(i % 3, 0) });
            widget.AddComponent<Handle>();
        }

        var centre = camera.WorldToScreen(Vector3.Zero);
        // Pressed before the measuring and not released, so the moves below are drags.
        loop.Input.PointerDown(centre.X, centre.Y);
        loop.Step(1 / 60.0);
        var x = 0f;

        var bytes = AllocatedWhile(
            () =>
            {
                // Runs x up to 21 and then back to -20, so the pointer moves in each frame.
                x = x > 20 ? -20 : x + 1;
                loop.Input.PointerMove(centre.X + x, centre.Y);
                loop.Step(1 / 60.0);
                _ = loop.Physics.OverlapPoint(new Vector2(0.5f, 0.5f), Layers.UI);
            },
            300);

        Assert.Equal(0, bytes);
        // All 20 boxes overlap here. The highest order is 2, shared by widgets 2, 5, 8, 11, 14 and
        // 17, and the one added last wins.
        Assert.Equal("widget 17", loop.Physics.OverlapPoint(Vector2.Zero, Layers.UI)?.Name);
    }
}
