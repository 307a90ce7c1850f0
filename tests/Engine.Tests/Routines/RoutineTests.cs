/*
 * Tests routines, which are enumerators advanced by the game loop, and delayed calls made by
 * method name. The nested Counter behaviour supplies routines that count, nest or throw, and
 * records what ran in Ticks, Fired and Steps. Each test creates its own loop, starts routines or
 * delayed calls, advances some frames and checks those records with the loop's counts of what is
 * still pending. A routine runs up to its first yield as soon as it is started, so expected tick
 * counts are one higher than the frames run.
 */
using System.Collections;
using RoomEscape.Engine.Tests.Core;

namespace RoomEscape.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Counter : Behaviour
    {
        public int Ticks { get; private set; }

        public int Fired { get; private set; }

        public List<string> Steps { get; } = [];

        /// <summary>
        /// Never ends by itself, so a count that stops growing shows that the routine was stopped
        /// from outside.
        /// </summary>
        public IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        /// <summary>
        /// Waits for Inner in two ways, first by yielding the bare enumerator and then by yielding
        /// a routine started separately; the frame numbers reveal the difference.
        /// </summary>
        public IEnumerator Outer()
        {
            Steps.Add($"outer begins {Time.FrameCount}");
            yield return Inner();
            Steps.Add($"outer resumes {Time.FrameCount}");
            yield return StartRoutine(Inner());
            Steps.Add($"outer ends {Time.FrameCount}");
        }

        public IEnumerator Inner()
        {
            Steps.Add($"inner begins {Time.FrameCount}");
            yield return null;
            yield return null;
            Steps.Add($"inner ends {Time.FrameCount}");
        }

        /// <summary>
        /// Yields once before throwing, so the failure happens inside the loop's frame and not in
        /// the call that starts the routine.
        /// </summary>
        public IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("broken routine");
        }

        public IEnumerator ThrowsInside()
        {
            yield return Throws();
            Steps.Add("after a failed nested routine");
        }

        public void Fire() => Fired++;
    }

    [Fact]
    public void A_routine_ends_when_its_object_or_its_parent_is_deactivated_and_does_not_come_back_on_reactivation()
    {
        var loop = new GameLoop();
        var parent = loop.AddRoot(new SceneObject("parent"));
        var own = new SceneObject("own", parent).AddComponent<Counter>();
        var sibling = new SceneObject("sibling", parent).AddComponent<Counter>();
        own.StartRoutine(own.Count());
        sibling.StartRoutine(sibling.Count());
        Frames.Run(loop, 3);
        // One tick at the start and three frames make four.
        Assert.Equal(4, own.Ticks);

        own.Object.SetActive(false);
        Frames.Run(loop, 2);
        own.Object.SetActive(true);
        // The sibling's routine has run on for two more frames, to 6, and now ends because its
        // parent is switched off, even though the parent comes back before any frame runs.
        parent.SetActive(false);
        parent.SetActive(true);
        Frames.Run(loop, 3);

        Assert.Equal(4, own.Ticks);
        Assert.Equal(6, sibling.Ticks);
        Assert.Equal(0, loop.Routines.Count);
    }

    [Fact]
    public void A_delayed_call_fires_while_its_object_is_inactive_and_is_dropped_when_it_is_destroyed()
    {
        var loop = new GameLoop();
        var inactive = Frames.Spawn<Counter>(loop, "inactive");
        var destroyed = Frames.Spawn<Counter>(loop, "destroyed");
        inactive.Invoke(nameof(Counter.Fire), 0.1f);
        destroyed.Invoke(nameof(Counter.Fire), 0.1f);

        // Unlike a routine, a delayed call outlives the deactivation of its object; only
        // destruction drops it.
        inactive.Object.SetActive(false);
        SceneObject.Destroy(destroyed.Object);
        Frames.Run(loop, 10);

        Assert.Equal(1, inactive.Fired);
        Assert.Equal(0, destroyed.Fired);
        Assert.Equal(0, loop.DelayedCalls.Count);
    }

    [Fact]
    public void Delayed_calls_can_be_cancelled_by_name_or_all_at_once()
    {
        var loop = new GameLoop();
        var counter = Frames.Spawn<Counter>(loop);
        counter.Invoke(nameof(Counter.Fire), 0.1f);
        counter.Invoke(nameof(Counter.Fire), 0.2f);
        Assert.True(counter.IsInvoking(nameof(Counter.Fire)));

        counter.CancelInvoke(nameof(Counter.Fire));
        Assert.False(counter.IsInvoking(nameof(Counter.Fire)));
        // A new call is queued so that cancelling without a name has something to remove.
        counter.Invoke(nameof(Counter.Fire), 0.1f);
        counter.CancelInvoke();
        // Runs well past both delays, so a call that had survived cancelling would have fired.
        Frames.Run(loop, 20);

        Assert.Equal(0, counter.Fired);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_delayed_call_with_a_delay_that_is_not_a_number_does_not_hold_up_the_others(float bad)
    {
        var loop = new GameLoop();
        var broken = Frames.Spawn<Counter>(loop, "broken");
        var sound = Frames.Spawn<Counter>(loop, "sound");
        // Comparisons with NaN are false, so such a delay could upset code that orders or tests
        // due times. The bad call is queued first, ahead of the sound one, and is still expected
        // to fire exactly once.
        broken.Invoke(nameof(Counter.Fire), bad);
        sound.Invoke(nameof(Counter.Fire), 0.1f);

        Frames.Run(loop, 10);

        Assert.Equal(1, sound.Fired);
        Assert.Equal(1, broken.Fired);
    }

    [Fact]
    public void Starting_a_routine_by_name_twice_runs_two_instances_and_stopping_by_name_ends_both()
    {
        var loop = new GameLoop();
        var counter = Frames.Spawn<Counter>(loop);
        var first = counter.StartRoutine(nameof(Counter.Count));
        var second = counter.StartRoutine(nameof(Counter.Count));
        Frames.Run(loop, 2);
        // Two instances each tick once at the start and once in each of two frames: 2 * 3 = 6.
        Assert.Equal(6, counter.Ticks);
        Assert.NotSame(first, second);

        counter.StopRoutine(nameof(Counter.Count));
        Frames.Run(loop, 2);

        Assert.Equal(6, counter.Ticks);
        Assert.True(first!.IsFinished);
        Assert.True(second!.IsFinished);
    }

    [Fact]
    public void Stopping_one_routine_leaves_the_others_and_stopping_all_ends_every_routine_of_the_behaviour_only()
    {
        var loop = new GameLoop();
        var counter = Frames.Spawn<Counter>(loop);
        var other = Frames.Spawn<Counter>(loop, "other");
        var first = counter.StartRoutine(counter.Count());
        counter.StartRoutine(counter.Count());
        other.StartRoutine(other.Count());

        counter.StopRoutine(first);
        Frames.Run(loop, 1);
        // Both routines ticked at their start, and only the second is left to tick in the frame: 2
        // + 1 = 3.
        Assert.Equal(3, counter.Ticks);

        counter.StopAllRoutines();
        Frames.Run(loop, 1);

        Assert.Equal(3, counter.Ticks);
        // The other behaviour keeps its routine: one tick at the start and one in each of the two
        // frames.
        Assert.Equal(3, other.Ticks);
    }

    [Fact]
    public void A_yielded_enumerator_runs_nested_at_once_and_a_yielded_routine_is_waited_for()
    {
        var loop = new GameLoop();
        var counter = Frames.Spawn<Counter>(loop);
        // Brings the frame count to 1 before the routine starts, which is the number the first
        // steps record.
        loop.Step(1 / 60.0);

        counter.StartRoutine(counter.Outer());
        Frames.Run(loop, 8);

        // The nested enumerator begins in frame 1, passes two yields and ends in frame 3, where
        // the outer routine resumes at once. The separately started one runs from 3 to 5, but the
        // outer routine notices its end only in frame 6.
        Assert.Equal(
            ["outer begins 1", "inner begins 1", "inner ends 3", "outer resumes 3", "inner begins 3", "inner ends 5", "outer ends 6"],
            counter.Steps);
    }

    [Fact]
    public void A_routine_that_throws_logs_an_error_ends_and_the_game_goes_on()
    {
        var loop = new GameLoop();
        var counter = Frames.Spawn<Counter>(loop);
        counter.StartRoutine(counter.Count());
        counter.StartRoutine(counter.Throws());
        counter.StartRoutine(counter.ThrowsInside());

        Frames.Run(loop, 5);

        // Each failing routine logs one error. The exception inside the nested enumerator also
        // ends the routine around it, so its later step is never recorded and only the counting
        // routine remains.
        Assert.Equal(2, loop.Log.ErrorCount);
        Assert.Equal(6, counter.Ticks);
        Assert.Empty(counter.Steps);
        Assert.Equal(1, loop.Routines.Count);
    }

    [Fact]
    public void A_routine_name_without_a_method_logs_an_error_and_an_inactive_object_starts_no_routine()
    {
        var loop = new GameLoop();
        var counter = Frames.Spawn<Counter>(loop);

        Assert.Null(counter.StartRoutine("NoSuchRoutine"));
        Assert.Equal(1, loop.Log.ErrorCount);

        counter.Object.SetActive(false);
        // An inactive object yields null before any of the routine's body runs, which is why Ticks
        // stays at 0.
        Assert.Null(counter.StartRoutine(nameof(Counter.Count)));
        Assert.Equal(0, loop.Routines.Count);
        Assert.Equal(0, counter.Ticks);
    }
}
