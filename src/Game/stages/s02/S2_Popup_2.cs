using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S02;

/// <summary>
/// The bell button beside the storeroom shutter. It rings at every press, but is answered only once it is lit, which the
/// room's bell does when the machine has been stopped; the answer opens the shutter.
/// </summary>
public sealed class S2_Popup_2 : StagePopup
{
    public SceneObject? m_OffButton;

    public SceneObject? m_OnButton;

    /// <summary>The bell was answered.</summary>
    public bool m_isOpen;

    /// <summary>The message the room's bell sends once the machine is stopped: the button lights.</summary>
    public void Button_On()
    {
        m_OffButton?.SetActive(false);
        m_OnButton?.SetActive(true);
    }

    public void Use_Buttom()
    {
        Play(eSE_InGame.eSE_S2_7_s34);
        if (m_OnButton is not { ActiveSelf: true } || m_isOpen)
        {
            return;
        }

        Play(eSE_InGame.eSE_S2_8_s83);
        Report(0);
        m_isOpen = true;
    }
}
