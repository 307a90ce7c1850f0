using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Talks to the advertising network for <see cref="AdsManager"/>: the banner at the bottom of the screen, the
/// interstitial, renewed each time one closes, and the rewarded video. The network's events are subscribed once, when
/// the client is made, so a handler runs once per event however many requests were made.
/// </summary>
public sealed class AdClient
{
    private readonly IAdNetwork _network;
    private readonly PlatformSettings _settings;
    private readonly Action _onVideoLoaded;
    private readonly Action<AdReward> _onReward;
    private readonly Action _onVideoClosed;
    private readonly Action _onInterstitialClosed;

    public AdClient(IAdNetwork network, PlatformSettings settings, Action onVideoLoaded, Action<AdReward> onReward, Action onVideoClosed)
    {
        ArgumentNullException.ThrowIfNull(network);
        ArgumentNullException.ThrowIfNull(settings);
        _network = network;
        _settings = settings;
        _onVideoLoaded = onVideoLoaded;
        _onReward = onReward;
        _onVideoClosed = onVideoClosed;
        _onInterstitialClosed = RequestInterstitial;

        network.RewardedVideoLoaded += _onVideoLoaded;
        network.RewardEarned += _onReward;
        network.RewardedVideoClosed += _onVideoClosed;
        network.InterstitialClosed += _onInterstitialClosed;
    }

    /// <summary>The banner was made; until then showing and hiding it does nothing.</summary>
    public bool bannerView { get; private set; }

    public bool IsInterstitialLoaded => _network.IsInterstitialLoaded;

    public bool IsRewardVideoLoaded => _network.IsRewardedVideoLoaded;

    /// <summary>Makes the banner (requested and shown), requests an interstitial and a rewarded video.</summary>
    public void SetUp()
    {
        _network.LoadBanner(_settings.BannerUnitId);
        _network.ShowBanner();
        bannerView = true;
        RequestInterstitial();
        RequestRewardVideo();
    }

    public void ShowBanner()
    {
        if (bannerView)
        {
            _network.ShowBanner();
        }
    }

    public void HideBanner()
    {
        if (bannerView)
        {
            _network.HideBanner();
        }
    }

    /// <summary>A fresh interstitial; a failed one is not retried until the next one closes.</summary>
    public void RequestInterstitial() => _network.LoadInterstitial(_settings.InterstitialUnitId);

    public void ShowInterstitial() => _network.ShowInterstitial();

    public void RequestRewardVideo() => _network.LoadRewardedVideo(_settings.RewardedVideoUnitId);

    public void ShowRewardVideo() => _network.ShowRewardedVideo();

    /// <summary>Lets go of the network's events, when the advert manager goes.</summary>
    public void Detach()
    {
        _network.RewardedVideoLoaded -= _onVideoLoaded;
        _network.RewardEarned -= _onReward;
        _network.RewardedVideoClosed -= _onVideoClosed;
        _network.InterstitialClosed -= _onInterstitialClosed;
    }
}
