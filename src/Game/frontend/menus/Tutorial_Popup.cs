using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The help popup: an introduction, then six illustrated pages on how to play, each a looping animation with its text,
/// paged with two arrows that wrap around. It opens and closes without the popup animations.
/// </summary>
public sealed class Tutorial_Popup : UI_Popup_Base
{
    public const int PageCount = 6;

    /// <summary>The one-shot introduction played at every opening.</summary>
    public const string IntroAnimation = "ani_1_0";

    public const float IntroSeconds = 1f;

    public const float HideSeconds = 0.01f;

    /// <summary>The looping animation of each page.</summary>
    public static readonly IReadOnlyList<string> PageAnimations = ["ani_1_1", "ani_1_2", "ani_1_3", "ani_1_4", "ani_1_5", "ani_1_6"];

    public SkeletonAnimation? m_Skeletal_Tutorial;

    public Label? m_Text;

    /// <summary>The page texts in the language of the last opening.</summary>
    public readonly List<string> m_HintTextList = new(PageCount);

    /// <summary>The current page, 0 to 5.</summary>
    public int m_PageNum;

    public SceneObject? m_Button_Close;

    /// <summary>From the close request to <see cref="HideEnd"/>: the arrows do nothing meanwhile.</summary>
    private bool _hiding;

    public override void Show_Popup()
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_ChapterStart_s231);
        LoadTexts();

        Object.SetActive(true);
        m_PageNum = 0;
        m_Skeletal_Tutorial?.SetAnimation(IntroAnimation, false);
        ShowText(0);
        Invoke(nameof(Set_Page), IntroSeconds);
        AndroidButton_Manager.GetInstance()?.PushState(Object);
    }

    /// <summary>Bound to the left arrow: the page before, and from the first the last.</summary>
    public void Set_Arrow_Left() => Turn(PageCount - 1);

    /// <summary>Bound to the right arrow: the page after, and from the last the first.</summary>
    public void Set_Arrow_Right() => Turn(1);

    /// <summary>Bound to the close button.</summary>
    public void Popup_Close()
    {
        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
        AndroidButton_Manager.GetInstance()?.PopState();
    }

    /// <summary>Shows page <see cref="m_PageNum"/>: its looping animation and its text.</summary>
    public void Set_Page()
    {
        m_Skeletal_Tutorial?.SetAnimation(PageAnimations[m_PageNum], true);
        ShowText(m_PageNum);
    }

    /// <summary>
    /// Closes at once, without a hide animation; the input lock holds until <see cref="HideEnd"/>. Only the intro's
    /// page change is cancelled: the hide's own end must always come, or the lock would stay set for good.
    /// </summary>
    public override void Pop_Hide_Popup()
    {
        var common = Common.Shared;
        if (common.m_isPopupAni)
        {
            return;
        }

        m_PageNum = 0;
        m_Skeletal_Tutorial?.SetAnimation(IntroAnimation, false);
        CancelInvoke(nameof(Set_Page));
        _hiding = true;
        common.m_isPopupAni = true;
        Invoke(nameof(HideEnd), HideSeconds);
    }

    public void HideEnd()
    {
        _hiding = false;
        Common.Shared.m_isPopupAni = false;
        Object.SetActive(false);
    }

    /// <summary>The popup has no animation controller of its own to wait for, so the banner shows from the first opening.</summary>
    protected override void OnEnable() => AdsManager.GetInstance()?.ShowBanner();

    /// <summary>An arrow pressed while the popup hides does nothing; otherwise it cancels only the intro's page change.</summary>
    private void Turn(int step)
    {
        if (_hiding)
        {
            return;
        }

        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
        CancelInvoke(nameof(Set_Page));
        m_PageNum = (m_PageNum + step) % PageCount;
        Set_Page();
    }

    /// <summary>Reads the texts afresh, so that a language chosen since the last opening shows.</summary>
    private void LoadTexts()
    {
        var xml = XmlManager.instance;
        var count = xml.GetTutorialDataCount();
        m_HintTextList.Clear();
        for (var i = 0; i < count; i++)
        {
            m_HintTextList.Add(xml.LoadTutorialDataByIndex(i));
        }

        if (count < PageCount)
        {
            Log.Error($"The tutorial has {count} texts for its {PageCount} pages; the pages without one show no text.");
        }
    }

    private void ShowText(int page)
    {
        if (m_Text is not null)
        {
            m_Text.Text = page < m_HintTextList.Count ? m_HintTextList[page] : string.Empty;
        }
    }
}
