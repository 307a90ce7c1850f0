using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>What the last rewarded video was shown for, kept until it closes.</summary>
public struct RewardData
{
    public bool b_isQuestReward;
}

/// <summary>
/// The game-wide advert entry point, kept across scenes: the banner shown while popups are open, the interstitial on
/// leaving a stage, and the rewarded video that pays the shop's free coins or the game-over continue. A reward goes to
/// the receiver in the running scene at the moment it arrives; with none there, it pays nothing.
/// </summary>
public sealed class AdsManager : Behaviour
{
    /// <summary>The adverts were set up; they are set up once.</summary>
    public bool b_requestAd;

    public AdClient? adClient;

    /// <summary>The current rewarded video pays the shop; otherwise the game-over continue.</summary>
    public bool m_isCoin;

    public RewardData rewardData;

    /// <summary>The manager, else the one in the loaded scenes; "Singleton Error" when there is none.</summary>
    public static AdsManager? GetInstance()
    {
        var loop = CurrentGame.Loop;
        var found = SurvivingInstance<AdsManager>.Of(loop).InstanceOrFound(loop);
        if (found is null)
        {
            Log.Error("Singleton Error: no AdsManager in the loaded scenes.");
        }

        return found;
    }

    public void ShowBanner() => adClient?.ShowBanner();

    public void HideBanner() => adClient?.HideBanner();

    /// <summary>Shows the interstitial when one is loaded, else nothing.</summary>
    public void ShowInterstitialAd()
    {
        if (adClient is { IsInterstitialLoaded: true } client)
        {
            client.ShowInterstitial();
        }
    }

    /// <summary>Remembers what the video pays, then shows it when one is loaded, else nothing.</summary>
    public void ShowRewardAd(bool b_isCoin, bool b_isQuestReward)
    {
        m_isCoin = b_isCoin;
        rewardData.b_isQuestReward = b_isQuestReward;
        if (adClient is { IsRewardVideoLoaded: true } client)
        {
            client.ShowRewardVideo();
        }
    }

    public bool IsLoadedRewardVideo() => adClient is { IsRewardVideoLoaded: true };

    public void RequestRewardVideo() => adClient?.RequestRewardVideo();

    /// <summary>Makes the advert client and sets the adverts up, once per run.</summary>
    public void RequestAd()
    {
        if (b_requestAd)
        {
            return;
        }

        b_requestAd = true;
        adClient = new AdClient(Loop.Platform.Ads, Loop.Platform.Settings, HandleRewardVideoLoaded, HandleRewardEarned, HandleRewardVideoClosed);
        adClient.SetUp();
    }

    protected override void Awake() => SurvivingInstance<AdsManager>.Of(Loop).Claim(this);

    protected override void Start()
    {
        Loop.Platform.Ads.Initialize(Loop.Platform.Settings.AdApplicationId);
        RequestAd();
        HideBanner();
    }

    protected override void OnDestroy()
    {
        adClient?.Detach();
        SurvivingInstance<AdsManager>.Of(Loop).Release(this);
    }

    private void HandleRewardVideoLoaded() => Loop.FindObjectOfType<IVideoCoinShop>()?.Set_Ready_VideoCoin();

    private void HandleRewardEarned(AdReward reward)
    {
        if (m_isCoin)
        {
            var shop = Loop.FindObjectOfType<IVideoCoinShop>();
            if (shop is null)
            {
                Log.Info("A rewarded video for the shop ended with no shop open; no coins were paid.");
                return;
            }

            shop.Complete_BuyCoin_Free();
            return;
        }

        var gameOver = Loop.FindObjectOfType<IVideoContinue>();
        if (gameOver is null)
        {
            Log.Info("A rewarded video for a continue ended with no game-over screen; nothing was paid.");
            return;
        }

        gameOver.Complete_VideoContinue();
    }

    private void HandleRewardVideoClosed()
    {
        rewardData.b_isQuestReward = false;
        RequestRewardVideo();
    }
}
