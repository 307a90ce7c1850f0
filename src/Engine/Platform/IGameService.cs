namespace RoomEscape.Engine;

/// <summary>The answer of the game service to a submission: whether it was accepted, and the service's message when not.</summary>
public readonly record struct GameServiceResult(bool Succeeded, string Message);

/// <summary>
/// The platform's game service: sign-in, achievements and leaderboards, addressed by the platform's own identifiers.
/// Answers arrive on the game's thread at the start of a later frame.
/// </summary>
public interface IGameService
{
    bool IsSignedIn { get; }

    /// <summary>Signs the player in; the answer tells whether a player is signed in afterwards.</summary>
    void SignIn(Action<bool>? answer);

    void UnlockAchievement(string achievementId, Action<GameServiceResult>? answer);

    void SubmitScore(string leaderboardId, long score, Action<GameServiceResult>? answer);

    /// <summary>Opens the platform's screen listing the achievements.</summary>
    void ShowAchievements();

    /// <summary>Opens the platform's screen of the leaderboards.</summary>
    void ShowLeaderboard();
}
