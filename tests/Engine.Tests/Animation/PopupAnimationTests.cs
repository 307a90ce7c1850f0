/*
 * Follows one popup through two showings, from activation through the show and hide animations to
 * the event that deactivates it. The animation calls Hide_Popup_End by name on the popup's object,
 * so the method closes the popup without the test calling it.
 */
namespace RoomEscape.Engine.Tests.Animation;

public sealed class PopupAnimationTests
{
    private const double Frame = 1 / 60.0;

    /// <summary>Closes as every popup does: the end of the hide animation hides the popup.</summary>
    private sealed class Popup : Behaviour
    {
        public List<long> HideEnds { get; } = [];

        private void Hide_Popup_End()
        {
            HideEnds.Add(Object.Loop!.Clock.FrameCount);
            Object.SetActive(false);
        }
    }

    [Fact]
    public void The_hide_trigger_plays_hide_which_ends_the_popup_and_the_next_showing_plays_show_again()
    {
        var loop = new GameLoop();
        var obj = new SceneObject("S1_Popup_1");
        obj.SetActive(false);
        var animator = obj.AddComponent(PopupAnimation.Create(showSeconds: 0.2f, hideSeconds: 0.25f));
        var popup = obj.AddComponent<Popup>();
        loop.AddRoot(obj);

        // Activation alone enters the show state, before any step. The six steps that follow cover
        // 0.1 s of its 0.2 s, so the trigger cuts the show animation short.
        obj.SetActive(true);
        Assert.Equal(PopupAnimation.ShowState, animator.CurrentState);
        for (var i = 0; i < 6; i++)
        {
            loop.Step(Frame);
        }

        animator.SetTrigger(PopupAnimation.HideTrigger);
        for (var i = 0; i < 14; i++)
        {
            loop.Step(Frame);
        }

        // Hiding takes 0.25 s, or 15 frames, counted from the step after the trigger. After 14 it
        // is still running, and the next one is frame 6 + 15 = 21.
        Assert.Equal(PopupAnimation.HideState, animator.CurrentState);
        Assert.Empty(popup.HideEnds);
        loop.Step(Frame);
        Assert.Equal([21L], popup.HideEnds);
        Assert.False(obj.ActiveSelf);

        obj.SetActive(true);
        Assert.Equal(PopupAnimation.ShowState, animator.CurrentState);
        Assert.Equal(0f, animator.StateTime);
        // This time the show animation runs out and holds, and hiding must still start from there.
        // The second end falls in frame 21 + 30 + 15 = 66.
        for (var i = 0; i < 30; i++)
        {
            loop.Step(Frame);
        }

        Assert.True(animator.IsStateFinished);
        animator.SetTrigger(PopupAnimation.HideTrigger);
        for (var i = 0; i < 15; i++)
        {
            loop.Step(Frame);
        }

        Assert.Equal([21L, 66L], popup.HideEnds);
        Assert.Equal(0, loop.Log.ErrorCount);
    }
}
