using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// The hidden compartment in the secret room: a pendant-shaped hollow that only the pendant from stage 5 fits. The
/// pendant turns it (and stays the player's), the key inside shows, and the secret exit opens.
/// </summary>
public sealed class S3_Popup_7 : StagePopup
{
    public const string Pendant = "c1_hidden_pandent";

    /// <summary>The key inside the compartment.</summary>
    public SceneObject? m_Key;

    public void Use_SecretKey()
    {
        if (m_Key is null || m_Key.ActiveSelf || !UseItem.InHand(Pendant))
        {
            return;
        }

        Play(eSE_InGame.eSE_S3_38_s50);
        Play(eSE_InGame.eSE_S3_40_s237);
        m_Key.SetActive(true);
        UseItem.Try(Pendant, consume: false);
        Report(0);
    }
}
