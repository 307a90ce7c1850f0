/*
 * Runs the demonstration room, turning button calls, taps and the back key into changes of the
 * lamp and panel, sounds and calls to the platform. DemoRoom fills in the scene references; Start
 * then listens to the advert events and asks for the first adverts, and OnDestroy stops listening.
 * Update handles the back key and taps in the room, while the buttons call the public methods.
 * Answers from the platform come back through callbacks that write to the one status label, where
 * each message replaces the last.
 */
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Web;

/// <summary>
/// What the demonstration room does: the lamp (its button, or a tap on it in the room), the panel, the back key, and
/// one call of each platform stand-in, with a status line that says what came back.
/// </summary>
public sealed class DemoController : Behaviour
{
    public const string Permission = "android.permission.CAMERA";

    public static readonly Color LampOff = new(0.45f, 0.45f, 0.5f);

    /// <summary>
    /// The four clips have to stand above Sounds: static initialisers run in the order they are
    /// written, and Sounds reads each clip's name and length.
    /// </summary>
    private static readonly AudioClip LampOnClip = new("se_lamp_on", 0.2f);
    private static readonly AudioClip LampOffClip = new("se_lamp_off", 0.15f);
    private static readonly AudioClip PanelOpenClip = new("se_panel_open", 0.3f);
    private static readonly AudioClip PanelCloseClip = new("se_panel_close", 0.2f);

    /// <summary>The demonstration room's clips with the recipes the page makes them from.</summary>
    public static readonly IReadOnlyList<SoundBookEntry> Sounds =
    [
        new(LampOnClip.Name, LampOnClip.Length, false, SoundVoices.Switch(1.2f)),
        new(LampOffClip.Name, LampOffClip.Length, false, SoundVoices.Switch(0.9f)),
        new(PanelOpenClip.Name, PanelOpenClip.Length, false, SoundVoices.Whoosh(1.5f)),
        new(PanelCloseClip.Name, PanelCloseClip.Length, false, SoundVoices.Knock(1.6f)),
    ];

    private IAdNetwork? _ads;
    /// <summary>
    /// Counts only the presses made while the panel's object is inactive; the others go to the
    /// panel.
    /// </summary>
    private int _backPresses;
    /// <summary>
    /// Counts switching on and off alike, so on, off, on makes 3. It serves both as the mark of the
    /// first switch and as the leaderboard score.
    /// </summary>
    private int _lampSwitches;

    /// <summary>
    /// DemoRoom sets this and the references below while it builds the scene. The others are used
    /// without a null check; without this camera, taps in the room are ignored.
    /// </summary>
    public Camera? RoomCamera { get; set; }

    public SpriteRenderer? Lamp { get; set; }

    public SceneObject? Glow { get; set; }

    public Label? LampLabel { get; set; }

    public Label? Status { get; set; }

    public PanelAnimator? Panel { get; set; }

    public AudioSource? Sound { get; set; }

    public bool LampOn { get; private set; }

    public int BackPresses => _backPresses;

    public void ToggleLamp()
    {
        LampOn = !LampOn;
        _lampSwitches++;
        Lamp!.Color = LampOn ? Color.White : LampOff;
        Glow!.SetActive(LampOn);
        LampLabel!.Text = LampOn ? "Lamp: on" : "Lamp: off";
        Play(LampOn ? LampOnClip : LampOffClip);
        // The lamp starts off, so the first switch turns it on and unlocks the achievement; the
        // count has passed 1 by the time it is lit again. The settings must list at least one
        // stage achievement.
        if (LampOn && _lampSwitches == 1)
        {
            Loop.Platform.GameService.UnlockAchievement(Loop.Platform.Settings.StageAchievementIds[0], null);
        }
    }

    public void OpenPanel()
    {
        // An active panel is left alone, even one that is still closing, so the clip does not play
        // again.
        if (Panel!.Object.ActiveSelf)
        {
            return;
        }

        Panel.Object.SetActive(true);
        Play(PanelOpenClip);
    }

    public void ClosePanel()
    {
        // The object is not deactivated here: Close is only asked for once, and further calls
        // while the panel is closing neither restart it nor repeat the clip.
        if (Panel!.Object.ActiveSelf && !Panel.IsClosing)
        {
            Panel.Close();
            Play(PanelCloseClip);
        }
    }

