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
            Runner = Popup.AddComponent<PulseRunner>();
        }

        public RoomFixture Game { get; }

        public SceneObject Popup { get; }

        public SceneObject Hinge { get; }

        public WidgetSprite Lamp { get; }

        public PulseRunner Runner { get; }

        public List<float> Factors { get; } = [];

        public int Ends { get; private set; }

        /// <summary>Stage 8's hinge shake: the position blends toward (1.2, 0, 0) by the curve's factor; the end puts it back.</summary>
        public bool Shake() => Runner.Play(new PulseLoop(AnimationCurve.Linear(0f, 0f, 1f, 1f), 0.5f), v =>
        {
            Factors.Add(v);
            Hinge.Transform.LocalPosition = Vector3.Lerp(Vector3.Zero, new Vector3(1.2f, 0f, 0f), v);
        }, () =>
        {
            Hinge.Transform.LocalPosition = Vector3.Zero;
            Ends++;
        });
    }

    [Fact]
    public void A_pulse_holds_the_lock_hands_out_its_factor_each_frame_and_its_end_restores_and_unlocks()
    {
        var rig = new Rig();

        Assert.True(rig.Shake());
        Assert.True(Common.Shared.m_isPopupAni);
        Assert.False(rig.Shake());                 // one pulse at a time
        rig.Game.Run(0.25);
        Assert.InRange(rig.Hinge.Transform.LocalPosition.X, 0.3f, 0.9f);

        rig.Game.Run(0.5);

        Assert.Equal(0f, rig.Factors[0], 3);
        Assert.True(rig.Factors.Zip(rig.Factors.Skip(1)).All(p => p.Second > p.First));
        Assert.InRange(rig.Factors[^1], 0.95f, 1f);
        Assert.Equal(1, rig.Ends);
        Assert.Equal(Vector3.Zero, rig.Hinge.Transform.LocalPosition);
        Assert.False(Common.Shared.m_isPopupAni);
        Assert.False(rig.Runner.IsRunning);
        Assert.True(rig.Shake());                  // and it can run again
    }

    [Fact]
    public void A_pulse_does_not_start_under_the_lock_and_closing_its_popup_ends_it_at_once()
    {
        var rig = new Rig();
        Common.Shared.m_isPopupAni = true;
        Assert.False(rig.Shake());
        Common.Shared.m_isPopupAni = false;

        Assert.True(rig.Runner.Play(new PulseLoop(AnimationCurve.Linear(0f, 0f, 1f, 1f), 1.5f), rig.Lamp));
        rig.Game.Run(0.5);
        Assert.True(rig.Lamp.Color.A < 1f);

        rig.Popup.SetActive(false);

        Assert.Equal(Color.White, rig.Lamp.Color);
        Assert.False(Common.Shared.m_isPopupAni);
        Assert.False(rig.Runner.IsRunning);
        rig.Popup.SetActive(true);
        Assert.True(rig.Shake());
        Assert.Empty(rig.Game.Errors);
    }
}
