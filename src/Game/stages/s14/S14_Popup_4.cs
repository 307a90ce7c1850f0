using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// The glass case: the diamond scores its glass and the hammer breaks it open on the pillar and the counterweight that
/// stand inside. Then the two can be taken out and put back any number of times; the case's floor is a scale, and each
/// change tells the rooms, which open one of the two lever doors and shut the other.
/// </summary>
public sealed class S14_Popup_4 : StagePopup
{
    public const string Diamond = "s4_diamond";
    public const string Hammer = "s4_hammer";
    public const string Pillar = "s4_pillar_1";
    public const string Porket = "s4_porket_2";

    /// <summary>Damage kind 1, lightning.</summary>
    public const int LightningKind = 1;

    /// <summary>The intact glass, shown at start.</summary>
    public SceneObject? m_Glass_1;

    /// <summary>The glass scored by the diamond.</summary>
    public SceneObject? m_Glass_2;

    /// <summary>The glass broken open.</summary>
    public SceneObject? m_Glass_3;

    public SceneObject? m_Item_s4_pillar_1;

    public SceneObject? m_Item_s4_porket_2;

    public void Use_Item()
    {
        if (!IsShown(m_Glass_2) && !IsShown(m_Glass_3))
        {
            if (UseItem.Try(Diamond, consume: true, eSE_InGame.eSE_S14_14_s267))
            {
                m_Glass_2?.SetActive(true);
                Report(0);
            }
        }
        else if (!IsShown(m_Glass_3))
        {
            if (UseItem.Try(Hammer, consume: false, eSE_InGame.eSE_S14_4_s248))
            {
                m_Glass_1?.SetActive(false);
                m_Glass_2?.SetActive(false);
                m_Glass_3?.SetActive(true);
                m_Item_s4_pillar_1?.SetActive(true);
                m_Item_s4_porket_2?.SetActive(true);
                MarkStep(Stage14Steps.CaseOpened);
                Report(1);
            }
        }
        else if (IsShown(m_Item_s4_pillar_1))
        {
            TakeOut(m_Item_s4_pillar_1!, Pillar, 2);
        }
        else if (IsShown(m_Item_s4_porket_2))
        {
            TakeOut(m_Item_s4_porket_2!, Porket, 4);
        }
        else if (UseItem.Try(Pillar, consume: true, eSE_InGame.eSE_S14_27_s50))
        {
            m_Item_s4_pillar_1?.SetActive(true);
            Report(3);
        }
        else if (UseItem.Try(Porket, consume: true, eSE_InGame.eSE_S14_29_s78))
        {
            m_Item_s4_porket_2?.SetActive(true);
            Report(5);
        }
    }

    /// <summary>The case's live frame.</summary>
    public void Select_Damage() => Trap.Spring(LightningKind, DamageEnd);

    /// <summary>The shock leaves nothing to put back.</summary>
    public void DamageEnd()
    {
    }

    private void TakeOut(SceneObject picture, string item, int index)
    {
        UI_GetItem.GetInstance()?.Set_Get_Item(item);
        picture.SetActive(false);
        Report(index);
    }

    private static bool IsShown(SceneObject? part) => part is { ActiveSelf: true };
}
