using System.Text.RegularExpressions;

namespace RoomEscape.Game.Tests.Walkthroughs;

/// <summary>
/// A player who reads Korean clears stages 6 and 19 as their walkthroughs do and reads every clue in Korean: no caption
/// drawn on the way, in the rooms or the close-ups, has a Latin letter.
/// </summary>
public sealed partial class KoreanCluesTests
{
    [Theory]
    [InlineData("s06-clear.play", 1, 6)]
    [InlineData("s19-clear.play", 2, 9)]
    public void Every_clue_on_the_way_through_the_stage_reads_in_Korean(string script, int chapter, int stage)
    {
        var game = new StageHarness(chapter, stage, ("Language", "Korea"));
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        var text = File.ReadAllText(Path.Combine(WalkthroughTests.Folder(), script));
        foreach (var line in text.Split('\n').Where(l => !l.TrimStart().StartsWith("start ", StringComparison.Ordinal)))
        {
            game.Do(line);
            foreach (var item in game.Loop.Display.Items)
            {
                if (item.Caption is { } caption)
                {
                    seen.Add(caption);
                }
            }
        }

        Assert.Contains(seen, c => c.Contains("금고", StringComparison.Ordinal) || c.Contains("고압", StringComparison.Ordinal));
        Assert.DoesNotContain(seen, c => Latin().IsMatch(c));
        Assert.Empty(game.Errors);
    }

    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex Latin();
}
