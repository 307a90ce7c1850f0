namespace RoomEscape.Play;

/// <summary>
/// A device's data folder for one run: a fresh folder, removed with all it holds when the run ends, so that runs side
/// by side never share a store and none leaves files behind. It lies in the system's memory-backed folder where there
/// is one, else under the temporary folder: every change of the store flushes its file to disk, and a storm changes
/// stores thousands of times.
/// </summary>
public sealed class ScratchFolder : IDisposable
{
    private const string MemoryBacked = "/dev/shm";

    private ScratchFolder(string path)
    {
        Path = path;
    }

    public string Path { get; }

    public static ScratchFolder Create()
    {
        var name = Guid.NewGuid().ToString("N");
        if (Directory.Exists(MemoryBacked))
        {
            try
            {
                return new ScratchFolder(Directory.CreateDirectory(System.IO.Path.Combine(MemoryBacked, "RoomEscape-play", name)).FullName);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Not ours to write in: the temporary folder serves, only more slowly.
            }
        }

        return new ScratchFolder(Directory.CreateDirectory(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "RoomEscape-play", name)).FullName);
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
