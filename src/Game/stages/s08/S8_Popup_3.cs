using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S08;

/// <summary>The fingerprint reader beside the study's door: the lifted print on its tape turns its lamp green and frees the door.</summary>
public sealed class S8_Popup_3 : StagePopup
{
    public const string Print = "s8_tape_1";

    /// <summary>The tape on the reader.</summary>
    public SceneObject? m_Tape;

    public SceneObject? m_Red_Led;

    public SceneObject? m_Green_Led;

    /// <summary>The reader's glass: takes the print.</summary>
    public void Use_Key()
    {
        if (m_IsSuccess || !UseItem.Try(Print, consume: true, eSE_InGame.eSE_S8_3_s32))
        {
            return;
        }

        m_Tape?.SetActive(true);
        m_Red_Led?.SetActive(false);
        m_Green_Led?.SetActive(true);
        m_IsSuccess = true;
        Report(0);
        MarkStep(Stage08Steps.Reader);
    }
}
