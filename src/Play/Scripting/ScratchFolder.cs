namespace RoomEscape.Play;

/// <summary>
/// A device's data folder for one run: a fresh folder under the temporary folder, removed with all it holds when the
/// run ends, so that runs side by side never share a store and none leaves files behind.
/// </summary>
public sealed class ScratchFolder : IDisposable
{
    private ScratchFolder(string path)
    {
        Path = path;
    }

    public string Path { get; }

    public static ScratchFolder Create()
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "RoomEscape-play", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return new ScratchFolder(path);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The scratch data folder '{Path}' could not be removed: {exception.Message}");
        }
    }
}
