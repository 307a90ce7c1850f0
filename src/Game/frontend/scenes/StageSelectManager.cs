using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The stage-select scene: it shows the chosen chapter's list, starts the selected stage by spending its stamina and
/// loading the loading scene, and goes back to the chapter scene, each time through a fade to black.
/// </summary>
public sealed class StageSelectManager : Behaviour
{
    public const string StartStaminaAnimation = "stamina_1";
    public const float StartAniSeconds = 1f;
    public const float FadeSeconds = 1f;

    public SceneObject? m_Chapter_1_Stage;
    public SceneObject? m_Chapter_2_Stage;

    /// <summary>The full-screen black cover of the fades.</summary>
    public Widget? m_Black;

    public SkeletonAnimation? m_Skeletal_StartStamina;

    public Menu_Stamina? m_Menu_Stamina;

    /// <summary>The menu bar's more-games button; while its page is open the back key only closes the page.</summary>
    public Menu_MoreGame? m_Menu_MoreGame;

    /// <summary>The settings popup, which relabels the start button of the chosen chapter's detail page.</summary>
    public Setting_Popup? m_Setting_Popup;

    /// <summary>Which scene the closing fade leads to.</summary>
    public bool m_IsStart;
    public bool m_IsBack;

    private static readonly Color Covered = Color.Black;
    private static readonly Color Uncovered = Color.Black.WithAlpha(0f);

    private Select_StageList? _list;
    private bool _noPopupOpenLastFrame;

    public static StageSelectManager? GetInstance() => SceneInstance<StageSelectManager>.Get();

    /// <summary>The list of the chosen chapter.</summary>
    public Select_StageList? ActiveList => _list;

    /// <summary>The start button: spends the selected stage's stamina and leaves for the loading scene.</summary>
    public void Start_Stage()
    {
        var common = Common.Shared;
        if (IsInputLocked(common))
        {
            return;
        }

        var sound = SoundManager.GetInstance();
        sound?.Play_Common_SE(eSE.eSE_Button);
        if (!common.IsStageOpen(common.m_SelectChapter, common.m_SelectStage))
        {
            Log.Warning($"Stage {common.m_SelectStage} of chapter {common.m_SelectChapter} is locked; it is not started and no stamina is spent.");
            return;
        }

        var cost = Cost(common);
        if (UserData.stamina < cost)
        {
            Shop_Controller.GetInstance()?.Set_StaminaFailAskPopup();
            return;
        }

        sound?.Play_Common_SE(eSE.eSE_UseStamina_s229);
        if (m_Skeletal_StartStamina is not null)
        {
            m_Skeletal_StartStamina.Object.SetActive(true);
            m_Skeletal_StartStamina.SetAnimation(StartStaminaAnimation, false);
        }

        if (m_Menu_Stamina is not null)
        {
            m_Menu_Stamina.Set_Use_Stamina(cost);
        }
        else
        {
            UserData.stamina -= cost;
        }

        common.m_isPopupAni = true;
        Invoke(nameof(StartAniEnd), StartAniSeconds);
    }

    public void StartAniEnd()
    {
        m_IsStart = true;
        StartRoutine(Select_Stage_Loop());
    }

    /// <summary>The back button, and the back key with no popup open: back to the chapter scene.</summary>
    public void Back_Scene()
    {
        if (IsInputLocked(Common.Shared))
        {
            return;
        }

        m_IsBack = true;
        StartRoutine(Select_Stage_Loop());
    }

    /// <summary>The coin button opens the shop on its coin tab.</summary>
    public void Show_Shop_Coin() => ShowShop(static shop => shop.Set_CoinTap());

    /// <summary>The hit-point button opens the shop on its hit-point tab.</summary>
    public void Show_Shop_Hp() => ShowShop(static shop => shop.Set_HpTap());

    /// <summary>The stamina widget opens the shop on its stamina tab.</summary>
    public void Show_Shop_Stamina() => ShowShop(static shop => shop.Set_StmainaTap());

