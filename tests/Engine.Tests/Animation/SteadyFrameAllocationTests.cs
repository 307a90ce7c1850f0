/*
 * Measures that a running room allocates no managed memory per frame. Thirty objects each get an
 * animator, a skeleton, two audio sources and a Busy behaviour that keeps triggering and
 * restarting them. The loop is first warmed up, then the thread's allocated bytes are compared
 * before and after 300 more frames. The last checks make sure that work really happened, as an
 * idle loop would allocate nothing either.
 */
namespace RoomEscape.Engine.Tests.Animation;

/// <summary>
/// xUnit runs the test classes of one collection one after another.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class SteadyFrameAllocationTests
{
    private static readonly SkeletonData Bird = new SkeletonData("s1_bird")
        .Add("ani_2_1", 0.4f, new SkeletonEvent(0.2f, "flap"))
        .Add("ani_2_2", 0.3f);

    private static readonly AudioClip Hum = new("s3_saw_loop", 0.7f);
    private static readonly AudioClip Click = new("button", 0.1f);

    /// <summary>A busy room object: it hears its animator's events and, every few frames, restarts things by name.</summary>
    private sealed class Busy : Behaviour
    {
        private int _frames;

        public int Heard { get; private set; }

        public AnimationController Animator { get; set; } = null!;

        public SkeletonAnimation Skeleton { get; set; } = null!;

        public AudioSource Effect { get; set; } = null!;

        /// <summary>
        /// Called by name from the animator's events, so the count also shows that these calls are
        /// part of what is measured.
        /// </summary>
        private void Tick() => Heard++;

        protected internal override void Update()
        {
            _frames++;
            // A cycle of 20 frames: the one-shots start at 20, 40 and so on, and the looping
            // animation returns half way between. "fail" lasts 12 frames, so the animator is back
            // in "idle" before the next "Fail".
            if (_frames % 20 == 0)
            {
                Animator.SetTrigger("Fail");
                Skeleton.SetAnimation("ani_2_2", loop: false);
                Effect.Play();
            }
            else if (_frames % 20 == 10)
            {
                Skeleton.SetAnimation("ani_2_1", loop: true);
            }
        }
    }

    [Fact]
    public void A_steady_frame_of_animators_skeletons_and_playing_sources_allocates_nothing()
    {
        var loop = new GameLoop();
        var mixer = new AudioMixer("Main");
        var effects = mixer.AddGroup("Effect", "Effect_Volume");
        var busy = new List<Busy>();
        var flaps = 0;
        for (var i = 0; i < 30; i++)
        {
            var obj = new SceneObject("thing" + i);
            var animator = new AnimationController();
            animator.AddState("idle", 0.5f, loop: true).On(0f, "Tick").On(0.25f, "Tick");
            animator.AddState("fail", 0.2f).On(0.2f, "Tick");
            animator.AddTransition("idle", "Fail", "fail");
            animator.AddExit("fail", "idle");
            // The callbacks are made during setup, so creating them does not count. All three
            // raise the same counter.
            animator.StateEnded += _ => flaps++;
            var skeleton = new SkeletonAnimation(Bird);
            skeleton.SetAnimation("ani_2_1", loop: true);
            skeleton.EventRaised += _ => flaps++;
            skeleton.Completed += _ => flaps++;
            var hum = new AudioSource { Clip = Hum, Looping = true, Output = effects };
            var effect = new AudioSource { Clip = Click, Output = effects };
            obj.AddComponent(animator);
            obj.AddComponent(skeleton);
            obj.AddComponent(hum);
            obj.AddComponent(effect);
            busy.Add(obj.AddComponent(new Busy { Animator = animator, Skeleton = skeleton, Effect = effect }));
            loop.AddRoot(obj);
            hum.Play();
        }

        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        var sum = 0f;
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                loop.Step(1 / 60.0);
                sum += curve.Evaluate(i / 60f);
                // Switching between full level and silence in every frame makes the playing
                // sources' volumes change again and again, so reporting those changes is measured
                // as well.
                mixer.SetFloat("Effect_Volume", i % 2 == 0 ? 0f : AudioMixer.SilentDecibels);
            }
        }

        // Six full cycles of Busy run before the count starts, so that allocations made on first
        // use fall outside the measured frames.
        Frames(120);
        var heardBefore = busy[0].Heard;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);
        // The difference is taken before the assertions, whose own allocations would otherwise be
        // counted. The counter covers this thread only, the one that steps the loop.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(busy[0].Heard > heardBefore && flaps > 0 && sum > 0);
        Assert.Equal(0, loop.Log.ErrorCount);
    }
}
