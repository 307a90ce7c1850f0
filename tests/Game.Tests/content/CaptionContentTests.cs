using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace RoomEscape.Game.Tests;

/// <summary>
/// The captions against the text table: every caption with words is a table entry that reads in all ten languages,
/// none is written into code, and an entry's clue (its numbers, its code slot) says the same in every language.
/// </summary>
public sealed partial class CaptionContentTests
{
    private static readonly Lazy<IReadOnlyList<CaptionCheck.Found>> Found = new(CaptionCheck.Everything);

    [Fact]
    public void Every_caption_with_words_reads_from_the_table_in_all_ten_languages()
    {
        var game = new ContentGame();
        var words = Found.Value.Where(f => f.Source is CaptionText).ToList();
        Assert.NotEmpty(words);
        var faults = new List<string>();
        foreach (var language in LanguageNames.All)
        {
            UserData.language = language;
            faults.AddRange(words.Where(f => string.IsNullOrWhiteSpace(f.Source!.Text)).Select(f => $"{f.Where}: {f.Source} reads empty in {language}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void No_caption_with_letters_is_written_into_code()
    {
        // A label's words are the table's too, looked up as it is shown; its fixed texts ("MAX") are the system's own.
        var faults = Found.Value
            .Where(f => f.Source is not CaptionText && !f.IsLabel)
            .Select(f => (f.Where, Text: f.Source is Marks marks ? marks.Text : f.FixedText))
            .Where(f => f.Text is not null && Marks.HasLetters(f.Text))
            .Select(f => $"{f.Where}: \"{f.Text}\"")
            .Distinct()
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_entry_of_the_caption_groups_is_shown_somewhere()
    {
        var used = Found.Value.Select(f => f.Source).OfType<CaptionText>().SelectMany(t => t.Entries).ToHashSet(StringComparer.Ordinal);

        var unused = CaptionEntries().Select(e => $"{e.Parent!.Name.LocalName}/{e.Name.LocalName}").Where(name => !used.Contains(name)).ToList();

        Assert.True(unused.Count == 0, string.Join('\n', unused));
    }

    /// <summary>A clue says the same thing in every language: the same numbers in the same order, and the code slot in all or none.</summary>
    [Fact]
    public void A_caption_entry_has_the_same_numbers_and_code_slot_in_every_language()
    {
        var faults = new List<string>();
        foreach (var entry in CaptionEntries())
        {
            var english = Numbers(entry.Attribute("English")!.Value);
            var slots = entry.Attributes().Select(a => a.Value.Contains(CaptionText.CodeSlot, StringComparison.Ordinal)).Distinct().Count();
            faults.AddRange(entry.Attributes()
                .Where(a => Numbers(a.Value) != english)
                .Select(a => $"{entry.Name.LocalName} in {a.Name.LocalName}: the numbers {Numbers(a.Value)}, not {english}"));
            if (slots > 1)
            {
                faults.Add($"{entry.Name.LocalName} has the code slot in some languages only");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_mark_with_a_letter_is_a_content_fault()
    {
        var game = new ContentGame();

        Assert.Equal("↻ ×2", new Marks("↻ ×2").Text);
        Assert.Empty(game.Errors);
        Assert.Equal("2F", new Marks("2F").Text);
        Assert.Contains(game.Errors, e => e.Contains("\"2F\" has letters", StringComparison.Ordinal));
    }

    private static IEnumerable<XElement> CaptionEntries()
    {
        using var stream = Assembly.Load("RoomEscape.Game").GetManifestResourceStream("TextData")!;
        return XDocument.Load(stream).Root!.Elements().Where(g => g.Name.LocalName.StartsWith("StageCaption_", StringComparison.Ordinal)).SelectMany(g => g.Elements()).ToList();
    }

    private static string Numbers(string text) => string.Join(' ', Digits().Matches(text).Select(m => m.Value));

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
