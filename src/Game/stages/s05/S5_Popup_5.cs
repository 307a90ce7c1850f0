using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S05;

/// <summary>
/// The nine buttons inside the frame: pressed in the right order (4, 3, 7, 6, 1, 9, 5, 8, 2) they open the compartment
/// with the exit key. A wrong press springs the spikes; when they draw back, every button is up again and the count
/// starts over. Presses made while the spikes are out do not count.
/// </summary>
public sealed class S5_Popup_5 : StagePopup
{
    public const string SpikeStrike = "ani_3_1";

    /// <summary>The buttons in their right order, 1-based.</summary>
    public static readonly int[] Order = [4, 3, 7, 6, 1, 9, 5, 8, 2];

    public SkeletonAnimation? m_Skeletal_Spike;

    /// <summary>The buttons, button k at entry k − 1.</summary>
    public readonly List<SceneObject> m_ButtonList = new(9);

    public SceneObject? m_Cover_1;

    public SceneObject? m_Cover_2;

    /// <summary>The answer, 0-based buttons in order.</summary>
    public readonly List<int> m_SolutionList = new(9);

    private PressSequence? _presses;

    /// <summary>Answer entries matched so far.</summary>
    public int m_SolutionIndex => _presses?.Count ?? 0;

    private PressSequence Presses => _presses ??= new PressSequence(m_SolutionList, PressCheck.EachPress, raised: m_ButtonList);

    public void Button_1() => Press(1);

    public void Button_2() => Press(2);

    public void Button_3() => Press(3);

    public void Button_4() => Press(4);

    public void Button_5() => Press(5);

    public void Button_6() => Press(6);

    public void Button_7() => Press(7);

    public void Button_8() => Press(8);

    public void Button_9() => Press(9);

    public void Get_Key()
    {
        MarkStep(Stage05Steps.ButtonsKey);
        Report(1);
    }

    /// <summary>The spikes, unless a damage runs already; then the buttons come up at once, so the panel never stays dead.</summary>
    public void Select_Damage()
    {
        if (DamageController.IsDamage)
        {
            Presses.Reset();
            return;
        }

        Play(eSE_InGame.eSE_S5_25_s109);
        m_Skeletal_Spike?.Object.SetActive(true);
        m_Skeletal_Spike?.SetAnimation(SpikeStrike, false);
        Trap.Spring(0, DamageEnd);
    }

    public void DamageEnd()
    {
        Presses.Reset();
        m_Skeletal_Spike?.ClearAnimation();
        m_Skeletal_Spike?.Object.SetActive(false);
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in Order)
        {
            m_SolutionList.Add(button - 1);
        }
    }

    private void Press(int button)
    {
        if (Presses.IsSolved || Presses.IsWaitingForReset)
        {
            return;
        }

        Play(eSE_InGame.eSE_S5_24_s26);
        switch (Presses.Press(button - 1))
        {
            case PressResult.Wrong:
                Select_Damage();
                break;
            case PressResult.Solved:
                Play(eSE_InGame.eSE_S5_26_s19);
                m_Cover_1?.SetActive(false);
                m_Cover_2?.SetActive(true);
                m_IsSuccess = true;
                Report(0);
                break;
        }
    }
}
