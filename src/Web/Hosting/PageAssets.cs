using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace RoomEscape.Web;

/// <summary>
/// The page and its scripts and style sheet, built into the program, and the book of sounds made from the game's
/// recipes; the page carries this run's token and the drawings of the place the game shows when it is loaded. The
/// scripts and the style sheet are served under a folder named by a hash of them all, so that a browser keeps them for
/// good: a program with changed ones names another folder.
/// </summary>
internal sealed class PageAssets
{
    private const string TokenMark = "{{token}}";
    private const string PicturesMark = "{{pictures}}";
    private const string AssetsMark = "{{assets}}";
    private const string ScriptType = "text/javascript; charset=utf-8";

    private readonly string _page;
    private readonly FrozenDictionary<string, PageAsset> _byPath;
    private LoadedPage? _lastPage;

    private PageAssets(string page, FrozenDictionary<string, PageAsset> byPath)
    {
        _page = page;
        _byPath = byPath;
    }

    public static PageAssets Load(string token)
    {
        var page = Encoding.UTF8.GetString(Read("Page/index.html"));
        if (!page.Contains(TokenMark, StringComparison.Ordinal) || !page.Contains(PicturesMark, StringComparison.Ordinal)
            || !page.Contains(AssetsMark, StringComparison.Ordinal))
        {
            throw new InvalidOperationException("The page has no place for the token, the drawings or its scripts' folder.");
        }

        // The page's scripts and style, and the synthesiser library the sound player makes its samples with, as its
        // package ships it, and the recipe of every clip, by name.
        (string Name, byte[] Body, string Type)[] files =
        [
            ("game.js", Read("Page/game.js"), ScriptType),
            ("words.js", Read("Page/words.js"), ScriptType),
            ("audio.js", Read("Page/audio.js"), ScriptType),
            ("zzfx.js", Read("Page/zzfx.js"), ScriptType),
            ("sounds.js", SoundScript.Build(), ScriptType),
            ("game.css", Read("Page/game.css"), "text/css; charset=utf-8"),
        ];
        var folder = FolderOf(files.Select(static file => file.Body));
        return new PageAssets(
            page.Replace(TokenMark, token, StringComparison.Ordinal).Replace(AssetsMark, folder, StringComparison.Ordinal),
            files.ToFrozenDictionary(file => $"{folder}/{file.Name}", static file => new PageAsset(file.Body, file.Type), StringComparer.Ordinal));
    }

    /// <summary>A script or the style sheet at this path, under its folder of this build.</summary>
    public bool TryFind(string? path, [NotNullWhen(true)] out PageAsset? asset)
    {
        asset = null;
        return path is not null && _byPath.TryGetValue(path, out asset);
    }

    /// <summary>
    /// The page naming the drawings of the place the game shows now, as its first frame will, so that it fetches them
    /// while it connects; made again only when the place changed since the last page.
    /// </summary>
    public byte[] PageFor(PictureAnnouncement? pictures)
    {
        var last = Volatile.Read(ref _lastPage);
        if (last is not null && ReferenceEquals(last.Pictures, pictures))
        {
            return last.Bytes;
        }

        var named = pictures is null ? string.Empty : WebUtility.HtmlEncode(string.Join(' ', pictures.Names.Prepend(pictures.Version)));
        var page = new LoadedPage(pictures, Encoding.UTF8.GetBytes(_page.Replace(PicturesMark, named, StringComparison.Ordinal)));
        Volatile.Write(ref _lastPage, page);
        return page.Bytes;
    }

    private static string FolderOf(IEnumerable<byte[]> bodies)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var body in bodies)
        {
            hash.AppendData(BitConverter.GetBytes(body.Length));
            hash.AppendData(body);
        }

        return "/page/" + Convert.ToHexStringLower(hash.GetHashAndReset().AsSpan(0, 8));
    }

    private static byte[] Read(string name)
    {
        using var stream = typeof(PageAssets).Assembly.GetManifestResourceStream(name)
                           ?? throw new InvalidOperationException($"The program lacks its resource {name}.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    private sealed record LoadedPage(PictureAnnouncement? Pictures, byte[] Bytes);
}

/// <summary>A script or style sheet of the page, and its content type.</summary>
internal sealed record PageAsset(byte[] Body, string Type);
