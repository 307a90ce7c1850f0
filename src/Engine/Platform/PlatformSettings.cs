using System.Net;
using System.Text.Json;

namespace RoomEscape.Engine;

/// <summary>
/// The identifiers and addresses the game needs from outside: advert units, game-service ids, the more-games list,
/// the web pages of the settings popup and where the host listens. Nothing secret is built in: the defaults are
/// obvious placeholders. <c>platform-settings.json</c> beside this file is the sample settings file and holds exactly
/// these defaults (a test keeps the two equal); a host copies it beside itself, fills in real values and loads it with
/// <see cref="Load"/>.
/// <para>
/// The file is JSON of version 1 with the groups "adverts", "gameService", "moreGames", "webPages" and "host". A group
/// or key left out keeps its default; unknown keys are ignored; a value that is present but unusable keeps its default
/// with an error line; a file that is not such JSON at all gives the defaults with an error line.
/// </para>
/// </summary>
public sealed class PlatformSettings
{
    public const int StageAchievementCount = 20;
    public const int FileVersion = 1;

    private const int MaxFileBytes = 1 << 20;
    private const int MaxIdLength = 256;
    private const int MaxAddressLength = 2048;

    private static readonly JsonSerializerOptions FileOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 8,
    };

    public string AdApplicationId { get; private set; } = "placeholder-advertising-application-id";

    public string BannerUnitId { get; private set; } = "placeholder-banner-unit-id";

    public string InterstitialUnitId { get; private set; } = "placeholder-interstitial-unit-id";

    public string RewardedVideoUnitId { get; private set; } = "placeholder-rewarded-video-unit-id";

    /// <summary>The platform ids of the stage achievements: chapter 1 stages 1 to 10, then chapter 2 stages 1 to 10.</summary>
    public IReadOnlyList<string> StageAchievementIds { get; private set; } = PlaceholderAchievementIds();

    public string LeaderboardId { get; private set; } = "placeholder-leaderboard-id";

    /// <summary>The more-games list service: https, or http on a loopback address when <see cref="AllowLoopbackHttp"/> is set.</summary>
    public string MoreGamesListAddress { get; private set; } = "https://moregames.example.invalid/list";

    /// <summary>Lets the more-games list come from a plain-http server on this machine, for tests.</summary>
    public bool AllowLoopbackHttp { get; private set; }

    /// <summary>The store's page of the maker's developer account.</summary>
    public string DeveloperPageAddress { get; private set; } = "https://developer.example.invalid/";

    public string SocialNetworkPage { get; private set; } = "https://social.example.invalid/maker";

    public string PrivacyPolicyPage { get; private set; } = "https://privacy.example.invalid/maker";

    public string ListenAddress { get; private set; } = "127.0.0.1";

    public int ListenPort { get; private set; } = 5080;

    /// <summary>The settings in the file at path; the defaults when it is missing (an info line) or unreadable (an error line).</summary>
    public static PlatformSettings Load(string path, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        var settings = new PlatformSettings();
        if (!File.Exists(path))
        {
            log.Info($"No platform settings at '{path}'; using the placeholder defaults.");
            return settings;
        }

        SettingsFile? file;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxFileBytes)
            {
                throw new InvalidDataException($"the file is larger than {MaxFileBytes} bytes");
            }

            file = JsonSerializer.Deserialize<SettingsFile>(File.ReadAllBytes(path), FileOptions)
                   ?? throw new InvalidDataException("the file holds null");
            if (file.Version is { } version && version != FileVersion)
            {
                throw new InvalidDataException($"version {version} is not the supported version {FileVersion}");
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Error($"The platform settings '{path}' are unreadable ({exception.Message}); using the placeholder defaults.");
            return settings;
        }

        settings.Apply(file, new Checker(path, log));
        return settings;
    }

    private static string[] PlaceholderAchievementIds()
    {
        var ids = new string[StageAchievementCount];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = $"placeholder-achievement-chapter{(i / 10) + 1}-stage{(i % 10) + 1:00}";
        }

        return ids;
    }

    private void Apply(SettingsFile file, Checker check)
    {
        if (file.Adverts is { } adverts)
        {
            AdApplicationId = check.Id("adverts.applicationId", adverts.ApplicationId, AdApplicationId);
            BannerUnitId = check.Id("adverts.bannerUnitId", adverts.BannerUnitId, BannerUnitId);
            InterstitialUnitId = check.Id("adverts.interstitialUnitId", adverts.InterstitialUnitId, InterstitialUnitId);
            RewardedVideoUnitId = check.Id("adverts.rewardedVideoUnitId", adverts.RewardedVideoUnitId, RewardedVideoUnitId);
        }

        if (file.GameService is { } service)
        {
            StageAchievementIds = check.Ids("gameService.stageAchievementIds", service.StageAchievementIds, StageAchievementIds);
            LeaderboardId = check.Id("gameService.leaderboardId", service.LeaderboardId, LeaderboardId);
        }

        if (file.MoreGames is { } moreGames)
        {
            AllowLoopbackHttp = moreGames.AllowLoopbackHttp ?? AllowLoopbackHttp;
            MoreGamesListAddress = check.ListAddress("moreGames.listAddress", moreGames.ListAddress, MoreGamesListAddress, AllowLoopbackHttp);
            DeveloperPageAddress = check.Page("moreGames.developerPageAddress", moreGames.DeveloperPageAddress, DeveloperPageAddress);
        }

        if (file.WebPages is { } pages)
        {
            SocialNetworkPage = check.Page("webPages.socialNetworkPage", pages.SocialNetworkPage, SocialNetworkPage);
            PrivacyPolicyPage = check.Page("webPages.privacyPolicyPage", pages.PrivacyPolicyPage, PrivacyPolicyPage);
        }

        if (file.Host is { } host)
        {
            ListenAddress = check.Address("host.listenAddress", host.ListenAddress, ListenAddress);
            ListenPort = check.Port("host.port", host.Port, ListenPort);
        }
    }

    /// <summary>Checks one value from the file: an unusable value keeps the default and writes an error line.</summary>
    private sealed class Checker(string path, EngineLog log)
    {
        public string Id(string key, string? value, string fallback) =>
            value is null ? fallback : IsId(value) ? value : Refuse(key, "an empty or overlong id", fallback);

        public IReadOnlyList<string> Ids(string key, string[]? values, IReadOnlyList<string> fallback)
        {
            if (values is null)
            {
                return fallback;
            }

            if (values.Length != StageAchievementCount || !Array.TrueForAll(values, IsId))
            {
                return Refuse(key, $"not a list of {StageAchievementCount} ids", fallback);
            }

            return values;
        }

        public string ListAddress(string key, string? value, string fallback, bool allowLoopbackHttp)
        {
            if (value is null)
            {
                return fallback;
            }

            var usable = TryAddress(value, out var address)
                         && (address.Scheme == Uri.UriSchemeHttps || (allowLoopbackHttp && address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));
            return usable ? value : Refuse(key, allowLoopbackHttp ? "not an https or loopback http address" : "not an https address", fallback);
        }

        public string Page(string key, string? value, string fallback)
        {
            if (value is null)
            {
                return fallback;
            }

            var usable = TryAddress(value, out var address) && address.Scheme is ("https" or "http" or "market");
            return usable ? value : Refuse(key, "not a web or store address", fallback);
        }

        public string Address(string key, string? value, string fallback) =>
            value is null ? fallback : IPAddress.TryParse(value, out _) ? value : Refuse(key, "not an IP address", fallback);

        public int Port(string key, int? value, int fallback) =>
            value is null ? fallback : value is >= 1 and <= 65535 ? value.Value : Refuse(key, "not a port from 1 to 65535", fallback);

        private static bool IsId(string? value) => !string.IsNullOrWhiteSpace(value) && value.Length <= MaxIdLength;

        private static bool TryAddress(string value, out Uri address) =>
            Uri.TryCreate(value, UriKind.Absolute, out address!) && value.Length <= MaxAddressLength;

        private T Refuse<T>(string key, string problem, T fallback)
        {
            log.Error($"Platform settings '{path}': {key} is {problem}; the default is used.");
            return fallback;
        }
    }

    private sealed class SettingsFile
    {
        public int? Version { get; set; }

        public AdvertGroup? Adverts { get; set; }

        public GameServiceGroup? GameService { get; set; }

        public MoreGamesGroup? MoreGames { get; set; }

        public WebPagesGroup? WebPages { get; set; }

        public HostGroup? Host { get; set; }
    }

    private sealed class AdvertGroup
    {
        public string? ApplicationId { get; set; }

        public string? BannerUnitId { get; set; }

        public string? InterstitialUnitId { get; set; }

        public string? RewardedVideoUnitId { get; set; }
    }

    private sealed class GameServiceGroup
    {
        public string[]? StageAchievementIds { get; set; }

        public string? LeaderboardId { get; set; }
    }

    private sealed class MoreGamesGroup
    {
        public string? ListAddress { get; set; }

        public bool? AllowLoopbackHttp { get; set; }

        public string? DeveloperPageAddress { get; set; }
    }

    private sealed class WebPagesGroup
    {
        public string? SocialNetworkPage { get; set; }

        public string? PrivacyPolicyPage { get; set; }
    }

    private sealed class HostGroup
    {
        public string? ListenAddress { get; set; }

        public int? Port { get; set; }
    }
}
