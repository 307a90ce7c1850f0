/*
 * Holds two judges to hand-written cases, with no browser: WordRules.ForbiddenBreak on a text and
 * its rows, and WordJudge.HintFaults on screen labels and a stage's hints.
 */
using RoomEscape.Game;
using RoomEscape.Web.Tests.Support;

namespace RoomEscape.Web.Tests;

/// <summary>The rules the word test holds the page to, on the breaks and hints seen wrong in the game.</summary>
public sealed class WordRulesTests
{
    [Theory]
    [InlineData("батарея разряжена", new[] { "батарея", "разряжена" }, true)]
    [InlineData("разряжена", new[] { "разря", "жена" }, false)]
    [InlineData("batterie déchargée", new[] { "batterie dé", "chargée" }, false)]
    [InlineData("すべて真ん中へ", new[] { "すべて", "真ん中へ" }, true)]
    [InlineData("チャプター1", new[] { "チャプタ", "ー1" }, false)]
    [InlineData("歯車の基準: ↑ ↑ ↑ ↑", new[] { "歯車の基準: ↑", "↑ ↑ ↑" }, false)]
    [InlineData("歯車の基準: ↑ ↑ ↑ ↑", new[] { "歯車の基準:", "↑ ↑ ↑ ↑" }, true)]
    [InlineData("4 3 5 1 2", new[] { "4", "3 5 1 2" }, false)]
    [InlineData("L R L R R L", new[] { "L R L", "R R L" }, false)]
    [InlineData("DOOR 7\n9 5 8 1", new[] { "DOOR 7", "9 5 8 1" }, true)]
    [InlineData("鍵イで金庫イを", new[] { "鍵イで", "金庫イを" }, true)]
    [InlineData("USBを挿して", new[] { "US", "Bを挿して" }, false)]
    public void A_line_breaks_only_between_words_and_never_inside_a_sequence(string text, string[] rows, bool allowed)
    {
        // Null means every break is allowed. "4" / "3 5 1 2" is refused because the words on both
        // sides of the space are marks, while "7" and "9" may part in the DOOR case because a
        // newline, not a space, lies between them.
        Assert.Equal(allowed, WordRules.ForbiddenBreak(text, rows) is null);
    }

    [Fact]
    public void A_hint_that_spells_a_label_otherwise_than_the_screen_is_a_fault()
    {
        // The Russian label is the Cyrillic letter, which looks like the Latin "a" but compares as
        // different.
        var screen = new (Language Language, string Text)[] { (Language.English, "a"), (Language.Japanese, "イ"), (Language.Russian, "а") };
        // A language absent from the list gets a default tuple whose Text is null, so its label
        // becomes "a".
        var words = LanguageNames.All
            .Select(l => new WrittenWord("s08", "safe_a", false, "s8_safe_a", 80, 80, 0, 0, l, screen.FirstOrDefault(s => s.Language == l).Text ?? "a"))
            .ToList();
        List<(int, Language, string)> hints =
        [
            (1, Language.English, "Open safe a with key a."),
            (1, Language.Japanese, "鍵aで金庫aを開けよう。"),
            (1, Language.Russian, "Откройте сейф а ключом a."),
            (2, Language.Japanese, "鍵イで金庫イを開けよう。"),
        ];

        var faults = WordJudge.HintFaults(words, [(8, hints)]).Select(f => $"{f.Where}: {f.Fault}").ToList();

        // The English hint and hint 2 match their labels and must add nothing.
        Assert.Equal(["hint 1: ja spells \"a\" where the screen writes \"イ\"", "hint 1: ru spells \"a\" where the screen writes \"а\""], faults);
    }
}
