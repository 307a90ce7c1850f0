using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S15;

/// <summary>The pump: its start button is dead until the rooms give it power; started, it runs for good.</summary>
public sealed class S15_Popup_6 : StagePopup
{
    public SceneObject? m_Button_Off;

    public SceneObject? m_Button_On;

    public Collider2D? m_Button_On_Collider;

    public SceneObject? m_Working;

    /// <summary>The rooms' power reached the pump: the start button goes live, whatever the index.</summary>
    public override void Set_Gimic(int _index)
    {
        m_Button_Off?.SetActive(false);
        m_Button_On?.SetActive(true);
    }

    public void Use_Button()
    {
        if (m_IsSuccess)
        {
            return;
        }

        Play(eSE_InGame.eSE_S15_24_s81);
        Play(eSE_InGame.eSE_S15_33_s83);
        m_Working?.SetActive(true);
        if (m_Button_On_Collider is not null)
        {
            m_Button_On_Collider.Enabled = false;
        }

        m_IsSuccess = true;
        Report(0);
    }
}
