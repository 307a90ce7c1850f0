/*
 * Pins down when timed work runs, counted in frames rather than seconds. Small behaviours start
 * waits, delayed calls and routines from inside a GameLoop and note Time.FrameCount as things
 * happen; each test builds its own loop, steps it with chosen frame times and compares what was
 * noted. The first tests cover deadlines and limits on the frame time, the next sets game time
 * against real time, and the last checks the order of phases within a frame. Behaviours have to be
 * configured before the loop is stepped, because they act within the first few frames.
 */
using System.Collections;
using RoomEscape.Engine.Tests.Core;

namespace RoomEscape.Engine.Tests.Routines;

public sealed class TimingTests
{
    /// <summary>
    /// Later than frame 1, so deadlines are measured from a clock that has already advanced and not
    /// from time zero.
    /// </summary>
    private const int BeginFrame = 3;

    /// <summary>Begins a wait or a delayed call in the Update of <see cref="BeginFrame"/> and notes the frame it ends on.</summary>
    private sealed class Timer : Behaviour
    {
        public double Seconds { get; set; }

        public bool UseDelayedCall { get; set; }

        public long BeganAt { get; private set; } = -1;

        /// <summary>
        /// Stays at -1 until End runs, so a wait that never finishes cannot pass for one that ended
        /// on a real frame. A second End would overwrite the first and leave the later frame here.
        /// </summary>
        public long EndedAt { get; private set; } = -1;

        protected internal override void Update()
        {
            // Limits the start to one frame; otherwise each Update would begin another wait and
            // EndedAt would keep moving on.
            if (Time.FrameCount != BeginFrame)
            {
                return;
            }

            BeganAt = Time.FrameCount;
            if (UseDelayedCall)
            {
                // The cast to float turns 0.1 into roughly 0.1000000015, a hair past six frames at
                // 60 fps. The shared table still expects six, so the engine's due-time check has
                // to absorb rounding of that size.
                Invoke(nameof(End), (float)Seconds);
            }
            else
            {
                StartRoutine(WaitThenEnd());
            }
        }

        private IEnumerator WaitThenEnd()
        {
            yield return Wait.Seconds(Seconds);
            End();
        }

        private void End() => EndedAt = Time.FrameCount;
    }

    // A wait of s begun at time t ends on the first frame at or after t + s, never on the frame it began.
    public static TheoryData<double, int, int> WaitCases => new()
    {
        { 0, 60, 1 },
        { 0, 30, 1 },
        { 1 / 60.0, 60, 1 },
        { 1 / 60.0, 30, 1 },
        { 0.02, 60, 2 },
        { 0.05, 60, 3 },
        { 0.05, 30, 2 },
        { 0.1, 60, 6 },
        { 0.1, 30, 3 },
        { 0.25, 60, 15 },
        { 0.25, 30, 8 },
        { 0.5, 60, 30 },
        { 0.5, 30, 15 },
        { 1, 60, 60 },
        { 1, 30, 30 },
        { 2.8, 60, 168 },
        { 2.8, 30, 84 },
        { -1, 60, 1 },
    };

    /// <summary>
    /// The frame count in a row is seconds × fps rounded up, and at least 1. For 0.25 s at 30 fps
    /// that is 7.5, so 8 frames, and the wait ends on frame 3 + 8 = 11.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaitCases))]
    public void A_routine_wait_ends_on_the_first_frame_at_or_after_its_deadline(double seconds, int fps, int framesLater)
    {
        var loop = new GameLoop();
        var timer = Frames.Spawn<Timer>(loop);
        timer.Seconds = seconds;

        // Runs five frames past the expected end, so a late or repeated ending shows up as a wrong
        // frame number.
        Frames.Run(loop, BeginFrame + framesLater + 5, 1.0 / fps);

        Assert.Equal(BeginFrame + framesLater, timer.EndedAt);
    }

    /// <summary>
    /// Uses the same rows as the routine test, so both ways of waiting must agree frame for frame.
    /// Checking BeganAt as well tells a late start from a late end.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaitCases))]
    public void A_delayed_call_fires_on_the_first_frame_at_or_after_its_due_time(double seconds, int fps, int framesLater)
    {
        var loop = new GameLoop();
        var timer = Frames.Spawn<Timer>(loop);
        timer.Seconds = seconds;
        timer.UseDelayedCall = true;

        Frames.Run(loop, BeginFrame + framesLater + 5, 1.0 / fps);

        Assert.Equal(BeginFrame, timer.BeganAt);
        Assert.Equal(BeginFrame + framesLater, timer.EndedAt);
    }

