using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S08;

/// <summary>
/// A fingerprint on the study's glass case: the brush dusts it so that it shows, and the tape lifts the dusted print
/// (the print is a pick-up that needs the tape in hand). Only a print really lifted is reported.
/// </summary>
public sealed class S8_Popup_2 : StagePopup
{
    public const string Brush = "s8_brush_1";
    public const string Tape = "s8_tape";

    /// <summary>The bare fingerprint's collider, disabled once dusted.</summary>
    public Collider2D? m_FingerCollider;

    /// <summary>The dusted fingerprint: the pick-up the tape lifts.</summary>
    public SceneObject? m_Finger_2;

    /// <summary>The bare fingerprint: the brush dusts it.</summary>
    public void Set_Finger()
    {
        if (!UseItem.Try(Brush, consume: true, eSE_InGame.eSE_S8_1_s71))
        {
            return;
        }

        if (m_FingerCollider is not null)
        {
            m_FingerCollider.Enabled = false;
        }

        m_Finger_2?.SetActive(true);
    }

    /// <summary>
    /// Bound before the print's pick-up: reports only when the tape is in hand and the print is still there, before
    /// the pick-up uses the tape up.
    /// </summary>
    public void Get_Tape()
    {
        if (!UseItem.InHand(Tape) || m_Finger_2?.GetComponent<Obj_Item>() is not { b_exist: true } || !m_Finger_2.ActiveSelf)
        {
            return;
        }

        Report(0);
    }
}
