using RoomEscape.Engine;

namespace TorvaneMoregame;

/// <summary>Writes downloaded files. It lives on its own object that survives scene changes, made on first use.</summary>
public sealed class FileDownManager : Behaviour
{
    public const string ObjectName = "FileDownManager";

    /// <summary>The manager of the running game, made on first use.</summary>
    public static FileDownManager Of(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var holder = loop.Globals.GetOrCreate(static () => new Holder());
        if (holder.Manager is { IsDestroyed: false } found)
        {
            return found;
        }

        var created = loop.AddRoot(new SceneObject(ObjectName)).AddComponent<FileDownManager>();
        SceneObject.KeepAcrossScenes(created.Object);
        holder.Manager = created;
        return created;
    }

    /// <summary>Creates the file's folder when missing and writes data to the file; false with an error line when that fails.</summary>
    public bool FileSave(string filePath, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(data);
        try
        {
            var folder = Path.GetDirectoryName(filePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(filePath, data);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"FileSave Exception {exception}");
            return false;
        }
    }

    /// <summary>The one manager of a game, kept with the game's other globals.</summary>
    private sealed class Holder
    {
        public FileDownManager? Manager { get; set; }
    }
}
