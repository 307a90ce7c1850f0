using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S06;

/// <summary>The tablet on the hall's desk: dark until the power is on; then its screen shows the notes left on it.</summary>
public sealed class S6_Popup_4 : StagePopup
{
    public SceneObject? m_Tablet;

    /// <summary>Sent by the desk as it opens the popup, once the tablet in the room is lit.</summary>
    public void Set_Tablet() => m_Tablet?.SetActive(true);
}
