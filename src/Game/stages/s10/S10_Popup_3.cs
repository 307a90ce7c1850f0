/*
 * Runs the whole tray from one tap handler, Set_UseSolution, which tries the item in hand first
 * and then falls back on what lies in the tray. The tray's state lives in the active flags of
 * three scene objects: m_Solution for the developer, m_Paper for a dry blank sheet and
 * m_SolutionPaper for a sheet in the developer.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S10;

/// <summary>
/// The developer tray: the blank photo paper and the developer, in either order, make the developed photo, which only
/// the tweezers lift out; a bare hand in the developer burns.
/// </summary>
public sealed class S10_Popup_3 : StagePopup
{
    public const string Developer = "s10_solution";
    public const string BlankPaper = "s10_paper_1";
    public const string DevelopedPaper = "s10_paper_2";
    public const string Tweezers = "s10_tweezers";

    public SceneObject? m_Solution;

    public SceneObject? m_Paper;

    public SceneObject? m_SolutionPaper;

    private bool DeveloperIn => m_Solution is { ActiveSelf: true };

    public void Set_UseSolution()
    {
        if (UseItem.Try(Developer, consume: true, eSE_InGame.eSE_S10_14_s61))
        {
            m_Solution?.SetActive(true);
            // Paper laid first: the dry sheet is swapped for the developed one, the same end state
            // as pouring the developer first.
            if (m_Paper is { ActiveSelf: true })
            {
                m_Paper.SetActive(false);
                m_SolutionPaper?.SetActive(true);
            }
        }
        else if (UseItem.Try(BlankPaper, consume: true, eSE_InGame.eSE_S10_15_s55))
        {
            (DeveloperIn ? m_SolutionPaper : m_Paper)?.SetActive(true);
        }
        else if (UseItem.InHand(DevelopedPaper))
        {
            // InHand only looks, so in a dry tray the photo makes its sound and is not consumed.
            if (!DeveloperIn)
            {
                Play(eSE_InGame.eSE_S10_15_s55);
                return;
            }

            UseItem.Try(DevelopedPaper, consume: true, eSE_InGame.eSE_S10_15_s55);
            m_SolutionPaper?.SetActive(true);
        }
        else if (DeveloperIn)
        {
            // Reached with developer in the tray and none of the three items applied, so even a
            // tray without paper burns a hand without tweezers.
            LiftOut();
        }
        else if (m_Paper is { ActiveSelf: true })
        {
            UI_GetItem.GetInstance()?.Set_Get_Item(BlankPaper);
            m_Paper.SetActive(false);
        }
    }

    public void Select_Damage() => Trap.Spring(0, DamageEnd);

    public void DamageEnd()
    {
    }

    private void LiftOut()
    {
        if (!UseItem.Try(Tweezers, consume: false))
        {
            Select_Damage();
            return;
        }

        // The tweezers are not consumed, and with no sheet in the developer they do nothing.
        if (m_SolutionPaper is { ActiveSelf: true })
        {
            MarkStep(Stage10Steps.PaperDeveloped);
            UI_GetItem.GetInstance()?.Set_Get_Item(DevelopedPaper);
            m_SolutionPaper.SetActive(false);
        }
    }
}
