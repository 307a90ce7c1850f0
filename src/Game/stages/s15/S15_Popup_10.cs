using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S15;

/// <summary>The secret battery's place by the passage: chapter 2's secret battery, kept, powers the secret exit open.</summary>
public sealed class S15_Popup_10 : StagePopup
{
    public const string SecretBattery = "c2_hidden_battery";

    /// <summary>The secret battery in its place, hidden at first.</summary>
    public SceneObject? m_Battery;

    public void Use_SecretKey_Battery()
    {
        if (m_Battery is not { ActiveSelf: false } || !UseItem.InHand(SecretBattery))
        {
            return;
        }

        Play(eSE_InGame.eSE_S15_4_s19);
        UseItem.Try(SecretBattery, consume: false, eSE_InGame.eSE_S15_5_s84);
        m_Battery.SetActive(true);
        Report(0);
    }
}
