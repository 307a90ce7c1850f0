/*
 * Checks the `screen` line from both sides: a bad or late one must fail the script with its
 * message, and a good one must outlast a relaunch. The second test runs the commands on a
 * PlayDriver itself, so that it can look at the running game afterwards.
 */
using RoomEscape.Play;

namespace RoomEscape.Game.Tests.Walkthroughs;

/// <summary>The script's `screen` line: the device's size for the whole run, a relaunch included, and refused out of bounds or too late.</summary>
public sealed class ScreenCommandTests
{
    /// <summary>
    /// The bounds are tried one pixel outside, 15 for the width and 16385 for the height, so 16 and
    /// 16384 themselves are not refused by these messages.
    /// </summary>
    [Theory]
    [InlineData("screen 15 720", "expected a screen of 16 to 16384 pixels a side, found 15 × 720")]
    [InlineData("screen 1280 16385", "expected a screen of 16 to 16384 pixels a side, found 1280 × 16385")]
    [InlineData("screen 1280", "expected 2 argument(s), found 1")]
    [InlineData("screen wide 720", "expected a whole number as argument 1, found wide")]
    [InlineData("launch\nscreen 1920 1080", "expected `screen` before the game starts, found a game already running")]
    public void A_screen_the_engine_does_not_take_or_one_given_too_late_fails_the_script(string script, string failure)
    {
        var result = new ScriptRunner(() => new RoomEscapeGame()).Run("screen.play", script);

        Assert.False(result.Passed);
        Assert.Contains(failure, result.Failure, StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_plays_on_the_screen_given_and_keeps_it_when_started_again()
    {
        var commands = new CommandTable();
        EngineCommands.AddTo(commands);
        GameCommands.AddTo(commands);
        using var folder = ScratchFolder.Create();
        var driver = new PlayDriver(new RoomEscapeGame(), folder.Path);
        // The `screen` line has to come first, since it is refused once a game runs.
        foreach (var line in ScriptParser.Parse("screen.play", "screen 2340 1080\nboot\nrelaunch\nboot"))
        {
            commands.Run(driver, line);
        }

        // Read after the relaunch, so this is the second game's screen.
        Assert.Equal((2340, 1080), (driver.Game.Screen.Width, driver.Game.Screen.Height));
        Assert.Equal(folder.Path, driver.Game.Platform.Device.DataFolder);
        Assert.Empty(driver.TakeErrors());
    }
}
