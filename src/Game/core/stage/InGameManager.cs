using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The manager of the in-game scene: it holds the global stage number of the running stage, plays the stage start
/// banner with input off, plays the clear screen when the stage ends, answers the in-game buttons and the back stack
/// (when the first popup opens, after the last one closed and when the back key is pressed with none open), and
/// returns to the stage list.
/// </summary>
public sealed class InGameManager : Behaviour
{
    /// <summary>How long the start banner shows, with room taps off and the input lock set.</summary>
    public const float StageStartSeconds = 2.8f;

    /// <summary>How long the clear screen's first animation plays before its loop.</summary>
    public const float StageClearSeconds = 2f;

    /// <summary>The stage list, to which a stage returns.</summary>
    public const string StageSelectSceneName = "Scene_StageSelect";

    public const string StageClearAnimation = "stage_clear_1";
    public const string StageClearLoopAnimation = "stage_clear_2";
    public const string SecretClearAnimation = "secret_clear_1";
    public const string SecretClearLoopAnimation = "secret_clear_2";

    /// <summary>The camera panning switch.</summary>
    public InGame_CameraController? m_InGame_CameraController;

    /// <summary>The inventory popup.</summary>
    public Inventory? m_Inventory;

    /// <summary>The inventory's panel, the first child of the inventory's object: active while the inventory is open.</summary>
    public SceneObject? m_InventoryObj;

    /// <summary>The stage start banner.</summary>
    public SkeletonAnimation? m_InGameStart;

    /// <summary>The stage clear screen; it stays until its button is pressed.</summary>
    public SkeletonAnimation? m_InGameClear;

    /// <summary>The pause popup, opened by the back key with no popup open.</summary>
    public UI_Popup_Base? m_Pause_Popup;

    /// <summary>The global stage number 1 to 20 of the running stage; 0 before the first stage. Every per-stage table switches on it.</summary>
    public static int CurStage
    {
        get => Numbers.CurStage;
        set => Numbers.CurStage = value;
    }

    public static InGameManager? GetInstance() => SceneInstance<InGameManager>.Get();

    /// <summary>The start banner's animation for a global stage: the stage within its chapter, 1 to 10.</summary>
    public static string StartBannerAnimation(int stage)
    {
        var inChapter = stage % Common.StagesPerChapter;
        return "stage_start_" + (inChapter == 0 ? Common.StagesPerChapter : inChapter);
    }

    /// <summary>The end of the start banner: room taps on, input lock off.</summary>
    public void StageStartEnd()
    {
        m_InGameStart?.Object.SetActive(false);
        if (TouchController.GetInstance() is { } touch)
        {
            touch.IsNoTouch = false;
        }

        Common.Shared.m_isPopupAni = false;
    }

    /// <summary>
    /// The clear screen, called by the exit when the stage ends: music off, the clear sound, room taps off and the
    /// input lock set until the scene is left; after two seconds its animation loops.
    /// </summary>
    public void Set_Skeletal_StageClear(bool _isSecret)
    {
        Common.Shared.m_isPopupAni = true;
        if (SoundManager.GetInstance() is { } sound)
        {
            sound.Stop_BGM();
            sound.Play_Common_SE(eSE.eSE_InGameClear);
        }

        if (m_InGameClear is null)
        {
            Log.Error("The stage was cleared, but the in-game scene has no clear screen.");
        }
        else
        {
            m_InGameClear.Object.SetActive(true);
        }

        if (TouchController.GetInstance() is { } touch)
        {
            touch.IsNoTouch = true;
        }

        m_InGameClear?.SetAnimation(_isSecret ? SecretClearAnimation : StageClearAnimation, false);
        if (m_InGameClear?.GetComponent<WidgetSprite>() is { } screen)
        {
            screen.CaptionSource = CaptionText.Screen(_isSecret ? eScreenText.eScreen_SecretClear : eScreenText.eScreen_StageClear);
        }
        Invoke(nameof(StageClearLoop), StageClearSeconds);
    }

    /// <summary>The clear screen's first animation has played: its second one loops.</summary>
    public void StageClearLoop()
    {
        if (m_InGameClear is null)
        {
            return;
        }

        var secret = m_InGameClear.AnimationName == SecretClearAnimation;
        m_InGameClear.SetAnimation(secret ? SecretClearLoopAnimation : StageClearLoopAnimation, true);
    }

