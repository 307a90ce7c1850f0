using System.Text;
using RoomEscape.Engine;

namespace TorvaneMoregame;

/// <summary>Where the page keeps what it downloads: under the application's data folder.</summary>
public static class Defines
{
    public const string CacheFolderName = "ResDataDev";

    public static string CacheRoot(IDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        return Path.Combine(device.DataFolder, CacheFolderName);
    }
}

/// <summary>
/// Names the cache file of an icon. The name comes from the server, so it is encoded (Base64 of its UTF-8 bytes) and
/// then made a plain file name: the encoding's "/" becomes "_" (which Base64 never writes, so names stay distinct),
/// and a result that would still not be one file directly inside the folder is refused.
/// </summary>
public static class IconCache
{
    public const string FolderName = "MoreGame";

    /// <summary>Long enough for any real icon name, short enough that its encoding stays a legal file name.</summary>
    public const int MaxFileNameBytes = 150;

    public static string Folder(IDevice device) => Path.Combine(Defines.CacheRoot(device), FolderName);

    /// <summary>The part of the address after its last "/": the name the picture is known by.</summary>
    public static string FileNameOf(string iconAddress)
    {
        ArgumentNullException.ThrowIfNull(iconAddress);
        return iconAddress[(iconAddress.LastIndexOf('/') + 1)..];
    }

    /// <summary>The cache file name of the named icon, or null when no safe single file name can be made of it.</summary>
    public static string? EncodedName(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        var bytes = Encoding.UTF8.GetBytes(fileName);
        if (bytes.Length is 0 or > MaxFileNameBytes)
        {
            return null;
        }

        var encoded = Convert.ToBase64String(bytes).Replace('/', '_');
        return encoded.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 ? encoded : null;
    }

    /// <summary>The cache file of the named icon directly inside folder, or null when it cannot be made so.</summary>
    public static string? PathOf(string folder, string fileName)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (EncodedName(fileName) is not { } encoded)
        {
            return null;
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var path = Path.GetFullPath(Path.Combine(root, encoded));
        return string.Equals(Path.GetDirectoryName(path), root, StringComparison.Ordinal) ? path : null;
    }
}
