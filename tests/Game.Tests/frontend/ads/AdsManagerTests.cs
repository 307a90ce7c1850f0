using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class AdsManagerTests
{
    /// <summary>
    /// Simulated seconds. The tests mostly run one second to let a load finish, so this has to stay
    /// below one.
    /// </summary>
    private const double Load = 0.5;
    private const double Video = 5;

    private sealed class Fixture
    {
        public Fixture(bool loadsFail = false)
        {
            // The network is configured before the manager is added, so that its very first loads
            // already use these values.
            Network.LoadsFail = loadsFail;
            Network.LoadDelay = Load;
            Network.RewardedVideoLength = Video;
            Manager = Game.Add<AdsManager>("AdsManager");
            Game.Step();
        }

        /// <summary>
        /// The initializer runs before the constructor's body, which is why the constructor can
        /// already reach Network through it.
        /// </summary>
        public TestGame Game { get; } = new();

        public AdNetworkStandIn Network => (AdNetworkStandIn)Game.Loop.Platform.Ads;

        public AdsManager Manager { get; }

        public Shop AddShop() => Game.Add<Shop>("Shop_Controller");

        public GameOver AddGameOver() => Game.Add<GameOver>("InGame_GameOver");

        /// <summary>Shows a loaded video, lets it run for the given seconds and closes it.</summary>
        public void Watch(bool forCoins, double seconds)
        {
            Assert.True(Manager.IsLoadedRewardVideo());
            Manager.ShowRewardAd(forCoins, true);
            Assert.Equal(AdOverlay.RewardedVideo, Network.CurrentOverlay);
            // Running past the video's length earns the reward, while closing earlier forfeits it.
            Game.Run(seconds);
            Network.Close();
            Game.Step();
            Assert.Equal(AdOverlay.None, Network.CurrentOverlay);
        }
    }

    private sealed class Shop : Behaviour, IVideoCoinShop
    {
        public int Ready { get; private set; }

        public int Paid { get; private set; }

        public void Set_Ready_VideoCoin() => Ready++;

        public void Complete_BuyCoin_Free() => Paid++;
    }

    private sealed class GameOver : Behaviour, IVideoContinue
    {
        public int Continued { get; private set; }

        public void Complete_VideoContinue() => Continued++;
    }

    [Fact]
    public void TheAdvertsAreSetUpOnceWithTheSettingsAndTheBannerWaitsForAPopup()
    {
        var ads = new Fixture();
        ads.Game.Run(1);
        var settings = ads.Game.Loop.Platform.Settings;

        Assert.Equal(settings.AdApplicationId, ads.Network.ApplicationId);
        Assert.True(ads.Manager.b_requestAd);
        // One second is enough for the adverts to load, yet the banner stays hidden until a popup
        // opens.
        Assert.False(ads.Network.BannerVisible);
        Assert.True(ads.Network.IsInterstitialLoaded);
        Assert.True(ads.Manager.IsLoadedRewardVideo());

        var popup = ads.Game.Add<AdsPopup>("Popup");
        Assert.True(ads.Network.BannerVisible);
        popup.Object.SetActive(false);
        Assert.False(ads.Network.BannerVisible);
        Assert.Empty(ads.Game.Errors);
    }

    /// <summary>
    /// The video lasts 5 seconds, so 5.1 watched pays and 4 does not. Both receivers are present in
    /// each case, so a reward sent to the wrong one shows up in the compared pair.
    /// </summary>
    [Theory]
    [InlineData(true, Video + 0.1, 1, 0)]
    [InlineData(true, Video - 1, 0, 0)]
    [InlineData(false, Video + 0.1, 0, 1)]
    [InlineData(false, Video - 1, 0, 0)]
    public void AVideoPaysItsOwnReceiverOnlyWhenWatchedToTheEnd(bool forCoins, double watched, int coins, int continues)
    {
        var ads = new Fixture();
        var shop = ads.AddShop();
        var gameOver = ads.AddGameOver();
        ads.Game.Run(1);

        ads.Watch(forCoins, watched);

        Assert.Equal((coins, continues), (shop.Paid, gameOver.Continued));
        Assert.False(ads.Manager.rewardData.b_isQuestReward);
        // No new video is requested here: the manager must load the next one by itself after a
        // close, whether or not the last one paid.
        ads.Game.Run(1);
        Assert.True(ads.Manager.IsLoadedRewardVideo());
    }

    [Fact]
    public void TwoVideosCanBeWatchedBackToBackAndEachLoadIsToldOnce()
    {
        var ads = new Fixture();
        var shop = ads.AddShop();
        ads.Game.Run(1);
        Assert.Equal(1, shop.Ready);

        ads.Watch(forCoins: true, Video + 0.1);
        // This request overlaps the reload that follows a close and must not be told twice. The
        // expected count of 3 is the first load plus one reload after each of the two videos.
        ads.Manager.RequestRewardVideo();
        ads.Game.Run(1);
        ads.Watch(forCoins: true, Video + 0.1);
        ads.Game.Run(1);

        Assert.Equal(2, shop.Paid);
        Assert.Equal(3, shop.Ready);
    }

    [Fact]
    public void ARewardWhoseSceneIsGonePaysNothingAndDoesNotFail()
    {
        var ads = new Fixture();
        var shop = ads.AddShop();
        ads.Game.Run(1);
        ads.Manager.ShowRewardAd(true, true);
        // The receiver vanishes while the video is running, so the reward arrives with nobody to
        // take it. That is expected to leave an information line, not an error.
        SceneObject.Destroy(shop.Object);
        ads.Game.Run(Video + 0.1);
        ads.Network.Close();
        ads.Game.Step();

        Assert.Equal(0, shop.Paid);
        Assert.Empty(ads.Game.Errors);
        Assert.Contains(ads.Game.Lines, l => l.Level == LogLevel.Info && l.Message.Contains("no coins were paid", StringComparison.Ordinal));
    }

    [Fact]
    public void WithNoVideoLoadedTheOffersDoNothing()
    {
        var ads = new Fixture(loadsFail: true);
        var gameOver = ads.AddGameOver();
        ads.Game.Run(1);

        ads.Manager.ShowInterstitialAd();
        ads.Manager.ShowRewardAd(false, true);
        ads.Manager.RequestRewardVideo();
        // Six seconds would cover a whole video, so a video started by mistake would have had time
        // to pay.
        ads.Game.Run(Video + 1);

        Assert.Equal(AdOverlay.None, ads.Network.CurrentOverlay);
        Assert.False(ads.Manager.IsLoadedRewardVideo());
        Assert.Equal(0, gameOver.Continued);
        Assert.Empty(ads.Game.Errors);
    }

    [Fact]
    public void AClosedInterstitialIsReplacedByAFreshOne()
    {
        var ads = new Fixture();
        // Nothing has loaded this early, as the load takes half a second, so the call must show
        // nothing. The same call after a second of waiting succeeds.
        ads.Manager.ShowInterstitialAd();
        Assert.Equal(AdOverlay.None, ads.Network.CurrentOverlay);
        ads.Game.Run(1);

        ads.Manager.ShowInterstitialAd();
        Assert.Equal(AdOverlay.Interstitial, ads.Network.CurrentOverlay);
        ads.Network.Close();
        ads.Game.Step();
        // A shown interstitial is used up, and its replacement needs the load time again before it
        // can be shown.
        Assert.False(ads.Network.IsInterstitialLoaded);
        ads.Game.Run(1);

        Assert.True(ads.Network.IsInterstitialLoaded);
    }

    [Fact]
    public void WithoutAManagerTheAccessorWritesASingletonError()
    {
        // This game has no manager added, so the accessor must return null and write the error
        // instead of throwing.
        var game = new TestGame();

        Assert.Null(AdsManager.GetInstance());
        Assert.Contains(game.Errors, e => e.StartsWith("Singleton Error", StringComparison.Ordinal));
    }
}
