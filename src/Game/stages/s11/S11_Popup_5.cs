using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S11;

/// <summary>
/// The mixing bowl: an egg goes in, the whisk beats it, and the netted fish is dipped in the batter; the battered fish
/// is lifted out with the next tap, whatever is in hand.
/// </summary>
public sealed class S11_Popup_5 : StagePopup
{
    public const string Egg = "s1_egg";
    public const string Whisk = "s1_whisk";
    public const string NettedFish = "s1_fish_2";
    public const string BatteredFish = "s1_fish_3";

    /// <summary>The egg in the bowl.</summary>
    public SceneObject? m_bowl_1_p_1;

    /// <summary>The whisked egg.</summary>
    public SceneObject? m_bowl_1_p_2;

    /// <summary>The batter left once the fish was dipped.</summary>
    public SceneObject? m_bowl_1_p_3;

    public SceneObject? m_Fish;

    public void Use_Bowl()
    {
        if (m_bowl_1_p_1 is { ActiveSelf: true })
        {
            if (m_bowl_1_p_2 is not { ActiveSelf: true } && UseItem.Try(Whisk, consume: false, eSE_InGame.eSE_S11_9_s246))
            {
                m_bowl_1_p_1.SetActive(false);
                m_bowl_1_p_2?.SetActive(true);
                Report(1);
            }

            return;
        }

        if (UseItem.Try(Egg, consume: true, eSE_InGame.eSE_S11_8_s19))
        {
            m_bowl_1_p_1?.SetActive(true);
            Report(0);
        }

        if (m_Fish is { ActiveSelf: true })
        {
            MarkStep(Stage11Steps.Batter);
            UI_GetItem.GetInstance()?.Set_Get_Item(BatteredFish);
            m_Fish.SetActive(false);
            Report(3);
        }
        else if (UseItem.Try(NettedFish, consume: true, eSE_InGame.eSE_S11_14_s96))
        {
            m_bowl_1_p_2?.SetActive(false);
            m_bowl_1_p_3?.SetActive(true);
            m_Fish?.SetActive(true);
            Report(2);
        }
    }
}
