using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// The generator: once powered, its four direction buttons take the combination right, left, up, down, each full
/// combination lighting three of its 31 lights. A wrong press puts one light out, and while the popup is open one
/// light drains every 2 seconds; all 31 lit, it runs.
/// </summary>
public sealed class S19_Popup_4 : StagePopup
{
    public const int LedCount = 31;
    public const int LedsPerCombination = 3;
    public const float DrainSeconds = 2f;

    public readonly List<SceneObject> m_Led_List = new(LedCount);

    public readonly List<Collider2D> m_Button_Collider_List = new(4);

    public int m_LedCurCount;

    public int m_LedMaxCount = LedCount;

    public int m_ButtonCount;

    public float m_Time;

    public void Set_Button_Right()
    {
        Play(eSE_InGame.eSE_S19_15_s13);
        var wasInProgress = m_ButtonCount != 0;
        m_ButtonCount = 1;
        if (wasInProgress)
        {
            LedOff();
        }
    }

    public void Set_Button_Left() => Step(2);

    public void Set_Button_Up() => Step(3);

    public void Set_Button_Down()
    {
        if (Step(4))
        {
            Success_Add_Led();
        }
    }

    public void Success_Add_Led()
    {
        m_ButtonCount = 0;
        for (var i = 0; i < LedsPerCombination && m_LedCurCount < m_LedMaxCount; i++)
        {
            if (m_LedCurCount < m_Led_List.Count)
            {
                m_Led_List[m_LedCurCount].SetActive(true);
            }

            m_LedCurCount++;
        }

        if (m_LedCurCount < m_LedMaxCount)
        {
            return;
        }

        Play(eSE_InGame.eSE_S19_16_s32);
        m_IsSuccess = true;
        foreach (var button in m_Button_Collider_List)
        {
            button.Enabled = false;
        }

        Report(0);
        MarkStep(Stage19Steps.GeneratorFull);
    }

    /// <summary>Power has come: the buttons show, unless the generator already runs.</summary>
    public override void Set_Gimic(int _index)
    {
        if (_index != 0 || m_IsSuccess)
        {
            return;
        }

        foreach (var button in m_Button_Collider_List)
        {
            button.Object.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (m_IsSuccess)
        {
            return;
        }

        m_Time += Time.DeltaTime;
        if (m_Time >= DrainSeconds)
        {
            LedOff();
            m_Time = 0;
        }
    }

    /// <summary>A press of the button that takes the combination to <paramref name="step"/>; answers whether it did.</summary>
    private bool Step(int step)
    {
        Play(eSE_InGame.eSE_S19_15_s13);
        if (m_ButtonCount == step - 1)
        {
            m_ButtonCount = step;
            return true;
        }

        m_ButtonCount = 0;
        LedOff();
        return false;
    }

    private void LedOff()
    {
        if (m_LedCurCount <= 0)
        {
            return;
        }

        m_LedCurCount--;
        if (m_LedCurCount < m_Led_List.Count)
        {
            m_Led_List[m_LedCurCount].SetActive(false);
        }
    }
}
