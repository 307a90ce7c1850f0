namespace RoomEscape.Web.Tests.Support;

/// <summary>Waits, a bounded time, for something the game or the page does a few frames later.</summary>
internal static class Eventually
{
    public static readonly TimeSpan DefaultWait = TimeSpan.FromSeconds(30);

    public static async Task<T> Equal<T>(T expected, Func<Task<T>> actual, TimeSpan? wait = null)
    {
        var until = DateTime.UtcNow + (wait ?? DefaultWait);
        T last;
        do
        {
            last = await actual();
            if (EqualityComparer<T>.Default.Equals(last, expected))
            {
                return last;
            }

            await Task.Delay(20);
        }
        while (DateTime.UtcNow < until);

        Assert.Equal(expected, last);
        return last;
    }

    public static Task True(Func<Task<bool>> condition, TimeSpan? wait = null) => Equal(true, condition, wait);

    /// <summary>Waits for the condition; when the wait, a guard against a hang, runs out, fails with what did not come.</summary>
    public static async Task True(Func<Task<bool>> condition, string notCome, TimeSpan? wait = null)
    {
        var bound = wait ?? DefaultWait;
        Assert.True(await Within(condition, bound), $"{notCome} (waited {bound.TotalSeconds:0} s)");
    }

    /// <summary>Whether the condition came to hold within the time.</summary>
    public static async Task<bool> Within(Func<Task<bool>> condition, TimeSpan wait)
    {
        var until = DateTime.UtcNow + wait;
        while (!await condition())
        {
            if (DateTime.UtcNow >= until)
            {
                return false;
            }

            await Task.Delay(20);
        }

        return true;
    }
}
