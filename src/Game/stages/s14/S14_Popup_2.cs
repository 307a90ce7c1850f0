using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// The lever socket in the wall: the lever fits it, one pull opens the floor tiles' covers, and the next tap takes the
/// lever out again, for good.
/// </summary>
public sealed class S14_Popup_2 : StagePopup
{
    public const string Lever = "s4_lever";

    /// <summary>The lever inserted, up.</summary>
    public SceneObject? m_Lever_1;

    /// <summary>The lever pulled down.</summary>
    public SceneObject? m_Lever_2;

    /// <summary>The empty socket once the lever was taken back.</summary>
    public SceneObject? m_Lever_3;

    public SceneObject? m_Led_Red;

    public SceneObject? m_Led_Green;

    public void Use_Item()
    {
        if (IsShown(m_Lever_3))
        {
            return;
        }

        if (IsShown(m_Lever_1))
        {
            if (IsShown(m_Lever_2))
            {
                return;
            }

            Play(eSE_InGame.eSE_S14_10_s32);
            m_Lever_1!.SetActive(false);
            m_Lever_2?.SetActive(true);
            m_Led_Red?.SetActive(false);
            m_Led_Green?.SetActive(true);
            Report(1);
        }
        else if (UseItem.Try(Lever, consume: true, eSE_InGame.eSE_S14_9_s19))
        {
            m_Lever_1?.SetActive(true);
            Report(0);
        }
        else if (IsShown(m_Lever_2))
        {
            m_Lever_2!.SetActive(false);
            m_Lever_3?.SetActive(true);
            UI_GetItem.GetInstance()?.Set_Get_Item(Lever);
            Report(2);
        }
    }

    private static bool IsShown(SceneObject? part) => part is { ActiveSelf: true };
}
