using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S11;

/// <summary>The frying pan in the oven: the battered fish is laid in, and the next tap lifts it out fried, whatever is in hand.</summary>
public sealed class S11_Popup_6 : StagePopup
{
    public const string BatteredFish = "s1_fish_3";
    public const string FriedFish = "s1_fish_4";

    public SceneObject? m_Fish;

    public void Use_Bowl()
    {
        if (m_Fish is { ActiveSelf: true })
        {
            UI_GetItem.GetInstance()?.Set_Get_Item(FriedFish);
            m_Fish.SetActive(false);
            Report(1);
        }
        else if (UseItem.Try(BatteredFish, consume: true, eSE_InGame.eSE_S11_15_s54))
        {
            m_Fish?.SetActive(true);
            Report(0);
        }
    }
}
