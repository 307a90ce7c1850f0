/*
 * Runs the stamina widget in a StaminaScene and compares its labels and gauge with
 * UserData.stamina and the stored due moment. Each test chooses a starting stamina and due time,
 * places the widget and usually runs one frame of 0.1 s, because a placed widget starts on the
 * next frame. Time then moves by stepping the loop, or by Skip where the clock must jump with no
 * frame run. The spend tests share AssertMinusAt, which describes the animation at a given
 * fraction of its length.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which matters to
/// the allocation test below.
/// </summary>
[Collection(AllocationCollection.Name)]
public class MenuStaminaTests
{
    [Fact]
    public void AReopenedGameCatchesUpAndTheClockGrantsAPointEveryTwoMinutes()
    {
        // The point is 30 s overdue, so one is granted at once and the next is due in 120 - 30 =
        // 90 s.
        var scene = new StaminaScene(95, -30);
        var widget = scene.Place();
        scene.Run(0.1);

        Assert.Equal(96, UserData.stamina);
        Assert.Equal("96/100", widget.m_Text_Count!.Text);
        Assert.Equal("01:30", widget.m_Text_Time!.Text);
        Assert.Equal(0.96f, widget.m_Gage!.FillAmount, 3);

        scene.Run(60);
        Assert.Equal("00:30", widget.m_Text_Time.Text);

        // These 30 s use up the rest of the countdown: the point arrives and a full period of 120
        // s begins.
        scene.Run(30);
        Assert.Equal(97, UserData.stamina);
        Assert.Equal("97/100", widget.m_Text_Count.Text);
        Assert.Equal("02:00", widget.m_Text_Time.Text);
        Assert.Equal(120, scene.DueIn);
        Assert.Empty(scene.Game.Errors);
    }

    /// <summary>
    /// Next point due in 60 s, then ten minutes pass with no clock step: 4.5 refill periods overdue are five points,
    /// and the schedule goes on (59 s left a second later) rather than starting afresh.
    /// </summary>
    [Theory]
    [InlineData(false)]   // the host stalled while the widget was shown
    [InlineData(true)]    // the widget was hidden and shown again
    public void AClockThatStoodStillGrantsEveryPointThatCameDue(bool hidden)
    {
        var scene = new StaminaScene(90, 60);
        var widget = scene.Place();
        scene.Run(0.1);

        if (hidden)
        {
            widget.Object.SetActive(false);
        }

        // Points fall due at 60, 180, 300, 420 and 540 s. The next, at 660 s, is 60 s away after
        // this jump and 59 s away after the one-second run.
        scene.Skip(600);
        if (hidden)
        {
            widget.Object.SetActive(true);
        }

        scene.Run(1);

        Assert.Equal(95, UserData.stamina);
        Assert.Equal("95/100", widget.m_Text_Count!.Text);
        Assert.Equal("00:59", widget.m_Text_Time!.Text);
        Assert.Equal(59, scene.DueIn);
    }

    [Theory]
    [InlineData(100, 90, "90/100", "02:00", 120L, 1.0f, 0.9f)]     // the clock starts
    [InlineData(130, 120, "120/100", "MAX", null, 1.0f, 1.0f)]     // still above 100: idle, the gauge stays full
    public void ASpendShowsTheMinusLabelAndDrainsTheGauge(
        int stamina, int left, string count, string time, long? dueIn, float gaugeFrom, float gaugeTo)
    {
        var scene = new StaminaScene(stamina, null);
        var widget = scene.Place();
        scene.Run(0.1);

        widget.Set_Use_Stamina(10);

        Assert.Equal(left, UserData.stamina);
        Assert.Equal(count, widget.m_Text_Count!.Text);
        Assert.Equal(time, widget.m_Text_Time!.Text);
        Assert.Equal(dueIn, scene.DueIn);
        var minus = widget.m_MinusCount!;
        Assert.True(minus.Object.ActiveSelf);
        Assert.Equal("-10", minus.Text);
        // No frame has run since the spend, so the labels, the stored time and the start of the
        // animation must all be set by the call itself.
        AssertMinusAt(widget, 0f, gaugeFrom, gaugeTo);

        scene.Run(0.5);
        AssertMinusAt(widget, 0.5f, gaugeFrom, gaugeTo);

        // This brings the total to 1.1 s, past the end of the one-second animation, so the end
        // values must hold.
        scene.Run(0.6);
        AssertMinusAt(widget, 1f, gaugeFrom, gaugeTo);
    }

    [Fact]
    public void ASecondSpendPlaysTheWholeAnimationAgain()
    {
        var scene = new StaminaScene(100, null);
        var widget = scene.Place();
        scene.Run(0.1);
        widget.Set_Use_Stamina(10);
        // Two seconds let the first animation finish but bring no point, as the next is 120 s
        // away. The second spend therefore drains the gauge from 0.9 to 0.8.
        scene.Run(2);

        widget.Set_Use_Stamina(10);

        AssertMinusAt(widget, 0f, 0.9f, 0.8f);
        scene.Run(0.5);
        AssertMinusAt(widget, 0.5f, 0.9f, 0.8f);
        scene.Run(0.6);
        AssertMinusAt(widget, 1f, 0.9f, 0.8f);
        Assert.Equal("80/100", widget.m_Text_Count!.Text);
    }

    [Fact]
    public void APackThatLiftsStaminaOver100StopsTheClock()
    {
        var scene = new StaminaScene(95, 50);
        var widget = scene.Place();
        scene.Run(0.1);

        // The checks follow without a frame in between, so the change must reach the store and the
        // widget straight from this assignment.
        UserData.stamina += 30;

        Assert.Equal("0", scene.StoredTime);
        Assert.Equal("125/100", widget.m_Text_Count!.Text);
        Assert.Equal("MAX", widget.m_Text_Time!.Text);
        Assert.Equal(1f, widget.m_Gage!.FillAmount);

        // On the old schedule points would fall due at 50, 170 and 290 s; none of them may be
        // granted.
        scene.Run(300);
        Assert.Equal(125, UserData.stamina);
        Assert.Equal("0", scene.StoredTime);
        Assert.Equal("MAX", widget.m_Text_Time.Text);
    }

    [Fact]
    public void TwoWidgetsNeverGrantOnePointTwiceAndBothStayCurrent()
    {
        var scene = new StaminaScene(90, -600);
        var shopCalls = 0;
        // Registered before the widgets are placed, so that the count shows whether placing them
        // displaces an earlier handler.
        UserData.RegisterStaminaCountHandler(() => shopCalls++, true);
        var first = scene.Place();
        var second = scene.Place();
        scene.Run(0.1);

        // Points were due 600, 480, 360, 240 and 120 s ago and one is due now, which makes six. A
        // second grant by the other widget would give more.
        Assert.Equal(96, UserData.stamina);

        // Further points come 120 and 240 s after opening. The next is due at 360 s, so 110 s
        // remain after 250 s.
        scene.Run(250);

        Assert.Equal(98, UserData.stamina);
        Assert.Equal(110, scene.DueIn);
        foreach (var widget in new[] { first, second })
        {
            Assert.Equal("98/100", widget.m_Text_Count!.Text);
            Assert.Equal("01:50", widget.m_Text_Time!.Text);
        }

        Assert.True(shopCalls >= 3, "the handler registered before the widgets still runs");
    }

    [Fact]
    public void TheTickingClockAndTheSpendAnimationAllocateNothing()
    {
        var scene = new StaminaScene(90, 100);
        var widget = scene.Place();
        // Work done once at the start stays outside the measurement. The measured five seconds
        // change the time label but bring no point, which is due only at 100 s.
        scene.Run(3);

        Assert.Equal(0, AllocationMeasurement.BytesAllocatedBy(() => scene.Run(5)));

        widget.Set_Use_Stamina(10);
        // The spend and its first frame are not measured, only the 30 animation frames that
        // follow.
        scene.Game.Step();
        Assert.Equal(0, AllocationMeasurement.BytesAllocatedBy(() => scene.Game.Step(30)));
    }

    [Fact]
    public void ThePressedPicturesShowWhileTheWidgetIsHeld()
    {
        var scene = new StaminaScene(100, null);
        var camera = Build.InterfaceCamera();
        // StaminaScene adds no camera itself, and the press needs one to turn a world point into a
        // screen point.
        scene.Loop.AddRoot(camera.Object);
        var widget = scene.Place();
        scene.Run(0.1);
        var centre = camera.WorldToScreen(Vector3.Zero);

        scene.Loop.Input.PointerDown(centre.X, centre.Y);
        scene.Run(0.1);
        Assert.Equal(("Stamina_Icon_Push", "Stamina_Plus_Push"), (widget.m_IconImage!.Sprite!.Name, widget.m_PlusIconImage!.Sprite!.Name));

        scene.Loop.Input.PointerUp(centre.X, centre.Y);
        scene.Run(0.1);
        Assert.Equal(("Stamina_Icon_Pop", "Stamina_Plus_Pop"), (widget.m_IconImage.Sprite!.Name, widget.m_PlusIconImage.Sprite!.Name));
        Assert.Empty(scene.Game.Errors);
    }

    /// <summary>
    /// Position runs from 0 to 1. The label rises from -0.9 to 27 and fades out in red while the
    /// gauge moves evenly between its two values. At 0.5, with a gauge going from 1 to 0.9, Y is
    /// 13.05, alpha 0.5 and the fill 0.95, each within its tolerance.
    /// </summary>
    private static void AssertMinusAt(Menu_Stamina widget, float position, float gaugeFrom, float gaugeTo)
    {
        var minus = widget.m_MinusCount!;
        var at = minus.Transform.LocalPosition;
        Assert.Equal(19f, at.X);
        Assert.Equal(-0.9f + (27.9f * position), at.Y, 0.5f);
        Assert.Equal(1f - position, minus.Color.A, 0.02f);
        Assert.Equal(new Vector3(1, 0, 0), new Vector3(minus.Color.R, minus.Color.G, minus.Color.B));
        Assert.Equal(gaugeFrom + ((gaugeTo - gaugeFrom) * position), widget.m_Gage!.FillAmount, 0.005f);
    }
}
