/*
 * Checks stage 1's data against the started game: each reaction row must resolve in the rooms or
 * the popups, and the hint document must hold eight hints, complete in each listed language, with
 * only the last marked secret.
 */
using System.Xml.Linq;

namespace RoomEscape.Game.Tests;

public class Stage01ContentTests
{
    [Fact]
    public void Every_row_of_stage_1_finds_its_object_and_what_it_addresses_in_the_rooms_or_popups()
    {
        var game = new Stage01Fixture();
        var rooms = game.Require("Stage_1");
        var popups = game.Require(InGameScene.UIRootName).Children.Single(c => c.Name == "S1_List");

        var inRooms = ReactionCheck.Faults(Stage01Reactions.Table, rooms);
        var inPopups = ReactionCheck.Faults(Stage01Reactions.Table, popups);

        // An object lives either in the rooms or in a popup: a row lacks its object only when both lack it.
        static bool Missing(string fault) => fault.Contains("the rooms have no", StringComparison.Ordinal);
        // A missing object counts only when both lists hold the identical fault text, and is then
        // taken once, from the rooms' list. Other faults are kept from both sides.
        var faults = inRooms.Where(f => !Missing(f) || inPopups.Contains(f)).Concat(inPopups.Where(f => !Missing(f)));
        Assert.Empty(faults);
    }

    [Fact]
    public void Stage_1_has_a_hint_for_each_of_its_eight_steps_in_ten_languages_the_last_the_secret_cards()
    {
        var game = new Stage01Fixture();
        var hints = XDocument.Parse(game.Loop.Resources.LoadText("HintData")!).Root!.Element("Stage_1")!.Elements("Hint").ToList();

        Assert.Equal(8, hints.Count);
        // A hint without the IsSecret attribute reads as false here, because null is not "True".
        Assert.Equal([false, false, false, false, false, false, false, true], hints.Select(h => (string?)h.Attribute("IsSecret") == "True"));
        Assert.All(hints, h => Assert.All(LanguageNames.All, l => Assert.False(string.IsNullOrWhiteSpace((string?)h.Attribute(LanguageNames.NameOf(l))))));
        Assert.Contains("2475", (string?)hints[1].Attribute("English"), StringComparison.Ordinal);
    }
}