    public void ShowAdvert()
    {
        // The pattern also fails while _ads is null, so a call before Start gets the loading
        // message.
        if (_ads is { IsInterstitialLoaded: true })
        {
            _ads.ShowInterstitial();
            return;
        }

        Say("The advert is still loading.");
    }

    public void ShowVideo()
    {
        if (_ads is { IsRewardedVideoLoaded: true })
        {
            _ads.ShowRewardedVideo();
            return;
        }

        Say("The rewarded video is still loading.");
    }

    public void AskPermission() =>
        Loop.Platform.Permissions.Request(Permission, p => Say($"{p} was granted."), p => Say($"{p} was refused."));

    public void ShowAchievements() => Loop.Platform.GameService.ShowAchievements();

    public void ShowLeaderboard()
    {
        var service = Loop.Platform.GameService;
        service.SubmitScore(Loop.Platform.Settings.LeaderboardId, _lampSwitches, null);
        service.ShowLeaderboard();
    }

    public void OpenLink() => Loop.Platform.Device.OpenUrl(Loop.Platform.Settings.PrivacyPolicyPage);

    public void Quit() => Loop.Platform.Device.Quit();

    protected override void Start()
    {
        var settings = Loop.Platform.Settings;
        _ads = Loop.Platform.Ads;
        // The handlers are attached before anything is initialised or loaded, so that no event
        // raised by those calls is missed.
        _ads.InterstitialClosed += OnInterstitialClosed;
        _ads.RewardEarned += OnRewardEarned;
        _ads.RewardedVideoClosed += OnRewardedVideoClosed;
        _ads.Initialize(settings.AdApplicationId);
        _ads.LoadBanner(settings.BannerUnitId);
        _ads.ShowBanner();
        _ads.LoadInterstitial(settings.InterstitialUnitId);
        _ads.LoadRewardedVideo(settings.RewardedVideoUnitId);
        Loop.Platform.GameService.SignIn(null);
    }

    protected override void Update()
    {
        var input = Loop.Input;
        if (input.BackPressedThisFrame)
        {
            // An active panel takes the key even while it is closing, when ClosePanel does
            // nothing.
            if (Panel!.Object.ActiveSelf)
            {
                ClosePanel();
            }
            else
            {
                _backPresses++;
                Say(_backPresses == 1 ? "The back key was pressed once." : $"The back key was pressed {_backPresses} times.");
            }
        }

        // A press the interface has taken must not reach the room as well, or a button drawn over
        // the lamp would also switch it.
        if (input.PressedThisFrame && !input.InterfaceHasPointer && RoomCamera is not null)
        {
            var hit = Loop.Physics.OverlapPoint(RoomCamera.ScreenToWorld(input.Position), Layers.Default);
            if (hit is not null && hit.Object == Lamp!.Object)
            {
                ToggleLamp();
            }
        }
    }

    protected override void OnDestroy()
    {
        // _ads is null when the object is destroyed before Start has run, and then there is
        // nothing to detach.
        if (_ads is not null)
        {
            _ads.InterstitialClosed -= OnInterstitialClosed;
            _ads.RewardEarned -= OnRewardEarned;
            _ads.RewardedVideoClosed -= OnRewardedVideoClosed;
        }
    }

    private void OnInterstitialClosed()
    {
        Say("The advert was closed.");
        _ads!.LoadInterstitial(Loop.Platform.Settings.InterstitialUnitId);
    }

    private void OnRewardEarned(AdReward reward) => Say($"The video paid {reward.Amount} {reward.Type}.");

    private void OnRewardedVideoClosed()
    {
        // The choice rests on the text in the status label, so these opening words and the
        // sentence in OnRewardEarned have to change together.
        if (Status!.Text.StartsWith("The video paid", StringComparison.Ordinal))
        {
            Say(Status.Text + " It was closed.");
        }
        else
        {
            Say("The video was closed before its end: no reward.");
        }

        _ads!.LoadRewardedVideo(Loop.Platform.Settings.RewardedVideoUnitId);
    }

    private void Say(string text) => Status!.Text = text;

    private void Play(AudioClip clip)
    {
        Sound!.Clip = clip;
        Sound.Play();
    }
}
