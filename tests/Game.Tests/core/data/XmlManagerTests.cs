/*
 * Checks XmlManager's readers against small fixture tables instead of the shipped ones.
 * GameWithTables registers four XML texts in a new game before the manager is first used, and the
 * tests then read through XmlManager.instance. Between them they fix which readers turn slashes
 * into line breaks or rewrite product names, how a language is chosen, what the counters count and
 * how a missing entry is reported.
 */
namespace RoomEscape.Game.Tests;

public sealed class XmlManagerTests
{
    /// <summary>
    /// Contains one slash and both spellings that get rewritten, so a single text shows whether a
    /// reader applies line breaks, product names or both.
    /// </summary>
    private const string Tutorial = "Tap/KH3 and Keyhollow";
    private const string Expected = "Tap\nK&H3 and Key&Hollow";

    /// <summary>
    /// Writes the same words into all ten language attributes. EnglishUK differs only when a second
    /// text is given, which lets a test tell its attribute from the English one.
    /// </summary>
    private static string Texts(string english, string? englishUk = null) =>
        string.Join(' ', Languages.Select(l => $"{l}=\"{(l == "EnglishUK" ? englishUk ?? english : english)}\""));

    private static readonly string[] Languages =
    [
        "Korea", "English", "EnglishUK", "Chinese_Simplified", "Chinese_Traditional",
        "Japanese", "Russian", "Italian", "German", "French",
    ];

    /// <summary>A game whose four tables are small fixtures, in the given display language.</summary>
    private static TestGame GameWithTables(Language language = Language.English)
    {
        var game = new TestGame();
        // Registering must come before the first use of XmlManager.instance, as later changes are
        // not picked up. The AskPopup children are found by position: First is index 0 and Second
        // is index 1.
        game.Loop.Resources.RegisterText("TextData", $"""
            <TextData>
              <AskPopup><First {Texts("Zero/one")} /><Second {Texts("One/two KH3 Keyhollow")} /></AskPopup>
              <AskPopupBtn><FirstBtn><Yes {Texts("Y/es")} /></FirstBtn><SecondBtn><No {Texts("N/o")} /></SecondBtn></AskPopupBtn>
              <TutorialPopup><Page {Texts(Tutorial)} /><Page {Texts("Two")} /></TutorialPopup>
              <TipPopup><Tip {Texts(Tutorial, "Colour/KH3")} /></TipPopup>
            </TextData>
            """);
        // Achievement 2 is the sole one here, so a read of another number counts as missing.
        game.Loop.Resources.RegisterText("QuestData", $"""
            <AchivementsData>
              <Achivement_2><Reward ClearCount="10" Type="Stamina" RewardCount="20" /><Title {Texts("Title/line")} /><Text {Texts("Text/line")} /></Achivement_2>
              <Achivement_RewardText {Texts("Col/lect")} />
              <Achivement_ClearText {Texts("Col/lected")} />
            </AchivementsData>
            """);
        // Stage 7 has three hints, the middle one secret. Stage 8 exists without hints, which
        // gives a count of zero.
        game.Loop.Resources.RegisterText("HintData", $"""
            <HintData>
              <Stage_7><Hint IsSecret="False" {Texts("Look/up")} /><Hint IsSecret="True" {Texts("Secret/hint")} /><Hint IsSecret="False" {Texts("Last")} /></Stage_7>
              <Stage_8 />
            </HintData>
            """);
        game.Loop.Resources.RegisterText("ItemData", """
            <ItemData><Stage_7>
              <CombineData><Combine Name="s7_rod" NeedItem="s7_stick,s7_hook" /></CombineData>
              <DismantleData><Dismantle Name="s7_box" ResultItem="s7_key,s7_note" /><Dismantle Name="s7_bag" ResultItem="s7_coin" /></DismantleData>
            </Stage_7></ItemData>
            """);
        // The language goes in after the game is created, because creation makes that game the
        // current one.
        UserData.language = language;
        return game;
    }

