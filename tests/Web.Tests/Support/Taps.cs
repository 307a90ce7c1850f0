namespace RoomEscape.Web.Tests.Support;

/// <summary>Taps through the page as a player does, where the game drew what is to be tapped.</summary>
internal static class Taps
{
    /// <summary>Taps the object, once it can be tapped, until the game shows the tap took (menus ignore taps while they fade).</summary>
    public static async Task Until(TestHost host, GamePage page, string name, Func<Task<bool>> done, TimeSpan? wait = null)
    {
        var until = DateTime.UtcNow + (wait ?? Eventually.DefaultWait);
        while (DateTime.UtcNow < until)
        {
            if (await done())
            {
                return;
            }

            if (await host.TapPointOf(name) is { } at)
            {
                await page.ClickAsync(at);
            }

            await Task.Delay(400);
        }

        Assert.True(await done(), $"tapping {name} did not lead on");
    }
}
