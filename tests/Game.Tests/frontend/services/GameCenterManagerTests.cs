using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class GameCenterManagerTests
{
    private static (TestGame Game, GameCenterManager Link) GameWithLink(IGameService? service = null)
    {
        var game = new TestGame();
        if (service is not null)
        {
            game.Loop.Platform.GameService = service;
        }

        var link = game.Add<GameCenterManager>("GameCenterManager");
        link.LogIn();
        game.Step();
        return (game, link);
    }

    private static GameServiceStandIn StandIn(TestGame game) => (GameServiceStandIn)game.Loop.Platform.GameService;

    /// <summary>
    /// Ten stages to a chapter, counted from zero: index = (chapter - 1) * 10 + stage - 1. Chapter
    /// 2 stage 1 gives 10 and chapter 2 stage 10 gives 19, so the rows cover both ends of each
    /// chapter.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 10, 9)]
    [InlineData(2, 1, 10)]
    [InlineData(2, 10, 19)]
    public void AFirstClearUnlocksTheSelectedStagesAchievement(int chapter, int stage, int index)
    {
        var (game, link) = GameWithLink();
        Common.Shared.m_SelectChapter = chapter;
        Common.Shared.m_SelectStage = stage;

        link.Clear_Achivement_Stage();
        game.Step();

        Assert.Equal(index, link.indexNumberAchievements);
        Assert.Equal($"ClearedChapter{chapter}_{stage}stage", link.allAchievements[index].ToString());
        // The whole collection is compared, so an achievement unlocked besides the right one fails
        // as well.
        Assert.Equal([game.Loop.Platform.Settings.StageAchievementIds[index]], StandIn(game).UnlockedAchievements);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheLeaderboardGetsTheRunningTotal()
    {
        var (game, link) = GameWithLink();
        var leaderboard = game.Loop.Platform.Settings.LeaderboardId;

        link.Set_LeaderBoard_Score(3000);
        game.Step();
        Assert.Equal(3000, StandIn(game).BestScores[leaderboard]);

        // The same 3000 again is added to the stored total, and the service is sent the sum of
        // 6000, not the 3000 just earned.
        link.Set_LeaderBoard_Score(3000);
        game.Step();

        Assert.Equal("6000", game.Prefs.Get("BestScore"));
        Assert.Equal(6000, StandIn(game).BestScores[leaderboard]);
        Assert.Equal([LeaderboardNames.AchievementsScore], link.allLeaderboards);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A stored 57000 grows by 3000 to 60000. With no value or an unreadable one the sum starts
    /// from zero, and the new points are neither lost nor refused.
    /// </summary>
    [Theory]
    [InlineData(null, "3000")]
    [InlineData("not a number", "3000")]
    [InlineData("57000", "60000")]
    public void AnAbsentOrUnreadableTotalCountsAsZero(string? stored, string expected)
    {
        var (game, link) = GameWithLink();
        if (stored is not null)
        {
            game.Prefs.Set("BestScore", stored);
        }

        // The preference is checked without a step, so the total must be written within the call
        // itself.
        link.Set_LeaderBoard_Score(3000);

        Assert.Equal(expected, game.Prefs.Get("BestScore"));
    }

    [Fact]
    public void AFailedSubmissionWritesItsErrorLineAndKeepsTheLocalTotal()
    {
        var service = new RefusingService();
        var (game, link) = GameWithLink(service);
        Common.Shared.m_SelectChapter = 1;
        Common.Shared.m_SelectStage = 4;

        link.Clear_Achivement_Stage();
        link.Set_LeaderBoard_Score(3000);
        game.Step();

        // Each refusal gives one line, a fixed beginning followed by the service's own message, in
        // the order of the two calls.
        Assert.Equal(["Achivement failed to submit: quota used up", "Score failed to submit: quota used up"], game.Errors);
        // The points are kept although the service took none of them, so the next total builds on
        // 3000.
        Assert.Equal("3000", game.Prefs.Get("BestScore"));
        Assert.Equal(1, service.SignIns);
    }

    [Fact]
    public void ASignedOutPlayerKeepsThePointsAndNothingIsSubmittedOrFailed()
    {
        var game = new TestGame();
        // The sign-in has to be set to fail before LogIn, so the link is built by hand here;
        // GameWithLink would have logged in already.
        StandIn(game).SignInSucceeds = false;
        var link = game.Add<GameCenterManager>("GameCenterManager");
        link.LogIn();
        game.Step();
        Common.Shared.m_SelectChapter = 2;
        Common.Shared.m_SelectStage = 3;

        link.Clear_Achivement_Stage();
        link.Set_LeaderBoard_Score(3000);
        game.Step();

        Assert.Empty(StandIn(game).UnlockedAchievements);
        Assert.Empty(StandIn(game).BestScores);
        Assert.Equal("3000", game.Prefs.Get("BestScore"));
        // Being signed out is no failure: nothing is sent, so no error line is written, unlike
        // with a service that refuses.
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ASignedInPlayerIsNotAskedAgain()
    {
        var service = new RefusingService();
        var (game, link) = GameWithLink(service);

        // GameWithLink has logged in once, so this second call must stop before it reaches the
        // service, and the count stays at 1.
        link.LogIn();
        game.Step();

        Assert.Equal(1, service.SignIns);
    }

    [Fact]
    public void TheServiceScreensOpenFromTheLink()
    {
        var (game, link) = GameWithLink();

        link.Show_Achivement();
        Assert.Equal(GameServiceScreen.Achievements, StandIn(game).CurrentScreen);
        link.Show_LeaderBoard();
        Assert.Equal(GameServiceScreen.Leaderboard, StandIn(game).CurrentScreen);
    }

    [Fact]
    public void WithoutALinkTheAccessorAnswersNothingQuietly()
    {
        var game = new TestGame();

        // No link was added to this game, so the accessor has to answer null. The log must stay
        // empty as well, which rules out a warning and not just an error.
        Assert.Null(GameCenterManager.GetInstance());
        Assert.Empty(game.Lines);
    }

    /// <summary>A signed-in service that refuses every submission.</summary>
    private sealed class RefusingService : IGameService
    {
        public bool IsSignedIn { get; private set; }

        /// <summary>
        /// Counts the requests that reach the service, which shows whether the link asked again.
        /// </summary>
        public int SignIns { get; private set; }

        /// <summary>
        /// Answers within the call and marks the player signed in first, so the link sees the new
        /// state when the answer arrives.
        /// </summary>
        public void SignIn(Action<bool>? answer)
        {
            SignIns++;
            IsSignedIn = true;
            answer?.Invoke(true);
        }

        /// <summary>
        /// The message given here is what has to appear at the end of the link's error line.
        /// </summary>
        public void UnlockAchievement(string achievementId, Action<GameServiceResult>? answer) => answer?.Invoke(new(false, "quota used up"));

        public void SubmitScore(string leaderboardId, long score, Action<GameServiceResult>? answer) => answer?.Invoke(new(false, "quota used up"));

        public void ShowAchievements()
        {
        }

        public void ShowLeaderboard()
        {
        }
    }
}
