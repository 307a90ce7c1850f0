/*
 * Parses the HintData text that the running game itself loads, so a hint dropped, moved or left
 * blank in one of the languages fails here.
 */
using System.Xml.Linq;

namespace RoomEscape.Game.Tests;

public class Stage01ContentTests
{
    [Fact]
    public void Stage_1_has_a_hint_for_each_of_its_eight_steps_in_ten_languages_the_last_the_secret_cards()
    {
        var game = new StageHarness(1, 1);
        var hints = XDocument.Parse(game.Loop.Resources.LoadText("HintData")!).Root!.Element("Stage_1")!.Elements("Hint").ToList();

        Assert.Equal(8, hints.Count);
        Assert.Equal([false, false, false, false, false, false, false, true], hints.Select(h => (string?)h.Attribute("IsSecret") == "True"));
        Assert.All(hints, h => Assert.All(LanguageNames.All, l => Assert.False(string.IsNullOrWhiteSpace((string?)h.Attribute(LanguageNames.NameOf(l))))));
        // These are the digits that open the wardrobe's number lock, so changing that code means
        // changing this hint.
        Assert.Contains("2475", (string?)hints[1].Attribute("English"), StringComparison.Ordinal);
    }
}
