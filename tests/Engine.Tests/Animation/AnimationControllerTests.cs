/*
 * Checks the animator's state table by stepping a real GameLoop and comparing which events,
 * transitions and log entries come out, and in which frame. Build puts the animator and a Recorder
 * on one object, and the events named in the table reach the Recorder's private methods by name.
 * Most expected frame numbers follow from the 1/60 s step: an event at 0.25 s falls in frame 15,
 * and a state of 0.5 s ends in frame 30.
 */
namespace RoomEscape.Engine.Tests.Animation;

public sealed class AnimationControllerTests
{
    private const double Frame = 1 / 60.0;

    /// <summary>Receives animation events and writes down each one with the frame it came in.</summary>
    private sealed class Recorder : Behaviour
    {
        public List<(string Call, long Frame)> Calls { get; } = [];

        /// <summary>
        /// Lets a test deactivate the object from inside an event, while the animator is still
        /// working through its pass.
        /// </summary>
        public bool HideOnEnd { get; set; }

        private void Begin() => Write(nameof(Begin));

        private void Middle() => Write(nameof(Middle));

        private void End()
        {
            Write(nameof(End));
            if (HideOnEnd)
            {
                Object.SetActive(false);
            }
        }

        private void Rest() => Write(nameof(Rest));

        private void Write(string call) => Calls.Add((call, Object.Loop!.Clock.FrameCount));
    }

    /// <summary>
    /// The states are defined before the animator joins the object, and the first state added
    /// becomes the default. No step has run on return, so a test may still subscribe or set
    /// triggers before frame 1.
    /// </summary>
    private static (GameLoop Loop, AnimationController Animator, Recorder Recorder) Build(Action<AnimationController> define)
    {
        var loop = new GameLoop();
        var obj = new SceneObject("animated");
        var animator = new AnimationController();
        define(animator);
        obj.AddComponent(animator);
        var recorder = obj.AddComponent<Recorder>();
        loop.AddRoot(obj);
        return (loop, animator, recorder);
    }

