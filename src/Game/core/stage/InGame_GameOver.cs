using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The game-over screen, shown when the lives run out: a black backdrop fades in under the title, then the player may
/// continue for 10 stamina or for watching a rewarded video. A continue refills the lives and play goes on where it
/// stopped; nothing else of the stage is reset. Room taps are off while the screen is up.
/// </summary>
public sealed class InGame_GameOver : Behaviour, IVideoContinue
{
    /// <summary>What a continue costs.</summary>
    public const int ContinueStamina = 10;

    /// <summary>The backdrop's final opacity, reached in one second.</summary>
    public const float BackdropAlpha = 220f / 255f;

    public const float TitleToButtonSeconds = 0.6f;
    public const float ButtonToTitleLoopSeconds = 0.4f;

    /// <summary>From the spend to the continue animation.</summary>
    public const float StaminaSeconds = 1f;

    /// <summary>From the continue animation to the refill.</summary>
    public const float ContinueSeconds = 1.2f;

    /// <summary>From the refill to the end of the screen.</summary>
    public const float ContinueEndSeconds = 1.9f;

    /// <summary>The stage and room whose gas vent is armed again after a continue.</summary>
    public const int GasStage = 7;
    public const int GasRoom = 4;
    public const string GasObject = "DoughObj";

    private static readonly Wait TitleToButton = Wait.Seconds(TitleToButtonSeconds);
    private static readonly Wait ButtonToTitleLoop = Wait.Seconds(ButtonToTitleLoopSeconds);

    /// <summary>The game-over panel: title, texts and buttons.</summary>
    public SceneObject? m_GameOverObj;

    /// <summary>The title: "gameover_1", then "gameover_2", and "gameover_3" once the screen is gone.</summary>
    public SkeletonAnimation? m_Skeletal_GameOver;

    public WidgetSprite? m_BlackBG;

    /// <summary>The continue buttons, shown after the title.</summary>
    public SceneObject? m_ContinueButton;

    /// <summary>The continue animation: "continue_1", then "continue_2".</summary>
    public SkeletonAnimation? m_Skeletal_Continue;

    public Menu_Stamina? m_Menu_Stamina;

    /// <summary>The in-game shop, opened on its stamina tab when the stamina is short.</summary>
    public Shop_Controller? m_Shop_Controller;

    /// <summary>The stamina spending animation "stamina_1".</summary>
    public SkeletonAnimation? m_Skeletal_StaminaIcon;

    /// <summary>The video-continue badge: a video is ready, or not.</summary>
    public SceneObject? m_FreeContinue_On;
    public SceneObject? m_FreeContinue_Off;

    public Label? m_Title;
    public Label? m_Yes;
    public Label? m_No;

    /// <summary>The backdrop's opacity during the fade-in.</summary>
    public float m_ColorAlpha;

    private Routine? _fade;

    public static InGame_GameOver? GetInstance() => SceneInstance<InGame_GameOver>.Get();

