/*
 * Checks how a game is set up and started, both directly on a `GameLoop` and through the web host.
 * A setup registers its scenes on the loop and returns the name of the one to start from; the
 * tests then load that scene themselves with `LoadNow` and drive frames with `Step`. The last test
 * passes a setup that throws, to see what `StartAsync` does with the failure.
 */
using RoomEscape.Engine;

namespace RoomEscape.Web.Tests;

public sealed class GameSetupTests
{
    [Fact]
    public void The_demonstration_setup_starts_the_demonstration_room_alone()
    {
        var game = new GameLoop();
        Assert.Equal(DemoRoom.SceneName, GameSetups.Demonstration(game));
        game.Scenes.LoadNow(DemoRoom.SceneName);
        Assert.NotNull(game.Find("btn_lamp"));
        Assert.Equal(0, game.Log.ErrorCount);
    }

    [Fact]
    public void The_host_starts_the_game_from_its_first_scene_without_the_demonstration()
    {
        var game = new GameLoop();
        var permissions = (PermissionsStandIn)game.Platform.Permissions;
        // With nothing granted and the answer left to the host, the request stays pending until
        // `AnswerQuestion`, so the test can look at the question in between.
        permissions.GrantedByDefault = false;
        permissions.RequestAnswer = PermissionAnswer.AskHost;

        var first = GameSetups.Default(game);
        Assert.Equal(game.Scenes.BuildOrder[0], first);
        Assert.False(game.Scenes.Contains(DemoRoom.SceneName));
        Assert.Contains("Scene_Title", game.Scenes.BuildOrder);

        // The first scene asks for the storage permission; the host's answer lets the game go on to the logo.
        game.Scenes.LoadNow(first);
        game.Step(1 / 60.0);
        Assert.NotNull(game.Find("Popup_Permission"));
        game.FindObjectOfType<RoomEscape.Game.PermissionCheck>()!.RequestPermission();
        Assert.Equal(RoomEscape.Game.PermissionCheck.StoragePermission, permissions.PendingQuestion);
        permissions.AnswerQuestion(granted: true);
        game.Step(1 / 60.0);
        game.Step(1 / 60.0);
        Assert.Equal("Scene_Logo", game.Scenes.ActiveScene);
        Assert.Equal(0, game.Log.ErrorCount);
    }

    [Fact]
    public async Task A_game_that_cannot_be_built_stops_the_host_from_starting_with_the_reason()
    {
        var options = new WebHostOptions { Port = 0, DataFolder = Path.Combine(Path.GetTempPath(), "roomescape-fail-" + Guid.NewGuid().ToString("N")) };
        try
        {
            var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => WebGameHost.StartAsync(options, _ => throw new InvalidOperationException("no first scene")));
            Assert.Equal("no first scene", refused.Message);
        }
        finally
        {
            // `Directory.Delete` throws when the folder is missing, so the test also relies on
            // `StartAsync` having created it before the setup failed.
            Directory.Delete(options.DataFolder, recursive: true);
        }
    }
}
