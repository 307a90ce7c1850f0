namespace RoomEscape.Engine.Tests.Platform;

[Collection(AllocationCollection.Name)]
public sealed class AdNetworkStandInTests
{
    /// <summary>
    /// Sixty steps make one second, so a load that arrives at frame 30 took half a second.
    /// </summary>
    private const double Frame = 1 / 60.0;

    /// <summary>Writes "frame:what" lines: the behaviour's Update of each frame and every advert event, with the thread it ran on.</summary>
    private sealed class Journal
    {
        private readonly GameLoop _loop;
        /// <summary>
        /// Taken at construction, so a Journal must be created on the thread that steps the loop.
        /// </summary>
        private readonly int _gameThread = Environment.CurrentManagedThreadId;

        public Journal(GameLoop loop, AdNetworkStandIn ads)
        {
            _loop = loop;
            var obj = new SceneObject("journal");
            // The recorder gets its Journal before the object joins the loop, because its Update
            // uses the property without a null check.
            obj.AddComponent<UpdateRecorder>().Journal = this;
            loop.AddRoot(obj);
            ads.RewardedVideoLoaded += () => Add("loaded");
            ads.RewardedVideoFailedToLoad += reason => Add("failed " + reason);
            ads.RewardEarned += reward => Add($"reward {reward.Amount} {reward.Type}");
            ads.RewardedVideoClosed += () => Add("closed");
            ads.InterstitialClosed += () => Add("interstitial closed");
        }

        public List<string> Lines { get; } = [];

        public int OtherThreadCalls { get; private set; }

        public IEnumerable<string> Events => Lines.Where(l => !l.EndsWith(":update", StringComparison.Ordinal));

        public void Add(string what)
        {
            // A call from another thread is counted and still written, so the test can check for
            // zero at the end without losing the line.
            if (Environment.CurrentManagedThreadId != _gameThread)
            {
                OtherThreadCalls++;
            }

            Lines.Add($"{_loop.Clock.FrameCount}:{what}");
        }
    }

    private sealed class UpdateRecorder : Behaviour
    {
        public Journal? Journal { get; set; }

        protected internal override void Update() => Journal!.Add("update");
    }

    private static (GameLoop Loop, AdNetworkStandIn Ads, Journal Journal) Fixture()
    {
        var loop = new GameLoop();
        var ads = Assert.IsType<AdNetworkStandIn>(loop.Platform.Ads);
        ads.RewardedVideoLength = 1;
        ads.Initialize(loop.Platform.Settings.AdApplicationId);
        return (loop, ads, new Journal(loop, ads));
    }

