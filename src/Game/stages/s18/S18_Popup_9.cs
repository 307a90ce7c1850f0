using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// The ID panel beside the exit: the card turns its light green and opens the little door over the lever socket, the
/// stick fits the socket as a lever, and pulling the lever down opens the exit. Each step happens once.
/// </summary>
public sealed class S18_Popup_9 : StagePopup
{
    public const string IdCard = "s8_idcard";
    public const string Stick = "s8_stick_1";

    public SceneObject? m_Red;

    public SceneObject? m_Green;

    public SceneObject? m_Door;

    public SceneObject? m_LeverCollider;

    public SceneObject? m_Lever;

    public SceneObject? m_LeverOn;

    public void Use_Card()
    {
        if (m_Green is { ActiveSelf: true } || !UseItem.Try(IdCard, consume: true, eSE_InGame.eSE_S18_25_s85))
        {
            return;
        }

        m_Red?.SetActive(false);
        m_Green?.SetActive(true);
        m_Door?.SetActive(false);
        m_LeverCollider?.SetActive(true);
        Report(0);
    }

    public void Use_Lever()
    {
        if (m_LeverCollider is not { ActiveSelf: true } || !UseItem.Try(Stick, consume: true, eSE_InGame.eSE_S18_26_s47))
        {
            return;
        }

        m_LeverCollider.SetActive(false);
        m_Lever?.SetActive(true);
        Report(1);
    }

    public void Use_LeverMove()
    {
        if (m_Lever is not { ActiveSelf: true } || m_IsSuccess)
        {
            return;
        }

        Play(eSE_InGame.eSE_S18_27_s39);
        m_Lever.SetActive(false);
        m_LeverOn?.SetActive(true);
        m_IsSuccess = true;
        Report(2);
        MarkStep(Stage18Steps.LeverPulled);
    }
}
