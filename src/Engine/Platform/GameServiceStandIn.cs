using System.Text.Json;

namespace RoomEscape.Engine;

/// <summary>The game-service screen the stand-in is showing, for the host to draw.</summary>
public enum GameServiceScreen
{
    None,
    Achievements,
    Leaderboard,
}

/// <summary>
/// The game service kept on the device. Sign-in succeeds unless <see cref="SignInSucceeds"/> is cleared; without a
/// signed-in player every submission fails, as on the platform. A leaderboard keeps the player's best score.
/// <para>
/// With a data folder the state is kept in <see cref="FileName"/> there, written atomically on every change:
/// <c>{ "format": "roomescape-game-service", "version": 1, "signedIn": true, "achievements": ["id", …],
/// "leaderboards": { "id": 6000, … } }</c>. An unreadable file is kept aside with an error line and the service
/// starts signed out and empty. Without a data folder the state lasts for the run.
/// </para>
/// </summary>
public sealed class GameServiceStandIn : IGameService
{
    public const string FileName = "game-service.json";

    /// <summary>The longest identifier the service accepts; the platform's own are far shorter.</summary>
    public const int MaxIdLength = 256;

    private const string Format = "roomescape-game-service";
    private const int Version = 1;
    private const int MaxFileBytes = 1 << 20;
    private const string What = "game service";

    private readonly GameLoop _loop;
    private readonly Action _closeScreen;
    private readonly SortedSet<string> _achievements = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, long> _bestScores = new(StringComparer.Ordinal);

    public GameServiceStandIn(GameLoop loop, string? dataFolder)
    {
        ArgumentNullException.ThrowIfNull(loop);
        _loop = loop;
        _closeScreen = () => CurrentScreen = GameServiceScreen.None;
        if (dataFolder is null)
        {
            return;
        }

        FilePath = Path.Combine(dataFolder, FileName);
        if (!DataFile.TryLoad(FilePath, Format, Version, MaxFileBytes, loop.Log, What, ReadState))
        {
            IsSignedIn = false;
            _achievements.Clear();
            _bestScores.Clear();
        }
    }

    /// <summary>Where the state is kept; null when it lasts for the run only.</summary>
    public string? FilePath { get; }

    public bool SignInSucceeds { get; set; } = true;

    public bool IsSignedIn { get; private set; }

    public GameServiceScreen CurrentScreen { get; private set; }

    public IReadOnlyCollection<string> UnlockedAchievements => _achievements;

    public IReadOnlyDictionary<string, long> BestScores => _bestScores;

    public void SignIn(Action<bool>? answer)
    {
        _loop.Post(() =>
        {
            if (!IsSignedIn && SignInSucceeds)
            {
                IsSignedIn = true;
                Save();
            }

            answer?.Invoke(IsSignedIn);
        });
    }

    public void UnlockAchievement(string achievementId, Action<GameServiceResult>? answer)
    {
        ArgumentNullException.ThrowIfNull(achievementId);
        _loop.Post(() =>
        {
            var refusal = Refusal(achievementId, "achievement");
            if (refusal is null && _achievements.Add(achievementId))
            {
                Save();
            }

            answer?.Invoke(Result(refusal));
        });
    }

    public void SubmitScore(string leaderboardId, long score, Action<GameServiceResult>? answer)
    {
        ArgumentNullException.ThrowIfNull(leaderboardId);
        _loop.Post(() =>
        {
            var refusal = Refusal(leaderboardId, "leaderboard") ?? (score < 0 ? "a score cannot be negative" : null);
            if (refusal is null && (!_bestScores.TryGetValue(leaderboardId, out var best) || score > best))
            {
                _bestScores[leaderboardId] = score;
                Save();
            }

            answer?.Invoke(Result(refusal));
        });
    }

    public void ShowAchievements() => CurrentScreen = GameServiceScreen.Achievements;

    public void ShowLeaderboard() => CurrentScreen = GameServiceScreen.Leaderboard;

    /// <summary>The player leaves the achievements or leaderboard screen. Any thread; it takes effect at the start of the next frame.</summary>
    public void CloseScreen() => _loop.Post(_closeScreen);

    private static GameServiceResult Result(string? refusal) => refusal is null ? new(true, string.Empty) : new(false, refusal);

    private string? Refusal(string id, string kind)
    {
        if (!IsSignedIn)
        {
            return "no player is signed in";
        }

        return id.Length is 0 or > MaxIdLength ? $"'{(id.Length > 64 ? id[..64] + "…" : id)}' is not a valid {kind} id" : null;
    }

    private void ReadState(JsonElement root)
    {
        if (!root.TryGetProperty("signedIn", out var signedIn) || signedIn.ValueKind is not (JsonValueKind.True or JsonValueKind.False)
            || !root.TryGetProperty("achievements", out var achievements) || achievements.ValueKind != JsonValueKind.Array
            || !root.TryGetProperty("leaderboards", out var leaderboards) || leaderboards.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the document lacks \"signedIn\", \"achievements\" or \"leaderboards\"");
        }

        IsSignedIn = signedIn.GetBoolean();
        foreach (var id in achievements.EnumerateArray())
        {
            _achievements.Add(ValidId(id.ValueKind == JsonValueKind.String ? id.GetString()! : string.Empty));
        }

        foreach (var entry in leaderboards.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt64(out var score) || score < 0)
            {
                throw new InvalidDataException($"the score of leaderboard '{entry.Name}' is not a whole number of at least 0");
            }

            _bestScores[ValidId(entry.Name)] = score;
        }
    }

    private static string ValidId(string id) =>
        id.Length is 0 or > MaxIdLength ? throw new InvalidDataException("the document holds an empty or overlong id") : id;

    private void Save()
    {
        if (FilePath is null)
        {
            return;
        }

        var contents = DataFile.Serialize(Format, Version, MaxFileBytes, WriteState);
        if (contents is null)
        {
            _loop.Log.Error($"The game-service state was not written to '{FilePath}': it grew beyond {MaxFileBytes} bytes.");
            return;
        }

        try
        {
            DataFile.WriteAtomically(FilePath, contents, _loop.Log);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _loop.Log.Error($"Could not write the game-service state to '{FilePath}': {exception.Message}; it is kept for this run only.");
        }
    }

    private void WriteState(Utf8JsonWriter writer)
    {
        writer.WriteBoolean("signedIn", IsSignedIn);
        writer.WriteStartArray("achievements");
        foreach (var id in _achievements)
        {
            writer.WriteStringValue(id);
        }

        writer.WriteEndArray();
        writer.WriteStartObject("leaderboards");
        foreach (var (id, score) in _bestScores)
        {
            writer.WriteNumber(id, score);
        }

        writer.WriteEndObject();
    }
}
