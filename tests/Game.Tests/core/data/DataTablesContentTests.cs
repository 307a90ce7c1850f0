/*
 * Checks the XML tables embedded in the game assembly, first as raw documents and then through
 * XmlManager. Load parses a resource and Find walks to an element, failing the test when a step is
 * missing. The raw checks cover languages, price slots, counts and achievement targets. The reader
 * test then compares XmlManager's answers with the same elements in every display language, so a
 * wrong path, index or rewrite shows up as a difference.
 */
using System.Reflection;
using System.Xml.Linq;

namespace RoomEscape.Game.Tests;

public sealed class DataTablesContentTests
{
    /// <summary>
    /// These are the attribute names as spelt in the XML; the reader test relies on them matching
    /// the names of the Language values.
    /// </summary>
    private static readonly string[] Languages =
    [
        "Korea", "English", "EnglishUK", "Chinese_Simplified", "Chinese_Traditional",
        "Japanese", "Russian", "Italian", "German", "French",
    ];

    // The counters stop at these caps, so a target above one could never be reached.
    private static readonly int[] AchievementCaps = [5, 10, 15, 20, 1, 10, 1, 4, 4, 1, 1, 1, 1, 1];

    private const int AskPopupTextCount = 34;
    /// <summary>
    /// Zero-based positions among the children of AskPopup, so inserting or reordering elements
    /// there shifts what these three point at.
    /// </summary>
    private const int HintAskPopupText = 1;
    private const int ClearHintAskPopupText = 2;
    private const int GodHandAskPopupText = 6;
    /// <summary>
    /// A lower bound: the table may hold more pages, but not fewer.
    /// </summary>
    private const int TutorialPageCount = 6;

    /// <summary>
    /// The XML is read from the game assembly's embedded resources, not from disk, and is parsed
    /// afresh on each call. A missing resource fails with its name.
    /// </summary>
    private static XDocument Load(string resource)
    {
        var assembly = Assembly.Load("RoomEscape.Game");
        using var stream = assembly.GetManifestResourceStream(resource);
        Assert.True(stream is not null, $"the game carries no resource \"{resource}\"");
        return XDocument.Load(stream);
    }

    /// <summary>
    /// The first name in the path must be the root; each later name takes the first child so
    /// called. The full path goes into the failure message, and callers may use this purely as an
    /// existence check.
    /// </summary>
    private static XElement Find(XDocument document, string path)
    {
        var element = document.Root;
        var names = path.Split('/');
        Assert.Equal(names[0], element?.Name.LocalName);
        foreach (var name in names.Skip(1))
        {
            element = element!.Element(name);
            Assert.True(element is not null, $"missing element {path}");
        }
        return element!;
    }

    /// <summary>
    /// Texts are the elements without children. Reward is left out because it carries a target and
    /// an amount instead of languages. An empty container would count as a text and fail the
    /// language check.
    /// </summary>
    private static IEnumerable<XElement> TextElements(XDocument document) =>
        document.Descendants().Where(e => !e.HasElements && e.Name.LocalName != "Reward");

    public static TheoryData<string> TextTables => new() { "TextData", "QuestData" };

