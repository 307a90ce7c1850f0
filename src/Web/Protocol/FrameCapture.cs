using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>
/// Turns what the game built at the end of a step into the frame pages receive: its display list rounded to what can
/// be seen, the state of the platform stand-ins and the drawings of the place it shows. A frame the page would draw the same as the last one is not
/// kept, so an idle game produces no new frames and sends nothing. Runs on the game's thread, right after each step.
/// </summary>
public sealed class FrameCapture
{
    private readonly FramePool _pool = new();
    private readonly PicturePlaces _places;
    private long _lastNumber;
    private int _urlsListed;
    private string? _firstUrl;
    private string? _lastUrl;
    private int _urlsOpened;

    /// <summary>A capture that announces the drawings of this book; of none when not given.</summary>
    public FrameCapture(PictureBook? pictures = null)
    {
        _places = new PicturePlaces(pictures ?? PictureBook.Empty);
    }

    /// <summary>The last distinct frame; null before the first capture.</summary>
    public FrameSnapshot? Latest { get; private set; }

    /// <summary>Takes the frame the game has just built; true when it differs from the last one.</summary>
    public bool Capture(GameLoop game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var candidate = _pool.Rent();
        foreach (ref readonly var item in game.Display.Items)
        {
            candidate.Add(ItemState.From(item));
        }

        candidate.Background = ItemState.Pack(game.Display.Background);
        candidate.ScreenWidth = game.Screen.Width;
        candidate.ScreenHeight = game.Screen.Height;
        candidate.Overlay = CaptureOverlay(game.Platform, Latest?.Overlay ?? OverlayState.None);
        candidate.Language = game.Display.Language;
        candidate.Pictures = _places.For(game);

        if (Latest is not null && candidate.SameAs(Latest))
        {
            candidate.Release();
            return false;
        }

        Latest?.Release();
        candidate.Number = ++_lastNumber;
        Latest = candidate;
        return true;
    }

    private OverlayState CaptureOverlay(PlatformServices platform, OverlayState last)
    {
        var ads = platform.Ads as AdNetworkStandIn;
        var advert = ads?.CurrentOverlay ?? AdOverlay.None;
        var secondsLeft = advert == AdOverlay.RewardedVideo ? (int)Math.Ceiling(ads!.SecondsLeft - FrameClock.Epsilon) : 0;
        var rewardPaid = ads?.RewardPaid ?? false;
        var banner = ads?.BannerVisible ?? false;
        var permission = (platform.Permissions as PermissionsStandIn)?.PendingQuestion;
        var service = platform.GameService as GameServiceStandIn;
        var screen = service?.CurrentScreen ?? GameServiceScreen.None;
        var device = platform.Device as DeviceStandIn;
        var quit = device?.QuitRequested ?? false;
        CountOpenedUrls(device);

        var lines = last.ScreenLines;
        if (screen != last.Screen || (screen != GameServiceScreen.None && lines.Count != ScreenLineCount(service!, screen)))
        {
            lines = ScreenLines(service, screen);
        }

        if (banner == last.Banner && advert == last.Advert && secondsLeft == last.AdvertSecondsLeft && rewardPaid == last.RewardPaid
            && string.Equals(permission, last.Permission, StringComparison.Ordinal) && screen == last.Screen
            && ReferenceEquals(lines, last.ScreenLines) && _urlsOpened == last.OpenedUrlCount && quit == last.QuitRequested)
        {
            return last;
        }

        return new OverlayState
        {
            Banner = banner,
            Advert = advert,
            AdvertSecondsLeft = secondsLeft,
            RewardPaid = rewardPaid,
            Permission = permission,
            Screen = screen,
            ScreenLines = lines,
            OpenedUrl = _lastUrl,
            OpenedUrlCount = _urlsOpened,
            QuitRequested = quit,
        };
    }

    /// <summary>
    /// The device keeps only its latest addresses, dropping the oldest, so a new one shows as a longer list or, once
    /// the list is full, as a list whose ends changed.
    /// </summary>
    private void CountOpenedUrls(DeviceStandIn? device)
    {
        var urls = device?.OpenedUrls;
        var count = urls?.Count ?? 0;
        var first = count > 0 ? urls![0] : null;
        var last = count > 0 ? urls![count - 1] : null;
        if (count == _urlsListed && ReferenceEquals(first, _firstUrl) && ReferenceEquals(last, _lastUrl))
        {
            return;
        }

        _urlsOpened += count > _urlsListed ? count - _urlsListed : count > 0 ? 1 : 0;
        _urlsListed = count;
        _firstUrl = first;
        _lastUrl = last;
    }

    private static int ScreenLineCount(GameServiceStandIn service, GameServiceScreen screen) =>
        screen == GameServiceScreen.Achievements ? service.UnlockedAchievements.Count : service.BestScores.Count;

    private static string[] ScreenLines(GameServiceStandIn? service, GameServiceScreen screen)
    {
        if (service is null || screen == GameServiceScreen.None)
        {
            return [];
        }

        var lines = screen == GameServiceScreen.Achievements
            ? service.UnlockedAchievements.Order(StringComparer.Ordinal).ToArray()
            : service.BestScores.OrderBy(s => s.Key, StringComparer.Ordinal).Select(s => $"{s.Key}: {s.Value}").ToArray();
        return lines;
    }
}