    private static void Steps(GameLoop loop, int frames, double dt = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            loop.Step(dt);
        }
    }

    /// <summary>
    /// The events are added out of order on purpose. The pass lasts 30 frames, so frame 30 holds
    /// both the End of one pass and the Begin of the next, in that order.
    /// </summary>
    [Fact]
    public void Events_fire_once_each_pass_in_time_order_including_those_at_the_start_and_the_exact_end()
    {
        var (loop, _, recorder) = Build(a => a.AddState("walk", 0.5f, loop: true).On(0.5f, "End").On(0f, "Begin").On(0.25f, "Middle"));

        Steps(loop, 60);

        Assert.Equal(
            [("Begin", 1), ("Middle", 15), ("End", 30), ("Begin", 30), ("Middle", 45), ("End", 60), ("Begin", 60)],
            recorder.Calls);
    }

    /// <summary>
    /// One step of 0.1 s covers all of "burst" (0.06 s) and leaves 0.04 s, which is spent in
    /// "rest". That is why the Rest event fires in the same step and StateTime reads 0.04.
    /// </summary>
    [Fact]
    public void A_long_frame_fires_every_event_it_passes_then_ends_the_state_and_carries_on_through_its_exit()
    {
        var ended = new List<string>();
        var (loop, animator, recorder) = Build(a =>
        {
            a.AddState("burst", 0.06f).On(0f, "Begin").On(0.02f, "Middle").On(0.04f, "Middle").On(0.06f, "End");
            a.AddState("rest", 1f).On(0f, "Rest");
            a.AddExit("burst", "rest");
        });
        animator.StateEnded += ended.Add;

        loop.Step(0.1);

        Assert.Equal(["Begin", "Middle", "Middle", "End", "Rest"], recorder.Calls.Select(c => c.Call));
        Assert.Equal(["burst"], ended);
        Assert.Equal("rest", animator.CurrentState);
        Assert.Equal(0.04f, animator.StateTime, 4);
    }

    /// <summary>
    /// The state ends in frame 15 and the other 25 steps must add nothing: no second event, no
    /// second StateEnded, and a normalized time that stays at 1.
    /// </summary>
    [Fact]
    public void A_non_looping_state_without_an_exit_holds_its_last_frame_and_ends_once()
    {
        var ended = new List<string>();
        var (loop, animator, recorder) = Build(a => a.AddState("open", 0.25f).On(0.25f, "End"));
        animator.StateEnded += ended.Add;

        Steps(loop, 40);

        Assert.Equal([("End", 15)], recorder.Calls);
        Assert.Equal(["open"], ended);
        Assert.True(animator.IsStateFinished);
        Assert.Equal(1f, animator.NormalizedTime);
        Assert.False(animator.IsStepping);
    }

    /// <summary>
    /// "intro" lasts 30 frames and "Go" is set after the first, when only "ready" has a transition
    /// for it. After 1 + 10 + 19 steps the exit has just led to "ready" with the trigger still
    /// unused; the 31st step takes the transition and clears it.
    /// </summary>
    [Fact]
    public void A_trigger_without_a_transition_from_the_current_state_waits_until_its_state_is_reached()
    {
        var (loop, animator, _) = Build(a =>
        {
            a.AddState("intro", 0.5f);
            a.AddState("ready", 1f, loop: true);
            a.AddState("run", 1f, loop: true);
            a.AddExit("intro", "ready");
            a.AddTransition("ready", "Go", "run");
        });

        loop.Step(Frame);
        animator.SetTrigger("Go");
        Steps(loop, 10);
        Assert.Equal("intro", animator.CurrentState);
        Assert.True(animator.IsTriggerSet("Go"));

        Steps(loop, 19);
        Assert.Equal("ready", animator.CurrentState);
        loop.Step(Frame);
        Assert.Equal("run", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("Go"));
    }

    /// <summary>
    /// "Fail" leads only out of "calm", so in "idle" it would wait until ResetTrigger drops it.
    /// "Calm" works from any state, which the second half relies on.
    /// </summary>
    [Fact]
    public void Reset_and_reactivation_drop_a_waiting_trigger_and_reactivation_reenters_the_default_state()
    {
        var (loop, animator, _) = Build(a =>
        {
            a.AddState("idle", 1f, loop: true);
            a.AddState("shake", 0.5f);
            a.AddState("calm", 1f, loop: true);
            a.AddTransition("calm", "Fail", "shake");
            a.AddAnyStateTransition("Calm", "calm");
        });

        animator.SetTrigger("Fail");
        animator.ResetTrigger("Fail");
        animator.SetTrigger("Calm");
        loop.Step(Frame);
        Assert.Equal("calm", animator.CurrentState);
        Assert.Equal("idle", animator.DefaultState);

        // Had this trigger outlived the deactivation, the any-state transition would have led from
        // "idle" back to "calm" in the next step.
        animator.SetTrigger("Calm");
        animator.Object.SetActive(false);
        animator.Object.SetActive(true);
        loop.Step(Frame);
        Assert.Equal("idle", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("Calm"));
    }

    [Fact]
    public void Play_restarts_a_state_and_names_the_animator_lacks_are_logged_without_stopping_it()
    {
        var (loop, animator, recorder) = Build(a => a.AddState("spin", 1f, loop: true).On(0f, "Begin"));
        Steps(loop, 30);

        // "spin" is half way through its 60 frames, so the second Begin in frame 31 can only come
        // from the restart. The unknown state "fly" and the unknown trigger "Hide" make up the two
        // logged errors.
        animator.Play("spin");
        animator.Play("fly");
        animator.SetTrigger("Hide");
        loop.Step(Frame);

        Assert.Equal([("Begin", 1), ("Begin", 31)], recorder.Calls);
        Assert.Equal("spin", animator.CurrentState);
        Assert.Equal(2, loop.Log.ErrorCount);
    }

    /// <summary>
    /// Both events lie at 0.05 s and run in the order they were added. End deactivates the object,
    /// so Middle is dropped although the step has already passed its time.
    /// </summary>
    [Fact]
    public void An_event_that_hides_its_object_ends_the_pass_there()
    {
        var (loop, animator, recorder) = Build(a => a.AddState("close", 0.1f).On(0.05f, "End").On(0.05f, "Middle"));
        recorder.HideOnEnd = true;

        loop.Step(0.1);

        Assert.Equal(["End"], recorder.Calls.Select(c => c.Call));
        Assert.False(animator.IsStepping);
    }

    /// <summary>
    /// "Missing" comes due in frames 1, 30 and 60 but is logged only once. The animator's own
    /// Recorder also has a Rest method and must stay empty, since the Binding names the other
    /// object's Recorder.
    /// </summary>
    [Fact]
    public void An_event_without_a_receiver_is_logged_once_and_a_bound_event_reaches_its_target_elsewhere()
    {
        var other = new SceneObject("other");
        var target = other.AddComponent<Recorder>();
        var (loop, animator, recorder) = Build(a => a.AddState("loop", 0.5f, loop: true).On(0f, "Missing").On(0.25f, new Binding(target, "Rest")));
        // Recorder.Write reads the frame count through Object.Loop, so the target's object has to
        // be in the loop too.
        loop.AddRoot(other);

        Steps(loop, 60);

        Assert.Equal(1, loop.Log.ErrorCount);
        Assert.Empty(recorder.Calls);
        Assert.Equal([("Rest", 15), ("Rest", 45)], target.Calls);
        var events = animator.FindState("loop")!.Events;
        Assert.False(events[0].IsResolvable(animator.Object));
        Assert.True(events[1].IsResolvable(animator.Object));
    }

    /// <summary>
    /// Each call throws by itself, with no loop or object present: a second state of the same name,
    /// a loop of no length, an event at 1.5 s in a state of 1 s, and a transition to a state that
    /// does not exist.
    /// </summary>
    [Fact]
    public void Content_faults_in_the_table_are_refused_when_it_is_built()
    {
        var animator = new AnimationController();
        var state = animator.AddState("a", 1f);
        Assert.Throws<ArgumentException>(() => animator.AddState("a", 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.AddState("b", 0f, loop: true));
        Assert.Throws<ArgumentOutOfRangeException>(() => state.On(1.5f, "Late"));
        Assert.Throws<ArgumentException>(() => animator.AddTransition("a", "Go", "nowhere"));
    }
}
