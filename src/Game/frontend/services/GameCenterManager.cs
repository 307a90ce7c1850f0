using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The link to the platform's game service, kept across scenes: signs the player in, unlocks a stage's achievement on
/// its first clear, adds points to the one leaderboard and opens the service's two screens. The platform's own
/// identifiers of the achievements and the leaderboard come from the platform settings.
/// </summary>
public sealed class GameCenterManager : Behaviour
{
    private const string BestScoreKey = "BestScore";

    public Common? m_Common;
    public DataManager? m_DataManager;

    /// <summary>Every achievement in value order.</summary>
    public readonly List<AchievementNames> allAchievements = new(PlatformSettings.StageAchievementCount);

    /// <summary>Every leaderboard in value order.</summary>
    public readonly List<LeaderboardNames> allLeaderboards = new(1);

    public int indexNumberAchievements;

    /// <summary>The leaderboard submitted to; always the first.</summary>
    public int indexNumberLeaderboards;

    /// <summary>The link, else the one in the loaded scenes; null, without a log line, when there is none.</summary>
    public static GameCenterManager? GetInstance()
    {
        var loop = CurrentGame.Loop;
        return SurvivingInstance<GameCenterManager>.Of(loop).InstanceOrFound(loop);
    }

    /// <summary>Starts the sign-in unless a player is signed in already.</summary>
    public void LogIn()
    {
        var service = Loop.Platform.GameService;
        if (!service.IsSignedIn)
        {
            service.SignIn(LoginResult);
        }
    }

    /// <summary>The sign-in's answer; play goes on either way.</summary>
    public void LoginResult(bool _isSignedIn) =>
        Log.Info(_isSignedIn ? "Game service: a player is signed in." : "Game service: no player signed in.");

    /// <summary>Unlocks the achievement of the selected chapter and stage.</summary>
    public void Clear_Achivement_Stage()
    {
        var common = m_Common ?? Common.Shared;
        var chapter = common.m_SelectChapter;
        var stage = common.m_SelectStage;
        if (chapter is < 1 or > 2 || stage is < 1 or > Common.StagesPerChapter)
        {
            Log.Error($"No stage achievement for chapter {chapter}, stage {stage}; nothing was submitted.");
            return;
        }

        indexNumberAchievements = Common.EntryIndex(chapter, stage);
        var achievement = allAchievements[indexNumberAchievements];
        if (IsSignedOut($"achievement {achievement}"))
        {
            return;
        }

        Loop.Platform.GameService.UnlockAchievement(Loop.Platform.Settings.StageAchievementIds[(int)achievement], AchievementSUbmitted);
    }

    /// <summary>Adds the points to the running total under "BestScore" and submits the total.</summary>
    public void Set_LeaderBoard_Score(long _bestScore)
    {
        if (_bestScore < 0)
        {
            Log.Warning($"A leaderboard score of {_bestScore} was refused; scores only add points.");
            return;
        }

        var store = Store;
        var stored = Math.Max(0, StoredValues.ReadLong(store?.Load_Data(BestScoreKey)) ?? 0);
        var total = stored > long.MaxValue - _bestScore ? long.MaxValue : stored + _bestScore;
        store?.Save_Data(BestScoreKey, StoredValues.Number(total));

        if (IsSignedOut($"{allLeaderboards[indexNumberLeaderboards]} total of {total}"))
        {
            return;
        }

        // The settings hold the platform id of the game's one leaderboard.
        Loop.Platform.GameService.SubmitScore(Loop.Platform.Settings.LeaderboardId, total, ScoreSubmitted);
    }

    public void Show_Achivement() => Loop.Platform.GameService.ShowAchievements();

    public void Show_LeaderBoard() => Loop.Platform.GameService.ShowLeaderboard();

    public void AchievementSUbmitted(GameServiceResult result)
    {
        if (!result.Succeeded)
        {
            Log.Error("Achivement failed to submit: " + result.Message);
        }
    }

    public void ScoreSubmitted(GameServiceResult result)
    {
        if (!result.Succeeded)
        {
            Log.Error("Score failed to submit: " + result.Message);
        }
    }

    protected override void Awake()
    {
        if (!SurvivingInstance<GameCenterManager>.Of(Loop).Claim(this))
        {
            return;
        }

        m_Common = Common.Shared;
        m_DataManager = DataManager.Shard;
        allAchievements.AddRange(Enum.GetValues<AchievementNames>());
        allLeaderboards.AddRange(Enum.GetValues<LeaderboardNames>());
    }

    protected override void OnDestroy()
    {
        m_Common = null;
        m_DataManager = null;
        SurvivingInstance<GameCenterManager>.Of(Loop).Release(this);
    }

    private DataManager? Store => m_DataManager is { IsDestroyed: false } live ? live : m_DataManager = DataManager.Shard;

    /// <summary>
    /// A player who declined the sign-in is an ordinary situation, not a failure: the submission is left out with an
    /// info line (the service would refuse it), and the local total keeps the points.
    /// </summary>
    private bool IsSignedOut(string what)
    {
        if (Loop.Platform.GameService.IsSignedIn)
        {
            return false;
        }

        Log.Info($"Game service: no player is signed in; the {what} was not submitted.");
        return true;
    }
}
