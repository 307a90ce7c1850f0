/*
 * Swaps the plain paper for the written one when the sprayer is used; the first paper's active
 * flag is the guard, so the reports are made once and the sprayer isn't consumed.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>The paper on the desk: the sprayer brings out its writing.</summary>
public sealed class S20_Popup_5 : StagePopup
{
    public const string Sprayer = "s10_sprayer_2";

    public SceneObject? m_Paper_1;
    public SceneObject? m_Paper_2;

    public void Use_Item()
    {
        if (m_Paper_1 is not { ActiveSelf: true } || !UseItem.Try(Sprayer, consume: false, eSE_InGame.eSE_S20_18_s71))
        {
            return;
        }

        m_Paper_1.SetActive(false);
        m_Paper_2?.SetActive(true);
        Report(0);
        MarkStep(Stage20Steps.PaperSprayed);
    }
}
