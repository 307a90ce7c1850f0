namespace RoomEscape.Game.Tests;

public class StaminaClockTests
{
    /// <summary>
    /// Catch-up when a display starts, then the first clock step right after it. dueIn: seconds from now to the stored
    /// due moment; null afterwards: the clock stopped ("0").
    /// </summary>
    [Theory]
    [InlineData(95, -30, 96, "01:30", 90L, 96, 90L)]      // one point came due, the old schedule goes on
    [InlineData(50, -600, 55, "00:00", 0L, 56, 120L)]     // i = 5
    [InlineData(50, -120, 51, "00:00", 0L, 52, 120L)]     // i = 1, c = 0: the next point is due at the first step
    [InlineData(98, -420, 100, "MAX", null, 100, null)]   // the refill stops at 100
    [InlineData(95, 45, 95, "00:45", 45L, 95, 45L)]       // nothing due yet
    public void CatchUpGrantsWhatCameDueWhileNoClockRan(
        int stamina, long dueIn, int caughtUp, string label, long? dueAfter, int stepped, long? dueAfterStep)
    {
        var scene = new StaminaScene(stamina, dueIn);

        var countdown = StaminaClock.CatchUp();

        Assert.Equal(caughtUp, UserData.stamina);
        Assert.Equal(label, countdown.State == StaminaClockState.Full ? StaminaClock.MaxText : StaminaClock.TimeText(countdown.SecondsLeft));
        Assert.Equal(dueAfter, scene.DueIn);

        StaminaClock.Step();

        Assert.Equal(stepped, UserData.stamina);
        Assert.Equal(dueAfterStep, scene.DueIn);
    }

    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(0, "00:00")]
    [InlineData(120, "02:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3665, "01:05")]     // minutes within the hour
    [InlineData(86525, "02:05")]    // and within the day
    public void TheTimeLabelShowsMinutesAndSecondsWithTwoDigits(long secondsLeft, string expected) =>
        Assert.Equal(expected, StaminaClock.TimeText(secondsLeft));

    [Theory]
    [InlineData("soon", 90, 120L)]          // unreadable: the refill starts again from now
    [InlineData("soon", 100, null)]
    [InlineData("far", 90, 120L)]           // a clock turned back: no longer than one refill period away
    [InlineData("-5", 90, 120L)]            // no moment at all: the clock would never run again
    [InlineData(null, 50, 120L)]            // absent below the maximum: nothing else would ever start the clock
    public void ABadDueMomentIsRepairedWithALogLine(string? stored, int stamina, long? dueAfter)
    {
        var scene = new StaminaScene(stamina, null);
        if (stored is null)
        {
            scene.Game.Prefs.Delete(StaminaClock.TimeKey);
        }
        else
        {
            scene.Game.Prefs.Set(StaminaClock.TimeKey, stored == "far" ? StaminaScene.Ticks(StaminaScene.Opened.AddDays(3)) : stored);
        }

        StaminaClock.Step();

        Assert.Equal(dueAfter, scene.DueIn);
        Assert.Equal(stamina, UserData.stamina);
        Assert.Single(scene.Game.Lines, l => l.Level == Engine.LogLevel.Warning);
    }

    [Fact]
    public void AbsentAtFullStaminaTheClockStaysIdleWithoutALogLine()
    {
        var scene = new StaminaScene(100, null);
        scene.Game.Prefs.Delete(StaminaClock.TimeKey);

        StaminaClock.Step();

        Assert.Null(scene.StoredTime);
        Assert.Empty(scene.Game.Lines);
    }

    [Fact]
    public void AWidgetShownWithNoTimeKeyBelowTheMaximumRefillsAndShowsTheCountdown()
    {
        var scene = new StaminaScene(50, null);
        scene.Game.Prefs.Delete(StaminaClock.TimeKey);
        var widget = scene.Place();

        scene.Run(0.2);
        Assert.Equal(("50/100", "02:00"), (widget.m_Text_Count!.Text, widget.m_Text_Time!.Text));

        scene.Run(120);
        Assert.Equal(51, UserData.stamina);
        Assert.Equal("51/100", widget.m_Text_Count.Text);
    }
}
