using System.Collections;
using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The detail page of the stage list: the selected stage's picture, its clear and secret marks and its stamina cost.
/// Turning to another stage fades the picture out, turns the page and fades the new picture in, with input locked
/// throughout (about three seconds).
/// <para>
/// The turn locks input with a hold of its own rather than the shared one: the list's unlock and clear animations and
/// the scene's fade-in end on their own timers and clear the shared hold, and a second turn started beside a running
/// one would push the fade up and down every frame so that neither turn ever ends and input stays locked for good.
/// </para>
/// </summary>
public sealed class Chapter_Detail_Controller : Behaviour
{
    public const string PageForward = "ani_3";
    public const string PageBackward = "ani_4";
    public const float PageTurnSeconds = 2f;
    public const string PageTurnReason = "the stage page's turn";

    /// <summary>The twenty stage pictures, index (chapter − 1) × 10 + stage − 1.</summary>
    public readonly List<Sprite> m_DetailBG_List = new(Common.StageCount);

    public WidgetSprite? m_DetailBG;
    public SceneObject? m_Mark_Clear;
    public SceneObject? m_Mark_Secret;
    public Label? m_StaminaCount;
    public SkeletonAnimation? m_Skeletal_Page;
    public Label? m_Text_StartButton;

    /// <summary>Global index (0 to 19) of the page shown; −1 until the page starts.</summary>
    public int m_StageIndex = -1;

    /// <summary>Global index of the page to show next; −1 until a page is asked for.</summary>
    public int m_ChangeNextIndex = -1;

    /// <summary>Fade position: 0 opaque, 1 transparent.</summary>
    public float m_Time;

    private static readonly Color Opaque = Color.White;
    private static readonly Color Transparent = Color.White.WithAlpha(0f);

    /// <summary>Turns the page to <see cref="Common.m_SelectStage"/>; nothing while the input lock is set, a turn of its own included.</summary>
    public void Show_StageDetail()
    {
        var common = Common.Shared;
        if (common.m_isPopupAni)
        {
            return;
        }

        common.InputLock.Hold(this, PageTurnReason);
        m_ChangeNextIndex = common.m_SelectStage + (common.m_SelectChapter * Common.StagesPerChapter) - 11;
        StartRoutine(FadeOut());
    }

    /// <summary>The end of the page turn: the turning sheet goes, the new page's picture, marks and cost show, then the picture fades in.</summary>
    public void PageChangeEnd()
    {
        m_Skeletal_Page?.Object.SetActive(false);
        ShowEntry(m_StageIndex);
        StartRoutine(FadeIn());
    }

    protected override void Start()
    {
        var common = Common.Shared;
        var chapter = common.m_SelectChapter;
        m_StageIndex = Math.Clamp(Common.EntryIndex(chapter, common.PreselectedStage(chapter)), 0, Common.StageCount - 1);
        m_DetailBG?.Object.SetActive(true);
        ShowEntry(m_StageIndex);
        if (m_Text_StartButton is not null)
        {
            m_Text_StartButton.Text = XmlManager.instance.LoadAskPopupDataByIndex(eTextData.eButton_StageStart);
        }
    }

    protected override void OnDestroy() => StopAllRoutines();

    private IEnumerator FadeOut()
    {
        while (m_Time <= 1f)
        {
            Tint(m_Time);
            m_Time += 2f * Time.DeltaTime;
            yield return null;
        }

        m_Time = 1f;
        Tint(m_Time);
        var next = m_ChangeNextIndex;
        if (next == m_StageIndex)
        {
            // Nothing to turn to: the same picture comes back rather than leaving input locked.
            StartRoutine(FadeIn());
            yield break;
        }

        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_PageSound_s230);
        if (m_Skeletal_Page is not null)
        {
            m_Skeletal_Page.Object.SetActive(true);
            m_Skeletal_Page.SetAnimation(next > m_StageIndex ? PageForward : PageBackward, false);
        }

        m_StageIndex = next;
        Invoke(nameof(PageChangeEnd), PageTurnSeconds);
    }

    private IEnumerator FadeIn()
    {
        while (m_Time >= 0f)
        {
            Tint(m_Time);
            m_Time -= 2f * Time.DeltaTime;
            yield return null;
        }

        m_Time = 0f;
        Tint(m_Time);
        Common.Shared.InputLock.Release(this, PageTurnReason);
    }

    private void ShowEntry(int index)
    {
        if (index < 0 || index >= Common.StageCount)
        {
            Log.Error($"Chapter_Detail_Controller: no stage page {index}; the page stays as it is.");
            return;
        }

        if (m_DetailBG is not null && index < m_DetailBG_List.Count)
        {
            m_DetailBG.Sprite = m_DetailBG_List[index];
        }

        var entries = Common.Shared.m_StageDataList;
        if (index >= entries.Count)
        {
            Log.Error($"Chapter_Detail_Controller: the stage data are not loaded; page {index} shows no marks.");
            return;
        }

        var entry = entries[index];
        m_Mark_Clear?.SetActive(entry.m_IsClear);
        m_Mark_Secret?.SetActive(entry.m_IsGetSecret);
        if (m_StaminaCount is not null)
        {
            m_StaminaCount.Text = entry.m_Stamina.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Tint(float position)
    {
        if (m_DetailBG is not null)
        {
            m_DetailBG.Color = Color.Lerp(Opaque, Transparent, position);
        }
    }
}
