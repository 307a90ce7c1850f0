/*
 * Pins how Common turns preference keys into stage entries, counts achievements up to their caps,
 * and keeps separate state for each game. A test builds a TestGame first, because Common.Shared
 * answers for the game that is current. Keys are set before Load_StageDataList or an
 * Add_Achivement method runs, and the outcome is read from m_StageDataList or back from the store.
 */
using System.Globalization;

namespace RoomEscape.Game.Tests;

public sealed class CommonTests
{
    [Fact]
    public void TheFirstRunWritesTheStageDefaultsAndNothingElse()
    {
        var game = new TestGame();

        Common.Shared.Load_StageDataList();

        // The list is flat with ten entries per chapter, so chapter 2 stage 1 sits at index (2 -
        // 1) * 10 + 1 - 1 = 10.
        var entries = Common.Shared.m_StageDataList;
        Assert.Equal(20, entries.Count);
        for (var chapter = 1; chapter <= 2; chapter++)
        {
            Assert.Equal("1", game.Prefs.Get($"Chapter_{chapter}_LastPlayIndex"));
            for (var stage = 1; stage <= 10; stage++)
            {
                Assert.Equal(stage == 1 ? "True" : null, game.Prefs.Get($"Chapter_{chapter}_UnlockStage_{stage}"));
                var box = chapter == 1 ? stage is 5 or 6 or 9 or 10 : stage is 7 or 8 or 9 or 10;
                Assert.Equal(box ? "True" : "False", game.Prefs.Get($"Chapter_{chapter}_Stage_{stage}_IsGetBox"));
                // HasKey is asked rather than a value compared, because these two keys count by
                // being present; even a stored "False" would mark the stage.
                Assert.False(game.Prefs.HasKey($"Chapter_{chapter}_StageClearAni_{stage}"));
                Assert.False(game.Prefs.HasKey($"Chapter_{chapter}_Stage_{stage}_GetSecretItem"));

                // The entries of the first run carry the state from before the defaults were written.
                var entry = entries[((chapter - 1) * 10) + stage - 1];
                Assert.False(entry.m_IsOpen);
                Assert.False(entry.m_IsBox);
                Assert.Equal(chapter == 1 ? stage is 1 or 3 or 5 or 9 : stage is 1 or 3 or 6 or 9, entry.m_IsSecret);
                Assert.Equal(stage <= 5 ? 10 : 15, entry.m_Stamina);
            }
        }
    }

    /// <summary>
    /// The entry number is the flat index: chapter 2 stage 6 gives 10 + 6 - 1 = 15. The rows also
    /// fix two ways of reading: the clear and secret keys are true for "False" or "anything", while
    /// the unlock key is false for "False" and true for "yes".
    /// </summary>
    [Theory]
    [InlineData("Chapter_1_UnlockStage_4", "False", 3, "open", false)]
    [InlineData("Chapter_1_UnlockStage_4", "True", 3, "open", true)]
    [InlineData("Chapter_1_UnlockStage_4", "yes", 3, "open", true)]
    [InlineData("Chapter_2_Stage_6_GetSecretItem", "anything", 15, "secret taken", true)]
    [InlineData("Chapter_1_StageClearAni_10", "False", 9, "cleared", true)]
    [InlineData("Chapter_2_StageClearAni_1", "True", 10, "cleared", true)]
    [InlineData("Chapter_1_Stage_2_IsGetBox", "True", 1, "box", true)]
    [InlineData("Chapter_2_Stage_7_IsGetBox", "False", 16, "box", false)]
    public void AnEntryReadsItsStageKeys(string key, string value, int entry, string field, bool expected)
    {
        var game = new TestGame();
        game.Prefs.Set(key, value);

        Common.Shared.Load_StageDataList();

        var data = Common.Shared.m_StageDataList[entry];
        var actual = field switch
        {
            "open" => data.m_IsOpen,
            "secret taken" => data.m_IsGetSecret,
            "cleared" => data.m_IsClear,
            _ => data.m_IsBox,
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void EveryAchievementCounterStopsAtItsCap()
    {
        // UserDataTests expects the same numbers, in the same order, as m_ClearCount_Max, so a
        // changed cap has to be changed in both tests.
        int[] caps = [5, 10, 15, 20, 1, 10, 1, 4, 4, 1, 1, 1, 1, 1];
        var game = new TestGame();
        for (var n = 1; n <= 14; n++)
        {
            // The methods are found by name, so renaming one still compiles and shows up only when
            // this test runs.
            var add = typeof(Common).GetMethod($"Add_Achivement_{n}")!;
            // Five calls go past the cap: with a cap of 1, six calls must store 1 each time.
            for (var i = 0; i < caps[n - 1] + 5; i++)
            {
                add.Invoke(Common.Shared, null);
                var expected = Math.Min(i + 1, caps[n - 1]).ToString(CultureInfo.InvariantCulture);
                Assert.Equal(expected, game.Prefs.Get($"Achivement_{n}_ClearCount_Cur"));
            }
        }
    }

    [Theory]
    [InlineData(null, "1")]
    [InlineData("", "1")]
    [InlineData("not a number", "1")]
    [InlineData("3", "4")]
    public void AnAbsentOrUnreadableCounterCountsFromZero(string? stored, string expected)
    {
        var game = new TestGame();
        // The null row leaves the key out of the store altogether, which sets it apart from the
        // row that stores an empty string.
        if (stored is not null)
        {
            game.Prefs.Set("Achivement_4_ClearCount_Cur", stored);
        }

        Common.Shared.Add_Achivement_4();

        Assert.Equal(expected, game.Prefs.Get("Achivement_4_ClearCount_Cur"));
    }

    [Fact]
    public void EachGameHasItsOwnSharedState()
    {
        var first = new TestGame();
        var firstState = Common.Shared;
        firstState.m_SelectStage = 7;

        // Constructing a game makes it the current one, so the instance itself is not needed.
        _ = new TestGame();

        Assert.NotSame(firstState, Common.Shared);
        Assert.Equal(0, Common.Shared.m_SelectStage);
        first.Loop.MakeCurrent();
        Assert.Same(firstState, Common.Shared);
    }
}