    /// <summary>
    /// Each row holds a label, a read and the exact result. The read is a delegate, so it runs
    /// after the test has built its game. Slashes stay in buttons, reward labels and item data;
    /// product names change just in tutorials and tips. The hint reader takes an attribute name, so
    /// the same call returns a language's text or the IsSecret mark.
    /// </summary>
    public static TheoryData<string, Func<XmlManager, string>, string> Readers => new()
    {
        { "ask popup", x => x.LoadAskPopupDataByIndex(eTextData.eHintAskPopupTitle), "Zero\none" },
        { "ask popup keeps product names", x => x.LoadAskPopupDataByIndex(eTextData.eHintAskPopupText), "One\ntwo KH3 Keyhollow" },
        { "yes button", x => x.LoadAskPopupData_FirstBtn_ByIndex(eTextButtonData.eYesNoAskPopup), "Y/es" },
        { "no button", x => x.LoadAskPopupData_SecondBtn_ByIndex(eTextButtonData.eYesNoAskPopup), "N/o" },
        { "tutorial", x => x.LoadTutorialDataByIndex(0), Expected },
        { "tip", x => x.LoadTipDataByIndex(0), Expected },
        { "achievement title", x => x.LoadQuest_Text_Data(2, "/Title"), "Title\nline" },
        { "achievement text", x => x.LoadQuest_Text_Data(2, "/Text"), "Text\nline" },
        { "reward label", x => x.LoadQuest_RewardText_Data("Achivement_RewardText"), "Col/lect" },
        { "clear label", x => x.LoadQuest_RewardText_Data("Achivement_ClearText"), "Col/lected" },
        { "reward type", x => x.LoadQuest_Reward_Data(2, "Type"), "Stamina" },
        { "reward target", x => x.LoadQuest_Reward_Data(2, "ClearCount"), "10" },
        { "hint", x => x.Load_HintData_ByIndex(7, 0, "English"), "Look\nup" },
        { "hint in a named language", x => x.Load_HintData_ByIndex(7, 1, "Korea"), "Secret\nhint" },
        { "secret mark", x => x.Load_HintData_ByIndex(7, 1, "IsSecret"), "True" },
        { "combination", x => x.LoadItemDataByIndex("Stage_7/CombineData", 0, "NeedItem"), "s7_stick,s7_hook" },
        { "dismantling", x => x.LoadItemDataByIndex("Stage_7/DismantleData", 1, "ResultItem"), "s7_coin" },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void EachReaderRewritesOnlyWhereItsTableSays(string reader, Func<XmlManager, string> read, string expected)
    {
        var game = GameWithTables();

        // The label is passed as the message, so a failure names the reader concerned.
        Assert.True(expected == read(XmlManager.instance), reader);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void EnglishUKReadsItsOwnAttribute()
    {
        _ = GameWithTables(Language.EnglishUK);

        Assert.Equal("Colour\nK&H3", XmlManager.instance.LoadTipDataByIndex(0));

        // Changing the language needs no reload: the attribute is picked at each read.
        UserData.language = Language.English;
        Assert.Equal(Expected, XmlManager.instance.LoadTipDataByIndex(0));
    }

    [Fact]
    public void CountersCountTheChildren()
    {
        _ = GameWithTables();
        var tables = XmlManager.instance;

        // Secret hints count like the others.
        Assert.Equal(3, tables.Get_HintDataCount(7));
        Assert.Equal(0, tables.Get_HintDataCount(8));
        Assert.Equal(2, tables.GetTutorialDataCount());
        Assert.Equal(1, tables.GetTipDataCount());
        Assert.Equal(1, tables.GetItemDataCount("Stage_7/CombineData"));
        Assert.Equal(2, tables.GetItemDataCount("Stage_7/DismantleData"));
    }

    [Fact]
    public void AMissingTextIsAContentErrorAndReadsEmpty()
    {
        var game = GameWithTables();
        var tables = XmlManager.instance;

        // Four kinds of gap follow: a position beyond the two ask texts, a hint index equal to the
        // count of three, an unknown attribute and an absent achievement.
        Assert.Equal(string.Empty, tables.LoadAskPopupDataByIndex(eTextData.eGameOver_Stemina));
        Assert.Equal(string.Empty, tables.Load_HintData_ByIndex(7, 3, "English"));
        Assert.Equal(string.Empty, tables.LoadQuest_Reward_Data(2, "Missing"));
        Assert.Equal(string.Empty, tables.LoadQuest_Text_Data(9, "/Title"));
        // One error per failed read, so nothing is reported twice or swallowed.
        Assert.Equal(4, game.Errors.Count());
    }

    [Fact]
    public void TheTablesAreLoadedOncePerGame()
    {
        var game = GameWithTables();
        var tables = XmlManager.instance;
        // Replaces the source after the manager has been fetched. If the tables were read again,
        // the text below would come back empty.
        game.Loop.Resources.RegisterText("TextData", "<TextData />");

        Assert.Same(tables, XmlManager.instance);
        Assert.Equal("Zero\none", XmlManager.instance.LoadAskPopupDataByIndex(eTextData.eHintAskPopupTitle));
    }
}
