using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Words drawn on a picture (or shown by a label), read from the text table in the player's language. The text is
/// read again only when the language or the game changes, so a picture already on screen follows a language chosen
/// in the pause popup at its next frame, and a steady frame reads it without allocating. One instance may serve
/// every game of the process: it remembers only the game and the language it last read for.
/// </summary>
public sealed class CaptionText : ITextSource
{
    /// <summary>The group of the words that several stages' captions share ("ON", "OPEN", a keypad's "Enter").</summary>
    public const string SharedGroup = "StageCaption_Common";

    /// <summary>Where a caption puts the code its stage gives (a puzzle's answer, kept once in the stage's code).</summary>
    public const string CodeSlot = "%s";

    private readonly Func<XmlManager, string> _read;
    private Reading? _last;

    private CaptionText(IReadOnlyList<string> entries, Func<XmlManager, string> read)
    {
        Entries = entries;
        _read = read;
    }

    /// <summary>The entries of the text table the words are read from ("StageCaption_S19/DoorSign"), for log lines and tests.</summary>
    public IReadOnlyList<string> Entries { get; }

    public string? Text
    {
        get
        {
            if (GameLoop.Current is not { } loop)
            {
                return null;
            }

            var game = loop.Globals.GetOrCreate(static () => new GameMark());
            var language = UserData.language;
            var last = _last;
            if (last is not null && ReferenceEquals(last.Game, game) && last.Language == language)
            {
                return last.Text;
            }

            var text = _read(XmlManager.instance);
            _last = new Reading(game, language, text);
            return text;
        }
    }

    /// <summary>The group of global stage n's captions: "StageCaption_S" and two digits.</summary>
    public static string StageGroup(int stage) => "StageCaption_S" + stage.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A caption of global stage n's pictures; a code given takes the place of "%s".</summary>
    public static CaptionText Stage(int stage, string key, string? code = null) => Entry(StageGroup(stage), key, code);

    /// <summary>A caption whose words several stages share.</summary>
    public static CaptionText Shared(string key) => Entry(SharedGroup, key, null);

    /// <summary>A word of the screens' pictures; "%d" becomes the number given.</summary>
    public static CaptionText Screen(eScreenText text, int number = 0) =>
        new([ScreenEntry(text)], xml => xml.LoadScreenText(text, number));

    /// <summary>A stage's title, its chapter first: "Chapter 1 · Stage 3" for global stage 3.</summary>
    public static CaptionText StageTitle(int globalStage) =>
        new([ScreenEntry(eScreenText.eScreen_Chapter), ScreenEntry(eScreenText.eScreen_Stage)], _ => ScreenWords.StageTitle(globalStage));

    /// <summary>
    /// Captions read as a list, a dot between each two ("hawk · snake · frog"); the dot is held to the caption before
    /// it, so that where the line breaks no line starts with a dot.
    /// </summary>
    public static CaptionText Listed(params ITextSource[] parts) => Joined("\u00A0· ", parts);

    /// <summary>Captions read one after the other, with the separator between them ("hawk · snake · frog").</summary>
    public static CaptionText Joined(string separator, params ITextSource[] parts)
    {
        ArgumentNullException.ThrowIfNull(separator);
        ArgumentNullException.ThrowIfNull(parts);
        return new([.. parts.OfType<CaptionText>().SelectMany(static p => p.Entries)], _ => string.Join(separator, parts.Select(static p => p.Text)));
    }

    public override string ToString() => string.Join(" + ", Entries);

    private static CaptionText Entry(string group, string key, string? code)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return new([group + "/" + key], xml =>
        {
            var words = xml.LoadCaption(group, key);
            return code is null ? words : words.Replace(CodeSlot, code, StringComparison.Ordinal);
        });
    }

    private static string ScreenEntry(eScreenText text) => "ScreenText/" + text;

    /// <summary>One per game: what tells two games apart without holding on to either.</summary>
    private sealed class GameMark;

    private sealed record Reading(GameMark Game, Language Language, string Text);
}
