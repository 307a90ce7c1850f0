/*
 * Checks that a PulseRunner holds the shared input lock m_isPopupAni while a pulse plays, and that
 * the caller's end runs whether the pulse finishes or is refused. Each test builds a Rig: a game
 * with a popup that carries the runner, a hinge moved through callbacks and a lamp handed to the
 * runner directly. Shake plays the hinge pulse and records its set-ups, factors and ends, which
 * the tests compare after running the game or closing the popup.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class PulseRunnerTests
{
    private sealed class Rig
    {
        public Rig()
        {
            Game = new RoomFixture(new StageReactions(8), (_, _) => { });
            Popup = Build.UiObject("SafePopup", Game.Object(InGameScene.UIRootName)).Object;
            Hinge = Build.Widget("Hinge", Popup, "hinge", 100, 100).Object;
            Lamp = Build.Widget("Led_Red", Popup, "led_red", 40, 40).Object.GetComponent<WidgetSprite>()!;
            // The runner sits on the popup itself, so switching the popup off also switches off
            // the object that carries the pulse.
            Runner = Popup.AddComponent<PulseRunner>();
        }

        public RoomFixture Game { get; }

        public SceneObject Popup { get; }

        public SceneObject Hinge { get; }

        public WidgetSprite Lamp { get; }

        public PulseRunner Runner { get; }

        public List<float> Factors { get; } = [];

        public int Ends { get; private set; }

        public int SetUps { get; private set; }

        /// <summary>Stage 8's hinge shake: the position blends toward (1.2, 0, 0) by the curve's factor; the end puts it back.</summary>
        public bool Shake() => Runner.Play(new PulseLoop(AnimationCurve.Linear(0f, 0f, 1f, 1f), 0.5f), v =>
        {
            Factors.Add(v);
            Hinge.Transform.LocalPosition = Vector3.Lerp(Vector3.Zero, new Vector3(1.2f, 0f, 0f), v);
        }, () =>
        {
            Hinge.Transform.LocalPosition = Vector3.Zero;
            Ends++;
        }, () => SetUps++);
    }

    [Fact]
    public void A_pulse_holds_the_lock_hands_out_its_factor_each_frame_and_its_end_restores_and_unlocks()
    {
        var rig = new Rig();

        Assert.True(rig.Shake());
        Assert.True(Common.Shared.m_isPopupAni);
        Assert.Equal(1, rig.SetUps);
        rig.Game.Run(0.25);
        // Halfway through a 0.5 pulse the linear curve gives about 0.5, so X is near 1.2 * 0.5 =
        // 0.6; the range leaves room for frame steps.
        Assert.InRange(rig.Hinge.Transform.LocalPosition.X, 0.3f, 0.9f);

        // The total of 0.75 goes past the pulse's length of 0.5, so its end has run.
        rig.Game.Run(0.5);

        Assert.Equal(0f, rig.Factors[0], 3);
        // Each factor is paired with the next one; strictly rising values mean a single pass with
        // no frame handed out twice.
        Assert.True(rig.Factors.Zip(rig.Factors.Skip(1)).All(p => p.Second > p.First));
        // The last factor may stop just short of 1, because a frame need not land exactly on the
        // pulse's end.
        Assert.InRange(rig.Factors[^1], 0.95f, 1f);
        Assert.Equal(1, rig.Ends);
        Assert.Equal(Vector3.Zero, rig.Hinge.Transform.LocalPosition);
        Assert.False(Common.Shared.m_isPopupAni);
        Assert.False(rig.Runner.IsRunning);
        Assert.True(rig.Shake());                  // and it can run again
    }

    /// <summary>
    /// Each string both picks the set-up in the test's switch and must appear word for word in the
    /// logged line; the closed popup is reached through the default case.
    /// </summary>
    public static TheoryData<string> Refusals => ["the input lock is held", "another pulse runs", "its popup is closed"];

    /// <summary>A pulse that cannot start is over at once: its caller's set-up and end run, so the caller's reset is never lost.</summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_pulse_that_cannot_start_runs_its_set_up_and_end_at_once(string why)
    {
        var rig = new Rig();
        var running = new PulseLoop(AnimationCurve.Linear(0f, 0f, 1f, 1f), 1.5f);
        switch (why)
        {
            case "the input lock is held":
                Common.Shared.m_isPopupAni = true;
                break;
            case "another pulse runs":
                // The running pulse drives the lamp, not the hinge, so the rig's counters record
                // only the refused Shake. No frame runs before that call, so this pulse is still
                // going.
                Assert.True(rig.Runner.Play(running, rig.Lamp));
                break;
            default:
                rig.Popup.SetActive(false);
                break;
        }

        Assert.False(rig.Shake());

        Assert.Equal((1, 1), (rig.SetUps, rig.Ends));
        Assert.Empty(rig.Factors);
        Assert.Equal(Vector3.Zero, rig.Hinge.Transform.LocalPosition);
        // A refused pulse must leave the one already running alone.
        Assert.Equal(why == "another pulse runs", rig.Runner.IsRunning);
        Assert.Contains(rig.Game.Lines, l => l.Contains($"a pulse could not start ({why})", StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_its_popup_ends_a_pulse_at_once()
    {
        var rig = new Rig();

        Assert.True(rig.Runner.Play(new PulseLoop(AnimationCurve.Linear(0f, 0f, 1f, 1f), 1.5f), rig.Lamp));
        rig.Game.Run(0.5);
        // Shows that the pulse has really faded the lamp, so finding it white after the close
        // proves a restore.
        Assert.True(rig.Lamp.Color.A < 1f);

        // No frame runs between the close and the checks, so the restore and unlock must happen
        // within this call.
        rig.Popup.SetActive(false);

        Assert.Equal(Color.White, rig.Lamp.Color);
        Assert.False(Common.Shared.m_isPopupAni);
        Assert.False(rig.Runner.IsRunning);
        // The popup must be open again first, since a closed one refuses a pulse.
        rig.Popup.SetActive(true);
        Assert.True(rig.Shake());
        Assert.Empty(rig.Game.Errors);
    }
}