    /// <summary>Back to the stage list; bound to the clear screen's button, which shows an interstitial advert first.</summary>
    public void Set_MenuScene()
    {
        Common.Shared.m_isPopupAni = false;
        if (m_InGameClear is { Object.ActiveSelf: true })
        {
            AdsManager.GetInstance()?.ShowInterstitialAd();
        }

        Loop.Scenes.Load(StageSelectSceneName);
    }

    /// <summary>The inventory button: the inventory opens, unless it is open already.</summary>
    public void Show_Inventory()
    {
        if (m_InventoryObj is { ActiveSelf: true })
        {
            return;
        }

        if (m_Inventory is null)
        {
            Log.Warning("The in-game scene has no inventory to open.");
            return;
        }

        Sound_Button();
        m_Inventory.Show_Popup();
    }

    /// <summary>The in-game shop on its coin tab: for a hint or a puzzle skip that costs more coins than the player has.</summary>
    public void Show_ShopPopup()
    {
        Sound_Button();
        if (Shop_Controller.GetInstance() is { } shop)
        {
            shop.Show_Popup();
            shop.Set_CoinTap();
        }
    }

    /// <summary>The close button: the top popup closes.</summary>
    public void Popup_Close()
    {
        Sound_Button();
        AndroidButton_Manager.GetInstance()?.PopState();
    }

    /// <summary>The inventory closed: camera panning restarts.</summary>
    public void Hide_Inventory() => m_InGame_CameraController?.Set_GliderOn();

    public void Sound_Button() => SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);

    /// <summary>The back key with no popup open: the pause popup, unless a sequence holds the input lock.</summary>
    public void Show_PausePopup()
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        if (m_Pause_Popup is null)
        {
            Log.Warning("The in-game scene has no pause popup to open.");
            return;
        }

        m_Pause_Popup.Show_Popup();
    }

    /// <summary>The first popup opened: the menu button steps aside for the popup's own close button and camera panning stops.</summary>
    public void Show_PopupCloseButton()
    {
        RightTop_Menu.GetInstance()?.Show_Inven_CloseButton();
        m_InGame_CameraController?.Set_GliderOff();
    }

    /// <summary>The last popup closed: the menu button comes back and camera panning restarts.</summary>
    public void Show_MenuButton()
    {
        RightTop_Menu.GetInstance()?.Show_Inven_MenuButton();
        m_InGame_CameraController?.Set_GliderOn();
    }

    protected override void Awake()
    {
        SceneInstance<InGameManager>.Register(this);

        // Only the widgets of the in-game scene are to hear of hit-point, coin and stamina changes from here on.
        UserData.ClearHandler();
    }

    protected override void Start()
    {
        AdsManager.GetInstance()?.HideBanner();
        AndroidButton_Manager.GetInstance()?.SetSceneState(eSceneType.eInGame);
        m_InventoryObj = m_Inventory is { Object.Children.Count: > 0 } inventory ? inventory.Object.Children[0] : null;
        if (SoundManager.GetInstance() is { } sound)
        {
            sound.Play_InGame_BGM();
            sound.Play_Common_SE(eSE.eSE_InGameStart);
        }

        if (m_InGameStart is not null)
        {
            m_InGameStart.Object.SetActive(true);
            m_InGameStart.SetAnimation(StartBannerAnimation(CurStage), false);
            if (m_InGameStart.GetComponent<WidgetSprite>() is { } banner)
            {
                banner.CaptionSource = CaptionText.StageTitle(CurStage);
            }
        }

        Common.Shared.m_isPopupAni = true;
        if (TouchController.GetInstance() is { } touch)
        {
            touch.IsNoTouch = true;
        }

        Invoke(nameof(StageStartEnd), StageStartSeconds);
    }

    protected override void OnDestroy() => SceneInstance<InGameManager>.Release(this);

    private static StageNumber Numbers => CurrentGame.Loop.Globals.GetOrCreate(static () => new StageNumber());

    private sealed class StageNumber
    {
        public int CurStage;
    }
}
