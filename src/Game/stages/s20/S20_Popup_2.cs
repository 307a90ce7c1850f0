/*
 * Moves the bear through three scene objects, whole, cut with the card showing, and emptied, using
 * their active flags as its only state. Use_Knife needs the first object active and Get_KetCard
 * the second, so the cut must come first and neither handler repeats.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>The teddy bear: the knife cuts it open on a key card, which is then taken.</summary>
public sealed class S20_Popup_2 : StagePopup
{
    public const string KeyCard = "s10_keycard1_1";

    public SceneObject? m_keycard1_1;
    public SceneObject? m_keycard1_2;
    public SceneObject? m_keycard1_3;

    public void Use_Knife()
    {
        if (m_keycard1_1 is not { ActiveSelf: true } || !UseItem.Try(S20_Popup_1.Knife, consume: false, eSE_InGame.eSE_S20_4_s28))
        {
            return;
        }

        m_keycard1_1.SetActive(false);
        m_keycard1_2?.SetActive(true);
        Report(0);
    }

    public void Get_KetCard()
    {
        if (m_keycard1_2 is not { ActiveSelf: true })
        {
            return;
        }

        m_keycard1_2.SetActive(false);
        m_keycard1_3?.SetActive(true);
        UI_GetItem.GetInstance()?.Set_Get_Item(KeyCard);
        Report(1);
    }
}
