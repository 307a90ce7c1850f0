using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class CrankHandleTests
{
    private const float Radius = 150f;

    private sealed class Rig
    {
        public Rig(float target, bool clockwise, float rest)
        {
            Game = new RoomFixture(new StageReactions(18), (_, _) => { });
            var content = Build.UiObject("CrankPopup", Game.Object(InGameScene.UIRootName)).Object;
            Handle = Build.Widget("Pendant_A", content, "pendant", 100, 100).Object;
            Shadow = Build.Widget("Pendant_A_Shadow", content, "pendant_shadow", 100, 100).Object;
            Crank = content.AddComponent<CrankHandle>();
            Crank.Configure(new Crank(Handle.Transform, target, clockwise, Shadow.Transform, rest), () => Solves++, () => GateOpen);
        }

        public RoomFixture Game { get; }

        public SceneObject Handle { get; }

        public SceneObject Shadow { get; }

        public CrankHandle Crank { get; }

        public bool GateOpen { get; set; } = true;

        public int Solves { get; private set; }

        /// <summary>The finger at this angle around the handle, on screen: 0 straight above, growing clockwise.</summary>
        private Vector2 Screen(float degrees)
        {
            var radians = degrees * MathF.PI / 180f;
            var world = new Vector3(Radius * MathF.Sin(radians), Radius * MathF.Cos(radians), 0f);
            return Game.Loop.Cameras.ForLayer(Layers.UI)!.WorldToScreen(world);
        }

        /// <summary>Presses at one angle, drags to another in 10-degree steps of one frame each, releases.</summary>
        public void Drag(float from, float to)
        {
            var at = Screen(from);
            Game.Loop.Input.PointerDown(at.X, at.Y);
            Game.Step();
            Crank.Press();
            var step = to > from ? 10f : -10f;
            for (var angle = from + step; step > 0 ? angle <= to : angle >= to; angle += step)
            {
                at = Screen(angle);
                Game.Loop.Input.PointerMove(at.X, at.Y);
                Game.Step();
            }

            Game.Loop.Input.PointerUp(at.X, at.Y);
            Crank.Release();
            Game.Step();
        }
    }

    /// <summary>The finger's drag in degrees of its angle (growing clockwise), one drag after another.</summary>
    [Theory]
    [InlineData(false, 720f, 0f, new[] { -760f }, 720f, 0f, 1)]              // counter-clockwise past its target in one drag
    [InlineData(true, 810f, -90f, new[] { 850f }, -810f, -90f, 1)]           // stage 18's door rests at -90
    [InlineData(true, 810f, -90f, new[] { 400f, 450f }, -810f, -90f, 1)]     // a second drag finishes it, across one turn
    [InlineData(false, 1440f, 0f, new[] { -400f }, 400f, 40f, 0)]            // past one turn, not yet four
    [InlineData(false, 720f, 0f, new[] { 100f }, 0f, 0f, 0)]                 // turned the wrong way: clamped at 0, straight
    [InlineData(true, 720f, 0f, new[] { -100f }, 0f, 0f, 0)]
    [InlineData(false, 720f, 0f, new[] { -200f, 150f }, 50f, 50f, 0)]        // back a little is fine
    public void The_handle_follows_the_finger_clamps_at_rest_and_is_solved_once_at_its_target(
        bool clockwise, float target, float rest, float[] drags, float accumulated, float rotation, int solves)
    {
        var rig = new Rig(target, clockwise, rest);
        var from = 0f;

        foreach (var drag in drags)
        {
            rig.Drag(from, from + drag);
            from = (from + drag) % 360f;
        }

        Assert.Equal(solves, rig.Solves);
        Assert.Equal(accumulated, rig.Crank.Crank!.Accumulated, 1);
        Assert.Equal(((rotation % 360f) + 360f) % 360f, ((rig.Handle.Transform.LocalRotation % 360f) + 360f) % 360f, 1);
        Assert.Equal(rig.Handle.Transform.LocalRotation, rig.Shadow.Transform.LocalRotation);

        rig.Drag(from, from + (clockwise ? 90f : -90f));
        Assert.Equal(solves, rig.Solves);
        if (solves == 1)
        {
            Assert.Equal(accumulated, rig.Crank.Crank.Accumulated, 1);    // a solved crank turns no further
            Assert.Equal(rest, rig.Handle.Transform.LocalRotation);
        }

        Assert.Empty(rig.Game.Errors);
    }

    [Theory]
    [InlineData("gate")]     // "only once the coin is in"
    [InlineData("lock")]     // the input lock
    public void A_closed_gate_or_the_input_lock_keeps_the_crank_from_turning(string blocker)
    {
        var rig = new Rig(720f, clockwise: false, rest: 0f);
        rig.GateOpen = blocker != "gate";
        Common.Shared.m_isPopupAni = blocker == "lock";

        rig.Drag(0f, -760f);

        Assert.Equal(0, rig.Solves);
        Assert.Equal(0f, rig.Crank.Crank!.Accumulated);
        Assert.Equal(0f, rig.Handle.Transform.LocalRotation);

        rig.GateOpen = true;
        Common.Shared.m_isPopupAni = false;
        rig.Drag(0f, -760f);
        Assert.Equal(1, rig.Solves);
    }
}
