using System.Net;
using System.Text;

namespace RoomEscape.Web;

/// <summary>
/// The page and its scripts and style sheet, built into the program, and the book of sounds made from the game's
/// recipes; the page carries this run's token and the drawings of the place the game shows when it is loaded.
/// </summary>
internal sealed class PageAssets
{
    private const string TokenMark = "{{token}}";
    private const string PicturesMark = "{{pictures}}";

    private readonly string _page;
    private LoadedPage? _lastPage;

    private PageAssets(string page, byte[] script, byte[] words, byte[] style, byte[] audio, byte[] synthesiser, byte[] sounds)
    {
        _page = page;
        Script = script;
        Words = words;
        Style = style;
        Audio = audio;
        Synthesiser = synthesiser;
        Sounds = sounds;
    }

    public byte[] Script { get; }

    /// <summary>The page's own words in each of the game's languages.</summary>
    public byte[] Words { get; }

    public byte[] Style { get; }

    /// <summary>The page's sound player, which makes each clip the game starts from its recipe.</summary>
    public byte[] Audio { get; }

    /// <summary>The synthesiser library the sound player makes its samples with, as its package ships it.</summary>
    public byte[] Synthesiser { get; }

    /// <summary>The recipe of every clip, by name.</summary>
    public byte[] Sounds { get; }

    public static PageAssets Load(string token)
    {
        var page = Encoding.UTF8.GetString(Read("Page/index.html"));
        if (!page.Contains(TokenMark, StringComparison.Ordinal) || !page.Contains(PicturesMark, StringComparison.Ordinal))
        {
            throw new InvalidOperationException("The page has no place for the token or the drawings.");
        }

        return new PageAssets(
            page.Replace(TokenMark, token, StringComparison.Ordinal), Read("Page/game.js"), Read("Page/words.js"),
            Read("Page/game.css"), Read("Page/audio.js"), Read("Page/zzfx.js"), SoundScript.Build());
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
