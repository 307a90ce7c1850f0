using RoomEscape.Engine;
using RoomEscape.Play;

namespace RoomEscape.Game.Tests;

public class InterfaceCornerTests
{
    /// <summary>
    /// The corner's buttons keep the distance from the screen's right edge that the 16:9 layout gives them, in interface
    /// pixels, so that on a wider screen they do not stand in over the room; on a narrower one they keep the 16:9 place,
    /// clear of the close-ups' close buttons.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1920, 1080, 0)]
    [InlineData(2400, 1080, 0)]
    [InlineData(2340, 1080, 0)]
    [InlineData(1280, 800, 64)]
    public void The_column_and_the_bag_keep_their_distance_from_the_right_edge(int width, int height, double cutOff)
    {
        var commands = new CommandTable();
        EngineCommands.AddTo(commands);
        GameCommands.AddTo(commands);
        var driver = new PlayDriver(new RoomEscapeGame());
        foreach (var line in ScriptParser.Parse("corner.play", $"screen {width} {height}\nstart 1 1"))
        {
            commands.Run(driver, line);
        }

        var game = driver.Game;
        game.MakeCurrent();
        var camera = game.Cameras.ForLayer(Layers.UI)!;
        float FromRightEdge(string path) =>
            (width - camera.WorldToScreen(game.Find(path)!.Transform.Position).X) / camera.PixelsPerUnit;

        Assert.Equal(640 - 585 - cutOff, FromRightEdge($"{RightTopMenuContent.ObjectName}/Hint"), 1);
        Assert.Equal(640 - 560 - cutOff, FromRightEdge(InventoryContent.ButtonName), 1);
    }
}
