namespace RoomEscape.Engine;

/// <summary>What a rewarded video pays once it has been watched to its end.</summary>
public readonly record struct AdReward(double Amount, string Type);

/// <summary>
/// The advertising network: a banner at the bottom of the screen, interstitials and rewarded videos. Every event is
/// raised on the game's thread at the start of a frame, never inside a call the game made.
/// </summary>
public interface IAdNetwork
{
    /// <summary>A rewarded video finished loading and can be shown.</summary>
    event Action? RewardedVideoLoaded;

    /// <summary>A rewarded-video request failed, with the network's reason.</summary>
    event Action<string>? RewardedVideoFailedToLoad;

    /// <summary>The player watched the rewarded video to its end. Raised before <see cref="RewardedVideoClosed"/>.</summary>
    event Action<AdReward>? RewardEarned;

    /// <summary>The rewarded video was closed, watched or not.</summary>
    event Action? RewardedVideoClosed;

    /// <summary>The interstitial was closed; it has been used up and a new one must be loaded.</summary>
    event Action? InterstitialClosed;

    bool IsInterstitialLoaded { get; }

    bool IsRewardedVideoLoaded { get; }

    /// <summary>Starts the network with the application's advertising identifier.</summary>
    void Initialize(string applicationId);

    /// <summary>Requests the banner's advert; a shown banner appears once it has loaded.</summary>
    void LoadBanner(string unitId);

    void ShowBanner();

    void HideBanner();

    /// <summary>Requests an interstitial; nothing when one is already loading or loaded.</summary>
    void LoadInterstitial(string unitId);

    /// <summary>Shows the loaded interstitial full-screen; nothing when none is loaded.</summary>
    void ShowInterstitial();

    /// <summary>Requests a rewarded video; nothing when one is already loading or loaded.</summary>
    void LoadRewardedVideo(string unitId);

    /// <summary>Shows the loaded rewarded video full-screen; nothing when none is loaded.</summary>
    void ShowRewardedVideo();
}