    protected override void Awake()
    {
        SceneInstance<StageSelectManager>.Register(this);
        AdsManager.GetInstance()?.HideBanner();
        SoundManager.GetInstance()?.Play_MainMenu_BGM();
        AndroidButton_Manager.GetInstance()?.SetSceneState(eSceneType.eMainMenu);
        UserData.ClearHandler();
        var common = Common.Shared;
        EnsureStarted(common);

        var chapterOne = common.m_SelectChapter == 1;
        var chosen = chapterOne ? m_Chapter_1_Stage : m_Chapter_2_Stage;
        (chapterOne ? m_Chapter_2_Stage : m_Chapter_1_Stage)?.SetActive(false);
        if (chosen is null)
        {
            Log.Error("StageSelectManager has no stage list for the chosen chapter.");
            return;
        }

        chosen.SetActive(true);
        _list = chosen.GetComponent<Select_StageList>();
        if (m_Setting_Popup is not null)
        {
            m_Setting_Popup.m_Text_StartButton = _list?.m_Chapter_Detail_Controller?.m_Text_StartButton;
        }
    }

    protected override void Start() => StartRoutine(StartBlack_Loop());

    /// <summary>The back key with no popup open; a back that closed a popup this frame found one open the frame before.</summary>
    protected override void Update()
    {
        if (Loop.Input.BackPressedThisFrame && _noPopupOpenLastFrame)
        {
            Back_Scene();
        }
    }

    protected override void LateUpdate() =>
        _noPopupOpenLastFrame = m_Menu_MoreGame is not { IsPageOpen: true }
            && (AndroidButton_Manager.GetInstance() is not { } buttons || buttons.Get_StateCount() == 0);

    protected override void OnDestroy()
    {
        StopAllRoutines();
        CancelInvoke();
        SceneInstance<StageSelectManager>.Release(this);
    }

    /// <summary>The scene fades in from black over a second with input locked.</summary>
    private IEnumerator StartBlack_Loop()
    {
        var common = Common.Shared;
        common.m_isPopupAni = true;
        m_Black?.Object.SetActive(true);
        var time = 0f;
        while (time <= FadeSeconds)
        {
            SetBlack(Color.Lerp(Covered, Uncovered, time / FadeSeconds));
            time += Time.DeltaTime;
            yield return null;
        }

        SetBlack(Uncovered);
        m_Black?.Object.SetActive(false);
        common.m_isPopupAni = _list is { IsBoxPlaying: true };
    }

    /// <summary>The closing fade to black, then the loading scene after a start or the chapter scene after a back.</summary>
    private IEnumerator Select_Stage_Loop()
    {
        var common = Common.Shared;
        common.m_isPopupAni = true;
        m_Black?.Object.SetActive(true);
        var timer = 0f;
        var countdown = 0f;
        while (countdown >= -2f)
        {
            SetBlack(Color.Lerp(Uncovered, Covered, timer / FadeSeconds));
            timer += Time.DeltaTime;
            countdown -= 2f * Time.DeltaTime;
            yield return null;
        }

        SetBlack(Covered);
        common.m_isPopupAni = false;
        if (m_IsStart)
        {
            Loop.Scenes.Load(StageSelectScene.LoadingSceneName);
        }
        else if (m_IsBack)
        {
            Loop.Scenes.Load(StageSelectScene.ChapterSceneName);
        }
    }

    /// <summary>A game that starts in this scene has not been through the first scenes: it loads what they load.</summary>
    private static void EnsureStarted(Common common)
    {
        if (common.m_StageDataList.Count == 0)
        {
            UserData.LoadData();
            common.Load_StageDataList();
        }

        if (common.m_SelectChapter is not (1 or 2))
        {
            Log.Info($"The stage list opened with no chapter chosen ({common.m_SelectChapter}); it shows chapter 1.");
            common.m_SelectChapter = 1;
        }
    }

    /// <summary>The input lock, also held while a reward box plays so that leaving cannot cut its coins off.</summary>
    private bool IsInputLocked(Common common) => common.m_isPopupAni || _list is { IsBoxPlaying: true };

    private static int Cost(Common common)
    {
        var index = Common.EntryIndex(common.m_SelectChapter, common.m_SelectStage);
        return index >= 0 && index < common.m_StageDataList.Count
            ? common.m_StageDataList[index].m_Stamina
            : Common.StaminaCost(common.m_SelectStage);
    }

    private static void ShowShop(Action<Shop_Controller> selectTab)
    {
        if (Common.Shared.m_isPopupAni || Shop_Controller.GetInstance() is not { } shop)
        {
            return;
        }

        shop.Show_Popup();
        selectTab(shop);
    }

    private void SetBlack(Color color)
    {
        if (m_Black is not null)
        {
            m_Black.Color = color;
        }
    }
}
