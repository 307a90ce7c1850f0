/*
 * Fits two pillars: both setters go through Fit, which uses up the item, swaps the hole for the
 * standing pillar, reports the step and lets PillarCheck test whether both now stand.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>The pillar stand before the pyramid: two slots, one for each pillar; with both standing the pyramid opens.</summary>
public sealed class S14_Popup_8 : StagePopup
{
    public const string Pillar1 = "s4_pillar_1";
    public const string Pillar2 = "s4_pillar_2";

    public SceneObject? m_pillar_p_1_Slot;
    public SceneObject? m_pillar_p_2_Slot;

    /// <summary>The pillars fitted, hidden at start.</summary>
    public SceneObject? m_pillar_p_1;
    public SceneObject? m_pillar_p_2;

    /// <summary>
    /// Reports step 1, while the second pillar reports 0; Stage14Reactions shows the matching
    /// pillar in the room for those numbers.
    /// </summary>
    public void Set_pillar_p_1() => Fit(Pillar1, m_pillar_p_1_Slot, m_pillar_p_1, 1);

    public void Set_pillar_p_2() => Fit(Pillar2, m_pillar_p_2_Slot, m_pillar_p_2, 0);

    public void PillarCheck()
    {
        if (m_pillar_p_1 is not { ActiveSelf: true } || m_pillar_p_2 is not { ActiveSelf: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S14_22_s66);
        m_IsSuccess = true;
        Report(2);
    }

    private void Fit(string pillar, SceneObject? slot, SceneObject? fitted, int index)
    {
        // The slot is tested before the item, so a slot already filled uses up no pillar.
        if (fitted is not { ActiveSelf: false } || !UseItem.Try(pillar, consume: true, eSE_InGame.eSE_S14_21_s50))
        {
            return;
        }

        slot?.SetActive(false);
        fitted.SetActive(true);
        Report(index);
        PillarCheck();
    }
}
