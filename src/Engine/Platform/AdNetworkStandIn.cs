namespace RoomEscape.Engine;

/// <summary>The full-screen advert the stand-in is showing, for the host to draw.</summary>
public enum AdOverlay
{
    None,
    Interstitial,
    RewardedVideo,
}

/// <summary>
/// The advertising network without a network. A request loads after <see cref="LoadDelay"/> seconds of real time (or
/// fails, when <see cref="LoadsFail"/> is set or the unit id is empty); showing an advert puts up
/// <see cref="CurrentOverlay"/>, which the host draws over the game and the player dismisses through
/// <see cref="Close"/>. A rewarded video counts down <see cref="RewardedVideoLength"/> seconds of real time and pays
/// <see cref="Reward"/> only when the countdown reaches its end before the player closes it.
/// Real time, not game time, because an advert runs outside the game: a paused game does not pause it.
/// Time-driven changes happen in <see cref="Step"/>, which the frame loop runs at the start of each frame.
/// </summary>
public sealed class AdNetworkStandIn : IAdNetwork
{
    private readonly GameLoop _loop;
    private readonly Action _closeOverlay;
    private readonly AdRequest _banner = new();
    private readonly AdRequest _interstitial = new();
    private readonly AdRequest _rewardedVideo = new();
    private bool _bannerWanted;
    private double _videoEnds;
    private bool _rewardPaid;
    private double _loadDelay = 0.5;
    private double _rewardedVideoLength = 5;

    public AdNetworkStandIn(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        _loop = loop;
        _closeOverlay = CloseOverlay;
    }

    public event Action? RewardedVideoLoaded;

    public event Action<string>? RewardedVideoFailedToLoad;

    public event Action<AdReward>? RewardEarned;

    public event Action? RewardedVideoClosed;

    public event Action? InterstitialClosed;

    /// <summary>Real seconds from a request to its advert being loaded (0 to 60).</summary>
    public double LoadDelay
    {
        get => _loadDelay;
        set => _loadDelay = Math.Clamp(value, 0, 60);
    }

    /// <summary>Real seconds a rewarded video runs before it pays (0 to 300).</summary>
    public double RewardedVideoLength
    {
        get => _rewardedVideoLength;
        set => _rewardedVideoLength = Math.Clamp(value, 0, 300);
    }

    /// <summary>Every request fails ("no fill"), as when the device is offline.</summary>
    public bool LoadsFail { get; set; }

    public AdReward Reward { get; set; } = new(1, "reward");

    public string? ApplicationId { get; private set; }

    public AdOverlay CurrentOverlay { get; private set; }

    /// <summary>Seconds of the showing rewarded video still to watch before it pays; 0 for anything else.</summary>
    public double SecondsLeft => CurrentOverlay == AdOverlay.RewardedVideo && !_rewardPaid ? Math.Max(0, _videoEnds - _loop.Clock.RealTime) : 0;

    /// <summary>The showing rewarded video has been watched to its end and has paid.</summary>
    public bool RewardPaid => CurrentOverlay == AdOverlay.RewardedVideo && _rewardPaid;

    /// <summary>The banner is on screen: it was asked to show and its advert has loaded.</summary>
    public bool BannerVisible => _bannerWanted && _banner.State == AdLoadState.Loaded;

    public bool IsInterstitialLoaded => _interstitial.State == AdLoadState.Loaded;

    public bool IsRewardedVideoLoaded => _rewardedVideo.State == AdLoadState.Loaded;

    public void Initialize(string applicationId)
    {
        ArgumentNullException.ThrowIfNull(applicationId);
        ApplicationId = applicationId;
    }

    public void LoadBanner(string unitId) => Request(_banner, unitId);

    public void ShowBanner() => _bannerWanted = true;

    public void HideBanner() => _bannerWanted = false;

    public void LoadInterstitial(string unitId) => Request(_interstitial, unitId);

    public void ShowInterstitial()
    {
        if (_interstitial.State == AdLoadState.Loaded && CanShow("interstitial"))
        {
            _interstitial.State = AdLoadState.Empty;
            CurrentOverlay = AdOverlay.Interstitial;
        }
    }

