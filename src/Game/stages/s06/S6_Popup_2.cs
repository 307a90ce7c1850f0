using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S06;

/// <summary>
/// The battery box beside the store-room door: the battery goes into its slot, and then its button releases the
/// door's lock and swings the door open.
/// </summary>
public sealed class S6_Popup_2 : StagePopup
{
    public const string Battery = "s6_battery";

    public SceneObject? m_Battery;

    public bool m_IsOpen;

    /// <summary>The slot, tapped with the battery in hand.</summary>
    public void Set_Battery()
    {
        if (m_Battery is null or { ActiveSelf: true } || !UseItem.Try(Battery, consume: true, eSE_InGame.eSE_S6_5_s26))
        {
            return;
        }

        m_Battery.SetActive(true);
        Report(0);
    }

    public void Use_Button()
    {
        if (m_IsOpen || m_Battery is not { ActiveSelf: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S6_6_s34);
        Play(eSE_InGame.eSE_S6_7_s39);
        m_IsOpen = true;
        Report(1);
        MarkStep(Stage06Steps.BatteryBox);
    }
}