    private static void Steps(GameLoop loop, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            loop.Step(Frame);
        }
    }

    [Fact]
    public void A_watched_video_pays_once_with_every_event_at_the_start_of_a_frame_on_the_game_thread()
    {
        var (loop, ads, journal) = Fixture();
        ads.LoadRewardedVideo("unit");
        Steps(loop, 30);

        Assert.True(ads.IsRewardedVideoLoaded);
        var loaded = journal.Lines.IndexOf("30:loaded");
        // The event must stand between the previous frame's update and its own frame's update,
        // which means it ran before the behaviours.
        Assert.Equal(["29:update", "30:loaded", "30:update"], journal.Lines[(loaded - 1)..(loaded + 2)]);

        ads.ShowRewardedVideo();
        Assert.Equal(AdOverlay.RewardedVideo, ads.CurrentOverlay);
        Assert.False(ads.IsRewardedVideoLoaded);
        Assert.Equal(1, ads.SecondsLeft, 6);
        // After 59 of 60 frames nothing is paid; the next one is frame 30 + 60 = 90 and pays.
        Steps(loop, 59);
        Assert.False(ads.RewardPaid);
        Assert.True(ads.SecondsLeft > 0);
        Steps(loop, 1);
        Assert.True(ads.RewardPaid);
        Assert.Equal(0, ads.SecondsLeft);
        var reward = journal.Lines.IndexOf("90:reward 1 reward");
        Assert.Equal(["89:update", "90:reward 1 reward", "90:update"], journal.Lines[(reward - 1)..(reward + 2)]);

        // Close only asks: the overlay stays until the next step, which also raises the closed
        // event in frame 91.
        ads.Close();
        Assert.Equal(AdOverlay.RewardedVideo, ads.CurrentOverlay);
        Steps(loop, 1);
        Assert.Equal(AdOverlay.None, ads.CurrentOverlay);

        ads.LoadRewardedVideo("unit");
        Steps(loop, 30);
        ads.ShowRewardedVideo();
        Steps(loop, 60);
        ads.Close();
        // The long run after closing would reveal a reward or closed event that was raised twice.
        Steps(loop, 120);

        Assert.Equal(["30:loaded", "90:reward 1 reward", "91:closed", "121:loaded", "181:reward 1 reward", "182:closed"], journal.Events);
        Assert.Equal(0, journal.OtherThreadCalls);
    }

    /// <summary>
    /// The row with 59 frames is the edge: the step that handles the close is also the video's 60th
    /// frame, and the reward comes first, so it is still paid.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(30, false)]
    [InlineData(59, true)]
    [InlineData(120, true)]
    public void A_video_closed_before_its_end_pays_nothing(int framesWatched, bool paid)
    {
        var (loop, ads, journal) = Fixture();
        ads.LoadRewardedVideo("unit");
        Steps(loop, 30);
        ads.ShowRewardedVideo();
        Steps(loop, framesWatched);

        // Close is called from another thread, yet its event must arrive on the game thread. Join
        // makes sure the request is in before the next step.
        var player = new Thread(ads.Close);
        player.Start();
        player.Join();
        Steps(loop, 1);
        Steps(loop, 120);

        var expected = paid ? new[] { "reward 1 reward", "closed" } : ["closed"];
        // Skips the load event and cuts off the frame number, leaving only what happened after the
        // video was shown.
        Assert.Equal(expected, journal.Events.Skip(1).Select(l => l[(l.IndexOf(':', StringComparison.Ordinal) + 1)..]));
        Assert.Equal(AdOverlay.None, ads.CurrentOverlay);
        Assert.Equal(0, journal.OtherThreadCalls);
    }

    [Fact]
    public void Nothing_shows_before_it_has_loaded_and_failed_loads_report_their_reason()
    {
        var (loop, ads, journal) = Fixture();
        ads.ShowInterstitial();
        ads.ShowRewardedVideo();
        ads.LoadBanner("banner");
        // The banner has not loaded yet, but the wish to show it is kept: it is visible after the
        // load without a second call.
        ads.ShowBanner();
        Assert.Equal(AdOverlay.None, ads.CurrentOverlay);
        Assert.False(ads.BannerVisible);

        ads.LoadInterstitial("interstitial");
        // Set after the banner and interstitial were requested, and those two still load. Only the
        // rewarded video requested next fails.
        ads.LoadsFail = true;
        ads.LoadRewardedVideo("unit");
        Steps(loop, 30);
        Assert.True(ads.BannerVisible);
        ads.HideBanner();
        Assert.False(ads.BannerVisible);
        Assert.False(ads.IsRewardedVideoLoaded);
        ads.ShowRewardedVideo();
        Assert.Equal(AdOverlay.None, ads.CurrentOverlay);

        ads.ShowInterstitial();
        Assert.Equal(AdOverlay.Interstitial, ads.CurrentOverlay);
        Assert.False(ads.IsInterstitialLoaded);
        ads.Close();
        Steps(loop, 1);

        Assert.Equal(["30:failed no fill", "31:interstitial closed"], journal.Events);
        Assert.Equal(AdOverlay.None, ads.CurrentOverlay);
    }

    [Fact]
    public void Frames_with_adverts_loading_and_a_video_counting_down_allocate_nothing()
    {
        var loop = new GameLoop();
        var ads = Assert.IsType<AdNetworkStandIn>(loop.Platform.Ads);
        ads.RewardedVideoLength = 30;
        ads.LoadRewardedVideo("unit");
        Steps(loop, 30);
        ads.ShowRewardedVideo();
        // The loads take 20 seconds and the video 30, so both are still running throughout the 5
        // seconds measured.
        ads.LoadDelay = 20;
        ads.LoadRewardedVideo("unit");
        ads.LoadInterstitial("interstitial");
        ads.LoadBanner("banner");
        ads.ShowBanner();
        // Frames run before the measurement keep first-use allocations out of the count.
        Steps(loop, 10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Steps(loop, 300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Confirms that the video was still counting down and the interstitial still loading, so
        // the measured frames were not idle.
        Assert.True(ads.SecondsLeft > 0);
        Assert.False(ads.IsInterstitialLoaded);
    }
}