    /// <summary>The stamina continue; bound to its button. With too little stamina the shop's stamina tab opens instead.</summary>
    public void Set_Continue()
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        if (UserData.stamina < ContinueStamina)
        {
            if (m_Shop_Controller is null)
            {
                Log.Error("The game-over screen has no shop to sell the stamina a continue needs.");
                return;
            }

            m_Shop_Controller.Show_Popup();
            m_Shop_Controller.Set_StmainaTap();
            return;
        }

        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_UseStamina_s229);
        if (m_Skeletal_StaminaIcon is not null)
        {
            m_Skeletal_StaminaIcon.Object.SetActive(true);
            m_Skeletal_StaminaIcon.SetAnimation("stamina_1", false);
        }

        if (m_Menu_Stamina is not null)
        {
            m_Menu_Stamina.Set_Use_Stamina(ContinueStamina);
        }
        else
        {
            UserData.stamina -= ContinueStamina;
        }

        Common.Shared.m_isPopupAni = true;
        Invoke(nameof(Continue_Start), StaminaSeconds);
    }

    /// <summary>The video continue; bound to its button. Without a loaded video the badge says so and one is requested.</summary>
    public void Set_VideoContinue()
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        var ads = AdsManager.GetInstance();
        if (ads is not null && ads.IsLoadedRewardVideo())
        {
            ads.ShowRewardAd(false, true);
            return;
        }

        ShowVideoBadge(false);
        ads?.RequestRewardVideo();
    }

    /// <summary>The video was watched to its end: the continue follows from its animation on, without spending.</summary>
    public void Complete_VideoContinue()
    {
        Common.Shared.m_isPopupAni = true;
        Invoke(nameof(Continue_Start), StaminaSeconds);
    }

    /// <summary>The continue animation begins.</summary>
    public void Continue_Start()
    {
        m_Skeletal_StaminaIcon?.Object.SetActive(false);
        if (m_Skeletal_Continue is not null)
        {
            m_Skeletal_Continue.Object.SetActive(true);
            m_Skeletal_Continue.SetAnimation("continue_1", false);
        }

        Invoke(nameof(Continue_Refill), ContinueSeconds);
    }

    /// <summary>The lives come back and the panel goes.</summary>
    public void Continue_Refill()
    {
        InGame_HpController.GetInstance()?.Life_Reset();
        m_Skeletal_Continue?.SetAnimation("continue_2", false);
        m_GameOverObj?.SetActive(false);
        Invoke(nameof(Continue_End), ContinueEndSeconds);
    }

    /// <summary>The screen goes and play goes on; stage 7's gas vent in room 4 is armed again.</summary>
    public void Continue_End()
    {
        m_Skeletal_Continue?.Object.SetActive(false);
        Object.SetActive(false);
        if (InGameManager.CurStage == GasStage && ChangeRoom.Shared?.Get_RoomNum() == GasRoom)
        {
            SceneObject.Find(GasObject)?.SendMessage("Set_GasOn");
        }

        Common.Shared.m_isPopupAni = false;
    }

    protected override void Awake() => SceneInstance<InGame_GameOver>.Register(this);

    protected override void OnEnable()
    {
        if (SoundManager.GetInstance() is { } sound)
        {
            sound.Play_GameOver_BGM();
            sound.Play_Common_SE(eSE.eSE_GameOver_e23);
        }

        m_GameOverObj?.SetActive(true);
        if (TouchController.GetInstance() is { } touch)
        {
            touch.IsNoTouch = true;
        }

        m_ContinueButton?.SetActive(false);
        m_Skeletal_GameOver?.Object.SetActive(false);
        m_ColorAlpha = 0f;
        SetTexts();

        var ads = AdsManager.GetInstance();
        var ready = ads is not null && ads.IsLoadedRewardVideo();
        ShowVideoBadge(ready);
        if (!ready)
        {
            ads?.RequestRewardVideo();
        }

        StopRoutine(_fade);
        _fade = StartRoutine(FadeIn());
    }

    protected override void OnDisable()
    {
        SoundManager.GetInstance()?.Play_InGame_BGM();
        if (SceneInstance<TouchController>.Registered is { } touch)
        {
            touch.IsNoTouch = false;
        }

        m_Skeletal_GameOver?.SetAnimation("gameover_3", false);
    }

    protected override void OnDestroy() => SceneInstance<InGame_GameOver>.Release(this);

    /// <summary>The backdrop fades in over a second; then the title plays, the buttons come and the title loops.</summary>
    private IEnumerator FadeIn()
    {
        while (true)
        {
            if (m_BlackBG is not null)
            {
                m_BlackBG.Color = Color.Black.WithAlpha(m_ColorAlpha);
            }

            if (m_ColorAlpha > BackdropAlpha)
            {
                break;
            }

            yield return null;
            m_ColorAlpha += Time.DeltaTime * BackdropAlpha;
        }

        if (m_Skeletal_GameOver is not null)
        {
            m_Skeletal_GameOver.Object.SetActive(true);
            m_Skeletal_GameOver.SetAnimation("gameover_1", false);
        }

        yield return TitleToButton;
        m_ContinueButton?.SetActive(true);
        yield return ButtonToTitleLoop;
        m_Skeletal_GameOver?.SetAnimation("gameover_2", true);
    }

    private void SetTexts()
    {
        var xml = XmlManager.instance;
        if (m_Title is not null)
        {
            m_Title.Text = xml.LoadAskPopupDataByIndex(eTextData.eGameOver_Stemina);
        }

        if (m_Yes is not null)
        {
            m_Yes.Text = xml.LoadAskPopupData_FirstBtn_ByIndex(eTextButtonData.eYesNoAskPopup);
        }

        if (m_No is not null)
        {
            m_No.Text = xml.LoadAskPopupData_SecondBtn_ByIndex(eTextButtonData.eYesNoAskPopup);
        }
    }

    private void ShowVideoBadge(bool ready)
    {
        m_FreeContinue_On?.SetActive(ready);
        m_FreeContinue_Off?.SetActive(!ready);
    }
}
