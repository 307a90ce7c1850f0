using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>The crown on its cushion: the jewel goes into its empty setting, once.</summary>
public sealed class S18_Popup_6 : StagePopup
{
    public const string Jewel = "s8_jewel";

    public SceneObject? m_Jewel;

    public void Use_Jewel()
    {
        if (m_Jewel is not { ActiveSelf: false } || !UseItem.Try(Jewel, consume: true, eSE_InGame.eSE_S18_21_s72))
        {
            return;
        }

        m_Jewel.SetActive(true);
        Report(0);
        MarkStep(Stage18Steps.JewelInCrown);
    }
}