    public void LoadRewardedVideo(string unitId) => Request(_rewardedVideo, unitId);

    public void ShowRewardedVideo()
    {
        if (_rewardedVideo.State == AdLoadState.Loaded && CanShow("rewarded video"))
        {
            _rewardedVideo.State = AdLoadState.Empty;
            CurrentOverlay = AdOverlay.RewardedVideo;
            _videoEnds = _loop.Clock.RealTime + _rewardedVideoLength;
            _rewardPaid = false;
        }
    }

    /// <summary>The player closes the advert on screen. Any thread; it takes effect at the start of the next frame.</summary>
    public void Close() => _loop.Post(_closeOverlay);

    /// <summary>Finishes the loads that are due and pays a rewarded video that has reached its end.</summary>
    internal void Step()
    {
        var now = _loop.Clock.RealTime;
        if (_banner.IsDue(now))
        {
            Finish(_banner, "banner");
        }

        if (_interstitial.IsDue(now))
        {
            Finish(_interstitial, "interstitial");
        }

        if (_rewardedVideo.IsDue(now))
        {
            var failure = Finish(_rewardedVideo, "rewarded video");
            if (failure is null)
            {
                Raise(RewardedVideoLoaded, nameof(RewardedVideoLoaded));
            }
            else
            {
                Raise(RewardedVideoFailedToLoad, failure, nameof(RewardedVideoFailedToLoad));
            }
        }

        PayIfWatched();
    }

    private void Request(AdRequest request, string unitId)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        if (request.State != AdLoadState.Empty)
        {
            return;
        }

        request.State = AdLoadState.Loading;
        request.Due = _loop.Clock.RealTime + _loadDelay;
        request.Failure = unitId.Length == 0 ? "no advert unit id" : LoadsFail ? "no fill" : null;
    }

    /// <summary>Ends a due load; the reason it failed, or null when it loaded.</summary>
    private string? Finish(AdRequest request, string kind)
    {
        var failure = request.Failure;
        request.State = failure is null ? AdLoadState.Loaded : AdLoadState.Empty;
        if (failure is not null)
        {
            _loop.Log.Info($"Advert stand-in: the {kind} failed to load ({failure}).");
        }

        return failure;
    }

    private bool CanShow(string kind)
    {
        if (CurrentOverlay == AdOverlay.None)
        {
            return true;
        }

        _loop.Log.Warning($"Advert stand-in: a {kind} was asked for while another advert is on screen; it was not shown.");
        return false;
    }

    private void PayIfWatched()
    {
        if (CurrentOverlay == AdOverlay.RewardedVideo && !_rewardPaid && FrameClock.Reached(_loop.Clock.RealTime, _videoEnds))
        {
            _rewardPaid = true;
            Raise(RewardEarned, Reward, nameof(RewardEarned));
        }
    }

    private void CloseOverlay()
    {
        switch (CurrentOverlay)
        {
            case AdOverlay.Interstitial:
                CurrentOverlay = AdOverlay.None;
                Raise(InterstitialClosed, nameof(InterstitialClosed));
                break;
            case AdOverlay.RewardedVideo:
                PayIfWatched();
                CurrentOverlay = AdOverlay.None;
                Raise(RewardedVideoClosed, nameof(RewardedVideoClosed));
                break;
        }
    }

    private void Raise(Action? handler, string name)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception exception)
        {
            _loop.Log.Error($"An advert handler of {name} failed: {exception}");
        }
    }

    private void Raise<T>(Action<T>? handler, T argument, string name)
    {
        try
        {
            handler?.Invoke(argument);
        }
        catch (Exception exception)
        {
            _loop.Log.Error($"An advert handler of {name} failed: {exception}");
        }
    }

    private enum AdLoadState
    {
        Empty,
        Loading,
        Loaded,
    }

    private sealed class AdRequest
    {
        public AdLoadState State { get; set; }

        public double Due { get; set; }

        public string? Failure { get; set; }

        public bool IsDue(double now) => State == AdLoadState.Loading && FrameClock.Reached(now, Due);
    }
}
