/*
 * Pins how UserData loads, repairs, changes and announces the player's language, hit points,
 * coins, stamina and achievements. Most tests put text into the preference store, call LoadData,
 * and then compare the static properties with what the store now holds, since repaired values are
 * written back. Later tests use the property setters, which store the new value before they run
 * the registered handlers. UserData is static, so a TestGame is created before it is touched to
 * give it a store.
 */
using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class UserDataTests
{
    [Fact]
    public void APortugueseDeviceStartsInEnglishWithTheDefaultResources()
    {
        // Portuguese is not among the game's languages, so this also covers the fallback to
        // English.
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
        // Filling in missing keys is the normal first run, so no error may be logged.
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Chinese is decided by script or region: Hant or TW gives Traditional, and a bare zh gives
    /// Simplified. The kok-IN row begins with the letters ko but must not become Korea, so the
    /// whole language part has to match, not a prefix.
    /// </summary>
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

    /// <summary>
    /// The device is Japanese so that a rejected value shows up as Japanese instead of looking like
    /// an English default. The last three rows are text a lenient enum parse could accept: a
    /// number, a different letter case, and a leading space.
    /// </summary>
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
        // This number is far larger than an int can hold, so it must come through the load without
        // being narrowed.
        game.Prefs.Set("Stamina_Time", "638000000000000000");
        game.Prefs.Set("Achivement_3_ClearCount_Cur", "12");
        game.Prefs.Set("Achivement_3_IsGetReward", "True");

        UserData.LoadData();
        // Loading twice must change nothing; the quest list below would hold more than fourteen
        // entries if the second load appended to the first.
        UserData.LoadData();

        Assert.Equal((7, 0, 42), (UserData.hp, UserData.coin, UserData.stamina));
        Assert.Equal("638000000000000000", game.Prefs.Get("Stamina_Time"));
        var quests = UserData.QuestDataList;
        Assert.Equal(Enumerable.Range(1, 14), quests.Select(q => q.m_Index));
        Assert.Equal([5, 10, 15, 20, 1, 10, 1, 4, 4, 1, 1, 1, 1, 1], quests.Select(q => q.m_ClearCount_Max));
        // The list starts at achievement 1, so index 2 is achievement 3, whose keys were set
        // above.
        Assert.Equal(12, quests[2].m_ClearCount_Cur);
        Assert.True(quests[2].m_IsGetReward);
        Assert.False(quests[3].m_IsGetReward);
    }

    /// <summary>
    /// Number text is read strictly: surrounding spaces, exponents and decimals make it unreadable,
    /// so " 345 " becomes 120 and not 345. An empty string counts as unreadable too and is warned
    /// about.
    /// </summary>
    [Theory]
    [InlineData("Coin", "abc", "120")]
    [InlineData("Coin", "1e99", "120")]
    [InlineData("Coin", " 345 ", "120")]
    [InlineData("Coin", "", "120")]
    [InlineData("Hp", "five", "5")]
    [InlineData("Stamina", "12.5", "100")]
    [InlineData("Language", "Klingon", "English")]
    [InlineData("Achivement_2_ClearCount_Cur", "many", "0")]
    public void AValueThatCannotBeReadIsReplacedByItsDefaultWithAWarningNamingIt(string key, string stored, string replacement)
    {
        var game = new TestGame("en-US");
        game.Prefs.Set(key, stored);

        UserData.LoadData();

        Assert.Equal(replacement, game.Prefs.Get(key));
        // The other keys are missing in this store and get their defaults silently, so the only
        // warning is the one for the bad value. It has to name the key, the rejected text and the
        // replacement.
        var warning = Assert.Single(game.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains($"\"{key}\"", warning.Message, StringComparison.Ordinal);
        Assert.Contains($"\"{stored}\"", warning.Message, StringComparison.Ordinal);
        Assert.Contains(replacement, warning.Message, StringComparison.Ordinal);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Whole numbers too large for an int are clamped, not treated as unreadable: 99999999999 coins
    /// become 2147483647, not the default 120. Hit points have the default 5 as their lower limit,
    /// which is why 0 and -3 both become 5, while coins, stamina and counters go down to 0.
    /// </summary>
    [Theory]
    [InlineData("Hp", "100000", "13815")]
    [InlineData("Hp", "0", "5")]
    [InlineData("Hp", "-3", "5")]
    [InlineData("Hp", "99999999999999999999999", "13815")]
    [InlineData("Coin", "-40", "0")]
    [InlineData("Coin", "99999999999", "2147483647")]
    [InlineData("Stamina", "-7", "0")]
    [InlineData("Achivement_1_ClearCount_Cur", "-2", "0")]
    public void AValueOutsideWhatPlayCanReachIsBroughtIntoRangeWithAWarning(string key, string stored, string kept)
    {
        var game = new TestGame();
        game.Prefs.Set(key, stored);

        UserData.LoadData();

        Assert.Equal(kept, game.Prefs.Get(key));
        var warning = Assert.Single(game.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains($"\"{key}\"", warning.Message, StringComparison.Ordinal);
        Assert.Contains(kept, warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheHighestHitPointsAreWhatTheShopSellsForTheLargestCoinBalance()
    {
        // The sum is a long, so a total beyond the int range would be seen by the assertions
        // instead of wrapping.
        long spent = 0;
        // Adds up the price of each raise from the default to the highest value, the way a player
        // would buy them.
        for (var hp = UserData.DefaultHp; hp < UserData.HighestHp; hp += Shop_Controller.HpRaise)
        {
            spent += Shop_Controller.HpPrice(hp);
        }

        Assert.InRange(spent, 0, int.MaxValue);
        // One more raise would cost more than the largest coin balance, so HighestHp is the exact
        // limit. Changing the shop's prices, the raise or the default means recalculating it.
        Assert.True(spent + Shop_Controller.HpPrice(UserData.HighestHp) > int.MaxValue);
    }

    /// <summary>
    /// In the first row 2147483640 + 30 is 2147483670, which is 23 above the int maximum and would
    /// turn negative if it wrapped.
    /// </summary>
    [Theory]
    [InlineData(2147483640, 30, 2147483647)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(120, 30, 150)]
    public void AdditionsToCoinsAndStaminaStopAtTheLargestValueInsteadOfWrapping(int before, int added, int after)
    {
        var game = new TestGame();
        UserData.LoadData();
        UserData.coin = before;
        UserData.stamina = before;

        UserData.Add_Coin(added);
        UserData.Add_Stamina(added);

        Assert.Equal((after, after), (UserData.coin, UserData.stamina));
        Assert.Equal(after.ToString(CultureInfo.InvariantCulture), game.Prefs.Get("Coin"));
        Assert.Equal(after.ToString(CultureInfo.InvariantCulture), game.Prefs.Get("Stamina"));
    }

    [Fact]
    public void AnUnreadableRefillMomentAtFullStaminaIsReplacedWithAWarning()
    {
        var game = new TestGame();
        // With stamina at its cap no refill is pending, yet the unreadable moment must still be
        // replaced and reported.
        game.Prefs.Set("Stamina", "100");
        game.Prefs.Set("Stamina_Time", "tomorrow");

        UserData.LoadData();

        Assert.Equal("0", game.Prefs.Get("Stamina_Time"));
        Assert.Contains(game.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"tomorrow\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AHandWrittenStoreFileWithOneNumberValueKeepsEveryOtherEntry()
    {
        var folder = Path.Combine(Path.GetTempPath(), "RoomEscape.Tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Coin is the one value written as a bare number instead of a string. It is dropped,
            // so the coins fall back to 120 and not 500, while the other entries are kept.
            File.WriteAllText(Path.Combine(folder, FilePreferenceStore.FileName),
                "{ \"format\": \"roomescape-preferences\", \"version\": 1, \"values\": { \"Coin\": 500, \"Hp\": \"9\", " +
                "\"Stamina\": \"60\", \"Language\": \"German\", \"Chapter_1_UnlockStage_2\": \"True\" } }");
            var game = new TestGame();
            game.Loop.Platform.UseDataFolder(folder);

            UserData.LoadData();
            Common.Shared.Load_StageDataList();

            Assert.Equal((9, 120, 60, Language.German), (UserData.hp, UserData.coin, UserData.stamina, UserData.language));
            Assert.True(Common.Shared.m_StageDataList[1].m_IsOpen);
            Assert.Empty(game.Errors);
            Assert.Contains(game.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'Coin'", StringComparison.Ordinal));
            // The file as the player wrote it is preserved under the .corrupt name, so the dropped
            // value can still be found.
            Assert.Contains("\"Coin\": 500", File.ReadAllText(Path.Combine(folder, FilePreferenceStore.FileName + ".corrupt")), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(99, "12345")]
    [InlineData(100, "0")]
    [InlineData(130, "0")]
    public void StaminaAtTheCapEndsThePendingRefill(int stamina, string expectedTime)
    {
        var game = new TestGame();
        UserData.LoadData();
        // Set after LoadData, which leaves "0" here on a fresh store, so finding 12345 later
        // proves that a stamina of 99 left the pending refill alone.
        game.Prefs.Set("Stamina_Time", "12345");

        UserData.stamina = stamina;

        Assert.Equal(expectedTime, game.Prefs.Get("Stamina_Time"));
        Assert.Equal(stamina.ToString(CultureInfo.InvariantCulture), game.Prefs.Get("Stamina"));
    }

    [Fact]
    public void NumbersAreStoredAndReadTheSameUnderAnyCulture()
    {
        // The invariant culture is read-only, so a clone is changed. With "~" as its negative
        // sign, culture-dependent formatting would store "~15" and fail the comparison.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "~";
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = culture;
            var game = new TestGame();
            UserData.LoadData();

            UserData.coin = -15;
            Assert.Equal("-15", game.Prefs.Get("Coin"));

            // Read back as minus fifteen, so brought to 0 rather than replaced by the default as unreadable text.
            UserData.LoadData();
            Assert.Equal(0, UserData.coin);
        }
        finally
        {
            // The culture is restored even after a failed assertion, because later tests on the
            // same thread would inherit it.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void HandlersRunAfterTheChangeInOrderAndAReplacingOneDropsTheOthers()
    {
        var game = new TestGame();
        UserData.LoadData();
        var seen = new List<string>();
        // The second argument tells whether the handler replaces those already registered: false
        // appends, true drops them. This handler records both the property and the stored text,
        // which shows that 5 + 2 = 7 is in both places before it runs.
        UserData.RegisterHpCountHandler(() => seen.Add($"label {UserData.hp} {game.Prefs.Get("Hp")}"), false);
        UserData.RegisterHpCountHandler(() => seen.Add("second"), false);

        UserData.hp += 2;

        Assert.Equal(["label 7 7", "second"], seen);

        seen.Clear();
        UserData.RegisterCoinCountHandler(() => seen.Add("coin 1"), false);
        UserData.RegisterCoinCountHandler(() => seen.Add("coin 2"), false);
        // Registered last with true, this one removes the two coin handlers before it, leaving a
        // single call.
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
        // Passing the method itself makes the label the delegate's target, which ties the handler
        // to the component that is destroyed below.
        UserData.RegisterCoinCountHandler(gone.Refresh, false);
        UserData.RegisterCoinCountHandler(kept.Refresh, false);

        SceneObject.Destroy(gone.Object);
        game.Step();
        UserData.coin = 80;

        Assert.Equal(0, gone.Shown);
        // The destroyed label comes first in the order, so this also shows that skipping it does
        // not stop the handlers after it.
        Assert.Equal(80, kept.Shown);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Shown stays 0 until Refresh runs, so 0 after a coin change means the handler was not called.
    /// </summary>
    private sealed class CoinLabel : Behaviour
    {
        public int Shown { get; private set; }

        public void Refresh() => Shown = UserData.coin;
    }
}
