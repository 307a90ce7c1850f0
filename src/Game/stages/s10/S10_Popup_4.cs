/*
 * Keeps the light box's state in the active flags of its scene objects. The lens has an unlit
 * picture (m_Lens) and a lit one (m_LensOn), and the developed photo has a plain one
 * (m_SolutionPaper) and one with the clue (m_LensSolutionPaper). Set_UseLens and Set_UsePaper fill
 * the slots, Set_UseSwitch trades the pictures when the light changes, and both ways to the clue
 * end in ShowClue.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S10;

/// <summary>
/// The light box on the lobby desk: a lens slot, a paper tray and a switch. The developed photo shows its colour code
/// only through the lens with the light on; the lens slot is live while the light is on.
/// </summary>
public sealed class S10_Popup_4 : StagePopup
{
    public const string Lens = "s10_lens";

    public SceneObject? m_Paper;

    public SceneObject? m_SolutionPaper;

    public SceneObject? m_LensSolutionPaper;

    public SceneObject? m_Lens;

    public SceneObject? m_LensOn;

    public SceneObject? m_SwitchOff;

    public SceneObject? m_SwitchOn;

    /// <summary>
    /// Read from the off switch alone; if m_SwitchOff is null the light counts as off.
    /// </summary>
    private bool LightOn => m_SwitchOff is { ActiveSelf: false };

    public void Set_UseLens()
    {
        // The light is tested before the item in hand, so the lens goes in only with the light
        // off, and a tap while it is on burns without using up the lens.
        if (LightOn)
        {
            Select_Damage();
            return;
        }

        if (UseItem.Try(Lens, consume: true, eSE_InGame.eSE_S10_16_s57))
        {
            m_Lens?.SetActive(true);
            Report(0);
        }
    }

    public void Set_UsePaper()
    {
        if (UseItem.Try(S10_Popup_3.BlankPaper, consume: true, eSE_InGame.eSE_S10_15_s55))
        {
            m_Paper?.SetActive(true);
            Report(3);
        }
        else if (UseItem.Try(S10_Popup_3.DevelopedPaper, consume: true, eSE_InGame.eSE_S10_15_s55))
        {
            // The switch shows m_LensOn only when it lights a lens already in its slot, so this
            // one flag covers both the lens and the light.
            if (m_LensOn is { ActiveSelf: true })
            {
                ShowClue();
            }
            else
            {
                m_SolutionPaper?.SetActive(true);
                Report(4);
            }
        }
        else if (m_SolutionPaper is { ActiveSelf: true } || m_LensSolutionPaper is { ActiveSelf: true })
        {
            // One photo has two possible pictures, so a single item is handed back and both
            // pictures are hidden.
            UI_GetItem.GetInstance()?.Set_Get_Item(S10_Popup_3.DevelopedPaper);
            m_SolutionPaper?.SetActive(false);
            m_LensSolutionPaper?.SetActive(false);
            Report(6);
        }
        else if (m_Paper is { ActiveSelf: true })
        {
            UI_GetItem.GetInstance()?.Set_Get_Item(S10_Popup_3.BlankPaper);
            m_Paper.SetActive(false);
            Report(6);
        }
    }

    public void Set_UseSwitch()
    {
        Play(eSE_InGame.eSE_S10_17_s36);
        if (LightOn)
        {
            m_SwitchOn?.SetActive(false);
            m_SwitchOff?.SetActive(true);
            // Without a lit lens there is no clue picture to undo, so the photo's swap back to
            // plain sits inside this check.
            if (m_LensOn is { ActiveSelf: true })
            {
                m_Lens?.SetActive(true);
                m_LensOn.SetActive(false);
                Report(2);
                if (m_LensSolutionPaper is { ActiveSelf: true })
                {
                    m_SolutionPaper?.SetActive(true);
                    m_LensSolutionPaper.SetActive(false);
                    Report(4);
                }
            }

            return;
        }

        m_SwitchOn?.SetActive(true);
        m_SwitchOff?.SetActive(false);
        if (m_Lens is { ActiveSelf: true })
        {
            m_Lens.SetActive(false);
            m_LensOn?.SetActive(true);
            Report(1);
            if (m_SolutionPaper is { ActiveSelf: true })
            {
                m_SolutionPaper.SetActive(false);
                ShowClue();
            }
        }
    }

    public void Select_Damage() => Trap.Spring(1, DamageEnd);

    public void DamageEnd()
    {
    }

    /// <summary>
    /// Called when the photo is laid under a lit lens, or when the light comes on over a lens and
    /// photo already in place. The second caller hides the plain photo first, so the two pictures
    /// don't overlap.
    /// </summary>
    private void ShowClue()
    {
        MarkStep(Stage10Steps.ClueShown);
        m_LensSolutionPaper?.SetActive(true);
        Report(5);
    }
}
