using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>What a stamina display shows for the refill after a look at the clock.</summary>
public enum StaminaClockState
{
    /// <summary>No point is due; the display keeps what it shows.</summary>
    Idle,

    /// <summary>The next point falls due in <see cref="StaminaCountdown.SecondsLeft"/> seconds.</summary>
    Counting,

    /// <summary>The refill has brought stamina to 100 and stopped: "MAX".</summary>
    Full,
}

/// <summary>The clock's answer: its state, the due moment in whole seconds and the seconds from now to it.</summary>
public readonly record struct StaminaCountdown(StaminaClockState State, long DueSeconds, long SecondsLeft)
{
    public static StaminaCountdown Idle => default;

    public static StaminaCountdown Full => new(StaminaClockState.Full, 0, 0);

    public static StaminaCountdown Counting(long nowSeconds, long secondsLeft) =>
        new(StaminaClockState.Counting, nowSeconds + secondsLeft, secondsLeft);
}

/// <summary>
/// The stamina refill: one point every two minutes of the device's local time while stamina is below 100, also while
/// the game is closed. Its only state is "Stamina_Time": the local moment the next point falls due in 100-nanosecond
/// ticks, or "0" while none is due. Every look reads the key afresh and settles every point that came due since, so
/// any number of displays may run the clock in one scene, stop and start again, without granting a point twice or
/// losing one.
/// </summary>
public static class StaminaClock
{
    public const string TimeKey = "Stamina_Time";

    public const int RefillSeconds = 120;

    public const string MaxText = "MAX";

    private const string IdleValue = "0";

    private const long SecondsPerDay = 86400;

    /// <summary>The labels of one refill period, made once so that a ticking clock allocates nothing.</summary>
    private static readonly string[] RefillTimeTexts = BuildRefillTimeTexts();

    /// <summary>Whole seconds of a tick count, as the stored moments are compared.</summary>
    public static long ToSeconds(long ticks) => (long)(ticks * 1e-7);

    public static long NowSeconds => ToSeconds(NowTicks);

    private static long NowTicks => CurrentGame.Loop.WallClock.Now.Ticks;

    /// <summary>
    /// The points that came due when the next one was due <paramref name="secondsToDue"/> seconds from now (negative:
    /// overdue), and the seconds from now to the one after them (0 up to 119 when any came due).
    /// </summary>
    public static long PointsDue(long secondsToDue, out long secondsToNext)
    {
        if (secondsToDue >= 0)
        {
            secondsToNext = secondsToDue;
            return 0;
        }

        var points = ((-secondsToDue) + RefillSeconds - 1) / RefillSeconds;
        secondsToNext = secondsToDue + (points * RefillSeconds);
        return points;
    }

    /// <summary>
    /// Grants the points that came due while no clock ran, continuing the old schedule; a point that falls due this
    /// very second is left to the next <see cref="Step"/>.
    /// </summary>
    public static StaminaCountdown CatchUp() => Settle(grantDueNow: false);

    /// <summary>The once-a-second step: grants every point due, the one due this second included.</summary>
    public static StaminaCountdown Step() => Settle(grantDueNow: true);

    /// <summary>With stamina below 100 and no point due yet, the next one falls due two minutes from now.</summary>
    public static StaminaCountdown StartCounting()
    {
        var store = DataManager.Shard;
        if (store is null || UserData.stamina >= UserData.StaminaCap || store.Load_Data(TimeKey) != IdleValue)
        {
            return StaminaCountdown.Idle;
        }

        return ScheduleFromNow(store, RefillSeconds);
    }

    /// <summary>A stored due moment the clock can use: "0" or a positive tick count.</summary>
    public static bool IsTickCount(string stored) => StoredValues.ReadLong(stored) is >= 0;

    /// <summary>"mm:ss" of the seconds left, minutes counted within the hour.</summary>
    public static string TimeText(long secondsLeft)
    {
        var seconds = Math.Max(0, secondsLeft);
        return seconds < RefillTimeTexts.Length ? RefillTimeTexts[seconds] : FormatTime(seconds);
    }

    private static StaminaCountdown Settle(bool grantDueNow)
    {
        var store = DataManager.Shard;
        if (store is null)
        {
            return StaminaCountdown.Idle;
        }

        var stored = store.Load_Data(TimeKey);
        if (stored is null)
        {
            if (UserData.stamina >= UserData.StaminaCap)
            {
                return StaminaCountdown.Idle;
            }

            // Without a due moment nothing would ever start the clock again, and stamina would never refill.
            Log.Warning($"{TimeKey} is missing while stamina is {UserData.stamina}; the refill starts from now.");
            return ScheduleFromNow(store, RefillSeconds);
        }

        if (!IsTickCount(stored))
        {
            Log.Warning($"{TimeKey} holds \"{StoredNumbers.Shown(stored)}\", not a tick count; the refill starts again from now.");
            return UserData.stamina < UserData.StaminaCap ? ScheduleFromNow(store, RefillSeconds) : Stop(store);
        }

        var dueTicks = StoredValues.ReadLong(stored)!.Value;
        if (dueTicks == 0)
        {
            return StaminaCountdown.Idle;
        }

        var nowSeconds = NowSeconds;
        var secondsToDue = ToSeconds(dueTicks) - nowSeconds;
        if (secondsToDue > RefillSeconds)
        {
            // Only a device clock turned back puts the next point further away than one refill period.
            Log.Warning($"The next stamina point was {secondsToDue} s away; it falls due {RefillSeconds} s from now.");
            return ScheduleFromNow(store, RefillSeconds);
        }

        var points = PointsDue(secondsToDue, out var secondsToNext);
        if (grantDueNow && secondsToNext < 1)
        {
            points++;
            secondsToNext = RefillSeconds;
        }

        if (points == 0)
        {
            return StaminaCountdown.Counting(nowSeconds, secondsToNext);
        }

        var stamina = UserData.stamina;
        UserData.stamina = stamina + (int)Math.Clamp(UserData.StaminaCap - stamina, 0, points);
        if (UserData.stamina >= UserData.StaminaCap)
        {
            return StaminaCountdown.Full;
        }

        return ScheduleFromNow(store, secondsToNext);
    }

    private static StaminaCountdown ScheduleFromNow(DataManager store, long seconds)
    {
        var now = NowTicks;
        store.Save_Data(TimeKey, StoredValues.Number(now + (seconds * TimeSpan.TicksPerSecond)));
        return StaminaCountdown.Counting(ToSeconds(now), seconds);
    }

    private static StaminaCountdown Stop(DataManager store)
    {
        store.Save_Data(TimeKey, IdleValue);
        return StaminaCountdown.Full;
    }

    private static string FormatTime(long seconds)
    {
        var inDay = seconds % SecondsPerDay;
        var minutes = (inDay - (3600 * (inDay / 3600))) / 60;
        return string.Create(CultureInfo.InvariantCulture, $"{minutes:D2}:{seconds % 60:D2}");
    }

    private static string[] BuildRefillTimeTexts()
    {
        var texts = new string[RefillSeconds + 1];
        for (var s = 0; s < texts.Length; s++)
        {
            texts[s] = FormatTime(s);
        }

        return texts;
    }
}