    /// <summary>
    /// With a cap of 0.1 s, frames of 0.5 or 1.0 s advance game time by only 0.1, so a one-second
    /// wait still takes 10 frames. At 0.05 s the cap does not apply and it takes 20.
    /// </summary>
    [Theory]
    [InlineData(0.5, 10)]
    [InlineData(1.0, 10)]
    [InlineData(0.1, 10)]
    [InlineData(0.05, 20)]
    public void Frame_time_is_clamped_so_a_stalled_host_does_not_make_a_one_second_wait_jump(double dt, int framesToEnd)
    {
        var loop = new GameLoop();
        var timer = Frames.Spawn<Timer>(loop);
        timer.Seconds = 1;

        Frames.Run(loop, BeginFrame + framesToEnd + 5, dt);

        Assert.Equal(BeginFrame + framesToEnd, timer.EndedAt);
        Assert.Equal((float)Math.Min(dt, FrameClock.MaxFrameTime), loop.Clock.DeltaTime);
    }

    [Theory]
    [InlineData(-0.5)]
    [InlineData(double.NaN)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(double.PositiveInfinity)]
    public void A_frame_time_that_is_negative_or_not_a_number_does_not_move_or_break_the_clocks(double dt)
    {
        var loop = new GameLoop();
        // One ordinary frame first, so a clock that ran backwards or was reset would fall below
        // 0.05.
        loop.Step(0.05);

        loop.Step(dt, dt);

        // The range allows for a bad frame that adds nothing as well as for one that adds a full
        // capped 0.1 s. A clock that became NaN fails too, since NaN sorts below every number. The
        // bad frame is still counted as a frame.
        Assert.InRange(loop.Clock.Time, 0.05, 0.15 + FrameClock.Epsilon);
        Assert.InRange(loop.Clock.RealTime, 0.05, 0.15 + FrameClock.Epsilon);
        Assert.Equal(2, loop.Clock.FrameCount);
    }

    private sealed class TwoClocks : Behaviour
    {
        public long GameEnded { get; private set; } = -1;

        public long RealEnded { get; private set; } = -1;

        protected internal override void Start()
        {
            // Both waits begin in the same frame, so any difference between their ends comes from
            // the clocks alone.
            StartRoutine(WaitGame());
            StartRoutine(WaitReal());
        }

        private IEnumerator WaitGame()
        {
            yield return Wait.Seconds(1);
            GameEnded = Time.FrameCount;
        }

        private IEnumerator WaitReal()
        {
            yield return Wait.RealSeconds(1);
            RealEnded = Time.FrameCount;
        }
    }

    [Fact]
    public void Real_time_waits_follow_real_time_and_game_time_waits_follow_game_time()
    {
        var paused = new GameLoop();
        var whilePaused = Frames.Spawn<TwoClocks>(paused);
        for (var i = 0; i < 100; i++)
        {
            // The first argument is the game time to add and the second the real time; a game time
            // of 0 acts as a pause.
            paused.Step(0, 1 / 60.0);
        }

        // Begun on frame 1, a real second takes 60 more frames of 1/60 s and ends on 61. Game time
        // stood still, so its wait is still pending.
        Assert.Equal(61, whilePaused.RealEnded);
        Assert.Equal(-1, whilePaused.GameEnded);

        var slow = new GameLoop();
        var inSlowMotion = Frames.Spawn<TwoClocks>(slow);
        for (var i = 0; i < 200; i++)
        {
            slow.Step(1 / 120.0, 1 / 60.0);
        }

        // Game time now runs at half speed: 120 frames of 1/120 s make one second, hence frame 1 +
        // 120 = 121.
        Assert.Equal(61, inSlowMotion.RealEnded);
        Assert.Equal(121, inSlowMotion.GameEnded);
    }

    /// <summary>Writes every phase it takes part in, and queues work from one chosen phase of one frame.</summary>
    private sealed class PhaseLog : Behaviour
    {
        public List<string> Lines { get; } = [];

