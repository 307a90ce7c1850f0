/*
 * Runs two pairs of switch pictures, one dead and one working, where the active picture of a pair
 * is its position. Set_Gimic(0) moves from the dead pair to the working one, and only the working
 * pair lights the board. The film may be laid before or after that, so each change of light goes
 * through LightFilm to keep its picture in step.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// The x-ray light board: a dead switch until the switchboard gives it power, then a working switch in the same
/// position that lights the board; a film laid on the lit board shows what it shows.
/// </summary>
public sealed class S19_Popup_3 : StagePopup
{
    public const string Film = "s9_film";

    public SceneObject? m_Black_Switch_Off;

    public SceneObject? m_Black_Switch_On;

    public SceneObject? m_Switch_Off;

    public SceneObject? m_Switch_On;

    public SceneObject? m_On_BG;

    public SceneObject? m_Film_On;

    public SceneObject? m_Film_Off;

    /// <summary>
    /// Named after the picture tapped, not the result: tapping the off picture turns the switch on.
    /// </summary>
    public void Set_Black_Switch_Off()
    {
        Play(eSE_InGame.eSE_S19_13_s26);
        m_Black_Switch_Off?.SetActive(false);
        m_Black_Switch_On?.SetActive(true);
        Report(5);
    }

    public void Set_Black_Switch_On()
    {
        Play(eSE_InGame.eSE_S19_13_s26);
        m_Black_Switch_Off?.SetActive(true);
        m_Black_Switch_On?.SetActive(false);
        Report(4);
    }

    public void Set_Switch_Off()
    {
        Play(eSE_InGame.eSE_S19_13_s26);
        m_Switch_Off?.SetActive(false);
        m_Switch_On?.SetActive(true);
        LightFilm(lit: true);
        m_On_BG?.SetActive(true);
        Report(1);
    }

    public void Set_Switch_On()
    {
        Play(eSE_InGame.eSE_S19_13_s26);
        m_Switch_Off?.SetActive(true);
        m_Switch_On?.SetActive(false);
        LightFilm(lit: false);
        m_On_BG?.SetActive(false);
        Report(0);
    }

    public void Use_Film()
    {
        if (!UseItem.Try(Film, consume: true, eSE_InGame.eSE_S19_14_s55))
        {
            return;
        }

        // Before power m_Switch_On is not yet shown, so the film goes down dark even with the dead
        // switch on.
        if (m_Switch_On is { ActiveSelf: true })
        {
            m_Film_On?.SetActive(true);
            Report(3);
        }
        else
        {
            m_Film_Off?.SetActive(true);
            Report(2);
        }
    }

    /// <summary>Power has come: the working switch takes the dead one's place and position.</summary>
    public override void Set_Gimic(int _index)
    {
        if (_index != 0)
        {
            return;
        }

        // The dead pair's position must be read before both pictures are hidden below. A repeated
        // call finds neither active and changes nothing.
        if (m_Black_Switch_Off is { ActiveSelf: true })
        {
            m_Switch_Off?.SetActive(true);
            LightFilm(lit: false);
        }
        else if (m_Black_Switch_On is { ActiveSelf: true })
        {
            m_Switch_On?.SetActive(true);
            LightFilm(lit: true);
            m_On_BG?.SetActive(true);
        }

        m_Black_Switch_Off?.SetActive(false);
        m_Black_Switch_On?.SetActive(false);
    }

    /// <summary>
    /// Swaps the film's picture only if the opposite one shows, so with no film laid nothing
    /// appears. For example, lit true with m_Film_Off active hides it and shows m_Film_On.
    /// </summary>
    private void LightFilm(bool lit)
    {
        var from = lit ? m_Film_Off : m_Film_On;
        if (from is { ActiveSelf: true })
        {
            from.SetActive(false);
            (lit ? m_Film_On : m_Film_Off)?.SetActive(true);
        }
    }
}