    [Theory]
    [MemberData(nameof(TextTables))]
    public void EveryTextIsWrittenInAllTenLanguages(string resource)
    {
        var texts = TextElements(Load(resource)).ToList();
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            foreach (var language in Languages)
            {
                // An absent attribute gives null, which fails in the same way as a blank one.
                var value = text.Attribute(language)?.Value;
                Assert.False(string.IsNullOrWhiteSpace(value), $"{text.Name} has no {language} text");
            }
        }
    }

    [Theory]
    [MemberData(nameof(TextTables))]
    public void APriceSlotAppearsInEveryLanguageOrInNone(string resource)
    {
        foreach (var text in TextElements(Load(resource)))
        {
            // The slot counts are reduced to their distinct values. Ten zeros or ten ones leave a
            // single value; one language lacking its slot gives 1 and 0, and the test fails.
            var slots = Languages.Select(l => CountSlots(text.Attribute(l)?.Value ?? "")).Distinct().ToList();
            Assert.True(slots.Count == 1, $"{text.Name} has \"%d\" in some languages only");
        }
    }

    [Theory]
    [InlineData(HintAskPopupText)]
    [InlineData(ClearHintAskPopupText)]
    [InlineData(GodHandAskPopupText)]
    public void TheHintAndSkipQuestionsShowTheirPrice(int index)
    {
        var question = Find(Load("TextData"), "TextData/AskPopup").Elements().ElementAt(index);
        foreach (var language in Languages)
        {
            // Exactly one slot is required, since the price is put in by replacing "%d".
            Assert.Equal(1, CountSlots(question.Attribute(language)!.Value));
        }
    }

    [Fact]
    public void TheTextTableHoldsEveryAskTextOneButtonPairTheTutorialAndTips()
    {
        var document = Load("TextData");
        Assert.Equal(AskPopupTextCount, Find(document, "TextData/AskPopup").Elements().Count());
        Assert.Single(Find(document, "TextData/AskPopupBtn/FirstBtn").Elements());
        Assert.Single(Find(document, "TextData/AskPopupBtn/SecondBtn").Elements());
        Assert.True(Find(document, "TextData/TutorialPopup").Elements().Count() >= TutorialPageCount);
        Assert.NotEmpty(Find(document, "TextData/TipPopup").Elements());
    }

    [Fact]
    public void EveryAchievementTargetsItsCapAndNamesItsReward()
    {
        var document = Load("QuestData");
        for (var n = 1; n <= AchievementCaps.Length; n++)
        {
            // Achievements are numbered from 1 and the caps from 0, so achievement 4 takes
            // AchievementCaps[3] and must have ClearCount "20". The comparison is on text, so
            // "020" would fail.
            var reward = Find(document, $"AchivementsData/Achivement_{n}/Reward");
            Assert.Equal(AchievementCaps[n - 1].ToString(System.Globalization.CultureInfo.InvariantCulture),
                reward.Attribute("ClearCount")?.Value);
            Assert.Contains(reward.Attribute("Type")?.Value, new[] { "Coin", "Stamina" });
            // A missing or non-numeric amount makes TryParse return false, so it fails here like
            // zero or a negative number.
            Assert.True(int.TryParse(reward.Attribute("RewardCount")?.Value, out var amount) && amount > 0,
                $"achievement {n} has no positive reward amount");
            // The result is unused: Find fails the test when the element is absent.
            Find(document, $"AchivementsData/Achivement_{n}/Title");
            Find(document, $"AchivementsData/Achivement_{n}/Text");
        }
        Find(document, "AchivementsData/Achivement_RewardText");
        Find(document, "AchivementsData/Achivement_ClearText");
    }

    [Fact]
    public void HintAndItemTablesHaveAllTwentyStages()
    {
        var hints = Load("HintData");
        var items = Load("ItemData");
        for (var n = 1; n <= 20; n++)
        {
            // Presence is all that is checked, so a stage may have an empty hint list or no
            // combinations.
            Find(hints, $"HintData/Stage_{n}");
            Find(items, $"ItemData/Stage_{n}/CombineData");
            Find(items, $"ItemData/Stage_{n}/DismantleData");
        }
    }

    [Fact]
    public void TheReaderFindsEveryTextOfTheTextAndQuestTablesInEveryLanguage()
    {
        var text = Load("TextData");
        var quest = Load("QuestData");
        var ask = Find(text, "TextData/AskPopup").Elements().ToList();
        var yes = Find(text, "TextData/AskPopupBtn/FirstBtn").Elements().Single();
        var no = Find(text, "TextData/AskPopupBtn/SecondBtn").Elements().Single();
        var pages = Find(text, "TextData/TutorialPopup").Elements().ToList();
        var tips = Find(text, "TextData/TipPopup").Elements().ToList();
        var offline = Find(text, "TextData/MoreGamePopup/Offline");
        // The game has to exist before the reader is fetched, because the tables and the language
        // belong to the current game.
        var game = new TestGame();
        var tables = XmlManager.instance;

        foreach (var language in LanguageNames.All)
        {
            UserData.language = language;
            var name = language.ToString();
            // Reads the attribute named after the current language, without any rewriting.
            string Raw(XElement element) => element.Attribute(name)!.Value;

            // The enum value serves as the element's position below, so both must have the same
            // count.
            Assert.Equal(Enum.GetValues<eTextData>().Length, ask.Count);
            foreach (var index in Enum.GetValues<eTextData>())
            {
                // The expected text passes through XmlManager's own helpers. This proves which
                // rewrites a reader applies, not that the rewrites are right; XmlManagerTests
                // checks those against written-out results.
                Read(XmlManager.LineBreaks(Raw(ask[(int)index])), tables.LoadAskPopupDataByIndex(index), $"{index} in {name}");
            }

            // Button labels are expected raw: a slash in them stays a slash.
            Read(Raw(yes), tables.LoadAskPopupData_FirstBtn_ByIndex(eTextButtonData.eYesNoAskPopup), $"yes in {name}");
            Read(Raw(no), tables.LoadAskPopupData_SecondBtn_ByIndex(eTextButtonData.eYesNoAskPopup), $"no in {name}");
            Assert.Equal(pages.Count, tables.GetTutorialDataCount());
            for (var i = 0; i < pages.Count; i++)
            {
                // Tutorial pages and tips get both rewrites, line breaks first and product names
                // second.
                Read(XmlManager.ProductNames(XmlManager.LineBreaks(Raw(pages[i]))), tables.LoadTutorialDataByIndex(i), $"page {i} in {name}");
            }

            Read(XmlManager.LineBreaks(Raw(offline)), tables.LoadMoreGameOfflineText(), $"the more-games offline text in {name}");
            Assert.Equal(tips.Count, tables.GetTipDataCount());
            for (var i = 0; i < tips.Count; i++)
            {
                Read(XmlManager.ProductNames(XmlManager.LineBreaks(Raw(tips[i]))), tables.LoadTipDataByIndex(i), $"tip {i} in {name}");
            }

            for (var n = 1; n <= AchievementCaps.Length; n++)
            {
                foreach (var part in new[] { "Title", "Text" })
                {
                    var raw = Raw(Find(quest, $"AchivementsData/Achivement_{n}/{part}"));
                    // The reader expects the part with its leading slash, as in "/Title".
                    Read(XmlManager.LineBreaks(raw), tables.LoadQuest_Text_Data(n, "/" + part), $"achievement {n} {part} in {name}");
                }
            }

            foreach (var label in new[] { "Achivement_RewardText", "Achivement_ClearText" })
            {
                Read(Raw(Find(quest, "AchivementsData/" + label)), tables.LoadQuest_RewardText_Data(label), $"{label} in {name}");
            }
        }

        Assert.Empty(game.Errors);
    }

    private static void Read(string expected, string actual, string what)
    {
        // Two empty texts would be equal, so blankness is ruled out before the comparison.
        Assert.False(string.IsNullOrWhiteSpace(actual), $"{what} is empty");
        Assert.True(expected == actual, $"{what} reads \"{actual}\", not \"{expected}\"");
    }

    private static int CountSlots(string text)
    {
        var count = 0;
        // The search resumes two characters on, past the slot just found. For "%d/%d" it finds 0
        // and 3, then starts at 5, the text's length, where IndexOf returns -1 and the loop ends.
        for (var at = text.IndexOf("%d", StringComparison.Ordinal); at >= 0; at = text.IndexOf("%d", at + 2, StringComparison.Ordinal))
        {
            count++;
        }
        return count;
    }
}
