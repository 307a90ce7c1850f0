/*
 * Checks that DataManager keeps strings in the current game's preferences, reads an empty value as
 * null, and lives in one container that is rebuilt on demand. Shard is the way in: reading it
 * creates the container when there is none.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class DataManagerTests
{
    [Fact]
    public void AnEmptyValueReadsLikeAKeyNeverSaved()
    {
        var game = new TestGame();
        var store = DataManager.Shard!;

        store.Save_Data("Coin", string.Empty);

        Assert.Null(store.Load_Data("Coin"));
        Assert.Null(store.Load_Data("Never_Saved"));
    }

    [Fact]
    public void OneContainerServesEveryUseAndAFreshOneFollowsItsDestruction()
    {
        var game = new TestGame();

        var first = DataManager.Shard;
        Assert.Same(first, DataManager.Shard);
        Assert.Equal(1, game.CountOf<DataManager>());
        Assert.Equal("DataManagerContainer", first!.Name);

        SceneObject.Destroy(first.Object);
        // The frame lets the destruction go through before Shard is read again and has to build a
        // new container.
        game.Step();
        var second = DataManager.Shard;

        Assert.NotSame(first, second);
        Assert.Equal(1, game.CountOf<DataManager>());
    }

    [Fact]
    public void AValueSavedInOneRunIsReadInTheNext()
    {
        var folder = Path.Combine(Path.GetTempPath(), "RoomEscape.Game.Tests", Guid.NewGuid().ToString("N"));
        try
        {
            var first = new TestGame();
            first.Loop.Platform.UseDataFolder(folder);
            DataManager.Shard!.Save_Data("Coin", "75");

            // The second game shares the folder with the first, so the value has to arrive through
            // what was written there.
            var next = new TestGame();
            next.Loop.Platform.UseDataFolder(folder);

            Assert.Equal("75", DataManager.Shard!.Load_Data("Coin"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
