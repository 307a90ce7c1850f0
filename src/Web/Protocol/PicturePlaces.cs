using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Web;

/// <summary>
/// The drawings a page should hold ready for the place the game shows: the book's version, which is part of each
/// drawing's address, the names of the drawings of the place's folders, the names of the book's drawings that stretch
/// to their picture's rectangle, and where every drawing of the book prints its caption (an item carried from another
/// place keeps its caption's place). Immutable and made once per place, so that frames compare it by reference and it
/// is sent again only when the place changes.
/// </summary>
public sealed class PictureAnnouncement
{
    public PictureAnnouncement(string version, IReadOnlyList<string> names, IReadOnlyList<string> stretched, IReadOnlyDictionary<string, CaptionPlace>? captionPlaces = null)
    {
        Version = version;
        Names = names;
        Stretched = stretched;
        CaptionPlaces = captionPlaces ?? new Dictionary<string, CaptionPlace>();
    }

    public string Version { get; }

    public IReadOnlyList<string> Names { get; }

    /// <summary>
    /// The drawings whose root says <c>preserveAspectRatio="none"</c>: a frame, a bar or a row drawn to fill whatever
    /// rectangle it is given, where every other drawing keeps its own proportions. Of the whole book, since a place's
    /// pictures include drawings of other folders (a close-up's frame lives with the front end's).
    /// </summary>
    public IReadOnlyList<string> Stretched { get; }

    public IReadOnlyDictionary<string, CaptionPlace> CaptionPlaces { get; }
}

/// <summary>
/// Which drawings the place the game shows needs: the front end's on the menus, the interface's and the running stage's
/// in a stage. A picture of another place (an item carried over from another stage) is fetched by the page when it
/// first shows. Runs on the game's thread after each step, and makes an announcement only for a place it has not met.
/// </summary>
public sealed class PicturePlaces
{
    /// <summary>What <see cref="RunningStage"/> answers on the menus.</summary>
    public const int Menus = 0;

    /// <summary>What <see cref="RunningStage"/> answers in a stage whose chapter and stage are not a stage of the game.</summary>
    public const int UnknownStage = -1;

    private readonly PictureBook _book;
    private readonly IReadOnlyList<string> _stretched;
    private readonly Dictionary<int, PictureAnnouncement> _byPlace = [];
    private PictureAnnouncement? _current;
    private int _place = int.MinValue;

    public PicturePlaces(PictureBook book)
    {
        ArgumentNullException.ThrowIfNull(book);
        _book = book;
        _stretched = [.. book.Names.Where(name => Stretches(book.Find(name)!.Svg.Span)).Order(StringComparer.Ordinal)];
    }

    /// <summary>Whether a drawing's root asks to be stretched to its rectangle rather than fitted in its proportions.</summary>
    public static bool Stretches(ReadOnlySpan<byte> svg)
    {
        var root = svg[..Math.Max(0, svg.IndexOf((byte)'>'))];
        return root.IndexOf("preserveAspectRatio=\"none\""u8) >= 0;
    }

    /// <summary>The announcement for where the game is now.</summary>
    public PictureAnnouncement For(GameLoop game)
    {
        var place = RunningStage(game);
        if (place == _place && _current is not null)
        {
            return _current;
        }

        if (!_byPlace.TryGetValue(place, out var announcement))
        {
            announcement = new PictureAnnouncement(_book.Version, [.. FoldersOf(place).SelectMany(_book.NamesIn)], _stretched, _book.CaptionPlaces);
            _byPlace[place] = announcement;
        }

        _place = place;
        _current = announcement;
        return announcement;
    }

    /// <summary>The folders of the drawings a place shows.</summary>
    public static IReadOnlyList<string> FoldersOf(int place) => place == Menus
        ? [GamePictures.FrontEndFolder]
        : place == UnknownStage ? [GamePictures.InterfaceFolder] : [GamePictures.InterfaceFolder, GamePictures.StageFolder(place)];

    /// <summary>
    /// The global stage the game plays, 1 to 20, read from the chapter and stage chosen while the in-game scene runs;
    /// <see cref="Menus"/> in any other scene.
    /// </summary>
    public static int RunningStage(GameLoop game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (!string.Equals(game.Scenes.ActiveScene, InGameScene.Name, StringComparison.Ordinal))
        {
            return Menus;
        }

        var stage = game.Globals.Get<Common>() is { m_SelectChapter: >= 1 and <= 2, m_SelectStage: >= 1 and <= Common.StagesPerChapter } common
            ? Common.EntryIndex(common.m_SelectChapter, common.m_SelectStage) + 1
            : UnknownStage;
        return stage;
    }
}
