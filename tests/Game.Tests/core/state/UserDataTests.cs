using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class UserDataTests
{
    [Fact]
    public void APortugueseDeviceStartsInEnglishWithTheDefaultResources()
    {
        var game = new TestGame("pt-BR");

        UserData.LoadData();

        Assert.Equal(Language.English, UserData.language);
        Assert.Equal("English", game.Prefs.Get("Language"));
        Assert.Equal("5", game.Prefs.Get("Hp"));
        Assert.Equal("120", game.Prefs.Get("Coin"));
        Assert.Equal("100", game.Prefs.Get("Stamina"));
        Assert.Equal("0", game.Prefs.Get("Stamina_Time"));
        for (var n = 1; n <= 14; n++)
        {
            Assert.Equal("0", game.Prefs.Get($"Achivement_{n}_ClearCount_Cur"));
        }

        Assert.Equal((5, 120, 100), (UserData.hp, UserData.coin, UserData.stamina));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("zh-Hant-TW", Language.Chinese_Traditional)]
    [InlineData("zh-TW", Language.Chinese_Traditional)]
    [InlineData("zh-Hans", Language.Chinese_Simplified)]
    [InlineData("zh", Language.Chinese_Simplified)]
    [InlineData("ko-KR", Language.Korea)]
    [InlineData("ja-JP", Language.Japanese)]
    [InlineData("ru-RU", Language.Russian)]
    [InlineData("it-IT", Language.Italian)]
    [InlineData("de-AT", Language.German)]
    [InlineData("fr-CA", Language.French)]
    [InlineData("en-GB", Language.English)]
    [InlineData("kok-IN", Language.English)]
    [InlineData("", Language.English)]
    public void TheDeviceLanguageDecidesTheFirstLanguage(string systemLanguage, Language expected)
    {
        var game = new TestGame(systemLanguage);

        UserData.LoadData();

        Assert.Equal(expected, UserData.language);
        Assert.Equal(expected.ToString(), game.Prefs.Get("Language"));
    }

    [Theory]
    [InlineData("EnglishUK", Language.EnglishUK)]
    [InlineData("Chinese_Traditional", Language.Chinese_Traditional)]
    [InlineData("3", Language.Japanese)]
    [InlineData("english", Language.Japanese)]
    [InlineData(" Korea", Language.Japanese)]
    public void OnlyAMemberNameIsAStoredLanguage(string stored, Language expected)
    {
        var game = new TestGame("ja-JP");
        game.Prefs.Set("Language", stored);

        UserData.LoadData();

        Assert.Equal(expected, UserData.language);
        Assert.Equal(expected.ToString(), game.Prefs.Get("Language"));
    }

    [Fact]
    public void StoredResourcesAreLoadedAsTheyWere()
    {
        var game = new TestGame();
        game.Prefs.Set("Hp", "7");
        game.Prefs.Set("Coin", "0");
        game.Prefs.Set("Stamina", "42");
        game.Prefs.Set("Stamina_Time", "638000000000000000");
        game.Prefs.Set("Achivement_3_ClearCount_Cur", "12");
        game.Prefs.Set("Achivement_3_IsGetReward", "True");

        UserData.LoadData();
        UserData.LoadData();

        Assert.Equal((7, 0, 42), (UserData.hp, UserData.coin, UserData.stamina));
        Assert.Equal("638000000000000000", game.Prefs.Get("Stamina_Time"));
        var quests = UserData.QuestDataList;
        Assert.Equal(Enumerable.Range(1, 14), quests.Select(q => q.m_Index));
        Assert.Equal([5, 10, 15, 20, 1, 10, 1, 4, 4, 1, 1, 1, 1, 1], quests.Select(q => q.m_ClearCount_Max));
        Assert.Equal(12, quests[2].m_ClearCount_Cur);
        Assert.True(quests[2].m_IsGetReward);
        Assert.False(quests[3].m_IsGetReward);
    }

    [Theory]
    [InlineData(99, "12345")]
    [InlineData(100, "0")]
    [InlineData(130, "0")]
    public void StaminaAtTheCapEndsThePendingRefill(int stamina, string expectedTime)
    {
        var game = new TestGame();
        UserData.LoadData();
        game.Prefs.Set("Stamina_Time", "12345");

        UserData.stamina = stamina;

        Assert.Equal(expectedTime, game.Prefs.Get("Stamina_Time"));
        Assert.Equal(stamina.ToString(CultureInfo.InvariantCulture), game.Prefs.Get("Stamina"));
    }

    [Fact]
    public void NumbersAreStoredAndReadTheSameUnderAnyCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "~";
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = culture;
            var game = new TestGame();
            UserData.LoadData();

            UserData.coin = -15;
            UserData.LoadData();

            Assert.Equal("-15", game.Prefs.Get("Coin"));
            Assert.Equal(-15, UserData.coin);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void HandlersRunAfterTheChangeInOrderAndAReplacingOneDropsTheOthers()
    {
        var game = new TestGame();
        UserData.LoadData();
        var seen = new List<string>();
        UserData.RegisterHpCountHandler(() => seen.Add($"label {UserData.hp} {game.Prefs.Get("Hp")}"), false);
        UserData.RegisterHpCountHandler(() => seen.Add("second"), false);

        UserData.hp += 2;

        Assert.Equal(["label 7 7", "second"], seen);

        seen.Clear();
        UserData.RegisterCoinCountHandler(() => seen.Add("coin 1"), false);
        UserData.RegisterCoinCountHandler(() => seen.Add("coin 2"), false);
        UserData.RegisterCoinCountHandler(() => seen.Add("coin 3"), true);
        UserData.coin = 50;

        Assert.Equal(["coin 3"], seen);

        seen.Clear();
        UserData.ClearHandler();
        UserData.hp = 5;
        UserData.coin = 10;
        UserData.stamina = 10;
        Assert.Empty(seen);
    }

    [Fact]
    public void TheHandlerOfADestroyedWidgetIsSkipped()
    {
        var game = new TestGame();
        UserData.LoadData();
        var gone = game.Add<CoinLabel>("Old_CoinLabel");
        var kept = game.Add<CoinLabel>("CoinLabel");
        UserData.RegisterCoinCountHandler(gone.Refresh, false);
        UserData.RegisterCoinCountHandler(kept.Refresh, false);

        SceneObject.Destroy(gone.Object);
        game.Step();
        UserData.coin = 80;

        Assert.Equal(0, gone.Shown);
        Assert.Equal(80, kept.Shown);
        Assert.Empty(game.Errors);
    }

    private sealed class CoinLabel : Behaviour
    {
        public int Shown { get; private set; }

        public void Refresh() => Shown = UserData.coin;
    }
}
