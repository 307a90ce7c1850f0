using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// The crocodile's teeth, pressed down in the order 4, 1, 6, 2, 3, 5: a wrong tooth and it bites, and when the bite is
/// over every tooth stands up again and the count starts over. No press counts while a bite (or any other damage)
/// runs or once the teeth are solved, so only six right presses in a row open the cover over the jewel, once.
/// </summary>
public sealed class S18_Popup_5 : StagePopup
{
    /// <summary>The teeth, 0-based, in their right order.</summary>
    public static readonly IReadOnlyList<int> m_Solution = [3, 0, 5, 1, 2, 4];

    public readonly List<SceneObject> m_ToothList = new(6);

    public SceneObject? m_Cover;

    public SceneObject? m_Jewel;

    public SceneObject? m_Crocodile;

    public SceneObject? m_CrocodileBite;

    private PressSequence? _teeth;

    /// <summary>The teeth pressed in this attempt, in order; -1 for a press still to come.</summary>
    public IReadOnlyList<int> m_SolutionCheck => Teeth.Presses;

    public int _SolutionCheckIndex => Teeth.Count;

    private PressSequence Teeth => _teeth ??= new PressSequence(m_Solution, PressCheck.EachPress, raised: m_ToothList);

    public void Set_Tooth_1() => Set_Tooth(0);

    public void Set_Tooth_2() => Set_Tooth(1);

    public void Set_Tooth_3() => Set_Tooth(2);

    public void Set_Tooth_4() => Set_Tooth(3);

    public void Set_Tooth_5() => Set_Tooth(4);

    public void Set_Tooth_6() => Set_Tooth(5);

    public void Set_Tooth(int i)
    {
        if (DamageController.IsDamage || Teeth.IsSolved || i < 0 || i >= m_ToothList.Count || !m_ToothList[i].ActiveSelf)
        {
            return;
        }

        Play(eSE_InGame.eSE_S18_18_s13);
        switch (Teeth.Press(i))
        {
            case PressResult.Wrong:
                Select_Damage();
                break;
            case PressResult.Solved:
                Play(eSE_InGame.eSE_S18_20_s48);
                m_Cover?.SetActive(false);
                m_Jewel?.SetActive(true);
                m_IsSuccess = true;
                Report(0);
                break;
        }
    }

    public void Select_Damage()
    {
        if (DamageController.IsDamage)
        {
            return;
        }

        Play(eSE_InGame.eSE_S18_19_s19);
        Play(eSE_InGame.eSE_S18_29_s109);
        m_Crocodile?.SetActive(false);
        m_CrocodileBite?.SetActive(true);
        if (!Trap.Spring(0, DamageEnd))
        {
            DamageEnd();
        }
    }

    public void DamageEnd()
    {
        Teeth.Reset();
        m_Crocodile?.SetActive(true);
        m_CrocodileBite?.SetActive(false);
    }

    /// <summary>Bound to the jewel before its pick-up.</summary>
    public void Get_Item()
    {
        Report(1);
        MarkStep(Stage18Steps.JewelTaken);
    }
}
