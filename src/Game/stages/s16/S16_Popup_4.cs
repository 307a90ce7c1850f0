using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>
/// The button drawer: a pocket lies over its five buttons, pressing the third one down. Once the pocket is taken the
/// buttons press in; the fifth press is checked 0.2 s later against 2, 5, 3, 1, 4, which opens the cover on the stage's
/// secret battery, unless it was carried out in an earlier play. A wrong order lets every button up again.
/// </summary>
public sealed class S16_Popup_4 : StagePopup
{
    public const string SecretBattery = "c2_hidden_battery";
    public const string SecretItemKey = "Chapter_2_Stage_6_GetSecretItem";
    public const int ButtonCount = 5;
    public const float CheckDelay = 0.2f;
    public const int UpPicture = 0;
    public const int PressedPicture = 1;

    /// <summary>Buttons 2, 5, 3, 1, 4 as indices.</summary>
    public static readonly int[] Order = [1, 4, 2, 0, 3];

    private static readonly Wait CheckWait = Wait.Seconds(CheckDelay);

    /// <summary>A button's pictures: 0 up, 1 pressed.</summary>
    public readonly List<Sprite> m_ButtonSpriteList = new(2);

    public readonly List<WidgetSprite> m_ButtonList = new(ButtonCount);

    public readonly List<Collider2D> m_ButtonColliderList = new(ButtonCount);

    /// <summary>The pocket lying over the buttons.</summary>
    public SceneObject? m_Pocket;

    public SceneObject? m_Cover;

    /// <summary>The secret battery's pick-up, hidden at start.</summary>
    public SceneObject? m_Item;

    public int[] m_Solution = [];

    public readonly int[] m_SolutionCheck = new int[ButtonCount];

    public int m_SolutionCheckIndex;

    private bool _checking;

    /// <summary>Bound before the pocket's pick-up: reports only the tap that takes it, and frees the buttons.</summary>
    public void Get_Item()
    {
        if (m_Pocket is not { ActiveSelf: true } || m_Pocket.GetComponent<Obj_Item>() is not { b_exist: true })
        {
            return;
        }

        foreach (var collider in m_ButtonColliderList)
        {
            collider.Enabled = true;
        }

        if (m_ButtonList.Count > 2)
        {
            m_ButtonList[2].Sprite = m_ButtonSpriteList[UpPicture];
        }

        Report(0);
    }

    public void Button_1_On() => Button_On(0);

    public void Button_2_On() => Button_On(1);

    public void Button_3_On() => Button_On(2);

    public void Button_4_On() => Button_On(3);

    public void Button_5_On() => Button_On(4);

    public void Button_On(int index)
    {
        if (IsLocked || _checking || index < 0 || index >= m_ButtonList.Count)
        {
            return;
        }

        Play(eSE_InGame.eSE_S16_2_s57);
        m_ButtonList[index].Sprite = m_ButtonSpriteList[PressedPicture];
        if (m_IsSuccess || m_SolutionCheckIndex >= ButtonCount)
        {
            return;
        }

        m_SolutionCheck[m_SolutionCheckIndex] = index;
        m_SolutionCheckIndex++;
        if (m_SolutionCheckIndex == ButtonCount)
        {
            _checking = true;
            Lock();
            StartRoutine(CheckSoon());
        }
    }

    /// <summary>Bound before the battery's pick-up: reports only the tap that takes it.</summary>
    public void Get_SecretItem()
    {
        if (m_Item is { ActiveSelf: true } && m_Item.GetComponent<Obj_Item>() is { b_exist: true })
        {
            Report(2);
        }
    }

    protected override void Start() => m_Solution = Order;

    /// <summary>Closed during the pause before the check: the presses are let go, so no button stays down for good.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (_checking)
        {
            _checking = false;
            LetButtonsUp();
            Unlock();
        }
    }

    private IEnumerator CheckSoon()
    {
        yield return CheckWait;
        if (_checking)
        {
            _checking = false;
            SolutionCheck();
        }
    }

    private void SolutionCheck()
    {
        if (m_SolutionCheck.AsSpan().SequenceEqual(m_Solution))
        {
            Play(eSE_InGame.eSE_S16_3_s19);
            m_IsSuccess = true;
            m_Cover?.SetActive(false);
            m_Item?.SetActive(DataManager.Shard?.Load_Data(SecretItemKey) is null);
            Report(1);
            MarkStep(Stage16Steps.SecretDrawer);
        }
        else
        {
            Play(eSE_InGame.eSE_S16_2_s57);
            LetButtonsUp();
        }

        Unlock();
    }

    private void LetButtonsUp()
    {
        foreach (var button in m_ButtonList)
        {
            button.Sprite = m_ButtonSpriteList[UpPicture];
        }

        Array.Clear(m_SolutionCheck);
        m_SolutionCheckIndex = 0;
    }
}
