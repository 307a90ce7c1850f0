/*
 * Checks how platform settings are loaded from JSON, and when a value or a whole file falls back
 * to the defaults. Load collects the log lines written during loading, and AssertSame compares two
 * settings objects property by property. A new PlatformSettings serves as the reference for the
 * defaults, so the tests repeat few of the values themselves. Broken files yield the defaults as a
 * whole, while a single unusable value in a readable file costs only that value.
 */
using System.Runtime.CompilerServices;

namespace RoomEscape.Engine.Tests.Platform;

public sealed class PlatformSettingsTests
{
    /// <summary>
    /// The compiler fills in the path of this source file. Three steps up from its folder lead to
    /// the repository root, so moving this file means changing the number of steps.
    /// </summary>
    private static string SampleFile([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "src", "Engine", "Platform", "platform-settings.json"));

    private static (PlatformSettings Settings, List<LogEntry> Lines) Load(string path)
    {
        var log = new GameLoop().Log;
        var lines = new List<LogEntry>();
        // Attached before loading starts, because the lines of interest are written during the
        // call.
        log.Written += lines.Add;
        return (PlatformSettings.Load(path, log), lines);
    }

    private static void AssertSame(PlatformSettings expected, PlatformSettings actual)
    {
        // Reflection brings in each public property, so a newly added setting is compared without
        // a change here. A plain string is not a sequence of strings and takes the else branch.
        foreach (var property in typeof(PlatformSettings).GetProperties())
        {
            var want = property.GetValue(expected);
            var got = property.GetValue(actual);
            if (want is IEnumerable<string> list)
            {
                Assert.Equal(list, (IEnumerable<string>)got!);
            }
            else
            {
                Assert.Equal(want, got);
            }
        }
    }

    [Fact]
    public void The_sample_file_holds_exactly_the_defaults_and_a_missing_file_gives_them_with_an_info_line()
    {
        var (sample, sampleLines) = Load(SampleFile());
        Assert.Empty(sampleLines);
        AssertSame(new PlatformSettings(), sample);
        // Counting distinct ids means that a repeated id fails as surely as a missing one.
        Assert.Equal(PlatformSettings.StageAchievementCount, sample.StageAchievementIds.Distinct().Count());
        Assert.StartsWith("https://", sample.MoreGamesListAddress, StringComparison.Ordinal);
        Assert.Equal(("127.0.0.1", 5080), (sample.ListenAddress, sample.ListenPort));

        using var folder = new TempFolder();
        var (missing, missingLines) = Load(folder.File("platform-settings.json"));
        AssertSame(new PlatformSettings(), missing);
        Assert.Equal(LogLevel.Info, Assert.Single(missingLines).Level);
    }

    /// <summary>
    /// The rows are JSON cut short, garbage, an array at the top level, a number where text
    /// belongs, and a version other than 1. The last row shows that even a usable banner id is
    /// ignored when the version does not match.
    /// </summary>
    [Theory]
    [InlineData("{ \"adverts\": { \"bannerUnitId\": \"real-banner\" ")]
    [InlineData("\u0000\u00ff garbage")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"version\": 1, \"adverts\": { \"bannerUnitId\": 42 } }")]
    [InlineData("{ \"version\": 2, \"adverts\": { \"bannerUnitId\": \"real-banner\" } }")]
    public void A_bad_file_gives_the_defaults_with_an_error_line(string contents)
    {
        using var folder = new TempFolder();
        var path = folder.File("platform-settings.json");
        File.WriteAllText(path, contents);

        var (settings, lines) = Load(path);

        AssertSame(new PlatformSettings(), settings);
        Assert.Equal(LogLevel.Error, Assert.Single(lines).Level);
    }

    [Fact]
    public void Given_values_are_used_unknown_keys_ignored_and_each_unusable_value_keeps_its_default_with_an_error()
    {
        using var folder = new TempFolder();
        var path = folder.File("platform-settings.json");
        // Four values are unusable: the empty rewarded video id, a list of only three achievement
        // ids, the javascript address, and port 70000, which is above the highest port, 65535. The
        // other known values are valid and must be used, even those that share a section with a
        // bad one.
        File.WriteAllText(path, """
            {
              "version": 1,
              "comment": "unknown keys are ignored",
              "adverts": { "bannerUnitId": "real-banner", "rewardedVideoUnitId": "" },
              "gameService": { "stageAchievementIds": ["only", "three", "ids"], "leaderboardId": "board" },
              "moreGames": { "listAddress": "http://127.0.0.1:8123/list", "allowLoopbackHttp": true, "developerPageAddress": "javascript:alert(1)" },
              "webPages": { "privacyPolicyPage": "https://maker.example.org/privacy" },
              "host": { "port": 70000, "listenAddress": "0.0.0.0", "extra": [1, 2] }
            }
            """);

        var (settings, lines) = Load(path);

        var defaults = new PlatformSettings();
        Assert.Equal("real-banner", settings.BannerUnitId);
        Assert.Equal("board", settings.LeaderboardId);
        Assert.Equal("http://127.0.0.1:8123/list", settings.MoreGamesListAddress);
        Assert.Equal("https://maker.example.org/privacy", settings.PrivacyPolicyPage);
        Assert.Equal("0.0.0.0", settings.ListenAddress);
        Assert.Equal(defaults.RewardedVideoUnitId, settings.RewardedVideoUnitId);
        Assert.Equal(defaults.StageAchievementIds, settings.StageAchievementIds);
        Assert.Equal(defaults.DeveloperPageAddress, settings.DeveloperPageAddress);
        Assert.Equal(defaults.ListenPort, settings.ListenPort);
        // A key that is absent keeps its default and logs nothing.
        Assert.Equal(defaults.AdApplicationId, settings.AdApplicationId);
        Assert.Equal(4, lines.Count(l => l.Level == LogLevel.Error));
        // All lines are errors and there are four of them, so the unknown keys "comment" and
        // "extra" produced no line.
        Assert.Equal(lines.Count, lines.Count(l => l.Level == LogLevel.Error));
    }

    /// <summary>
    /// Each row breaks one condition: loopback HTTP without the switch, the switch with a host that
    /// is not loopback, and the switch with a scheme other than HTTP.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8123/list", false)]
    [InlineData("http://moregames.example.org/list", true)]
    [InlineData("ftp://127.0.0.1/list", true)]
    public void The_more_games_list_must_be_https_unless_loopback_http_is_allowed(string address, bool allowLoopbackHttp)
    {
        using var folder = new TempFolder();
        var path = folder.File("platform-settings.json");
        // With two dollar signs only doubled braces interpolate, so the single braces stay part of
        // the JSON.
        File.WriteAllText(path, $$"""{ "moreGames": { "listAddress": "{{address}}", "allowLoopbackHttp": {{(allowLoopbackHttp ? "true" : "false")}} } }""");

        var (settings, lines) = Load(path);

        Assert.Equal(new PlatformSettings().MoreGamesListAddress, settings.MoreGamesListAddress);
        Assert.Equal(LogLevel.Error, Assert.Single(lines).Level);
    }
}
