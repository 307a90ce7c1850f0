using System.Collections;
using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// One row of the hint list: hint number m of the running stage under a cover. Tapping it asks whether to pay for the
/// hint, or, once it was bought, uncovers it for free; a bought hint stays bought for good. The stage marks the row
/// solved when the player completes the step it describes.
/// </summary>
public sealed class Hint : Behaviour
{
    public const int Price = 40;

    /// <summary>A hint that leads to the stage's secret item.</summary>
    public const int SecretPrice = 80;

    /// <summary>How fast the cover fades once the hint is uncovered: fully in two thirds of a second.</summary>
    public const float UncoverSpeed = 1.5f;

    private static readonly Color Opaque = Color.White;
    private static readonly Color Transparent = Color.White.WithAlpha(0f);

    /// <summary>The cover's pictures: [0] a normal hint, [1] a secret hint.</summary>
    public readonly List<Sprite> m_Hint_CoverSpriteList = new(2);

    /// <summary>The cover over the text.</summary>
    public WidgetSprite? m_Hint_Cover;

    public Label? m_Hint_Text;

    public Label? m_Hint_Num;

    public Label? m_Hint_Price;

    /// <summary>The solved mark.</summary>
    public SceneObject? m_Hint_ClearMark;

    /// <summary>The bought mark.</summary>
    public SceneObject? m_Hint_Free;

    /// <summary>The global stage number.</summary>
    public int m_CurStage = 1;

    /// <summary>The hint number, from 1.</summary>
    public int m_Num = 1;

    public bool m_IsSecret;

    public int m_Price = Price;

    /// <summary>The step was done in this visit.</summary>
    public bool m_IsClear;

    /// <summary>Bought, in this visit or an earlier one.</summary>
    public bool m_IsBuy;

    private bool _uncovered;

    /// <summary>"Stage_" + n + "_Hint_" + m + "_Buy": "True" once hint m of global stage n was bought.</summary>
    public static string BuyKey(int stage, int num) => "Stage_" + stage + "_Hint_" + num + "_Buy";

    /// <summary>Fills the row with hint m of global stage n; the cover stays on, bought or not.</summary>
    public void Set_Hint(int _stage, int _num)
    {
        m_CurStage = _stage;
        m_Num = _num;
        m_IsSecret = StoredValues.IsTrue(XmlManager.instance.Load_HintData_ByIndex(_stage, _num - 1, "IsSecret"));
        if (m_Hint_Cover is not null && m_Hint_CoverSpriteList.Count > 1)
        {
            m_Hint_Cover.Sprite = m_Hint_CoverSpriteList[m_IsSecret ? 1 : 0];
        }

        SetText(m_Hint_Num, _num.ToString(CultureInfo.InvariantCulture));
        ReadText();

        m_IsBuy = StoredValues.IsTrue(DataManager.Shard?.Load_Data(BuyKey(_stage, _num)));
        m_Hint_Free?.SetActive(m_IsBuy);
        m_Hint_Price?.Object.SetActive(!m_IsBuy);
        if (!m_IsBuy)
        {
            m_Price = m_IsSecret ? SecretPrice : Price;
            SetText(m_Hint_Price, m_Price.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The row's button: a bought hint uncovers for free, any other asks first.</summary>
    public void Buy()
    {
        if (m_IsBuy)
        {
            SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
            Buy_Success();
            return;
        }

        var solved = m_Hint_ClearMark is { ActiveSelf: true };
        Hint_Controller.GetInstance()?.Show_HintAskPopup(m_Num - 1, m_Price, solved, Buy_Success);
    }

    /// <summary>Uncovers the row for good: the bought key is stored and the cover fades away.</summary>
    public void Buy_Success()
    {
        DataManager.Shard?.Save_Data(BuyKey(m_CurStage, m_Num), StoredValues.True);
        m_IsBuy = true;
        _uncovered = true;
        m_Hint_Free?.SetActive(false);
        m_Hint_Price?.Object.SetActive(false);
        if (GetComponent<Button>() is { } button)
        {
            button.IsEnabled = false;
        }

        StartRoutine(FadeCover());
    }

    /// <summary>The step this hint describes is done.</summary>
    public void Clear()
    {
        m_IsClear = true;
        m_Hint_ClearMark?.SetActive(true);
    }

    /// <summary>Shown again: a language changed meanwhile shows now, and a cover whose fade the closing cut short is gone.</summary>
    protected override void OnEnable()
    {
        ReadText();
        if (_uncovered && m_Hint_Cover is not null)
        {
            m_Hint_Cover.Color = Transparent;
        }
    }

    /// <summary>Every language reads the attribute named after it.</summary>
    private void ReadText() =>
        SetText(m_Hint_Text, XmlManager.instance.Load_HintData_ByIndex(m_CurStage, m_Num - 1, LanguageNames.NameOf(UserData.language)));

    private IEnumerator FadeCover()
    {
        var t = 0f;
        while (m_Hint_Cover is { } cover)
        {
            cover.Color = Color.Lerp(Opaque, Transparent, t);
            if (cover.Color.A <= 0f)
            {
                yield break;
            }

            t += UncoverSpeed * Time.DeltaTime;
            yield return null;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