        public string QueueFrom { get; set; } = "";

        public string Queue { get; set; } = "";

        private long Frame => Time.FrameCount;

        protected internal override void Start() => StartRoutine(EveryFrame());

        protected internal override void Update()
        {
            Lines.Add($"U{Frame}");
            QueueIf("Update");
        }

        protected internal override void LateUpdate()
        {
            Lines.Add($"L{Frame}");
            QueueIf("LateUpdate");
        }

        private void Tick()
        {
            Lines.Add($"D{Frame}");
            QueueIf("DelayedCall");
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                Lines.Add($"R{Frame}");
                QueueIf("Routine");
                yield return null;
            }
        }

        private void QueueIf(string phase)
        {
            // Queues in frame 2 only, so a single piece of extra work can be followed into frame
            // 3.
            if (phase != QueueFrom || Frame != 2)
            {
                return;
            }

            if (Queue == "DelayedCall")
            {
                Invoke(nameof(Queued), 0);
            }
            else
            {
                StartRoutine(QueuedRoutine());
            }
        }

        private void Queued() => Lines.Add($"queued call {Frame}");

        private IEnumerator QueuedRoutine()
        {
            Lines.Add($"queued routine begins {Frame}");
            // Yielding null and yielding a zero-second wait are expected to resume at the same
            // point of the next frame.
            yield return Queue == "WaitZero" ? Wait.Seconds(0) : null;
            Lines.Add($"queued routine resumes {Frame}");
        }

        public void ArmTicks() => Invoke(nameof(Tick), 0);

        public void Rearm()
        {
            // A Tick that is still pending is left alone, so two never pile up in one frame.
            if (!IsInvoking(nameof(Tick)))
            {
                Invoke(nameof(Tick), 0);
            }
        }
    }

    private sealed class Rearmer : Behaviour
    {
        public PhaseLog? Log { get; set; }

        protected internal override void LateUpdate() => Log?.Rearm();
    }

    // Work queued inside a frame runs no earlier than its own phase of the next frame; a started routine runs at once
    // up to its first wait.
    [Theory]
    [InlineData("Update", "DelayedCall", "L2 U3 queued call 3 D3 R3 L3")]
    [InlineData("DelayedCall", "DelayedCall", "L2 U3 queued call 3 D3 R3 L3")]
    [InlineData("Routine", "DelayedCall", "L2 U3 queued call 3 D3 R3 L3")]
    [InlineData("LateUpdate", "DelayedCall", "L2 U3 queued call 3 D3 R3 L3")]
    [InlineData("Update", "NextFrame", "U2 queued routine begins 2 D2 R2 L2 U3 D3 R3 queued routine resumes 3 L3")]
    [InlineData("DelayedCall", "NextFrame", "U2 D2 queued routine begins 2 R2 L2 U3 D3 R3 queued routine resumes 3 L3")]
    [InlineData("Routine", "NextFrame", "U2 D2 R2 queued routine begins 2 L2 U3 D3 R3 queued routine resumes 3 L3")]
    [InlineData("Routine", "WaitZero", "U2 D2 R2 queued routine begins 2 L2 U3 D3 R3 queued routine resumes 3 L3")]
    [InlineData("LateUpdate", "NextFrame", "U2 D2 R2 L2 queued routine begins 2 U3 D3 R3 queued routine resumes 3 L3")]
    public void Work_queued_during_a_frame_runs_in_its_own_phase_of_the_next_frame(string from, string queue, string expected)
    {
        var loop = new GameLoop();
        var log = Frames.Spawn<PhaseLog>(loop);
        log.QueueFrom = from;
        log.Queue = queue;
        // Added after the log, so that its LateUpdate comes second and Tick is armed again behind
        // any work queued during the frame. That is why the expected text has "queued call 3"
        // before "D3", even for work queued from LateUpdate.
        log.Object.AddComponent<Rearmer>().Log = log;
        log.ArmTicks();

        Frames.Run(loop, 3);

        var lines = string.Join(" ", log.Lines);
        // The expected text is an unbroken stretch of the log, so a stray entry between two phases
        // fails the test. The whole log serves as the failure message.
        Assert.True(lines.Contains(expected, StringComparison.Ordinal), lines);
    }
}
