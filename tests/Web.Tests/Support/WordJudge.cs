using System.Text;
using System.Xml.Linq;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Web.Tests.Support;

/// <summary>How the page laid out one text: its size, its lines, and whether they lie inside its box.</summary>
internal sealed record LaidOut(double Size, string[] Rows, bool Fits);

/// <summary>
/// The rules of words on screen, applied to what the page's own fitting made of each text: at least 12 px, inside its
/// place or box, no break inside a word or sequence, a caption in the place its drawing marks, words that read at
/// 4.5 : 1 on their plate, and a hint that spells each label as the screen writes it. Each fault is a line of its
/// scope, with the languages it shows in, so that the lists of open faults stay short and stable.
/// </summary>
internal static class WordJudge
{
    public const double SmallestText = 12;

    public static Dictionary<string, IReadOnlySet<string>> Faults(
        IReadOnlyList<WrittenWord> words, IReadOnlyList<LaidOut> laidOut, IReadOnlyDictionary<string, double> plateContrast, PictureBook book)
    {
        var faults = new Dictionary<(string Scope, string Where, string Fault), SortedSet<string>>();
        void Add(string scope, string where, string fault, string? language = null)
        {
            if (!faults.TryGetValue((scope, where, fault), out var languages))
            {
                languages = new SortedSet<string>(StringComparer.Ordinal);
                faults[(scope, where, fault)] = languages;
            }

            if (language is not null)
            {
                languages.Add(language);
            }
        }

        for (var i = 0; i < words.Count; i++)
        {
            var word = words[i];
            var layout = laidOut[i];
            var language = LanguageNames.TagOf(word.Language);
            foreach (var fault in FaultsOf(word, layout, word.Picture is { } picture ? book.CaptionPlaceOf(picture) : null))
            {
                Add(word.Scope, word.Where, fault, language);
            }

            if (!word.IsLabel && word.Picture is { } name && plateContrast.TryGetValue(name, out var contrast) && contrast < TextContrast.Least)
            {
                Add(word.Scope, word.Where, $"its words read under {TextContrast.Least}:1 on the plate of {name}");
            }
        }

        foreach (var (scope, where, fault) in HintFaults(words, GameHints()))
        {
            Add(scope, where, fault);
        }

        return faults.GroupBy(f => f.Key.Scope).ToDictionary(
            g => g.Key,
            g => (IReadOnlySet<string>)g.Select(f => $"{f.Key.Where}: {f.Key.Fault}{(f.Value.Count > 0 ? $" ({string.Join(' ', f.Value)})" : "")}").ToHashSet(StringComparer.Ordinal),
            StringComparer.Ordinal);
    }

    /// <summary>What is wrong with one text in one language as the page laid it out; the caption's place is its drawing's.</summary>
    public static IEnumerable<string> FaultsOf(WrittenWord word, LaidOut layout, CaptionPlace? place)
    {
        if (!word.IsLabel && place is null)
        {
            yield return $"the drawing {word.Picture} marks no place for its caption";
        }

        if (layout.Size < SmallestText - 0.01)
        {
            yield return $"it is written under {SmallestText} px";
        }

        if (!layout.Fits)
        {
            yield return word.IsLabel || place is null ? $"it does not fit its box at {SmallestText} px" : $"it does not fit its place at {SmallestText} px";
        }

        if (WordRules.ForbiddenBreak(word.Text, layout.Rows) is not null)
        {
            yield return "a line breaks inside a word or a sequence";
        }
    }

    /// <summary>
    /// A hint that names a label (a key's or a safe's letter) in another language's spelling than its own screen's:
    /// each run of one script in a hint that is, whole, a label some language writes on the stage's screen, but not the
    /// hint's own language.
    /// </summary>
    public static IEnumerable<(string Scope, string Where, string Fault)> HintFaults(
        IReadOnlyList<WrittenWord> words, IEnumerable<(int Stage, List<(int Number, Language Language, string Text)> Hints)> hints)
    {
        var labels = words.Where(w => !w.IsLabel && w.Scope.StartsWith('s'))
            .GroupBy(w => (w.Scope, w.Where))
            .Select(g => (g.Key.Scope, Texts: g.GroupBy(w => w.Language).ToDictionary(l => l.Key, l => l.First().Text)))
            .Where(l => l.Texts.Count == LanguageNames.All.Length && l.Texts.Values.All(IsLabel))
            .ToList();
        foreach (var (stage, ofHints) in hints)
        {
            var scope = $"s{stage:00}";
            var ofStage = labels.Where(l => l.Scope == scope).Select(l => l.Texts).ToList();
            foreach (var (number, language, text) in ofHints)
            {
                foreach (var run in Runs(text).Distinct(StringComparer.Ordinal))
                {
                    var meant = ofStage.FirstOrDefault(l => l.Values.Contains(run, StringComparer.Ordinal) && !string.Equals(l[language], run, StringComparison.Ordinal));
                    if (meant is not null && !ofStage.Any(l => string.Equals(l[language], run, StringComparison.Ordinal)))
                    {
                        yield return (scope, $"hint {number}", $"{LanguageNames.TagOf(language)} spells \"{run}\" where the screen writes \"{meant[language]}\"");
                    }
                }
            }
        }
    }

    /// <summary>A label: one to three letters and nothing else (a, ab, イロ, аб).</summary>
    private static bool IsLabel(string text)
    {
        var runes = text.EnumerateRunes().ToList();
        return runes.Count is >= 1 and <= 3 && runes.All(Rune.IsLetter);
    }

    /// <summary>The runs of one script (Latin, Cyrillic, Hangul, kana, ideographs …) of a text, its other characters dropped.</summary>
    public static IEnumerable<string> Runs(string text)
    {
        var run = new StringBuilder();
        var script = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            var kind = Rune.IsLetter(rune) ? ScriptOf(rune) : -1;
            if (kind != script && run.Length > 0)
            {
                yield return run.ToString();
                run.Clear();
            }

            script = kind;
            if (kind >= 0)
            {
                run.Append(rune.ToString());
            }
        }

        if (run.Length > 0)
        {
            yield return run.ToString();
        }
    }

    private static int ScriptOf(Rune rune) => rune.Value switch
    {
        < 0x0250 => 0,
        >= 0x0400 and < 0x0530 => 1,
        >= 0x3040 and < 0x30a0 => 2,
        >= 0x30a0 and < 0x3100 => 3,
        >= 0xac00 and < 0xd7b0 or >= 0x1100 and < 0x1200 or >= 0x3130 and < 0x3190 => 4,
        >= 0x3400 and < 0xa000 or >= 0xf900 and < 0xfb00 => 5,
        _ => 6 + (rune.Value >> 8),
    };

    /// <summary>Every stage's hints: its number in the stage from 1, its language and its text.</summary>
    public static IEnumerable<(int Stage, List<(int Number, Language Language, string Text)> Hints)> GameHints()
    {
        using var stream = typeof(Common).Assembly.GetManifestResourceStream("HintData")!;
        var root = XDocument.Load(stream).Root!;
        for (var stage = 1; stage <= Common.StageCount; stage++)
        {
            var hints = root.Element($"Stage_{stage}")?.Elements("Hint").ToList() ?? [];
            yield return (stage, [.. hints.SelectMany((hint, i) => LanguageNames.All
                .Select(language => (i + 1, language, hint.Attribute(LanguageNames.NameOf(language))?.Value ?? "")))]);
        }
    }
}
