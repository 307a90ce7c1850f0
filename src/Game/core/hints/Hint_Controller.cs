using System.Globalization;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The hint list of the running stage, one row per step of its walkthrough, read from the hint table. It is active from
/// the start of the stage, so that steps can be marked solved before the player first opens the list.
/// </summary>
public sealed class Hint_Controller : Behaviour
{
    public const float RowX = 18f;
    public const float FirstRowY = 169.7f;
    public const float RowPitch = 195.7f;

    /// <summary>One hint row.</summary>
    public Template? m_HintObject;

    /// <summary>The parent of the rows.</summary>
    public Transform? m_UICenter;

    /// <summary>The window the rows scroll in; its content is <see cref="m_UICenter"/>.</summary>
    public ScrollView? m_ScrollView;

    public HintAskPopupController? m_HintAskPopupController;

    /// <summary>The coins shown on the list.</summary>
    public Label? m_Coin;

    /// <summary>The rows: entry i is hint number i + 1.</summary>
    public readonly List<Hint> m_HintList = new(20);

    public static Hint_Controller? GetInstance() => SceneInstance<Hint_Controller>.Get();

    /// <summary>Marks walkthrough step _index (0-based) done: hint number _index + 1.</summary>
    public void Set_HintClear(int _index)
    {
        if (_index < 0 || _index >= m_HintList.Count)
        {
            Log.Error($"Stage {InGameManager.CurStage} marked hint step {_index} done, but it has {m_HintList.Count} hints.");
            return;
        }

        m_HintList[_index].Clear();
    }

    public void Show_HintAskPopup(int _hintIndex, int _price, bool _isClear, vv_Handler _handlerFunc)
    {
        if (m_HintAskPopupController is null)
        {
            Log.Error($"Hint_Controller on '{Object.Path}' has no question to ask.");
            return;
        }

        m_HintAskPopupController.Show_HintAskPopup(_hintIndex, _price, _isClear, _handlerFunc);
    }

    /// <summary>The list's close button.</summary>
    public void Popup_Close()
    {
        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);
        AndroidButton_Manager.GetInstance()?.PopState();
    }

    /// <summary>The coin change handler.</summary>
    public void Set_Coin()
    {
        if (m_Coin is not null)
        {
            m_Coin.Text = UserData.coin.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake() => SceneInstance<Hint_Controller>.Register(this);

    protected override void Start()
    {
        BuildRows(InGameManager.CurStage);
        Set_Coin();
        UserData.RegisterCoinCountHandler(Set_Coin, false);
    }

    protected override void OnDestroy() => SceneInstance<Hint_Controller>.Release(this);

    private void BuildRows(int stage)
    {
        if (m_HintObject is null || m_UICenter is null)
        {
            Log.Error($"Hint_Controller on '{Object.Path}' lacks its row template or the rows' parent; the list stays empty.");
            return;
        }

        var count = stage >= 1 ? XmlManager.instance.Get_HintDataCount(stage) : 0;
        for (var i = 0; i < count; i++)
        {
            var row = Loop.Instantiate(m_HintObject, m_UICenter.Object);
            if (row.GetComponent<Hint>() is not { } hint)
            {
                Log.Error($"The hint row template {m_HintObject.Name} has no Hint at its root.");
                SceneObject.Destroy(row);
                return;
            }

            m_HintList.Add(hint);
            hint.Set_Hint(stage, i + 1);
            row.Transform.LocalPosition = new Vector3(RowX, FirstRowY - (RowPitch * i), 0);
        }

        if (m_ScrollView is not null)
        {
            m_ScrollView.ContentSize = new Vector2(m_ScrollView.ViewSize.X, RowPitch * count);
        }
    }
}
