using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>The desk: the glass laid on it magnifies the tiny writing on the desktop, the toggle panel's four patterns.</summary>
public sealed class S16_Popup_1 : StagePopup
{
    public const string Glass = "s6_glass";

    /// <summary>The glass on the desk, hidden at start.</summary>
    public SceneObject? m_Glass;

    public void Set_Item()
    {
        if (m_Glass is { ActiveSelf: true } || !UseItem.Try(Glass, consume: true, eSE_InGame.eSE_S16_5_s77))
        {
            return;
        }

        m_Glass?.SetActive(true);
        Report(0);
        MarkStep(Stage16Steps.Desk);
    }
}
