using RoomEscape.Engine;

namespace RoomEscape.Web.Tests;

public sealed class GameSetupTests
{
    [Fact]
    public void While_the_game_registers_no_scene_the_host_starts_its_demonstration_room()
    {
        var game = new GameLoop();
        Assert.Equal(DemoRoom.SceneName, GameSetups.Default(game));
        game.Scenes.LoadNow(DemoRoom.SceneName);
        Assert.NotNull(game.Find("btn_lamp"));
        Assert.Equal(0, game.Log.ErrorCount);
    }

    [Fact]
    public void Once_the_game_registers_scenes_the_host_starts_the_first_of_them()
    {
        var game = new GameLoop();
        game.Scenes.Register("Logo", _ => { });
        game.Scenes.Register("Title", _ => { });
        Assert.Equal("Logo", GameSetups.FirstSceneOrDemonstration(game));
        Assert.False(game.Scenes.Contains(DemoRoom.SceneName));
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
            Directory.Delete(options.DataFolder, recursive: true);
        }
    }
}
