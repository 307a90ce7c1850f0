using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S02;

/// <summary>
/// The card reader beside the hidden door: the secret card of stage 1 turns its light from red to green, once. The card
/// is shown at the slot and stays in its secret slot.
/// </summary>
public sealed class S2_Popup_1 : StagePopup
{
    public const string SecretCard = "c1_hidden_card";

    public SceneObject? m_RedLight;

    public SceneObject? m_GreenLight;

    public void Use_SecretKey()
    {
        if (m_GreenLight is { ActiveSelf: true } || !UseItem.Try(SecretCard, consume: false, eSE_InGame.eSE_S2_6_s32))
        {
            return;
        }

        Report(0);
        m_RedLight?.SetActive(false);
        m_GreenLight?.SetActive(true);
    }
}
